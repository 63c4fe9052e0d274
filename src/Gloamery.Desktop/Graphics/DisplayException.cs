namespace Gloamery.Desktop.Graphics;

/// <summary>The machine cannot show the game. The message is meant for the player.</summary>
public sealed class DisplayException(string? reason)
    : Exception($"Gloamery needs a display and a graphics driver with OpenGL 3.3, and cannot start: {reason}");
