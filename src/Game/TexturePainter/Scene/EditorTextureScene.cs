namespace Chimetown.Game.TexturePainter;

/// <summary>
/// The texture painter, an additive scene over the world: it pauses the world while it is open, keeps the local texture store,
/// the turning preview of the picture and the question on leaving with changes unsaved. Every part of the painter reaches it here.
/// </summary>
public sealed partial class EditorTextureScene : SingletonComponent<EditorTextureScene>
{
    public const string mEditorTextureSceneName = "EditorTexture";

    public required Transform mModelRoot { get; set; }
    public required EditorTextureLayout mEditorTextureLayout { get; set; }
    public required EditorTexturePixelMove mEditorTexturePixelMove { get; set; }
    public required EditorTextureTips mTip { get; set; }

    public SceneObject? mPreviewModelObject;
    public Texture? mPreviewModelTexture;
    public EditorTextureManager mEditorTextureManager = new();
    public Material? mPreviewModelMaterial;
    public bool mSave;

    /// <summary>The preview's shape, so that a sheet or a scenario can tell which one shows.</summary>
    public EDITOR_MODEL_TYPE PreviewType { get; private set; }

    /// <summary>The 4× picture that the preview wears, remade whenever the painting changes.</summary>
    Texture? previewLarge;
    int previewVersion = -1;
    bool opened, closing;

    protected override void OnCreate()
    {
        base.OnCreate();
        InitIfNeeded();
    }

    protected override void Init()
    {
        mEditorTextureManager = new();
        mEditorTextureManager.loadAllTextureFile();
        SystemManager.Instance.OrNull()?.setEditorSceneActive(false);
        UndoSystem.EditorOpened();
        opened = true;
    }

    protected override void OnStart()
    {
        InitIfNeeded();
        mSave = false;
        StartSharing();
    }

    protected override void OnDestroy()
    {
        if (!opened) return;
        opened = false;
        UndoSystem.EditorClosed();
    }

    /// <summary>Leaves the painter, asking first if the picture has changes that are not saved.</summary>
    public void exit()
    {
        if (mSave) setTip("当前图片未保存，是否退出", closeScene);
        else closeScene();
    }

    public void closeScene()
    {
        if (closing) return;
        closing = true;
        SystemManager.Instance.OrNull()?.setEditorSceneActive(true);
        UndoSystem.EditorClosed();
        opened = false;
        Scenes.Unload(mEditorTextureSceneName);
    }

    public bool getSaveState() => mSave;

    public void setSaveState(bool save) => mSave = save;

    public static bool checkLogin() => !string.IsNullOrEmpty(SettingManager.yuaidhi);

    public void setTip(string text, Action? action) => mTip.setTip(text, action);

    public void setTextureListTip(string text) => setTip(text, null);

    public void closeTipCanvas() => mTip.closeTipCanvas();

    public void openSaveWindow() => mTip.openSaveWindow();

    public void setSaveInputString(string name) => mTip.setSaveInputString(name);

    public void setDrawTexture(Texture texture)
    {
        if (!mEditorTextureLayout.setDrawTexture(texture)) return;
        mSave = true;
    }

    /// <summary>
    /// Saves the picture and its 4× copy under a name. A name the store refuses leaves the picture unsaved and says why on the
    /// name line; the caller keeps the save window open.
    /// </summary>
    public bool createTextureFile(string name)
    {
        if (TextureNames.Problem(name) is { } problem)
        {
            mTip.setNameInputTip(problem);
            return false;
        }

        if (!mEditorTextureManager.createTextureFile(name, mEditorTextureLayout.getDrawTexture()))
        {
            mTip.setNameInputTip("这个名字不能用，请换一个");
            return false;
        }

        setTip("保存成功", null);
        mSave = false;
        return true;
    }

    public Dictionary<string, Texture?[]> getTextureDic() => mEditorTextureManager.getTextureDic();

    public Texture? getTextureNormal(string name) => mEditorTextureManager.getTextureNormal(name);

    public void initPixelModel(Widget rim, Widget drawAreaRect, Vector2 pixelSize, (int x, int y) textureSize) =>
        mEditorTexturePixelMove.init(rim, drawAreaRect, pixelSize, textureSize, mEditorTextureLayout);

    public void showPixelModel() => mEditorTexturePixelMove.show();

    public void hidePixelModel() => mEditorTexturePixelMove.hide();

    public void setRimActive(bool active) => mEditorTexturePixelMove.setRimActive(active);

    public void setCurrentDrawPoint(Cell cell) => mEditorTexturePixelMove.setCurrentPoint(cell);

    public Cell getCurrentPoint() => mEditorTexturePixelMove.getCurrentPoint();

    public void setBucketActive(bool active) => mEditorTexturePixelMove.setBucketActive(active);

    public void setBucketColor(Color colour) => mEditorTexturePixelMove.setBucketColor(colour);
}
