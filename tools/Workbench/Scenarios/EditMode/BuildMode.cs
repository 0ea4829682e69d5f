/*
 * Takes one game into the build mode three times and leaves it a different way each time: by 保存,
 * by 退出 and by Escape. Play places a cube from the props tab and passes it to Tap, which makes it
 * the editor's target, and then to DragEachHandle, which needs that target's gizmo. Leave expects
 * the build mode to be still open and finishes with LeaveByEscape, which expects it closed. The
 * state between steps lives in the game's singletons, so the methods pass on only the player and
 * the cube.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// The build mode from the HUD's 建造 (K): the overlay closes, the HUD and the player go; the camera flies with W A S D Q E at
/// 0.2 m a frame, as fast on a diagonal, and turns by a tenth of a degree a dragged pixel; a tap on a prop shows the gizmo, whose
/// arrow, ring, stalk and middle cube each drag it; "Save" leaves for the layout slots, and "Exit" brings the HUD and player back.
/// </summary>
static class BuildMode
{
    /// <summary>
    /// Metres the camera is expected to move per frame. Fly derives its distances from it: 10
    /// frames give 2 m, 5 frames give 1 m.
    /// </summary>
    const float Step = .2f;

    /// <summary>
    /// Looked up again at each use. The exclamation mark does no check at run time, so this is for
    /// use once the overlay exists.
    /// </summary>
    static CanvasCharaEditManager Overlay => CanvasCharaEditManager.Instance!;

    [Scenario("build-mode")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.PlaceAt(Landmarks.BuildingGround.Position, 0);
        player.Press(Key.Escape);
        player.Click("编辑角色");
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens");
        player.Click("道具");
        player.OnPage("小道具");
        player.OnPage("形状");
        player.Pick("方块");
        player.Frames(3);
        // The newest prop is the last in the list, so this must be read after the pick has had its
        // frames and before anything else is placed. An empty list would throw here.
        var cube = Overlay.PropslistObjs[^1];

        player.Press(Key.K);
        // The pattern fails both for a missing panel and for one whose owner is inactive, so one
        // test covers the time before the panel exists and the time it is hidden.
        player.WaitUntil(() => CanvasBuild.Instance is { Owner.Active: true }, "the build panel opens");
        player.Expect(!CanvasCharaEditManager.isActive, "entering the build mode closes the overlay");
        player.Expect(!player.World.m_Character.Active && !player.World.m_CanvasUserController.Active && !player.World.m_Message.Active,
            "the player and the HUD go, its log too");
        player.Shot("entered");

        Fly(player);
        Tap(player, cube);
        DragEachHandle(player, cube.Transform);
        Leave(player);
    }

    /// <summary>
    /// Leaves the camera flown away from the cube, which is harmless to the next step because Tap
    /// aims it anew.
    /// </summary>
    static void Fly(Player player)
    {
        var camera = player.World.mainCamera.Transform;
        var start = camera.Position;
        player.KeysDown(Key.S);
        player.Frames(10);
        player.KeysUp(Key.S);
        player.Frames();
        var moved = Vector3.Distance(start, camera.Position);
        // The tolerance of one and a half steps is 0.3 m, so the result may lie between 1.7 and
        // 2.3 m. One frame more or less at the key's press or release passes, two do not.
        player.Expect(MathF.Abs(moved - (10 * Step)) < Step * 1.5f, $"S flies back 0.2 m a frame ({moved:0.00} m in 10 frames)");
        start = camera.Position;
        player.KeysDown(Key.S, Key.D);
        player.Frames(5);
        player.KeysUp(Key.S, Key.D);
        player.Frames();
        var diagonal = Vector3.Distance(start, camera.Position);
        // Five frames should give 1 m, within 0.3 m. If the two directions were added without
        // normalising, the camera would go about 1.41 m and the check would fail.
        player.Expect(MathF.Abs(diagonal - (5 * Step)) < Step * 1.5f, $"a diagonal is as fast ({diagonal:0.00} m in 5 frames)");
        start = camera.Position;
        player.Hold(.2f, Key.Q);
        player.Expect(camera.Position.Y > start.Y + .5f, "Q lifts the camera");

        var yaw = camera.EulerAngles.Y;
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        player.Drag(middle, middle - new Vector2(100, 0), Key.MouseRight);
        // Brings the difference into the range from -180 to 180, so that crossing north does no
        // harm. From 5 to 355 degrees: 350 + 540 = 890, modulo 360 is 170, less 180 is -10. Adding
        // 540 also keeps the dividend positive, since % in C# keeps its sign.
        var turned = ((camera.EulerAngles.Y - yaw + 540) % 360) - 180;
        // A drag to the left must lower the yaw: 100 pixels at a tenth of a degree are -10, hence
        // the plus sign in the comparison.
        player.Expect(MathF.Abs(turned + 10) < 1.5f, $"dragging 100 px turns the camera 10 degrees ({turned:0.0})");
        // The same drag the other way takes the turn back before the picture.
        player.Drag(middle, middle + new Vector2(100, 0), Key.MouseRight);
        player.Shot("flown");
    }

    static void Tap(Player player, SceneObject cube)
    {
        var camera = player.World.mainCamera;
        // The aim and the click below both use the point half a metre above the cube's origin.
        // Change them together, or the tap lands somewhere other than where the camera looks.
        camera.Transform.LookAt(cube.Transform.Position + (Vector3.Up * .5f));
        player.Frames(2);
        var point = camera.ToScreen(cube.Transform.Position + (Vector3.Up * .5f));
        // Z is the depth in front of the camera. For a point behind it the screen position would
        // be meaningless, so this is checked before clicking there.
        player.Expect(point.Z > 0, "the cube is in view");
        player.ClickAt(point.XY);
        player.Frames(2);
        var manager = SceneEditorManager.Instance!;
        player.Expect(manager.getTarget() == cube, "a tap on the cube makes it the target");
        player.Expect(manager.getEditorObject()!.Find("Position") is { Active: true }, "the move handle shows");
        player.Shot("tapped");
    }

    /// <summary>
    /// The three handles work on the same cube one after another, so every check compares with a
    /// value read just before its own drag. The move handle is already showing after the tap; the
    /// other two must be chosen by their buttons first.
    /// </summary>
    static void DragEachHandle(Player player, Transform cube)
    {
        var start = cube.Position;
        DragGrip(player, "Position", "AxisX", 120);
        player.Expect(cube.Position.X > start.X + .1f && MathF.Abs(cube.Position.Z - start.Z) < .01f, "the red arrow drags the cube along x");
        player.Shot("moved");

        player.Click("旋转");
        player.Frames(2);
        var turn = cube.Rotation;
        // A ring turns when it is dragged along its tangent, so this drag goes across the line
        // from the centre to the grip.
        DragGrip(player, "Rotation", "AxisY", 90, across: true);
        // The angle between two rotations has no sign, so a turn in either direction counts.
        player.Expect(Quaternion.Angle(turn, cube.Rotation) > 5, "the green ring turns the cube");
        player.Shot("turned");

        player.Click("缩放");
        player.Frames(2);
        var size = cube.LocalScale;
        DragGrip(player, "Scale", "AxisY", 120);
        player.Expect(cube.LocalScale.Y > size.Y + .1f && MathF.Abs(cube.LocalScale.X - size.X) < .01f, "the green stalk stretches the cube up");
        // Read again because the stalk has just made the cube taller. The next check compares the
        // growth on x and z, not the sizes, and accepts shrinking as well as growing.
        size = cube.LocalScale;
        DragGrip(player, "Scale", "AxisFree", 80);
        var grown = cube.LocalScale - size;
        player.Expect(MathF.Abs(grown.X - grown.Z) < .001f && MathF.Abs(grown.X) > .1f, "the middle cube scales evenly");
        player.Shot("scaled");
    }

    /// <summary>Drags the named grip of a handle by so many pixels along its axis on the screen, or across it for a ring.</summary>
    static void DragGrip(Player player, string handle, string grip, float pixels, bool across = false)
    {
        var camera = player.World.mainCamera;
        var gizmo = SceneEditorManager.Instance!.getEditorObject()!;
        // A handle can have several colliders of the same name, so all of them are gathered and
        // one is chosen below.
        var grips = gizmo.Find(handle)!.GetAllInChildren<BoxCollider>(true).FindAll(part => part.Owner.Name == grip);
        player.Expect(grips.Count > 0, $"the {handle} handle has its {grip}");
        var centre = camera.ToScreen(gizmo.Transform.Position).XY;
        var best = grips[0];
        foreach (var part in grips)
        {
            // Takes the part with the largest screen Y. The strict comparison keeps the first one
            // on a tie.
            if (camera.ToScreen(part.Transform.Position).Y > camera.ToScreen(best.Transform.Position).Y) best = part;
        }

        var from = camera.ToScreen(best.Transform.Position).XY;
        // Pointing from the gizmo's centre to the grip gives the axis as it looks on the screen,
        // whatever the camera's angle. The middle cube has no such direction, so it gets a fixed
        // diagonal: 80 pixels become about 57 on each screen axis.
        var direction = grip == "AxisFree" ? new Vector2(1, 1) : from - centre;
        // Normalising a zero vector would give NaN and a useless drag, so a grip that falls
        // exactly on the centre is dragged along x instead.
        direction = direction.LengthSquared() > 0 ? Vector2.Normalize(direction) : Vector2.UnitX;
        // A quarter turn of the direction: (1, 0) becomes (0, 1).
        if (across) direction = new(-direction.Y, direction.X);
        // Spreading the movement over 12 frames lets the gizmo follow it as a drag and not as one
        // jump.
        player.Drag(from, from + (direction * pixels), frames: 12);
        player.Frames(2);
    }

    /// <summary>
    /// Starts inside the build mode and goes through all the ways out, opening it again with K
    /// between them.
    /// </summary>
    static void Leave(Player player)
    {
        player.Click("保存");
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "Save leaves the build mode for the layout slots");
        player.Expect(CanvasBuild.Instance is not { Owner.Active: true } && player.World.m_Character.Active, "the build panel is gone and the player back");
        player.WaitUntil(() => PropsSaveWindowManager.Instance is { Owner.Active: true }, "the layout's save window opens on the slot");
        player.Shot("slots");
        player.Press(Key.Escape);
        player.WaitUntil(() => PropsSaveWindowManager.Instance is not { Owner.Active: true }, "Escape closes the save window");
        // Pressed only if the overlay is still open. In the plain world Escape opens the menu,
        // which would get in the way of the K that follows.
        if (CanvasCharaEditManager.isActive) player.Press(Key.Escape);
        player.WaitUntil(() => !CanvasCharaEditManager.isActive, "the overlay closes");

        player.Press(Key.K);
        player.WaitUntil(() => CanvasBuild.Instance is { Owner.Active: true }, "the build mode opens again");
        player.Click("退出");
        player.Frames(2);
        player.Expect(player.World.m_Character.Active && player.World.m_CanvasUserController.Active, "Exit brings the player and the HUD back");
        player.Expect(player.World.m_CameraController.Enabled, "the camera follows the player again");
        player.Expect(SceneEditorManager.Instance!.getEditorObject() is { Active: false }, "the gizmo is put away");
        player.Wait(1);
        player.Shot("back");
        LeaveByEscape(player);
    }

    /// <summary>
    /// Escape leaves as Exit does, however far the camera flew and turned: it stands behind the player at once and stays there as
    /// she walks, and the editors' pointer input is still awake for an editor opened next.
    /// </summary>
    static void LeaveByEscape(Player player)
    {
        player.Press(Key.K);
        player.WaitUntil(() => CanvasBuild.Instance is { Owner.Active: true }, "the build mode opens a third time");
        // Flying and turning first gives the exit something to undo; from an untouched camera the
        // checks below would prove little.
        player.Hold(.5f, Key.S);
        player.Hold(.3f, Key.Q);
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        // At a tenth of a degree a pixel this is about 6 degrees sideways and 25 up or down.
        player.Drag(middle, middle + new Vector2(60, 250), Key.MouseRight);
        player.Press(Key.Escape);
        // Only two frames pass before the camera is judged, so a slow glide back to the player
        // would be caught.
        player.Frames(2);
        player.Expect(CanvasBuild.Instance is not { Owner.Active: true } && player.World.m_Character.Active, "Escape leaves the build mode");
        ExpectBehindThePlayer(player, "after Escape");
        // The second look comes after half a second of walking, when the camera has had to follow
        // her and old angles would show again.
        player.Hold(.5f, Key.W);
        ExpectBehindThePlayer(player, "after a few steps");
        player.Expect(InputSystem.Current is { Owner.Active: true }, "the editors' pointer input stays awake after the build mode");
        // The overlay is closed by now but its props remain, so the cube that was the target is
        // among those searched.
        player.Expect(Overlay.PropsParent!.Owner.GetInChildren<SelectionOutline>(true) is null, "no prop keeps the build mode's outline");
        player.Shot("escaped");
    }

    /// <summary>
    /// Tests the camera by its results: her chest, one unit above her origin, lies inside the
    /// screen and in front of the lens, and the distance, height and tilt are within limits. The
    /// parameter only completes the failure messages.
    /// </summary>
    static void ExpectBehindThePlayer(Player player, string when)
    {
        var (camera, body) = (player.World.mainCamera, player.World.m_Charactertransform);
        var chest = body.Position + Vector3.Up;
        var seen = camera.ToScreen(chest);
        var metres = Vector3.Distance(camera.Transform.Position, chest);
        // Turns an angle of 0 to 360 into a signed tilt, so that 350 counts as -10 and passes the
        // limit of 40, while 20 stays as it is.
        var pitch = camera.Transform.EulerAngles.X > 180 ? camera.Transform.EulerAngles.X - 360 : camera.Transform.EulerAngles.X;
        player.Expect(seen.Z > 0 && seen.X > 0 && seen.X < Screen.Width && seen.Y > 0 && seen.Y < Screen.Height,
            $"the player is in view {when}");
        player.Expect(metres is > 1 and < 8 && camera.Transform.Position.Y > body.Position.Y && MathF.Abs(pitch) < 40,
            $"the camera stands behind and above her {when} ({metres:0.0} m, pitch {pitch:0})");
    }
}
