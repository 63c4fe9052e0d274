namespace Gloamery.Game.Player;

/// <summary>Which level pays extra notes for a replay, and since when.</summary>
public sealed class ReplayBonusData0
{
    public string cli = "";
    public long gd;

    public string CurrentLevelId => cli;
    public DateTime GenerationDate => DateTimeUtils.GetDateTimeFromMillis(gd);
    public bool IsBonusSet => cli.Length > 0;

    public void SetCurrentBonusLevelId(string levelId) =>
        (cli, gd) = (levelId, DateTimeUtils.getCurrentDateTimeInUTCMillis());

    public void ClearCurrent() => cli = "";
}
