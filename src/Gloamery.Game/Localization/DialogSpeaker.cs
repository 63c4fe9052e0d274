namespace Gloamery.Game.Localization;

/// <summary>Who says a dialog line.</summary>
public sealed class DialogSpeaker
{
    public DialogSpeaker(SceneObject? speakerObject, string speakerName, string originalName)
    {
        this.speakerName = speakerName;
        this.originalName = originalName;
    }

    /// <summary>The name that the dialog box shows.</summary>
    public string speakerName { get; set; }

    /// <summary>The name that chooses the box: "introduction", "doll", "monster", "mother", "warn" or "full".</summary>
    public string originalName { get; set; }
}
