namespace Chimetown.Engine;

/// <summary>A component that lives in the rectangle of a <see cref="Engine.Widget"/>.</summary>
public abstract class UiPart : Component
{
    Widget? widget;

    /// <summary>The rectangle on the same object; one is added if there is none.</summary>
    public Widget Widget => widget ??= Owner.GetOrAdd<Widget>();

    /// <summary>Brings sizes and looks up to date. Runs parents first, before painting and pointer tests.</summary>
    protected internal virtual void Arrange()
    {
    }
}
