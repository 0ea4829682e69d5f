namespace Chimetown.Kits;

/// <summary>An on-screen control that feeds <see cref="TouchInput"/> while it is showing. It works from its keys alone too, on any live object.</summary>
public abstract class TouchControl : Control
{
    public override bool HasHandler => true;

    internal abstract void Feed();

    protected static bool IsDown(Key key) => key != Key.None && Input.Held(key) && !Ui.IsTyping;

    protected override void OnEnable()
    {
        base.OnEnable();
        TouchInput.Enlist(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TouchInput.Dismiss(this);
    }
}
