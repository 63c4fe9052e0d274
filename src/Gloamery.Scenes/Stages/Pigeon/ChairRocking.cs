namespace Gloamery.Scenes.Stages;

/// <summary>
/// Rocks the pigeon's chair in time with its squeaks, which the score announces a little before they sound: it leans
/// back to the first squeak and falls forward onto the second, the moment to step. Between walks it settles. When the
/// pigeon's coo announces a walk, the pigeon settles down to doze, whatever a shot left it doing.
/// </summary>
public sealed class ChairRocking : Component
{
    // Other monsters squeak chairs too.
    private static readonly string Track = PigeonTriggerableElement.ID.ToLowerInvariant();

    private const float BackAngle = -15;
    private const float ForwardAngle = 4;

    private readonly List<(float Left, float Angle)> due = [];
    private SongManager? song;
    private float angle;
    private float from;
    private float span;
    private float sinceLanding = 10;

    public required float Radius { get; init; }

    public required Animator Pigeon { get; init; }

    protected override void OnStart()
    {
        song = Managers.Find<SongManager>();
        song?.OnSongEventsTriggered += OnEvents;
    }

    protected override void OnDestroy() => song?.OnSongEventsTriggered -= OnEvents;

    protected override void OnFrame()
    {
        if (Managers.Find<RenderManager>()?.AreAnimatorsPaused() == true || Managers.trackManager?.IsStopped() == true)
            return;
        float delta = Time.Delta;
        for (int i = 0; i < due.Count; i++)
            due[i] = (due[i].Left - delta, due[i].Angle);
        while (due.Count > 0 && due[0].Left <= 0)
        {
            (angle, from) = (due[0].Angle, due[0].Angle);
            sinceLanding = due[0].Angle > 0 ? 0 : 10;
            due.RemoveAt(0);
            span = due.Count > 0 ? due[0].Left : 0;
        }

        if (due.Count > 0)
        {
            (float left, float target) = due[0];
            float progress = span > 0 ? 1 - left / span : 1;
            var ease = target < 0 ? Ease.OutQuad : Ease.InQuad;
            angle = float.Lerp(from, target, ease.At(Math.Clamp(progress, 0, 1)));
        }
        else
        {
            sinceLanding += delta;
            angle *= MathF.Exp(-3 * delta);
        }

        float bounce = 2.5f * MathF.Exp(-9 * sinceLanding) * MathF.Sin(24 * sinceLanding);
        float tilt = angle - bounce;
        Object.LocalEulerAngles = new Vector3(tilt, 0, 0);
        Object.LocalPosition = new Vector3(0, Radius, Radius * float.DegreesToRadians(tilt));
    }

    private void OnEvents(SongEvent[] events)
    {
        foreach (var songEvent in events)
        {
            if (songEvent is not SoundNoteSongEvent sound || sound.getTrgID() != Track)
                continue;
            if (sound.GetSoundName() == SoundNames.PigeonAppear)
                Pigeon.Play(Characters.Pigeon.Coo);
            float? target = sound.GetSoundName() switch
            {
                SoundNames.ChairSqueak1 => BackAngle,
                SoundNames.ChairSqueak2 => ForwardAngle,
                _ => null,
            };
            if (target is not { } tilt)
                continue;
            float left = SoundNoteSongEvent.GetCuartersBeforeEvent() * (float)song!.GetQBDurInSecAtNow();
            if (due.Count == 0)
                (from, span) = (angle, left);
            int place = due.FindIndex(other => other.Left > left);
            due.Insert(place < 0 ? due.Count : place, (left, tilt));
        }
    }
}
