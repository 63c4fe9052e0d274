using Gloamery.Robot;
using Action = Gloamery.Game.Monsters.EvilMotherTriggerableElement.Action;

namespace Gloamery.Game.Tests.Gameplay;

public sealed class EvilMotherTests
{
    private const string Level = "lvl-evil-mother";
    private const string Claws = "evilmother:256:60 evilmother:320:58 core:420:5";

    [Fact]
    public void AClawNoteBecomesThreeClawsAfterHerAppearanceTwoBeatsEarlier()
    {
        using var level = new LevelRig(Claws, Level);

        Assert.Equal(
            [$"224 {Action.CLAW_APPEAR_SEQUENCE}", "256 60", "264 60", "272 60"],
            Generated(n => n is Action.CLAW_APPEAR_SEQUENCE or Action.CLAW_TAP_ATTACK_SEQUENCE)
        );
        Assert.Equal(
            [
                "224 EvilMotherSwipeAttackWarn",
                "256 EvilMotherSwipeAttack1",
                "264 EvilMotherSwipeAttack2",
                "272 EvilMotherSwipeAttack3",
            ],
            ChartSounds.Heard()
        );
    }

    // The sister's note counts for the claws of its own appearance only: a leave in between forgets it.
    [Theory]
    [InlineData("evilmother:200:88 evilmother:256:60 evilmother:320:58", 3)]
    [InlineData("evilmother:100:60 evilmother:150:88 evilmother:160:58 evilmother:256:60 evilmother:320:58", 0)]
    public void TheSisterShieldsOnlyTheClawsOfHerAppearance(string score, int shields)
    {
        using var level = new LevelRig(score + " core:420:5", Level);

        Assert.Equal(
            shields,
            ChartSounds.Heard().Count(sound => sound.EndsWith(" SisterProtect", StringComparison.Ordinal))
        );
    }

    // 95 at 512 opens, 92 at 528 and 94 at 544 are remembered, 95 at 576 closes: each comes back 64 later.
    [Fact]
    public void RememberedObstaclesComeBackAsFarAfterAsTheSequenceLasted()
    {
        using var level = new LevelRig(
            "evilmother:500:91 evilmother:512:95 evilmother:528:92 evilmother:544:94 evilmother:576:95 "
                + "evilmother:700:58 core:800:5",
            Level
        );

        Assert.Equal(
            [
                "527 -920",
                "543 -940",
                "576 -10000",
                "588 -9200",
                "592 -10000",
                "592 -9501",
                "604 -9400",
                "608 -9502",
                "639 -7",
            ],
            Generated(n => n < -1 && n > -20000)
        );
    }

    [Fact]
    public void ACornerWarnsOnTheOtherSideAndTheSisterOnItsOwn()
    {
        using var level = new LevelRig(
            "evilmother:100:91 evilmother:120:88 evilmother:256:98 evilmother:300:58 core:400:5",
            Level
        );

        var sounds = SongManager.GetSongData().GetAllEvents().OfType<SoundNoteSongEvent>().ToList();
        Assert.Equal(-0.85f, sounds.Single(sound => sound.GetSoundName() == "CornerJumpWarn").GetPan(), 3);
        Assert.All(
            sounds.Where(sound => sound.GetSoundName() == "SisterWarn"),
            sound => Assert.Equal(0.85f, sound.GetPan(), 3)
        );
        Assert.Equal(["208 -6", "232 -2", "256 98", "271 -7"], Generated(n => n is -6 or -2 or 98 or -7));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void ThreeRightSwipesBeatTheClawsAndNoneIsOneScare(bool idle, int scares)
    {
        using var level = new LevelRig(Claws, Level);

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play(idle).Ending);
        Assert.Equal(scares, LevelRig.Player.getNumberOfScares());
        (int got, int possible) = LevelRig.Notes;
        Assert.True(possible > 0);
        Assert.Equal(idle ? 0 : 6, got);
    }

    [Theory]
    [InlineData(SwipeDirection.LEFT, 262)]
    [InlineData(SwipeDirection.RIGHT, 242)]
    public void AWrongSwipeOrOneBetweenClawsIsCaught(SwipeDirection swipe, long at)
    {
        using var level = new LevelRig(Claws, Level);
        level.RunTo(at);
        level.Hands.Dodge(swipe);
        level.RunTo(at + 2);

        Assert.Equal(1, LevelRig.Player.getNumberOfScares());
    }

