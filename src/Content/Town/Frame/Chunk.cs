using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>A cell, room or tile of the town: recipes whose shapes are merged, and are not made until they might be seen.</summary>
sealed class Chunk(SceneObject holder, float reach)
{
    /// <summary>Within this distance trimmings are drawn; beyond it, their stand-ins.</summary>
    const float NearMetres = 36;

    static readonly Sight[] Broad = [Sight.Always, Sight.Far], Fine = [Sight.Near, Sight.Indoors];

    readonly List<Action<Model>> recipes = [];
    readonly MeshRenderer?[] renderers = new MeshRenderer?[Enum.GetValues<Sight>().Length];
    Model? solids = new() { Unseen = true };
    Bounds bounds = Bounds.Empty;
    bool hasBroad, hasFine;

    public SceneObject Holder => holder;

    /// <summary>Seen from beyond the camera's draw distance.</summary>
    public bool IsSkyline { get; set; }

    /// <summary>A room is all trimmings, and is seen only from close by.</summary>
    public bool IsRoom { get; set; }

    float NearReach => IsRoom ? reach : NearMetres;

    public void Add(Bounds space, Action<Model> recipe, SceneObject partsParent)
    {
        bounds = bounds.Including(space);
        recipes.Add(recipe);
        var fittings = new Model { Unseen = true }.With(recipe);
        fittings.AddPartsTo(partsParent);
        solids!.Add(fittings);
    }

    public void MakeSolid()
    {
        solids!.AddCollidersTo(holder);
        solids = null;
    }

    public float DistanceTo(Vector3 eye) => MathF.Sqrt(bounds.DistanceSquared(eye));

    /// <summary>Makes whatever is seen from that far and has not been made yet; true if there was any.</summary>
    public bool MakeFor(float distance, float drawDistance)
    {
        var needsBroad = !hasBroad && distance <= BroadReach(drawDistance);
        var needsFine = !hasFine && distance <= NearReach;
        if (!needsBroad && !needsFine) return false;
        (hasBroad, hasFine) = (hasBroad || needsBroad, hasFine || needsFine);
        Model model = new() { Sights = [.. needsBroad ? Broad : [], .. needsFine ? Fine : []] };
        foreach (var recipe in recipes) recipe(model);
        foreach (var sight in model.Surfaces.Select(surface => surface.Sight).Distinct()) renderers[(int)sight] = Render(model, sight);
        return true;
    }

    public void Show(float distance, float drawDistance)
    {
        var isNear = distance <= NearReach;
        Switch(Sight.Always, distance <= BroadReach(drawDistance));
        Switch(Sight.Near, isNear);
        Switch(Sight.Indoors, isNear);
        Switch(Sight.Far, !isNear && distance <= BroadReach(drawDistance));
    }

    float BroadReach(float drawDistance) => IsSkyline ? reach : MathF.Min(reach, drawDistance);

    void Switch(Sight sight, bool on)
    {
        if (renderers[(int)sight] is { } renderer && renderer.Enabled != on) renderer.Enabled = on;
    }

    MeshRenderer? Render(Model model, Sight sight)
    {
        var renderer = model.AddRenderer(holder.Child(sight.ToString()), other => other == sight);
        renderer?.Static = true;
        if (sight == Sight.Indoors && renderer is not null) (renderer.CastsShadows, renderer.ReceivesShadows) = (false, false);
        return renderer;
    }
}
