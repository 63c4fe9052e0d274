using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;
using Gloamery.Scenes.Screens;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// A birthday table in the garden at night: the slices of the cake in a ring, a candle on each, and far out in the dark,
/// behind each slice, the monster that wants it. The doll stands in the middle and looks out at one slice at a time.
/// </summary>
public static class CakeTemplate
{
    /// <summary>Where the doll's eye is, in the middle of the ring.</summary>
    public static readonly Vector3 Centre = new(0, 3.7f, 0);

    private const float TableRadius = 7.2f;
    private const float TableTop = 2.28f;

    private static readonly Color Sponge = Color.Hex(0xf6d9a8);
    private static readonly Color Jam = Color.Hex(0xd8455f);
    private static readonly Color Icing = Color.Hex(0xffb6cf);
    private static readonly Color Wax = Color.Hex(0xfff3df);
    private static readonly Color FlameColor = Color.Hex(0xffc46b);

    [Template("cakegameTriggerable")]
    public static void Build(SceneObject root)
    {
        var set = new MonsterSet(root);
        Garden(set.Stage);
        SceneObject monsters = root.AddChild("Monsters");
        SceneObject pivot = root.AddChild("Scare pivot");
        ShotRig scares = ShotRig.Add(pivot);
        var element = new CakeGameTriggerableElement
        {
            centerBaseCamPos = set.Marks.CameraBase("Centre of the ring", Centre.X, Centre.Y, Centre.Z, 40),
            dollPos = set.Marks.Mark("Doll, on the cake", 0, TableTop + 0.4f, 0),
            ambientDirector = set.Shots.Player,
            ambientPOV = set.Shots.View,
            introShot = Intro(set),
            ambientPurrkinAndDoll = Friends(set),
            ambientSlice = Circling(set),
            sliceTemplate = Slice,
            scareDirector = scares.Player,
            scareView = scares.View,
            scarePivot = pivot,
        };
        foreach (string kind in CakeMonster.Kinds)
        {
            // Out in the dark until the game starts, and drawn only while the doll looks their way.
            SceneObject wrapper = monsters.AddChild(kind);
            Figure body = Body(wrapper, kind).Detail(GuestDetail);
            body.Object.LocalScale = Vector3.One * GuestScale;
            wrapper.Add(new OutOfSight { Height = 3 * GuestScale, Radius = 4.5f * GuestScale });
            wrapper.SetActive(false);
            element.monsterBodies[kind] = wrapper;
            element.scareShots[kind] = Scare(scares, kind, body);
        }
        (element.hintsPanel, element.pigeonHint, element.carHint) = Hints(root);
        element.listenTimePanel = ListenPanel(root);
        set.Install(element);
    }

    private const float HintCandleHeight = 150;

    // Seven guests stand round the table, so each is drawn with fewer segments than on its own stage.
    private const float GuestDetail = 0.65f;
    private const float GuestScale = 1.6f;

    // The tutorial's card: the first two guests' candles as they burn, and a mark when one walks up in the dark.
    private static (UIRect, UICakeGameHintCtrl, UICakeGameHintCtrl) Hints(SceneObject root)
    {
        var canvas = root.AddChild("Hints").AsCanvas(Layer.Display);
        var card = canvas.Card(Space.Small).At(Anchor.BottomLeft, 40, 40).AsRow(Space.Large, 1);
        return (card, Hint(card, "Pigeon"), Hint(card, "Car"));
    }

    // The listening phase's instructions, low on the screen so that the slice and its guest stay in view.
    private static UIGroup ListenPanel(SceneObject root)
    {
        var canvas = root.AddChild("Listening").AsCanvas(Layer.Display);
        var card = canvas.Card().Sized(1040, null).At(Anchor.Bottom, 0, 56);
        card.Text("cake.listenTime").Centered().Named("Instructions");
        return card.Group();
    }

