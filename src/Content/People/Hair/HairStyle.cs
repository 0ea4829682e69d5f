using Chimetown.Kits;

namespace Chimetown.Content.People;

/// <summary>A recipe for a head of hair. Its mesh is made once, on first use, and fits every human face.</summary>
[Shared]
public sealed class HairStyle(string name, Action<Wig> recipe)
{
    static readonly Slot[] Slots = [Slot.Main, Slot.Second, Slot.Fixed];

    IReadOnlyList<(Vector3 From, Vector3 To)> swings = [];

    public string Name => name;

    public Mesh Mesh => Made.Value;

    Once<Mesh> Made => field ??= new(MakeMesh);

    /// <summary>A detached object to put under a face, with the materials hair, ties and fixed colours in that order.</summary>
    public SceneObject Build(Color colour, Color ties)
    {
        var hair = new SceneObject("Hair_" + name);
        var renderer = hair.Add(new SkinnedRenderer
        {
            Mesh = Mesh,
            Materials = [FigureMaterials.Hair(colour), FigureMaterials.Cloth("HairTie", ties), FigureMaterials.Fixed],
        });
        if (swings.Count == 0) return hair;

        var sway = hair.Add(new SpringManager { MaxDegrees = 24 });
        foreach (var (from, to) in swings)
        {
            var bone = hair.Child("swing", from);
            bone.Child("end", to - from);
            sway.Bones.Add(bone.Transform);
        }

        renderer.Bones = [hair.Transform, .. sway.Bones];
        return hair;
    }

    Mesh MakeMesh() => Sculpt.AtEveryDetail(name, Slots, sculpt =>
    {
        var wig = new Wig(sculpt);
        recipe(wig);
        swings = wig.Swings;
        if (swings.Count > 0) sculpt.BindPoses = [Matrix4x4.Identity, .. swings.Select(swing => Matrix4x4.CreateTranslation(-swing.From))];
    });
}
