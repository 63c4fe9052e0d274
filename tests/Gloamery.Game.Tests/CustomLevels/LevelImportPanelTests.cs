using System.Diagnostics;
using Gloamery.Robot;
using Gloamery.Scenes.Screens;

namespace Gloamery.Game.Tests.CustomLevels;

/// <summary>An import as the player meets it in the custom levels panel: the bar, the message, and what follows.</summary>
public sealed class LevelImportPanelTests : IDisposable
{
    private readonly GameRun run = new();
    private readonly LoopbackServer server = new();
    private readonly UICustomLevelsPanelCtrl panel;

    /// <summary>Where the player comes from, and goes back to.</summary>
    private readonly UIPanelCtrl menu;

    public LevelImportPanelTests()
    {
        panel = CustomLevelsRig.Enter(run);
        menu = UI.Page("MenuStandIn", null).Attach(new UIPanelCtrl());
        // As in a window, a download takes its time, and the player goes on meanwhile.
        Http.TakesRealTime = true;
        var bench = new LevelWorkbench(ResourceManager.GetCustomLevelsWorkbenchFolder());
        server.Body = File.ReadAllBytes(CustomLevelUtils.Build(bench.Form()));
        CustomLevelUtils.DeleteAllCustomLevels();
        UI.goTo(menu);
        UI.goTo(panel);
        run.Run(1);
    }

    private static UIManager UI => Managers.uIManager;

    public void Dispose()
    {
        server.Dispose();
        run.Dispose();
    }

    [Fact]
    public void Every_failed_download_hides_the_bar_says_why_and_frees_the_way_for_the_next()
    {
        CustomLevelDownload.CurrentLimits = CustomLevelDownload.DefaultLimits with { Whole = TimeSpan.FromSeconds(1) };
        using var redirect = new LoopbackServer { Status = 302, Headers = { "Location: file:///level.qxcl" } };
        using var endless = new LoopbackServer
        {
            Body = server.Body,
            Status = 302,
            Headers = { "Location: /" },
        };
        using var slow = new LoopbackServer { Body = new byte[1000], Drip = TimeSpan.FromMilliseconds(50) };
        using var large = new LoopbackServer { AnnouncedLength = CustomLevelBuilder1.MaxFileBytes + 1L };

        foreach (
            var (address, title, body) in new[]
            {
                (redirect.Root, "customlevels.error.download.title", "customlevels.error.download.body"),
                (endless.Root, "customlevels.error.download.title", "customlevels.error.download.body"),
                (slow.Root, "customlevels.error.download.title", "customlevels.error.download.body"),
                (large.Root, "customlevels.error.tooLarge.title", "customlevels.error.tooLarge.body"),
            }
        )
        {
            Import(address);
            RunUntil(Told);

            Assert.False(UI.progressBarCtrl!.Object.IsActive, address);
            Assert.Equal(LocalizationManager.getString(title), UI.informationModal.titleText.Text);
            Assert.Equal(LocalizationManager.getString(body, "256"), UI.informationModal.bodyText.Text);
            CustomLevelsRig.Press(run, UI.informationModal.submitButton, 0.5);
        }

        Import(server.Root);
        RunUntil(() => panel.Buttons.Count == 1);
        Assert.False(UI.informationModal.isOpen());
    }

    /// <summary>
    /// A download ends frames after the player gave its address, with the focus still on the button they used. The new
    /// level's button must not take the focus when the next message closes, or the next enter opens its preview.
    /// </summary>
    [Fact]
    public void A_list_rebuilt_by_an_import_leaves_the_focus_where_the_player_left_it()
    {
        var add = CustomLevelsRig.Labelled(panel.Object, "customlevels.add");
        UIEvents.Current.Select(add.Object);
        run.RunFrames(2);
        File.WriteAllBytes(Path.Combine(CustomLevelUtils.CheckIfCustomLevelsFolderExists(), "night.qxcl"), server.Body);

        panel.RefreshExistingLevels();
        run.RunFrames(2);
        UI.ShowInformationModal("", LocalizationManager.getString("customlevels.error.download.body"));
        run.Run(0.5);
        CustomLevelsRig.Tap(run, "enter");
        run.Run(0.5);

        Assert.Single(panel.Buttons);
        Assert.Same(add.Object, UIEvents.Current.Selected);
        CustomLevelsRig.Tap(run, "enter");
        run.Run(0.5);
        Assert.Same(panel, UI.GetCurrentPanel());
        Assert.True(UI.textInputModal.isOpen());
    }