    private static UICakeGameHintCtrl Hint(UIRect card, string type)
    {
        var column = card.Column(Space.Tiny, 0.5f);
        var stand = column.Area("Candle stand").Sized(110, HintCandleHeight + 120);
        var mark = stand.Label(null, TextSize.Heading).Saying("!").Centered().Tinted(Palette.Berry);
        mark.Rect.Anchor = Anchor.Top;
        var candle = stand.Area("Candle").Pinned(Anchor.Bottom, 0, 10).Sized(34, HintCandleHeight);
        candle.Painted(Icing, 10, Jam, 3);
        var flame = stand.Area("Flame").Pinned(Anchor.Bottom, 0, 10 + HintCandleHeight).Sized(30, 44);
        flame.Solid(FlameColor, 15);
        column.Image(BlocksBoardView.GlyphOf(type), 72).Tinted(BlocksBoardView.ColorOf(type));
        return stand.Object.Add(
            new UICakeGameHintCtrl
            {
                flame = flame,
                candle = candle,
                exclamationMark = mark,
            }
        );
    }

    private static Figure Body(SceneObject parent, string kind) =>
        kind switch
        {
            "pigeon" => Pigeon.Model(parent),
            "car" => Car.Model(parent, Paints.Berry),
            "photographer" => Photographer.Model(parent),
            "police" => Police.Model(parent),
            "carer" => Carer.Model(parent),
            "nurse" => Nurse.Model(parent),
            _ => Clown.Model(parent),
        };

    private static CakeSliceCtrl? Slice(SceneObject parent, string kind)
    {
        if (!CakeMonster.Kinds.Contains(kind))
            return null;
        SceneObject slice = parent.AddChild("Slice " + kind);
        var stage = new Stage(slice, "Piece");
        stage.Put(Piece(Array.IndexOf(CakeMonster.Kinds.ToArray(), kind)));
        SceneObject wax = stage.Object.AddChild("Wax", new Vector3(0, 0.82f, 0));
        wax.Show(Cylinder(0.07f, 0.6f).Paint(Wax).Stripes(Icing, 0.12f, 0.12f, 3), stage.Solid);
        SceneObject flame = stage.Object.AddChild("Flame", new Vector3(0, 1.5f, 0));
        flame.Show(Ball(0.08f, 0.15f, 0.08f).Paint(FlameColor).Glow(), stage.Shining);
        flame
            .AddChild("Halo")
            .Add(
                new Flare
                {
                    Color = FlameColor.WithAlpha(0.8f),
                    Size = 0.9f,
                    Material = stage.Solid,
                }
            );
        Light light = flame
            .AddChild("Light", new Vector3(0, 0.1f, 0))
            .Add(
                new Light
                {
                    Color = FlameColor,
                    Intensity = 2.2f,
                    Range = 6,
                }
            );
        var candle = slice.Add(
            new CakeCandleCtrl
            {
                flameEffect = flame,
                flameLight = light,
                flameStartPos = flame.LocalPosition,
                flameEndPos = new Vector3(0, 0.92f, 0),
                candleRenderer = wax,
            }
        );
        return slice.Add(new CakeSliceCtrl { candleCtrl = candle });
    }

    /// <summary>A slice of the cake, without its candle.</summary>
    public static Mesh PieceOfCake() => Piece(0);

