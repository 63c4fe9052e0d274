/*
 * Build makes one canvas for the two answer signals and the star burst, and gives the element a
 * player for each, beside the results panel. Signal and StarBurst create their images once, and
 * the function they pass to Playing then sets scale, angle, place and alpha afresh from the
 * progress t, keeping nothing between frames.
 */
using Gloamery.Scenes.Screens;

namespace Gloamery.Scenes.Stages;

/// <summary>The control track, with the results screen and the signals that it shows.</summary>
public static class CoreTemplate
{
    private const float SignalSeconds = 1.1f;
    private const float BurstSeconds = 0.9f;

    [Template("coreTriggerable")]
    public static void Build(SceneObject root)
    {
        var signals = root.AddChild("Signals").AsCanvas(Layer.Dialogs);
        root.Add(
            new CoreTriggerableElement
            {
                gameResultsPanelCtrl = ResultsScreen.Build(root),
                tutorialRightDirector = Signal(signals, Icons.Check, Palette.Teal, wobble: 0),
                tutorialWrongDirector = Signal(signals, Icons.Close, Palette.Berry, wobble: 14),
                goStarsDirector = StarBurst(signals.Area("Go stars")),
            }
        );
    }

    /// <summary>A round seal that pops up and fades. It tells right from wrong by its shape as well as its colour.</summary>
    private static SequencePlayer Signal(UIRect canvas, Sprite icon, Color color, float wobble)
    {
        var seal = canvas.Area("Signal").At(Anchor.Center).Sized(220).Moved(0, 250);
        seal.Painted(color, Papers.Round, Palette.Paper, 12);
        seal.Icon(icon, 130).At(Anchor.Center).Tinted(Palette.Paper);
        var group = seal.Group();
        return Playing(
            seal,
            SignalSeconds,
            t =>
            {
                // The pop is over at t = 0.25, about 0.28 seconds in.
                seal.Object.LocalScale = new Vector3(Ease.OutBack.At(4 * t));
                // The swing shrinks to nothing at t = 1, and a wobble of 0 keeps the seal upright.
                seal.Object.LocalEulerAngles = new Vector3(0, 0, wobble * (1 - t) * MathF.Sin(24 * t));
                // The bounds run backwards to make a fade-out: 1 at t = 0.75, 0.4 at t = 0.9 and 0
                // at the end.
                group.Alpha = Scalar.InverseLerp(1, 0.75f, t);
            }
        );
    }

    private static SequencePlayer StarBurst(UIRect area)
    {
        const int Stars = 12;
        var stars = Enumerable
            .Range(0, Stars)
            .Select(i => area.Image(Pictures.Star, i % 2 == 0 ? 84 : 52).At(Anchor.Center).Object)
            .ToArray();
        var group = area.Group();
        return Playing(
            area,
            BurstSeconds,
            t =>
            {
                group.Alpha = Scalar.InverseLerp(1, 0.55f, t);
                for (var i = 0; i < Stars; i++)
                {
                    // Twelve stars stand 30 degrees apart; the even ones are larger and fly
                    // farther.
                    var (sin, cos) = MathF.SinCos(i * MathF.Tau / Stars);
                    var reach = (i % 2 == 0 ? 520 : 380) * Ease.OutCubic.At(t);
                    // The 0.6 flattens the circle to an ellipse centred 190 up: star 3 ends at (0,
                    // 418), from a reach of 380.
                    stars[i].LocalPosition = new Vector3(reach * cos, 190 + 0.6f * reach * sin, 0);
                    stars[i].LocalEulerAngles = new Vector3(0, 0, 30 * i + 160 * t);
                }
            }
        );
    }

    /// <summary>
    /// Dividing by the length lets the curves be written for t from 0 to 1, whatever the duration.
    /// </summary>
    private static SequencePlayer Playing(UIRect part, float seconds, Action<float> show) =>
        part.Object.Add(new SequencePlayer { Sequence = Motions.Of(seconds, time => show(time / seconds)) });
}
