namespace Gloamery.Game.Monsters;

/// <summary>One picture stuck on a monster's face. It moves and hides with the monster that wears it.</summary>
public sealed class MemeSpriteCtrl : Component
{
    /// <summary>The flat card that shows the picture, lit by nothing but itself.</summary>
    public required MeshRenderer picture { get; init; }

    /// <summary>
    /// Hidden, on the anchor, or at the scene's root for a face that no monster of the level wears, and showing the
    /// sprite in its own proportions.
    /// </summary>
    public void Initialize(SceneObject? target, Sprite? sprite)
    {
        Object.SetActive(false);
        Object.SetParent(target);
        (Object.LocalPosition, Object.LocalRotation, Object.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One
        );
        if (sprite is null)
            return;
        var material = picture.Material.Copy();
        material.Texture = Texture.From(sprite);
        picture.Material = material;
        picture.Object.LocalScale = new Vector3(1, sprite.Size.Y / MathF.Max(1, sprite.Size.X), 1);
    }

    public void Toggle() => Object.SetActive(!Object.IsActive);

    public void Hide() => Object.SetActive(false);
}
