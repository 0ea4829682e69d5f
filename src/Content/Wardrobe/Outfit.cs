using Chimetown.Content.People;

namespace Chimetown.Content.Wardrobe;

/// <summary>A recipe for a dressed body, with the two colours that the player can change. Its mesh is made once for each physique.</summary>
[Shared]
public sealed class Outfit(string name, uint main, uint second, Action<Tailor> recipe)
{
    static readonly Slot[] Slots = Enum.GetValues<Slot>();

    readonly Store<Physique, Mesh> meshes = new(body => Sculpt.AtEveryDetail(name, Slots, sculpt =>
    {
        sculpt.BindPoses = Skeleton.BindPoses(body);
        var tailor = new Tailor(sculpt, body);
        recipe(tailor);
        tailor.Finish();
    }));

    public string Name => name;

    public Color Main => Color.Hex(main);

    public Color Second => Color.Hex(second);

    public Texture? MainWeave { get; init; }

    public Texture? SecondWeave { get; init; }

    /// <summary>The skinned body, with a section for each <see cref="Slot"/>.</summary>
    public Mesh MeshFor(Physique body) => meshes[body];
}
