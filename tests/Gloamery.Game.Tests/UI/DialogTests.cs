namespace Gloamery.Game.Tests.UI;

public sealed class DialogTests : IDisposable
{
    private readonly ScreenRig rig = new();
    private int closings;

    public DialogTests()
    {
        rig.UI.OnBottomDialogClosed += () => closings++;
        rig.UI.OnMonsterDialogClosed += () => closings++;
    }

    private UIDialogCtrl Box => rig.UI.dialogCtrl!;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TypingRestsAfterAFullStopAndTheLineHidesThreeSecondsAfterItsEnd()
    {
        Say("doll", "Hi. Bye", autohide: true);
        rig.RunUntil(() => Box.textDialog.VisibleCharacters == 3);
        rig.Run(0.45);
        Assert.Equal(3, Box.textDialog.VisibleCharacters);
        Assert.False(rig.UI.CloseBottomDialogIfCompleted());

        rig.RunUntil(Box.isCompleted, 0.3);
        rig.Run(2.9);
        Assert.False(rig.UI.tapToContinueAlert!.IsLive);
        rig.RunUntil(() => closings == 1, 0.2);
    }

    [Theory]
    [InlineData("doll")]
    [InlineData("mother")]
    [InlineData("introduction")]
    [InlineData("nobody")]
    public void ASkipEndsASongsWaitWhoeverSpoke(string speaker)
    {
        Say(speaker, "Wait for me");
        Managers.trackManager.stopAllTracks();
        rig.UI.ResumeAfterDialogPause();

        Assert.Equal(1, closings);
        Assert.False(rig.UI.introductionDialogCtrl!.IsOpened());
    }

    [Fact]
    public void RandomMarkupAlwaysComesToAnEnd()
    {
        string[] pieces =
        [
            "{speed 0}",
            "{speed -1}",
            "{speed NaN}",
            "{speed 1e-40}",
            "{speed 1e9}",
            "{pause 1e30}",
            "{pause x}",
            "{bold}",
            "{endlink}",
            "{link a}",
            "{icon nothing}",
            "{newline}",
            "{7}",
            "{",
            "}",
            "<",
            "<b>",
            ">",
            "...",
            "word ",
            "\ud83d",
        ];
        rig.FramesPerSecond = 10;
        for (var i = 0; i < 150; i++)
        {
            Say("doll", string.Concat(Enumerable.Range(0, 6).Select(_ => Chance.Pick(pieces))));
            rig.RunUntil(Box.isCompleted, 300);
            UISystem.Current.Record(320, 180).Dispose();
        }
        Assert.All(rig.TakeErrors(), error => Assert.Contains("ParseString error", error));
    }

    private void Say(string speaker, string text, bool autohide = false) =>
        rig.UI.ShowDialogForSpeaker(
            new DialogData("line", new DialogSpeaker(null, speaker, speaker), text),
            autohide,
            1,
            false
        );
}
