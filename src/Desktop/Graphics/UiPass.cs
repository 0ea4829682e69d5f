using System.Runtime.InteropServices;

namespace Chimetown.Desktop;

/// <summary>
/// Draws the UI's quads, on the screen or in the world. Use one for each list: it sends only the vertices that changed
/// since its last frame, and a UI at rest sends none.
/// </summary>
/// <remarks>
/// The screen's UI comes last in a frame, when a driver on a thread of its own is still busy with the scene. Its queue is
/// a few dozen kilobytes, so sending a whole HUD there made the game wait for most of the scene before it could go on.
/// </remarks>
sealed unsafe class UiPass
{
    readonly Device device;
    readonly uint layout = Gl.Make(Gl.GenVertexArrays), vertices = Gl.Make(Gl.GenBuffers), indices = Gl.Make(Gl.GenBuffers);
    int quadCapacity;

    /// <summary>What the vertex buffer holds, the first <see cref="sentCount"/> of them; its length is the buffer's size.</summary>
    UiVertex[] sent = [];
    int sentCount;

    /// <summary>The screen's UI at rest; made on the first draw on the screen, for a list drawn in the world has none.</summary>
    UiCache? cache;

    /// <summary>This frame's quads of the screen's list that the picture stands for.</summary>
    (int From, int To, bool Paints) plan;

    public UiPass(Device device)
    {
        this.device = device;
        DescribeVertices(layout, vertices);
    }

    /// <summary>
    /// Sends the list, and paints what of it rests into a picture where that changed. Called before the frame's scene; the new
    /// picture is laid over from the next frame on, and this frame draws all its quads: a software renderer asked to read a
    /// picture in the frame that paints it waits for the whole frame to be filled before it goes on, some 6 ms.
    /// </summary>
    public void PrepareOnScreen(UiDrawList list, RenderTarget screen)
    {
        Upload(list);
        cache ??= new(device);
        plan = cache.Plan(list);
        if (!plan.Paints || plan.To <= plan.From) return;
        cache.BeginPainting();
        DrawQuads(list, plan.From, plan.To, ToClip);
        cache.EndPainting(list, screen);
        plan = (list.QuadCount, list.QuadCount, false);
    }

    /// <summary>Sets up a layout that reads UI vertices from the given buffer.</summary>
    public static void DescribeVertices(uint layout, uint vertices)
    {
        Gl.BindVertexArray(layout);
        Gl.BindBuffer(Gl.ArrayBuffer, vertices);
        foreach (var slot in (uint[])[0, 2, 3]) Gl.EnableVertexAttribArray(slot);
        Gl.VertexAttribPointer(0, 2, Gl.Float, 0, sizeof(UiVertex), 0);
        Gl.VertexAttribPointer(2, 2, Gl.Float, 0, sizeof(UiVertex), sizeof(Vector2));
        Gl.VertexAttribPointer(3, 4, Gl.UnsignedByte, 1, sizeof(UiVertex), 2 * sizeof(Vector2));
    }

    /// <summary>Draws the list over the screen, which is open, after <see cref="PrepareOnScreen"/>: what of it rests is laid over from its picture.</summary>
    public void DrawOnScreen(UiDrawList list)
    {
        var (from, to) = plan.To <= list.QuadCount ? (plan.From, plan.To) : (list.QuadCount, list.QuadCount);
        DrawQuads(list, 0, from, ToClip);
        if (to <= from) return;
        cache!.Lay(ToClip);
        DrawQuads(list, to, list.QuadCount, ToClip);
    }

