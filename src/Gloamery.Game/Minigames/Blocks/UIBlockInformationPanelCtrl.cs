namespace Gloamery.Game.Minigames;

/// <summary>Explains one special kind of block, its name, what it does and its picture, when a level starts.</summary>
public sealed class UIBlockInformationPanelCtrl : UIModalCtrl
{
    public required UIText blockInfoPanelNameText { get; init; }

    public required UIText blockInfoPanelDescText { get; init; }

    public required UIImage blockInfoPanelDescImg { get; init; }

    public required Sprite blockInfo_bombBlock { get; init; }

    public required Sprite blockInfo_pushableStoneBlock { get; init; }

    public required Sprite blockInfo_stoneBlock { get; init; }

    public required Sprite blockInfo_blackHole { get; init; }

    /// <summary>Opens with the texts and picture of a kind; any other kind keeps what the panel showed.</summary>
    public void open(string? typeOfBlock)
    {
        open();
        var shown = typeOfBlock switch
        {
            BlocksKinds.BLACK_HOLE_TYPE => ("blocks.blackHole", blockInfo_blackHole),
            BlocksKinds.STONE_TYPE => ("blocks.stoneBlock", blockInfo_stoneBlock),
            BlocksKinds.PUSHABLE_STONE_TYPE => ("blocks.pushableStone", blockInfo_pushableStoneBlock),
            BlocksKinds.BOMB_TYPE => ("blocks.bombBlock", blockInfo_bombBlock),
            _ => ((string, Sprite)?)null,
        };
        if (shown is var (key, picture))
            ShowBlockInformationPanel(
                LocalizationManager.getString(key + ".name"),
                LocalizationManager.getString(key + ".explanation"),
                picture
            );
    }

    public void ShowBlockInformationPanel(string blockName, string blockDescription, Sprite blockSprite)
    {
        blockInfoPanelNameText.Text = blockName;
        blockInfoPanelDescText.Text = blockDescription;
        blockInfoPanelDescImg.Sprite = blockSprite;
    }
}
