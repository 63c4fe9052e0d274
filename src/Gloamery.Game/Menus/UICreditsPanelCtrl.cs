namespace Gloamery.Game.Menus;

/// <summary>
/// Who and what made the game. A hidden combination of keys, set in the settings file, offers to reset the
/// achievements of the games service.
/// </summary>
public sealed class UICreditsPanelCtrl : UIPanelCtrl
{
    /// <summary>The texts in order; an empty entry is a gap.</summary>
    public static readonly string[] keys =
    [
        "",
        "credits.createdBy",
        "",
        "credits.othersTextures.title",
        "credits.othersTextures.content",
        "",
        "credits.othersSounds.title",
        "credits.othersSounds.content1",
        "credits.othersSounds.content2",
        "credits.othersSounds.content3",
        "credits.othersSounds.content4",
        "",
        "credits.othersFonts.title",
        "credits.othersFonts.content",
        "",
        "credits.localization.title",
        "credits.localization.content",
        "",
        "credits.scripting.title",
        "credits.scripting.content",
        "",
        "credits.marketingAndDesign.title",
        "credits.marketingAndDesign.content",
        "",
        "credits.thanks.title",
        "credits.thanks.content",
    ];

    private InputHub? hub;
    private bool asked;

    /// <summary>How long the credits take to roll from top to bottom.</summary>
    public const float RollSeconds = 45;

    public required UIText text { get; init; }

    /// <summary>The bar of the scrolled credits, which roll slowly by themselves.</summary>
    public UIScrollBar? scrollbar { get; init; }

    public int nTimesHiddenSettingsInteraction { get; private set; }

    /// <summary>The key held, the key pressed, and how many presses it takes.</summary>
    public static (string Held, string Pressed, int Presses) HiddenCombination
    {
        get
        {
            var parts = GameSettings.CreditsCombination.Split('+', StringSplitOptions.TrimEntries);
            var presses = parts.Length == 3 && int.TryParse(parts[2], out var count) && count > 0 ? count : 10;
            return parts.Length >= 2 ? (parts[0], parts[1], presses) : ("leftCtrl", "r", 10);
        }
    }

    public override void open(object? parameter)
    {
        base.open(parameter);
        Managers.musicManager.SetMusicTheme(isMain: false, instantatenously: false);
        nTimesHiddenSettingsInteraction = HiddenCombination.Presses;
        scrollbar?.Value = 1;
        asked = false;
        if (hub is not null)
            return;
        hub = InputHub.Current;
        hub.Pressed += Hear;
    }

    public override void close()
    {
        base.close();
        Unhear();
    }

    public override void executePanel(float deltaTime)
    {
        base.executePanel(deltaTime);
        if (scrollbar is not null && canvasGroup.Interactable)
            scrollbar.Value = Math.Max(0, scrollbar.Value - deltaTime / RollSeconds);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        text.Text = string.Concat(
            keys.Select(key => key.Length == 0 ? "\n\n\n" : LocalizationManager.getString(key) + "\n\n")
        );
    }

    protected override void OnDestroy() => Unhear();

    private void Hear(DeviceControl control)
    {
        if (nTimesHiddenSettingsInteraction <= 0 || !canvasGroup.Interactable)
            return;
        var (held, pressed, _) = HiddenCombination;
        var keyboard = InputHub.Current.Keyboard;
        if (control != keyboard.Find(pressed) || keyboard.Find(held) is not { IsPressed: true })
            return;
        if (--nTimesHiddenSettingsInteraction > 0 || asked)
            return;
        asked = true;
        Managers.uIManager.ShowConfirmationModal(
            "Remove achievements?",
            "",
            CloudServicesUtils.Achievement.ResetAchievements
        );
    }

    private void Unhear()
    {
        hub?.Pressed -= Hear;
        hub = null;
    }
}
