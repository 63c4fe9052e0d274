/*
 * Builds a moonlit bedroom and two shots of 128 quarter beats, then installs them with a
 * SeqIntroTriggerableElement. Build has Furnish fill the stage, then adds the Awake shot, which
 * goes from the window to the bed, and the Door shot, which follows the hero across the room. The
 * static positions tie the halves together: the shots aim at the same window and doorway that
 * Furnish builds from them, so moving one shifts both scenery and framing.
 */
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The first night of the story: Purrkin's room by moonlight, where a creak from downstairs wakes him, and the doll's
/// lantern lights the way to the door.
/// </summary>
public static class IntroSequenceTemplate
{
    private const float Back = 9;
    /// <summary>
    /// Set by hand to suit the bed in Furnish, which has its own numbers; if the bed moves, this
    /// must follow.
    /// </summary>
    private static readonly Vector3 Pillow = new(-3.4f, Indoors.BedTop - 0.02f, 3.2f);
    private static readonly Vector3 ByTheBed = new(-1.4f, 0, 1.6f);
    private static readonly Vector3 DoorStep = new(5.8f, 0, 7.4f);
    private static readonly Vector3 Window = new(0.8f, 4.8f, Back - 0.1f);

    [Template("seqintroTriggerable")]
    public static void Build(SceneObject root)
    {
        var sequence = new SequenceSet(root);
        Furnish(sequence.Stage);
        // The camera barely drifts until 84, then needs 24 quarter beats to reach the pillow at
        // 108. The hero sits up at 100, so he is already stirring as the view settles on him.
        sequence
            .Shot("Awake", 128)
            // Held on the moon in the window while the level's name is up; then down to the pillow.
            .Camera(0, new(0.6f, 3.4f, -4), Window + new Vector3(1.2f, 2.2f, 0), 30)
            .Camera(84, new(0.5f, 3.5f, -3.9f), Window + new Vector3(1.2f, 2.3f, 0), 30)
            .Camera(108, new(-0.8f, 3.2f, -3.6f), Pillow + new Vector3(0.6f, 0.4f, 0), 34, 0, Ease.InOutQuad)
            .Camera(128, new(-1.4f, 3.1f, -3.2f), Pillow + new Vector3(0.6f, 0.3f, 0), 32)
            .Hero(0, Pillow, 194)
            .HeroPlays(0, "Sleep")
            .HeroPlays(100, "SitAfraid")
            .Doll(0, Pillow + new Vector3(1.7f, 0.9f, -0.6f), 160)
            .DollPlays(0, "Float");
        // Keys count from the start of this shot, not of the sequence. Walk gives way to Stand at
        // 80, the same moment as the last hero position; if one moves without the other, he slides
        // or walks on the spot. The doll arrives at 70, ten quarter beats sooner, and has turned
        // from 40 to 220 degrees to face back toward him.
        sequence
            .Shot("Door", 128)
            .Camera(0, new(-4.2f, 3.4f, -3.5f), DoorStep + new Vector3(-1.5f, 1.8f, 0), 40)
            .Camera(128, new(-0.6f, 3, -2.6f), DoorStep + new Vector3(0, 1.8f, 0), 36)
            .Hero(0, ByTheBed, 40)
            .Hero(80, DoorStep + new Vector3(-1.2f, 0, -1.4f), 40)
            .HeroPlays(0, "Walk")
            .HeroPlays(80, "Stand")
            .Doll(0, ByTheBed + new Vector3(1.3f, 1.9f, 0.4f), 40)
            .Doll(70, DoorStep + new Vector3(0, 1.9f, -0.4f), 220)
            .DollPlays(0, "Float");
        sequence.Install(
            new SeqIntroTriggerableElement { backgroundColorTransition = RenderManager.BackgroundColors.DEFAULT }
        );
    }

    private static void Furnish(Stage stage)
    {
        stage.Room(18, 8, Back, -9, Color.Hex(0x5d3f8f), Paints.Walnut);
        stage.Put(Indoors.Bed(Color.Hex(0x3f6fa8)).Detail(0.7f), -3.3f, 0, 4.4f, yaw: 14, shadow: 3.2f);
        stage.Put(Indoors.Rug(3.4f, Paints.Rose * 0.8f, Paints.Plum).Detail(0.5f), 0.6f, 0, 2.6f);
        stage.Put(Indoors.Table(1.4f, 1.2f, 1.5f, Paints.Wood).Detail(0.6f), -6.6f, 0, 6.6f, shadow: 1.1f);
        // The height of 1.5 repeats the last size given to the table, so the two change together.
        stage.Put(Indoors.TableLamp(Paints.Rose), -6.6f, 1.5f, 6.6f);
        stage.Put(Indoors.DoorFrame(Paints.Cream * 0.8f).Detail(0.6f), DoorStep.X, 0, Back - 0.05f);
        // Hinged at the edge of the 2.4 wide opening and left standing open; neither shot moves
        // it.
        stage.Put(Indoors.Door(Paints.Teal * 0.8f).Detail(0.6f), DoorStep.X + 1.2f, 0, Back - 0.1f, yaw: 110);
        // Fills the opening behind frame and door, which stand slightly nearer the camera at Back
        // - 0.05 and Back - 0.1.
        stage.Painting(
            new(DoorStep.X, 2.55f, Back - 0.02f),
            2.4f,
            5.1f,
            """<svg viewBox="0 0 240 510"><linearGradient id="g" x2="0" y2="1"><stop stop-color="#8a5a3a"/><stop offset="1" stop-color="#ffd98a"/></linearGradient><rect width="240" height="510" fill="url(#g)"/><path d="M0 420L90 380H240V510H0Z" fill="#b9795a"/></svg>""",
            lit: true
        );
        stage.Put(Indoors.ToyBlock(0.7f, Paints.Berry), 2.2f, 0, 1.2f, yaw: 20, shadow: 0.6f);
        stage.Put(Indoors.ToyBall(0.5f, Paints.Amber), -0.6f, 0, 0.2f, shadow: 0.5f);
        stage.NightWindow(
            Window,
            Paints.Berry * 0.85f,
            """
            <rect width="420" height="500" fill="#241c52"/><circle cx="280" cy="130" r="56" fill="#f3e7c4"/>
            <circle cx="280" cy="130" r="80" fill="#f3e7c4" opacity=".16"/>
            <g fill="#fff"><circle cx="70" cy="80" r="3"/><circle cx="150" cy="190" r="2"/><circle cx="60" cy="300" r="3"/><circle cx="370" cy="260" r="2"/></g>
            <path d="M0 420Q120 360 240 410T420 400V500H0Z" fill="#1a1440"/>
            """
        );
        stage.Spot(Window + new Vector3(0, 0.6f, -0.4f), Pillow, Paints.Moonlight, 1.3f, 36);
        // The beam ends at x 0, z 3 with the size 2.4, and the pool below uses the same three
        // numbers, so the light seems to land where the floor glows.
        stage.Beam(Window + new Vector3(0, 0.4f, -0.3f), new(0, 0, 3), 2.4f, Paints.Moonlight.WithAlpha(0.14f));
        stage.Pool(0, 3, 2.4f, Paints.Moonlight.WithAlpha(0.2f));
        stage.Lamp(new(-6.6f, 2.4f, 6.2f), Color.Hex(0xe7a6e0), 0.9f, 9, halo: 1.6f);
        // The landing beyond the door, where the creak came from, is the one warm light.
        stage.Lamp(DoorStep + new Vector3(0, 2.4f, 1), Paints.Lamplight, 1.2f, 6, halo: 1.4f);
    }
}
