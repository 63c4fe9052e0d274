/*
 * Drives the canvas UI through Events, by pointer, wheel, navigation and typing, then checks
 * clicks, focus, positions or text. Rects are built under Root with the fixture's Child, and
 * Button wires its button to the shared clicks list, which shows who was clicked and in what
 * order. The expected numbers rest on a canvas of 1920 by 1080 with Y growing upward.
 */
namespace Gloamery.Engine.Tests.UI;

public sealed class UIEventsTests : CanvasFixture
{
    private readonly List<UIButton> clicks = [];

    /// <summary>
    /// Three clicks must fail: the cover catches the first, Root's group is disabled for the
    /// second, and the third is released away from the button. Later, Submit reaches the button
    /// only because the click on empty space left it focused.
    /// </summary>
    [Fact]
    public void ClicksReachOnlyUsableUncoveredButtonsAndEmptySpaceKeepsTheFocus()
    {
        var button = Button(Root);
        var cover = Child(Root, new UIRect()).Add(new UIImage { CatchesPointer = true }).Object.Add<UIGroup>();
        Click(CenterOf(button));
        cover.BlocksPointer = false;
        Root.Add<UIGroup>().Interactable = false;
        Click(CenterOf(button));
        Root.Get<UIGroup>().Interactable = true;
        Events.PointerDown(CenterOf(button));
        Events.PointerUp(Vector2.One);
        Assert.Empty(clicks);

        Click(CenterOf(button));
        Click(Vector2.One);
        Events.Submit();
        Assert.Equal([button, button], clicks);
    }

    [Fact]
    public void ARectDrawnOnTopKeepsItsPlaceInItsRowAndTakesClicksWhereItCoversTheNext()
    {
        // The cells are centred on 860 and 1060. The margin of -100 makes each button 400 wide,
        // spanning 660 to 1060 and 860 to 1260, so x = 1010 lies in both and the later sibling
        // takes it at first.
        var row = Child(Root, new UIRect { Anchor = Anchor.Center, Arrangement = Arrangement.Row(0) });
        UIButton Cell()
        {
            var cell = Child(row, new UIRect { Width = 200, Height = 200 });
            // Reaches halfway over each neighbour.
            var button = Child(cell, new UIRect { Margin = new Insets(-100, 0) }).Add<UIButton>();
            button.Clicked += () => clicks.Add(button);
            return button;
        }
        var (first, second) = (Cell(), Cell());
        var overlap = new Vector2(1010, 540);
        Click(overlap);

        first.Object.Parent!.Get<UIRect>().DrawsOnTop = true;
        Click(overlap);

        Assert.Equal([second, first], clicks);
        Assert.Equal(new Vector2(860, 540), CenterOf(first.Object.Parent!.Get<UIRect>()));
    }

    [Fact]
    public void NavigationFollowsTheRowsOfTheGridAndSkipsDisabledButtons()
    {
        var grid = Child(Root, new UIRect { Anchor = Anchor.Center, Arrangement = Arrangement.Grid(3, 10) });
        var cells = Enumerable.Range(0, 6).Select(_ => Button(grid)).ToList();
        cells[4].Interactable = false;

        NavDirection[] steps =
        [
            NavDirection.Up,
            NavDirection.Down,
            NavDirection.Right,
            NavDirection.Right,
            NavDirection.Up,
        ];
        // The grid's rows are 0 1 2 and 3 4 5. The first press only picks 0, and Right from 5 has
        // nowhere to go. Select is lazy, so the presses happen while the assertion walks it; a
        // second walk would press again.
        var visited = steps.Select(step =>
        {
            Events.Navigate(step);
            return Events.Selected!.SiblingIndex;
        });
        Assert.Equal([0, 3, 5, 5, 2], visited);
    }

