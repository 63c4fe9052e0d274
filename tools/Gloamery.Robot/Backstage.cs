using Gloamery.Scenes.Flow;
using Gloamery.Scenes.Screens;

namespace Gloamery.Robot;

/// <summary>Gets a game to the start of a level without going through its title and menu.</summary>
public static class Backstage
{
    /// <summary>The transition overlay is waiting for a press.</summary>
    public static bool IsPrompting => UIManager.transitionOverlap?.tapToContinue.Object.IsActiveInWorld == true;

    /// <summary>
    /// Copies a level file to where an imported one would be, and reads it whole as an import does, so that damage
    /// anywhere in it is told before the level starts. Answers with the id its manifest gives.
    /// </summary>
    /// <exception cref="InvalidDataException">It is no level file, or a damaged one.</exception>
    public static string InstallCustomLevel(string path)
    {
        var copy = Path.Combine(CustomLevelUtils.CheckIfCustomLevelsFolderExists(), Path.GetFileName(path));
        File.Copy(path, copy, overwrite: true);
        var level = CustomLevelUtils.LoadFile(copy, extractAssets: true);
        return level.Manifest?.id ?? throw new InvalidDataException($"{path}: {level.GetErrorMessage()}");
    }

    /// <summary>Lists the custom levels as their panel does, so that they can be launched. Answers why any is refused.</summary>
    public static List<string> ListCustomLevels() =>
        [
            .. Managers
                .resourceManager.LoadCustomLevelsUIData()
                .Select(failed => $"{failed.levelId}.qxcl: {failed.reason}"),
        ];

    extension(AppHost host)
    {
        /// <summary>Loads the start-up content and starts the advertising as the title does.</summary>
        /// <param name="keepRecord">Goes on with the record saved in the data folder, if there is one.</param>
        public void StartBackstage(bool keepRecord = false)
        {
            BundlesManager.PreloadApplicationBundles();
            if (keepRecord)
                SaveStateManager.CreateOrLoadExistingPlayerData();
            else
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
            {
                host.Await(ResourceManager.LoadSkinsFor(score));
                ResourceManager.BuildSongData(score);
            }
            loaded?.Invoke();
            SceneUtils.goToScene(SceneUtils.GAME);
            host.RunUntil(SceneUtils.IsCurrentSceneGame);
        }

        /// <summary>Signs in to the games service that the settings name, as the start-up does.</summary>
        public void SignIn()
        {
            CloudServicesUtils.Initialize();
            CloudServicesUtils.Auth(_ => { }, silent: true);
            host.RunUntil(CloudServicesUtils.IsAuthenticated);
        }

        /// <summary>What the menu does with the record when it opens: recounts it, and announces what it has opened.</summary>
        public void CheckAsTheMenuDoes()
        {
            SaveStateManager.RecalculateBundlesVariables();
            UnlockableContentUtils.CheckUnlockedContent();
        }

        /// <summary>The achievements that the games service holds, by the game's names.</summary>
        public HashSet<string> Achievements()
        {
            var unlocked = host.Await(PlatformServices.Current.Games!.GetUnlockedAchievements());
            return
            [
                .. GamesServiceNames.Achievements.Where(name => unlocked.Contains(GameSettings.GamesServiceId(name))),
            ];
        }

        private void EnterBackstage()
        {
            World.Load("backstage", () => CommonScreens.Build(SceneManagers.Add().WithSong()));
            host.RunFrames(2);
        }
    }
}
