using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// Hide-and-seek on the long landing upstairs: three hiding places in a row, a curtain, an armchair and a laundry
/// basket, with the hall running behind them where things pass. A toy rabbit scampering by is nothing; her tall shape
/// gliding past is the moment to slip away, to the side she is not coming from.
/// </summary>
internal static class HideAndSeekStage
{
    /// <summary>Where the landing stands, away from the other modes' stages, so that none shows through another.</summary>
    public static readonly Vector3 Origin = new(300, 0, 0);

    public const float Spacing = 8;
    private const float HideZ = 3;
    private const float RunZ = 8.5f;
    private const float RunReach = 16;

    // Turned to the cover and a little to the side, so that one cheek and his whiskers show.
    private const float HiddenYaw = 25;

    // Shot lengths in quarter beats: arriving, leaving (the 6 beats of a change) and a catch.
    private const int Arrive = 16;
    private const int Leave = 24;
    private const int Catch = 40;

    private static readonly Color Paper = Color.Hex(0x2f2a5e);
    private static readonly Color Boards = Color.Hex(0x3a2a4f);
    private static readonly Color Glow = Color.Hex(0xd23fa0);

    public static EvilMotherHideAndSeekMode Build(MonsterSet set, Figure mother)
    {
        var stage = new Stage(set.Stage.Object, "Hide and seek");
        stage.Object.LocalPosition = Origin;
        Hall(stage);
        SceneObject shots = stage.Object.AddChild("Shots");
        var mode = new EvilMotherHideAndSeekMode { stage = stage.Object, runDistance = 2 * RunReach };
        SceneObject shape = stage.Object.AddChild("Her runner");
        Figure runner = EvilMother.Model(shape);
        EvilMother.AddGlows(runner);
        // Her shadow is shown and hidden, never dissolved: it stays whole while she dissolves after a catch.
        foreach (var part in shape.AllBelow<Renderer>(includeInactive: true))
            part.Material.Dissolves = false;
        mode.evilMotherWarnChar = Runner(shape, runner, EvilMother.Run);
        Color[] furs = [Color.Hex(0xf4c6d8), Color.Hex(0xc8e6f4), Color.Hex(0xf8e2a8)];
        for (int k = 0; k < furs.Length; k++)
        {
            SceneObject holder = stage.Object.AddChild(FormattableString.Invariant($"Decoy {k + 1}"));
            mode.fakeWarnCharacters.Add(Runner(holder, ToyRabbit.Model(holder, "Rabbit", furs[k]), ToyRabbit.Run));
        }
        // Each cover stands taller than the hero, so that crouched at its back he is hidden from the hall.
        Mesh[] covers =
        [
            Chest().Scale(1.35f),
            (Indoors.Chair(Paints.Plum).Scale(1.3f) + Cushion()).Scale(1.3f),
            Basket().Scale(1.3f),
        ];
        for (int i = 0; i < covers.Length; i++)
            mode.hideoutCtrls.Add(Hideout(set, stage, shots, mother, covers[i], i));
        mode.scareShotFromLeft = mode.hideoutCtrls[0].scareFromLeftShot!;
        mode.scareShotFromRight = mode.hideoutCtrls[0].scareFromRightShot!;
        return stage.Object.Add(mode);
    }

    /// <summary>Hideout i stands at x = -8i: fleeing right goes back one place in the row, fleeing left on one.</summary>
    private static float X(int index) => -Spacing * index;

    private static EvilMotherHideAndSeekWarnCharCtrl Runner(SceneObject holder, Figure figure, string run)
    {
        holder.SetActive(false);
        return holder.Add(
            new EvilMotherHideAndSeekWarnCharCtrl { animationCtrl = figure.Control(), runAnimationName = run }
        );
    }

