/*
 * Enters the world as one player and takes three pictures of the HUD: with messages, with passing
 * buttons and with the car controls. All three share one SystemManager, and each step sets its
 * state on top of what the last one left, so their order matters. Frames and Wait let the world
 * run between a change of state and the picture of it.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>The HUD over the running world, in the states that play seldom shows all at once.</summary>
static class HudSheet
{
    [Sheet("screens")]
    static void Make(Studio studio)
    {
        using var sheet = studio.Sheet("hud", 1280, 720);
        Player player = new(new("hud"));
        player.EnterWorld();
        player.PlaceAt(Landmarks.ShoppingStreet);
        var world = player.World;

        ShowMessages(world);
        player.Frames(20);
        sheet.Snap("messages");

        player.Wait(12);
        world.Tpad_LookJoySickONOFF(true);
        Show([world.Tpad_ButtonBuy, world.Tpad_ButtonPut, world.Tpad_Boost, world.Tpad_CarryChanges[0], world.Tpad_ChangePose]);
        Show([world.Tpad_PoseMode, world.SitTextIndicator, world.m_CanvasScore, .. world.Tpad_ChangeSizes]);
        world.JimakuNewText("接下来是今天的最后一个节目，请大家掌声欢迎！", 1);
        player.Frames(2);
        sheet.Snap("passing buttons");

        player.Wait(2);
        ShowCarControls(world);
        player.Frames(2);
        sheet.Snap("driving");
    }

    static void ShowMessages(SystemManager world)
    {
        var boy = world.ChangeCharacter[BodyKind.Boy];
        // A point in the player's own space, .7 to the side and 1.3 ahead.
        var at = world.m_Charactertransform.ToWorldPoint(new(.7f, 0, 1.3f));
        // Flattening the difference keeps the boy upright while he looks towards cPos.
        boy.Require<CharacterMotor>().Place(at, Quaternion.Look((world.cPos - at).Flat));
        world.ChatNewText(boy, "早上好！今天的天气真不错，放学以后一起去吃章鱼烧吧？", .3f, 10, 5);
        world.MoneyAddPay(1200, true, world.m_Character);
        world.MoneyAddPay(-300, true, world.m_Character);
        world.ShowEventNotice($"{Localize.FindEvent("国語の授業")}\n8:40-9:30");
        world.ItemGetMessageShow("获得了饭团");
        world.FailedMes();
        (world.Action_SwitchSelectON, world.actionSwitchType) = (true, SystemManager.ActionSwitchType.CurtainOpen);
        // Delayed, so that the curtain prompt is still up for the first picture.
        world.After(5, world.ActionCancel);
    }

    static void ShowCarControls(SystemManager world)
    {
        world.Tpad_LookJoySickONOFF(false);
        world.Tpad_ChangeButtonVisible_Car();
        world.ShowCarSpeed(true);
        Show([world.Tpad_MoveJoyStick, world.Tpad_ButtonHeliGasPedal, world.Tpad_ButtonHeliBrakePedal, world.Tpad_HeliLight], false);
        // Takes back buttons that the picture before had switched on; parts not named here keep
        // their state.
        Show([world.Tpad_ButtonBuy, world.Tpad_ButtonPut, world.Tpad_CarryChanges[0], world.Tpad_ChangePose, world.SitTextIndicator], false);
        Show([world.Tpad_WheelControll, world.Tpad_ButtonGasPedal, world.Tpad_ButtonBrakePedal, world.Tpad_ButtonSiren, world.Tpad_CarLight]);
        Show([world.Tpad_Door1, world.Tpad_Door2, world.Tpad_Roof, world.Tpad_Window]);
    }

    static void Show(SceneObject[] parts, bool show = true) => Array.ForEach(parts, part => part.Active = show);
}
