/*
 * Measures, compares, rescales and projects vectors, without keeping any state. Length comparisons
 * work on squared lengths, while the zero, equality and range tests look at each component with a
 * tolerance. normalize underlies setLength, clampLength and getReflection, so its zero result for
 * a vector without direction carries into what they compute. Several 2D forms lift their input to
 * 3D with Z at 0, so that both share one rule.
 */
namespace Chimetown.Game.Foundation;

// Lengths, components and projections.
public partial class MathUtility
{
    public static float dot(Vector3 v0, Vector3 v1) => Vector3.Dot(v0, v1);
    public static Vector3 cross(Vector3 v0, Vector3 v1) => Vector3.Cross(v0, v1);
    /// <summary>
    /// Not a unit vector: its length grows with the two inputs, it is zero when they are parallel,
    /// and swapping them reverses it.
    /// </summary>
    public static Vector3 generateNormal(Vector3 vec0, Vector3 vec1) => cross(vec0, vec1);
    public static float getLength(Vector2 vec) => vec.Length();
    public static float getLength(Vector3 vec) => vec.Length();
    public static float getLength(Vector4 vec) => vec.Length();
    public static float getSquaredLength(Vector2 vec) => vec.LengthSquared();
    public static float getSquaredLength(Vector3 vec) => vec.LengthSquared();
    public static float getSquaredLength(Vector4 vec) => vec.LengthSquared();

    /// <summary>
    /// Comparing squares saves the root but loses the sign of the limit, so length must not be
    /// negative: -3 would act as 3. The other overloads that take a length share this.
    /// </summary>
    public static bool lengthLess(Vector2 vec, float length) => vec.LengthSquared() < length * length;
    public static bool lengthLess(Vector3 vec, float length) => vec.LengthSquared() < length * length;
    public static bool lengthLess(Vector4 vec, float length) => vec.LengthSquared() < length * length;
    public static bool lengthLess(Vector2 vec0, Vector2 vec1) => vec0.LengthSquared() < vec1.LengthSquared();
    public static bool lengthLess(Vector3 vec0, Vector3 vec1) => vec0.LengthSquared() < vec1.LengthSquared();
    public static bool lengthGreater(Vector2 vec, float length) => vec.LengthSquared() > length * length;
    public static bool lengthGreater(Vector3 vec, float length) => vec.LengthSquared() > length * length;
    /// <summary>
    /// Swaps the arguments, so equal lengths are neither less nor greater.
    /// </summary>
    public static bool lengthGreater(Vector2 vec0, Vector2 vec1) => lengthLess(vec1, vec0);
    public static bool lengthGreater(Vector3 vec0, Vector3 vec1) => lengthLess(vec1, vec0);
    /// <summary>
    /// The forms with "Equal" negate the opposite strict test, so exactly one of lengthLessEqual
    /// and lengthGreater holds for the same input. These comparisons have no tolerance.
    /// </summary>
    public static bool lengthLessEqual(Vector2 vec, float length) => !lengthGreater(vec, length);
    public static bool lengthLessEqual(Vector3 vec, float length) => !lengthGreater(vec, length);
    public static bool lengthLessEqual(Vector2 vec0, Vector2 vec1) => !lengthGreater(vec0, vec1);
    public static bool lengthLessEqual(Vector3 vec0, Vector3 vec1) => !lengthGreater(vec0, vec1);
    public static bool lengthGreaterEqual(Vector2 vec, float length) => !lengthLess(vec, length);
    public static bool lengthGreaterEqual(Vector3 vec, float length) => !lengthLess(vec, length);
    public static bool lengthGreaterEqual(Vector2 vec0, Vector2 vec1) => !lengthLess(vec0, vec1);
    public static bool lengthGreaterEqual(Vector3 vec0, Vector3 vec1) => !lengthLess(vec0, vec1);

    public static bool isVectorZero(Vector2 vec, float precision = Tolerance) => isVectorZero(new Vector3(vec, 0), precision);
    /// <summary>
    /// The tolerance applies to each component, not to the length, so (.00009, .00009, .00009) is
    /// zero although its length is about .00016.
    /// </summary>
    public static bool isVectorZero(Vector3 vec, float precision = Tolerance) => Vector3.LessThanOrEqualAll(Vector3.Abs(vec), new(precision));
    public static bool isVectorEqual(Vector2 vec0, Vector2 vec1, float precision = Tolerance) => isVectorZero(vec0 - vec1, precision);
    public static bool isVectorEqual(Vector3 vec0, Vector3 vec1, float precision = Tolerance) => isVectorZero(vec0 - vec1, precision);
    /// <summary>
    /// Each component must be smaller. This and isVector3Greater can both be false, as for (1, 5,
    /// 1) against (2, 2, 2), so one is not the negation of the other.
    /// </summary>
    public static bool isVector3Less(Vector3 vec0, Vector3 vec1) => Vector3.LessThanAll(vec0, vec1);
    public static bool isVector3Greater(Vector3 vec0, Vector3 vec1) => Vector3.GreaterThanAll(vec0, vec1);

    /// <summary>Zero for a vector too short to have a direction; one that is nearly a unit vector stays as it is.</summary>
    public static Vector3 normalize(Vector3 vec) =>
        vec.Length() is var length && isFloatZero(length) ? default : isFloatEqual(length, 1) ? vec : vec / length;

