/*
 * Rotates the descriptions of open challenges on a small card and pulses an icon while a new
 * challenge can be generated. RefreshChallenges rebuilds the descriptions and dots and shows the
 * first one; from then on execute counts time and moves to the next through ShowChallenge. An
 * active card changes its text with a fade in the Turn coroutine, while an inactive one changes at
 * once. The descriptions and dots are parallel lists, so one index serves both.
 */
namespace Gloamery.Game.Menus;

/// <summary>A card that turns through the short descriptions of the open challenges, one page dot for each.</summary>
public sealed class UIChallengesMiniPanelCtrl : UIElementCtrl
{
    public const float CARRUSEL_DURATION = 5;
    public const float ALPHA_ANIMATION_DURATION = 0.5f;
    public const float GENERATION_ICON_ANIMATION_COOLDOWN = 3;

    /// <summary>
    /// The number of the latest turn started. Turn keeps its own number and gives up after its wait
    /// if a newer one has begun, so an old turn cannot overwrite newer text.
    /// </summary>
    private int turn;

    public required UIPendingNotificationBubbleCtrl notificationsBubble { get; init; }
    public required UIText challengesText { get; init; }
    public required Sprite dotPaginationActiveSprite { get; init; }
    public required Sprite dotPaginationInactiveSprite { get; init; }
    public required SceneObject paginationIconsContainer { get; init; }

    /// <summary>Makes one page dot, an image.</summary>
    public required Func<SceneObject, UIImage> dotTemplate { get; init; }

    /// <summary>Shown while today's challenge can still be made.</summary>
    public required SceneObject challengeGenerationAvailableGO { get; init; }

    public List<string> challengesList { get; } = [];
    /// <summary>
    /// Holds one dot for each entry of challengesList, in the same order; the two must be filled
    /// and cleared together.
    /// </summary>
    public List<UIImage> dotPaginationImages { get; } = [];
    public int currentChallengeIndex { get; private set; }
    public float currentDelay { get; private set; }
    public float generationIconCurrentAnimationDelay { get; private set; }

    public void Display(bool show)
    {
        if (show)
            Managers.notificationManager.AddUnlockedNotification(
                "challenges-mode-unlocked",
                null,
                LocalizationManager.getString("challenge.unlockedChallenges.title"),
                LocalizationManager.getString("challenge.unlockedChallenges.body")
            );
        Object.SetActive(show);
    }

    public bool IsShown() => Object.IsActive;

    /// <summary>
    /// Call it when challenges may have changed, as the card works from copies of their
    /// descriptions and does not follow the challenges themselves.
    /// </summary>
    public void RefreshChallenges()
    {
        challengesList.Clear();
        dotPaginationImages.Clear();
        paginationIconsContainer.DestroyChildren();
        var now = DateTimeUtils.GetNowLocal();
        var unread = 0;
        foreach (var challenge in ChallengeUtils.GetChallengesForMinipanel())
        {
            // Skipped challenges get no dot and do not count as unread. One that expires exactly
            // now is already left out.
            if (challenge.Completed || challenge.expirationDate <= now)
                continue;
            var dot = dotTemplate(paginationIconsContainer);
            dot.Sprite = dotPaginationInactiveSprite;
            dotPaginationImages.Add(dot);
            challengesList.Add(challenge.minipanelDescription);
            if (!challenge.viewed)
                unread++;
        }
        if (currentChallengeIndex >= challengesList.Count)
            currentChallengeIndex = 0;
        // Gives the first description its full five seconds instead of what was left of the last
        // one's.
        currentDelay = 0;
        if (challengesList.Count == 0)
            challengesText.Text = LocalizationManager.getString("challenge.noChallengesAvailable");
        else
            ShowChallenge(0, 0);
        challengeGenerationAvailableGO.SetActive(ChallengeUtils.IsChallengeGenerationAvailable());
        // Counts only the unread challenges that are on the card.
        notificationsBubble.Show(unread);
    }

    /// <summary>
    /// index must be valid in both lists and is not checked here. Equal indexes show the text
    /// without a fade, which is how a refresh puts up its first description.
    /// </summary>
    public void ShowChallenge(int prevIndex, int index)
    {
        currentChallengeIndex = index;
        if (!Object.IsActiveInWorld)
        {
            // Shown later, the card must not come up with no page lit.
            MarkPage(prevIndex, index);
            ShowAtOnce(index);
            return;
        }
        Run(Turn(prevIndex, index, ++turn));
    }

    public override void execute(float deltaTime)
    {
        // A single description has nothing to turn to, so its time is not counted.
        if (challengesList.Count > 1)
        {
            currentDelay += deltaTime;
            if (currentDelay > CARRUSEL_DURATION)
            {
                currentDelay = 0;
                var previous = currentChallengeIndex;
                // Wraps at the end: with three challenges, index 2 is followed by 3 % 3 = 0.
                ShowChallenge(previous, (previous + 1) % challengesList.Count);
            }
        }
        if (!challengeGenerationAvailableGO.IsActive)
            return;
        // Checked before the time is added, and counted only while the icon is active, so the icon
        // has been up for more than three seconds before its first pulse.
        if (generationIconCurrentAnimationDelay > GENERATION_ICON_ANIMATION_COOLDOWN)
        {
            generationIconCurrentAnimationDelay = 0;
            challengeGenerationAvailableGO.Pulse(1.5f, ALPHA_ANIMATION_DURATION, Ease.InElastic);
        }
        generationIconCurrentAnimationDelay += deltaTime;
    }

    private System.Collections.IEnumerator Turn(int prevIndex, int index, int request)
    {
        MarkPage(prevIndex, index);
        if (prevIndex == index)
        {
            ShowAtOnce(index);
            yield break;
        }
        // Half a second out and half a second in make a change take about one second, well within
        // the five seconds between turns.
        challengesText.Fade(1, 0, ALPHA_ANIMATION_DURATION);
        yield return new CustomWaitForSeconds(ALPHA_ANIMATION_DURATION);
        // A refresh in the meantime has shown its own first description.
        if (request != turn)
            yield break;
        challengesText.Text = challengesList[index];
        challengesText.Fade(0, 1, ALPHA_ANIMATION_DURATION);
    }

    private void MarkPage(int prevIndex, int index)
    {
        // prevIndex may have no dot when the list is shorter than it was, so it is checked. The
        // old dot is dimmed before the new one is lit; the other way round, equal indexes would
        // leave the page unlit.
        if (prevIndex < dotPaginationImages.Count)
            dotPaginationImages[prevIndex].Sprite = dotPaginationInactiveSprite;
        dotPaginationImages[index].Sprite = dotPaginationActiveSprite;
    }

    private void ShowAtOnce(int index)
    {
        // A fade still running on the text would go on changing the alpha that is set to 1 below.
        TweenUtils.cancel(challengesText.Object);
        (challengesText.Text, challengesText.Alpha) = (challengesList[index], 1);
    }
}
