using Chimetown.Content.People;

namespace Chimetown.Content.Wardrobe;

public sealed partial class Tailor
{
    /// <summary>A turned-down collar whose points meet at the throat; <paramref name="round"/> softens them into lobes.</summary>
    public Tailor Collar(Cloth cloth, bool round = false)
    {
        if (Sculpt.Far) return this;
        float[] necks = [3, 22, 50, 90, 135, 180];
        float[] angles = round ? [5, 20, 52, 90, 135, 180] : [22, 36, 62, 90, 135, 180];
        float[] levels = round ? [.935f, .895f, .925f, .975f, .96f, .955f] : [.895f, .925f, .965f, .985f, .975f, .97f];
        var grid = new Point[3, necks.Length];
        for (var i = 0; i < necks.Length; i++)
        {
            var fold = Front.At(Level.Neck, necks[i], .002f);
            fold.Position.Y += Size * float.Lerp(-.006f, .02f, Curve.Smooth(0, 70, necks[i]));
            fold.Position.Z += .006f * Curve.Smooth(40, 0, necks[i]);
            var edge = Front.At(levels[i], angles[i], .013f);
            var normal = Vector3.Normalize(edge.Normal + fold.Normal);
            var inner = fold.Position with { X = fold.Position.X * .7f, Z = fold.Position.Z * .7f, Y = fold.Position.Y - .006f };
            grid[0, i] = fold with { Position = inner, Normal = Vector3.UnitY, Tint = cloth.Shaded(.75f).Tint };
            grid[1, i] = fold with { Normal = normal, Tint = cloth.Tint };
            grid[2, i] = edge with { Normal = normal, Tint = cloth.Tint };
        }

        Sculpt.BothSides(() =>
        {
            Sculpt.Grid(cloth.Slot, grid);
            Sculpt.Grid(cloth.Slot, Shadow(grid, cloth));
        });
        return this;
    }

    /// <summary>A band that stands round the neck: a crew neck when low, a mandarin or roll collar when high.</summary>
    public Tailor Neckband(Cloth cloth, float height = .008f)
    {
        if (Sculpt.Far) return this;
        Sculpt.Loft(cloth.Slot, 3, 12, (ring, angle) =>
        {
            var point = Front.At(ring == 0 ? 1 : Level.Neck, angle, .004f);
            var dip = 1 - .45f * Math.Max(Maths.CosDegrees(angle), 0);
            var at = point.Position + Vector3.UnitY * (ring == 0 ? 0 : height * Size * dip);
            return point with { Position = ring == 2 ? at * new Vector3(.7f, 1, .7f) : at, Tint = cloth.Tint };
        });
        return this;
    }

    /// <summary>A V of <paramref name="shirt"/> showing down to <paramref name="level"/>, bordered as on a jumper or waistcoat.</summary>
    public Tailor VNeck(Cloth shirt, Cloth border, float level = .66f)
    {
        Opening(shirt, level);
        Front.Panel(border, 2, Sewn.Mirrored, (.33f, 1.01f, .46f, .995f), (.25f, .9f, .37f, .9f), (0, level, 0, level - .06f));
        return this;
    }

    /// <summary>A jacket's notched lapels, with <paramref name="shirt"/> showing between them down to <paramref name="level"/>.</summary>
    public Tailor Lapels(Cloth lapel, Cloth shirt, float level = .5f)
    {
        Opening(shirt, level);
        Front.Panel(lapel, 3, Sewn.Mirrored | Sewn.Edged, (.34f, 1.01f, .52f, .985f), (.28f, .9f, .6f, .885f))
            .Panel(lapel, 3, Sewn.Mirrored | Sewn.Edged, (.28f, .895f, .46f, .87f), (.24f, .83f, .6f, .83f), (0, level, .03f, level - .02f))
            .Strip(Front.Cloth.Shaded(.55f), 0, .025f, Front.From, level);
        return this;
    }

    /// <summary>A sailor's collar: a square flap behind that narrows to a V in front, with a line of braid.</summary>
    public Tailor SailorCollar(Cloth cloth, Cloth braid)
    {
        // From the point of the V over the shoulder to the middle of the back: the inner edge, then the outer, as angle and level.
        Span[] rows =
        [
            (0, .74f, 0, .68f), (9, .84f, 27, .79f), (22, .93f, 50, .885f), (55, 1.01f, 70, .925f), (90, 1.02f, 90, .935f),
            (120, 1.02f, 112, .92f), (140, 1.02f, 126, .84f), (150, 1.02f, 128, .7f), (180, 1.02f, 180, .7f),
        ];
        Span Braid(Span row) => new(
            float.Lerp(row.LeftX, row.RightX, .74f), float.Lerp(row.LeftLevel, row.RightLevel, .74f),
            float.Lerp(row.LeftX, row.RightX, .86f), float.Lerp(row.LeftLevel, row.RightLevel, .86f));
        Front.Panel(cloth, 2, Sewn.Round | Sewn.Mirrored | Sewn.Bold, rows)
            .Panel(braid, 4, Sewn.Round | Sewn.Mirrored, Array.ConvertAll(rows, Braid))
            .Panel(cloth, 1, Sewn.Plain, (.9f, -.24f, .24f), (.875f, -.22f, .22f));
        return this;
    }

