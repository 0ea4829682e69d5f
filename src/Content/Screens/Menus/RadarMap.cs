using Chimetown.Content.Modelling;

namespace Chimetown.Content.Screens;

/// <summary>The camera, the marks and the frame of the radar map.</summary>
public static class RadarMap
{
    const float HalfHeightMetres = 75;

    public const string PlayerMarkName = "PlayerMark";

    public static void Add(Scene scene)
    {
        var marks = scene.Add("MapMarks");
        var eye = scene.Add("MapCamera");
        eye.Transform.EulerAngles = new(90, 0, 0);
        eye.Add(new Camera { IsFlat = true, FlatHalfHeight = HalfHeightMetres, Near = 1, Far = 300, Order = 5, StudioLight = true });

        // The marks are under the map's canvas, so they show and hide with it.
        var canvas = scene.Add(Frame());
        canvas.Adopt(marks);
        eye.Add(new MapCamera
        {
            MapCanvas = canvas,
            MarkParent = marks.Transform,
            MarkGreen = marks.Adopt(Mark(Theme.Good, [(0, 4), (3, -3), (0, -1.4), (-3, -3)], PlayerMarkName)),
            MarkEnemy = Mark(Palette.Purple, [(0, 2.8), (2.8, 0), (0, -2.8), (-2.8, 0)]),
            MarkEnemyRunaway = Mark(Theme.Gold, [(0, -2.8), (-2.6, 1.8), (2.6, 1.8)]),
            MarkHeart = Mark(Theme.Accent, [(0, 2.8), (2.8, -.2), (2.6, -1.8), (1.2, -2.4), (0, -1.2), (-1.2, -2.4), (-2.6, -1.8), (-2.8, -.2)]),
        });
    }

    [Preview]
    static SceneObject Frame()
    {
        var screen = Kit.Screen("MapCanvas");

        // The title takes the place of the button that opened the map, and that button's key closes it again.
        screen.Button("附近的地图　上方是北", null, Icons.Map).Does(b => b.ButtonCloseRadar).WithKey(Key.M).At(Anchor.TopLeft, 20, -20);
        screen.Button("关闭地图", null, Icons.Close).Does(b => b.ButtonCloseRadar).WithKey(Key.Escape).At(Anchor.TopRight, -20, -20);

        var names = screen.Box("PlaceNames").Fill();
        names.IgnoresPointer = true;
        names.Transform.SiblingIndex = 0;
        screen.Owner.Add(new MapPlaceNames { Layer = names, MetresHigh = 2 * HalfHeightMetres });

        // It stands clear of the make-believe notice along the foot of the screen.
        var legend = screen.HudPlate("Legend").At(Anchor.Bottom, 0, 30);
        foreach (var (text, color) in new[] { ("你", Theme.Good), ("喜欢你的人", Theme.Accent), ("对头", Palette.Purple), ("逃跑的对头", Theme.Gold) })
        {
            legend.Shape(Theme.Pill, color).Sized(16, 16);
            legend.Text($"{text}　", Theme.SmallText).OnDark();
        }

        return screen.Owner;
    }

    /// <summary>A flat shape with a white rim, to be seen from above.</summary>
    internal static SceneObject Mark(Color color, Xy[] plan, string name = "Mark") =>
        new Model().Prism(color.Glowing, plan, 0, .4f).Scaled(new Vector3(1.3f, 1, 1.3f), rim => rim.Prism(Palette.White.Glowing, plan, -.4f, 0))
            .ToObject(name);
}
