/*
 * Records one wallet change as a reason code, the balances before and after and the moment it
 * happened, and derives the signed amount and localized reason text from those fields on each
 * read. New entries are stamped by the public constructor, while JSON loading goes through the
 * private one.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Gloamery.Game.Player;

/// <summary>One change of the notes wallet.</summary>
public sealed class PlayerNotesTransactionData
{
    /// <summary>
    /// Codes are stored in r, so renumbering one would relabel entries already written; 3 has no
    /// case in Reason and yields the unknown text.
    /// </summary>
    public const int REASON_SUPPORT_CREATOR_PRIZE = 0;
    public const int REASON_WIN_GAME = 1;
    public const int REASON_PURCHASE_STORE_ITEM = 2;
    public const int REASON_DAILY_NOTES_REWARD = 4;

    public long date;
    public string timeZoneName = "";
    public int r;
    public string rp = "";

    /// <summary>Notes in the wallet before.</summary>
    public uint niwb;
    public uint niwa;

    public PlayerNotesTransactionData(int reason, uint notesBefore, uint notesAfter, string reasonParam)
    {
        date = DateTimeUtils.getCurrentDateTimeInUTCMillis();
        timeZoneName = SystemInfo.TimeZoneName;
        (r, niwb, niwa, rp) = (reason, notesBefore, notesAfter, reasonParam);
    }

    /// <summary>
    /// Lets the deserializer build an empty entry without stamping the current time and zone.
    /// </summary>
    [JsonConstructor]
    private PlayerNotesTransactionData() { }

    public DateTime Date => DateTimeUtils.GetDateTimeFromMillis(date);
    public int ReasonCode => r;
    public uint NotesAfter => niwa;

    /// <summary>The shown name of what was bought; empty for other reasons.</summary>
    public string PurchasedArticleId => rp;

    /// <summary>
    /// Unsigned subtraction wraps and the cast restores the sign: 8 before and 5 after gives
    /// 4294967293, read as -3.
    /// </summary>
    public int AmountDifference => unchecked((int)(niwa - niwb));
    public string AmountDifferenceString => AmountDifference.ToString("+0;-0;0", CultureInfo.InvariantCulture);

    public string Reason =>
        r switch
        {
            REASON_SUPPORT_CREATOR_PRIZE => LocalizationManager.getString("noteTransaction.supportCreatorPrize"),
            REASON_WIN_GAME => LocalizationManager.getString("noteTransaction.winGame"),
            REASON_PURCHASE_STORE_ITEM => LocalizationManager.getString("noteTransaction.purchaseStoreItem", rp),
            REASON_DAILY_NOTES_REWARD => LocalizationManager.getString("noteTransaction.dailyNotesReward"),
            _ => "Unknown transaction type",
        };

    /// <summary>
    /// Leaves out rp and timeZoneName, so changing either does not alter the result.
    /// </summary>
    public override int GetHashCode() =>
        CheckValue.Sum(r, CheckValue.Of(niwb), CheckValue.Of(niwa), CheckValue.Of(date));
}
