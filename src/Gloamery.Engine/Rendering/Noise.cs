namespace Gloamery.Engine.Rendering;

/// <summary>Numbers that look random and are the same every time, so that decoration never draws on the game's chance.</summary>
public static class Noise
{
    /// <summary>From 0 up to 1, for one trait of one thing in a series.</summary>
    public static float Share(int index, int trait = 0)
    {
        uint bits = (uint)index * 0x9E3779B1 + (uint)trait * 0x85EBCA77 + 0x27D4EB2F;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        return ((bits ^ bits >> 15) >> 8) / (float)(1 << 24);
    }

    public static float Between(float low, float high, int index, int trait = 0) =>
        float.Lerp(low, high, Share(index, trait));
}
