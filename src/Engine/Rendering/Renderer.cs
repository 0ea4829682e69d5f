namespace Chimetown.Engine;

/// <summary>Something that cameras draw.</summary>
public abstract class Renderer : Component, ITransformWatcher, ILayerWatcher
{
    const string OwnSuffix = " (Instance)";

    List<Material>? ownCopies;

    /// <summary>One for each section of the mesh, shared with whatever else uses them. An empty slot draws nothing.</summary>
    public Material?[] Materials { get; set => Set(ref field, value); } = [];

    /// <summary>The first of <see cref="Materials"/>.</summary>
    public Material? Material { get => Materials.Length > 0 ? Materials[0] : null; set => SetMaterial(0, value); }

    /// <summary>Drawn in place of the materials' main texture, by this renderer alone.</summary>
    public Texture? TextureOverride { get; set => Set(ref field, value); }

    /// <summary>Multiplies the materials' colour, for this renderer alone.</summary>
    public Color Tint { get; set => Set(ref field, value); } = Color.White;

    /// <summary>A bold outline that marks the selection in an editor.</summary>
    public Color? Highlight { get; set => Set(ref field, value); }

    public bool CastsShadows { get; set => Set(ref field, value); } = true;

    /// <summary>Off for rooms, which would otherwise lie wholly in the shade of their roof.</summary>
    public bool ReceivesShadows { get; set => Set(ref field, value); } = true;

    /// <summary>
    /// Land that the rest stands on. It hides little and is much hidden, so it is drawn after the other solid things, and a
    /// plaza or a road laid over it leaves it nothing to paint.
    /// </summary>
    public bool IsGround { get; set => Set(ref field, value); }

    /// <summary>
    /// The space, in world coordinates, of the rooms whose insides this draws; empty for what is not indoors. Seen from outside
    /// that space it is drawn after the rest, whose walls then hide most of it: it shows only through doors and windows.
    /// </summary>
    public Bounds Interior { get; set => Set(ref field, value); } = Bounds.Empty;

    /// <summary>Not drawn from farther away than this, in metres to its bounds.</summary>
    public float MaxDistance { get; set => Set(ref field, value); } = float.PositiveInfinity;

    /// <summary>In world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether some camera has this in view. It needs no window, and takes no account of what stands in front.</summary>
    public bool OnScreen => IsRunning && Camera.AnySees(Bounds, Owner.Layer, MaxDistance);

    internal RenderCell? Cell { get; set; }
    internal int Slot { get; set; }

    /// <summary>Drawn frames since the last move.</summary>
    internal int FramesAtRest { get; set; }

    internal bool HasSettledBefore { get; set; }

    /// <summary>Whether the bounds change only with the transform, so that the grid can file this away.</summary>
    internal virtual bool CanSettle => false;

    public void SetMaterial(int slot, Material? material)
    {
        var slots = new Material?[Math.Max(Materials.Length, slot + 1)];
        Materials.CopyTo(slots, 0);
        slots[slot] = material;
        Materials = slots;
    }

    /// <summary>The slot's material, first replaced by a copy that belongs to this renderer alone.</summary>
    public Material OwnMaterial(int slot = 0)
    {
        var current = (slot < Materials.Length ? Materials[slot] : null) ?? new Material();
        ownCopies ??= [];
        if (ownCopies.Contains(current)) return current;
        var copy = current.Copy(current.Name.EndsWith(OwnSuffix, StringComparison.Ordinal) ? current.Name : current.Name + OwnSuffix);
        ownCopies.RemoveAll(own => Array.IndexOf(Materials, own) < 0);
        ownCopies.Add(copy);
        SetMaterial(slot, copy);
        return copy;
    }

    /// <summary><see cref="OwnMaterial"/> for every slot that is not empty.</summary>
    public Material?[] OwnMaterials()
    {
        for (var slot = 0; slot < Materials.Length; slot++)
        {
            if (Materials[slot] is not null) OwnMaterial(slot);
        }

        return Materials;
    }

    /// <summary>The box round everything drawn in a tree, detached or not, without its hidden branches.</summary>
    public static Bounds BoundsOf(SceneObject root)
    {
        var bounds = Bounds.Empty;
        foreach (var component in root.Components)
        {
            if (component is MeshRenderer { Enabled: true } renderer) bounds = bounds.Including(renderer.TightBounds);
        }

        foreach (var child in root.Transform.Children)
        {
            if (child.Owner.Active) bounds = bounds.Including(BoundsOf(child.Owner));
        }

        return bounds;
    }

    void ITransformWatcher.Moved() => Disturb();

    void ILayerWatcher.LayerChanged() => Disturb();

    /// <summary>Adds what this draws, seen from that far away.</summary>
    internal abstract void Submit(DrawList list, in Bounds bounds, float distance);

    protected override void OnEnable()
    {
        HasSettledBefore = false;
        Transform.Watch(this);
        RenderGrid.Add(this);
    }

    protected override void OnDisable()
    {
        Transform.Unwatch(this);
        Cell?.Remove(this);
    }

    private protected void Set<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value) && value is not Array) return;
        slot = value;
        Disturb();
    }

    void Disturb()
    {
        if (Cell is not null) RenderGrid.Add(this);
    }
}
