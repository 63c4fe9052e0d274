namespace Gloamery.Scenes.Screens;

/// <summary>The canvases of a scene, back to front.</summary>
public enum Layer
{
    /// <summary>Still pictures of the stage, and the cinematic bars.</summary>
    Stage,

    /// <summary>What is shown over a level while it plays.</summary>
    Display,

    Fades,
    Dialogs,
    Panels,

    /// <summary>What stays in front as panels come and go, such as the wallet.</summary>
    Status,

    Transition,
    Waiting,

    /// <summary>In front of the transition, so that a failed load can be reported.</summary>
    Modals,

    Cursor,
}
