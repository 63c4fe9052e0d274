using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;
using static Gloamery.Scenes.Kit.Face;
using static Gloamery.Scenes.Kit.Motion;

namespace Gloamery.Scenes.Characters;

/// <summary>
/// They: the big children of the playground, as a small one remembers them. Hunched and far too tall in hoodies with the
/// hoods up, the face a dark hollow with two eyes lit in it, arms that reach past their knees and hands the size of the
/// balls they throw. They come up out of the dark together and sink back into it. The origin is between the feet; each
/// stands about 4.5 high, the middle one taller.
/// </summary>
public static class They
{
    public const string Appear = nameof(Appear);
    public const string Ready = nameof(Ready);
    public const string Throw = nameof(Throw);
    public const string Hide = nameof(Hide);
    public const string Hidden = nameof(Hidden);
    public const string Jeer = nameof(Jeer);

    /// <summary>The hoodies of the three, from left to right.</summary>
    public static readonly Color[] Hoodies = [Color.Hex(0xb9bdd2), Color.Hex(0xc9797f), Color.Hex(0x86b894)];

    /// <summary>The red rubber ball that they throw.</summary>
    public static readonly Color Rubber = Color.Hex(0xe8484f);

    private static readonly Color Shadow = Color.Hex(0x1c1236);
    private static readonly Color Jeans = Color.Hex(0x35306a);
    private const string Glare = nameof(Glare);
    private static readonly Vector3 HoodCentre = new(0, 0.55f, 0);
    private static readonly Mesh Hood = Ball(0.72f, 0.78f, 0.7f);
    private static readonly Mesh Hollow = Ball(0.56f, 0.6f, 0.2f);
    private static readonly Vector3 HollowAt = new(0, 0, 0.62f);

    /// <param name="index">0, 1 or 2: the left one, the middle one and the right one.</param>
    public static Figure Model(SceneObject parent, int index)
    {
        Color hoodie = Hoodies[index];
        Figure kid = new Figure(parent, FormattableString.Invariant($"They {index + 1}"), aura: Rubber)
            .Pair("Shoe", "Root", new(0.34f, 0, 0.05f), Shoe())
            .Pair("Leg", "Root", new(0.3f, 1.5f, 0), Leg())
            .Joint("Body", "Root", new(0, 1.4f, 0), Body(hoodie))
            .Joint("Head", "Body", new(0, 1.95f, 0.3f), Head(hoodie), lag: new(0, 0.5f, 0.2f))
            .Face("Head", Hollow, HoodCentre + HollowAt, 1.0f, 1, Moods())
            .Pair("Arm", "Body", new(0.78f, 1.7f, 0.1f), Arm(hoodie), lag: new(0, -1.4f, 0))
            .Shadow(1.1f, 0.9f);
        kid.Object.LocalScale = new Vector3(index == 1 ? 1.12f : 1);
        kid.Material.Gloss = 0.08f;
        kid.Loop(Ready, 32, (p, t) => Stand(p, t))
            .Once(Appear, 16, Ready, (p, t) => Rise(p, Ease.OutBack.At(t), t))
            .Once(Throw, 16, Ready, (p, t) => Hurl(p, t))
            .Once(Hide, 16, Hidden, (p, t) => Rise(p, 1 - Ease.InQuad.At(t), t))
            .Loop(Hidden, 32, (p, t) => Rise(p, 0, t))
            .Loop(
                Jeer,
                16,
                (p, t) =>
                    Stand(p, t)
                        .Mood(Glare)
                        .Move("Root", 0, 0.2f * Hop(t, 2), 0)
                        .Both("Arm", -40, 0, 30 + 20 * Hop(t, 2))
            );
        kid.Animator.Play(Hidden);
        kid.FaceMark = kid["Head"].Mark("Face mark", 0, 0.55f, 0.72f, 180);
        return kid;
    }

    /// <summary>Where the ball sits in the right hand, on the arm's joint.</summary>
    public static SceneObject HandMark(Figure kid) => kid["ArmR"].Mark("Hand", 0.12f, -2.55f, 0.2f);

    public static Mesh Dodgeball(float radius) =>
        Ball(radius).Paint(Rubber) + Ring(radius * 0.99f, radius * 0.06f).Turn(0, 0, 90).Paint(Rubber * 0.7f);

