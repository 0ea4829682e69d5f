namespace Chimetown.Game.Npc;

/// <summary>
/// Keeps the walking mesh in step with the marked surfaces. Most of the town counts by itself, since the mesh follows every fixed
/// collider; a marked prop counts too, though it has a body, and stops counting when it is switched off or removed.
/// </summary>
public sealed class NavigationBuilder : Component
{
    public const string ObjectName = "Navigation Builder";

    public static NavigationBuilder? instance;

    /// <summary>Rebuild on every frame; otherwise only when asked, after each edit of the props.</summary>
    public bool autoRefresh = true;

    /// <summary>The scene's markers have been collected.</summary>
    public bool isAdded;

    /// <summary>Only shapes inside it count.</summary>
    public Bounds bounds = Bounds.Around(Vector3.Zero, new(2 * Navigation.Reach));

    /// <summary>The shapes that the last rebuild made count, one for each collider of a marked surface.</summary>
    public List<NavigationSource> data = [];

    public List<NavigationArea> areas = [];

    /// <summary>How each collider that a marker made count was meant before, to give it back when the marker drops out.</summary>
    readonly Dictionary<Collider, NavRole> ownRoles = [];
    readonly HashSet<Collider> counted = [];
    readonly List<Collider> shapes = [];

    /// <summary>Makes sure that the scene has a builder.</summary>
    public static void Spawn()
    {
        if (instance.Exists()) return;
        new SceneObject(ObjectName).Add<NavigationBuilder>().Owner.Spawn();
    }

    public void AddArea(NavigationArea area)
    {
        if (!areas.Contains(area)) areas.Add(area);
    }

    public void RemoveArea(NavigationArea area) => areas.Remove(area);

    /// <summary>Rebuilds the mesh where the marked shapes came, went or moved, at once.</summary>
    public void Refresh()
    {
        data.Clear();
        foreach (var area in areas)
        {
            if (area.Exists() && area.IsRunning) AddSources(area);
        }

        counted.Clear();
        foreach (var source in data)
        {
            counted.Add(source.Shape);
            ownRoles.TryAdd(source.Shape, source.Shape.NavRole);
            source.Shape.NavRole = NavRole.Solid;
        }
        foreach (var (shape, role) in ownRoles)
        {
            if (counted.Contains(shape)) continue;
            if (shape.Exists()) shape.NavRole = role;
            ownRoles.Remove(shape);
        }
        Navigation.Refresh();
    }

    protected override void OnCreate()
    {
        if (!instance.Exists()) instance = this;
    }

    protected override void OnEnable()
    {
        if (isAdded) return;
        isAdded = true;
        foreach (var area in Scenes.Active.GetAll<NavigationArea>(includeInactive: true)) AddArea(area);
    }

    protected override void OnUpdate()
    {
        if (autoRefresh) Refresh();
    }

    protected override void OnDestroy()
    {
        areas.Clear();
        Refresh();
        if (instance == this) instance = null;
    }

    // A mesh collider that has lost its mesh spoils the whole surface, as a half-loaded prop would.
    void AddSources(NavigationArea area)
    {
        shapes.Clear();
        area.Owner.GetAllInChildren(includeInactive: false, shapes);
        foreach (var shape in shapes)
        {
            if (shape is MeshCollider { Mesh: null }) return;
        }
        foreach (var shape in shapes)
        {
            if (!shape.IsZone && shape.Enabled && bounds.Overlaps(shape.Bounds)) data.Add(new(shape, area.area));
        }
    }
}

/// <summary>One shape that the mesh is built from, and the kind of ground that it is.</summary>
public readonly record struct NavigationSource(Collider Shape, int Area);
