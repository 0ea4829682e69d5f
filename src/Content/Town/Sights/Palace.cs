using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The palace: wings round a court that opens south, with a dome over the north block.</summary>
static partial class Palace
{
    /// <summary>Heights over the ground. The west gallery alone runs at the upper floor.</summary>
    internal const float Floor = .6f, UpperFloor = 4.85f;

    const float Height = 9, GalleryX = 22.7f;

    internal static readonly Landmark Court = new((-7.9, 61.4, 1053), 180);

    /// <summary>From beyond this the dome and the columns are drawn with fewer sides.</summary>
    const float RoundsSeenMetres = 250;

    static readonly WallStyle Style = new(Palette.Cream, Palette.Blossom.Lightened(.4f), Palette.White, .4f);
    static readonly Paint Marble = Palette.Ivory.With(Pattern.Paving);

    [Site]
    static void Build(TownBuilder town)
    {
        var wings = new Rect(Court.At.X - 33, Court.At.Z - 43.5f, 66, 87);
        town.Skyline("Wings", wings, m => m.At(Court.At, Court.Yaw, Draw), nearReach: 45);
        town.Skyline("Rounds", wings, m => m.At(Court.At, Court.Yaw, Rounds), nearReach: RoundsSeenMetres);
        town.Outside(wings, m => m.At(Court.At, Court.Yaw, Parterre));
        town.Inside("PalaceRooms", new Bounds(wings.Min.AtHeight(50), wings.Max.AtHeight(80)), m => m.At(Court.At, Court.Yaw, Rooms));
    }

    static void Draw(Model model) => model
        .Patch(Palette.Ivory.With(Pattern.Paving), (0, .1, 53), (12, 136))
        .With(Wings)
        .Mirror(m => m.Repeat(3, (_, i) => m.SolidPost((2 + i * 3, 0, -12), .5f, Height)).Hedge((7, 0, 48), (7, 0, 118)))
        .GableRoof(Palette.Denim, Palette.White, (0, Height, -14), (18, 6), 3, yaw: 90);

    /// <summary>
    /// The court's garden either side of the way to the porch: a lawn in a low clipped border opened at the middle of each side,
    /// a round bed of flowers and four cones of box about it, benches and lamps along the way, and long beds between the south wings.
    /// </summary>
    static void Parterre(Model model) => model.Mirror(m =>
    {
        const float Inner = 7.4f, Outer = 17.6f, Ends = 13, Border = .5f;
        const float Middle = (Inner + Outer) / 2;
        foreach (var z in (ReadOnlySpan<float>)[-Ends, Ends])
        {
            m.Hedge((Inner, 0, z), (Middle - 1.2, 0, z), Border, .4f).Hedge((Middle + 1.2, 0, z), (Outer, 0, z), Border, .4f);
        }

        foreach (var x in (ReadOnlySpan<float>)[Inner, Outer])
        {
            m.Hedge((x, 0, -Ends), (x, 0, -1.2), Border, .4f).Hedge((x, 0, 1.2), (x, 0, Ends), Border, .4f);
        }

        m.At((Middle, 0, 0), _ => m.Prism(Palette.Soil, Outline.Circle(2.2f, 16), 0, .14f)
                .Corners(_ => m.Near(_ => m.Cylinder(Palette.Terracotta, (3.4, 0, 3.4), .4f, .35f, sides: 6)
                    .Cone(Palette.Leaf.Darker(.1f), (3.4, .35, 3.4), .45f, 1.4f, sides: 6))))
            .Flowers((Middle, .14, 0), (3, 3), Palette.Pink, Palette.White, Palette.Lemon)
            .Row(2, (0, 0, 12), (_, _) => m.Add(StreetFurniture.Bench, (6.6, 0, 0), 270)).Row(2, (0, 0, 24), (_, _) => m.Add(StreetFurniture.Lamp, (6.6, 0, 0)))
            .FlowerBed((9.8, 0, 29), (3, 24), Palette.Lavender, Palette.Pink, Palette.White);
    });

    /// <summary>
    /// The columns of the north porch and the domed drum behind it. From afar they have half the sides and none of the faces hidden
    /// in the roof, the drum or the dome.
    /// </summary>
    internal static void Rounds(Model model) => model.Near(near => Rounds(near, afar: false)).Far(far => Rounds(far, afar: true));

