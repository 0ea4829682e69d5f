using Chimetown.Content;

namespace Chimetown.Workbench;

// The road from the start of the program to the town.
sealed partial class Player
{
    public bool IsOnTitle => TitleManager.Instance is not null && !FadeManager.Instance.isFading;

    /// <summary>Starts the game as the program does, unless it is running, and waits for the title.</summary>
    public void OpenTitle()
    {
        if (SoundManager.Current is null) GameContent.Start();
        WaitUntil(() => IsOnTitle, "the title shows");
        Frames(5);
    }

    public void StartNewGame() => SetOffBy("新的游戏");

    public void ContinueGame() => SetOffBy("继续游戏");

    /// <summary>Saves to a slot with the HUD's button.</summary>
    public void SaveGame(int slot = 0)
    {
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
        WaitUntil(() => !FadeManager.Instance.isFading, "the fade is over");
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
