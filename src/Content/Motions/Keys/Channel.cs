namespace Chimetown.Content.Motions;

/// <summary>
/// Where each number of a stance lies. A stance says what a pose is without knowing the body: the trunk's channels, then one block for
/// the right limbs and one for the left, whose x points outward so that the same numbers serve both.
/// </summary>
static class Channel
{
    public const int X = 0, Y = 1, Z = 2, Up = 3, Turn = 4, Pitch = 5, Yaw = 6, Roll = 7, Twirl = 8;
    public const int Bend = 9, Twist = 10, Lean = 11, Nod = 12, Look = 13, Tilt = 14;

    // A limb's target is kept once for each place it can be measured from, as x, y, z (each times the weight) and the weight,
    // so that keys measured from different places blend like any other numbers.
    public const int FromShoulder = 0, FromMidline = 4, FromFace = 8, FromHip = 12, FromKnee = 16, HandOnFloor = 20;
    public const int HandShift = 24, Elbow = 27, Palm = 28, Tips = 31, Wrist = 34, Wag = 35, Grip = 36, Shrug = 40;
    public const int FootOnFloor = 41, FromSocket = 45, Knee = 49, Toe = 50, FootShift = 51, Splay = 54;

    public const int SideSize = 55, Right = 15, Left = Right + SideSize, Count = Left + SideSize;

    public static readonly int[] Sides = [Right, Left];

    public static readonly Dictionary<string, int> OfTrunk = new()
    {
        ["x"] = X, ["y"] = Y, ["z"] = Z, ["up"] = Up, ["turn"] = Turn, ["pitch"] = Pitch, ["yaw"] = Yaw, ["roll"] = Roll,
        ["twirl"] = Twirl, ["bend"] = Bend, ["twist"] = Twist, ["lean"] = Lean, ["nod"] = Nod, ["look"] = Look, ["tilt"] = Tilt,
    };

    public static readonly Dictionary<string, int> OfLimb = new()
    {
        ["hand"] = FromShoulder, ["mid"] = FromMidline, ["face"] = FromFace, ["hip"] = FromHip, ["onKnee"] = FromKnee,
        ["floor"] = HandOnFloor, ["hx"] = HandShift, ["hy"] = HandShift + 1, ["hz"] = HandShift + 2, ["elbow"] = Elbow, ["palm"] = Palm,
        ["tips"] = Tips, ["wrist"] = Wrist, ["wag"] = Wag, ["grip"] = Grip, ["index"] = Grip + 1, ["shrug"] = Shrug,
        ["foot"] = FootOnFloor, ["leg"] = FromSocket, ["knee"] = Knee, ["toe"] = Toe,
        ["fx"] = FootShift, ["fy"] = FootShift + 1, ["fz"] = FootShift + 2, ["splay"] = Splay,
    };

    /// <summary>The channel that plays this one's part in a mirror.</summary>
    public static int Mirrored(int channel) => channel < Right ? channel : channel < Left ? channel + SideSize : channel - SideSize;

    /// <summary>-1 for a channel that changes sign in a mirror.</summary>
    public static float MirrorSign(int channel) => channel is X or Turn or Yaw or Roll or Twirl or Twist or Lean or Look or Tilt ? -1 : 1;

    public static Vector3 Vector(ReadOnlySpan<float> stance, int channel) => new(stance[channel], stance[channel + 1], stance[channel + 2]);
}
