namespace Gloamery.Scenes.Screens;

/// <summary>Short sequences for screens.</summary>
public static class Motions
{
    /// <summary>A sequence that shows each moment from the seconds since its start alone.</summary>
    public static Sequence Of(float seconds, Action<float> show)
    {
        var sequence = new Sequence("Motion", seconds);
        sequence.AddTrack("Motion", sequence).Sample<Sequence>(0, seconds, (_, time) => show(time));
        return sequence;
    }

    /// <summary>A player that fades a part in while it grows, or shrinks, to its own size.</summary>
    public static SequencePlayer Entrance(
        this UIRect part,
        float fromScale,
        float seconds,
        Ease ease = Ease.OutBack,
        float fromAlpha = 0
    )
    {
        var group = part.Group();
        var sequence = Of(
            seconds,
            time =>
            {
                group.Alpha = Scalar.Lerp(fromAlpha, 1, 3 * time / seconds);
                part.Object.LocalScale = new Vector3(float.Lerp(fromScale, 1, ease.At(time / seconds)));
            }
        );
        return part.Object.Add(new SequencePlayer { Sequence = sequence });
    }
}
