namespace Chimetown.Content.People;

/// <summary>
/// The measurements of a body, in metres. Heights are from the soles; widths, depths and radii are from the middle.
/// <c>NeckY</c> is the base of the neck and <c>HeadY</c> the head joint, about level with the mouth.
/// </summary>
public sealed record Physique(
    FigureKind Kind, float AnkleY, float KneeY, float HipY, float NeckY, float HeadY, float HeadScale, float HipX, float ShoulderX,
    float UpperArm, float Forearm, float Hand, float Foot, float HipWidth, float WaistWidth, float ChestWidth, float Depth,
    float NeckRadius, float ArmRadius, float LegRadius, float Plumpness)
{
    /// <summary>From the head joint to the top of the skull, before <see cref="HeadScale"/>.</summary>
    public const float SkullHeight = .218f;

    static readonly Dictionary<FigureKind,
        Physique> Table = DataTable.Read<Physique>("Physiques.csv").Select(Read).ToDictionary(row => row.Kind);

    public float Height => HeadY + SkullHeight * HeadScale;

    /// <summary>Whether the hands are paws without fingers.</summary>
    public bool HasPaws => Kind is FigureKind.CatButler or FigureKind.Teddy;

    public static Physique Of(FigureKind kind, Stature stature = Stature.Average) => stature switch
    {
        Stature.Slim => Table[kind].Broadened(.94f, .92f),
        Stature.Stout => Table[kind].Broadened(1.1f, 1.24f),
        _ => Table[kind],
    };

    /// <summary>The same body with a longer or shorter trunk and limbs. The head and the feet keep their size.</summary>
    public Physique Stretched(float factor)
    {
        float Up(float y) => AnkleY + (y - AnkleY) * factor;
        return this with
        {
            KneeY = Up(KneeY),
            HipY = Up(HipY),
            NeckY = Up(NeckY),
            HeadY = Up(NeckY) + HeadY - NeckY,
            UpperArm = UpperArm * factor,
            Forearm = Forearm * factor,
        };
    }

    /// <summary>The height of a level: -2 at the ankle, -1 at the knee, 0 at the hip joint and 1 at the base of the neck.</summary>
    public float HeightAt(float level) => level switch
    {
        >= 0 => HipY + (NeckY - HipY) * level,
        >= -1 => HipY + (HipY - KneeY) * level,
        _ => KneeY + (KneeY - AnkleY) * (level + 1),
    };

    /// <summary>Where a joint is in the T-pose, from the ground between the feet.</summary>
    public Vector3 RestPosition(BodyBone joint) => joint switch
    {
        _ when joint.IsLeft() => RestPosition(joint.Mirror()) * new Vector3(-1, 1, 1),
        BodyBone.Hips => new(0, HeightAt(.06f), 0),
        BodyBone.Spine => new(0, HeightAt(.26f), 0),
        BodyBone.Chest => new(0, HeightAt(.58f), 0),
        BodyBone.Neck => new(0, NeckY, 0),
        BodyBone.Head => new(0, HeadY, 0),
        BodyBone.Shoulder => new(ShoulderX * .25f, HeightAt(.88f), 0),
        BodyBone.Arm => new(ShoulderX, HeightAt(.914f) - ArmRadius, 0),
        BodyBone.Elbow => RestPosition(BodyBone.Arm) + Vector3.UnitX * UpperArm,
        BodyBone.Wrist => RestPosition(BodyBone.Elbow) + Vector3.UnitX * Forearm,
        BodyBone.Leg => new(HipX, HipY, 0),
        BodyBone.Knee => new(HipX, KneeY, 0),
        BodyBone.Ankle => new(HipX, AnkleY, 0),
        _ => RestPosition(BodyBone.Wrist) + Knuckle(joint) * Hand,
    };

    // In hand lengths from the wrist, with the palm down and the thumb forward.
    static Vector3 Knuckle(BodyBone joint) => joint switch
    {
        BodyBone.Thumb => new(.16f, -.04f, .14f),
        BodyBone.ThumbTip => new(.34f, -.1f, .29f),
        BodyBone.Index => new(.52f, 0, .172f),
        BodyBone.IndexTip => new(.74f, -.025f, .182f),
        BodyBone.Middle => new(.54f, .005f, .057f),
        BodyBone.MiddleTip => new(.78f, -.025f, .06f),
        BodyBone.Fingers => new(.51f, 0, -.112f),
        _ => new(.72f, -.03f, -.12f),
    };

    Physique Broadened(float all, float waist) => this with
    {
        HipX = HipX * all,
        ShoulderX = ShoulderX * (1 + all) / 2,
        HipWidth = HipWidth * all,
        WaistWidth = WaistWidth * waist,
        ChestWidth = ChestWidth * all,
        Depth = Depth * (all + waist) / 2,
        ArmRadius = ArmRadius * all,
        LegRadius = LegRadius * all,
    };

    static Physique Read(DataRow row) => new(
        row.Enum<FigureKind>("Kind"), row.Float("AnkleY"), row.Float("KneeY"), row.Float("HipY"), row.Float("NeckY"), row.Float("HeadY"),
        row.Float("HeadScale"), row.Float("HipX"), row.Float("ShoulderX"), row.Float("UpperArm"), row.Float("Forearm"), row.Float("Hand"),
        row.Float("Foot"), row.Float("HipWidth"), row.Float("WaistWidth"), row.Float("ChestWidth"), row.Float("Depth"),
        row.Float("NeckRadius"), row.Float("ArmRadius"), row.Float("LegRadius"), row.Float("Plumpness"));
}
