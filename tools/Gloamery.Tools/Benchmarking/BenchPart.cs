namespace Gloamery.Tools.Benchmarking;

/// <summary>The parts of the bench, which can be measured one at a time.</summary>
internal enum BenchPart
{
    /// <summary>The edges of attack windows against the song, on simulated time.</summary>
    Edges,

    /// <summary>From a real key press to its judgement, in the window.</summary>
    Press,

    /// <summary>The main thread's work a frame, the frame rate, and the sound and the collector during a song.</summary>
    Frames,

    /// <summary>From the start of the process to the title.</summary>
    Title,

    /// <summary>Level loads, and memory after a level and after twenty more.</summary>
    Levels,
}
