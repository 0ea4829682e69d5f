/*
 * Bakes several skinned meshes, as they are posed at the moment, into one mesh in the combiner's
 * space. Combine prepares the parts, then takes them one by one: VertexMatrices gives the baking
 * matrices, CarryShapes the facial movement, and OwnBones with Remap the new bone numbers, while
 * MergedMesh gathers the geometry. MergeFar repeats this for the distant mesh. The static lists
 * hold the work in progress, so one merge must end before the next begins.
 */
namespace Chimetown.Game.Effects;

public sealed partial class SkinnedMeshCombiner
{
    /// <summary>Merges the listed meshes into the combiner's own renderer and removes their objects.</summary>
    public void Combine()
    {
        var animator = GetInParents<Animator>();
        // Remembered so that both ways out restore it, and an animator that was off stays off.
        var animating = animator?.Enabled ?? false;
        animator?.Enabled = false;
        // The combiner's own object is left out, since the merged parts' objects are destroyed and
        // this one must carry the result.
        if (smRenderers.Length == 0) smRenderers = [.. Owner.GetAllInChildren<SkinnedRenderer>(includeInactive: true).Where(renderer => renderer.Owner != Owner)];
        if (doRestoreBindPose) RestoreBindPose();
        if (smRenderers.Length == 0 || smRenderers[0].Mesh is not { } layout)
        {
            animator?.Enabled = animating;
            return;
        }
        var carryShapes = !ignoreBlendshapes && layout.Shapes.Count > 0;

        // Must come before toCombiner is taken, as the vertices and bind poses are all measured
        // from this pose.
        Transform.SetPose(Vector3.Zero, Quaternion.Identity);
        blendFrames.Clear();
        boneWeights.Clear();
        combineInstances.Clear();
        // Read now, because the first renderer may be inactive and dropped from the list below.
        var (castsShadows, shapeCap) = (smRenderers[0].CastsShadows, layout.Shapes.Count > 0 ? layout.Shapes[0].MostWeight : float.PositiveInfinity);

        foreach (var idle in smRenderers.Where(renderer => !renderer.Owner.Active)) idle.Owner.Destroy();
        smRenderers = [.. smRenderers.Where(renderer => renderer.Owner.Active && renderer.Mesh is not null)];
        var merged = smRenderers.Select(renderer => renderer.Owner).ToHashSet();

        var (named, nameMap) = NameMap();
        var bones = new List<Transform?>();
        var built = new MergedMesh();
        var toCombiner = Transform.InverseMatrix;
        foreach (var (index, renderer) in smRenderers.Index())
        {
            var mesh = renderer.Mesh!;
            var vertexFrames = VertexMatrices(renderer, mesh, toCombiner);
            if (carryShapes) CarryShapes(mesh, index == 0, vertexFrames);
            var own = OwnBones(renderer, mesh, merged);
            // bones.Count is still the total of the meshes before, so this must precede the
            // AddRange: after a mesh of 20 bones, bone 3 becomes 23.
            foreach (var weights in RigWeights(mesh)) boneWeights.Add(Remap(weights, own, bones.Count, nameMap));
            if (nameMap is null) bones.AddRange(own);
            built.Append(renderer, mesh, vertexFrames);
            combineInstances.Add((mesh, renderer.Transform.Matrix * toCombiner));
            // The array keeps its reference, as MergeFar still reads the part's mesh, bones and
            // transform.
            renderer.Owner.Destroy();
        }

        var boneList = named.Count > 0 ? [.. named] : bones.ToArray();
        var mergedMesh = built.ToMesh(Owner.Name + " (Combined)");
        mergedMesh.Weights = [.. boneWeights];
        // Leads from combiner space to the bone as it stands now, so the merged figure keeps its
        // present pose until a bone moves. A missing bone keeps its place in the list with an
        // identity matrix.
        mergedMesh.BindPoses = [.. boneList.Select(bone => bone is null ? Matrix4x4.Identity : Transform.Matrix * bone.InverseMatrix)];
        foreach (var slot in blendFrames)
        {
            foreach (var frame in slot) mergedMesh.Shapes.Add(new BlendShape(frame.name, [.. frame.deltaVertices]) { MostWeight = shapeCap });
        }

        if (smRenderers.Any(renderer => renderer.Mesh!.Far is not null)) mergedMesh.Far = MergeFar(smRenderers, merged, nameMap, toCombiner, mergedMesh);
        blendFrames.Clear();
        boneWeights.Clear();
        combineInstances.Clear();

        var skin = Get<SkinnedRenderer>() ?? Owner.Add(new SkinnedRenderer());
        (skin.Mesh, skin.Bones, skin.CastsShadows, skin.Materials) = (mergedMesh, boneList, castsShadows, built.Materials);
        // Replaces the first slot only; further slots keep the parts' materials.
        if (randomMaterials.Length > 0) skin.SetMaterial(0, randomMaterials[Dice.Range(0, randomMaterials.Length)]);
        animator?.Enabled = animating;
    }

