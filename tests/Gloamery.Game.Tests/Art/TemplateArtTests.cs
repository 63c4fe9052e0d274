/*
 * Instantiates the game's templates from the catalog and checks what the rules need from them:
 * animator states by name, a shot for each ambient action, meshes that can be built, and figures
 * that stand in the right part of the picture. Build turns a short name into a scene object. The
 * framing tests pose a camera or advance a shot first, then project points with WorldToScreen and
 * divide by the screen size, so that their bounds are fractions of the picture. Only the cake test
 * runs frames on the host.
 */
using Gloamery.Scenes;
using Gloamery.Scenes.Kit;
using Gloamery.Scenes.Stages;

namespace Gloamery.Game.Tests.Art;

public sealed class TemplateArtTests : IDisposable
{
    private readonly TestHost host = new(GameBuilders.Catalog);

    public void Dispose() => host.Dispose();

    // A state that names a missing joint logs an error, which fails the test.
    [Theory]
    [InlineData("purrkin", typeof(PurrkinTriggerableElement.Animation))]
    [InlineData("doll", typeof(DollTriggerable.Animation))]
    public void TheHeroesHaveEveryStateThatTheGameAsksFor(string name, Type vocabulary)
    {
        Animator animator = Build(name).FindBelow<Animator>()!;

        // GetFields finds the public fields of the vocabulary type, and GetValue(null) reads them
        // without an instance. A state name added there is checked with no change here.
        Assert.All(
            vocabulary.GetFields(),
            field => Assert.True(animator.HasState((string)field.GetValue(null)!), field.Name)
        );
        // The list is copied first so that playing a state cannot disturb the loop. Each state
        // then advances by its full length, which puts its joints to use.
        foreach (AnimatorState state in animator.States.ToList())
        {
            animator.Play(state.Name, state.Seconds / 2);
            animator.Advance(state.Seconds);
        }
    }

