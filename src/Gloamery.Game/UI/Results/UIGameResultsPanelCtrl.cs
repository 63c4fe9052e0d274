/*
 * Wraps the results passed to open in a LevelWin and plays them as a coroutine: the title and
 * badges fade in, then come the completed badge, health, notes, the other badges and at last the
 * buttons. Badges are recorded as their turn comes, while LevelWin.Commit, called on the way to
 * the main menu or when the app quits, records whatever the sequence had not reached and saves.
 * Note totals are kept in the results object, so a bonus is applied there first and the bag then
 * fills up to the new total.
 */
using System.Collections;

namespace Gloamery.Game.UI;

/// <summary>Follows a won level: badges, health and notes, one after another, and then the way on.</summary>
public sealed class UIGameResultsPanelCtrl : UIPanelCtrl
{
    private LevelWin win = null!;
    private GameManager? game;

    public required UIText levelNameText { get; init; }
    public required UIGroup levelCompletedStaticCanvasGroup { get; init; }
    public required UIGroup badgesCanvasGroup { get; init; }
    public required IReadOnlyDictionary<Badge, BadgeSlot> Badges { get; init; }

    /// <summary>Brings the health in and leaves it in its place.</summary>
    public required SequencePlayer hpAnimationContainer { get; init; }

    public required UIImage hpImage { get; init; }

    /// <summary>One for each amount of health, from 1 up.</summary>
    public required IReadOnlyList<Sprite> hpSprites { get; init; }

    public required UIText totalScaresText { get; init; }
    public required NotesBag Bag { get; init; }
    public required UIGroup buttonsContainer { get; init; }
    public required UISectionButtonCtrl notesRewardBonusButton { get; init; }
    public required UISectionButtonCtrl shareButton { get; init; }

    public override void open(object? parameter)
    {
        base.open(parameter);
        win = new LevelWin((GameManager.GameResults)parameter!);
        game = Managers.gameManager;
        // Must run before the completed badge is awarded, because it takes a badge already held to
        // mean that the finale was won before.
        win.QueueCreditsAfterFinale();
        FreezeStage();
        if (!win.Results.IsShowingGameResults())
        {
            // This also commits the win, so a level that shows no results is still recorded.
            returnToMainMenu();
            SetActive(false);
            return;
        }
        if (win.Level.IsCustomLevel)
            CloudServicesUtils.Achievement.UnlockAchievement("CUSTOM_LEVEL_COMPLETED");
        Managers.uIManager.HideInterface();
        Prepare();
        game.OnNotesBonusReward += OnNotesBonusReward;
        Run(animateResults());
    }

    /// <summary>The level is over: only the buttons lead on.</summary>
    public override void back(object? parameter) { }

    /// <summary>
    /// After an early return in open there is no handler to remove, and removing an absent one does
    /// nothing.
    /// </summary>
    public override void end() => game?.OnNotesBonusReward -= OnNotesBonusReward;

    public void returnToMainMenu()
    {
        DisableInteraction();
        win.Commit();
        Managers.gameManager.returnToMainMenu();
    }

    public void GetNotesBonusReward() => Managers.gameManager.GetNotesLevelCompletedReward();

    public void ShareResultsFromUI() => TwitterUtils.tweetPlayedGameScore();

    /// <summary>
    /// The win is null if the app quits before the panel was opened. Commit acts once, so quitting
    /// after returnToMainMenu records nothing twice.
    /// </summary>
    protected override void OnAppQuit() => win?.Commit();

    /// <summary>A still picture stands in for the stage, which then costs nothing to draw.</summary>
    private static void FreezeStage()
    {
        if (Managers.Find<RenderManager>() is not { } render)
            return;
        // Taken before the main camera goes off, since the picture is of what that camera shows.
        Managers.uIManager.SetGameResultsScreenshotSprite(RenderManager.TakeMainCameraShot());
        render.DisableMainCamera();
    }

    private void Prepare()
    {
        levelNameText.Text = win.Level.TranslatedName;
        notesRewardBonusButton.SetLabel(
            LocalizationManager.getString("game.results.bonusAd", $"{NotesEconomyUtils.NOTES_BONUS_REWARD_FACTOR}")
        );
        shareButton.Object.SetActive(ResourceManager.IsAndroidOrIOSRunning());
        (levelCompletedStaticCanvasGroup.Alpha, badgesCanvasGroup.Alpha) = (0, 0);
        // A badge held from an earlier win starts out fully stamped, and Award later refuses it,
        // so its stamp is not played again.
        foreach (var (badge, slot) in Badges)
            slot.Reset(win.Offers(badge), win.Holds(badge), win.Level.IsCustomLevel);
        hpAnimationContainer.Object.SetActive(win.Offers(Badge.PerfectHP));
        hpAnimationContainer.Evaluate(0);
        // The list starts at 1 health: 1 picks index 0, 2 picks index 1, and any other amount
        // picks the last sprite.
        hpImage.Sprite = hpSprites[win.Results.GetHp() is 1 or 2 ? win.Results.GetHp() - 1 : ^1];
        totalScaresText.Text = $"{win.Results.getNumberOfScares()}";
        Bag.Object.SetActive(win.GivesNotes);
        Bag.Hide();
        HideButtons();
    }

