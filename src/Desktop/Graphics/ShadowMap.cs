/*
 * Keeps two depth maps of equal size, one holding only static casters and one, given to readers,
 * with moving casters drawn over a copy of it. Update runs the whole sequence: it aims the shared
 * view if needed, redraws the static map if needed, copies back the marked patch, then draws the
 * moving casters. Both passes refill the same caster list, so the static work must finish before
 * the second Collect. The marked rectangle carries over from one Update to the next.
 */
namespace Chimetown.Desktop;

/// <summary>
/// The sun's view of the ground round the camera. Scenery is drawn into a kept copy only when the camera has strayed or the
/// scenery or sun has changed. Each frame, the patch that moving things marked is restored from that copy and they are drawn
/// again, so a pixel reads just one map.
/// </summary>
sealed unsafe class ShadowMap(Device device)
{
    public const float TexelMetres = 2 * HalfWidth / Size;

    const int Size = 2048;
    /// <summary>
    /// The map's centre lies 18 m ahead of the camera and may lag by 10 m, so about 52 - 18 - 10 =
    /// 24 m stay covered behind it.
    /// </summary>
    const float HalfWidth = 52, HalfDepth = 160, Lead = 18, Slack = 10;

    /// <summary>About half a degree.</summary>
    const float SunSlack = .008f;

    readonly (uint Framebuffer, uint Texture) kept = MakeMap(), shown = MakeMap();
    readonly Viewpoint view = new();
    readonly DrawList casters = new();
    /// <summary>
    /// The huge starting centre makes the first Update count as strayed, so the map is aimed and
    /// drawn before anything reads it.
    /// </summary>
    Vector3 centre = new(float.MaxValue), toLight, observer;
    int scenery;
    Rect marked;

    public uint Texture => shown.Texture;

    /// <summary>From the world to the map's 0..1 cube.</summary>
    public Matrix4x4 Matrix { get; private set; }

    public bool Covers(in Bounds bounds) => view.Touches(bounds);

    public void Update(Viewpoint camera, Vector3 light)
    {
        var wanted = camera.Position + camera.Rotation * Vector3.Forward * Lead;
        var strayed = Vector3.Distance(wanted, centre) > Slack || Vector3.Distance(light, toLight) > SunSlack;
        // Until the next Aim, static casters are collected from the observer stored here, so the
        // camera's small moves do not alter that position.
        if (strayed) Aim(wanted, light, camera.Position);
        (view.Mask, view.LayerDistances, view.Observer) = (camera.Mask, camera.LayerDistances, observer);

        // A scissor left on would clip the clear and the copy. Depth clamping keeps casters
        // outside the depth range by flattening them onto its ends.
        Gl.Disable(Gl.ScissorTest);
        Gl.Enable(Gl.DepthClamp);
        Gl.Viewport(0, 0, Size, Size);
        Device.SetDepthBias(1.5f);
        // Collected even when nothing strayed, because the fingerprint is computed from this list.
        casters.Collect(view, DrawPurpose.StaticShadows);
        var fingerprint = Fingerprint();
        if (strayed || fingerprint != scenery) DrawScenery();
        scenery = fingerprint;
        Restore();

        view.Observer = camera.Position;
        casters.Collect(view, DrawPurpose.MovingShadows);
        DrawMoving(camera);
        Device.SetDepthBias(0);
        Gl.Disable(Gl.DepthClamp);
    }

    void Aim(Vector3 at, Vector3 light, Vector3 eye)
    {
        (centre, toLight, observer) = (at, light, eye);

        // On whole texels, the edges of shadows stay put when the map moves on.
        var rotation = Quaternion.Look(-light);
        // Rounds in the light's own axes, then turns back: 10.03 m is 197.51 texels, which becomes
        // 198, or about 10.055 m.
        var snapped = rotation * (Vector3.Round(rotation.Inverted * at / TexelMetres) * TexelMetres);
        view.SetFlat(snapped, rotation, HalfWidth, 1, -HalfDepth, HalfDepth);
        // Halving and then adding .5 takes clip space's -1..1 to 0..1.
        Matrix = view.ViewProjection * Matrix4x4.CreateScale(.5f) * Matrix4x4.CreateTranslation(new(.5f));
    }