    /// <summary>
    /// A download goes on while the player looks at a level or makes one: the bar stays, nothing is said over that
    /// page, and the list tells how it ended once the player is back on it.
    /// </summary>
    [Theory]
    [InlineData(false, 200, null)]
    [InlineData(false, 404, "customlevels.error.download.title")]
    [InlineData(true, 200, null)]
    [InlineData(true, 404, "customlevels.error.download.title")]
    public void A_download_goes_on_under_a_levels_preview_or_the_editor_and_the_list_tells_how_it_ended(
        bool inEditor,
        int status,
        string? title
    )
    {
        ListOther();
        using var held = Held(status);
        Import(held.Root);
        RunUntil(() => UI.progressBarCtrl!.progressText.Text == HalfWay(held));

        var page = inEditor ? panel.levelCreationPanelCtrl : panel.levelPreviewPanelCtrl;
        CustomLevelsRig.Press(
            run,
            inEditor ? CustomLevelsRig.Labelled(panel.Object, "customlevels.create") : panel.Buttons[0].button
        );
        Assert.Same(page, UI.GetCurrentPanel());
        Assert.True(UI.progressBarCtrl!.Object.IsActive);
        Assert.Equal(HalfWay(held), UI.progressBarCtrl.progressText.Text);
        held.Holding!.SetResult();
        RunUntil(() => !CustomLevelDownload.IsRunning);
        run.Run(1);
        Assert.Same(page, UI.GetCurrentPanel());
        Assert.False(UI.informationModal.isOpen());
        Assert.False(UI.progressBarCtrl.Object.IsActive);

        CustomLevelsRig.Tap(run, "escape");
        run.Run(1);
        if (inEditor)
            CustomLevelsRig.Press(run, UI.confirmationModal.submitButton);
        Assert.Same(panel, UI.GetCurrentPanel());
        Assert.Equal(title is null ? 2 : 1, panel.Buttons.Count);
        Assert.Equal(title is not null, UI.informationModal.isOpen());
        if (title is not null)
            Assert.Equal(LocalizationManager.getString(title), UI.informationModal.titleText.Text);
    }

    /// <summary>The list that an import rebuilds under a question still deletes the level that the player said yes to.</summary>
    [Fact]
    public void A_level_deleted_while_an_import_rebuilds_the_list_is_gone_from_the_list_and_the_folder()
    {
        var other = ListOther();
        using var held = Held(200);
        Import(held.Root);
        RunUntil(() => UI.progressBarCtrl!.Object.IsActive);
        CustomLevelsRig.Press(run, panel.Buttons[0].deleteButton, 0.5);
        Assert.True(UI.confirmationModal.isOpen());

        held.Holding!.SetResult();
        RunUntil(() => panel.Buttons.Count == 2);
        CustomLevelsRig.Press(run, UI.confirmationModal.submitButton, 0.5);

        Assert.False(File.Exists(other));
        Assert.Equal("custom-level_1_20261229_345_Ana_night", Assert.Single(panel.Buttons).levelData!.Id);
    }