    // Hunched, rocking from foot to foot, the right hand weighing what it holds.
    private static Pose Stand(Pose p, float t) =>
        p.Squash("Body", 0.03f * Wave(t, 2))
            .Turn("Body", 14, 0, 4 * Wave(t))
            .Turn("Head", -6, 10 * Wave(t, 1, 0.2f), 0)
            .Side("Arm", 1, -50 + 8 * Wave(t, 2), 0, 18)
            .Side("Arm", -1, 8 * Wave(t), 0, 8)
            .Stride("Leg", 4 * Wave(t));

    // Up out of the ground, as the shadow of a child grows when a door opens.
    private static Pose Rise(Pose p, float up, float t) =>
        Stand(p, t).Mood(Glare).Move("Root", 0, -4.6f * (1 - up), 0).Scale("Root", 0.2f + 0.8f * up);

    // Back, then the whole long arm over the top and down toward the hero.
    private static Pose Hurl(Pose p, float t)
    {
        float back = Arc(t, 0, 0.45f);
        float over = Ramp(t, 0.3f, 0.6f, Ease.OutQuad);
        return Stand(p, t)
            .Mood(Glare)
            .Turn("Body", 14 - 18 * back + 30 * over * (1 - Ramp(t, 0.7f, 1)), 0, 0)
            .Side("Arm", 1, -50 - 110 * back + 150 * over * (1 - Ramp(t, 0.7f, 1)), 0, 18)
            .Turn("Head", -12 * back);
    }

    private static Mesh Body(Color hoodie) =>
        (
            Lathe((0.6f, 0), (0.72f, 0.3f), (0.78f, 1.2f), (0.86f, 1.7f), (0.5f, 2.05f), (0, 2.1f))
                .Scale(1, 1, 0.8f)
                .Paint(hoodie)
                .Blend(hoodie * 0.6f, 0, 1.2f)
            // A pocket across the front, and the two strings of the hood.
            + Box(0.9f, 0.42f, 0.12f, 0.1f).At(0, 0.55f, 0.62f).Paint(hoodie * 0.8f)
            + Mesh.Repeat(2, i => Sweep((0.18f - 0.36f * i, 1.9f, 0.5f, 0.03f), (0.2f - 0.4f * i, 1.3f, 0.68f, 0.03f)))
                .Paint(Paints.Cream)
        ).Detail(0.7f);

    // The hood up over a head that is not quite there: a dark hollow where a face should be.
    private static Mesh Head(Color hoodie) =>
        (
            Hood.Paint(hoodie).Blend(hoodie * 0.8f, 1.2f, 0)
            + Hollow.At(HollowAt).Paint(Shadow)
            + Ring(0.56f, 0.1f).Turn(90, 0, 0).Scale(1, 1.08f, 1).At(0, 0, 0.64f).Paint(hoodie * 1.15f)
        )
            .At(HoodCentre)
            .Detail(0.7f);

    private static Mesh Arm(Color hoodie) =>
        Sweep((0, 0, 0, 0.26f), (0.1f, -1.2f, 0.05f, 0.22f), (0.12f, -2.1f, 0.12f, 0.24f)).Paint(hoodie)
        + Ball(0.3f, 0.34f, 0.28f).At(0.12f, -2.45f, 0.14f).Paint(Shadow * 1.6f);

    private static Mesh Leg() =>
        Sweep((0, 0, 0, 0.24f), (0.02f, -0.8f, 0.02f, 0.2f), (0.04f, -1.35f, 0.05f, 0.18f)).Paint(Jeans);

    private static Mesh Shoe() =>
        Ball(0.3f, 0.18f, 0.48f).At(0, 0.14f, 0.14f).Paint(Paints.Cream)
        + Tile(0.5f, 0.8f).At(0, 0.02f, 0.14f).Paint(Rubber * 0.8f);

    private static (string, string)[] Moods()
    {
        string eyes = Mirrored("""<ellipse cx="26" cy="-6" rx="12" ry="9" fill="#ffe9a0"/>""");
        string blink = Mirrored("""<rect x="14" y="-8" width="24" height="4" rx="2" fill="#ffe9a0"/>""");
        string glare = Mirrored(
            """<path d="M10-14L42-2Q40 8 26 8Q12 6 10-14Z" fill="#ffd24a"/><circle cx="28" cy="0" r="4" fill="#2b1740"/>"""
        );
        return [("Calm", eyes), ("Blink", blink), (Glare, glare)];
    }
}
