/*
 * Drives the making of a custom level, from picking its files to writing it. Each Pick method
 * opens the shared picker panel and notes in currentPickingFile what was asked; the picked entries
 * come back as the parameter of AfterOpenAnimation, and Answer files them in the form by that
 * note. A sprite request takes two rounds, first the alias and then the target, with
 * lastSelectedSpriteAlias carrying the alias between them. The form lives from the first opening
 * until the player confirms leaving, and the texts on screen are redrawn from it after a change.
 * Save copies the two typed fields into the form and has CustomLevelUtils build the file.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Gloamery.Game.CustomLevels;

/// <summary>
/// The level editor. The player picks the files of a level from the workbench folder, names it, places its sprites,
/// and saves it as a custom level. It checks only file sizes and the order of the sprite steps here: whether the
/// level can be played is for saving to say.
/// </summary>
public sealed class UICustomLevelCreationPanelCtrl : UIPanelCtrl
{
    public const string PanelName = "CustomLevelCreationPanel";
    /// <summary>
    /// The size limits are exclusive: a cover of 2,999,999 bytes passes and one of 3,000,000 is
    /// refused.
    /// </summary>
    public const int MAX_COVER_SIZE_IN_BYTES = 3_000_000;
    public const int MAX_ICON_SIZE_IN_BYTES = 500_000;
    public const int MAX_SPRITE_SIZE_IN_BYTES = 3_000_000;

    /// <summary>
    /// The question that the picker was last opened for. The picker hands back bare entries, so
    /// this alone tells Answer whether a path is a song or a cover, or whether a text is an alias
    /// or a target.
    /// </summary>
    public enum PickingFile
    {
        Song = 0,
        Midi = 1,
        Cover = 2,
        Icon = 3,
        LevelNameTranslation = 4,
        DialogsData = 5,
        SpritesData = 6,
        MemeSpriteConfig_Alias = 7,
        MemeSpriteConfig_Target = 8,
        ScreenSpriteConfig_Alias = 9,
        ScreenSpriteConfig_Target = 10,
    }

    public required UIText songFieldLabelText { get; init; }
    public required UIText midiFieldLabelText { get; init; }
    public required UIText coverFieldLabelText { get; init; }
    public required UIText iconFieldLabelText { get; init; }
    public required UIText dialogsFieldLabelText { get; init; }
    public required UIText selectedSongFieldText { get; init; }
    public required UIText selectedMidiFieldText { get; init; }
    public required UIText selectedCoverFieldText { get; init; }
    public required UIText selectedIconFieldText { get; init; }
    /// <summary>
    /// ShowEntries destroys the children of this container at each redraw, so nothing lasting may
    /// be placed in it.
    /// </summary>
    public required SceneObject selectedDialogsDataFieldContainer { get; init; }
    public required UIText selectedSpritesFieldText { get; init; }
    public required UIText selectedMemeSpritesFieldText { get; init; }
    public required UIText selectedScreenSpritesFieldText { get; init; }
    /// <summary>
    /// Read when saving and not before, so the form does not know the author while the player
    /// types.
    /// </summary>
    public required UITextField authorField { get; init; }
    public required UITextField levelIdField { get; init; }
    public required UIPanelCtrl pickerPanel { get; init; }
    public required SceneObject translatedNamesContainer { get; init; }

    /// <summary>Makes an object with a <see cref="UICustomLevelLanguageEntryCtrl"/>.</summary>
    public required Template languageTextEntryTemplate { get; init; }

    /// <summary>
    /// Null before the first opening and after a confirmed leave. Code in this class goes through
    /// Form, which makes one when there is none.
    /// </summary>
    public CustomLevelFormData? formData { get; private set; }
    public PickingFile currentPickingFile { get; private set; }
    /// <summary>
    /// The alias picked in the first round of a sprite request. The answer of the second round
    /// holds the target alone, so NextRequest takes the alias from here.
    /// </summary>
    public string lastSelectedSpriteAlias { get; private set; } = "";

    private static string Workbench => ResourceManager.GetCustomLevelsWorkbenchFolder();

    public override void open(object? parameter)
    {
        base.open(parameter);
        // The file picker lists this folder, and listing a folder that does not exist throws, so
        // it has to be there before the player can pick.
        if (!ResourceManager.DoesFolderExist(Workbench))
            Directory.CreateDirectory(Workbench);
        // A form already begun is kept, so opening the panel again does not lose the choices made
        // so far.
        formData ??= new CustomLevelFormData();
        ShowForm();
        songFieldLabelText.Text = LocalizationManager.getString("customlevels.create.content.songFieldLabel", ".wav");
        midiFieldLabelText.Text = LocalizationManager.getString("customlevels.create.content.midiFieldLabel", ".mid");
        coverFieldLabelText.Text = LocalizationManager.getString("customlevels.create.content.coverFieldLabel");
        iconFieldLabelText.Text = LocalizationManager.getString("customlevels.create.content.iconFieldLabel");
        dialogsFieldLabelText.Text = LocalizationManager.getString(
            "customlevels.create.content.dialogsFieldLabel",
            ".txt"
        );
    }

    public override void AfterOpenAnimation(object? parameter)
    {
        base.AfterOpenAnimation(parameter);
        // Anything but a list of picker entries means that no answer came with the opening, so the
        // file names are shown and the form stays as it is.
        if (parameter is not List<UIPickerPanelCtrl.PickerEntry> entries)
        {
            ShowFiles();
            return;
        }
        // An empty list, or a first entry whose value is no text or an empty one, counts as no
        // choice. The form is left alone, and Answer can rely on a first value that is not empty.
        if (entries is [] || entries[0] is not { Value: string value } first || value.Length == 0)
            return;
        Answer(entries, first, value);
    }

    public override void back(object? parameter) =>
        Managers.uIManager.ShowConfirmationModal(
            LocalizationManager.getString("customlevels.create.confirmLeaveEditor.title"),
            LocalizationManager.getString("customlevels.create.confirmLeaveEditor.body"),
            () =>
            {
                // Runs once the player has said yes; until then both the panel and the form stay.
                // Dropping the form makes the next opening start with an empty one, which also
                // gets a creation date of its own.
                base.back(parameter);
                formData = null;
            }
        );

    public void PickSongFile() => PickFile("*.wav", true, PickingFile.Song);

    public void PickMidiFile() => PickFile("*.mid", true, PickingFile.Midi);

    /// <summary>
    /// This filter turns into a pattern that fits any name, with or without an extension. Whether
    /// the file is a picture is not looked at here.
    /// </summary>
    public void PickCoverFile() => PickFile("**", true, PickingFile.Cover);

    public void PickIconFile() => PickFile("**", true, PickingFile.Icon);

    /// <summary>
    /// The one picker that lets several files be chosen, since a level may bring a dialog file for
    /// each language.
    /// </summary>
    public void PickDialogsData() =>
        PickFile(CustomLevelUtils.DIALOG_FILE_NAME_PATTERN, false, PickingFile.DialogsData);

    /// <summary>
    /// Unlike the filter for covers, this one asks for a dot somewhere in the name.
    /// </summary>
    public void PickSpriteFiles() => PickFile("*.*", true, PickingFile.SpritesData);

    /// <summary>
    /// The language data has to be fetched first, so the picker opens some time after this returns.
    /// </summary>
    public void PickLanguageForLevelNameTranslation() => PickLanguage().Forget();

    /// <summary>
    /// First round of a request: the alias. Answer then opens the picker again for the target.
    /// </summary>
    public void PickMemeSpriteAlias() =>
        PickAlias(
            PickingFile.MemeSpriteConfig_Alias,
            "customlevels.create.content.memeSprites",
            "customlevels.create.content.memeSprites.spritesRequiredBefore"
        );

    public void PickScreenSpriteAlias() =>
        PickAlias(
            PickingFile.ScreenSpriteConfig_Alias,
            "customlevels.create.content.screenSprite",
            "customlevels.create.content.screenSprite.spritesRequiredBefore"
        );

    public void ClearMemeSpritesFromUI() =>
        Confirm(
            "customlevels.create.content.memeSprites.clear",
            "customlevels.create.content.memeSprites.clear.body",
            () =>
            {
                // With the list empty, the next request is numbered 1 again. The sprites
                // themselves keep their aliases and paths.
                Form.ClearMemeSprites();
                ShowRequests();
            }
        );

    public void ClearScreenSpritesFromUI() =>
        Confirm(
            "customlevels.create.content.screenSprites.clear",
            "customlevels.create.content.screenSprites.clear.body",
            () =>
            {
                Form.ClearScreenSprites();
                ShowRequests();
            }
        );

    /// <summary>
    /// Writes the level from the form and tells the player how it went. The form is kept either
    /// way, so the player can correct it and save again.
    /// </summary>
    public void Save()
    {
        var form = Form;
        form.AuthorName = authorField.Text;
        form.SetUserLevelId(levelIdField.Text);
        // Set at the first save and kept, so that saving again replaces the same level.
        if (form.CreationDate == default)
        {
            // Cut to whole seconds, the finest part that the level id uses. The date is set before
            // the build, so an attempt that fails fixes it too, and the next try goes on with the
            // same one.
            var now = DateTimeUtils.GetNowLocal();
            form.CreationDate = new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second);
            form.LevelEditorVersion = CustomLevelBuilder1.VERSION;
        }
        try
        {
            CustomLevelUtils.Build(form);
            Inform("customlevels.create.save", LocalizationManager.getString("customlevels.create.save.success"));
        }
        catch (QXFD.NoNotesInMidi)
        {
            // A song without notes has a message of its own, since the general one below would
            // show just the text of the exception.
            Inform(
                "customlevels.error.noNoteEvents.title",
                LocalizationManager.getString("customlevels.error.noNoteEvents.body")
            );
        }
        catch (Exception failure)
            when (failure
                    is CustomLevelBuildException
                        or IOException
                        or UnauthorizedAccessException
                        or InvalidDataException
            )
        {
            // These failures can come from the player's files or the disk, so their message is
            // shown and the editor goes on. An exception of another type is not caught here and
            // passes to the caller.
            Inform(
                "customlevels.create.error.title",
                LocalizationManager.getString("customlevels.create.error.body", failure.Message)
            );
        }
    }

    /// <summary>
    /// The player sees the host of the help site and not its whole address. Uri throws on a text
    /// that is not an absolute address, so the setting has to be one.
    /// </summary>
    public void ShowLevelCreationHelpModal() =>
        Inform(
            "customlevels.create.help.title",
            LocalizationManager.getString(
                "customlevels.create.help.body",
                ".wav",
                ".mid",
                new Uri(CustomLevelUtils.LEVEL_CREATION_HELP_WEBSITE).Host,
                Workbench
            )
        );

    public void ShowLevelContentHelpModal() =>
        Inform(
            "customlevels.create.content.help.title",
            LocalizationManager.getString(
                "customlevels.create.content.help.body",
                ResourceManager.CUSTOM_LEVEL_WORKBENCH_FOLDER_NAME
            )
        );

    public void ShowLevelBasicInfoHelpModal() =>
        Inform(
            "customlevels.create.basicData",
            LocalizationManager.getString("customlevels.create.basicData.help.body")
        );

    public void ShowSongFileHelpModal() =>
        Inform(
            "customlevels.create.content.songFile.help.title",
            LocalizationManager.getString("customlevels.create.content.songFile.help.body")
        );

    /// <summary>The files of the folder that match the filter, whose "*" stands for any text, in any case.</summary>
    public static List<UIPickerPanelCtrl.PickerEntry> GenerateFilePickerEntries(string filter, string folder) =>
        [
            .. Directory
                .EnumerateFiles(folder)
                .Order(StringComparer.Ordinal)
                .Where(path => Matches(Path.GetFileName(path), filter))
                .Select(path => new UIPickerPanelCtrl.PickerEntry(FileLabel(Path.GetFileName(path)), path)),
        ];

    /// <summary>Below the maximum passes; otherwise the player is told, and the choice is ignored.</summary>
    public static bool CheckAndNotifyFileTooLarge(string path, long maximum)
    {
        // Looks at the file on disk now, not at what the picker listed earlier.
        var file = new FileInfo(path);
        // The player may have moved it away while the picker was open.
        if (!file.Exists)
        {
            Inform(
                "common.error",
                LocalizationManager.getString("customlevels.create.error.missingFile", Path.GetFileName(path))
            );
            return false;
        }
        var length = file.Length;
        // Strictly below, so a file of exactly the maximum gets the message too.
        if (length < maximum)
            return true;
        // A cover of 3,250,000 bytes is reported as "3.25MB" against "3MB."; the last full stop
        // comes with the limit.
        Managers.uIManager.ShowInformationModal(
            LocalizationManager.getString("common.error"),
            LocalizationManager.getString(
                "customlevels.create.maxFileSizeError",
                Megabytes(length) + "MB",
                Megabytes(maximum) + "MB."
            )
        );
        return false;
    }

    /// <summary>
    /// The form in progress, made on first use, so that a button pressed while there is none still
    /// has one to write to.
    /// </summary>
    private CustomLevelFormData Form => formData ??= new CustomLevelFormData();

    /// <summary>
    /// Puts the picked entries where currentPickingFile says. A case whose condition fails is
    /// passed over, so two songs at once, or a cover that is too large, change nothing and just
    /// lead to the redraw at the end. Cases that need another round of picking return before it.
    /// </summary>
    private void Answer(List<UIPickerPanelCtrl.PickerEntry> entries, UIPickerPanelCtrl.PickerEntry first, string value)
    {
        var form = Form;
        switch (currentPickingFile)
        {
            // A single choice is required; a longer list is ignored rather than cut to its first
            // entry.
            case PickingFile.Song when entries.Count == 1:
                form.SongFilePath = value;
                break;
            case PickingFile.Midi when entries.Count == 1:
                form.MidiFilePath = value;
                break;
            // The count is tested first, so the player hears about the size only when the choice
            // could have been taken.
            case PickingFile.Cover
                when entries.Count == 1 && CheckAndNotifyFileTooLarge(value, MAX_COVER_SIZE_IN_BYTES):
                form.CoverImagePath = value;
                break;
            case PickingFile.Icon when entries.Count == 1 && CheckAndNotifyFileTooLarge(value, MAX_ICON_SIZE_IN_BYTES):
                form.IconImagePath = value;
                break;
            case PickingFile.LevelNameTranslation:
                // The name arrives later, after this method has redrawn the form, which is why the
                // callback redraws once more. The value is the language code that becomes the key,
                // while the label is what the player reads.
                Managers.uIManager.ShowInputTextModal(
                    LocalizationManager.getString("customlevels.create.inputLevelName.title"),
                    LocalizationManager.getString("customlevels.create.inputLevelName.body", first.Label),
                    name =>
                    {
                        // Goes to the form that was current when the question was asked, as the
                        // callback holds that one and does not look up Form again.
                        form.SetNameTranslation(value, name);
                        ShowForm();
                    },
                    null,
                    0
                );
                break;
            case PickingFile.DialogsData:
                // Entries whose value is no text are skipped, and a path already in the list is
                // not added twice, so picking the same files again changes nothing.
                foreach (var path in entries.Select(entry => entry.Value).OfType<string>())
                    if (!form.DialogDataPaths.Contains(path))
                        form.DialogDataPaths.Add(path);
                break;
            // When the check fails it has already told the player why, and no alias is asked for.
            // Only the first entry is used.
            case PickingFile.SpritesData when CheckAndNotifyFileTooLarge(value, MAX_SPRITE_SIZE_IN_BYTES):
                Managers.uIManager.ShowInputTextModal(
                    LocalizationManager.getString("customlevels.create.inputSpriteAlias.title"),
                    LocalizationManager.getString("customlevels.create.inputSpriteAlias.body", Path.GetFileName(value)),
                    alias =>
                    {
                        // An alias used before now points to the new file, and requests that name
                        // it need no change because they hold the alias and not the path.
                        form.SetSprite(alias, value);
                        ShowForm();
                    },
                    null,
                    0
                );
                break;
            case PickingFile.MemeSpriteConfig_Alias:
                // Must be stored before PickTarget, which shows it as the description of the next
                // picker.
                lastSelectedSpriteAlias = value;
                PickTarget(PickingFile.MemeSpriteConfig_Target, SpriteTargets.Monsters);
                // Returns without a redraw: the form has not changed yet, and the picker for the
                // second round is already on its way.
                return;
            case PickingFile.ScreenSpriteConfig_Alias:
                lastSelectedSpriteAlias = value;
                PickTarget(PickingFile.ScreenSpriteConfig_Target, SpriteTargets.ScreenSlots);
                return;
            case PickingFile.MemeSpriteConfig_Target:
                // The second round ends here: the number comes from the requests made so far, the
                // target from this answer and the alias from the round before.
                form.SetMemeSpriteRequest(NextRequest(form.MemeSpriteRequests, value));
                break;
            case PickingFile.ScreenSpriteConfig_Target:
                form.SetScreenSpriteRequest(NextRequest(form.ScreenSpriteRequests, value));
                break;
        }
        // Reached after each kept or ignored answer, so the screen matches the form whichever case
        // ran.
        ShowForm();
    }

    /// <summary>Requests are numbered from 1 in the order they are made: the note that shows the sprite.</summary>
    private T NextRequest<T>(List<T> requests, string target)
        where T : BundleSpriteRequest, new() =>
        new()
        {
            // The count is read before the new request is added: an empty list gives 1, and a list
            // of two gives 3. This holds while requests are added at the end and removed all
            // together.
            index = (uint)requests.Count + 1,
            target = target,
            spriteAlias = lastSelectedSpriteAlias,
        };

    /// <summary>
    /// Lists the matching workbench files as they are at this moment; a file put there while the
    /// picker is open shows up at the next picking.
    /// </summary>
    private void PickFile(string filter, bool onlyOne, PickingFile question)
    {
        goTo(
            pickerPanel,
            new UIPickerPanelCtrl.PickerSettings(
                LocalizationManager.getString("customlevels.create.pickAFile.title"),
                LocalizationManager.getString(
                    "customlevels.create.pickAFile.description",
                    ResourceManager.CUSTOM_LEVEL_WORKBENCH_FOLDER_NAME,
                    filter
                ),
                GenerateFilePickerEntries(filter, Workbench),
                onlyOne
            )
        );
        // Noted once goTo has returned, so the answer must arrive after that to be read as the
        // answer to this question.
        currentPickingFile = question;
    }

    private async Task PickLanguage()
    {
        // The options are read after this wait. If the fetch throws, no picker opens and the
        // earlier question stays noted.
        await LocalizationManager.FetchLanguagesData();
        goTo(
            pickerPanel,
            new UIPickerPanelCtrl.PickerSettings(
                LocalizationManager.getString("customlevels.create.pickALanguage.title"),
                LocalizationManager.getString("customlevels.create.pickALanguage.description"),
                [
                    .. LocalizationManager
                        .GetLanguageOptions()
                        .Select(option => new UIPickerPanelCtrl.PickerEntry(option.label, option.value)),
                ],
                true
            )
        );
        currentPickingFile = PickingFile.LevelNameTranslation;
    }

    /// <summary>
    /// Opens the picker with the aliases given so far. The title key serves twice, as the heading
    /// of the notice and as the description of the picker.
    /// </summary>
    private void PickAlias(PickingFile question, string title, string spritesRequiredBefore)
    {
        // Without a sprite there is no alias to choose, so the player is told to add one first and
        // the noted question stays unchanged.
        if (Form.SpritePathsByAlias.Count == 0)
        {
            Inform(title, LocalizationManager.getString(spritesRequiredBefore));
            return;
        }
        goTo(
            pickerPanel,
            new UIPickerPanelCtrl.PickerSettings(
                LocalizationManager.getString("customlevels.create.pickAnAlias.title"),
                LocalizationManager.getString(title),
                [.. Form.SpritePathsByAlias.Keys.Select(alias => new UIPickerPanelCtrl.PickerEntry(alias, alias))],
                true
            )
        );
        currentPickingFile = question;
    }

    /// <summary>
    /// Second round of a request. The description is the chosen alias itself and not a text key, so
    /// the player sees which sprite is being placed.
    /// </summary>
    private void PickTarget(PickingFile question, IReadOnlyList<string> targets)
    {
        goTo(
            pickerPanel,
            new UIPickerPanelCtrl.PickerSettings(
                LocalizationManager.getString("customlevels.create.pickATarget.title"),
                lastSelectedSpriteAlias,
                [.. targets.Select(target => new UIPickerPanelCtrl.PickerEntry(target, target))],
                true
            )
        );
        currentPickingFile = question;
    }

    /// <summary>
    /// Rebuilds what the screen shows of the form, apart from the author and id fields, which
    /// belong to the player's typing. It can be called as often as needed, since it replaces the
    /// old texts and entries instead of adding to them.
    /// </summary>
    private void ShowForm()
    {
        var form = Form;
        ShowEntries(
            translatedNamesContainer,
            form.LevelNames.Select(pair =>
                (Flag(pair.Key), pair.Value, (Action)(() => form.LevelNames.Remove(pair.Key)))
            )
        );
        // The flag comes from the file name alone: "dialogs-en_GB.txt" gives "en_GB". The full
        // path stays the key for removal, so two files of one name in different folders are not
        // confused.
        ShowEntries(
            selectedDialogsDataFieldContainer,
            form.DialogDataPaths.Select(path =>
                (
                    Flag(CustomLevelUtils.GetLangCodeFromDialogFileName(Path.GetFileName(path))),
                    Path.GetFileName(path),
                    (Action)(() => form.DialogDataPaths.Remove(path))
                )
            )
        );
        // One line for each sprite, its alias and then the file name without the folder.
        selectedSpritesFieldText.Text = string.Concat(
            form.SpritePathsByAlias.Select(pair => $"{pair.Key} : {Path.GetFileName(pair.Value)}\n")
        );
        ShowRequests();
        ShowFiles();
    }

    /// <summary>
    /// Kept apart from ShowForm because clearing the requests changes these two texts and nothing
    /// else.
    /// </summary>
    private void ShowRequests()
    {
        selectedMemeSpritesFieldText.Text = Requests(Form.MemeSpriteRequests);
        selectedScreenSpritesFieldText.Text = Requests(Form.ScreenSpriteRequests);
    }

    private void ShowFiles()
    {
        var form = Form;
        selectedSongFieldText.Text = FileText(form.SongFilePath);
        selectedMidiFieldText.Text = FileText(form.MidiFilePath);
        selectedCoverFieldText.Text = FileText(form.CoverImagePath);
        selectedIconFieldText.Text = FileText(form.IconImagePath);
    }

    /// <summary>
    /// Fills a container with one removable entry for each language name or dialog file. The caller
    /// passes the removal itself, so this method need not know which collection the entry came
    /// from.
    /// </summary>
    private void ShowEntries(SceneObject container, IEnumerable<(Sprite? Flag, string Text, Action Remove)> entries)
    {
        // The entries of the last redraw go first, or each redraw would show them once more.
        container.DestroyChildren();
        // The sequence reads the form's collection lazily, so it is copied before the loop and no
        // longer depends on that collection while entries are made.
        foreach (var (flag, text, remove) in entries.ToList())
        {
            var entry = languageTextEntryTemplate.Instantiate<UICustomLevelLanguageEntryCtrl>(container);
            entry.Object.LocalPosition = Vector3.Zero;
            entry.Object.LocalScale = Vector3.One;
            entry.Init(flag, text);
            // Each entry holds its own text and removal. After a yes, the form changes first and
            // the redraw then replaces all the entries, the clicked one included.
            entry.OnClick += () =>
                Confirm(
                    "customlevels.deleteValue.title",
                    LocalizationManager.getString("customlevels.deleteValue.body", text),
                    () =>
                    {
                        remove();
                        ShowForm();
                    },
                    bodyIsText: true
                );
        }
    }

    /// <summary>
    /// The target is put in lower case for reading only; the request keeps the spelling it was
    /// given.
    /// </summary>
    private static string Requests(IEnumerable<BundleSpriteRequest> requests) =>
        string.Concat(
            requests.Select(request =>
                LocalizationManager.getString(
                    "customlevels.create.request",
                    request.index.ToString(CultureInfo.InvariantCulture),
                    request.target.ToLowerInvariant(),
                    request.spriteAlias
                ) + "\n"
            )
        );

    /// <summary>
    /// The code may come from a file name the player made up, so the sprite is asked for only when
    /// the code is among the offered languages, in exactly that spelling. Otherwise the entry gets
    /// null for its flag.
    /// </summary>
    private static Sprite? Flag(string code) =>
        LocalizationManager.GetLanguageOptions().Any(option => option.value == code)
            ? LocalizationManager.GetLanguageSprite(code)
            : null;

    private static string FileText(string path) =>
        path.Length == 0
            ? LocalizationManager.getString("customlevels.create.content.fileNotSelected")
            : FileLabel(Path.GetFileName(path));

    /// <summary>
    /// Puts the icon tag of a known kind of file before its name. The extension is compared with
    /// its case, so "song.WAV" shows as its bare name.
    /// </summary>
    private static string FileLabel(string name) =>
        Path.GetExtension(name) switch
        {
            ".wav" => "<sprite name=\"file_wav\">" + name,
            ".mid" => "<sprite name=\"file_mid\">" + name,
            ".txt" => "<sprite name=\"file_txt\">" + name,
            _ => name,
        };

    /// <summary>
    /// The filter is escaped whole and its stars are then turned into ".*", so the dot stays a
    /// plain dot: "*.mid" becomes "^.*\.mid$", which takes "Song.MID" but not "songmid". A match
    /// that lasts over a second throws instead of holding up the game.
    /// </summary>
    private static bool Matches(string name, string filter) =>
        Regex.IsMatch(
            name,
            "^" + Regex.Escape(filter).Replace("\\*", ".*", StringComparison.Ordinal) + "$",
            RegexOptions.IgnoreCase | RegexOptions.CultureInvariant,
            TimeSpan.FromSeconds(1)
        );

    /// <summary>
    /// Megabytes of a million bytes, like the limits: 500,000 gives "0.5", with a point in any
    /// language.
    /// </summary>
    private static string Megabytes(long bytes) => (bytes / 1_000_000.0).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The title is a text key, but the body must already be translated, because callers fill in
    /// its values themselves.
    /// </summary>
    private static void Inform(string title, string body) =>
        Managers.uIManager.ShowInformationModal(LocalizationManager.getString(title), body);

    /// <summary>
    /// Both title and body are text keys, unless bodyIsText says that the body is finished. An
    /// entry's removal needs that, as its body already contains the entry's text and would not be
    /// found as a key.
    /// </summary>
    private static void Confirm(string title, string body, Action accept, bool bodyIsText = false) =>
        Managers.uIManager.ShowConfirmationModal(
            LocalizationManager.getString(title),
            bodyIsText ? body : LocalizationManager.getString(body),
            accept
        );
}
