using System.Reflection;
using Gloamery.Tools.Checking.Code;

namespace Gloamery.Tools.Checking.Animators;

/// <summary>
/// Every animator state that an element's code asks of a figure exists in that figure's animator. An element's class
/// lists the states of its own figure as constants of a nested class <c>Animation</c>, as the hero and the doll do.
/// </summary>
public sealed class AnimatorRules : IRuleFamily
{
    private const string StatesClass = "Animation";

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
            if (states.Count == 0)
                continue;
            foreach (var element in staged.DistinctBy(element => element.Class))
            foreach (var state in LiteralStrings.Of(element.Class).Where(states.Contains).Order(StringComparer.Ordinal))
                if (!figure.States.Contains(state))
                    yield return new(
                        content.PlaceOf(BundlesManager.GenerateTriggerableBundleId(element.Triggerable)),
                        $"{element.Class.Name} sets the animator state \"{state}\" on {figure.Template}, whose animators have no such state (they have {string.Join(", ", figure.States.Order(StringComparer.Ordinal))})."
                    );
        }
    }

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
