using Gloamery.Robot;
using Gloamery.Scenes.Flow;
using Gloamery.Scenes.Screens;

namespace Gloamery.Game.Tests.CustomLevels;

/// <summary>The custom levels screens in a game of their own, and the hands that fill the editor's pickers and inputs.</summary>
internal static class CustomLevelsRig
{
    private static UIManager UI => Managers.uIManager;

    /// <summary>The custom levels section in a scene of its own, on a fresh record.</summary>
    public static UICustomLevelsPanelCtrl Enter(GameRun run)
    {
        BundlesManager.PreloadApplicationBundles();
        SaveStateManager.CreateNewPlayerData();
        UICustomLevelsPanelCtrl list = null!;
        World.Load(
            "custom levels",
            () => list = CustomLevelScreens.Build(CommonScreens.Build(SceneManagers.Add().WithSong()))
        );
        run.RunFrames(2);
        run.Await(Callbacks.Await(Managers.localizationManager.CheckAvailableLanguagesAndAskToDownload));
        run.Await(StartUpContent.Load());
        Managers.inputManager.SetActionMapping(InputManager.ActionMapping.UI);
        return list;
    }

    /// <summary>Opens a picker and ticks the entries that end with those labels, then accepts.</summary>
    public static void Pick(GameRun run, Action open, params string[] labels)
    {
        open();
        run.Run(1);
        Choose(run, labels);
    }

    public static void Choose(GameRun run, params string[] labels)
    {
        var picker = (UIPickerPanelCtrl)UI.GetCurrentPanel()!;
        foreach (var label in labels)
            picker
                .pickerListContainer.Children.Select(child => child.Get<UIPickerItemCtrl>()!)
                .First(item => item.Label.EndsWith(label, StringComparison.Ordinal))
                .Selected();
        picker.accept();
        run.Run(1);
    }

    public static void Type(GameRun run, string text)
    {
        run.Run(0.5);
        UI.textInputModal.inputText.Text = text;
        UI.textInputModal.submit();
        run.Run(0.5);
    }
}
