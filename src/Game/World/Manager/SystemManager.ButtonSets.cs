/*
 * Shows and hides the touch controls as whole sets, one method for each way of moving. A set
 * changes only the controls it names, so the walking set also hides what swimming and vehicles
 * brought and serves as the way back from them. Costume buttons depend on words in the character
 * object's name. The look control is either a stick or a pad, chosen by one static flag.
 */
namespace Chimetown.Game.World;

// Which controls show while walking, swimming, driving or knocked out, and those that a costume brings.
public sealed partial class SystemManager
{
    /// <summary>A stick turns the camera instead of dragging across the picture.</summary>
    public static bool Tpad_LookJoyStickON;

    public void Tpad_ChangeButtonVisible_Adventure()
    {
        Tpad_LookActive(true);
        ShowHandButtons(true);
        Show(true, Tpad_MoveJoyStick, Tpad_ButtonAction, TPCCanvas_RightHandWeapon);
        Show(false, Tpad_ButtonDive, Tpad_WheelControll, Tpad_ButtonGasPedal, Tpad_ButtonBrakePedal, Tpad_ButtonHandBrake);
        Show(false, Tpad_ButtonHeliGasPedal, Tpad_ButtonHeliBrakePedal, Tpad_HeliLight);
        Show(false, Tpad_CarCameraChange, Tpad_ButtonSiren, Tpad_CarLight, Tpad_WaterJet, Tpad_AttackCar);
        Tpad_Boost.Active = IsPlayer<Fly>();
        // Has to come after ShowHandButtons, which shows the attack button whatever the setting
        // says.
        Tpad_ButtonFire.Active = !Settings.HideAttackButton;
        // For any other costume the repair button is left as it was.
        if (Wears("Mechanic")) Show(false, Tpad_ButtonRepairs);
        Tpad_SousaBugReset();
    }

    public void Tpad_ChangeButtonVisible_Swim()
    {
        // Fire hidden and dive shown mean that the swimming set is already up, so repeated calls
        // do nothing.
        if (Tpad_ButtonFire.Active || !Tpad_ButtonDive.Active) ShowWaterButtons(canDive: true);
    }

    public void Tpad_ChangeButtonVisible_Dive()
    {
        // The diving set is the one with both fire and dive hidden; either one showing means it
        // still has to be put up.
        if (Tpad_ButtonFire.Active || Tpad_ButtonDive.Active) ShowWaterButtons(canDive: false);
    }

    public void Tpad_ChangeButtonVisible_Car()
    {
        // Anything that is neither car nor bike gets the helicopter's pedals and light, and keeps
        // the move stick in place of the wheel.
        var onRoad = IsPlayer<DriveBrennVehicle>() || IsPlayer<RideBike>();
        Tpad_LookActive(true);
        ShowHandButtons(false);
        Show(true, Tpad_ButtonAction, Tpad_CarCameraChange);
        Show(false, Tpad_Boost, TPCCanvas_RightHandWeapon);
        (Tpad_MoveJoyStick.Active, Tpad_ButtonSiren.Active) = (!onRoad, onRoad);
        if (onRoad) Show(true, Tpad_WheelControll, Tpad_ButtonGasPedal, Tpad_ButtonBrakePedal, Tpad_ButtonHandBrake);
        else Show(true, Tpad_ButtonHeliGasPedal, Tpad_ButtonHeliBrakePedal, Tpad_HeliLight);
        // Only ever switched on here; the walking set takes it away again.
        if (Attack_CarON) Tpad_AttackCar.Active = true;
        if (Wears("Mechanic")) Show(true, Tpad_ButtonRepairs);
    }

    public void Tpad_HideButtonOnDie()
    {
        // Pedals, wheel and costume buttons are not touched. The walking set brings back what is
        // hidden here.
        Tpad_LookActive(false);
        ShowHandButtons(false);
        Show(false, Tpad_MoveJoyStick, Tpad_ButtonAction, TPCCanvas_RightHandWeapon);
    }

    /// <summary>In bed only the stick, the look and the action stay: jumping, fighting, aiming and flying wait until the player is up.</summary>
    public void Tpad_HideButtonsAsleep() => ShowHandButtons(false);

    public void Tpad_ChangeButtonVisible_Buy(bool show) => Tpad_ButtonBuy.Active = show;

