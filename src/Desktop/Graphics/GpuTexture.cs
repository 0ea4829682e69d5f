namespace Chimetown.Desktop;

/// <summary>The graphics card's copy of a texture, or the target behind a <see cref="RenderTexture"/>.</summary>
sealed unsafe class GpuTexture : IDisposable
{
    uint id;
    long bytes;
    RenderTarget? target;
    int version = -1;
    bool hasMipmaps, halved;
    (uint Shrunk, uint Enlarged, uint Wrap) sampling;

    public int LastUsed { get; set; }

    /// <summary>Whether the card holds mip levels of the texture, as it was last drawn.</summary>
    public bool IsMipmapped => hasMipmaps;

    /// <summary>What the card holds, as last uploaded: a third more with mip levels, and nothing before the first upload.</summary>
    public long Bytes => target is not null ? 0 : hasMipmaps ? bytes * 4 / 3 : bytes;

    /// <summary>Where pixels wait on their way to a texture.</summary>
    static uint unpacking;

    /// <summary>
    /// Makes storage for the texture that is bound. Pixels go by way of a buffer: a driver on a thread of its own queues that,
    /// where it would finish all its queued work before reading pixels straight from memory.
    /// </summary>
    public static void Allocate(int width, int height, ReadOnlySpan<PackedColor> pixels = default)
    {
        if (pixels.IsEmpty)
        {
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, null);
            return;
        }

        Unpack(pixels);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, null);
        Unpacked();
    }

    /// <summary>Writes patches into the texture that is bound, by the same way as <see cref="Allocate"/>.</summary>
    static void Write(List<TexturePatch> patches)
    {
        foreach (var patch in patches)
        {
            Unpack(patch.Block());
            Gl.TexSubImage2D(Gl.Texture2D, 0, patch.X, patch.Y, patch.Width, patch.Height, Gl.Rgba, Gl.UnsignedByte, null);
            Unpacked();
        }
    }

    static void Unpack(ReadOnlySpan<PackedColor> pixels)
    {
        if (unpacking == 0) unpacking = Gl.Make(Gl.GenBuffers);
        GpuMesh.Fill(Gl.PixelUnpackBuffer, unpacking, pixels, Gl.StreamDraw);
    }

    // Emptied once the texture has them, or the buffer would hold a second copy of the last pixels uploaded until the next.
    static void Unpacked()
    {
        Gl.BufferData(Gl.PixelUnpackBuffer, 0, null, Gl.StreamDraw);
        Gl.BindBuffer(Gl.PixelUnpackBuffer, 0);
    }

    /// <summary>Sets how the texture that is bound is read.</summary>
    public static void SetSampling(uint shrunk, uint enlarged, uint wrap)
    {
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, shrunk);
        Gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, enlarged);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapS, wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapT, wrap);
    }

    public RenderTarget TargetFor(RenderTexture texture)
    {
        if (target is not null && (target.Width, target.Height) == (texture.Width, texture.Height)) return target;
        target?.Dispose();
        return target = new(texture.Width, texture.Height, TargetPurpose.Result);
    }

    /// <summary>
    /// Binds the copy to the active unit, unless it is the one <paramref name="bound"/> there, and brings it up to date. Draws
    /// waiting to be joined are sent before anything changes.
    /// </summary>
    /// <returns>The copy's name in the driver.</returns>
    public uint Bind(Texture texture, bool mipmapped, bool isSoftware, uint bound)
    {
        if (target is not null)
        {
            if (bound == target.ColorTexture) return bound;
            Device.Settle();
            Gl.BindTexture(Gl.Texture2D, target.ColorTexture);
            return target.ColorTexture;
        }

        if (id == 0) id = Gl.Make(Gl.GenTextures);
        var wanted = Sampling(texture, mipmapped, isSoftware);
        var half = Quality.HalfTextures && (hasMipmaps || texture.Smooth) && mipmapped;
        var patched = texture.TakesPatches && texture.HasPatches;
        if (bound == id && version == texture.Version && !patched && (hasMipmaps || !texture.Smooth || !mipmapped) && half == halved
            && wanted == sampling) return id;
        Device.Settle();
        if (bound != id) Gl.BindTexture(Gl.Texture2D, id);
        if (version != texture.Version)
        {
            if (texture.PixelsReleased) throw new InvalidOperationException($"{texture.Name} has no pixels left to upload.");
            (version, hasMipmaps, bytes) = (texture.Version, false, texture.Pixels.Length * 4L);
            SetHalved(false);
            Allocate(texture.Width, texture.Height, texture.Pixels);
        }
        else if (patched)
        {
            Write(texture.TakePatches());

            // The levels below are made again from the whole first level, which a halved texture would otherwise skip.
            if (hasMipmaps)
            {
                SetHalved(false);
                Gl.GenerateMipmap(Gl.Texture2D);
            }
        }

        if (!hasMipmaps && texture.Smooth && mipmapped)
        {
            hasMipmaps = true;
            Gl.GenerateMipmap(Gl.Texture2D);

            // Both keep a sign legible from the side. The proper way is too slow in software.
            if (!isSoftware) Gl.TexParameteri(Gl.Texture2D, Gl.Anisotropy, 8);
            else if (!texture.Repeats) Gl.TexParameteri(Gl.Texture2D, Gl.MipBias, unchecked((uint)-1));
        }

        SetHalved(Quality.HalfTextures && hasMipmaps && mipmapped);
        if (wanted == sampling) return id;
        sampling = wanted;
        SetSampling(sampling.Shrunk, sampling.Enlarged, sampling.Wrap);
        return id;
    }

    /// <summary>Whether the card has the texture's pixels as they now stand.</summary>
    public bool Holds(Texture texture) => target is null && id != 0 && version == texture.Version;

    /// <summary>
    /// Lets the pixels of a finished texture, or of one that takes patches, go once the card has them, keeping its copy from then
    /// on; false where the pixels must stay.
    /// </summary>
    public bool LetsPixelsGo(Texture texture) =>
        (texture.IsFinished || texture.TakesPatches) && !texture.PixelsReleased && Holds(texture) && texture.TryReleasePixels(version);

    static (uint Shrunk, uint Enlarged, uint Wrap) Sampling(Texture texture, bool mipmapped, bool isSoftware)
    {
        var filterWhenShrunk = !mipmapped ? Gl.Linear : isSoftware ? Gl.LinearNearestMip : Gl.LinearBlendedMips;
        var wrap = texture.Repeats ? Gl.Repeat : Gl.ClampToEdge;
        return texture.Smooth ? (filterWhenShrunk, Gl.Linear, wrap) : (Gl.Nearest, Gl.Nearest, wrap);
    }

    public void Dispose()
    {
        target?.Dispose();
        Gl.Free(Gl.DeleteTextures, id);
        Device.ForgetTextures();
    }

    void SetHalved(bool half)
    {
        if (half != halved) Gl.TexParameteri(Gl.Texture2D, Gl.BaseLevel, (halved = half) ? 1u : 0u);
    }
}
