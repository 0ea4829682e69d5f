/*
 * Carries out what the undo records ask for. A record's undo builds a command from its ids and
 * values and runs it once; the command looks the shapes up in the layout's rows, changes them, and
 * hands a new record to the undo system. Move, rotate, scale, material, texture and the two
 * grouping commands file a record of their own kind with its ends or its direction swapped, while
 * delete and create file each other's. The static helper gives them the current scene and layout,
 * which are looked up on each use and may be null.
 */
namespace Chimetown.Game.ModelEditor;

// The work behind the model editor's undo records: each command puts its start value in place and files its own inverse.

static class ModelEdits
{
    /// <summary>
    /// Null while no editor scene is current, so the commands test it, or the layout taken from it,
    /// before touching a shape.
    /// </summary>
    public static EditorModelScene? Scene => EditorModelScene.Current;

    public static EditorModelLayoutEditorModel? Layout => Scene?.mLayoutEditorModel;

    /// <summary>
    /// Goes straight to the undo system, without the practice check and the refresh of the undo
    /// buttons that the scene's own filing does.
    /// </summary>
    public static void File(GameUndo record) => UndoSystem.getInstance().addUndo(record);

    /// <summary>The object an id's shape belongs to, or null (said in the log) when the shape is gone.</summary>
    public static Transform? RootOf(int id, string missing = "没有获取到物体")
    {
        // The id is looked up in the layout's rows at this moment, so a shape made again under its
        // old id is found like the one it replaced.
        if (Layout?.getSelectItemTarget(id) is not { } shape)
        {
            Log.Error(missing);
            return null;
        }

        // Finding the root also marks the model unsaved, which is why the move, rotate and scale
        // commands do not. Call this only when a change follows. The scene cannot be null here, as
        // the layout was reached through it.
        Scene!.mSave = true;
        return Scene.getObjectRoot(shape).Transform;
    }

    /// <summary>The shapes of the ids that are still there.</summary>
    public static List<SceneObject> Shapes(IEnumerable<int> ids)
    {
        // Keeps the order of the ids and passes over those without a shape, so the result may be
        // shorter than the input, or empty.
        List<SceneObject> shapes = [];
        foreach (var id in ids)
        {
            if (Layout?.getSelectItemTarget(id) is { } shape) shapes.Add(shape);
        }

        return shapes;
    }
}

/// <summary>
/// For a drag from x = 0 to x = 2, running this puts x back to 0 and files a record with start 2
/// and end 0; running that one puts x at 2 again.
/// </summary>
public sealed class CmdModelMove(int id, Vector3 startP, Vector3 endP)
{
    public int mObjectID = id;
    public Vector3 mStartP = startP, mEndP = endP;

    public void execute()
    {
        // The pose belongs to the root, so the id of one shape in a group moves the whole group.
        // With no root, nothing is filed.
        if (ModelEdits.RootOf(mObjectID) is not { } root) return;
        ModelEdits.File(new UndoModelMove(mObjectID, mEndP, mStartP));
        root.LocalPosition = mStartP;
    }
}

public sealed class CmdModelRotate(int id, Quaternion startR, Quaternion endR)
{
    public int mObjectID = id;
    public Quaternion mStartR = startR, mEndR = endR;

    public void execute()
    {
        if (ModelEdits.RootOf(mObjectID) is not { } root) return;
        ModelEdits.File(new UndoModelRotate(mObjectID, mEndR, mStartR));
        // A local rotation, set outright and not added to the present one, so the result does not
        // depend on how the object is turned now.
        root.LocalRotation = mStartR;
    }
}

public sealed class CmdModelScale(int id, Vector3 startScale, Vector3 endScale)
{
    public int mObjectID = id;
    public Vector3 mStartScale = startScale, mEndScale = endScale;

    public void execute()
    {
        if (ModelEdits.RootOf(mObjectID) is not { } root) return;
        ModelEdits.File(new UndoModelScale(mObjectID, mEndScale, mStartScale));
        // The scale is replaced, not multiplied: for a change from 1 to 3 this sets 1, whatever
        // the root's scale is at the time.
        root.LocalScale = mStartScale;
    }
}

public sealed class CmdModelMaterial(List<UndoModelMaterialData> list)
{
    public List<UndoModelMaterialData> mCmdModelMaterialDataList = list;

