/*
 * Tests the appearance tab in one long session on the player's own figure. Play opens the overlay
 * once and calls five checks in turn; each has to leave the appearance page showing for the next,
 * which is why HeldFace comes back to it after its dance. Most checks read a value, press the
 * panel's buttons and then look at the component itself, so that a panel showing the right number
 * over an unchanged figure would fail. The transform window comes last and works first on the
 * body, then on the glasses put on at the start.
 */
using Chimetown.Content.Town;
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Workbench;

/// <summary>
/// The appearance tab on the player: a rename refused for a blocked word, then taken; a face held through a pose; the comic
/// face marks with their nudges, the tongue and the tears' colours; the head's size; and the transform window, which refuses
/// what is not a finite number and keeps the figure between 0.7 and 1.2 times its size.
/// </summary>
static class EditLooks
{
    /// <summary>
    /// The first must be a name the filter refuses. The second must be one it accepts and different
    /// from the player's present name, or the rename would prove nothing.
    /// </summary>
    const string BlockedWord = "色情", NewName = "小美";

    [Scenario("edit-looks")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.PlaceAt(Landmarks.BuildingGround.Position, 180);
        // She puts on glasses for the transform window to work on.
        CharaMakeManager.Wear(player.World.m_Character, Item.Glasses, 1);
        player.Frames(2);
        player.Press(Key.Escape);
        player.Click("编辑角色");
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens");

        Rename(player);
        HeldFace(player);
        Marks(player);
        HeadSize(player);
        TransformWindow(player);
    }

    static void Rename(Player player)
    {
        var me = player.Status;
        // Read before any typing, because the refusal is judged by this name coming back.
        var before = StatusManager.GetName(me);
        Name(player, BlockedWord);
        player.Expect(player.Sees(InputManager.BlockedWordNotice), "a blocked word is refused with the notice");
        // Click returns the control it clicked, so the field's text can be read from the same call
        // that gives it the focus.
        player.Expect(StatusManager.GetName(me) == before && ((TextField)player.Click("InputName")).Text == before, "the old name stays and comes back in the field");
        // The click above was made only to read the field; Enter ends that entry with the old name
        // in it.
        player.Press(Key.Enter);
        player.Shot("blocked-name");
        Name(player, NewName);
        player.Expect(me.NameChange && StatusManager.GetName(me) == NewName && player.Sees(NewName), "the new name is taken and shown");
        // The flag is kept per character number, so it is looked up for the body being played.
        player.Expect(SaveGameManager.Instance!.ChangedNameSaveFlag[player.World.m_CharaNum], "the new name will be saved");
    }

    /// <summary>
    /// Empties the field before typing, since the typed text would otherwise be added to the name
    /// already there. Enter submits it; whether it was accepted is for the caller to check.
    /// </summary>
    static void Name(Player player, string name)
    {
        ((TextField)player.ScrollToAndClick("InputName")).SetSilently("");
        player.Type(name);
        player.Press(Key.Enter);
    }

    // The held face wins over the pose's own face in every frame after the motion.
    static void HeldFace(Player player)
    {
        var me = player.Status;
        // One choice each for the eyes, the mouth and the brows, matching the three flags checked
        // below.
        player.ScrollToAndClick("笑眼");
        player.ScrollToAndClick("张大嘴");
        player.ScrollToAndClick("竖眉");
        player.Click("动作");
        player.ScrollToAndClick("舞蹈");
        // Gives the dance time to play, so that its own face has had the chance to overwrite the
        // held one.
        player.Wait(1.5f);
        player.Expect(me.PoseModeFace && me.PoseEyeSmile && me.PoseMouthOpen100 && me.PoseEyeBrowsAngry, "the face is held");
        player.Expect(me.Require<GenericAnime>().IsActive, "a dance plays");
        // The flags above only say that a face was asked for. The weights show what the face does
        // during the dance, which is where a lost hold would appear.
        player.ExpectEqual(100f, me.ShapeWeight(FaceShape.EyeSmile), "the smiling eyes hold through the dance");
        player.ExpectEqual(100f, me.ShapeWeight(FaceShape.MouthOpen), "the open mouth holds through the dance");
        player.Shot("held-face-dancing");
        // The standing pose comes back first, then the appearance page, because the button that
        // resets the face is there.
        player.ScrollToAndClick("恢复站姿");
        player.Click("外观");
        player.ScrollToAndClick("表情全部复原");
        player.Frames(2);
        player.Expect(!me.PoseModeFace && !me.PoseEyeSmile && !me.PoseMouthOpen100 && !me.PoseEyeBrowsAngry, "the face is let go");
    }

