/*
 * Builds the boss's run: the corridor, its marks, lights and toys, and the shots for running,
 * corners, chases and catches. The hero stays near the stage's origin while a looping sequence
 * slides the corridor towards him, so speed comes from the scenery. Three rigs divide the work:
 * one for running and corners, one for her chase and the watching cameras, and one that moves the
 * corridor alone. Corridor must be built first, because the corner shots show and hide the two
 * doors it returns. Figures are keyed in the boss's space through Origin, cameras and marks in the
 * stage's own.
 */
using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The run: an endless upstairs corridor that slides past under the hero's feet. At a crossing one way is shut by a
/// door and the other stands open in her colour; toys left in the corridor come down it on the left, on the right or
/// across the floor, first to be watched and then to be dodged.
/// </summary>
internal static class RunStage
{
    /// <summary>
    /// Used for the stage's position and again by Hero in Build, which have to agree. It lies along
    /// z, away from the two stages set off along x.
    /// </summary>
    public static readonly Vector3 Origin = new(0, 0, -300);

    /// <summary>
    /// Sideways distance from the middle to a lane. The hero's left and right marks and the
    /// obstacles' marks share it, so a toy and the hero in one lane line up. The walls are at 4.
    /// </summary>
    private const float Lane = 1.7f;
    /// <summary>
    /// Where the crossing lies along the corridor's own z axis, before any sliding.
    /// </summary>
    private const float Crossing = 60;
    /// <summary>
    /// How far the corridor slides in one pass. At the end of a pass the crossing is Crossing -
    /// SegmentRun = 14 ahead of the hero, and the corner cameras and the sister are placed by that
    /// difference. Her light pools and sisterPOV hold the 14 as a plain number, so they need
    /// changing with either constant.
    /// </summary>
    private const float SegmentRun = 46;
    /// <summary>
    /// Where the toys' three marks stand ahead of the hero; the light on them and the gaze of the
    /// watching camera follow from it.
    /// </summary>
    private const float ObstaclesAt = 16;
    /// <summary>
    /// Farther out than ObstaclesAt, so toys travel 18 towards the hero to reach their marks.
    /// </summary>
    private const float ArriveFrom = 34;
    /// <summary>
    /// In quarter beats: the warning's lead and 8 beats more. Her leap uses the same length as the
    /// corner shots, so the two end together when started together.
    /// </summary>
    private const int CornerLength = EvilMotherTriggerableElement.CornerWarnLead + 32;

    private static readonly Color Paper = Color.Hex(0x33285e);
    private static readonly Color Boards = Color.Hex(0x3f2a50);
    private static readonly Color Glow = Color.Hex(0xd23fa0);

