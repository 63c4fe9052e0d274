namespace Gloamery.Engine.Scenes;

/// <summary>Marks a <c>static void Build(SceneObject root)</c> as the builder of a named template.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
