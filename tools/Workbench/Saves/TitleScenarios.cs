/*
 * Plays the title screen and the in-game menus through a driven Player and checks what every stage
 * leaves behind. NewGame goes from the title through the loading scene into a world, returns,
 * starts a second game and then tests that the first world can be collected. Menus starts one game
 * and goes through help, the radar, two warps and a change of body. The steps depend on their
 * order, because each click needs the screen that the step before it left open.
 */
using System.Runtime.CompilerServices;

namespace Chimetown.Workbench;

static class TitleScenarios
{
    [Scenario("new-game")]
    static void NewGame(Player player)
    {
        player.OpenTitle();
        player.Wait(1);
        player.Shot("title");
        player.Expect(!player.CanClick("继续游戏") && player.Sees("---"), "there is nothing to continue");
        player.ExpectEqual("track_14s", SoundManager.Instance.bgmSource.Clip?.Name, "the title's music");

        player.Click("新的游戏");
        player.Click("出发");
        var fade = player.WaitUntil(() => Scenes.Active.Name == SceneNames.LoadGameLaunch, "the title is left");
        // WaitUntil hands back how long it waited, so the open range from .4 to .65 judges the
        // fade's length and not just its end.
        player.Expect(fade is > .4f and < .65f, "the fade takes half a second");
        player.WaitUntil(() => Scenes.Find<LaunchLoad>() is { slider.Fill: > .5f }, "the loading bar fills");
        player.Shot("loading");
        player.WaitForWorld();
        WalkOnTheFirstMorning(player);
        player.Shot("walking");

        // Only a weak reference is kept here. A plain local holding the world would keep it
        // reachable and make the check after GC.Collect fail.
        var firstWorld = Watch(player);
        player.ReturnToTitle();
        player.Shot("title-again");
        player.StartNewGame();
        WalkOnTheFirstMorning(player);
        GC.Collect();
        player.Expect(!firstWorld.IsAlive, "nothing keeps the first game's world in memory");
    }

    [Scenario("menus")]
    static void Menus(Player player)
    {
        player.StartNewGame();
        player.Press(Key.H);
        player.WaitToSee("四处走走");
        player.Press(Key.Left);
        player.Expect(Clock.Scale == 0 && player.Sees("小镇的一天"), "help pauses the game, and its pages wrap");
        player.Shot("help");
        player.Press(Key.Escape);
        player.Expect(Clock.Scale == 1, "closing help resumes the game");

        player.Press(Key.M);
        player.WaitToSee("附近的地图");
        player.Expect(Clock.Scale == 0 && MathF.Abs(MapCamera.Instance.Transform.Position.Y - player.Position.Y - 100) < .01f, "the radar looks down from 100 m");
        player.Shot("radar");
        player.Click("关闭地图");

        player.Press(Key.Escape);
        player.Frames(10);
        player.Shot("menu");
        player.Click("海滩");
        player.WaitUntil(() => player.Position.Z < -240, "the warp has reached the beach");
        player.Press(Key.Escape);
        player.Click("回家");
        player.WaitUntil(() => Vector3.Distance(player.Position, player.World.WarpPointHome.Position) < 1, "the player is home");

        player.Wait(2);
        player.Press(Key.Escape);
        player.Click("男生");
        player.WaitUntil(() => player.World.m_CharaNum == BodyKind.Boy, "the boy is played");
        player.Wait(2);
        player.Expect(player.IsPlaying, "the menu has closed");
        player.Shot("boy");
    }

    /// <summary>In a method of its own, so that no stack slot of the scenario holds the world.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference Watch(Player player) => new(player.World);

    /// <summary>
    /// Call this straight after a world starts: 26500 seconds is 7 h 21 min 40 s, and the accepted
    /// window is only 30 wide, so any longer wait beforehand fails the first check.
    /// </summary>
    static void WalkOnTheFirstMorning(Player player)
    {
        player.Expect(player.World.day == 0 && player.World.GameTime is >= 26500 and < 26530, "it is 07:21 on the first day");
        player.Expect(!player.CanClick("Button-Save"), "saving is held back for a moment");
        var start = player.Position;
        player.Hold(1, Key.W);
        player.Expect(Vector3.Distance(start, player.Position) > 1, "the keys walk the player");
    }
}
