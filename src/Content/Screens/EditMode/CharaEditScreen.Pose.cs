/*
 * Builds the pose panel: the pose categories, the current pose with its speed and freeze switch,
 * the friends around the character, and the cheek-kiss distance. Pose calls the section builders
 * in turn; CurrentPose and Group leave their labels and toggle in a shared PoseRefs, and Pose then
 * copies these into CharaEditPanels. Buttons are wired through lambdas that pick a ButtonSetting
 * method, with its argument beside it or bound into it. The martial-arts badge stands apart from
 * the page: RegisterPose registers it as a template of its own.
 */
namespace Chimetown.Content.Screens;

// The pose panel: categories, the pose with its steps and speed, freezing, and the group of liked people round the edited character.
public static partial class CharaEditScreen
{
    /// <summary>The badge of the martial-arts poses.</summary>
    public const string MartialBadgePath = "UI/TaoYuan";

    /// <summary>
    /// Build calls this partial method, and the language drops such a call when there is no body,
    /// so removing it would leave an empty page without a compile error. The copying into panels
    /// must come after CurrentPose and Group, which fill the references.
    /// </summary>
    static partial void Pose(Widget page, CharaEditPanels panels)
    {
        var overlay = new PoseRefs();
        Categories(page);
        CurrentPose(page, overlay);
        Group(page, overlay);

        page.Section("其他");
        var kiss = page.Adjuster("亲脸颊的距离", "0", b => b.SetKissDistance, false, true);
        panels.KissDistanceText = kiss;
        (panels.PoseTitleText, panels.PoseNameText, panels.AnimeSpeedText) = (overlay.Title, overlay.Name, overlay.Speed);
        (panels.PoseLoverDistanceText, panels.PoseLoverDistanceText2) = (overlay.Distance, overlay.Distance2);
        panels.FreezeToggles.Add(overlay.Freeze);
    }

    public static void RegisterPose() => Assets.RegisterTemplate(MartialBadgePath, MartialBadge);

    static SceneObject MartialBadge()
    {
        var root = new SceneObject("TaoYuan").Add(new Widget());
        root.Badge("武术");
        return root.Owner;
    }

    /// <summary>
    /// The null! only quiets the compiler. Title, Name, Speed and Freeze are null until CurrentPose
    /// has run, Distance and Distance2 until Group has.
    /// </summary>
    sealed class PoseRefs
    {
        public Label Title = null!, Name = null!, Speed = null!, Distance = null!, Distance2 = null!;
        public Toggle Freeze = null!;
    }

    static void Categories(Widget page)
    {
        page.Section("动作分类");
        // Nested so that the special category's button has the path that the overlay looks for.
        var grid = page.Box("Panel Category").AsColumn(0).Box("Scroll View").AsColumn(0).Box("Viewport").AsColumn(0)
            .Box("Content").AsGrid(3, 46, 6);
        // The index is also the number given to ChangePoseCategory, so the order of
        // PoseCategoryNames decides what a button selects: the first name sends 0.
        for (var category = 0; category < CanvasCharaEditManager.PoseCategoryNames.Length; category++)
        {
            var name = CanvasCharaEditManager.PoseCategoryNames[category];
            var button = grid.Button(name, null).Does(b => b.ChangePoseCategory, category).Padded((4, 0, 4, Theme.Lip));
            // The ninth name gets a working button like the rest, but hidden and under a fixed
            // object name, since its path must not depend on the caption.
            if (category == 8) button.Named("Zarnzizhi").Hidden();
        }
    }

