namespace Chimetown.Engine;

/// <summary>
/// The root of a tree of widgets, over the screen or in the world. A canvas below another is independent of it: it has its own
/// size and order, and only shares being shown and hidden.
/// </summary>
public sealed class Canvas : UiPart
{
    /// <summary>Higher is drawn later and pointed at first. Among equals, the one shown last is on top.</summary>
    public int Order { get; set; }

    /// <summary>While it shows, the touch controls of canvases of a lower order are out of use.</summary>
    public bool Modal { get; set; }

    /// <summary>A screen canvas is scaled so that at least this many units fit each way.</summary>
    public Vector2 ReferenceSize { get; set; } = new(1280, 720);

    /// <summary>
    /// Drawn in the scene, in its transform's x-y plane and read looking along +z; one unit is one metre times the transform's scale.
    /// World canvases take no pointer input.
    /// </summary>
    public bool InWorld { get; set; }

    /// <summary>A world canvas that nothing in the scene hides.</summary>
    public bool OnTop { get; set; }

    /// <summary>Texels per unit of a world canvas's text and shapes.</summary>
    public float WorldDetail { get; set; } = 1.5f;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale => InWorld ? 1 : MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);

    /// <summary>The whole screen, in this canvas's units.</summary>
    public Vector2 Size => Screen.Size / Scale;

    internal Matrix3x2 RootMatrix => InWorld
        ? Matrix3x2.Identity
        : Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Screen.Size * Widget.Pivot);

    protected override void OnEnable() => Ui.Register(this);

    protected override void OnDisable() => Ui.Unregister(this);
}
