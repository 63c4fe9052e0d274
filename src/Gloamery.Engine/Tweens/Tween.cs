/*
 * Registers each new tween with a runner held per run, which steps the whole list in the tween
 * phase. A step advances the tween's clock, waits out the delay, and passes eased progress to
 * Apply, which subclasses implement. Cancelling only clears IsRunning; the runner drops stopped
 * tweens after its pass, so the list never shrinks while it is being stepped.
 */
namespace Gloamery.Engine.Tweens;

/// <summary>An eased change over time. It takes its first step in the next tween phase, and dies with its owner.</summary>
public abstract class Tween
{
    private readonly float duration;
    private float elapsed;

    protected Tween(SceneObject? owner, float duration)
    {
        Owner = owner;
        this.duration = duration;
        Id = ++Runner.LastId;
        Runner.Tweens.Add(this);
    }

    /// <summary>Seconds by which tweens on the manual clock advance each frame.</summary>
    public static float ManualStep
    {
        get => Runner.ManualStep;
        set => Runner.ManualStep = value;
    }

    /// <summary>Unique in the run, and always above 0.</summary>
    public int Id { get; }

    public SceneObject? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal Ease Ease { get; set; }

    internal TweenClock Clock { get; set; }

    internal float Delay { get; set; }

    internal bool PingPongs { get; set; }

    internal Action? Completed { get; set; }

    private bool IsHeld { get; set; }

    private static TweenRunner Runner => PerRun<TweenRunner>.Value;

    public static Tween<float> Value(SceneObject? owner, float from, float to, float seconds) =>
        new(owner, () => from, to, seconds, float.Lerp);

    public static Tween<Vector3> Value(SceneObject? owner, Vector3 from, Vector3 to, float seconds) =>
        new(owner, () => from, to, seconds, Vector3.Lerp);

    public static Tween<Color> Value(SceneObject? owner, Color from, Color to, float seconds) =>
        new(owner, () => from, to, seconds, Color.Lerp);

    public static void Cancel(int id) => Runner.Tweens.Find(tween => tween.Id == id)?.Cancel();

    public static void Cancel(SceneObject owner) => ForEachOf(owner, tween => tween.Cancel());

    public static void Pause(SceneObject owner) => ForEachOf(owner, tween => tween.IsHeld = true);

    public static void Resume(SceneObject owner) => ForEachOf(owner, tween => tween.IsHeld = false);

    public static void CancelAll(bool runCompletions = false)
    {
        // Works on a copy, because a completion may start a tween and so add to the runner's list.
        // Tweens started that way are not cancelled here.
        foreach (var tween in Runner.Tweens.Where(tween => tween.IsRunning).ToList())
        {
            tween.Cancel();
            if (runCompletions)
                Log.Guard(tween.Completed);
        }
    }

    public void Cancel() => IsRunning = false;

    /// <summary>Shows the eased progress, which some eases take a little beyond 0 and 1.</summary>
    protected abstract void Apply(float progress);

    private static void ForEachOf(SceneObject owner, Action<Tween> action)
    {
        // The list is enumerated directly, so the action may change a tween's flags but must not
        // start a tween.
        foreach (var tween in Runner.Tweens)
        {
            if (tween.Owner == owner)
                action(tween);
        }
    }

    private void Step()
    {
        // Checked before anything is applied, so a destroyed owner is not written to and Completed
        // does not run.
        if (Owner is { IsDestroyed: true })
            Cancel();
        if (!IsRunning || IsHeld)
            return;

        elapsed += Clock switch
        {
            TweenClock.Manual => ManualStep,
            TweenClock.Unscaled => Time.UnscaledDelta,
            _ => Time.Delta,
        };
        if (elapsed < Delay)
            return;

        // Progress counts from the end of the delay. Without a positive duration the tween reaches
        // its target in one step.
        var t = duration > 0 ? (elapsed - Delay) / duration : 1;
        // Ping-pong folds t into a triangle wave: 0.5 gives 0.5, 1 gives 1, 1.5 gives 0.5 and 2
        // gives 0.
        Apply(Ease.At(PingPongs ? 1 - Math.Abs(t % 2 - 1) : t));
        // Apply runs callbacks that may cancel this tween, in which case Completed must not
        // follow.
        if (t < 1 || PingPongs || !IsRunning)
            return;

        Cancel();
        Completed?.Invoke();
    }

    private sealed class TweenRunner
    {
        public TweenRunner() => App.Current.On(Phase.Tweens, StepAll);

        public List<Tween> Tweens { get; } = [];

        public float ManualStep { get; set; }

        public int LastId { get; set; }

        private void StepAll()
        {
            // The count is taken once, so tweens started by callbacks during the pass wait for the
            // next one. Indexing allows the list to grow meanwhile.
            for (int i = 0, count = Tweens.Count; i < count; i++)
            {
                try
                {
                    Tweens[i].Step();
                }
                catch (Exception failure)
                {
                    // Stops the failing tween so that it does not throw again every frame, while
                    // the rest still get their step.
                    Tweens[i].Cancel();
                    Log.Error(failure);
                }
            }
            Tweens.RemoveAll(static tween => !tween.IsRunning);
        }
    }
}
