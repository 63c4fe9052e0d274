namespace Gloamery.Scenes.Screens;

/// <summary>Cards, pictures and the other things that texts and controls lie on or beside.</summary>
public static class Papers
{
    /// <summary>A corner radius that makes a pill or a disc of any box.</summary>
    public const float Round = 9999;

    /// <summary>Whether texts here are ink on paper, or light against the night.</summary>
    public static bool IsOnPaper(this UIRect rect) => rect.Object.FindAbove<Ground>()?.IsPaper ?? false;

    extension(UIRect parent)
    {
        /// <summary>A stitched paper card, laid out as a column.</summary>
        public UIRect Card(float gap = Space.Medium)
        {
            var card = parent.Area("Card").AsColumn(gap).Padded(new Insets(60, Space.Large));
            card.Painted(Palette.Paper, 40, Palette.Ink, 5)
                .With(box => (box.ShadowDepth, box.ShadowColor, box.CatchesPointer) = (14, Palette.Shadow, true));
            card.Object.Add(new Stitches { Color = Palette.Thread });
            return card;
        }

        /// <summary>A slightly darker patch that groups things on a card, laid out as a column.</summary>
        public UIRect Well(float gap = Space.Small) =>
            parent.Area("Well").AsColumn(gap).Padded(Space.Medium).Painted(Palette.ShadedPaper, 24).Rect;

        /// <summary>A dark pill that keeps a row readable over any scene.</summary>
        public UIRect Pill() =>
            parent
                .Row(14, 0.5f)
                .Named("Pill")
                .At(Anchor.Center)
                .Padded(new Insets(26, 10))
                .Painted(Palette.Night.WithAlpha(0.78f), Round, Palette.Lilac.WithAlpha(0.45f), 3)
                .Rect;

        /// <summary>Gives this rectangle a rounded box, and the texts on it a colour that shows there.</summary>
        public UIBox Painted(Color fill, float radius, Color border = default, float borderWidth = 0)
        {
            if (fill.A > 0.5f)
                parent.Object.Add(new Ground { IsPaper = fill.R + fill.G + fill.B > 1.6f });
            return parent.Object.Add(
                new UIBox
                {
                    Color = fill,
                    Radius = radius,
                    BorderColor = border,
                    BorderWidth = borderWidth,
                }
            );
        }

        /// <summary>Dims, and keeps the pointer from, everything behind.</summary>
        public UIImage Scrim(float opacity = 0.7f) =>
            parent
                .Solid(Palette.Night.WithAlpha(opacity))
                .Named("Scrim")
                .Pinned(Anchor.Fill)
                .With(image => image.CatchesPointer = true);

        /// <summary>An opaque background for screens that have no scene behind them.</summary>
        public UIRect Sky() =>
            parent.Area("Sky").Pinned(Anchor.Fill).Object.Add(new StarrySky { CatchesPointer = true }).Rect;

        public UIImage Solid(Color color, float radius = 0) =>
            parent
                .Area("Solid")
                .Object.Add(
                    new UIImage
                    {
                        IsSolid = true,
                        Color = color,
                        Radius = radius,
                    }
                );

        public UIImage Divider() => parent.Solid(Palette.Thread, 2).Sized(null, 3);

        /// <summary>A sprite in its own colours and proportions; with no size it fills its room.</summary>
        public UIImage Image(Sprite? sprite = null, float? size = null) =>
            parent.Area("Image").Sized(size, size).Object.Add(new UIImage { Sprite = sprite });

        /// <summary>One of <see cref="Icons"/>, in the colour of the text around it.</summary>
        public UIImage Icon(Sprite? icon, float size = 44) =>
            parent
                .Image(icon, size)
                .Named("Icon")
                .With(image => image.Color = parent.IsOnPaper() ? Palette.Ink : Palette.Paper);
    }

    private sealed class Ground : Component
    {
        public required bool IsPaper { get; init; }
    }
}
