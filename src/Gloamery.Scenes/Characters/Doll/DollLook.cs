using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Characters;

/// <summary>The colours and accessories of one of the doll's skins. The defaults are the doll herself.</summary>
public sealed record DollLook
{
    public Color Cloth { get; init; } = Color.Hex(0xf1e2d6);

    /// <summary>The patches, and the lining of one ear.</summary>
    public Color Patch { get; init; } = Color.Hex(0x6cc7b8);

    public Color Dress { get; init; } = Color.Hex(0xee6688);

    public Color Light { get; init; } = Paints.Amber;

    /// <summary>Adds things to the finished figure, usually with <see cref="Figure.Wear"/>.</summary>
    public Action<Figure>? Accessories { get; init; }
}
