/*
 * Checks that WebAddresses.Check takes only complete http and https addresses from the settings
 * and throws a FormatException for the rest, such as other schemes, bare paths and an address
 * without a host.
 */
namespace Gloamery.Game.Tests.Localization;

public sealed class WebAddressesTests
{
    [Theory]
    [InlineData("WORKSHOP_SITE", "ftp://gloamery.example/workshop")]
    [InlineData("WORKSHOP_SITE", "javascript:alert(1)")]
    [InlineData("WORKSHOP_SITE", "file:///etc/passwd")]
    [InlineData("WORKSHOP_SITE", "/workshop")]
    [InlineData("WORKSHOP_SITE", "gloamery.example/workshop")]
    [InlineData("SUPPORT_SITE", "mailto:help@gloamery.example")]
    [InlineData("MAKER_SITE", "https://")]
    public void AnAddressThatIsNoWebPageIsRefusedByName(string key, string address)
    {
        var wrong = Assert.Throws<FormatException>(() => WebAddresses.Check(Settings.Empty.With(key, address)));

        // The message has to name both the setting and its value, so that whoever set it can find
        // it.
        Assert.Contains(key, wrong.Message);
        Assert.Contains($"\"{address}\"", wrong.Message);
    }

    [Theory]
    [InlineData("WORKSHOP_SITE", "https://levels.example/make")]
    [InlineData("WORKSHOP_SITE", "http://localhost:8080/workshop")]
    [InlineData("MAKER_SITE", "HTTPS://gloamery.example")]
    public void AWholeWebAddressAndTheDefaultsPass(string key, string address)
    {
        // With no key set, the defaults are checked. Check reports only by throwing, so returning
        // is the proof.
        WebAddresses.Check(Settings.Empty);
        WebAddresses.Check(Settings.Empty.With(key, address));
    }
}
