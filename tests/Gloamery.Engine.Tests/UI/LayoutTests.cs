/*
 * Checks the UI from layout down to pixels: canvas scaling, columns, text markup, links, lighting,
 * and the audits that look for faulty text and measure what is covered. The tests add rects under
 * the fixture's root and either read positions through CenterOf, which refreshes the layout, or
 * record a picture. Except where a test records another size, one pixel is one canvas unit on a
 * screen of 1920 by 1080. Positions from ScreenCenter count upward from the bottom.
 */
using SkiaSharp;

namespace Gloamery.Engine.Tests.UI;

public sealed class LayoutTests : CanvasFixture
{
    /// <summary>
    /// The design size is scaled to fit the tighter direction and the other one gains units. At
    /// 1024 by 768 the scale is 1024 / 1920 = 0.533, which makes the height 768 / 0.533 = 1440.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2560, 1080, 2560, 1080)]
    public void CanvasOnlyEverGainsRoom(int width, int height, float unitsWide, float unitsHigh)
    {
        // With no width or height the rect is a single point, so its centre is the top right
        // corner of the canvas, which must land on the last pixel corner.
        var corner = Child(
                Root,
                new UIRect
                {
                    Anchor = Anchor.TopRight,
                    Width = 0,
                    Height = 0,
                }
            )
            .Get<UIRect>();
        UISystem.Current.Record(width, height).Dispose();

        Assert.True(Vector2.Distance(new(unitsWide, unitsHigh), Root.Get<UIRect>().Size) < 0.01f);
        Assert.True(Vector2.Distance(new(width, height), corner.ScreenCenter) < 0.01f);
    }

    [Fact]
    public void ColumnFitsWrappedTextUntilItsLimitAndThenSqueezesTheGrowingChild()
    {
        var card = new UIRect
        {
            Anchor = Anchor.Center,
            Width = 400,
            Padding = 10,
            Arrangement = Arrangement.Column(20),
            MaxSize = new(400, 300),
        };
        Child(Root, card);
        var text = Child(card.Object, new UIRect { Grow = 1 }).Add(new UIText { Text = "Short", Size = 50 });
        var footer = Child(card.Object, new UIRect { Height = 60 }).Get<UIRect>();
        // Called for its refresh of the layout; the result is not needed. The height of 166 is two
        // paddings of 10, the gap of 20, the footer's 60 and one text line of 66.
        CenterOf(card);
        Assert.Equal(166, card.Size.Y, 0.01f);
        Assert.Empty(TextAudit.FindFaults());

        // The card stops at 300, so it spans 390 to 690 around the middle at 540. Above the
        // padding the footer reaches from 400 to 460, centre 430, which shows that it kept its
        // height while the text was squeezed to 200 and clipped.
        text.Text = string.Concat(Enumerable.Repeat("many words ", 5));
        Assert.Equal(new Vector2(960, 430), CenterOf(footer));
        Assert.Contains("clipped", Assert.Single(TextAudit.FindFaults()));

        // A minimum size allows the text to shrink until it fits, so the clipping fault goes away
        // without a change to the card.
        text.MinSize = 20;
        Assert.Empty(TextAudit.FindFaults());
    }

    [Fact]
    public void AuditReportsOverlapsUnlessABackdropHidesTheTextBelow()
    {
        Child(Root, new UIRect()).Add(new UIText { Text = "Below" });
        var backdrop = Child(Root, new UIRect()).Add<UIImage>();
        Child(Root, new UIRect()).Add(new UIText { Text = "Above" });
        Assert.Contains("overlaps", Assert.Single(TextAudit.FindFaults()));

        // The audit treats an image as hiding what lies below only when it catches the pointer; an
        // image between the texts is not enough.
        backdrop.CatchesPointer = true;
        Assert.Empty(TextAudit.FindFaults());
    }

