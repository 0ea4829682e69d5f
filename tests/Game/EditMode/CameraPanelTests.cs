/*
 * Exercises the camera panel through the overlay's own methods and through a ButtonSetting, which
 * stands for the panel's buttons. All tests but the one for wind call Open first, which shows the
 * overlay, switches it to the camera panel and runs two frames. Results are read from what the
 * panel drives: the camera controller, the view's list of filters, the wind, the shared tree
 * materials and the town, and often from the panel's texts as well. Switches such as
 * CameraDistanceSpdDown keep their value between calls, so the order of steps within a test
 * matters.
 */
namespace Chimetown.Tests;

/// <summary>The overlay's camera panel in the world: the edit camera, the filters on the camera, wind, petals, trees and the town.</summary>
public sealed class CameraPanelTests : WorldTest
{
    static CanvasCharaEditManager Overlay => CanvasCharaEditManager.Instance!;

    static CameraController Camera => World.m_CameraController;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets its own component.
    /// Being a field initialiser, this runs before the base class's constructor.
    /// </summary>
    readonly ButtonSetting buttons = new SceneObject("Buttons").Spawn().Add<ButtonSetting>();

    void Open()
    {
        Overlay.Show(true);
        Overlay.CharaEditChangePanel(CanvasCharaEditManager.PanelCamera);
        Frames(2);
    }

    [Fact]
    public void FineStepsAreATenthAndTheResetAndThePresetStartFromTheFramingAsMade()
    {
        Open();
        // The framing before any step; the preset and the reset below are both measured against
        // it.
        var made = (Camera.GetCameraOffset(), Camera.GetCameraVerticalOffset());
        Overlay.CameraDistanceSpdDown = true;
        for (var i = 0; i < 10; i++) Overlay.SetDistanceCameraZ(true);
        // Ten fine steps of .05 make .5, which is one coarse step on this axis.
        Assert.Equal(made.Item1.Z + .5f, Camera.GetCameraDistanceZ(), 4);
        Assert.True(World.PoseModeCamera);
        Assert.Equal(CanvasCharaEditManager.Hundredths(made.Item1.Z + .5f), Overlay.CameraDistanceZText!.Text);

        Overlay.CameraDistanceSpdDown = false;
        // Moves the camera off its framing first, so the presets below can show that they ignore
        // where it was.
        Overlay.SetDistanceCameraY(false);
        Overlay.SetCameraPresetFPS();
        // Called twice on purpose: a preset that built on the current offset would give X - .6
        // here in place of X - .3.
        Overlay.SetCameraPresetFPS();
        Assert.Equal(made.Item1.X - .3f, Camera.GetCameraDistanceX(), 4);
        // Z is negative behind the player, so the smaller value is the farther one: the preset
        // comes 4 closer but no nearer than CloseUpNearest.
        Assert.Equal(MathF.Min(made.Item1.Z + 4, -CanvasCharaEditManager.CloseUpNearest), Camera.GetCameraDistanceZ(), 4);
        Assert.Equal(.6f, Camera.GetCameraVerticalOffset(), 4);
        // From the close-up a step in, coarse or fine, would put the camera in the body: it stays; a step back is taken.
        foreach (var fine in (bool[])[false, true])
        {
            Overlay.CameraDistanceSpdDown = fine;
            Overlay.SetDistanceCameraZ(true);
            Assert.Equal(-CanvasCharaEditManager.CloseUpNearest, Camera.GetCameraDistanceZ(), 4);
        }
        // The loop ended with the fine speed on, hence a step of .05.
        Overlay.SetDistanceCameraZ(false);
        Assert.Equal(-CanvasCharaEditManager.CloseUpNearest - .05f, Camera.GetCameraDistanceZ(), 4);
        Overlay.CameraDistanceSpdDown = false;

        Overlay.ResetDistanceCamera();
        Assert.Equal(made, (Camera.GetCameraOffset(), Camera.GetCameraVerticalOffset()));
        Assert.False(World.PoseModeCamera);
    }

