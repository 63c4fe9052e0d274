/*
 * Builds the bedroom, its lights and two game-over shots, then hands them to a
 * GameOverTriggerableElement. Build furnishes the room first, because the long shot animates the
 * door and hall light placed there. Both shots open with the same Waking moves, timed differently,
 * and end with the track that ShowGameOver adds. The local function Dress recolours the light,
 * window and doorway picture for the plain or evil look; it runs once here and is also given to
 * the element.
 */
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>The game-over track: Purrkin wakes in his own bed, and someone is standing in the lit doorway.</summary>
public static class GameOverTemplate
{
    /// <summary>
    /// Depth of the back wall. The cameras stand at lower z and look toward it, so a smaller z is
    /// nearer the viewer: the door at Wall - 0.25 covers the doorway picture at Wall - 0.14.
    /// </summary>
    private const float Wall = 7;
    private const float BedX = -3.6f;
    private const float DoorX = 5.2f;

    private const string Hooded = "M40 500Q30 330 66 246Q50 150 120 96Q190 150 174 246Q210 330 200 500Z";
    private const string Mother =
        "M24 500Q60 380 98 290Q56 262 22 330L10 320Q30 220 104 204V186Q70 170 80 120L66 62L104 88A24 24 0 1 1 136 88L174 62L160 120Q170 170 136 186V204Q210 220 230 320L218 330Q184 262 142 290Q180 380 216 500Z";

    private static readonly Vector3 InBed = new(BedX, Indoors.BedTop, 5);
    /// <summary>
    /// The waking cameras are placed and aimed relative to this point, so moving the bed carries
    /// their framing along.
    /// </summary>
    private static readonly Vector3 Pillow = InBed + new Vector3(0.3f, 0.8f, 0);

    [Template("gameoverTriggerable")]
    public static void Build(SceneObject root)
    {
        var set = new MonsterSet(root, followsSong: false);
        Stage stage = set.Stage;
        Furnish(stage);
        Material night = AddWindow(stage);
        // The material is kept because Dress swaps its texture. The 2.4 by 5 size matches the 240
        // by 500 picture, at 100 picture units to one scene unit.
        Material visitor = stage
            .Painting(new Vector3(DoorX, 2.5f, Wall - 0.14f), 2.4f, 5, "")
            .Get<MeshRenderer>()
            .Material;
        // Stands at the edge of the opening, half the 2.4 width from DoorX, because LongShot turns
        // the door about this position.
        SceneObject door = stage.Put(Indoors.Door(Paints.Slate), DoorX + 1.2f, 0, Wall - 0.25f, 180);
        // Starts at intensity 0 from beyond the wall; only LongShot raises it.
        Light hall = stage.Spot(new Vector3(DoorX, 4.5f, Wall + 2), new Vector3(DoorX - 3, 0, 1), Paints.Amber, 0, 44);

        var element = new GameOverTriggerableElement
        {
            ambientDirector = set.Shots.Player,
            ambientPOV = set.Shots.View,
            ambientShortGameOverShot = ShortShot(set),
            ambientLookAtCorridor1Shot = LongShot(set, door, hall),
            DressLongShot = Dress,
        };
        element.directors.Add(set.Shots.Player);
        Dress(evil: false);
        set.Install(element);

        // Changes the existing light and materials in place, so the finished shots stay valid and
        // it can run again with the other value.
        void Dress(bool evil)
        {
            // Must be set before the picture is painted, because the gradient there starts from
            // hall.Color.
            hall.Color = evil ? Color.Hex(0xff4f9a) : Paints.Amber;
            // Only the tint changes; the alpha already on the material is kept.
            night.Color = (evil ? Color.Hex(0xff8fb0) : Color.White).WithAlpha(night.Color.A);
            // The eyes are drawn for the hooded figure at about y 178. For the evil one they are
            // lifted by 44 to about y 134, to sit within the Mother head.
            visitor.Texture = Texture.FromSvg(
                240,
                500,
                $"""
                <linearGradient id="g" x2="0" y2="1"><stop stop-color="{hall.Color.Svg()}"/><stop offset="1" stop-color="#fff0cf"/></linearGradient>
                <rect width="240" height="500" fill="url(#g)"/><path d="{(evil ? Mother : Hooded)}" fill="#1d1233"/>
                <g fill="#fff3df" transform="translate(0 {(
                    evil ? -44 : 0
                )})"><path d="M92 178l20 8q-12 10-20-8M148 178l-20 8q12 10 20-8"/></g>
                """
            );
        }
    }

    private static void Furnish(Stage stage)
    {
        stage.Room(24, 2 * Wall, 9, Color.Hex(0x5f68b0), Color.Hex(0x80628a));
        stage.Put(Indoors.Bed(Paints.Teal), BedX, 0, Wall - 2.5f, shadow: 2.9f);
        stage.Put(
            Indoors.Drawers(Paints.Wood) + Indoors.Books(Paints.Berry, Paints.Teal, Paints.Amber).At(0, 1.7f, 0),
            BedX - 2.7f,
            0,
            Wall - 0.9f,
            shadow: 1.4f
        );
        stage.Put(Indoors.Wardrobe(Paints.Plum), -9.3f, 0, Wall - 1, shadow: 2.2f);
        stage.Put(Indoors.DoorFrame(Paints.Lilac), DoorX, 0, Wall - 0.15f);
        stage.Put(Indoors.Chair(Paints.Wood), 8.6f, 0, Wall - 1.4f, 20, shadow: 1.2f);
        stage.Lay(Indoors.Rug(2.6f, Paints.Plum, Paints.Lilac * 0.8f).At(0.8f, 0, 2));
        stage.Put(
            Indoors.ToyBlock(0.7f, Paints.Berry) + Indoors.ToyBlock(0.6f, Paints.Amber).Turn(0, 30, 0).At(0, 0.7f, 0),
            -0.6f,
            0,
            5.4f,
            15,
            shadow: 0.8f
        );
        stage.Put(Indoors.ToyBall(0.45f, Paints.Sky), 2.2f, 0, 4.4f, shadow: 0.6f);
        // The i % 2 term gives 3.7, 4.2 and 3.7, so the middle star differs from its neighbours.
        foreach (int i in Enumerable.Range(0, 3))
            stage
                .Put(
                    Indoors.HangingStar(3.7f + 0.5f * (i % 2), 0.26f, Paints.Lamplight),
                    BedX - 1.2f + 1.1f * i,
                    9,
                    Wall - 0.8f
                )
                .Sway(1.2f, 4);
        stage.Motes(new Vector3(0, 2.5f, 4), new Vector3(3, 2, 2), Paints.Moonlight.WithAlpha(0.4f), 4);
    }

