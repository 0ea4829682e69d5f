namespace Chimetown.Content.People;

/// <summary>Builds the swappable "face" object: a whole head with its blend shapes, and the child "pupil" with its own.</summary>
public static class Face
{
    static readonly Slot[] Slots = [Slot.Skin, Features.Lids, Features.Ink, Features.Brows];
    static readonly Dictionary<FaceStyle, (Mesh Face, Mesh Pupils)> Meshes = [];

    /// <summary>A detached face in head-socket space. Hair and head accessories go under it, so that they travel with it.</summary>
    public static SceneObject Build(FaceStyle style, Color skin, Color eyes, Color brows)
    {
        var meshes = Meshes.GetOrMake(style, () => (Face: FaceMesh(style), Pupils: PupilMesh(style)));
        var complexion = FacePaint.Complexion(style);
        var face = new SceneObject("face");
        face.Add(new SkinnedRenderer
        {
            Mesh = meshes.Face,
            Materials = [FigureMaterials.Skin(skin, complexion), FigureMaterials.Lids(skin, complexion),
                FigureMaterials.Ink, FigureMaterials.Brows(brows)],
        });
        face.Child("pupil").Add(new SkinnedRenderer { Mesh = meshes.Pupils, Materials = [FigureMaterials.Iris(eyes)], CastsShadows = false });
        return face;
    }

    static Mesh FaceMesh(FaceStyle style)
    {
        var skull = new Skull(style);
        var mesh = Sculpt.AtEveryDetail(style.Name, Slots, sculpt =>
        {
            new Features(sculpt, skull, style, default).Draw();
            skull.Shape(sculpt);
        }, withMiddle: false);
        foreach (var (name, look) in Expression.FaceShapes)
        {
            var offsets = look.Puff > 0
                ? Array.ConvertAll(mesh.Positions, Skull.Puff)
                : Offsets(mesh, sculpt => new Features(sculpt, skull, style, look).Draw());
            mesh.Shapes.Add(new(name, offsets) { MostWeight = 100 });
        }

        return mesh;
    }

    static Mesh PupilMesh(FaceStyle style)
    {
        var skull = new Skull(style);
        Action<Sculpt> Irises(Vector2 scale) => sculpt => new Features(sculpt, skull, style, default).DrawIrises(scale);
        var mesh = Sculpt.AtEveryDetail(style.Name + " pupils", [Slot.Main], Irises(Vector2.One), withMiddle: false);
        foreach (var (name, scale) in Expression.PupilShapes)
            mesh.Shapes.Add(new(name, Offsets(mesh, Irises(scale))) { MostWeight = 100 });
        return mesh;
    }

    /// <summary>How far the mesh's first points have to move to become what <paramref name="redraw"/> draws.</summary>
    static Vector3[] Offsets(Mesh mesh, Action<Sculpt> redraw)
    {
        var sculpt = new Sculpt(Detail.Close);
        redraw(sculpt);
        var offsets = new Vector3[mesh.Positions.Length];
        for (var i = 0; i < sculpt.Points.Count; i++)
            offsets[i] = sculpt.Points[i].Position - mesh.Positions[i];
        return offsets;
    }
}
