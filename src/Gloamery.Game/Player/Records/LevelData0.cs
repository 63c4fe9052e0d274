using System.Text.Json.Serialization;

namespace Gloamery.Game.Player;

/// <summary>The player's progress in one level. A badge, once obtained, is never taken back.</summary>
public sealed class LevelData0
{
    public string id = "";

    /// <summary>The level's translated name when it was last seen.</summary>
    public string tn = "";
    public bool cl;
    public bool cs;
    public bool cbg;
    public bool hpbg;
    public bool gbg;
    public bool sb;
    public bool ab;
    public List<LevelGameInstance0> gi = [];

    /// <summary>Always 0; part of the saved form.</summary>
    public int LastPlayedDate;

    /// <summary>The most accuracy notes obtained in one game.</summary>
    public SUshort mgan = new(0);

    /// <summary>The accuracy notes that were available in that game.</summary>
    public SUshort tan = new(0);

    private int rbt;

    public LevelData0(string id, string levelName, bool isCustomLevel) =>
        (this.id, tn, cl) = (id, levelName, isCustomLevel);

    [JsonConstructor]
    private LevelData0() { }

    public bool CustomLevel => cl;
    public bool IsCutsceneSeen => cs;
    public bool IsCompletedBadgeObtained => cbg;
    public bool IsPerfectHPBadgeObtained => hpbg;
    public bool IsGuidelessBadgeObtained => gbg;
    public bool IsSmartBadgeObtained => sb;
    public bool IsAccuracyBadgeObtained => ab;
    public List<LevelGameInstance0> GameInstances => gi;
    public int TimesPlayed => gi.Count;

    /// <summary>The games played with the replay bonus, as counted when the record was loaded.</summary>
    public int ReplayBonusTimes => rbt;

    /// <summary>The best game's accuracy in per cent, to two decimals.</summary>
    public float Accuracy =>
        tan.GetValue() == 0 ? 0 : MathF.Round((float)mgan.GetValue() / tan.GetValue() * 10000) / 100;

    public void Init() => rbt = gi.Count(game => game.rb);

    public string GetId() => id;

    public List<LevelGameInstance0> getGameInstances() => gi;

    public void addGameInstance(ushort gotAccuracyNotes, ushort totalAccuracyNotes, bool replayBonus)
    {
        gi.Add(new LevelGameInstance0(gotAccuracyNotes, totalAccuracyNotes, replayBonus));
        if (mgan.GetValue() < gotAccuracyNotes)
            (mgan, tan) = (new SUshort(gotAccuracyNotes), new SUshort(totalAccuracyNotes));
    }

    public void gotLevelCompletedBadge() => cbg = true;

    public void gotPerfectHPBadge() => hpbg = true;

    public void gotGuidelessBadge() => gbg = true;

    public void gotSmartBadge() => sb = true;

    public void GotAccuracyBadge() => ab = true;

    /// <summary>Marks the cutscene as seen and saves.</summary>
    public void SetLevelCutsceneAsSeen()
    {
        cs = true;
        SaveStateManager.savePlayerDataChanges();
    }

    /// <summary>The level's current name, or the last one seen when it is no longer installed.</summary>
    public string GetSavedNameOrLevelName() => tn = MenuCatalogue.Current.FindLevel(id)?.TranslatedName ?? tn;

    public override int GetHashCode() => CheckValue.Sum(gi.Select(game => game.GetHashCode()));
}
