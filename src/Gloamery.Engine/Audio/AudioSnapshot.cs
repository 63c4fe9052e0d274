namespace Gloamery.Engine.Audio;

/// <summary>A mood of a <see cref="MixingDesk"/>: decibels added to some of its groups. The others are left level.</summary>
public sealed class AudioSnapshot(params (AudioGroup Group, float Decibels)[] levels)
{
    internal float LevelOf(AudioGroup group) => Array.Find(levels, level => level.Group == group).Decibels;
}
