/*
 * Builds the parlour mode of the boss: its room, its three covers, its marks and lights, and the
 * shots the mode plays. Build lays the stage out first, then fills the mode with marks, and hands
 * it to Shots, which reads her starting place back from one of them. The finished mode is attached
 * to the stage's own object and returned. Two coordinate frames run through the code: marks, props
 * and cameras are placed relative to the stage, while hero, doll, mother and sister move in the
 * boss's space, which World reaches by adding Origin.
 */
using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The foreground: the parlour downstairs, seen from behind a row of three pieces of furniture, a sofa, a screen and
/// a big armchair, left to right. She stands in the middle of the room and turns her head from side to side with a
/// cone of light from her eyes; the hero slips from one to the next while the light is on the other side.
/// </summary>
internal static class ForegroundStage
{
    /// <summary>
    /// Serves both as the stage's position and as the offset in World, so the room and the figures
    /// in its shots move together when it changes. It keeps the parlour clear of the landing at x =
    /// 300 and the corridor at z = -300.
    /// </summary>
    public static readonly Vector3 Origin = new(-300, 0, 0);

    /// <summary>
    /// One x for each cover, in the order of the covers array in Build, which indexes this one. The
    /// shots for being seen repeat -6 and 0 as plain numbers, so a moved spot has to be changed
    /// there too.
    /// </summary>
    private static readonly float[] SpotX = [-6, 0, 6];
    /// <summary>
    /// The line the hero hides along. The covers stand 1.3 beyond it, between him and her at
    /// MotherZ, while the cameras look on from negative z behind his back.
    /// </summary>
    private const float SpotZ = 0;
    private const float MotherZ = 9;

    private static readonly Color Paper = Color.Hex(0x3b2b63);
    private static readonly Color Boards = Color.Hex(0x47304f);
    private static readonly Color Glow = Color.Hex(0xd23fa0);

    /// <summary>
    /// Order matters here: the stage is moved to Origin before marks are made under it, and the
    /// mode needs its marks before Shots can read them. Hero and doll are driven through the marks
    /// that the set shares with the other modes.
    /// </summary>
    public static EvilMotherForegroundMode Build(MonsterSet set, Figure mother, Figure sister, SceneObject gaze)
    {
        var stage = new Stage(set.Stage.Object, "Foreground");
        stage.Object.LocalPosition = Origin;
        Parlour(stage);
        SceneObject marks = stage.Object.AddChild("Foreground marks");
        ShotRig rig = ShotRig.Add(marks, set.HeroMark, set.DollMark);
        // Left to right, matching SpotX by index. A fourth piece would need a fourth x, or the
        // loop below would run past the end of that array.
        Mesh[] covers =
        [
            Sofa(),
            Screen(),
            Indoors.Chair(Color.Hex(0x5a3f8a)).Scale(1.5f)
                + Box(1.4f, 0.4f, 1.2f, 0.18f).At(0, 1.45f, 0).Paint(Paints.Rose * 0.7f),
        ];
        var mode = new EvilMotherForegroundMode
        {
            stage = stage.Object,
            sisterWrapper = sister.Object,
            sisterAnimation = sister.Control(),
            cutscenesDirector = rig.Player,
            shotsCamPOV = rig.View,
            evilMotherCutscenePos = marks.Mark("Her, as a shot begins", 0, 0, MotherZ, 180),
            purrkinCutscenePos = marks.Mark("Hero, as a shot begins", -11, 0, SpotZ - 2, 150),
            outOfScreenPurrkinPos = marks.Mark("Hero, gone", 16, 0, SpotZ + 1, 90),
            purrkinPositionDuringSisterHelp = marks.Mark("Hero, waiting", -11, 0, SpotZ - 2, 150),
            cameraBasePos1 = marks.CameraBase("Camera, first spot", -3, 3.4f, -11, 36),
            cameraBasePos2 = marks.CameraBase("Camera, second spot", 1, 3.4f, -11, 36),
            cameraBasePosSuccess = marks.CameraBase("Camera, won", 5, 3.8f, -12, 36),
            middlePOV = marks.Gaze("The room", 0, 4.5f, MotherZ - 3),
            sisterPOV = marks.Gaze("The sister", 0, 1.2f, SpotZ),
            motherLurkingPos1 = marks.Mark("Her, lurking", 0, 0, MotherZ, 180),
            motherSpotLightTexture = gaze,
            foregroundLightPurrkin = stage.Lamp(new Vector3(0, 2.5f, -4), Paints.Lamplight * 0.8f, 0.9f, 14),
        };
        // Hung 3 behind her and 12 up, aimed at the floor where she stands, so its colour falls on
        // her from the back.
        mode.motherLurkLights.Add(
            stage.Spot(new Vector3(0, 12, MotherZ + 3), new Vector3(0, 0, MotherZ), Glow, 2.2f, 45)
        );
        // Puts a cover and its hiding place at the same x and adds the wrappers in left-to-right
        // order. For i = 2 the chair stands at (6, 0, 1.3) and the spot at (6, 0, 0), with the
        // hero's own mark 0.3 along the spot's x axis. That mark is a child of the spot, so moving
        // the spot takes him along.
        for (int i = 0; i < covers.Length; i++)
        {
            stage.Put(covers[i], SpotX[i], 0, SpotZ + 1.3f, 0, shadow: 2.2f);
            SceneObject spot = marks.Mark(FormattableString.Invariant($"Spot {i + 1}"), SpotX[i], 0, SpotZ, 20);
            mode.currentFurniturePlacementList.Add(
                spot.Add(new FurnitureWrapperCtrl { purrkinSpot = spot.Mark("Hero, behind it", 0.3f, 0, 0, 20) })
            );
        }
        // Comes after the mode's initializer because the shots start from evilMotherCutscenePos,
        // which would still be unset any earlier.
        Shots(set, rig, mother, sister, mode);
        return stage.Object.Add(mode);
    }

