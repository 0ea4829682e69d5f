namespace Chimetown.Kits;

/// <summary>A route through the positions of this object's children, in order.</summary>
public sealed class WaypointPath : Component
{
    const int StepsPerCurve = 12;

    /// <summary>Rounds the corners off, still passing through every waypoint.</summary>
    public bool Curved { get; set; }

    /// <summary>The route as short straight stretches, and where along them each waypoint lies.</summary>
    internal List<(Vector3 Point, int Waypoint)> Trace(bool closed)
    {
        List<(Vector3, int)> trace = [];
        var count = Transform.ChildCount;
        if (count == 0) return trace;

        var stretches = closed ? count : count - 1;
        for (var index = 0; index < stretches; index++)
        {
            trace.Add((At(index), index));
            for (var step = 1; Curved && step < StepsPerCurve; step++)
                trace.Add((Curve(At(index - 1), At(index), At(index + 1), At(index + 2), (float)step / StepsPerCurve), -1));
        }
        trace.Add((At(stretches), stretches % count));
        return trace;

        Vector3 At(int index) => Transform.Children[closed ? Maths.Wrap(index, count) : Math.Clamp(index, 0, count - 1)].Position;
    }

    static Vector3 Curve(Vector3 before, Vector3 from, Vector3 to, Vector3 after, float t) =>
        from + .5f * t * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
}
