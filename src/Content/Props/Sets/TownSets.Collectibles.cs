using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Content.Props;

// What the collecting missions scatter: scrubbing brushes in the park and gold bars in the hideout's yard. Each turns above its
// spot and is gone with a sparkle when the player runs into it.
public static partial class TownSets
{
    const float CollectibleLift = .5f, CollectibleSeen = 40;

    static Model Brush => field ??= new Model().Ball(Palette.Bark, (0, .05, 0), (.2, .1, .13), sides: 10)
        .Strewn(30, (0, .03, 0), .09f, (m, i) => m.Rod(Palette.Straw.Darker(.2f + i % 3 * .1f), default, (0, .09, 0), .005f, sides: 4))
        .Ring(Palette.Red, .06f, (0, .1, 0), .01f, (90, 0, 0));

    static Model GoldBar => field ??= new Model().Taper(Palette.Gold.Glossy, default, (.26, .12), (.2, .07), .08f)
        .Text("金", Palette.Amber, (0, .081, 0), (.06, .06), (-90, 0, 0));

    static void Collectibles(SceneObject root)
    {
        foreach (var spot in (Xyz[])[(9, 0, -4), (-9, 0, -4), (0, 0, 8)]) Collectible(root, Plots.TownPark.Mark(spot), GetTriggerCollection.GType.Scrub);
        foreach (var spot in (Xyz[])[(12, 0, 18), (-18, 0, 16), (25, 0, -20)]) Collectible(root, Plots.Hideout.Mark(spot), GetTriggerCollection.GType.Kinkai);
    }

    static void Collectible(SceneObject root, Landmark at, GetTriggerCollection.GType kind)
    {
        var find = at.Place(root, $"{kind}");
        var shown = find.Adopt((kind == GetTriggerCollection.GType.Scrub ? Brush : GoldBar).ToObject("Look"));
        (shown.Transform.LocalPosition, shown.Transform.LocalScale) = (Vector3.Up * CollectibleLift, new(2));
        shown.Require<MeshRenderer>().MaxDistance = CollectibleSeen;
        shown.Add<AnimeRotate>();
        Zones.Ball(find, .5f, Vector3.Up * .6f).Add(new GetTriggerCollection { gtype = kind });
    }
}
