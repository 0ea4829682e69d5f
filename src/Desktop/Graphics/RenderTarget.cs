namespace Chimetown.Desktop;

enum TargetPurpose { Result, Smoothed, Scene, Filtered }

/// <summary>Colour and depth to draw into: the window's own, or a pair off the screen.</summary>
sealed unsafe class RenderTarget : IDisposable
{
    const int SmoothSamples = 4;

    readonly uint framebuffer, colorBuffer, depthBuffer;

    /// <summary>The depth of another target of the same size, which that one frees.</summary>
    readonly bool borrowsDepth;

    /// <param name="depthOf">
    /// A target of the same size whose depth this one uses too: for targets drawn one after the other, never at once.
    /// </param>
    /// <param name="hasDepth">Off for a target that is only blended onto, as the UI is, which spares the memory of a depth buffer.</param>
    public RenderTarget(int width, int height, TargetPurpose purpose, RenderTarget? depthOf = null, bool hasDepth = true)
    {
        (Width, Height, Purpose) = (width, height, purpose);
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer = Gl.Make(Gl.GenFramebuffers));
        var samples = purpose == TargetPurpose.Smoothed ? SmoothSamples : 0;
        if (depthOf is not null && (depthOf.Width, depthOf.Height) == (width, height) && samples == 0)
        {
            (depthBuffer, DepthTexture, borrowsDepth) = (depthOf.depthBuffer, depthOf.DepthTexture, true);
            if (DepthTexture != 0) Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, DepthTexture, 0);
            else Gl.FramebufferRenderbuffer(Gl.Framebuffer, Gl.DepthAttachment, Gl.Renderbuffer, depthBuffer);
        }
        else if (hasDepth && purpose == TargetPurpose.Scene && samples == 0)
            Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, DepthTexture = MakeDepth(width, height), 0);
        else if (hasDepth) depthBuffer = AttachBuffer(Gl.DepthAttachment, Gl.Depth24, samples);
        if (samples > 0)
        {
            colorBuffer = AttachBuffer(Gl.ColorAttachment, Gl.Rgba8, samples);
            return;
        }

        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, ColorTexture = MakeColor(width, height), 0);
    }

    RenderTarget() { }

    public int Width { get; private init; }
    public int Height { get; private init; }
    public TargetPurpose Purpose { get; }
    public uint ColorTexture { get; private set; }

    /// <summary>
    /// The depth as a texture that the camera filters read, for a scene's own picture (its own or the one it borrows); 0 where the
    /// depth is a plain buffer.
    /// </summary>
    public uint DepthTexture { get; }

    public int LastUsed { get; set; }

    public Rect Whole => new(0, 0, Width, Height);

    public static RenderTarget Window(int width, int height) => new() { Width = width, Height = height };

    /// <summary>
    /// The longest side of a target that the driver makes: a texture, a depth buffer and a view of it each have a largest
    /// size, and a target asked to be larger gets no memory, and draws nothing.
    /// </summary>
    public static int LongestSide
    {
        get
        {
            if (longestSide > 0) return longestSide;
            const uint MaxTextureSize = 0x0D33, MaxRenderbufferSize = 0x84E8, MaxViewportDims = 0x0D3A;
            var read = (delegate* unmanaged<uint, int*, void>)Gl.Address("GetIntegerv");
            int texture = 0, depth = 0;
            var view = stackalloc int[2];
            read(MaxTextureSize, &texture);
            read(MaxRenderbufferSize, &depth);
            read(MaxViewportDims, view);
            var longest = Math.Min(Math.Min(texture, depth), Math.Min(view[0], view[1]));
            return longestSide = longest > 0 ? longest : int.MaxValue;
        }
    }

    static int longestSide;

    /// <summary>Sends all drawing and clearing to that area.</summary>
    public void Open(Rect area)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Gl.Viewport((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        Gl.Scissor((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        Gl.Switch(Gl.ScissorTest, area != Whole);
    }

    /// <summary>Clears the open area's depth, and its colour if one is given.</summary>
    /// <remarks>
    /// Nothing draws with the stencil, but the window's shares a word with each depth value, and clearing the depth alone would
    /// have to keep those bits: a software renderer then reads every pixel before it writes it.
    /// </remarks>
    public static void Clear(Color? color)
    {
        if (color is { } fill) Gl.ClearColor(fill.R * fill.A, fill.G * fill.A, fill.B * fill.A, fill.A);
        Gl.DepthMask(1);
        Device.ForgetState();
        Gl.Clear(color is null ? Gl.DepthBit | Gl.StencilBit : Gl.DepthBit | Gl.StencilBit | Gl.ColorBit);
    }

    /// <param name="withDepth">Also copies the depth into a target of the same size that keeps it as a texture.</param>
    public void CopyTo(RenderTarget other, Rect area, bool withDepth = false)
    {
        Gl.Disable(Gl.ScissorTest);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, other.framebuffer);
        var filter = area.Size == Whole.Size ? Gl.Nearest : Gl.Linear;
        var depth = withDepth && other.DepthTexture != 0 && area == other.Whole && area.Size == Whole.Size ? Gl.DepthBit : 0;
        Gl.BlitFramebuffer(0, 0, Width, Height, (int)area.X, (int)area.Y, (int)area.Max.X, (int)area.Max.Y, Gl.ColorBit | depth, filter);
    }

    /// <summary>Replaces the texture's size and pixels, with straight alpha.</summary>
    public void ReadInto(Texture texture)
    {
        if ((texture.Width, texture.Height) != (Width, Height)) texture.Resize(Width, Height);
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        fixed (PackedColor* pixels = texture.Pixels) Gl.ReadPixels(0, 0, Width, Height, Gl.Rgba, Gl.UnsignedByte, pixels);
        foreach (ref var pixel in texture.Pixels.AsSpan())
        {
            if (pixel.A is > 0 and < 255) pixel = ((Color)pixel).Shaded(255f / pixel.A);
        }

        texture.Apply();
    }

    /// <summary>A blank colour texture to draw into, for a target of this size.</summary>
    public static uint MakeColor(int width, int height)
    {
        Device.ForgetTextures();
        uint texture;
        Gl.BindTexture(Gl.Texture2D, texture = Gl.Make(Gl.GenTextures));
        GpuTexture.Allocate(width, height);
        GpuTexture.SetSampling(Gl.Linear, Gl.Linear, Gl.ClampToEdge);
        Device.ForgetTextures();
        return texture;
    }

    static uint MakeDepth(int width, int height)
    {
        Device.ForgetTextures();
        uint texture;
        Gl.BindTexture(Gl.Texture2D, texture = Gl.Make(Gl.GenTextures));
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Depth24, width, height, 0, Gl.Depth, Gl.UnsignedInt, null);
        GpuTexture.SetSampling(Gl.Nearest, Gl.Nearest, Gl.ClampToEdge);
        Device.ForgetTextures();
        return texture;
    }

    /// <summary>Frees a colour texture that <see cref="MakeColor"/> made and no target draws into.</summary>
    public static void FreeColor(uint texture)
    {
        Gl.Free(Gl.DeleteTextures, texture);
        Device.ForgetTextures();
    }

    /// <summary>Draws into this colour texture from now on, which must be of the target's size, and gives the one that it had.</summary>
    public uint SwapColor(uint texture)
    {
        var old = ColorTexture;
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, ColorTexture = texture, 0);
        return old;
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteFramebuffers, framebuffer);
        if (!borrowsDepth)
        {
            Gl.Free(Gl.DeleteRenderbuffers, depthBuffer);
            Gl.Free(Gl.DeleteTextures, DepthTexture);
        }

        Gl.Free(Gl.DeleteRenderbuffers, colorBuffer);
        Gl.Free(Gl.DeleteTextures, ColorTexture);
        Device.ForgetTextures();
    }

    uint AttachBuffer(uint attachment, uint storage, int samples)
    {
        var buffer = Gl.Make(Gl.GenRenderbuffers);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, storage, Width, Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
        return buffer;
    }
}
