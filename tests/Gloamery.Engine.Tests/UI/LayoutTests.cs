namespace Gloamery.Engine.Tests.UI;

public sealed class LayoutTests : CanvasFixture
{
    [Theory]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2560, 1080, 2560, 1080)]
    public void CanvasOnlyEverGainsRoom(int width, int height, float unitsWide, float unitsHigh)
    {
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
        CenterOf(card);
        Assert.Equal(166, card.Size.Y, 0.01f);
        Assert.Empty(TextAudit.FindFaults());

        text.Text = string.Concat(Enumerable.Repeat("many words ", 5));
        Assert.Equal(new Vector2(960, 430), CenterOf(footer));
        Assert.Contains("clipped", Assert.Single(TextAudit.FindFaults()));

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

        backdrop.CatchesPointer = true;
        Assert.Empty(TextAudit.FindFaults());
    }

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

    [Fact]
    public void LinkIsFoundOnlyUnderItsOwnLetters()
    {
        var text = Child(Root, new UIRect { Anchor = Anchor.Center })
            .Add(new UIText { Text = "xxxx<link=here>xxxx</link>" });

        Assert.Equal("here", text.LinkAt(new Vector2(980, 540)));
        Assert.Null(text.LinkAt(new Vector2(940, 540)));
    }
}
