/*
 * Keeps the accuracy notes, bonus flag and moment of one finished game, and gives the hash that
 * its level adds into the record's check value.
 */
using System.Text.Json.Serialization;

namespace Gloamery.Game.Player;

/// <summary>One finished game of a level.</summary>
public sealed class LevelGameInstance0
{
    public long date;
    public string timeZoneName = "";

    /// <summary>Accuracy notes obtained.</summary>
    public SUshort n = new(0);
    public bool rb;

    /// <summary>Accuracy notes available.</summary>
    public SUshort tn = new(0);

    public LevelGameInstance0(ushort nAccuracyNotes, ushort totalAccuracyNotes, bool replayBonus)
    {
        date = DateTimeUtils.getCurrentDateTimeInUTCMillis();
        timeZoneName = SystemInfo.TimeZoneName;
        n = new SUshort(nAccuracyNotes);
        tn = new SUshort(totalAccuracyNotes);
        rb = replayBonus;
    }

    /// <summary>
    /// Used when loading, so that the saved date is kept instead of the present moment.
    /// </summary>
    [JsonConstructor]
    private LevelGameInstance0() { }

    public bool ReplayBonus => rb;

    /// <summary>
    /// Counting other fields here would make the check values of existing saves fail.
    /// </summary>
    public override int GetHashCode() => CheckValue.Sum(CheckValue.Of(date), n.GetValue());
}