    public void execute()
    {
        var inverse = new UndoModelMaterial();
        foreach (var entry in mCmdModelMaterialDataList)
        {
            if (ModelEdits.Layout?.getSelectItemTarget(entry.mObjectID) is not { } shape)
            {
                Log.Error("物体没找到");
                return;
            }

            // End and start change places here. The values come from the entry and not from what
            // the shape wears now.
            inverse.addData(new(entry.mObjectID, entry.mEndMaterial, entry.mStartMaterial));
            shape.Get<Renderer>()?.Material = entry.mStartMaterial;
        }

        ModelEdits.Scene?.mSave = true;
        ModelEdits.File(inverse);
    }
}

public sealed class CmdModelTexture(List<UndoModelTextureData> list)
{
    public List<UndoModelTextureData> mCmdModeTextureDataList = list;

    public void execute()
    {
        var inverse = new UndoModelTexture();
        foreach (var entry in mCmdModeTextureDataList)
        {
            if (ModelEdits.Layout?.getSelectItem(entry.mObjectID) is not { mTarget: var shape } row || !shape.Exists())
            {
                Log.Error("没有获取到物体");
                return;
            }

            // The swapped entry carries picture, kind, id and material together, so the inverse
            // restores all four.
            inverse.addData(entry.Swapped());
            if (shape.Get<Renderer>() is { } renderer)
            {
                // A null start material means none was recorded, and the shape keeps the one it
                // has. A null start texture is still assigned, which clears the override.
                if (entry.mStartMaterial is not null) renderer.Material = entry.mStartMaterial;
                renderer.TextureOverride = entry.mStartTex;
            }

            (row.mTextureType, row.mId) = (entry.mStartTextureType, entry.mStartId);
        }

        ModelEdits.Scene?.mSave = true;
        ModelEdits.File(inverse);
    }
}

/// <summary>Deletes the shapes of one object, filing the record that makes them again.</summary>
public sealed class CmdModelDelete(List<int> ids)
{
    /// <summary>
    /// The ids are taken to be the shapes of a single object, whose root is found from the first;
    /// an empty list does nothing.
    /// </summary>
    public List<int> mObjectIDList = ids;

    public void execute()
    {
        if (ModelEdits.Layout is not { } layout || ModelEdits.Scene is not { } scene || mObjectIDList.Count == 0) return;
        if (layout.getSelectItemTarget(mObjectIDList[0]) is not { } first)
        {
            Log.Error("没有获取到物体");
            return;
        }

        var top = scene.getObjectRoot(first);
        var record = new UndoDeleteModel { mPosition = top.Transform.Position };
        foreach (var id in mObjectIDList)
        {
            // Pose, material and texture are read from the living shape, so this must come before
            // the deletion below. Ids without a row or a living shape are left out of the record.
            if (layout.getSelectItem(id) is { } row && row.mTarget.Exists()) record.addData(id, row, top.Transform);
        }

        // The selection is let go while the object still exists, so that the gizmo is not left
        // holding a destroyed target.
        if (EditorSystem.Instance.checkTarget(top)) EditorSystem.Instance.setTarget(null);
        ModelEdits.File(record);
        // One id is enough: the layout returns the object to remove, and the scene destroys it
        // with its members if it is a group.
        if (layout.deleteModelItem(mObjectIDList[0]) is { } removed) scene.destoryModelObject(removed);
        scene.mSave = true;
    }
}

/// <summary>
/// Makes deleted shapes again under their ids, each where it stood and in what it wore, texture and all; several form one group
/// again, without a turn or scale of its own, every shape keeping its place.
/// </summary>
public sealed class CmdModelCreate(Vector3 position, List<UndoDeleteModelData> list)
{
    public Vector3 mPosition = position;
    public List<UndoDeleteModelData> mModelCreateDataList = list;

