/*
 * Bundles a getter and a setter for one material number with a test for which materials have it,
 * so that fades and dissolves share the same tree walks. Named maps a shader property name to one
 * of the fixed instances. SetBelow writes a value at once, while Move tweens towards it and
 * returns the tweens so that a caller can keep their ids.
 */
namespace Gloamery.Game.Presentation;

/// <summary>A number of a material that can be set or tweened on a whole branch of the scene.</summary>
internal sealed record MaterialValue(Func<Material, bool> IsOn, Func<Material, float> Get, Action<Material, float> Set)
{
    public static MaterialValue Alpha { get; } =
        new(_ => true, m => m.Color.A, (m, value) => m.Color = m.Color.WithAlpha(value));

    public static MaterialValue Opacity { get; } = new(_ => true, m => m.Opacity, (m, value) => m.Opacity = value);

    public static MaterialValue Dissolve { get; } =
        new(m => m.Dissolves, m => m.DissolveAmount, (m, value) => m.DissolveAmount = value);

    /// <summary>
    /// Only these names are accepted; an unknown one throws before any material is touched.
    /// </summary>
    public static MaterialValue Named(string property) =>
        property switch
        {
            RenderManager.STANDARD_SHADER_COLOR_PROPERTY => Alpha,
            RenderManager.MATERIAL_OPACITY_PROPERTY => Opacity,
            RenderManager.MATERIAL_DISSOLVE_AMOUNT_PROPERTY => Dissolve,
            _ => throw new ArgumentException($"No material has the property \"{property}\".", nameof(property)),
        };

    /// <summary>Allocates nothing, since monsters dissolve by calling it every frame.</summary>
    public void SetBelow(SceneObject? root, float value)
    {
        if (!root.Exists())
            return;
        for (int i = 0; i < root.Components.Count; i++)
        {
            if (root.Components[i] is Renderer { Material: var material } && IsOn(material))
                Set(material, value);
        }
        for (int i = 0; i < root.Children.Count; i++)
            SetBelow(root.Children[i], value);
    }

    /// <summary>Moves this value on each material below the root that has <paramref name="required"/>.</summary>
    public List<Tween> Move(SceneObject? root, MaterialValue required, float to, float seconds, Ease ease)
    {
        // The filter and the moved value can differ: Alpha.Move with Dissolve as required fades
        // the alpha of only those materials that dissolve.
        List<Tween> tweens = [];
        IEnumerable<Renderer> renderers = root.Exists() ? root.AllBelow<Renderer>(includeInactive: true) : [];
        // Renderers can share a material; taking each material once prevents several tweens from
        // writing the same number.
        foreach (
            Renderer renderer in renderers.Where(each => required.IsOn(each.Material)).DistinctBy(each => each.Material)
        )
        {
            Material material = renderer.Material;
            // With no duration the value is set here and no tween is added, so the returned list
            // can be empty even though materials changed.
            if (seconds <= 0)
                Set(material, to);
            else
                tweens.Add(
                    TweenUtils
                        .value(renderer.Object, Get(material), to, seconds)
                        .OnStep(value => Set(material, value))
                        .WithEase(ease)
                );
        }
        return tweens;
    }
}
