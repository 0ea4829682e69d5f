namespace Chimetown.Kits;

/// <summary>The geometry of a limb with one joint in its middle.</summary>
public static class TwoBone
{
    // A limb that locked quite straight would lose the plane it bends in.
    const float LongestReach = .9995f;

    /// <summary>
    /// Where the elbow or knee goes, measured from the limb's root, when the limb reaches for <paramref name="reach"/> and bends
    /// toward <paramref name="pole"/>. The reach comes back cut to what the limb can do.
    /// </summary>
    public static Vector3 Joint(ref Vector3 reach, float upper, float lower, Vector3 pole)
    {
        var direction = reach == Vector3.Zero ? Vector3.Down : Vector3.Normalize(reach);
        var shortest = MathF.Abs(upper - lower) + (upper + lower) * .1f;
        var distance = Maths.Clamp(reach.Length(), shortest, (upper + lower) * LongestReach);
        reach = direction * distance;

        var sideways = pole.OnPlane(direction).Normalized;
        if (sideways == Vector3.Zero) sideways = Vector3.Cross(direction, MathF.Abs(direction.X) < .9f ? Vector3.Right : Vector3.Up).Normalized;
        var along = (distance * distance + upper * upper - lower * lower) / (2 * distance);
        return direction * along + sideways * MathF.Sqrt(MathF.Max(0, upper * upper - along * along));
    }

    /// <summary>Turns two bones so that <paramref name="end"/> lies at a world point, keeping the way the limb was bending.</summary>
    public static void Reach(Transform upper, Transform lower, Transform end, Vector3 target, Vector3 fallbackPole)
    {
        Vector3 root = upper.Position, middle = lower.Position, tip = end.Position;
        float upperLength = Vector3.Distance(root, middle), lowerLength = Vector3.Distance(middle, tip);
        if (upperLength <= 0 || lowerLength <= 0) return;

        var reach = target - root;
        var bend = Quaternion.Between(tip - root, reach) * (middle - root).OnPlane((tip - root).Normalized);
        var joint = Joint(ref reach, upperLength, lowerLength, bend + fallbackPole * (upperLength * .05f));
        upper.Rotation = Quaternion.Between(middle - root, joint) * upper.Rotation;
        lower.Rotation = Quaternion.Between(end.Position - lower.Position, reach - joint) * lower.Rotation;
    }
}
