/*
 * Handles the edit buttons: an edit works on the current row's object or on the selection, hands
 * its record to the undo system and sets Scene.mSave, which here means that there are unsaved
 * changes. Old values and row ids are read before the edit that would overwrite or remove them, so
 * the order of steps matters. Grouping is a mode of its own, begun by one button and ended by
 * confirm or cancel. Leaving and practice ask first when work could be lost.
 */
namespace Chimetown.Game.ModelEditor;

/// <summary>The edit buttons: each changes the model, marks it unsaved and leaves one undo record.</summary>
public sealed partial class EditorModelLayoutEditorModel
{
    public const string ExitQuestion = "当前编辑模型文件没有保存是否退出?";
    public const string CombineTooFew = "请先选择至少两个物体在进行合并!";
    public const string PracticeQuestion = "练习模式不会保存任何东西，当前的模型也会被清空。要进入练习模式吗?";

    /// <summary>The object a row's shape belongs to: its group, or the shape.</summary>
    SceneObject? CurrentRoot => getSelectItemTarget(mCurrentSelectID) is { } target ? Scene.getObjectRoot(target) : null;

    public void onAlignGroundClick()
    {
        if (CurrentRoot is not { } root) return;
        // Aligning moves the object itself, so the starting position is taken now for the undo
        // record.
        var start = root.Transform.LocalPosition;
        Scene.alignCurrentSelectToGround();
        Scene.addModelMoveUndo(start, root.Transform.LocalPosition);
        Scene.mSave = true;
    }

    public void onResetScaleClick()
    {
        if (CurrentRoot is not { } root) return;
        // The record comes before the assignment because it reads the old scale from the object;
        // the other way round it would hold one twice.
        Scene.addModelScaleUndo(root.Transform.LocalScale, Vector3.One);
        root.Transform.LocalScale = Vector3.One;
        Scene.mSave = true;
    }

    public void onResetRotationClick()
    {
        if (CurrentRoot is not { } root) return;
        Scene.addModelRotateUndo(root.Transform.LocalRotation, Quaternion.Identity);
        root.Transform.LocalRotation = Quaternion.Identity;
        Scene.mSave = true;
    }

    /// <summary>Copies the current row's shape, or its whole group, onto itself; the copy is selected.</summary>
    public void onCopyClick()
    {
        // A current id of 0 or -1 means no row; ids are given from 1 up, so both miss here.
        if (!mSelectModeItemlMap.ContainsKey(mCurrentSelectID)) return;
        var copied = copySelectItem(mCurrentSelectID);
        setSelectItemActive(copied);
        // The record takes its ids from the rows of the selection, so the copies must have their
        // rows by now.
        FileCreateRecord();
        Scene.mSave = true;
    }

    SceneObject copySelectItem(int id)
    {
        // The id must be in the map, which onCopyClick has checked; for an unknown id the list
        // would be null.
        var rows = getSelecItemDataList(id)!;
        var parent = rows[0].mTarget.Transform.Parent;
        List<SceneObject> copies = [];
        foreach (var row in rows)
        {
            // Each copy gets a fresh id: with the counter at 5, a group of three becomes 6, 7 and
            // 8.
            mCreateObjectIndex++;
            var copy = Scene.copyObject(row.mTarget);
            copies.Add(copy);
            createSelectItem(row.mTarget.Name, copy, mCreateObjectIndex);
            // createSelectItem passes the new row only its shape and view, so the source row's mId
            // and mTextureType are carried over by hand.
            var made = mSelectModeItemlMap[mCreateObjectIndex];
            (made.mId, made.mTextureType) = (row.mId, row.mTextureType);
        }

        mCurrentSelectID = mCreateObjectIndex;
        return Scene.setCopyObjectList(copies, Scene.isCombineObject(rows[0].mTarget) ? parent : null);
    }

