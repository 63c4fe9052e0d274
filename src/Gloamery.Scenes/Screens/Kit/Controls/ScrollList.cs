namespace Gloamery.Scenes.Screens;

/// <summary>A scrolling list. Size and place its <c>Frame</c>, and add to its <c>Content</c>.</summary>
public sealed record ScrollList(UIRect Frame, UIRect Content, UIScrollBar Bar);