    // A piece of sponge and jam under pink icing, its point towards the middle of the ring.
    private static Mesh Piece(int seed)
    {
        Mesh body =
            Block(1.5f, 0.3f, 1.7f, 0.04f).Paint(Sponge)
            + Block(1.46f, 0.12f, 1.66f).At(0, 0.3f, 0).Paint(Jam)
            + Block(1.5f, 0.24f, 1.7f, 0.04f).At(0, 0.42f, 0).Paint(Sponge * 1.04f)
            + Block(1.56f, 0.16f, 1.76f, 0.06f).At(0, 0.66f, 0).Paint(Icing);
        Mesh drips = Mesh.Repeat(5, i => Ball(0.09f, 0.16f, 0.09f).At(-0.6f + 0.3f * i, 0.7f, -0.86f)).Paint(Icing);
        Mesh sprinkles = Mesh.Repeat(
            14,
            i =>
                Box(0.1f, 0.03f, 0.03f)
                    .Turn(0, 37 * i + seed * 11, 0)
                    .At(Noise.Between(-0.45f, 0.45f, i + seed), 0.84f, Noise.Between(-0.7f, 0.6f, 3 * i + seed))
                    .Paint(Noise.Between(0, 1, i) < 0.5f ? Paints.Sky : Paints.Amber)
        );
        return (body + drips + sprinkles).Detail(0.7f);
    }

    // The round of cake that the slices were cut from: sponge and jam on a lace doily, its pink icing dripping over the
    // edge and starred with sprinkles.
    private static Mesh Leftover()
    {
        const float radius = 1.3f;
        Mesh doily =
            Mesh.Repeat(
                    18,
                    i =>
                        Ball(0.3f, 0.04f, 0.3f)
                            .At(
                                (radius + 0.2f) * MathF.Cos(i * MathF.Tau / 18),
                                0.1f,
                                (radius + 0.2f) * MathF.Sin(i * MathF.Tau / 18)
                            )
                )
                .Paint(Paints.Cream) + Cylinder(radius + 0.2f, 0.04f).At(0, 0.08f, 0).Paint(Paints.Cream);
        Mesh layers =
            Cylinder(radius, 0.12f, 0.03f).At(0, 0.1f, 0).Paint(Sponge)
            + Cylinder(radius - 0.02f, 0.05f).At(0, 0.22f, 0).Paint(Jam)
            + Cylinder(radius, 0.1f, 0.03f).At(0, 0.27f, 0).Paint(Sponge * 1.04f)
            + Cylinder(radius + 0.04f, 0.08f, 0.04f).At(0, 0.36f, 0).Paint(Icing);
        Mesh drips = Mesh.Repeat(
                20,
                i =>
                    Ball(0.08f, Noise.Between(0.1f, 0.18f, i), 0.08f)
                        .At(
                            (radius + 0.02f) * MathF.Cos(i * MathF.Tau / 20),
                            0.36f,
                            (radius + 0.02f) * MathF.Sin(i * MathF.Tau / 20)
                        )
            )
            .Paint(Icing);
        Mesh sprinkles = Mesh.Repeat(
            24,
            i =>
                Box(0.1f, 0.03f, 0.03f)
                    .Turn(0, 53 * i, 0)
                    .At(
                        Noise.Between(0.2f, 1, 2 * i) * (radius - 0.2f) * MathF.Cos(2.4f * i),
                        0.45f,
                        Noise.Between(0.2f, 1, 2 * i) * (radius - 0.2f) * MathF.Sin(2.4f * i)
                    )
                    .Paint(Noise.Between(0, 1, i) < 0.5f ? Paints.Sky : Paints.Amber)
        );
        // The doily's scallops are flat, and need few segments.
        return (doily.Detail(0.6f) + layers + drips + sprinkles).Detail(0.55f);
    }

    private static void Garden(Stage stage)
    {
        stage.Floor(Color.Hex(0x2e5058)).Hills(Paints.Indigo).Clouds(Paints.Lilac * 0.7f).Moon(-30, 20, 70);
        // The table, its cloth, what is left of the cake and the lawn never move: they are one mesh.
        stage.Put(Table() + Leftover().At(0, TableTop, 0) + Lawn().Detail(0.3f), shadow: 9);
        for (var i = 0; i < 10; i++)
        {
            float angle = 36 * i + 18;
            float radius = 38 + 9 * Noise.Between(0, 1, i);
            var (x, z) = (radius * MathF.Cos(angle * MathF.PI / 180), radius * MathF.Sin(angle * MathF.PI / 180));
            stage.Put(Outdoors.Tree(Paints.Moss, i), x, 0, z, shadow: 3).Breathe(0.04f);
        }
        // Three strings across the table, each from rim to rim: a string turned half round would hang on another.
        for (var i = 0; i < 3; i++)
            stage
                .Put(Outdoors.Bulbs(16, Paints.Amber, Paints.Rose, Paints.Sky), 0, 7.5f, 0, 60 * i)
                .Add<LightBulbsCtrl>();
        stage.Lamp(new Vector3(0, 9, 0), Paints.Lamplight, 1.2f, 18);
        stage.Motes(new Vector3(0, 3, 0), new Vector3(20, 2, 20), Paints.Lamplight.WithAlpha(0.7f));
    }