    public Tailor Tie(Cloth cloth, float end = .55f)
    {
        Front.Panel(cloth.Shaded(.85f), 4, Sewn.Plain, (1, -.08f, .08f), (.925f, -.05f, .05f))
            .Panel(cloth, 2, Sewn.Bold, (.93f, -.05f, .05f), (end + .07f, -.125f, .125f), (end, 0, 0));
        return this;
    }

    /// <summary>A hood that lies down the back, with its drawstrings.</summary>
    public Tailor Hood(Cloth cloth, Cloth strings)
    {
        Vector3[] rim = [.. Enumerable.Range(0, 9).Select(i => Front.At(i is 0 or 8 ? .95f : .99f, i * 45, .014f).Position)];
        Sculpt.Tube(cloth, rim, [.008f, .02f, .027f, .032f, .027f, .02f, .008f], BodyBone.Chest);
        Sculpt.Ball(cloth.Shaded(.92f), Front.At(.85f, 180, .012f).Position, new Vector3(.088f, .08f, .04f) * Size, BodyBone.Chest);
        Front.Strip(strings, .17f, .04f, .7f, .95f, 2, Sewn.Mirrored);
        return this;
    }

    /// <summary>An apron with a bib, straps and a bow behind; it goes over a skirt or a long top.</summary>
    public Tailor Apron(Cloth cloth)
    {
        Front.Panel(cloth, 2, Sewn.Bold, (.8f, -.45f, .45f), (Level.Waist, -.58f, .58f))
            .Strip(cloth, .42f, .14f, .78f, 1, 2, Sewn.Mirrored).Strip(cloth, .42f, .14f, Level.Waist, 1, 2, Sewn.Mirrored | Sewn.OnBack)
            .Band(cloth, Level.Waist - .02f, Level.Waist + .06f, 3).Bow(cloth, Level.Waist, .07f * Size, 180);
        Lower.Panel(cloth, 3, Sewn.Round | Sewn.Bold, (Level.Waist, -42, 42), (Level.Hip, -46, 46), (-.7f, -46, 46), (-.8f, -34, 34))
            .Pocket(cloth, 0, -.05f, .6f, .25f, Sewn.Plain, 5);
        return this;
    }

    /// <summary>A cape from the shoulders down the back to <paramref name="level"/>.</summary>
    public Tailor Cape(Cloth cloth, Cloth lining, float level = Level.Thigh)
    {
        var (rows, columns) = Sculpt.Far ? (3, 4) : (6, 11);
        foreach (var (layer, side) in new[] { (cloth, 1), (lining, -1) })
        {
            var grid = new Point[rows, columns];
            for (var row = 0; row < rows; row++)
            {
                for (var column = 0; column < columns; column++)
                {
                    var fall = Math.Max(row - 1, 0) / (rows - 2f);
                    var point = Front.At(row == 0 ? 1 : .9f, float.Lerp(105, 255, column / (columns - 1f)), .012f);
                    var at = point.Position * new Vector3(1 + fall * .5f, 1, 1) - Vector3.UnitZ * (MathF.Sqrt(fall) * .085f + fall * (column % 2) * .02f);
                    at.Y = float.Lerp(at.Y, Body.HeightAt(level), fall);
                    grid[row, column] = new(at, point.Normal * side, layer.Shaded(1 - fall * (1 - column % 2) * .15f).Tint, Weights.Between(BodyBone.Chest, BodyBone.Spine, fall));
                }
            }

            Sculpt.Grid(layer.Slot, grid);
        }

        return this;
    }

    void Opening(Cloth shirt, float level) => Front.Panel(shirt, 1, Sewn.Bold, (1.02f, -.36f, .36f), (.9f, -.3f, .3f), (level - .02f, 0, 0));

    /// <summary>A dark lip from a collar's edge down to the cloth, which sets it off from a shirt of the same colour.</summary>
    static Point[,] Shadow(Point[,] collar, Cloth cloth)
    {
        var lip = new Point[2, collar.GetLength(1) + 1];
        for (var i = 0; i < lip.GetLength(1); i++)
        {
            var edge = (i == 0 ? collar[1, 0] : collar[2, i - 1]) with { Tint = cloth.Shaded(.55f).Tint };
            var away = i < 2 ? new Vector3(-.003f, -.004f, 0) : Vector3.Normalize(edge.Position - collar[1, i - 1].Position) * .004f;
            (lip[0, i], lip[1, i]) = (edge, edge with { Position = edge.Position + away - edge.Normal * .002f });
        }

        return lip;
    }
}
