namespace Gloamery.Engine.Animation;

/// <summary>A moment at which a named signal, with or without a value, goes to the receiver beside the player.</summary>
public sealed class SignalMarker(string signal, object? value) : SequenceClip
{
    public override ClipInstance CreateInstance(SequencePlayer player) =>
        new CueClip(() => player.Object.Find<SignalReceiver>()?.Receive(signal, value)).CreateInstance(player);
}
