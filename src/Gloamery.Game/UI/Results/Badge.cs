namespace Gloamery.Game.UI;

/// <summary>What a level can award.</summary>
public enum Badge
{
    Completed = 0,
    PerfectHP = 1,
    Guideless = 2,
    Smart = 3,
    Accuracy = 4,
}
