namespace Gloamery.Scenes.Screens;

/// <summary>What the names in a text's markup look like, on paper and against the night.</summary>
public static class TextStyles
{
    public static StyleSheet OnPaper { get; } = Sheet(Palette.Teal, Palette.Berry, Color.Hex(0x1f62b8));

    public static StyleSheet OnNight { get; } = Sheet(Palette.Amber, Palette.Rose, Palette.Mint);

    private static StyleSheet Sheet(Color hint, Color enemy, Color link) =>
        new(
            new Dictionary<string, TextStyle>
            {
                ["hint"] = new(hint, Bold: true),
                ["enemy"] = new(enemy, Bold: true),
                ["link"] = new(link, Underline: true),
            },
            name => ControlIcons.Find(name) ?? Pictures.Find(name) ?? Bundled.FindSprite(name)
        );
}
