namespace Gloamery.Scenes.Screens;

/// <summary>The colours of the picture book.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x3a2250);
    public static readonly Color SoftInk = Color.Hex(0x75608a);
    public static readonly Color Paper = Color.Hex(0xfff3df);
    public static readonly Color BrightPaper = Color.Hex(0xfffdf7);
    public static readonly Color ShadedPaper = Color.Hex(0xf2dfc2);
    public static readonly Color Thread = Color.Hex(0xd9b98f);
    public static readonly Color Night = Color.Hex(0x1f1845);
    public static readonly Color Dusk = Color.Hex(0x4a3c86);
    public static readonly Color Lilac = Color.Hex(0xc3b4ec);

    /// <summary>Kept for the one main action of a screen, and for rewards.</summary>
    public static readonly Color Amber = Color.Hex(0xffb84d);

    /// <summary>Kept for the focus; it shows on paper and on night alike.</summary>
    public static readonly Color Focus = Color.Hex(0x35a9ee);

    public static readonly Color Berry = Color.Hex(0xc9385a);
    public static readonly Color Rose = Color.Hex(0xff8fa8);
    public static readonly Color Teal = Color.Hex(0x14787f);
    public static readonly Color Mint = Color.Hex(0x8fe3cf);
    public static readonly Color Shadow = new(0.07f, 0.03f, 0.16f, 0.45f);
}
