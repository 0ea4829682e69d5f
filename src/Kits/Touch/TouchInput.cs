namespace Chimetown.Kits;

/// <summary>The named buttons and axes of the on-screen controls, as they are in this frame. Only controls that are showing feed them.</summary>
public static class TouchInput
{
    /// <summary>Movement, -1 to 1.</summary>
    public const string Horizontal = "Horizontal", Vertical = "Vertical";

    /// <summary>Looking: pointer travel in this frame (on a 720-high screen) times the axis's scale, which makes it about degrees.</summary>
    public const string LookX = "Mouse X", LookY = "Mouse Y";

    static readonly List<TouchControl> Controls = [];
    static readonly HashSet<string> HeldNow = [];
    static readonly HashSet<string> HeldBefore = [];
    static readonly Dictionary<string, float> Axes = [];
    static readonly Dictionary<string, float> Scales = new() { [LookX] = .2f, [LookY] = .12f };

    static TouchInput() => Ui.EventsRun += Gather;

    public static Vector2 Move => new Vector2(Axis(Horizontal), Axis(Vertical)).LimitedTo(1);

    public static Vector2 Look => new(Axis(LookX), Axis(LookY));

    /// <summary>Went down in this frame.</summary>
    public static bool Pressed(string button) => HeldNow.Contains(button) && !HeldBefore.Contains(button);

    public static bool Held(string button) => HeldNow.Contains(button);

    /// <summary>Came up in this frame.</summary>
    public static bool Released(string button) => HeldBefore.Contains(button) && !HeldNow.Contains(button);

    public static float Axis(string axis) => Axes.GetValueOrDefault(axis) * ScaleOf(axis);

    public static float ScaleOf(string axis) => Scales.GetValueOrDefault(axis, 1);

    public static void SetScale(string axis, float scale) => Scales[axis] = scale;

    internal static void Enlist(TouchControl control) => Controls.Add(control);

    internal static void Dismiss(TouchControl control) => Controls.Remove(control);

    internal static void Hold(string button) => HeldNow.Add(button);

    /// <summary>Forgets a press without a release, so that hiding a held button triggers nothing.</summary>
    internal static void Drop(string button)
    {
        HeldNow.Remove(button);
        HeldBefore.Remove(button);
    }

    /// <summary>Of several controls on one axis, the one pushed furthest wins.</summary>
    internal static void Push(string axis, float value)
    {
        if (MathF.Abs(value) > MathF.Abs(Axes.GetValueOrDefault(axis)))
            Axes[axis] = value;
    }

    static void Gather()
    {
        HeldBefore.Clear();
        foreach (var button in HeldNow)
            HeldBefore.Add(button);
        HeldNow.Clear();
        Axes.Clear();
        foreach (var control in Controls)
        {
            if (control.Interactable && !Ui.IsCovered(control))
                control.Feed();
        }
    }
}
