namespace Chimetown.Game.ModelEditor;

/// <summary>Saving the model: its file, then at the end of the frame a small picture of the screen without the editor's aids.</summary>
public sealed partial class EditorModelScene
{
    public const int PreviewWidth = 128;

    /// <summary>
    /// Writes the model file and its preview together at the end of the frame, so that a save cut off at any moment leaves the
    /// old pair or the new one, and tells the callback the name once both are written. False, with nothing written, for a name
    /// that cannot be a file's.
    /// </summary>
    public bool saveModelDataToFiles(string name, Action<string>? callBack)
    {
        if (mLayoutEditorModel is null || mEditorModelParser.ModelBytes(name, mLayoutEditorModel.getSelectModeItemlMap(), mInstantiateRoot!.Transform)
            is not { } model) return false;
        SetAidsShown(false);
        mSave = false;
        Run(CapturePreview(name, model, callBack));
        return true;
    }

    IEnumerator<Wait> CapturePreview(string name, byte[] model, Action<string>? callBack)
    {
        yield return Wait.EndOfFrame;
        var written = false;
        try
        {
            var preview = ScaleToPreview(Pictures.OfScreen(withUi: false));
            FilesTogether.Write([(mEditorModelParser.ModelFile(name), model), (GameDefine.MODEL_LOCAL_PATH + name + GameDefine.PNG, preview.EncodePng())]);
            written = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"模型保存失败: {error.Message}");
        }
        finally
        {
            // Whatever became of the picture, the editor's aids come back.
            SetAidsShown(true);
        }

        if (written) callBack?.Invoke(name);
        else mLayoutEditorModel.OrNull()?.getTipWindow()?.showTip("模型没能保存，请再试一次", true);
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
