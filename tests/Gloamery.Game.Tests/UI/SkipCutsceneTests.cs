/*
 * Taps Space at given intervals during a cutscene and checks the number of taps still asked for:
 * six quick ones get down to "once more", while taps a second apart stay at "5 more".
 */
using Gloamery.Scenes.Screens;

namespace Gloamery.Game.Tests.UI;

public sealed class SkipCutsceneTests
{
    [Theory]
    [InlineData(new[] { 0.2 }, "5 more")]
    [InlineData(new[] { 0.2, 0.2, 0.2, 0.2, 0.2, 0.2 }, "once more")]
    [InlineData(new[] { 0.2, 1, 1, 1, 1, 1 }, "5 more")]
    // A tap late in a run still counts, and then starts a new run.
    [InlineData(new[] { 0.2, 0.2, 0.2, 0.2, 1.2 }, "2 more")]
    [InlineData(new[] { 0.2, 0.2, 0.2, 0.2, 1.2, 0.2 }, "5 more")]
    public void OnlyAQuickRunOfTapsCountsDownToTheSkip(double[] secondsBeforeEachTap, string shown)
    {
        using var rig = new ScreenRig(addScreens: ui =>
        {
            ui.Object.Add<CutsceneManager>();
            CutsceneScreens.Build(ui);
        });
        foreach (var seconds in secondsBeforeEachTap)
        {
            rig.Run(seconds);
            rig.Press("space");
        }

        // Single also demands that the prompt is the only visible text.
        Assert.Contains(shown, Assert.Single(TextAudit.VisibleTexts()).Text);
        Readability.Check("Skip");
    }
}
