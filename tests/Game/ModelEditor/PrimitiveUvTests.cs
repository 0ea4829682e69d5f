using Chimetown.Content.EditorModels;

namespace Chimetown.Tests;

/// <summary>The editor's shapes wear a picture the right way round on every face, seen from outside.</summary>
public sealed class PrimitiveUvTests : EngineTest
{
    public static TheoryData<EDITOR_MODEL_TYPE> Shapes => [.. GameDefine.MODEL_PATH_DIC.Keys.Where(type => GameDefine.MODEL_PATH_DIC[type].Length > 0)];

    // Seen from the side its normal points to, a face's picture runs u to the right and v upwards, as on the canvas. In the
    // engine's left-handed space that makes the triangle's turn in the picture the opposite of its turn about the normal; a
    // face whose turns agree shows the picture mirrored.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void No_face_shows_the_picture_mirrored(EDITOR_MODEL_TYPE type)
    {
        var mesh = PrimitiveModels.Build(type).Require<MeshRenderer>().Mesh!;
        List<int> mirrored = [];
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = (mesh.Indices[t * 3], mesh.Indices[t * 3 + 1], mesh.Indices[t * 3 + 2]);
            var facing = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            var (du, dv) = (mesh.Uvs[b] - mesh.Uvs[a], mesh.Uvs[c] - mesh.Uvs[a]);
            var turn = du.X * dv.Y - du.Y * dv.X;
            if (MathF.Abs(turn) < 1e-6f || facing.LengthSquared() < 1e-12f) continue;
            if (Vector3.Dot(facing, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) * turn > 0) mirrored.Add(t);
        }

        Assert.True(mirrored.Count == 0, $"{type}: {mirrored.Count} of {mesh.TriangleCount} triangles show the picture mirrored");
    }
}
