namespace Chimetown.Game.Foundation;

// Arcs, Bézier curves and parabolas through the origin (y = Ax² + Bx).
public partial class MathUtility
{
    /// <summary>A point part of the way along a level arc, and the direction of travel there.</summary>
    public static void getPosOnArc(Vector3 circleCenter, Vector3 startArcPos, Vector3 endArcPos, float anglePercent, out Vector3 pos,
        out Vector3 tangencyDir)
    {
        var (start, end) = (startArcPos - circleCenter, endArcPos - circleCenter);
        var angle = getAngleFromVector2ToVector2(start.XZ, end.XZ);
        var spoke = rotateVector3(start, angle * saturate(anglePercent));
        tangencyDir = normalize(rotateVector3(-spoke, HALF_PI_RADIAN));
        if (!isFloatZero(angle) && abs(getAngleFromVector2ToVector2(tangencyDir.XZ, (end - spoke).XZ)) > HALF_PI_RADIAN)
            tangencyDir = -tangencyDir;
        pos = circleCenter + spoke;
    }

    /// <summary>A looped curve returns to its first point.</summary>
    public static Vector3 getBezier(IReadOnlyList<Vector3> points, bool loop, float t)
    {
        Vector3[] level = loop ? [.. points, points[0]] : [.. points];
        for (var count = level.Length - 1; count > 0; count--)
        {
            for (var i = 0; i < count; i++)
                level[i] = lerp(level[i], level[i + 1], t);
        }

        return level[0];
    }

    public static void getBezierPoints(List<Vector3> points, List<Vector3> resultList, bool loop, int bezierDetail)
    {
        resultList.Clear();
        if (bezierDetail >= 2 && points.Count > 1)
            resultList.AddRange(Enumerable.Range(0, bezierDetail).Select(i => getBezier(points, loop, i / (bezierDetail - 1f))));
    }

    public static List<Vector3> getBezierPoints(List<Vector3> points, bool loop, int bezierDetail)
    {
        List<Vector3> result = [.. points];
        if (points.Count != 1)
            getBezierPoints(points, result, loop, bezierDetail);
        return result;
    }

    /// <summary>A smooth curve through the points, with <paramref name="detail"/> samples a span; <paramref name="scale"/> sets its roundness.</summary>
    public static void getCurvePoints(List<Vector3> originPoint, List<Vector3> curveList, bool loop, int detail = 10, float scale = .6f)
    {
        var count = originPoint.Count;
        Vector3 Point(int i) => originPoint[Maths.Wrap(i, count)];
        Vector3 Handle(int i) => loop || (i > 0 && i < count - 1) ? (Point(i + 1) - Point(i - 1)) * scale / 4 : default;

        curveList.Clear();
        curveList.AddRange(originPoint.Take(1));
        for (var i = 0; i < (loop ? count : count - 1); i++)
        {
            foreach (var sample in getBezierPoints([Point(i), Point(i) + Handle(i), Point(i + 1) - Handle(i + 1), Point(i + 1)], false, detail))
            {
                if (!isVectorEqual(sample, curveList[^1]))
                    curveList.Add(sample);
            }
        }
    }

    public static float generateTopHeight(float factorA, float factorB) => factorB * factorB / (-4 * factorA);
    public static float generateFactorA(float factorB, Vector3 point) => (point.Y - point.X * factorB) / (point.X * point.X);
    public static float generateFactorBFromFactorA(float factorA, Vector3 point) => (point.Y - factorA * point.X * point.X) / point.X;

    /// <summary>B of one of the two parabolas through the point that peak at a height; 0 if there is none.</summary>
    public static float generateFactorBFromHeight(float topHeight, Vector3 point, bool leftOrRight = false)
    {
        if (isFloatZero(topHeight))
            return 0;
        var squareFactor = point.X * point.X / (-4 * topHeight);
        var discriminant = point.X * point.X + 4 * squareFactor * point.Y;
        return isFloatZero(squareFactor) || discriminant < 0 ? 0 : ((leftOrRight ? 1 : -1) * sqrt(discriminant) - point.X) / (2 * squareFactor);
    }
}
