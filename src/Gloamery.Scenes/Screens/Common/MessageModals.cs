/*
 * Builds the modal windows that show a message, a choice, a text field or a picture, and stores
 * the controllers in fields of the UIManager. Build opens a frame for each modal and passes it to
 * a private builder. The builder makes the widgets in the frame's body and footer, creates the
 * controller around them, binds the buttons to the controller's methods and attaches it to the
 * frame.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>The modals that inform and ask.</summary>
internal static class MessageModals
{
    public static void Build(UIManager ui)
    {
        ui.informationModal = Information(ui.Modal("InformationModal"));
        ui.confirmationModal = Confirmation(ui.Modal("ConfirmationModal"));
        ui.textInputModal = TextInput(ui.Modal("TextInputModal"));
        ui.picklistModal = Picklist(ui.Modal("PicklistModal", width: 860));
        ui.pictureModal = Picture(ui.Modal("PictureModal", width: 1280));
    }

    private static UIInformationModalCtrl Information(ModalFrame frame)
    {
        var list = frame.Body.List();
        // Both texts live in the same scrolling list; the simple one has its Styles set to null.
        // The controller is attached before its button is bound, so the callback takes the modal
        // as its argument.
        var modal = frame.Attach(
            new UIInformationModalCtrl
            {
                bodyText = list.Content.Text().Centered().WithLinks(),
                simpleBodyText = list.Content.Text().Centered().With(text => text.Styles = null),
                bodyScrollbar = list.Bar,
                submitButton = frame.Footer.Button().Main(),
            },
            modal => modal.cancel()
        );
        modal.submitButton.Does(modal.cancel);
        return modal;
    }

    private static UIConfirmationModalCtrl Confirmation(ModalFrame frame)
    {
        // A tuple is evaluated from left to right, so cancel is created in the footer before
        // accept.
        var (list, cancel, accept) = (frame.Body.List(), frame.Footer.Button(), frame.Footer.Button().Main());
        var modal = new UIConfirmationModalCtrl
        {
            bodyText = list.Content.Text().Centered().WithLinks(),
            bodyScrollbar = list.Bar,
            cancelButton = cancel,
            submitButton = accept,
        };
        cancel.Does(modal.cancel);
        accept.Does(modal.submit);
        // The callback runs cancel, just as the cancel button does; of the ways wired here, accept
        // alone reaches submit.
        return frame.Attach(modal, _ => modal.cancel());
    }

    private static UITextInputModalCtrl TextInput(ModalFrame frame)
    {
        var modal = new UITextInputModalCtrl
        {
            bodyText = frame.Body.List().Content.Text().Centered(),
            inputText = frame.Body.Field(),
            warningText = frame.Body.Caption().Centered().Tinted(Palette.Berry),
            cancelButton = frame.Footer.Button(),
            submitButton = frame.Footer.Button().Main(),
        };
        modal.inputText.Changed += modal.onChangeInput;
        // Confirming in the field and pressing the button call the same submit, so both follow one
        // path.
        modal.inputText.Confirmed += modal.submit;
        modal.cancelButton.Does(modal.close);
        modal.submitButton.Does(modal.submit);
        return frame.Attach(modal, _ => modal.close());
    }

    private static UIPicklistModalCtrl Picklist(ModalFrame frame)
    {
        frame.Title.Hidden();
        var list = frame.Body.List();
        // The options container starts empty and gets its buttons from the template. The whole
        // footer is passed as cancelButton, so the controller acts on the footer rather than on
        // the button in it.
        var modal = new UIPicklistModalCtrl
        {
            bodyScrollbar = list.Bar,
            optionsContainer = list.Content.Object,
            buttonTemplate = Templates.Of(parent => parent.ListButton()),
            cancelButton = frame.Footer.Object,
        };
        frame.Footer.Button("modal.cancel").Does(modal.CloseFromUI);
        return frame.Attach(modal);
    }

    private static UIPictureModalCtrl Picture(ModalFrame frame)
    {
        frame.Title.Hidden();
        var modal = new UIPictureModalCtrl
        {
            image = frame.Body.Image().Sized(null, 640),
            cancelButton = frame.Footer.IconButton(Icons.Close),
            acceptButton = frame.Footer.IconButton(Icons.Check).Main(),
        };
        modal.cancelButton.Does(modal.CancelFromUI);
        modal.acceptButton.Does(modal.AcceptFromUI);
        return frame.Attach(modal);
    }
}