    // Between two appearances she is still the element on stage: a swipe there has nothing to answer and costs nothing,
    // and so does a sister's note before she has ever come.
    [Fact]
    public void SwipesBeforeHerNextAppearanceAndAnEarlySisterCostNothing()
    {
        using var level = new LevelRig(
            "evilmother:40:88 " + Claws.Replace(" core:420:5", "") + " evilmother:600:60 evilmother:660:58 core:760:5",
            Level
        );
        level.RunTo(420, answer: true);
        level.Hands.Dodge(SwipeDirection.LEFT);
        level.RunTo(540, answer: true);
        level.Hands.Dodge(SwipeDirection.RIGHT);
        level.RunTo(560, answer: true);

        Assert.Equal(0, LevelRig.Player.getNumberOfScares());
        Assert.Equal(LevelOutcome.Kind.Completed, level.Play().Ending);
        Assert.Equal(0, LevelRig.Player.getNumberOfScares());
    }

    // She comes from the right at 128 and attacks at 144; a toy passes at 192, and at 256 an attack comes unannounced.
    private const string Hide =
        "evilmother:40:61 evilmother:128:65 evilmother:144:66 evilmother:192:62 evilmother:256:66 evilmother:320:58 "
        + "core:420:5";

    private static EvilMotherHideAndSeekMode HideAndSeek =>
        (
            (EvilMotherTriggerableElement)Managers.triggerableManager.getTriggerableElement("evilmother")
        ).hideAndSeekMode!;

