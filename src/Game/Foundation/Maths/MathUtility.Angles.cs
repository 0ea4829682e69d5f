/*
 * Converts between angles, direction vectors, quaternions and rotation matrices, without keeping
 * anything between calls. Yaw 0 looks along +z. The signed angles take their size from
 * getAngleBetweenVector and their sign from ClockSense or a cross product; SignedAngle joins the
 * two, and InUnit converts the radians to degrees on request. Overloads with a ref parameter
 * overwrite the caller's value.
 */
namespace Chimetown.Game.Foundation;

// Angles, directions and rotations. Yaw is positive toward +x, pitch is positive downward.
public partial class MathUtility
{
    public static float toRadian(float degree) => degree * Maths.ToRadians;
    public static Vector3 toRadian(Vector3 degree) => degree * Maths.ToRadians;
    public static void toRadian(ref float degree) => degree = toRadian(degree);
    public static void toRadian(ref Vector3 degree) => degree = toRadian(degree);
    public static float toDegree(float radian) => radian * Maths.ToDegrees;
    public static Vector3 toDegree(Vector3 radian) => radian * Maths.ToDegrees;
    public static void toDegree(ref float radian) => radian = toDegree(radian);
    public static void toDegree(ref Vector3 radian) => radian = toDegree(radian);

    /// <summary>
    /// The adjust methods pass Wrapped a range exactly one turn wide, so the angle keeps its
    /// direction and only its number changes: 190 degrees becomes -170 here and 190 in
    /// adjustAngle360.
    /// </summary>
    public static void adjustAngle180(ref float degree) => degree = Wrapped(degree, -PI_DEGREE, PI_DEGREE);
    public static void adjustAngle360(ref float degree) => degree = Wrapped(degree, 0, TWO_PI_DEGREE);
    public static void adjustRadian180(ref float radian) => radian = Wrapped(radian, -PI_RADIAN, PI_RADIAN);
    public static void adjustRadian360(ref float radian) => radian = Wrapped(radian, 0, TWO_PI_RADIAN);
    public static void adjustAngle180(ref Vector3 degree) => degree = Each(degree, static part => Wrapped(part, -PI_DEGREE, PI_DEGREE));
    public static void adjustAngle360(ref Vector3 degree) => degree = Each(degree, static part => Wrapped(part, 0, TWO_PI_DEGREE));
    public static void adjustRadian180(ref Vector3 radian) => radian = Each(radian, static part => Wrapped(part, -PI_RADIAN, PI_RADIAN));
    public static void adjustRadian360(ref Vector3 radian) => radian = Each(radian, static part => Wrapped(part, 0, TWO_PI_RADIAN));
    /// <summary>
    /// Meant for angles from 0 to a half turn: 120 degrees folds to 60. Negative input comes back
    /// unchanged.
    /// </summary>
    public static float toAcuteAngleRadian(float angle) => angle >= HALF_PI_RADIAN ? PI_RADIAN - angle : angle;
    public static float toAcuteAngleDegree(float angle) => angle >= HALF_PI_DEGREE ? PI_DEGREE - angle : angle;

    /// <summary>Rewrites two angles in degrees so that a blend between them goes the short way round.</summary>
    public static void perfectRotationDelta(ref float start, ref float target)
    {
        adjustAngle180(ref start);
        adjustAngle180(ref target);
        // Within half a turn the plain difference is already the short way, as with -10 and 10.
        if (abs(target - start) <= PI_DEGREE)
            return;
        // 170 and -170 lie 340 apart here; from 0 to 360 they become 170 and 190, only 20 apart.
        adjustAngle360(ref start);
        adjustAngle360(ref target);
    }

    public static void perfectRotationDelta(ref Vector3 start, ref Vector3 target)
    {
        // Each axis picks its range by itself, so X may end in -180 to 180 while Y ends in 0 to
        // 360.
        perfectRotationDelta(ref start.X, ref target.X);
        perfectRotationDelta(ref start.Y, ref target.Y);
        perfectRotationDelta(ref start.Z, ref target.Z);
    }