    private IEnumerator animateResults()
    {
        yield return new CustomWaitForSeconds(1.5f);
        levelCompletedStaticCanvasGroup.Fade(0, 1, 0.5f);
        badgesCanvasGroup.Fade(0, 1, 0.5f);
        yield return new CustomWaitForSeconds(0.5f);
        // False when the level was completed before, which skips both the stamp and its half
        // second.
        if (win.Award(Badge.Completed))
        {
            Badges[Badge.Completed].Stamp.Play();
            yield return new CustomWaitForSeconds(0.5f);
        }
        yield return new CustomWaitForSeconds(0.3f);
        if (win.Offers(Badge.PerfectHP))
            yield return AnimateHealth();
        if (win.GivesNotes)
            yield return AnimateContainerAppearAndNotes();
        yield return BadgesAnimation();
        // Offered only when there are notes to double and the sequence has not doubled them
        // already.
        notesRewardBonusButton.Object.SetActive(win.GivesNotes && !win.DoublesAtOnce);
        ShowButtons();
    }

    private IEnumerator AnimateHealth()
    {
        hpAnimationContainer.Play();
        // A newly won badge is stamped 1.7 seconds into the health animation, and the wait below
        // comes on top of that; otherwise this step ends at once.
        yield return StampIfWon(Badge.PerfectHP, after: 1.7f);
        yield return new CustomWaitForSeconds(hpAnimationContainer.Sequence!.Duration + 1);
    }

    private IEnumerator AnimateContainerAppearAndNotes()
    {
        yield return Bag.Appear();
        yield return Bag.AnimateNotesFall(win.Results.GetNotes(), NotesBag.SlowDrop);
        if (win.Results.IsReplayBonusEnabled())
        {
            // Applied before GetNotes is read for the bag, which takes a total and not an
            // increase: holding 40 and given 60, it drops 20 more.
            win.Results.ApplyReplayBonification();
            yield return Bag.DropBonus(Bag.replayBonusIcon, win.Results.GetNotes(), NotesBag.SlowDrop);
        }
        if (win.DoublesAtOnce)
            yield return ApplyNotesRewardAndAnimation();
        Bag.NotesAnimationEndHideBigBag();
    }

    /// <summary>
    /// Runs within the main sequence in the ad-free mode, or later, after an advertisement. Only in
    /// the second case are the buttons already on show and in need of hiding.
    /// </summary>
    private IEnumerator ApplyNotesRewardAndAnimation()
    {
        HideButtons();
        notesRewardBonusButton.Object.SetActive(false);
        win.Results.MultiplyNotesBonification();
        yield return Bag.DropBonus(Bag.noteRewardMultiplicatorIcon, win.Results.GetNotes(), NotesBag.QuickDrop);
    }

    private IEnumerator BadgesAnimation()
    {
        // Completed and PerfectHP are absent because they have their own steps earlier in the
        // sequence.
        foreach (var badge in (Badge[])[Badge.Guideless, Badge.Smart, Badge.Accuracy])
            yield return StampIfWon(badge, after: 1);
        yield return new CustomWaitForSeconds(0.5f);
    }

    /// <summary>
    /// The badge is recorded before the wait, so leaving in the meantime costs only the animation.
    /// </summary>
    private IEnumerator StampIfWon(Badge badge, float after)
    {
        if (!win.Award(badge))
            yield break;
        yield return new CustomWaitForSeconds(after);
        Badges[badge].Stamp.Play();
    }

    /// <summary>
    /// Once the results are marked as bonified, a further reward event starts no second drop.
    /// </summary>
    private void OnNotesBonusReward()
    {
        if (!win.Results.alreadyBonified)
            Run(DoubleAfterAdvertisement());
    }

    /// <summary>
    /// The bonus drop brings the big bag back in place of the small one, so it has to be put away
    /// again before the buttons return.
    /// </summary>
    private IEnumerator DoubleAfterAdvertisement()
    {
        yield return ApplyNotesRewardAndAnimation();
        Bag.NotesAnimationEndHideBigBag();
        ShowButtons();
    }

    private void HideButtons() => (buttonsContainer.Alpha, buttonsContainer.Interactable) = (0, false);

    private void ShowButtons()
    {
        Managers.inputManager.SetActionMapping(InputManager.ActionMapping.UI);
        buttonsContainer
            .Fade(0, 1, 0.5f)
            .OnComplete(() =>
            {
                // Comes before the selection, so that the buttons already accept input when a
                // selectable is searched for.
                buttonsContainer.Interactable = true;
                Managers.uIManager.SelectFirstFoundSelectable(this, Object);
            });
    }
}
