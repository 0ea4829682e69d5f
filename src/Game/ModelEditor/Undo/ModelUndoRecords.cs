namespace Chimetown.Game.ModelEditor;

// The model editor's undo records. Each names its shapes by the ids of the object list, never by the objects, so that a record
// stays good when its shapes are deleted and made again under the same ids. Running one builds its command, which puts the start
// value in place and files the record that would put the end value back.

/// <summary>Undoes the making of shapes by deleting them.</summary>
public sealed class UndoCreateModel : GameUndo
{
    public readonly List<int> mObjectIDList = [];

    public void addData(int id) => mObjectIDList.Add(id);

    public override void undo() => new CmdModelDelete([.. mObjectIDList]).execute();
}

/// <summary>Undoes a delete by making the shapes again, under their ids, where they were, in what they wore.</summary>
public sealed class UndoDeleteModel : GameUndo
{
    public Vector3 mPosition;
    public readonly List<UndoDeleteModelData> mUndoDataList = [];

    /// <summary>A shape as it stands: its pose is taken under the root that holds the model, so a group's turn and scale are kept.</summary>
    public void addData(int id, SelecItemData row, Transform top)
    {
        var root = EditorModelScene.Current?.mInstantiateRoot?.Transform ?? top.Parent ?? top;
        var (position, rotation, scale) = EditorModelParser.PoseUnder(row.mTarget.Transform, root);
        mUndoDataList.Add(new()
        {
            mID = id, mObjName = row.mTarget.Name, mMaterial = row.mTarget.Get<Renderer>()?.Material, mTexture = row.mTarget.Get<Renderer>()?.TextureOverride,
            mLocalPosition = position,
            mLocalEulerAngles = rotation.EulerAngles, mLocalScale = scale, mTextureType = row.mTextureType, mTextureId = row.mId,
        });
    }

    public override void undo() => new CmdModelCreate(mPosition, [.. mUndoDataList]).execute();
}

/// <summary>
/// A deleted shape: its name, its material, its pose under the model's root, and the texture it wore by kind and id, which the
/// model file stores.
/// </summary>
public sealed class UndoDeleteModelData
{
    public int mID;
    public string mObjName = "";
    public Material? mMaterial;
    public Texture? mTexture;
    public Vector3 mLocalPosition, mLocalEulerAngles, mLocalScale;
    public TEXTURECELLDATATYPE mTextureType;
    public int mTextureId;
}

public sealed class UndoModelMove(int id, Vector3 startP, Vector3 endP) : GameUndo
{
    public int mObjectID = id;
    public Vector3 mStartP = startP, mEndP = endP;

    public override void undo() => new CmdModelMove(mObjectID, mStartP, mEndP).execute();
}

public sealed class UndoModelRotate(int id, Quaternion startR, Quaternion endR) : GameUndo
{
    public int mObjectID = id;
    public Quaternion mStartR = startR, mEndR = endR;

    public override void undo() => new CmdModelRotate(mObjectID, mStartR, mEndR).execute();
}

public sealed class UndoModelScale(int id, Vector3 startScale, Vector3 endScale) : GameUndo
{
    public int mObjectID = id;
    public Vector3 mStartScale = startScale, mEndScale = endScale;

    public override void undo() => new CmdModelScale(mObjectID, mStartScale, mEndScale).execute();
}

public sealed record UndoModelMaterialData(int mObjectID, Material? mStartMaterial, Material? mEndMaterial);

/// <summary>Undoes a material put on shapes, each getting back the one it wore.</summary>
public sealed class UndoModelMaterial : GameUndo
{
    public readonly List<UndoModelMaterialData> mUndoModelMaterialDataList = [];

    public void addData(UndoModelMaterialData data) => mUndoModelMaterialDataList.Add(data);

    public override void undo() => new CmdModelMaterial([.. mUndoModelMaterialDataList]).execute();
}

/// <summary>
/// A texture put on one shape: the picture, its kind and id before and after, and the material that wore it, which a texture
/// preview may have replaced and which comes back with the texture.
/// </summary>
public sealed record UndoModelTextureData(
    int mObjectID, Texture? mStartTex, TEXTURECELLDATATYPE mStartTextureType, int mStartId, Texture? mEndTex, TEXTURECELLDATATYPE mEndTextureType, int mEndId,
    Material? mStartMaterial = null, Material? mEndMaterial = null)
{
    public UndoModelTextureData Swapped() =>
        new(mObjectID, mEndTex, mEndTextureType, mEndId, mStartTex, mStartTextureType, mStartId, mEndMaterial, mStartMaterial);
}

public sealed class UndoModelTexture : GameUndo
{
    public readonly List<UndoModelTextureData> mUndoModelTextureDataList = [];

    public void addData(UndoModelTextureData data) => mUndoModelTextureDataList.Add(data);

    public override void undo() => new CmdModelTexture([.. mUndoModelTextureDataList]).execute();
}

/// <summary>Undoes a group made of objects (or redoes it, when reversed), naming every object's shapes by their ids.</summary>
public sealed class UndoCombineModel : GameUndo
{
    public bool mIsReverse;
    public readonly List<List<int>> mCombineList = [];

    public void addData(List<int> combineListId) => mCombineList.Add(combineListId);

    public override void undo() => new CmdModelCombine(mIsReverse, [.. mCombineList]).excute();
}

/// <summary>Undoes a group broken up (or redoes it, when reversed).</summary>
public sealed class UndoCombineRemove : GameUndo
{
    public readonly List<int> mObjectList = [];
    public bool mIsReverse;

    public void addData(int id) => mObjectList.Add(id);

    public override void undo() => new CmdModelCombineRemove(mIsReverse, [.. mObjectList]).execute();
}
