namespace Gloamery.Engine.Audio;

/// <summary>What a source shares with its voices. Each value is one word, so the audio thread reads it unlocked.</summary>
internal sealed class SourceSettings
{
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public float Pan { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool IgnoresGlobalPause { get; set; }
    public AudioGroup? Group { get; set; }

    /// <summary>What the source's place relative to the listener adds to its volume and pan.</summary>
    public float DistanceGain { get; set; } = 1;
    public float DirectionPan { get; set; }

    public double Speed => (double)Pitch * (Group?.Pitch ?? 1);

    /// <summary>Left and right. Panning lowers the far side and leaves the near one alone.</summary>
    public Vector2 Gains
    {
        get
        {
            var pan = Math.Clamp(Pan + DirectionPan, -1, 1);
            var gain = Mute ? 0 : Volume * DistanceGain * (Group?.Gain ?? 1);
            return new Vector2(Math.Min(1, 1 - pan), Math.Min(1, 1 + pan)) * gain;
        }
    }
}
