using Chimetown.Content.People;

namespace Chimetown.Content.Wardrobe;

public sealed partial class Tailor
{
    /// <summary>A turned-down collar whose points meet at the throat; <paramref name="round"/> softens them into lobes.</summary>
    public Tailor Collar(Cloth cloth, bool round = false)
    {
        if (Sculpt.Far) return this;
        float[] necks = [3, 22, 50, 90, 135, 180];
        float[] angles = round ? [5, 22, 52, 90, 135, 180] : [27, 42, 64, 90, 135, 180];
        float[] levels = round ? [.955f, .92f, .95f, .985f, .975f, .97f] : [.925f, .955f, .982f, .996f, .99f, .985f];
        var grid = new Point[3, necks.Length];
        for (var i = 0; i < necks.Length; i++)
        {
            var fold = Front.At(Level.Neck, necks[i], .002f);
            fold.Position.Y += Size * float.Lerp(-.008f, .016f, Curve.Smooth(0, 80, necks[i]));
            fold.Position.Z += .006f * Curve.Smooth(40, 0, necks[i]);
            var edge = Front.At(levels[i], angles[i], .012f);
            var normal = Vector3.Normalize(edge.Normal + fold.Normal);
            var inner = fold.Position with { X = fold.Position.X * .7f, Z = fold.Position.Z * .7f, Y = fold.Position.Y - .006f };
            grid[0, i] = fold with { Position = inner, Normal = Vector3.UnitY, Tint = cloth.Shaded(.75f).Tint };
            grid[1, i] = fold with { Normal = normal, Tint = cloth.Tint };
            grid[2, i] = edge with { Normal = normal, Tint = cloth.Tint };
        }

        Sculpt.BothSides(() =>
        {
            Sculpt.Grid(cloth.Slot, grid);
            if (!Sculpt.Close) return;
            Sculpt.Lining(cloth.Shaded(.8f), grid);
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
        Front.Panel(border, 2, Sewn.Mirrored, (.36f, .975f, .5f, .96f), (.28f, .9f, .4f, .9f), (0, level, 0, level - .06f));
        return this;
    }

    /// <summary>A jacket's notched lapels, with <paramref name="shirt"/> showing between them down to <paramref name="level"/>.</summary>
    public Tailor Lapels(Cloth lapel, Cloth shirt, float level = .5f)
    {
        Opening(shirt, level);
        Front.Panel(lapel, 2, Sewn.Mirrored | Sewn.Edged, (.38f, .975f, .6f, .945f), (.3f, .89f, .6f, .875f))
            .Panel(lapel, 2, Sewn.Mirrored | Sewn.Edged, (.3f, .89f, .46f, .86f), (.25f, .83f, .6f, .83f), (0, level, .03f, level - .02f))
            .Strip(Front.Cloth.Shaded(.55f), 0, .025f, Front.From, level);
        return this;
    }

    /// <summary>A sailor's collar: a square flap behind that narrows to a V in front, with a line of braid.</summary>
    public Tailor SailorCollar(Cloth cloth, Cloth braid)
    {
        const Sewn How = Sewn.Round | Sewn.Mirrored;
        Front.Panel(cloth, 1, How | Sewn.Bold, (1.02f, 62, 180), (.975f, 42, 180), (.938f, 28, 180))
            .Panel(cloth, 1, How | Sewn.Bold, (.95f, 33, 72), (.915f, 21, 58), (Level.Shoulder, 12, 38), (.74f, 0, 15), (Level.Chest, 0, 0))
            .Panel(cloth, 1, How | Sewn.Bold, (.95f, 108, 180), (.915f, 120, 180), (Level.Shoulder, 132, 180), (.7f, 130, 180))
            .Panel(braid, 3, How, (.954f, 58, 122), (.947f, 60, 120))
            .Panel(braid, 3, How, (.952f, 57, 64), (.915f, 45, 50), (Level.Shoulder, 28, 32), (.73f, 4, 8))
            .Panel(braid, 3, How, (.952f, 116, 123), (.915f, 128, 133), (Level.Shoulder, 138, 142), (.73f, 136, 140))
            .Panel(braid, 3, How, (.745f, 138, 180), (.73f, 138, 180))
            .Strip(cloth, 0, .6f, .885f, .9f);
        return this;
    }

    public Tailor Tie(Cloth cloth, float end = .55f)
    {
        Front.Panel(cloth.Shaded(.78f), 5, Sewn.Plain, (1.005f, -.05f, .05f), (.975f, -.115f, .115f), (.925f, -.055f, .055f))
            .Panel(cloth, 3, Sewn.Bold, (.93f, -.05f, .05f), (end + .07f, -.125f, .125f), (end, 0, 0));
        return this;
    }

    /// <summary>A hood that lies down the back, with its drawstrings.</summary>
    public Tailor Hood(Cloth cloth, Cloth strings)
    {
        Vector3[] rim = [.. Enumerable.Range(0, 9).Select(i => Front.At(i is 0 or 8 ? .95f : .99f, i * 45, .014f).Position)];
        Sculpt.Tube(cloth, rim, [.008f, .02f, .027f, .032f, .027f, .02f, .008f], BodyBone.Chest);
        Vector3[] pouch = [.. new[] { .98f, .91f, .82f, .73f, .68f }.Select(level => Front.At(level, 180, .018f).Position)];
        Sculpt.Tube(cloth.Shaded(.9f), pouch, [.06f * Size, .092f * Size, .08f * Size, .042f * Size, 0], BodyBone.Chest, 10, .42f);
        Front.Strip(strings, .17f, .04f, .7f, .95f, 2, Sewn.Mirrored);
        return this;
    }

    void Opening(Cloth shirt, float level) =>
        Front.Panel(shirt, 1, Sewn.Bold, (1.02f, -.25f, .25f), (.975f, -.4f, .4f), (.9f, -.32f, .32f), (level - .02f, 0, 0));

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
