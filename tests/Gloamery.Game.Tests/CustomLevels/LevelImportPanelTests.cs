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
        using var redirect = new LoopbackServer { Status = 302, Headers = { "Location: file:///etc/hostname" } };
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_import_into_an_empty_list_leaves_the_player_on_the_list(bool byCode)
    {
        if (byCode)
        {
            var cameras = new StillCamera("Front camera") { Picture = StillCamera.Code(server.Root + "night.qxcl") };
            run.App.Provide<ICameras>(cameras);
            CustomLevelsRig.Press(run, CustomLevelsRig.Labelled(panel.Object, "customlevels.addQR"), 0.5);
            CustomLevelsRig.Press(run, UI.confirmationModal.submitButton);
            CustomLevelsRig.Tap(run, "enter");
        }
        else
            Import(server.Root + "night.qxcl");
        RunUntil(() => panel.Buttons.Count == 1);
        run.Run(6);

        Assert.Same(panel, UI.GetCurrentPanel());
        Assert.Empty(run.Errors);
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