    // A card of 400 by 200 in the middle of 1920 by 1080 holds a word grown to twice its size and a faint badge; a
    // frame beside the card clips a picture to its own half. Only the card's own parts count for the card.
    [Fact]
    public void CoverIsWhatIsDrawnOfTheSeenPartsUnderTheRootMovedScaledAndClipped()
    {
        static UIRect Box(Anchor anchor, float width, float height) =>
            new()
            {
                Anchor = anchor,
                Width = width,
                Height = height,
            };
        var card = Child(Root, Box(Anchor.Center, 400, 200));
        card.Add<UIImage>();
        var word = Child(card, Box(Anchor.Center, 100, 60));
        word.Add(new UIText { Text = "Hi", Size = 40 });
        word.LocalScale = new Vector3(2, 2, 1);
        // An alpha of 0.2 is below the 0.3 passed to Covering, so the badge is left out and two
        // covers remain, not three.
        Child(card, new UIRect()).Add<UIImage>().Alpha = 0.2f;
        var frame = Child(Root, Box(Anchor.Left, 100, 100));
        frame.Get<UIRect>().Clips = true;
        Child(frame, Box(Anchor.Left, 200, 100)).Add<UIImage>();

        var covers = CoverAudit.Covering(card, 0.3f);
        Assert.Equal(2, covers.Count);
        Assert.Equal(new SKRect(760, 440, 1160, 640), covers[0].Covers);
        // The word starts at the left of its box, which has grown from 910 to 860; its ink is twice its height of 40.
        var ink = covers[1].Covers;
        Assert.True(MathF.Abs(ink.Left - 860) < 1 && ink.Height is > 60 and < 100 && ink.Width < 200, $"{ink}");
        Assert.Equal(new SKRect(0, 490, 100, 590), Assert.Single(CoverAudit.Covering(frame, 0.3f)).Covers);

        // A text that wraps covers each of its lines, and not the blank beside the shorter one.
        var name = Child(Root, Box(Anchor.Right, 300, 200));
        name.Add(new UIText { Text = "Cheering up the bad dream", Size = 40 });
        var lines = CoverAudit.Covering(name, 0.3f).Select(cover => cover.Covers).ToList();
        Assert.Equal(2, lines.Count);
        // Rectangles from SkiaSharp count downward, so this order means that the upper line comes
        // first. The differing widths show that each line is measured by itself.
        Assert.True(
            MathF.Abs(lines[1].Width - lines[0].Width) > 40 && lines[0].Bottom <= lines[1].Top,
            string.Join(' ', lines)
        );
    }

    /// <summary>
    /// A sprite counts as one character and so does a line break, giving 3 in the second row.
    /// Closing tags without an opening one are still hidden. An unknown tag and loose angle
    /// brackets stay visible, 14 + 7 = 21, and a surrogate pair counts once.
    /// </summary>
    [Theory]
    [InlineData("a<b>b</b><style=hint>c</style>", 3)]
    [InlineData("<sprite name=\"a\"/><sprite name=\"b\">\n", 3)]
    [InlineData("</b></style><color=#f2c144>x", 1)]
    [InlineData("<Error string>1 < 2 <", 21)]
    [InlineData("<<b>>\ud83d\ude00", 3)]
    public void OnlyKnownTagsAreHidden(string markup, int visible)
    {
        var text = Child(Root, new UIRect { Width = 1 }).Add(new UIText { Text = markup });
        UISystem.Current.Record(640, 360).Dispose();

        Assert.Equal(visible, text.CharacterCount);
    }

    /// <summary>
    /// The eight equal letters are centred on x = 960, so the link covers the right half: 980 lies
    /// on it and 940 on the plain letters.
    /// </summary>
    [Fact]
    public void LinkIsFoundOnlyUnderItsOwnLetters()
    {
        var text = Child(Root, new UIRect { Anchor = Anchor.Center })
            .Add(new UIText { Text = "xxxx<link=here>xxxx</link>" });

        Assert.Equal("here", text.LinkAt(new Vector2(980, 540)));
        Assert.Null(text.LinkAt(new Vector2(940, 540)));
    }

    [Fact]
    public void ALightOnATitleBrightensTheLettersOnItsSideAndShadesTheOthers()
    {
        // The colour channels lie between 0.3 and 0.7, which leaves room for the light to brighten
        // and to shade without reaching either end.
        var text = Child(Root, new UIRect { Width = 1200, Height = 160 })
            .Add(
                new UIText
                {
                    Text = "MMMMMMMMMM",
                    Size = 120,
                    Color = new Color(0.7f, 0.3f, 0.3f, 1),
                }
            );
        var (left, right) = Brightness();
        Assert.Equal(left, right, 1);

        // Angle zero puts the light on the right and π puts it on the left. The margin of 40 is
        // measured on the sum of three channels, which can reach 765.
        text.LightAngle = 0;
        (left, right) = Brightness();
        Assert.True(right > left + 40, $"from the right: {left} on the left, {right} on the right");

        text.LightAngle = MathF.PI;
        (left, right) = Brightness();
        Assert.True(left > right + 40, $"from the left: {left} on the left, {right} on the right");
    }

    /// <summary>The mean brightness of the letters' solid pixels in the left and right quarters of the screen.</summary>
    private static (double Left, double Right) Brightness()
    {
        const int width = 1920,
            height = 1080;
        using var picture = UISystem.Current.Record(width, height);
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawPicture(picture);
        // Samples every second pixel in both directions, a quarter of the total. Only fully opaque
        // pixels count, which drops the empty background and the soft letter edges. With no such
        // pixel the result is NaN, which makes the greater-than checks fail instead of passing on
        // a made-up zero.
        double Mean(int from, int to)
        {
            var solid = new List<double>();
            for (var y = 0; y < height; y += 2)
            for (var x = from; x < to; x += 2)
                if (bitmap.GetPixel(x, y) is { Alpha: 255 } pixel)
                    solid.Add(pixel.Red + pixel.Green + pixel.Blue);
            return solid.Count == 0 ? double.NaN : solid.Average();
        }
        return (Mean(0, width / 4), Mean(3 * width / 4, width));
    }
}
