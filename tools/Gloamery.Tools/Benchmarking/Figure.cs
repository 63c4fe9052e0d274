namespace Gloamery.Tools.Benchmarking;

/// <summary>One measured figure beside its target. Without a verdict it could not be measured, and says why.</summary>
internal sealed record Figure(string Name, string Measured, string Target, bool? Met)
{
    public static Figure NotMeasured(string name, string target, string reason) =>
        new(name, $"not measured: {reason}", target, null);

    /// <summary>A figure without a target of its own, that helps to read the others.</summary>
    public static Figure Context(string name, string measured) => new(name, measured, "", null);

    public override string ToString()
    {
        var verdict = Met switch
        {
            true => "ok",
            false => "MISS",
            null => "-",
        };
        return (Met, Target) switch
        {
            (null, "") => $"{Name, -50} {verdict, -4}  {Measured}",
            (null, _) => $"{Name, -50} {verdict, -4}  target {Target}; {Measured}",
            _ => $"{Name, -50} {verdict, -4}  {Measured, -34} target {Target}",
        };
    }
}
