namespace Gloamery.Scenes.Screens;

/// <summary>
/// The page on which any screen can have the player choose from a list. The list stands on the right, where the
/// picture's settings have their card, so that Purrkin and the doll stay in sight on the left of the room.
/// </summary>
public static class PickerPage
{
    private const float Width = ImageQualityScreen.Width;

    public static UIPickerPanelCtrl Build(UIManager ui)
    {
        var page = ui.Page("PickerPanel");
        var row = page.Body.Row(Space.Large).Growing();
        row.Spacer();
        // The buttons stand under the card, and not in the middle of the page over the room.
        var side = row.Column(Space.Large).Sized(Width, null);
        var card = side.Card().Growing();
        var description = card.Text();
        var list = card.List();
        var picker = page.Attach(
            new UIPickerPanelCtrl
            {
                titleText = page.Title,
                descriptionText = description,
                scrollbar = list.Bar,
                pickerListContainer = list.Content.Object,
                pickerEntryTemplate = Templates.Of(parent => parent.Toggle()),
            }
        );
        var buttons = side.Row(Space.Large, 0.5f);
        buttons.Button("modal.cancel").Does(picker.cancel);
        buttons.Button("modal.accept", Icons.Check).Main().Does(picker.accept);
        return picker;
    }
}
