/*
 * Pins the static helpers for numbers, angles, geometry and number text to worked results, with
 * most weight on limits and ties. Whole numbers and text are compared exactly, computed vectors
 * within a tolerance. The camera test alone builds a scene object, since its ray depends on where
 * a camera stands and looks.
 */
using static Chimetown.Game.Foundation.EngineUtility;
using static Chimetown.Game.Foundation.MathUtility;
using static Chimetown.Game.Foundation.StringUtility;

namespace Chimetown.Tests;

public class MathUtilityTests : EngineTest
{
    [Fact]
    public void Scalars()
    {
        // With the bounds the wrong way round, clamp gives the lower one, 3. A half rounds away
        // from zero, and checkInt snaps to a whole number only within the given distance: 2.9995
        // does, 2.4 does not.
        Assert.Equal((3f, 5, -3, 3f, 2.4f), (clamp(5f, 3, 1), clamp(5, 3, 1), round(-2.5f), checkInt(2.9995f, .001f), checkInt(2.4f, .001f)));
        Assert.Equal([2, 2, 4, 1024, 65536], new[] { 0, 2, 3, 513, 40000 }.Select(getGreaterPow2));
        // The index of the last point not above the value, or -1 before the first: 2.9 lies
        // between 1 and 3 and gives 1.
        Assert.Equal([-1, 0, 1, 1, 2], new[] { -1f, .5f, 1, 2.9f, 9 }.Select(at => findPointIndex([0, 1, 3], at, 0, 2)));
        // With odds of 0 and 3 only index 1 can be drawn, which makes a random pick testable. When
        // all odds are 0 the answer is index 0.
        Assert.Equal((1, 0, -6), (randomHit(new List<int> { 0, 3 }), randomHit(new List<int> { 0, 0 }), pcm_db_count([32767], 1)));
        // The minus sign counts towards the width, so -5 in three places is "-05". FToS drops
        // trailing zeros unless told false.
        Assert.Equal(["-05", "007", "2.5", "3.00", "3"], [IToS(-5, 3), IToS(7, 3), FToS(2.5f, 2), FToS(3, 2, false), FToS(2.99995f, 2)]);
        AssertNear(new Vector3(.2f, .6f, .4f), HSLtoRGB(RGBtoHSL(new Vector3(.2f, .6f, .4f))), .01f);
    }

    /// <summary>
    /// Both ends of each range stay as they are: 540 - 360 = 180 is kept, and 360 remains 360 in
    /// the whole range but becomes 0 in the half one.
    /// </summary>
    [Theory]
    [InlineData(540, 180, 180)]
    [InlineData(-190, 170, 170)]
    [InlineData(360, 0, 360)]
    [InlineData(-540, -180, 180)]
    public void AnglesWrapAndKeepBothEnds(float angle, float half, float whole)
    {
        var other = angle;
        adjustAngle180(ref angle);
        adjustAngle360(ref other);
        Assert.Equal((half, whole), (angle, other));
    }

    [Fact]
    public void LinesAndPolygons()
    {
        static Line2 Line(float a, float b, float c, float d) => new(new Vector2(a, b), new Vector2(c, d));
        Assert.True(intersectLineSection(Line(0, 0, 2, 2), Line(0, 2, 2, 0), out var point) && point == Vector2.One);
        // The upright line passes .0005 beyond the segment's end and still counts as touching.
        Assert.True(intersectLineSection(Line(0, 0, 1, 0), Line(1.0005f, -1, 1.0005f, 1), out _));
        Assert.False(intersectLine2(Line(0, 0, 0, 1), Line(1, 0, 1, 1), out _));
        // A segment wholly inside the rectangle does not intersect it; one that crosses an edge
        // does.
        Assert.Equal((false, true), (intersect(Line(1, 1, 2, 2), new Rect(0, 0, 3, 3)), intersect(Line(1, 1, 4, 2), new Rect(0, 0, 3, 3))));

        List<Vector3> square = [new(0, 0, 0), new(0, 2, 0), new(2, 2, 0), new(2, 0, 0)];
        Assert.Equal((true, false), (isPointInPolygon(new(1, 1, 0), square), isPointInPolygon(new(1, -1, 0), square)));
        // The corner (2, 1) is a notch: joining (0, 0) to (4, 0) runs outside the shape, while (2,
        // 1) to (2, 4) stays inside.
        List<Vector2> dart = [new(0, 0), new(2, 1), new(4, 0), new(2, 4)];
        Assert.Equal((false, true), (canConnectPoint(dart, 0, 2), canConnectPoint(dart, 1, 3)));
        Assert.True(intersectRayTriangle(new(.2f, .3f, 2), Vector3.Back, default, Vector3.Right, Vector3.Up, out var t, out var u, out var v));
        AssertNear(new Vector3(2, .2f, .3f), new Vector3(t, u, v));
    }

    [Fact]
    public void RotationsAndCurves()
    {
        Assert.Equal(90, getAngleFromVector2ToVector2(Vector2.UnitY, Vector2.UnitX, ANGLE.DEGREE), .01f);
        Assert.Equal(-HALF_PI_RADIAN, getAngleFromVector3ToVector3(Vector3.Right, Vector3.Up, Vector3.Back), .001f);
        AssertNear(Vector3.Right, rotateVector3(Vector3.Forward, getYawMatrix3(HALF_PI_RADIAN)));
        AssertNear(new Vector3(.7f, -.4f, 2), matrixToEulerAngle(eulerAngleToMatrix3(new Vector3(.7f, -.4f, 2))));
        Assert.Equal(.5f, getVectorPitch(setVectorPitch(new Vector3(1, 1, 1), .5f)), .001f);
        // Halfway the three points weigh .25, .5 and .25, so x = .5 + .25 and y = .25.
        AssertNear(new Vector3(.75f, .25f, 0), getBezier([default, Vector3.Right, new(1, 1, 0)], false, .5f));
        // The arc turns about (0, 1, 0) with radius 2, so halfway along x and z are both 2 × .707
        // = 1.414.
        getPosOnArc(Vector3.Up, new(0, 1, 2), new(2, 1, 0), .5f, out var onArc, out var tangent);
        AssertNear(new Vector3(1.414f, 1, 1.414f), onArc);
        AssertNear(new Vector3(.707f, 0, -.707f), tangent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMiddleRayLeavesTheNearPlaneStraightAhead(bool flat)
    {
        var camera = new SceneObject().Spawn().Add(new Camera { IsFlat = flat, Near = 1 });
        camera.Transform.Forward = Vector3.Right;
        var ray = getCameraRay(Screen.Size / 2, camera);
        // The camera stands at the origin and Near is 1, so the ray starts one unit ahead, with or
        // without perspective.
        AssertNear(Vector3.Right, ray.Origin);
        AssertNear(Vector3.Right, ray.Direction);
    }
}
