namespace Gloamery.Game.UI;

/// <summary>What a level can award.</summary>
public enum Badge
{
    Completed,
    PerfectHP,
    Guideless,
    Smart,
    Accuracy,
}
