namespace Gloamery.Engine.Scenes;

/// <summary>A recipe for an object: the builder fills in a fresh root each time.</summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    public SceneObject Instantiate(SceneObject? parent = null) =>
        World.Build(() =>
        {
            var root = new SceneObject(Name, parent);
            build(root);
            return root;
        });

    /// <summary>Instantiates, and answers with the component of that kind on the new root.</summary>
    public T Instantiate<T>(SceneObject? parent = null)
        where T : class => Instantiate(parent).Get<T>();

    public override string ToString() => Name;
}
