namespace Chimetown.Game.ModelEditor;

/// <summary>One action of an editor that can be taken back. Running it reverses the action and files its own inverse.</summary>
public abstract class GameUndo
{
    /// <summary>Lets go of what the record holds, once it leaves the undo system's lists.</summary>
    public virtual void destroy()
    {
    }

    /// <summary>Reverses the action and files one inverse record through <see cref="UndoSystem.addUndo"/>.</summary>
    public abstract void undo();
}
