using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>
/// A shop that can be walked into. Its recipes are drawn from the foot of the middle of its front wall: the street is toward +z and the
/// room toward -z. They mark where people stand and sit, and its landmarks are read from those marks.
/// </summary>
/// <param name="building">The part of a plot that its walls enclose.</param>
public sealed class Shop(string name, Plot building, WallStyle style, Paint floor)
{
    internal const string CounterMark = "Counter", ClerkMark = "Clerk";

    const float RoomSeenMetres = 16;

    public string Name => name;
    public Plot Building => building;
    public WallStyle Style => style;
    public float Width => building.Width;
    public float Depth => building.Depth;
    public float Height { get; init; } = 3.5f;

    /// <summary>How far out from its front people come to look in at it.</summary>
    internal float Forecourt { get; init; } = 8;

    /// <summary>The holes in the front wall. The first is the way in.</summary>
    internal Opening[] Front { get; init; } = [];

    /// <summary>The holes in each of the side walls.</summary>
    internal Opening[] Sides { get; init; } = [];

    internal Action<Model, Shop> Outside { get; init; } = (_, _) => { };
    internal Action<Model, Shop> Room { get; init; } = (_, _) => { };

    public Landmark Door => Mark((Front[0].At, 0, -.1), 0, Use.Door);

    /// <summary>Where a customer stands to be served, facing the clerk.</summary>
    public Landmark Counter => Spots(CounterMark)[0];

    /// <summary>Where the clerk stands, facing the customer.</summary>
    public Landmark Clerk => Spots(ClerkMark)[0];

    public Landmark[] Seats => Spots($"{FittingWords.Prefix}Seat", Use.Seat);

    /// <summary>The middle of the top of the walls, where the roof goes.</summary>
    internal Xyz Top => (0, Height, -Depth / 2);

    internal Xy Size => (Width, Depth);

    IReadOnlyList<ModelPart> Marks => field ??= new Model { Unseen = true }.With(m => Outside(m, this)).With(m => Room(m, this)).Parts;

    /// <summary>A landmark given in the frame of the recipes.</summary>
    public Landmark Mark(Xyz at, float yaw = 0, Use use = Use.Stand) => building.Mark((at.X, at.Y, at.Z + Depth / 2), yaw, use);

    /// <summary>The marks of the recipes whose names begin so.</summary>
    internal Landmark[] Spots(string mark, Use use = Use.Stand) =>
    [
        .. Marks.Where(part => part.Name.StartsWith(mark, StringComparison.Ordinal))
            .Select(part => Mark(part.Matrix.Translation, MathF.Round(part.Matrix.Z.AsVector3().Yaw), use)),
    ];

    internal void Build(TownBuilder town)
    {
        Xyz front = (0, 0, Depth / 2);
        town.Outside(building, model => model.At(front, m => Outside(Shell(m), this)));

        // The room is drawn for a camera in it or before it, but not from the streets behind.
        var walls = new Bounds(building.Area.Min.AtHeight(building.Y), building.Area.Max.AtHeight(building.Y + Height));
        var view = walls.Including(Mark((0, 0, Forecourt)).Position);
        town.Inside(name, view, model => model.Within(building.Frame, _ => model.At(front, m => Room(m, this))), RoomSeenMetres, walls);
        town.NightLight(Mark((Front[0].At, 2.6, 1.6)).At, 8);
        LightRoom(town);
    }

    /// <summary>Lamps over the shop floor at night, one to every block of about eight metres square.</summary>
    void LightRoom(TownBuilder town)
    {
        const float Block = 8, Range = 8.5f + RoomLamps.OverCeiling, OverTop = RoomLamps.OverCeiling - .3f;
        var (across, deep) = ((int)MathF.Ceiling(Width / Block), (int)MathF.Ceiling(Depth / Block));
        var room = new Bounds(building.Area.Min.AtHeight(0), building.Area.Max.AtHeight(Height));
        for (var i = 0; i < across; i++)
        {
            for (var j = 0; j < deep; j++) town.RoomLamp(Mark((Width * ((i + .5f) / across - .5f), Height + OverTop, -Depth * (j + .5f) / deep)).At, Range, room);
        }
    }

    Model Shell(Model model) => model
        .Storey(style, (-Width / 2, -Depth), (Width / 2, 0), 0, Height, floor, front: Front, left: Sides, right: Sides)
        .At((0, 0, -Depth), 180, back => back.AirConditioner((Width / 4, 0, 0)).ShutDoor((-Width / 4, 0, 0), Palette.Slate, style.Trim));
}
