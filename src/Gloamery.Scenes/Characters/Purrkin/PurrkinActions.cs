/*
 * Registers the one-shot states, each with a name, a length, the state that follows and a function
 * that poses the figure for t from 0 to 1. Many of these functions begin with a stance from
 * PurrkinStances and add offsets to it, since turns and moves on one joint add up. Offsets that
 * fade out by t = 1 let the next state take over without a jump. Left and right versions share one
 * function and differ by a sign.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Scenes.Characters.PurrkinFace;
using static Gloamery.Scenes.Characters.PurrkinStances;
using static Gloamery.Scenes.Kit.Motion;

namespace Gloamery.Scenes.Characters;

/// <summary>
/// The states that Purrkin plays once. Those that answer a press skip the wind-up and are at full stretch within a
/// frame or two.
/// </summary>
internal static class PurrkinActions
{
    /// <summary>
    /// The follow-up is a state's name, AnimatorState.Previous to go back, or null for none. Check
    /// the sign before reusing a helper: RunDodgeRight and WaveRight pass 1, but CornerJumpRight
    /// passes -1, because Leap counts from his own side. RunJump holds Run at phase 0 and turns the
    /// hips a full 360, so he comes out at the angle he went in.
    /// </summary>
    public static void Add(Figure figure)
    {
        figure
            .Once("Scared", 40, "Afraid", Startle)
            .Once(
                "WakeUp",
                28,
                "SitAfraid",
                (p, t) =>
                    Sit(p, t)
                        .Mood(Terrified)
                        .Move("Root", 0, 0.5f * Arc(t, 0, 0.4f))
                        .Squash("Root", 0.3f * Settle(t, 0.4f))
                        .Both("Arm", 0, 0, 70)
            )
            .Once("FailCornerJump", 28, AnimatorState.Previous, Trip)
            .Once("CornerJumpRight", 20, "Celebrate", (p, t) => Leap(p, t, -1))
            .Once("CornerJumpLeft", 20, "Celebrate", (p, t) => Leap(p, t, 1))
            .Once(
                "AfterJumpForeground",
                12,
                "HiddenForeground",
                (p, t) =>
                    Cower(p, t, 0.7f)
                        .Move("Root", 0, 0.5f * (1 - Ramp(t, 0, 0.25f, Ease.InQuad)))
                        .Squash("Root", 0.5f * Settle(t, 0.2f))
            )
            .Once(
                "RunJump",
                16,
                "Run",
                (p, t) =>
                    Run(p, 0)
                        .Move("Root", 0, 2 * Hop(t))
                        .Turn("Hips", 360 * Ramp(t, 0.1f, 0.9f))
                        .Both("Leg", -50 * Hop(t))
            )
            .Once("RunDodgeRight", 12, "Run", (p, t) => Swerve(p, t, 1))
            .Once("RunDodgeLeft", 12, "Run", (p, t) => Swerve(p, t, -1))
            .Once("SilentStepLowerFoot1", 12, null, (p, t) => Tiptoe(p, t, 1))
            .Once("SilentStepLowerFoot2", 12, null, (p, t) => Tiptoe(p, t, -1))
            .Once(
                "FlyGoUp",
                10,
                "Fly",
                (p, t) => Fly(p, t).Both("Arm", 0, 0, -60 * Settle(t, 0, 1)).Squash("Hips", -0.3f * Settle(t))
            )
            .Once("FlyTwirl", 14, "Fly", (p, t) => Fly(p, t).Mood(Happy).Turn("Hips", 0, 360 * Ease.OutQuad.At(t)))
            .Once("HiFive", 24, "Celebrate", HiFive)
            .Once(
                "ThrowUpDoll",
                24,
                "Celebrate",
                (p, t) =>
                    Cheer(p, t)
                        .Both("Arm", -50 * (1 - t))
                        .Turn("Head", -18)
                        .Move("Root", 0, 0.8f * Arc(t, 0, 0.6f))
                        .Squash("Root", -0.2f * Arc(t, 0, 0.4f) + 0.3f * Settle(t, 0.6f, 1))
            )
            .Once("WaveRight", 16, "Stand", (p, t) => Greet(p, t, 1))
            .Once("WaveLeft", 16, "Stand", (p, t) => Greet(p, t, -1))
            .Once(
                "PassBall",
                16,
                "Sitting",
                (p, t) =>
                    Sit(p, t)
                        .Mood(Happy)
                        .Turn("Body", 26 * Push(t))
                        .Turn("Head", -20 * Push(t))
                        .Both("Arm", -70 * Push(t), -18)
            )
            .Once(
                "PassBallWrong",
                32,
                "Sitting",
                (p, t) =>
                    Sit(p, t)
                        .Mood(t < 0.5f ? Ouch : Sad)
                        .Turn("Hips", -42 * Push(t))
                        .Both("Arm", 0, 0, 70 * Push(t))
                        .Both("Ear", 0, 0, -34)
            );
        // Depends on a condition rather than on a state running out: he leaves Stand for
        // BodyTension when the "Tension" bool is set.
        figure.Animator.Add(new AnimatorTransition("Stand", "BodyTension", animator => animator.GetBool("Tension")));
    }

    /// <summary>
    /// The shared curve of a quick gesture. It starts at 0.4 so that the first frame already moves,
    /// and ends at 0 to hand over smoothly: PassBall's body turn of 26 goes from 10.4 to 26 at t =
    /// 0.18, then back to 0.
    /// </summary>
    private static float Push(float t) => Keys(t, (0, 0.4f), (0.18f, 1), (0.45f, 0.9f), (1, 0));

    /// <summary>
    /// The jump's arc begins before t = 0, so he is already off the ground in the first frame. He
    /// lands at 0.36, where the backward slide stops and the squash begins; move those times
    /// together.
    /// </summary>
    private static void Startle(Pose p, float t) =>
        p.Mood(Terrified)
            .Move("Root", 0.02f * Wave(t, 12), 0.7f * Arc(t, -0.03f, 0.36f), -0.4f * Ramp(t, 0, 0.36f))
            .Squash("Root", -0.22f * Arc(t, -0.1f, 0.25f) + 0.3f * Settle(t, 0.36f, 2.5f))
            .Turn("Body", -12)
            .Both("Arm", -24, 0, 84 + 14 * Wave(t, 6))
            .Both("Leg", -14, 0, 30 * Arc(t, -0.1f, 0.36f) + 8)
            .Both("Ear", 0, 0, 14)
            .Turn("Tail", 34)
            .Scale("TailTip", 1.7f, 1.2f, 1.7f);

    /// <summary>
    /// May return to any state, so the fall, the flailing arms and the drooping ears all fade to
    /// nothing by t = 1.
    /// </summary>
    private static void Trip(Pose p, float t)
    {
        // Starts part of the way down, hits the ground at 0.16, stays there until 0.62 and then
        // gets up. The landing squash below starts at the same 0.16.
        float down = Keys(t, (0, 0.3f), (0.16f, 1), (0.62f, 1), (1, 0));
        p.Mood(Ouch)
            .Move("Hips", 0, -0.24f * down + 0.25f * Arc(t, 0, 0.16f))
            .Turn("Hips", -26 * down, 0, 12 * Settle(t, 0.16f, 2))
            .Squash("Root", 0.3f * Settle(t, 0.16f, 2))
            .Both("Leg", -76 * down, 20 * down)
            .Both("Arm", 40 * Wave(t, 3) * (1 - t), 0, 64 * down)
            .Both("Ear", 0, 0, -40 * down);
    }

    // A spinning leap to his own right (1) or left (-1).
    private static void Leap(Pose p, float t, int side) =>
        Cheer(p, t)
            .Move("Root", 0, 1.3f * Arc(t, -0.04f, 0.5f))
            .Turn("Hips", 0, 0, -side * Keys(t, (0, 40), (0.15f, 60), (0.5f, -10), (0.8f, 0)))
            .Both("Leg", 0, 0, 36 * Arc(t, -0.1f, 0.5f))
            .Squash("Root", -0.2f * Arc(t, -0.1f, 0.3f) + 0.45f * Settle(t, 0.5f, 1));

    /// <summary>
    /// Plays one whole gait cycle, so it ends in the phase where Run begins. The lean goes from
    /// 15.2 to 38 and back to 0 by way of Push.
    /// </summary>
    private static void Swerve(Pose p, float t, int side) =>
        Run(p, t)
            .Move("Root", 0, 0.45f * Hop(t))
            .Turn("Hips", 0, 0, -side * 38 * Push(t))
            .Both("Arm", 0, 0, 50 * Push(t));

    // One foot comes down without a sound, and the other rises for the next step.
    private static void Tiptoe(Pose p, float t, int foot)
    {
        // The weight is across by 0.45, while the other foot starts to rise at 0.3, so the two
        // movements overlap.
        float shift = Ramp(t, 0, 0.45f, Ease.OutQuad);
        // The two steps can alternate without a jump in legs or lean: foot 1 ends with its own leg
        // at 0, the other at -62 and the body at -7, which is just how foot -1 starts.
        p.Mood(Worried)
            .Move("Hips", 0, 0.06f - 0.1f * Arc(t, 0, 0.6f))
            .Turn("Body", 12, 0, -foot * 7 * (2 * shift - 1))
            .Turn("Head", -10)
            .Side("Leg", foot, -62 * (1 - shift))
            .Side("Leg", -foot, -62 * Ramp(t, 0.3f, 1))
            .Both("Arm", -84, 0, 8)
            .Both("Ear", 0, 0, -18)
            .Turn("Tail", 16, foot * 24 * shift);
    }

    /// <summary>
    /// Uses the left arm, as PreHiFive does. Its stretch starts at 1 + 0.7 * 0.4 = 1.28, close to
    /// the 1.3 held there, and peaks at 1.7 before shrinking back to 1.
    /// </summary>
    private static void HiFive(Pose p, float t) =>
        p.Mood(Happy)
            .Move("Root", 0, 0.5f * Arc(t, -0.15f, 0.55f))
            .Squash("Root", 0.35f * Settle(t, 0.55f, 1))
            .Turn("Body", 0, 14 * Push(t), -14)
            .Side("Arm", -1, -14, 0, 80)
            .Scale("ArmL", 1 + 0.7f * Push(t))
            .Side("Arm", 1, 24, 0, 30)
            .Side("Leg", 1, 50 * Arc(t, -0.15f, 0.55f));

    /// <summary>
    /// Side takes the sign, but Scale needs the joint's full name, so the two must pick the same
    /// arm: 1 is "ArmR" and -1 is "ArmL".
    /// </summary>
    private static void Greet(Pose p, float t, int side) =>
        Stand(p, t)
            .Mood(Happy)
            .Turn("Body", 0, 0, side * 12 * Push(t))
            .Side("Arm", side, -18, 0, 88 + 24 * Wave(t, 2))
            .Scale(side > 0 ? "ArmR" : "ArmL", 1 + 0.35f * Push(t));
}
