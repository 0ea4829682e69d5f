using Chimetown.Content;

namespace Chimetown.Workbench;

// The road from the start of the program to the town.
sealed partial class Player
{
    public bool IsOnTitle => TitleManager.Instance is not null && !FadeManager.Instance.isFading;

    /// <summary>Starts the game as the program does, unless it is running, and waits for the title.</summary>
    public void StartProgram()
    {
        if (SoundManager.Current is null) GameContent.Start();
        WaitUntil(() => IsOnTitle, "the title shows");
        Frames(5);
    }

    /// <summary>Gets to the title, past the agreement and the notice.</summary>
    public void OpenTitle()
    {
        StartProgram();
        if (CanClick("AgreeButton")) Click("AgreeButton");
        Frames(2);
        if (CanClick("Button_Avator")) Click("Button_Avator");
    }

    /// <summary>Sits through the card that stands in for a video.</summary>
    public void WatchVideo()
    {
        WaitUntil(() => SdkPrompt.Showing is VideoCard, "a video starts");
        WaitUntil(() => SdkPrompt.Showing is null, "the video ends");
        Frames(2);
    }

    public void StartNewGame() => SetOffBy("新的游戏");

    public void ContinueGame() => SetOffBy("继续游戏");

    /// <summary>Saves to a slot with the HUD's button.</summary>
    public void SaveGame(int slot = 0)
    {
        WaitUntil(() => World.Tpad_ButtonSave.Active, "saving is offered");
        Press(Key.F5);
        Click($"存档 {slot}");
        Click("保存");
        WaitToSee(Localize.FindKey("セーブ完了"));
    }

    public void ReturnToTitle()
    {
        Press(Key.Escape);
        Click("返回标题");
        Click("回到标题");
        OpenTitle();
    }

    public void WaitForWorld()
    {
        WaitUntil(() => Scenes.Active.Name == SceneNames.World, "the world has loaded", 60);
        WaitUntil(() => !FadeManager.Instance.isFading && SdkPrompt.Showing is null, "the fade and any video are over");
        Frames(5);
    }

    void SetOffBy(string button)
    {
        OpenTitle();
        Click(button);
        Click("出发");
        WaitForWorld();
    }
}
