namespace Gloamery.Game.Minigames;

/// <summary>The monsters around the cake, how many may walk at once, and how long the game and each candle last.</summary>
public sealed class CakeGameParams : LevelBundleParams
{
    public List<CakeMonster> m = [];
    public uint mam;
    public int t;
    public float cd;

    public CakeGameParams() { }

    public CakeGameParams(List<CakeMonster> monsters, uint maxNumberOfActiveMonsters)
    {
        type = ResourceManager.PARAMS_FILE_TYPEOFPARAM_CAKE_MINIGAME;
        (m, mam) = (monsters, maxNumberOfActiveMonsters);
    }

    public List<CakeMonster> GetMonsters() => m;

    public uint GetMaxNumberOfActiveMonsters() => mam;

    public int NumberOfLoops => t;

    public float CandleDurationInSeconds => cd;

    public override void Validate()
    {
        if (m is null || m.Count == 0)
            throw Refused("m", "must list at least one monster.");
        if (t < 1)
            throw Refused("t", $"must be 1 or more, not {t}.");
        if (!(cd > 0) || float.IsInfinity(cd))
            throw Refused("cd", $"must be a number of seconds above 0, not {cd}.");
        foreach (var monster in m)
            monster.Validate();
        var twice = m.GroupBy(monster => monster.id).FirstOrDefault(group => group.Count() > 1);
        if (twice is not null)
            throw Refused("m", $"holds \"{twice.Key}\" twice; each monster has one slice.");
    }
}
