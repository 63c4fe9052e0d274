namespace Gloamery.Game.CustomLevels;

/// <summary>The level cannot be saved; the message says why, in the player's language.</summary>
public sealed class CustomLevelBuildException(string key, params string[] parameters)
    : Exception(LocalizationManager.getString(key, parameters))
{
    public string Key { get; } = key;
}
