using Gloamery.Scenes.Kit;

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
        ui.fullScreenText = FullScreenText(canvas);
        // Narrow, since its animations swell it by half.
        ui.adviceText = canvas.Banner(size: 96).Named("AdviceText").Sized(1200, 290).Moved(0, 190).Hidden();
        ui.adviceText.Group();
        ui.adviceText.Object.Add(new LettersEffectCtrl { speed = 0.06f, intensity = 1.3f });
    }

    // A text told over a whole scene, as at the start of a game in the basement or the kitchen: a paper card high on
    // the screen that leaves the scene below it in sight, and comes and goes with its text.
    private static UIText FullScreenText(UIRect canvas)
    {
        var card = canvas.Card(Space.Small).Named("FullScreenCard").Sized(1240, null).Pinned(Anchor.Top, 0, 150);
        card.Object.Get<UIBox>().CatchesPointer = false;
        var group = card.Group();
        var text = card.Text(null, TextSize.Heading).Centered().Named("FullScreenText").With(text => text.Alpha = 0);
        group.Alpha = 0;
        canvas.Object.Add(new Clockwork { Move = (_, _) => group.Alpha = text.Alpha });
        return text;
    }
}
