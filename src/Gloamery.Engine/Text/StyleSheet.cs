namespace Gloamery.Engine.Text;

/// <summary>What the names in style and sprite tags stand for. Unknown names change and show nothing.</summary>
public sealed record StyleSheet(IReadOnlyDictionary<string, TextStyle> Styles, Func<string, Sprite?> FindSprite)
{
    public static StyleSheet Empty { get; } = new(new Dictionary<string, TextStyle>(), _ => null);
}
