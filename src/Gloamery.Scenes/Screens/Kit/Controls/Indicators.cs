namespace Gloamery.Scenes.Screens;

/// <summary>Small things that show a count or a state.</summary>
public static class Indicators
{
    extension(UIRect parent)
    {
        /// <summary>A picture and a number on a pill; answers with the number's text, whose parent is the pill.</summary>
        public UIText Counter(Sprite picture)
        {
            var pill = parent.Pill();
            pill.Image(picture, 56);
            return pill.Label(size: 40);
        }

        /// <summary>A count of new things, on the top right corner. Hidden at first.</summary>
        public UIPendingNotificationBubbleCtrl Bubble()
        {
            var bubble = parent
                .Area("Bubble")
                .Pinned(Anchor.TopRight, -Space.Small, -Space.Small)
                .AtLeast(54, 54)
                .Padded(new Insets(12, 0));
            bubble.Painted(Palette.Berry, Papers.Round, Palette.Paper, 4);
            return bubble
                .Object.Add(
                    new UIPendingNotificationBubbleCtrl { numberText = bubble.Label(size: TextSize.Caption).Centered() }
                )
                .Hidden();
        }

        /// <summary>A short requirement on a pill.</summary>
        public UICapsuleCtrl Capsule()
        {
            var pill = parent.Area("Capsule").At(Anchor.Center).Padded(new Insets(22, Space.Tiny));
            var box = pill.Painted(Palette.Lilac, Papers.Round, Palette.Ink, 3);
            return pill.Object.Add(
                new UICapsuleCtrl
                {
                    text = pill.Label(size: TextSize.Caption).Centered(),
                    image = box,
                    StandardColor = Palette.Lilac,
                    EmphasisColor = Palette.Amber,
                }
            );
        }

        public UIMiniSpinnerCtrl Spinner(float size = 80)
        {
            var ring = parent.Image(Pictures.Get("spinner"), size).Named("Spinner").Object;
            return ring.Add(new UIMiniSpinnerCtrl { rotatingImage = ring });
        }

        /// <summary>Answers with the filling, whose <c>Fill</c> runs from 0 to 1 and whose parent is the bar.</summary>
        public UIImage ProgressBar(float height = 28)
        {
            var bar = parent.Area("ProgressBar").Sized(null, height).Padded(6);
            bar.Painted(Palette.Night.WithAlpha(0.78f), Papers.Round, Palette.Lilac.WithAlpha(0.45f), 3);
            return bar.Solid(Palette.Amber, height / 2 - 6).With(filling => filling.Fill = 0);
        }

        /// <summary>A player's number in that player's colour. Hidden at first.</summary>
        public UIPlayerIndexContainerCtrl PlayerBadge(float size = 72)
        {
            var rim = parent.Area("PlayerBadge").Sized(size).Painted(Color.White, Papers.Round);
            var disc = rim.Rect.Area().Margined(size / 12).Painted(Palette.Night * 0.4f, Papers.Round).Rect;
            return rim
                .Object.Add(
                    new UIPlayerIndexContainerCtrl
                    {
                        playerIndexContainer = rim,
                        playerIndexText = disc.Label(size: size * 0.58f).Centered(),
                    }
                )
                .Hidden();
        }
    }
}
