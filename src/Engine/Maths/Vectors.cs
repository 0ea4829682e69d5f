namespace Chimetown.Engine;

/// <summary>The game's directions (x right, y up, z forward) and everyday vector operations.</summary>
public static class Vectors
{
    const float Tiny = 1e-12f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>Length 1, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.LengthSquared() > Tiny ? Vector3.Normalize(vector) : Vector3.Zero;

        /// <summary>The same vector with no height.</summary>
        public Vector3 Flat => new(vector.X, 0, vector.Z);

        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The heading in degrees: 0 along z, 90 along x.</summary>
        public float Yaw => MathF.Atan2(vector.X, vector.Z) * Maths.ToDegrees;

        public bool IsValid => float.IsFinite(vector.X + vector.Y + vector.Z);

        public Vector3 LimitedTo(float length) => vector.LengthSquared() > length * length ? vector.Normalized * length : vector;

        /// <summary>What is left after removing the part along a unit normal.</summary>
        public Vector3 OnPlane(Vector3 normal) => vector - normal * Vector3.Dot(vector, normal);

        public static Vector3 FromYaw(float degrees) => new(Maths.SinDegrees(degrees), 0, Maths.CosDegrees(degrees));

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.DistanceSquared(from, to) <= maxStep * maxStep ? to : from + (to - from).Normalized * maxStep;

        /// <summary>The unsigned angle in degrees; 0 when either has no direction.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.ToDegrees;

        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * (Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -1 : 1);

        /// <inheritdoc cref="Maths.Spring"/>
        public static Vector3 Spring(Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime, float seconds) => new(
            Maths.Spring(from.X, to.X, ref velocity.X, smoothTime, seconds),
            Maths.Spring(from.Y, to.Y, ref velocity.Y, smoothTime, seconds),
            Maths.Spring(from.Z, to.Z, ref velocity.Z, smoothTime, seconds));
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.LengthSquared() > Tiny ? Vector2.Normalize(vector) : Vector2.Zero;

        public Vector2 LimitedTo(float length) => vector.LengthSquared() > length * length ? vector.Normalized * length : vector;

        /// <summary>Reads the pair as x and z on the ground.</summary>
        public Vector3 AtHeight(float y) => new(vector.X, y, vector.Y);
    }
}
