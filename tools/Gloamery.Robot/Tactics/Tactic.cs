namespace Gloamery.Robot;

/// <summary>
/// How the robot plays one kind of element. It may read the game to know what to press, and never sets anything.
/// Subclasses of <see cref="Tactic{T}"/> are found by their element's class; each level gets fresh ones.
/// </summary>
public abstract class Tactic
{
    private static readonly Dictionary<Type, Type> ByElement = typeof(Tactic)
        .Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Tactic)) && !type.IsAbstract)
        .ToDictionary(ElementTypeOf);

    protected Hands Hands { get; private set; } = null!;

    protected PlayOptions Options { get; private set; } = null!;

    private protected TriggerableElement Subject { get; private set; } = null!;

    /// <summary>Null for an element that asks nothing of the player.</summary>
    public static Tactic? For(TriggerableElement element, Hands hands, PlayOptions options)
    {
        if (!ByElement.TryGetValue(element.GetType(), out var type))
            return null;
        var tactic = (Tactic)Activator.CreateInstance(type)!;
        (tactic.Subject, tactic.Hands, tactic.Options) = (element, hands, options);
        return tactic;
    }

    /// <summary>Called every millisecond while the music plays.</summary>
    public abstract void Play();

    private static Type ElementTypeOf(Type tactic) =>
        tactic.IsGenericType && tactic.GetGenericTypeDefinition() == typeof(Tactic<>)
            ? tactic.GenericTypeArguments[0]
            : ElementTypeOf(tactic.BaseType!);
}