    [Fact]
    public void ListScrollsToTheFocusAndADragIsNotAClick()
    {
        var view = Child(Root, new UIRect { Height = 300, Clips = true });
        var list = Child(view, new UIRect { Anchor = Anchor.TopEdge, Arrangement = Arrangement.Column(0) });
        var bar = Bar(Child(Root, new UIRect { Anchor = Anchor.RightEdge, Width = 10 }), vertical: true);
        view.Add(new UIScrollView { Content = list.Get<UIRect>(), Bar = bar });
        var rows = Enumerable.Range(0, 10).Select(_ => Button(list)).ToList();
        var footer = Button(Child(Root, new UIRect { Anchor = Anchor.BottomEdge, Height = 300 }));

        // The first press only focuses row 0, so ten reach row 9. The view spans y 390 to 690;
        // scrolled to the end, row 9 sits at 440 and row 5 at 840, clipped away.
        rows.ForEach(_ => Events.Navigate(NavDirection.Down));
        CenterOf(bar);
        Host.Run(1);
        Assert.Equal(rows[9].Object, Events.Selected);
        Assert.Equal(440, CenterOf(rows[9]).Y, 1f);
        Assert.DoesNotContain(rows[5].Object, Events.HitTest(CenterOf(rows[5])));
        Events.Navigate(NavDirection.Down);
        Assert.Equal(footer.Object, Events.Selected);

        // The press on row 7 drags 140 of the 700 that can scroll, so the bar goes from 0 to 0.2.
        // The row follows the pointer, so the release is over the same button and still must not
        // click.
        Events.PointerDown(new Vector2(960, 640));
        Events.PointerUp(new Vector2(960, 500));
        Assert.Empty(clicks);
        Assert.Equal(0.2f, bar.Value, 0.001f);
        Events.Wheel(new Vector2(0, 20));
        Assert.Equal(1, bar.Value);
    }

    [Theory]
    [InlineData(1, 960)]
    [InlineData(3, 760)]
    // Longer than the view, the row starts at its left edge and scrolls as any other.
    [InlineData(12, 100)]
    public void AShelfCentredByItsViewCentresOnlyARowThatFits(int buttons, float firstCentre)
    {
        var view = Child(Root, new UIRect { Height = 300, Clips = true });
        var row = Child(
            view,
            new UIRect
            {
                Anchor = Anchor.LeftEdge,
                Floats = true,
                Arrangement = Arrangement.Row(0),
            }
        );
        var bar = Bar(Child(Root, new UIRect { Anchor = Anchor.BottomEdge, Height = 10 }), vertical: false);
        view.Add(
            new UIScrollView
            {
                Content = row.Get<UIRect>(),
                Bar = bar,
                Justify = 0.5f,
            }
        );
        var cells = Enumerable.Range(0, buttons).Select(_ => Button(row)).ToList();

        Host.Run(0.1);
        Assert.Equal(firstCentre, CenterOf(cells[0]).X, 1f);
        bar.Value = 1;
        Host.Run(1);
        // Nine buttons fit in 1920, ten do not. Three stay centred whatever the bar says, the last
        // at 760 + 400 = 1160; twelve scroll until the last one's middle is at 1920 - 100.
        Assert.Equal(buttons > 9 ? 1820 : firstCentre + (buttons - 1) * 200, CenterOf(cells[^1]).X, 1f);
    }

    [Fact]
    public void FieldEditsWholeCharactersWithinItsLimitAndCancelOnlyEndsTyping()
    {
        var box = Child(Root, new UIRect());
        var field = box.Add(new UITextField { Label = Child(box, new UIRect()).Add<UIText>(), CharacterLimit = 4 });
        var cancels = 0;
        Events.CancelUnheard += () => cancels++;
        Click(CenterOf(field));

        // The line break is dropped and the surrogate pair counts as one character, so the limit
        // of four leaves a, the pair, b and c. Backspace removes the pair whole, ñ fills the gap
        // and x finds no room. Cancel is used up by ending the typing, so later text is ignored.
        Events.TypeText("a\n\ud83d\ude00bcdef");
        Events.Edit(TextEdit.Left);
        Events.Edit(TextEdit.Left);
        Events.Edit(TextEdit.Backspace);
        Events.TypeText("ñx");
        Events.Cancel();
        Events.TypeText("late");

        Assert.Equal(("añbc", false, 0), (field.Text, Events.IsTyping, cancels));
    }

    /// <summary>A bar along a track, at the start of what it scrolls: the top of a list, the left of a row.</summary>
    private static UIScrollBar Bar(SceneObject track, bool vertical) =>
        track.Add(
            new UIScrollBar
            {
                IsVertical = vertical,
                Thumb = Child(track, new UIRect()).Get<UIRect>(),
                Focusable = false,
                Value = vertical ? 1 : 0,
            }
        );

    private UIButton Button(SceneObject parent)
    {
        var button = Child(parent, new UIRect { Width = 200, Height = 100 }).Add<UIButton>();
        button.Clicked += () => clicks.Add(button);
        return button;
    }
}
