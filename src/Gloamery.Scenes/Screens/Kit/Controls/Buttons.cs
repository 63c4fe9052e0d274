namespace Gloamery.Scenes.Screens;

/// <summary>Every kind of button. All are one controller, with a tap sound and the same hover, focus and press.</summary>
public static class Buttons
{
    public const float Height = 88;

    private const float Radius = 26;
    private const float Depth = 7;
    private const float RingGap = 11;

    extension(UIRect parent)
    {
        /// <summary>Without a key, its controller sets the label.</summary>
        public UISectionButtonCtrl Button(string? key = null, Sprite? icon = null)
        {
            var button = parent.BlankButton().AtLeast(260, Height);
            var face = button.Face().AsRow(Space.Small, 0.5f).Padded(new Insets(36, Space.Tiny));
            return button.Showing(face.Icon(icon), face.Label(key).Centered());
        }

        public UISectionButtonCtrl IconButton(Sprite icon, float size = Height)
        {
            var button = parent.BlankButton(Papers.Round).Sized(size);
            return button.Showing(button.Face().Icon(icon, size * 0.52f), null);
        }

        /// <summary>A flat, full-width entry of a list. Its face is a row, to which more can be added.</summary>
        public UISectionButtonCtrl ListButton(string? key = null, Sprite? picture = null)
        {
            var button = parent.BlankButton(20, depth: 0).AtLeast(0, Height);
            var face = button.Face().AsRow(20).Padded(new Insets(Space.Medium, 12));
            return button.Showing(face.Image(picture, 60), face.Text(key).Growing());
        }

        /// <summary>A large picture over a label, which floats and swells in focus: the way into a section.</summary>
        public UISectionButtonCtrl Tile(string? key, Sprite? picture, float width = 300, float height = 320)
        {
            var button = parent.BlankButton(36).Sized(width, height);
            var moving = button.Object.Rect().Area("MovingRegion");
            var face = button.Face().AsColumn(Space.Tiny).Padded(Space.Medium);
            face.Object.SetParent(moving.Object);
            face.Object.Add(new Stitches { Color = Palette.Thread });
            (button.movingContainer, button.FocusedScale) = (moving.Object, 1.1f);
            return button.Showing(face.Image(picture).Growing(), face.Label(key).Centered());
        }

        /// <summary>A button with an empty face, to be filled with anything.</summary>
        public UISectionButtonCtrl BlankButton(float radius = Radius, float depth = Depth)
        {
            var root = parent.Area("Button");
            var button = root.Object.Add<UIButton>();
            Skin(button, root.Area("Face"), radius, depth);
            return root.Object.Add(new UISectionButtonCtrl { button = button, canvasGroup = root.Group() });
        }
    }

    extension(UISectionButtonCtrl button)
    {
        public UISectionButtonCtrl Does(Action action) => button.With(_ => button.OnClick += action);

        /// <summary>Amber: the one main action of its screen.</summary>
        public UISectionButtonCtrl Main() => button.Colored(Palette.Amber);

        public UISectionButtonCtrl Colored(Color color) =>
            button.With(_ => button.Object.Get<ControlSkin>().Color = color);

        /// <summary>Keys and pads pass it by.</summary>
        public UISectionButtonCtrl PointerOnly() => button.With(_ => button.button.Focusable = false);

        /// <summary>The part that rises and sinks, and holds what the button shows.</summary>
        public UIRect Face() => button.Object.Get<ControlSkin>().Face.Rect;

        /// <summary>Names the image and the text that <c>SetIcon</c> and <c>SetLabel</c> write to.</summary>
        public UISectionButtonCtrl Showing(UIImage? icon, UIText? label)
        {
            (button.iconImage, button.uITextLocale) = (icon, label?.Localized());
            button.SetIcon(icon?.Sprite);
            return button;
        }
    }

    /// <summary>Gives any control the common look, and lets its panel hear its focus and cancel events.</summary>
    internal static ControlSkin Skin(UIControl control, UIRect face, float radius, float depth)
    {
        var box = face.Painted(
            Palette.BrightPaper,
            radius,
            depth > 0 ? Palette.Ink : Palette.Thread,
            depth > 0 ? 4 : 3
        );
        box.ShadowColor = Palette.Ink;
        var around = new Insets(-RingGap, -RingGap, -RingGap, -RingGap - depth);
        var ring = face.Area("Ring")
            .Pinned(Anchor.Fill)
            .Margined(depth > 0 ? around : -4)
            .Painted(Color.Clear, radius + (depth > 0 ? RingGap : 4), Palette.Focus, 7);
        control.Object.Add<UIButtonEventBubbleCtrl>();
        return control.Object.Add(
            new ControlSkin
            {
                Control = control,
                Face = box,
                Ring = ring,
                Color = Palette.BrightPaper,
                Depth = depth,
            }
        );
    }
}
