/*
 * Builds the transition canvas and the UITransitionOverlapCtrl that runs it. The static Build
 * makes one instance of this class, whose helpers add hidden cards to the shared stage and, along
 * the way, collect the labels to be filled and the step icons. The controller receives the cards
 * grouped by where they are used, together with both collections. No hint is given its words here;
 * the controller gets functions that look them up.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>The night that covers the screen while a scene loads, with a page of advice on it.</summary>
internal sealed class TransitionOverlay(UIRect stage)
{
    /// <summary>
    /// Pairs a label with the function that fetches its string. The lookup waits until the function
    /// is run, so it uses the localization in force at that moment.
    /// </summary>
    private readonly List<(UIText, Func<string>)> texts = [];
    /// <summary>
    /// Images created without a sprite, handed to the controller as
    /// imagesToReplaceWithStepActionIcon.
    /// </summary>
    private readonly List<UIImage> stepIcons = [];

    [Template("TransitionOverlap")]
    public static void Build(SceneObject root)
    {
        var canvas = root.AsCanvas(Layer.Transition);
        // Starts transparent and lets the pointer through, so the canvas doesn't cover or block
        // the scene until its group is changed.
        canvas.Group().With(group => (group.Alpha, group.BlocksPointer) = (0, false));
        canvas.Sky();
        canvas.Image(Pictures.Moon, 150).At(Anchor.TopRight, 80, 50).Tilted(-12);
        var hints = new TransitionOverlay(canvas.Area("Hints").Margined(new Insets(0, 40, 0, 170)));
        var scheme = canvas.Row(Space.Small).At(Anchor.BottomLeft, Space.Large, 36);
        // Built once and kept, because the same card goes into both inGameLayouts and
        // touchSchemeLayouts. A second call to Hint would make another card and register its texts
        // again.
        var swipe = hints.Hint("hint.swipe", ControlIcons.Find("input_touch_swipeRight"));
        // Initializers run from top to bottom, so the cards have registered their icons and texts
        // by the time both lists are handed over at the end.
        root.Add(
            new UITransitionOverlapCtrl
            {
                gameTitleLayout = hints.Logo(),
                inGameLayouts =
                [
                    hints.Controls(),
                    hints.Timing(),
                    swipe,
                    hints.Hint("hint.health", Pictures.Heart),
                    hints.Hint("hint.latency", Pictures.Get("headphones")),
                ],
                mainMenuLayouts =
                [
                    hints.Notes(),
                    hints.Hint("hint.dailyOpen", Pictures.Gift, $"{NotesEconomyUtils.DAILY_NOTES_REWARD_AMOUNT}"),
                    hints.Hint("hint.badges", Pictures.Get("badge_guideless")),
                    hints.Hint(
                        "hint.replayReward",
                        Pictures.Star,
                        $"{NotesEconomyUtils.REPLAY_LEVEL_BONUS_NOTES_AMOUNT}"
                    ),
                ],
                touchSchemeLayouts = [swipe],
                spinner = canvas.Spinner(96).At(Anchor.Bottom, 0, 70).Object,
                tapToContinue = canvas.Banner(size: 46).At(Anchor.Bottom, 0, 90).Bobbing(4),
                schemeIcon = scheme.Icon(null).Tinted(Palette.Lilac),
                schemeText = scheme.Caption(),
                SchemeSprites = new Dictionary<string, Sprite>
                {
                    [InputManager.SCHEME_GAMEPAD] = Icons.Gamepad,
                    [InputManager.SCHEME_KEYBOARD_AND_MOUSE] = Icons.Keyboard,
                    [InputManager.SCHEME_TOUCH] = Icons.Touch,
                },
                imagesToReplaceWithStepActionIcon = hints.stepIcons,
                HintTexts = hints.texts,
            }
        );
    }

    private SceneObject Logo() => stage.Image(Pictures.Logo).Sized(1200, 400).Hidden().Object;

    private SceneObject Hint(string key, Sprite? picture, params string[] values) =>
        Hint(key, well => well.Image(picture, 220).Bobbing(), values);

    /// <summary>
    /// Builds a hidden card with a picture well on one side and words on the other. The text keys
    /// are derived from the card's key: "hint.swipe" gives "hint.swipe.title" and
    /// "hint.swipe.description". The values reach the description alone, so a title can't contain
    /// them.
    /// </summary>
    private SceneObject Hint(string key, Action<UIRect> illustrate, params string[] values)
    {
        var card = stage.Card().Named(key).At(Anchor.Center).Sized(1360, null).AsRow(Space.Large).Padded(60).Hidden();
        illustrate(card.Area().Sized(380).Painted(Palette.Dusk, 32).Rect);
        var words = card.Column(Space.Small, 0.5f).Growing();
        Write(words.Heading(), key + ".title");
        Write(words.Text(), key + ".description", values);
        return card.Object;
    }

    private SceneObject Notes()
    {
        // One string serves both the banner on the picture and the description, so the two show
        // the same amount.
        var perLevel = $"{NotesEconomyUtils.DEFAULT_NOTES_PER_LEVEL}";
        return Hint(
            "hint.notes",
            well =>
            {
                well.Image(Pictures.Wallet, 200).Moved(0, 45);
                Write(well.Banner(size: TextSize.Heading).At(Anchor.Bottom, 0, 36), "hint.notes.multip100", perLevel);
            },
            perLevel
        );
    }

    private SceneObject Timing() =>
        Hint(
            "hint.timing",
            well =>
            {
                HintTarget.Build(well).Moved(0, -80);
                stepIcons.Add(well.Image().Sized(190, 100).At(Anchor.Top, 0, 30).Bobbing(14));
            }
        );

    /// <summary>
    /// Lays out its own card instead of using Hint, since it needs a well for each kind of control.
    /// For "dodge" the keys are "hint.controls.dodge.title", ".icons" and ".description"; a new
    /// kind needs all three strings.
    /// </summary>
    private SceneObject Controls()
    {
        var card = stage.Card().Named("hint.controls").At(Anchor.Center).Sized(1500, null).Hidden();
        Write(card.Heading().Centered(), "hint.controls.title");
        var row = card.Row();
        foreach (var kind in (string[])["light", "dodge", "step"])
        {
            // The step well grows by a factor of 0.75 against 1 for the others.
            var well = row.Well().Growing(kind == "step" ? 0.75f : 1);
            Write(well.Label().Centered(), $"hint.controls.{kind}.title");
            Write(well.Label(size: 64).Centered().Sized(null, 100), $"hint.controls.{kind}.icons");
            Write(well.Text(size: TextSize.Caption).Centered(), $"hint.controls.{kind}.description");
        }
        Write(card.Caption().Centered(), "hint.controls.description");
        return card.Object;
    }

    /// <summary>
    /// Doesn't set the label, only registers it. The lambda keeps the key and the values, so the
    /// text can be fetched again later with the same arguments.
    /// </summary>
    private void Write(UIText label, string key, params string[] values) =>
        texts.Add((label, () => LocalizationManager.getString(key, values)));
}
