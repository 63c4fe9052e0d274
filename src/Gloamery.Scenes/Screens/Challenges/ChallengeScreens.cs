/*
 * Builds the challenge screens in code and hands their parts to controllers, which this class only
 * creates and fills. Build makes the detail page and the list page and links their controllers to
 * each other. The list gets ChallengeButton as a template, and each button in turn gets Chips as
 * one. MiniPanel stands apart: it adds its card to a parent that the caller supplies.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>
/// The challenges: a row of clouds, one for each challenge, after the stone that breaks into today's one; the page of
/// one challenge; and the card on the main page that turns through what the open ones ask.
/// </summary>
public static class ChallengeScreens
{
    /// <summary>
    /// The size of one cloud's tile. WordsWidth must stay below this width; at 360 it leaves 30
    /// free on either side.
    /// </summary>
    private const float ButtonWidth = 420;
    private const float ButtonHeight = 560;

    /// <summary>The width of the words on a cloud's face, which keeps them within its stitches.</summary>
    private const float WordsWidth = 360;

    // Cracks that deepen as the stone is tapped, drawn on the stone's face.
    private static readonly Sprite[] Cracks =
    [
        Icons.Line("M12 3.5l-1.5 4 2 2.5"),
        Icons.Line("M12 3.5l-1.5 4 2 2.5-2 4M10.5 7.5l-4 1.5M12.5 10l4.5 1"),
        Icons.Line("M12 3.5l-1.5 4 2 2.5-2 4 1.5 3.5M10.5 7.5l-4 1.5-2.5 3M12.5 10l4.5 1 2 3.5M10.5 14l-3 2.5"),
    ];

    public static UIChallengesPanelCtrl Build(UIManager ui)
    {
        // The detail page comes first because the list's controller takes its panel in the
        // initializer.
        var detail = Detail(ui);
        var page = ui.Page("ChallengesPanel", "challenge.title");
        page.Body.Caption("challenge.list.description").Centered();
        var shelf = page.Body.Shelf();
        // Negative margins widen the shelf by Page.Side at both ends, past the body's own width.
        shelf.Frame.Margined(new Insets(-Page.Side, 0, -Page.Side, 0));
        // No button is made here: the controller receives the template and the empty shelf to put
        // buttons in.
        var panel = page.Attach(
            new UIChallengesPanelCtrl
            {
                challengeButtonTemplate = Templates.Of(ChallengeButton),
                buttonsWrapper = shelf.Content.Object,
                challengeDetailPanelCtrl = detail,
                scrollbar = shelf.Bar,
            }
        );
        // The link back can only be set now, since each of the two panels refers to the other.
        detail.challengesPanelCtrl = panel;
        return panel;
    }

    /// <summary>The card of the main page; it is hidden until challenges can be played.</summary>
    public static UIChallengesMiniPanelCtrl MiniPanel(UIRect parent, UIPendingNotificationBubbleCtrl bubble)
    {
        var card = parent.Card(Space.Small).Named("ChallengesMiniPanel").Sized(560, null).Hidden();
        var heading = card.Row(Space.Small, 0.5f);
        heading.Image(Pictures.Get("badge_seek_challenge"), 56);
        // The label takes the spare width, which pushes the gift to the far end of the heading.
        heading.Label("challenge.title").Growing();
        var marker = heading.Image(Pictures.Get("gift"), 56).Named("GenerationAvailable");
        // A fixed height keeps the card from changing size as texts of different length take
        // turns.
        var text = card.Text().Centered().Sized(null, 110);
        // Starts empty, with a fixed height to hold its place. The controller gets this row along
        // with dotTemplate, which adds one dot to the container it is given.
        var dots = card.Row(Space.Tiny, 0.5f).Named("Pages").Sized(null, 20);
        // Both dot sprites are circles around (12, 12), the filled one with radius 7 and the
        // outlined one with 6.5, so a dot stays in place when its sprite is swapped.
        return card.Object.Add(
            new UIChallengesMiniPanelCtrl
            {
                notificationsBubble = bubble,
                challengesText = text,
                dotPaginationActiveSprite = Icons.Line("", "M12 5a7 7 0 1 1 0 14 7 7 0 1 1 0-14z"),
                dotPaginationInactiveSprite = Icons.Line("M12 5.5a6.5 6.5 0 1 1 0 13 6.5 6.5 0 1 1 0-13z"),
                paginationIconsContainer = dots.Object,
                dotTemplate = container => container.Rect().Image(null, 22).Tinted(Palette.Ink),
                challengeGenerationAvailableGO = marker.Object,
            }
        );
    }

    /// <summary>
    /// Builds one tile that holds the parts for every state at once: three kinds of challenge, the
    /// expiry, the completed badge and the stone. Apart from the tile's own picture, only the shine
    /// is hidden here, so which of the rest show is up to the controller.
    /// </summary>
    private static UIChallengeButtonCtrl ChallengeButton(UIRect parent)
    {
        var tile = parent.Tile(null, null, ButtonWidth, ButtonHeight);
        // The face is reached through the tile's picture, so Tile must have set iconImage; with
        // null this line throws.
        var face = tile.iconImage!.Object.Parent!.Rect();
        // The tile's own picture gives way to the cloud, which lies behind everything on the face.
        tile.iconImage.Object.SetActive(false);
        // Tile is given no title key. The text component on its locale object is reused as the
        // title and handed to the controller.
        var title = tile.uITextLocale!.Object.Get<UIText>();
        title.Object.Rect().Pinned(Anchor.TopEdge, 0, Space.Medium);
        // Added before the content, pills, cracks and shine that lie over it. Its centre, 10 off
        // the middle, is shared by the shine and by Chips, so move all three together. It has no
        // sprite yet; the controller gets one for the stone and one for the active cloud.
        var background = face.Image(null, 340).Pinned(Anchor.Center, 0, -10);

        // One parent for the three layouts, so that the controller can switch them together
        // through contentContainer.
        var content = face.Area("Content").Pinned(Anchor.Center, 0, 10);
        (SceneObject Wrapper, UIImage Icon) Layout(string name, string badge)
        {
            // The level picture starts without a sprite and fills this 300 by 200 area; the badge
            // is added after it, to lie on top.
            var wrapper = content.Area(name).Sized(300, 200);
            var icon = wrapper.Image(null).Pinned(Anchor.Fill);
            wrapper.Image(Pictures.Get(badge), 110).Pinned(Anchor.BottomRight, -40, -50);
            return (wrapper.Object, icon);
        }
        // Only this layout has a number, in a pill at its corner.
        var (notes, notesIcon) = Layout("Notes", "badge_accuracy_challenge");
        var notesAmount = notes.Rect().Pill().Pinned(Anchor.TopLeft, -30, -24).Label();
        var (seek, seekIcon) = Layout("Seek", "badge_seek_challenge");
        var (fast, fastIcon) = Layout("Fast", "badge_fast_challenge");
        var expiry = face.Pill().Named("Expiry").Pinned(Anchor.BottomEdge, 0, Space.Medium).Sized(WordsWidth, null);
        var expiryText = expiry.Caption().Centered().Growing();
        var completed = face.Image(Pictures.Get("badge_completed"), 110).Pinned(Anchor.TopRight, -12, -12);

        // Across the cloud's brow, above its sleepy face.
        var marks = face.Icon(Cracks[0], 130).Pinned(Anchor.Center, -20, 45).Tinted(Palette.SoftInk);
        // Takes the same place and width as the expiry pill, so the two would overlap if both were
        // shown.
        var hint = face.Pill().Named("StoneHint").Pinned(Anchor.BottomEdge, 0, Space.Medium).Sized(WordsWidth, null);
        hint.Caption("challenge.stone.hint").Centered().Growing();
        var shine = face.Image(Pictures.Get("star"), 120).Pinned(Anchor.Center, 0, -10).Named("Shine").Hidden();

        // The crack sprites go in by depth, lightest first, and marks already starts with the
        // first. The chips are passed as a template rather than an object, so that a fresh set can
        // be made for a tap.
        var button = tile.Object.Add(
            new UIChallengeButtonCtrl
            {
                button = tile,
                challengeCompletedIcon = completed.Object,
                expirationDateText = expiryText,
                expirationDateWrapper = expiry.Object,
                titleText = title,
                pendingNotificationBubbleCtrl = tile.Object.Rect().Bubble(),
                notesChallengeWrapper = notes,
                notesAmountText = notesAmount,
                notesLevelIconImage = notesIcon,
                seekChallengeWrapper = seek,
                seekLevelIconImage = seekIcon,
                fastChallengeWrapper = fast,
                fastLevelIconImage = fastIcon,
                contentContainer = content.Object,
                stoneContainer = hint.Object,
                backgroundCloudImage = background,
                backgroundStoneCloudSprite = Pictures.Get("cloud"),
                backgroundActiveCloudSprite = Pictures.Get("cloud_empty"),
                stoneBreakMarksImage = marks,
                stoneMarks1Sprite = Cracks[0],
                stoneMarks2Sprite = Cracks[1],
                stoneMarks3Sprite = Cracks[2],
                breakParticlesEffect = Templates.Of(Chips),
                shakeContainer = tile.movingContainer!,
                brokenShine = shine,
            }
        );
        return button;
    }

    /// <summary>The chips that one tap knocks off the stone; they fly out from where they start.</summary>
    private static UIRect Chips(UIRect parent)
    {
        var chips = parent.Area("Chips").Pinned(Anchor.Center, 0, -10);
        for (int i = 0; i < 6; i++)
        {
            // Six chips at steps of 60 degrees on a circle of radius 40; chip 1, for example,
            // starts at (20, 34.6). Starting off the centre gives each its own direction to fly.
            // Neighbours are 40 apart, so chips of size 36 do not touch.
            var angle = i * MathF.Tau / 6;
            chips
                .Image(Pictures.Get("cloud"), 36)
                .Pinned(Anchor.Center)
                .Moved(40 * MathF.Cos(angle), 40 * MathF.Sin(angle));
        }
        return chips;
    }

    /// <summary>
    /// Builds the page of one challenge: the level's picture on the left, name, description and
    /// buttons on the right. The texts and the picture start empty, and the controller receives all
    /// three badge sprites to choose from.
    /// </summary>
    private static UIChallengeDetailPanelCtrl Detail(UIManager ui)
    {
        var page = ui.Page("ChallengeDetailPanel", "challenge.detail.title");
        var background = page.Root.Scrim(0.35f);
        // The scrim is added after the page's own content, so it must be moved to the front of the
        // child order to lie behind it.
        background.Object.SiblingIndex = 0;
        var row = page.Body.Row(Space.Large, 0.5f).Growing();
        var pictureCard = row.Card().Sized(820, 700);
        // Picture and badge share this area, which the controller gets as levelImageContainer, so
        // both can be shown or hidden in one step.
        var pictureArea = pictureCard.Area("LevelImage").Growing();
        var picture = pictureArea.Image(null).Sized(760, 560);
        var icon = pictureArea.Image(null, 150).Pinned(Anchor.TopRight, -20, -20);
        var info = row.Card().Sized(760, 700);
        var name = info.Heading();
        var description = info.Text().FromTop().Growing();
        var buttons = info.Column(Space.Medium);
        var play = buttons.Button("common.play", Icons.Play).Main();
        // Has an icon but no text key, unlike the play button.
        var shield = buttons.Button(null, Icons.Shield);
        var panel = page.Attach(
            new UIChallengeDetailPanelCtrl
            {
                levelNameText = name,
                challengeDescriptionText = description,
                levelImage = picture,
                levelImageContainer = pictureArea.Object,
                challengeIconImage = icon,
                seekIcon = Pictures.Get("badge_seek_challenge"),
                accuracyIcon = Pictures.Get("badge_accuracy_challenge"),
                fastIcon = Pictures.Get("badge_fast_challenge"),
                playButton = play,
                guardShieldButton = shield,
                backgroundImage = background,
            }
        );
        // The buttons are wired last, because their handlers are methods of the panel, which
        // itself needs the buttons to be made first.
        play.Does(panel.PlayChallengeFromUI);
        shield.Does(panel.PlayChallengeWithShieldFromUI);
        return panel;
    }
}
