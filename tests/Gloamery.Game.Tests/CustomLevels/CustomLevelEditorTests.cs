/*
 * Drives the custom level screens in a running game and checks the form, the messages and the
 * files that result. The constructor walks from the level list into the editor, and tests then
 * open pickers through CustomLevelsRig, with files from the bench folder, and read what was chosen
 * from Form. Screens and modals need game time to change, so nearly every action is followed by a
 * run before the next check. Tests of the list and preview build a level file directly and must
 * refresh the list before it shows. Dispose ends each test by comparing the errors the game logged
 * with expectedErrors.
 */
using Gloamery.Robot;

namespace Gloamery.Game.Tests.CustomLevels;

public sealed class CustomLevelEditorTests : IDisposable
{
    private readonly GameRun run = new();
    private readonly UICustomLevelsPanelCtrl list;
    private readonly UICustomLevelCreationPanelCtrl editor;
    private readonly LevelWorkbench bench;
    /// <summary>
    /// The count must match exactly, so a test that provokes an error raises this, and an expected
    /// error that stays away fails the test too.
    /// </summary>
    private int expectedErrors;

    public CustomLevelEditorTests()
    {
        list = CustomLevelsRig.Enter(run);
        editor = (UICustomLevelCreationPanelCtrl)list.levelCreationPanelCtrl;
        bench = new LevelWorkbench(ResourceManager.GetCustomLevelsWorkbenchFolder());
        // The list is opened before the editor and given a second to settle, so that going back
        // from the editor leads to it.
        UI.goTo(list);
        run.Run(1);
        UI.goTo(editor);
        run.Run(1);
    }

    private static UIManager UI => Managers.uIManager;

    /// <summary>
    /// Read anew at each use, because leaving and reopening the editor must be seen to give an
    /// empty form.
    /// </summary>
    private CustomLevelFormData Form => editor.formData!;

    public void Dispose()
    {
        // Copied before the run is disposed. The check comes last so that the game is closed even
        // when the count is wrong.
        var errors = run.Errors.ToList();
        run.Dispose();
        Assert.True(errors.Count == expectedErrors, string.Join("\n", errors));
    }

    /// <summary>
    /// A megabyte counts as 1,000,000 bytes and the limit itself is refused: 2,999,999 passes for a
    /// cover and 3,000,000 does not. The full stop belongs to the last argument of the message, not
    /// to its localized text.
    /// </summary>
    [Theory]
    [InlineData("cover", 2_999_999, true, "", "")]
    [InlineData("cover", 3_000_000, false, "3MB", "3MB.")]
    [InlineData("icon", 600_000, false, "0.6MB", "0.5MB.")]
    [InlineData("sprite", 3_000_000, false, "3MB", "3MB.")]
    public void A_picture_must_be_smaller_than_its_limit(
        string field,
        int bytes,
        bool accepted,
        string size,
        string most
    )
    {
        // Zero bytes are no picture, so the accepted case also shows that choosing a cover goes by
        // size and does not need a readable image.
        bench.Write("big.png", new byte[bytes]);

        CustomLevelsRig.Pick(
            run,
            field switch
            {
                "cover" => editor.PickCoverFile,
                "icon" => editor.PickIconFile,
                _ => editor.PickSpriteFiles,
            },
            "big.png"
        );

        // A sprite enters the form only once it has an alias, so for sprites the open text box is
        // the sign that the file was taken.
        var chosen = field switch
        {
            "cover" => Form.CoverImagePath,
            "icon" => Form.IconImagePath,
            _ => UI.textInputModal.isOpen() ? "asked" : "",
        };
        Assert.Equal(accepted, chosen.Length > 0);
        if (!accepted)
            Assert.Equal(
                LocalizationManager.getString("customlevels.create.maxFileSizeError", size, most),
                UI.informationModal.bodyText.Text
            );
    }

    // The player may tidy the workbench while the picker is open.
    [Fact]
    public void A_picture_taken_away_while_the_picker_is_open_is_refused_with_its_name()
    {
        bench.Write("gone.png", new byte[10]);
        // The picker is worked in two steps here, rather than with Pick, so that the file can
        // vanish between its listing and its choice.
        editor.PickCoverFile();
        run.Run(1);
        File.Delete(bench["gone.png"]);
        CustomLevelsRig.Choose(run, "gone.png");

        Assert.Same(editor, UI.GetCurrentPanel());
        Assert.Equal("", Form.CoverImagePath);
        Assert.Equal(
            LocalizationManager.getString("customlevels.create.error.missingFile", "gone.png"),
            UI.informationModal.bodyText.Text
        );
    }

