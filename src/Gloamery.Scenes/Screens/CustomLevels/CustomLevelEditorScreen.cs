/*
 * Builds the page on which a custom level is put together and returns its panel. Build lays out
 * two cards, creates the controller from the fields and labels in them, and then binds the buttons
 * to the controller's methods. The rows of the content card come from FileRow, ListRow and
 * RequestRow, which share Row for the caption and Buttons for a button area of fixed width, so
 * that captions and buttons line up from row to row.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>The level editor: the level's names and author on the left, its files and sprites on the right.</summary>
internal static class CustomLevelEditorScreen
{
    /// <summary>
    /// The picker is made by the caller and only passed on to the controller, so it must exist
    /// before this page is built.
    /// </summary>
    public static UICustomLevelCreationPanelCtrl Build(UIManager ui, UIPanelCtrl picker)
    {
        var page = ui.Page(UICustomLevelCreationPanelCtrl.PanelName, "customlevels.create.title");
        // The sky is added after the page's own parts, so it is moved to the first place among the
        // root's children to lie behind them.
        page.Root.Sky().Object.SiblingIndex = 0;
        var columns = page.Body.Row(Space.Large).Growing();

        var about = columns.Card(Space.Small).Sized(700, null);
        var aboutHead = about.Row(Space.Small, 0.5f);
        aboutHead.Heading("customlevels.create.basicData").Growing();
        var aboutHelp = aboutHead.IconButton(Icons.Help, 64);
        var author = about.FormRow("customlevels.create.author").Field();
        var levelId = about.FormRow("customlevels.create.levelId").Field();
        var namesHead = about.Row(Space.Small, 0.5f);
        namesHead.Label("customlevels.create.names").Growing();
        var addName = namesHead.IconButton(Icons.Plus, 64);
        var names = about.List(Space.Tiny);
        about.Growing();

        var content = columns.Card(Space.Small).Growing();
        var contentHead = content.Row(Space.Small, 0.5f);
        contentHead.Heading("customlevels.create.content").Growing();
        var contentHelp = contentHead.IconButton(Icons.Help, 64);
        var list = content.List(Space.Small);
        var fields = list.Content;
        // The one row that asks for help, which is why songHelp can be used below without a null
        // check.
        var (songLabel, song, pickSong, songHelp) = FileRow(fields, help: true);
        var (midiLabel, midi, pickMidi, _) = FileRow(fields);
        var (coverLabel, cover, pickCover, _) = FileRow(fields);
        var (iconLabel, icon, pickIcon, _) = FileRow(fields);
        // Has no text for a choice; the column made next holds the selected dialogs instead, and
        // can take several entries.
        var (dialogsLabel, _, pickDialogs, _) = FileRow(fields, withChoice: false);
        var dialogs = fields.Column(Space.Tiny);
        var (_, sprites, addSprite) = ListRow(fields, "customlevels.create.content.spritesFieldLabel");
        var (memes, addMeme, clearMemes) = RequestRow(fields, "customlevels.create.content.memeSprites");
        var (screens, addScreen, clearScreens) = RequestRow(fields, "customlevels.create.content.screenSprite");

        // The song, midi, cover and icon texts are never null here, because their rows keep the
        // default withChoice. Passing false for one of them would put null into a field that the
        // controller expects to be filled.
        var panel = page.Attach(
            new UICustomLevelCreationPanelCtrl
            {
                songFieldLabelText = songLabel,
                midiFieldLabelText = midiLabel,
                coverFieldLabelText = coverLabel,
                iconFieldLabelText = iconLabel,
                dialogsFieldLabelText = dialogsLabel,
                selectedSongFieldText = song!,
                selectedMidiFieldText = midi!,
                selectedCoverFieldText = cover!,
                selectedIconFieldText = icon!,
                selectedDialogsDataFieldContainer = dialogs.Object,
                selectedSpritesFieldText = sprites,
                selectedMemeSpritesFieldText = memes,
                selectedScreenSpritesFieldText = screens,
                authorField = author,
                levelIdField = levelId,
                pickerPanel = picker,
                translatedNamesContainer = names.Content.Object,
                languageTextEntryTemplate = Templates.Of(Entry),
            }
        );
        aboutHelp.Does(panel.ShowLevelBasicInfoHelpModal);
        contentHelp.Does(panel.ShowLevelContentHelpModal);
        songHelp!.Does(panel.ShowSongFileHelpModal);
        addName.Does(panel.PickLanguageForLevelNameTranslation);
        pickSong.Does(panel.PickSongFile);
        pickMidi.Does(panel.PickMidiFile);
        pickCover.Does(panel.PickCoverFile);
        pickIcon.Does(panel.PickIconFile);
        pickDialogs.Does(panel.PickDialogsData);
        addSprite.Does(panel.PickSpriteFiles);
        addMeme.Does(panel.PickMemeSpriteAlias);
        clearMemes.Does(panel.ClearMemeSpritesFromUI);
        addScreen.Does(panel.PickScreenSpriteAlias);
        clearScreens.Does(panel.ClearScreenSpritesFromUI);
        page.Footer.IconButton(Icons.Help).Does(panel.ShowLevelCreationHelpModal);
        page.Footer.Button("customlevels.create.saveButton", Icons.Check).Main().Does(panel.Save);
        return panel;
    }

    /// <summary>
    /// Shared by all the rows, so that what follows the caption starts at the same place in each.
    /// </summary>
    private const float LabelWidth = 340;
    private const float ButtonSize = 64;

    /// <summary>A caption, the chosen file and the button that picks it, all rows with their buttons in line.</summary>
    private static (UIText Label, UIText? Choice, UISectionButtonCtrl Pick, UISectionButtonCtrl? Help) FileRow(
        UIRect parent,
        bool withChoice = true,
        bool help = false
    )
    {
        // With a null key the caption gets no text here; the label is returned so that the
        // controller can write it.
        var (row, label) = Row(parent, null);
        // The label's parent is the caption row made in Row, which isn't returned. The help button
        // goes there, beside the caption, and leaves the button area unchanged.
        var helpButton = help ? label.Object.Parent!.Rect().IconButton(Icons.Info, 48) : null;
        var choice = withChoice ? row.Text().Growing() : null;
        // Takes up the room of the missing text, so that the buttons still end up at the far side
        // of the row.
        if (!withChoice)
            row.Spacer().Growing();
        var buttons = Buttons(row);
        // An empty place the size of a button, where RequestRow has its clear button. It keeps the
        // folder button in line with the plus buttons.
        buttons.Spacer().Sized(ButtonSize, ButtonSize);
        return (label, choice, buttons.IconButton(Icons.Folder, ButtonSize), helpButton);
    }

    private static (UIText Label, UIText Summary, UISectionButtonCtrl Add) ListRow(UIRect parent, string key)
    {
        var (row, label) = Row(parent, key);
        var summary = row.Text().Growing();
        var buttons = Buttons(row);
        buttons.Spacer().Sized(ButtonSize, ButtonSize);
        return (label, summary, buttons.IconButton(Icons.Plus, ButtonSize));
    }

    private static (UIText Summary, UISectionButtonCtrl Add, UISectionButtonCtrl Clear) RequestRow(
        UIRect parent,
        string key
    )
    {
        var (row, _) = Row(parent, key);
        var summary = row.Text().Growing();
        var buttons = Buttons(row);
        // Created before the plus button to take the first place, although the tuple returns it
        // last.
        var clear = buttons.IconButton(Icons.Trash, ButtonSize);
        return (summary, buttons.IconButton(Icons.Plus, ButtonSize), clear);
    }

    private static (UIRect Row, UIText Label) Row(UIRect parent, string? key)
    {
        var row = parent.Row(Space.Small, 0.5f);
        var caption = row.Row(Space.Tiny).Sized(LabelWidth, null);
        return (row, caption.Label(key));
    }

    /// <summary>
    /// Room for two buttons and the gap between them: 2 * 64 = 128, plus Space.Tiny. A third button
    /// in a row would need a wider area.
    /// </summary>
    private static UIRect Buttons(UIRect row) => row.Row(Space.Tiny, 0.5f).Sized(2 * ButtonSize + Space.Tiny, null);

    /// <summary>
    /// Builds one language entry on top of a list button. The entry takes over the button's icon
    /// and the text found on the same object as its uITextLocale, so it relies on ListButton
    /// creating both.
    /// </summary>
    private static UICustomLevelLanguageEntryCtrl Entry(UIRect parent)
    {
        var button = parent.ListButton();
        var entry = button.Object.Add(
            new UICustomLevelLanguageEntryCtrl
            {
                iconImage = button.iconImage!,
                text = button.uITextLocale!.Object.Get<UIText>()!,
            }
        );
        button.Does(entry.ClickFromUI);
        return entry;
    }
}
