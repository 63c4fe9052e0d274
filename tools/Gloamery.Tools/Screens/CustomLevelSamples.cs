/*
 * Prepares custom levels on disk and lists the screens that show them, each as a name with an
 * action to open it and one to close it. Install must come first: it fills the folders and
 * provides the camera whose picture Screens later sets. The screens share the game's panels and
 * the levels folder, so each must be closed before the next is opened.
 */
using Gloamery.Robot;
using Gloamery.Tools.Checking;
using Gloamery.Tools.Workbench;

namespace Gloamery.Tools.Screens;

/// <summary>A level of the workbench example and a damaged file in the custom levels folder, and the screens that show them.</summary>
internal static class CustomLevelSamples
{
    private static UIManager UI => Managers.uIManager;

    public static StillCamera Install(GameRun run)
    {
        var workbench = ResourceManager.GetCustomLevelsWorkbenchFolder();
        var song = Path.Combine(ContentSources.FindRoot(), "content", "songs", "unlocked.song");
        // The example is written before it is built, since the build's form is made for this same
        // folder.
        WorkbenchExample.Write(song, workbench, overlays: false);
        CustomLevelUtils.Build(WorkbenchCommand.ExampleForm(workbench, "unlocked"));
        File.WriteAllBytes(
            Path.Combine(CustomLevelUtils.CheckIfCustomLevelsFolderExists(), "from-a-friend.qxcl"),
            [2, 0, 0, 0]
        );
        var cameras = new StillCamera("Front camera", "Desk camera");
        run.App.Provide<ICameras>(cameras);
        return cameras;
    }

    public static IEnumerable<(string Name, Action Open, Action Close)> Screens(
        UICustomLevelsPanelCtrl list,
        StillCamera cameras
    )
    {
        var preview = (UICustomLevelPreviewPanelCtrl)list.levelPreviewPanelCtrl;
        var editor = (UICustomLevelCreationPanelCtrl)list.levelCreationPanelCtrl;
        // The process id keeps tours that run at the same time from mixing their levels.
        var aside = Path.Combine(Path.GetTempPath(), $"gloamery-levels-aside-{Environment.ProcessId}");
        yield return (
            "custom-levels-empty",
            () =>
            {
                // The levels go aside before the list opens, so that it finds none. Closing must
                // bring them back, because the later screens need a level to delete and to
                // preview.
                MoveLevels(CustomLevelUtils.CheckIfCustomLevelsFolderExists(), aside);
                UI.goTo(list, null);
                list.ShowHelpModal();
            },
            () =>
            {
                UI.informationModal.cancel();
                list.close();
                MoveLevels(aside, CustomLevelUtils.CheckIfCustomLevelsFolderExists());
            }
        );
        yield return ("custom-levels", () => UI.goTo(list, null), list.close);
        yield return (
            "custom-level-delete",
            () =>
            {
                UI.goTo(list, null);
                list.Buttons.First().DoDelete();
            },
            () =>
            {
                // Cancelled, not confirmed, so that the level is still there for the preview.
                UI.confirmationModal.cancel();
                list.close();
            }
        );
        yield return (
            "custom-level-preview",
            () => UI.goTo(preview, Managers.resourceManager.GetCustomLevelsUIData()[0]),
            preview.close
        );
        yield return ("custom-level-editor", () => UI.goTo(editor, null), editor.close);
        yield return (
            "qr-reader",
            () =>
            {
                // Set before the reader opens, so that its first picture already holds the code.
                cameras.Picture = HalfInView(StillCamera.Code("https://gloamery.example/levels/a-night-street.qxcl"));
                UI.ShowQRReaderModal(_ => { });
            },
            () => UI.qrReaderModal!.leave()
        );
    }

    private static void MoveLevels(string from, string to)
    {
        // Creates the target on the first move. A file of the same name already there makes the
        // move throw, as nothing is overwritten.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*.qxcl"))
            File.Move(file, Path.Combine(to, Path.GetFileName(file)));
    }

    /// <summary>A code whose left side is still out of the picture, so that it shows without being read.</summary>
    private static CameraFrame HalfInView(CameraFrame frame)
    {
        // Works on a copy, so the given frame keeps its pixels. Each pixel has four bytes, of
        // which the first three turn grey and the alpha stays: in a picture 640 wide, x 1 and y 2
        // start at byte (2 * 640 + 1) * 4 = 5124.
        var rgba = frame.Rgba.ToArray();
        for (var y = 0; y < frame.Height; y++)
        for (var x = 0; x < frame.Width / 2; x++)
            rgba.AsSpan((y * frame.Width + x) * 4, 3).Fill(96);
        return frame with { Rgba = rgba };
    }
}
