/*
 * Checks the undo system with records that write their runs and their destruction into a journal,
 * so the order of events can be compared as text. A record that runs files its inverse through
 * addUndo, and the system puts it on the list opposite to the one being worked off. The system is
 * reached through getInstance, so the constructor empties it before a test and Dispose closes the
 * editor afterwards.
 */
namespace Chimetown.Tests;

/// <summary>The editors' shared undo and redo lists.</summary>
public sealed class UndoSystemTests : EngineTest
{
    /// <summary>A record that counts its runs and its destruction, and files an inverse of itself unless told that its target is gone.</summary>
    sealed class Step(List<string> journal, string name, bool targetGone = false) : GameUndo
    {
        public override void undo()
        {
            journal.Add("run " + name);
            // The quote mark counts inversions: undoing b files b', and redoing b' files b''.
            if (!targetGone) UndoSystem.getInstance().addUndo(new Step(journal, name + "'"));
        }

        public override void destroy() => journal.Add("destroy " + name);
    }

    readonly List<string> journal = [];
    readonly UndoSystem undo;

    public UndoSystemTests()
    {
        new SceneObject().Spawn();
        undo = UndoSystem.getInstance();
        undo.reset();
    }

    public override void Dispose()
    {
        UndoSystem.EditorClosed();
        base.Dispose();
    }

    [Fact]
    public void The_undo_list_keeps_the_newest_hundred_and_destroys_what_falls_off()
    {
        // Records 0 to 100 make 101, one more than fits, so only record 0 is destroyed.
        for (var i = 0; i < 101; i++) undo.addUndo(new Step(journal, $"{i}"));

        Assert.Equal(100, undo.mUndoBuffer.Count);
        Assert.Equal(["destroy 0"], journal);
    }

    [Fact]
    public void Undo_and_redo_swap_inverses_and_a_new_record_clears_the_redo_list()
    {
        undo.addUndo(new Step(journal, "a"));
        undo.addUndo(new Step(journal, "b"));
        undo.undo();
        undo.undo();
        Assert.Equal((0, 2), (undo.mUndoBuffer.Count, undo.mRedoBuffer.Count));

        undo.redo();
        Assert.Equal((1, 1), (undo.mUndoBuffer.Count, undo.mRedoBuffer.Count));
        // The undos leave b' and then a' on the redo list, so the redo takes a' first. A record is
        // destroyed straight after its run, and b' stays behind.
        Assert.Equal(["run b", "destroy b", "run a", "destroy a", "run a'", "destroy a'"], journal);

        undo.addUndo(new Step(journal, "c"));
        Assert.False(undo.canRedo());
        // Filing c outside an undo or redo destroys what was left to redo, here b'.
        Assert.Equal("destroy b'", journal[^1]);
    }

    [Fact]
    public void A_record_whose_target_is_gone_is_still_dropped_and_an_empty_undo_changes_nothing()
    {
        undo.undo();
        undo.addUndo(new Step(journal, "gone", targetGone: true));
        // The run files no inverse, so both lists end up empty, yet the record is still destroyed.
        undo.undo();

        Assert.False(undo.canUndo() || undo.canRedo());
        Assert.Equal(["run gone", "destroy gone"], journal);
    }

    [Fact]
    public void A_redo_into_a_full_undo_list_drops_its_oldest_record()
    {
        undo.addUndo(new Step(journal, "first"));
        undo.addUndo(new Step(journal, "last"));
        undo.undo();
        // These go straight into the buffer because addUndo would clear the redo list. With
        // "first" they make exactly 100.
        for (var i = 0; i < 99; i++) undo.mUndoBuffer.Add(new Step(journal, $"{i}"));
        journal.Clear();

        undo.redo();

        Assert.Equal(100, undo.mUndoBuffer.Count);
        // The inverse of last' is filed while last' is still running, so "first" falls off before
        // last' itself is destroyed.
        Assert.Equal(["run last'", "destroy first", "destroy last'"], journal);
    }

    [Fact]
    public void The_keys_work_only_while_an_editor_is_open()
    {
        undo.addUndo(new Step(journal, "a"));
        Keyboard[Key.Control] = Keyboard[Key.Z] = true;
        Frames();
        // With no editor open, the key press must leave the record alone.
        Assert.True(undo.canUndo());

        // Z is released for some frames so that pressing it again counts as a new press. Control
        // stays down throughout.
        Keyboard[Key.Z] = false;
        Frames();
        UndoSystem.EditorOpened();
        undo.addUndo(new Step(journal, "b"));
        // With both keys pressed together the undo runs first, and the redo then takes the inverse
        // it has just filed.
        Keyboard[Key.Z] = Keyboard[Key.Y] = true;
        Frames();
        Assert.Equal(["run b", "destroy b", "run b'", "destroy b'"], journal[^4..]);
        Assert.True(undo.canUndo());

        UndoSystem.EditorClosed();
        // Closing the editor also empties the undo list, which still held records one line
        // earlier.
        Assert.False(undo.canUndo());
    }
}