    // Cameras are placed on the landing; the hero, the doll and her body in the boss's own space.
    private static EvilMotherHideAndSeekHideoutCtrl Hideout(
        MonsterSet set,
        Stage stage,
        SceneObject shots,
        Figure mother,
        Mesh cover,
        int index
    )
    {
        float x = X(index);
        string name = FormattableString.Invariant($"Hideout {index + 1}");
        SceneObject place = stage.Object.Mark(name, x, 0, 0);
        stage.Put(cover, x, 0, HideZ, 0, shadow: 1.8f);
        ShotRig rig = ShotRig.Add(shots, set.HeroMark, set.DollMark);
        // He crouches with his back to us, pressed to the near side of the cover, and peeps round it at the hall.
        var local = new Vector3(x + 0.3f, 0, HideZ - 1.6f);
        var hero = Origin + local;
        var doll = hero + new Vector3(-1.1f, 1.4f, 0.3f);
        var camera = new Vector3(x - 1.5f, 3.2f, -6.5f);
        var toward = new Vector3(x, 2.2f, RunZ - 2);

        Shot Arriving(string shot, int from) =>
            rig.Shot(shot, Arrive)
                .Camera(0, camera + new Vector3(from * 1.5f, 0.4f, 0), toward, 36)
                .Camera(Arrive, camera, toward, 34)
                .Hero(0, hero + new Vector3(from * 3, 0, 0), 180 - from * 60)
                .Hero(Arrive - 4, hero, HiddenYaw)
                .HeroPlays(0, "Walk", 0)
                .HeroPlays(Arrive - 4, "Afraid")
                .Doll(0, doll + new Vector3(from * 3, 0, 0), 180)
                .Doll(Arrive, doll, 180)
                .DollPlays(0, "Scared");

        Shot Leaving(string shot, int to) =>
            rig.Shot(shot, Leave)
                .Camera(0, camera, toward, 34)
                .Camera(Leave, camera + new Vector3(to * 3, 0.3f, 0.5f), toward + new Vector3(to * 3, 0, 0), 36)
                .Hero(0, hero, HiddenYaw)
                .Hero(4, hero + new Vector3(to * 0.8f, 0, -0.6f), 180 - to * 90, Ease.OutBack)
                .Hero(Leave, hero + new Vector3(to * Spacing * 0.7f, 0, -0.8f), 180 - to * 90, Ease.InQuad)
                .HeroPlays(0, "Walk", 2)
                .Doll(0, doll, 180)
                .Doll(Leave, doll + new Vector3(to * Spacing * 0.7f, 0, -0.8f), 180)
                .DollPlays(0, "Float");

        // From the side she comes from, she looms up over the cover and bends down to him.
        Shot Caught(string shot, int from) =>
            rig.Shot(shot, Catch)
                .Camera(0, camera + new Vector3(-from * 1.5f, -1.4f, 2.5f), local + new Vector3(0, 3.4f, 1), 44)
                .Camera(
                    12,
                    camera + new Vector3(-from * 1.8f, -1.4f, 0.8f),
                    local + new Vector3(0, 3.9f, 2),
                    52,
                    from * 6
                )
                .Shake(10, 16, 1)
                .Hero(0, hero, 180)
                .HeroPlays(0, "Scared", 0)
                .Doll(0, doll, 180)
                .DollPlays(0, "Scared", 0)
                .Move(set.Wrapper, 0, hero + new Vector3(from * 9, 0, 3), new(0, -from * 90, 0))
                .Move(
                    set.Wrapper,
                    10,
                    hero + new Vector3(from * 1.6f, 0, 2.6f),
                    new(0, 180 - from * 30, 0),
                    1,
                    Ease.OutBack
                )
                .Play(mother, 0, EvilMother.Run, 0)
                .Play(mother, 8, EvilMother.Catch, 2);

        var ctrl = new EvilMotherHideAndSeekHideoutCtrl
        {
            purrkinPos = place.Mark("Hero, hidden", local.X - x, 0, local.Z, HiddenYaw),
            purrkinScareInitPos = place.Mark("Hero, leaving", local.X - x, 0, local.Z, 200),
            evilMotherScareInitPos = place.Mark("Her, out of sight", 0, 0, 60, 180),
            warnLeftStartPos = place.Mark("Runner from the left", -RunReach, 0, RunZ, 90),
            warnRightStartPos = place.Mark("Runner from the right", RunReach, 0, RunZ, -90),
            waitingCamBasePos = place.CameraBase(
                "Waiting camera",
                camera.X - x + 0.6f,
                camera.Y - 0.3f,
                camera.Z + 1,
                34
            ),
            director = rig.Player,
            cameraPOV = rig.View,
            startRightShot = Arriving("From the right", 1),
            startLeftShot = Arriving("From the left", -1),
            goToRightShot = Leaving("To the right", 1),
            goToLeftShot = Leaving("To the left", -1),
            scareFromLeftShot = Caught("Caught from the left", -1),
            scareFromRightShot = Caught("Caught from the right", 1),
        };
        return place.Add(ctrl);
    }

