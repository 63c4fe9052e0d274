namespace Gloamery.Robot;

/// <summary>Answers each of an element's attack windows once, on its note plus the offset that was asked for.</summary>
public abstract class WindowTactic<T> : Tactic<T>
    where T : TriggerableElement
{
    private readonly HashSet<TriggerableElement.VulnerabilityWrapper> seen = [];
    private readonly Queue<(NoteSongEvent Attack, TriggerableElement.VulnerabilityWrapper Window)> waiting = [];

    public override void Play()
    {
        for (var i = 0; i < Element.vulnerabilityByRefEvent.Count; i++)
        {
            var (attack, window) = Element.vulnerabilityByRefEvent[i];
            if (seen.Add(window))
                waiting.Enqueue((attack, window));
        }

        if (waiting.TryPeek(out var next) && IsDue(next.Attack, next.Window))
            Answer(waiting.Dequeue().Attack, next.Window.vulnerability);
    }

    protected abstract void Answer(NoteSongEvent attack, TriggerableElement.Vulnerability kind);

    // Across a loop's jump the play position says nothing about the note, so the window's own state decides.
    private bool IsDue(NoteSongEvent attack, TriggerableElement.VulnerabilityWrapper window)
    {
        var late = SongPosition.SecondsPast(attack.t) - Options.OffsetMilliseconds / 1000;
        return Math.Abs(late) < 0.5
            ? late >= 0
            : window.currentState != TriggerableElement.VulnerabilityWrapper.State.Pre;
    }
}
