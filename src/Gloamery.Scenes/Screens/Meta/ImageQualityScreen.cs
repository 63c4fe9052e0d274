/*
 * Builds one settings page and returns its controller. Build lays five rows on a card pushed right
 * by a spacer, each row holding one button that has no caption of its own. The texts of those
 * buttons are handed to the UIImageQualityPanelCtrl, and only then are the clicks bound to its
 * methods. The picker panel comes from the caller, so it must exist before this page is built.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>
/// The page of the picture's settings, each row with its value on the button that changes it, on the right of the
/// room, so that Purrkin and the doll show what a choice does on the left.
/// </summary>
public static class ImageQualityScreen
{
    internal const float Width = 980;

    public static UIImageQualityPanelCtrl Build(UIManager ui, UIPickerPanelCtrl picker)
    {
        var page = ui.Page("ImageQualityPanel", "settings.imageQuality");
        var row = page.Body.Row(Space.Large).Growing();
        row.Spacer();
        var card = row.Area().Sized(Width, null).Card().At(Anchor.Center).Sized(Width, null);
        UISectionButtonCtrl Row(UIRect row, Sprite icon) => row.Button(null, icon).AtLeast(460, Buttons.Height);
        var quality = Row(card.FormRow("settings.imageQuality.quality"), Icons.Star);
        var frameRate = Row(card.FormRow("settings.imageQuality.frameRate"), Icons.Clock);
        // This row and the effects row are kept in variables because the panel is given their
        // whole objects, label and button together, besides the value texts.
        var resolutionRow = card.FormRow("settings.imageQuality.resolution");
        var resolution = Row(resolutionRow, Icons.Picture);
        var effectsRow = card.FormRow("settings.imageQuality.postEffects");
        var effects = Row(effectsRow, Icons.Eye);
        var vsync = Row(card.FormRow("settings.imageQuality.vsync"), Icons.Swap);
        // Reaches a button's text through its locale component. The button must have one even
        // though its caption key is null, or this throws while the page is built.
        UIText Shown(UISectionButtonCtrl button) => button.uITextLocale!.Object.Get<UIText>();
        var panel = page.Attach(
            new UIImageQualityPanelCtrl
            {
                pickerPanel = picker,
                qualityText = Shown(quality),
                frameRateText = Shown(frameRate),
                resolutionText = Shown(resolution),
                postEffectsText = Shown(effects),
                vsyncText = Shown(vsync),
                resolutionRow = resolutionRow.Object,
                postEffectsRow = effectsRow.Object,
            }
        );
        quality.Does(panel.PickQualityFromUI);
        frameRate.Does(panel.PickFrameRateFromUI);
        resolution.Does(panel.PickResolutionFromUI);
        effects.Does(panel.TogglePostEffects);
        vsync.Does(panel.ToggleVSync);
        return panel;
    }
}
