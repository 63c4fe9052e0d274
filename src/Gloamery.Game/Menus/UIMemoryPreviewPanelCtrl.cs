/*
 * Shows one memory and replays its cutscene. The memory comes either from the row that opened the
 * page or, after a replay, from the transition parameter that PlayCutsceneFromUI made with this
 * page's name and the memory's id. It stays in the cutscene property, which both open and the play
 * button read.
 */
namespace Gloamery.Game.Menus;

/// <summary>A memory before it is seen again: its picture, name and story, and the way to play it.</summary>
public sealed class UIMemoryPreviewPanelCtrl : UIPanelCtrl
{
    public required UIImage fullImage { get; init; }

    public required UIText cutsceneTitleText { get; init; }

    public UIText? descriptionText { get; init; }

    public required UISectionButtonCtrl playButton { get; init; }

    public CutsceneUIInfoData? cutscene { get; private set; }

    public override void executePanel(float deltaTime)
    {
        base.executePanel(deltaTime);
        if (IsOpen())
            TitleLight.Shine(cutsceneTitleText, Object);
    }

    public override void open(object? parameter)
    {
        base.open(parameter);
        // Back from the cutscene, the menu reopens this page with the memory that was played.
        if (SceneUtils.param is MainMenuManager.MainMenuTransitionParam back && back.sectionName == Object.Name)
        {
            // Used up here, so that a later opening from the row shows the memory chosen there and
            // not this one again.
            SceneUtils.ClearParameter();
            cutscene = Managers.resourceManager.GetCutsceneUIInfoData(back.bundleOrChallengeId ?? "");
        }
        else if (parameter is CutsceneUIInfoData chosen)
            cutscene = chosen;
        // A parameter of another type leaves the earlier memory in place; only with none at all
        // does the page stay unfilled.
        if (cutscene is not { } shown)
            return;
        cutsceneTitleText.Text = shown.TranslatedNameProtected;
        descriptionText?.Text = shown.TranslatedDescription;
        fullImage.Sprite = shown.FullImage;
        fullImage.Object.SetActive(shown.FullImage is not null);
        lastFocusCursor = playButton.Object;
    }

    public void PlayCutsceneFromUI()
    {
        // A press does nothing without a memory or while the panel is not interactable.
        if (cutscene is not { } shown || !canvasGroup.Interactable)
            return;
        Managers.soundManager.PlayLevelPlaySound();
        UILevelSelectionPanelCtrl.PlayCutscene(
            shown.Id,
            new CutsceneManager.CutsceneTransitionParam(
                shown.Id,
                new MainMenuManager.MainMenuTransitionParam(Object.Name, shown.Id, null)
            )
        );
    }
}
