using System.Globalization;

namespace Chimetown.Game.ModelEditor;

/// <summary>
/// The name of one file of a shared model: publish id, server id and name joined by "$" ("0$34$box" before it is published), or
/// the name alone for a model that never left this machine.
/// </summary>
public class EditorModelFileDataBase
{
    public int mPublishId, mPrefabId;
    public string mName, mFormat, mFileName, mFullFileName;

    public EditorModelFileDataBase(int publishId, int prefabId, string name, string format)
    {
        (mPublishId, mPrefabId, mName, mFormat) = (publishId, prefabId, name, format);
        mFileName = string.Create(CultureInfo.InvariantCulture, $"{publishId}{GameDefine.NAME_CONNECTER}{prefabId}{GameDefine.NAME_CONNECTER}{name}");
        mFullFileName = WithFormat(mFileName, format);
    }

    public EditorModelFileDataBase(string name, string format)
    {
        (mName, mFormat, mFileName) = (name, format, name);
        mFullFileName = WithFormat(name, format);
    }

    static string WithFormat(string fileName, string format) => format.Contains('.') ? fileName + format : fileName + "." + format;

    public int publishId { get => mPublishId; set => mPublishId = value; }

    public int prefabId { get => mPrefabId; set => mPrefabId = value; }

    public string name { get => mName; set => mName = value; }

    public string format { get => mFormat; set => mFormat = value; }

    public string fileName { get => mFileName; set => mFileName = value; }

    public string fullFileName { get => mFullFileName; set => mFullFileName = value; }
}

public sealed class EditorModelFileDataJson(int publishId, int prefabId, string name) : EditorModelFileDataBase(publishId, prefabId, name, GameDefine.JSON);

public sealed class EditorModelFileDataPNG(int publishId, int prefabId, string name) : EditorModelFileDataBase(publishId, prefabId, name, GameDefine.PNG);

/// <summary>A shared model's two files: the model and its preview.</summary>
public sealed class EditorModelFileData(EditorModelFileDataJson json, EditorModelFileDataPNG png)
{
    public EditorModelFileDataJson getJsonFileData() => json;

    public EditorModelFileDataPNG getPNGFileData() => png;
}

/// <summary>Lists, finds and moves the files of shared models in the data folder.</summary>
public static class EditorModelUtility
{
    /// <summary>One record for each file of the folder with the extension; a file whose name is not one the game writes is left out.</summary>
    public static List<EditorModelFileDataBase> getFileDataToList(string filePath, string format)
    {
        List<EditorModelFileDataBase> list = [];
        EditorModelParser.FinishCutOffPairs(filePath);
        foreach (var file in DataFolder.List(filePath, "*" + format))
        {
            if (createFileData(file, format) is { } record) list.Add(record);
        }

        return list;
    }

    /// <summary>
    /// The record of a file: "publish$prefab$name" with two decimal ids, or a name alone. A name with "$" whose ids do not read
    /// as numbers, or whose name part is not a plain name, gives null.
    /// </summary>
    public static EditorModelFileDataBase? createFileData(string filePath, string format)
    {
        var fileName = Path.GetFileName(filePath);
        if (fileName.EndsWith(format, StringComparison.Ordinal)) fileName = fileName[..^format.Length];
        if (!fileName.Contains(GameDefine.NAME_CONNECTER)) return new(fileName, format);
        var parts = fileName.Split(GameDefine.NAME_CONNECTER);
        if (parts.Length != 3 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var publishId)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var prefabId) || TextureNames.Problem(parts[2]) is not null)
            return null;
        return new(publishId, prefabId, parts[2], format);
    }

    public static string createFilPath(string headPath, string fullFileName) => headPath + fullFileName;

    public static string creatJsonFilePath(string fullFileName) => GameDefine.MODEL_DOWNLOAD_PATH + fullFileName;

    public static string creatPNGFilePath(string fullFileName) => GameDefine.MODEL_DOWNLOAD_PATH + fullFileName;

    /// <summary>Whether the list holds the same model: the same publish id, or the same server id, never by an id of 0.</summary>
    public static bool localFile(IEnumerable<EditorModelFileDataBase> dataList, EditorModelFileDataBase fileNameData)
    {
        foreach (var data in dataList)
        {
            if (fileNameData.mPublishId != GameDefine.INVALID_ID && data.mPublishId == fileNameData.mPublishId) return true;
            if (fileNameData.mPrefabId != GameDefine.INVALID_ID && data.mPrefabId == fileNameData.mPrefabId) return true;
        }

        return false;
    }

    public static bool localJsonFile(IEnumerable<EditorModelFileDataBase> dataList, EditorModelFileDataBase fileNameData) => localFile(dataList, fileNameData);

    public static bool localPNGFile(IEnumerable<EditorModelFileDataBase> dataList, EditorModelFileDataBase fileNameData) => localFile(dataList, fileNameData);

    /// <summary>
    /// The first record with this id, read as the kind of id it is: a publish id matches only publish ids and a server id only
    /// server ids, so that one model's id never finds another's files. None for 0.
    /// </summary>
    public static EditorModelFileDataBase? getDataWithFileId(int id, IEnumerable<EditorModelFileDataBase> dataList, bool isPublishId)
    {
        if (id == GameDefine.INVALID_ID) return null;
        foreach (var data in dataList)
        {
            if ((isPublishId ? data.mPublishId : data.mPrefabId) == id) return data;
        }

        return null;
    }

    public static EditorModelFileDataBase? getDataWithFileName(string name, IEnumerable<EditorModelFileDataBase> dataList)
    {
        foreach (var data in dataList)
        {
            if (data.mName == name) return data;
        }

        return null;
    }

    /// <summary>Moves a local file into the download folder under the new record's name; the callback hears of it first.</summary>
    public static string moveFileToDownloadFile(string oldPath, EditorModelFileDataBase newData, Action<EditorModelFileDataBase>? callBack)
    {
        var destination = GameDefine.MODEL_DOWNLOAD_PATH + newData.mFullFileName;
        callBack?.Invoke(newData);
        Move(oldPath, destination);
        return destination;
    }

    /// <summary>Renames a file inside the download folder; the callback hears of it first.</summary>
    public static string moveFileToDownloadFile(EditorModelFileDataBase oldData, EditorModelFileDataBase newData,
        Action<EditorModelFileDataBase, EditorModelFileDataBase>? callBack)
    {
        var (source, destination) = (GameDefine.MODEL_DOWNLOAD_PATH + oldData.mFullFileName, GameDefine.MODEL_DOWNLOAD_PATH + newData.mFullFileName);
        callBack?.Invoke(oldData, newData);
        Move(source, destination);
        return destination;
    }

    /// <summary>Writes the file whole in its new place, then lets go of the old one. A file that is not there is an error.</summary>
    static void Move(string from, string to)
    {
        var bytes = DataFolder.Read(from) ?? throw new FileNotFoundException($"\"{from}\" is not there to move.");
        DataFolder.Write(to, bytes);
        DataFolder.Delete(from);
    }
}
