namespace Gloamery.Game.Minigames;

/// <summary>The boxes of a basement, the monsters that come out of the empty ones and how hard their visits are.</summary>
public sealed class BasementGameParams : LevelBundleParams
{
    /// <summary>The most boxes that the basement has room for.</summary>
    public const int MaxHideouts = 12;

    public ushort nh;
    public List<string> t = [];
    public string d = "";

    public List<string> GetTriggerablesId() => t;

    public ushort GetNumberOfHideouts() => nh;

    public string GetTriggerablesDifficulty() => d;

    public override void Validate()
    {
        if (nh is < 2 or > MaxHideouts)
            throw Refused("nh", $"must be from 2 to {MaxHideouts} boxes, not {nh}.");
        if (t is null || t.Count == 0 || t.Any(string.IsNullOrWhiteSpace))
            throw Refused("t", "must list at least one monster, none of them empty.");
        if (string.IsNullOrWhiteSpace(d))
            throw Refused("d", "must name the difficulty of the visits.");
    }
}
