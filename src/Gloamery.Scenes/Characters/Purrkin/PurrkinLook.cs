using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Characters;

/// <summary>The colours and accessories of one of Purrkin's skins. The defaults are Purrkin himself.</summary>
public sealed record PurrkinLook
{
    public Color Fur { get; init; } = Color.Hex(0xffb060);

    public Color Markings { get; init; } = Color.Hex(0xe8803c);

    /// <summary>The muzzle, the paws and the tip of the tail.</summary>
    public Color Paws { get; init; } = Paints.Cream;

    public Color Iris { get; init; } = Color.Hex(0x4fc9b0);

    public Color Pyjamas { get; init; } = Color.Hex(0x58b4e8);

    public Color Stripes { get; init; } = Color.Hex(0xe4f4ff);

    /// <summary>The buttons and the pompom.</summary>
    public Color Trim { get; init; } = Paints.Rose;

    public bool Nightcap { get; init; } = true;

    /// <summary>SVG painted over the face in every mood: spectacles, a mask, freckles.</summary>
    public string FacePaint { get; init; } = "";

    /// <summary>Adds things to the finished figure, usually with <see cref="Figure.Wear"/>.</summary>
    public Action<Figure>? Accessories { get; init; }
}
