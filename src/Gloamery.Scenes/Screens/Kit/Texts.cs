namespace Gloamery.Scenes.Screens;

/// <summary>
/// Texts. With a key they are localized and follow the device in use; without one a controller fills them. All of
/// them shrink before they would overflow.
/// </summary>
public static class Texts
{
    extension(UIRect parent)
    {
        /// <summary>Body text, which wraps.</summary>
        public UIText Text(string? key = null, float size = TextSize.Body)
        {
            var text = parent
                .Area("Text")
                .Object.Add(new UIText { Size = size, MinSize = MathF.Max(TextSize.Least, size / 2) });
            (text.Color, text.Styles) = parent.IsOnPaper()
                ? (Palette.Ink, TextStyles.OnPaper)
                : (Palette.Paper, TextStyles.OnNight);
            if (key is not null)
                text.Localized().stringKey = key;
            return text;
        }

        public UIText Caption(string? key = null) =>
            parent.Text(key, TextSize.Caption).Tinted(parent.IsOnPaper() ? Palette.SoftInk : Palette.Lilac);

        /// <summary>Bold, on one line.</summary>
        public UIText Label(string? key = null, float size = TextSize.Body) =>
            parent.Text(key, size).With(text => (text.Bold, text.Wraps) = (true, false));

        public UIText Heading(string? key = null) => parent.Text(key, TextSize.Heading).With(text => text.Bold = true);

        /// <summary>Large, centred, outlined letters that stand directly on the scene.</summary>
        public UIText Banner(string? key = null, float size = TextSize.Title) =>
            parent
                .Text(key, size)
                .Centered()
                .With(text =>
                    (text.Bold, text.Color, text.Styles, text.OutlineColor, text.OutlineWidth) = (
                        true,
                        Palette.Paper,
                        TextStyles.OnNight,
                        Palette.Ink,
                        2 + size / 14
                    )
                );
    }

    extension(UIText text)
    {
        public UIText Centered() => text.With(_ => text.Align = TextAlign.Center);

        public UIText AlignedRight() => text.With(_ => text.Align = TextAlign.Right);

        /// <summary>At the top of its room and not in the middle.</summary>
        public UIText FromTop() => text.With(_ => text.Drop = 0);

        /// <summary>Gives it fixed words that need no translation, such as a number or a sign.</summary>
        public UIText Saying(string words) => text.With(_ => text.Text = words);

        /// <summary>The control that shows string keys in it, added if it has none.</summary>
        public UITextLocaleCtrl Localized() =>
            text.Object.Find<UITextLocaleCtrl>() ?? text.Object.Add<UITextLocaleCtrl>();

        /// <summary>Makes its links clickable. Give the key here and not to the text.</summary>
        public UIText WithLinks(string? key = null) =>
            text.With(_ => text.Object.Add(new UITextLocaleLinkSupCtrl { stringKey = key }));
    }

    public static T Tinted<T>(this T graphic, Color color)
        where T : UIGraphic => graphic.With(_ => graphic.Color = color);
}
