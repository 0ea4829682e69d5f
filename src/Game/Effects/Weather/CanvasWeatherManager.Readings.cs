using System.Globalization;

namespace Chimetown.Game.Effects;

// What the weather window shows of the weather it has made: which grade is on, and the value of every row with a minus and a plus.
public sealed partial class CanvasWeatherManager
{
    /// <summary>What the sky looks like, for the mark beside the clock.</summary>
    public enum Look
    {
        Clear,
        Cloudy,
        Rain,
        Snow,
    }

    enum FogKind
    {
        None,
        Plain,
        Drifting,
    }

    static readonly string[] fogColourNames = ["灰色", "红色", "绿色", "蓝色", "紫色", "黄色", "青色", "褐色", "黑色"];

    /// <summary>The marks of the rain's and the snow's grades, in the order of their numbers.</summary>
    public SceneObject[] RainMarks = [], SnowMarks = [];

    /// <summary>The marks of the buttons that raise and lift the plain fog and the drifting fog; and hang and take down the rainbow.</summary>
    public SceneObject[] FogMarks = [], RealFogMarks = [], RainbowMarks = [];

    public Label? FogColourText, RealFogColourText, RealFogSpeedText;

    /// <summary>How far the rainbow stands from its first place: west to east, low to high, south to north.</summary>
    public Label[] RainbowTexts = [];

    int rainGrade, snowGrade;
    FogKind fog;

    public Look Sky => snowGrade > 0 ? Look.Snow : rainGrade >= 3 ? Look.Rain : rainGrade == 2 ? Look.Cloudy : Look.Clear;

    /// <summary>Rings the grades that are on and writes the rows' values; called after every change, never in a steady frame.</summary>
    public void ShowReadings()
    {
        Mark(RainMarks, rainGrade);
        Mark(SnowMarks, snowGrade);
        Mark(FogMarks, fog == FogKind.Plain ? 0 : 1);
        Mark(RealFogMarks, fog == FogKind.Drifting ? 0 : 1);
        Mark(RainbowMarks, RainbowObj.Exists() ? 0 : 1);
        FogColourText?.Text = fogColourNames[FogColorNum];
        RealFogColourText?.Text = fogColourNames[FogColorNum];
        RealFogSpeedText?.Text = (RealFog.Speed / DriftStep).ToString("0.#", CultureInfo.InvariantCulture);
        var offset = RainbowObj.Exists() ? RainbowObj!.Transform.Position - RainbowPlace : default;
        float[] axes = [offset.X, offset.Y, offset.Z];
        foreach (var (axis, text) in RainbowTexts.Index()) text.Text = string.Create(CultureInfo.InvariantCulture, $"{axes[axis]:+0;-0;0}m");
    }

    static void Mark(SceneObject[] marks, int chosen)
    {
        foreach (var (number, mark) in marks.Index()) mark.Active = number == chosen;
    }
}
