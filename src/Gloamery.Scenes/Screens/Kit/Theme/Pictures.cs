/*
 * Loads the kit's pictures by name from SVG resources embedded in this assembly and keeps them for
 * later calls. Get insists on a picture and throws, while Find answers null, which lets a caller
 * try another source.
 */
using System.Collections.Concurrent;

namespace Gloamery.Scenes.Screens;

/// <summary>The kit's coloured drawings, one SVG file each. Any of them can also stand in a text, by its name.</summary>
public static class Pictures
{
    /// <summary>
    /// Misses are stored too, as null, so an unknown name is looked up in the assembly just once.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite?> Loaded = new();

    public static Sprite Logo => Get("logo");
    public static Sprite Heart => Get("heart");
    public static Sprite Life => Get("life");
    public static Sprite Shield => Get("shield");
    public static Sprite Note => Get("blue_note");
    public static Sprite Wallet => Get("notes_in_wallet");
    public static Sprite Star => Get("star");
    public static Sprite Moon => Get("moon");
    public static Sprite Gift => Get("gift");
    public static Sprite Doll => Get("doll_portrait");

    public static Sprite Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"The kit has no picture \"{name}\".");

    public static Sprite? Find(string name) => Loaded.GetOrAdd(name, Load);

    private static Sprite? Load(string name)
    {
        // Resource names are case-sensitive and must equal the name plus ".svg", without a
        // namespace prefix.
        if (typeof(Pictures).Assembly.GetManifestResourceStream(name + ".svg") is not { } stream)
            return null;
        using var reader = new StreamReader(stream);
        return Sprite.FromSvgWhenUsed(name, reader.ReadToEnd());
    }
}
