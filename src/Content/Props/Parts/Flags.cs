using Chimetown.Content.Modelling;
using SkiaSharp;

namespace Chimetown.Content.Props;

// A flag on a pole, to hold up or to plant, whose cloth flies in the wind.
public static partial class PropCatalogue
{
    /// <summary>Metres of the pole, and of the cloth from hoist to fly and from top to bottom.</summary>
    const float FlagPole = 1.55f, FlagWidth = .75f, FlagHeight = .5f;

    /// <summary>Rows and columns of the cloth's grid, enough for a wave to run along it.</summary>
    const int FlagColumns = 12, FlagRows = 6;

    static void Flies(SceneObject flag)
    {
        var cloth = new Model().PaintedCloth(FlagDesign, FlagColumns, FlagRows, (u, v) => (u * FlagWidth, -v * FlagHeight, 0)).ToObject("Flag");
        cloth.Transform.LocalPosition = new(.012f, FlagPole - .03f, 0);
        cloth.Add(new FlagCloth { Width = FlagWidth, Height = FlagHeight });
        flag.Adopt(cloth);
    }

    /// <summary>Sky blue with a white band and a golden star by the hoist: a flag for a sports day or a parade.</summary>
    static Painting FlagDesign => Painting.Paint("Parade flag", 150, 100, canvas =>
    {
        using SKPaint sky = Painting.Brush(Palette.Sky), band = Painting.Brush(Palette.White), star = Painting.Brush(Palette.Gold),
            edge = Painting.Brush(Palette.Navy);
        canvas.DrawRect(0, 0, 150, 100, sky);
        canvas.DrawRect(0, 62, 150, 14, band);
        canvas.DrawRect(0, 0, 8, 100, edge);
        using var path = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? 22f : 9f;
            var (sin, cos) = MathF.SinCos(MathF.PI * i / 5 - MathF.PI / 2);
            if (i == 0) path.MoveTo(42 + cos * radius, 34 + sin * radius);
            else path.LineTo(42 + cos * radius, 34 + sin * radius);
        }

        path.Close();
        using var shape = path.Detach();
        canvas.DrawPath(shape, star);
    });
}
