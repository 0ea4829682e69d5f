/*
 * Carries out answers that start a download or act on a layout of props. OnUpdate calls
 * AnswerDownloadOrLayout last; it handles the asset and song dialogs itself and leaves the rest to
 * AnswerLayout, which needs a CanvasCharaEditManager. A pair of kind and answer without a case
 * does nothing.
 */
namespace Chimetown.Game.Talk;

// The answers about saved and shared layouts of props, and about downloads.
public sealed partial class SentakuManager
{
    void AnswerDownloadOrLayout(int answer)
    {
        // Answers count from 1 and songs from 0, so answer 3 starts song 2 and answer 0 starts
        // none.
        if (sentaku == Sentaku.DownloadAsset && answer == 1) Switch<DownloadAssetTrigger>()?.StartDownload();
        else if (sentaku == Sentaku.SongSelect && answer > 0) Songs()?.StartDownload(World.m_CharaNum, answer - 1);
        else if (CanvasCharaEditManager.Instance is { } editor) AnswerLayout(editor, answer);
    }

    static SongDLTrigger? Songs() => World.VehicleTrigger.OrNull()?.Get<SongDLTrigger>() ?? Switch<SongDLTrigger>();

    void AnswerLayout(CanvasCharaEditManager editor, int answer)
    {
        switch (sentaku, answer)
        {
            case (Sentaku.CharaEditPropsAllReset, 1): editor.DestroyItemProps(true, true, false); break;
            case (Sentaku.CharaEditPropsSave, 1): SaveLayout(editor); break;
            case (Sentaku.CharaEditPropsLoad, 1 or 2): editor.ItemPropsSaveLoad(false, ResetAll: answer == 1); break;
            case (Sentaku.CharaEditDeleteMyProps, 1): Run(editor.SharePropsDeleteMyProps()); break;
            case (Sentaku.PropsDownloadCheck, 1): DownloadLayout(editor); break;
            case (Sentaku.CharaEditDeleteBookmark, 1): editor.SharePropsDeleteBookmark(); break;
        }
    }

    static void SaveLayout(CanvasCharaEditManager editor)
    {
        ButtonSetting.PlayButtonSoundEnter();
        editor.ItemPropsSaveLoad(true, true);
    }

    /// <summary>The title is the layout's id, name and author. The name comes from a stranger and may hold line breaks of its own.</summary>
    static void DownloadLayout(CanvasCharaEditManager editor)
    {
        var lines = World.m_CanvasCommand!.Require<SentakusiCommandManager>().GetTitle().Split('\n');
        if (lines is [var first, _, .., var author] && long.TryParse(first, out var id)) editor.ItemPropsDownloadStart(id, "", author);
    }
}
