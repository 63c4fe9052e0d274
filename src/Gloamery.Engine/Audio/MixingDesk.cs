/*
 * Owns a set of audio groups and moves their snapshot levels towards a target snapshot, a step per
 * frame in unscaled time. Transitions write SnapshotDecibels, while exposed parameters read and
 * write a group's Decibels or Pitch.
 */
namespace Gloamery.Engine.Audio;

/// <summary>A set of groups, with values exposed by name and snapshots to move between.</summary>
public sealed class MixingDesk : Component
{
    private readonly List<AudioGroup> groups = [];
    private readonly Dictionary<string, (Func<float> Get, Action<float> Set)> parameters = [];
    private AudioSnapshot? snapshot;
    private float secondsLeft;

    public float this[string parameter]
    {
        get => parameters[parameter].Get();
        set => parameters[parameter].Set(value);
    }

    public AudioGroup AddGroup(string name, AudioGroup? parent = null, float decibels = 0)
    {
        groups.Add(new AudioGroup(name, parent) { Decibels = decibels });
        return groups[^1];
    }

    /// <summary>
    /// Decibels and pitch share one set of names, so exposing a name twice throws.
    /// </summary>
    public void ExposeDecibels(string parameter, AudioGroup group) =>
        parameters.Add(parameter, (() => group.Decibels, value => group.Decibels = value));

    public void ExposePitch(string parameter, AudioGroup group) =>
        parameters.Add(parameter, (() => group.Pitch, value => group.Pitch = value));

    /// <summary>Moves to a snapshot over a span of real time.</summary>
    public void TransitionTo(AudioSnapshot target, float seconds)
    {
        (snapshot, secondsLeft) = (target, seconds);
        // With zero seconds this lands on the target at once; with a longer span it changes
        // nothing yet.
        Approach(0);
    }

    protected internal override void OnFrame() => Approach(Time.UnscaledDelta);

    private void Approach(float seconds)
    {
        if (snapshot is null)
            return;
        // The share is of the time left, which keeps the path straight without storing a start
        // level. From 0 to -12 over 1 s in steps of 0.25 s, the shares 1/4 and 1/3 give -3, then
        // -6.
        var share = seconds >= secondsLeft ? 1 : seconds / secondsLeft;
        foreach (var group in groups)
            group.SnapshotDecibels = float.Lerp(group.SnapshotDecibels, snapshot.LevelOf(group), share);
        secondsLeft -= seconds;
        if (share == 1)
            snapshot = null;
    }
}