    [Fact]
    public void Choices_add_up_as_the_player_expects_and_leaving_forgets_them()
    {
        CustomLevelsRig.Pick(run, editor.PickDialogsData, "dialogs-en_GB.txt");
        // The second choice repeats the British file, which must be in the form once, not twice.
        CustomLevelsRig.Pick(run, editor.PickDialogsData, "dialogs-en_GB.txt", "dialogs-es_ES.txt");
        Assert.Equal([bench["dialogs-en_GB.txt"], bench["dialogs-es_ES.txt"]], Form.DialogDataPaths);

        CustomLevelsRig.Pick(run, editor.PickLanguageForLevelNameTranslation, "English");
        CustomLevelsRig.Type(run, "First");
        // Names are kept by language, so a second English name replaces the first instead of
        // standing beside it.
        CustomLevelsRig.Pick(run, editor.PickLanguageForLevelNameTranslation, "English");
        CustomLevelsRig.Type(run, "Second");
        Assert.Equal([("en_GB", "Second")], Form.LevelNames.Select(pair => (pair.Key, pair.Value)));

        // No sprite has been added yet, so there is no alias to offer: the editor stays in front
        // and says why.
        editor.PickMemeSpriteAlias();
        run.Run(0.5);
        Assert.Same(editor, UI.GetCurrentPanel());
        Assert.Equal(
            LocalizationManager.getString("customlevels.create.content.memeSprites.spritesRequiredBefore"),
            UI.informationModal.bodyText.Text
        );
        UI.informationModal.cancel();

        CustomLevelsRig.Pick(run, editor.PickSpriteFiles, "moon.png");
        CustomLevelsRig.Type(run, "moon");
        foreach (var target in (string[])["car", "clown", "nurse"])
        {
            CustomLevelsRig.Pick(run, editor.PickMemeSpriteAlias, "moon");
            CustomLevelsRig.Choose(run, target);
        }
        // Requests are numbered from 1 in the order they are made, and one alias may serve several
        // targets.
        Assert.Equal([1u, 2u, 3u], Form.MemeSpriteRequests.Select(request => request.index));
        editor.ClearMemeSpritesFromUI();
        run.Run(0.5);
        UI.ForceAcceptConfirmationModal();
        run.Run(0.5);
        // Clearing the requests leaves the sprite and its alias in place, so moon can be picked
        // again at once, and the numbering restarts: pigeon gets 1, not 4.
        CustomLevelsRig.Pick(run, editor.PickMemeSpriteAlias, "moon");
        CustomLevelsRig.Choose(run, "pigeon");
        Assert.Equal((1u, "pigeon"), (Form.MemeSpriteRequests[0].index, Form.MemeSpriteRequests[0].target));
        Assert.Equal("moon : moon.png\n", editor.selectedSpritesFieldText.Text);
        Assert.Equal("Index: 1 - Target: pigeon - Alias: moon\n", editor.selectedMemeSpritesFieldText.Text);

        // A picker left without a choice changes nothing.
        CustomLevelsRig.Pick(run, editor.PickSongFile, "song.wav");
        editor.PickMidiFile();
        run.Run(1);
        ((UIPickerPanelCtrl)UI.GetCurrentPanel()!).cancel();
        run.Run(1);
        // The song chosen before is kept, and the MIDI path stays empty.
        Assert.Equal(("", bench["song.wav"]), (Form.MidiFilePath, Form.SongFilePath));

        editor.authorField.Text = "Ana";
        // Leaving asks for confirmation, and the form is dropped once that is accepted.
        editor.back(null);
        run.Run(0.5);
        UI.ForceAcceptConfirmationModal();
        run.Run(1);
        UI.goTo(editor);
        run.Run(1);
        Assert.Empty(Form.DialogDataPaths);
        Assert.Empty(Form.LevelNames);
        Assert.Empty(Form.SpritePathsByAlias);
        Assert.Empty(editor.translatedNamesContainer.Children);
        Assert.Equal(
            LocalizationManager.getString("customlevels.create.content.fileNotSelected"),
            editor.selectedSongFieldText.Text
        );
        // Text typed into the author field outlives the visit, unlike the files and names chosen.
        Assert.Equal("Ana", editor.authorField.Text);
    }

    [Fact]
    public void A_save_that_fails_says_why_and_a_blank_id_is_refused()
    {
        // A single space must count as blank. The refusal is a message to the player and logs no
        // error, so expectedErrors stays 0.
        editor.levelIdField.Text = " ";
        editor.Save();
        run.Run(0.5);

        Assert.Equal(
            LocalizationManager.getString("customlevels.create.error.title"),
            UI.informationModal.titleText.Text
        );
        Assert.Equal(
            LocalizationManager.getString("customlevels.create.error.blankId"),
            UI.informationModal.bodyText.Text
        );
        Assert.Empty(CustomLevelUtils.GetCustomLevelsFileInfos());
    }

