using System.Diagnostics;
using Gloamery.Robot;

namespace Gloamery.Game.Tests.CustomLevels;

/// <summary>An import as the player meets it in the custom levels panel: the bar, the message, and what follows.</summary>
public sealed class LevelImportPanelTests : IDisposable
{
    private readonly GameRun run = new();
    private readonly LoopbackServer server = new();
    private readonly UICustomLevelsPanelCtrl panel;

    public LevelImportPanelTests()
    {
        panel = CustomLevelsRig.Enter(run);
        var bench = new LevelWorkbench(ResourceManager.GetCustomLevelsWorkbenchFolder());
        server.Body = File.ReadAllBytes(CustomLevelUtils.Build(bench.Form()));
        CustomLevelUtils.DeleteAllCustomLevels();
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
        using var slow = new LoopbackServer { Body = new byte[1000], Drip = TimeSpan.FromMilliseconds(50) };
        using var large = new LoopbackServer { AnnouncedLength = CustomLevelBuilder1.MaxFileBytes + 1L };

        foreach (
            var (address, title, body) in new[]
            {
                (redirect.Root, "customlevels.error.download.title", "customlevels.error.download.body"),
                (slow.Root, "customlevels.error.download.title", "customlevels.error.download.body"),
                (large.Root, "customlevels.error.tooLarge.title", "customlevels.error.tooLarge.body"),
            }
        )
        {
            Import(address);
            RunUntil(() => UI.informationModal.isOpen());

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
