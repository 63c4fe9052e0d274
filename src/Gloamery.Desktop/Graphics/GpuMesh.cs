/*
 * Holds a vertex array and its buffers, used in one of two ways. The constructor with geometry
 * fills vertices and indices once for Draw, while the bare one only describes the vertex layout,
 * and Stream then replaces the vertices at each call. All of it needs the OpenGL context on the
 * calling thread.
 */
using Silk.NET.OpenGL;

namespace Gloamery.Desktop.Graphics;

/// <summary>Triangles in the graphics card's memory.</summary>
internal sealed unsafe class GpuMesh : IGpuObject
{
    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertices;
    private readonly uint indices;
    private readonly uint indexCount;

    /// <summary>An empty buffer for <see cref="Stream"/>.</summary>
    public GpuMesh(GL gl)
    {
        this.gl = gl;
        gl.BindVertexArray(layout = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices = gl.GenBuffer());
        int offset = 0;
        // Floats in each attribute, which must match the layout of Vertex: the byte offsets come
        // out as 0, 12, 24, 32 and 48, and the fields end at 52.
        ReadOnlySpan<int> floatsOfField = [3, 3, 2, 4, 1];
        for (uint field = 0; field < floatsOfField.Length; field++)
        {
            int floats = floatsOfField[(int)field];
            gl.EnableVertexAttribArray(field);
            gl.VertexAttribPointer(
                field,
                floats,
                VertexAttribPointerType.Float,
                false,
                (uint)sizeof(Vertex),
                (void*)offset
            );
            offset += floats * sizeof(float);
        }
    }

    public GpuMesh(GL gl, Geometry geometry)
        : this(gl)
    {
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, geometry.Vertices, BufferUsageARB.StaticDraw);
        // The vertex array is still bound from the chained constructor and remembers this index
        // buffer, so Draw has to bind only the layout.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices = gl.GenBuffer());
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, geometry.Indices, BufferUsageARB.StaticDraw);
        indexCount = (uint)geometry.Indices.Length;
        Bytes = (long)geometry.Vertices.Length * sizeof(Vertex) + geometry.Indices.Length * sizeof(int);
        (Min, Max) = geometry.Bounds();
    }

    public Vector3 Min { get; }
    public Vector3 Max { get; }
    public int Triangles => (int)indexCount / 3;
    public long Bytes { get; }

    public void Draw()
    {
        gl.BindVertexArray(layout);
        gl.DrawElements(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null);
    }

    /// <summary>Draws triangles that are new in every frame.</summary>
    public void Stream(ReadOnlySpan<Vertex> triangles)
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, triangles, BufferUsageARB.StreamDraw);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)triangles.Length);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        // A mesh made for Stream has no index buffer; OpenGL ignores the 0 in its place.
        gl.DeleteBuffers([vertices, indices]);
    }
}
