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

    /// <summary>Presses the button that opens a picker, ticks the entries that end with those labels, and accepts.</summary>
    public static void Pick(GameRun run, UISectionButtonCtrl opener, params string[] labels)
    {
        Press(run, opener);
        Choose(run, labels);
    }

    /// <summary>
    /// In the open picker, walks the focus with the arrow keys to each entry that ends with one of those labels and
    /// ticks it with space, then tabs to the accept button and presses enter.
    /// </summary>
    public static void Choose(GameRun run, params string[] labels)
    {
        var picker = (UIPickerPanelCtrl)UI.GetCurrentPanel()!;
        var items = picker.pickerListContainer.Children.Select(child => child.Get<UIPickerItemCtrl>()!).ToList();
        foreach (var label in labels)
        {
            var item = items.First(item => item.Label.EndsWith(label, StringComparison.Ordinal));
            var focused = items.FindIndex(entry => entry.Object == UIEvents.Current.Selected);
            WalkTo(run, item, items.IndexOf(item) < focused ? "upArrow" : "downArrow", items.Count);
            Tap(run, "space");
            Assert.True(item.checkboxCheckSprite.Object.IsActive, label);
        }
        WalkTo(run, Labelled(picker.Object, "modal.accept"), "tab", items.Count + 4);
        Tap(run, "enter");
        run.Run(1);
    }

    /// <summary>Presses a key until the focus is on the target, at most so many times.</summary>
    public static void WalkTo(GameRun run, Component target, string key, int most)
    {
        for (var presses = 0; UIEvents.Current.Selected != target.Object; presses++)
        {
            Assert.True(presses < most, $"{key} did not bring the focus to {target.Object.Name}");
            Tap(run, key);
        }
    }

    public static void Tap(GameRun run, string key)
    {
        InputHub.Current.Keyboard.Tap(key);
        run.RunFrames(2);
    }

    /// <summary>Types into the text modal that has just opened, and presses enter.</summary>
    public static void Type(GameRun run, string text)
    {
        run.Run(0.5);
        InputHub.Current.Keyboard.Type(text);
        run.RunFrames(2);
        InputHub.Current.Keyboard.Tap("enter");
        run.Run(0.5);
    }

    /// <summary>Brings the focus to a control, as the arrow keys would, and presses enter on it.</summary>
    public static void Press(GameRun run, Component target, double settle = 1)
    {
        UIEvents.Current.Select(target.Object);
        run.RunFrames(1);
        InputHub.Current.Keyboard.Tap("enter");
        run.Run(settle);
    }

    /// <summary>The button below this object whose label reads as this key does.</summary>
    public static UISectionButtonCtrl Labelled(SceneObject root, string key) =>
        root.AllBelow<UISectionButtonCtrl>()
            .First(button => button.uITextLocale?.Object.Get<UIText>()?.Text == LocalizationManager.getString(key));

    /// <summary>The last button on the row that holds this text: the one that picks or adds.</summary>
    public static UISectionButtonCtrl RowButton(UIText inRow) => LastButtonIn(inRow.Object.Parent!);

    public static UISectionButtonCtrl LastButtonIn(SceneObject row) => row.AllBelow<UISectionButtonCtrl>().Last();
}
