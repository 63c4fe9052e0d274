namespace Gloamery.Game.Menus;

/// <summary>The menu's first sight: the logo, until the player presses anything.</summary>
public sealed class UITitlePanelCtrl : UIPanelCtrl
{
    private InputHub? hub;

    public required UIPanelCtrl mainMenuPanel { get; init; }

    /// <summary>Raised once, when the player has pressed on to the main page.</summary>
    public event Action? Passed;

    /// <summary>Names the press that the device in use would make.</summary>
    public UIText? promptText { get; init; }

    /// <summary>The title greets a player once a run; coming back to the menu later leads to its main page.</summary>
    public static bool WasShown => PerRun<Shown>.Value.Once;

    public override void open(object? parameter)
    {
        base.open(parameter);
        PerRun<Shown>.Value.Once = true;
        promptText?.Text = LocalizationManager.GetStringInputMode("title", "pressAnyKey");
    }

    public override void EnableInteraction()
    {
        base.EnableInteraction();
        if (hub is not null)
            return;
        hub = InputHub.Current;
        hub.Pressed += Hear;
    }

    public override void DisableInteraction()
    {
        base.DisableInteraction();
        Unhear();
    }

    protected override void OnDestroy() => Unhear();

    private void Hear(DeviceControl control)
    {
        if (
            control.Kind != ControlKind.Button
            || !canvasGroup.Interactable
            || !Managers.uIManager.IsTransitionOverlapHidden()
        )
            return;
        // The press that passes the title must not also work on the menu that it uncovers.
        hub?.ConsumePress();
        Unhear();
        goTo(mainMenuPanel);
        var passed = Passed;
        Passed = null;
        passed?.Invoke();
    }

    private void Unhear()
    {
        hub?.Pressed -= Hear;
        hub = null;
    }

    private sealed class Shown
    {
        public bool Once { get; set; }
    }
}
