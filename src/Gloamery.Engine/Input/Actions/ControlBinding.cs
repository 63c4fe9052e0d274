namespace Gloamery.Engine.Input;

/// <summary>Ties a control to an action. A composite has no control of its own; its parts follow it in the list.</summary>
public sealed class ControlBinding(string path, string group, string id)
{
    private ControlPath parsed = new(path);

    public string Path { get; } = path;

    /// <summary>The control scheme that the binding belongs to; may be empty.</summary>
    public string Group { get; } = group;

    /// <summary>Never changes between versions: stored overrides name their binding by it.</summary>
    public string Id { get; } = id;

    /// <summary>A composite's name, or the direction that a part stands for.</summary>
    public string Name { get; init; } = "";

    public CompositeKind Composite { get; init; }
    public bool IsPart { get; init; }
    public IReadOnlyList<Func<Vector2, Vector2>> Processors { get; init; } = [];

    public bool IsComposite => Composite != CompositeKind.None;

    /// <summary>The player's own choice of control, if any.</summary>
    public string? OverridePath
    {
        get;
        set
        {
            field = value;
            parsed = new ControlPath(EffectivePath);
        }
    }

    public string EffectivePath => OverridePath ?? Path;

    public bool Matches(DeviceControl control) => parsed.Matches(control);

    internal Vector2 Process(Vector2 value)
    {
        for (var i = 0; i < Processors.Count; i++)
            value = Processors[i](value);
        return value;
    }
}
