using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The castle on its hill: a keep of five roofs on a stone base, with a turret at each corner of the court.</summary>
static partial class Castle
{
    static readonly Paint Masonry = Palette.Stone.With(Pattern.Stonework);

    /// <summary>The castle is seen mostly from across the town; from beyond this, its roofs are drawn plainer.</summary>
    const float DetailMetres = 250;

    [Site]
    static void Build(TownBuilder town)
    {
        town.Skyline("Keep", Plots.Castle.Area, m => m.Within(Plots.Castle.Frame, Draw), nearReach: DetailMetres);
        Bounds core = new(Plots.Castle.ToWorld(KeepFoot.V + new Vector3(Side, 0, End)),
            Plots.Castle.ToWorld(KeepFoot.V - new Vector3(Side, -26, End)));
        town.Inside("CastleRooms", core, m => m.Within(Plots.Castle.Frame, _ => m.At(KeepFoot, Rooms)));
    }

    /// <summary>
    /// Walls, windows and trim are drawn once, and switch to their own far looks; only the roofs, which are most of the castle's
    /// triangles, have a plainer twin for beyond <see cref="DetailMetres"/>.
    /// </summary>
    internal static void Draw(Model model) => model
        .At(KeepFoot, m => m.With(Core).At((0, -.1, 0), _ => Storeys(m.With(Footing), new(32, 28), 6.6f, 5, RoomStorey)))
        .Corners(corner => corner.At((42, -.1, 42), Turret))
        .Mirror(m => CourtWall(CourtWall(m, (5, -.1, 42), (37, -.1, 42)), (42, -.1, 37), (42, -.1, -37)).With(GatePost))
        .Beam(Palette.Walnut, (-4.4, 4.1, 42), (4.4, 4.1, 42), .5f, .6f)
        .With(m => Roof(m, Palette.RoofTile, (0, 4.9, 42), (10, 3), 2))
        .Sign(Plots.Castle.Title, Palette.Gold, Palette.Walnut, (0, 4.3, 43), (3.6, 1.1), bothSides: true);

    /// <summary>
    /// The court's wall: dressed stone to shoulder height, white plaster above it with a row of small square loopholes, under
    /// a little tiled ridge with a dark eaves beam.
    /// </summary>
    static Model CourtWall(Model model, Xyz from, Xyz to)
    {
        const float Stone = 1.3f, Top = 2.75f, Ridge = 3.25f, Loophole = .32f;
        var length = (to.V - from.V).Flat.Length();
        return model.At(from, (to.V - from.V).Yaw, m =>
        {
            m.SolidBox((0, Ridge / 2, length / 2), (.8, Ridge, length));
            m.TwoSidedOccluder((0, 0, 0), (0, Top, 0), (0, Top, length), (0, 0, length));
            if (m.Unseen) return;
            m.Slab(Masonry, (-.4, -.2, 0), (.4, Stone, length))
                .Slab(Palette.White, (-.28, Stone, 0), (.28, Top, length))
                .Slab(Palette.Walnut, (-.34, Top - .12, -.05), (.34, Top, length + .05))
                .Taper(Palette.RoofTile, (0, Top, length / 2), (1.15, length + .3), (.16, length + .3), Ridge - Top)
                .Near(near => near.Row((int)(length / 3.2f), (0, 0, 3.2), (hole, _) => hole.Mirror(side =>
                    side.At((.285, 2.05, length / 2), 90, slot => slot.Panel(Palette.Charcoal, default, (Loophole, Loophole))))));
        });
    }

    /// <summary>One side of the gate: a stout post on a stone foot, with its leaf standing open against the wall inside.</summary>
    static void GatePost(Model model) => model
        .Block(Masonry, (4.4, -.1, 42), (1.3, .7, 1.3))
        .Block(Palette.Walnut, (4.4, .6, 42), (.8, 3.8, .8))
        .Slab(Palette.Walnut.Darker(.12f), (3.85, -.05, 41.5), (4.05, 3.7, 37.9))
        .Near(leaf => leaf.Row(3, (0, 1.15, 0), (band, _) =>
            band.Slab(Palette.Iron, (3.8, 1.8, 41.45), (3.85, 1.92, 37.95))));

    /// <summary>A roof in full near by and plain from afar. Its colliders come with the full one.</summary>
    static void Roof(Model model, Color colour, Xyz at, Xy size, float rise, float eave = 1.4f, Xy? top = null) => model
        .Near(near => near.TempleRoof(colour, at, size, rise, eave, top))
        .Far(far =>
        {
            if (!far.Unseen) far.TempleRoof(colour, at, size, rise, eave, top, plain: true);
        });

    static void Turret(Model model) =>
        Storeys(model.SolidMesh(m => m.Taper(Masonry, default, (12, 12), (10, 10), 2.5f)), new(10, 10), 2.5f, 2);

    /// <summary>Storeys below the one numbered <paramref name="room"/> are hollow, and that one's walls are left to the core.</summary>
    static void Storeys(Model model, Vector2 size, float footing, int storeys, int room = -1)
    {
        const float StoreyHeight = 5, Narrowing = .8f;
        for (var storey = 0; storey < storeys; storey++, size *= Narrowing)
        {
            var y = footing + storey * StoreyHeight;
            var isTop = storey == storeys - 1;
            Roof(model, Palette.Verdigris, (0, y + 3.5, 0), size, isTop ? size.Y * .4f : 2.2f, 2, isTop ? null : (Xy)(size * Narrowing));
            if (storey == room) continue;
            var mass = size.AtHeight(StoreyHeight - 1.5f);
            if (storey < room)
            {
                // From afar the hollow storeys' walls are seen only from outside, as a solid storey's are.
                var hollow = -size / 2;
                model.Near(near => near.Storey(Plaster with { Thickness = .2f }, hollow, -hollow, y, mass.Y, null, ceiling: false))
                    .Far(far =>
                    {
                        if (!far.Unseen) far.Mass(Palette.White, (0, y, 0), mass);
                    });
            }
            else model.Mass(Palette.White, (0, y, 0), mass);
            model.EachSide((0, y, 0), size, (side, _, width) => side.Row((int)(width / 3), (2.6, 0, 0), (m, _) =>
                    m.Panel(Palette.Navy.Pane, (0, 1.9, .05), (1, 1.2))));
        }
    }
}
