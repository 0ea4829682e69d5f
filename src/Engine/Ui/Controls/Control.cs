namespace Chimetown.Engine;

/// <summary>What a control's face shows in place of its own sprite; an unset state keeps that sprite.</summary>
public readonly record struct SpriteStates(Sprite? Hovered = null, Sprite? Pressed = null, Sprite? Disabled = null);

/// <summary>Something the player works with the pointer, and which shows when it is hovered, pressed or out of use.</summary>
public abstract class Control : UiPart, IPressable, IHoverable
{
    const float DisabledPallor = .55f;

    public bool Interactable { get; set; } = true;

    /// <summary>Marks the control that is not interactable because it is the one chosen, so that it reads as chosen, not as disabled.</summary>
    public bool IsChosen { get; set; }

    /// <summary>The picture that shows the state; unless set, the one on this object.</summary>
    public Picture? Face { get => field ?? Get<Picture>(); set; }

    public SpriteStates States { get; set; }

    /// <summary>How far the content moves down while pressed.</summary>
    public float PressDepth { get; set; }

    /// <summary>A key that clicks this control while it is in reach.</summary>
    public Key Shortcut
    {
        get;
        set
        {
            field = value;
            Ui.WatchShortcut(this, IsRunning && value != Key.None);
        }
    }

    /// <summary>Tells the content check that the game binds or reads this control itself.</summary>
    public bool WiredLater { get; set; }

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Whether using the control has any effect.</summary>
    public abstract bool HasHandler { get; }

    protected virtual bool LooksPressed => IsPressed && IsHovered;

    public virtual void OnPress(PointerEvent pointer) => IsPressed = Interactable;

    public virtual void OnRelease(PointerEvent pointer) => IsPressed = false;

    public void OnHover(PointerEvent pointer, bool inside) => IsHovered = inside;

    /// <summary>Whether another component here takes presses or clicks.</summary>
    protected bool HasCompanionHandler() => Owner.GetAll<Component>().Exists(other => other != this && other is IClickable or IPressable);

    protected override void OnEnable() => Ui.WatchShortcut(this, Shortcut != Key.None);

    protected override void OnDisable()
    {
        IsPressed = IsHovered = false;
        Ui.WatchShortcut(this, false);
    }

    protected internal override void Arrange()
    {
        var looksDisabled = !Interactable && !IsChosen;
        Face?.StateSprite = looksDisabled ? States.Disabled : LooksPressed ? States.Pressed : IsHovered ? States.Hovered : null;
        Widget.Mood = (LooksPressed ? PressDepth : 0, looksDisabled ? DisabledPallor : 0);
    }
}
