/*
 * Follows a custom level from the editor to another player's finished game, and checks the QR
 * reader and the author line of a list row by themselves. In the journey, WriteWorkbench prepares
 * the source files, MakeInEditor presses the editor's own buttons and returns the saved file, and
 * a loopback server hands its bytes to a second GameRun. Only those bytes and the level's id pass
 * between the two games. Managers are reached through static members, so the first game must be
 * disposed before the second starts. The second game imports the level twice, deleting it in
 * between, then plays it while a frame callback watches for the sprites.
 */
using Gloamery.Robot;
using Gloamery.Scenes.Flow;
using Gloamery.Scenes.Screens;
using NAudio.Midi;

namespace Gloamery.Game.Tests.CustomLevels;

/// <summary>
/// A level goes the whole way: made in the editor's screens on one computer, put on a web server, brought onto
/// another by its typed address and by its QR code, and played to its end there.
/// </summary>
public sealed class CustomLevelJourneyTests
{
    /// <summary>
    /// Looked up at each use, because the journey runs two games one after the other and a stored
    /// manager would belong to the first.
    /// </summary>
    private static UIManager UI => Managers.uIManager;

    [Fact]
    public void A_level_made_in_the_editor_is_imported_by_address_and_by_QR_code_and_played_elsewhere()
    {
        // Declared outside the maker's block, as these two values are what outlives that game.
        byte[] level;
        string id;
        using (var maker = new GameRun())
        {
            var list = CustomLevelsRig.Enter(maker);
            WriteWorkbench(maker);
            UI.goTo(list);
            maker.Run(1);
            var file = MakeInEditor(maker, list);
            // The file is named after the level's id, which the import below confirms against the
            // manifest.
            id = Path.GetFileNameWithoutExtension(file);
            level = File.ReadAllBytes(file);
            Assert.Empty(maker.Errors);
        }

        // The same bytes are served for both addresses used below; the names differ so that the
        // request list can tell which import asked.
        using var server = new LoopbackServer { Body = level };
        using var player = new GameRun();
        var panel = CustomLevelsRig.Enter(player);
        var cameras = new StillCamera("Front camera");
        player.App.Provide<ICameras>(cameras);

        UI.goTo(panel);
        player.Run(1);
        // The welcome covers the empty list's own words, so it says them too.
        var welcome = Managers
            .notificationManager.GetAllNotifications()
            .Single(notification => notification.id == UICustomLevelsPanelCtrl.WelcomeNotificationId);
        Assert.EndsWith(LocalizationManager.getString("customlevels.empty"), welcome.body);
        CustomLevelsRig.Press(player, CustomLevelsRig.Labelled(panel.Object, "customlevels.add"), 0.5);
        CustomLevelsRig.Type(player, server.Root + "night.qxcl");
        // The download ends at some later frame, so the test waits for the row to appear instead
        // of running a fixed time.
        player.RunUntil(() => panel.Buttons.Count == 1);
        var button = Assert.Single(panel.Buttons);
        Assert.False(UI.progressBarCtrl!.Object.IsActive);
        Assert.Equal(id, button.levelData!.Id);

        // The level is removed before the second import. Otherwise the later wait for one row
        // would be met at once by the row of the first.
        CustomLevelsRig.Press(player, button.deleteButton, 0.5);
        CustomLevelsRig.Press(player, UI.confirmationModal.submitButton, 0.5);
        Assert.Empty(CustomLevelUtils.GetCustomLevelsFileInfos());

        // The camera shows the code before the reader opens, so the first confirmation leads to a
        // finished reading. The reader must then be closed and its camera stopped, with the
        // address put to the player in a second confirmation.
        cameras.Picture = StillCamera.Code(server.Root + "by-code.qxcl");
        CustomLevelsRig.Press(player, CustomLevelsRig.Labelled(panel.Object, "customlevels.addQR"), 0.5);
        CustomLevelsRig.Press(player, UI.confirmationModal.submitButton);
        Assert.False(UI.qrReaderModal!.isOpen());
        Assert.Equal(0, cameras.Running);
        Assert.Contains(server.Root + "by-code.qxcl", UI.confirmationModal.bodyText.Text);
        CustomLevelsRig.Press(player, UI.confirmationModal.submitButton, 0.5);
        player.RunUntil(() => panel.Buttons.Count == 1);
        Assert.Contains(server.Requests, request => request.StartsWith("GET /by-code.qxcl", StringComparison.Ordinal));

        player.Launch(id);
        var (memeShown, screenShown) = (false, false);
        // The sprites show for a part of the level only, so the callback looks at the end of each
        // frame and remembers a single sighting. The null checks cover frames in which the
        // managers or elements are not there.
        player.App.On(
            Phase.FrameEnd,
            () =>
            {
                if (
                    Managers.triggerableManager?.GetTriggerableElement<MemeSpritesTriggerableElement>("memesprites") is
                    { } memes
                )
                    memeShown |= memes.IsShowing(1);
                if (
                    Managers.triggerableManager?.GetTriggerableElement<ScreenSpriteTriggerableElement>(
                        "screensprite"
                    ) is
                    { } screens
                )
                    screenShown |= screens.screenSprites.Any(slot =>
                        slot.Object.Name == BundleScreenSprite1.TARGET_LEFT && slot.Object.IsActive
                    );
            }
        );
        var outcome = new LevelPlayer(player, Hands.For(Device.Keyboard), new PlayOptions()).Play();
        Assert.Equal(LevelOutcome.Kind.Completed, outcome.Ending);
        Assert.True(memeShown, "the sprite on the car's face");
        Assert.True(screenShown, "the sprite on the screen");
        Assert.Empty(player.Errors);
    }