    /// <summary>
    /// Unsigned and in radians, from 0 to a half turn. Normalising first makes the dot product the
    /// cosine whatever the lengths.
    /// </summary>
    public static float getAngleBetweenVector(Vector3 vec1, Vector3 vec2) => acos(dot(normalize(vec1), normalize(vec2)));
    public static float getAngleBetweenVector(Vector2 vec1, Vector2 vec2) => getAngleBetweenVector(new Vector3(vec1, 0), new Vector3(vec2, 0));

    /// <summary>1 for a clockwise turn, -1 for the other way, 0 along one line.</summary>
    public static int getAngleSignFromVectorToVector2(Vector2 from, Vector2 to) =>
        isVectorEqual(normalize(from), normalize(to)) || isVectorEqual(normalize(from), -normalize(to)) ? 0 : ClockSense(from, to);

    /// <summary>
    /// Z takes the place of the horizontal axis, so a turn from +z to +y gives -1, in line with
    /// pitch being positive downward.
    /// </summary>
    public static int getAngleSignFromVectorToVector3IgnoreX(Vector3 from, Vector3 to) =>
        getAngleSignFromVectorToVector2(new(from.Z, from.Y), new(to.Z, to.Y));
    /// <summary>
    /// Seen from above, +z to +x gives 1, the same sense as positive yaw.
    /// </summary>
    public static int getAngleSignFromVectorToVector3IgnoreY(Vector3 from, Vector3 to) => getAngleSignFromVectorToVector2(from.XZ, to.XZ);
    public static int getAngleSignFromVectorToVector3IgnoreZ(Vector3 from, Vector3 to) => getAngleSignFromVectorToVector2(from.XY, to.XY);

    /// <summary>Clockwise is positive.</summary>
    public static float getAngleFromVector2ToVector2(Vector2 from, Vector2 to, ANGLE radian = ANGLE.RADIAN) =>
        SignedAngle(new Vector3(from, 0), new Vector3(to, 0), ClockSense(from, to) > 0, radian);

    /// <summary>Positive only when from x to points along the normal.</summary>
    public static float getAngleFromVector3ToVector3(Vector3 from, Vector3 to, Vector3 normal, ANGLE radian = ANGLE.RADIAN) =>
        SignedAngle(from, to, isVectorEqual(normalize(cross(from, to)), normalize(normal)), radian);

    /// <summary>
    /// With baseY the heights are dropped before measuring. Otherwise the full angle in space is
    /// used and only its sign comes from the XY plane: +y to +x has a cross product along -z and
    /// counts as positive.
    /// </summary>
    public static float getAngleFromVector3ToVector3(Vector3 from, Vector3 to, bool baseY, ANGLE radian = ANGLE.RADIAN) =>
        baseY ? getAngleFromVector2ToVector2(from.XZ, to.XZ, radian) : SignedAngle(from, to, cross(from, to).Z <= 0, radian);

    /// <summary>The heading seen from above.</summary>
    public static float getAngleFromVector(Vector3 vec, ANGLE radian = ANGLE.RADIAN) =>
        InUnit(acos(normalize(vec.Flat).Z) * (vec.X > 0 ? 1 : -1), radian);

    public static float getAngleFromVector2(Vector2 vec) => getAngleFromVector(vec.AtHeight(0));
    /// <summary>
    /// The reverse of getAngleFromVector: 0 gives +z and a quarter turn gives +x.
    /// </summary>
    public static Vector3 getVectorFromAngle(float radian) => new(sin(radian), 0, cos(radian));
    /// <summary>
    /// A vertical vector has no heading, so it reports 0 instead of normalising a zero-length flat
    /// part.
    /// </summary>
    public static float getVectorYaw(Vector3 vec) => isFloatZero(normalize(vec).Flat.Length()) ? 0 : getAngleFromVector(normalize(vec));
    /// <summary>
    /// Negated because a rising vector has positive Y while pitch is positive downward.
    /// </summary>
    public static float getVectorPitch(Vector3 vec) => -asin(normalize(vec).Y);

