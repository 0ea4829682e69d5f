using Chimetown.Content.Motions;
using Chimetown.Content.People;

namespace Chimetown.Content.Effects;

/// <summary>
/// A greeter by the promenade fountain, built from several skinned meshes (body, face, eyes, hair) and merged into one as she
/// appears. Her face is rigged with the 50 facial shapes that the merge carries over, so that she still blinks and smiles.
/// </summary>
public static class MergedGreeter
{
    /// <summary>Each facial slot that our faces can show, by its name without the side, and the face shape it is drawn from.</summary>
    static readonly Dictionary<string, string> Sources = new()
    {
        ["Blink"] = "EyeClose", ["BrowsDown"] = "EyeBrowAnger", ["BrowsIn"] = "EyeBrowAnger2", ["BrowsOuterLower"] = "EyeBrowSad",
        ["BrowsUp"] = "EyeBrowAfraid", ["CheekPuff"] = "Fat", ["EyesWide"] = "EyeOpen", ["Frown"] = "MouthAfraid", ["Jaw_Down"] = "MouthOpenBig",
        ["MouthOpen"] = "MouthOpen", ["MouthNarrow"] = "MouthSmall", ["Smile"] = "MouthSmile", ["Squint"] = "EyeSmile",
        ["MouthDown"] = "MouthClench", ["UpperLipUp"] = "MouthGrin",
    };

    public static void Add(SceneObject parent, Vector3 at, float yaw)
    {
        var figure = Figure.Build(Looks.Varied(FigureKind.Woman, 31, female: true), "FountainGreeter");
        figure.Transform.SetPose(at, Quaternion.Euler(0, yaw, 0));
        var face = figure.FindDeep("face")!.Require<SkinnedRenderer>();
        face.Mesh = FacialRig(face.Mesh!);
        figure.Add(new Animator { Motions = HumanMotions.Set });
        figure.Add<Wave>();
        var merged = figure.Child("Merged");
        merged.Add(new SkinnedMeshCombiner
        {
            smRenderers = [face, .. figure.GetAllInChildren<SkinnedRenderer>(includeInactive: true).Where(part => part != face)],
        });
        merged.Add<FacialBlendsBlink>();
        figure.Add<AutoDestroyMeshClone>();
        parent.Adopt(figure);
    }

    /// <summary>A copy of a face whose shapes are the 50 facial slots, in their order; slots our faces cannot show stay still.</summary>
    static Mesh FacialRig(Mesh face)
    {
        var rig = new Mesh
        {
            Name = face.Name + " (Facial)", Positions = face.Positions, Normals = face.Normals, Uvs = face.Uvs, Colors = face.Colors,
            Indices = face.Indices, Sections = face.Sections,
        };
        foreach (var slot in SkinnedMeshCombiner.blendshapeNames)
        {
            var side = slot.EndsWith("_Left", StringComparison.Ordinal) ? -1 : slot.EndsWith("_Right", StringComparison.Ordinal) ? 1 : 0;
            var stem = side == 0 ? slot : slot[..slot.LastIndexOf('_')];
            var offsets = new Vector3[face.Positions.Length];
            if (Sources.TryGetValue(stem, out var source) && face.ShapeIndex(source) is var index and >= 0)
            {
                var from = face.Shapes[index].Offsets;
                for (var i = 0; i < offsets.Length; i++) offsets[i] = from[i] * Share(face.Positions[i].X, side);
            }
            rig.Shapes.Add(new(SkinnedMeshCombiner.SlotPrefix + slot, offsets) { MostWeight = 100 });
        }
        return rig;
    }

    // A figure's left is toward -x; the middle line moves half with each side, so that both together move it whole.
    static float Share(float x, int side) => side == 0 ? 1 : MathF.Abs(x) < .002f ? .5f : MathF.Sign(x) == side ? 1 : 0;

    sealed class Wave : Component
    {
        protected override void OnStart() => Require<Animator>().Play("Waving");
    }
}
