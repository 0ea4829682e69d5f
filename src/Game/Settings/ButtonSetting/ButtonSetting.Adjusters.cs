/*
 * Steps the camera, draw distance, sun and chat size settings from their buttons. A handler
 * typically works out the next value, then clamps, wraps or refuses it at the end of its range,
 * and passes the result to the world or the panel to apply. Step serves the follow and look
 * speeds, StepDrawDistance the far plane, and TurnSun both ways of moving the sun. The button's
 * label shows some of the values, and ShadowAngle also reads its position back from it.
 */
using System.Globalization;

namespace Chimetown.Game.Settings;

// The buttons that step a number up or down.
public sealed partial class ButtonSetting
{
    const int DefaultChatSize = 20;

    static readonly float[] drawDistances = [50, 70, 100, 140, 210, 280];
    static readonly float[] sunYaws = [-20, 20, 60, 100, 140, 180, 240, 280, 320];

    public void SetResolution(float level) => ResolutionManager.Instance?.SetResolution(level);

    public void SmoothCameraUpDown(bool up)
    {
        PlayButtonSound();
        // Rounding first lets .19 + .01 land exactly on .2 instead of just past it. Beyond either
        // end both values are pinned, with the turn .02 below the move, so a further press at .2
        // leaves .2 and .18.
        var step = up ? .01f : -.01f;
        (Settings.SmoothCameraMove, Settings.SmoothCameraTurn) = Hundredths(Settings.SmoothCameraMove + step) switch
        {
            > .2f => (.2f, .18f),
            < .03f => (.03f, .01f),
            var move => (move, Hundredths(Settings.SmoothCameraTurn + step)),
        };
        GetInParents<ToggleRefresh>()?.Refresh();
        World.CameraStateReset();
    }

    public void ViewingAngleUpDown(bool up)
    {
        PlayButtonSound();
        var view = World.m_CameraController.State;
        view.FieldOfView = Maths.Clamp(view.FieldOfView + (up ? 5 : -5), 10, 150);
        m_text?.Text = string.Create(CultureInfo.InvariantCulture, $"{view.FieldOfView:0}°");
    }

    // The camera's own far plane shrinks indoors and on slow frames, so the steps go by the setting.
    public void OnClick_FarNear() => StepDrawDistance(Array.FindLastIndex(drawDistances, step => SystemManager.DisplayDistance >= step) - 1);

    /// <summary>
    /// Needs an exact match: 140 is index 3 and goes to 210, while a distance not in the table
    /// gives -1, which StepDrawDistance refuses. OnClick_FarNear instead starts from the last step
    /// not above the distance.
    /// </summary>
    public void OnClick_FarAway() => StepDrawDistance(Array.IndexOf(drawDistances,
        SystemManager.DisplayDistance) is >= 0 and var step ? step + 1 : -1);

    public void Button_FollowDistanceSet(float delta)
    {
        if (Step(ref Settings.FollowDistance, delta, .3f, 10)) Panel?.SetFollowDistance(Settings.FollowDistance);
    }

    public void Button_FollowSpeedSet(float delta)
    {
        if (Step(ref Settings.FollowSpeed, delta, .05f, .75f)) Panel?.SetFollowSpeed(Settings.FollowSpeed);
    }

    public void Button_CameraXSpeedSet(float delta) => StepLookSpeed(ref SaveGameManager.CameraSpeedX, delta);

    public void Button_CameraYSpeedSet(float delta) => StepLookSpeed(ref SaveGameManager.CameraSpeedY, delta);

    public void Button_CameraSpeedReset()
    {
        PlayButtonSound();
        World.Tpad_LookJoySickONOFF(SystemManager.Tpad_LookJoyStickON);
    }

    public void SetChatSize(bool up) => ApplyChatSize(Settings.ChatSize + (up ? 1 : -1));

    public void ReSetChatSize() => ApplyChatSize(DefaultChatSize);

    /// <summary>Turns the sun to the next of nine directions. The button's text holds which.</summary>
    public void ShadowAngle()
    {
        // Index 8 wraps to 0. Text that is no whole number, such as the degrees that
        // ShadowAnglePlusMinus leaves, also starts again at index 0, which is -20 degrees.
        var next = int.TryParse(m_text?.Text, out var shown) ? Maths.Wrap(shown + 1, sunYaws.Length) : 0;
        TurnSun(sunYaws[next], $"{next}");
    }

    public void ShadowAnglePlusMinus(bool up)
    {
        var yaw = MathF.Round(Settings.CurrentSunAngle.Y + (up ? 20 : -20));
        // One turn is enough, as a step is only 20: 350 goes up to 370 and becomes 10, and 10 goes
        // down to -10 and becomes 350. Exactly 360 stays as it is.
        yaw += yaw > 360 ? -360 : yaw < 0 ? 360 : 0;
        TurnSun(yaw, $"{yaw}°");
    }

    static float Hundredths(float value) => MathF.Round(value * 100) / 100;

    /// <summary>A step that would leave the range changes nothing; one that stays in it lands on a hundredth.</summary>
    static bool Step(ref float value, float delta, float min, float max)
    {
        PlayButtonSound();
        var next = value + delta;
        if (!(next >= min && next <= max)) return false; // NaN lies in no range
        // Rounding keeps small float errors from adding up over many presses. The result tells
        // callers whether there is anything to apply.
        value = Hundredths(next);
        return true;
    }

    static void StepLookSpeed(ref float speed, float delta)
    {
        // Step has already written through the ref, so the pair passed on holds the new speed
        // beside the unchanged one.
        if (Step(ref speed, delta, .01f, 1)) World.CameraSpeedSet(SaveGameManager.CameraSpeedX, SaveGameManager.CameraSpeedY);
    }

    static void StepDrawDistance(int step)
    {
        PlayButtonSound();
        // An index past either end, such as -1 when stepping nearer from 50, plays the sound and
        // changes nothing.
        if (step >= 0 && step < drawDistances.Length) Panel?.SetFarClip(drawDistances[step]);
    }

    void ApplyChatSize(int size)
    {
        PlayButtonSound();
        RecordCharacterEdit();
        World.SetChatSize(Settings.ChatSize = size);
        m_text?.Text = $"{size}";
    }

    void TurnSun(float yaw, string shown)
    {
        Settings.CurrentSunAngle.Y = yaw;
        World.m_light.Transform.EulerAngles = Settings.CurrentSunAngle;
        m_text?.Text = shown;
    }
}
