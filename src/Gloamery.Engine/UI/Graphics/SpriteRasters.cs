/*
 * Picks a cached image for a sprite by rounding the wanted side up to a step, so nearby sizes
 * share one raster; the weak table lets a sprite's images go with it.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Gloamery.Engine.UI;

/// <summary>Vector sprites as pixels, at about the size they are seen at: far cheaper to draw than their paths.</summary>
internal static class SpriteRasters
{
    private const float SmallestSide = 16;
    private const float LargestSide = 2048;
    private const float StepsPerDoubling = 3;

    private static readonly ConditionalWeakTable<Sprite, ConcurrentDictionary<int, SKImage>> Rasters = [];

    public static SKImage For(Sprite sprite, float longestSide)
    {
        var side = Math.Clamp(longestSide, SmallestSide, LargestSide);
        // A side of 100 gives 19.93, so step 20, whose raster is about 102 pixels on its longest
        // side.
        var step = (int)MathF.Ceiling(MathF.Log2(side) * StepsPerDoubling);
        return sprite.Pixels ?? Rasters.GetOrCreateValue(sprite).GetOrAdd(step, Rasterize, sprite);
    }

    private static SKImage Rasterize(int step, Sprite sprite)
    {
        var size = sprite.Size * MathF.Pow(2, step / StepsPerDoubling) / MathF.Max(sprite.Size.X, sprite.Size.Y);
        return sprite.Rasterize((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
    }
}
