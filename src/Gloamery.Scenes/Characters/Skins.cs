using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Characters;

/// <summary>
/// The wardrobe: every skin of Purrkin and of the doll, by bundle id, with the template that plays it in a level.
/// </summary>
public static class Skins
{
    public static readonly IReadOnlyDictionary<string, PurrkinLook> Purrkin = new Dictionary<string, PurrkinLook>
    {
        ["trg-purrkin"] = new(),
        // The kitten of his own bad dreams: soot fur, ember eyes, and pyjamas the colour of a bruise.
        ["trg-purrkin-evil"] = new()
        {
            Fur = Color.Hex(0x4b4358),
            Markings = Color.Hex(0x2e2838),
            Paws = Color.Hex(0x9a90aa),
            Iris = Color.Hex(0xff5a3c),
            Pyjamas = Color.Hex(0x3a1f4a),
            Stripes = Color.Hex(0xb8325a),
            Trim = Color.Hex(0xff7a3c),
        },
        // A snow kitten in mint flannel, for the coldest nights.
        ["trg-purrkin-frost"] = new()
        {
            Fur = Color.Hex(0xf4f1f6),
            Markings = Color.Hex(0xc9cbe0),
            Paws = Paints.Cream,
            Iris = Color.Hex(0x5a8cf0),
            Pyjamas = Color.Hex(0x7fd6b8),
            Stripes = Color.Hex(0xf2fff8),
            Trim = Paints.Sky,
        },
    };

    public static readonly IReadOnlyDictionary<string, DollLook> Doll = new Dictionary<string, DollLook>
    {
        ["trg-doll"] = new(),
        // Made from an old night sky of a blanket, with a moon-pale lamp.
        ["trg-doll-moon"] = new()
        {
            Cloth = Color.Hex(0x5a5ea8),
            Patch = Color.Hex(0xffd98a),
            Dress = Color.Hex(0x2c2460),
            Light = Paints.Moonlight,
        },
        // Strawberry gingham from the bottom of the sewing box.
        ["trg-doll-berry"] = new()
        {
            Cloth = Color.Hex(0xffe6ea),
            Patch = Color.Hex(0x7cc46a),
            Dress = Paints.Berry,
            Light = Color.Hex(0xff9a7a),
        },
    };

    public static PurrkinLook PurrkinLookOf(string skinId) => Purrkin.GetValueOrDefault(skinId) ?? new PurrkinLook();

    public static DollLook DollLookOf(string skinId) => Doll.GetValueOrDefault(skinId) ?? new DollLook();

    [Template("purrkinevilTriggerable")]
    public static void PurrkinEvil(SceneObject root) => Characters.Purrkin.Build(root, Purrkin["trg-purrkin-evil"]);

    [Template("purrkinfrostTriggerable")]
    public static void PurrkinFrost(SceneObject root) => Characters.Purrkin.Build(root, Purrkin["trg-purrkin-frost"]);

    [Template("dollmoonTriggerable")]
    public static void DollMoon(SceneObject root) => Characters.Doll.Build(root, Doll["trg-doll-moon"]);

    [Template("dollberryTriggerable")]
    public static void DollBerry(SceneObject root) => Characters.Doll.Build(root, Doll["trg-doll-berry"]);
}
