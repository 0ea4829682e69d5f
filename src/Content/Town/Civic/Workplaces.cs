using Chimetown.Content.Modelling;
using static Chimetown.Content.Props.HomeProps;
using static Chimetown.Content.Props.SchoolProps;
using Chimetown.Game.World;
using static Chimetown.Content.Town.Opening;

namespace Chimetown.Content.Town;

/// <summary>What offices, surgeries and other public buildings share.</summary>
static class Workplaces
{
    public const float Height = 3.6f;

    public static readonly Paint Lino = Palette.Ivory.With(Pattern.Tiles);

    /// <summary>A desk with a computer, and its chair on the -z side.</summary>
    public static Model Workstation => field ??= new Model().Add(OfficeDesk).Add(Computer, (.05, DeskTop, .05))
        .Add(OfficeChair, (0, 0, -.7)).WorkingSeat((0, 0, -.7), 0, SeatKind.Computer);

    /// <summary>Four seats on a beam.</summary>
    public static Model WaitingSeats => field ??= new Model()
        .Beam(Palette.Steel, (-1.2, .32, 0), (1.2, .32, 0), .06f).Mirror(m => m.Block(Palette.Steel, (1, 0, 0), (.05, .32, .45), 0))
        .Row(4, (.62, 0, 0), (m, _) => m.Block(Palette.Aqua, (0, .36, 0), (.52, .06, .46), 0)
            .Box(Palette.Aqua, (0, .68, -.25), (.52, .42, .05), 0, (-8, 0, 0)).WorkingSeat());

    /// <summary>A counter 3 m long with its name on the front, a bell and flowers.</summary>
    public static Model ServiceDesk(this Model model, string name, Color colour, Xyz at, float yaw = 0) => model.At(at, yaw, m => m
        .Block(colour, default, (3, .95, .6), 0).Solid().Block(Palette.Birch, (0, .95, 0), (3.15, .06, .75))
        .Text(name, Palette.White, (0, .55, .305), (1.6, .42)).Add(Computer, (-.8, 1.01, 0)).Add(Vase, (1.2, 1.01, .1))
        .Dome(Palette.Brass, (.6, 1.01, .15), .06f, sides: 6));

    /// <summary>A canopy over a door in a wall that faces +z, with a name standing on it and shrubs at either side.</summary>
    public static Model NamedPorch(this Model model, string name, Color colour, Xyz sill, float width = 5) => model.At(sill, m => m
        .Block(colour, (0, 2.75, .9), (width, .22, 1.8)).Sign(name, Palette.White, colour.LitAtNight, (0, 3.45, 1.5), (width - .8, .9))
        .Mirror(_ => m.Post(Palette.White, (width / 2 - .2, 0, 1.6), .2f, 2.75f, 6).SolidPost((width / 2 - .2, 0, 1.6), .11f, 2.7f)
            .Add(StreetFurniture.Planter, (width / 2 + 1, 0, .8))));

    /// <summary>A white cross on a green disc, facing +z.</summary>
    public static Model CareCross(this Model model, Xyz at, float radius) => model.Disc(Palette.Green, at, radius, .2f, sides: 14)
        .Box(Color.White.Glowing, at, (radius * 1.3, radius * .42, .26), 0)
        .Box(Color.White.Glowing, at, (radius * .42, radius * 1.3, .27), 0);

    /// <summary>
    /// Blinds let down behind the windows of lit rooms from dusk to dawn. From the street they glow as the panes do from afar, so
    /// that a building near by looks lived in at night as it does from the far side of town; from the room they are plain slats.
    /// They are one object for the whole building, drawn in the plot's frame, and shown only at night.
    /// </summary>
    public static void LitWindows(this TownBuilder town, string name, Plot plot, Action<Model> draw)
    {
        const float SeenMetres = 110;
        var holder = town.Site.Child($"{name} at night");
        var blinds = new Model().Within(plot.Frame, draw).AddTo(holder.Child("Blinds"));
        foreach (var renderer in blinds.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            (renderer.MaxDistance, renderer.CastsShadows, renderer.ReceivesShadows) = (SeenMetres, false, false);
        }

        holder.Add(new DrawnAtNight { Drape = blinds });
        blinds.Active = false;
    }

    /// <summary>What the blinds look like from the room, lit by its lamps.</summary>
    static readonly Color Slats = Palette.Cream.Lightened(.2f);

    /// <summary>
    /// The blinds behind the windows of a storey laid with <see cref="Walls.Storey"/> from the same corners and openings, but for
    /// those that <paramref name="dark"/> picks by side (0 front, 1 right, 2 back, 3 left) and place along it.
    /// </summary>
    public static Model Blinds(this Model model, WallStyle style, Xy min, Xy max, float y, Opening[]? front = null, Opening[]? back = null,
        Opening[]? left = null, Opening[]? right = null, Func<int, int, bool>? dark = null)
    {
        var inset = style.Thickness + .05f;
        Side(0, front, hole => ((hole.At, max.Y - inset), 0));
        Side(1, right, hole => ((max.X - inset, hole.At), 90));
        Side(2, back, hole => ((hole.At, min.Y + inset), 180));
        Side(3, left, hole => ((min.X + inset, hole.At), 270));
        return model;

        void Side(int side, Opening[]? holes, Func<Opening, (Xy At, float Yaw)> place)
        {
            for (var i = 0; i < (holes?.Length ?? 0); i++)
            {
                var hole = holes![i];
                if (hole.Kind != OpeningKind.Window || (dark?.Invoke(side, i) ?? false)) continue;
                var (at, yaw) = place(hole);
                Xy size = (hole.Width, hole.Top - hole.Bottom);
                model.At(at.V.AtHeight(y + (hole.Top + hole.Bottom) / 2), yaw, m => m.Panel(Facades.PaneColour.Pane, default, size)
                    .At(default, 180, _ => m.Panel(Slats, default, size).Row(Math.Max(2, (int)(size.Y / .3f)), (0, .3, 0), (_, _) =>
                        m.Panel(Slats.Darker(.12f), (0, 0, .005), (size.X, .025)))));
            }
        }
    }

    /// <summary>Rows of lamps in the ceiling, about a point on the floor; at night each block of four lights the room under it.</summary>
    public static Model CeilingLamps(this Model model, Xyz at, int across, int deep, float height = Height) => model.At(at, m =>
    {
        const float Spacing = 4, LampRange = 10;
        m.Row(across, (Spacing, 0, 0), (_, _) => m.Row(deep, (0, 0, Spacing), (_, _) =>
            m.Block(Color.White.Glowing, (0, height - .32, 0), (1.4, .08, .35), 0)));

        // The room is taken to end a lamp's spacing beyond the outer rows.
        Xyz corner = ((across + 1) * Spacing / 2, height, (deep + 1) * Spacing / 2);
        var (blocksAcross, blocksDeep) = ((across + 1) / 2, (deep + 1) / 2);
        for (var i = 0; i < blocksAcross; i++)
        {
            for (var j = 0; j < blocksDeep; j++)
            {
                Xyz lamp = ((i - (blocksAcross - 1) / 2f) * Spacing * 2, height - .4f, (j - (blocksDeep - 1) / 2f) * Spacing * 2);
                m.Lamp(lamp, LampRange, (-corner.X, 0, -corner.Z), corner);
            }
        }
    });
}
