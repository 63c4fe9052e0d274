using System.Globalization;

namespace Gloamery.Game.Menus;

/// <summary>
/// A level's line in the statistics: its picture, name, plays and best accuracy, and a slot for each badge it can
/// give. Its button tells the level's record in full, while the level is still known.
/// </summary>
public sealed class UILevelStatItem : UIElementCtrl
{
    public required UISectionButtonCtrl button { get; init; }

    public required UIText levelNameText { get; init; }

    public required UIText notesAccuracyText { get; init; }

    public required UIText timesPlayedText { get; init; }

    /// <summary>
    /// The badge slots, filled from the end: a line with k badges to show uses the last k, and hides the others. A
    /// slot keeps its own (empty) picture for a badge not yet won.
    /// </summary>
    public required IReadOnlyList<UIImage> availableSlotImages { get; init; }

    /// <summary>Shows the level's picture once it is completed, and <see cref="secretLevelIcon"/> until then.</summary>
    public required UIImage levelImage { get; init; }

    public Sprite? secretLevelIcon { get; init; }

    public Sprite? completeBadgeSprite { get; init; }

    public Sprite? perfectHPBadgeSprite { get; init; }

    public Sprite? guidelessBadgeSprite { get; init; }

    public Sprite? smartBadgeSprite { get; init; }

    public Sprite? accuracyBadgeSprite { get; init; }

    public Sprite? completeBadgeCustomSprite { get; init; }

    public Sprite? perfectHPBadgeCustomSprite { get; init; }

    public Sprite? guidelessBadgeCustomSprite { get; init; }

    public Sprite? accuracyBadgeCustomSprite { get; init; }

    /// <summary>Null for a level that the menus no longer know.</summary>
    public LevelUIInfoData? info { get; private set; }

    public LevelData0? data { get; private set; }

    public void SetData(LevelUIInfoData? info, LevelData0 data, Sprite? levelIconSprite)
    {
        (this.info, this.data) = (info, data);
        notesAccuracyText.Text = LocalizationManager.getString("game.notesAccuracyCounter", Accuracy(data));
        timesPlayedText.Text = $"{data.TimesPlayed}";
        if (levelIconSprite is not null)
            levelImage.Sprite = data.IsCompletedBadgeObtained ? levelIconSprite : secretLevelIcon;
        levelNameText.Text = info?.TranslatedNameProtected ?? data.GetSavedNameOrLevelName();
        FillSlots(Slots(info, data));
    }

    public void ShowDetail()
    {
        if (info is null || data is null)
            return;
        var text = new System.Text.StringBuilder(
            LocalizationManager.getString("levelStats.detailModal.timesPlayed", $"{data.TimesPlayed}")
        );
        if (info.DoesLevelGiveNotes)
            text.Append(LocalizationManager.getString("levelStats.detailModal.notesAccuracy", Accuracy(data)));
        if (info.DoesAcceptChallenges)
            foreach (var challenge in SaveStateManager.PlayerData.Challenges.GetCompletedChallengesForLevel(data.id))
                text.Append(ChallengeTag(challenge.Type));
        Managers.uIManager.ShowInformationModal(data.GetSavedNameOrLevelName(), text.ToString());
    }

    /// <summary>
    /// The badges to show, in the order completed, guideless, smart, perfect health, accuracy; each with its picture
    /// once won, else none. A level no longer known shows only whether it was completed.
    /// </summary>
    private List<Sprite?> Slots(LevelUIInfoData? info, LevelData0 data)
    {
        var custom = data.cl;
        List<Sprite?> slots = [data.cbg ? (custom ? completeBadgeCustomSprite : completeBadgeSprite) : null];
        if (info is null)
            return slots;
        (bool CanGet, bool Won, Sprite? Picture)[] others =
        [
            (info.CanGetGuidelessBadge, data.gbg, custom ? guidelessBadgeCustomSprite : guidelessBadgeSprite),
            (info.CanGetSmartBadge, data.sb, smartBadgeSprite),
            (info.CanGetPerfectHPBadge, data.hpbg, custom ? perfectHPBadgeCustomSprite : perfectHPBadgeSprite),
            (info.CanGetAccuracyBadge, data.ab, custom ? accuracyBadgeCustomSprite : accuracyBadgeSprite),
        ];
        slots.AddRange(others.Where(slot => slot.CanGet).Select(slot => slot.Won ? slot.Picture : null));
        return slots;
    }

    private void FillSlots(List<Sprite?> slots)
    {
        var unused = Math.Max(0, availableSlotImages.Count - slots.Count);
        for (var i = 0; i < availableSlotImages.Count; i++)
        {
            var image = availableSlotImages[i];
            image.Object.SetActive(i >= unused);
            if (i >= unused && slots[i - unused] is { } picture)
                image.Sprite = picture;
        }
    }

    /// <summary>The best accuracy in its shortest form, as 87.5 or 100.</summary>
    private static string Accuracy(LevelData0 data) => data.Accuracy.ToString(CultureInfo.InvariantCulture);

    private static string ChallengeTag(byte kind) =>
        kind switch
        {
            ChallengesData0.ChallengeData.TYPE_SEEK_BADGE => LocalizationManager.TextTags.CHALLENGE_SEEK,
            ChallengesData0.ChallengeData.TYPE_ACCURACY => LocalizationManager.TextTags.CHALLENGE_ACCURACY,
            ChallengesData0.ChallengeData.TYPE_FAST_MODE => LocalizationManager.TextTags.CHALLENGE_FAST,
            _ => "",
        };

    protected override void OnCreate()
    {
        base.OnCreate();
        button.OnClick += ShowDetail;
    }
}