    [Fact]
    public void InAHelicoptersOwnViewTheStepsMoveTheEyeAndLeaveTheFraming()
    {
        Open();
        var eye = new SceneObject("Eye").Spawn().Transform;
        (Camera.HeliFPSMode, Camera.CameraTargetFPS) = (true, eye);
        var framing = Camera.GetCameraOffset();
        Overlay.SetDistanceCameraX(true);
        Overlay.SetDistanceCameraZ(false);
        // Coarse steps here: .1 on X and .5 on Z, applied to the eye's local position while the
        // framing below is untouched.
        Assert.Equal(new Vector3(.1f, 0, -.5f), eye.LocalPosition);
        Assert.Equal(framing, Camera.GetCameraOffset());
        Assert.False(World.PoseModeCamera);
        // The order is X, Z, Y. The texts show the eye's position in this view, not the camera's
        // offset.
        Assert.Equal(("0.1", "-0.5", "0"), (Overlay.CameraDistanceXText!.Text, Overlay.CameraDistanceZText!.Text, Overlay.CameraDistanceYText!.Text));
        Camera.HeliFPSMode = false;
    }

    [Fact]
    public void OneFilterAtATimeTheDotsShareTheirPanelAndOtherFiltersOfTheCameraStay()
    {
        Open();
        var view = World.m_Camera;
        // A filter put on the camera by something other than the panel. It stands first in the
        // list and must still be there after every change of filter.
        var underWater = new Material(ScreenFilters.Grade);
        view.Filters.Add(underWater);

        Overlay.ChangeCameraFilter(28);
        Overlay.ChangeCameraFilter(30);
        var dots = Overlay.CameraFilterSettingPanels[30]!;
        // Filters 28 and 30 use one settings panel, so going from one to the other must not hide
        // it when 28 is left.
        Assert.Same(dots, Overlay.CameraFilterSettingPanels[28]);
        Assert.True(dots.Active);
        Assert.Equal([underWater, CameraFilters.EffectOf(30)!], view.Filters);
        // The filter that was left loses its material too, not just its place in the view's list.
        Assert.Null(CameraFilters.EffectOf(28));
        Assert.Equal(1, CameraFilter.Get(CameraFilters.EffectOf(30)!, 0));

        Overlay.ChangeCameraFilter(44);
        Assert.False(dots.Active);
        Assert.True(Overlay.CameraFilterSettingPanels[44]!.Active);
        Overlay.ChangeCameraFilterPara(3);
        Assert.Equal("0.95", Overlay.CameraFilterSettingTexts[44][1]!.Text);
        // Filter 44 has no tint in the table, as only 5, 34 and 45 do, so a picked colour must
        // leave its tint white.
        Overlay.ChangeCameraFilterPara(new Color(1, 0, 0));
        Assert.Equal(Color.White, CameraFilters.EffectOf(44)!.GetColor(CameraFilter.TintProperty));

        // This choice takes off the effect of 44 and adds none, which leaves the filter from
        // outside alone in the list and closes the settings panel.
        Overlay.ChangeCameraFilter(3);
        Assert.Equal([underWater], view.Filters);
        Assert.False(Overlay.CameraFilterToggles[74]!.Owner.Active, "the rainbow's toggle starts hidden");
        Assert.False(Overlay.CameraFilterSettingPanels[44]!.Active);
    }

    [Fact]
    public void TheWindKeepsWithinItsLevelsAndItsDirectionStartsAgainAtAFullTurn()
    {
        var wind = World.drapeWind!;
        // The level is set by hand so that the steps below count from a known start.
        SettingManager.Instance.windPower = 0;
        buttons.WindPowerAdd(-1);
        Assert.Equal(0, SettingManager.Instance.windPower);
        buttons.WindPowerAdd(1);
        Assert.True(wind.Enabled);
        Assert.Equal(1.2f, wind.Strength);
        // Level 1 plus seven steps would be 8; the level stops at 6.
        for (var i = 0; i < 7; i++) buttons.WindPowerAdd(1);
        Assert.Equal((6, 30f), ((int)SettingManager.Instance.windPower, wind.Strength));
        for (var i = 0; i < 6; i++) buttons.WindPowerAdd(-1);
        Assert.False(wind.Enabled);
        // At level 0 the wind is switched off and its strength stays at the value of level 1, not
        // at zero.
        Assert.Equal(1.2f, wind.Strength);

        // Sums of 360 and 365 both give 0, so passing a full turn starts again at 0 and does not
        // carry the 5 over.
        foreach (var (from, add) in new[] { (315, 45), (315, 50) })
        {
            SettingManager.Instance.windRotation = (short)from;
            buttons.WindRotation(add);
            Assert.Equal(0, SettingManager.Instance.windRotation);
        }

        buttons.WindRotation(-45);
        Assert.Equal(-45, SettingManager.Instance.windRotation);
        // Compared as a difference of angles because -45 and 315 are the same heading.
        Assert.Equal(-45, Maths.AngleDelta(0, wind.Transform.EulerAngles.Y), 3);
        foreach (var (from, add) in new[] { (-315, -45), (-315, -50) })
        {
            SettingManager.Instance.windRotation = (short)from;
            buttons.WindRotation(add);
            Assert.Equal(0, SettingManager.Instance.windRotation);
        }
    }

