namespace Gloamery.Scenes.Kit;

/// <summary>
/// A sequence under construction, timed in quarter beats. Keys for one thing go in rising order, and each key's ease
/// shapes the way to it. A thing is let go after its last key, so the game may move it from there.
/// </summary>
public sealed class Shot
{
    private readonly ShotRig rig;
    private readonly Curve<Framing> framings = new(Framing.Lerp);
    private readonly Dictionary<object, (SequenceTrack Track, Curve<Placement> Keys)> paths = [];
    private readonly Dictionary<object, SequenceTrack> animated = [];
    private DOFTransformControlTrack? focusing;

    internal Shot(Sequence sequence, ShotRig rig) => (Sequence, this.rig) = (sequence, rig);

    public Sequence Sequence { get; }

    public static implicit operator Sequence(Shot shot) => shot.Sequence;

    /// <summary>A camera key; what it looks at is also what is in focus.</summary>
    public Shot Camera(
        float at,
        Vector3 from,
        Vector3 toward,
        float fov = 32,
        float roll = 0,
        Ease ease = Ease.InOutSine
    )
    {
        if (!framings.Any())
        {
            SceneObject focus = rig.Object.FindChild("Focus") ?? rig.Object.AddChild("Focus");
            focusing = Sequence.Add(new DOFTransformControlTrack(rig.View)).FocusOn(0, focus);
            Each(time => framings.At(time).Apply(rig.View, focus));
        }
        framings.Add(at, new Framing(from, toward, fov, roll), ease);
        return this;
    }

    /// <summary>
    /// Pulls the focus onto <paramref name="subject"/>, which stays sharp wherever it goes, until the shot ends or the
    /// focus is pulled again. Add it after the first camera key, which puts the focus where the camera looks.
    /// </summary>
    public Shot Focus(float at, SceneObject subject)
    {
        (focusing ?? throw new InvalidOperationException("A shot pulls focus only once it has a camera key.")).FocusOn(
            at * Tempo.QuarterBeat,
            subject
        );
        return this;
    }

    /// <summary>Holds the camera at its last key, and jumps to a new framing.</summary>
    public Shot Cut(float at, Vector3 from, Vector3 toward, float fov = 32, float roll = 0)
    {
        framings.Add(at, framings.At(at));
        return Camera(at, from, toward, fov, roll);
    }

    /// <summary>Jolts the camera, dying away over a span. Add it after the first camera key.</summary>
    public Shot Shake(float at, float quarterBeats = 12, float degrees = 1) =>
        Each(time =>
        {
            float strength = time < at ? 0 : degrees * Scalar.InverseLerp(at + quarterBeats, at, time);
            rig.View.Object.LocalRotation *= Rotations.Euler(
                strength * MathF.Sin(time * 2.1f),
                strength * MathF.Sin(time * 1.4f + 1),
                0
            );
        });

    /// <summary>A key for the hero's marker; yaw 180 faces the audience.</summary>
    public Shot Hero(float at, Vector3 position, float yaw = 0, Ease ease = Ease.InOutSine) =>
        Key(
            CutsceneManager.BINDTRACK_PURRKIN_TRANSFORM,
            rig.HeroMark,
            at,
            new Placement(position, new(0, yaw, 0), 1),
            ease
        );

    public Shot HeroPlays(float at, string state, float fade = 4) =>
        Animate(CutsceneManager.BINDTRACK_PURRKIN_ANIMATOR, at, state, fade);

    public Shot Doll(float at, Vector3 position, float yaw = 0, Ease ease = Ease.InOutSine) =>
        Key(
            CutsceneManager.BINDTRACK_DOLL_TRANSFORM,
            rig.DollMark,
            at,
            new Placement(position, new(0, yaw, 0), 1),
            ease
        );

    public Shot DollPlays(float at, string state, float fade = 4) =>
        Animate(CutsceneManager.BINDTRACK_DOLL_ANIMATOR, at, state, fade);

    /// <summary>A key for any object, local to its parent.</summary>
    public Shot Move(
        SceneObject thing,
        float at,
        Vector3 position,
        Vector3 angles = default,
        float scale = 1,
        Ease ease = Ease.InOutSine
    ) => Key(thing, thing, at, new Placement(position, angles, scale), ease);

    /// <summary>Cross-fades a figure to a state over <paramref name="fade"/> quarter beats.</summary>
    public Shot Play(Figure figure, float at, string state, float fade = 4) =>
        Animate(figure.Animator, at, state, fade);

