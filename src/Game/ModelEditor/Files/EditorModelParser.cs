using System.Text.Json;

namespace Chimetown.Game.ModelEditor;

/// <summary>
/// Reads and writes model files in one folder of the data folder. A file is indented JSON, its members in a fixed order, its
/// numbers written so that they read back exactly. A file that is damaged, cut short, holds a number that is not finite or more
/// shapes than any model may have is reported and kept aside, and reads as no model.
/// </summary>
public sealed class EditorModelParser
{
    /// <summary>No model built in the editor comes near this; a file with more is damage or mischief.</summary>
    public const int MostParts = 500;

    static readonly JsonSerializerOptions options = new() { WriteIndented = true, IncludeFields = true };

    public readonly List<string> mFileNameList = [];
    public readonly System.Text.Encoding mFileEncoding = new System.Text.UTF8Encoding(false);
    public string? mPath;

    public void init(string path)
    {
        mPath = path;
        FinishCutOffPairs(path);
    }

    public void refreshFileNameList()
    {
        mFileNameList.Clear();
        if (mPath is null) return;
        FinishCutOffPairs(mPath);
        foreach (var file in DataFolder.List(mPath, "*" + GameDefine.JSON)) mFileNameList.Add(file[..^GameDefine.JSON.Length]);
    }

    public List<string> getFileNameList()
    {
        refreshFileNameList();
        return mFileNameList;
    }

    /// <summary>What is wrong with a model name, as the save window says it, or null for one that will do.</summary>
    public static string? NameProblem(string name) =>
        name.Contains(GameDefine.NAME_CONNECTER) ? "名称内不允许有$" : TextureNames.Problem(name);

    /// <summary>
    /// Writes the model of the editor's rows under a name, each shape posed relative to the root that holds the model; with a
    /// preview, the file and its picture are written as one pair (<see cref="WritePair"/>). False, with nothing written, for a
    /// name that cannot be a file's.
    /// </summary>
    public bool saveEditorModel(string name, IReadOnlyDictionary<int, SelecItemData> selectItemDic, Transform root, byte[]? preview = null)
    {
        if (mPath is null || modelFileBytes(name, selectItemDic, root) is not { } json) return false;
        if (preview is null) DataFolder.Write(mPath + name + GameDefine.JSON, json);
        else WritePair(mPath, name, json, preview);
        return true;
    }

    /// <summary>The bytes of the model file for the editor's rows as they stand, or null for a name that cannot be a file's.</summary>
    public byte[]? modelFileBytes(string name, IReadOnlyDictionary<int, SelecItemData> selectItemDic, Transform root)
    {
        if (NameProblem(name) is not null) return null;
        EditorModeData data = new() { mItemName = name };
        foreach (var item in selectItemDic.Values)
        {
            if (!item.mTarget.Exists()) continue;
            var (position, rotation, scale) = PoseUnder(item.mTarget.Transform, root);
            data.mModelMessage.Add(new()
            {
                mResName = item.mTarget.Name, mLocalPosition = position, mLocalEulerAngles = rotation.EulerAngles, mLocalScale = scale,
                mTextureType = item.mTextureType, mId = item.mId,
            });
        }

        var text = ToJson(data);
        Log.Info(text);
        return mFileEncoding.GetBytes(text);
    }

    /// <summary>Ends the name of the note that holds a model's file and preview together while both are put in place.</summary>
    public const string PairNoteSuffix = ".saving";

    /// <summary>
    /// Writes a model's file and preview so that a stop at any moment leaves the old pair or the new one, never one of each:
    /// first both go into one note beside them, "name.saving", whose arrival is the moment the save takes effect; then each is
    /// written in its place and the note is deleted. <see cref="FinishCutOffPairs"/> completes a pair whose note is still there.
    /// </summary>
    public static void WritePair(string folder, string name, byte[] json, byte[] png)
    {
        var note = folder + name + PairNoteSuffix;
        DataFolder.Write(note, new StoreFile(name + PairNoteSuffix).Set(JsonTag, json).Set(PngTag, png).ToBytes());
        PutInPlace(folder, name, json, png, note);
    }