    [Fact]
    public void A_second_address_while_one_downloads_is_told_to_wait_under_a_title_of_its_own_and_the_first_goes_on()
    {
        using var held = Held(200);
        Import(held.Root);
        RunUntil(() => UI.progressBarCtrl!.Object.IsActive);

        Import(server.Root);
        RunUntil(Told);
        Assert.Equal(
            LocalizationManager.getString("customlevels.error.download.busy.title"),
            UI.informationModal.titleText.Text
        );
        Assert.Equal(
            LocalizationManager.getString("customlevels.error.download.busy"),
            UI.informationModal.bodyText.Text
        );
        CustomLevelsRig.Press(run, UI.informationModal.submitButton, 0.5);
        Assert.True(UI.progressBarCtrl!.Object.IsActive);

        held.Holding!.SetResult();
        RunUntil(() => panel.Buttons.Count == 1);
        run.Run(0.5);
        Assert.False(UI.progressBarCtrl.Object.IsActive);
        Assert.False(UI.informationModal.isOpen());
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void Leaving_the_section_gives_the_download_up_and_coming_back_finds_no_bar_no_message_and_room_for_the_next()
    {
        using var held = Held(200);
        Import(held.Root);
        RunUntil(() => UI.progressBarCtrl!.progressText.Text == HalfWay(held));

        CustomLevelsRig.Tap(run, "escape");
        run.Run(1);
        Assert.Same(menu, UI.GetCurrentPanel());
        Assert.False(UI.progressBarCtrl!.Object.IsActive);
        RunUntil(() => !CustomLevelDownload.IsRunning);
        UI.goTo(panel);
        run.Run(1);
        Assert.Empty(panel.Buttons);
        Assert.False(UI.informationModal.isOpen());
        Assert.False(UI.progressBarCtrl.Object.IsActive);

        Import(server.Root);
        RunUntil(() => panel.Buttons.Count == 1);
        Assert.False(UI.informationModal.isOpen());
    }

    /// <summary>
    /// A level that the list would show as an error, for its id or for content it asks for, is refused by the import in
    /// the words of the list: one reason for one file, wherever the player meets it.
    /// </summary>
    [Fact]
    public void A_level_the_list_would_not_take_is_refused_with_the_reason_that_the_list_gives_for_it()
    {
        var level = server.Body;
        byte[][] files =
        [
            LevelImportTests.WithId(level, "lvl-mine"),
            LevelImportTests.WithId(level, "custom-level_a/b"),
            LevelImportTests.WithManifest(level, json => json.Replace("\"bd\":[]", "\"bd\":[\"res-gone\"]")),
        ];
        var folder = CustomLevelUtils.CheckIfCustomLevelsFolderExists();
        List<string> reasons = [];

        foreach (var file in files)
        {
            server.Body = file;
            Import(server.Root);
            RunUntil(Told);
            var (title, body) = (UI.informationModal.titleText.Text, UI.informationModal.bodyText.Text);
            CustomLevelsRig.Press(run, UI.informationModal.submitButton, 0.5);
            Assert.Empty(panel.Buttons);

            File.WriteAllBytes(Path.Combine(folder, "probe.qxcl"), file);
            panel.RefreshExistingLevels();
            var listed = Assert.Single(panel.Buttons).errorText.Text;
            Assert.Equal((LocalizationManager.getString("customlevels.error.refused.title"), listed), (title, body));
            reasons.Add(body);
            CustomLevelUtils.DeleteAllCustomLevels();
            panel.RefreshExistingLevels();
        }
        Assert.Equal(LocalizationManager.getString("customlevels.error.file.gameId"), reasons[0]);
        Assert.Equal(files.Length, reasons.Distinct().Count());
    }

    /// <summary>Another level than the server's, in the list. Answers with its file.</summary>
    private string ListOther()
    {
        var file = Path.Combine(CustomLevelUtils.CheckIfCustomLevelsFolderExists(), "other.qxcl");
        File.WriteAllBytes(file, LevelImportTests.WithId(server.Body, "custom-level_other"));
        panel.RefreshExistingLevels();
        return file;
    }

    /// <summary>A message is up, and takes the player's keys.</summary>
    private static bool Told() => UI.informationModal.isOpen() && UI.informationModal.modalCanvasGroup.Interactable;

    /// <summary>A server with the level that sends half of it, and the rest once told to.</summary>
    private LoopbackServer Held(int status) =>
        new()
        {
            Body = server.Body,
            Status = status,
            Holding = new(TaskCreationOptions.RunContinuationsAsynchronously),
        };

    /// <summary>What the bar reads while a held server waits with the rest of its answer.</summary>
    private static string HalfWay(LoopbackServer held) => $"{held.Body.Length / 2 * 100 / held.Body.Length}%";

    /// <summary>Types the address into the panel's own input, as a player does.</summary>
    private void Import(string address)
    {
        CustomLevelsRig.Press(run, CustomLevelsRig.Labelled(panel.Object, "customlevels.add"), 0.5);
        CustomLevelsRig.Type(run, address);
    }

    /// <summary>The server's answers come in real time, whatever the game's clock does meanwhile.</summary>
    private void RunUntil(Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "Still waiting after " + seconds + " s.");
            run.RunFrames(1);
        }
    }
}