    [Fact]
    public void The_QR_reader_switches_round_its_cameras_and_cancel_calls_nobody()
    {
        using var run = new GameRun();
        CustomLevelsRig.Enter(run);
        var cameras = new StillCamera("A", "B", "C");
        run.App.Provide<ICameras>(cameras);
        var modal = UI.qrReaderModal!;
        var read = new List<string>();

        UI.ShowQRReaderModal(read.Add);
        run.Run(0.5);
        modal.ChangeCameraDevice();
        modal.ChangeCameraDevice();
        modal.ChangeCameraDevice();
        // Opening starts camera 0, and three switches give 1, 2 and, past the last, 0 again.
        Assert.Equal([0, 1, 2, 0], cameras.Started);
        Assert.True(modal.switchCameraDeviceButton.Object.IsActive);
        // A readable code is in view at the moment of leaving, so a late callback would add to the
        // read list and fail the checks below.
        cameras.Picture = StillCamera.Code("not read");
        modal.leave();
        run.Run(0.5);
        Assert.Equal(0, cameras.Running);

        // A camera unplugged since: the index starts again.
        modal.ChangeCameraDevice();
        // The switch above moved the index from 0 to 1, which is out of range for a single camera,
        // so the reader has to fall back to 0.
        var fewer = new StillCamera("Only") { Picture = StillCamera.Code("read once") };
        run.App.Provide<ICameras>(fewer);
        UI.ShowQRReaderModal(read.Add);
        Assert.False(modal.switchCameraDeviceButton.Object.IsActive);
        run.Run(0.5);
        Assert.Equal([0], fewer.Started);
        // The same picture stays in view, yet the callback gets it once, because the reader closes
        // on its first reading.
        Assert.Equal(["read once"], read);
        Assert.False(modal.isOpen());
        Assert.Equal(0, fewer.Running);

        // A failing camera must close the reader and pass its message on without calling back.
        fewer.Broken = true;
        UI.ShowQRReaderModal(read.Add);
        run.Run(0.5);
        Assert.False(modal.isOpen());
        Assert.Equal("The camera stopped answering.", UI.informationModal.bodyText.Text);

        run.App.Provide<ICameras>(new StillCamera());
        UI.informationModal.cancel();
        UI.ShowQRReaderModal(read.Add);
        run.Run(0.5);
        // With no camera at all the reader stays open and says so where the device's name would
        // stand, so it has to be left by hand.
        Assert.Equal(LocalizationManager.getString("customlevels.qr.noCamerasFound"), modal.deviceNameText.Text);
        modal.leave();
        Assert.Single(read);
    }

    /// <summary>
    /// The car's score as a MIDI file, with overlay notes that put the first sprite request on the car's face and the
    /// second on the screen while the car is there; a silent song as long, two dialog files and two sprites.
    /// </summary>
    private static void WriteWorkbench(GameRun run)
    {
        var bench = new LevelWorkbench(ResourceManager.GetCustomLevelsWorkbenchFolder());
        var bundle = run.Await(BundlesManager.Require(BundleIds.LEVEL_CAR));
        var score = ResourceManager.ExtractBundleManifestFromLevelBundle(bundle).Score;
        // A custom level declares no skins, so the car's change of skin has nothing to switch to.
        score.ne.RemoveAll(note =>
            string.Equals(note.tId, SkinSwitcherTriggerableElement.ID, StringComparison.OrdinalIgnoreCase)
        );
        // The overlay notes are placed relative to the car's first note, because a face sprite
        // needs the car to be there.
        var arrives = score
            .ne.Where(note => string.Equals(note.tId, CarTriggerableElement.ID, StringComparison.OrdinalIgnoreCase))
            .Min(note => note.t);
        // The note number picks a request, counted from 1 in each list, so both overlays use 1 for
        // the first of their own. Number 0 matches no request. Lengths are in MIDI ticks, 96 to
        // the quarter note.
        score.ne.AddRange([
            new NoteSongEvent(arrives + 16, 1, MemeSpritesTriggerableElement.ID, 96, 100),
            new NoteSongEvent(arrives + 80, 0, MemeSpritesTriggerableElement.ID, 96, 100),
            new NoteSongEvent(arrives + 16, 1, ScreenSpriteTriggerableElement.ID, 4 * 96, 100),
        ]);
        bench.Write("score.mid", Midi(score));
        // The length is reckoned at eight steps a second plus ten seconds to spare: a last note at
        // step 800 gives 110 s.
        var seconds = (int)(score.ne.Max(note => note.t) / 8) + 10;
        bench.Write("song.wav", Silence(seconds));
    }