    [Fact]
    public void PetalsComeInFourKindsInTurnAndFollowTheCameraOrThePlayer()
    {
        Open();
        // VoraneChange(0) moves on to the next kind; it does not pick kind 0. The array is filled
        // at once, so the five calls have run before the assertion, and the fifth has come round
        // to the first kind.
        int[] kinds = [.. Enumerable.Range(0, 5).Select(_ =>
        {
            Overlay.VoraneChange(0);
            return (int)Overlay.voranesel;
        })];
        Assert.Equal([0, 1, 2, 3, 0], kinds);
        var petals = Overlay.VoraneObj!;
        // Five kinds have been made in turn; after a frame only the last may be left in the scene.
        Frames();
        Assert.Single(Scenes.Active.GetAll<FollowTarget>());
        Assert.Equal(FollowTarget.targetType.Camera, petals.Require<FollowTarget>().mTargetType);
        Overlay.CameraVoraneChange();
        Assert.Equal(FollowTarget.targetType.Player, petals.Require<FollowTarget>().mTargetType);
        Assert.Equal("跟随角色", Overlay.voraneCameraTargetText!.Text);

        Overlay.VoraneChange(-1);
        Frames();
        Assert.False(petals.Exists());
        Assert.Equal(CanvasCharaEditManager.NoPetals, Overlay.voraneObjNumText!.Text);
    }

    [Fact]
    public void TreePresetsWrapAndTintOnlyThePartsSwitchedOn()
    {
        Open();
        var materials = MaterialManager.Instance!;
        // Part 0 is switched on and part 2 off, without running the toggles' handlers, while part
        // 1 keeps the state it was made with.
        Overlay.TreeColorToggles[0]!.SetSilently(true);
        Overlay.TreeColorToggles[2]!.SetSilently(false);
        for (var i = 0; i < 3; i++) buttons.TreesChangePresetColor();
        Assert.Equal(Overlay.TreeColor[3], materials.MateVorane!.Color);
        // The hills take their tint from HillTint, not straight from the TreeColor table.
        Assert.Equal(Overlay.HillTint(3), materials.MateYama!.Color);
        Assert.Equal(Color.White, materials.MateJimen!.Color);
        Assert.Equal("红叶", Overlay.TreeColorText!.Text);

        // Five presses in all lead from preset 0 back to 0, and there the tints return to white.
        buttons.TreesChangePresetColor();
        buttons.TreesChangePresetColor();
        Assert.Equal(0, Overlay.TreeColorSelectNum);
        Assert.Equal(Color.White, materials.MateVorane.Color);
        Assert.Equal(Color.White, materials.MateYama.Color);
    }

    [Fact]
    public void TheTownHidesOnlyWhileItsSwitchIsOnAndComesBackWhenTheOverlayCloses()
    {
        var town = World.Mesh_Machi = new SceneObject("Mesh_Machi").Spawn();
        Open();
        // Setting the switch hides the town at once; TestMeshMachi then flips the switch and the
        // town together.
        Overlay.MeshMachiToggle!.IsOn = true;
        Assert.False(town.Active);
        buttons.TestMeshMachi();
        Assert.True(town.Active && !Overlay.MeshMachiToggle.IsOn);
        buttons.TestMeshMachi();
        Assert.False(town.Active);

        // Closed while the town is still hidden, so the close itself has to bring it back.
        buttons.CloseCharaEdit();
        Frames();
        Assert.True(town.Active && town.Exists());
    }
}
