namespace Gloamery.Game.Presentation;

/// <summary>Focuses the track's point of view on an object. The focus stays when the clip has ended.</summary>
public sealed class DOFTransformControlAsset(SceneObject? dofTransform) : SequenceClip
{
    public override ClipInstance CreateInstance(SequencePlayer player) =>
        new DOFTransformControlBehaviour(dofTransform);

    private sealed class DOFTransformControlBehaviour(SceneObject? dofTransform) : ClipInstance
    {
        public override void OnFrame(object? target, float secondsIn)
        {
            if (dofTransform.Exists())
                (target as PointOfView)?.SetCinematicDOFTransform(dofTransform);
        }
    }
}