    // A perfect note for the flight and one for each attack avoided: the one fled from, and the one sat out.
    [Fact]
    public void FleeingFromHerWarningMovesToTheNextHideoutAndEveryAttackAvoidedIsPerfect()
    {
        using var level = new LevelRig(Hide, Level);

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play().Ending);
        Assert.Equal(0, LevelRig.Player.getNumberOfScares());
        Assert.Equal((6, 6), LevelRig.Notes);
        Assert.Equal(1, HideAndSeek.currentHideoutIndex);
    }

    // Only toys run past before her attack: the hero who stays hidden has avoided her.
    [Fact]
    public void StayingHiddenWhileOnlyAToyRunsPastEarnsAPerfectNoteAtHerAttack()
    {
        using var level = new LevelRig(
            "evilmother:40:61 evilmother:128:62 evilmother:192:66 evilmother:256:58 core:356:5",
            Level
        );

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play(idle: true).Ending);
        Assert.Equal(0, LevelRig.Player.getNumberOfScares());
        Assert.Equal((2, 2), LevelRig.Notes);
    }

    // Once a warning has been paid for with a catch, it is answered: nothing later holds it against the hero.
    [Fact]
    public void AnUnansweredWarningIsCaughtOnceOnly()
    {
        using var level = new LevelRig(Hide, Level);

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play(idle: true).Ending);
        Assert.Equal(1, LevelRig.Player.getNumberOfScares());
    }

    // The attack at 144 earns nothing after a catch; the one at 256, sat out with no catch since, earns its note.
    [Theory]
    [InlineData(SwipeDirection.RIGHT, 130, 1)]
    [InlineData(SwipeDirection.LEFT, 100, 2)]
    public void ASwipeTowardHerOrWithNoWarningIsCaughtAndEarnsNothingAtHerNextAttack(
        SwipeDirection swipe,
        long at,
        int scares
    )
    {
        using var level = new LevelRig(Hide, Level);
        level.RunTo(at);
        level.Hands.Dodge(swipe);
        level.RunTo(200);
        var afterCatch = LevelRig.Notes.Got;
        level.RunTo(300);

        // With no warning yet, the one that follows goes unanswered too.
        Assert.Equal(scares, LevelRig.Player.getNumberOfScares());
        Assert.Equal(0, afterCatch);
        Assert.Equal(2, LevelRig.Notes.Got);
        Assert.Equal(0, HideAndSeek.currentHideoutIndex);
    }

    // A catch dissolves her away; her shadow, which runs past at her next warning, must still be seen whole.
    [Fact]
    public void HerShadowStillShowsAtTheWarningAfterACatch()
    {
        using var level = new LevelRig(Hide, Level);
        level.RunTo(100);
        level.Hands.Dodge(SwipeDirection.LEFT);
        level.RunTo(136);

        var shadow = HideAndSeek.evilMotherWarnChar.Object;
        Assert.Equal(1, LevelRig.Player.getNumberOfScares());
        Assert.True(shadow.IsActive);
        Assert.All(shadow.AllBelow<MeshRenderer>(), part => Assert.Equal(0, part.Material.DissolveAmount));
    }

    // Two obstacles 7 quarter beats apart come back at 592 and 599 with windows that overlap. An early swipe takes the
    // first; closing its window must leave the second open for a swipe after the dodge has settled.
    [Fact]
    public void AnEchoWhoseWindowOverlapsTheLastIsStillAnswered()
    {
        using var level = new LevelRig(
            "evilmother:400:91 evilmother:512:95 evilmother:528:92 evilmother:535:93 evilmother:576:95 "
                + "evilmother:700:58 core:800:5",
            Level
        );
        level.RunTo(589);
        level.Hands.Dodge(SwipeDirection.RIGHT);
        level.RunTo(598);
        level.Hands.Dodge(SwipeDirection.LEFT);
        level.RunTo(640);

        var boss = (EvilMotherTriggerableElement)Managers.triggerableManager.getTriggerableElement("evilmother");
        Assert.False(boss.scared);
        Assert.True(LevelRig.Notes.Got >= 2, LevelRig.Notes.ToString());
    }

    // Before she gives chase a missed corner is only a fall; after it, she catches him and it costs health.
    [Theory]
    [InlineData("", 3)]
    [InlineData("evilmother:420:100 ", 2)]
    public void AMissedCornerIsAFallUntilSheGivesChase(string chase, int health)
    {
        using var level = new LevelRig(
            "evilmother:400:91 " + chase + "evilmother:576:98 evilmother:640:58 core:740:5",
            Level
        );

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play(idle: true).Ending);
        Assert.Equal(health, LevelRig.Player.GetHP());
    }

    // She looks left from 40, right from 128 and left again from 192; her time is up at 320.
    private const string Foreground =
        "evilmother:40:84 evilmother:128:86 evilmother:192:85 evilmother:320:87 evilmother:400:58 core:500:5";

    [Fact]
    public void JumpingWhileSheLooksAwayReachesTheLastSpotForThreePerfectNotes()
    {
        using var level = new LevelRig(Foreground, Level);

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play().Ending);
        Assert.Equal(0, LevelRig.Player.getNumberOfScares());
        Assert.Equal((6, 6), LevelRig.Notes);
    }

    // A jump in her sight is caught at once, and only once; staying put is caught when her time is up.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AJumpInHerSightOrNoneAtAllIsCaught(bool jump)
    {
        using var level = new LevelRig(Foreground, Level);
        level.RunTo(80);
        if (jump)
            level.Hands.Dodge(SwipeDirection.RIGHT);
        level.RunTo(360);

        Assert.Equal(1, LevelRig.Player.getNumberOfScares());
        Assert.Equal(0, LevelRig.Notes.Got);
    }

    // What the player sees of a catch once she has reached him, in the lowest of the windows from 4:3 to 21:9 and as
    // narrow as any: her face and his, whole, however the camera glides into the shot. In the parlour she catches him
    // jumping in her sight, or when her time is up; on the landing, from the left or the right of a wrong swipe.
    [Theory]
    [InlineData(true, SwipeDirection.RIGHT)]
    [InlineData(true, SwipeDirection.NONE)]
    [InlineData(false, SwipeDirection.LEFT)]
    [InlineData(false, SwipeDirection.RIGHT)]
    public void OnceSheHasReachedHimInACatchBothFacesAreWhole(bool parlour, SwipeDirection swipe)
    {
        using var level = new LevelRig(parlour ? Foreground : Hide, Level);
        Screen.Resolution = new Resolution(1920, 1080, 60);
        level.RunTo(parlour ? 80 : 100);
        if (swipe != SwipeDirection.NONE)
            level.Hands.Dodge(swipe);
        var boss = (EvilMotherTriggerableElement)Managers.triggerableManager.getTriggerableElement("evilmother");
        new LevelPlayer(level, level.Hands, new PlayOptions { Idle = true }).PlayUntil(() => boss.isScaring);
        var director = parlour ? boss.foregroundMode!.cutscenesDirector : HideAndSeek.GetCurrentHideout().director;
        int looked = 0;
        while (boss.isScaring)
        {
            level.Step();
            if (director.Position < 16 * Gloamery.Scenes.Kit.Tempo.QuarterBeat)
                continue;
            looked++;
            var faces = FacesInSight.Now().ToDictionary(face => face.Face, face => face.Seen);
            foreach (string face in (string[])["EvilMother", "Purrkin"])
                Assert.True(faces.TryGetValue(face, out var seen) && FacesInSight.IsWhole(seen), $"{face}: {seen}");
        }
        Assert.True(looked > 0);
    }

    private static string[] Generated(Func<int, bool> wanted) =>
        [
            .. SongManager
                .GetSongData()
                .GetAllEvents()
                .OfType<NoteSongEvent>()
                .Where(note => note.getTrgID() == "evilmother" && note is not SoundNoteSongEvent && wanted(note.n))
                .Where(note => note is not SecondsDependentNoteSongEvent)
                .OrderBy(note => note.t)
                .ThenBy(note => note.n)
                .Select(note => FormattableString.Invariant($"{note.t} {note.n}")),
        ];
}
