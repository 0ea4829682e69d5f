using Chimetown.Content.Modelling;

namespace Chimetown.Content.World;

/// <summary>The little spinning pointer that floats over the seat the sit prompt offers.</summary>
static class SeatPointer
{
    const float SpinDegreesPerSecond = 120;

    public static void Add(Scene scene, SystemManager world)
    {
        var mark = scene.Add("SeatMark");
        mark.Adopt(Pointer().ToObject("Pointer"));
        mark.Add(new TransformRotator { rotateSpeed = SpinDegreesPerSecond });
        mark.SetLayerWithChildren(Layers.IgnoreRaycast);
        mark.Active = false;
        world.SeatMark = mark;
    }

    // A rounded drop, point down, with a pale band so that its turning shows.
    static Model Pointer() => new Model()
        .Lathe(Palette.Coral.Glowing, default, [(0, 0), (.05f, .07f), (.09f, .17f), (.09f, .21f), (.06f, .26f), (0, .28f)], sides: 10)
        .Lathe(Palette.Cream.Glowing, (0, .17, 0), [(.092f, 0), (.092f, .035f)], sides: 10);
}
