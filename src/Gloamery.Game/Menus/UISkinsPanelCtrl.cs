namespace Gloamery.Game.Menus;

/// <summary>
/// The wardrobe: the skins of Purrkin and of the doll, each usable once its requirements are met. Choosing one saves
/// the choice and dresses the figure in the room, made from the skin's own template. The panel keeps the one model of
/// each character for the whole menu, and the main page asks it to show them.
/// </summary>
public sealed class UISkinsPanelCtrl : UIPanelCtrl
{
    private const float LightSeconds = 0.5f;

    private Tween? lightFade;
    private float? lightIntensity;

    public required Template skinButtonTemplate { get; init; }

    public required SceneObject purrkinSkinButtonsContainer { get; init; }

    public required SceneObject dollSkinButtonsContainer { get; init; }

    public required UIText purrkinSkinNameText { get; init; }

    public required UIText purrkinSkinDescText { get; init; }

    public required UIText dollSkinNameText { get; init; }

    public required UIText dollSkinDescText { get; init; }

    /// <summary>Comes up on the figures while the wardrobe is open; set by the scene.</summary>
    public Light? skinsDirectionalLight { get; set; }

    /// <summary>Where this panel places Purrkin and the doll; set by the scene.</summary>
    public SceneObject? purrkinPos { get; set; }

    public SceneObject? dollPos { get; set; }

    /// <summary>Purrkin's model in the menu, frozen there rather than following a level's marks.</summary>
    public MenuSkinModel purrkinModel { get; } =
        new(model => ((PurrkinTriggerableElement)model).BlockExecuteFromMainMenu());

    public MenuSkinModel dollModel { get; } = new(model => ((DollTriggerable)model).BlockExecuteFromMainMenu());

    public TriggerableElement? currentPurrkinInstance => purrkinModel.instance;

    public TriggerableElement? currentDollInstance => dollModel.instance;

    public UISkinButtonCtrl? lastPurrkinSkinButton { get; private set; }

    public UISkinButtonCtrl? lastDollSkinButton { get; private set; }

    public IEnumerable<UISkinButtonCtrl> Buttons =>
        purrkinSkinButtonsContainer
            .AllBelow<UISkinButtonCtrl>()
            .Concat(dollSkinButtonsContainer.AllBelow<UISkinButtonCtrl>());

    /// <summary>A skin is Purrkin's when its id says so; every other skin is the doll's.</summary>
    public static bool IsPurrkinSkin(string skinId) => skinId.Contains("purrkin", StringComparison.Ordinal);

    public override void open(object? parameter)
    {
        base.open(parameter);
        FadeLight(up: true);
        InstantiateItemButtons(Managers.resourceManager.GetSkinsUIData(true));
        var record = SaveStateManager.PlayerData;
        ApplySkin(record.PurrkinSkin, true);
        ApplySkin(record.DollSkin, false);
        lastFocusCursor = (lastPurrkinSkinButton ?? Buttons.FirstOrDefault())?.Object;
        Managers.musicManager.SetMusicTheme(isMain: false, instantatenously: false);
    }

    public override void close()
    {
        base.close();
        FadeLight(up: false);
    }

    public void InstantiateItemButtons(IEnumerable<TriggerableUIInfoData> records)
    {
        foreach (var button in Buttons)
            button.OnSelect -= OnSelectSkinButton;
        purrkinSkinButtonsContainer.DestroyChildren();
        dollSkinButtonsContainer.DestroyChildren();
        (lastPurrkinSkinButton, lastDollSkinButton) = (null, null);
        var record = SaveStateManager.PlayerData;
        foreach (var data in records)
        {
            var isPurrkin = IsPurrkinSkin(data.Id);
            var button = skinButtonTemplate.Instantiate<UISkinButtonCtrl>(
                isPurrkin ? purrkinSkinButtonsContainer : dollSkinButtonsContainer
            );
            button.SetBundleUIData(data);
            button.OnSelect += OnSelectSkinButton;
            if (data.Id == (isPurrkin ? record.PurrkinSkin : record.DollSkin))
                Mark(button);
        }
    }

    public void OnSelectSkinButton(UISkinButtonCtrl button, string skinId, bool isPurrkinSkin)
    {
        (isPurrkinSkin ? lastPurrkinSkinButton : lastDollSkinButton)?.ClearUsedBy();
        Mark(button);
        ApplySkin(skinId, isPurrkinSkin);
    }

