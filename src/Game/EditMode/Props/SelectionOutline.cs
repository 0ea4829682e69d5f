namespace Chimetown.Game.EditMode;

/// <summary>
/// Marks the selected prop: a magenta outline that walls hide, and a white wash over it that comes and goes at half a pulse a second.
/// Removing it gives every part its own colour back.
/// </summary>
public sealed class SelectionOutline : Component
{
    public static readonly Color OutlineColour = new(1, 0, 1);

    /// <summary>Pulses a second.</summary>
    public const float OverlaySpeed = .5f;

    /// <summary>How much lighter the parts grow at the height of a pulse; at its depth they are their own colour.</summary>
    const float OverlayStrength = .55f;

    readonly List<(Renderer Part, Color Tint)> parts = [];

    /// <summary>The outline's colour; the model editor outlines its selection in red.</summary>
    public Color Colour = OutlineColour;

    /// <summary>Whether the white wash comes and goes over the parts; without it only the outline shows.</summary>
    public bool Pulses = true;

    protected override void OnEnable()
    {
        parts.Clear();
        foreach (var part in Owner.GetAllInChildren<Renderer>(true))
        {
            parts.Add((part, part.Tint));
            part.Highlight = Colour;
        }
    }

    protected override void OnUpdate()
    {
        if (!Pulses) return;
        var wash = 1 + (OverlayStrength * .5f * (1 - MathF.Cos(Clock.RealTime * OverlaySpeed * MathF.Tau)));
        foreach (var (part, tint) in parts)
        {
            if (part.Exists()) part.Tint = new(tint.R * wash, tint.G * wash, tint.B * wash, tint.A);
        }
    }

    protected override void OnDisable() => Restore();

    protected override void OnDestroy() => Restore();

    void Restore()
    {
        foreach (var (part, tint) in parts)
        {
            if (!part.Exists()) continue;
            part.Highlight = null;
            part.Tint = tint;
        }

        parts.Clear();
    }
}

/// <summary>Takes a prop's selection outline away a moment after it was selected, for those who want only a glimpse of it.</summary>
public sealed class DeleteHighlightEffect : Component
{
    public float cnt = 1.5f;

    protected override void OnStart() => After(cnt, DeleteEffectInvoke);

    public void DeleteEffectInvoke()
    {
        foreach (var outline in Owner.GetAll<SelectionOutline>()) outline.DestroyNow();
        Destroy();
    }
}

/// <summary>Draws a text prop's letters with a dark edge, so that they read against anything behind them.</summary>
public sealed class TextOutline : Component
{
    const float Width = 3;

    protected override void OnEnable()
    {
        foreach (var text in Owner.GetAllInChildren<Label>(true)) text.OutlineWidth = Width;
    }

    protected override void OnDisable() => Clear();

    protected override void OnDestroy() => Clear();

    void Clear()
    {
        foreach (var text in Owner.GetAllInChildren<Label>(true)) text.OutlineWidth = 0;
    }
}
