/*
 * Wraps one OpenGL texture, either left blank to be drawn into or filled from a bitmap with
 * smaller copies for distance. The bitmap constructor builds on the blank one and uploads into the
 * storage that it made. Uploads and parameters act on whatever is bound to the active unit, so
 * Bind has to come before them.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Gloamery.Desktop.Graphics;

/// <summary>A picture in the graphics card's memory.</summary>
internal sealed unsafe class GpuTexture : IGpuObject
{
    private readonly GL gl;

    /// <summary>An empty texture to draw into.</summary>
    public GpuTexture(GL gl, int width, int height, bool depth = false)
    {
        this.gl = gl;
        Handle = gl.GenTexture();
        Bytes = 4L * width * height;
        Bind();
        (InternalFormat stored, PixelFormat format, PixelType type) = depth
            ? (InternalFormat.Depth24Stencil8, PixelFormat.DepthStencil, PixelType.UnsignedInt248)
            : (InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte);
        gl.TexImage2D(TextureTarget.Texture2D, 0, stored, (uint)width, (uint)height, 0, format, type, null);
        // The default filter expects mipmaps, and without them the texture would count as
        // incomplete.
        Set(TextureParameterName.TextureMinFilter, depth ? GLEnum.Nearest : GLEnum.Linear);
        Set(TextureParameterName.TextureMagFilter, depth ? GLEnum.Nearest : GLEnum.Linear);
        Set(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
    }

    /// <param name="pixels">Premultiplied RGBA, top row first.</param>
    public GpuTexture(GL gl, SKBitmap pixels)
        : this(gl, pixels.Width, pixels.Height)
    {
        // Skia works on the same context and may leave another value here; 0 means rows as long as
        // the picture is wide.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.TexSubImage2D(
            TextureTarget.Texture2D,
            0,
            0,
            0,
            (uint)pixels.Width,
            (uint)pixels.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            (void*)pixels.GetPixels()
        );
        gl.GenerateMipmap(TextureTarget.Texture2D);
        // Each level has a quarter of the pixels of the one before, a third more in all: 256 by
        // 256 goes from 262144 to 349525 bytes.
        Bytes = Bytes * 4 / 3;
        Set(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapNearest);
    }

    public uint Handle { get; }

    /// <summary>About what its pixels take, smaller pictures for distance included.</summary>
    public long Bytes { get; private set; }

    public void Bind(int unit = 0)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        // A sampler object left on the unit would override the texture's own filters and wrapping.
        gl.BindSampler((uint)unit, 0);
        gl.BindTexture(TextureTarget.Texture2D, Handle);
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    private void Set(TextureParameterName name, GLEnum value) =>
        gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
}