    [Fact]
    public void The_preview_shows_the_level_and_starts_it_without_a_warning_when_there_are_no_adverts()
    {
        // The level is built past the editor's screens, so the list knows nothing of it until
        // RefreshExistingLevels.
        var file = CustomLevelUtils.Build(bench.Form());
        editor.back(null);
        run.Run(0.5);
        UI.ForceAcceptConfirmationModal();
        run.Run(1);
        list.RefreshExistingLevels();
        var preview = (UICustomLevelPreviewPanelCtrl)list.levelPreviewPanelCtrl;
        Assert.Single(list.Buttons).Select();
        run.Run(1);
        Assert.Same(preview, UI.GetCurrentPanel());
        Assert.Equal("Night", preview.levelTitleText.Text);
        // A game without adverts: nothing to warn of.
        Assert.False(MonetizationManager.AreAdsEnabled());
        preview.PlayLevelFromUI();
        run.Run(0.5);
        Assert.False(UI.confirmationModal.isOpen());
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void A_level_whose_file_has_gone_is_named_in_the_message_and_the_preview_comes_back_when_it_is_read()
    {
        var file = CustomLevelUtils.Build(bench.Form());
        // The id is read now, since the file is deleted further down.
        var id = CustomLevelUtils.LoadFile(file, false).Manifest!.id;
        list.RefreshExistingLevels();
        var preview = (UICustomLevelPreviewPanelCtrl)list.levelPreviewPanelCtrl;
        UI.goTo(preview, Managers.resourceManager.GetLevelInfoData(id));
        run.Run(1);
        SaveStateManager.PlayerData.HasBeenCalibrated = true;
        File.Delete(file);

        preview.PlayLevelFromUI();
        // Waiting for the modal to take input, not merely to be open, lets the cancel below reach
        // it.
        run.RunUntil(() => UI.informationModal.isOpen() && UI.informationModal.modalCanvasGroup.Interactable, 10);
        // The missing file is also logged, once, and Dispose would otherwise fail on it.
        expectedErrors = 1;

        Assert.Equal(
            LocalizationManager.getString("levels.idDifferentFromFile.title"),
            UI.informationModal.titleText.Text
        );
        Assert.Equal(
            LocalizationManager.getString("levels.idDifferentFromFile.body", id),
            UI.informationModal.bodyText.Text
        );
        // The preview stays locked while the message is up. Closing the message must unlock it and
        // leave no transition cover over it, or the player would be stuck.
        Assert.False(preview.canvasGroup.Interactable);
        UI.informationModal.cancel();
        run.Run(1);
        Assert.True(UI.IsTransitionOverlapHidden());
        Assert.True(preview.canvasGroup.Interactable);
    }

    [Fact]
    public void Back_from_a_level_the_preview_opens_on_that_level_and_shows_its_badges()
    {
        var id = CustomLevelUtils.LoadFile(CustomLevelUtils.Build(bench.Form()), false).Manifest!.id;
        list.RefreshExistingLevels();
        var preview = (UICustomLevelPreviewPanelCtrl)list.levelPreviewPanelCtrl;
        SaveStateManager.PlayerData.getLevelData(id).gotLevelCompletedBadge();
        SceneUtils.setParam(new MainMenuManager.MainMenuTransitionParam(preview.Object.Name, id, null));

        // No level is passed, so the preview has to find it through the transition parameter set
        // above. It uses that up: the parameter is null afterwards.
        UI.goTo(preview, null);
        run.Run(1);

        Assert.Equal(id, preview.level?.Id);
        Assert.Same(preview.completedBadgeSprite, preview.completedBadgeImage.Sprite);
        // Only completion was earned, so the accuracy badge must stay empty.
        Assert.Same(preview.emptyBadgeSprite, preview.accuracyBadgeImage.Sprite);
        Assert.Null(SceneUtils.param);
    }

    [Fact]
    public void Deleting_from_the_list_removes_the_file_the_button_shows()
    {
        var file = CustomLevelUtils.Build(bench.Form());
        var friend = Path.Combine(Path.GetDirectoryName(file)!, "from a friend.QXCL");
        // The same level under another id and a file name unrelated to that id, so deleting by the
        // wrong one of the two would show.
        File.WriteAllBytes(friend, LevelImportTests.WithId(File.ReadAllBytes(file), "custom-level_friend"));
        editor.back(null);
        run.Run(0.5);
        UI.ForceAcceptConfirmationModal();
        run.Run(1);
        list.RefreshExistingLevels();

        var button = list.Buttons.Single(button => button.levelData?.Id == "custom-level_friend");
        // The row's levelId is the file name without its extension, while levelData.Id comes from
        // the manifest inside.
        Assert.Equal("from a friend", button.levelId);
        button.DoDelete();
        run.Run(0.5);
        Assert.Equal(
            LocalizationManager.getString("customlevels.delete.body", "from a friend"),
            UI.confirmationModal.bodyText.Text
        );
        UI.ForceAcceptConfirmationModal();
        run.Run(0.5);

        Assert.Equal([file], CustomLevelUtils.GetCustomLevelsFileInfos().Select(info => info.FullName));
        Assert.Single(list.Buttons);
    }
}