    /// <summary>
    /// Shows a skin's name and description at once, and its model once its template has loaded; a skin already worn
    /// is only placed. The choice is saved.
    /// </summary>
    public void ApplySkin(string skinId, bool isPurrkin)
    {
        var name = Managers.resourceManager.GetBundleTranslatedName(skinId);
        var description = Managers.resourceManager.GetBundleTranslatedDescription(skinId);
        var record = SaveStateManager.PlayerData;
        if (isPurrkin)
        {
            if (skinId != record.PurrkinSkin && purrkinPos is not null)
                ShowPurrkinSkin(skinId, purrkinPos, fromMainMenu: false).Forget();
            else if (purrkinPos is not null)
                PlacePurrkinTriggerable(purrkinPos);
            (record.PurrkinSkin, purrkinSkinNameText.Text, purrkinSkinDescText.Text) = (skinId, name, description);
        }
        else
        {
            if (skinId != record.DollSkin && dollPos is not null)
                ShowDollSkin(skinId, dollPos, fromMainMenu: false).Forget();
            else if (dollPos is not null)
                PlaceDollTriggerable(dollPos);
            (record.DollSkin, dollSkinNameText.Text, dollSkinDescText.Text) = (skinId, name, description);
        }
        SaveStateManager.savePlayerDataChanges();
    }

    /// <summary>Shows Purrkin in a skin at a place; from the main menu an existing model is only moved there.</summary>
    public Task ShowPurrkinSkin(string skinId, SceneObject targetPos, bool fromMainMenu) =>
        purrkinModel.Show(skinId, targetPos, fromMainMenu);

    public Task ShowDollSkin(string skinId, SceneObject targetPos, bool fromMainMenu) =>
        dollModel.Show(skinId, targetPos, fromMainMenu);

    public PurrkinTriggerableElement? PlacePurrkinTriggerable(SceneObject t) =>
        (PurrkinTriggerableElement?)purrkinModel.Place(t);

    public DollTriggerable? PlaceDollTriggerable(SceneObject t) => (DollTriggerable?)dollModel.Place(t);

    /// <summary>
    /// Brings the light up to its own intensity or down until it is off, from wherever it is, so that a wardrobe
    /// left and opened again in the meantime never ends in the dark or with a dimmer light.
    /// </summary>
    private void FadeLight(bool up)
    {
        if (skinsDirectionalLight is not { } light)
            return;
        lightIntensity ??= light.Intensity;
        if (up)
        {
            light.Intensity = light.Enabled ? light.Intensity : 0;
            light.Enabled = true;
        }
        lightFade?.Cancel();
        lightFade = LightUtils.fade(
            light,
            up ? lightIntensity.Value : 0,
            LightSeconds,
            up ? null : () => light.Enabled = false
        );
    }

    private void Mark(UISkinButtonCtrl button)
    {
        button.MarkAsUsedBy(button.isPurrkinSkin);
        if (button.isPurrkinSkin)
            lastPurrkinSkinButton = button;
        else
            lastDollSkinButton = button;
    }
}

/// <summary>
/// One skin in the wardrobe: its picture, a black silhouette while it is still locked, its name, and the small head of
/// its wearer while worn.
/// </summary>
public sealed class UISkinButtonCtrl : UIElementCtrl
{
    public delegate void Select(UISkinButtonCtrl button, string skinId, bool isPurrkinSkin);

    public event Select? OnSelect;

    public required UISectionButtonCtrl button { get; init; }

    /// <summary>Shown on the skin in use, with the head of the one who wears it.</summary>
    public required UIImage minihead { get; init; }

    public Sprite? purrkinMiniheadSprite { get; init; }

    public Sprite? dollMiniheadSprite { get; init; }

    /// <summary>The skin's full picture.</summary>
    public required UIImage iconImage { get; init; }

    /// <summary>Tells, on a locked skin, what it still asks for.</summary>
    public UIText? requirementText { get; init; }

    public string skinId { get; private set; } = "";

    public bool isPurrkinSkin { get; private set; }

    public bool IsUsable { get; private set; }

    public bool IsMarked => minihead.Object.IsActive;

    public void SetBundleUIData(TriggerableUIInfoData data)
    {
        (skinId, isPurrkinSkin) = (data.Id, UISkinsPanelCtrl.IsPurrkinSkin(data.Id));
        data.RecalculateUnlockedVariables();
        IsUsable = GameSettings.ShowAllSkins || BundleRequirementUtils.AreRequirementsAccomplishedForBundle(data);
        button.SetLabel(data.TranslatedName);
        iconImage.Sprite = data.FullImage;
        iconImage.Color = IsUsable ? Color.White : Color.Black;
        requirementText?.Object.SetActive(!IsUsable);
        requirementText?.Text = IsUsable ? "" : data.RequirementsString;
        ClearUsedBy();
        if (IsUsable)
            button.enable();
        else
            button.disable();
    }

    public void Pressed()
    {
        if (!IsUsable)
            return;
        OnSelect?.Invoke(this, skinId, isPurrkinSkin);
        MarkAsUsedBy(isPurrkinSkin);
    }

    public void MarkAsUsedBy(bool isPurrkin)
    {
        minihead.Sprite = isPurrkin ? purrkinMiniheadSprite : dollMiniheadSprite;
        minihead.Object.SetActive(true);
    }

    public void ClearUsedBy() => minihead.Object.SetActive(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        button.OnClick += Pressed;
    }
}
