/*
 * Registers the looping states and holds the poses they are built from. The poses are layered: Wag
 * moves the tail, Stand and Gait build on it, and Sit and Run build on those. PurrkinActions
 * starts many of its one-shots from the same functions, so a change here shows there as well. A
 * loop must look the same at t = 0 and t = 1, which is why waves run a whole number of cycles.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Scenes.Characters.PurrkinFace;
using static Gloamery.Scenes.Kit.Motion;

namespace Gloamery.Scenes.Characters;

/// <summary>The states that Purrkin can stay in.</summary>
internal static class PurrkinStances
{
    /// <summary>
    /// CutsceneRecapIdle1 is twice as long as Stand and passes it 2 * t, which keeps the breathing
    /// at the same pace. Afraid holds the head at -22 until 0.4, swings to 22 by 0.5, holds again
    /// until 0.9 and returns to -22, so the loop closes.
    /// </summary>
    public static void Add(Figure figure) =>
        figure
            .Loop("Stand", 64, (p, t) => Stand(p, t))
            .Loop(
                "CutsceneRecapIdle1",
                128,
                (p, t) => Stand(p, 2 * t).Turn("Head", 0, 16 * Wave(t), 5 * Wave(t)).Both("Arm", -20, -20)
            )
            .Loop("Walk", 32, (p, t) => Gait(p, t, 32))
            .Loop("Run", 16, (p, t) => Run(p, t))
            .Loop("Float", 64, (p, t) => Float(p, t))
            .Loop("Fly", 32, (p, t) => Fly(p, t))
            .Loop(
                "Afraid",
                64,
                (p, t) =>
                    Cower(p, t, 0.35f).Turn("Head", 0, Keys(t, (0, -22), (0.4f, -22), (0.5f, 22), (0.9f, 22), (1, -22)))
            )
            .Loop("BodyTension", 16, (p, t) => Ready(p, t))
            .Loop("CrouchDown", 32, (p, t) => Cower(p, t, 1).Both("Arm", -60, 0, 20).Turn("Head", 8))
            .Loop(
                "HiddenForeground",
                64,
                (p, t) => Cower(p, t, 0.7f).Turn("Body", 0, 0, 6 * Wave(t)).Turn("Head", -8, 20 * Wave(t))
            )
            .Loop("Sitting", 32, (p, t) => Sit(p, t))
            .Loop(
                "SitAfraid",
                64,
                (p, t) =>
                    Sit(p, t)
                        .Mood(Worried)
                        .Move("Hips", 0.01f * Wave(t, 16), 0)
                        .Both("Arm", -52, -42)
                        .Both("Ear", -14, 0, -30)
            )
            .Loop(
                "PreHiFive",
                16,
                (p, t) =>
                    Stand(p, t)
                        .Mood(Brave)
                        .Side("Arm", -1, -20, 0, 84 + 12 * Wave(t))
                        .Scale("ArmL", 1.3f)
                        .Turn("Body", -4, 0, -10)
                        .Squash("Root", 0.06f * Wave(t))
            )
            .Loop(
                "Celebrate",
                16,
                (p, t) => Cheer(p, t).Move("Root", 0, 0.3f * Hop(t)).Squash("Root", 0.14f - 0.22f * Hop(t))
            )
            .Loop(
                "Sad",
                96,
                (p, t) =>
                    Stand(p, t)
                        .Mood(Sad)
                        .Turn("Head", 14)
                        .Both("Ear", 10, 0, -38)
                        .Turn("Tail", -50)
                        .Both("Arm", -14, 0, -10)
            )
            .Loop("Sleep", 128, Sleep);

    /// <summary>
    /// Breathes twice for each wag of the tail, with head and arms slightly out of step with the
    /// chest. One ear flicks once, between 0.7 and 0.78, and is otherwise still.
    /// </summary>
    public static Pose Stand(Pose p, float t) =>
        Wag(p, t)
            .Squash("Body", 0.025f * Wave(t, 2))
            .Turn("Head", 1.5f * Wave(t, 2, 0.15f), 0, 3 * Wave(t))
            .Both("Arm", 0, 0, 4 * Wave(t, 2, 0.1f))
            .Side("Ear", 1, 0, 0, -16 * Arc(t, 0.7f, 0.78f));

    /// <summary>
    /// The walking gait with a swing of 58 instead of 32. The head turns back 12 against the hips'
    /// 14, so he leans into the run but still looks ahead.
    /// </summary>
    public static Pose Run(Pose p, float t) =>
        Gait(p, t, 58).Turn("Hips", 14).Turn("Head", -12).Both("Ear", -24).Both("Arm", 0, 0, 22).Mood(Brave);

    /// <summary>
    /// The hips tip him 52 forward and the head lifts 42 of that again. The legs trail together at
    /// 24, and Stride adds a small opposite kick to each.
    /// </summary>
    public static Pose Fly(Pose p, float t) =>
        Wag(p, t)
            .Move("Hips", 0, 0.25f + 0.08f * Wave(t), -0.3f)
            .Turn("Hips", 52 + 4 * Wave(t, 1, 0.25f))
            .Turn("Head", -42)
            .Both("Arm", -20, 0, 66 + 12 * Wave(t, 2))
            .Both("Leg", 24)
            .Stride("Leg", 16 * Wave(t, 2))
            .Both("Ear", -18)
            .Turn("Tail", -40);

    /// <summary>
    /// The squash moves between 0.01 and 0.09, so he stays slightly crouched and never stretches;
    /// body and head turns cancel out to keep his gaze level.
    /// </summary>
    public static Pose Ready(Pose p, float t) =>
        Wag(p, t)
            .Mood(Brave)
            .Squash("Root", 0.05f + 0.04f * Wave(t, 1, 0.25f))
            .Turn("Body", 8)
            .Turn("Head", -8)
            .Both("Arm", -68, 0, 4)
            .Both("Leg", 0, 14, 12)
            .Both("Ear", -10, 0, -10);

    /// <summary>
    /// Lowering the hips by 0.26 leaves them at 0.16, and the body reaches 0.16 below them, so he
    /// sits right on the ground. The legs swing forward and shift 0.14 to come out in front of him.
    /// </summary>
    public static Pose Sit(Pose p, float t) =>
        Stand(p, t)
            .Move("Hips", 0, -0.26f)
            .Both("Leg", -82, 24)
            .Move("LegL", 0, 0, 0.14f)
            .Move("LegR", 0, 0, 0.14f)
            .Both("Arm", -30)
            .Turn("Tail", 14);

    /// <summary>
    /// The tail wags at double speed, which still closes the loop, and the arms wave between 80 and
    /// 104.
    /// </summary>
    public static Pose Cheer(Pose p, float t) =>
        Wag(p, 2 * t).Mood(Happy).Both("Arm", -10, 0, 92 + 12 * Wave(t)).Turn("Head", -8);

    /// <summary>Shrinks and shivers, from barely (0) to a ball (1).</summary>
    public static Pose Cower(Pose p, float t, float depth) =>
        p.Mood(Worried)
            .Move("Hips", 0.012f * Wave(t, 16), -0.17f * depth, -0.06f * depth)
            .Turn("Body", 20 * depth)
            .Move("Head", 0, -0.07f * depth)
            .Turn("Head", -14 * depth)
            .Both("Leg", -38 * depth, -14)
            .Both("Arm", -82, -42, -8)
            .Both("Ear", -14, 0, -22 - 22 * depth)
            .Turn("Tail", -28, 50)
            .Turn("TailTip", 0, 0, 6 * Wave(t, 16));

    /// <summary>
    /// The height stays between 0.23 and 0.47, so his feet keep clear of the ground throughout.
    /// </summary>
    private static Pose Float(Pose p, float t) =>
        Wag(p, t)
            .Move("Root", 0, 0.35f + 0.12f * Wave(t))
            .Turn("Hips", -8, 0, 5 * Wave(t, 1, 0.2f))
            .Both("Arm", 0, 0, 48 + 14 * Wave(t, 2))
            .Both("Leg", 8, 0, 8)
            .Stride("Leg", 18 * Wave(t, 2));

    /// <summary>
    /// The swing sets the size of the whole gait: at 32 the hips bob by 0.08, at 58 by 0.145. Arms
    /// go against the legs, and the head undoes three quarters of the body's twist so that the face
    /// stays forward.
    /// </summary>
    private static Pose Gait(Pose p, float t, float swing) =>
        Wag(p, t)
            .Move("Hips", 0, swing * 0.0025f * Hop(t + 0.25f, 2))
            .Turn("Body", 0, 0.2f * swing * Wave(t, 1, 0.25f), 3 * Wave(t))
            .Turn("Head", 0, -0.15f * swing * Wave(t, 1, 0.25f))
            .Stride("Leg", swing * Wave(t, 1, 0.25f))
            .Stride("Arm", -swing * Wave(t, 1, 0.25f));

    // On his back with his head toward -z, so that a bed's pillow takes him at yaw 180.
    private static void Sleep(Pose p, float t) =>
        p.Mood(Asleep)
            .Turn("Hips", -78)
            .Move("Hips", 0, -0.15f)
            .Turn("Head", 14, 14)
            .Squash("Body", 0.03f * Wave(t))
            .Both("Arm", -30, 0, 20)
            .Both("Ear", 0, 0, -14)
            .Turn("Tail", 0, 80);

    /// <summary>
    /// The tip runs a fifth of a cycle out of step with the base, so the tail bends as it swings.
    /// Cower and Sleep leave this out and set the tail themselves.
    /// </summary>
    private static Pose Wag(Pose p, float t) =>
        p.Turn("Tail", 0, 24 * Wave(t)).Turn("TailTip", 0, 0, 16 * Wave(t, 1, -0.2f));
}
