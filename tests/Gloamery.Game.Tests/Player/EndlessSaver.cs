namespace Gloamery.Game.Tests.Player;

/// <summary>The test assembly's entry point: a process for <see cref="SaveTests"/> to kill while it saves.</summary>
internal static class EndlessSaver
{
    /// <summary>Earns a note, saves and prints the wallet, until whoever reads that has gone.</summary>
    private static void Main(string[] args)
    {
        using var host = new HeadlessHost(settings: Settings.Empty.With("DATA_DIR", args[0]));
        SaveStateManager.CreateOrLoadExistingPlayerData();
        var inputEnded = Task.Run(Console.In.ReadToEnd);
        while (!inputEnded.IsCompleted)
        {
            SaveStateManager.PlayerData.AddNotesToWallet(1, PlayerNotesTransactionData.REASON_WIN_GAME);
            SaveStateManager.savePlayerDataChanges();
            Console.WriteLine(SaveStateManager.PlayerData.NotesInWallet);
        }
    }
}
