/*
 * Builds the saved-games page and returns its controller. A well in the card holds two layouts,
 * one for waiting and one for the result, and the UICloudServicesPanelCtrl receives both along
 * with the texts, sprites and buttons. The two buttons are bound last, since they call that
 * controller.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>The settings page of the cloud save.</summary>
public static class CloudScreen
{
    /// <summary>
    /// Looked up anew on each read, not stored when the class loads.
    /// </summary>
    public static Sprite Cloud => Pictures.Get("cloud");

    public static UICloudServicesPanelCtrl Build(UIManager ui)
    {
        var page = ui.Page("CloudServicesPanel", "cloudservices.savedGames");
        var card = page.Body.Area().Growing().Card().At(Anchor.Center).Sized(1180, null);
        var description = card.Text().Centered();
        // The minimum height of 300 keeps the well from shrinking to a single row when only the
        // spinner's layout is shown in it.
        var state = card.Well().AtLeast(0, 300).AsColumn(justify: 0.5f);

        var loading = state.Row(justify: 0.5f);
        loading.Spinner();
        loading.Label("cloudservices.checking");

        // Shares the well with the loading row. Neither is hidden here, so which one shows is up
        // to the panel, which holds the objects of both.
        var loaded = state.Column(Space.Small);
        var picture = loaded.Image(size: 180).At(Anchor.Center);
        var summary = loaded.Label().Centered();

        var buttons = card.Row(Space.Large, 0.5f);
        var save = buttons.Button("cloudservices.savedGames.updateCloud.title", Icons.Share).Main();
        var delete = buttons.Button("cloudservices.deleteSavedGames.title", Icons.Trash);

        var panel = page.Attach(
            new UICloudServicesPanelCtrl
            {
                saveFileFoundSprite = Cloud,
                saveFileNotFoundSprite = Pictures.Get("cloud_empty"),
                saveFileStatusImage = picture,
                descriptionText = description,
                savedGameInfoText = summary,
                removeSavedGameButton = delete,
                forceSaveToCloudButton = save,
                loadingSavedGameDataLayout = loading.Object,
                loadedSavedGameDataLayout = loaded.Object,
            }
        );
        save.Does(panel.ForceSaveToCloud);
        delete.Does(panel.DeteleSavedGames);
        return panel;
    }
}
