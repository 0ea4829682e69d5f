/*
 * Drives build mode as a player would, through key presses and pointer moves, and reads the
 * outcome from the prop and the gizmo. EnterWithACube starts each test: it opens the overlay,
 * places a cube, switches modes with K, puts the camera before the cube and clicks it so that the
 * gizmo takes it. Grip positions are then projected through the main camera into screen points,
 * which Click, Drag or direct writes to Keyboard use. Input counts only once Frames() has run the
 * world, so every change of pointer or button is followed by a frame. Projected points hold only
 * for the camera pose they were taken with.
 */
using Target = Chimetown.Game.EditMode.CanvasCharaEditManager.ItemParentType;

namespace Chimetown.Tests;

/// <summary>The build mode's gizmo in the world: picking a prop, and each handle's drag through the world's camera.</summary>
public sealed class BuildModeTests : WorldTest
{
    const int Cube = 10076;

    static CanvasCharaEditManager Overlay => CanvasCharaEditManager.Instance!;

    static SceneEditorManager Gizmo => SceneEditorManager.Instance!;

    static Camera Eye => World.mainCamera;

    /// <summary>
    /// Returns the cube already taken by the gizmo, with the camera 4 behind it on Z and 2 above
    /// it. The click aims half a metre above the cube's position, the same point the camera looks
    /// at.
    /// </summary>
    SceneObject EnterWithACube()
    {
        Overlay.Show(true);
        Frames(2);
        Overlay.ChangeItemParent((int)Target.Props);
        Overlay.SetItemObj(Cube, false);
        var cube = Overlay.PropslistObjs[^1];
        // With no turn the cube's own axes match the world's, so the tests can check single world
        // coordinates after a drag along one handle.
        cube.Transform.Rotation = Quaternion.Identity;
        Press(Key.K);
        Frames(2);
        Eye.Transform.Position = cube.Transform.Position + new Vector3(0, 2, -4);
        Eye.Transform.LookAt(cube.Transform.Position + (Vector3.Up * .5f));
        Frames();
        Click(Eye.ToScreen(cube.Transform.Position + (Vector3.Up * .5f)).XY);
        return cube;
    }

    /// <summary>
    /// The pointer arrives a frame before the button goes down, so the press is seen at the new
    /// place; press and release then get a frame each.
    /// </summary>
    void Click(Vector2 at)
    {
        Keyboard.Pointer = at;
        Frames();
        Keyboard[Key.MouseLeft] = true;
        Frames();
        Keyboard[Key.MouseLeft] = false;
        Frames();
    }

    /// <summary>Presses on a grip, moves through the given points a frame each, and lets go.</summary>
    void Drag(Vector2 from, params Vector2[] through)
    {
        // The first frame only hovers over the grip. The press follows without movement, so the
        // points in the array alone make up the drag.
        Keyboard.Pointer = from;
        Frames();
        Keyboard[Key.MouseLeft] = true;
        Frames();
        foreach (var point in through)
        {
            Keyboard.Pointer = point;
            Frames();
        }

        Keyboard[Key.MouseLeft] = false;
        Frames();
    }

    /// <summary>
    /// Finds the handle's box collider by the name of the object that owns it and projects its
    /// position. A wrong grip name ends in a null reference here, not in a drag that misses.
    /// </summary>
    static Vector2 GripOnScreen(string handle, string grip)
    {
        var part = Gizmo.getEditorObject()!.Find(handle)!.GetAllInChildren<BoxCollider>(true).Find(box => box.Owner.Name == grip)!;
        return Eye.ToScreen(part.Transform.Position).XY;
    }

    /// <summary>
    /// Projected anew on every read, so it follows the camera and the gizmo.
    /// </summary>
    static Vector2 CentreOnScreen => Eye.ToScreen(Gizmo.getEditorObject()!.Transform.Position).XY;

    [Fact]
    public void ATapTakesThePropAndTheGizmoStandsAMetreBeforeTheCamera()
    {
        var cube = EnterWithACube();
        Assert.Same(cube, Gizmo.getTarget());
        Assert.Equal(1, Vector3.Distance(Eye.Transform.Position, Gizmo.getEditorObject()!.Transform.Position), 3);
        // The look point was about 4.27 away and is now 2 nearer, yet the gizmo must still stand 1
        // from the camera: its distance does not depend on the prop's.
        Eye.Transform.Position += Eye.Transform.Forward * 2;
        Frames();
        Assert.Equal(1, Vector3.Distance(Eye.Transform.Position, Gizmo.getEditorObject()!.Transform.Position), 3);

        // Screen Y grows upwards, so this click lands near the top edge, off the prop, and must
        // let go of the target.
        Click(new Vector2(Screen.Width / 2f, Screen.Height * .95f));
        Assert.Null(Gizmo.getTarget());
    }