    /// <summary>
    /// Turns a place in the parlour into the boss's space: World(16, 0, 1) gives (-284, 0, 1).
    /// Hero, doll, mother and sister keys need it; camera keys must go without it, or the offset
    /// would count twice.
    /// </summary>
    private static Vector3 World(float x, float y, float z) => Origin + new Vector3(x, y, z);

    /// <summary>
    /// Fills the mode's shot fields, all from one rig and so for one player. Times are in quarter
    /// beats.
    /// </summary>
    private static void Shots(MonsterSet set, ShotRig rig, Figure mother, Figure sister, EvilMotherForegroundMode mode)
    {
        // Each shot begins with her where the game has put her: where she lurks, facing the front of the room.
        Vector3 her = mode.evilMotherCutscenePos.Position;
        // Read from the mark together with her position, so that a shot's first key agrees with
        // where the mark puts her, even after the mark is moved.
        Vector3 facing = mode.evilMotherCutscenePos.EulerAngles;
        // Caught jumping from spot 0 or 1, or where he is when time is up: she turns, strides over and bends down.
        Sequence Caught(string name, float x) =>
            rig.Shot(name, 40)
                .Camera(0, new(x - 3, 2.2f, -6), new(x, 3, 3), 40)
                .Camera(14, new(x - 2.5f, 1.5f, -9), new(x + 0.5f, 3.8f, 2), 48, 6, Ease.OutCubic)
                .Shake(12, 16, 1)
                .Hero(0, World(x + 1, 0, SpotZ - 0.6f), 190)
                .HeroPlays(0, "Scared", 0)
                .Doll(0, World(x - 0.4f, 1.4f, SpotZ - 0.8f), 170)
                .DollPlays(0, "Scared", 0)
                .Move(set.Wrapper, 0, her, facing)
                .Move(set.Wrapper, 12, World(x + 0.5f, 0, SpotZ + 3.2f), facing, 1, Ease.OutBack)
                .Play(mother, 0, EvilMother.Run, 0)
                .Play(mother, 10, EvilMother.Catch, 2);
        // The first two take the x of the sofa and the screen. For -6 the hero cowers at x = -5
        // and she lands at x = -5.5, 3.2 beyond his line, on the same tick that the shake begins.
        // The time-up shot uses -3, halfway between those two spots.
        mode.wrongJump1Shot = Caught("Seen at the sofa", -6);
        mode.wrongJump2Shot = Caught("Seen at the screen", 0);
        mode.timeUpShot = Caught("Time up", -3);

        // The hero is already at the place of outOfScreenPurrkinPos when this starts. Her exit
        // begins 32 ticks before the end: tick 8 of the short shot, tick 64 of the long one. A
        // length under 32 would put that key before the shot's start.
        Shot Won(string name, int length) =>
            rig.Shot(name, length)
                .Camera(0, new(2, 3.4f, -11), new(0, 4.5f, MotherZ), 36)
                .Camera(length, new(-1, 3.8f, -12), new(0, 4.5f, MotherZ), 38)
                .Hero(0, World(16, 0, SpotZ + 1), 90)
                .Doll(0, World(16, 1.6f, SpotZ + 1), 90)
                .Move(set.Wrapper, 0, her, facing)
                .Play(mother, 0, EvilMother.Search, 0)
                .Play(mother, length - 32, EvilMother.Leave, 4);
        mode.successSequenceShortShot = Won("Gone quickly", 40);
        mode.successSequenceLongShot = Won("Gone", 96);

        // The camera drifts from x = -4 to 4 over 64 beats with its gaze fixed on a point above
        // her feet, so she stays in the middle of the picture. The hero stands where
        // purrkinCutscenePos has him.
        mode.ambientShot = rig.Shot("The parlour", 256)
            .Camera(0, new(-4, 3.6f, -11), new(0, 4.5f, MotherZ), 36)
            .Camera(256, new(4, 3.6f, -11), new(0, 4.5f, MotherZ), 36)
            .Hero(0, World(-11, 0, SpotZ - 2), 150)
            .HeroPlays(0, "Afraid")
            .Doll(0, World(-12.2f, 1.6f, SpotZ - 2), 150)
            .Move(set.Wrapper, 0, her, facing)
            .Play(mother, 0, EvilMother.Search, 0);

        // Seen from the room's middle looking out to the side, so that she, in the middle of the room, is out of the
        // picture even at its widest, while the hero waits at its edge.
        mode.sisterIntroShot = rig.Shot("The sister comes", 48)
            .Camera(0, new(-4, 2.2f, -6.5f), new(-9, 1.2f, 0), 34)
            .Camera(48, new(-4.5f, 2.4f, -8), new(-9, 1.3f, 0.5f), 36)
            .Move(set.Wrapper, 0, her, facing)
            .Hero(0, World(-11, 0, SpotZ - 2), 60)
            .HeroPlays(0, "Afraid")
            .Doll(0, World(-12.2f, 1.6f, SpotZ - 2), 60)
            .Move(sister.Object, 0, World(-14, 0, SpotZ - 1), new(0, 90, 0), Sister.Size)
            .Move(sister.Object, 24, World(-6.4f, 0, SpotZ), new(0, 20, 0), Sister.Size, Ease.OutQuad)
            .Play(sister, 0, Sister.Run, 0)
            .Play(sister, 24, Sister.FurnitureHide, 4);
    }

