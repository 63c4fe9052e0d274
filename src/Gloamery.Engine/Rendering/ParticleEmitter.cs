/*
 * Keeps a queue of particles that store only their number, birth time, origin and facing. Play and
 * OnLateFrame add to it through Emit, and OnLateFrame also removes the expired. Record works out
 * place, size and colour afresh from age and Style at each drawing, so a new Style also changes
 * particles already on their way.
 */
namespace Gloamery.Engine.Rendering;

/// <summary>Sends out particles on scaled time. They stay where they were sent when the emitter moves on.</summary>
public sealed class ParticleEmitter : Renderer
{
    private readonly Queue<Particle> particles = [];
    /// <summary>
    /// Runs on through OnEnable, so a replay gets new numbers and with them new random traits.
    /// </summary>
    private int born;
    /// <summary>
    /// The fraction of a particle carried between frames: at 0.16 a frame, the seventh reaches
    /// 1.12, sends one and keeps 0.12.
    /// </summary>
    private float owed;

    public required ParticleStyle Style { get; set; }

    public bool PlaysWhenEnabled { get; set; } = true;

    /// <summary>Destroys its object when the last particle has died: for an effect that is made to play once.</summary>
    public bool DestroysWhenDone { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Includes particles that have faded out early but are not yet dequeued.
    /// </summary>
    public int Count => particles.Count;

    public void Play()
    {
        // A style with only a burst never counts as playing, so DestroysWhenDone can act without a
        // call to Stop.
        IsPlaying = Style.Rate > 0;
        Emit(Style.Burst);
    }

    /// <summary>Sends no more; those on their way live out their time.</summary>
    public void Stop() => IsPlaying = false;

    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
            particles.Enqueue(new Particle(born++, Time.Scaled, Object.Position, Object.Rotation));
    }

    internal override void Record(FrameDescription frame, in ViewState view)
    {
        foreach (Particle particle in particles)
        {
            // The share is fixed per particle, so a lower quality leaves out the same ones each
            // frame instead of flickering.
            if (particle.Share(9) < frame.Quality.Particles)
                Record(frame.Sparks, view, particle);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        particles.Clear();
        if (PlaysWhenEnabled)
            Play();
    }

    protected internal override void OnLateFrame()
    {
        // The queue is in order of birth, so checking its head is enough.
        while (particles.TryPeek(out Particle oldest) && Time.Scaled - oldest.BornAt > Style.Seconds)
            particles.Dequeue();
        if (IsPlaying)
        {
            owed += Style.Rate * Time.Delta;
            Emit((int)owed);
            owed %= 1;
        }
        else if (DestroysWhenDone && particles.Count == 0)
            Object.Destroy();
    }

    private void Record(QuadBatch batch, in ViewState view, in Particle particle)
    {
        ParticleStyle style = Style;
        float age = (float)(Time.Scaled - particle.BornAt);
        // Each particle lives between 65% and 100% of Seconds, so none outlasts its place in the
        // queue.
        float life = age / (style.Seconds * (0.65f + 0.35f * particle.Share(6)));
        if (life >= 1)
            return;

        // Distance covered at a starting speed of 1 that decays with drag: drag 2 at age 1 gives
        // about 0.43, nearing 0.5. Without drag the division would fail.
        float travel = style.Drag > 0 ? (1 - MathF.Exp(-style.Drag * age)) / style.Drag : age;
        Vector3 scatter = Vector3.Normalize(particle.Offset(3)) * style.Scatter * (0.5f + 0.5f * particle.Share(7));
        Vector3 local = particle.Offset(0) * style.Area + (style.Velocity + scatter) * travel;
        Vector3 position =
            particle.Origin + particle.Facing.Rotate(local) - Vector3.UnitY * style.Gravity * age * age / 2;

        float size = style.Size * float.Lerp(1, style.Growth, life) * (0.6f + 0.4f * particle.Share(8));
        (float sin, float cos) = float.SinCosPi(style.Spin * (2 * particle.Share(10) - 1) * (age + 1) / 180);
        Vector4 color = Color.Lerp(style.Color, style.OtherColor ?? style.Color, particle.Share(11)).ToVector4();
        color.W *= Material.Presence * Scalar.InverseLerp(0, style.FadeIn, life) * Scalar.InverseLerp(1, 0.55f, life);
        (Vector3 right, Vector3 up) = (view.Right * cos + view.Up * sin, view.Up * cos - view.Right * sin);
        batch.Add(style.Shape, position, right * size, up * size, color, style.Glows ? QuadBatch.Glowing : 0);
    }

    private readonly record struct Particle(int Number, double BornAt, Vector3 Origin, Quaternion Facing)
    {
        /// <summary>
        /// Traits 0 to 11 are taken, as each Offset uses three; reusing one would tie two
        /// properties together.
        /// </summary>
        public float Share(int trait) => Noise.Share(Number, trait);

        public Vector3 Offset(int trait) =>
            new Vector3(Share(trait), Share(trait + 1), Share(trait + 2)) * 2 - Vector3.One;
    }
}
