namespace Gloamery.Game.Presentation;

/// <summary>A track of focus changes for one cinematic point of view.</summary>
public sealed class DOFTransformControlTrack(PointOfView pointOfView) : SequenceTrack("Focus", pointOfView)
{
    public DOFTransformControlTrack FocusOn(float time, SceneObject subject)
    {
        Add(new DOFTransformControlAsset(subject) { Start = time });
        return this;
    }
}
