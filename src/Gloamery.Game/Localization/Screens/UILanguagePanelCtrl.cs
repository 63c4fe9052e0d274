namespace Gloamery.Game.Localization;

/// <summary>A panel whose buttons each choose a language for the next start.</summary>
public sealed class UILanguagePanelCtrl : UIPanelCtrl
{
    public void changeLanguage(string code) => LocalizationManager.setCurrentLanguageCode(code);
}
