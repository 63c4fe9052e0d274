namespace Gloamery.Engine.Hosting;

/// <summary>The points of the main loop that a system can hook, in the order in which they run.</summary>
public enum Phase
{
    /// <summary>Every poll, once real time has advanced and before the fixed steps.</summary>
    Clock,

    /// <summary>Once for each fixed step that is due.</summary>
    FixedStep,

    /// <summary>Every poll, after the fixed steps, so that a press is judged against an up-to-date song.</summary>
    Input,

    /// <summary>Every frame from here on.</summary>
    FrameStart,
    Frame,
    Routines,
    Tweens,
    LateFrame,

    /// <summary>Objects are destroyed and scenes change.</summary>
    SceneChanges,

    /// <summary>Everything has moved; what is drawn next can be measured and arranged.</summary>
    Layout,

    /// <summary>Forgets what was true for one frame only.</summary>
    FrameEnd,
}
