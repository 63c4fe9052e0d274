using Gloamery.Scenes;
using Gloamery.Scenes.Flow;
using Gloamery.Scenes.Screens;

namespace Gloamery.Robot;

/// <summary>The whole game without a window, on its built content. It keeps the errors that were logged.</summary>
public sealed class GameRun : HeadlessHost
{
    private readonly List<string> errors = [];
    private readonly DirectoryInfo? ownFolder;

    /// <summary>Without a DATA_DIR setting it starts from an empty data folder, which it deletes afterwards.</summary>
    public GameRun(Settings? settings = null, int seed = 1)
        : this(
            settings ?? Settings.Empty,
            seed,
            settings?.Get("DATA_DIR") is null ? Directory.CreateTempSubdirectory("gloamery-") : null
        ) { }

    private GameRun(Settings settings, int seed, DirectoryInfo? folder)
        : base(GameBuilders.Catalog, folder is null ? settings : settings.With("DATA_DIR", folder.FullName), seed)
    {
        ownFolder = folder;
        Log.Written += (level, text) =>
        {
            if (level == LogLevel.Error)
                errors.Add(text);
        };
    }

    /// <summary>The transition overlay is waiting for a press.</summary>
    public static bool IsPrompting => UIManager.transitionOverlap?.tapToContinue.Object.IsActiveInWorld == true;

    public IReadOnlyList<string> Errors => errors;

    /// <summary>The ids of the game's own levels, in menu order.</summary>
    public static List<string> ListLevels()
    {
        using var run = new GameRun();
        run.StartBackstage();
        return [.. Managers.resourceManager.GetOfficialLevelsUIData().Select(level => level.Id)];
    }

    /// <summary>Copies a level file to where an imported one would be; it is listed under the answered id at the start.</summary>
    public static string InstallCustomLevel(string path)
    {
        var folder = Directory.CreateDirectory(Path.Combine(DataFolders.User, "CustomLevels"));
        File.Copy(path, Path.Combine(folder.FullName, Path.GetFileName(path)));
        return Path.GetFileNameWithoutExtension(path);
    }

    /// <summary>Loads the start-up content on a fresh record, without going through the title and the menu.</summary>
    public void StartBackstage()
    {
        BundlesManager.PreloadApplicationBundles();
        SaveStateManager.CreateNewPlayerData();
        World.Load("backstage", () => CommonScreens.Build(SceneManagers.Add().WithSong()));
        RunFrames(2);
        Await(Callbacks.Await(Managers.localizationManager.CheckAvailableLanguagesAndAskToDownload));
        Await(StartUpContent.Load());
    }

    /// <summary>Loads a level, locked or not, and runs until its game scene is there.</summary>
    public void Launch(string levelId, bool guideless = false, ChallengeUtils.ChallengeUIInfoData? challenge = null)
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
        Await(Managers.uIManager.ShowTransitionOverlapWithHint(UITransitionOverlapCtrl.HintType.InGame));
        Await(Managers.resourceManager.LoadSpecificBundle("scn-game", neverUnload: false));
        Await(
            Managers.resourceManager.LoadLevelAsync(
                levelId,
                challengeMode: challenge is not null,
                loadInnerAssets: true
            )
        );
        SceneUtils.goToScene(SceneUtils.GAME);
        RunUntil(SceneUtils.IsCurrentSceneGame);
    }

    public override void Dispose()
    {
        base.Dispose();
        ownFolder?.Delete(recursive: true);
    }
}
