/*
 * Builds the clock and the three motions its controller can play. The root stays pinned to the top
 * of the parent, and the motions move only the face inside it, each working out a whole pose from
 * its own time and passing it to Pose.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>The mini-games' clock: it arrives large, rattles when time is up and swells on a win.</summary>
internal static class TimerDisplay
{
    public static UITimerCtrl Build(UIRect parent)
    {
        var root = parent.Area("Timer").At(Anchor.Top, 0, 104).Sized(140);
        var face = root.Area("Face")
            .Painted(Palette.Paper, Papers.Round, Palette.Ink, 6)
            .With(box => (box.ShadowDepth, box.ShadowColor) = (8, Palette.Shadow));
        var size = new Curve<float>(float.Lerp)
        {
            { 0, 0 },
            { 0.35f, 2.2f, Ease.OutBack },
            { 0.8f, 2.2f },
            { 1.2f, 1 },
        };
        // Runs over the same 0.8 to 1.2 seconds in which size falls from 2.2 to 1, so the face
        // shrinks while it rises 260 units into place.
        var drop = new Curve<float>(float.Lerp) { { 0.8f, -260 }, { 1.2f, 0 } };
        return root.Object.Add(
            new UITimerCtrl
            {
                timerText = face.Rect.Padded(Space.Small).Label(size: TextSize.Title).Centered(),
                Player = root.Object.Add<SequencePlayer>(),
                Intro = Motions.Of(1.2f, t => Pose(face, Palette.Paper, size.At(t), 0, drop.At(t))),
                TimeIsUp = Motions.Of(
                    1,
                    t => Pose(face, Palette.Rose, 1.4f - 0.4f * t, 18 * (1 - t) * MathF.Sin(t * 45), 0)
                ),
                Won = Motions.Of(1, t => Pose(face, Palette.Mint, 1.6f - 0.6f * Ease.OutElastic.At(t), 0, 0)),
            }
        );
    }

    /// <summary>
    /// Sets colour, tilt, place and scale together, so nothing remains from a motion that was cut
    /// short.
    /// </summary>
    private static void Pose(UIBox face, Color color, float scale, float tilt, float y) =>
        face.Tinted(color).Tilted(tilt).Moved(0, y).Object.LocalScale = new Vector3(scale);
}