    // A round garden table on one leg, under a party cloth: cream spots over the pink, just above the top of its rim,
    // and a scalloped lace edge that hangs over the rim.
    private static Mesh Table()
    {
        Mesh top =
            Cylinder(TableRadius, 0.16f)
                .At(0, TableTop - 0.08f, 0)
                .Paint(Paints.Plum)
                .Stripes(Paints.Rose, 0.6f, 0.6f, 2)
            + Cylinder(TableRadius + 0.1f, 0.5f)
                .At(0, TableTop - 0.4f, 0)
                .Paint(Paints.Rose)
                .Stripes(Paints.Cream, 0.1f, 0.1f, 3)
            + Cylinder(0.6f, TableTop - 0.4f).Paint(Paints.Walnut);
        Mesh spots = Mesh.Repeat(
                70,
                i =>
                    Disc(Noise.Between(0.14f, 0.24f, i))
                        .At(
                            Noise.Between(0.16f, 0.94f, 5 * i + 1) * TableRadius * MathF.Cos(2.4f * i),
                            TableTop + 0.115f,
                            Noise.Between(0.16f, 0.94f, 5 * i + 1) * TableRadius * MathF.Sin(2.4f * i)
                        )
                        .Paint(Noise.Between(0, 1, 7 * i) < 0.7f ? Paints.Cream : Paints.Lamplight)
            )
            .Detail(0.8f);
        Mesh lace = Mesh.Repeat(
                60,
                i =>
                    Ball(0.34f, 0.2f, 0.1f)
                        .Turn(0, -6 * i + 90, 0)
                        .At(
                            (TableRadius + 0.12f) * MathF.Cos(i * MathF.Tau / 60),
                            TableTop - 0.12f,
                            (TableRadius + 0.12f) * MathF.Sin(i * MathF.Tau / 60)
                        )
            )
            .Paint(Paints.Cream)
            .Detail(0.4f);
        return top + spots + lace;
    }

