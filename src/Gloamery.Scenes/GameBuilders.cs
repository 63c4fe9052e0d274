namespace Gloamery.Scenes;

/// <summary>Every scene and template of the game.</summary>
public static class GameBuilders
{
    public static BuilderCatalog Catalog { get; } = BuilderCatalog.From(typeof(GameBuilders).Assembly);
}
