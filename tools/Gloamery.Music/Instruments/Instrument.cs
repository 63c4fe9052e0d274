namespace Gloamery.Music;

/// <summary>Makes the sound of single notes, all at about one level.</summary>
internal abstract class Instrument(string name)
{
    public string Name { get; } = name;

    /// <summary>Where it sits in a mix unless a song says otherwise.</summary>
    public double Decibels { get; init; }
    public double Reverb { get; init; } = 0.3;

    /// <summary>The note from which its chords are built upwards.</summary>
    public int Lowest { get; init; } = 55;

    /// <summary>A note held for some seconds, with all that rings after it.</summary>
    public abstract float[] Play(int pitch, double seconds);

    /// <summary>Low notes lean left and high ones right, as under a player's hands.</summary>
    public virtual double PanOf(int pitch) => Lowest < 48 ? 0 : Math.Clamp((pitch - 70) / 60.0, -0.25, 0.25);

    public override string ToString() => Name;
}
