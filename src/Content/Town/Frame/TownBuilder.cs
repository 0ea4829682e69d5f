using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>
/// What a site is built with. Each recipe is run more than once: first on an <see cref="Model.Unseen"/> model, for its colliders, parts and
/// marks, and again when the camera comes near, for its shapes. So a recipe draws the same each time and does nothing else.
/// </summary>
public sealed class TownBuilder
{
    /// <summary>Things outside are merged by cells this many metres across.</summary>
    public const float CellSide = 64;

    const float CellReach = 420, RoomReach = 24, FurthestMetres = 2200, PavingNearReach = 40;

    static readonly Sight[] Fine = [Sight.Near, Sight.Indoors];

    readonly SceneObject root, meshes;
    readonly Dictionary<(int, int), Chunk> cells = [], quarters = [], groves = [], roads = [];
    readonly List<Chunk> chunks = [];
    readonly List<(Chunk Chunk, Action<Model> Recipe, SceneObject PartsParent, int Place)> fittings = [];

    internal TownBuilder(SceneObject root)
    {
        (this.root, meshes, Trees, Site) = (root, root.Child(TownScene.MeshesName), root.Child(TownScene.TreesName), root);
        Canopies.Clear();
    }

    /// <summary>Every chunk made so far, in the order that they were made.</summary>
    internal IReadOnlyList<Chunk> Chunks => chunks;

    /// <summary>The parent of the trees that the player's setting switches off.</summary>
    internal SceneObject Trees { get; }

    /// <summary>The object of the site being built, unturned at the world's origin: the parent of its parts, marks and components.</summary>
    public SceneObject Site { get; private set; }

    /// <summary>Adds what is seen from outside, in the plot's own frame.</summary>
    public void Outside(Plot plot, Action<Model> draw) => Outside(plot.Area, model => model.Within(plot.Frame, draw));

    /// <summary>
    /// Adds what is seen from outside, in world coordinates. Give a large site in pieces of a cell or so, each with its own area.
    /// </summary>
    public void Outside(Rect area, Action<Model> draw)
    {
        AddWithFittings(CellOf(area), Column(area), draw, Site);
        QuarterOf(area).Add(Column(area), draw);
    }

    /// <summary>Adds something that stands at a point, drawn about that point.</summary>
    public void Outside(Xyz at, float yaw, Action<Model> draw) => Outside(new Rect(at.X, at.Z, 0, 0), model => model.At(at, yaw, draw));

    /// <summary>
    /// Adds something that stands at a point and is drawn only from near by, as if wrapped in <see cref="Model.Near"/>. It joins only
    /// its quarter of a cell, so it leaves the cell's reach as it was: a view from afar draws no more of the cell for it.
    /// </summary>
    public void Nearby(Xyz at, float yaw, Action<Model> draw)
    {
        var area = new Rect(at.X, at.Z, 0, 0);
        AddWithFittings(QuarterOf(area), Column(area), model => model.At(at, yaw, m => m.Near(draw)), Site);
    }

    Chunk CellOf(Rect area)
    {
        var key = KeyOf(area, CellSide);
        if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = Keep(new(meshes.Child($"Cell {key}"), CellReach, [Sight.Always], []));
        return cell;
    }

    // Trimmings come and go by quarters of a cell, so that few are drawn from further than they need be.
    Chunk QuarterOf(Rect area)
    {
        var key = KeyOf(area, CellSide / 2);
        if (!quarters.TryGetValue(key, out var quarter))
        {
            quarters[key] = quarter = Keep(new(CellOf(area).Holder.Child("Quarter"), CellReach, [Sight.Far], Fine));
        }

        return quarter;
    }

    /// <summary>Adds a plot's furnishings, in its own frame. They are drawn only from close by, and lie in no shadow.</summary>
    public SceneObject Inside(string name, Plot plot, Action<Model> draw) =>
        Inside(name, Column(plot.Area), model => model.Within(plot.Frame, draw));

    /// <summary>
    /// Adds a room's furnishings in world coordinates, drawn while the camera is within <paramref name="reach"/> of the room.
    /// </summary>
    /// <param name="walls">The space within the room's walls, if <paramref name="room"/> reaches beyond them to where it is seen from.</param>
    public SceneObject Inside(string name, Bounds room, Action<Model> draw, float reach = RoomReach, Bounds? walls = null)
    {
        var chunk = NewChunk(Site, name, reach);
        (chunk.NearReach, chunk.Room) = (reach, walls ?? room);
        AddWithFittings(chunk, room, model => model.Indoors(draw), chunk.Holder);
        return chunk.Holder;
    }

    /// <summary>Adds land, water or a great building that is seen from beyond the draw distance, in world coordinates.</summary>
    /// <param name="isGround">The land itself, which all else stands on: see <see cref="Renderer.IsGround"/>.</param>
    public SceneObject Skyline(string name, Rect area, Action<Model> draw, float reach = FurthestMetres, float? nearReach = null,
        bool isGround = false)
    {
        var chunk = NewChunk(Site, name, reach);
        (chunk.IsSkyline, chunk.NearReach, chunk.IsGround) = (true, nearReach ?? chunk.NearReach, isGround);
        AddWithFittings(chunk, Column(area), draw, chunk.Holder);
        return chunk.Holder;
    }

