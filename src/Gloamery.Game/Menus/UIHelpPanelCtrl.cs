namespace Gloamery.Game.Menus;

/// <summary>
/// The pages that teach the game: a list of topics, and the page of the one in focus, which names the keys or
/// buttons of the device in use.
/// </summary>
public sealed class UIHelpPanelCtrl : UIPanelCtrl
{
    private string shownTopic = "";

    /// <summary>Each topic's button, and the key of its texts ("help.KEY.title" and "help.KEY.body").</summary>
    public required IReadOnlyList<(UISectionButtonCtrl Button, string Key)> topics { get; init; }

    /// <summary>The topic about lives, which the ad-free game, where lives never run out, leaves out.</summary>
    public UISectionButtonCtrl? livesButton { get; init; }

    public required UIText pageTitleText { get; init; }

    public required UIText pageBodyText { get; init; }

    public string ShownTopic => shownTopic;

    public override void open(object? parameter)
    {
        base.open(parameter);
        Managers.musicManager.SetMusicTheme(isMain: false, instantatenously: false);
        livesButton?.Object.SetActive(MonetizationManager.AreAdsEnabled());
        Show(topics.FirstOrDefault(topic => topic.Button.Object.IsActive).Key ?? "");
    }

    public override void EnableInteraction()
    {
        base.EnableInteraction();
        Managers.uIManager.OnUIElementSelect -= ShowSelected;
        Managers.uIManager.OnUIElementSelect += ShowSelected;
    }

    public override void DisableInteraction()
    {
        Managers.uIManager.OnUIElementSelect -= ShowSelected;
        base.DisableInteraction();
    }

    /// <summary>Shows a topic's page. Its texts draw the keys or buttons of the device in use.</summary>
    public void Show(string key)
    {
        shownTopic = key;
        if (key.Length == 0)
            return;
        pageTitleText.Text = LocalizationManager.getString($"help.{key}.title");
        pageBodyText.Text = LocalizationManager.getString($"help.{key}.body");
    }

    protected override void OnDestroy() => Managers.Find<UIManager>()?.OnUIElementSelect -= ShowSelected;

    private void ShowSelected(SceneObject? selected)
    {
        foreach (var (button, key) in topics)
        {
            if (selected is not null && selected.IsUnder(button.Object) && key != shownTopic)
                Show(key);
        }
    }
}
