namespace Gloamery.Engine.Scenes;

/// <summary>A recipe for an object.</summary>
public sealed class Template
{
    private readonly Func<SceneObject?, SceneObject> make;

    /// <summary>The builder fills in a fresh root each time.</summary>
    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        make = parent =>
        {
            var root = new SceneObject(name, parent);
            build(root);
            return root;
        };
    }

    private Template(Func<SceneObject?, SceneObject> make, string name) => (this.make, Name) = (make, name);

    public string Name { get; }

    /// <summary>The builder makes the root too, under the parent that it is given.</summary>
    public static Template Under(string name, Func<SceneObject?, SceneObject> make) => new(make, name);

    public SceneObject Instantiate(SceneObject? parent = null) => World.Build(() => make(parent));

    /// <summary>Instantiates, and answers with the component of that kind on the new root.</summary>
    public T Instantiate<T>(SceneObject? parent = null)
        where T : class => Instantiate(parent).Get<T>();

    public override string ToString() => Name;
}
