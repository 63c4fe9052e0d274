/*
 * Sets up the two-player screen with real texts and works it by one kind of device, fixed by the
 * scheme given to the constructor. Choose checks that the screen is readable, finds a button by
 * its translated text and passes it to Work. Work ends in Press, which turns the choice into a
 * key, a pad button, a click or a tap. Keyboard and pad must first move the focus there, which
 * WalkTo does.
 */
using Gloamery.Scenes.Screens;

namespace Gloamery.Game.Tests.Input;

/// <summary>The input screens in a real language, worked through one kind of device as a player would.</summary>
internal sealed class ScreensScene : IDisposable
{
    private readonly string scheme;

    public ScreensScene(string scheme, string language = "en_GB")
    {
        this.scheme = scheme;
        BundlesManager.LoadNow();
        Scene.Load(managers =>
        {
            managers.Add<ResourceManager>();
            managers.Add<LocalizationManager>();
            TwoPlayers = InputScreens.Build(CommonScreens.Build(managers));
        });
        Scene.Input.SetActionMapping(InputManager.ActionMapping.UI);
        Host.Await(Managers.localizationManager.LoadBasicLocalizationResources(language));
    }

    /// <summary>
    /// Initialised before the constructor's body runs, so the body can load managers into it.
    /// </summary>
    public InputScene Scene { get; } = new(InputManager.ActionMapping.UI);
    public UITwoPlayersPanelCtrl TwoPlayers { get; private set; } = null!;
    public TestHost Host => Scene.Host;

    public static bool Shows(string text) => TextAudit.VisibleTexts().Any(shown => shown.Text == text);

    /// <summary>Checks that the screen can be read, and works the button that has this text.</summary>
    public void Choose(string key, params string[] parameters)
    {
        Host.Run(0.6);
        AssertReadable();
        // The label needs only to be part of a visible text. Texts with no usable button above
        // them are passed over, and if none is left, First throws.
        var label = LocalizationManager.getString(key, parameters);
        Work(
            TextAudit
                .VisibleTexts()
                .Where(text => text.Text.Contains(label))
                .Select(text => text.Object.FindAbove<UIButton>())
                .First(button => button?.IsUsable == true)!
        );
    }

    public void Work(UIButton button)
    {
        if (scheme is "keys" or "pad")
            WalkTo(button);
        Press(button.Rect.ScreenCenter, "enter");
        Host.RunFrames(2);
    }

    /// <summary>
    /// A pointer needs a place to press, so it gets a point near the corner; the keyboard uses
    /// space, and the pad the same button as for choosing.
    /// </summary>
    public void Step() => Press(new Vector2(20, 20), "space");

    public void AssertReadable()
    {
        Assert.Empty(TextAudit.FindFaults());
        Assert.DoesNotContain(
            TextAudit.VisibleTexts(),
            text => text.Text.Contains(LocalizationManager.UNDEFINED_STRING)
        );
    }

    public void Dispose() => Scene.Dispose();

    private void Press(Vector2 point, string key)
    {
        // A scheme other than the three named here is treated as touch.
        if (scheme == "keys")
            Scene.Keys.Tap(key);
        else if (scheme == "pad")
            Scene.Pad.Tap("buttonSouth");
        else if (scheme == "mouse")
            Scene.Mouse.Click(point);
        else
            Scene.Screen.Tap(point);
    }

    private void WalkTo(UIButton button)
    {
        for (var steps = 0; !button.IsFocused && steps < 40; steps++)
        {
            // Something has to be selected already, or there is no place to measure the way from.
            var way = button.Rect.ScreenCenter - UIEvents.Current.Selected!.Get<UIRect>().ScreenCenter;
            // Upward is positive. A height difference above 20 is closed first, but from step 20
            // on only even steps go up or down and odd ones sideways, to get round a dead end.
            // With a way of (100, 50), step 3 goes up and step 21 goes right.
            var direction =
                MathF.Abs(way.Y) > 20 && (steps < 20 || steps % 2 == 0) ? (way.Y > 0 ? "up" : "down")
                : way.X > 0 ? "right"
                : "left";
            if (scheme == "keys")
                Scene.Keys.Tap($"{direction}Arrow");
            else
                Scene.Pad.Tap($"dpad/{direction}");
            Host.Run(0.2);
        }
        Assert.True(button.IsFocused, $"{button.Object} cannot be reached.");
    }
}
