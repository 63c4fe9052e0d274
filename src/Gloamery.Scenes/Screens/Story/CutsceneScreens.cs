namespace Gloamery.Scenes.Screens;

/// <summary>The UI that is laid over every cutscene.</summary>
public static class CutsceneScreens
{
    public static void Build(UIManager ui)
    {
        AddStorytelling(ui);
        var skip = ui.Canvas(Layer.Status).Pill().Named("SkipCutscene").At(Anchor.TopRight, Space.Large, 36);
        skip.Icon(Icons.Forward, 36);
        skip.Object.Add(new UISkipCutsceneCtrl { canvasGroup = skip.Group(), remainingTapsText = skip.Text() });
    }

    /// <summary>What levels tell their story with too: fades, dialog boxes and announcements.</summary>
    public static void AddStorytelling(UIManager ui)
    {
        var fades = ui.Canvas(Layer.Fades);
        UIImage Veil(Color color) =>
            fades.Solid(color).With(image => (image.Enabled, image.Fit) = (false, ImageFit.Cover));
        (ui.blackTransitionScreen, ui.blackScreen, ui.whiteScreen) = (
            Veil(Color.Black),
            Veil(Color.Black),
            Veil(Color.White)
        );

        var canvas = ui.Canvas(Layer.Dialogs);
        DialogBoxes.Build(ui, canvas);
        ui.fullScreenText = canvas
            .Banner(size: 84)
            .Named("FullScreenText")
            .Sized(1560, 800)
            .With(text => text.Alpha = 0);
        // Narrow, since its animations swell it by half.
        ui.adviceText = canvas.Banner(size: 96).Named("AdviceText").Sized(1200, 290).Moved(0, 190).Hidden();
        ui.adviceText.Group();
        ui.adviceText.Object.Add(new LettersEffectCtrl { speed = 0.06f, intensity = 1.3f });
    }
}
