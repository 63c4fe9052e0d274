namespace Gloamery.Game.Content;

/// <summary>One row of a manifest's unlock requirements: a keyword and up to two arguments.</summary>
public sealed class BundleRequirement
{
    public string field = "";
    public string value = "";
    public string value2 = "";

    public string GetField() => field;

    public string GetValue() => value;

    public string GetSecondValue() => value2;

    public override string ToString() => $"[BundleRequirement: {field} - {value} - {value2}]";
}
