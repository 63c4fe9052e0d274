using System.Reflection;
using Gloamery.Tools.Checking.Code;

namespace Gloamery.Tools.Checking.Animators;

/// <summary>
/// Every animator state that an element's code asks of a figure exists in that figure's animator. A class may list the
/// states of its figure as constants of a nested class <c>Animation</c>, as the hero and the doll do, which any element
/// may ask for; an element also names states of its own figure when it animates itself.
/// </summary>
public sealed class AnimatorRules : IRuleFamily
{
    private const string StatesClass = "Animation";

    /// <summary>The states that each class asks of its own figure by name.</summary>
    private static readonly Lazy<ILookup<Type, string>> OwnStates = new(() =>
        LiteralStrings
            .PassedTo(
                callee =>
                    callee.DeclaringType == typeof(TriggerableElement)
                    && callee.Name == nameof(TriggerableElement.Animate),
                typeof(TriggerableElement).Assembly
            )
            .ToLookup(found => found.Caller, found => found.Literal)
    );

    public IEnumerable<Problem> Find(Shipped content) =>
        content
            .Elements.GroupBy(element => element.Level)
            .SelectMany(level => InLevel(content, [.. level]))
            .DistinctBy(problem => problem.Reason);

    private static IEnumerable<Problem> InLevel(Shipped content, List<StagedElement> staged)
    {
        foreach (var figure in staged)
        {
            var states = StatesOf(figure.Class);
            foreach (var element in staged.DistinctBy(element => element.Class))
            foreach (var state in Asked(element.Class, figure.Class, states))
                if (!figure.States.Contains(state))
                    yield return new(
                        content.PlaceOf(BundlesManager.GenerateTriggerableBundleId(element.Triggerable)),
                        $"{element.Class.Name} sets the animator state \"{state}\" on {figure.Template}, whose animators have no such state (they have {string.Join(", ", figure.States.Order(StringComparer.Ordinal))})."
                    );
        }
    }

    private static IEnumerable<string> Asked(Type element, Type figure, HashSet<string> listed) =>
        LiteralStrings
            .Of(element)
            .Where(listed.Contains)
            .Concat(element == figure ? OwnStates.Value[element] : [])
            .Distinct()
            .Order(StringComparer.Ordinal);

    /// <summary>The constants of the class's nested <c>Animation</c> class, or of its base classes'.</summary>
    public static HashSet<string> StatesOf(Type type)
    {
        for (var each = type; each is not null; each = each.BaseType)
            if (each.GetNestedType(StatesClass, BindingFlags.Public | BindingFlags.NonPublic) is { } nested)
                return
                [
                    .. nested
                        .GetFields(BindingFlags.Public | BindingFlags.Static)
                        .Where(field => field.IsLiteral && field.FieldType == typeof(string))
                        .Select(field => (string)field.GetRawConstantValue()!),
                ];
        return [];
    }
}