    /// <summary>
    /// The marks hang on the stage and not on the corridor, so they stay put while the corridor
    /// slides beneath them.
    /// </summary>
    public static EvilMotherRunMode Build(MonsterSet set, Figure mother, Figure sister)
    {
        var stage = new Stage(set.Stage.Object, "Run");
        stage.Object.LocalPosition = Origin;
        SceneObject marks = stage.Object.AddChild("Run marks");
        SceneObject corridor = stage.Object.AddChild("Corridor");
        (SceneObject shutLeft, SceneObject shutRight) = Corridor(corridor);
        // Two rigs with a player each, though both drive the same hero and doll marks. This lets a
        // secondary shot that moves just her, such as the leap, run while a corner shot holds the
        // hero and the camera.
        ShotRig corners = ShotRig.Add(marks, set.HeroMark, set.DollMark);
        ShotRig secondary = ShotRig.Add(marks, set.HeroMark, set.DollMark);
        // Made without hero or doll marks, since its one sequence moves nothing but the corridor.
        ShotRig slide = ShotRig.Add(marks);
        // Each pass takes 128 ticks, or 32 beats, then starts again from zero. The linear ease
        // keeps the speed even: at tick 64 the corridor is at z = -23. An eased move would slow
        // the run at both ends of a pass.
        slide.Player.Loops = true;
        slide.Player.Sequence = slide
            .Shot("Corridor", 128)
            .Move(corridor, 0, default)
            .Move(corridor, 128, new(0, 0, -SegmentRun), ease: Ease.Linear);

        var mode = new EvilMotherRunMode
        {
            stage = stage.Object,
            corridor = corridor,
            hidePos = marks.Mark("Her, away", 0, 0, -80, 0),
            beforeRunPos = marks.Mark("Hero, running", 0, 0, 0),
            // Behind him and off to one side, at the edge of the picture, where she does not hide the way ahead.
            startRunPos = marks.Mark("Her, chasing", -3.8f, 0, -6.2f, 10),
            purrkinRunPos = marks.Mark("Hero, in the middle", 0, 0, 0),
            purrkinRunLeftPos = marks.Mark("Hero, on the left", -Lane, 0, 0),
            purrkinRunRightPos = marks.Mark("Hero, on the right", Lane, 0, 0),
            cornersCam = corners.View,
            secondaryCutsceneCam = secondary.View,
            runningPOV = marks.Gaze("Running", 0, 1.5f, 6),
            sisterPOV = marks.Gaze("The sister", 0, 1.5f, 14),
            leftObstaclePos = marks.Mark("Obstacle, left", -Lane, 0, ObstaclesAt),
            rightObstaclePos = marks.Mark("Obstacle, right", Lane, 0, ObstaclesAt),
            bottomObstaclePos = marks.Mark("Obstacle, below", 0, 0, ObstaclesAt),
            arriveStartPos = marks.Mark("Obstacles come from", 0, 0, ArriveFrom),
            cornersDirector = corners.Player,
            secondaryDirector = secondary.Player,
            corridorDirector = slide.Player,
            frontSpotlight = stage.Spot(new Vector3(0, 7, -3), new Vector3(0, 0, 10), Paints.Moonlight, 2, 48),
            obstacleAppearLight = stage.Lamp(new Vector3(0, 5, ObstaclesAt - 2), Paints.Lamplight, 1.6f, 16),
            sisterWrapper = sister.Object,
            sisterAnimator = sister.Control(),
            sisterSpotlightTextureLeft = stage.Pool(-5, 14, 2.2f, Paints.Lamplight.WithAlpha(0.35f)),
            sisterSpotlightTextureRight = stage.Pool(5, 14, 2.2f, Paints.Lamplight.WithAlpha(0.35f)),
        };
        // Needs the mode to exist already, because it adds the toys to the mode's lists.
        Obstacles(stage, mode);

        // Takes a floor position on the stage to the boss's space, so Hero(-3.8, -6.2) is (-3.8,
        // 0, -306.2). Height is left at zero; the doll's keys add theirs afterwards. She is placed
        // with it as well as the hero.
        Vector3 Hero(float x, float z) => Origin + new Vector3(x, 0, z);
        // The running camera's place. Shots that lead into or out of running begin or end here
        // with the same gaze, which hides the cut between them.
        Vector3 behind = new(0, 3.2f, -7.5f);
        // Looking a little down the corridor, so that the hero runs in the lower middle of the picture, not at its edge.
        Vector3 ahead = new(0, 1.2f, 10);
        // Works out at (0, 3.8, -9): higher and farther back than the running camera, to take in
        // both ways at the crossing.
        Vector3 cornerEye = behind + new Vector3(0, 0.6f, -1.5f);
        // High behind him while the toys come to be watched: they in the upper middle, he whole below them.
        Vector3 watchEye = new(0, 6.5f, -7);
        // Works out at z = 9, between the hero at 0 and the toys at 16, so that both fit in the
        // picture.
        Vector3 watchGaze = new(0, 0, ObstaclesAt - 7);
        mode.runCorridorPurrkinShot = corners
            .Shot("Running", 64)
            .Camera(0, behind, ahead, 44)
            .Camera(32, behind + new Vector3(0.25f, 0.15f, 0), ahead, 44, 1)
            .Camera(64, behind, ahead, 44)
            .Hero(0, Hero(0, 0))
            .HeroPlays(0, "Run", 0)
            .Doll(0, Hero(-1.1f, 0.4f) + new Vector3(0, 1.7f, 0))
            .DollPlays(0, "Float");

        // A corner: the corridor has stopped at the crossing, where one way is shut and the other open.
        Sequence CornerAhead(string name, int side, bool withSister)
        {
            // Side is 1 when the right way is open and -1 when the left is, and the door shown is
            // the one opposite. For side 1, shutLeft appears and shutRight goes. Both are set, so
            // that the result does not hang on which corner came before. The camera moves away
            // from the open side while its gaze turns towards it, which opens up the view down
            // that way.
            Shot shot = corners
                .Shot(name, CornerLength)
                .Camera(0, cornerEye + new Vector3(0, 0.4f, -1), new(0, 1, Crossing - SegmentRun), 40)
                .Camera(16, cornerEye + new Vector3(-side * 1.2f, 0, 0), new(side * 3, 0.8f, Crossing - SegmentRun), 42)
                .Hero(0, Hero(0, 0))
                .HeroPlays(0, "Run", 0)
                .Doll(0, Hero(-1.1f, 0.4f) + new Vector3(0, 1.7f, 0))
                .Show(side > 0 ? shutLeft : shutRight)
                .Hide(side > 0 ? shutRight : shutLeft);
            // She waits in the open way and waves him to it.
            return withSister
                ? shot.Move(
                    sister.Object,
                    0,
                    Origin + new Vector3(side * 4.5f, 0, Crossing - SegmentRun),
                    new(0, -side * 90, 0),
                    Sister.Size
                )
                : shot;
        }
        mode.jumpRightWithoutSisterShot = CornerAhead("Corner to the right", 1, false);
        mode.jumpLeftWithoutSisterShot = CornerAhead("Corner to the left", -1, false);
        // With side 1 the sister stands at x = 4.5, z = 14 with a yaw of -90, in the open way and
        // facing back to the middle; side -1 mirrors this.
        mode.jumpRightWithSisterShot = CornerAhead("Sister at the right", 1, true);
        mode.jumpLeftWithSisterShot = CornerAhead("Sister at the left", -1, true);

        // Its first camera key repeats the last one of CornerAhead, so the picture carries on
        // without a jump; change the two together. The hero is round the corner by tick 16 and the
        // camera goes on following until 24.
        Sequence Made(string name, int side) =>
            corners
                .Shot(name, 24)
                .Camera(0, cornerEye + new Vector3(-side * 1.2f, 0, 0), new(side * 3, 0.8f, Crossing - SegmentRun), 42)
                .Camera(24, behind + new Vector3(side * 2, 2, 4), new(side * 6, 1.5f, Crossing - SegmentRun), 44)
                .Hero(0, Hero(0, 0))
                .Hero(16, Hero(side * 4, 6), side * 90, Ease.OutQuad)
                .HeroPlays(0, side > 0 ? "CornerJumpLeft" : "CornerJumpRight", 0)
                .Doll(0, Hero(-1.1f, 0.4f) + new Vector3(0, 1.7f, 0))
                .Doll(16, Hero(side * 3, 6) + new Vector3(0, 1.7f, 0));
        // To the right he ends at (4, 0, 6) on the stage, turned by 90 degrees; to the left at x =
        // -4, turned by -90.
        mode.purrkinJumpSuccessRightShot = Made("Made it right", 1);
        mode.purrkinJumpSuccessLeftShot = Made("Made it left", -1);

        // A fall with no catch: her body has no key here, so this shot leaves her where she is.
        mode.scareCornerWithoutMotherShot = corners
            .Shot("Fall", 40)
            .Camera(0, new(1.5f, 1.5f, -4), new(0, 0.6f, 1), 44)
            .Camera(40, new(1.2f, 1.2f, -3.4f), new(0, 0.6f, 1), 40)
            .Hero(0, Hero(0, 0.5f))
            .HeroPlays(0, "FailCornerJump", 0)
            .HeroPlays(16, "Sad", 8)
            .Doll(0, Hero(-1.2f, 0.2f) + new Vector3(0, 1.3f, 0));
        // The camera is ahead of the hero, looking back, and he is turned round to face her. She
        // covers z = -7 to -2.6 in 12 ticks; the shake starts as she lands, and her catching clip
        // begins two ticks sooner so that it is under way by then.
        mode.scareCornerWithMotherShot = corners
            .Shot("Caught running", 40)
            .Camera(0, new(2, 1.4f, 4), new(0, 3.5f, -1), 46)
            .Camera(14, new(1.6f, 1, 3.2f), new(0, 4.5f, -1.5f), 52, 6, Ease.OutCubic)
            .Shake(12, 16, 1)
            .Hero(0, Hero(0, 0), 180)
            .HeroPlays(0, "Scared", 0)
            .Doll(0, Hero(-1.2f, 0.6f) + new Vector3(0, 1.5f, 0), 180)
            .Move(set.Wrapper, 0, Hero(0, -7), new(0, 0, 0))
            .Move(set.Wrapper, 12, Hero(0, -2.6f), new(0, 0, 0), 1, Ease.OutBack)
            .Play(mother, 0, EvilMother.Run, 0)
            .Play(mother, 10, EvilMother.Catch, 2);

        // Seen from in front, looking back past the hero. She closes from 30 behind to 7.5 behind
        // in 10 beats, and her slower run takes over on the tick she arrives.
        mode.evilMotherAppearShot = secondary
            .Shot("She gives chase", 64)
            .Camera(0, new(1.5f, 2.5f, 6), new(0, 3, -6), 40)
            .Camera(64, new(1, 2.2f, 5), new(0, 4, -5), 44)
            .Hero(0, Hero(0, 0), 180)
            .HeroPlays(0, "Afraid", 0)
            .Move(set.Wrapper, 0, Hero(0, -30), default)
            .Move(set.Wrapper, 40, Hero(0, -7.5f), default, 1, Ease.OutQuad)
            .Play(mother, 0, EvilMother.Run, 0)
            .Play(mother, 40, EvilMother.RunSlow, 4);
        // Begins at the position and yaw of startRunPos, where she has been chasing, so she does
        // not jump as it starts; move both together. There is no camera or hero key, which leaves
        // those to whatever else is playing. She arrives 8 ticks before the end.
        mode.evilMotherJumpShot = secondary
            .Shot("She leaps after him", CornerLength)
            .Move(set.Wrapper, 0, Hero(-3.8f, -6.2f), new(0, 10, 0))
            .Move(set.Wrapper, CornerLength - 8, Hero(-3.2f, -3.6f), new(0, 20, 0), 1, Ease.InQuad)
            .Play(mother, 0, EvilMother.RunSlow, 0);
        // Rises from the running view to the watching one in 16 ticks, then holds for another 16.
        // The shot after it starts from that held view and goes back the same way.
        mode.topObstaclesCameraInShot = secondary
            .Shot("Watch the toys", 32)
            .Camera(0, behind, ahead, 44)
            .Camera(16, watchEye, watchGaze, 50, 0, Ease.OutQuad)
            .Hero(0, Hero(0, 0))
            .HeroPlays(0, "Run", 0);
        mode.topObstaclesCameraOutShot = secondary
            .Shot("Back to running", 16)
            .Camera(0, watchEye, watchGaze, 50)
            .Camera(16, behind, ahead, 44, 0, Ease.InOutQuad)
            .Hero(0, Hero(0, 0))
            .HeroPlays(0, "Run", 0);
        // Attached last, when its marks, toys and shots are in place.
        return stage.Object.Add(mode);
    }