    public void execute()
    {
        if (ModelEdits.Layout is not { } layout || ModelEdits.Scene is not { } scene) return;
        var record = new UndoCreateModel();
        List<SceneObject> made = [];
        var root = scene.mInstantiateRoot!.Transform;
        foreach (var entry in mModelCreateDataList)
        {
            // Copied directly under the model's root because the recorded pose is relative to that
            // root; under another parent the same numbers would put the shape elsewhere.
            var shape = Assets.Require<Template>(GameDefine.EDITOR_SYSTEM_MODEL_PATH + entry.mObjName).Copy(root);
            shape.Name = entry.mObjName;
            EditorModelScene.OnEditorLayer(shape);
            (shape.Transform.LocalPosition, shape.Transform.LocalEulerAngles, shape.Transform.LocalScale) = (entry.mLocalPosition, entry.mLocalEulerAngles, entry.mLocalScale);
            if (shape.Get<Renderer>() is { } renderer) (renderer.Material, renderer.TextureOverride) = (entry.mMaterial, entry.mTexture);
            record.addData(entry.mID);
            made.Add(shape);
            scene.addCreateObjectList(shape);
            // Giving the row its old id lets older records, which know shapes only by id, reach
            // the new shape.
            layout.createSelectItem(entry.mObjName, shape, entry.mID);
            // The row must exist before this lookup. Its texture kind and id are set along with
            // the renderer's texture, since the model file stores them and not the picture.
            var row = layout.getSelectItem(entry.mID)!;
            (row.mTextureType, row.mId) = (entry.mTextureType, entry.mTextureId);
        }

        // Grouping waits until every shape has its pose and its row.
        if (made.Count > 0) scene.setTargetListCombine(made);
        scene.mSave = true;
        ModelEdits.File(record);
    }
}

/// <summary>Takes a group apart and builds the groups it was made of again, or (reversed) makes one group of them all once more.</summary>
public sealed class CmdModelCombine(bool isReverse, List<List<int>> combineList)
{
    public bool mIsReverse = isReverse;
    public List<List<int>> mCombineList = combineList;

    public void excute()
    {
        if (ModelEdits.Layout is not { } layout || ModelEdits.Scene is not { } scene) return;
        foreach (var ids in mCombineList)
        {
            // Present groups are taken apart first in both directions, each found through the
            // first id of a list, so that the regrouping below starts from separate shapes.
            if (ids.Count > 0 && layout.getSelectItemTarget(ids[0]) is { } shape) scene.removeObjectCombine(scene.getObjectRoot(shape));
        }

        var record = new UndoCombineModel { mIsReverse = !mIsReverse };
        if (mIsReverse)
        {
            List<SceneObject> all = [];
            foreach (var ids in mCombineList)
            {
                // Lists are joined in their order into one, while the record keeps them apart, so
                // that the next undo can still tell the earlier groups from each other.
                all.AddRange(ModelEdits.Shapes(ids));
                record.addData(ids);
            }

            if (all.Count > 0) scene.setTargetListCombine(all);
        }
        else
        {
            foreach (var ids in mCombineList)
            {
                var shapes = ModelEdits.Shapes(ids);
                record.addData(ids);
                if (shapes.Count > 0) scene.setTargetListCombine(shapes);
            }
        }

        scene.mSave = true;
        ModelEdits.File(record);
    }
}

/// <summary>Breaks a group up again, or (not reversed) makes the group that was broken up once more.</summary>
public sealed class CmdModelCombineRemove(bool isReverse, List<int> ids)
{
    public bool mIsReverse = isReverse;
    public List<int> mObjectList = ids;

    public void execute()
    {
        if (ModelEdits.Layout is not { } layout || ModelEdits.Scene is not { } scene) return;
        if (mIsReverse)
        {
            // Any member leads to the group's root, so the first id is enough to break it up.
            if (mObjectList.Count > 0 && layout.getSelectItemTarget(mObjectList[0]) is { } shape) scene.removeObjectCombine(scene.getObjectRoot(shape));
            ModelEdits.File(Inverse(false));
            return;
        }

        var shapes = ModelEdits.Shapes(mObjectList);
        ModelEdits.File(Inverse(true));
        if (shapes.Count > 0) scene.setTargetListCombine(shapes);
    }

    /// <summary>
    /// Copies the same ids into a record that runs the opposite way.
    /// </summary>
    UndoCombineRemove Inverse(bool reverse)
    {
        var record = new UndoCombineRemove { mIsReverse = reverse };
        foreach (var id in mObjectList) record.addData(id);
        return record;
    }
}
