/*
 * Works out where lines, segments, rays, rectangles and polygons meet, on a plane or in space. The
 * 2D crossing tests are layered: intersectLineSection narrows intersectLineLineSection, which
 * narrows the endless intersectLine2, which compares slopes from generateLineExpression. Feet and
 * distances come from getProjection instead, and side tests from SideOf. The two record structs
 * carry the end points, and their conversions decide which axis is dropped. No state is kept
 * between calls, so the methods can be called in any order.
 */
namespace Chimetown.Game.Foundation;

public record struct Line2(Vector2 mStart, Vector2 mEnd)
{
    public readonly Line3 toLine3() => new(new Vector3(mStart, 0), new Vector3(mEnd, 0));
}

public record struct Line3(Vector3 mStart, Vector3 mEnd)
{
    /// <summary>
    /// World X becomes the plane's X and world Z its Y.
    /// </summary>
    public readonly Line2 toLine2IgnoreY() => new(mStart.XZ, mEnd.XZ);

    /// <summary>
    /// Z becomes the plane's X while Y stays Y, so whoever turns a result back into 3D must read Z
    /// from X, as intersectLineIgnoreX does.
    /// </summary>
    public readonly Line2 toLine2IgnoreX() => new(new Vector2(mStart.Z, mStart.Y), new Vector2(mEnd.Z, mEnd.Y));
}

// Lines, which are endless unless a name says "section", and what they meet.
public partial class MathUtility
{
    /// <summary>
    /// Ten times Tolerance, so that a computed crossing that rounding pushes just past a segment's
    /// end still counts as on it. The inRange overloads use it as their default.
    /// </summary>
    const float RangeTolerance = .001f;

    /// <summary>k and b of y = kx + b; false for an upright line.</summary>
    public static bool generateLineExpression(Line2 line, out float k, out float b)
    {
        var run = line.mStart - line.mEnd;
        // Two points that coincide are not upright: they fall through to k = 0 and give the level
        // line through mStart.
        var upright = isFloatZero(run.X) && !isFloatZero(run.Y);
        // Dividing is reached only when both differences are clear of zero. For (0, 1) to (2, 5)
        // the run is (-2, -4), so k = 2 and b = 1.
        k = upright || isFloatZero(run.Y) ? 0 : run.Y / run.X;
        b = upright ? 0 : line.mStart.Y - line.mStart.X * k;
        return !upright;
    }

    /// <summary>
    /// If the line's two points are identical the projection is zero and mStart comes back, so the
    /// distance methods then measure to that point.
    /// </summary>
    public static Vector3 getProjectPoint(Vector3 point, Line3 line) => line.mStart + getProjection(point - line.mStart, line.mEnd - line.mStart);
    public static Vector2 getProjectPoint(Vector2 point, Line2 line) => getProjectPoint(new Vector3(point, 0), line.toLine3()).XY;
    public static float getDistanceToLine(Vector3 point, Line3 line) => (point - getProjectPoint(point, line)).Length();
    public static float getDistanceToLine(Vector2 point, Line2 line) => (point - getProjectPoint(point, line)).Length();
    public static float getDistanceToLineIgnoreY(Vector3 point, Line3 line) => getDistanceToLine(resetY(point), line);
    public static float getDistanceToLineIgnoreX(Vector3 point, Line3 line) => getDistanceToLine(resetX(point), line);

    /// <summary>Whether the point's foot falls between the line's two points.</summary>
    public static bool isPointProjectOnLine(Vector3 point, Line3 line) =>
        dot(point - line.mStart, line.mEnd - line.mStart) >= 0 && dot(point - line.mEnd, line.mStart - line.mEnd) >= 0;

    public static bool isPointProjectOnLine(Vector2 point, Line2 line) => isPointProjectOnLine(new Vector3(point, 0), line.toLine3());

    /// <summary>
    /// From a point between the ends, the unit directions away from each end are opposite and
    /// cancel. The ends are tested first because there one direction normalizes to zero and nothing
    /// would cancel the other.
    /// </summary>
    public static bool isPointInSection(Vector2 point, Line2 line) =>
        IsEndOf(line, point) || isVectorZero(normalize(point - line.mStart) + normalize(point - line.mEnd));

    /// <summary>
    /// A point at mStart has side 0, so it matches only another point whose side is 0.
    /// </summary>
    public static bool isSameSidePoint(Line2 line, Vector2 point0, Vector2 point1) => SideOf(line, point0) == SideOf(line, point1);

