namespace Gloamery.Game.Menus;

/// <summary>The memories: the story's cutscenes, to see again once they have been seen.</summary>
public sealed class UIMemoriesPanelCtrl : UILevelSelectionPanelCtrl
{
    protected override IEnumerable<BundleUIInfoData> ListedBundles() =>
        Managers.resourceManager.GetMemoriesUIData().OrderBy(memory => memory.Order);
}

/// <summary>A memory in its row.</summary>
public sealed class UICutsceneButtonCtrl : UIBundleButtonCtrl;
