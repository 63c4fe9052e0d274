/*
 * Checks that a copy of the game whose data folder is in use says so in the player's language,
 * then asks to quit without loading or creating a record.
 */
namespace Gloamery.Game.Tests.Player;

public sealed class SecondCopyTests
{
    [Theory]
    [InlineData("en_GB", "already open on this data folder")]
    [InlineData("es_ES", "ya está abierto con esta carpeta de datos")]
    public void ACopyWhoseFolderIsHeldSaysSoInThePlayersLanguageAndEndsWithoutARecord(string language, string told)
    {
        using var standIn = new TempFolder();
        using var host = new StartUpHost(("DATA_DIR", standIn.Path));
        SaveStateManager.SetLanguageCode(language);
        // Has to be in place before the title loads, as the title scene leads to the message
        // awaited below.
        host.App.Provide(new DataFolderInUse("/saves/held-by-the-first"));
        World.Load(SceneUtils.TITLE);
        host.RunUntil(() => StartUpHost.Message is not null);

        var text = host.Answer();

        Assert.Contains(told, text);
        Assert.Contains("/saves/held-by-the-first", text);
        Assert.True(host.App.QuitRequested);
        Assert.False(SaveStateManager.IsPlayerDataLoaded());
        Assert.False(SaveStateManager.DoesSaveExist());
    }
}
