namespace Gloamery.Game.Presentation;

/// <summary>Holds the ambient light at a colour while it plays.</summary>
public sealed class AmbientColorControlAsset(Color color) : SequenceClip
{
    public override ClipInstance CreateInstance(SequencePlayer player) => new AmbientColorControlBehaviour(color);

    private sealed class AmbientColorControlBehaviour(Color color) : ClipInstance
    {
        public override void OnFrame(object? target, float secondsIn) => Atmosphere.Current.AmbientSky = color;
    }
}
