namespace Gloamery.Engine.Assets;

/// <summary>What an asset's bytes hold. The numbers are stored in bundle files.</summary>
public enum AssetKind : byte
{
    /// <summary>UTF-8 text.</summary>
    Text = 0,

    /// <summary>An SVG drawing.</summary>
    Sprite = 1,

    /// <summary>An Ogg Vorbis or 16-bit WAV file.</summary>
    Audio = 2,

    /// <summary>The name of a template builder.</summary>
    Template = 3,

    /// <summary>The name of a scene builder.</summary>
    Scene = 4,

    /// <summary>The name of one of the engine's typefaces.</summary>
    Typeface = 5,
}