    /// <summary>
    /// Makes four toys for each of the three lists. They hang on the stage instead of the corridor,
    /// so the slide does not carry them and their own movement decides where they are.
    /// </summary>
    private static void Obstacles(Stage stage, EvilMotherRunMode mode)
    {
        SceneObject pile = stage.Object.AddChild("Obstacles");
        // Parks the toy at z = -60, well behind the cameras, and switches it off, so it stays
        // unseen until it is switched on. What comes back is the controller, since that is what
        // the mode's lists hold.
        EvilMotherRunObstacleCtrl Toy(string name, Mesh mesh)
        {
            SceneObject toy = pile.Mark(name, 0, 0, -60).Show(mesh, stage.Solid);
            toy.Add(new ContactShadow { Size = new Vector2(1.2f), Material = stage.Solid });
            toy.SetActive(false);
            return toy.Add(new EvilMotherRunObstacleCtrl());
        }
        // The right stacks use seeds two ahead of the left ones, so a pair with the same index
        // does not look alike: for k = 1 the bottom blocks are turned 10 and 30 degrees. Trains
        // swap their two colours between odd and even k.
        for (int k = 0; k < 4; k++)
        {
            mode.leftObstacles.Add(Toy("Left stack", Stack(k)));
            mode.rightObstacles.Add(Toy("Right stack", Stack(k + 2)));
            mode.bottomObstacles.Add(Toy("Train", Train(k)));
        }
    }