    /// <summary>
    /// Returns the picture's material so that Dress can tint the night outside. The moonlight is a
    /// separate spotlight, which Dress leaves alone.
    /// </summary>
    private static Material AddWindow(Stage stage)
    {
        var centre = new Vector3(0.6f, 4.2f, Wall - 0.1f);
        stage.Put(Indoors.Window(Paints.Berry * 0.8f), centre.X, centre.Y, centre.Z - 0.08f);
        stage.Spot(centre + new Vector3(1.5f, 2.5f, 2.5f), new Vector3(-1.5f, 0, 2), Paints.Moonlight, 0.9f, 44);
        return stage
            .Painting(
                centre,
                3,
                3.6f,
                """
                <linearGradient id="g" x2="0" y2="1"><stop stop-color="#27307e"/><stop offset="1" stop-color="#7d8fe0"/></linearGradient>
                <rect width="300" height="360" fill="url(#g)"/><path d="M214 40a40 40 0 1 0 34 58a34 34 0 0 1-34-58" fill="#fff0c8"/>
                <g fill="#fff"><circle cx="70" cy="60" r="3"/><circle cx="112" cy="112" r="2"/><circle cx="90" cy="196" r="2.5"/><circle cx="232" cy="190" r="2"/></g>
                <path d="M0 360V300l40-36 40 36v14h30v-50l36-40 36 40v56h24v-22l46-34 48 40v56Z" fill="#2a2560"/>
                <path d="M138 272h16v22h-16zM240 308h14v18h-14z" fill="#ffd98a"/>
                """
            )
            .Get<MeshRenderer>()
            .Material;
    }

    /// <summary>
    /// Adds the opening that both shots share: asleep until at, then awake while the camera pulls
    /// back until at + 12. With at = 10 the keys fall at 0, 10 and 22. Keys that a caller adds must
    /// come after at + 12; LongShot passes 24, so its own camera starts from 36 and has room before
    /// 68.
    /// </summary>
    private static Shot Waking(Shot shot, float at) =>
        shot.Camera(0, Pillow + new Vector3(0.4f, 3.6f, -2.4f), Pillow + new Vector3(0, -0.3f, 0.6f), 34, 12)
            .Camera(at, Pillow + new Vector3(0.4f, 3.3f, -2.2f), Pillow + new Vector3(0, -0.3f, 0.6f), 32, 6)
            .Camera(
                at + 12,
                Pillow + new Vector3(1.6f, 0.7f, -6.2f),
                Pillow + new Vector3(0.1f, 0.3f, 0),
                34,
                0,
                Ease.OutCubic
            )
            .Hero(0, InBed, 180)
            .HeroPlays(0, "Sleep", 0)
            .HeroPlays(at, "WakeUp", 2)
            .Doll(0, InBed + new Vector3(1.2f, 0.4f, -0.1f), 195)
            .DollPlays(0, "Toy", 0);

    private static Sequence ShortShot(MonsterSet set) => ShowGameOver(Waking(set.Shots.Shot("Short", 52), 10), 46);

    private static Sequence LongShot(MonsterSet set, SceneObject door, Light hall)
    {
        // Read after Build has placed the door. Both door keys use this same position, so the door
        // only turns.
        Vector3 hinge = door.LocalPosition;
        // The door swings from 180 to 78 degrees between 72 and 132, while the light grows from 76
        // to 124. The hero key at 76 repeats his bed pose, so that the turn toward the door takes
        // just the 12 quarter beats up to 88 instead of creeping in from the start.
        Shot shot = Waking(set.Shots.Shot("Long", 176), 24)
            .Camera(68, Pillow + new Vector3(1.6f, 0.7f, -6.6f), Pillow + new Vector3(0.3f, 0.3f, 0), 34)
            .Camera(116, new(-1.4f, 2.7f, -6.6f), new(1, 2.7f, Wall), 40)
            .Camera(176, new(-1, 2.7f, -6), new(1.2f, 2.7f, Wall), 39, -2)
            .Hero(76, InBed, 180)
            .Hero(88, InBed, 128, Ease.OutBack)
            .Move(door, 72, hinge, new(0, 180, 0))
            .Move(door, 132, hinge, new(0, 78, 0))
            .Each(time => hall.Intensity = 1.8f * Motion.Ramp(time, 76, 124));
        return ShowGameOver(shot, 164);
    }

    /// <summary>
    /// Takes at in quarter beats, like the shot keys, and converts it for the asset's Start. It
    /// must lie inside the shot: 46 of 52 in the short one, 164 of 176 in the long one.
    /// </summary>
    private static Sequence ShowGameOver(Shot shot, float at)
    {
        shot.Sequence.AddTrack("Game over").Add(new ShowGameOverControlAsset { Start = at * Tempo.QuarterBeat });
        return shot;
    }
}