    public static void generatePerpendicular(Vector2 linePoint0, Vector2 point, out Vector2 otherPoint)
    {
        // Turning the unit direction by a quarter, (x, y) to (-y, x), puts otherPoint one unit
        // from point. With linePoint0 (3, 0) and point (0, 0) it is (0, 1). If the two inputs
        // coincide, otherPoint equals point.
        var along = normalize(linePoint0 - point);
        otherPoint = point + new Vector2(-along.Y, along.X);
    }

    public static void generateParallel(Line3 line, Vector3 point, out Vector3 otherPoint) => otherPoint = point + line.mEnd - line.mStart;
    public static void generateParallel(Line2 line, Vector2 point, out Vector2 otherPoint) => otherPoint = point + line.mEnd - line.mStart;

    public static bool intersectLine2(Line2 line0, Line2 line1, out Vector2 intersect)
    {
        var (slopes0, slopes1) = (generateLineExpression(line0, out var k0, out var b0), generateLineExpression(line1, out var k1, out var b1));
        intersect = default;
        // Two upright lines both report k = 0 and so count as parallel here, while an upright and
        // a level line share k = 0 but differ in the flag and go on. Lines that coincide also give
        // false.
        if (slopes0 == slopes1 && isFloatEqual(k0, k1))
            return false;
        // An upright line fixes x by itself; otherwise the two expressions are set equal. For y =
        // x and y = -x + 4, x = (4 - 0) / (1 + 1) = 2.
        var x = !slopes0 ? line0.mStart.X : !slopes1 ? line1.mStart.X : (b1 - b0) / (k0 - k1);
        // y must come from a line that has a slope, since k and b of an upright one are both 0 and
        // carry no position.
        intersect = new Vector2(x, slopes0 ? k0 * x + b0 : k1 * x + b1);
        return true;
    }

    /// <summary>Two segments. When they share an end, the answer is <paramref name="checkEndPoint"/>.</summary>
    public static bool intersectLineSection(Line2 line0, Line2 line1, out Vector2 intersect, bool checkEndPoint = false)
    {
        intersect = default;
        // A shared end is settled before any crossing is computed, so intersect stays at zero even
        // when the answer is true.
        if (IsEndOf(line0, line1.mStart) || IsEndOf(line0, line1.mEnd))
            return checkEndPoint;
        // The inner call checks the crossing against line1 and the range check here adds line0.
        // The crossing already lies on both lines, so a box test is enough. An end that touches
        // the middle of the other segment counts.
        return intersectLineLineSection(line0, line1, out intersect) && inRange(intersect, line0.mStart, line0.mEnd);
    }

    /// <summary>
    /// The first line is endless and only the second is bounded. On false, intersect may still hold
    /// the crossing that lay outside the section.
    /// </summary>
    public static bool intersectLineLineSection(Line2 line, Line2 section, out Vector2 intersect) =>
        intersectLine2(line, section, out intersect) && inRange(intersect, section.mStart, section.mEnd);

    public static bool intersectLineIgnoreY(Line3 line0, Line3 line1, out Vector3 intersect)
    {
        var meet = intersectLine2(line0.toLine2IgnoreY(), line1.toLine2IgnoreY(), out var point);
        intersect = point.AtHeight(0);
        return meet;
    }

    public static bool intersectLineIgnoreX(Line3 line0, Line3 line1, out Vector3 intersect)
    {
        var meet = intersectLine2(line0.toLine2IgnoreX(), line1.toLine2IgnoreX(), out var point);
        // Undoes the swap made by toLine2IgnoreX: the plane's X is Z again, and the dropped X is
        // 0.
        intersect = new Vector3(0, point.Y, point.X);
        return meet;
    }

    /// <summary>Whether a segment crosses an edge of a rectangle; one wholly inside does not.</summary>
    public static bool intersect(Line2 line, Rect rect, bool checkEndPoint = false)
    {
        // Cheap rejection: each point of the rectangle lies within half its diagonal of the
        // centre, so a line farther away than that cannot touch it.
        if (getDistanceToLine(rect.Center, line) > rect.Size.Length() / 2)
            return false;
        // The corners run round the rectangle in order, so neighbours form edges; the modulo below
        // closes the last edge back to the first corner.
        ReadOnlySpan<Vector2> corners = [rect.Min, new(rect.X, rect.Max.Y), rect.Max, new(rect.Max.X, rect.Y)];
        for (var i = 0; i < corners.Length; i++)
        {
            if (intersectLineSection(line, new Line2(corners[i], corners[(i + 1) % corners.Length]), out _, checkEndPoint))
                return true;
        }

        return false;
    }