    /// <summary>
    /// Works through buttons and keys instead of calling the editor's methods, so the wiring of the
    /// screen is tested too. Sprites come before the requests that use them, since the editor
    /// refuses a request while there are none.
    /// </summary>
    private static string MakeInEditor(GameRun run, UICustomLevelsPanelCtrl list)
    {
        CustomLevelsRig.Press(run, CustomLevelsRig.Labelled(list.Object, "customlevels.create"));
        var editor = (UICustomLevelCreationPanelCtrl)list.levelCreationPanelCtrl;
        Assert.Same(editor, UI.GetCurrentPanel());
        CustomLevelsRig.Pick(run, CustomLevelsRig.RowButton(editor.selectedSongFieldText), "song.wav");
        CustomLevelsRig.Pick(run, CustomLevelsRig.RowButton(editor.selectedMidiFieldText), "score.mid");
        CustomLevelsRig.Pick(run, CustomLevelsRig.RowButton(editor.selectedCoverFieldText), "cover.png");
        CustomLevelsRig.Pick(run, CustomLevelsRig.RowButton(editor.selectedIconFieldText), "icon.png");
        CustomLevelsRig.Pick(
            run,
            // Its caption sits in a box of its own on the row.
            CustomLevelsRig.LastButtonIn(editor.dialogsFieldLabelText.Object.Parent!.Parent!),
            "dialogs-en_GB.txt",
            "dialogs-es_ES.txt"
        );
        // One button serves both pictures, and each choice is followed by a prompt for the alias.
        var addSprite = CustomLevelsRig.RowButton(editor.selectedSpritesFieldText);
        CustomLevelsRig.Pick(run, addSprite, "moon.png");
        CustomLevelsRig.Type(run, "moon");
        CustomLevelsRig.Pick(run, addSprite, "star.jpg");
        CustomLevelsRig.Type(run, "star");
        CustomLevelsRig.Pick(run, NameButton(editor), "English");
        CustomLevelsRig.Type(run, "Night");
        // A request takes two choices in a row: the alias first, then the target it is shown on.
        CustomLevelsRig.Pick(run, CustomLevelsRig.RowButton(editor.selectedMemeSpritesFieldText), "moon");
        CustomLevelsRig.Choose(run, "car");
        CustomLevelsRig.Pick(run, CustomLevelsRig.RowButton(editor.selectedScreenSpritesFieldText), "star");
        CustomLevelsRig.Choose(run, "left");
        Assert.Contains(
            "dialogs-es_ES.txt",
            string.Join(
                ' ',
                editor.selectedDialogsDataFieldContainer.Children.Select(child =>
                    child.Get<UICustomLevelLanguageEntryCtrl>()!.text.Text
                )
            )
        );
        Assert.Contains("moon", editor.selectedMemeSpritesFieldText.Text);
        Assert.Contains("left", editor.selectedScreenSpritesFieldText.Text);
        TypeInto(run, editor.authorField, "Ana");
        // Tab leaves the field being typed in for the next one.
        CustomLevelsRig.Tap(run, "tab");
        Assert.Same(editor.levelIdField.Object, UIEvents.Current.Selected);
        Assert.False(editor.authorField.IsEditing);
        // Tab has selected the id field, and Enter comes before the typing so that the letters go
        // into it.
        CustomLevelsRig.Tap(run, "enter");
        InputHub.Current.Keyboard.Type("night");
        run.RunFrames(2);
        Assert.Equal(("Ana", "night"), (editor.authorField.Text, editor.levelIdField.Text));

        CustomLevelsRig.Press(run, CustomLevelsRig.Labelled(editor.Object, "customlevels.create.saveButton"), 0.5);
        Assert.Equal(LocalizationManager.getString("customlevels.create.save"), UI.informationModal.titleText.Text);
        var file = Assert.Single(CustomLevelUtils.GetCustomLevelsFileInfos()).FullName;
        // Loading the saved file with its assets shows what was really packed, not just what the
        // editor displayed.
        var saved = CustomLevelUtils.LoadFile(file, extractAssets: true);
        Assert.Equal(["moon", "star"], saved.SpritesByAlias.Keys.Order());
        Assert.Equal(["en_GB", "es_ES"], saved.DialogTextsByLanguage.Keys);
        Assert.Equal(("car", "left"), (saved.Manifest!.memeSprites[0].target, saved.Manifest.screenSprites[0].target));
        // The message is closed before returning, so no modal is left open in the maker's game.
        CustomLevelsRig.Press(run, UI.informationModal.submitButton, 0.5);
        return file;
    }