    private static void Hall(Stage stage)
    {
        const float width = 60;
        float middle = X(1);
        var hall = new Stage(stage.Object, "Hall");
        hall.Object.LocalPosition = new Vector3(middle, 0, 0);
        hall.Room(width, 14, 13, -20, Paper, Boards);
        hall.Lay(Surfaces.Boards(width, 3, Boards * 1.2f).At(0, 0.01f, RunZ));
        foreach (int i in Enumerable.Range(0, 6))
        {
            float x = -25 + 10 * i;
            hall.Put(
                Indoors.DoorFrame(Paints.Walnut) + Indoors.Door(Color.Hex(0x3f2c66)).At(-1.2f, 0, 0.05f),
                x,
                0,
                12.9f
            );
            hall.Painting(new Vector3(x + 5, 5.5f, 12.95f), 2, 2.6f, Portrait(i));
            hall.Halo(new Vector3(x + 5, 8.5f, 12.5f), Paints.Lamplight.WithAlpha(0.35f), 1.6f);
        }
        hall.Lamp(new Vector3(0, 9, 6), Color.Hex(0x9a86d8), 1.4f, 26);
        hall.Halo(new Vector3(-30, 5, RunZ), Glow.WithAlpha(0.5f), 6);
        hall.Halo(new Vector3(30, 5, RunZ), Glow.WithAlpha(0.5f), 6);
        hall.Motes(new Vector3(0, 3, 6), new Vector3(20, 3, 4), Glow.WithAlpha(0.3f), 5);
    }

    private static string Portrait(int seed) =>
        FormattableString.Invariant(
            $"""<svg viewBox="0 0 200 260"><rect width="200" height="260" rx="12" fill="#6b4a2e"/><rect x="14" y="14" width="172" height="232" rx="8" fill="#{(seed % 2 == 0 ? "3b2a66" : "2f4a6e")}"/><ellipse cx="100" cy="110" rx="44" ry="54" fill="#1f1640"/><rect x="52" y="160" width="96" height="80" rx="40" fill="#1f1640"/><circle cx="84" cy="104" r="6" fill="#ffd46a"/><circle cx="116" cy="104" r="6" fill="#ffd46a"/></svg>"""
        );

    // A toy chest with its lid down, painted with stars.
    private static Mesh Chest() =>
        Block(2.8f, 1.5f, 1.5f, 0.14f).Paint(Paints.Teal * 0.7f).Stripes(Paints.Cream * 0.8f, 0.55f, 0.14f, 1)
        + Box(2.95f, 0.2f, 1.6f, 0.08f).At(0, 1.6f, 0).Paint(Paints.Teal * 0.85f)
        + Indoors.Star(0.3f, Paints.Lamplight * 0.8f).At(-0.7f, 0.9f, -0.77f)
        + Indoors.Star(0.22f, Paints.Lamplight * 0.8f).At(0.6f, 1.05f, -0.77f);

    private static Mesh Cushion() => Box(1.3f, 0.35f, 1.1f, 0.16f).At(0, 1.5f, 0).Paint(Paints.Rose * 0.8f);

    private static Mesh Basket() =>
        Lathe((0, 0), (1.1f, 0.05f), (1.3f, 1.6f), (1.35f, 1.75f), (0, 1.76f))
            .Paint(Paints.Wood)
            .Stripes(Paints.Wood * 0.75f, 0.2f, 0.12f, 6)
        + Ball(1.1f, 0.5f, 1.1f).At(0, 1.8f, 0).Paint(Paints.Cream * 0.85f);
}
