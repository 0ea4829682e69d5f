using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>What buildings of several storeys share. Corners are in x and z.</summary>
static class Storeys
{
    const float StairWidth = 1.6f, RoomReach = 30;

    /// <summary>
    /// Furnishes one floor of a building, about the plot's origin at that height. It is drawn only from close to its walls. Its lamps
    /// each light a square <paramref name="lampBlock"/> metres wide, or as near to that as the floor divides.
    /// </summary>
    public static SceneObject FurnishFloor(this TownBuilder town, string name, Plot plot, Xy min, Xy max, float y, Action<Model> draw,
        float lampBlock = 8)
    {
        Vector3 a = plot.ToWorld(min.V.AtHeight(y)), b = plot.ToWorld(max.V.AtHeight(y + 3));
        LightFloor(town, plot, min, max, y, lampBlock);
        return town.Inside(name, new Bounds(Vector3.Min(a, b), Vector3.Max(a, b)),
            model => model.Within(plot.Frame, m => m.At((0, y + .01, 0), draw)), RoomReach);
    }

    /// <summary>
    /// Lamps over a floor at night, one to every block, each reaching half a metre past its block and brighter for a block larger
    /// than eight metres square, so that a floor is as light with a few large lamps as with many small ones. They are seen from
    /// this floor only, not from under its boards, since each wall of a house is drawn in one piece from ground to eaves and can
    /// take only a few lamps: those of the storey above would crowd out the ones of the room it stands in.
    /// </summary>
    static void LightFloor(TownBuilder town, Plot plot, Xy min, Xy max, float y, float block)
    {
        const float LampHeight = 2.5f + RoomLamps.OverCeiling, FloorHeight = 3.3f, UsualBlock = 8;
        var (size, range) = (max.V - min.V, block + .5f + RoomLamps.OverCeiling);
        Vector3 a = plot.ToWorld(new Vector3(min.X, y + RoomLamps.Doorway, min.Y)), b = plot.ToWorld(new Vector3(max.X, y + FloorHeight, max.Y));
        Bounds floor = new(Vector3.Min(a, b), Vector3.Max(a, b));
        var (across, deep) = ((int)MathF.Ceiling(MathF.Abs(size.X) / block), (int)MathF.Ceiling(MathF.Abs(size.Y) / block));
        var brightness = MathF.Max(1, MathF.Abs(size.X * size.Y) / (across * deep * UsualBlock * UsualBlock));
        for (var i = 0; i < across; i++)
        {
            for (var j = 0; j < deep; j++)
            {
                var at = min.V + size * new Vector2((i + .5f) / across, (j + .5f) / deep);
                town.RoomLamp(plot.ToWorld(new Vector3(at.X, y + LampHeight, at.Y)), range, floor, brightness);
            }
        }
    }

    /// <summary>
    /// A flight that climbs along z, and the floor at its head, railed round the stairwell. A <paramref name="shaft"/> is left open too.
    /// The flight's sides and underside take the <paramref name="walls"/>, or else the floor's paint.
    /// </summary>
    public static Model StairsAndFloor(this Model model, Paint paint, Color rail, Xy min, Xy max, Xyz foot, Xyz head, Rect? shaft = null,
        Paint? walls = null)
    {
        var (x, y) = (StairWidth / 2, head.Y + .01f);
        var well = Rect.Between(new(foot.X - x, MathF.Min(foot.Z, head.Z)), new(foot.X + x, MathF.Max(foot.Z, head.Z)));
        var pieces = Plateaus.Without(Rect.Between(min, max).Grown(-.02f), well);
        foreach (var piece in shaft is { } hole ? pieces.SelectMany(piece => Plateaus.Without(piece, hole)) : pieces)
        {
            model.Floor(paint, piece.Min, piece.Max, y, shaded: false).Ceiling(piece.Min, piece.Max, y - .23f);
        }

        return model.Indoors(m => m.Stairs(paint.Colour, foot, head with { Y = y }, StairWidth, rail, walls: walls)
            .Railing(rail, (foot.X - x, y, foot.Z), (foot.X + x, y, foot.Z))
            .Repeat(2, (_, i) => m.Railing(rail, (foot.X - x + i * StairWidth, y, foot.Z), (foot.X - x + i * StairWidth, y, head.Z))));
    }

    /// <summary>
    /// Storeys over a ground floor that one can walk into, under a flat roof: each with windows all round and a band at its floor,
    /// and a flight along z up to it from the storey below, whose foot and head are given by the level it leaves, from 0. Lay the
    /// ground floor without a ceiling; the flights should change sides, as the rail at a stairwell's foot bars a flight right above.
    /// </summary>
    public static Model UpperStoreys(this Model model, WallStyle style, Color band, Paint floor, Color rail, Xy min, Xy max, float height,
        int count, Func<int, (Xy Foot, Xy Head)> flight, Rect? shaft = null)
    {
        var (middle, size) = ((min.V + max.V) / 2, max.V - min.V);
        for (var level = 0; level < count; level++)
        {
            var (y, (foot, head)) = (level * height, flight(level));
            model.StairsAndFloor(floor, rail, min, max, foot.V.AtHeight(y), head.V.AtHeight(y + height), shaft, style.Inside)
                .Storey(style, min, max, y + height, height, null, level == count - 1, UpperWindows(min.X, max.X),
                    UpperWindows(min.X, max.X), UpperWindows(min.Y, max.Y), UpperWindows(min.Y, max.Y))
                .EachSide(middle.AtHeight(y + height), size, (m, _, width) => m.Ledge(band, (0, .15, 0), width + .2f, .1f, .3f));
        }

        return model.FlatRoof(band, middle.AtHeight((count + 1) * height), size);
    }

    /// <summary>The windows along one side of each of <see cref="UpperStoreys"/>, from corner to corner.</summary>
    public static Opening[] UpperWindows(float from, float to) => Opening.Windows(from + .6f, to - .6f, Math.Max(1, (int)((to - from) / 3.2f)));

    /// <summary>Storeys that nobody enters, with a band and a row of windows each, under a flat roof.</summary>
    public static Model ClosedStoreys(this Model model, Paint wall, Color band, Xy min, Xy max, float y, int count, float height = 3.4f)
    {
        const float Bay = 3.2f;
        var (middle, size) = ((min.V + max.V) / 2, max.V - min.V);
        return model.Mass(wall, middle.AtHeight(y), size.AtHeight(count * height)).FlatRoof(band, middle.AtHeight(y + count * height), size)
            .Repeat(count, (m, storey) => m.EachSide(middle.AtHeight(y + storey * height), size, (_, side, width) => m
                .Ledge(band, (0, .3, 0), width + .2f, .1f, .36f)
                .Row((int)(width / Bay), (width / (int)(width / Bay), 0, 0), (_, i) =>
                    m.Window((0, height * .55, 0), (2, 1.4), Palette.White, lit: (i * 3 + storey + side) % 4 != 0))));
    }
}
