/*
 * Builds the sky, the note template, the markers and four shots for a NotesTriggerableElement. The
 * hero stays near x 0 while the scenery streams toward +x, which makes him seem to fly. Cruise is
 * the ambient flight; WindUp leads to either HighFive or Miss. Those three share one ring flare,
 * made in Build before them: WindUp animates it and the other two keep it dark. DollPlace and
 * HeroYaw give the resting pose that markers and shots have in common.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The notes track: a flight along a stave above the clouds. The hero flies toward -x and the camera looks along -z,
/// so on the screen he flies to the right.
/// </summary>
public static class NotesTemplate
{
    private const float NoteColumn = -9.5f;
    /// <summary>
    /// A yaw of -90 would face straight along -x; stopping 24 degrees short turns him partly toward
    /// the camera at +z.
    /// </summary>
    private const float HeroYaw = -66;
    private const float SkyWidth = 130;

    /// <summary>
    /// Behind the hero and above him. The doll's marker, Cruise and the last doll keys of HighFive
    /// and Miss all use it, so she returns to the place where she normally flies.
    /// </summary>
    private static readonly Vector3 DollPlace = new(2.3f, 1.7f, -0.3f);
    private static readonly Vector3 Clap = new(-0.1f, 1.45f, 0.6f);

    /// <summary>
    /// Modelled with the flag toward +x, then turned by 180 degrees, because the camera looks along
    /// -z and would otherwise show the note mirrored.
    /// </summary>
    private static readonly Mesh Note = (
        Ball(0.4f, 0.31f, 0.24f).Turn(0, 0, 22).At(-0.16f, -0.36f, 0)
        + Extrude("M.08-.3V.8H.23Q.3 .5 .55 .38Q.8 .18 .6-.14Q.58 .2 .23 .3V-.3Z", 0.16f, 0.05f)
    )
        .Paint(Paints.Lamplight)
        .Blend(Color.Hex(0xff9a3c), -0.7f, 0.3f)
        .Turn(0, 180, 0);

    [Template("notesTriggerable")]
    public static void Build(SceneObject root)
    {
        var set = new MonsterSet(root);
        BuildSky(set.Stage);
        set.HeroMark.LocalEulerAngles = set.DollMark.LocalEulerAngles = new Vector3(0, HeroYaw, 0);
        set.DollMark.LocalPosition = DollPlace;
        // A burst of 0 with a steady rate gives a continuous trail. It starts behind the hero and
        // blows backward in his marker's own space, so it follows HeroYaw. The with expression
        // makes a copy and leaves Effects.Sparkle as it was.
        set.HeroMark.AddChild("Wake", new Vector3(0, 0.6f, -0.8f))
            .Add(
                new ParticleEmitter
                {
                    Style = Effects.Sparkle with
                    {
                        Burst = 0,
                        Rate = 16,
                        Size = 0.26f,
                        Velocity = new(0, 0, -7),
                        Scatter = 1,
                        Drag = 1,
                        Gravity = 0,
                    },
                    Material = set.Stage.Solid,
                }
            );

        // Dark until WindUp raises the brightness.
        var ring = set
            .Marks.AddChild("Ring", Clap)
            .Add(
                new Flare
                {
                    Shape = SparkShape.Ring,
                    Color = Paints.Lamplight,
                    Brightness = 0,
                    Material = set.Stage.Solid,
                }
            );
        PointOfView gaze = set.Marks.Gaze("Gaze", -4.6f, 0.9f, 0);
        // The note column hangs from root while the hero's place and camera base hang from Marks,
        // so a change of row moves the hero and the view but not the column.
        var element = new NotesTriggerableElement
        {
            noteTemplate = new Template("Note", BuildNote),
            gotNoteParticlesTemplate = Effects.Once(Effects.Sparkle),
            defaultPurrkinPos = set.Marks.Mark("Hero's place", 0, 0, 0, HeroYaw),
            noteStartColumnTransform = root.Mark("Note column", NoteColumn, 0, 0),
            cameraBasePos = set.Marks.CameraBase("Camera base", -3.4f, 1.2f, 17, 34),
            basePOV = gaze,
            pointOfView = gaze,
            ambientDirector = set.Shots.Player,
            ambientPOV = set.Shots.View,
            ambientDollAndPurrkinShot = Cruise(set),
            hiFivePreparationShot = WindUp(set, ring),
            hiFiveOkShot = HighFive(set, ring),
            hiFiveFailShot = Miss(set, ring),
        };
        // The markers, the camera and the shots all change rows as one.
        element.transformsToMoveVertically.Add(set.Marks);
        element.lights.Add(
            set.Marks.AddChild("Glow", new Vector3(-3, 3, 5))
                .Add(
                    new Light
                    {
                        Color = Paints.Cream,
                        Intensity = 0.5f,
                        Range = 14,
                    }
                )
        );
        set.Install(element);
    }

    /// <summary>
    /// Passed to the Template in Build as the recipe for one note. The mesh is shared, while each
    /// call makes one new material for both the note and its halo.
    /// </summary>
    private static void BuildNote(SceneObject root)
    {
        var gold = new Material { Glow = 0.7f, Gloss = 0.5f };
        root.Show(Note, gold).Add<NoteCtrl>();
        root.Add(
            new Flare
            {
                Color = Paints.Amber.WithAlpha(0.3f),
                Size = 1.3f,
                Material = gold,
            }
        );
    }

    private static void BuildSky(Stage stage)
    {
        stage.Painted.Fog = 0.4f;
        stage.Solid.Fog = 0.6f;
        stage
            .CloudBank(Color.Hex(0xb7b4f0), -12, 104)
            .CloudBank(Color.Hex(0xdcc4f2), -16, 88)
            .CloudBank(Color.Hex(0xffdff0), -21, 72)
            .Clouds(Color.Hex(0x9fb8ee), 0, 30)
            .Moon(163, 9, 12);
        // Both end rows count, hence the + 1.
        const int Rows = NotesTriggerableElement.MAX_VERTICAL_INDEX - NotesTriggerableElement.MIN_VERTICAL_INDEX + 1;
        // Opacity is 0.34 in the middle and falls to 0 at the ends, 35 being half the card's
        // length; at x 17.5 it is 0.17. Painting happens before the line is moved into place, so X
        // is still measured from its centre.
        Mesh line = Card(70, 0.05f, 6)
            .Turn(0, 180, 0)
            .Paint(p => Paints.Cream.WithAlpha(0.34f * (1 - MathF.Abs(p.X) / 35)));
        // Lines lie 2 apart around y 0.8. Rows / 2 is integer division: five rows would give -3.2,
        // -1.2, 0.8, 2.8 and 4.8.
        stage
            .Object.AddChild("Stave")
            .Show(Mesh.Repeat(Rows, i => line.At(-5, 2 * (i - Rows / 2) + 0.8f, -1.2f)), stage.Shining);

        // Every third item is a star, which makes 10 stars and 20 clouds.
        foreach (int i in Enumerable.Range(0, 30))
        {
            bool star = i % 3 == 0;
            Mesh mesh = star
                ? Indoors.Star(0.6f, Paints.Cream)
                : Outdoors.Cloud(Color.Hex(0xfff0f6), i).Glow(0.6f).Scale(Noise.Between(1, 1.9f, i, 3)).Detail(0.7f);
            SceneObject thing = stage.Put(mesh, 0, -16 + 40 * Noise.Share(i, 1), Noise.Between(-48, -15, i, 2));
            // Replaces the x of 0 given to Put. The position is worked out from the time, not
            // added up, and wraps between -65 and 65, a lap of about 18.6 seconds. At time 0, item
            // 1 is at 80.34 - 65 = 15.34 and item 2 at 160.68 - 130 - 65 = -34.32, so the factor
            // 0.618 scatters neighbours. All move at the same speed, yet nearer ones cross the
            // view faster through perspective.
            thing.Drive(
                (self, seconds) =>
                    self.LocalPosition = self.LocalPosition with
                    {
                        X = Scalar.Repeat(0.618f * i * SkyWidth + 7 * seconds, SkyWidth) - SkyWidth / 2,
                    }
            );
            thing.Breathe(0.06f);
        }
    }

    /// <summary>
    /// The first and last camera keys are equal, so the shot can repeat without a jump.
    /// </summary>
    private static Sequence Cruise(MonsterSet set) =>
        set
            .Shots.Shot("Cruise", 256)
            .Camera(0, new(-4.5f, 1.2f, 6.5f), new(0.9f, 1.2f, 0), 34, 3)
            .Camera(128, new(-1, 2, 8), new(0.9f, 1.2f, 0), 32, -3)
            .Camera(256, new(-4.5f, 1.2f, 6.5f), new(0.9f, 1.2f, 0), 34, 3)
            .Hero(0, default, HeroYaw)
            .HeroPlays(0, "Fly")
            .Doll(0, DollPlace, HeroYaw)
            .DollPlays(0, "Fly");

    // The two close in with a hop on each of the three counting sounds, and the ring shuts on the note.
    private static Sequence WindUp(MonsterSet set, Flare ring)
    {
        // The camera closes in to z 7.4, which is where Miss begins.
        Shot shot = set
            .Shots.Shot("WindUp", 72)
            .Camera(0, new(0, 1.3f, 12), new(0, 1.3f, 0))
            .Camera(64, new(0, 1.3f, 7.4f), new(0, 1.3f, 0), ease: Ease.InQuad)
            .HeroPlays(0, "PreHiFive")
            .DollPlays(0, "PreHiFive");
        (float At, float Apart)[] steps =
        [
            (0, 3.4f),
            (4, 2.8f),
            (32, 2.8f),
            (35, 2.1f),
            (48, 2.1f),
            (51, 1.5f),
            (59, 1.7f),
            (64, 1.1f),
        ];
        // Equal neighbouring steps hold the pair still between hops, as from 4 to 32. The two
        // stand at +apart and -apart, so their distance shrinks from 6.8 to 2.2, with a small draw
        // back at 59 before the final lunge at 64.
        foreach ((float at, float apart) in steps)
            shot.Hero(at, new(apart, 0, 0), -24).Doll(at, new(-apart, 1.35f, 0.2f), 20);
        // The size falls from 3.5 at time 0 through 1.9 at 32 to 0.3 at 64. The brightness climbs
        // between 8 and 40, passing 0.4 at 24, and is cut to 0 from 68 on.
        return shot.Each(time =>
            (ring.Size, ring.Brightness) = (
                0.3f + 3.2f * Scalar.InverseLerp(64, 0, time),
                time < 68 ? 0.8f * Scalar.InverseLerp(8, 40, time) : 0
            )
        );
    }

    private static Sequence HighFive(MonsterSet set, Flare ring)
    {
        // Created once while the shot is built; the cue at 0 fires its burst of 22 stars at the
        // clap.
        ParticleEmitter stars = set.Marks.Emitter(
            Effects.Sparkle with
            {
                Shape = SparkShape.Star,
                Glows = false,
                Burst = 22,
                Size = 0.17f,
                Seconds = 1,
                Scatter = 18,
            },
            Clap
        );
        // The doll rises, passes above and behind the hero at 30, and is back in her place at 46,
        // just before the shot ends.
        return Parting(set.Shots.Shot("HighFive", 48), ring)
            .Camera(0, new(0, 1.3f, 6), new(0, 1.4f, 0), 32, 4)
            .Camera(48, new(0.6f, 1.5f, 9), new(0.6f, 1.4f, 0), ease: Ease.OutCubic)
            .Hero(0, new(0.72f, 0, 0), -24)
            .Doll(0, new(-0.95f, 1.45f, 0), 20)
            .Doll(12, new(-1.3f, 1.9f, 0), 20, Ease.OutQuad)
            .Doll(30, new(0.4f, 3, -1), -20)
            .Doll(46, DollPlace, HeroYaw)
            .HeroPlays(0, "HiFive", 0)
            .DollPlays(0, "HiFive", 0)
            .Cue(0, stars.Play);
    }

    /// <summary>
    /// The two start at 0.85 either side of the middle and swap sides without meeting: the hero
    /// drops forward past the middle while the doll goes up and behind him to DollPlace.
    /// </summary>
    private static Sequence Miss(MonsterSet set, Flare ring) =>
        Parting(set.Shots.Shot("Miss", 20), ring)
            .Camera(0, new(0, 1.3f, 7.4f), new(0, 1.2f, 0))
            .Camera(20, new(0, 1.3f, 8.6f), new(0.4f, 1.1f, 0), 32, -5)
            .Hero(0, new(0.85f, 0, 0), -24)
            .Hero(10, new(-0.7f, -0.3f, 0.6f), -20, Ease.OutQuad)
            .Doll(0, new(-0.85f, 1.35f, 0.2f), 20)
            .Doll(5, new(0.6f, 2.6f, -0.6f), 20, Ease.Linear)
            .Doll(12, DollPlace, -30, Ease.OutQuad)
            .HeroPlays(0, "FailCornerJump", 0)
            .HeroPlays(18, "Float", 8)
            .DollPlays(0, "Scared", 0);

    /// <summary>
    /// Clears the ring on each update, because it would stay lit if WindUp were left before its own
    /// cut-off at 68.
    /// </summary>
    private static Shot Parting(Shot shot, Flare ring) => shot.Each(_ => ring.Brightness = 0);
}
