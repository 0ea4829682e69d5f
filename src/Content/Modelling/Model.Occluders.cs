namespace Chimetown.Content.Modelling;

// Faces that nothing can be seen through, so that the engine can leave out what stands behind them.
public sealed partial class Model
{
    readonly List<(Sight Sight, Vector3 A, Vector3 B, Vector3 C, Vector3 D)> occluders = [];

    /// <summary>
    /// Marks a flat, convex face of four corners as one that nothing is seen through from its front, which faces as a face's does:
    /// a wall between its openings, a closed block's side. It must lie behind or within shapes drawn in the same sight, or the
    /// engine would hide what is seen past it.
    /// </summary>
    public Model Occluder(Xyz a, Xyz b, Xyz c, Xyz d)
    {
        if (!Keeps(sight)) return this;
        var (first, second, third, fourth) = (placement.Point(a.V), placement.Point(b.V), placement.Point(c.V), placement.Point(d.V));
        occluders.Add(placement.Mirrors ? (sight, first, fourth, third, second) : (sight, first, second, third, fourth));
        return this;
    }

    /// <summary>An upright occluder toward +z between two x and two heights, where a shaded face would be.</summary>
    public Model Occluder(float from, float to, float bottom, float top, float z = 0) =>
        Occluder((to, bottom, z), (to, top, z), (from, top, z), (from, bottom, z));

    /// <summary>An occluder that hides from both sides: for the inside of something solid.</summary>
    public Model TwoSidedOccluder(Xyz a, Xyz b, Xyz c, Xyz d) => Occluder(a, b, c, d).Occluder(a, d, c, b);

    /// <summary>Whether a face of this paint hides what is behind it.</summary>
    public static bool IsOpaque(in Paint paint) => paint.Finish is not (Finish.Glass or Finish.LitGlass or Finish.CutOut or Finish.Water) && paint.Colour.A >= 1;

    void AddOccluders(Model other, in Placement place)
    {
        foreach (var (from, a, b, c, d) in other.occluders)
        {
            var seen = Narrowed(from);
            if (!Keeps(seen)) continue;
            var (first, second, third, fourth) = (place.Point(a), place.Point(b), place.Point(c), place.Point(d));
            occluders.Add(place.Mirrors ? (seen, first, fourth, third, second) : (seen, first, second, third, fourth));
        }
    }

    /// <summary>The corners of the occluders of some sights, four to a face.</summary>
    Vector3[]? OccludersOf(Func<Sight, bool> wanted)
    {
        List<Vector3> corners = [];
        foreach (var (from, a, b, c, d) in occluders)
        {
            if (wanted(from)) corners.AddRange([a, b, c, d]);
        }

        return corners.Count == 0 ? null : [.. corners];
    }
}
