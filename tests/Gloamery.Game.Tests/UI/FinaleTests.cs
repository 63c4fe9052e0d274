using Gloamery.Robot;

namespace Gloamery.Game.Tests.UI;

/// <summary>The first win over the boss sends the player on from her results to the credits; a later one does not.</summary>
public sealed class FinaleTests : IDisposable
{
    private const string Finale = "lvl-evil-mother";

    private readonly TempFolder folder = new();
    private readonly GameRun run;

    public FinaleTests() => run = new GameRun(Settings.Empty.With("DATA_DIR", folder.Path));

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(false, "lvl-credits")]
    [InlineData(true, null)]
    public void TheFirstWinOverHerLeadsIntoTheCredits(bool wonBefore, string? next)
    {
        run.StartBackstage();
        if (wonBefore)
            SaveStateManager.PlayerData.getLevelData(Finale).gotLevelCompletedBadge();
        run.Launch(Finale);
        new LevelPlayer(run, Hands.For(Device.Keyboard), new PlayOptions()).PlayUntil(() =>
            Managers.uIManager.IsTransitionOverlapHidden()
        );

        // As the menu launches it: the preview page that started it is where the game returns.
        SceneUtils.setParam(
            new GameBundleTransitionParam(
                Finale,
                null,
                false,
                false,
                new MainMenuManager.MainMenuTransitionParam("LevelPreviewPanel", Finale, null),
                false,
                PlayerManager.CurrentTwoPlayerMode
            )
        );
        Managers.gameManager.LevelEnd(showGameResults: true, playVictoryTheme: true);
        run.Run(2);

        Assert.IsType<UIGameResultsPanelCtrl>(Managers.uIManager.GetCurrentPanel());
        Assert.Equal(next, GameBundleTransitionParam.Current?.GetMainMenuTransitionParam()?.nextLevelId);
        Assert.Equal(next is not null, SaveStateManager.PlayerData.IsBundleCloudBroken("lvl-credits"));
    }
}
