namespace Chimetown.Engine;

/// <summary>Draws a mesh at its object's pose.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set => Set(ref field, value); }

    /// <summary>
    /// A promise that this seldom moves, hides or changes material. Small static meshes are merged with their neighbours,
    /// and static shadows are drawn once and kept. Breaking the promise is slow but correct.
    /// </summary>
    public bool Static { get; set => Set(ref field, value); }

    /// <summary>
    /// A promise, beyond <see cref="Static"/>, that this stays switched on for long stretches, as land and the shells of
    /// buildings do. Such meshes are merged by material however large they are, across squares of
    /// <see cref="RenderGrid.LastingCellSize"/>. A square is merged again off the game thread when one of them changes, and
    /// meanwhile drawn as it was, so a change shows a frame or two late.
    /// </summary>
    public bool Lasting { get; set => Set(ref field, value); }

    /// <summary>
    /// Corners, four to a face and in the mesh's space, of flat faces that nothing can be seen through from their front, which is
    /// where a triangle's would be. While this is drawn, what stands wholly behind them is left out of the picture, though not
    /// out of <see cref="Renderer.OnScreen"/>.
    /// </summary>
    public Vector3[]? Occluders
    {
        get;
        set
        {
            field = value is { Length: >= 4 } ? value : null;
            Occlusion.Update(this);
        }
    }

    internal bool IsOccluding { get; set; }

    public override Bounds Bounds => Mesh is null ? Bounds.Empty : Mesh.Bounds.Transformed(Transform.Matrix);

    /// <summary>The exact box of what is drawn now, where <see cref="Bounds"/> leaves room for movement.</summary>
    internal virtual Bounds TightBounds => Bounds;

    /// <summary>Drawn as part of a batch of its cell.</summary>
    internal bool IsMerged { get; set; }

    internal override bool CanSettle => Mesh is { Positions.Length: > 0 };

    /// <summary>Sets <see cref="Static"/> throughout a tree.</summary>
    public static SceneObject MarkStatic(SceneObject root)
    {
        foreach (var renderer in root.GetAllInChildren<MeshRenderer>(includeInactive: true)) renderer.Static = renderer is not SkinnedRenderer;
        return root;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Occlusion.Update(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Occlusion.Update(this);
    }

    internal override void Submit(DrawList list, in Bounds bounds, float distance)
    {
        if (Mesh is not null) list.Add(this, Mesh.At(list.DetailDistance(distance, Static)), Transform.Matrix, bounds, distance);
    }
}