    /// <summary>
    /// Finishes the pairs that a stop cut off after their note was written, before anything lists or reads the folder. A note
    /// that is not whole was damaged by something else; it is kept aside and the files stay as they are.
    /// </summary>
    public static void FinishCutOffPairs(string folder)
    {
        foreach (var file in DataFolder.List(folder, "*" + PairNoteSuffix))
        {
            var (name, note) = (file[..^PairNoteSuffix.Length], folder + file);
            if (NameProblem(name) is not null || DataFolder.Read(note) is not { } bytes) continue;
            try
            {
                var both = StoreFile.FromBytes(bytes, note);
                if (!both.Holds<byte[]>(JsonTag) || !both.Holds<byte[]>(PngTag)) throw new DamagedFileException(note, "it lacks the model or its preview.");
                Log.Info($"The save of the model {name} was cut off; it is finished now.");
                PutInPlace(folder, name, both.Get<byte[]>(JsonTag), both.Get<byte[]>(PngTag), note);
            }
            catch (DamagedFileException damage)
            {
                DataFolder.KeepAside(note, damage.Reason);
            }
        }
    }

    const string JsonTag = "model", PngTag = "preview";

    static void PutInPlace(string folder, string name, byte[] json, byte[] png, string note)
    {
        DataFolder.Write(folder + name + GameDefine.JSON, json);
        DataFolder.Write(folder + name + GameDefine.PNG, png);
        DataFolder.Delete(note);
    }

    /// <summary>
    /// A shape's pose in the space of an ancestor. Under a group scaled unevenly and turned, no pose of position, turn and scale
    /// gives the shape exactly; this is the nearest.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation, Vector3 Scale) PoseUnder(Transform shape, Transform root)
    {
        var relative = shape.Matrix * root.InverseMatrix;
        if (Matrix4x4.Decompose(relative, out var scale, out var rotation, out var position) && rotation.IsValid)
            return (position, Quaternion.Normalize(rotation), scale);
        return (root.ToLocalPoint(shape.Position), root.Rotation.Inverted * shape.Rotation, shape.WorldScale);
    }

    public static string ToJson(EditorModeData data) => JsonSerializer.Serialize(data, options);

    /// <summary>The model of a file's text, or null with what is wrong with it.</summary>
    public static EditorModeData? Parse(string text, out string? problem)
    {
        EditorModeData? data;
        try
        {
            data = JsonSerializer.Deserialize<EditorModeData>(text, options);
        }
        catch (JsonException error)
        {
            problem = $"it is not a whole model file ({error.Message}).";
            return null;
        }

        problem = Problem(data);
        return problem is null ? data : null;
    }

    static string? Problem(EditorModeData? data)
    {
        if (data?.mModelMessage is not { } parts || data.mItemName is null) return "it holds no model.";
        if (parts.Count > MostParts) return $"it holds {parts.Count} shapes, more than the {MostParts} a model may have.";
        foreach (var part in parts)
        {
            if (part is null || part.mResName is null) return "a shape in it has no name.";
            if (!part.mLocalPosition.IsFinite || !part.mLocalEulerAngles.IsFinite || !part.mLocalScale.IsFinite)
                return $"the shape \"{part.mResName}\" has a number that is not finite.";
        }

        return null;
    }

    /// <summary>The model saved under a name, or null when there is none or its file cannot be read (which is then kept aside).</summary>
    public EditorModeData? getEditorModel(string name)
    {
        if (NameProblem(name) is not null) return null;
        return Read((mPath ?? "") + name + GameDefine.JSON);
    }

    /// <summary>The model of a file in the data folder; a damaged one is reported and kept aside.</summary>
    public static EditorModeData? Read(string file)
    {
        if (DataFolder.ReadText(file) is not { } text) return null;
        if (Parse(text, out var problem) is { } data) return data;
        DataFolder.KeepAside(file, problem!);
        return null;
    }
}
