/*
 * Shows and hides groups of townspeople and the cars, and steps the number of students. A toggle
 * flips its own label through ButtonTextReplaceONOFF and passes the new state to World, where true
 * means shown. JuninAllOFF passes false for several groups at once without reading a label.
 */
namespace Chimetown.Game.Settings;

// The buttons that thin the town out. Each keeps its state in its label.
public sealed partial class ButtonSetting
{
    /// <summary>Tells whether the label says on, after flipping it if asked to.</summary>
    public bool ButtonTextReplaceONOFF(bool change)
    {
        PlayButtonSound();
        // A ButtonONOFF must sit among the children, active or not; the ! checks nothing, so a
        // button without one throws.
        var label = GetInChildren<ButtonONOFF>(includeInactive: true)!;
        // A label reading on turns to off and false is returned, which hides the group.
        if (change) label.Show(!label.IsOn);
        return label.IsOn;
    }

    /// <summary>
    /// Works one way: no label is read or flipped, so a second press brings nobody back.
    /// </summary>
    public void OnClick_CharaOFF()
    {
        PlayButtonSound();
        World.CharaOff_MobAll();
        World.CharaOff_OtherMain();
        YakuzaEventManager.Instance?.DestroyAI();
    }

    public void OnClick_CharaBoysOFF() => World.CharaOff_Boys(ButtonTextReplaceONOFF(true));

    public void OnClick_CharaGirlsOFF() => World.CharaOff_Girls(ButtonTextReplaceONOFF(true));

    public void OnClick_CharaTeacherOFF() => World.CharaOff_Teachers(ButtonTextReplaceONOFF(true));

    public void OnClick_CharaClerkOFF() => World.CharaOff_Clerks(ButtonTextReplaceONOFF(true));

    public void CharaPasserbyOFF() => World.CharaOff_Passerby(ButtonTextReplaceONOFF(true));

    public void CharaEnemyOFF() => World.CharaOff_Enemy(ButtonTextReplaceONOFF(true));

    public void OnClick_CarOFF() => ShowCars(ButtonTextReplaceONOFF(true));

    /// <summary>Hides all residents (junin) and the traffic.</summary>
    public void JuninAllOFF()
    {
        PlayButtonSound();
        World.CharaOff_Passerby(false);
        World.CharaOff_Teachers(false);
        World.CharaOff_Girls(false);
        World.CharaOff_Boys(false);
        ShowCars(false);
        CloseThisWindow();
    }

    public void OnClick_StudentsMinus()
    {
        PlayButtonSound();
        // A running StudentManager takes the step; otherwise it goes to the settings alone. The
        // panel is refreshed last, to show the new level.
        if (StudentManager.Instance is { } school) school.StudentsMinus();
        else Settings.StudentsMinus();
        Panel?.ShowStudentLevel();
    }

    public void OnClick_StudentsPlus()
    {
        PlayButtonSound();
        if (StudentManager.Instance is { } school) school.StudentsPlus();
        else Settings.StudentsPlus();
        Panel?.ShowStudentLevel();
    }

    static void ShowCars(bool shown)
    {
        World.CarOff(shown);
        // Keeps the panel's flag in step with the cars for both callers.
        Panel?.CarON = shown;
    }
}
