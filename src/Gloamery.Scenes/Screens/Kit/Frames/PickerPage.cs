namespace Gloamery.Scenes.Screens;

/// <summary>The page on which any screen can have the player choose from a list.</summary>
public static class PickerPage
{
    public static UIPickerPanelCtrl Build(UIManager ui)
    {
        var page = ui.Page("PickerPanel");
        var card = page.Body.Card().Growing().Sized(1300, null);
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
        page.Footer.Button("modal.cancel").Does(picker.cancel);
        page.Footer.Button("modal.accept", Icons.Check).Main().Does(picker.accept);
        return picker;
    }
}
