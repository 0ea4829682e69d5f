namespace Chimetown.Game.EditMode;

/// <summary>
/// One of the edit camera's full-screen filters: its number, its name on the toggle, the shader that draws it, its settings with
/// their values on selection, and the steps that its settings panel offers.
/// </summary>
public sealed class CameraFilter(int number, string name, string shader)
{
    /// <summary>Up to four settings, in the shader's "_P" x, y, z and w.</summary>
    public const int MostSettings = 4;

    /// <summary>The shader's settings and its colour.</summary>
    public const string SettingsProperty = "_P", TintProperty = "_Tint";

    readonly List<Setting> settings = [];
    readonly List<Step> steps = [];

    public int Number => number;

    public string Name => name;

    /// <summary>The shader, with the variant that draws this filter.</summary>
    public string Shader { get; } = $"{shader}#{number}";

    public IReadOnlyList<Setting> Settings => settings;

    public IReadOnlyList<Step> Steps => steps;

    /// <summary>The colour that the palette sets, for the filters that have one; its value on selection.</summary>
    public Color? Tint { get; private set; }

    public bool HasSteps => steps.Count > 0;

    /// <summary>A setting of the shader: <paramref name="resting"/> is its value in a new effect, <paramref name="preset"/> what selection sets.</summary>
    public CameraFilter With(string caption, float resting, float? preset = null)
    {
        if (settings.Count == MostSettings) throw new InvalidOperationException($"filter {number} has room for {MostSettings} settings");
        settings.Add(new(caption, settings.Count, resting, preset));
        return this;
    }

    public CameraFilter Tinted(Color colour)
    {
        Tint = colour;
        return this;
    }

    /// <summary>Step code <paramref name="code"/> adds <paramref name="change"/> to setting <paramref name="setting"/>, with no limit.</summary>
    public CameraFilter Adds(int code, int setting, float change) => Adds(code, setting, change, Limit.None, 0);

    /// <summary>A step that happens only while the value before it is above (or below) <paramref name="bound"/>.</summary>
    public CameraFilter Adds(int code, int setting, float change, Limit limit, float bound)
    {
        if ((uint)setting >= (uint)settings.Count) throw new ArgumentOutOfRangeException(nameof(setting), $"filter {number} has no setting {setting}");
        steps.Add(new(code, setting, change, limit, bound));
        return this;
    }

    /// <summary>Steps up and down by the same amount without limits: the lower code goes down.</summary>
    public CameraFilter Pair(int downCode, int setting, float change) => Adds(downCode, setting, -change).Adds(downCode + 1, setting, change);

    /// <summary>The step of a code, if this filter has it.</summary>
    public Step? StepOf(int code)
    {
        foreach (var step in steps)
        {
            if (step.Code == code) return step;
        }

        return null;
    }

    /// <summary>A fresh effect: every setting at rest, then the presets of selection.</summary>
    public Material MakeEffect()
    {
        var effect = new Material(Shader) { Name = "CameraFilter " + number.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        var values = new float[MostSettings];
        foreach (var setting in settings) values[setting.Slot] = setting.Resting;
        effect.SetColor(SettingsProperty, new Color(values[0], values[1], values[2], values[3]));
        effect.SetColor(TintProperty, Tint ?? Color.White);
        return effect;
    }

    /// <summary>Puts the presets of selection on an effect, which keeps its other values.</summary>
    public void Preset(Material effect)
    {
        foreach (var setting in settings)
        {
            if (setting.Preset is { } value) Set(effect, setting.Slot, value);
        }

        if (Tint is { } colour) effect.SetColor(TintProperty, colour);
    }

    /// <summary>Takes one step of the settings panel; false where the code is not this filter's or its limit holds it back.</summary>
    public bool Take(Material effect, int code)
    {
        if (StepOf(code) is not { } step) return false;
        var before = Get(effect, step.Setting);
        if (step.Limit == Limit.Above && !(before > step.Bound)) return false;
        if (step.Limit == Limit.Below && !(before < step.Bound)) return false;
        Set(effect, step.Setting, before + step.Change);
        return true;
    }

    public static float Get(Material effect, int slot) => effect.GetColor(SettingsProperty).Vector[slot];

    public static void Set(Material effect, int slot, float value)
    {
        var values = effect.GetColor(SettingsProperty).Vector;
        values[slot] = value;
        effect.SetColor(SettingsProperty, new Color(values.X, values.Y, values.Z, values.W));
    }

    public enum Limit { None, Above, Below }

    /// <summary>A setting: its caption in the panel, its place in "_P", its value in a new effect and the one selection gives.</summary>
    public sealed record Setting(string Caption, int Slot, float Resting, float? Preset);

    /// <summary>What a step code of the settings panel does.</summary>
    public sealed record Step(int Code, int Setting, float Change, Limit Limit, float Bound);
}