    // The lawn round the table, in one mesh: tufts of grass, clumps of flowers, stepping stones that lead up to the
    // hero's place, and the confetti of the party that the wind has left on the grass.
    private static Mesh Lawn()
    {
        Mesh tufts = Mesh.Repeat(
            44,
            i =>
            {
                float angle = Noise.Between(0, MathF.Tau, i);
                float radius = Noise.Between(TableRadius + 1.5f, 20, i, 1);
                return Mesh.Repeat(
                        3,
                        blade =>
                            Cone(0.11f, Noise.Between(0.6f, 1, i, 2 + blade))
                                .Turn(Noise.Between(-20, 20, i, 5 + blade), 0, Noise.Between(-25, 25, i, 8 + blade))
                                .At(0.13f * (blade - 1), 0, 0.08f * blade)
                    )
                    .Paint(Color.Lerp(Paints.Moss, Paints.Teal, Noise.Between(0, 0.6f, i, 3)))
                    .At(radius * MathF.Cos(angle), 0, radius * MathF.Sin(angle));
            }
        );
        Color[] petals = [Paints.Rose, Paints.Amber, Paints.Lilac, Paints.Cream];
        Mesh flowers = Mesh.Repeat(
            36,
            i =>
            {
                // In six beds between the monsters' ways in.
                float angle = (60 * (i % 6) + 30 + Noise.Between(-9, 9, i)) * MathF.PI / 180;
                float radius = Noise.Between(10.5f, 14, i, 1);
                float stem = Noise.Between(0.5f, 1, i, 2);
                return (
                    Cone(0.04f, stem).Paint(Paints.Moss * 0.8f)
                    + Cone(0.1f, 0.16f, 0.26f).At(0, stem - 0.06f, 0).Paint(petals[i % petals.Length]).Glow(0.2f)
                ).At(radius * MathF.Cos(angle), 0, radius * MathF.Sin(angle));
            }
        );
        Mesh stones = Mesh.Repeat(
            6,
            i =>
                Cylinder(0.62f, 0.06f, 0.03f)
                    .Scale(1, 1, 0.7f)
                    .Turn(0, Noise.Between(-20, 20, i), 0)
                    .At(0.7f * MathF.Sin(i * 1.3f), 0, -TableRadius - 2.6f - 1.5f * i)
                    .Paint(Paints.Slate * Noise.Between(0.7f, 0.85f, i, 1))
        );
        Mesh confetti = Mesh.Repeat(
            36,
            i =>
            {
                float angle = Noise.Between(0, MathF.Tau, i, 4);
                float radius = Noise.Between(TableRadius + 0.3f, TableRadius + 4, i, 5);
                return Disc(Noise.Between(0.06f, 0.1f, i, 6))
                    .At(radius * MathF.Cos(angle), 0.012f, radius * MathF.Sin(angle))
                    .Paint(petals[i % petals.Length]);
            }
        );
        return tufts + flowers + stones + confetti;
    }

    private static Sequence Intro(MonsterSet set) =>
        set
            .Shots.Shot("Intro", 64)
            .Camera(0, new(0, 9, -22), new(0, 1.6f, -4), 38)
            .Camera(48, new(-3, 4.2f, -17), new(0, 2.2f, -3), 34)
            .Camera(63, new(-3.5f, 3.8f, -16), new(0, 2.2f, -3), 32)
            .Hero(0, new(0, 0, -TableRadius - 1.2f), 180)
            .Doll(0, new(1.2f, 2.4f, -TableRadius - 1), 200);

    private static Sequence Friends(MonsterSet set) =>
        set
            .Shots.Shot("Friends", 64)
            .Camera(0, new(2.5f, 2.6f, -TableRadius - 6), new(0, 1.8f, -TableRadius - 1), 34)
            .Camera(64, new(-2.5f, 2.8f, -TableRadius - 6), new(0, 1.8f, -TableRadius - 1), 34)
            .Hero(0, new(0, 0, -TableRadius - 1.2f), 180)
            .Doll(0, new(1.2f, 2.3f, -TableRadius - 1), 200);

    private static Sequence Circling(MonsterSet set) =>
        set
            .Shots.Shot("Circling", 128)
            .Camera(0, new(0, 6, -16), new(0, 2.8f, 0), 36)
            .Camera(64, new(16, 6, 0), new(0, 2.8f, 0), 36)
            .Camera(128, new(0, 6, 16), new(0, 2.8f, 0), 36);

    // Seen from the middle of the cake: the monster bursts up at the edge of the table.
    private static Sequence Scare(ShotRig rig, string kind, Figure body)
    {
        float face = kind is "pigeon" or "car" ? 3.2f : 6.5f;
        Shot shot = rig.Shot("Scare " + kind, 48)
            .Camera(0, new(0, 3.6f, 0), new(0, 3, 6), 46)
            .Camera(6, new(0, 3.2f, 1.5f), new(0, face, 9), 40, 6, Ease.OutCubic)
            .Shake(6, 16, 2)
            .Camera(48, new(0, 3.1f, 2), new(0, face, 9), 36, -3);
        return body.Animator.HasState("Scare") ? shot.Play(body, 0, "Scare", 0) : shot;
    }
}
