/*
 * Builds the controls modal, whose body holds two alternatives: the choice of player, shown at
 * first, and the configuration of one player, hidden at first. A prompt over the whole modal
 * serves both rebinding and the input test. The controls are laid out first, then the controller
 * is attached with references to them, and only then are the buttons bound to its methods. Rows of
 * the action list are not built here but come from templates that the controller receives.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>The controls modal: a choice of player, that player's actions, and the prompt that waits for a press.</summary>
internal static class ControlsScreen
{
    public static UIInputDeviceModalCtrl Build(UIManager ui)
    {
        var frame = ui.Modal("InputDevicesModal", "input.modal.title", 1340);
        var description = frame.Body.Text().Centered();

        var first = frame.Body.Row(Space.Large, 0.5f).Padded(Space.Medium);
        var (one, oneImage, oneText) = Player(first);
        var (two, twoImage, twoText) = Player(first);

        // Starts hidden beside the visible choice of player. The controller holds both objects, as
        // configurePanel and firstPanel.
        var configure = frame.Body.Row(64).Sized(null, 580).Hidden();
        var list = configure.List();
        var side = configure.Column(Space.Small).Sized(400, null);
        // Grows to fill the free height of the side column, which keeps the icon choice and the
        // two buttons at its foot.
        var player = side.Text(size: TextSize.Caption).Growing().FromTop();
        side.Caption("input.modal.padIcons");
        var (letters, shapes) = (
            Brand(side, InputManager.DEVICE_GAMEPAD_XBOX),
            Brand(side, InputManager.DEVICE_GAMEPAD_PLAYSTATION)
        );
        var remap = side.Button("input.modal.remapAll", Icons.Swap);
        var reset = side.Button("input.modal.reset", Icons.Retry);

        var back = frame.Footer.Button("input.modal.back", Icons.Back);
        var test = frame.Footer.Button("input.modal.test", Icons.Play).Main();

        // The message column comes back empty and is filled inside the initializer below. The
        // cover itself is handed out as prompt, the object to show or hide.
        var message = InputScreens.WaitingPrompt(frame.Root, out var prompt, out var countdown);
        // Initializers run in written order, and some of them add to the message column: first the
        // heading, then the refusal, then the pad picture. Reordering those assignments reorders
        // the prompt on screen.
        var modal = frame.Attach(
            new UIInputDeviceModalCtrl
            {
                firstPanel = first.Object,
                descriptionText = description,
                playerOneText = oneText,
                playerOneImage = oneImage,
                firstPanelPlayerTwoContainer = two.button,
                playerTwoText = twoText,
                playerTwoImage = twoImage,
                schemeGamepad = Icons.Gamepad,
                schemeKeyboardMouse = Icons.Keyboard,
                schemeTouch = Icons.Touch,
                configurePanel = configure.Object,
                configPanelCurrentPlayerAndDeviceText = player,
                actionInputEntriesContainer = list.Content.Object,
                scrollbar = list.Bar,
                headerTemplate = Templates.Of(parent =>
                    parent
                        .Label(size: TextSize.Caption)
                        .Tinted(Palette.Teal)
                        .Margined(new Insets(Space.Tiny, Space.Tiny, 0, 0))
                ),
                entryTemplate = Templates.Of(Row),
                xboxCheckbox = letters,
                psCheckbox = shapes,
                fullScreenBindPanel = prompt,
                fullScreenBindText = message.Text(size: TextSize.Heading).Centered(),
                fullScreenCancelCountdownText = countdown,
                fullScreenRefusalText = message.Text().Centered().Tinted(Palette.Rose),
                gamepadLayoutSuggestionPanel = PadPicture.Build(message),
                testInputActionEntryContainer = prompt
                    .Rect()
                    .Column(Space.Tiny)
                    .At(Anchor.Center)
                    // Four whole lines: a fifth, still fading, is hidden rather than cut in half.
                    .Sized(900, 262)
                    .Moved(0, -249)
                    .With(feed => feed.Clips = true)
                    .Object,
                testEntryTemplate = Templates.Of(parent => parent.Label(size: 44).Centered()),
            },
            controls => controls.Exit()
        );
        // These handlers are method groups, which bind to the controller at once, so they must
        // come after it is attached.
        one.Does(modal.ShowPlayer1ConfigurationFromUI);
        two.Does(modal.ShowPlayer2ConfigurationFromUI);
        remap.Does(modal.RemapAllButtonsFromUI);
        reset.Does(modal.ResetAllBindingsFromUI);
        test.Does(modal.ShowTestFromUI);
        back.Does(modal.Exit);
        return modal;
    }

    /// <summary>
    /// The icon and the text start empty, and the controller gets both along with an icon for each
    /// input scheme. The text is capped at 400 by 150 so that a long device name stays inside the
    /// button.
    /// </summary>
    private static (UISectionButtonCtrl Button, UIImage Image, UIText Text) Player(UIRect row)
    {
        var button = row.BlankButton(36).Sized(460, 360);
        var face = button.Face().AsColumn(Space.Small, 0.5f).Padded(Space.Medium);
        return (button, face.Icon(null, 150).At(Anchor.Center), face.Text().Centered().AtMost(400, 150));
    }

    /// <summary>A brand is shown by its four face buttons, which say more than its name would.</summary>
    private static UIPickerItemCtrl Brand(UIRect column, string brand)
    {
        // Each name is turned into the brand's icon name and then into a text tag, and the four
        // tags joined by spaces form the label. The brand goes along as the item's value.
        string[] buttons = ["buttonSouth", "buttonEast", "buttonWest", "buttonNorth"];
        var icons = buttons.Select(button => LocalizationManager.GetInputActionIconName(brand, button));
        return column
            .Toggle()
            .With(item =>
                item.Initialize(string.Join(' ', icons.Select(LocalizationManager.GenerateIconTagsString)), brand)
            );
    }

    /// <summary>
    /// Used as a template, so it builds one row for whichever list it is given and answers with the
    /// entry, not the button.
    /// </summary>
    private static UIActionInputAssignEntryCtrl Row(UIRect list)
    {
        // ListButton always passes a text to Showing, which sets uITextLocale, so the
        // null-forgiving access below holds.
        var button = list.ListButton();
        var text = button.uITextLocale!.Object.Get<UIText>();
        // The action's name comes in gold, which reads on the paper only with the ink round its letters.
        (text.Bold, text.OutlineColor, text.OutlineWidth) = (true, Palette.Ink, 2.5f);
        // Created before it joins the button's object, because the click handler needs the
        // instance.
        var entry = new UIActionInputAssignEntryCtrl { text = text };
        return button.Does(entry.PressedFromUI).Object.Add(entry);
    }
}
