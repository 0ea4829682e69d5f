/*
 * Offers a cloud save of the unlocked outfits and hairs, and makes it. Open rebuilds the lists in
 * Customdress and shows a single panel with their counts, which Upload or Close then reports and
 * destroys. Upload first starts a coroutine on DestroyManager, not on the panel that is about to
 * go; at the end of the frame it writes the list and a screenshot and hands both to the platform.
 */
using static Chimetown.Game.Platform.DestroyManager.SendZarnLogKind;

namespace Chimetown.Game.Save;

/// <summary>A button that opens the cloud-save prompt.</summary>
public sealed class ArchiveButtonManager : Component
{
    protected override void OnCreate() => Require<Button>().Clicked = CloudSAVESManager.Open;
}

/// <summary>Says how many unlocked outfits and hairs a cloud save would hold, and offers to make it.</summary>
public sealed class CloudSAVESManager : Component
{
    /// <summary>
    /// Clothes and hairs count together: 30 and 9 make 39 and bring up the question, 40 do not.
    /// Upload works either way.
    /// </summary>
    const int FewestWorthSaving = 40;

    public Label ClothNum = null!, HairNum = null!, MinNum = null!;

    static CloudSAVESManager? Showing { get => field.OrNull(); set; }

    /// <summary>
    /// IndexOf gives -1 for a scene not listed, so adding 1 reports 0 there, and 1, 2 or 3 for the
    /// title, the character maker and the world.
    /// </summary>
    static int SceneSource => Array.IndexOf([SceneNames.Title, SceneNames.CharaMake, SceneNames.World], Scenes.Active.Name) + 1;

    public static void Open()
    {
        ButtonSetting.PlayButtonSound();
        // Must come before the counts are shown, and it also fills the lists that CreateJsonFile
        // writes on upload.
        Customdress.UnlockedCloths();
        if (Showing is not null) return;
        Scenes.Find("CanvasChangeCloth")?.Active = false;
        Showing = Assets.Require<Template>("UI/CloudSAVESPanel").Copy().Require<CloudSAVESManager>();
        Showing.SetNumText(Customdress.UnlockedClothList.Count, Customdress.UnlockedHairList.Count);
    }

    public void SetNumText(int clothes, int hairs)
    {
        (ClothNum.Text, HairNum.Text) = ($"Zarn服装: {clothes} 个", $"Zarn发型: {hairs} 个");
        if (clothes + hairs < FewestWorthSaving) MinNum.Text = "目前服饰可储存数量小于40个确定进行云储存吗？";
    }

    public void Upload()
    {
        // The cover is taken at the end of the frame, when this panel is gone.
        DestroyManager.Instance?.Run(CaptureScreenshotAsync());
        Leave("前往上传");
    }

    public void Close() => Leave("取消");

    protected override void OnStart() => DestroyManager.Send(vo_save_page_show, "云存档界面展示次数", $"source={SceneSource}");

    static IEnumerator<Wait> CaptureScreenshotAsync()
    {
        yield return Wait.EndOfFrame;
        SettingManager.Guarded(() =>
        {
            Customdress.CreateJsonFile();
            var cover = $"screenshot_{Clock.Now:yyyy-MM-dd-HH-mm-ss}.png";
            DataFolder.Write(cover, Pictures.OfScreen().EncodePng());
            Sdks.Platform.SaveToCloud(new(cover, Customdress.filePath, "我是用来游戏扩展的字段"), (saved, message) =>
            {
                Log.Info($"存档保存结果：{saved},{message}");
                // The toast goes through the main-thread queue, so it does not depend on which
                // thread the platform calls back on.
                DestroyManager.Instance?.ExecuteOnMainThread(() => ToastManager.ShowToast(saved ? "已经存好了" : "保存失败，请重试"));
            });
        });
    }

    void Leave(string button)
    {
        DestroyManager.Send(vo_save_page_click, "云存档弹窗界面点击", $"button={button},source={SceneSource}");
        Owner.Destroy();
    }
}