    public static Vector2 normalize(Vector2 vec) => normalize(new Vector3(vec, 0)).XY;
    public static void normalize(ref Vector3 vec) => vec = normalize(vec);
    public static void normalize(ref Vector2 vec) => vec = normalize(vec);
    /// <summary>
    /// A vector too short to have a direction stays zero whatever length is asked for, and a
    /// negative length turns the vector round.
    /// </summary>
    public static Vector3 setLength(Vector3 vec, float length) => normalize(vec) * length;
    public static void setLength(ref Vector3 vec, float length) => vec = setLength(vec, length);
    /// <summary>
    /// A vector at or under the limit comes back untouched, so its direction picks up no rounding.
    /// </summary>
    public static Vector3 clampLength(Vector3 vec, float maxLength) => lengthGreater(vec, maxLength) ? setLength(vec, maxLength) : vec;
    public static void clampLength(ref Vector3 vec, float maxLength) => vec = clampLength(vec, maxLength);

    public static Vector3 getMinVector3(Vector3 a, Vector3 b) => Vector3.Min(a, b);
    public static Vector3 getMaxVector3(Vector3 a, Vector3 b) => Vector3.Max(a, b);
    /// <summary>
    /// Widens a box to take in the point. min and max must hold a starting value before the first
    /// call, such as the first point for both.
    /// </summary>
    public static void getMinMaxVector3(Vector3 a, ref Vector3 min, ref Vector3 max) => (min, max) = (Vector3.Min(a, min), Vector3.Max(a, max));
    public static Vector2 multiVector2(Vector2 v1, Vector2 v2) => v1 * v2;
    /// <summary>
    /// A zero component in v2 gives infinity or NaN in that component rather than an exception.
    /// </summary>
    public static Vector2 devideVector2(Vector2 v1, Vector2 v2) => v1 / v2;
    public static Vector3 multiVector3(Vector3 v1, Vector3 v2) => v1 * v2;
    public static Vector3 devideVector3(Vector3 v1, Vector3 v2) => v1 / v2;
    public static Vector3 replaceX(Vector3 v, float x) => v with { X = x };
    public static Vector3 replaceY(Vector3 v, float y) => v with { Y = y };
    public static Vector3 replaceZ(Vector3 v, float z) => v with { Z = z };
    public static Vector3 resetX(Vector3 v) => replaceX(v, 0);
    public static Vector3 resetY(Vector3 v) => replaceY(v, 0);
    public static Vector3 resetZ(Vector3 v) => replaceZ(v, 0);

    /// <summary>The part of v1 that lies along v2.</summary>
    public static Vector3 getProjection(Vector3 v1, Vector3 v2) => v2 == default ? default : v2 * (dot(v1, v2) / v2.LengthSquared());

    /// <summary>
    /// The result is a Vector3 with Z at 0, although both inputs are 2D.
    /// </summary>
    public static Vector3 getProjection(Vector2 v1, Vector2 v2) => getProjection(new Vector3(v1, 0), new Vector3(v2, 0));
    /// <summary>
    /// Moves the point along the normal by its offset from the plane. With planePoint at the
    /// origin, normal (0, 2, 0) and point (3, 5, 1), the shift is (0, -5, 0) and the result (3, 0,
    /// 1). The normal need not be a unit vector, and a zero normal leaves the point alone.
    /// </summary>
    public static Vector3 getProjectionOnPlane(Vector3 planePoint, Vector3 normal, Vector3 point) =>
        point + getProjection(planePoint - point, normal);

    /// <summary>A unit vector.</summary>
    public static Vector3 getReflection(Vector3 inRay, Vector3 normal) => normalize(inRay) - 2 * getProjection(normalize(inRay), normal);

    /// <summary>
    /// Unless fixedRangeOrder is set, the bounds may come in either order: they are sorted and the
    /// method calls itself once with the order fixed. So 5 is in range of 10 and 0, but not when
    /// the order is fixed. Both ends are widened by the precision.
    /// </summary>
    public static bool inRange(float value, float range0, float range1, bool fixedRangeOrder = false, float precision = RangeTolerance) =>
        fixedRangeOrder
            ? value >= range0 - precision && value <= range1 + precision
            : inRange(value, getMin(range0, range1), getMax(range0, range1), true, precision);

    /// <summary>
    /// Tests the upright box spanned by the two points, not the line between them. A caller that
    /// means the line must already know the value lies on it.
    /// </summary>
    public static bool inRange(Vector2 value, Vector2 point0, Vector2 point1, float precision = RangeTolerance) =>
        inRange(value.X, point0.X, point1.X, false, precision) && inRange(value.Y, point0.Y, point1.Y, false, precision);

    /// <summary>
    /// Height is left out unless ignoreY is false, so by default points far above or below the box
    /// pass.
    /// </summary>
    public static bool inRange(Vector3 value, Vector3 point0, Vector3 point1, bool ignoreY = true, float precision = RangeTolerance) =>
        inRange(value.XZ, point0.XZ, point1.XZ, precision) && (ignoreY || inRange(value.Y, point0.Y, point1.Y, false, precision));

    /// <summary>Snaps a direction to the nearest signed axis; ties go to x, then y.</summary>
    public static void adjustToNearAxis(ref Vector3 dir, bool ignoreY = false)
    {
        var size = Vector3.Abs(ignoreY ? dir.Flat : dir);
        var largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        // Ties are judged with Tolerance, so components that differ by rounding alone still
        // resolve in the same order.
        var axis = isFloatEqual(largest, size.X) ? 0 : isFloatEqual(largest, size.Y) ? 1 : 2;
        // The sign comes from the untouched dir, because size has lost it: (-3, 1, 2) becomes (-1,
        // 0, 0). A zero vector has sign 0 and stays zero.
        dir = Vector3.Zero.WithElement(axis, sign(dir[axis]));
    }
}
