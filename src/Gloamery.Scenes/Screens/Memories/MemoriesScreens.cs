/*
 * Builds the memories row and its preview page from the same parts as the level rows. The preview
 * comes first because LevelRow hands it to the row's controller; the row is then stored on the
 * UIManager and returned, so that the play page can use its panel and pending hint.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>The memories: a row of the story's cutscenes, and the page from which one is seen again.</summary>
public static class MemoriesScreens
{
    public static MenuScreens.LevelRowScreen Build(UIManager ui)
    {
        var preview = Preview(ui);
        var row = MenuScreens.LevelRow(
            ui,
            "MemoriesPanel",
            "memories.title",
            Templates.Of(MemoryButton),
            preview,
            parts => new UIMemoriesPanelCtrl { row = parts }
        );
        ui.memoriesPanel = row.Panel;
        return row;
    }

    /// <summary>
    /// The star is put on the face, not in the group that waits for the stone to break, so it does
    /// not depend on that group being shown.
    /// </summary>
    private static UICutsceneButtonCtrl MemoryButton(UIRect parent) =>
        MenuScreens.BundleTile(
            parent,
            (face, _) => face.Image(Pictures.Get("star"), 90).Pinned(Anchor.TopRight, -12, -12),
            (parts, _) => new UICutsceneButtonCtrl { tile = parts }
        );

    private static UIMemoryPreviewPanelCtrl Preview(UIManager ui)
    {
        // No title key is given, because the title text is handed to the controller as
        // cutsceneTitleText.
        var page = ui.Page("MemoryPreviewPanel", null);
        var row = page.Body.Row(Space.Large, 0.5f).Growing();
        var pictureCard = row.Card().Sized(820, 640);
        var picture = pictureCard.Image(null).Growing().Named("FullImage");
        var info = row.Card().Sized(700, 640);
        var description = info.Text().FromTop().Growing();
        var play = info.Button("memories.play", Icons.Film).Main();
        var panel = page.Attach(
            new UIMemoryPreviewPanelCtrl
            {
                fullImage = picture,
                cutsceneTitleText = page.Title,
                descriptionText = description,
                playButton = play,
            }
        );
        play.Does(panel.PlayCutsceneFromUI);
        return panel;
    }
}
