namespace Gloamery.Desktop.Graphics;

/// <summary>
/// What the renderer keeps on the graphics card: the meshes and textures of the game's scenes, and the interface's
/// own cache of pictures, glyphs and shapes. With a software driver all of it is the process's own memory.
/// </summary>
public readonly record struct RendererMemory(GpuShare Meshes, GpuShare Textures, long InterfaceCacheBytes)
{
    public override string ToString() =>
        $"meshes {Meshes}, textures {Textures}, interface cache {InterfaceCacheBytes >> 20} MB";
}
