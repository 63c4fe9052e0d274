/*
 * Puts a single figure or prop on a lit plinth for each gallery template. The public methods
 * choose between Plinth, which keeps the model's size on a wide base, and Showcase, which enlarges
 * it on a narrow one. Both have an overload for a figure, whose factory builds it straight onto
 * the stand, and one for a bare mesh, which goes through Put. All four rely on the last Plinth
 * method, which builds base and lights and returns the stand.
 */
using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>The figurines of the gallery, each on a little lilac plinth, that the basement gives as prizes.</summary>
public static class Figurines
{
    /// <summary>
    /// The lambda delays the model until the plinth exists, because the figure is built as a child
    /// of the stand that it receives.
    /// </summary>
    [Template("gal-figurine-purrkin")]
    public static void BuildPurrkin(SceneObject root) => Showcase(root, stand => Purrkin.Model(stand));

    [Template("gal-figurine-doll")]
    public static void BuildDoll(SceneObject root) => Showcase(root, stand => Doll.Model(stand));

    [Template("gal-figurine-pigeon")]
    public static void BuildPigeon(SceneObject root) => Plinth(root, stand => Pigeon.Model(stand));

    [Template("gal-figurine-car")]
    public static void BuildCar(SceneObject root) => Plinth(root, stand => Car.Model(stand, Paints.Berry));

    [Template("gal-figurine-photographer")]
    public static void BuildPhotographer(SceneObject root) => Plinth(root, stand => Photographer.Model(stand));

    [Template("gal-figurine-police")]
    public static void BuildPolice(SceneObject root) => Plinth(root, stand => Police.Model(stand));

    [Template("gal-figurine-carer")]
    public static void BuildCarer(SceneObject root) => Plinth(root, stand => Carer.Model(stand));

    [Template("gal-figurine-nurse")]
    public static void BuildNurse(SceneObject root) => Plinth(root, stand => Nurse.Model(stand));

    [Template("gal-figurine-clown")]
    public static void BuildClown(SceneObject root) => Plinth(root, stand => Clown.Model(stand));

    [Template("gal-figurine-balloon")]
    public static void BuildBalloon(SceneObject root) =>
        Plinth(root, stand => Balloon.Model(stand, "Balloon", Color.Hex(0xff4f8b)));

    /// <summary>
    /// This model comes as a mesh without a parent, so the call takes the mesh overload and Put
    /// places it on the stand.
    /// </summary>
    [Template("gal-figurine-rocking-chair")]
    public static void BuildRockingChair(SceneObject root) => Plinth(root, RockingChair.Model());

    [Template("gal-figurine-dustbin")]
    public static void BuildDustbin(SceneObject root) => Showcase(root, Street.Dustbin());

    [Template("gal-figurine-street-lamp")]
    public static void BuildStreetLamp(SceneObject root) => Plinth(root, Outdoors.StreetLamp());

    /// <summary>
    /// The mesh is shared with CakeTemplate, so a change to the piece there changes this prize too.
    /// </summary>
    [Template("gal-figurine-cake")]
    public static void BuildCake(SceneObject root) => Showcase(root, CakeTemplate.PieceOfCake());

    /// <summary>
    /// The block is built at 1.2 and enlarged by Showcased, so it appears about 1.68 wide.
    /// </summary>
    [Template("gal-figurine-toy-block")]
    public static void BuildToyBlock(SceneObject root) => Showcase(root, Indoors.ToyBlock(1.2f, Paints.Sky));

    [Template("gal-figurine-toy-ball")]
    public static void BuildToyBall(SceneObject root) => Showcase(root, Indoors.ToyBall(0.7f, Paints.Berry));

    [Template("gal-figurine-table-lamp")]
    public static void BuildTableLamp(SceneObject root) => Showcase(root, Indoors.TableLamp(Paints.Rose));

    [Template("gal-figurine-books")]
    public static void BuildBooks(SceneObject root) =>
        Showcase(root, Indoors.Books(Paints.Teal, Paints.Rose, Paints.Amber));

