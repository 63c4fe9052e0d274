using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;
using static Gloamery.Scenes.Kit.Motion;

namespace Gloamery.Scenes.Characters;

/// <summary>
/// A wind-up toy rabbit that scampers about the dark house on its own: knee-high, round, pastel, with long ears and a
/// brass key turning in its back. It is there to be mistaken for something worse, and never could be: it is small,
/// bright and hops.
/// </summary>
public static class ToyRabbit
{
    public const string Run = nameof(Run);

    public static Figure Model(SceneObject parent, string name, Color fur)
    {
        Figure rabbit = new Figure(parent, name)
            .Joint("Body", "Root", new(0, 0.55f, 0), Ball(0.45f, 0.42f, 0.55f).Paint(fur))
            .Joint("Head", "Body", new(0, 0.45f, 0.35f), Ball(0.32f).Paint(fur) + Eyes())
            .Pair("Ear", "Head", new(0.12f, 0.25f, -0.05f), Ear(fur), lag: new(0, 0.6f, -0.3f))
            .Joint("Key", "Body", new(0, 0.2f, -0.55f), Key())
            .Pair("Foot", "Root", new(0.2f, 0.12f, 0.1f), Ball(0.14f, 0.12f, 0.22f).Paint(Paints.Cream))
            .Shadow(0.55f)
            .Loop(
                Run,
                8,
                (p, t) => p.Move("Root", 0, 0.35f * Hop(t)).Turn("Body", -10 * Hop(t)).Turn("Key", 0, 0, 360 * t)
            )
            .Loop("Sit", 32, (p, t) => p.Squash("Body", 0.03f * Wave(t)).Turn("Key", 0, 0, 90 * t));
        return rabbit;
    }

    private static Mesh Eyes() =>
        (
            Ball(0.06f).At(0.12f, 0.05f, 0.28f).Paint(Paints.Ink) + Ball(0.05f).At(0, -0.05f, 0.32f).Paint(Paints.Rose)
        ).Mirrored();

    private static Mesh Ear(Color fur) =>
        Sweep((0, 0, 0, 0.08f), (0.02f, 0.35f, 0, 0.09f), (0.04f, 0.6f, -0.05f, 0.05f)).Paint(fur)
        + Sweep((0, 0.05f, 0.05f, 0.04f), (0.02f, 0.45f, 0.05f, 0.04f)).Paint(Paints.Rose);

    private static Mesh Key() =>
        Sweep((0, 0, 0, 0.04f), (0, 0, -0.25f, 0.04f)).Paint(Paints.Amber)
        + Ring(0.14f, 0.04f).Turn(90, 0, 0).At(0, 0.1f, -0.3f).Paint(Paints.Amber)
        + Ring(0.14f, 0.04f).Turn(90, 0, 0).At(0, -0.1f, -0.3f).Paint(Paints.Amber);
}