    static Matrix4x4 ToClip => Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 1) * Matrix4x4.CreateTranslation(-1, -1, 0);

    public void DrawInWorld(UiDrawList list, Viewpoint view)
    {
        Upload(list);
        Device.SetDepthBias(-1);
        foreach (ref readonly var batch in list.Batches)
        {
            var inReach = Vector3.Distance(batch.ToWorld.Translation, view.Position) <= view.Reach(batch.Layer);
            if (view.Shows(batch.Layer) && inReach) Draw(batch, batch.FirstQuad, batch.QuadCount, view.ViewProjection, batch.ToWorld, !batch.OnTop);
        }

        Device.SetDepthBias(0);
    }

    void Upload(UiDrawList list)
    {
        var wanted = list.Vertices;
        if (wanted.IsEmpty) return;
        Gl.BindVertexArray(layout);
        SendChanges(wanted);
        if (wanted.Length / 4 <= quadCapacity) return;
        quadCapacity = wanted.Length / 2;
        GpuMesh.Fill<int>(Gl.IndexBuffer, indices, QuadMesh.IndicesFor(quadCapacity), Gl.StaticDraw);
    }

    /// <summary>Sends the run from the first vertex that differs from what the buffer holds to the last, growing the buffer if it must.</summary>
    void SendChanges(ReadOnlySpan<UiVertex> wanted)
    {
        if (wanted.Length > sent.Length)
        {
            sent = new UiVertex[wanted.Length * 3 / 2];
            Gl.BindBuffer(Gl.ArrayBuffer, vertices);
            Gl.BufferData(Gl.ArrayBuffer, sent.Length * sizeof(UiVertex), null, Gl.DynamicDraw);
            sentCount = 0;
        }

        var held = sent.AsSpan(0, sentCount);
        var first = MemoryMarshal.AsBytes(wanted).CommonPrefixLength(MemoryMarshal.AsBytes(held)) / sizeof(UiVertex);
        var end = wanted.Length;
        if (end == held.Length)
        {
            while (end > first && wanted[end - 1].Equals(held[end - 1])) end--;
        }

        sentCount = wanted.Length;
        if (end <= first) return;
        var changed = wanted[first..end];
        changed.CopyTo(sent.AsSpan(first));
        Gl.BindBuffer(Gl.ArrayBuffer, vertices);
        GpuMesh.Write(Gl.ArrayBuffer, first * sizeof(UiVertex), changed);
    }

    /// <summary>Draws the quads of a screen list from one to another, those of each batch that lie between.</summary>
    void DrawQuads(UiDrawList list, int from, int to, in Matrix4x4 toClip)
    {
        if (to <= from) return;
        Gl.BindVertexArray(layout);
        foreach (ref readonly var batch in list.Batches)
        {
            var (first, end) = (Math.Max(from, batch.FirstQuad), Math.Min(to, batch.FirstQuad + batch.QuadCount));
            if (end > first) Draw(batch, first, end - first, toClip, Matrix4x4.Identity, testsDepth: false);
        }
    }

    void Draw(in UiBatch batch, int firstQuad, int quadCount, in Matrix4x4 toClip, in Matrix4x4 toWorld, bool testsDepth)
    {
        var features = batch.Texture is null ? Feature.None : Feature.Textured;
        var look = batch.Material?.Look;
        if (look?.Is(ShaderTraits.Hue) == true) features |= Feature.Hue;
        if (look?.Is(ShaderTraits.Iris) == true) features |= Feature.Iris;

        var program = device.Use("Ui", "Ui", features);
        program.Set(Uniform.ViewProjection, toClip);
        program.Set(Uniform.Model, toWorld);
        if (batch.Texture is { } texture) device.Bind(TextureUnit.Main, texture, mipmapped: false);
        if (batch.Material is { } material)
        {
            program.Set(Uniform.HueShift, material.Look.HueShift);
            if (look!.Is(ShaderTraits.Iris)) SetIris(program, material);
        }

        Device.SetState(Blending.Alpha, Faces.Both, testsDepth);
        Gl.DrawElements(Gl.Triangles, quadCount * 6, Gl.UnsignedInt, firstQuad * 6 * sizeof(int));
    }

    /// <summary>
    /// The opening eases out, so the view is mostly back early. It begins a soft edge short of the middle, so a closed transition
    /// covers everything. A round opening reaches a wide screen's corners last, so the cover outside it fades away while it
    /// grows, and the ring fades after it: the wipe never ends as a bright ring in dark corners.
    /// </summary>
    static void SetIris(ShaderProgram program, Material material)
    {
        const float SoftEdgeShare = .06f;
        const float CoverFadeFrom = .2f, CoverGoneBy = .65f, RimFadeFrom = .55f;
        var progress = Math.Clamp(material.GetFloat(MaterialProperty.Progress), 0, 1);
        var middle = Screen.Size / 2;
        var (corner, opened) = (middle.Length() + 1, 1 - MathF.Pow(1 - progress, 3));
        var softEdge = corner * SoftEdgeShare;
        program.Set(Uniform.Iris, new Vector4(middle, ((corner + softEdge) * opened) - softEdge, softEdge));
        var rim = material.GetColor(MaterialProperty.RimColor);
        program.Set(Uniform.IrisRim, rim.WithAlpha(rim.A * (1 - Maths.Fraction(RimFadeFrom, 1, progress))));
        program.Set(Uniform.IrisCover, new Vector4(1 - Maths.Fraction(CoverFadeFrom, CoverGoneBy, progress), 0, 0, 0));
    }
}