    private static void TypeInto(GameRun run, UITextField field, string text)
    {
        CustomLevelsRig.Press(run, field, 0.2);
        // The press has to come first to give the field the keyboard. The two frames let the typed
        // text arrive before it is compared.
        InputHub.Current.Keyboard.Type(text);
        run.RunFrames(2);
        Assert.Equal(text, field.Text);
    }

    // The button beside the caption of the level's names.
    private static UISectionButtonCtrl NameButton(UICustomLevelCreationPanelCtrl editor) =>
        editor
            .Object.AllBelow<UIText>()
            .First(text => text.Text == LocalizationManager.getString("customlevels.create.names"))
            .Object.Parent!.AllBelow<UISectionButtonCtrl>()
            .Last();

    /// <summary>
    /// Writes the score as a MIDI file of 96 ticks to the quarter note. One score step is 24 ticks,
    /// so a note at step 10 lands on tick 240. The first track holds the time signature and tempos,
    /// and each triggerable gets a track of its own.
    /// </summary>
    private static byte[] Midi(QXSD score)
    {
        var events = new MidiEventCollection(1, 96);
        // MIDI stores the lower number of a time signature as a power of two, so 2 means quarter
        // notes.
        events.AddTrack([
            new TimeSignatureEvent(0, score.signatureNumerator, 2, 24, 8),
            .. score.tempoEvents.Select(tempo => new TempoEvent((int)tempo.mxq, tempo.t * 24)),
        ]);
        foreach (var track in score.ne.GroupBy(note => note.tId))
        {
            // The prefix is what makes the importer take a track as part of the score; without it
            // the notes would be ignored.
            List<MidiEvent> notes = [new TextEvent("MIDI " + track.Key, MetaEventType.SequenceTrackName, 0)];
            foreach (var note in track)
            {
                // A note-on with velocity 0 counts as a note-off in MIDI and 127 is the highest
                // value, hence the clamp. A length of at least one tick keeps the end of a note
                // after its start. The length is already in ticks and is not multiplied by 24.
                var on = new NoteOnEvent(
                    note.t * 24,
                    1,
                    note.n,
                    (int)Math.Clamp(note.v, 1, 127),
                    (int)Math.Max(note.d, 1)
                );
                notes.Add(on);
                // The matching note-off is a separate event and would be missing from the file if
                // it were not added.
                notes.Add(on.OffEvent!);
            }
            events.AddTrack(notes);
        }
        // Sorts each track by time and adds its end marker, so notes may be added above in on and
        // off pairs.
        events.PrepareForExport();
        var file = new MemoryStream();
        MidiFile.Export(file, events);
        return file.ToArray();
    }

    private static byte[] Silence(int seconds)
    {
        var file = new MemoryStream();
        // Two channels at 8,000 samples a second: 110 s take 1,760,000 values, all zero.
        Wav.Write(file, new short[seconds * 8000 * 2], 2, 8000);
        return file.ToArray();
    }
}

/// <summary>
/// Checks the author line of a list row, using a row built straight from a manifest with no level
/// file behind it.
/// </summary>
public sealed class CustomLevelListTests
{
    /// <summary>
    /// A null line means the author text must be hidden, and an author made of spaces counts as
    /// none.
    /// </summary>
    [Theory]
    [InlineData("Ana", "by Ana")]
    [InlineData("", null)]
    [InlineData("  ", null)]
    public void A_row_names_its_author_and_a_level_without_one_has_no_by_line(string author, string? line)
    {
        using var run = new GameRun();
        var list = CustomLevelsRig.Enter(run);
        var manifest = new BundleManifest
        {
            id = "custom-level_1_20261229_345_Ana_night",
            author = author,
            nms = [new("Night", "en_GB")],
        };
        manifest.initialize();
        var row = list.customLevelButton.Instantiate<UICustomLevelButtonCtrl>(list.customLevelButtonsContainer);

        row.Set(new LevelUIInfoData(manifest, isCustomLevel: true), manifest.id);

        Assert.Equal(line is not null, row.authorNameText.Object.IsActive);
        if (line is not null)
            Assert.Equal(line, row.authorNameText.Text);
        Assert.Empty(run.Errors);
    }
}