    /// <summary>Keeps the heading and the length.</summary>
    public static Vector3 setVectorPitch(Vector3 vec, float pitch) =>
        setLength(Quaternion.Around(generateNormal(vec, vec - Vector3.Up), toDegree(pitch)) * vec.Flat, vec.Length());

    /// <summary>
    /// The old slope is replaced, not added to: (0, 3, 4) with pitch 0 becomes (0, 0, 5), level and
    /// still of length 5.
    /// </summary>
    public static void setVectorPitch(ref Vector3 vec, float pitch) => vec = setVectorPitch(vec, pitch);

    public static void getRadianYawPitchFromDirection(Vector3 dir, out float fYaw, out float fPitch) =>
        (fYaw, fPitch) = (getVectorYaw(dir), getVectorPitch(dir));

    public static void getDegreeYawPitchFromDirection(Vector3 dir, out float fYaw, out float fPitch) =>
        (fYaw, fPitch) = (toDegree(getVectorYaw(dir)), toDegree(getVectorPitch(dir)));

    /// <summary>
    /// Pitch goes into X and yaw into Y; a direction says nothing about roll, so Z is 0.
    /// </summary>
    public static Vector3 getDegreeEulerFromDirection(Vector3 dir) => toDegree(new Vector3(getVectorPitch(dir), getVectorYaw(dir), 0));

    /// <summary>
    /// The flat part has length 1, so -tan(pitch) is the matching height: yaw 0 with pitch 45
    /// degrees gives (0, -1, 1) before normalising. Straight up and down are handled apart because
    /// the tangent has no finite value there.
    /// </summary>
    public static Vector3 getDirectionFromRadianYawPitch(float yaw, float pitch) =>
        isFloatEqual(abs(pitch), HALF_PI_RADIAN) ? Vector3.Down * sign(pitch) : normalize(new Vector3(sin(yaw), -tan(pitch), cos(yaw)));

    public static Vector3 getDirectionFromDegreeYawPitch(float yaw, float pitch) => getDirectionFromRadianYawPitch(toRadian(yaw), toRadian(pitch));
    /// <summary>
    /// Dropping the height leaves a turn about the up axis only.
    /// </summary>
    public static Quaternion getLookRotation(Vector3 forward, bool ignoreY = false) => Quaternion.Look(ignoreY ? forward.Flat : forward);
    public static Vector3 getLookAtRotation(Vector3 forward, bool ignoreY = false) => getLookRotation(forward, ignoreY).EulerAngles;

    /// <summary>About the up axis.</summary>
    public static Vector3 rotateVector3(Vector3 vec, float radian) => Quaternion.Around(Vector3.Up, toDegree(radian)) * vec;

    public static Vector3 rotateVector3(Vector3 vec, Quaternion transQuat) => transQuat * vec;

    /// <summary>The matrices of this class multiply column vectors, unlike the engine's.</summary>
    public static Vector3 rotateVector3(Vector3 vec, Matrix4x4 transMat3) => Vector3.TransformNormal(vec, Matrix4x4.Transpose(transMat3));

    public static void rotateVector3(ref Vector3 vec, Quaternion transQuat) => vec = rotateVector3(vec, transQuat);
    public static void rotateVector3(ref Vector3 vec, Matrix4x4 transMat3) => vec = rotateVector3(vec, transMat3);
    /// <summary>
    /// Compares part by part, so a quaternion and its negative count as different although they
    /// describe the same rotation.
    /// </summary>
    public static bool isQuaternionEqual(Quaternion a, Quaternion b) => isVectorZero((a - b).AsVector4().AsVector3()) && isFloatEqual(a.W, b.W);

