/*
 * Builds the bag that fills with falling notes on the results screen. Build layers the back of the
 * bag, a physics space and the front, adds the small bag, the total and the bonus tags, and gives
 * them to a NotesBag. Notes are made from the Note template, which pairs a random token with a
 * disc that collides with the bag's wall.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>A net bag, through which the notes can be seen piling up.</summary>
internal static class NotesBagDisplay
{
    /// <summary>
    /// The collision radius. Note also derives the picture's size from it, so the two scale
    /// together.
    /// </summary>
    private const float NoteRadius = 14.5f;

    private static readonly Sprite[] Tokens =
    [
        Token(Palette.Amber),
        Token(Palette.Mint),
        Token(Palette.Rose),
        Token(Palette.Lilac),
    ];

    /// <summary>From the middle of the bag's bottom. Unseen walls rise above its mouth, so that no note is lost.</summary>
    private static readonly Vector2[] RightWall =
    [
        new(100, 22),
        new(155, 50),
        new(180, 120),
        new(176, 260),
        new(158, 400),
        new(158, 4000),
    ];

    public static NotesBag Build(UIRect parent)
    {
        var root = parent.Column(Space.Small, 1).Named("NotesBag").Sized(660, null);
        // Keeps the bag's room while the bag is away, so that nothing around it moves when it comes and goes.
        var place = root.Area("Place").Sized(400, 460);
        var bag = place.Area("Bag");
        // Back, space and front are added in this order so that the notes lie between the two
        // halves of the net.
        var back = bag.Image(Pictures.Get("bag_back"));
        // Without a size of its own, the space is a mere origin at the middle of the bag's bottom,
        // from which wall points and spawn positions are measured.
        var space = bag.Area("Space").Pinned(Anchor.Bottom).Sized(0);
        space.Object.Add(new PhysicsSpace { Gravity = 1100, UnitsPerMetre = 40 });
        // The mirrored half is reversed to run downwards, so the two halves join into one unbroken
        // line: from (-158, 4000) down to (-100, 22), across to (100, 22) and up to (158, 4000).
        var edge = space
            .Object.AddChild("Edge")
            .Add(
                new SolidEdge
                {
                    Points = [.. RightWall.Reverse().Select(point => point with { X = -point.X }), .. RightWall],
                }
            );
        var front = bag.Image(Pictures.Get("bag_front"));
        var small = place.Image(Pictures.Get("bag_small"), 380).At(Anchor.Bottom);
        var total = root.Banner(size: 96).Centered().With(text => text.Wraps = false);
        // Notes start in seven lanes, 40 apart from x = -120 to 120. With their radius the outer
        // ones reach 134.5, inside the walls at 158, so keep that margin when changing either.
        return root.Object.Add(
            new NotesBag
            {
                notesBigBagAnimationContainer = bag.Entrance(0.85f, 0.5f, fromAlpha: 0.25f),
                notesBigBagContainer = [back.Object, front.Object, edge.Object],
                notesSmallBagImage = small,
                edgeColliderBagBottom = edge,
                NotesLayer = space.Object,
                noteSpawnPositions = [.. Enumerable.Range(-3, 7).Select(lane => new Vector3(lane * 40, 1080, 0))],
                NoteTemplate = Templates.Of(Note),
                totalNotesText = total,
                totalNotesGroup = total.Rect.Group(),
                replayBonusIcon = Bonus(bag, "game.results.replayBonus"),
                noteRewardMultiplicatorIcon = Bonus(bag, "game.results.doubled"),
            }
        );
    }

    private static NoteFallGameResultsCtrl Note(UIRect space)
    {
        // The picture is about 34 wide and the disc 29, so touching notes overlap a little and
        // look packed.
        var note = space.Image(Chance.Pick(Tokens), 2.35f * NoteRadius).Object;
        // The inner Add runs first, so the controller already holds its disc when it is added.
        return note.Add(
            new NoteFallGameResultsCtrl { r = note.Add(new SolidDisc { Radius = NoteRadius, Bounce = 0.25f }) }
        );
    }

    private static Sprite Token(Color color)
    {
        using var sketch = new Sketch();
        // The stem starts inside the note's head, and its right side, 51 + 4, lines up with the
        // head's edge at 42 + 13.
        sketch.Shape(Sketch.Disc(50, 50, 46), color).Fill(Sketch.Disc(42, 66, 13), Palette.Ink);
        return sketch.Stroke("M51 66V24q4 12 18 16", Palette.Ink, 8).Finish("token");
    }

    private static UIGroup Bonus(UIRect bag, string key)
    {
        // Both tags are pinned to the same place and would cover each other if shown together.
        var tag = bag.Area("Bonus")
            .Pinned(Anchor.Top, 0, -110)
            .Padded(new Insets(32, 12))
            .Tilted(5)
            .Painted(Palette.Amber, Papers.Round, Palette.Ink, 4)
            .Rect;
        tag.Label(key, 42);
        return tag.Group();
    }
}
