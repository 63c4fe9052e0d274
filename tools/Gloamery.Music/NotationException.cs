namespace Gloamery.Music;

/// <summary>A mistake in a song or sound file.</summary>
public sealed class NotationException(string file, int line, string reason) : Exception($"{file}({line}): {reason}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
    public string Reason { get; } = reason;
}
