/*
 * Builds the panel shown after a won level and wires it to its controller. Build lays out the
 * story column with title, card, badges and health, puts the notes bag beside it and the buttons
 * below. Slot makes one badge with its entrance and sound. Several children are created inside the
 * controller's initializer, so the order there is also layout order. Handlers are attached once
 * the controller exists.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>The screen after a won level: a card of badges beside the bag of notes.</summary>
public static class ResultsScreen
{
    /// <summary>
    /// The name selects both the picture "badge_" + name and the caption's text key. Where the flag
    /// is true, a picture "badge_" + name + "_custom" must exist too, or building the screen
    /// throws. The order here is the order in the row.
    /// </summary>
    private static readonly (Badge Badge, string Name, bool VariesForCustomLevels)[] BadgeNames =
    [
        (Badge.Completed, "completed", true),
        (Badge.PerfectHP, "perfect_hp", true),
        (Badge.Guideless, "guideless", true),
        (Badge.Smart, "smart", false),
        (Badge.Accuracy, "accuracy", true),
    ];

    /// <summary>Adds the screen on a canvas of its own; the caller registers it with the facade.</summary>
    public static UIGameResultsPanelCtrl Build(SceneObject parent)
    {
        // Starts hidden, so building it doesn't show it.
        var root = parent.AddChild("Results").AsCanvas(Layer.Panels).Area("GameResultsPanel").Hidden();
        root.Group();
        root.Scrim();
        var sheet = root.Column(Space.Large).At(Anchor.Center);
        var middle = sheet.Row(40, 0.5f);
        var story = middle.Column(Space.Medium, 0.5f).Sized(1040, null);
        story
            .Banner("game.results.title", 96)
            .Tinted(Palette.Amber)
            .With(title => title.Wraps = false)
            .Rect.Entrance(0.3f, 0.6f)
            .PlaysWhenEnabled = true;

        var card = story.Card(20);
        var name = card.Heading().Centered().With(text => text.Wraps = false);
        card.Divider();
        var badges = card.Row(Space.Small, 0.5f);
        // This row fills from the left with hearts, then the text that takes the spare width, and
        // last the number that the initializer below adds.
        var health = card.Well().AsRow(Space.Small).Padded(new Insets(Space.Medium, Space.Small));
        var hearts = health.Image().Sized(252, 84);
        health.Text("game.results.scares").AlignedRight().Growing();
        var buttons = sheet.Row(40, 0.5f);
        var next = buttons.Button("game.results.continue", Icons.Next).Main().AtLeast(440, Buttons.Height);

        // Creating the bag here puts it to the right of the story, and the bonus and share buttons
        // follow Continue in their row.
        var panel = root.Object.Add(
            new UIGameResultsPanelCtrl
            {
                levelNameText = name,
                levelCompletedStaticCanvasGroup = card.Group(),
                badgesCanvasGroup = badges.Group(),
                Badges = BadgeNames.ToDictionary(
                    entry => entry.Badge,
                    entry => Slot(badges, entry.Name, entry.VariesForCustomLevels)
                ),
                hpAnimationContainer = health.Entrance(0.6f, 0.5f),
                hpImage = hearts,
                hpSprites = Hearts.OutOfThree,
                totalScaresText = health.Label(size: TextSize.Heading),
                Bag = NotesBagDisplay.Build(middle),
                buttonsContainer = buttons.Group(),
                notesRewardBonusButton = buttons.Button(icon: Icons.Film).Hidden(),
                shareButton = buttons.IconButton(Icons.Share),
            }
        );
        // Continue has no field on the controller; this binding is its only link to it.
        next.Does(panel.returnToMainMenu);
        panel.notesRewardBonusButton.Does(panel.GetNotesBonusReward);
        panel.shareButton.Does(panel.ShareResultsFromUI);
        return panel;
    }

    private static BadgeSlot Slot(UIRect row, string name, bool varies)
    {
        // The same picture is used twice: a faint lilac copy that stays as an empty place, and
        // above it the real badge.
        var picture = Pictures.Get("badge_" + name);
        var slot = row.Column(Space.Tiny).Named(name).Sized(212, null);
        var place = slot.Area().Sized(170);
        place.Image(picture).Tinted(Palette.Lilac.WithAlpha(0.22f));
        var badge = place.Image(picture);
        slot.Caption("game.results.badge." + name).Centered();
        // The entrance belongs to the badge alone, so the faint copy stays still. The sound is a
        // cue on the same sequence, at 0.15, so it plays along with the stamp without being
        // triggered separately.
        var stamp = badge.Rect.Entrance(3, 0.5f, Ease.OutBounce);
        stamp.Sequence!.AddTrack("Sound").Cue(0.15f, () => Managers.soundManager.PlaySoundOneShot(SoundNames.GotBadge));
        // Null tells the slot that this badge has no picture of its own for custom levels.
        return new BadgeSlot(slot.Object, stamp, badge, varies ? Pictures.Get($"badge_{name}_custom") : null);
    }
}
