namespace Gloamery.Game.CustomLevels;

/// <summary>One entry of the custom levels list: a level to open, or a file that cannot be read.</summary>
public sealed class UICustomLevelButtonCtrl : UIElementCtrl
{
    public delegate void Open(LevelUIInfoData? levelData);

    public delegate void Delete(UICustomLevelButtonCtrl button, string levelId);

    public event Open? OnOpen;
    public event Delete? OnDelete;

    public required UISectionButtonCtrl button { get; init; }
    public required UISectionButtonCtrl deleteButton { get; init; }
    public required UIText levelNameText { get; init; }
    public required UIText authorNameText { get; init; }
    public required UIText errorText { get; init; }
    public required UIImage fullImage { get; init; }
    public required SceneObject cover { get; init; }

    public LevelUIInfoData? levelData { get; private set; }

    /// <summary>The name of the level's file without its extension, which is what deleting removes.</summary>
    public string levelId { get; private set; } = "";

    public void Set(LevelUIInfoData level, string fileName)
    {
        (levelData, levelId) = (level, fileName);
        levelNameText.Text = level.TranslatedNameProtected;
        UICustomLevelPreviewPanelCtrl.ShowAuthor(authorNameText, level);
        fullImage.Sprite = level.FullImage;
        cover.SetActive(true);
        errorText.Object.SetActive(false);
    }

    public void SetLevelWithError(string fileName, string reason)
    {
        (levelData, levelId) = (null, fileName);
        levelNameText.Text = fileName;
        errorText.Text = reason;
        errorText.Object.SetActive(true);
        authorNameText.Object.SetActive(false);
        cover.SetActive(false);
    }

    public void Select() => OnOpen?.Invoke(levelData);

    /// <summary>
    /// Asks first. The answer goes to whoever listened when the question was asked, so that a list rebuilt meanwhile,
    /// by an import that ended, still deletes the level the player said yes to.
    /// </summary>
    public void DoDelete()
    {
        var delete = OnDelete;
        Managers.uIManager.ShowConfirmationModal(
            LocalizationManager.getString("customlevels.delete.title"),
            // The file's name, which is what goes: a level's own name may be shared by several files.
            LocalizationManager.getString("customlevels.delete.body", levelId),
            () => delete?.Invoke(this, levelId)
        );
    }

    public void DetachHandlers()
    {
        OnOpen = null;
        OnDelete = null;
    }
}
