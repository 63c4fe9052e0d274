/*
 * Holds one shared instance of each rule family in a fixed list and runs them over the shipped
 * content, joining their problems in list order.
 */
using Gloamery.Tools.Checking.Animators;
using Gloamery.Tools.Checking.Charts;
using Gloamery.Tools.Checking.Coverage;
using Gloamery.Tools.Checking.Locks;
using Gloamery.Tools.Checking.References;
using Gloamery.Tools.Checking.Texts;

namespace Gloamery.Tools.Checking;

/// <summary>Every family of rules, in the order in which their faults are printed.</summary>
public static class ContentCheck
{
    public static IReadOnlyList<IRuleFamily> Families { get; } =
    [
        new ReferenceRules(),
        new TextRules(),
        new AnimatorRules(),
        new ChartRules(),
        new MiniGameRules(),
        new LockRules(),
        new KeywordRules(),
        new NoteCoverage(),
    ];

    /// <summary>
    /// Lazy: the rules run as the result is enumerated, and again on each new enumeration.
    /// </summary>
    public static IEnumerable<Problem> Judge(Shipped content) => Families.SelectMany(family => family.Find(content));
}
