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
    Matrix4x4[] heldPalette = [];

    /// <summary>Poses the mesh, unless that was already done under the same stamp.</summary>
    public Mesh Pose(SkinnedRenderer renderer, Mesh source, int stamp)
    {
        var isNew = original != source || originalVersion != source.Version;
        var boned = renderer.IsBoned(source);
        if (!isNew && (posedStamp == stamp || (!boned && renderer.ShapeWeights.SequenceEqual(posedWeights)))) return posed;
        if (isNew) Adopt(source);
        posedStamp = stamp;

        // A figure that holds its pose, as a statue does, keeps its posed copy: nothing is bent again or sent anew.
        var held = boned && HoldsBones(renderer, source) && !isNew;
        if (held && renderer.ShapeWeights.SequenceEqual(posedWeights)) return posed;

        var shaped = ApplyShapes(source, renderer.ShapeWeights);
        if (boned) ApplyBones(source, shaped ? posed.Positions : source.Positions);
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

    /// <summary>Fills the palette with the bones' matrices, and says whether they are those of the last pose.</summary>
    bool HoldsBones(SkinnedRenderer renderer, Mesh source)
    {
        if (heldPalette.Length != boneCount) heldPalette = new Matrix4x4[boneCount];
        var same = true;
        for (var bone = 0; bone < boneCount; bone++)
        {
            var matrix = Palette[bone] = renderer.BoneMatrix(source, bone);
            same &= matrix == heldPalette[bone];
            heldPalette[bone] = matrix;
        }

        return same;
    }

    /// <summary>Bends the mesh with the bones' matrices that <see cref="HoldsBones"/> put in the palette.</summary>
    void ApplyBones(Mesh source, Vector3[] from)
    {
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
