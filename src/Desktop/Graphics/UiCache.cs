using System.Runtime.InteropServices;

namespace Chimetown.Desktop;

/// <summary>
/// The screen's UI at rest, kept in a picture of its own and laid over the scene in a few rectangles round the tiles that it
/// touches (<see cref="UiRest"/> says which canvases rest). A resting HUD is so blended once a pixel rather than two or three
/// times over, and sends a few dozen triangles in place of hundreds. Whatever moves is drawn as before, in its place in the order.
/// </summary>
/// <remarks>
/// The picture holds colour already multiplied by its alpha, as blending onto clear black leaves it, and is laid over with that
/// blending, which gives the colours of drawing the quads one by one to within a level of rounding.
/// </remarks>
sealed unsafe class UiCache
{
    readonly Device device;
    readonly uint layout = Gl.Make(Gl.GenVertexArrays), vertices = Gl.Make(Gl.GenBuffers), indices = Gl.Make(Gl.GenBuffers);
    readonly UiRest rest = new();
    readonly List<UiVertex> overlay = [];
    /// <summary>
    /// Two pictures, painted in turn: a software renderer that is asked to paint the picture that the frame before still reads
    /// waits for that whole frame to be filled first.
    /// </summary>
    readonly RenderTarget?[] pictures = new RenderTarget?[2];
    int current;
    int indexCapacity, fromQuad, toQuad;

    public UiCache(Device device)
    {
        this.device = device;
        UiPass.DescribeVertices(layout, vertices);
    }

    /// <inheritdoc cref="UiRest.Plan"/>
    public (int From, int To, bool Paints) Plan(UiDrawList list)
    {
        var (from, to, paints) = rest.Plan(list);
        (fromQuad, toQuad) = (from, to);
        return (from, to, paints || pictures[current] is not { } picture || (picture.Width, picture.Height) != (Screen.Width, Screen.Height));
    }

    /// <summary>Opens the other picture, cleared, for the quads that it will hold.</summary>
    public void BeginPainting()
    {
        current = 1 - current;
        if (pictures[current] is { } old && (old.Width, old.Height) != (Screen.Width, Screen.Height))
        {
            old.Dispose();
            pictures[current] = null;
        }

        var picture = pictures[current] ??= new RenderTarget(Screen.Width, Screen.Height, TargetPurpose.Result, hasDepth: false);
        picture.Open(picture.Whole);
        RenderTarget.Clear(Color.Clear);
    }

    /// <summary>Goes back to the screen, and sends the rectangles that the quads just painted touch.</summary>
    public void EndPainting(UiDrawList list, RenderTarget screen)
    {
        screen.Open(screen.Whole);
        overlay.Clear();
        rest.Cover(list.Vertices[(fromQuad * 4)..(toQuad * 4)], Screen.Width, Screen.Height, overlay);
        Gl.BindVertexArray(layout);
        GpuMesh.Fill<UiVertex>(Gl.ArrayBuffer, vertices, CollectionsMarshal.AsSpan(overlay), Gl.DynamicDraw);
        var quads = overlay.Count / 4;
        if (quads <= indexCapacity) return;
        indexCapacity = Math.Max(64, quads * 2);
        GpuMesh.Fill<int>(Gl.IndexBuffer, indices, QuadMesh.IndicesFor(indexCapacity), Gl.StaticDraw);
    }

    /// <summary>Lays the picture over what is drawn so far.</summary>
    public void Lay(in Matrix4x4 toClip)
    {
        if (overlay.Count == 0 || pictures[current] is not { } picture) return;
        var program = device.Use("Ui", "Ui", Feature.Textured);
        program.Set(Uniform.ViewProjection, toClip);
        program.Set(Uniform.Model, Matrix4x4.Identity);
        Device.Bind(TextureUnit.Main, picture.ColorTexture);
        Device.SetState(Blending.Premultiplied, Faces.Both, testsDepth: false);
        Gl.BindVertexArray(layout);
        Gl.DrawElements(Gl.Triangles, overlay.Count / 4 * 6, Gl.UnsignedInt, 0);
    }
}
