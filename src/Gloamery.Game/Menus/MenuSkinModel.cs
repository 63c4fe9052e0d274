namespace Gloamery.Game.Menus;

/// <summary>
/// The one model of a character in the menu, made from its skin's template. Wearing another skin lets the old one's
/// bundle go and makes the model anew; a model still loading when another skin is chosen is dropped as it arrives,
/// so that the last choice is the one worn and there is never a second model.
/// </summary>
public sealed class MenuSkinModel(Action<TriggerableElement> freeze)
{
    private SceneObject? place;
    private string? loading;

    /// <summary>The model now in the menu, or null.</summary>
    public TriggerableElement? instance { get; private set; }

    /// <summary>The skin that <see cref="instance"/> wears.</summary>
    public string? skinId { get; private set; }

    /// <summary>Raised when a new model is in place, for the scene to pose it.</summary>
    public event Action<TriggerableElement, string>? OnMade;

    /// <summary>
    /// Puts the model in a skin at a place. From the main menu an existing model (or one on its way) is only moved;
    /// otherwise a model in another skin is replaced.
    /// </summary>
    public async Task Show(string skin, SceneObject targetPos, bool fromMainMenu)
    {
        place = targetPos;
        if ((fromMainMenu && (instance.Exists() || loading is not null)) || (instance.Exists() && skinId == skin))
        {
            Place(targetPos);
            return;
        }
        Release();
        loading = skin;
        var template = await Managers.resourceManager.LoadSkinPrefab(skin);
        if (loading != skin || place is not { } at || !at.Exists())
        {
            // Another skin was chosen meanwhile, or the menu has gone.
            if (skinId != skin)
                Managers.resourceManager.UnloadSkinPrefab(skin);
            return;
        }
        loading = null;
        Make(
            template ?? throw new InvalidOperationException($"No builder makes the template of the skin \"{skin}\"."),
            skin,
            at
        );
    }

    /// <summary>Moves the model to the place and turn of a mark.</summary>
    public TriggerableElement? Place(SceneObject targetPos)
    {
        place = targetPos;
        instance?.Object.SetPose(targetPos);
        return instance;
    }

    private void Make(Template template, string skin, SceneObject at)
    {
        var model = World.Build(() => template.Instantiate<TriggerableElement>(at.Parent));
        (instance, skinId) = (model, skin);
        freeze(model);
        Managers.renderManager.ReApplyShaderToProvided(model.Object);
        Place(at);
        OnMade?.Invoke(model, skin);
    }

    private void Release()
    {
        if (instance is null || skinId is null)
            return;
        Managers.resourceManager.UnloadSkinPrefab(skinId);
        instance.Object.Destroy();
        (instance, skinId) = (null, null);
    }
}
