namespace Gloamery.Engine.UI;

/// <summary>What happened to which object. <c>Pointer</c> is its screen position when a pointer did it.</summary>
public sealed record UIEvent(SceneObject Target, int Player = 0, Vector2? Pointer = null);
