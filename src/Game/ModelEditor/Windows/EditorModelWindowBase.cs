/*
 * Gives the editor's windows one life cycle: init stores the layout and button group, runs
 * onInitDo and hides the window, after which showWindow and hideWindow switch the owner on or off
 * and then call the matching hook.
 */
namespace Chimetown.Game.ModelEditor;

/// <summary>A window of the model editor: set up once by its owner, then shown and hidden.</summary>
public abstract class EditorModelWindowBase : Component
{
    public EditorModelLayoutEditorModel? mLayout;
    public EditorModelBtnGroupWindow? mBtnGroup;

    public void init(EditorModelLayoutEditorModel layout, EditorModelBtnGroupWindow? btnGroup)
    {
        (mLayout, mBtnGroup) = (layout, btnGroup);
        onInitDo();
        hideWindow();
    }

    public void showWindow()
    {
        Owner.Active = true;
        onShowDo();
    }

    public void hideWindow()
    {
        Owner.Active = false;
        // Runs on every call, also at the end of init and when already hidden, so an override must
        // cope with a window that was never shown.
        onHideDo();
    }

    public void destroy()
    {
        // Runs before the two references are cleared, so an override can still reach mLayout.
        onDestroyDo();
        (mLayout, mBtnGroup) = (null, null);
    }

    public void onCloseWindowClick() => hideWindow();

    public bool IsShown => Owner.Active;

    protected abstract void onInitDo();

    protected abstract void onDestroyDo();

    protected virtual void onShowDo()
    {
    }

    protected virtual void onHideDo()
    {
    }

    protected Button? BindButton(string path, Action handler)
    {
        var button = Owner.Find(path)?.Get<Button>();
        button?.Clicked = handler;
        return button;
    }
}
