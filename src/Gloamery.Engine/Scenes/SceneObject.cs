namespace Gloamery.Engine.Scenes;

/// <summary>A named, placed node of a scene that carries components and children.</summary>
public sealed partial class SceneObject : IDestroyable
{
    public const string DefaultLayer = "Default";

    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];

    /// <summary>Makes an object under a parent, or at the root of the scene being built (else the active one).</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Parent = parent;
        Scene = parent?.Scene ?? World.State.SceneForNewObjects;
        Layer = parent?.Layer ?? DefaultLayer;
        IsActiveInWorld = parent?.IsActiveInWorld ?? true;
        Siblings.Add(this);
    }

    public string Name { get; set; }

    public string? Tag { get; set; }

    /// <summary>The layer's name; a new object starts on its parent's.</summary>
    public string Layer { get; set; }

    public Scene Scene { get; private set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch; see also <see cref="IsActiveInWorld"/>.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The object and all of its ancestors are active.</summary>
    public bool IsActiveInWorld { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The place among its siblings; a value out of range means the nearest end.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    internal int Deactivations { get; private set; }

    private List<SceneObject> Siblings => Parent?.children ?? Scene.RootList;

    public SceneObject AddChild(string name) => new(name, this);

    public SceneObject AddChild(string name, Vector3 localPosition, Vector3 localEulerAngles = default) =>
        new(name, this) { LocalPosition = localPosition, LocalEulerAngles = localEulerAngles };

    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        component.Object = this;
        World.State.Lifecycle.Admit(component);
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>The first component of a class or interface, or null.</summary>
    public T? Find<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The first such component on this object or the nearest ancestor that has one.</summary>
    public T? FindAbove<T>()
        where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first such component on this object or below it, depth first.</summary>
    public T? FindBelow<T>(bool includeInactive = false)
        where T : class => AllBelow<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> AllBelow<T>(bool includeInactive = false)
        where T : class => Subtree(includeInactive).SelectMany(node => node.components.OfType<T>());

    /// <summary>The first descendant with a name, active or not.</summary>
    public SceneObject? FindChild(string name) => Subtree(true).Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>This object and its descendants, depth first; branches that are switched off only when asked for.</summary>
    public IEnumerable<SceneObject> Subtree(bool includeInactive = false)
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node.children[i].IsActive)
                    pending.Push(node.children[i]);
            }
        }
    }

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsUnder(SceneObject ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    public void SetActive(bool active)
    {
        IsActive = active;
        RefreshActivity();
    }

    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent is not null && parent.IsUnder(this))
            throw new ArgumentException($"{this} cannot go under its own descendant {parent}.", nameof(parent));

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Siblings.Remove(this);
        Parent = parent;
        foreach (var node in Subtree(true))
            node.Scene = parent?.Scene ?? Scene;
        Siblings.Add(this);
        InvalidatePose();
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            LocalScale = scale / (parent?.WorldScale ?? Vector3.One);
        }
        RefreshActivity();
    }

    /// <summary>Lifts the object out of its scene, so that scene changes leave it alone.</summary>
    public void KeepAcrossScenes()
    {
        Siblings.Remove(this);
        Parent = null;
        Scene = World.State.Lasting;
        SetParent(null);
    }

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy() => World.State.Doom(this);

    /// <summary>Takes the children away at once, so that new ones can be laid out, and destroys them.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.SetActive(false);
            child.SetParent(null);
            child.Destroy();
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Every component is told while all of the objects still exist; only then do they test as absent.</summary>
    internal static void DestroyNow(IEnumerable<SceneObject> roots)
    {
        var nodes = roots.Where(root => !root.IsDestroyed).SelectMany(root => root.Subtree(true)).ToList();
        var ending = nodes.SelectMany(node => node.components).ToList();
        ending.ForEach(component => component.End());
        ending.ForEach(component => component.IsDestroyed = true);
        foreach (var node in nodes)
        {
            node.IsDestroyed = true;
            node.IsActiveInWorld = false;
            if (!node.Parent.Exists() && node.Parent is not null)
                continue;
            node.Siblings.Remove(node);
        }
    }

    internal void Remove(Component component)
    {
        component.End();
        component.IsDestroyed = true;
        components.Remove(component);
    }

    private void RefreshActivity()
    {
        var active = IsActive && !IsDestroyed && (Parent?.IsActiveInWorld ?? true);
        if (active == IsActiveInWorld)
            return;

        // The whole branch is switched before any component hears of it, so each sees a consistent world.
        var branch = Subtree().ToList();
        foreach (var node in branch)
        {
            node.IsActiveInWorld = active;
            node.Deactivations += active ? 0 : 1;
        }
        foreach (var component in branch.SelectMany(node => node.components).ToList())
            component.RefreshRunning();
    }
}
