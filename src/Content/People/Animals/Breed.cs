/*
 * Holds the proportions of each kind of animal and derives its joint positions from them. The
 * table is read once, when the type is first used, and Of looks a kind up in it. The indexer
 * computes joints on demand, and both the drawing helpers and the pelt's bind poses and weights
 * rely on it, so a changed formula moves shape and skeleton together.
 */
using static Chimetown.Engine.HumanBone;

namespace Chimetown.Content.People;

public enum AnimalKind { Cat, Dog, Horse, Pig, Cow, Chicken, Lamb }

/// <summary>
/// An animal's measurements, and where they put its joints. It is modelled standing on straight legs and facing +z;
/// its forelegs (or wings) are a humanoid's arms.
/// </summary>
public sealed record Breed(
    AnimalKind Kind, string Root, float Leg, float Foot, float Back, float Girth, float Track, float LegRadius,
    float NeckRise, float NeckReach, float Skull, float Rear, Color Coat, Color Feet)
{
    /// <summary>
    /// Two rows of the same kind make ToDictionary throw; a kind with no row fails only when Of
    /// asks for it.
    /// </summary>
    static readonly Dictionary<AnimalKind, Breed> Table = DataTable.Read<Breed>("Breeds.csv").Select(Read).ToDictionary(breed => breed.Kind);

    public bool HasWings => Kind == AnimalKind.Chicken;

    /// <summary>The height of the line through the middle of the trunk.</summary>
    public float TrunkY => Leg + Girth * .35f;

    /// <summary>
    /// An offset from the Head joint, which therefore lies below and behind the skull's middle.
    /// </summary>
    public Vector3 SkullCentre => new(0, Skull * .4f, Skull * .2f);

    public static Breed Of(AnimalKind kind) => Table[kind];

    /// <summary>
    /// Left bones fall to the last case, which mirrors the next enum value; this needs each left
    /// bone to stand directly before its right twin. The forelegs take the wider of two offsets to
    /// clear the trunk: a Track of .1 and a Girth of .2 give .128, not .11.
    /// </summary>
    public Vector3 this[HumanBone bone] => bone switch
    {
        Hips => new(0, TrunkY, -Back / 2),
        Spine => new(0, TrunkY, -Back / 5),
        Chest => new(0, TrunkY, Back / 5),
        Neck => new(0, TrunkY + Girth * .15f, Back / 2 + Girth * .25f),
        Head => new(0, TrunkY + NeckRise, Back / 2 + NeckReach),
        Tail => new(0, TrunkY + Girth * .45f, -Back / 2 - Girth * .6f),
        RightShoulder => new(Track / 2, TrunkY, Back / 2),
        RightUpperArm => HasWings ? new(Girth * .92f, TrunkY + Girth * .45f, Back / 2) : new(MathF.Max(Track * 1.1f, Girth * .64f), Leg, Back / 2),
        RightLowerArm => (this[RightUpperArm] + this[RightHand]) / 2,
        RightHand => this[RightUpperArm] with { Y = HasWings ? TrunkY - Girth * .45f : Foot },
        RightUpperLeg => new(Track, Leg, HasWings ? 0 : -Back / 2),
        RightLowerLeg => (this[RightUpperLeg] + this[RightFoot]) / 2,
        RightFoot => this[RightUpperLeg] with { Y = Foot },
        _ => this[bone + 1] * new Vector3(-1, 1, 1),
    };

    /// <summary>
    /// Arguments go by position, and most are floats, so a swapped pair would still compile.
    /// </summary>
    static Breed Read(DataRow row) => new(
        row.Enum<AnimalKind>("Kind"), row["Root"], row.Float("Leg"), row.Float("Foot"), row.Float("Back"), row.Float("Girth"), row.Float("Track"),
        row.Float("LegRadius"), row.Float("NeckRise"), row.Float("NeckReach"), row.Float("Skull"), row.Float("Rear"),
        row.Color("Coat"), row.Color("Feet"));
}
