using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>A cell, room or tile of the town: recipes whose shapes are merged, and are not made until they might be seen.</summary>
sealed class Chunk(SceneObject holder, float reach)
{
    /// <summary>Within this distance trimmings are drawn; beyond it, their stand-ins.</summary>
    const float NearMetres = 42;

    readonly List<Action<Model>> recipes = [];
    Bounds bounds = Bounds.Empty;
    MeshRenderer? always, near, indoors, far;

    public SceneObject Holder => holder;
    public float Reach => reach;
    public bool IsSkyline { get; set; }
    public bool IsMade { get; private set; }

    public void Add(Bounds space, Action<Model> recipe, SceneObject partsParent)
    {
        bounds = bounds.Including(space);
        recipes.Add(recipe);
        var fittings = new Model { Unseen = true }.With(recipe);
        fittings.AddCollidersTo(holder);
        fittings.AddPartsTo(partsParent);
    }

    public float DistanceTo(Vector3 eye) => MathF.Sqrt(bounds.DistanceSquared(eye));

    public void Make()
    {
        IsMade = true;
        Model model = new();
        foreach (var recipe in recipes) recipe(model);
        (always, near, indoors, far) = (Layer(model, Sight.Always), Layer(model, Sight.Near), Layer(model, Sight.Indoors), Layer(model, Sight.Far));
        if (indoors is not null) (indoors.CastsShadows, indoors.ReceivesShadows) = (false, false);
    }

    public void Show(float distance)
    {
        var isNear = distance <= MathF.Min(NearMetres, reach);
        Switch(always, distance <= reach);
        Switch(near, isNear);
        Switch(indoors, isNear || (reach < 100 && distance <= reach));
        Switch(far, !isNear && distance <= reach);
    }

    static void Switch(MeshRenderer? renderer, bool on)
    {
        if (renderer is not null && renderer.Enabled != on) renderer.Enabled = on;
    }

    MeshRenderer? Layer(Model model, Sight sight)
    {
        if (!model.Surfaces.Any(surface => surface.Sight == sight)) return null;
        var renderer = model.AddRenderer(holder.Child(sight.ToString()), other => other == sight);
        renderer?.Static = true;
        return renderer;
    }
}
