using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The shape of the country before anything was built on it: plain, hills, coast, lakes and river.</summary>
public static class Landform
{
    public const float SeaLevel = -6.3f;
    public const float LakeLevel = 15;
    public const float RiverHalfWidth = 11;

    /// <summary>The plain that the town stands on lies just under its roads.</summary>
    public const float Plain = -.05f;

    /// <summary>Where one may go. The hills that close the view rise from its edge.</summary>
    public static readonly Rect Country = Rect.Between(new(-520, -620), new(1390, 1700));

    /// <summary>Inside the unseen wall round the world, which stands on the hills a little beyond the country.</summary>
    public static readonly Rect Walled = Country.Grown(90);

    public static readonly Rect[] Lakes = [Rect.Between(new(655, 790), new(1135, 1330)), Rect.Between(new(1150, 500), new(1340, 730))];

    /// <summary>The middle of the river's surface, from the great lake to the sea.</summary>
    public static readonly Vector3[] River = Model.Curve(
    [
        (770, LakeLevel, 890), (705, LakeLevel, 810), (650, 12.5, 720), (560, 6, 570), (508, -1, 430), (500, -2.6, 342), (503, -3.2, 180),
        (500, -3.8, 6), (480, -5, -130), (455, SeaLevel, -240), (450, SeaLevel, -330),
    ], steps: 8);

    static readonly Xy[] Northward = [(400, 0), (480, 7), (760, 18), (1300, 19), (1480, 22.5), (1700, 27)];
    static readonly Xy[] Westward = [(60, 0), (120, 7.8), (320, 7.8), (520, 16)];
    static readonly Xy[] Eastward = [(800, 0), (900, 17), (1400, 22)];

    /// <summary>The beach and the sea bed, by distance south.</summary>
    static readonly Xy[] Shore =
        [(234, Plain), (244, -1.1), (262, -3.7), (295, -5.15), (318, -6.25), (333, -7.7), (345, -9), (356, -11.4), (372, -13.4),
            (440, -26), (700, -34)];

    static readonly (float X, float Z, float Radius, float Height)[] Hills =
    [
        (-374, 520, 190, 17), (6, 1060, 560, 44), (298, 520, 120, 19), (120, 540, 150, 26), (410, 500, 140, 24), (-190, 560, 170, 34),
        (-205, 230, 100, 20), (-440, 120, 150, 44), (-430, -170, 150, 38), (-450, -330, 130, 30), (690, -10, 125, 40), (640, -190, 150, 42),
        (380, -170, 75, 13), (900, -60, 260, 58), (1040, 330, 230, 52), (-330, 900, 260, 46), (350, 1500, 260, 44),
        (-200, 1450, 300, 40), (1250, 1500, 200, 36), (930, 1120, 34, 13),
    ];

    /// <summary>Sandy shore, from 0 to 1.</summary>
    public static float Sand(float x, float z, float height)
    {
        var sand = Maths.Fraction(-232, -238, z) * Maths.Fraction(3.5f, 1, height);
        foreach (var lake in Lakes)
        {
            sand = MathF.Max(sand, Maths.Fraction(1.08f, 1.02f, FromMiddle(lake, x, z)) * Maths.Fraction(1.6f, .8f, height - LakeLevel));
        }

        return sand;
    }

    public static float Height(float x, float z)
    {
        var ground = MathF.Max(Along(Northward, z), MathF.Max(Along(Westward, -x), Along(Eastward, x + Maths.Clamp(z - 330, 0, 260)))) + Plain;
        var coast = Along(Shore, -z);
        if (z < -Shore[0].X)
        {
            ground = coast + (ground - Plain) * Maths.Fraction(285, 290, MathF.Abs(x)) * Maths.Smooth(Maths.Fraction(-330, -234, z));
        }

        foreach (var lake in Lakes)
        {
            var reach = FromMiddle(lake, x, z);
            if (reach < 1.15f)
            {
                ground = float.Lerp(LakeLevel - 5 * Maths.Fraction(1, .8f, reach), ground, Maths.Smooth(Maths.Fraction(1, 1.15f, reach)));
            }
        }

        var rise = Rise(x, z);
        return rise <= 0 ? ground : ground + rise + MathF.Min(rise, 20) * (Maths.Noise(x / 70, z / 70) - .5f) * .45f;
    }

    /// <summary>How far hills stand above the general level of the land.</summary>
    public static float Rise(float x, float z)
    {
        var rise = Rim(x, z);
        foreach (var hill in Hills)
        {
            var squared = Vector2.DistanceSquared(new(x, z), new(hill.X, hill.Z)) / (hill.Radius * hill.Radius);
            if (squared < 1) rise += hill.Height * (1 - squared) * (1 - squared);
        }

        return rise;
    }

    /// <summary>0 in a lake's middle and 1 at its wandering shore.</summary>
    static float FromMiddle(Rect lake, float x, float z)
    {
        var reach = ((new Vector2(x, z) - lake.Center) / lake.Size * 2).Length();
        return reach > 1.3f ? reach : reach + .12f * Maths.Noise(x / 90, z / 90);
    }

    static float Rim(float x, float z)
    {
        var beyond = MathF.Max(MathF.Max(Country.X - x, x - Country.Max.X), z - Country.Max.Y) + 60;
        return beyond <= 0 ? 0 : Maths.Smooth(beyond / 240) * (50 + 45 * Maths.Noise(x / 190, z / 190)) * Maths.Fraction(-560, -300, z);
    }

    static float Along(Xy[] profile, float at)
    {
        var i = 1;
        while (i < profile.Length - 1 && profile[i].X < at) i++;
        return float.Lerp(profile[i - 1].Y, profile[i].Y, Maths.Fraction(profile[i - 1].X, profile[i].X, at));
    }
}
