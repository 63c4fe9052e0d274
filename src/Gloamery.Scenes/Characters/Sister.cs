using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;
using static Gloamery.Scenes.Kit.Motion;

namespace Gloamery.Scenes.Characters;

/// <summary>
/// Purrkin's big sister, who comes back for him at the worst moments: a grey kitten a head taller than he is, in a long
/// lilac nightdress, with a red bow between her ears and no nightcap. She is known at once by the bow and the dress.
/// </summary>
public static class Sister
{
    public const string Protect = "Protect";
    public const string FurnitureHide = "FurnitureHide2";
    public const string FurnitureJump = "FurnitureJump";
    public const string ComeHere = "ComeHere";
    public const string Run = "SisterRun";

    public const float Size = 1.2f;

    public static readonly PurrkinLook Look = new()
    {
        Fur = Color.Hex(0xb9b3cf),
        Markings = Color.Hex(0x8e86ad),
        Iris = Color.Hex(0xf3b84a),
        Pyjamas = Color.Hex(0xc9a8ee),
        Stripes = Color.Hex(0xf1e6ff),
        Trim = Color.Hex(0xff5a6e),
        Nightcap = false,
        Accessories = Dress,
    };

    public static Figure Model(SceneObject parent)
    {
        Figure sister = Purrkin.Model(parent, Look);
        sister
            .Loop(
                Protect,
                16,
                (p, t) =>
                    p.Move("Root", 0, 0.05f * Hop(t, 2))
                        .Turn("Body", -8)
                        .Both("Arm", -150 + 6 * Wave(t), 0, 25)
                        .Turn("Head", -10, 0, 4 * Wave(t))
            )
            .Loop(
                FurnitureHide,
                32,
                (p, t) =>
                    p.Move("Hips", 0, -0.25f, 0)
                        .Turn("Body", 20 + 2 * Wave(t))
                        .Both("Leg", -70, 0, 10)
                        .Both("Arm", -40, 0, 10)
                        .Turn("Head", -8, 10 * Wave(t), 0)
            )
            .Once(
                FurnitureJump,
                16,
                FurnitureHide,
                (p, t) =>
                    p.Move("Root", 0, 1.2f * Hop(t), 0).Both("Arm", -120 * Hop(t), 0, 30).Both("Leg", -40 * Hop(t))
            )
            .Loop(
                ComeHere,
                16,
                (p, t) =>
                    p.Side("Arm", 1, -140 + 40 * Hop(t, 2), 0, 20)
                        .Side("Arm", -1, -20, 0, 10)
                        .Turn("Head", 0, 0, 8 * Wave(t))
            )
            .Loop(Run, 8, (p, t) => p.Turn("Body", 18).Stride("Leg", 40 * Wave(t)).Stride("Arm", -40 * Wave(t)));
        sister.Object.LocalScale = new Vector3(Size);
        return sister;
    }

    // A nightdress down to the ankles over the pyjama top, and a bow.
    private static void Dress(Figure sister)
    {
        sister.Wear(
            "Body",
            Lathe((0.3f, 0.05f), (0.42f, -0.2f), (0.5f, -0.55f), (0, -0.56f))
                .Paint(Look.Pyjamas)
                .Blend(Look.Pyjamas * 0.75f, -0.55f, -0.1f)
                .Stripes(Look.Stripes, -0.5f, 0.04f, 2)
        );
        Mesh loop = Ball(0.14f, 0.1f, 0.06f).At(0.14f, 0, 0).Turn(0, 0, 15);
        sister.Wear("Head", (loop.Mirrored() + Ball(0.06f)).Paint(Look.Trim).At(0.18f, 1.02f, 0.05f).Turn(0, 0, -10));
    }
}
