using Gloamery.Scenes;
using Gloamery.Scenes.Flow;
using Gloamery.Scenes.Screens;

namespace Gloamery.Game.Tests;

/// <summary>The real start-up scenes and modals, without the menu: an empty scene with its managers stands in for it.</summary>
internal sealed class StartUpHost : TestHost
{
    public StartUpHost(params (string Key, string Value)[] settings)
        : base(
            GameBuilders.Catalog.WithScene(SceneUtils.MAIN_MENU, () => EmptyScene()),
            new Settings(settings.Select(setting => KeyValuePair.Create(setting.Key, setting.Value)))
        ) { }

    public static UIManager UI => Managers.uIManager;

    /// <summary>The message that is open, if any.</summary>
    public static UIMessageModalCtrl? Message =>
        World.All<UIMessageModalCtrl>().FirstOrDefault(modal => modal.isOpen());

    private static bool HasStarted => SceneUtils.IsCurrentSceneMainMenu();

    /// <summary>Runs from the title until the start-up is over or has something to say.</summary>
    public StartUpHost Start()
    {
        SaveStateManager.SetLanguageCode("en_GB");
        World.Load(SceneUtils.TITLE);
        RunUntil(() => HasStarted || Message is not null);
        return this;
    }

    /// <summary>Finishes the start-up, and enters the empty scene.</summary>
    public StartUpHost Enter(Action<SceneObject>? build = null)
    {
        RunUntil(() => HasStarted);
        World.Load("empty", () => EmptyScene(build));
        RunFrames(2);
        UI.HideTransitionOverlap();
        Run(2);
        return this;
    }

    /// <summary>Answers the open message by keyboard, and gives its text.</summary>
    public string Answer(bool accept = true)
    {
        RunUntil(() => Message is { modalCanvasGroup.Interactable: true });
        var text = Message!.bodyText.Text;
        Assert.DoesNotContain(LocalizationManager.UNDEFINED_STRING, text);
        RunFrames(2);
        Assert.Empty(TextAudit.FindFaults());
        InputHub.Current.Keyboard.Tap(accept ? "enter" : "escape");
        RunFrames(2);
        return text;
    }

    private static void EmptyScene(Action<SceneObject>? build = null)
    {
        var root = SceneManagers.Add(showsNotifications: true);
        CommonScreens.Build(root);
        build?.Invoke(root);
    }
}
