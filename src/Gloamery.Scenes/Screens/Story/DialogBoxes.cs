namespace Gloamery.Scenes.Screens;

/// <summary>The three boxes in which lines are typed, and the prompt to go on.</summary>
internal static class DialogBoxes
{
    private const float BoxWidth = 1440;
    private const float LineSize = 40;
    private const float FootMargin = 44;
    private const string MonsterBand = "MonsterBand";

    // Beside a board, the monster box stands this far below the top of the screen, clear of the bar of health.
    private const float BesideTop = 122;

    public static void Build(UIManager ui, UIRect canvas)
    {
        ui.dialogCtrl = Bottom(canvas.Area("BottomDialog"));
        ui.introductionDialogCtrl = Introduction(canvas.Area("IntroductionDialog"));
        ui.monsterDialogCtrl = Monster(canvas.Area("MonsterDialog"));

        var corner = canvas.Area().At(Anchor.Bottom, 0, 14).Sized(BoxWidth - 100, null);
        var prompt = corner.Pill().Named("ContinuePrompt").At(Anchor.Right).Bobbing(4).Hidden();
        prompt.Object.Get<UIBox>().Color = Palette.Dusk;
        ui.tapToContinueAlert = prompt.Image().Sized(84, 50);
        prompt.Label("dialog.continue", TextSize.Caption);
    }

    private static UIDialogCtrl Bottom(UIRect root)
    {
        var card = root.Card()
            .At(Anchor.Bottom, 0, 44)
            .Sized(BoxWidth, null)
            .AsRow(36)
            .Padded(new Insets(Space.Large, 42, 64, 42));
        var tag = card.Area("Speaker")
            .Pinned(Anchor.TopLeft, 60, -32)
            .Padded(new Insets(32, 6))
            .Painted(Palette.Amber, Papers.Round, Palette.Ink, 4)
            .Rect;
        var portrait = card.Image(Pictures.Doll, 160);
        return Typed(root, card.List(), LineSize, lines: 3, tag.Label(), portrait)
            .With(box => box.NameTag = tag.Object);
    }

    private static UIDialogCtrl Introduction(UIRect root)
    {
        var card = root.Card().At(Anchor.Center).Sized(1300, null).Padded(new Insets(80, 90, 80, 60));
        card.Image(Pictures.Moon, 140).Pinned(Anchor.Top, 0, -70);
        return Typed(root, card.List(), 46, lines: 4).With(box => box.textDialog.Centered());
    }

    private static UIDialogCtrl Monster(UIRect root)
    {
        root.Scrim(0.35f);
        var band = root.Column(Space.Tiny)
            .Named(MonsterBand)
            .At(Anchor.Bottom, 0, FootMargin)
            .Sized(BoxWidth, null)
            .Padded(new Insets(70, 32));
        band.Painted(Color.Hex(0x140b26).WithAlpha(0.94f), 40, Palette.Berry, 5);
        var speaker = band.Label().Centered().Tinted(Palette.Rose);
        return Typed(root, band.List(), 46, lines: 3, speaker).With(box => box.textDialog.Centered());
    }

    /// <summary>
    /// Stands the monster box in a column of the screen, given by its centre's distance from the middle and its width,
    /// so that a board being played stays in sight beneath it; with no column, back along the foot of the screen.
    /// </summary>
    internal static void PlaceMonsterBox(UIManager ui, (float X, float Width)? column)
    {
        if (ui.monsterDialogCtrl?.Object.FindChild(MonsterBand)?.Rect() is not { } band)
            return;
        if (column is { } beside)
            band.At(Anchor.Top, 0, BesideTop).Sized(beside.Width, null).Moved(beside.X, 0);
        else
            band.At(Anchor.Bottom, 0, FootMargin).Sized(BoxWidth, null).Moved(0, 0);
    }

    private static UIDialogCtrl Typed(
        UIRect root,
        ScrollList list,
        float size,
        int lines,
        UIText? speaker = null,
        UIImage? portrait = null
    )
    {
        var height = lines * size * UIText.LineSpacing;
        list.Frame.Sized(null, height);
        // Clipped on whole lines, with none of the room that a list leaves for focus rings.
        list.Content.Padded(0).Object.Parent!.Rect().Margined(0);
        return root.Object.Add(
            new UIDialogCtrl
            {
                canvasGroup = root.Group(),
                textDialog = list.Content.Text(size: size).AtLeast(0, height),
                scrollbar = list.Bar,
                VisibleLines = lines,
                textSpeaker = speaker,
                speakerImage = portrait,
            }
        );
    }
}
