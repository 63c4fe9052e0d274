/*
 * Loads scenes by name and carries one parameter across the change in a slot that belongs to the
 * run rather than to a scene. The parameter has to be stored before the load, because goToScene
 * reads it to decide whether the cutscene base scene is added on top. Reading the parameter does
 * not clear it.
 */
namespace Gloamery.Game.Core;

/// <summary>Changes scenes, and holds the one parameter that a change hands to the next scene.</summary>
public static class SceneUtils
{
    public const string TITLE = "title";
    public const string SAVE_FILE_SELECTION = "save-file-selection";
    public const string APP_VERSION_VALIDATION = "app-version";
    public const string MAIN_MENU = "main-menu";
    public const string GAME = "game";
    public const string CUTSCENE_BASE = "cutscene-base";

    /// <summary>Lasts until it is replaced or cleared.</summary>
    public static object? param => PerRun<Slot>.Value.Param;

    public static void goToScene(string sceneName)
    {
        TweenUtils.cancelAll(callComplete: false);
        World.Load(sceneName);
        if (param is CutsceneManager.CutsceneTransitionParam)
            World.Load(CUTSCENE_BASE, additive: true);
    }

    public static void goToSceneSettingParam(string sceneName, object? param)
    {
        setParam(param);
        goToScene(sceneName);
    }

    public static void setParam(object? param) => PerRun<Slot>.Value.Param = param;

    public static void ClearParameter() => setParam(null);

    /// <exception cref="InvalidCastException">The parameter is of another type.</exception>
    public static T? getTransitionParam<T>() => (T?)param;

    /// <summary>
    /// Compares the exact type, so a parameter of a derived class gives false, as does null,
    /// although getTransitionParam would cast the derived one.
    /// </summary>
    public static bool isParamSet<T>() => param?.GetType() == typeof(T);

    public static bool IsCurrentSceneGame() => World.ActiveScene.Name == GAME;

    public static bool IsCurrentSceneMainMenu() => World.ActiveScene.Name == MAIN_MENU;

    /// <summary>
    /// A substring test, which "cutscene-base" passes too.
    /// </summary>
    public static bool IsCurrentSceneCutscene() => World.ActiveScene.Name.Contains("cutscene");

    private sealed class Slot
    {
        public object? Param { get; set; }
    }
}
