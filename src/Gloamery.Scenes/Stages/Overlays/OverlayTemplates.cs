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

    /// <summary>
    /// The car's street as a level with pictures of its own would show it: one on the car's face, and one at each edge
    /// of the screen. Only for looking at; no level uses it.
    /// </summary>
    [Template("overlays-sample")]
    public static void Sample(SceneObject root)
    {
        CarTemplate.Build(root);
        var car = root.Find<CarTriggerableElement>()!;
        car.monsterWrapper!.LocalPosition = new Vector3(5, 0, 10);
        car.monsterWrapper.LocalEulerAngles = new Vector3(0, 200, 0);
        var meme = new Template("Meme sprite", MemeSprite).Instantiate<MemeSpriteCtrl>(root);
        meme.Initialize(
            car.faceMemeSpritePosition,
            SamplePicture("face", "#f4809b", "M-60 -10a18 18 0 1 1 36 0M24 -10a18 18 0 1 1 36 0M-50 40q50 40 100 0")
        );
        meme.Toggle();
        var canvas = root.AddChild("Screen sprites").AsCanvas(Layer.Display);
        string[] shapes =
        [
            "M0-70l20 45 50 5-38 33 12 50-44-27-44 27 12-50-38-33 50-5z",
            "M-30-70a70 70 0 1 0 80 90a56 56 0 1 1-80-90z",
            "M0 60l-60-60a34 34 0 0 1 60-40a34 34 0 0 1 60 40z",
            "M-70 30q35-80 70 0t70 0v40h-140z",
        ];
        foreach (var (slot, index) in Slots(canvas).Skip(2).Select((slot, index) => (slot, index)))
        {
            slot.Object.SetActive(true);
            slot.image.Sprite = SamplePicture(slot.Object.Name, "#ffb84d", shapes[index]);
            slot.image.Color = Color.White.WithAlpha(0.85f);
        }
    }

    private static Sprite SamplePicture(string name, string colour, string path) =>
        Sprite.FromSvg(
            name,
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="200" height="200" viewBox="-100 -100 200 200"><rect x="-96" y="-96" width="192" height="192" rx="24" fill="#2b1740" stroke="#fff3df" stroke-width="6"/><path d="{path}" fill="{colour}" stroke="#fff3df" stroke-width="5"/></svg>"""
        );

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