    private static void Parlour(Stage stage)
    {
        // The back wall is at z = 16 and the front edge at -20, behind the farthest camera at -12.
        // Door frame and window sit at 15.9, just clear of the wall's surface.
        stage.Room(50, 14, 16, -20, Paper, Boards);
        // Lifted a hair above the boards, since two surfaces at one height would flicker through
        // each other.
        stage.Lay(Indoors.Rug(5, Color.Hex(0x56306e), Color.Hex(0x7e3a78)).At(0, 0.006f, MotherZ));
        stage.Put(Indoors.DoorFrame(Paints.Walnut).Scale(1.5f, 1.8f, 1), -10, 0, 15.9f);
        stage.NightWindow(new Vector3(8, 5.5f, 15.9f), Paints.Berry * 0.7f, Night());
        stage.Put(Indoors.Wardrobe(Color.Hex(0x33285e)).Scale(1.3f), 16, 0, 14.5f, -10, shadow: 2.4f);
        stage.Put(
            Indoors.Drawers(Paints.Walnut * 0.8f) + Indoors.TableLamp(Paints.Rose * 0.7f).At(0, 1.7f, 0),
            -16,
            0,
            14.5f,
            10,
            shadow: 1.4f
        );
        stage.Put(Indoors.Table(2.4f, 1.6f, 1.3f, Paints.Walnut), 6, 0, MotherZ + 2, 15, shadow: 1.6f);
        // Sits at the table lamp on the drawers, slightly nearer the camera so that the glow lies
        // in front of it.
        stage.Halo(new Vector3(-16, 3.3f, 14.3f), Glow.WithAlpha(0.4f), 2);
        stage.Motes(new Vector3(0, 4, 6), new Vector3(12, 4, 6), Glow.WithAlpha(0.3f), 5);
    }

    /// <summary>
    /// Shapes paint in the order written, so the dark hill comes last to cover the foot of the sky.
    /// </summary>
    private static string Night() =>
        """<svg viewBox="0 0 420 500"><rect width="420" height="500" fill="#241c52"/><circle cx="300" cy="120" r="54" fill="#f3e7c4"/><circle cx="90" cy="90" r="3" fill="#fff"/><circle cx="160" cy="200" r="2" fill="#fff"/><circle cx="60" cy="300" r="3" fill="#fff"/><path d="M0 420Q120 360 240 410T420 400V500H0Z" fill="#1a1440"/></svg>""";

    /// <summary>
    /// The back is at positive z, towards her, so the seat faces the hero and the camera. The arm
    /// is modelled at x = 1.7, half the sofa's width, and its parentheses keep the mirroring to the
    /// arm alone.
    /// </summary>
    private static Mesh Sofa() =>
        Box(3.4f, 1.1f, 1.5f, 0.3f).At(0, 0.55f, 0).Paint(Color.Hex(0x6a3f7e))
        + Box(3.4f, 1.5f, 0.45f, 0.22f).At(0, 1.35f, 0.6f).Paint(Color.Hex(0x6a3f7e) * 0.9f)
        + (Box(0.4f, 1.4f, 1.5f, 0.2f).At(1.7f, 0.8f, 0).Paint(Color.Hex(0x6a3f7e) * 0.85f)).Mirrored();

    /// <summary>
    /// For i = 0, 1, 2 the panels turn by -30, 0 and 30 degrees at x = -1.1, 0 and 1.1, with the
    /// outer two brought 0.25 towards the hero. Turning comes before the sideways move, so a panel
    /// pivots about its own middle instead of swinging round the screen's centre.
    /// </summary>
    private static Mesh Screen() =>
        Mesh.Repeat(
                3,
                i =>
                    Box(1.1f, 2.6f, 0.1f, 0.05f)
                        .At(0, 1.3f, 0)
                        .Turn(0, i == 1 ? 0 : (i - 1) * 30, 0)
                        .At(1.1f * (i - 1), 0, i == 1 ? 0 : -0.25f)
            )
            .Paint(Paints.Cream * 0.75f)
            .Stripes(Paints.Rose * 0.6f, 2.1f, 0.12f, 1);
}
