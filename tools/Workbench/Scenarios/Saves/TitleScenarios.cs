/*
 * Plays the title screen, the settings and the in-game menus the way a person would, by clicks and
 * keys, and checks the game's own state after them. A scenario gets a Player, brings up the title
 * or a new world, then alternates input, expectations and pictures, so its steps build on one
 * another and can't be reordered freely. The title settings are tested in two halves:
 * TitleSettings makes the choices and restarts the game, and FindTitleSettings checks that they
 * were kept. WalkOnTheFirstMorning is the shared proof that a new world is playable.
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
        // The scenario has to start with no saved game, or the title would offer to continue.
        player.Expect(!player.CanClick("继续游戏") && player.Sees(SettingManager.EmptySlotText), "there is nothing to continue");
        player.ExpectEqual("track_14s", SoundManager.Instance.bgmSource.Clip?.Name, "the title's music");

        player.Click("新的游戏");
        player.Click("出发");
        // WaitUntil returns how long the wait took, which the next line measures as the length of
        // the fade.
        var fade = player.WaitUntil(() => Scenes.Active.Name == SceneNames.LoadGameLaunch, "the title is left");
        player.Expect(fade is > .4f and < .65f, "the fade takes half a second");
        // Until the loading scene holds a LaunchLoad the pattern is simply false, so the wait goes
        // on.
        player.WaitUntil(() => Scenes.Find<LaunchLoad>() is { slider.Fill: > .5f }, "the loading bar fills");
        player.Shot("loading");
        player.WaitForWorld();
        WalkOnTheFirstMorning(player);
        player.Shot("walking");

        // Only a weak reference is kept: an ordinary one would itself keep the first world alive
        // and fail the check below.
        var firstWorld = Watch(player);
        player.ReturnToTitle();
        player.Shot("title-again");
        // The first world is checked only once a second one is up and played, so whatever still
        // pointed to the current world has had its chance to move on.
        player.StartNewGame();
        WalkOnTheFirstMorning(player);
        GC.Collect();
        player.Expect(!firstWorld.IsAlive, "nothing keeps the first game's world in memory");
    }

    [Scenario("title-settings")]
    static void TitleSettings(Player player)
    {
        player.OpenTitle();
        // The order matters at the end: 1024 comes last, and it is the width FindTitleSettings
        // expects after the restart.
        foreach (var (size, width) in new[] { ("小", 800), ("特大", 1920), ("大", 1280), ("中", 1024) })
        {
            player.Click(size);
            player.ExpectEqual(width, Screen.Requested?.Width, "the width asked for");
        }

        player.Click("设置");
        player.Click("界面");
        foreach (var option in (string[])["地图按钮", "帮助按钮", "半透明按钮"]) player.Click(option);
        player.Click("性能");
        player.Click("节省内存");
        player.Shot("memory");
        // Full textures are chosen first so that the switch is seen in both states. The saving
        // preset must stay the last choice, as the second half looks for it.
        player.Click("不节省");
        player.Expect(TitleManager.Instance!.TextureImageFull.IsOn && !Quality.HalfTextures, "no saving draws full textures, and says so");
        player.Click("节省一点");
        player.Shot("memory-preset");
        player.Expect(!TitleManager.Instance.TextureImageFull.IsOn && Quality.HalfTextures && player.Sees("节省内存时，贴图总是一半尺寸。"),
            "saving memory halves textures, and the switch says so");
        player.Press(Key.Escape);
        player.Shot("performance");
        player.Press(Key.Escape);
        player.Restart(FindTitleSettings);
    }

    /// <summary>
    /// Runs after the restart and relies on the choices TitleSettings left behind, so it is no
    /// scenario of its own. A change to the clicks there needs a matching change here.
    /// </summary>
    static void FindTitleSettings(Player player)
    {
        player.OpenTitle();
        player.Shot("again");
        var (settings, sizes) = (SettingManager.Instance, ResolutionManager.Instance!);
        player.Expect(Screen.Requested?.Width == 1024 && sizes.bMiddle.Color != sizes.bHigh.Color, "the chosen size is set and tinted");
        player.Expect(settings is { MemorySave: true, LoadCar_MinivanPatrol: false, LoadCar_PatoCar: true }, "the memory preset is kept");
        player.Expect(!TitleManager.Instance!.TextureImageFull.IsOn && Quality.HalfTextures, "and so are the halved textures, shown as such");
        player.ExpectEqual(StudentManager.HowMany.Normal, settings.NumberOfStudents, "the number of students");
        player.StartNewGame();
        player.Shot("hud");
        player.Expect(player.World is { Tpad_ButtonRadar.Active: false, Tpad_ButtonHelp.Active: false }, "the two buttons are hidden in the world");
    }

    /// <summary>Works every switch and adjuster of the world's settings there and back, and can still play afterwards.</summary>
    [Scenario("every-setting")]
    static void EverySetting(Player player)
    {
        player.StartNewGame();
        player.Press(Key.Escape);
        player.Click("系统设置");
        foreach (var page in (string[])["画面", "操作", "界面", "角色", "打闹", "性能"])
        {
            player.Click(page);
            player.Shot(page);
            // Grouped toggles are left out, since clicking one twice would not bring back the
            // choice it replaced.
            var controls = UiQuery.Showing<Control>().Where(control => control is Toggle { Group: null } || control.Owner.Name is "Less" or "More");
            // The list is fixed before the first click, because the query is lazy and clicks can
            // change what is showing.
            foreach (var control in controls.Where(control => control.Interactable).ToList())
            {
                // A switch takes two clicks, there and back. Less and More are separate controls,
                // so one click on each makes a step and its return.
                for (var clicks = control is Toggle ? 2 : 1; clicks > 0; clicks--)
                {
                    player.Expect(UiQuery.TryReach(control.Owner, out var point), $"{control} is in reach");
                    player.ClickAt(point);
                }
            }
        }

        player.Click("继续游戏");
        player.Shot("after");
        // A setting that had not come back could show here as fog or a clock at another speed.
        player.Expect(Clock.Scale == 1 && !Atmosphere.Fog, "it is still a clear morning");

        player.Press(Key.Escape);
        player.Click("系统设置");
        player.Click("界面");
        // Comes last, on its own, because it takes away the interface that the steps before it
        // work with.
        player.Click("隐藏全部界面");
        player.Click("继续游戏");
        player.Shot("bare");
        player.Press(Key.Escape);
        player.Expect(player.CanClick("系统设置"), "with the HUD hidden there is still a way back to the settings");
    }

    [Scenario("menus")]
    static void Menus(Player player)
    {
        player.StartNewGame();
        player.Press(Key.H);
        player.WaitToSee("四处走走");
        // Left on the page that help opens with has to wrap round to another one.
        player.Press(Key.Left);
        player.Expect(Clock.Scale == 0 && player.Sees("小镇的一天"), "help pauses the game, and its pages wrap");
        player.Shot("help");
        player.Press(Key.Escape);
        player.Expect(Clock.Scale == 1, "closing help resumes the game");

        player.Press(Key.M);
        player.WaitToSee("附近的地图");
        // The height is relative to the player: standing at 0.1, the camera must be at 100.1, give
        // or take a centimetre.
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
    /// Call it as soon as a new world opens: GameTime counts seconds from midnight, and the window
    /// runs only from 26500 (07:21:40) to 26530 (07:22:10). The clock and the save button are
    /// checked before the walk, which uses up time.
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
