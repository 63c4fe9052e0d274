using Gloamery.Scenes.Kit;
using Gloamery.Scenes.Screens;

namespace Gloamery.Scenes.Stages;

/// <summary>The two tracks that put a level's own pictures in it: on the monsters' faces, and over the screen.</summary>
public static class OverlayTemplates
{
    /// <summary>How wide a picture on a face is, a little wider than the face.</summary>
    private const float FaceWidth = 1.3f;

    /// <summary>How much of the screen's width or height a picture at one edge takes.</summary>
    private const float EdgeShare = 0.34f;

    [Template("memespritesTriggerable")]
    public static void MemeSprites(SceneObject root) =>
        root.Add(new MemeSpritesTriggerableElement { memeSpriteTemplate = new Template("Meme sprite", MemeSprite) });

    [Template("screenspriteTriggerable")]
    public static void ScreenSprite(SceneObject root)
    {
        var canvas = root.AddChild("Screen sprites").AsCanvas(Layer.Display);
        var element = new ScreenSpriteTriggerableElement { screenSpritesCanvas = canvas.Object };
        element.screenSprites.AddRange(Slots(canvas));
        root.Add(element);
    }

    /// <summary>The six places, named as the levels name them, each with a picture to show.</summary>
    public static IEnumerable<ScreenSpriteCtrl> Slots(UIRect canvas) =>
        [
            Slot(canvas, BundleScreenSprite1.TARGET_FULLSCREEN_PRESERVE_ASPECT, Anchor.Fill, ImageFit.Contain),
            Slot(canvas, BundleScreenSprite1.TARGET_FULLSCREEN_STRETCH, Anchor.Fill, ImageFit.Stretch),
            Slot(canvas, BundleScreenSprite1.TARGET_RIGHT_, new(new(1 - EdgeShare, 0), Vector2.One), ImageFit.Contain),
            Slot(canvas, BundleScreenSprite1.TARGET_LEFT, new(Vector2.Zero, new(EdgeShare, 1)), ImageFit.Contain),
            Slot(canvas, BundleScreenSprite1.TARGET_UP, new(new(0, 1 - EdgeShare), Vector2.One), ImageFit.Contain),
            Slot(canvas, BundleScreenSprite1.TARGET_DOWN, new(Vector2.Zero, new(1, EdgeShare)), ImageFit.Contain),
        ];

    private static ScreenSpriteCtrl Slot(UIRect canvas, string name, Anchor anchor, ImageFit fit)
    {
        var area = canvas.Area(name);
        area.Anchor = anchor;
        var image = area.Image();
        image.Fit = fit;
        return area.Object.Add(new ScreenSpriteCtrl { image = image });
    }

    // A card that shows its picture in its own light, just in front of the face, seen from the front only.
    private static void MemeSprite(SceneObject root)
    {
        var card = root.AddChild("Picture", new Vector3(0, 0, -0.02f))
            .Show(
                Shape.Card(FaceWidth, FaceWidth),
                new Material
                {
                    Blending = Blending.Alpha,
                    Lit = false,
                    Fog = 0.3f,
                }
            );
        root.Add(new MemeSpriteCtrl { picture = card.Find<MeshRenderer>()! });
    }
}
