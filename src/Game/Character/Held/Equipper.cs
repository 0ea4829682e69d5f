/*
 * Makes a garment follow a body by swapping its renderer's bones for the body's bones of the same
 * name. Bones without a namesake are remembered, and Transplant hangs them on the matching body
 * bone. OnDestroy removes them again.
 */
namespace Chimetown.Game.Character;

/// <summary>Binds a garment that was rigged on a skeleton of its own to a body's. Bones that only the garment has are moved over too.</summary>
public sealed class Equipper : Component
{
    public required SkinnedRenderer equipmentRenderer;

    readonly Dictionary<string, Transform> equipmentUniqueBones = [];

    public void Equip(Transform rootBone, IReadOnlyDictionary<string, Transform> bodyBones)
    {
        // Each bone keeps its slot, because a skin refers to bones by index.
        equipmentRenderer.Bones = Array.ConvertAll(equipmentRenderer.Bones, bone =>
            bone is null ? null : bodyBones.GetValueOrDefault(bone.Owner.Name) ?? (equipmentUniqueBones[bone.Owner.Name] = bone));
        HashSet<string> moved = [];
        foreach (var (name, bone) in equipmentUniqueBones)
        {
            if (!moved.Contains(name)) Transplant(bone, bodyBones, moved);
        }
        Transform.SetParent(rootBone, keepWorldPose: false);
    }

    protected override void OnDestroy()
    {
        // These bones now hang on the body, so they wouldn't go with the garment.
        foreach (var bone in equipmentUniqueBones.Values) bone.Owner.OrNull()?.Destroy();
    }

    void Transplant(Transform bone, IReadOnlyDictionary<string, Transform> bodyBones, HashSet<string> moved)
    {
        // Climbs to the nearest ancestor that the body also has.
        for (var above = bone; above is not null; above = above.Parent)
        {
            if (!bodyBones.TryGetValue(above.Owner.Name, out var target)) continue;
            // Copied first, since SetParent changes the children being walked.
            foreach (var chain in above.Children.ToArray().Where(child => equipmentUniqueBones.ContainsKey(child.Owner.Name)))
            {
                chain.SetParent(target, keepWorldPose: false);
                moved.UnionWith(chain.Owner.SelfAndDescendants().Select(link => link.Name));
            }
            return;
        }
        Log.Warning($"{bone.Owner.Name} has no corresponding bone in the body.");
    }
}
