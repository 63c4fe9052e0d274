namespace Gloamery.Scenes.Kit;

/// <summary>The paint box that figures and stages share. Scenery takes the deep colours, so that figures stand out.</summary>
public static class Paints
{
    public static readonly Color Ink = Color.Hex(0x2b1740);
    public static readonly Color Night = Color.Hex(0x2c2460);
    public static readonly Color Indigo = Color.Hex(0x4a4494);
    public static readonly Color Plum = Color.Hex(0x7a4585);
    public static readonly Color Lilac = Color.Hex(0xa996d6);
    public static readonly Color Slate = Color.Hex(0x6f7aa8);
    public static readonly Color Teal = Color.Hex(0x3f9ca0);
    public static readonly Color Moss = Color.Hex(0x3c7a70);
    public static readonly Color Sky = Color.Hex(0x74c3f0);
    public static readonly Color Rose = Color.Hex(0xf4809b);
    public static readonly Color Berry = Color.Hex(0xd8455f);
    public static readonly Color Wood = Color.Hex(0xb9795a);
    public static readonly Color Walnut = Color.Hex(0x74474a);
    public static readonly Color Amber = Color.Hex(0xffb84d);
    public static readonly Color Lamplight = Color.Hex(0xffd98a);
    public static readonly Color Cream = Color.Hex(0xfff3df);
    public static readonly Color Moonlight = Color.Hex(0xb4c8ff);

    /// <summary>The colour as SVG writes it, without its alpha.</summary>
    public static string Svg(this Color color) => "#" + color.ToSkia().ToString()[3..];
}