    // A tower of toy blocks, tall enough to fill a lane.
    private static Mesh Stack(int seed) =>
        Indoors.ToyBlock(1.1f, Paints.Berry).Turn(0, 10 * seed, 0)
        + Indoors.ToyBlock(0.9f, Paints.Teal).Turn(0, -15 + 5 * seed, 0).At(0.1f, 1.1f, 0)
        + Indoors.ToyBlock(0.7f, Paints.Amber).Turn(0, 20, 0).At(-0.05f, 2, 0)
        + Indoors.ToyBall(0.35f, Paints.Rose).At(0, 2.75f, 0);

    // A wooden train laid right across the corridor: low enough to jump, too wide to pass.
    private static Mesh Train(int seed) =>
        Mesh.Repeat(
            4,
            i =>
                Block(0.9f, 0.55f, 0.8f, 0.1f)
                    .At(-1.5f + 1f * i, 0.15f, 0)
                    .Paint(i % 2 == seed % 2 ? Paints.Berry : Paints.Teal)
        )
        + Mesh.Repeat(
            8,
            i => Cylinder(0.18f, 0.1f, 0.03f).Turn(90, 0, 0).At(-1.7f + 0.5f * i, 0.18f, 0.42f).Paint(Paints.Amber)
        )
        + Box(0.6f, 0.5f, 0.5f, 0.1f).At(1.7f, 0.9f, 0).Paint(Paints.Plum);

