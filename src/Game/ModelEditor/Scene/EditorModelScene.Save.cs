namespace Chimetown.Game.ModelEditor;

/// <summary>Saving the model: its file, then at the end of the frame a small picture of the screen without the editor's aids.</summary>
public sealed partial class EditorModelScene
{
    public const int PreviewWidth = 128;

    /// <summary>
    /// Writes the model file and then its preview, and tells the callback the name once both are written. False, with nothing
    /// written, for a name that cannot be a file's.
    /// </summary>
    public bool saveModelDataToFiles(string name, Action<string>? callBack)
    {
        if (mLayoutEditorModel is null || !mEditorModelParser.saveEditorModel(name, mLayoutEditorModel.getSelectModeItemlMap(), mInstantiateRoot!.Transform))
            return false;
        SetAidsShown(false);
        mSave = false;
        Run(CapturePreview(name, callBack));
        return true;
    }

    IEnumerator<Wait> CapturePreview(string name, Action<string>? callBack)
    {
        yield return Wait.EndOfFrame;
        var written = false;
        try
        {
            var preview = ScaleToPreview(Pictures.OfScreen(withUi: false));
            DataFolder.Write(GameDefine.MODEL_LOCAL_PATH + name + GameDefine.PNG, preview.EncodePng());
            written = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"模型预览图保存失败: {error.Message}");
        }
        finally
        {
            // Whatever became of the picture, the editor's aids come back.
            SetAidsShown(true);
        }

        if (written) callBack?.Invoke(name);
        else mLayoutEditorModel.OrNull()?.getTipWindow()?.showTip("预览图保存失败，请再试一次", true);
    }

    /// <summary>Hides or shows what the preview must not show: the interface, the gizmo, the grid and the selection's outline.</summary>
    void SetAidsShown(bool shown)
    {
        mBuildSystemCanvas?.Owner.Active = shown;
        EditorSystem.Instance.setAxisShown(shown);
        EditorSystem.Instance.setEditorGridActive(shown);
        SetSelectionOutlined(shown);
    }

    /// <summary>
    /// The screen shrunk to 128 pixels wide, its height in proportion, each pixel the nearest of the screen's: a 1920 × 1080
    /// screen gives 128 × 72.
    /// </summary>
    public static Texture ScaleToPreview(Texture screen)
    {
        var (width, height) = (screen.Width, screen.Height);
        var previewHeight = Math.Max(1, (int)((float)height / width * PreviewWidth));
        Texture preview = new(PreviewWidth, previewHeight) { Smooth = false };
        for (var row = 0; row < previewHeight; row++)
        {
            var from = (int)((float)row / previewHeight * height);
            for (var column = 0; column < PreviewWidth; column++) preview[column, row] = screen[(int)((float)column / PreviewWidth * width), from];
        }

        preview.Apply();
        return preview;
    }
}
