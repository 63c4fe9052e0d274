namespace Gloamery.Game.Player;

/// <summary>An item bought with notes.</summary>
public sealed class PurchaseData
{
    /// <summary>The item's id.</summary>
    public string i = "";

    /// <summary>When it was bought, in Unix milliseconds.</summary>
    public long d;

    /// <summary>Always empty; part of the saved form.</summary>
    public string transactionId = "";
}