    /// <summary>
    /// Runs <paramref name="addPieces"/>, and shows one merged drawing in place of the skyline it adds while the camera is further than
    /// <paramref name="beyond"/> from the area. The drawing has no colliders.
    /// </summary>
    internal SceneObject StandIn(string name, Rect area, float beyond, Action<Model> draw, Action addPieces, float reach = FurthestMetres,
        bool isGround = false)
    {
        var standIn = Keep(new(Site.Child(name), reach, [Sight.Always], []) { IsSkyline = true, StandsInBeyond = beyond, IsGround = isGround });
        standIn.Add(Column(area), draw);
        var first = chunks.Count;
        addPieces();
        foreach (var piece in chunks.Skip(first)) piece.StandIn = standIn;
        return standIn.Holder;
    }

    /// <summary>Adds a piece of road, which is seen as far as the woods are, with its <see cref="Model.Far"/> look beyond <see cref="PavingNearReach"/>.</summary>
    internal void Paving(Rect area, Action<Model> draw)
    {
        var key = PavingTile(area);
        if (!roads.TryGetValue(key, out var tile)) roads[key] = tile = NewChunk(Site, "Road", CellReach);
        (tile.IsSkyline, tile.Holder.Tag, tile.NearReach) = (true, "Street", PavingNearReach);
        AddWithFittings(tile, Column(area), draw, Site);
    }

    /// <summary>The tile of paving that a piece of road of this area joins: pieces of one tile switch to their far look together.</summary>
    internal static (int, int) PavingTile(Rect area) => KeyOf(area, CellSide * 2);

    /// <summary>Plants a tree in a public place; unlike one in a recipe, it goes when the player switches trees off.</summary>
    public void Plant(TreeKind kind, Xyz at, float scale = 1)
    {
        var area = new Rect(at.X, at.Z, 0, 0).Grown(2);
        var key = KeyOf(area, CellSide * .75f);
        if (!groves.TryGetValue(key, out var grove)) groves[key] = grove = NewChunk(Trees, "Grove", CellReach);
        grove.NearReach = 42;
        AddWithFittings(grove, Column(area), model => model.Tree(kind, at, scale), Site);
        var (height, radius) = Town.Trees.CrownOf(kind);
        Canopies.Add(at.V + Vector3.Up * (height * scale), radius * scale, grove.Holder);
    }

    /// <summary>A lamp that lights its surroundings at night.</summary>
    public void NightLight(Xyz at, float range = 11, float brightness = 1) =>
        Site.Child("NightLight", at).Add(new Light { Range = range, Intensity = brightness, NightOnly = true });

    /// <summary>A lamp under a room's ceiling, lit from dusk to dawn.</summary>
    public void RoomLamp(Xyz at, float range, Bounds room, float brightness = 1) => RoomLamps.Hang(Site, at.V, range, room, brightness);

    internal void Build(string name, Action<TownBuilder> site)
    {
        Site = root.Transform.Find(name)?.Owner ?? root.Child(name);
        site(this);
    }

    internal void Finish()
    {
        MakeFittings();
        foreach (var chunk in chunks) chunk.MakeSolid();
        root.Add(new TownStreamer([.. chunks]));
    }

    /// <summary>Adds a recipe whose colliders, parts and marks are made when the town is finished; the parts go under the parent given.</summary>
    void AddWithFittings(Chunk chunk, Bounds space, Action<Model> recipe, SceneObject partsParent)
    {
        chunk.Add(space, recipe);
        fittings.Add((chunk, recipe, partsParent, partsParent.Transform.Children.Length));
    }

    /// <summary>
    /// Runs the recipes for their colliders, parts and marks side by side, as the streamer runs them for their shapes. The parts
    /// then go under their parents in the order that the recipes came in, each just where it would have stood among its
    /// parent's other children had its recipe run at once: the fittings take the marks in that order.
    /// </summary>
    void MakeFittings()
    {
        var made = new Model[fittings.Count];
        Parallel.For(0, made.Length, i => made[i] = new Model { Unseen = true }.With(fittings[i].Recipe));
        Dictionary<SceneObject, int> placedSince = [];
        for (var i = 0; i < made.Length; i++)
        {
            var (chunk, _, parent, place) = fittings[i];
            var before = parent.Transform.Children.Length;
            made[i].AddPartsTo(parent);
            var added = parent.Transform.Children[before..].ToArray();
            var at = place + placedSince.GetValueOrDefault(parent);
            if (at < before)
            {
                for (var k = 0; k < added.Length; k++) added[k].SiblingIndex = at + k;
            }

            placedSince[parent] = placedSince.GetValueOrDefault(parent) + added.Length;
            chunk.TakeSolids(made[i]);
        }

        fittings.Clear();
    }

    static (int, int) KeyOf(Rect area, float side) => ((int)MathF.Floor(area.Center.X / side), (int)MathF.Floor(area.Center.Y / side));

    static Bounds Column(Rect area) => new(area.Min.AtHeight(-300), area.Max.AtHeight(300));

    Chunk NewChunk(SceneObject parent, string name, float reach) => Keep(new(parent.Child(name), reach, [Sight.Always, Sight.Far], Fine));

    Chunk Keep(Chunk chunk)
    {
        chunks.Add(chunk);
        return chunk;
    }
}
