namespace Gloamery.Engine.Audio;

/// <summary>Makes its object the place from which positional sources are heard.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => Mixer.Current.Listener = Object;
}
