namespace Gloamery.Music;

/// <summary>A note for the synthesiser. Times are in seconds; <paramref name="Beat"/> spaces its echoes.</summary>
internal sealed record PlayedNote(Voice Voice, double Start, double Length, int Pitch, double Decibels, double Beat);
