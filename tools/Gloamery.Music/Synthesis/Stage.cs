/*
 * Gathers mono sounds into a dry stereo mix and a mono feed for the room. Finish adds the reverb
 * into that same mix, so call it once, after the last Add.
 */
namespace Gloamery.Music;

/// <summary>Where sounds are placed in time and between the speakers, in one shared room.</summary>
internal sealed class Stage(int frames)
{
    private readonly Stereo dry = new(frames);
    private readonly float[] toRoom = new float[frames];

    public void Add(float[] sound, double seconds, double gain, double pan, double reverb)
    {
        var start = Synth.Frames(seconds);
        // Pan becomes an angle from 0 to a quarter turn, which keeps the power even: in the centre
        // each side gets 0.707 of the gain.
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        var (left, right, send) = (
            (float)(gain * Math.Cos(angle)),
            (float)(gain * Math.Sin(angle)),
            (float)(gain * reverb)
        );
        // What runs past the end of the stage is dropped.
        for (var i = 0; i < sound.Length && start + i < frames; i++)
        {
            dry.Left[start + i] += sound[i] * left;
            dry.Right[start + i] += sound[i] * right;
            toRoom[start + i] += sound[i] * send;
        }
    }

    public Stereo Finish()
    {
        new Room().AddReverb(toRoom, dry);
        return dry;
    }
}
