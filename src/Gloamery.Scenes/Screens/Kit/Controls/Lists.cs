namespace Gloamery.Scenes.Screens;

/// <summary>Lists that scroll by wheel, drag, bar and stick, and keep the focus in view by themselves.</summary>
public static class Lists
{
    /// <summary>Room inside the clipping edge for focus rings.</summary>
    private const float Bleed = 18;

    private const float BarWidth = 14;

    extension(UIRect parent)
    {
        /// <summary>Takes the spare room of a column; its bar stands just outside, in the card's padding.</summary>
        public ScrollList List(float gap = 14)
        {
            var frame = parent.Area("List").Growing();
            var view = frame.Area("View").Margined(new Insets(-Bleed, -Space.Tiny));
            var content = view.Column(gap).At(Anchor.TopEdge).Padded(new Insets(Bleed, Space.Tiny));
            return Scrolling(
                frame,
                view,
                content,
                Bar(frame, true).Pinned(Anchor.RightEdge, -31).Sized(BarWidth, null)
            );
        }

        /// <summary>
        /// Scrolls sideways, with its bar below. Give its frame a height, or room to grow in. A row shorter than the
        /// shelf sits at its left, or, with a justify of 0.5, in its middle.
        /// </summary>
        public ScrollList Shelf(float gap = Space.Large, float justify = 0)
        {
            var frame = parent.Area("Shelf").Growing();
            var view = frame.Area("View");
            var content = view.Row(gap).Pinned(Anchor.LeftEdge).Padded(Space.Large);
            return Scrolling(
                frame,
                view,
                content,
                Bar(frame, false).Pinned(Anchor.BottomEdge, 200, -Bleed).Sized(null, BarWidth),
                justify
            );
        }

        /// <summary>A value from 0 to 1, set by dragging or by steps along it.</summary>
        public UIScrollBar Slider(bool vertical = false)
        {
            var track = parent.Area("Slider").AtLeast(vertical ? 28 : 360, vertical ? 360 : 28).At(Anchor.Center);
            track.Painted(Palette.ShadedPaper, Papers.Round, Palette.Ink, 4);
            var thumb = track.Area("Thumb");
            var slider = track.Object.Add(new UIScrollBar { IsVertical = vertical, Thumb = thumb });
            Buttons.Skin(slider, thumb.Area("Knob").Pinned(Anchor.Center).Sized(52), Papers.Round, 4).Color =
                Palette.Amber;
            return slider;
        }
    }

    private static ScrollList Scrolling(UIRect frame, UIRect view, UIRect content, UIScrollBar bar, float justify = 0)
    {
        view.Clips = true;
        view.Object.Add(
            new UIScrollView
            {
                Content = content,
                Bar = bar,
                Justify = justify,
            }
        );
        return new ScrollList(frame, content, bar);
    }

    private static UIScrollBar Bar(UIRect frame, bool vertical)
    {
        var (trackColor, thumbColor) = frame.IsOnPaper()
            ? (Palette.ShadedPaper, Palette.SoftInk)
            : (Palette.Shadow, Palette.Lilac);
        var track = frame.Solid(trackColor, BarWidth / 2).Named("ScrollBar").Rect;
        track.Group();
        var thumb = track.Solid(thumbColor, BarWidth / 2).Rect;
        return track.Object.Add(
            new UIScrollBar
            {
                IsVertical = vertical,
                Thumb = thumb,
                Focusable = false,
                Value = vertical ? 1 : 0,
            }
        );
    }
}