    public void Tpad_LookActive(bool show)
    {
        // At most one of the two shows, and with show false neither does.
        Tpad_LookJoyStick.Active = show && Tpad_LookJoyStickON;
        Tpad_LookTrackpad.Active = show && !Tpad_LookJoyStickON;
    }

    public void Tpad_LookJoySickONOFF(bool on)
    {
        Tpad_LookJoyStickON = on;
        // Swaps stick and pad at once, and shows the chosen one even if looking was hidden before.
        Tpad_LookActive(true);
        // Changing the control also puts the speeds back to .2 and .12, replacing any the player
        // had set.
        CameraSpeedSet(.2f, .12f);
    }

    /// <summary>
    /// Keeps three places in step: the live input scale, the values in SaveGameManager and the text
    /// in the settings window. Setting one alone would let them drift apart.
    /// </summary>
    public void CameraSpeedSet(float x, float y)
    {
        TouchInput.SetScale(TouchInput.LookX, x);
        TouchInput.SetScale(TouchInput.LookY, y);
        (SaveGameManager.CameraSpeedX, SaveGameManager.CameraSpeedY) = (x, y);
        SystemSettingManager.Instance?.SetCameraSpeedText(x, y);
    }

    /// <summary>Puts the main buttons at their fixed places, measured from the corner each is anchored to.</summary>
    public void Tpad_SousaBugReset()
    {
        Place(Tpad_Setting, 30, -38.6f);
        Place(Tpad_ButtonRadar, 105, -49);
        Place(Tpad_ButtonTrophy, 169, -49);
        Place(Tpad_ButtonHelp, 232.4f, -49);
        Place(Tpad_ButtonSave, -258, -27.7f);
        Place(Tpad_Bunshin, -227.4f, -82.7f);
        Place(Tpad_ButtonTalk, -39.6f, 264.2f);
        Place(Tpad_ButtonAction, -41.5f, 183.7f);
        Place(Tpad_ButtonWeapon, -75.8f, 69.8f);
        Place(Tpad_ButtonFire, -142, 152);
        Place(Tpad_ButtonJump, -171, 50);
        Place(Tpad_ButtonZoom, -302.4f, 42.1f);
        Place(Tpad_ButtonGasPedal, -132.67f, 118.1f);
        Place(Tpad_ButtonBrakePedal, -252.8f, 68.7f);
        // The smaller attack button is three quarters of the full size. The scale is set outright,
        // so repeated calls do not shrink it further.
        Tpad_ButtonFire.Transform.LocalScale = new(Settings.SmallAttackButton ? .75f : 1);
    }

    public void AliceButtonVisible() => Show(Wears("Alice"), Tpad_ChangeSizes);

    /// <summary>
    /// The police (keikan) uniform brings the mission button, which stays away while its mission runs, and while the town has
    /// no robbers' mission to start.
    /// </summary>
    public void PoliceButtonVisible()
    {
        var offered = Wears("Keikan") && GoutouManager.Instance.Exists();
        // Without the offer the button is always hidden. With it, a running mission leaves the
        // button as it is, which is hidden once OfferMissions has been used. A missing
        // TrophyManager counts as no mission running.
        if (!offered || TrophyManager.Instance?.GoutouRunning != true) Tpad_Mission.Active = offered;
    }

    public void BunshinButtonVisible() => Tpad_Bunshin.Active = Wears("Ninja");

    /// <summary>
    /// Matches part of the object's name, case included, so renaming a character object can take
    /// its costume buttons away.
    /// </summary>
    bool Wears(string costumeWord) => m_Character.Name.Contains(costumeWord);

    void ShowHandButtons(bool show) => Show(show, Tpad_ButtonFire, Tpad_ButtonZoom, Tpad_ButtonJump, Tpad_ButtonWeaponR);

    /// <summary>
    /// The action button stays in both water sets; only the dive button tells them apart.
    /// </summary>
    void ShowWaterButtons(bool canDive)
    {
        ShowHandButtons(false);
        (Tpad_ButtonAction.Active, Tpad_ButtonDive.Active) = (true, canDive);
    }

    static void Show(bool show, params ReadOnlySpan<SceneObject> controls)
    {
        foreach (var control in controls) control.Active = show;
    }

    static void Place(SceneObject button, float x, float y) => button.Require<Widget>().Position = new(x, y);
}
