namespace Gloamery.Engine.Scenes;

/// <summary>A named group of objects that is loaded and unloaded as one.</summary>
public sealed class Scene(string name)
{
    public string Name { get; } = name;

    /// <summary>Scaled time at which the scene was loaded.</summary>
    public double LoadedAt { get; } = Time.Scaled;

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];
}
