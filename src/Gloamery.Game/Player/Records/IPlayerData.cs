namespace Gloamery.Game.Player;

/// <summary>One version of the saved player record.</summary>
public interface IPlayerData
{
    /// <summary>This record carried over to the next version; null from the latest.</summary>
    IPlayerData? generateNewSaveVersionFile();

    /// <summary>Rebuilds what is not saved, after a load or a creation.</summary>
    void initialize();

    bool isHashOK();
}
