using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Screens;

/// <summary>
/// The gallery's row of songs and figurines, and the page that shows one up close on a little stand of its own, away
/// from the room, with a view that the figurine controls move.
/// </summary>
public static class GalleryScreens
{
    /// <summary>Far enough from the room that none of it shows behind the stand.</summary>
    private static readonly Vector3 StandPlace = new(220, 0, 0);

    public static MenuScreens.LevelRowScreen Build(UIManager ui)
    {
        var preview = Preview(ui);
        var row = MenuScreens.LevelRow(
            ui,
            "GalleryPanel",
            "gallery.title",
            Templates.Of(ItemButton),
            preview,
            parts => new UIGalleryPanelCtrl { row = parts }
        );
        ui.galleryLevelsPanel = row.Panel;
        return row;
    }

    private static UIGalleryItemButtonCtrl ItemButton(UIRect parent) =>
        MenuScreens.BundleTile(parent, (_, _) => 0, (parts, _) => new UIGalleryItemButtonCtrl { tile = parts });

    private static UIGalleryPreviewPanelCtrl Preview(UIManager ui)
    {
        var (view, contentPos) = Stand();
        var page = ui.Page("GalleryPreviewPanel", null);
        var row = page.Body.Row(Space.Large).Growing();
        // The item stands in the open left part of the page.
        row.Spacer();
        var card = row.Card(Space.Medium).Sized(620, null);
        var picture = card.Image(null).Sized(560, 350).Named("FullImage");

        var songControls = card.Column(Space.Medium).Named("SongControls");
        var buttons = songControls.Row(Space.Small, 0.5f);
        var rewind = buttons.IconButton(Icons.Rewind).Named("Rewind");
        var playPause = buttons.IconButton(Icons.Play).Named("PlayPause").Main();
        var stop = buttons.IconButton(Icons.Stop).Named("Stop");
        var forward = buttons.IconButton(Icons.Forward).Named("Forward");
        songControls.Caption("gallery.songControls").Centered();
        songControls.Divider();
        var description = songControls.Text();

        var figurineControls = card.Column(Space.Small).Named("FigurineControls");
        figurineControls.Heading("gallery.figurineControls.title");
        // The bar that raises the view stands beside the words that tell how to look.
        var figurineBody = figurineControls.Row(Space.Medium, 0.5f);
        var raiseBar = figurineBody.Slider(vertical: true);
        var words = figurineBody.Column(Space.Small).Growing();
        var legend = words.Text();
        words.Caption("gallery.figurineControls.raise");

        var panel = page.Attach(
            new UIGalleryPreviewPanelCtrl
            {
                fullImage = picture,
                itemTitleText = page.Title,
                descriptionText = description,
                contentPos = contentPos,
                songPreviewLayout = songControls.Object,
                figurinePreviewLayout = figurineControls.Object,
                controlsLegendText = legend,
                songStopButton = stop,
                songPauseResumeButton = playPause,
                backButton = page.BackButton.Object,
                verticalScrollbar = raiseBar,
                songButtonIcons = (Icons.Play, Icons.Pause),
            }
        );
        panel.panelCamera = view;
        playPause.Does(panel.SongPlayFromUI);
        stop.Does(panel.SongStopFromUI);
        forward.Does(panel.SongForwardFromUI);
        rewind.Does(panel.SongRewindFromUI);
        raiseBar.ValueChanged += panel.OnMoveVerticallyScrollbarChange;
        return panel;
    }

    /// <summary>A round rug under a lamp, before a curtain, with the view that looks at what stands on it.</summary>
    private static (Camera View, SceneObject ContentPos) Stand()
    {
        var root = new SceneObject("GalleryStand") { Position = StandPlace };
        var stage = new Stage(root, "Stand");
        stage.Put(Shape.Disc(14).Paint(Paints.Night), 0, -0.01f, 0);
        stage.Put(Indoors.Rug(5, Paints.Plum * 0.8f, Paints.Indigo), 0, 0, 0);
        stage.Put(Curtain(), 0, 0, 6);
        stage.Lamp(new Vector3(-4, 6, -4), Paints.Lamplight, 1.1f, 16);
        stage.Lamp(new Vector3(5, 3, -2), Paints.Moonlight, 0.5f, 14);
        stage.Motes(new Vector3(0, 3, 1), new Vector3(7, 3, 4), Paints.Lamplight.WithAlpha(0.5f), rate: 3);
        var contentPos = root.AddChild("ContentPos", Vector3.Zero);
        // Looks a little to the right of the stand, so that the item stands clear of the page's card.
        var from = new Vector3(0.6f, 2.4f, -4.4f);
        var toward = new Vector3(2.1f, 1.2f, 0);
        SceneObject eye = root.CameraBase(
            "Gallery view",
            from.X,
            from.Y,
            from.Z,
            UIGalleryPreviewPanelCtrl.FieldOfView(0)
        );
        eye.LocalRotation = Rotations.Look(toward - from);
        return (eye.Get<Camera>(), contentPos);
    }

    /// <summary>A curtain wide enough to close the whole view behind the stand, with a dark hem.</summary>
    private static Mesh Curtain() =>
        Shape.Block(120, 30, 0.3f, 0.1f).Paint(Paints.Indigo * 0.7f).Stripes(Paints.Night, 0, 0.5f, 1);
}