    [Fact]
    public void TheRedArrowMovesThePropAlongXAndNothingElse()
    {
        var cube = EnterWithACube();
        var start = cube.Transform.Position;
        var grip = GripOnScreen("Position", "AxisX");
        // The direction from the gizmo's centre to the grip is the way the arrow points on the
        // screen, so the drag follows the axis without assuming where X appears in this view.
        var along = Vector2.Normalize(grip - CentreOnScreen);
        Drag(grip, grip + (along * 30), grip + (along * 60));
        Assert.True(cube.Transform.Position.X > start.X + .1f, $"moved to {cube.Transform.Position}");
        Assert.Equal(start.Y, cube.Transform.Position.Y, 4);
        Assert.Equal(start.Z, cube.Transform.Position.Z, 4);
        Assert.False(Gizmo.isDraging());
    }

    [Fact]
    public void ARingTurnsThePropAndGivesItBackWhenThePointerReturnsToThePress()
    {
        var cube = EnterWithACube();
        var canvas = CanvasBuild.Instance!;
        canvas.ChooseHandle(EDITOR_TYPE.ROTATION);
        var before = cube.Transform.Rotation;
        var grip = RingGrip("AxisY");
        var across = Vector2.Normalize(grip - CentreOnScreen);
        // A quarter turn of the outward direction, (1, 0) to (0, 1), gives the tangent of the ring
        // at the grip, which is the way a ring is dragged.
        across = new(-across.Y, across.X);
        // The steps are written out because Drag lets go at the end, while the rotation here must
        // be read twice with the button still held.
        Keyboard.Pointer = grip;
        Frames();
        Keyboard[Key.MouseLeft] = true;
        Frames();
        Keyboard.Pointer = grip + (across * 60);
        Frames();
        Assert.True(Quaternion.Angle(before, cube.Transform.Rotation) > 5);
        Keyboard.Pointer = grip;
        Frames();
        // Back at the press point the turn is undone to within half a degree, so the result hangs
        // on where the pointer is, not on the path it took.
        Assert.True(Quaternion.Angle(before, cube.Transform.Rotation) < .5f);
        Keyboard[Key.MouseLeft] = false;
        Frames();
    }

    [Fact]
    public void AScaleDraggedPastTheCentreReachesZeroAndBeyond()
    {
        var cube = EnterWithACube();
        CanvasBuild.Instance!.ChooseHandle(EDITOR_TYPE.SCALE);
        Frames();
        var grip = GripOnScreen("Scale", "AxisX");
        // One length of this vector leads from the grip to the centre, so 3 and 8 lengths end 2
        // and 7 lengths beyond it.
        var back = CentreOnScreen - grip;
        // Checked before the drag so that a grip covered by another handle fails with its own
        // message and not as a scale that failed to change.
        Assert.True(Gizmo.Rig.HandleUnder(grip, out var hit) && hit.Owner.Name == "AxisX", $"grip {grip} hit {hit.Owner?.Name} centre {CentreOnScreen} scale shown {Gizmo.getEditorObject()!.Find("Scale")!.Active}");
        Drag(grip, grip + (back * 3), grip + (back * 8));
        // A dragged scale may pass through zero, unlike the overlay's scale steps, which stop
        // short of it.
        Assert.True(cube.Transform.LocalScale.X <= 0, $"scale {cube.Transform.LocalScale}");
        Assert.Equal(1, cube.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void ExitingBringsThePlayerTheHudAndTheFollowingCameraBack()
    {
        EnterWithACube();
        Assert.False(World.m_Character.Active);
        CanvasBuild.Instance!.onExitClick();
        Frames();
        Assert.True(World.m_Character.Active && World.m_CanvasUserController.Active && World.m_CameraController.Enabled);
        Assert.Null(Gizmo.getTarget());
    }

    /// <summary>The grip of a ring that shows highest on the screen, clear of the others.</summary>
    static Vector2 RingGrip(string grip)
    {
        // A ring carries its name on several colliders, so all of them are gathered and the one
        // with the greatest screen Y is chosen; on a tie the earlier one stays.
        var parts = Gizmo.getEditorObject()!.Find("Rotation")!.GetAllInChildren<BoxCollider>(true).FindAll(box => box.Owner.Name == grip);
        var best = parts[0];
        foreach (var part in parts)
        {
            if (Eye.ToScreen(part.Transform.Position).Y > Eye.ToScreen(best.Transform.Position).Y) best = part;
        }

        return Eye.ToScreen(best.Transform.Position).XY;
    }
}