    [Template("gal-figurine-star")]
    public static void BuildStar(SceneObject root) => Plinth(root, Indoors.Star(0.9f, Paints.Amber));

    [Template("gal-figurine-bed")]
    public static void BuildBed(SceneObject root) => Plinth(root, Indoors.Bed(Paints.Rose));

    [Template("gal-figurine-house")]
    public static void BuildHouse(SceneObject root) =>
        Plinth(root, Outdoors.House(Paints.Plum, Color.Hex(0x4a2f70), 2));

    [Template("gal-figurine-tree")]
    public static void BuildTree(SceneObject root) => Plinth(root, Outdoors.Tree(Paints.Moss, 1));

    [Template("gal-figurine-wardrobe")]
    public static void BuildWardrobe(SceneObject root) => Plinth(root, Indoors.Wardrobe(Paints.Walnut));

    // A small figurine is shown off bigger than in play, on a narrower plinth that it fills, so that it fills the
    // gallery's view of its stand; the tall ones and the long ones stand as they are, on the wide plinth.
    private const float Showcased = 1.4f;
    /// <summary>
    /// Both plinth sizes are radii: this one gives a base 4.4 across, the narrow one 3.2.
    /// </summary>
    private const float WidePlinth = 2.2f;
    private const float NarrowPlinth = 1.6f;
    /// <summary>
    /// Sets both the height of the base and the level of the stand on it, so the two cannot drift
    /// apart.
    /// </summary>
    private const float PlinthHeight = 0.5f;

    /// <summary>
    /// The returned figure can be dropped, since the factory has already attached it to the stand.
    /// </summary>
    private static void Plinth(SceneObject root, Func<SceneObject, Figure> figure) =>
        figure(Plinth(root, 1, WidePlinth));

    private static void Plinth(SceneObject root, Mesh prop) => Put(Plinth(root, 1, WidePlinth), prop);

    /// <summary>
    /// The enlargement is on the stand and not in the model, so the same factories serve here
    /// unchanged.
    /// </summary>
    private static void Showcase(SceneObject root, Func<SceneObject, Figure> figure) =>
        figure(Plinth(root, Showcased, NarrowPlinth));

    private static void Showcase(SceneObject root, Mesh prop) => Put(Plinth(root, Showcased, NarrowPlinth), prop);

    /// <summary>
    /// The prop gets a stage of its own under the stand, so that it takes on the stand's height and
    /// scale. Put on the plinth's stage, it would sink into the base and keep its plain size.
    /// </summary>
    private static void Put(SceneObject stand, Mesh prop) => new Stage(stand, "Prop").Put(prop, shadow: 1.5f);

    /// <summary>
    /// Builds the base and returns the empty stand on top of it. The size applies to the stand
    /// alone; the base is governed by the radius.
    /// </summary>
    private static SceneObject Plinth(SceneObject root, float size, float radius)
    {
        var stage = new Stage(root, "Plinth");
        stage.Put(
            Shape
                .Cylinder(radius, PlinthHeight)
                .Paint(Paints.Lilac)
                .Stripes(Paints.Slate, 0.1f, 0.1f, 2)
                .Blend(Paints.Lilac * 0.7f, 0, PlinthHeight),
            shadow: radius + 0.6f
        );
        // The lamps belong to the plinth's stage, outside the scaled stand, so figures of both
        // sizes are lit from the same places: warm and strong from the right, cool and weaker from
        // the left.
        stage.Lamp(new Vector3(2, 5, -3), Paints.Lamplight, 1.2f, 14);
        stage.Lamp(new Vector3(-3, 3, -2), Paints.Moonlight, 0.6f, 12);
        // The stand's origin lies on the top of the plinth, and scaling works from that origin. A
        // model whose foot is at zero therefore stays on the surface at 0.5 when enlarged by 1.4,
        // and grows upward and outward only.
        SceneObject figurine = root.AddChild("Figurine", new Vector3(0, PlinthHeight, 0));
        figurine.LocalScale = Vector3.One * size;
        return figurine;
    }
}
