/*
 * Shows one of two layouts: the offer while the record has room for more shields, or the notice
 * that the maximum is reached. The origin and the callback go to the base class through OpenFrom,
 * and its Continue and BackOrGoToMainMenu use them on the way out.
 */
namespace Gloamery.Game.UI;

/// <summary>Explains the guard shield, which takes one scare, and says how many are left.</summary>
public sealed class UIGuardShieldModalCtrl : UISupplyModalCtrl
{
    public const int EXTRA_HP_WITH_SHIELD = 1;

    public required UIText maxShieldsText { get; init; }
    public required UISectionButtonCtrl layout1DefaultButton { get; init; }
    public required UIGroup maxShieldsReachedGroup { get; init; }

    /// <summary>
    /// A level with a maximum of 3 gives the text for levels, with 4 as the raised maximum. No
    /// level, or a maximum of -1, gives the generic text. It is static, so the text can be had
    /// without opening the modal.
    /// </summary>
    public static string GetDescriptionText(LevelUIInfoData? level)
    {
        var (extra, remaining) = ($"{EXTRA_HP_WITH_SHIELD}", $"{Record.RemainingGuardShields}");
        return level is { MaxHPForLevel: not -1 }
            ? LocalizationManager.getString(
                "guardshields.modal.bodyForLevel",
                extra,
                remaining,
                $"{level.MaxHPForLevel + EXTRA_HP_WITH_SHIELD}"
            )
            : LocalizationManager.getString("guardshields.modal.bodyGeneric", extra, remaining);
    }

    public void open(bool fromMainMenu, LevelUIInfoData? level, Action? ongotguardshields)
    {
        OpenFrom(fromMainMenu, ongotguardshields);
        var hasRoom = Record.CanAddMoreGuardShields();
        firstLayoutGroup.Object.SetActive(hasRoom);
        maxShieldsReachedGroup.Object.SetActive(!hasRoom);
        descriptionText.Text = GetDescriptionText(level);
        maxShieldsText.Text = LocalizationManager.getString(
            "guardshields.maxReached",
            $"{PlayerData0.MAX_GUARD_SHIELDS}"
        );
        lastFocusCursor = layout1DefaultButton.Object;
    }

    public void closeModal() => close();
}
