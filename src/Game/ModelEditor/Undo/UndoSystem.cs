namespace Chimetown.Game.ModelEditor;

/// <summary>
/// The undo and redo lists that both editors share, on an object of its own that outlives scene loads. A record that leaves a
/// list is destroyed there and then. Control + Z undoes and Control + Y redoes, while an editor is open.
/// </summary>
public sealed class UndoSystem : Component
{
    static UndoSystem? mInstance;

    public readonly List<GameUndo> mUndoBuffer = [];
    public readonly List<GameUndo> mRedoBuffer = [];
    bool mUndoing, mRedoing;

    /// <summary>The most records the undo list holds.</summary>
    public readonly int MAX_UNDO_COUNT = 100;

    /// <summary>Editors open at the moment; the keys act only while one is.</summary>
    static int openEditors;

    public static UndoSystem getInstance()
    {
        if (!mInstance.Exists())
        {
            mInstance = new SceneObject(nameof(UndoSystem)).Add<UndoSystem>();
            if (Scenes.Loaded.Count > 0) mInstance.Owner.KeepAcrossScenes();
        }

        return mInstance!;
    }

    /// <summary>An editor opens: the lists start empty, and the keys work until it closes.</summary>
    public static void EditorOpened()
    {
        getInstance().reset();
        openEditors++;
    }

    /// <summary>An editor closes: its records go with it, so no key runs them once their scene is gone.</summary>
    public static void EditorClosed()
    {
        getInstance().reset();
        openEditors = Math.Max(0, openEditors - 1);
    }

    public static bool AnyEditorOpen => openEditors > 0;

    public void init()
    {
    }

    public void addUndo(GameUndo undo)
    {
        if (mUndoing)
        {
            mRedoBuffer.Add(undo);
            return;
        }

        if (mUndoBuffer.Count >= MAX_UNDO_COUNT)
        {
            mUndoBuffer[0].destroy();
            mUndoBuffer.RemoveAt(0);
        }

        mUndoBuffer.Add(undo);
        if (!mRedoing) clearRedo();
    }

    public void undo()
    {
        mUndoing = true;
        try
        {
            RunNewest(mUndoBuffer);
        }
        finally
        {
            mUndoing = false;
        }
    }

    public void redo()
    {
        mRedoing = true;
        try
        {
            RunNewest(mRedoBuffer);
        }
        finally
        {
            mRedoing = false;
        }
    }

    // The record runs first and is then dropped from the place it held, whatever its inverse did to the list.
    static void RunNewest(List<GameUndo> list)
    {
        if (list.Count == 0) return;
        var at = list.Count - 1;
        var record = list[at];
        try
        {
            record.undo();
        }
        finally
        {
            record.destroy();
            list.RemoveAt(at);
        }
    }

    public bool canUndo() => mUndoBuffer.Count > 0;

    public bool canRedo() => mRedoBuffer.Count > 0;

    public void reset()
    {
        clearUndo();
        clearRedo();
        mUndoing = mRedoing = false;
    }

    public void clearRedo() => Clear(mRedoBuffer);

    public void clearUndo() => Clear(mUndoBuffer);

    static void Clear(List<GameUndo> list)
    {
        foreach (var record in list) record.destroy();
        list.Clear();
    }

    protected override void OnUpdate()
    {
        if (!AnyEditorOpen || !Input.Held(Key.Control)) return;
        if (Input.Pressed(Key.Z)) undo();
        if (Input.Pressed(Key.Y)) redo();
    }
}
