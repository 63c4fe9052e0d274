namespace Gloamery.Engine.Animation;

/// <summary>A clip that sets its target from the time alone, so that any moment can be shown.</summary>
public sealed class SampledClip<T>(Action<T, float> show) : SequenceClip
    where T : class
{
    public override ClipInstance CreateInstance(SequencePlayer player) => new Instance(show);

    private sealed class Instance(Action<T, float> show) : ClipInstance
    {
        public override void OnFrame(object? target, float secondsIn)
        {
            if (target is not null)
                show((T)target, secondsIn);
        }
    }
}
