using Chimetown.Content.Motions;
using static Chimetown.Engine.HumanBone;

namespace Chimetown.Content.People;

/// <summary>
/// Builds the seven animals. Each has a humanoid <see cref="Rig"/>: with its own motions it goes on all fours, and given
/// <see cref="HumanMotions.Set"/> it stands up on its hind legs and plays any of a person's.
/// </summary>
public static class Animal
{
    /// <summary>Parents first. The mesh's bone indices are places in this list.</summary>
    internal static readonly (HumanBone Bone, HumanBone? Parent, string Name)[] Bones =
    [
        (Hips, null, "hips"), (Spine, Hips, "spine"), (Chest, Spine, "chest"), (Neck, Chest, "neck"), (Head, Neck, "head"), (Tail, Hips, "tail"),
        (LeftShoulder, Chest, "shoulder_L"), (LeftUpperArm, LeftShoulder, "arm_L"),
        (LeftLowerArm, LeftUpperArm, "elbow_L"), (LeftHand, LeftLowerArm, "wrist_L"),
        (RightShoulder, Chest, "shoulder_R"), (RightUpperArm, RightShoulder, "arm_R"),
        (RightLowerArm, RightUpperArm, "elbow_R"), (RightHand, RightLowerArm, "wrist_R"),
        (LeftUpperLeg, Hips, "leg_L"), (LeftLowerLeg, LeftUpperLeg, "knee_L"), (LeftFoot, LeftLowerLeg, "ankle_L"),
        (RightUpperLeg, Hips, "leg_R"), (RightLowerLeg, RightUpperLeg, "knee_R"), (RightFoot, RightLowerLeg, "ankle_R"),
    ];

    static readonly Dictionary<AnimalKind, Mesh> Meshes = [];

    /// <summary>A detached animal with its animator. Under it are its skeleton's root and "Mesh"/"Body".</summary>
    public static SceneObject Build(AnimalKind kind, string? name = null)
    {
        var breed = Breed.Of(kind);
        var animal = new SceneObject(name ?? kind.ToString());
        var root = breed.Root.Split('/').Aggregate(animal, (parent, step) => parent.Child(step));
        var rig = animal.Add(new Rig
        {
            SkullCentre = breed.SkullCentre,
            SkullRadius = breed.Skull,
            BellyRadius = breed.Girth * 1.15f + breed.LegRadius,
            UprightTurns = UprightTurns(breed),
        });
        foreach (var (bone, parent, boneName) in Bones)
        {
            var (holder, origin) = parent is { } above ? (rig[above]!.Owner, breed[above]) : (root, Vector3.Zero);
            rig[bone] = holder.Child(boneName, breed[bone] - origin).Transform;
        }

        if (!Meshes.TryGetValue(kind, out var mesh)) Meshes[kind] = mesh = AnimalLooks.Model(breed);
        Transform?[] skeleton = [.. Bones.Select(entry => rig[entry.Bone])];
        animal.Child("Mesh").Child("Body").Add(new SkinnedRenderer { Mesh = mesh, Material = FigureMaterials.Fixed, Bones = skeleton });
        animal.Add(new Animator { Motions = AnimalMotions.Of(kind) });
        return animal;
    }

    static Quaternion[] UprightTurns(Breed breed)
    {
        var turns = new Quaternion[Rig.BoneCount];
        Array.Fill(turns, Quaternion.Identity);
        Turn(Quaternion.Euler(-breed.Rear, 0, 0), Hips, Spine, Chest, LeftShoulder, RightShoulder);
        Turn(Quaternion.Euler(-breed.Rear / 3, 0, 0), Tail);
        Turn(Quaternion.Between(breed[Head] - breed[Neck], Vector3.Up), Neck);
        Turn(Quaternion.Euler(0, 0, -90), LeftUpperArm, LeftLowerArm, LeftHand);
        Turn(Quaternion.Euler(0, 0, 90), RightUpperArm, RightLowerArm, RightHand);
        return turns;

        void Turn(Quaternion turn, params HumanBone[] bones) => Array.ForEach(bones, bone => turns[(int)bone] = turn);
    }
}
