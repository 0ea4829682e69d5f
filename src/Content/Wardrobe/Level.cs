namespace Chimetown.Content.Wardrobe;

/// <summary>Heights on the trunk and legs. They mean the same place on every physique, so one recipe fits all.</summary>
public static class Level
{
    public const float Ankle = -2;
    public const float Calf = -1.4f;
    public const float Knee = -1;
    public const float Thigh = -.4f;
    public const float Hip = 0;
    public const float Waist = .34f;
    public const float Chest = .68f;
    public const float Shoulder = .84f;
    public const float Neck = 1.02f;
}

/// <summary>Lengths down the arm.</summary>
public static class Reach
{
    public const float Shoulder = 0;
    public const float Short = .6f;
    public const float Elbow = 1;
    public const float Rolled = 1.35f;
    public const float Wrist = 2;
}