    static void Rounds(Model model, bool afar)
    {
        if (model.Unseen) return;
        Xyz drum = (0, Height, -29), dome = (0, Height + 8, -29), spire = (0, Height + 15.8, -29);
        if (!afar)
        {
            model.Mirror(m => m.Repeat(3, (_, i) => m.Cylinder(Palette.White, (2 + i * 3, 0, -12), .5f, Height, sides: 8)))
                .Cylinder(Palette.Cream, drum, 7, 8, sides: 16).Dome(Palette.Gold.Glossy, dome, 7.3f, 8).Cone(Palette.Gold, spire, .7f, 4);
            return;
        }

        Xy[] arc = [.. Outline.Arc(default, 1, 0, 90, 4).Select(p => new Xy(MathF.Max(0, p.X) * 7.3f, p.Y * 8))];
        model.Mirror(m => m.Repeat(3, (_, i) => m.Lathe(Palette.White, (2 + i * 3, 0, -12), [(.5, 0), (.5, Height)], sides: 6)))
            .Lathe(Palette.Cream, drum, [(7, 0), (7, 8)], sides: 12).Lathe(Palette.Gold.Glossy, dome, arc, sides: 12)
            .Lathe(Palette.Gold, spire, [(.7, 0), (0, 4)], sides: 8);
    }

    static void Wings(Model model)
    {
        Opening[] Way(float x) => [Opening.Gap(x, 4, x > 0 ? 7.4f : 4, x > 0 ? UpperFloor - Floor : 0)];
        Block(model, (-33, -43.5), (33, -14.5),
            front: [Opening.Door(0, 3.2f, 3.4f), .. Way(GalleryX), .. Way(-GalleryX), .. Tall(4, 18), .. Tall(-18, -4), .. Tall(28, 32),
                .. Tall(-32, -28)],
            back: [.. Tall(7, 32), .. Tall(-32, -7)]);
        foreach (var side in (ReadOnlySpan<float>)[1, -1])
        {
            var (x, middle) = (side * GalleryX, side * 22.9f);
            Block(model, (middle - 10.1, 14.5), (middle + 10.1, 43.5), Tall(middle - 10, middle + 10), Way(x));
            model.Wall(Style, (x - 4.1, -14.5), (x - 4.1, 14.5), Floor, Height - Floor, Gallery(side))
                .Wall(Style, (x + 4.1, 14.5), (x + 4.1, -14.5), Floor, Height - Floor, Gallery(side))
                .Floor(Marble, (x - 4, -14.5), (x + 4, 14.5), (side > 0 ? UpperFloor : Floor) + .01f)
                .Ceiling((x - 4, -14.5), (x + 4, 14.5), Height - .25f)
                .With(m => Cap(m, (x, 0), (8.6, 28.2)));
        }

        model.Block(Palette.Stone, (0, 0, -12.5), (20, Floor, 4), 0).Solid().Stairs(Palette.Ivory, (0, 0, -8.5), (0, Floor, -10.5), 12);

        static Opening[] Gallery(float side) => side > 0 ? Opening.Windows(-14, 14, 6, 1.8f, 5.2f, 7.4f) : Tall(-14, 14);
    }

    static Opening[] Tall(float from, float to) => Opening.Windows(from, to, Math.Max(1, (int)((to - from) / 4.5f)), 1.8f, 1.2f, 6.2f);

    static void Block(Model model, Xy min, Xy max, Opening[] front, Opening[] back) => Cap(
        model.Storey(Style, min, max, Floor, Height - Floor, Marble, true, front, back, Tall(min.Y + 1, max.Y - 1),
            Tall(min.Y + 1, max.Y - 1)),
        (min.V + max.V) / 2, max.V - min.V);

    /// <summary>The plinth, cornice and roof of a wing.</summary>
    static void Cap(Model model, Xy centre, Xy size) => model
        .Mass(Palette.Stone, centre.V.AtHeight(0), size.V.AtHeight(Floor)).HipRoof(Palette.Denim, centre.V.AtHeight(Height), size, 4)
        .EachSide(centre.V.AtHeight(0), size, (m, _, width) => m.Ledge(Palette.White, (0, Height - .3, 0), width, .2f, .4f));
}