    // The corridor, built along +z with its crossing far ahead, and a door that shuts one way there.
    private static (SceneObject, SceneObject) Corridor(SceneObject corridor)
    {
        var walls = new Stage(corridor, "Walls");
        // Comes to 100. Centred at length / 2 - 20 = 30, the floor runs from z = -20, behind the
        // cameras, to 80, beyond the crossing.
        float length = Crossing + 40;
        walls.Floor(Surfaces.Boards(8, length, Boards).At(0, 0, length / 2 - 20));
        // The carpet strip lies 0.012 up, above the boards and above the crossing's floor at
        // 0.008. Three separate heights keep the overlapping surfaces from flickering.
        walls.Lay(Tile(3, length).At(0, 0.012f, length / 2 - 20).Paint(Paints.Plum * 0.8f));
        foreach (int side in new[] { -1, 1 })
        {
            walls.Lay(
                Surfaces.Wall(Crossing + 12, 8, Paper).Turn(0, side * 90, 0).At(side * 4, 0, (Crossing - 12) / 2 - 14)
            );
            // Doorways come every 10 from z = -6 to 54, just inside the wall, with a light halfway
            // between: for i = 3 the door is at 24 and the light at 29.
            for (int i = 0; i < 7; i++)
            {
                float z = -6 + 10 * i;
                walls.Put(
                    Indoors.DoorFrame(Paints.Walnut) + Indoors.Door(Color.Hex(0x3f2c66)).At(-1.2f, 0, 0.05f),
                    side * 3.9f,
                    0,
                    z,
                    -side * 90
                );
                walls.Halo(new Vector3(side * 3.6f, 5.5f, z + 5), Paints.Lamplight.WithAlpha(0.3f), 1.2f);
            }
        }
        // Turned over about x so that its face looks down into the corridor, at the height where
        // the walls end.
        walls.Lay(Tile(8, length).Turn(180, 0, 0).At(0, 8, length / 2 - 20).Paint(Paper * 0.45f));
        walls.Lay(Tile(30, 8).Turn(180, 0, 0).At(0, 8, Crossing).Paint(Paper * 0.45f));
        // Closes the view straight ahead, leaving left and right as the ways on.
        walls.Lay(Surfaces.Wall(30, 8, Paper * 0.9f).At(0, 0, Crossing + 4));
        // Both arms of the crossing glow; the shut door is what covers one of them, so the glow
        // marks the open way.
        walls.Halo(new Vector3(-10, 3, Crossing), Glow.WithAlpha(0.5f), 6);
        walls.Halo(new Vector3(10, 3, Crossing), Glow.WithAlpha(0.5f), 6);
        walls.Lay(Surfaces.Boards(30, 8, Boards * 1.1f).At(0, 0.008f, Crossing));
        // Stands across one arm of the crossing, turned to face the corridor. It belongs to the
        // walls and so slides with them, and it starts hidden until a corner shot shows it.
        SceneObject Shut(int side)
        {
            SceneObject door = walls.Put(
                Indoors.DoorFrame(Paints.Walnut).Scale(1.6f, 1.4f, 1)
                    + Indoors.Door(Color.Hex(0x2a2050)).Scale(1.6f, 1.4f, 1),
                side * 4.2f,
                0,
                Crossing,
                -side * 90
            );
            door.SetActive(false);
            return door;
        }
        // Left first, then right, as Build takes them apart. Both have the same type, so a swap
        // would compile and shut the wrong way.
        return (Shut(-1), Shut(1));
    }
}
