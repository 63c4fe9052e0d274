using Gloamery.Scenes.Screens;

namespace Gloamery.Game.Tests.UI;

public sealed class SkipCutsceneTests
{
    [Theory]
    [InlineData(0.2, "once more")]
    [InlineData(1, "5 more")]
    public void OnlyAQuickRunOfTapsCountsDown(double secondsApart, string shown)
    {
        using var rig = new ScreenRig(addScreens: ui =>
        {
            ui.Object.Add<CutsceneManager>();
            CutsceneScreens.Build(ui);
        });
        for (var taps = 0; taps < 6; taps++)
        {
            rig.Run(secondsApart);
            rig.Press("space");
        }

        Assert.Contains(shown, Assert.Single(TextAudit.VisibleTexts()).Text);
        Readability.Check("Skip");
    }
}
