/*
 * Builds the gallery item for each of twelve songs with one method, so the items differ only by
 * the clip found under the root's own name. Static parts and the turning record go under separate
 * children of the root. The audio source and the controller are then added to the root itself, the
 * controller last because it is handed both the source and the record's transform.
 */
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Screens;

/// <summary>A gallery song: a record on a little player, which turns while its song plays.</summary>
public static class GallerySongs
{
    /// <summary>The song's clip, in the item's own bundle.</summary>
    public const string ClipName = "song";

    [Template("gal-song-main-menu")]
    [Template("gal-song-pigeon")]
    [Template("gal-song-car")]
    [Template("gal-song-photographer")]
    [Template("gal-song-police")]
    [Template("gal-song-carer")]
    [Template("gal-song-nurse")]
    [Template("gal-song-clown")]
    [Template("gal-song-that-place")]
    [Template("gal-song-birthday")]
    [Template("gal-song-evil-mother")]
    [Template("gal-song-credits")]
    public static void Build(SceneObject root)
    {
        // On the same lilac plinth as the figurines.
        var plinth = new Stage(root, "Plinth");
        plinth.Put(Shape.Cylinder(2.2f, 0.5f).Paint(Paints.Lilac).Stripes(Paints.Slate, 0.1f, 0.1f, 2), shadow: 3);
        // Raised by the plinth's height of 0.5, so that the player's parts can be placed as if the
        // plinth's top were the ground.
        var top = root.AddChild("Top", new Vector3(0, 0.5f, 0));
        var stage = new Stage(top, "Player");
        stage.Put(
            Shape.Block(2.8f, 0.55f, 2.5f, 0.12f).Paint(Paints.Walnut).Stripes(Paints.Wood, 0.1f, 0.12f, 1),
            shadow: 2.4f
        );
        stage.Lamp(new Vector3(2, 5, -3), Paints.Lamplight, 1.2f, 14);
        // Everything that must turn hangs from this one object, whose transform the controller
        // gets. The box and the arm stay outside it, under Top, so they keep still. At 0.57 it
        // clears the 0.55 high box by 0.02.
        var disk = top.AddChild("GalleryItemSongContent", new Vector3(-0.15f, 0.57f, 0));
        var record = new Stage(disk, "Record");
        record.Put(Shape.Cylinder(1.05f, 0.05f).Paint(Paints.Ink));
        record.Put(Shape.Ring(0.8f, 0.025f).Paint(Paints.Indigo), 0, 0.065f, 0);
        record.Put(Shape.Ring(0.6f, 0.025f).Paint(Paints.Indigo), 0, 0.065f, 0);
        // The patch is off centre, and the record's other parts are round, so this label is what
        // makes the turning visible.
        record.Put(Shape.Cylinder(0.33f, 0.07f).Paint(Paints.Rose).Patch(Paints.Amber, p => p.X - 0.12f), 0, 0.01f, 0);
        record.Put(Shape.Cylinder(0.04f, 0.16f).Paint(Paints.Cream));
        var arm = new Stage(top, "Arm");
        arm.Put(Shape.Cylinder(0.14f, 0.25f).Paint(Paints.Slate), 1.1f, 0.55f, 0.85f);
        arm.Put(Shape.Block(0.08f, 0.08f, 1.25f).Paint(Paints.Cream), 0.95f, 0.8f, 0.35f, yaw: 18);
        var source = root.Add(
            new AudioSource
            {
                // Drawn without its bundle, as the look tool does, the record is only silent.
                Clip = Bundled.FindClip($"{root.Name}/{ClipName}"),
                Group = Managers.Find<SoundManager>()?.LevelPreviewAudioMixerGroup,
            }
        );
        root.Add(new SongGalleryItemCtrl { audioSource = source, diskTransform = disk });
    }
}
