using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>The pigeon's shots. It stays in its chair in all of them but the scare.</summary>
internal sealed class PigeonShots(MonsterSet set, Figure pigeon)
{
    public static readonly Vector3 Start = new(-7.5f, 0, Parlour.PathZ);

    /// <summary>
    /// Low and far back, so that the hero's face keeps well above the hints, which land low in the middle, when the walk
    /// brings him there, and the pigeon's head stays under the top edge.
    /// </summary>
    public static readonly Vector3 WalkCamera = new(0, 2.2f, -17);

    public static readonly Vector3 WalkGaze = new(0, 2.4f, 2);

    /// <summary>Where the camera also looks until the first step: at the hero, waiting at the start.</summary>
    public static readonly Vector3 StartGaze = new(Start.X + 1, 1.6f, Start.Z);

    /// <summary>
    /// Left of the pigeon in its chair, so that it stands whole at the right of the picture, clear of the level's
    /// name above the middle.
    /// </summary>
    private static readonly Vector3 Chair = new(-2.6f, 6.0f, Parlour.ChairZ);
    private static readonly Vector3 Hiding = new(-5.2f, 0, -6.4f);

    /// <summary>From the moonlit window down to the chair, and across to where the hero waits.</summary>
    public Sequence Intro() =>
        set
            .Shots.Shot("Intro", 128)
            .Camera(0, new(-8, 6.5f, 2), new(-9.5f, 6, Parlour.BackWall), 34)
            .Camera(56, new(-3.4f, 5.0f, -10.5f), Chair, 36, 0, Ease.InOutQuad)
            // Held on the chair while the level's name is up, also at the faster return's speed, where the name's
            // seconds take more of the shot; then the walk's own framing, which takes the hero in where he waits.
            .Camera(104, new(-3.6f, 4.9f, -10.7f), Chair, 36)
            .Camera(128, WalkCamera, Vector3.Lerp(WalkGaze, StartGaze, 0.5f), 36, 0, Ease.InOutQuad)
            .Hero(0, Start, 90)
            .HeroPlays(0, "Afraid")
            .Doll(0, Start + new Vector3(-1.2f, 1.9f, -0.6f), 120)
            .DollPlays(0, "Float")
            .Play(pigeon, 0, Characters.Pigeon.Doze, 0);

    /// <summary>Along the furniture, from behind the armchair where the two of them hide.</summary>
    public Sequence Furniture() =>
        Drift("Furniture", new(-2.5f, 2.4f, -9.5f), new(4.5f, 2.6f, -7.5f), new(0, 3.2f, Parlour.ChairZ), 32)
            .Hero(0, Hiding, 150)
            .HeroPlays(0, "Afraid")
            .Doll(0, Hiding + new Vector3(-1.1f, 1.7f, -0.3f), 150)
            .DollPlays(0, "Float")
            .Play(pigeon, 0, Characters.Pigeon.Doze, 0);

    /// <summary>
    /// Close on the two of them whispering, while behind them the pigeon opens its eyes. The hero's face stays whole in
    /// the left third and above the hints' ring, which waits low in the middle.
    /// </summary>
    public Sequence PurrkinAndDoll() =>
        Drift("Whispering", new(-4.6f, 2.0f, -13), new(-3.8f, 2.2f, -13.2f), new(-3.2f, 2.0f, 0), 34)
            .Hero(0, Hiding, 195)
            .HeroPlays(0, "Afraid")
            .Doll(0, Hiding + new Vector3(1.3f, 1.7f, 0.2f), 215)
            .DollPlays(0, "Float")
            .Play(pigeon, 0, Characters.Pigeon.Doze, 0)
            .Play(pigeon, 96, Characters.Pigeon.Watch, 8)
            .Play(pigeon, 224, Characters.Pigeon.Doze, 8);

    /// <summary>The pigeon wakes, leaves its chair in one beat and towers over the hero.</summary>
    public Sequence Scare()
    {
        var seat = new Vector3(0, RockingChair.SeatHeight, Parlour.ChairZ);
        ParticleEmitter feathers = set.Wrapper.Emitter(
            Effects.Dust with
            {
                Color = Characters.Pigeon.Feathers.WithAlpha(0.85f),
                Burst = 16,
                Size = 0.45f,
                Seconds = 1.1f,
                Scatter = 6,
                Gravity = 1.2f,
                Area = new(1, 1.5f, 0.6f),
            },
            new(0, 2.5f, 0)
        );
        return set
            .Shots.Shot("Scare", 40)
            .Camera(0, new(0.4f, 1.6f, -8), new(0, 2.6f, 2), 44, -2)
            .Camera(6, new(0.6f, 1.2f, -7.2f), new(0, 3, 1.5f), 48, 5, Ease.OutCubic)
            .Camera(40, new(0.5f, 1.2f, -6.8f), new(0, 3.1f, 1.5f), 48, 7)
            .Shake(4, 24, 1.2f)
            .Hero(0, new(0.6f, 0, -0.6f), 180)
            .HeroPlays(0, "Scared", 0)
            .Doll(0, new(-1.9f, 1.4f, -1.2f), 160)
            .DollPlays(0, "Scared", 0)
            .Move(set.Wrapper, 0, seat, new(0, Parlour.ChairYaw, 0))
            .Move(set.Wrapper, 4, new(0.2f, 0.9f, 2), new(0, 180, 0), 1, Ease.OutQuad)
            .Move(set.Wrapper, 8, new(0.2f, 0, 1.5f), new(0, 180, 0), 1.05f, Ease.OutBack)
            .Play(pigeon, 0, Characters.Pigeon.Wake, 0)
            .Cue(4, feathers.Play);
    }

    /// <summary>A loop in which the camera drifts from one place to another and back.</summary>
    private Shot Drift(string name, Vector3 from, Vector3 to, Vector3 toward, float fov) =>
        set.Shots.Shot(name, 256).Drift(from, to, toward, fov);
}
