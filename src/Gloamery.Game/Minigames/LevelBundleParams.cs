namespace Gloamery.Game.Minigames;

/// <summary>The tuning of a mini-game level; its type names the record that holds the rest.</summary>
public class LevelBundleParams
{
    public string type = "";

    /// <summary>Refuses values that the game could not play, naming the key.</summary>
    /// <exception cref="InvalidDataException">A value is missing or out of range.</exception>
    public virtual void Validate() { }

    protected static InvalidDataException Refused(string key, string reason) => new($"\"{key}\" {reason}");

    protected static void RequireRange(string minKey, uint min, string maxKey, uint max)
    {
        if (min > max)
            throw Refused(minKey, $"is {min}, above \"{maxKey}\" ({max}).");
    }

    protected static void RequireNotNegative(string key, float value)
    {
        if (!(value >= 0) || float.IsInfinity(value))
            throw Refused(key, $"must be a number of 0 or more, not {value}.");
    }
}