    /// <summary>Goes forward along the ray by the distance to the plane, whichever side that lies on.</summary>
    public static Vector3 intersectRayPlane(Ray ray, Vector3 normal, Vector3 point)
    {
        var approach = dot(ray.Direction, normalize(normal));
        // A ray parallel to the plane never meets it, so its origin is returned, which also avoids
        // a division by zero. The normal may have any length because it is normalized first.
        return approach == 0 ? ray.Origin : ray.At(abs(dot(point - ray.Origin, normalize(normal)) / approach));
    }

    /// <summary>Two-sided, and also behind the origin. Gives the distance t and the weights u and v of v1 and v2.</summary>
    public static bool intersectRayTriangle(Vector3 orig, Vector3 dir, Vector3 v0, Vector3 v1, Vector3 v2, out float t, out float u, out float v)
    {
        (t, u, v) = (0, 0, 0);
        // Solves orig + t * dir = v0 + u * edge1 + v * edge2. With v0 at the origin, v1 = (1, 0,
        // 0), v2 = (0, 1, 0), orig = (.25, .25, -2) and dir = (0, 0, 1), the determinant is -1 and
        // t = 2, u = .25, v = .25.
        var (edge1, edge2, offset) = (v1 - v0, v2 - v0, orig - v0);
        var (p, q) = (cross(dir, edge2), cross(offset, edge1));
        // Near zero when the ray runs parallel to the triangle or the triangle has no area; the
        // outputs then stay 0.
        var determinant = dot(edge1, p);
        if (abs(determinant) < Tolerance)
            return false;
        (t, u, v) = (dot(edge2, q) / determinant, dot(offset, p) / determinant, dot(dir, q) / determinant);
        // t, u and v are already filled in on a miss, so they describe a hit only when this is
        // true. Points on an edge count as hits.
        return u >= 0 && v >= 0 && u + v <= 1;
    }

    /// <summary>The fan opens around +z.</summary>
    public static bool inFanShape(Vector3 center, float radius, float radian, Vector3 pos) =>
        lengthLessEqual(pos - center, radius) && getAngleBetweenVector(Vector3.Forward, pos - center) < radian / 2;

    /// <summary>For a convex polygon, on x and y.</summary>
    public static bool isPointInPolygon(Vector3 point, List<Vector3> polygon) =>
        polygon.Select((corner, i) => SideOf(new Line2(corner.XY, polygon[(i + 1) % polygon.Count].XY), point.XY))
            .Where(side => side != 0).Distinct().Count() < 2;

    /// <summary>Whether the diagonal between two corners stays inside the polygon.</summary>
    public static bool canConnectPoint(List<Vector2> vertice, int index0, int index1)
    {
        var count = vertice.Count;
        // With three corners or fewer, any two different corners are already joined by an edge.
        if (count < 4)
            return true;
        var corner = vertice[index0];
        float TurnToNextFrom(int index) => Wrapped(getAngleFromVector2ToVector2(vertice[index] - corner, vertice[(index0 + 1) % count] - corner),
            0, TWO_PI_RADIAN);
        // The turn to the previous corner spans the whole opening at this corner. A diagonal that
        // turns further leaves through the outside, even if it crosses no edge.
        if (TurnToNextFrom(index1) > TurnToNextFrom((index0 + count - 1) % count))
            return false;

        // Edges that end at either corner share an end with the diagonal, which does not count as crossing.
        var diagonal = new Line2(corner, vertice[index1]);
        return !vertice.Where((start, i) => intersectLineSection(diagonal, new Line2(start, vertice[(i + 1) % count]), out _)).Any();
    }

    static bool IsEndOf(Line2 line, Vector2 point) => isVectorEqual(point, line.mStart) || isVectorEqual(point, line.mEnd);

    /// <summary>
    /// At mStart the vector to the point is zero and has no angle, so the side is set to 0
    /// beforehand.
    /// </summary>
    static int SideOf(Line2 line, Vector2 point) =>
        isVectorEqual(point, line.mStart) ? 0 : getAngleSignFromVectorToVector2(point - line.mStart, line.mEnd - line.mStart);
}
