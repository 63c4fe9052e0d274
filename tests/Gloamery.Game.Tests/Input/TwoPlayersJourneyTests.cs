/*
 * Walks the menus from the main page to a story level with a second player seated on the way, then
 * plays that level to its end. MenuVisit supplies the panels and the keyboard's presses, while the
 * pad confirms the mode. LevelPlayer then plays through TwoPairs, which shares the prompts between
 * both devices by the mode the level was given.
 */
using Gloamery.Game.Tests.Menus;
using Gloamery.Robot;
using Mode = Gloamery.Game.Gameplay.PlayerManager.TwoPlayerMode;

namespace Gloamery.Game.Tests.Input;

/// <summary>From the title, by a keyboard and a pad alone: two players choose how to play and finish a level.</summary>
public sealed class TwoPlayersJourneyTests
{
    [Theory]
    [InlineData(Mode.CooperativeTurn)]
    [InlineData(Mode.CooperativeSimultaneous)]
    public void AKeyboardAndAPadChooseTheirModeOnTheMenuAndFinishALevelTogether(Mode mode)
    {
        using var visit = MenuVisit.OnANewRecord();
        SaveStateManager.PlayerData.HasBeenCalibrated = true;
        var keys = new ButtonHands(InputHub.Current.Keyboard);
        var pad = InputHub.Current.Add(new Gamepad("Pad"));
        var twoPlayers = visit.Panel<UITwoPlayersPanelCtrl>();

        visit.Reach(visit.Main.playButton.Object.Get<UIButton>());
        visit.Reach(visit.Panel<UIPlayPanelCtrl>().twoPlayersButton!.Object.Get<UIButton>());
        visit.Reach(mode == Mode.CooperativeTurn ? twoPlayers.twoPlayerTurn : twoPlayers.twoPlayerSimul);
        // The pad's first press does two things: it chooses the mode in focus and seats the pad as
        // the second player.
        pad.Tap("buttonSouth");
        visit.Run.Run(0.5);
        Assert.Equal(mode, PlayerManager.CurrentTwoPlayerMode);
        Assert.Equal("Pad", Managers.inputManager.GetPlayer2DevicesName());

        visit.Press("escape");
        visit.Reach(visit.Panel<UIPlayPanelCtrl>().storyLevelsButton.Object.Get<UIButton>());
        visit.Press("enter");
        visit.Press("rightArrow");
        // The presses are counted and not awaited, so a change in the number of pages before the
        // preview shows up as a wrong panel below.
        for (var tap = 0; tap < 12; tap++)
            visit.Press("enter");
        visit.Run.Run(2.5);
        visit.Press("enter");
        Assert.IsType<UILevelPreviewPanelCtrl>(MenuVisit.UI.GetCurrentPanel());
        visit.Press("enter");
        visit.Run.RunUntil(SceneUtils.IsCurrentSceneGame, 30);
        List<int> turns = [];
        Managers.playerManager.OnCurrentPlayerChanged += (index, _, _) => turns.Add(index);
        var padPresses = 0;
        // Counted from here on, so the pad's press on the menu is left out and the total speaks
        // for the level alone.
        InputHub.Current.Pressed += control => padPresses += control.Device == pad ? 1 : 0;

        var outcome = new LevelPlayer(visit.Run, new TwoPairs(keys, new ButtonHands(pad)), new PlayOptions()).Play();

        Assert.Equal("lvl-pigeon completed accuracy=100 scares=0", outcome.ToString());
        // The choice made on the menu has to reach the level's parameters, which TwoPairs reads.
        Assert.Equal(mode, PlayerManager.GetTwoPlayerModeLevelParam());
        Assert.True(padPresses > 10, $"The pad was pressed {padPresses} times.");
        if (mode == Mode.CooperativeTurn)
            Assert.Contains(1, turns);
    }
}
