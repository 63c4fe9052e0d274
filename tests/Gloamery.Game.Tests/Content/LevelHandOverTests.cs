using Gloamery.Game.Tests.Gameplay;
using Gloamery.Robot;

namespace Gloamery.Game.Tests.Content;

public sealed class LevelHandOverTests
{
    /// <summary>
    /// A game scene waits for the player, and for its music, before it sets its level up. If the level is released in
    /// the meantime, and another one loads behind the scene, the waiting scene must take nothing of either.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameSceneLeftBeforeItsSetUpTakesNothingOfTheNextLevel(bool nextLoaded)
    {
        using var level = new LevelRig(null, BundleIds.LEVEL_CAR);
        var waiting = Managers.gameManager;
        Assert.True(Backstage.IsPrompting);

        Managers.resourceManager.GameEndBackToMainMenu();
        if (nextLoaded)
            level.Await(Managers.resourceManager.LoadLevelAsync(BundleIds.LEVEL_PIGEON, challengeMode: false));
        new LevelPlayer(level, level.Hands, new PlayOptions { Idle = true }).PlayUntil(() => !Backstage.IsPrompting);
        level.Run(1);

        Assert.False(waiting.HasFailed);
        Assert.Empty(Managers.triggerableManager.Elements);

        level.Launch(BundleIds.LEVEL_PIGEON);
        level.RunTo(8);
        Assert.Contains(Managers.triggerableManager.Elements, element => element.id == "pigeon");
    }
}