    /// <summary>Keeps an object active from one moment up to another, and inactive for the rest of the shot.</summary>
    public Shot Show(SceneObject thing, float from = 0, float until = float.MaxValue) =>
        Each(time =>
        {
            if (thing.Exists())
                thing.SetActive(time >= from && time < until);
        });

    /// <summary>Destroys a prop for good once its moment is over, so that nothing is left of it to draw.</summary>
    public Shot Remove(SceneObject thing, float at) => Cue(at, thing.Add<DestroyObjectCtrl>().Destroy);

    public Shot Hide(SceneObject thing) => Show(thing, 0, 0);

    /// <summary>A camera that drifts from one place to another and back, over a loop of 256 quarter beats.</summary>
    public Shot Drift(Vector3 from, Vector3 to, Vector3 toward, float fov) =>
        Camera(0, from, toward, fov).Camera(128, to, toward, fov).Camera(256, from, toward, fov);

    /// <summary>
    /// The hero and the doll on their own, standing and floating, while the camera drifts from one side of them to the
    /// other and back over 256 quarter beats.
    /// </summary>
    public Shot FriendsAlone(Vector3 hero, Vector3 doll) =>
        Drift(new(-5, 4, -12), new(5, 4, -12), new(0, 2, 3), 36)
            .Hero(0, hero, 180)
            .HeroPlays(0, "Stand")
            .Doll(0, doll, 200)
            .DollPlays(0, "Float");

    /// <summary>Calls back with the time in quarter beats whenever a moment of the shot is shown.</summary>
    public Shot Each(Action<float> show)
    {
        Sequence
            .AddTrack("Each", rig)
            .Sample<ShotRig>(0, Sequence.Duration, (_, seconds) => show(seconds / Tempo.QuarterBeat));
        return this;
    }

    /// <summary>Runs an action whenever play passes a moment.</summary>
    public Shot Cue(float at, Action action)
    {
        Sequence.AddTrack("Cue").Cue(at * Tempo.QuarterBeat, action);
        return this;
    }

    private Shot Animate(object who, float at, string state, float fade)
    {
        if (!animated.TryGetValue(who, out SequenceTrack? track))
            animated[who] = track = Sequence.AddTrack(who as string ?? "Animator", who as Animator);
        track.Animate(at * Tempo.QuarterBeat, state, fade * Tempo.QuarterBeat);
        return this;
    }

    // One clip leads up to each key, so that nothing is written once the last key has passed.
    private Shot Key(object who, SceneObject? thing, float at, Placement placement, Ease ease)
    {
        if (!paths.TryGetValue(who, out var path))
            paths[who] = path = (
                Sequence.AddTrack(who as string ?? thing?.Find<ShotBinding>()?.Track ?? "Move", thing),
                new Curve<Placement>(Placement.Lerp)
            );
        float start = path.Keys.Any() ? path.Keys.End : 0;
        path.Keys.Add(at, placement, ease);
        path.Track.Sample<SceneObject>(
            start * Tempo.QuarterBeat,
            (at - start) * Tempo.QuarterBeat,
            (target, seconds) => path.Keys.At(start + seconds / Tempo.QuarterBeat).Apply(target)
        );
        return this;
    }

    private readonly record struct Framing(Vector3 From, Vector3 Toward, float Fov, float Roll)
    {
        public static Framing Lerp(Framing a, Framing b, float t) =>
            new(
                Vector3.Lerp(a.From, b.From, t),
                Vector3.Lerp(a.Toward, b.Toward, t),
                float.Lerp(a.Fov, b.Fov, t),
                float.Lerp(a.Roll, b.Roll, t)
            );

        public void Apply(PointOfView view, SceneObject focus)
        {
            view.Object.LocalPosition = From;
            view.Object.LocalRotation = Rotations.Look(Toward - From) * Rotations.Euler(0, 0, Roll);
            view.getCamera()!.FieldOfView = Fov;
            focus.LocalPosition = Toward;
        }
    }

    private readonly record struct Placement(Vector3 Position, Vector3 Angles, float Scale)
    {
        public static Placement Lerp(Placement a, Placement b, float t) =>
            new(
                Vector3.Lerp(a.Position, b.Position, t),
                Vector3.Lerp(a.Angles, b.Angles, t),
                float.Lerp(a.Scale, b.Scale, t)
            );

        public void Apply(SceneObject thing) =>
            (thing.LocalPosition, thing.LocalEulerAngles, thing.LocalScale) = (Position, Angles, new Vector3(Scale));
    }
}
