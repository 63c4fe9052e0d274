/*
 * Draws the number of bad vibes left as up to six puffs, in step with the element's two events.
 * OnBadVibesChanged and OnShaken only record the count, the wear and the jolt and start effects or
 * animations; OnFrame then eases the puffs toward that state. Puffs go in reverse order of Places,
 * so the one at index left - 1 is the next to be blown away.
 */
using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// Shows the bad vibes that are left as puffs round the storm cloud. A shake jolts the nearest puff and wears it down;
/// the eighth blows it away. The cloud and its bad dream sulk while any is left, and cheer up when the last one goes.
/// </summary>
public sealed class GloomPuffs : Component
{
    private const int Shown = 6;
    private const float Grow = 7;

    private static readonly Vector3[] Places =
    [
        new(-2.6f, 0.8f, -0.9f),
        new(2.6f, 0.7f, -0.9f),
        new(-1.4f, 1.8f, -1.1f),
        new(1.5f, 1.8f, -1.1f),
        new(-3.2f, -0.5f, -0.7f),
        new(3.2f, -0.6f, -0.7f),
    ];

    private readonly SceneObject[] puffs = new SceneObject[Shown];
    private readonly float[] sizes = new float[Shown];
    private ParticleEmitter pop = null!;
    /// <summary>
    /// Capped at Shown, so left - 1 is a valid index while any puff is left, and matches no puff at
    /// zero.
    /// </summary>
    private int left;
    private int shakes;
    private float jolt;
    private float joltSide = 1;
    private bool wasScaring;

    public required BadVibeTriggerable Element { get; init; }

    public required Animator Gloom { get; init; }

    public required Animator Sulker { get; init; }

    protected override void OnStart()
    {
        var material = new Material { Rim = Paints.Moonlight * 0.25f };
        for (int i = 0; i < Shown; i++)
        {
            puffs[i] = Object.AddChild("Bad vibe", Places[i]).Show(Characters.Gloom.Puff(i), material);
            // With left at zero too, the puffs stay invisible until the first count arrives and
            // OnFrame grows them.
            puffs[i].LocalScale = Vector3.Zero;
        }
        pop = Object.Emitter(Effects.Sparkle with { Color = Paints.Lamplight, OtherColor = Paints.Lilac, Burst = 22 });
        pop.PlaysWhenEnabled = false;
        Element.OnBadVibesChanged += OnBadVibesChanged;
        Element.OnShaken += OnShaken;
        Sulker.Play("Sad");
    }

    protected override void OnDestroy()
    {
        // Undoes OnStart's subscriptions, so that the element no longer calls or holds on to a
        // removed component.
        Element.OnBadVibesChanged -= OnBadVibesChanged;
        Element.OnShaken -= OnShaken;
    }

    protected override void OnFrame()
    {
        float delta = Time.Delta;
        if (Element.IsScaring() && !wasScaring)
            Gloom.Play(Characters.Gloom.Rumble);
        // Remembered for the next frame, so that the rumble starts once per scare and not on every
        // frame of it.
        wasScaring = Element.IsScaring();
        // Exponential decay does not depend on the frame rate: after 0.1 seconds about 37% of the
        // jolt is left.
        jolt *= MathF.Exp(-10 * delta);
        for (int i = 0; i < Shown; i++)
        {
            bool nearest = i == left - 1;
            // Three shakes shrink the nearest puff to 0.82 of its size; the puffs behind it stay
            // whole.
            float target = i < left ? (nearest ? 1 - 0.06f * shakes : 1) : 0;
            // The clamp keeps a frame longer than 1/7 second from overshooting the target.
            sizes[i] += (target - sizes[i]) * Math.Clamp(Grow * delta, 0, 1);
            float wobble = nearest ? jolt * joltSide : 0;
            puffs[i].LocalScale = new Vector3(1.3f * sizes[i] * (1 + 0.04f * MathF.Sin(3 * (float)Time.Scaled + i)));
            puffs[i].LocalPosition =
                Places[i] + new Vector3(0.45f * wobble, 0.12f * MathF.Sin(2 * (float)Time.Scaled + i), 0);
        }
    }

    private void OnBadVibesChanged(int count)
    {
        // This is the capped count, so a drop from 8 to 7 pops nothing: before is 6, and 7 is not
        // less.
        int before = left;
        (left, shakes) = (Math.Min(count, Shown), 0);
        if (count < before && before > 0)
        {
            // A drop of several at once still gives one burst, at the foremost puff that was
            // showing.
            pop.Object.LocalPosition = Places[before - 1];
            pop.Play();
        }
        if (count > before && before == 0)
        {
            Gloom.CrossFade(Characters.Gloom.Sulk, 0.3f);
            Sulker.CrossFade("Sad", 0.3f);
        }
        else if (count == 0 && before > 0 && !Element.IsScaring())
        {
            // Reached only outside a scare, so that the cheer does not cut into the rumble.
            Gloom.CrossFade(Characters.Gloom.Cheer, 0.2f);
            Sulker.CrossFade("Celebrate", 0.2f);
        }
    }

    private void OnShaken(int taken)
    {
        // The remainder returns to zero when a puff's last shake lands, so the next puff starts
        // unworn.
        shakes = taken % BadVibeTriggerable.MAX_SHAKE_COUNT;
        jolt = 1;
        joltSide = -joltSide;
    }
}