    static void CurrentPose(Widget page, PoseRefs refs)
    {
        page.Section("动作");
        var card = page.Card("PoseCard");
        refs.Title = card.Note("还没选动作").OneLine().Named("PoseTitle");
        var stepper = card.Row(6, "PoseStepper");
        // Both arrows share one handler; false goes with the left arrow and true with the right.
        stepper.IconButton("上一个", Icons.Left, null, 44).Does(b => b.SetPoseAnime, false);
        refs.Name = stepper.Text("点分类开始").Bold().OneLine().Centred().Sized(120, 44).Grow().Named("mtext");
        stepper.IconButton("下一个", Icons.Right, null, 44).Does(b => b.SetPoseAnime, true);

        refs.Speed = card.Adjuster("速度", "1.0", b => b.SetAnimeSpeed, false, true);
        var row = card.Grid(2, 46, 6);
        row.Button("速度复原", null, Icons.Refresh).Does(b => b.ResetAnimeSpeed).Padded((4, 0, 4, Theme.Lip));
        row.Button("恢复站姿", null, Icons.Person).Does(b => b.ResetPose).Padded((4, 0, 4, Theme.Lip));
        refs.Freeze = card.Switch("停住", null).Sets(t => t.FreezeTime);
        card.Note("停住时，每换一个动作都会走一秒再停下。");
    }

    static void Group(Widget page, PoseRefs refs)
    {
        page.Section("身边的朋友");
        var who = page.Row(6, "GroupReach");
        who.Note("对你有好感的人，范围").OneLine();
        // This badge and the adjuster below start with the same text and are separate labels, so a
        // new starting range has to be written in both.
        refs.Distance2 = who.Badge("10 米");
        refs.Distance = page.Adjuster("范围", "10 米", b => b.SetDistancePoseModeSamePoseLover, false, true);
        page.Option("跟着我换动作", t => t.SyncPoseNPC);

        Pairs(page, ("一起摆", b => b.SamePoseLover), ("解散", b => b.SamePoseReset));
        // Pairs takes handlers without arguments, so Bind fixes the bool here. SamePoseLover and
        // SamePoseReset need none and are passed as they are.
        Pairs(page, ("同样表情", b => Handlers.Bind(b.SetSameFaceFriends, true)), ("各自表情", b => Handlers.Bind(b.SetSameFaceFriends, false)));

        page.Note("朝向");
        var turn = page.Grid(3, 46, 6);
        foreach (var (name, kind) in new[] { ("面向我", 0), ("和我同向", 1), ("面向镜头", 2) })
            turn.Button(name, null).Does(b => b.SetSameDirectionFriends, kind).Padded((4, 0, 4, Theme.Lip));

        page.Note("目光");
        var gaze = page.Grid(2, 46, 6);
        gaze.Button("看着我", null).Does(b => b.SetLookAtMe, true).Padded((4, 0, 4, Theme.Lip));
        gaze.Button("转身看我", null).Does(b => b.SetLookAtMeSuper, true).Padded((4, 0, 4, Theme.Lip));
        gaze.Button("看镜头", null).Does(b => b.SetLookAtCamera, true).Padded((4, 0, 4, Theme.Lip));
        gaze.Button("不看了", null).Does(b => b.SetLookAtMe, false).Padded((4, 0, 4, Theme.Lip));

        // The order is reversed from the other bound pairs: the first button sends false and the
        // second true.
        Pairs(page, ("站着别动", b => Handlers.Bind(b.SetAI_ONOFF_Mob, false)), ("自由活动", b => Handlers.Bind(b.SetAI_ONOFF_Mob, true)));
        Pairs(page, ("跟我走", b => Handlers.Bind(b.PosemodeFollowMe, true)), ("原地等", b => Handlers.Bind(b.PosemodeFollowMe, false)));

        var words = page.Field("大家要说的话", null).Named("GroupWords");
        // Committed is set directly and needs a handler from a real ButtonSetting, so one is added
        // to the field's own object.
        words.Committed = words.Owner.Add<ButtonSetting>().SetCharaEditChatText;
        Pairs(page, ("一起说", b => Handlers.Bind(b.SetSameWords, true)), ("不说了", b => Handlers.Bind(b.SetSameWords, false)));
        page.Option("不互相推挤", t => t.PoseModeIgnoreCollision);
    }

    /// <summary>
    /// Puts the buttons in one row by making as many columns as there are entries: two entries give
    /// two columns.
    /// </summary>
    static void Pairs(Widget page, params (string Text, Func<ButtonSetting, Action> Handler)[] buttons)
    {
        var grid = page.Grid(buttons.Length, 46, 6);
        foreach (var (text, handler) in buttons) grid.Button(text, null).Does(handler).Padded((4, 0, 4, Theme.Lip));
    }
}
