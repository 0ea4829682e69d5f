using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>A cell, room or tile of the town: recipes whose shapes are merged, and are not made until they might be seen.</summary>
/// <param name="broad">The sights it draws as far as its reach.</param>
/// <param name="fine">The sights it draws within <see cref="NearReach"/>.</param>
sealed class Chunk(SceneObject holder, float reach, Sight[] broad, Sight[] fine)
{
    /// <summary>
    /// Metres past the distance at which shapes are made before they are let go of again, so that a walk along the edge does
    /// not make and unmake them over and over.
    /// </summary>
    const float FineSlack = 64, BroadSlack = 160;

    /// <summary>Broad shapes are kept at least as far as this draw distance, so that one shortened indoors does not drop them.</summary>
    const float UsualDrawDistance = 140;

    readonly List<Action<Model>> recipes = [];
    readonly MeshRenderer?[] renderers = new MeshRenderer?[Enum.GetValues<Sight>().Length];
    Model? solids = new() { Unseen = true };
    Bounds bounds = Bounds.Empty;
    bool hasBroad, hasFine;

    public SceneObject Holder => holder;

    /// <summary>Seen from beyond the camera's draw distance.</summary>
    public bool IsSkyline { get; set; }

    /// <summary>For one room's furnishings, the room's space: a camera anywhere in it sees them from inside.</summary>
    public Bounds Room { get; set; } = Bounds.Empty;

    /// <summary>The land itself: see <see cref="Renderer.IsGround"/>.</summary>
    public bool IsGround { get; set; }

    /// <summary>Within this distance trimmings are drawn; beyond it, their stand-ins.</summary>
    public float NearReach { get; set; } = 32;

    /// <summary>Above 0, this chunk stands in for several smaller ones from beyond that distance, and is not seen from nearer.</summary>
    public float StandsInBeyond { get; set; }

    /// <summary>The chunk that takes this one's place from afar.</summary>
    public Chunk? StandIn { get; set; }

    public void Add(Bounds space, Action<Model> recipe)
    {
        bounds = bounds.Including(space);
        recipes.Add(recipe);
    }

    /// <summary>Takes the colliders of one of its recipes, run on an <see cref="Model.Unseen"/> model.</summary>
    public void TakeSolids(Model fittings) => solids!.Add(fittings);

    public void MakeSolid()
    {
        solids!.AddCollidersTo(holder);
        solids = null;
    }

    public float DistanceTo(Vector3 eye) => MathF.Sqrt(bounds.DistanceSquared(eye));

    /// <summary>False on the wrong side of a stand-in's distance, by more than the slack.</summary>
    public bool HasItsTurn(Vector3 eye, float slack = 0) => StandIn is { } other
        ? other.DistanceTo(eye) <= other.StandsInBeyond + slack
        : StandsInBeyond == 0 || DistanceTo(eye) > StandsInBeyond - slack;

    /// <summary>Makes whatever is seen from that far and has not been made yet; true if there was any.</summary>
    public bool MakeFor(float distance, float drawDistance)
    {
        if (Draw(distance, drawDistance) is not { } model) return false;
        Place(model);
        return true;
    }

    /// <summary>Whether <see cref="MakeFor"/> would make anything.</summary>
    public bool IsDue(float distance, float drawDistance) =>
        (!hasBroad && distance <= BroadReach(drawDistance)) || (!hasFine && fine.Length > 0 && distance <= NearReach);

    /// <summary>
    /// The first half of <see cref="MakeFor"/>: runs the recipes for what is due, touching nothing but this chunk, so that many
    /// chunks can be drawn at once. Null if nothing is due.
    /// </summary>
    public Model? Draw(float distance, float drawDistance)
    {
        var needsBroad = !hasBroad && distance <= BroadReach(drawDistance);
        var needsFine = !hasFine && fine.Length > 0 && distance <= NearReach;
        if (!needsBroad && !needsFine) return null;
        (hasBroad, hasFine) = (hasBroad || needsBroad, hasFine || needsFine);
        Model model = new() { Sights = [.. needsBroad ? broad : [], .. needsFine ? fine : []] };
        foreach (var recipe in recipes) recipe(model);
        return model;
    }

    /// <summary>The second half of <see cref="MakeFor"/>: puts what was drawn into the scene.</summary>
    public void Place(Model model)
    {
        foreach (var sight in model.Surfaces.Select(surface => surface.Sight).Distinct()) renderers[(int)sight] = Render(model, sight);
    }

    /// <summary>
    /// Lets go of the shapes that are well out of reach, with their meshes, so that a town seen from everywhere in turn is not
    /// all held at once. They are made again when the camera comes back.
    /// </summary>
    public void UnmakeFor(float distance, float drawDistance)
    {
        var dropsFine = hasFine && distance > NearReach + FineSlack;
        var dropsBroad = hasBroad && distance > BroadReach(MathF.Max(drawDistance, UsualDrawDistance)) + BroadSlack;
        if (dropsFine) Unmake(fine);
        if (dropsBroad) Unmake(broad);
        (hasFine, hasBroad) = (hasFine && !dropsFine, hasBroad && !dropsBroad);
    }

    void Unmake(Sight[] sights)
    {
        foreach (var sight in sights)
        {
            if (renderers[(int)sight] is not { } renderer) continue;
            renderer.Mesh?.Retire();
            renderer.Owner.Destroy();
            renderers[(int)sight] = null;
        }
    }

    public void Show(float distance, float drawDistance)
    {
        var isNear = distance <= NearReach;
        Switch(Sight.Always, distance <= BroadReach(drawDistance));
        Switch(Sight.Near, isNear);
        Switch(Sight.Indoors, isNear);
        Switch(Sight.Far, !isNear && distance <= BroadReach(drawDistance));
    }

    // Woods and roads draw in when the draw distance does, as it does inside the school. The land and sea never do.
    float BroadReach(float drawDistance)
    {
        const float HorizonReach = 1000;
        if (IsSkyline && reach > HorizonReach) return reach;
        var share = drawDistance / UsualDrawDistance;
        return MathF.Min(reach, IsSkyline ? MathF.Max(drawDistance, reach * share * share) : drawDistance);
    }

    void Switch(Sight sight, bool on)
    {
        if (renderers[(int)sight] is { } renderer && renderer.Enabled != on) renderer.Enabled = on;
    }

    MeshRenderer? Render(Model model, Sight sight)
    {
        var renderer = model.AddRenderer(holder.Child(sight.ToString()), other => other == sight);
        if (renderer is null) return null;
        // What is seen from afar switches only at the edge of sight, unless a stand-in takes turns with it.
        var isLasting = sight == Sight.Always && StandIn is null && StandsInBeyond == 0;
        (renderer.Static, renderer.Lasting, renderer.IsGround) = (true, isLasting, IsGround);
        // The insides of the buildings of a cell span those buildings alone; a room's furniture may stand far from its walls.
        var interior = Room.IsEmpty ? renderer.Bounds : Room;
        if (sight == Sight.Indoors) (renderer.CastsShadows, renderer.ReceivesShadows, renderer.Interior) = (false, false, interior);
        return renderer;
    }
}