    /// <summary>The plainer stand-in for the distance, from each part's own stand-in (or the part itself), without facial shapes.</summary>
    static Mesh MergeFar(SkinnedRenderer[] sources, HashSet<SceneObject> merged, Dictionary<string, int>? nameMap, Matrix4x4 toCombiner, Mesh near)
    {
        var built = new MergedMesh();
        var weights = new List<BoneWeights>();
        var offset = 0;
        foreach (var renderer in sources)
        {
            var mesh = renderer.Mesh!.Far ?? renderer.Mesh!;
            // Takes the near mesh, not the far one, so that the bone numbers match the list and
            // bind poses that both merged meshes share.
            var own = OwnBones(renderer, renderer.Mesh!, merged);
            foreach (var skin in RigWeights(mesh)) weights.Add(Remap(skin, own, offset, nameMap));
            offset += own.Count;
            built.Append(renderer, mesh, VertexMatrices(renderer, mesh, toCombiner));
        }
        var far = built.ToMesh(near.Name + " far");
        (far.Weights, far.BindPoses, far.FarDistance) = ([.. weights], near.BindPoses, sources[0].Mesh!.FarDistance);
        return far;
    }

    (List<Transform> Named, Dictionary<string, int>? Map) NameMap()
    {
        if (rootBoneCombine is null) return ([], null);
        var named = new List<Transform>();
        void Walk(Transform node)
        {
            named.Add(node);
            foreach (var child in node.Children) Walk(child);
        }
        Walk(rootBoneCombine);
        var map = new Dictionary<string, int>();
        // Where names repeat, the first in the walk wins; the others keep their place in the list,
        // so the numbers still fit.
        foreach (var (index, bone) in named.Index()) map.TryAdd(bone.Owner.Name, index);
        return (named, map);
    }

    /// <summary>For each vertex, the matrix from its mesh into the combiner's space, as the mesh stands now.</summary>
    static Matrix4x4[] VertexMatrices(SkinnedRenderer renderer, Mesh mesh, Matrix4x4 toCombiner)
    {
        var matrices = new Matrix4x4[mesh.Positions.Length];
        // Without a rig, every vertex simply moves with the renderer.
        if (renderer.Bones.Length == 0 || mesh.Weights.Length == 0)
        {
            Array.Fill(matrices, renderer.Transform.Matrix * toCombiner);
            return matrices;
        }
        var palette = new Matrix4x4[renderer.Bones.Length];
        for (var bone = 0; bone < palette.Length; bone++)
        {
            var rest = bone < mesh.BindPoses.Length ? mesh.BindPoses[bone] : Matrix4x4.Identity;
            // Read from left to right: mesh to bone at rest, bone to world as it stands, world to
            // combiner.
            palette[bone] = (renderer.Bones[bone] is { } node ? rest * node.Matrix : renderer.Transform.Matrix) * toCombiner;
        }
        Matrix4x4 At(int bone) => bone < palette.Length ? palette[bone] : renderer.Transform.Matrix * toCombiner;
        for (var i = 0; i < matrices.Length; i++)
        {
            var skin = mesh.Weights[i];
            // The four bones' matrices are mixed by weight: with .75 and .25, a vertex lands a
            // quarter of the way from the first bone's result to the second's.
            matrices[i] = (At(skin.Bone0) * skin.Weights.X) + (At(skin.Bone1) * skin.Weights.Y) + (At(skin.Bone2) * skin.Weights.Z)
                + (At(skin.Bone3) * skin.Weights.W);
        }
        return matrices;
    }

