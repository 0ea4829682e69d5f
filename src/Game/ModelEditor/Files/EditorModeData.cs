using System.Text.Json.Serialization;

namespace Chimetown.Game.ModelEditor;

/// <summary>
/// A model as its file holds it: the name it was saved under and one record per shape. The file is shared between players, so
/// its members, their order and their meaning stay as they are.
/// </summary>
public sealed class EditorModeData
{
    public string mItemName = "";
    public List<EditorModelDataInfo> mModelMessage = [];
}

/// <summary>
/// One shape of a model: its short name and its pose relative to the editor's "InstantiateRoot" (so also for a shape that sat
/// in a group), and the texture it wears by kind and id.
/// </summary>
public sealed class EditorModelDataInfo
{
    public string mResName = "";
    public FileVector mLocalPosition;
    public FileVector mLocalEulerAngles;
    public FileVector mLocalScale;
    public TEXTURECELLDATATYPE mTextureType;
    public int mId;
}

/// <summary>Three numbers written as an object with the members "x", "y" and "z".</summary>
public struct FileVector(float x, float y, float z)
{
    [JsonInclude] public float x = x;
    [JsonInclude] public float y = y;
    [JsonInclude] public float z = z;

    public static implicit operator FileVector(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public static implicit operator Vector3(FileVector vector) => new(vector.x, vector.y, vector.z);

    [JsonIgnore] public readonly bool IsFinite => float.IsFinite(x) && float.IsFinite(y) && float.IsFinite(z);
}
