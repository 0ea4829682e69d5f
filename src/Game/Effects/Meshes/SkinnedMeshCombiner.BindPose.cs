/*
 * Collects one bind pose per bone from the meshes around the combiner, then turns each into a
 * local pose and writes it to the bone.
 */
namespace Chimetown.Game.Effects;

public sealed partial class SkinnedMeshCombiner
{
    /// <summary>Puts every bone of the meshes beside the combiner back where their bind poses say it stood.</summary>
    public void RestoreBindPose()
    {
        var meshes = (Transform.Parent?.Owner ?? Owner).GetAllInChildren<SkinnedRenderer>(includeInactive: true)
            .Where(renderer => renderer.Mesh is not null).OrderBy(renderer => renderer.Bones.Length);
        // The first pose found for a bone stays, so the mesh with the fewest bones decides.
        var binds = new Dictionary<Transform, Matrix4x4>();
        foreach (var renderer in meshes)
        {
            for (var i = 0; i < renderer.Bones.Length && i < renderer.Mesh!.BindPoses.Length; i++)
            {
                if (renderer.Bones[i] is { } bone) binds.TryAdd(bone, renderer.Mesh.BindPoses[i]);
            }
        }
        foreach (var (bone, bind) in binds)
        {
            Matrix4x4.Invert(bind, out var rest);
            // The inverted bind pose places the bone in mesh space, and the parent's bind pose
            // takes that into the parent's space. Without a known parent, the mesh-space pose
            // serves as the local one.
            var local = bone.Parent is { } parent && binds.TryGetValue(parent, out var parentBind) ? rest * parentBind : rest;
            if (!Matrix4x4.Decompose(local, out var scale, out var rotation, out var position)) continue;
            bone.SetLocalPose(position, rotation);
            bone.LocalScale = scale;
        }
        Log.Info($"Reset {binds.Count} bones to bind pose");
    }
}
