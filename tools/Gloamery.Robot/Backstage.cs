using Gloamery.Scenes.Flow;
using Gloamery.Scenes.Screens;

namespace Gloamery.Robot;

/// <summary>Gets a game to the start of a level without going through its title and menu.</summary>
public static class Backstage
{
    /// <summary>The transition overlay is waiting for a press.</summary>
    public static bool IsPrompting => UIManager.transitionOverlap?.tapToContinue.Object.IsActiveInWorld == true;

    /// <summary>Copies a level file to where an imported one would be, before the start. Answers with its id.</summary>
    public static string InstallCustomLevel(string path)
    {
        var folder = Directory.CreateDirectory(Path.Combine(DataFolders.User, "CustomLevels"));
        File.Copy(path, Path.Combine(folder.FullName, Path.GetFileName(path)));
        return Path.GetFileNameWithoutExtension(path);
    }

    extension(AppHost host)
    {
        /// <summary>Loads the start-up content on a fresh record, and starts the advertising as the title does.</summary>
        public void StartBackstage()
        {
            BundlesManager.PreloadApplicationBundles();
            SaveStateManager.CreateNewPlayerData();
            host.EnterBackstage();
            MonetizationCtrl.FindOrCreate().Launch();
            host.Await(Callbacks.Await(Managers.localizationManager.CheckAvailableLanguagesAndAskToDownload));
            host.Await(StartUpContent.Load());
        }

        /// <summary>Loads a level, locked or not, and runs until its game scene is there.</summary>
        /// <param name="score">Is played in place of the level's own, with the level's music and elements.</param>
        /// <param name="loaded">Runs once the level is loaded, before its scene is set up.</param>
        public void Launch(
            string levelId,
            bool guideless = false,
            ChallengeUtils.ChallengeUIInfoData? challenge = null,
            QXSD? score = null,
            Action? loaded = null
        )
        {
            var level =
                Managers.resourceManager.GetLevelInfoData(levelId)
                ?? throw new KeyNotFoundException($"There is no level \"{levelId}\".");
            SceneUtils.setParam(
                new GameBundleTransitionParam(
                    levelId,
                    challenge,
                    guideless || level.IsWhispers,
                    level.IsTutorial,
                    null,
                    false,
                    PlayerManager.CurrentTwoPlayerMode
                )
            );
            host.Await(Managers.uIManager.ShowTransitionOverlapWithHint(UITransitionOverlapCtrl.HintType.InGame));
            host.Await(Managers.resourceManager.LoadSpecificBundle("scn-game", neverUnload: false));
            host.Await(
                Managers.resourceManager.LoadLevelAsync(
                    levelId,
                    challengeMode: challenge is not null,
                    loadInnerAssets: true
                )
            );
            if (score is not null)
                ResourceManager.BuildSongData(score);
            loaded?.Invoke();
            SceneUtils.goToScene(SceneUtils.GAME);
            host.RunUntil(SceneUtils.IsCurrentSceneGame);
        }

        private void EnterBackstage()
        {
            World.Load("backstage", () => CommonScreens.Build(SceneManagers.Add().WithSong()));
            host.RunFrames(2);
        }
    }
}
