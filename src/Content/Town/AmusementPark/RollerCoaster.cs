using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The roller coaster along the park's west edge, in world coordinates. Its train is the part "Train".</summary>
static class RollerCoaster
{
    const float Ground = 7.8f, Gauge = .6f;

    /// <summary>The line of the track, from the station round to the station.</summary>
    public static Vector3[] Track => field ??= Model.Curve(
    [
        (-247, 8.2, -115), (-247, 8.2, -104), (-247, 12, -92), (-247, 25, -70), (-247, 35, -50), (-251, 35, -38), (-260, 34, -34),
        (-268, 33, -42), (-269, 24, -58), (-269, 10, -78), (-268, 17, -96), (-266, 27, -112), (-268, 18, -128), (-269, 10, -144),
        (-269, 19, -164), (-268, 21, -184), (-259, 19, -196), (-249, 16, -186), (-250, 11, -168), (-252, 14, -152), (-247, 9.5, -138),
        (-247, 8.2, -126), (-247, 8.2, -115),
    ], StepsPerBend);

    /// <summary>Points of the track between two of the bends it is drawn through.</summary>
    public const int StepsPerBend = 5;

    /// <summary>Metres between the middles of two cars.</summary>
    public const float CarSpacing = 2.4f;

    public const int Cars = 4;

    /// <summary>The cars, each a part of its own, "Car0" at the back.</summary>
    static Model Train => field ??= new Model().Row(Cars, (0, 0, CarSpacing), (m, i) => m.Part($"Car{i}", new Model()
        .Block(Palette.Assorted[i].Glossy, (0, .15, 0), (1.5, .55, 2.1), .15f)
        .Block(Palette.Navy, (0, .6, -.7), (1.3, .75, .25), .08f)
        .Pipe(Palette.Silver, .04f, (-.55, .7, .5), (-.55, 1.05, .3), (.55, 1.05, .3), (.55, .7, .5))));

    public static void Draw(Model model)
    {
        for (var i = 0; i + 1 < Track.Length; i++)
        {
            var (from, to) = (Track[i], Track[i + 1]);
            var across = Across(i);
            model.Beam(Palette.Red, from + across, to + across, .22f).Beam(Palette.Red, from - across, to - across, .22f)
                .Beam(Palette.Yellow, from - across * 1.3f, from + across * 1.3f, .18f);
            if (HasBent(i)) Bent(i, (paint, foot, top) => model.Beam(paint, foot, top, .3f));
        }

        model.Part("Train", Train, Track[0]).At((-246, Ground, -115), 90, Station);
    }

    /// <summary>
    /// The coaster as the town sees it: its rails and sleepers without the ends of their beams, its legs bars of three faces, and the
    /// station without its rails.
    /// </summary>
    public static void DrawAfar(Model model)
    {
        for (var i = 0; i + 1 < Track.Length; i++)
        {
            var (from, to, across) = (Track[i], Track[i + 1], Across(i));
            model.OpenBeam(Palette.Red, from + across, to + across, .22f).OpenBeam(Palette.Red, from - across, to - across, .22f)
                .OpenBeam(Palette.Yellow, from - across * 1.3f, from + across * 1.3f, .18f);
            if (HasBent(i)) Bent(i, (paint, foot, top) => model.FlatBar(paint, foot, top, .3f));
        }

        model.At((-246, Ground, -115), 90, m => m
            .Corners(corner => corner.Post(Palette.White, (7, 0, 3), .3f, 4))
            .HipRoof(Palette.Teal, (0, 4, 0), (14.5, 6.5), 2)
            .Sign(Plots.RollerCoaster.Title, Palette.White, Palette.Red, (0, 3.4, 3.3), (4.4, 1.1)));
    }

    /// <summary>Half the gauge, level and square to the stretch of track from the point given.</summary>
    static Vector3 Across(int i) => Vector3.Cross(Vector3.Up, Track[i + 1] - Track[i]).Normalized * Gauge;

    /// <summary>Every other point of the track off the ground stands on a pair of legs.</summary>
    static bool HasBent(int i) => i % 2 == 0 && Track[i].Y >= Ground + 1;

    /// <summary>The two legs under a point of the track, splayed the more the higher it is.</summary>
    static void Bent(int i, Action<Paint, Vector3, Vector3> leg)
    {
        var top = Track[i];
        var foot = top.XZ.AtHeight(Ground);
        var spread = Across(i) * (1 + (top.Y - Ground) * .12f);
        leg(Palette.White, foot + spread, top);
        leg(Palette.White, foot - spread, top);
    }

    static void Station(Model model) => model
        .Corners(m => m.Post(Palette.White, (7, 0, 3), .3f, 4).SolidPost((7, 0, 3), .2f, 4))
        .HipRoof(Palette.Teal, (0, 4, 0), (14.5, 6.5), 2)
        .Mirror(m => m.Railing(Palette.Yellow, (1.5, 0, 3), (7, 0, 3)))
        .Sign(Plots.RollerCoaster.Title, Palette.White, Palette.Red, (0, 3.4, 3.3), (4.4, 1.1));
}

public static partial class Landmarks
{
    /// <summary>On the station's platform beside the waiting train, where riders get in and are set down again.</summary>
    public static Landmark CoasterStep => new((-245.4, 7.8, -115), 270);
}
