/*
 * Ties a mesh cache and a texture cache to the frames being drawn. Prepare announces a frame's
 * sources before it is drawn, which starts their slow making on the thread pool, while the upload
 * waits for a cache's Get and needs the OpenGL context. In passing it also clears out what belongs
 * to sources that are gone.
 */
using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Gloamery.Engine.Rendering.Texture;

namespace Gloamery.Desktop.Graphics;

/// <summary>The meshes and textures that the graphics card holds.</summary>
internal sealed class GpuAssets
{
    private const int FramesBetweenSweeps = 120;

    private float detail = 1;
    private int frames;

    public GpuAssets(GL gl)
    {
        Meshes = new(mesh => mesh.Build(detail), geometry => new GpuMesh(gl, geometry));
        Textures = new(
            texture => texture.Rasterize(),
            pixels =>
            {
                using (pixels)
                    return new GpuTexture(gl, pixels);
            }
        );
    }

    public GpuCache<Mesh, Geometry, GpuMesh> Meshes { get; }
    public GpuCache<Texture, SKBitmap, GpuTexture> Textures { get; }

    /// <summary>Frees at once what belongs to sources that are gone, rather than at the next regular sweep.</summary>
    public void Sweep()
    {
        Meshes.Sweep();
        Textures.Sweep();
    }

    public void Prepare(FrameDescription frame)
    {
        bool detailChanged = detail != frame.Quality.MeshDetail;
        // Stored before anything is announced, because the mesh build reads this field when it
        // runs on the pool.
        detail = frame.Quality.MeshDetail;
        if (detailChanged || ++frames % FramesBetweenSweeps == 0)
        {
            // Another detail makes every built mesh stale, so all are dropped and made again;
            // textures do not depend on it.
            Meshes.Sweep(everything: detailChanged);
            Textures.Sweep();
        }
        foreach ((Mesh mesh, Texture? texture) in frame.Upcoming)
            Announce(mesh, texture);
        foreach (MeshDraw draw in frame.Meshes)
            Announce(draw.Mesh, draw.Texture);
    }

    private void Announce(Mesh mesh, Texture? texture)
    {
        Meshes.Announce(mesh);
        if (texture != null)
            Textures.Announce(texture);
    }
}
