namespace Gloamery.Game.Input;

/// <summary>Hears every phase of the <see cref="GalleryActions"/>.</summary>
public interface IGalleryActions
{
    void OnZoom(ActionContext context);
    void OnRotate(ActionContext context);
    void OnMove(ActionContext context);
    void OnCancel(ActionContext context);
}