    static void Marks(Player player)
    {
        var me = player.World.m_Character;
        // With the setting off, a blush that appears can only come from the button pressed next.
        SettingManager.Instance.Blush = false;
        player.ScrollToAndClick("脸红");
        player.Expect(me.GetInChildren<LoveFaceHot>() is not null, "a blush comes even with blushing switched off");
        player.ScrollToAndClick("流泪");
        player.ScrollToAndClick("吐舌头");
        player.ScrollToAndClick("流汗");
        player.Frames(2);
        var overlay = CanvasCharaEditManager.Instance!;
        player.Expect(overlay.PanelTears!.IsLive && overlay.PanelTongue[0].IsLive && overlay.PanelBlush!.IsLive && overlay.PanelSweat!.IsLive,
            "the nudges of the marks that are there show");
        // The counterpart to the check above: without a mark that was not chosen, panels that
        // always show would pass too.
        player.Expect(!overlay.PanelShadowFace!.IsLive, "no nudges for a mark that is not there");

        // She turns round in steps of ten degrees to show her face.
        var heading = player.World.m_Charactertransform.EulerAngles.Y;
        for (var i = 0; i < 18; i++) player.ScrollToAndClick("PanelChara/转身/More");
        // 18 times 10 is 180 degrees. Comparing through AngleDelta avoids trouble at the full
        // circle: from 200 the target is 380, which is the same heading as 20.
        player.Expect(Math.Abs(Maths.AngleDelta(heading + 180, player.World.m_Charactertransform.EulerAngles.Y)) < .5f, "eighteen turns of ten degrees face her about");

        var tears = me.GetInChildren<TearsScript>()!;
        var low = tears.Transform.LocalPosition.Y;
        for (var i = 0; i < 10; i++) player.ScrollToAndClick("PanelTears/上下/More");
        // A centimetre over ten presses makes each press a millimetre. The tolerance is a
        // hundredth of that, so one missed press fails.
        player.Expect(Math.Abs(tears.Transform.LocalPosition.Y - low - .01f) < 1e-5f, "ten nudges lift the tears a centimetre");
        player.ScrollToAndClick("PanelTears/颜色/Less");
        var material = tears.GetInChildren<Renderer>()!.Material!;
        // Going back from index 0 lands on 12, the last of thirteen colours. The number is written
        // out, so it must change if the list does.
        player.Expect(overlay.tearsColorNum == 12 && material.Color == overlay.TearsColors[12], "from the first colour back to the last");
        player.ScrollToAndClick("PanelTears/颜色/More");
        player.Expect(overlay.tearsColorNum == 0 && material.Color == overlay.TearsColors[0], "and round to the first again");
        // Two more presses leave the third colour on the tears for the close-up.
        player.ScrollToAndClick("PanelTears/颜色/More");
        player.ScrollToAndClick("PanelTears/颜色/More");

        var tongue = me.GetInChildren<TongueScript>()!;
        var size = tongue.Transform.LocalScale.X;
        player.ScrollToAndClick("PanelTongue/大小/More");
        player.Expect(Math.Abs(tongue.Transform.LocalScale.X - size - .02f) < 1e-5f, "the tongue grows by a fiftieth");
        player.ScrollToAndClick("PanelTongue/动法/Less");
        // One press back from the starting pose wraps to the end of the list. Of the two presses
        // forward below, the first returns to the start and the second reaches the next pose.
        player.ExpectEqual(TongueScript.PoseType.UpDownSpeed2, tongue.typenum, "the tongue's poses go round");
        player.ScrollToAndClick("PanelTongue/动法/More");
        player.ScrollToAndClick("PanelTongue/动法/More");
        player.ExpectEqual(TongueScript.PoseType.DownPhysics, tongue.typenum, "the next tongue pose");
        player.Wait(.5f);
        CloseUp(player, "face-marks");

        player.ScrollToAndClick("全部去掉");
        // The buttons and the figure get a few frames to catch up before their absence is checked.
        player.Frames(3);
        player.Expect(me.GetInChildren<FaceEffect>(true) is null && !overlay.PanelTears.IsLive, "the marks and their nudges go");
    }

    /// <summary>A picture with the camera close to her face, put back afterwards.</summary>
    static void CloseUp(Player player, string name)
    {
        var camera = player.World.m_CameraController;
        // Both values are kept so that the scenario continues with the camera it had.
        var (offset, pitch) = (camera.State.Offset, camera.Pitch);
        (camera.State.Offset, camera.Pitch) = (new(0, .75f, -1.1f), 5);
        // Puts the camera in its new place at once, so the picture does not catch it on the way.
        // The second call below does the same for the return.
        camera.ImmediatePosition();
        player.Frames(2);
        player.Shot(name);
        (camera.State.Offset, camera.Pitch) = (offset, pitch);
        camera.ImmediatePosition();
    }

