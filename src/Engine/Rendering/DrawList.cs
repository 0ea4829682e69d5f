using System.Runtime.InteropServices;

namespace Chimetown.Engine;

/// <summary>One run of triangles with one material.</summary>
public struct DrawItem
{
    public Mesh Mesh;
    public MeshSection Section;
    public MaterialLook Look;
    public Matrix4x4 Matrix;
    public Bounds Bounds;
    public float Distance;
    public Texture? Texture;
    public Color Tint;
    public Color? Highlight;
    public bool ReceivesShadows;
    public bool IsStatic;

    /// <summary>The mesh keeps its shape from frame to frame, whatever its pose, so that what is worked out from it can be kept.</summary>
    public bool IsRigid;

    /// <summary>Drawn after the other solid things: ground, and interiors seen from outside.</summary>
    public bool IsBehind;

    /// <summary>A negative scale has turned the triangles inside out.</summary>
    public bool Mirrored;

    /// <summary>Turns normals under any scale, zero included. They come out of any length.</summary>
    public static Matrix4x4 NormalMatrixOf(in Matrix4x4 matrix)
    {
        Vector3 x = matrix.X.AsVector3(), y = matrix.Y.AsVector3(), z = matrix.Z.AsVector3();
        Vector3 alongX = Vector3.Cross(y, z), alongY = Vector3.Cross(z, x), alongZ = Vector3.Cross(x, y);
        var size = MathF.Max(alongX.Length(), MathF.Max(alongY.Length(), alongZ.Length()));
        var factor = (Vector3.Dot(x, alongX) < 0 ? -1 : 1) / MathF.Max(size, 1e-30f);
        return Matrix4x4.Create(new(alongX * factor, 0), new(alongY * factor, 0), new(alongZ * factor, 0), Vector4.UnitW);
    }
}

/// <summary>Which of the things in view a <see cref="DrawList"/> gathers.</summary>
public enum DrawPurpose
{
    Picture,
    StaticShadows,
    MovingShadows,
}

/// <summary>What one viewpoint sees, culled and in drawing order.</summary>
public sealed class DrawList
{
    /// <summary>Things that are not static cast shadows only this near the camera.</summary>
    public const float MovingShadowRange = 22;

    /// <summary>Metres that a part of a figure may lie beyond its head and trunk: a foot, or a held umbrella.</summary>
    const float FigureReach = 2;

    /// <summary>Anything smaller than this share of its distance would cover only a few pixels.</summary>
    const float SmallestShare = .007f;

    /// <summary>Floors hide little and are much hidden, so they are drawn after what stands on them.</summary>
    const float FloorDelay = 10_000;

    /// <summary>Ground and interiors seen from outside come after the floors, for those lie over the ground and in front of rooms.</summary>
    const float BehindDelay = 2 * FloorDelay;

    /// <summary>Metres of distance that each metre across a thing's box counts for in the drawing order.</summary>
    const float SizeDelay = .25f;

    /// <summary>Metres across a box that holds the eye beyond which it is more than one room, and the most its middle counts for.</summary>
    const float HeldSize = 40, HeldReach = 30;

    const float SeeThroughStart = 1e6f, OnTopStart = 2e6f, MetresPerOrder = .05f;

    readonly List<DrawItem> items = [];
    readonly List<(double Rank, int Index)> order = [];
    readonly OcclusionBuffer occlusion = new();
    DrawPurpose purpose;

    public Viewpoint View { get; private set; } = new();

    public int Count => order.Count;

    /// <summary>The solid items come first, near to far; the see-through ones follow, far to near.</summary>
    public int SolidCount { get; private set; }

    public ref readonly DrawItem this[int index] => ref CollectionsMarshal.AsSpan(items)[order[index].Index];

    /// <summary>Changes with each drawn frame.</summary>
    internal static int Stamp { get; private set; }

    /// <summary>Call once before the lists of a drawn frame are collected.</summary>
    /// <param name="complete">
    /// Wait for scenery that is being merged anew, as a captured picture must. A shown frame draws the meshes merged before
    /// until the new ones are ready, rather than wait.
    /// </param>
    public static void BeginFrame(bool complete = false)
    {
        Stamp++;
        RenderGrid.CompletesMerges = complete;
        RenderGrid.Settle();
    }

