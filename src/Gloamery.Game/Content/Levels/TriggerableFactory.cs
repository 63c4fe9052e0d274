using System.Collections.Frozen;

namespace Gloamery.Game.Content;

/// <summary>Finds a triggerable's class by its name: the id "car" is played by CarTriggerableElement.</summary>
public static class TriggerableFactory
{
    private const string Suffix = ResourceManager.TRIGGERABLE_SCRIPT_SUFIX;
    private const string SequencePrefix = "seq";

    private static readonly FrozenDictionary<string, Type> ClassById = typeof(TriggerableElement)
        .Assembly.GetTypes()
        .Where(type =>
            type.IsSubclassOf(typeof(TriggerableElement))
            && !type.IsAbstract
            && type.Name.EndsWith(Suffix, StringComparison.Ordinal)
        )
        .ToFrozenDictionary(type => type.Name[..^Suffix.Length], StringComparer.OrdinalIgnoreCase);

    /// <summary>Case does not matter, and a story sequence without a class of its own gets the plain one.</summary>
    /// <exception cref="ResourceManager.TriggerableTypeNotFoundException">The id names no class.</exception>
    public static Type ClassOf(string triggerableId) =>
        ClassById.GetValueOrDefault(triggerableId)
        ?? (
            triggerableId.StartsWith(SequencePrefix, StringComparison.OrdinalIgnoreCase)
                ? ClassById.GetValueOrDefault(SequencePrefix)
                : null
        )
        ?? throw new ResourceManager.TriggerableTypeNotFoundException(
            $"The type \"{triggerableId}{Suffix}\" was not found."
        );

    /// <summary>A logic object: it belongs to no scene, and only expands the notes of a score.</summary>
    public static TriggerableElement Create(string triggerableId)
    {
        var element = (TriggerableElement)Activator.CreateInstance(ClassOf(triggerableId))!;
        element.id = triggerableId;
        return element;
    }
}
