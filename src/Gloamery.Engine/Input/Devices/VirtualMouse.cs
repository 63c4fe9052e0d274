namespace Gloamery.Engine.Input;

/// <summary>A mouse that the game moves itself. Bindings to a real mouse hear it too.</summary>
public sealed class VirtualMouse(string name) : Mouse("VirtualMouse", name)
{
    public override bool IsVirtual => true;

    public override bool HasLayout(string layout) => layout is "VirtualMouse" or "Mouse";

    /// <summary>Moves the pointer at once, without waiting for the input phase.</summary>
    public void Warp(Vector2 position) => Write(Position, position);
}
