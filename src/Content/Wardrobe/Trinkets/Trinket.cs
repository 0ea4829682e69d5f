using Chimetown.Content.People;

namespace Chimetown.Content.Wardrobe;

/// <summary>Where and how a trinket is worn.</summary>
public enum Worn
{
    /// <summary>Resting on top of the hair.</summary>
    Hat,

    /// <summary>On the head, whatever the hair does.</summary>
    Ornament,

    /// <summary>In place of the hair, with a fringe showing.</summary>
    Hood,

    /// <summary>In place of the hair, and showing none of it.</summary>
    Helmet,

    Glasses,
    Mask,
    Wings,
    Tail,
    Ears,
}

/// <summary>A recipe for a hat, pair of glasses, mask, wings or tail, with the two colours that the player can change.</summary>
[Shared]
public sealed class Trinket(string name, Worn worn, uint main, uint second, Action<Milliner> recipe)
{
    static readonly Slot[] Slots = Enum.GetValues<Slot>();
    static readonly HairStyle HoodFringe = new("Fringe", wig => wig.Fringe(.104f, 8));

    public string Name => name;

    public Worn Worn => worn;

    public bool MatchesCostume { get; init; }

    Mesh Mesh => Made.Value;

    Once<Mesh> Made => field ??= new(() => Sculpt.AtEveryDetail(name, Slots, sculpt => recipe(new(sculpt)), withMiddle: false));

    /// <summary>A detached part that the player can colour by itself.</summary>
    public SceneObject Build()
    {
        Material first = Dyed(main), other = Dyed(second);
        var part = Build(first, other);
        var twoColours = Mesh.Sections[(int)Slot.Second] is (_, > 0);
        part.Add(new MaterialChangeColorInfo { m_mate = twoColours ? [first, other] : [first] });
        return part;
    }

    /// <summary>A detached part for a costume. Hoods, and things made only for costumes, are cut from the costume's two cloths.</summary>
    public SceneObject BuildFor(Material first, Material other) =>
        MatchesCostume || worn == Worn.Hood ? Build(first, other) : Build(Dyed(main), Dyed(second));

    Material Dyed(uint dye) => FigureMaterials.Cloth(name, Color.Hex(dye));

    SceneObject Build(Material first, Material other)
    {
        var part = new SceneObject(name);
        part.Add(new MeshRenderer { Mesh = Mesh, Materials = [first, other, FigureMaterials.Fixed, FigureMaterials.Skin(Colouring.Skins[0])] });
        part.Add<Component>(worn switch
        {
            Worn.Glasses => new GlassesScript(),
            Worn.Mask => new MaskScript(),
            Worn.Wings => new WingsScript(),
            Worn.Tail => new TailScript(),
            Worn.Ears => new EarsScript(),
            _ => new HairAcceScript { RestsOnHair = worn == Worn.Hat, HideHair = worn is Worn.Hood or Worn.Helmet },
        });
        if (worn != Worn.Hood) return part;

        var fringe = HoodFringe.Build(Colouring.Hair[0], Color.White);
        (fringe.Name, fringe.Transform.LocalScale) = ("Fringe", new(.88f, .95f, .9f));
        part.Adopt(fringe);
        part.Require<HairAcceScript>().Hair = fringe;
        return part;
    }
}