    public void Collect(Viewpoint view, DrawPurpose gather = DrawPurpose.Picture)
    {
        Start(view, gather);
        if (gather == DrawPurpose.Picture && view.Zoom > 0 && Quality.Occlusion)
        {
            Occlusion.Draw(occlusion, view);
            view.Occlusion = occlusion;
        }

        RenderGrid.Collect(this);
        order.Sort();
    }

    /// <summary>Gathers one tree, which may be detached, in full detail and with nothing else.</summary>
    public void Collect(Viewpoint view, SceneObject root)
    {
        Start(view, DrawPurpose.Picture);
        Stamp++;
        AddTree(root);
        order.Sort();
    }

    /// <summary>The distance by which to choose a mesh's stand-in. Moving shadows make do with the plainest.</summary>
    internal float DetailDistance(float distance, bool isStatic) =>
        purpose == DrawPurpose.MovingShadows && !isStatic ? float.MaxValue : View.Zoom > 1 ? distance / View.Zoom : distance;

    internal void Consider(Renderer renderer, in Bounds bounds)
    {
        var isStatic = renderer is MeshRenderer { Static: true } && renderer.Cell is { } cell && RenderGrid.IsFiled(cell);
        if (!Wants(renderer.CastsShadows && renderer is MeshRenderer, isStatic)) return;
        var reach = purpose == DrawPurpose.MovingShadows ? MathF.Min(renderer.MaxDistance, MovingShadowRange) : renderer.MaxDistance;
        if (!View.Sees(bounds, renderer.Owner.Layer, reach, out var distance) || View.Hides(bounds)) return;
        if (purpose == DrawPurpose.Picture && distance < View.FigureClearance + FigureReach && IsTooNearFigure(renderer, distance)) return;
        if (View.Zoom > 0 && bounds.Size.Length() * View.Zoom < distance * SmallestShare) return;
        renderer.Submit(this, bounds, distance);
    }

    internal void Consider(StaticBatch batch, int layer)
    {
        var style = batch.Style;
        if (!Wants(style.CastsShadows, isStatic: true) || !View.Sees(batch.Bounds, layer, style.MaxDistance, out var distance)) return;
        if (View.Hides(batch.Bounds)) return;
        var mesh = batch.Mesh.At(DetailDistance(distance, isStatic: true));
        var look = style.Material.Look;
        Add(new DrawItem
        {
            Mesh = mesh, Section = mesh.Section(0), Look = look, Matrix = Matrix4x4.Identity, Bounds = batch.Bounds, Distance = distance,
            Texture = look.Texture, Tint = look.Tint, ReceivesShadows = style.ReceivesShadows, IsStatic = true, IsRigid = true,
            IsBehind = IsBehind(style.Interior, style.IsGround),
        });
    }

    internal void Add(Renderer renderer, Mesh mesh, in Matrix4x4 matrix, in Bounds bounds, float distance, bool? mirrored = null)
    {
        DrawItem item = new()
        {
            Mesh = mesh, Matrix = matrix, Bounds = bounds, Distance = distance, Highlight = renderer.Highlight,
            ReceivesShadows = renderer.ReceivesShadows, IsStatic = renderer is MeshRenderer { Static: true },
            IsRigid = renderer is MeshRenderer and not SkinnedRenderer,
            Mirrored = mirrored ?? matrix.GetDeterminant() < 0, IsBehind = IsBehind(renderer.Interior, renderer.IsGround),
        };
        for (var section = 0; section < Math.Min(mesh.SectionCount, renderer.Materials.Length); section++)
        {
            if (renderer.Materials[section]?.Look is not { } look) continue;
            (item.Section, item.Look) = (mesh.Section(section), look);
            (item.Texture, item.Tint) = (renderer.TextureOverride ?? look.Texture, look.Tint * renderer.Tint);
            Add(item);
        }
    }

