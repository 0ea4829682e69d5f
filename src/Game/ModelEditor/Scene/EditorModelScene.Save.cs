namespace Chimetown.Game.ModelEditor;

/// <summary>Saving the model: its file with a small picture of the screen without the editor's aids, taken at the end of the frame.</summary>
public sealed partial class EditorModelScene
{
    public const int PreviewWidth = 128;

    /// <summary>
    /// Saves the model as it stands now with a preview taken at the end of the frame, and tells the callback the name once both
    /// are written. The file and its preview are written together as one pair, so that a stop between them leaves the old pair
    /// or the new one. False, with nothing written, for a name that cannot be a file's.
    /// </summary>
    public bool saveModelDataToFiles(string name, Action<string>? callBack)
    {
        if (mLayoutEditorModel is null || mEditorModelParser.mPath is not { } folder
            || mEditorModelParser.modelFileBytes(name, mLayoutEditorModel.getSelectModeItemlMap(), mInstantiateRoot!.Transform) is not { } json)
            return false;
        SetAidsShown(false);
        mSave = false;
        Run(CapturePreview(folder, name, json, callBack));
        return true;
    }

    IEnumerator<Wait> CapturePreview(string folder, string name, byte[] json, Action<string>? callBack)
    {
        yield return Wait.EndOfFrame;
        var written = false;
        try
        {
            var preview = ScaleToPreview(Pictures.OfScreen(withUi: false));
            EditorModelParser.WritePair(folder, name, json, preview.EncodePng());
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

        if (written)
        {
            callBack?.Invoke(name);
            yield break;
        }

        // Nothing was written, so the model is still unsaved and leaving must still ask.
        mSave = true;
        mLayoutEditorModel.OrNull()?.getTipWindow()?.showTip("预览图保存失败，请再试一次", true);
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