    /// <summary>
    /// A sum does not depend on the order in which casters were collected.
    /// </summary>
    int Fingerprint()
    {
        var sum = 0;
        for (var i = 0; i < casters.Count; i++) sum += HashCode.Combine(casters[i].Mesh, casters[i].Mesh.Version, casters[i].Bounds);
        return sum;
    }

    void DrawScenery()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, kept.Framebuffer);
        RenderTarget.Clear(null);
        for (var i = 0; i < casters.Count; i++) Draw(casters[i], Faces.Both);
        Device.Settle();
        // The whole map is marked so that Restore copies all the new scenery.
        marked = new(0, 0, Size, Size);
    }

    void Restore()
    {
        // Nothing moving was drawn last time, so the shown map still equals the kept one.
        if (marked.IsEmpty) return;
        Gl.BindFramebuffer(Gl.ReadFramebuffer, kept.Framebuffer);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, shown.Framebuffer);
        var (left, bottom, right, top) = ((int)marked.X, (int)marked.Y, (int)marked.Max.X, (int)marked.Max.Y);
        Gl.BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, Gl.DepthBit, Gl.Nearest);
    }

    void DrawMoving(Viewpoint camera)
    {
        const float ShadowLength = 6;
        Gl.BindFramebuffer(Gl.Framebuffer, shown.Framebuffer);
        var covered = Bounds.Empty;
        for (var i = 0; i < casters.Count; i++)
        {
            ref readonly var item = ref casters[i];
            // Sweeps the box away from the light, 8 m for a caster 2 m high, so one out of sight
            // is still drawn if its shadow may be seen.
            var fall = toLight * -(ShadowLength + item.Bounds.Size.Y);
            if (!camera.Touches(item.Bounds.Including(new Bounds(item.Bounds.Min + fall, item.Bounds.Max + fall)))) continue;

            // A posed mesh may reach beyond its renderer's bounds, and what is not restored would stay as a smear.
            covered = covered.Including(item.Mesh.Bounds.Transformed(item.Matrix * Matrix));
            Draw(item, item.Look.Is(ShaderTraits.TwoSided) ? Faces.Both : Faces.Front);
        }

        Device.Settle();

        // Map coordinates .25 to .30 become pixels 512 to 614.4; the margin also covers the
        // fractions that Restore's casts to int cut off.
        marked = covered.IsEmpty ? default : Rect.Between(covered.Min.XY * Size, covered.Max.XY * Size).Grown(2).Intersection(new(0, 0, Size, Size));
    }

    void Draw(in DrawItem item, Faces faces)
    {
        // Only cutouts with a texture need it, to leave holes in their shadows.
        var holes = item.Look.Is(ShaderTraits.Cutout) ? item.Texture : null;
        var program = device.Use("Depth", "Depth", holes is null ? Feature.None : Feature.Cutout);
        if (holes is not null) device.Bind(TextureUnit.Main, holes, mipmapped: true);
        program.Set(Uniform.ViewProjection, view.ViewProjection);
        program.Set(Uniform.Model, item.Matrix);
        program.Set(Uniform.Tiling, item.Look.Tiling);
        Device.SetState(Blending.Off, faces, mirrored: item.Mirrored);
        device.Draw(item.Mesh, item.Section, item.IsStatic);
    }

    static (uint, uint) MakeMap()
    {
        var (framebuffer, texture) = (Gl.Make(Gl.GenFramebuffers), Gl.Make(Gl.GenTextures));
        Device.ForgetTextures();
        Gl.BindTexture(Gl.Texture2D, texture);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Depth16, Size, Size, 0, Gl.Depth, Gl.UnsignedInt, null);
        GpuTexture.SetSampling(Gl.Linear, Gl.Linear, Gl.ClampToEdge);
        // Sampling now yields the result of comparing a reference depth with the stored one, not
        // the depth itself.
        Gl.TexParameteri(Gl.Texture2D, Gl.CompareMode, Gl.CompareToTexture);
        Gl.TexParameteri(Gl.Texture2D, Gl.CompareFunction, Gl.LessOrEqual);
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, texture, 0);
        // With no colour attachment, the framebuffer must neither draw nor read colour to be
        // complete.
        Gl.DrawBuffer(Gl.Zero);
        Gl.ReadBuffer(Gl.Zero);
        return (framebuffer, texture);
    }
}
