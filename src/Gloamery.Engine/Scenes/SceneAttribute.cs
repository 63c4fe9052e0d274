namespace Gloamery.Engine.Scenes;

/// <summary>Marks a <c>static void Build()</c> as the builder of a named scene.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
