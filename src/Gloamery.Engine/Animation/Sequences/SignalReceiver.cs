namespace Gloamery.Engine.Animation;

/// <summary>Calls the handlers bound to the signals of the sequence that plays on its object.</summary>
public sealed class SignalReceiver : Component
{
    private readonly List<(string Signal, Action<object?> Handler)> pairs = [];

    public SignalReceiver On(string signal, Action handler)
    {
        pairs.Add((signal, _ => handler()));
        return this;
    }

    /// <summary>A signal that carries a value of another type calls nothing.</summary>
    public SignalReceiver On<T>(string signal, Action<T> handler)
    {
        pairs.Add(
            (
                signal,
                value =>
                {
                    if (value is T typed)
                        handler(typed);
                }
            )
        );
        return this;
    }

    internal void Receive(string signal, object? value)
    {
        foreach (var pair in pairs.Where(pair => pair.Signal == signal))
            pair.Handler(value);
    }
}
