namespace Gloamery.Engine.UI;

/// <summary>Fades, locks or lets the pointer through an object together with all its descendants.</summary>
public sealed class UIGroup : Component
{
    /// <summary>Multiplies with the groups above; clamped only when drawn.</summary>
    public float Alpha { get; set; } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether every group on and above an object is interactable.</summary>
    public static bool Allows(SceneObject target)
    {
        for (var at = target; at is not null; at = at.Parent)
        {
            if (at.Find<UIGroup>() is { Interactable: false })
            {
                return false;
            }
        }
        return true;
    }
}
