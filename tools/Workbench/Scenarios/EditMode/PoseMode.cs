/*
 * Plays one continuous session in which each stage starts from what the one before it left. Pose
 * picks the motion that Freeze later steps on from, Freeze leaves the world frozen for
 * ResetWhileFrozen, and that closes the overlay, so CameraPart and HideAndClose both open it anew.
 * Changing the order of the calls in Play therefore breaks the stages after it. The checks read
 * the overlay, the character's components and Clock.Scale rather than the buttons that were
 * clicked.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>Opening the edit overlay from the menu, posing in it, freezing time, the camera and its filters, and hiding, reopening and closing it.</summary>
static partial class PoseMode
{
    /// <summary>
    /// ChosenPose is both the number of clicks on the next button and the index into PoseAnimeTalk,
    /// which agree because the category opens at pose 0. The label "聊天 3" is spelled out in Pose
    /// and has to change with it.
    /// </summary>
    const int TalkCategory = 1, ChosenPose = 3;

    [Scenario("pose-mode")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.PlaceAt(Landmarks.BuildingGround.Position, 180);
        player.Press(Key.Escape);
        player.Click("编辑角色");
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens");
        var overlay = CanvasCharaEditManager.Instance!;
        player.Expect(player.IsPlaying && overlay.EditChara == player.World.m_Character, "the overlay edits the player, and the world goes on");
        player.Shot("appearance-tab");

        Pose(player, overlay);
        Speed(player);
        Freeze(player, overlay);
        ResetWhileFrozen(player);
        CameraPart(player);
        HideAndClose(player);
    }

    static void Pose(Player player, CanvasCharaEditManager overlay)
    {
        player.Click("动作");
        player.WaitToSee("动作分类");
        player.Click("聊天");
        for (var i = 0; i < ChosenPose; i++) player.Click("下一个");
        player.Frames(2);
        var pose = PoseNameManager.PoseAnimeTalk[ChosenPose];
        player.ExpectEqual((TalkCategory, ChosenPose), (overlay.CateNum, overlay.AnimeNum), "the third step of the talk category");
        player.Expect(player.Sees("聊天 3") && player.Sees(PoseNameManager.DisplayName(pose)), "the label gives the category, the number and the motion's title");
        // The label alone would not show that the character moves, so the state name is read from
        // the component that plays the gesture.
        var gesture = player.World.m_Character.Require<GenericAnime>();
        player.Expect(gesture.IsActive && gesture.m_UpperBodyStateName == pose && gesture.m_BaseStateName == "", "a talking pose plays on the upper body only");
        player.Shot("talk-pose-3");
    }

    static void Speed(Player player)
    {
        // Each click adds 0.1: 1 goes to 1.1, 1.2, 1.3, 1.4 and 1.5.
        for (var i = 0; i < 5; i++) player.Click("速度/More");
        var animator = player.World.m_Character.Require<Animator>();
        player.ExpectEqual(1.5f, animator.Speed, "five steps up from 1");
        player.Expect(player.Sees("1.5"), "the speed shows");
    }

    static void Freeze(Player player, CanvasCharaEditManager overlay)
    {
        player.ScrollToAndClick("停住");
        player.Frames(2);
        player.Expect(Clock.Scale == 0 && overlay.IsFrozen, "the world stands still");
        player.ScrollToAndClick("下一个");
        // No frames pass between the click and this check, so it sees time running before the
        // freeze returns.
        player.Expect(Clock.Scale == 1, "a step plays");
        // WaitUntil gives back the seconds it waited, which measure the length of the play. The
        // range of 0.8 to 1.4 leaves room for uneven frames. Time is left frozen on purpose, as
        // the next stage begins from there.
        var played = player.WaitUntil(() => Clock.Scale == 0, "time freezes again", 3);
        player.Expect(played is > .8f and < 1.4f, $"about one second plays ({played:0.00} s)");
        player.Shot("frozen-pose-4");
    }

    // The reset's brief play must not freeze a world whose overlay has gone.
    static void ResetWhileFrozen(Player player)
    {
        player.ScrollToAndClick("恢复站姿");
        player.Expect(Clock.Scale == 1, "the reset pose settles");
        // Escape comes while the reset's play is still under way; closing after it had ended would
        // not test the pending freeze.
        player.Press(Key.Escape);
        player.WaitUntil(() => !CanvasCharaEditManager.isActive, "Escape closes the overlay");
        // Gives a freeze left over from the reset time to strike before the clock is read again.
        player.Wait(1);
        player.Expect(Clock.Scale == 1, "the world runs on after the overlay closed during the reset");
        player.Expect(!player.World.m_CharacterStatus.PoseMode, "the player stands as before");
    }

    static void HideAndClose(Player player)
    {
        player.Press(Key.Escape);
        player.Click("编辑角色");
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens again");
        var stick = player.World.Tpad_MoveJoyStick.Require<Widget>();
        // Despite its name, this is where the stick stands while the overlay is open, moved aside
        // to the right. Its resting place in the corner has a smaller X, which the checks after
        // hiding and closing look for.
        var home = stick.Position;
        player.Frames(2);
        var window = CanvasCharaEditManager.Instance!.MainPanel!.Require<Widget>().ScreenRect;
        player.Expect(stick.ScreenRect.X >= window.X + window.Width, "the walking stick stands clear of the window");
        player.Click("隐藏");
        // Hiding and closing both make the overlay inactive; the HUD's edit button tells them
        // apart, as it stays after hiding and goes after closing.
        player.WaitUntil(() => !CanvasCharaEditManager.isActive && player.World.Tpad_PoseMode.IsLive, "hiding leaves the HUD's edit button");
        player.Expect(stick.Position.X < home.X, "hiding puts the stick back in its corner");
        player.Shot("hidden");
        player.Press(Key.Tab);
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "Tab brings the overlay back");
        player.Expect(stick.Position == home, "reopening moves it aside again");
        player.Press(Key.Escape);
        player.WaitUntil(() => !CanvasCharaEditManager.isActive, "Escape closes the overlay");
        player.Expect(!player.World.Tpad_PoseMode.IsLive, "closing takes the HUD's edit button away too");
        player.Expect(stick.Position.X < home.X, "closing puts the stick back");
    }
}