    static void HeadSize(Player player)
    {
        // Takes the head from the ragdoll's component if the figure has one, otherwise from the
        // status.
        var head = player.World.m_Character.Get<RagdollGenerater>()?.Head_T ?? player.Status.Headtrm!;
        // Steps are a hundredth, as the last loop shows by going from .9 to 1 in ten. From 1 to
        // 1.5 takes 50 presses, so two of the 52 push against the limit.
        for (var i = 0; i < 52; i++) player.ScrollToAndClick("头的大小/More");
        player.ExpectEqual(1.5f, head.LocalScale.X, "the head stops at half as big again");
        player.Expect(player.Sees("1.50"), "its size shows to two decimals");
        CloseUp(player, "big-head");
        // From 1.5 down to .9 is exactly sixty steps.
        for (var i = 0; i < 60; i++) player.ScrollToAndClick("头的大小/Less");
        player.ExpectEqual(.9f, head.LocalScale.X, "the head stops at nine tenths");
        for (var i = 0; i < 10; i++) player.ScrollToAndClick("头的大小/More");
        player.ExpectEqual(1f, head.LocalScale.X, "and comes back to its own size");
    }

    static void TransformWindow(Player player)
    {
        var body = player.World.m_Charactertransform;
        player.ScrollToAndClick("细调人物");
        var window = CanvasPosScale.Instance!;
        // The same window serves the figure and the glasses, so being open is not enough: its
        // target must be the right transform too.
        player.WaitUntil(() => window.Owner.IsLive && window.oTrm == body, "the window opens on the figure");
        player.Expect(!player.CanClick("NumButton"), "the figure is not typed into");
        player.Expect(!player.CanClick("ButtonItemScaleXYZ/大小/Axes/Y/More"), "the window starts with one size for all three axes");
        player.Click("分轴缩放");
        // Each press is .01, so 25 would reach 1.25 and the last five must be stopped at 1.2. The
        // 55 presses down again have five to spare below .7, and the 30 after them return exactly
        // to 1.
        for (var i = 0; i < 25; i++) player.Click("ButtonItemScaleXYZ/大小/Axes/Y/More");
        player.ExpectEqual(1.2f, body.LocalScale.Y, "the figure grows no taller than 1.2");
        for (var i = 0; i < 55; i++) player.Click("ButtonItemScaleXYZ/大小/Axes/Y/Less");
        player.ExpectEqual(.7f, body.LocalScale.Y, "nor shorter than 0.7");
        player.Shot("short-figure");
        for (var i = 0; i < 30; i++) player.Click("ButtonItemScaleXYZ/大小/Axes/Y/More");
        player.ExpectEqual(1f, body.LocalScale.Y, "back to its own height");
        var x = body.LocalPosition.X;
        player.Click("位置/Axes/X/More");
        player.ExpectEqual(CanvasPosScale.Round(body.LocalPosition.X), body.LocalPosition.X, "a step leaves the position in hundredths");
        player.Expect(MathF.Abs(body.LocalPosition.X - x - .1f) < .001f, "a step moves the figure 0.1 m");
        player.Click("大步移动");
        // Read again because the big step before has moved the figure.
        x = body.LocalPosition.X;
        player.Click("位置/Axes/X/Less");
        player.Expect(MathF.Abs(x - body.LocalPosition.X - .01f) < .001f, "with small steps it moves 0.01 m");
        // The button is a switch, so pressing it a second time brings the big steps back.
        player.Click("大步移动");

        player.Click("ClosePosScale");
        player.ScrollToAndClick("细调眼镜");
        var glasses = player.World.m_Character.GetInChildren<GlassesScript>()!.Transform;
        player.WaitUntil(() => window.Owner.IsLive && window.oTrm == glasses, "the window opens on the glasses");
        player.Click("NumButton");
        var before = glasses.LocalScale;
        // Both texts look like input a number parser may accept: the first is a float's name for
        // no number, the second lies far beyond the largest float, about 3.4e38. A scale set from
        // either would ruin the transform.
        foreach (var text in new[] { "NaN", "999999999999999999999999999999999999999999" })
        {
            var field = (TextField)player.Click("Input大小X");
            field.SetSilently("");
            player.Type(text);
            player.Press(Key.Enter);
            // Compares all three axes with the scale from before the loop, so damage to an axis
            // not typed into shows as well.
            player.ExpectEqual(before, glasses.LocalScale, $"\"{text}\" changes nothing");
        }

        // An ordinary number goes through the same field last. Without it the two refusals could
        // pass in a field that ignores everything.
        var width = (TextField)player.Click("Input大小X");
        width.SetSilently("");
        player.Type("1.5");
        player.Press(Key.Enter);
        player.ExpectEqual(1.5f, glasses.LocalScale.X, "a typed 1.5 widens the glasses");
        player.Expect(player.Sees("1.5"), "and the window shows it");
        player.Shot("typed-numbers");
    }
}
