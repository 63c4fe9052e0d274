/*
 * Build lays out the pill, hands its two images to the element, and gives the element a table of
 * pictures by challenge kind to choose from. The celebration is a timed motion on the root that
 * redraws the same badge image through Celebrate. The hidden badge is passed as a nested template,
 * so its object is not made while Build runs.
 */
using Gloamery.Scenes.Kit;
using Gloamery.Scenes.Screens;
using Kind = Gloamery.Game.Player.ChallengeUtils.ChallengeUIInfoData.TypeOfChallenge;

namespace Gloamery.Scenes.Stages;

/// <summary>The challenge track: its rule and its badge in a corner, and the badge that a seek challenge hides.</summary>
public static class ChallengeTemplate
{
    private const float CelebrationSeconds = 1.2f;

    [Template("challengeTriggerable")]
    public static void Build(SceneObject root)
    {
        var canvas = root.AddChild("Challenge").AsCanvas(Layer.Display);
        var pill = canvas.Pill().At(Anchor.BottomLeft, Space.Large, Space.Large);
        var mode = pill.Icon(null, 52);
        var badge = pill.Image(null, 84);
        var element = new ChallengeTriggerableElement
        {
            canvas = canvas.Object,
            modeImage = mode,
            badgeImage = badge,
            badgeGotDirector = root.Add(
                new SequencePlayer
                {
                    Sequence = Motions.Of(
                        CelebrationSeconds,
                        seconds => Celebrate(badge, seconds / CelebrationSeconds)
                    ),
                }
            ),
            seekChallengeTemplate = new Template("Hidden badge", BuildHiddenBadge),
        };
        // Each entry pairs the badge picture with the mode icon; both images in the pill start
        // with no picture of their own.
        element.Pictures[Kind.Seek] = (Pictures.Get("badge_seek_challenge"), Icons.Eye);
        element.Pictures[Kind.Accuracy] = (Pictures.Get("badge_accuracy_challenge"), Icons.Note);
        element.Pictures[Kind.Fast] = (Pictures.Get("badge_fast_challenge"), Icons.Forward);
        root.Add(element);
    }

    /// <summary>The first moment shows the badge faint, as not yet earned.</summary>
    private static void Celebrate(UIImage badge, float t)
    {
        // The factor 5 brings the badge to full strength at t = 0.2, which is 0.24 of the 1.2
        // seconds.
        badge.Color = Color.White.WithAlpha(Scalar.Lerp(0.35f, 1, 5 * t));
        badge.Object.LocalScale = new Vector3(1 + 0.9f * Motion.Hop(t));
        // One whole turn, so the badge ends upright again.
        badge.Object.LocalEulerAngles = new Vector3(0, 0, -360 * Ease.InOutCubic.At(t));
    }

    private static void BuildHiddenBadge(SceneObject root)
    {
        root.AddChild("Star")
            .Show(Indoors.Star(0.55f, Paints.Amber).Glow(), new Material())
            .Drive((star, seconds) => star.LocalEulerAngles = new Vector3(0, 120 * seconds, 0));
        root.Add(new PickBox { Size = new Vector3(1.3f) });
        root.Add<ChallengeBadgeItemCtrl>();
    }
}
