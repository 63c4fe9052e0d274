/*
 * Builds form rows from the kit's buttons, labels and areas, each as a child of the rectangle it
 * is called on. Toggle and Field add a controller to the object they build and return it. FormRow
 * and Stepper return bare pieces, which the caller fills and wires up.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>The rows of settings and forms.</summary>
public static class Forms
{
    extension(UIRect parent)
    {
        /// <summary>A name on the left; whatever is added to the row stands on the right.</summary>
        public UIRect FormRow(string key)
        {
            var row = parent.Row().AtLeast(0, Buttons.Height);
            // Growing takes the row's spare width, which pushes whatever is added later to the
            // right edge.
            row.Text(key).Growing();
            return row;
        }

        /// <summary>A row with a tick box. It raises <c>OnSelect</c>, and its owner calls <c>Check</c>.</summary>
        public UIPickerItemCtrl Toggle(string? key = null)
        {
            var button = parent.ListButton(key);
            // The label is reached through the button's uITextLocale, so that must be set even
            // when key is null.
            var label = button.uITextLocale!.Object.Get<UIText>();
            var box = button.Face().Area("Box").Sized(52).Painted(Palette.Paper, 14, Palette.Ink, 4).Rect;
            var tick = box.Icon(Icons.Check, 40).Tinted(Palette.Teal).Hidden();
            var item = button.Object.Add(new UIPickerItemCtrl { text = label, checkboxCheckSprite = tick });
            button.Does(item.Selected);
            return item;
        }

        public Stepper Stepper(float valueWidth = 320)
        {
            var row = parent.Row(Space.Small).At(Anchor.Center);
            return new Stepper(
                row.IconButton(Icons.Left, 72),
                row.Label().Centered().Sized(valueWidth, null),
                row.IconButton(Icons.Right, 72)
            );
        }

        public UITextField Field()
        {
            var root = parent.Area("Field").Sized(null, Buttons.Height).AtLeast(360);
            var face = root.Area("Face");
            // The margin lies outside the clipped area, so a long unwrapped line is cut before it
            // reaches the face's edge.
            var label = face.Area()
                .Margined(new Insets(Space.Medium, 0))
                .With(area => area.Clips = true)
                .Text()
                .Tinted(Palette.Ink);
            (label.Wraps, label.Styles, label.MinSize) = (false, null, null);
            var field = root.Object.Add(new UITextField { Label = label });
            Buttons.Skin(field, face, 20, 0);
            return field;
        }
    }
}
