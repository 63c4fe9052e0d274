namespace Gloamery.Engine.Animation;

/// <summary>Poses the joints below its object from a set of states, and cross-fades between them.</summary>
public sealed class Animator : Component
{
    private readonly OrderedDictionary<string, AnimatorState> states = [];
    private readonly List<AnimatorTransition> transitions = [];
    private readonly Dictionary<string, (string State, float FadeSeconds)> triggers = [];
    private readonly HashSet<string> flags = [];
    private readonly Dictionary<string, Joint> joints = [];
    private readonly List<Channel> channels = [];
    private readonly Pose pose = new();
    private AnimatorState? resting;
    private float fadeSeconds;
    private float fadeElapsed;
    private bool hasFinished;

    public float Speed { get; set; } = 1;

    /// <summary>The state that is playing or being faded to; at first, the one that was added first.</summary>
    public AnimatorState? State { get; private set; }

    /// <summary>Seconds of the state that have played, at speed 1.</summary>
    public float StateTime { get; private set; }

    public IEnumerable<AnimatorState> States => states.Values;

    /// <summary>Animators run before anything that follows a joint late in the frame.</summary>
    protected internal override int Order => -1000;

    /// <summary>Adds a state, or replaces the one of the same name.</summary>
    public Animator Add(AnimatorState state)
    {
        states[state.Name] = state;
        if (State is null || State.Name == state.Name)
            resting = State = state;
        return this;
    }

    public Animator Add(AnimatorTransition transition)
    {
        transitions.Add(transition);
        return this;
    }

    /// <summary>Makes a trigger start a state from its beginning, whatever is playing.</summary>
    public Animator AddTrigger(string trigger, string state, float fadeSeconds = 0.05f)
    {
        triggers[trigger] = (state, fadeSeconds);
        return this;
    }

    /// <summary>Lets states drive something other than a joint, such as an eyelid or a glow.</summary>
    public Animator AddChannel(string name, Action<float> apply)
    {
        channels.Add(new Channel(name, apply));
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    public bool GetBool(string name) => flags.Contains(name);

    public void SetBool(string name, bool value) => _ = value ? flags.Add(name) : flags.Remove(name);

    public void SetTrigger(string name)
    {
        if (triggers.TryGetValue(name, out var rule))
            CrossFade(rule.State, rule.FadeSeconds);
        else
            Log.Error($"{Object} has no animator trigger \"{name}\".");
    }

    /// <summary>Jumps to a moment of a state and poses the figure at once.</summary>
    public void Play(string state, float atSeconds = 0)
    {
        CrossFade(state, 0);
        StateTime = atSeconds;
        ApplyPose();
    }

    /// <summary>Starts a state and blends into it from the present pose, over seconds that the speed does not change.</summary>
    public void CrossFade(string state, float seconds)
    {
        if (!states.TryGetValue(state, out var next))
        {
            Log.Error($"{Object} has no animator state \"{state}\".");
            return;
        }

        // Asking again for the loop that is playing must not make it stutter.
        if (next == State && next.Loops)
            return;

        foreach (var joint in joints.Values)
            joint.FadeFrom = joint.Shown;
        foreach (var channel in channels)
            channel.FadeFrom = channel.Shown;
        (State, StateTime, fadeSeconds, fadeElapsed, hasFinished) = (next, 0, seconds, 0, false);
        if (next.Next is null)
            resting = next;
    }

    /// <summary>Moves on by a span of scaled time; the main loop does so every frame.</summary>
    public void Advance(float seconds)
    {
        if (State is null)
            return;

        StateTime += seconds * Speed;
        fadeElapsed += Speed == 0 ? 0 : seconds;
        FinishState(State);
        FollowTransitions();
        ApplyPose();
    }

    protected internal override void OnLateFrame() => Advance(Time.Delta);

    private void FinishState(AnimatorState state)
    {
        if (state.Loops || hasFinished || StateTime < state.Seconds)
            return;

        hasFinished = true;
        state.Finished?.Invoke();
        if (State == state && state.Next is { } next)
            CrossFade(next == AnimatorState.Previous ? resting!.Name : next, state.NextFadeSeconds);
    }

    private void FollowTransitions()
    {
        foreach (var rule in transitions)
        {
            if ((rule.From is null ? rule.To != State!.Name : rule.From == State!.Name) && rule.When(this))
            {
                CrossFade(rule.To, rule.FadeSeconds);
                return;
            }
        }
    }

    private void ApplyPose()
    {
        if (State is null)
            return;

        var progress = State.Seconds > 0 ? StateTime / State.Seconds : 1;
        pose.Clear();
        State.Sample(pose, State.Loops ? Scalar.Repeat(progress, 1) : Scalar.Clamp01(progress));
        foreach (var name in pose.Joints.Keys)
        {
            if (!joints.ContainsKey(name))
                joints[name] = FindJoint(name);
        }

        var weight = fadeSeconds > 0 ? Ease.InOutSine.At(fadeElapsed / fadeSeconds) : 1;
        foreach (var (name, joint) in joints)
            joint.Show(
                weight < 1 ? JointOffset.Blend(joint.FadeFrom, pose.OffsetOf(name), weight) : pose.OffsetOf(name)
            );
        foreach (var channel in channels)
            channel.Apply(channel.Shown = float.Lerp(channel.FadeFrom, pose.ValueOf(channel.Name), weight));
    }

    private Joint FindJoint(string name)
    {
        if (Object.FindChild(name) is { } node)
            return new Joint(node);

        Log.Error($"{Object} has no joint \"{name}\".");
        return new Joint(Object.AddChild(name));
    }

    private sealed class Joint(SceneObject node)
    {
        private readonly JointOffset rest = new(node.LocalPosition, node.LocalRotation, node.LocalScale);

        public JointOffset FadeFrom { get; set; } = JointOffset.None;

        public JointOffset Shown { get; private set; } = JointOffset.None;

        public void Show(JointOffset offset)
        {
            if (offset == Shown)
                return;
            Shown = offset;
            node.LocalPosition = rest.Shift + offset.Shift;
            node.LocalRotation = rest.Turn * offset.Turn;
            node.LocalScale = rest.Stretch * offset.Stretch;
        }
    }

    private sealed record Channel(string Name, Action<float> Apply)
    {
        public float FadeFrom { get; set; }

        public float Shown { get; set; }
    }
}
