using System.Numerics;

namespace Chimetown.Game.ModelEditor;

/// <summary>
/// The numbers of the two editors (models and pixel textures) and of the client that shares what they make, in one place. The
/// folders are paths in the game's data folder (<see cref="DataFolder"/> reads them as they stand), so a file name is appended
/// directly: <c>MODEL_LOCAL_PATH + "a" + JSON</c>.
/// </summary>
public static class GameDefine
{
    /// <summary>The data folder as the file calls take it: every path there is already relative to it.</summary>
    static readonly string persistentDataPath = "";

    public static readonly (int x, int y) TEXTURE_SIZE = (32, 32);
    public static readonly (int x, int y) TEXTURE_SIZE_LARGE = (128, 128);
    public const int STANDARD_WIDTH = 1920;
    public const int STANDARD_HEIGHT = 1080;
    public const float CLICK_LENGTH = 15;
    public const float DOUBLE_CLICK_TIME = .3f;

    public static readonly string TEXTURE_SAVE_PATH = persistentDataPath + "/EditorTexture/";
    public static readonly string TEXTURE_SAVE_PATH_LARGE = persistentDataPath + "/EditorTexture/Large/";
    public static readonly string TEXTURE_DOWNLOAD_PATH = persistentDataPath + "/TextureDownload/Normal/";
    public static readonly string TEXTURE_DOWNLOAD_PATH_LARGE = persistentDataPath + "/TextureDownload/Large/";
    public static readonly string MODEL_LOCAL_PATH = persistentDataPath + "/EditorModelLocal/";
    public static readonly string MODEL_DOWNLOAD_PATH = persistentDataPath + "/EditorModelDownLoad/";

    public const char NAME_CONNECTER = '$';
    public const string JSON = ".json";
    public const string PNG = ".png";
    public const int INVALID_ID = 0;

    public const string EDITOR_SYSTEM_MODEL_PATH = "NewResources/EditorModel/Model/";
    public const string LAYPUT_PATH = "NewResources/EditorModel/UIPrefab/Layout/";
    public const string BUTTON_GROUP_PATH = "NewResources/EditorModel/UIPrefab/ButtonGroup/";
    public const string WINDOW_PATH = "NewResources/EditorModel/UIPrefab/Window/";
    public static readonly Vector3 AXIS_SCALE = new(.1f, .1f, .1f);
    public const int EDITOR_AXIS_LAYER = 6;

    /// <summary>The model editor's shapes, grid and backdrop: a layer nothing in the world uses, which only the editor's camera draws.</summary>
    public const int EDITOR_MODEL_LAYER = 29;
    public const int GRID_SIZE = 1;
    public const int GRID_WIDTH = 500;
    public const float CAMERA_MAX_XZ = 100;
    public const float CAMERA_MIN_XZ = -100;

    public const string EDITOR_TEXTURE_MODEL_LAYER = "FarClipHomeDestroy";
    public const string EDITOR_TEXTURE_MODEL_MATERIAL_PATH = "NewResources/Material/scale4x";

    /// <summary>The user-content server: the hosted one on this machine unless a setting names another.</summary>
    public static string URL => Sharing.ShareConfig.ContentHost;
    public const string TOKEN_NAME = "Authorization";
    public const string HTTP_CONTENT_TYPE = "application/json";
    public static string URL_MODEL_UPLOAD => URL + "/vorane-upload/upload/uploadPrefab";
    public static string URL_MODEL_PUBLISH => URL + "/vorane-lobby/lobby/prefab/publish";
    public static string URL_MODEL_COLLECT => URL + "/vorane-lobby/lobby/prefab/collect";
    public static string URL_MODEL_LIKE => URL + "/vorane-lobby/lobby/prefab/like";
    public static string URL_MODEL_GET_PUBLISH_DATA => URL + "/vorane-lobby/lobby/prefab/publishSearch";
    public static string URL_MODEL_GET_UPLOAD_DATA => URL + "/vorane-lobby/lobby/prefab/userSearch";
    public static string URL_MODEL_GET_COLLECT_LIST => URL + "/vorane-lobby/lobby/prefab/getCollectList";
    public static string URL_MODEL_GET_LIKE_LIST => URL + "/vorane-lobby/lobby/prefab/getLikeList";

    static readonly string[] shapes =
        ["Cube", "Cone", "Cylinder", "Sphere", "Capsule", "Tetrahedron", "Torus", "Hemisphere", "ChamferBox", "TrianglePlane", "SquarePlane", "CircularPlane"];