    /// <summary>
    /// The absolute value makes a quaternion and its negative equivalent, so the result is the
    /// shorter turn: a dot product of 0.5 gives 120 degrees. Nearly equal rotations return 0
    /// outright.
    /// </summary>
    public static float getAngleFromQuaternion(Quaternion from, Quaternion to, ANGLE angleType = ANGLE.RADIAN) =>
        Quaternion.Dot(from, to) is var likeness && likeness > .999999f ? 0 : InUnit(2 * acos(abs(likeness)), angleType);

    public static float getQuaternionYaw(Quaternion rotation) => rotation.EulerAngles.Y;
    public static float getQuaternionPitch(Quaternion rotation) => rotation.EulerAngles.Z;
    public static float getQuaternionRoll(Quaternion rotation) => rotation.EulerAngles.X;
    /// <summary>
    /// The library builds matrices for row vectors. Negating the angle transposes the rotation,
    /// which suits the column vectors used here, and clearing M44 leaves only the three by three
    /// part.
    /// </summary>
    public static Matrix4x4 getYawMatrix3(float angle) => Matrix4x4.CreateRotationY(-angle) with { M44 = 0 };
    public static Matrix4x4 getPitchMatrix3(float angle) => Matrix4x4.CreateRotationX(-angle) with { M44 = 0 };
    public static Matrix4x4 getRollMatrix3(float angle) => Matrix4x4.CreateRotationZ(-angle) with { M44 = 0 };

    /// <summary>From (yaw, pitch, roll).</summary>
    public static Matrix4x4 eulerAngleToMatrix3(Vector3 angle) => getYawMatrix3(angle.X) * getPitchMatrix3(angle.Y) * getRollMatrix3(angle.Z);

    /// <summary>The reverse of <see cref="eulerAngleToMatrix3"/>.</summary>
    public static Vector3 matrixToEulerAngle(Matrix4x4 rot)
    {
        // Rows of length 1 remove row scaling, which would otherwise distort M23, the negative
        // sine of the pitch.
        var m = identityMatrix4(rot);
        // These entries are cos(pitch) times the sine and cosine of the roll, so both vanish only
        // when looking straight up or down.
        var looksAlongTheAxis = isFloatZero(m.M21) && isFloatZero(m.M22);
        // In that case yaw and roll turn about the same axis and cannot be told apart, so roll is
        // given as 0 and yaw takes up both: yaw 30, pitch 90, roll 10 degrees comes back as 20,
        // 90, 0, the same rotation.
        return looksAlongTheAxis
            ? new Vector3(atan2(-m.M31, m.M11), asin(-m.M23), 0)
            : new Vector3(atan2(m.M13, m.M33), asin(-m.M23), atan2(m.M21, m.M22));
    }

    /// <summary>The upper three rows and columns with each row normalised, and zeros elsewhere.</summary>
    public static Matrix4x4 identityMatrix4(Matrix4x4 rot)
    {
        Vector4 Row(int index) => new(normalize(rot[index].AsVector3()), 0);
        return Matrix4x4.Create(Row(0), Row(1), Row(2), Vector4.Zero);
    }

    static float Wrapped(float angle, float min, float max)
    {
        clampCycle(ref angle, min, max, max - min);
        return angle;
    }

    static float InUnit(float radian, ANGLE unit) => unit == ANGLE.DEGREE ? toDegree(radian) : radian;

    /// <summary>
    /// Never returns 0: vectors along one line give 1, so callers that need 0 must test for that
    /// first. From (0, 1) to (1, 0) the sum is 1, a clockwise turn.
    /// </summary>
    static int ClockSense(Vector2 from, Vector2 to) => from.Y * to.X - from.X * to.Y < 0 ? -1 : 1;

    /// <summary>
    /// Opposite vectors still get a full half turn, with the sign the caller chose.
    /// </summary>
    static float SignedAngle(Vector3 from, Vector3 to, bool positive, ANGLE unit) =>
        isVectorEqual(from, to) ? 0 : InUnit(getAngleBetweenVector(from, to), unit) * (positive ? 1 : -1);
}
