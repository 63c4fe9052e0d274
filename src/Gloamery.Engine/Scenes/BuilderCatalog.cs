/*
 * Finds builder methods by reflection and keeps them as delegates under their names. From scans
 * the assemblies once and fills a new catalog, and lookups afterwards only read the dictionaries.
 * WithScene copies instead of editing, so a catalog no longer changes once it has been handed out.
 */
using System.Reflection;

namespace Gloamery.Engine.Scenes;

/// <summary>The scene and template builders of a game, by name. Case does not matter.</summary>
public sealed class BuilderCatalog
{
    private readonly Dictionary<string, Action> scenes = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Template> templates = new(StringComparer.OrdinalIgnoreCase);

    private BuilderCatalog() { }

    public static BuilderCatalog Empty { get; } = new();

    public IEnumerable<string> SceneNames => scenes.Keys;

    public IEnumerable<Template> Templates => templates.Values;

    /// <summary>Collects the methods marked with <see cref="SceneAttribute"/> or <see cref="TemplateAttribute"/>.</summary>
    public static BuilderCatalog From(params Assembly[] assemblies)
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var catalog = new BuilderCatalog();
        foreach (
            var method in assemblies
                .SelectMany(assembly => assembly.GetTypes())
                .SelectMany(type => type.GetMethods(Statics))
        )
        {
            // One method may carry several scene names. Add throws when two builders share a name,
            // even if only the case differs, and CreateDelegate throws when the method's signature
            // does not fit.
            foreach (var scene in method.GetCustomAttributes<SceneAttribute>())
                catalog.scenes.Add(scene.Name, method.CreateDelegate<Action>());
            foreach (var template in method.GetCustomAttributes<TemplateAttribute>())
                catalog.templates.Add(
                    template.Name,
                    new Template(template.Name, method.CreateDelegate<Action<SceneObject>>())
                );
        }
        return catalog;
    }

    /// <summary>A copy in which another builder makes that scene, so that a test can stop short of it.</summary>
    public BuilderCatalog WithScene(string name, Action build)
    {
        // Both dictionaries are copied because the source may be shared, as Empty is.
        var copy = new BuilderCatalog();
        foreach (var (key, scene) in scenes)
            copy.scenes[key] = scene;
        foreach (var (key, template) in templates)
            copy.templates[key] = template;
        // The indexer replaces a scene of that name or adds a new one, where Add would throw.
        copy.scenes[name] = build;
        return copy;
    }

    public Template? FindTemplate(string name) => templates.GetValueOrDefault(name);

    /// <summary>
    /// An unknown scene name throws, whereas FindTemplate returns null for an unknown template.
    /// </summary>
    public Action GetScene(string name) =>
        scenes.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"No builder makes the scene \"{name}\".");
}
