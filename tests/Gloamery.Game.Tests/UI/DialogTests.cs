/*
 * Checks how dialog lines are typed, held, scrolled, closed and reworded, along with the advice
 * text, the information modal and the full-screen card. Most tests speak a line through Say, run
 * the rig until the box reaches some state, and then read the box or the number of closings. That
 * number is fed by the events of both the bottom and the monster box. xUnit makes a new instance
 * for each test, so the rig and the count start fresh.
 */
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
        // Three characters are "Hi.", so typing has just reached the full stop.
        rig.RunUntil(() => Box.textDialog.VisibleCharacters == 3);
        rig.Run(0.45);
        Assert.Equal(3, Box.textDialog.VisibleCharacters);
        Assert.False(rig.UI.CloseBottomDialogIfCompleted());

        // The rest has lasted 0.45 seconds already, so it and the four characters left must be
        // over by 0.75.
        rig.RunUntil(Box.isCompleted, 0.3);
        rig.Run(2.9);
        // A line that hides by itself asks for no tap, so the prompt stays away even though the
        // line is complete.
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

        // One closing is counted for each speaker, including the introduction, whose box has no
        // event of its own in the counter, and a speaker the game has no box for.
        Assert.Equal(1, closings);
        Assert.False(rig.UI.introductionDialogCtrl!.IsOpened());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ALineInTheMonsterBoxEndsALineOfTheBottomBoxThatNobodyWaitsFor(bool autohide, int closed)
    {
        var monsterBox = rig.UI.monsterDialogCtrl!;
        Say("doll", "Stay close.", autohide);
        rig.RunUntil(Box.isCompleted, 2);

        Say("mother", "Hush now.");
        rig.Run(0.3);

        // A line that hides by itself is closed early, with its event, and has faded out. One that
        // waits for a tap stays open at full opacity beside the monster box.
        Assert.Equal((closed, !autohide, true), (closings, Box.IsOpened(), monsterBox.IsOpened()));
        Assert.Equal(autohide ? 0 : 1, Box.canvasGroup.Alpha);
    }

    [Fact]
    public void ALineAndItsPromptNameTheKeysOfTheDeviceTakenUp()
    {
        Say("doll", "Shine {actionicon AttackCenter} now");
        rig.RunUntil(Box.isCompleted, 2);
        var (byKeyboard, keyboardPrompt) = (Box.textDialog.Text, rig.UI.tapToContinueAlert!.Sprite);

        // A press on the new pad is enough to change the scheme. It must not also count as the tap
        // that ends the line, hence the zero closings below.
        InputHub.Current.Add(new Gamepad("Pad")).Tap("dpad/up");
        rig.RunFrames(2);

        Assert.Equal(InputManager.SCHEME_GAMEPAD, Managers.inputManager.GetCurrentSchemeId());
        Assert.NotEqual(byKeyboard, Box.textDialog.Text);
        Assert.EndsWith(" now", Box.textDialog.Text);
        // The line is reworded in place: it keeps its ending and stays complete, and is not typed
        // out again.
        Assert.True(Box.isCompleted());
        Assert.NotEqual(keyboardPrompt, rig.UI.tapToContinueAlert.Sprite);
        Assert.Equal(0, closings);
    }

    [Fact]
    public void ALongLineEasesUpALineAtATimeAsItIsTyped()
    {
        Say("doll", string.Join(" ", Enumerable.Repeat("The night is long and the lamp is low.", 8)));
        var bar = Box.scrollbar!;
        rig.RunUntil(() => bar.Value < 1, 20);
        // The bar reads 1 at the top and 0 at the bottom, so one line is one part of the lines
        // that do not fit. With 10 lines and 6 visible, a line up would be 1 - 1/4 = 0.75.
        var oneLineUp = 1 - 1f / (Box.textDialog.LineCount - Box.VisibleLines);

        // Caught in the first frame of the movement, the bar must lie strictly between the two
        // rests, which shows that it eases and does not jump.
        Assert.InRange(bar.Value, oneLineUp + 0.001f, 0.999f);
        rig.Run(0.25);
        Assert.Equal(oneLineUp, bar.Value, 0.0001f);

        // A new line starts at the top, even while the text is still easing up.
        rig.RunUntil(() => bar.Value < oneLineUp, 20);
        Say("doll", string.Join(" ", Enumerable.Repeat("The moon looks in and the curtain sways.", 8)));
        Assert.Equal(1f, bar.Value);
        rig.Run(0.25);
        Assert.Equal(1f, bar.Value);
        rig.RunUntil(() => bar.Value < 1, 20);
        rig.Run(0.25);
        Assert.Equal(1 - 1f / (Box.textDialog.LineCount - Box.VisibleLines), bar.Value, 0.0001f);
    }

    [Fact]
    public void AWarningsLettersJumpOnlyInTheFramesThatShakeThem()
    {
        rig.UI.ShowAdviceText("Watch out", UIManager.AdviceTextAnimationType.WarningZoomOut, default, 2);
        var text = rig.UI.adviceText!;
        List<bool> jumped = [];
        for (var frame = 0; frame < 60; frame++)
        {
            rig.RunFrames(1);
            // A frame counts as shaken as soon as a single letter is out of place.
            jumped.Add(Enumerable.Range(0, text.CharacterCount).Any(i => text.DisplaceLetter!(i, 0) != Vector2.Zero));
        }

        Assert.InRange(jumped.Count(shaken => shaken), 8, 20);
        // Pairs each frame with the next one: two shaken frames in a row would give a true here.
        Assert.DoesNotContain(true, jumped.Zip(jumped.Skip(1), (one, next) => one && next));
    }

    [Fact]
    public void AnOpenModalNamesTheKeysOfTheDeviceTakenUp()
    {
        var modal = rig.UI.informationModal;
        Modals.InformLocalized("help.step.title", "help.step.body");
        rig.Settle();
        var byKeyboard = modal.bodyText.Text;

        InputHub.Current.Add(new Gamepad("Pad")).Tap("dpad/up");
        rig.RunFrames(2);

        Assert.True(modal.isOpen());
        Assert.NotEqual(byKeyboard, modal.bodyText.Text);
        // The text is compared with one looked up afresh under the new scheme, so it must be right
        // and not merely different.
        Assert.Equal(LocalizationManager.getString("help.step.body"), modal.bodyText.Text);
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
        // Long pauses are waited out in coarse steps: 300 seconds take 3000 frames at this rate,
        // against 18000 at 60.
        rig.FramesPerSecond = 10;
        for (var i = 0; i < 150; i++)
        {
            Say("doll", string.Concat(Enumerable.Range(0, 6).Select(_ => Chance.Pick(pieces))));
            rig.RunUntil(Box.isCompleted, 300);
            // Drawing the finished line also puts the odd pieces through the renderer, such as the
            // stray angle brackets and the lone half of a surrogate pair.
            UISystem.Current.Record(320, 180).Dispose();
        }
        // Broken markup may be reported as a parse error, but nothing else may go wrong on the
        // way.
        Assert.All(rig.TakeErrors(), error => Assert.Contains("ParseString error", error));
    }

    [Fact]
    public void AnOpeningCardWaitsForTheLoadingNightAndTheLevelsTitleStandsClearOfIt()
    {
        var card = rig.UI.fullScreenText!;
        var title = rig.UI.adviceText!;
        rig.Await(rig.UI.ShowTransitionOverlapWithHint(UITransitionOverlapCtrl.HintType.InGame));
        rig.UI.HideTransitionOverlap();
        rig.UI.ShowFullText("One of these boxes hides something of yours. Climb into a box to look inside.", 8);
        rig.UI.ShowAdviceTextFromText("Basement 6", UIManager.AdviceTextAnimationType.Title, default, 3);
        for (var frame = 0; !rig.UI.IsTransitionOverlapHidden(); frame++)
        {
            Assert.True(frame < 100, "The overlay never left.");
            // The card was asked for while the overlay still covers the screen, and must stay
            // unseen until it has gone.
            Assert.Equal(0, card.Alpha);
            rig.RunFrames(1);
        }
        rig.Settle();

        Assert.Equal(1, card.Alpha);
        var cardRect = card.Object.Parent!.Get<UIRect>();
        // Rect sizes are in the canvas's units but centres are in screen pixels, so sizes are
        // scaled by screen height over canvas height. A canvas 1080 high on a screen of 720 would
        // give 2/3.
        var pixels = UISystem.Current.ScreenSize.Y / cardRect.Object.Parent!.Get<UIRect>().Size.Y;
        var cardBottom = cardRect.ScreenCenter.Y - cardRect.Size.Y / 2 * pixels;
        // Half the letter size, with a fifth added as a margin, is taken as the reach above the
        // title's centre. Y grows upwards, so the title must end below the card's lower edge.
        var lettersTop = title.Object.Get<UIRect>().ScreenCenter.Y + title.Size / 2 * 1.2f * pixels;
        Assert.True(lettersTop < cardBottom, $"The title reaches {lettersTop}, the card comes down to {cardBottom}.");
    }

    /// <summary>
    /// Unless told to hide by itself, the line stays until something closes it, which the tests
    /// that count closings rely on.
    /// </summary>
    private void Say(string speaker, string text, bool autohide = false) =>
        rig.UI.ShowDialogForSpeaker(
            new DialogData("line", new DialogSpeaker(null, speaker, speaker), text),
            autohide,
            1,
            false
        );
}
