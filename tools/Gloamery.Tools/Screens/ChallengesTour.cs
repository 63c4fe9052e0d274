using Gloamery.Robot;
using ChallengeKind = Gloamery.Game.Player.ChallengeUtils.ChallengeUIInfoData.TypeOfChallenge;

namespace Gloamery.Tools.Screens;

// The challenges, which open once a level is won: the list with its stone, today's challenge and a challenge's page;
// then, on a record that holds a seek challenge, which the stone never makes, that challenge played, its badge found
// with the pointer, and the list again after it.
internal sealed partial class ScreenTour
{
    private const int MostNews = 10;

    private void TourTheChallenges()
    {
        // The story's first levels, up to the car's street, where a badge can hide.
        var main = PassTheTitle();
        while (!SaveStateManager.PlayerData.getLevelData("lvl-car").IsCompletedBadgeObtained)
        {
            var play = Open<UIPlayPanelCtrl>(main.playButton, "menu-play");
            PlayFromRow(play.storyLevelsButton, UI.storyLevelsPanel!, NextStoryLevel, "menu-story", "menu-level");
            main = ComeHome();
        }
        Until(() => main.challengesMiniPanel!.IsShown(), "the challenges' card");
        run.Run(SettleSeconds);
        camera.Take("menu-main-challenges");

        var list = (UIChallengesPanelCtrl)Opened(ButtonOf(main, "mainmenu.challenges"), "challenges-welcome");
        Arrive(list, "challenges");
        var stone = list.newChallengeButton!;
        for (var tap = 0; tap < 2; tap++)
            Press(stone.button);
        run.Run(SettleSeconds);
        camera.Take("challenges-stone-cracked");
        while (stone.IsStone)
            Press(stone.button);
        // After the shine of the broken stone.
        run.Run(2 + SettleSeconds);
        camera.Take("challenges-daily");
        Press(stone.button);
        Arrive(list.challengeDetailPanelCtrl, "challenge-daily");
        Leave(list);
        Leave(main);
    }

    /// <summary>The seek challenge of a record that holds one, from the list to its results and back.</summary>
    private void TourASeekChallenge()
    {
        var main = PassTheTitle();
        var list = (UIChallengesPanelCtrl)Opened(ButtonOf(main, "mainmenu.challenges"), "challenges-welcome");
        Arrive(list, "challenges-seek-list");
        var seek = list.Buttons.First(button => button.challenge?.type == ChallengeKind.Seek);
        Press(seek.button);
        var detail = list.challengeDetailPanelCtrl;
        Arrive(detail, "challenge-seek");
        PressPlay(detail.playButton, detail);
        FindTheBadge();
        Play(() => Results is { } won && IsOffering(won), "the results of the seek challenge");
        Press(ButtonOf(Results!, "game.results.continue"));
        main = ComeHome();
        Open<UIChallengesPanelCtrl>(ButtonOf(main, "mainmenu.challenges"), "challenges-won");
        Leave(main);
    }

    /// <summary>Plays on while the pointer opens the hideout that holds the badge, and then picks the badge up.</summary>
    private void FindTheBadge()
    {
        hands = Hands.For(device);
        player = new LevelPlayer(run, hands, new PlayOptions { Device = device });
        Until(() => Backstage.IsPrompting, "the prompt of the seek challenge");
        Play(() => World.All<ChallengeBadgeItemCtrl>().Any(), "the hidden badge");
        var badge = World.All<ChallengeBadgeItemCtrl>().Single();
        var hideout = badge.Object.FindAbove<TriggerableHideoutCtrl>()!;
        var pointer = new MouseHands(InputHub.Current.Mouse);
        var frames = 0;
        void Point(SceneObject at)
        {
            var seen = Camera.Main!.WorldToScreen(at.Position + Vector3.UnitY * 0.5f);
            var margin = Screen.Size / 10;
            var inSight = seen.Z > 0 && seen.X > margin.X && seen.Y > margin.Y && seen.X < Screen.Size.X - margin.X;
            if (inSight && seen.Y < Screen.Size.Y - margin.Y && frames++ % 30 == 0)
                pointer.Tap(new Vector2(seen.X, seen.Y));
        }
        Play(
            () =>
            {
                if (!hideout.IsActivated())
                    Point(hideout.Object);
                return hideout.IsActivated();
            },
            "the badge's hideout opened"
        );
        run.Run(SettleSeconds / 2);
        camera.Take("challenge-seek-hideout");
        Play(
            () =>
            {
                if (badge.Object.IsActive)
                    Point(badge.Object);
                return !badge.Object.IsActive;
            },
            "the badge found"
        );
        run.Run(SettleSeconds / 2);
        camera.Take("challenge-seek-found");
    }
}
