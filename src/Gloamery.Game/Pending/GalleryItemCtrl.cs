/*
 * Gives each kind of gallery item an explicit number, so reordering the names keeps their values.
 */
namespace Gloamery.Game.Menus;

public sealed class GalleryItemCtrl
{
    public enum TypeOfItem
    {
        Song = 0,
        Figurine = 1,
        Unknown = 2,
    }
}