    /// <summary>
    /// Whether the renderer belongs to a figure whose head or trunk comes within the clearance of the observer. The figure goes
    /// as a whole, hair, hat, shoes and what it holds, so that none is left floating; one without head and hips bones is judged
    /// by the renderer's own box.
    /// </summary>
    bool IsTooNearFigure(Renderer renderer, float distance)
    {
        for (var node = renderer.Transform; node is not null; node = node.Parent)
        {
            if (node.Owner.Get<Rig>() is not { } rig) continue;
            if (rig[HumanBone.Head] is not { } head || rig[HumanBone.Hips] is not { } hips) return distance < View.FigureClearance;
            var skull = head.ToWorldPoint(rig.SkullCentre);
            return Maths.DistanceToSegment(View.Observer, hips.Position, skull) - rig.SkullRadius < View.FigureClearance;
        }

        return false;
    }

    void Start(Viewpoint view, DrawPurpose gather)
    {
        (View, purpose, SolidCount) = (view, gather, 0);
        view.Occlusion = null;
        items.Clear();
        order.Clear();
    }

    /// <summary>Only a picture in perspective has an order to keep.</summary>
    bool IsBehind(in Bounds interior, bool isGround) =>
        purpose == DrawPurpose.Picture && View.Zoom > 0 && (isGround || (!interior.IsEmpty && !interior.Contains(View.Position)));

    bool Wants(bool castsShadows, bool isStatic) =>
        purpose == DrawPurpose.Picture || (castsShadows && isStatic == (purpose == DrawPurpose.StaticShadows));

    void AddTree(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is Renderer { Enabled: true } renderer) renderer.Submit(this, renderer.Bounds, 0);
        }

        foreach (var child in node.Transform.Children)
        {
            if (child.Owner.Active) AddTree(child.Owner);
        }
    }

    void Add(in DrawItem item)
    {
        var seeThrough = item.Look.Is(ShaderTraits.SeeThrough);
        if (item.Section.IndexCount == 0 || (seeThrough && (purpose != DrawPurpose.Picture || item.Tint.A <= 0))) return;
        if (!seeThrough) SolidCount++;
        order.Add((seeThrough ? SeeThroughRank(item) : SolidRank(item), items.Count));
        items.Add(item);
    }

    /// <summary>
    /// Near to far within each stage (<see cref="SolidStage"/>), and of things as near, the smaller first: what stands before a
    /// wall is likely to be the smaller.
    /// </summary>
    double SolidRank(in DrawItem item) =>
        OrderDistance(item) + item.Bounds.Size.Length() * SizeDelay + SolidStage(item) switch { 0 => 0, 1 => FloorDelay, _ => BehindDelay };

    /// <summary>
    /// How far off a thing counts in the drawing order. A large box that holds the eye, such as the merged cell it stands in,
    /// is 0 away though most of what it holds lies further, so it counts by its middle, up to <see cref="HeldReach"/>; a room
    /// keeps 0, for its walls hide all beyond them.
    /// </summary>
    float OrderDistance(in DrawItem item)
    {
        if (item.Distance > 0 || purpose != DrawPurpose.Picture || item.Bounds.Size.Length() <= HeldSize) return item.Distance;
        return MathF.Min(Vector3.Distance(item.Bounds.Center, View.Position), HeldReach);
    }

    /// <summary>
    /// The solids are drawn in three stages, so that what hides more comes first: 0 what stands, 1 the floors, which lie under
    /// it, and 2 the ground and the rooms seen from outside, which lie under or behind both.
    /// </summary>
    public static int SolidStage(in DrawItem item)
    {
        var size = item.Bounds.Size;
        var width = MathF.Min(size.X, size.Z);
        return item.IsBehind ? BehindStage : width > 4 && size.Y < width / 8 ? 1 : 0;
    }

    /// <summary>The stage of <see cref="SolidStage"/> that the ground and the rooms seen from outside are drawn in, the last.</summary>
    public const int BehindStage = 2;

    /// <summary>Water and the paint on scenery go first, for their middle says nothing of where they are seen.</summary>
    double SeeThroughRank(in DrawItem item)
    {
        var range = Vector3.Distance(item.Bounds.Center, View.Position) - item.Look.Order * MetresPerOrder;
        if (item.Look.Is(ShaderTraits.OnTop)) return (double)OnTopStart - range;
        var liesFlat = item.Look.Is(ShaderTraits.Water) || (item.IsStatic && item.Look.Is(ShaderTraits.Decal));
        return (double)SeeThroughStart - range - (liesFlat ? FloorDelay : 0);
    }
}
