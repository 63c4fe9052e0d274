/*
 * Runs the choice of a language from the first modal to its effect. Open filters the languages
 * and, from the main menu, first asks the player to confirm; Offer shows the list and can also be
 * entered directly with ready options; Choose saves the pick. From the menu a saved pick quits the
 * game; otherwise the manager loads the language and then calls onLoaded.
 */
namespace Gloamery.Game.Localization;

/// <summary>Lets the player choose a language. A running game keeps its language, so from the menu the choice ends the run.</summary>
internal sealed class LanguagePicker(
    LocalizationManager manager,
    bool showCancelButton,
    Action? onLoaded,
    bool fromMainMenu
)
{
    public void Open() =>
        Guarded(() =>
        {
            // Null leaves the list whole. Only the menu, with a language already saved, takes that
            // language out of the choice.
            var current = fromMainMenu && SaveStateManager.IsLanguageSet() ? SaveStateManager.GetLanguage() : null;
            var options = LocalizationManager.GetLanguageOptions().FindAll(option => option.value != current);
            if (!fromMainMenu)
            {
                Offer(options);
                return;
            }
            Managers.uIManager.ShowConfirmationModal(
                LocalizationManager.getString("settings.language.restart.title"),
                LocalizationManager.getString("settings.language.restart.body"),
                () => Offer(options),
                null,
                null
            );
        });

    public void Offer(List<UIPicklistModalCtrl.SelectOption> options) =>
        Guarded(() => Managers.uIManager.ShowPicklistModal("", showCancelButton, options, Choose));

    /// <summary>
    /// Open and Offer each have their own guard, because the confirmation's callback can run Offer
    /// after Open's try block has ended.
    /// </summary>
    private static void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            LogUtils.LogError(failure.ToString());
            Managers.uIManager.ShowInformationModal("error fetching language data", "error", null, null);
            Managers.uIManager.HideLoadingSpinner();
        }
    }

    /// <summary>
    /// A null option saves nothing and only hides the spinner.
    /// </summary>
    private void Choose(UIPicklistModalCtrl.SelectOption? option)
    {
        if (option is not null)
        {
            Managers.uIManager.ShowLoadingSpinner();
            var kept = SaveStateManager.SetLanguageCode(option.value);
            SaveStateManager.savePlayerDataChanges();
            // A choice that did not reach the disk would be lost in the restart that it asks for.
            if (fromMainMenu && kept)
            {
                App.Quit();
                return;
            }
            if (!fromMainMenu)
                manager.ProceedAndLoadCurrentLanguageResources(onLoaded);
        }
        Managers.uIManager.HideLoadingSpinner();
    }
}
