/*
 * Keeps one framebuffer whose attachments are rebuilt when Bind gets a new size or sample count.
 * With one sample they are textures that a later pass can read; with more they are renderbuffers,
 * whose picture has to go through CopyTo first. The handle outlives a rebuild, but Color and Depth
 * are replaced, so they must be read again after Bind.
 */
using Silk.NET.OpenGL;

namespace Gloamery.Desktop.Graphics;

/// <summary>A picture out of sight that can be drawn into, made again whenever another size is asked for.</summary>
internal sealed class RenderTarget(GL gl, bool hasDepth)
{
    private readonly List<uint> sampleBuffers = [];
    private int samples;

    public uint Handle { get; } = gl.GenFramebuffer();
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Absent, like <see cref="Depth"/>, while the target holds several samples a pixel.</summary>
    public GpuTexture? Color { get; private set; }
    public GpuTexture? Depth { get; private set; }

    public void Bind(int width, int height, int samples = 1)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        // The binding and viewport above are needed even when nothing is rebuilt. At the first
        // call Width is 0 and the clamped width at least 1, so the attachments are sure to be made
        // then.
        if ((width, height, samples) == (Width, Height, this.samples))
            return;
        (Width, Height, this.samples) = (width, height, samples);
        Color?.Dispose();
        Depth?.Dispose();
        sampleBuffers.ForEach(gl.DeleteRenderbuffer);
        sampleBuffers.Clear();
        Color = Attach(FramebufferAttachment.ColorAttachment0, depth: false);
        Depth = hasDepth ? Attach(FramebufferAttachment.DepthStencilAttachment, depth: true) : null;
    }

    /// <summary>Copies this picture into a framebuffer of the same size, merging its samples.</summary>
    public void CopyTo(uint framebuffer, bool withDepth)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        ClearBufferMask parts = ClearBufferMask.ColorBufferBit | (withDepth ? ClearBufferMask.DepthBufferBit : 0);
        // Merging samples needs rectangles of equal size, and depth can be copied only with the
        // Nearest filter. Afterwards the destination stays bound for drawing and this target for
        // reading.
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, parts, BlitFramebufferFilter.Nearest);
    }

    /// <summary>
    /// Works on the framebuffer that Bind has just bound, with the size and sample count that it
    /// has just stored, so it cannot run before them.
    /// </summary>
    private GpuTexture? Attach(FramebufferAttachment place, bool depth)
    {
        if (samples == 1)
        {
            var texture = new GpuTexture(gl, Width, Height, depth);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, place, TextureTarget.Texture2D, texture.Handle, 0);
            return texture;
        }
        uint buffer = gl.GenRenderbuffer();
        sampleBuffers.Add(buffer);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        InternalFormat format = depth ? InternalFormat.Depth24Stencil8 : InternalFormat.Rgba8;
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            (uint)samples,
            format,
            (uint)Width,
            (uint)Height
        );
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
        return null;
    }
}