    /// <summary>Deletes the selection, a whole group if it is one; the record brings back every shape under its id.</summary>
    public void onDeleteClick()
    {
        var rows = getSelectItemList();
        if (mCurrentSelectID == -1 || rows.Count == 0) return;
        var record = new UndoDeleteModel();
        var top = Scene.getObjectRoot(rows[0].mTarget);
        // Ids are looked up in the row map, so the record is filled before deleteModelItem takes
        // the rows out.
        foreach (var row in rows) record.addData(IdOf(row), row, top.Transform);
        record.mPosition = top.Transform.Position;
        UndoSystem.getInstance().addUndo(record);
        checkUndoRedo();
        // deleteModelItem only removes rows and gives back the top object; the scene then destroys
        // it.
        if (deleteModelItem(mCurrentSelectID) is { } removed) Scene.destoryModelObject(removed);
        mCurrentSelectID = 0;
        EditorSystem.Instance.setTarget(null);
        // With null no row is marked, which leaves the current id at -1, the value tested above.
        setSelectItemActive(null);
        Scene.mSave = true;
    }

    public void onCombineModelClick()
    {
        setCombinButtonActive(true);
        Scene.setMultipleSelect(true);
    }

    public void onCombineConfirmClick()
    {
        var picked = Scene.getMultipleSelectList();
        if (picked.Count < 2)
        {
            // The picking mode stays on, so the player can add another object and confirm again.
            mTipWindow?.showTip(CombineTooFew, true);
            return;
        }

        var record = new UndoCombineModel();
        // One list of ids per picked object, taken before the grouping changes: a lone shape 4 and
        // a group of 5 and 6 give [4] and [5, 6].
        foreach (var top in picked) record.addData(getTargetItemIDList(top));
        UndoSystem.getInstance().addUndo(record);
        checkUndoRedo();
        setCombinButtonActive(false);
        Scene.combineCurrentMultipleSelect();
        Scene.setMultipleSelect(false);
        Scene.mSave = true;
    }

    public void onCombineCancelClick()
    {
        setCombinButtonActive(false);
        Scene.setMultipleSelect(false);
    }

    /// <summary>Breaks the selected group up. Nothing moves, so the model has no change to save.</summary>
    public void onCombineRemoveClick()
    {
        if (Scene.getCombineList(Scene.mCurrentSelectObject) is null) return;
        var record = new UndoCombineRemove();
        // The ids are noted while the group still stands, since the selection decides which rows
        // are listed.
        foreach (var row in getSelectItemList()) record.addData(IdOf(row));
        UndoSystem.getInstance().addUndo(record);
        checkUndoRedo();
        Scene.removeCurrentSelectCombine();
    }

    /// <summary>While picking objects for a group, the confirm and cancel buttons take the place of the group button.</summary>
    void setCombinButtonActive(bool picking)
    {
        mCombineModel?.Owner.Active = !picking;
        mSelectMaterial?.Owner.Active = !picking;
        if (picking) mMaterialWindow.OrNull()?.onClickCloseButton();
        // Until the texture window is made its button has to stay hidden, so it is left alone
        // here.
        if (mModelTextureWindow.Exists())
        {
            mSelectTexture?.Owner.Active = !picking;
            if (picking && mModelTextureWindow!.IsShown) mModelTextureWindow.onClickCloseButton();
        }

        mCombineConfirm?.Owner.Active = picking;
        mCombineCancel?.Owner.Active = picking;
    }

    /// <summary>Leaves at once when everything is saved; otherwise asks first.</summary>
    public void onExitClick()
    {
        if (!Scene.mSave) exitEditorModel();
        else mTipWindow?.showTip(ExitQuestion, exitEditorModel, null);
    }

    public void exitEditorModel()
    {
        mCurrentSelectID = 0;
        Scene.closeScene();
    }

    public void onPracticeClick()
    {
        if (Scene.mCreateObjectList.Count == 0) Scene.enterPractice();
        else mTipWindow?.showTip(PracticeQuestion, EnterPractice, null);
    }

    static void EnterPractice() => EditorModelScene.Current?.enterPractice();
}
