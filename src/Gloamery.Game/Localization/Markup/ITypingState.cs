namespace Gloamery.Game.Localization;

/// <summary>What the markup's typing actions change in a dialog box. All spans are in seconds.</summary>
public interface ITypingState
{
    /// <summary>The time for one character.</summary>
    float CurrentSpeed { get; set; }

    float CurrentPause { get; set; }

    /// <summary>The time spent in the current pause.</summary>
    float TimePauseCounts { get; set; }

    /// <summary>The time gathered towards the next character.</summary>
    float TimeSpeedCounts { get; set; }
}
