/*
 * Lays out the calibration modal as five panels that share one area, and hands them to the
 * controller. All five start hidden, so nothing shows in the area until the controller picks a
 * panel. Three are plain messages or choices built here, while the sound and input panels each
 * carry a component of their own. Buttons call back into the modal, which exists only after the
 * panels do, so their handlers look it up when pressed.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>The calibration modal: five panels of one height, so that the window stays still between them.</summary>
internal static class CalibrationScreen
{
    /// <summary>
    /// Set on the shared area rather than on each panel, so a short message and a full calibration
    /// panel take the same room.
    /// </summary>
    private const float PanelHeight = 620;
    /// <summary>
    /// How far the star's centre moves to either side of the middle. The line, the posts and the
    /// two end positions derive from it, so a change here keeps them in step.
    /// </summary>
    private const float SwingReach = 330;

    public static UICalibrationModalCtrl Build(UIManager ui)
    {
        var frame = ui.Modal("CalibrationModal", "calibration.title", 1120);
        var panels = frame.Body.Area("Panels").Sized(null, PanelHeight);
        // Declared before it has a value because the handlers below capture the variable, not what
        // it holds now. It is assigned by the return statement, before a press can come.
        UICalibrationModalCtrl modal = null!;

        var first = Message(panels, Pictures.Get("headphones"), "calibration.first.desc");
        var firstButtons = Footer(first);
        firstButtons
            .Button("calibration.first.start", Icons.Play)
            .Main()
            .Does(() => modal.StartFirstTimeCalibrationFromUI());
        firstButtons.Button("calibration.first.later").Does(() => modal.CloseModal());

        var completed = Message(panels, Pictures.Star, "calibration.completed.desc");
        Footer(completed).Button("calibration.done", Icons.Check).Main().Does(() => modal.CloseModal());

        var overview = panels.Column().Hidden();
        overview.Text("calibration.default.desc").Centered();
        var choices = overview.Row(Space.Large, 0.5f).Growing();
        // The returned text has no key. It goes to the controller as this choice's description,
        // and the icon is fixed here.
        var soundDesc = Choice(choices, Icons.Sound, () => modal.ShowSoundCalibrationFromUI());
        var inputDesc = Choice(choices, Icons.Touch, () => modal.ShowInputCalibrationFromUI());
        Footer(overview).Button("calibration.done", Icons.Check).Main().Does(() => modal.CloseModal());

        // The initializer runs before the assignment to modal, so the sound and input panels get a
        // function that reads the variable later. Passing modal itself would hand them null.
        return modal = frame.Attach(
            new UICalibrationModalCtrl
            {
                firstTimePanel = first.Object,
                firstTimeCompletedPanel = completed.Object,
                defaultPanel = overview.Object,
                defaultPanelSoundDesc = soundDesc,
                defaultPanelInputDesc = inputDesc,
                soundCalibrationPanel = SoundPanel(panels.Column().Hidden(), () => modal),
                inputCalibrationPanel = InputPanel(panels.Column().Hidden(), () => modal),
            },
            calibration => calibration.BackFromUI()
        );
    }

    /// <summary>
    /// Must be called once the rest of the panel is in place, since a row is added below what the
    /// column already holds.
    /// </summary>
    private static UIRect Footer(UIRect panel) => panel.Row(40, 0.5f).Sized(null, Buttons.Height);

    /// <summary>
    /// The picture's area grows and the text keeps its own height, which pushes the text and a
    /// later footer to the bottom of the panel.
    /// </summary>
    private static UIRect Message(UIRect panels, Sprite picture, string key)
    {
        var panel = panels.Column().Hidden();
        panel.Area().Growing().Image(picture, 250).At(Anchor.Center).Bobbing();
        panel.Text(key).Centered().Margined(new Insets(0, 0, 0, Space.Medium));
        return panel;
    }

    private static UIText Choice(UIRect row, Sprite icon, Action choose)
    {
        var face = row.BlankButton(36)
            .Sized(400, 300)
            .Does(choose)
            .Face()
            .AsColumn(Space.Small, 0.5f)
            .Padded(Space.Medium);
        face.Icon(icon, 110).At(Anchor.Center);
        return face.Text().Centered();
    }

    /// <summary>
    /// Takes the height that the panel's other rows leave, so those rows decide how large the
    /// window is.
    /// </summary>
    private static UIRect NightWindow(UIRect panel) => panel.Area("Night").Growing().Painted(Palette.Night, 28).Rect;

    private static SoundCalibration SoundPanel(UIRect panel, Func<UICalibrationModalCtrl> modal)
    {
        const float StarSize = 110;
        const float PostWidth = 14;
        panel.Text("calibration.sound.explanation").Centered();
        var night = NightWindow(panel);
        // The star's centre reaches 330 and its half width adds 55, so the line spans 2 * 330 +
        // 110 = 770, from -385 to 385.
        night.Solid(Palette.Dusk, 3).At(Anchor.Center).Sized(2 * SwingReach + StarSize, 6);
        // One post at each end of the line, at -385 and 385, where the star's outer edge arrives
        // at the end of its swing.
        foreach (var side in (int[])[-1, 1])
            night
                .Solid(Palette.Lilac, PostWidth / 2)
                .At(Anchor.Center)
                .Sized(PostWidth, 140)
                .Moved(side * (SwingReach + StarSize / 2), 0);
        var star = night.Image(Pictures.Star, StarSize).At(Anchor.Center);

        var stepper = panel.Stepper(240);
        stepper.Previous.Does(() => modal().DecreaseSoundLatencyFromUI()).SetIcon(Icons.Minus);
        stepper.Next.Does(() => modal().IncreaseSoundLatencyFromUI()).SetIcon(Icons.Plus);
        stepper.Value.Size = TextSize.Heading;
        var accept = Footer(panel)
            .Button("calibration.sound.accept", Icons.Check)
            .Main()
            .Does(() => modal().EndSoundCalibrationFromUI());

        // The component gets the buttons as well as the star, though their clicks go through the
        // modal. The end positions are offsets from the window's centre, where the star is
        // anchored.
        return panel.Object.Add(
            new SoundCalibration
            {
                calibrationSoundClip = Bundled.Clip("CalibrationClick"),
                soundCalibrationStarImage = star,
                soundCalibrationBallPosLeft = new Vector3(-SwingReach, 0, 0),
                soundCalibrationBallPosRight = new Vector3(SwingReach, 0, 0),
                currentSoundLatencyText = stepper.Value,
                increaseSoundLatencyButton = stepper.Next.button,
                decreaseSoundLatencyButton = stepper.Previous.button,
                acceptButton = accept.button,
            }
        );
    }

    private static InputCalibration InputPanel(UIRect panel, Func<UICalibrationModalCtrl> modal)
    {
        // The height is fixed because the component is given this text to set. Without it, a
        // longer explanation would shrink the night window beneath.
        var explanation = panel.Area().Sized(null, 104).Text().Centered();
        var night = NightWindow(panel);
        var buttons = Footer(panel);
        var back = buttons.Button("input.modal.back", Icons.Back).Does(() => modal().BackFromUI());
        var start = buttons
            .Button("calibration.input.start", Icons.Play)
            .Main()
            .Does(() => modal().StartInputCalibrationFromUI());
        return panel.Object.Add(
            new InputCalibration
            {
                countDownText = night.Label(size: 200).Centered().Tinted(Palette.Amber).At(Anchor.Center),
                progressText = night.Label().Tinted(Palette.Lilac).At(Anchor.BottomRight, Space.Medium, Space.Small),
                inputCalibrationSetText = explanation,
                inputCalibrationStartButton = start.button,
                inputCalibrationBackButton = back.button,
            }
        );
    }
}