    /// <summary>The bones a mesh hangs on; a mesh without any follows the nearest thing above it that stays.</summary>
    static List<Transform?> OwnBones(SkinnedRenderer renderer, Mesh mesh, HashSet<SceneObject> merged)
    {
        if (renderer.Bones.Length > 0 && mesh.Weights.Length > 0) return [.. renderer.Bones];
        // Climbs past parents that belong to a mesh being merged, as those objects go away. It may
        // end at null, which still fills one place in the bone list.
        var anchor = renderer.Transform.Parent;
        while (anchor is not null && anchor.Owner.GetInParents<SkinnedRenderer>(includeInactive: true) is { } above && merged.Contains(above.Owner)) anchor = anchor.Parent;
        return [anchor];
    }

    /// <summary>
    /// Gives one weight per vertex in every case: when the counts differ, the whole mesh hangs
    /// rigidly on its bone 0.
    /// </summary>
    static IEnumerable<BoneWeights> RigWeights(Mesh mesh) =>
        mesh.Weights.Length == mesh.Positions.Length ? mesh.Weights : Enumerable.Repeat(BoneWeights.Rigid(0), mesh.Positions.Length);

    /// <summary>Points a weight at the merged bone list: by name when there is a map, else past the bones of the meshes before.</summary>
    static BoneWeights Remap(BoneWeights weights, List<Transform?> own, int offset, Dictionary<string, int>? map)
    {
        byte To(byte bone)
        {
            // Bone numbers are single bytes, so the merged list has to fit within 256 bones.
            if (map is null) return (byte)(bone + offset);
            var name = bone < own.Count && own[bone] is { } node ? node.Owner.Name : "";
            return map.TryGetValue(name, out var index) ? (byte)index : throw new InvalidOperationException($"No bone named \"{name}\" under the merged root.");
        }
        // All four names are looked up, even for a bone of weight 0, so each must exist under the
        // root when there is a map.
        return weights with { Bone0 = To(weights.Bone0), Bone1 = To(weights.Bone1), Bone2 = To(weights.Bone2), Bone3 = To(weights.Bone3) };
    }

    /// <summary>Adds this mesh's share of every facial slot: its own shape where it has one, and no movement elsewhere.</summary>
    static void CarryShapes(Mesh mesh, bool isFirst, Matrix4x4[] vertexFrames)
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (blendFrames.Count <= slot) blendFrames.Add([new BlendShapeFrame(SlotPrefix + blendshapeNames[slot], 100)]);
            var source = Supplier(mesh, isFirst, slot);
            foreach (var frame in blendFrames[slot])
            {
                for (var i = 0; i < mesh.Positions.Length; i++)
                {
                    // Offsets are directions, so they are turned and scaled but not shifted. The
                    // zeros keep the deltas level with the vertices: 100 vertices with a shape and
                    // 40 without give 140 entries.
                    frame.deltaVertices.Add(source is null ? Vector3.Zero : Vector3.TransformNormal(source.Offsets[i], vertexFrames[i]));
                }
            }
        }
    }

    // The first mesh and any with the whole set give their shapes by place; a mesh with a few gives those that bear a slot's name.
    static BlendShape? Supplier(Mesh mesh, bool isFirst, int slot)
    {
        if (mesh.Shapes.Count == 0) return null;
        // By place, a first mesh with 30 shapes fills slots 0 to 29 and leaves the rest still.
        if (isFirst || mesh.Shapes.Count >= SlotCount) return slot < mesh.Shapes.Count ? mesh.Shapes[slot] : null;
        var index = mesh.ShapeIndex(SlotPrefix + blendshapeNames[slot]);
        if (index < 0) index = mesh.ShapeIndex(blendshapeNames[slot]);
        return index < 0 ? null : mesh.Shapes[index];
    }
}