    /// <summary>The twelve shapes' models, in button order; <see cref="EDITOR_MODEL_TYPE.NONE"/> has the empty text.</summary>
    public static readonly IReadOnlyDictionary<EDITOR_MODEL_TYPE, string> MODEL_PATH_DIC = Table(EDITOR_SYSTEM_MODEL_PATH, true);

    public static readonly IReadOnlyDictionary<EDITOR_MODEL_TYPE, string> MODEL_ICON_PATH_DIC = Table("NewResources/EditorModel/Icon/", false);

    static readonly (string icon, string material)[] materials =
    [
        ("default", "EditorModelDefault"), ("asphalt", "asphalt"), ("BrickWall08_Bump", "BrickWall08_Bump"), ("Carrera Marble", "Carrera Marble"),
        ("CeramicTileRed02", "CeramicTileRed02"), ("Concrete10", "Concrete10"), ("CottonGray01", "CottonGray01"), ("fire brick", "fire brick"),
        ("Grass Light Green", "Grass Light Green"), ("Groundcover_Sand_Smooth", "Groundcover_Sand_Smooth"), ("redmozaik", "redmozaik"),
        ("sto017_s", "sto017_s"), ("uchikabe", "uchikabe"), ("Vegetation_Blur7", "Vegetation_Blur7"), ("wal031_s", "wal031_s"),
        ("wal055_s", "wal055_s"), ("wall13_c", "wall13_c"), ("woo006_s", "woo006_s"), ("woo015_s", "woo015_s"), ("glass", "glass"),
        ("gloss", "gloss"), ("metal", "metal"),
    ];

    /// <summary>Icon texture to material, in the material window's order.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, string>> MODEL_ICON_MATERIAL_PATH_DIC = Materials();

    static IReadOnlyDictionary<EDITOR_MODEL_TYPE, string> Table(string folder, bool withNone)
    {
        var table = new Dictionary<EDITOR_MODEL_TYPE, string>();
        if (withNone) table[EDITOR_MODEL_TYPE.NONE] = "";
        for (var i = 0; i < shapes.Length; i++) table[(EDITOR_MODEL_TYPE)(i + 1)] = folder + shapes[i];
        return table;
    }

    static IReadOnlyList<KeyValuePair<string, string>> Materials()
    {
        var list = new List<KeyValuePair<string, string>>(materials.Length);
        foreach (var (icon, material) in materials)
            list.Add(new("NewResources/EditorModel/MaterialTexture/" + icon, "NewResources/Material/ModelMaterial/" + material));
        return list;
    }

    /// <summary>
    /// A shape's model by the short name a model file stores ("Chamferbox" is the chamfer box too), or the empty text for none.
    /// </summary>
    public static string ModelPathByName(string name)
    {
        for (var i = 0; i < shapes.Length; i++)
            if (string.Equals(shapes[i], name, StringComparison.OrdinalIgnoreCase)) return EDITOR_SYSTEM_MODEL_PATH + shapes[i];
        return "";
    }
}

public enum EDITOR_MODEL_TYPE : byte
{
    NONE, CUBE, CONE, CYLINDER, SPHERE, CAPSULE, TETRAHEDRON, TORUS, HEMISPHERE, CHAMFERBOX, TRIANGLE_PLANE, SQUARE_PLANE, CIRCULAR_PLANE,
}

public enum EDITOR_TYPE : byte { POSITION, NONE, LOCAL_MOVE, ROTATION, SCALE, GLOBAL_MOVE, GLOBAL_ROTATION }

public enum AXIS_TYPE : byte
{
    NONE, POSITION_X, POSITION_Y, POSITION_Z, ROTATION_X, ROTATION_Y, ROTATION_Z, SCALE_X, SCALE_Y, SCALE_Z, SCALE_FREE,
}

public enum TEXTURECELLDATATYPE : byte { NONE, LOCAL, LOCALUPLOAD, COLLECT, WORLD }

public enum COLLECT_TYPE : byte { COLLECT, CANCEL }

public enum LIKE_TYPE : byte { LIKE, CANCEL }

public enum BRUSH_TYPE : byte { NONE, NORMAL, CROSS, CIRCLE, STAR, HEART }

public enum BRUSH_SIZE : byte { NONE, SMALL, MIDDLE, BIG }

public enum EDITOR_MODEL_VIEW_ITEM_TYPE : sbyte { NONE = -1, PUBLISH, PRIVATE }

public enum EDITOR_TEXTURE_EDIT_TYPE : sbyte { NONE, BRUSH, RECTANGLE, FILL, LINE, CIRCLE, MOVEPIXEL }

public enum EDITOR_TEXTURE_SYMMETRY_TYPE : sbyte { NONE, HORZONTICAL, VERTICAL }
