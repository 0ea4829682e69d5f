namespace Chimetown.Engine;

/// <summary>Keeps a posed copy of a mesh. Only positions and normals are its own.</summary>
internal sealed class MeshPoser
{
    // Bone indices are bytes, so every index is within this.
    static readonly Matrix4x4[] Palette = new Matrix4x4[256];

    readonly Mesh posed = new();
    Mesh? original;
    int originalVersion, posedStamp = -1, boneCount;
    float[] posedWeights = [];

    /// <summary>Poses the mesh, unless that was already done under the same stamp.</summary>
    public Mesh Pose(SkinnedRenderer renderer, Mesh source, int stamp)
    {
        var isNew = original != source || originalVersion != source.Version;
        var boned = renderer.IsBoned(source);
        if (!isNew && (posedStamp == stamp || (!boned && renderer.ShapeWeights.SequenceEqual(posedWeights)))) return posed;
        if (isNew) Adopt(source);
        posedStamp = stamp;

        var shaped = ApplyShapes(source, renderer.ShapeWeights);
        if (boned) ApplyBones(renderer, source, shaped ? posed.Positions : source.Positions);
        else if (!shaped) source.Positions.CopyTo(posed.Positions, 0);
        posed.Deformed();
        return posed;
    }

    void Adopt(Mesh source)
    {
        (original, originalVersion) = (source, source.Version);
        (posed.Positions, posed.Normals) = ([.. source.Positions], [.. source.Normals]);
        (posed.Uvs, posed.Colors, posed.Indices, posed.Sections) = (source.Uvs, source.Colors, source.Indices, source.Sections);
        posed.Changed();
        boneCount = 0;
        foreach (var skin in source.Weights)
        {
            boneCount = Math.Max(boneCount, 1 + Math.Max(Math.Max(skin.Bone0, skin.Bone1), Math.Max(skin.Bone2, skin.Bone3)));
        }
    }

    bool ApplyShapes(Mesh source, ReadOnlySpan<float> weights)
    {
        if (posedWeights.Length != weights.Length) posedWeights = new float[weights.Length];
        weights.CopyTo(posedWeights);

        var shaped = false;
        var positions = posed.Positions;
        for (var shape = 0; shape < Math.Min(weights.Length, source.Shapes.Count); shape++)
        {
            if (weights[shape] == 0) continue;
            var from = shaped ? positions : source.Positions;
            var offsets = source.Shapes[shape].Offsets;
            var share = MathF.Min(weights[shape], source.Shapes[shape].MostWeight) / 100;
            for (var i = 0; i < positions.Length; i++) positions[i] = from[i] + offsets[i] * share;
            shaped = true;
        }

        return shaped;
    }

    void ApplyBones(SkinnedRenderer renderer, Mesh source, Vector3[] from)
    {
        for (var bone = 0; bone < boneCount; bone++) Palette[bone] = renderer.BoneMatrix(source, bone);
        var (positions, normals, restNormals, skins) = (posed.Positions, posed.Normals, source.Normals, source.Weights);
        for (var i = 0; i < positions.Length; i++)
        {
            ref readonly var skin = ref skins[i];
            var matrix = Palette[skin.Bone0] * skin.Weights.X;
            if (skin.Weights.Y != 0) matrix += Palette[skin.Bone1] * skin.Weights.Y;
            if (skin.Weights.Z != 0) matrix += Palette[skin.Bone2] * skin.Weights.Z;
            if (skin.Weights.W != 0) matrix += Palette[skin.Bone3] * skin.Weights.W;
            positions[i] = Vector3.Transform(from[i], matrix);
            if (i < normals.Length) normals[i] = Vector3.TransformNormal(restNormals[i], matrix);
        }
    }
}
