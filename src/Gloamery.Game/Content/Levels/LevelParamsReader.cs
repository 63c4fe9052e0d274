namespace Gloamery.Game.Content;

/// <summary>Reads the parameters of a mini-game level as the class that their type names.</summary>
public static class LevelParamsReader
{
    /// <summary>Null when the type is absent or unknown.</summary>
    public static LevelBundleParams? Read(string json)
    {
        LevelBundleParams? parameters = Json.Read<LevelBundleParams>(json).type switch
        {
            ResourceManager.PARAMS_FILE_TYPEOFPARAM_BASEMENT => Json.Read<BasementGameParams>(json),
            ResourceManager.PARAMS_FILE_TYPEOFPARAM_CAKE_MINIGAME => Json.Read<CakeGameParams>(json),
            ResourceManager.PARAMS_FILE_TYPEOFPARAM_CORRIDOR_MINIGAME => Json.Read<CorridorToiletGameParams>(json),
            ResourceManager.PARAMS_FILE_TYPEOFPARAM_DOORS_MINIGAME => Json.Read<ToiletDoorGameParams>(json),
            ResourceManager.PARAMS_FILE_TYPEOFPARAM_BLOCKS_MINIGAME => Json.Read<BlocksGameParams>(json),
            _ => null,
        };
        (parameters as BlocksGameParams)?.Initialize();
        parameters?.Validate();
        return parameters;
    }

    /// <summary>The monsters that visit a mini-game without being in its score.</summary>
    public static IEnumerable<string> Visitors(LevelBundleParams? parameters) =>
        parameters switch
        {
            BlocksGameParams blocks => blocks.GetTriggerablesToLoad(),
            BasementGameParams basement => basement.t,
            _ => [],
        };
}
