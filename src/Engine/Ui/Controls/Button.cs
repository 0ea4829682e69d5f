namespace Chimetown.Engine;

/// <summary>Calls its handler when clicked. Bind an argument with <see cref="Handlers"/>, so that copies keep working.</summary>
public sealed class Button : Control, IClickable
{
    public Action? Clicked { get; set; }

    public override bool HasHandler => Clicked is not null || HasCompanionHandler();

    public void OnClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked?.Invoke();
    }
}
