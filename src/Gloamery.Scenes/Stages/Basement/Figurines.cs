using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>The figurines of the gallery, each on a little lilac plinth, that the basement gives as prizes.</summary>
public static class Figurines
{
    [Template("gal-figurine-purrkin")]
    public static void BuildPurrkin(SceneObject root) => Plinth(root, stand => Purrkin.Model(stand));

    [Template("gal-figurine-doll")]
    public static void BuildDoll(SceneObject root) => Plinth(root, stand => Doll.Model(stand));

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

    [Template("gal-figurine-rocking-chair")]
    public static void BuildRockingChair(SceneObject root) => Plinth(root, RockingChair.Model());

    [Template("gal-figurine-dustbin")]
    public static void BuildDustbin(SceneObject root) => Plinth(root, Street.Dustbin());

    [Template("gal-figurine-street-lamp")]
    public static void BuildStreetLamp(SceneObject root) => Plinth(root, Outdoors.StreetLamp());

    [Template("gal-figurine-cake")]
    public static void BuildCake(SceneObject root) => Plinth(root, CakeTemplate.PieceOfCake());

    [Template("gal-figurine-toy-block")]
    public static void BuildToyBlock(SceneObject root) => Plinth(root, Indoors.ToyBlock(1.2f, Paints.Sky));

    [Template("gal-figurine-toy-ball")]
    public static void BuildToyBall(SceneObject root) => Plinth(root, Indoors.ToyBall(0.7f, Paints.Berry));

    [Template("gal-figurine-table-lamp")]
    public static void BuildTableLamp(SceneObject root) => Plinth(root, Indoors.TableLamp(Paints.Rose));

    [Template("gal-figurine-books")]
    public static void BuildBooks(SceneObject root) =>
        Plinth(root, Indoors.Books(Paints.Teal, Paints.Rose, Paints.Amber));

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

    private static void Plinth(SceneObject root, Func<SceneObject, Figure> figure)
    {
        SceneObject stand = Plinth(root);
        figure(stand);
    }

    private static void Plinth(SceneObject root, Mesh prop)
    {
        SceneObject stand = Plinth(root);
        new Stage(stand, "Prop").Put(prop, shadow: 1.5f);
    }

    private static SceneObject Plinth(SceneObject root)
    {
        var stage = new Stage(root, "Plinth");
        stage.Put(Shape.Cylinder(2.2f, 0.5f).Paint(Paints.Lilac).Stripes(Paints.Slate, 0.1f, 0.1f, 2), shadow: 3);
        stage.Lamp(new Vector3(2, 5, -3), Paints.Lamplight, 1.2f, 14);
        stage.Lamp(new Vector3(-3, 3, -2), Paints.Moonlight, 0.6f, 12);
        return root.AddChild("Figurine", new Vector3(0, 0.5f, 0));
    }
}
