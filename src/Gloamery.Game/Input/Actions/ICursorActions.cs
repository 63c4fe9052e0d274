namespace Gloamery.Game.Input;

/// <summary>Hears every phase of the <see cref="CursorActions"/>.</summary>
public interface ICursorActions
{
    void OnClick(ActionContext context);
    void OnPoint(ActionContext context);
    void OnCursorDir(ActionContext context);
    void OnCursorClick(ActionContext context);
}
