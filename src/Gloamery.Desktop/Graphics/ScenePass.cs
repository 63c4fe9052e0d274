/*
 * Turns a frame description into a picture by a fixed chain of passes. Sort culls the meshes and
 * shares them among three lists; Draw then paints the solid list, the sky, the fading list, the
 * marks, the clear list and the sparks. The passes share OpenGL state: each relies on the depth
 * mask, blending and culling left by the one before, so a step cannot move without checking them.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Gloamery.Desktop.Graphics;

/// <summary>Draws the world into the bound framebuffer: solids, sky, marks, what is see-through, sparks.</summary>
internal sealed class ScenePass(GL gl, GpuAssets assets, ScreenPasses screen)
{
    private readonly SurfacePainter painter = new(gl, assets);
    private readonly ShaderProgram sparks = new(gl, "sparks");
    private readonly GpuMesh quads = new(gl);
    private readonly List<PlacedMesh> solid = [];
    private readonly List<PlacedMesh> fading = [];
    private readonly List<PlacedMesh> clear = [];
    /// <summary>
    /// True until the first Draw has warmed the painter up in both states, without and with
    /// blending.
    /// </summary>
    private bool isCold = true;

    /// <summary>The triangles of the meshes in the last picture.</summary>
    public int Triangles { get; private set; }

    public void Draw(FrameDescription frame, in ViewState view)
    {
        Sort(frame, view);
        gl.Enable(EnableCap.DepthTest);
        // Equal depth has to pass, because DrawFading draws its meshes a second time at the very
        // depth they have just written.
        gl.DepthFunc(DepthFunction.Lequal);
        // Clearing obeys the depth mask, which the previous Draw left off.
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        painter.Begin(frame, view);
        if (isCold)
            painter.WarmUp(quads);
        DrawAll(frame, CollectionsMarshal.AsSpan(solid));

        // From here on only DrawFading writes depth, so blended things are hidden by solids but do
        // not cut holes in each other.
        gl.DepthMask(false);
        screen.DrawSky(frame, view);

        gl.Enable(EnableCap.Blend);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        if (isCold)
            painter.WarmUp(quads);
        isCold = false;
        DrawFading(frame);
        DrawQuads(frame, view, frame.Marks);
        DrawAll(frame, CollectionsMarshal.AsSpan(clear));
        DrawQuads(frame, view, frame.Sparks);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
    }

    private void Sort(FrameDescription frame, in ViewState view)
    {
        solid.Clear();
        fading.Clear();
        clear.Clear();
        Triangles = 0;
        for (int i = 0; i < frame.Meshes.Count; i++)
        {
            MeshDraw draw = frame.Meshes[i];
            if (assets.Meshes.Get(draw.Mesh) is not { Triangles: > 0 } mesh)
                continue;
            var placed = PlacedMesh.Place(i, mesh, draw.World);
            // The half diagonal of the box serves as the radius of a sphere round it, so a turned
            // mesh is not dropped too early.
            if (!view.Sees(placed.Centre, placed.Half.Length()))
                continue;
            Triangles += mesh.Triangles;
            // By the far side, so that floors and backdrops come after all that stands in front of them.
            float depth = view.ToView(placed.Centre).Z + placed.Half.Length();
            // The ranks are made for an ascending sort. Within one Order, clear meshes at depths 5
            // and 20 get -5 and -20, so the far one comes first. Fading ones go by falling alpha,
            // 0.8 before 0.3, and solids from near to far, which spares hidden pixels.
            if (draw.Blending != Blending.Solid)
                clear.Add(placed with { Rank = (draw.Order, -depth) });
            else if (draw.Color.W < 1)
                fading.Add(placed with { Rank = (-draw.Color.W, depth) });
            else
                solid.Add(placed with { Rank = (0, depth) });
        }
        solid.Sort();
        fading.Sort();
        clear.Sort();
    }

    // Meshes that are equally faded fade as one thing: their depth goes down first, so that no inner surface shows.
    private void DrawFading(FrameDescription frame)
    {
        Span<PlacedMesh> left = CollectionsMarshal.AsSpan(fading);
        gl.Enable(EnableCap.PolygonOffsetFill);
        for (int layer = 1; !left.IsEmpty; layer++)
        {
            // Sorting has put equal alphas side by side, so alphas 0.8, 0.8, 0.3 make a layer of
            // two and then a layer of one.
            int count = 1;
            while (count < left.Length && left[count].Rank.First == left[0].Rank.First)
                count++;
            // Two stages that cross-fade share a floor; the offset keeps them from flickering.
            gl.PolygonOffset(-0.25f * layer, -2 * layer);
            gl.DepthMask(true);
            gl.ColorMask(false, false, false, false);
            DrawAll(frame, left[..count]);
            gl.DepthMask(false);
            // The offset is still that of the depth pass; with another one the depths would no
            // longer match.
            gl.ColorMask(true, true, true, true);
            DrawAll(frame, left[..count]);
            left = left[count..];
        }
        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    private void DrawAll(FrameDescription frame, Span<PlacedMesh> meshes)
    {
        foreach (ref PlacedMesh placed in meshes)
            painter.Draw(frame.Meshes[placed.Index], placed);
        // The painter sets culling for each mesh; the sky and the quads that follow are drawn
        // without it.
        gl.Disable(EnableCap.CullFace);
    }

    private void DrawQuads(FrameDescription frame, in ViewState view, QuadBatch batch)
    {
        if (batch.Vertices.IsEmpty)
            return;
        sparks.Begin(frame, view);
        assets.Textures.Get(SparkAtlas.Texture)?.Bind();
        quads.Stream(batch.Vertices);
    }
}