    // Meshes and paintings are worked out only when drawn, so a mistake in one would show in no other headless test.
    [Theory]
    [InlineData("purrkin")]
    [InlineData("doll")]
    [InlineData("car")]
    [InlineData("photographer")]
    [InlineData("seqphotographertuto")]
    [InlineData("nurse")]
    [InlineData("seqnursetuto")]
    [InlineData("police")]
    [InlineData("seqpolicetuto")]
    [InlineData("carer")]
    [InlineData("seqcarertuto")]
    [InlineData("notes")]
    [InlineData("gameover")]
    [InlineData("pigeon")]
    [InlineData("seqpigeontuto")]
    [InlineData("clown")]
    [InlineData("seqclowntuto")]
    [InlineData("thatplacesomeone")]
    [InlineData("thatplacethey")]
    [InlineData("seqthatplace")]
    [InlineData("seqbirthday")]
    [InlineData("whispers")]
    [InlineData("memesprites")]
    [InlineData("screensprite")]
    [InlineData("cakegame")]
    [InlineData("corridortoilet")]
    [InlineData("toiletdoorgame")]
    [InlineData("basementgame")]
    [InlineData("evilmother")]
    [InlineData("badvibe")]
    public void EveryMeshAndPaintingCanBeDrawn(string name)
    {
        foreach (MeshRenderer renderer in Build(name).AllBelow<MeshRenderer>(includeInactive: true))
        {
            Geometry geometry = renderer.Mesh.Build();
            Assert.False(geometry.Indices.IsEmpty, renderer.Object.ToString());
            // One sum covers six numbers: a NaN or infinity in the position or the normal makes
            // the length NaN or infinite. A normal made by normalising a zero vector, for example,
            // is NaN and fails here.
            Assert.True(
                geometry.Vertices.ToArray().All(v => float.IsFinite((v.Position + v.Normal).Length())),
                renderer.Object.ToString()
            );
            renderer.Material.Texture?.Rasterize().Dispose();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void TheCarIsSeenOnItsSideAtEachHornAndLeavesTheHeroFreeToJump(int side)
    {
        var car = Build("car").Get<CarTriggerableElement>();
        Camera eye = car.ambientPOV.getCamera()!;
        car.ambientDirector.Play(side > 0 ? car.ambientWarnRightShot : car.ambientWarnLeftShot);
        // Looks at 8 and then 16 quarter beats into the shot. Multiplying by side folds both cases
        // into one range: for 1 the car must be at 0.6 to 0.95 of the width, for -1 at 0.05 to
        // 0.4.
        for (int horn = 0; horn < 2; horn++)
        {
            car.ambientDirector.Advance(8 * Tempo.QuarterBeat);
            Assert.InRange(side * (eye.WorldToScreen(car.carBody.Position).X / Screen.Width - 0.5f), 0.1f, 0.45f);
        }

        // The window opens now, and a dodge moves the marker along its own right axis.
        car.ambientDirector.Advance(26 * Tempo.QuarterBeat);
        // At 42 quarter beats the marker's right must be world +X, so that a dodge along it is a
        // move in X, as the landing 6 units away from the car's side assumes.
        Assert.Equal(1, car.virtualPurrkin.Right.X, 0.001f);
        var landing = new Vector3(-6 * side, 0, 0);
        car.virtualPurrkin.Position = landing;
        // The shot must leave the marker where the dodge put it, so the position is compared after
        // every quarter beat; a shot that animated the marker would pull it back. The loop ends
        // when the shot stops playing.
        while (car.ambientDirector.IsPlaying)
        {
            car.ambientDirector.Advance(Tempo.QuarterBeat);
            Assert.Equal(landing, car.virtualPurrkin.Position);
            Assert.True(Vector3.Distance(landing, car.carBody.Position) > 4);
            Assert.InRange(eye.WorldToScreen(landing).X, 0, Screen.Width);
        }
    }

    // The rules ask for these by name; a missing one would only log, in the middle of a level.
    [Fact]
    public void ThePhotographerHasAStateForEveryPictureAndAShotForEveryAmbientNote()
    {
        var photographer = Build("photographer").Get<PhotographerTriggerableElement>();
        Animator animator = photographer.photographerBody.FindBelow<Animator>()!;

        Assert.All(
            new[] { "ShotPhoto1", "ShotPhoto2", "ShotPhoto3", "Scare" },
            state => Assert.True(animator.HasState(state), state)
        );
        // Last minus first plus one counts both ends: actions 5 to 9 would need 5 shots. A new
        // action between the two raises the count and so needs a shot of its own.
        Assert.Equal(
            PhotographerTriggerableElement.Action.APPEAR_AMBIENT_LANDSCAPE
                - PhotographerTriggerableElement.Action.APPEAR_AMBIENT_CAM1_BOT_TO_TOP_MONSTER
                + 1,
            photographer.ambientShots.Count
        );
    }

    [Fact]
    public void TheNurseHasAStateForEveryPeepAndAShotForEveryAmbientNote()
    {
        var nurse = Build("nurse").Get<NurseTriggerableElement>();
        Animator animator = nurse.nurseBody.FindBelow<Animator>()!;

        Assert.All(
            new[] { "Appear4", "Appear5", "Appear6", "Die", "Scare" },
            state => Assert.True(animator.HasState(state), state)
        );
        // An ambient action added outside these two bounds would not be counted, so the bounds
        // must move with it.
        Assert.Equal(
            NurseTriggerableElement.Action.APPEAR_AMBIENT_PURRKIN_AND_DOLL
                - NurseTriggerableElement.Action.APPEAR_AMBIENT_CAM1
                + 1,
            nurse.ambientShots.Count
        );
    }

    [Fact]
    public void TheCarerHasAStateForEveryMoveAndAShotForEveryAmbientNote()
    {
        var carer = Build("carer").Get<CarerTriggerableElement>();
        Animator animator = carer.carerBody.FindBelow<Animator>()!;

        Assert.All(new[] { "Fly", "Dive", "Die", "Scare" }, state => Assert.True(animator.HasState(state), state));
        // Here APPEAR_AMBIENT_PURRKIN_AND_DOLL is the first of the range, while for the nurse it
        // is the last.
        Assert.Equal(
            CarerTriggerableElement.Action.APPEAR_AMBIENT_COOL
                - CarerTriggerableElement.Action.APPEAR_AMBIENT_PURRKIN_AND_DOLL
                + 1,
            carer.ambientShots.Count
        );
        Assert.True(carer.dollSmallAttackPositions.Count > 1);
    }

    // Each flight crosses the whole picture, from one edge to the other, whatever the width of the window.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachFlightCrossesThePicture(bool far)
    {
        var carer = Build("carer").Get<CarerTriggerableElement>();
        Camera eye = carer.virtualCamera.Object.Find<Camera>()!;
        // The camera is moved before it is aimed, because the direction to the target depends on
        // where it stands.
        eye.Object.Position = (far ? carer.baseCamPosFarLeft : carer.baseCamPosClose).Position;
        eye.Object.LookAt((far ? carer.POVBackground : carer.POVClose).Object.Position);
        var (left, right) = far
            ? (carer.backgroundFlightLeftPos, carer.backgroundFlightRightPos)
            : (carer.nearFlightLeftPos, carer.nearFlightRightPos);

        // Both ends must lie outside the picture, so that the flight comes in and goes out unseen.
        // The halfway point stands for the path between them and has to be at a height that shows.
        Assert.True(eye.WorldToScreen(left.Position).X < 0);
        Assert.True(eye.WorldToScreen(right.Position).X > Screen.Width);
        Vector3 middle = eye.WorldToScreen((left.Position + right.Position) / 2);
        Assert.InRange(middle.Y / Screen.Height, 0.2f, 0.9f);
    }

    // Between near flights she waits in sight on the side she comes from, and looks out at the player.
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void BeforeEachNearFlightSheWaitsInSightOnItsSideFacingThePlayer(int side)
    {
        var carer = Build("carer").Get<CarerTriggerableElement>();
        Camera eye = carer.virtualCamera.Object.Find<Camera>()!;
        eye.Object.Position = carer.baseCamPosClose.Position;
        eye.Object.LookAt(carer.POVClose.Object.Position);
        SceneObject wait = side < 0 ? carer.nearWaitLeftPos : carer.nearWaitRightPos;

        // Well inside the picture, clear of the hero in the middle, on her own half.
        float seen = eye.WorldToScreen(wait.Position + new Vector3(0, Gloamery.Scenes.Characters.Carer.EyeHeight, 0)).X;
        // For -1 this allows 0.1 to 0.35 of the width, for 1 it allows 0.65 to 0.9.
        Assert.InRange(side * (seen / Screen.Width - 0.5f), 0.15f, 0.4f);
        // Setting Y to zero drops the difference in height, so only the heading counts; the vector
        // is then brought back to length 1. A dot product above 0.9 means she faces within about
        // 26 degrees of the camera.
        Vector3 toEye = Vector3.Normalize(eye.Object.Position - wait.Position) * new Vector3(1, 0, 1);
        Assert.True(Vector3.Dot(wait.Forward, Vector3.Normalize(toEye)) > 0.9f, "she faces the player");
    }

    // Each peep must be seen on its own side of the picture, whatever the width of the window.
    [Theory]
    [InlineData(ScreenPosition.LEFT, 0, 0.42f)]
    [InlineData(ScreenPosition.RIGHT, 0.58f, 1)]
    [InlineData(ScreenPosition.TOP, 0.3f, 0.7f)]
    public void EachPeepIsSeenOnItsOwnSide(ScreenPosition side, float from, float to)
    {
        var nurse = Build("nurse").Get<NurseTriggerableElement>();
        Camera eye = nurse.virtualCamera.Object.Find<Camera>()!;
        eye.Object.Position = nurse.attackBaseCamPos.Position;
        eye.Object.LookAt(nurse.purrkinPOV.Object.Position);
        // The bounds are for her eyes, not for the point she stands on, so the eye height is added
        // first. The three sides share one range for height, so TOP is told apart only by being
        // near the middle.
        Vector3 head = nurse.Sides[side].Pos.Position + new Vector3(0, Gloamery.Scenes.Characters.Nurse.EyeHeight, 0);
        Vector3 seen = eye.WorldToScreen(head);

        Assert.InRange(seen.X / Screen.Width, from, to);
        Assert.InRange(seen.Y / Screen.Height, 0.45f, 0.98f);
    }

    [Fact]
    public void TheClownAndItsBalloonsHaveEveryStateThatItsRulesAskFor()
    {
        var clown = Build("clown").Get<ClownTriggerableElement>();
        Animator body = clown.monsterWrapper!.FindBelow<Animator>()!;

        Assert.All(
            new[] { "BeforeBlow", "Blow1", "Blow2", "ThrowBlower", "Defeated" },
            state => Assert.True(body.HasState(state), state)
        );
        // Each balloon is an animator of its own, so the six states are checked on each of the
        // three.
        Assert.Equal(3, clown.balloons.Count);
        Assert.All(
            clown.balloons,
            balloon =>
                Assert.All(
                    new[] { "State0", "State1", "State2", "State3", "Deflate1", "Deflate2" },
                    state => Assert.True(balloon.HasState(state), state)
                )
        );
    }

    [Fact]
    public void ThePolicemanHasEveryStateHeIsAskedForAndAStairForEveryStep()
    {
        var police = Build("police").Get<PoliceTriggerableElement>();
        Animator animator = police.policeBody.FindBelow<Animator>()!;

        Assert.All(new[] { "WaitStep", "Step1", "Scare" }, state => Assert.True(animator.HasState(state), state));
        // There is one place more than there are steps, since the start needs one too: two steps
        // would need three places.
        Assert.Equal(PoliceTriggerableElement.MAX_STEPS_SEQUENCE + 1, police.positions.Count);
        // Skip(1) pairs each place with the next, 0 with 1, 1 with 2, and Zip stops when the
        // shorter list ends. Two places at the same height pass.
        Assert.All(
            police.positions.Zip(police.positions.Skip(1)),
            pair => Assert.True(pair.Second.Position.Y <= pair.First.Position.Y, "each step goes down")
        );
    }

    // While it counts, the open door and the thing in it stand to one side of the hero and are not hidden by him.
    [Fact]
    public void TheCountingThingHasEveryStateItAsksForAndIsSeenInItsDoorwayBesideTheHero()
    {
        var whispers = Build("whispers").Get<WhispersTriggerableElement>();
        Animator animator = whispers.animationCtrl!.animator;
        Assert.All(
            typeof(WhispersTriggerableElement.State).GetFields(),
            field => Assert.True(animator.HasState((string)field.GetValue(null)!), field.Name)
        );

        Camera eye = whispers.ambientPOV.getCamera()!;
        whispers.ambientDirector.Play(whispers.ambientShotPurrkinHorizontal);
        // Advancing by the whole Duration leaves the shot at its end, where the picture is judged.
        // The hero is measured one unit above his position, and the two ranges keep at least a
        // tenth of the width between him and the thing.
        whispers.ambientDirector.Advance(whispers.ambientShotPurrkinHorizontal.Duration);
        float thing = eye.WorldToScreen(whispers.faceMemeSpritePosition!.Position).X / Screen.Width;
        float hero = eye.WorldToScreen(whispers.virtualPurrkin.Position + Vector3.UnitY).X / Screen.Width;
        Assert.InRange(thing, 0.55f, 0.95f);
        Assert.InRange(hero, 0.05f, 0.45f);
    }

    // The doll looks out from the middle of the cake: the guest she faces is drawn, one at the edge of her picture too,
    // and one behind her is left out, yet goes on moving.
    [Fact]
    public void OnlyTheGuestsThatTheDollCanSeeAreDrawn()
    {
        var cake = Build("cakegame").Get<CakeGameTriggerableElement>();
        Theatre.AddMainCamera();
        Camera eye = Camera.Main!;
        eye.Object.SetPose(CakeTemplate.Centre, Rotations.Look(Vector3.UnitZ));
        eye.FieldOfView = 31;
        (SceneObject ahead, SceneObject edge, SceneObject behind) = (
            cake.monsterBodies["pigeon"],
            cake.monsterBodies["car"],
            cake.monsterBodies["clown"]
        );
        ahead.Position = new Vector3(0, 0, 57.5f);
        edge.Position = Rotations.Euler(0, 40, 0).Rotate(new Vector3(0, 0, 57.5f));
        behind.Position = new Vector3(0, 0, -57.5f);
        foreach (SceneObject guest in new[] { ahead, edge, behind })
            guest.SetActive(true);
        Animator turning = behind.FindBelow<Animator>()!;
        float before = turning.StateTime;

        host.RunFrames(3);

        // Holds a whole guest to one answer, so a guest with only some of its parts enabled fails
        // in both cases.
        static void Drawn(SceneObject guest, bool drawn) =>
            Assert.All(guest.AllBelow<MeshRenderer>(), part => Assert.Equal(drawn, part.Enabled));
        Drawn(ahead, true);
        Drawn(edge, true);
        Drawn(behind, false);
        // The animator's time was read before the frames ran, so a change shows that it went on
        // while nothing of the guest was drawn.
        Assert.NotEqual(before, turning.StateTime);

        eye.Object.SetPose(CakeTemplate.Centre, Rotations.Look(-Vector3.UnitZ));
        host.RunFrames(1);

        Drawn(behind, true);
        Drawn(ahead, false);
    }

    /// <summary>
    /// The catalog knows the templates by the name with Triggerable added: car is found as
    /// carTriggerable.
    /// </summary>
    private static SceneObject Build(string name) =>
        GameBuilders.Catalog.FindTemplate(name + "Triggerable")!.Instantiate();
}
