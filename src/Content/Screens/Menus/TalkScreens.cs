/*
 * Builds two modal screens, the talk menu and the list of friends to call, and adds both to the
 * scene. Menu walks the Commands table, binds each button to one shared press handler with the
 * command's number, and gives TalkManager the buttons it has fields for. Phone makes two tabs and
 * one hidden row that serves as a pattern for the names, and gives them to
 * CanvasCallFriendManager. The previews run the same builders and then put in sample text.
 */
using Command = Chimetown.Game.Talk.TalkManager.Command;
using CallCharaType = Chimetown.Game.Talk.CanvasCallFriendManager.CallCharaType;

namespace Chimetown.Content.Screens;

/// <summary>The talk menu that opens on a partner, and the phone's list of friends to call.</summary>
public static class TalkScreens
{
    const float MenuWidth = 540, MenuEdge = 16, CommandHeight = 64, PhoneWidth = 560, TallestList = 360;

    /// <summary>
    /// The order here is the order in which Menu adds the buttons to its three-column grid. Other
    /// and Getoff have no text because theirs is set later through TalkManager.
    /// </summary>
    static readonly (Command Command, string Text, Sprite Icon)[] Commands =
    [
        (Command.Hello, "打招呼", Icons.Smile), (Command.Talk, "聊天", Icons.Chat), (Command.Give, "送礼物", Icons.Gift),
        (Command.Comeon, "跟我来", Icons.Run), (Command.Wait, "在这等我", Icons.Pin), (Command.Apologize, "道歉", Icons.Drop),
        (Command.HoldHands, "牵手", Icons.Hand), (Command.Hug, "拥抱", Icons.People), (Command.Kiss, "亲亲脸颊", Icons.Heart),
        (Command.Carry, "抱起来", Icons.Person), (Command.Status, "状态", Icons.Info), (Command.Byebye, "再见", Icons.Exit),
        (Command.ChangeCloth, "换衣服", Icons.Shirt), (Command.CharaEdit, "编辑", Icons.Pencil), (Command.Other, "", Icons.Star),
        (Command.Getoff, "", Icons.Down),
    ];

    public static void Add(Scene scene, SystemManager world)
    {
        // The field is assigned before scene.Add runs, so anything that adding the menu sets off
        // already finds m_CanvasTalk filled.
        scene.Add(world.m_CanvasTalk = Menu());
        scene.Add(Phone());
    }

    [Preview]
    public static SceneObject MenuPreview()
    {
        var menu = Menu().Require<TalkManager>();
        menu.TitleTxt!.Text = "小春";
        menu.SetOther("治疗 ￥3000");
        menu.HideGetoff();
        return menu.Owner;
    }

    [Preview]
    public static SceneObject PhonePreview()
    {
        var phone = Phone();
        var list = phone.Require<CanvasCallFriendManager>();
        foreach (var name in new[] { "小春", "阿树", "美咲" })
        {
            // The copy goes under the pattern's own parent, so it lands in the same scrolled list.
            // It is still hidden when its label is looked up, hence includeInactive; the
            // assignment then sets the text first and shows the row second.
            var button = list.CallButtonBase!.Copy(list.CallButtonBase.Transform.Parent);
            (button.GetInChildren<Label>(includeInactive: true)!.Text, button.Active) = (name, true);
        }
        list.callText!.Text = "「等我一下，马上到。」";
        phone.Active = true;
        return phone;
    }

    static SceneObject Menu()
    {
        var screen = Kit.Screen("CanvasTalk", ScreenOrder.Dialog).Modal();
        var window = screen.Window("", Icons.Chat, MenuWidth, close: CharacterScreens.Dismiss);

        // At the side, so that the partner in the middle of the view stays in sight while the player chooses.
        window.Frame.At(Anchor.Right, -MenuEdge);
        var menu = screen.Owner.Add(new TalkManager { TitleTxt = window.Title.Verbatim() });
        var grid = window.Grid(3, CommandHeight, Theme.Gap);
        foreach (var (command, text, icon) in Commands)
        {
            var button = grid.Button(text, Handlers.Bind(ButtonSentakuSi.OnSentakuPress, (int)command), icon).Named($"Talk-{command}");
            // Seven of the sixteen commands hand their button to TalkManager. The others, such as
            // Hello and Give, match no case and can't be reached through it. Other and Getoff pass
            // their caption too, since it starts empty.
            switch (command)
            {
                case Command.Other: (menu.OtherButton, menu.OtherText) = (button.Owner, button.Caption().Verbatim()); break;
                case Command.Getoff: (menu.GetoffButton, menu.GetoffText) = (button.Owner, button.Caption().Verbatim()); break;
                case Command.Byebye: menu.ByebyeButton = button.Owner; break;
                case Command.ChangeCloth: menu.ChangeClothButton = button.Owner; break;
                case Command.CharaEdit: menu.CharaEditButton = button.Owner; break;
                case Command.Kiss: menu.KissButton = button.Owner; break;
                case Command.Hug: menu.HugButton = button.Owner; break;
            }
        }
        return screen.Owner;
    }

    static SceneObject Phone()
    {
        var screen = Kit.Screen("CanvasCallFriend", ScreenOrder.Dialog).Modal();
        var window = screen.Window("呼叫朋友", Icons.Chat, PhoneWidth, close: screen.Hider());
        var phone = new CanvasCallFriendManager();
        var tabs = window.Tabs();
        phone.toggles =
        [
            tabs.Tab("跟随的人", (Action<bool>?)null, Icons.Run).Sets(setting => setting.ChangeCallCharaType, num: (int)CallCharaType.Followers),
            tabs.Tab("好朋友", (Action<bool>?)null, Icons.Heart).Sets(setting => setting.ChangeCallCharaType, num: (int)CallCharaType.Friends),
        ];
        // Index 1 is the friends tab, by the order of the array above, so swapping the tabs would
        // also change which one starts chosen.
        phone.toggles[1].SetSilently(true);

        var rows = window.Scroll().Padded((Kit.ScrollBarRoom, 2, 0, 2));
        // The list grows with its rows up to this height, then scrolls: 360 holds at most six rows
        // of 60.
        rows.View().FitsHeightUpTo = TallestList;
        var template = rows.ListItem(null, 60, "CallButtonBase").Does(setting => setting.CallFriend);
        template.Medal(Icons.Person, Theme.Accent, 40);
        template.Text("").Bold().Verbatim().Grow();
        template.Icon(Icons.Bell, 26).Colored(Theme.Accent);
        phone.CallButtonBase = template.Hidden().Owner;
        phone.emptyText = window.Text("").Verbatim().Centred().Hidden();

        phone.hintText = window.Note("点一下名字，对方就会赶过来。").Centred();
        phone.callText = window.Text("").Bold().Verbatim().Centred();
        // The manager joins the screen only when its tabs, row pattern and labels are all set, so
        // nothing it does on being added meets an empty field.
        screen.Owner.Add(phone);
        return screen.Owner;
    }
}
