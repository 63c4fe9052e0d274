namespace Gloamery.Game.Menus;

/// <summary>
/// The wardrobe: the skins of Purrkin and of the doll, each usable once its requirements are met. Choosing one dresses
/// the figure in the room at once and saves the choice.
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

    /// <summary>Dresses the figures in the room in the hero's and the doll's skins; set by the scene.</summary>
    public Action<string, string>? wear { get; set; }

    /// <summary>The colours that stand for a skin on its button; set by the scene.</summary>
    public Func<string, IReadOnlyList<Color>>? coloursOf { get; init; }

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
            button.SetBundleUIData(data, coloursOf?.Invoke(data.Id) ?? []);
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

    public void ApplySkin(string skinId, bool isPurrkin)
    {
        var name = Managers.resourceManager.GetBundleTranslatedName(skinId);
        var description = Managers.resourceManager.GetBundleTranslatedDescription(skinId);
        var record = SaveStateManager.PlayerData;
        if (isPurrkin)
            (record.PurrkinSkin, purrkinSkinNameText.Text, purrkinSkinDescText.Text) = (skinId, name, description);
        else
            (record.DollSkin, dollSkinNameText.Text, dollSkinDescText.Text) = (skinId, name, description);
        SaveStateManager.savePlayerDataChanges();
        wear?.Invoke(record.PurrkinSkin, record.DollSkin);
    }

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

/// <summary>One skin in the wardrobe: its name and colours, dark while it is still locked, and a mark while worn.</summary>
public sealed class UISkinButtonCtrl : UIElementCtrl
{
    public delegate void Select(UISkinButtonCtrl button, string skinId, bool isPurrkinSkin);

    public event Select? OnSelect;

    public required UISectionButtonCtrl button { get; init; }

    /// <summary>Shown on the skin in use.</summary>
    public required SceneObject minihead { get; init; }

    public required IReadOnlyList<UIGraphic> swatches { get; init; }

    /// <summary>Tells, on a locked skin, what it still asks for.</summary>
    public UIText? requirementText { get; init; }

    public string skinId { get; private set; } = "";

    public bool isPurrkinSkin { get; private set; }

    public bool IsUsable { get; private set; }

    public bool IsMarked => minihead.IsActive;

    public void SetBundleUIData(TriggerableUIInfoData data, IReadOnlyList<Color> colours)
    {
        (skinId, isPurrkinSkin) = (data.Id, UISkinsPanelCtrl.IsPurrkinSkin(data.Id));
        data.RecalculateUnlockedVariables();
        IsUsable = GameSettings.ShowAllSkins || BundleRequirementUtils.AreRequirementsAccomplishedForBundle(data);
        button.SetLabel(data.TranslatedName);
        for (var i = 0; i < swatches.Count; i++)
        {
            swatches[i].Object.SetActive(i < colours.Count);
            if (i < colours.Count)
                swatches[i].Color = IsUsable ? colours[i] : Color.Hex(0x2b1740);
        }
        requirementText?.Object.SetActive(!IsUsable);
        requirementText?.Text = IsUsable ? "" : data.RequirementsString.Replace('\n', ' ');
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

    public void MarkAsUsedBy(bool isPurrkin) => minihead.SetActive(true);

    public void ClearUsedBy() => minihead.SetActive(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        button.OnClick += Pressed;
    }
}
