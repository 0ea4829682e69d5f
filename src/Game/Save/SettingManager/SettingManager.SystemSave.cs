namespace Chimetown.Game.Save;

public partial class SettingManager
{
    const string SystemFile = "SystemSave.txt", PasswordTag = "pasu";

    // What the settings panels can set; a number read from outside its range takes the default.
    static readonly NumberRange<float> drawDistanceBounds = new(50, 280, 140);
    public static readonly NumberRange<float> LookSpeedXBounds = new(.01f, 1, .14f), LookSpeedYBounds = new(.01f, 1, .1f);
    static readonly NumberRange<int> slotBounds = new(0, OfferedSlots - 1, 0);
    static readonly NumberRange<byte> faceShadeBounds = new(0, 1, 0);

    /// <summary>Stores the options and the volumes. A failure is shown to the player, and play goes on.</summary>
    public static void SaveOptions() => Guarded(() =>
    {
        SoundManager.Instance.SaveVolumeAll();
        Instance.SaveSystem(true);
    });

    /// <summary>Runs a write that a control asked for, showing a failure instead of throwing it.</summary>
    public static void Guarded(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            ErrorWindow.ShowSaveFailure("Save 0", exception);
        }
    }

    /// <summary>Keeps the sharing password in the protected store, never in a save file.</summary>
    public static void SavePassword(string? password)
    {
        pasu = password;
        if (password is null) SecretStore.Delete(PasswordTag);
        else SecretStore.Save(PasswordTag, password);
    }

    /// <param name="SaveClothFlag">Also stores the outline option and what belongs to the slot: unlocked characters, costumes and masks.</param>
    public void SaveSystem(bool SaveClothFlag)
    {
        var file = SaveStore.Edit(SystemFile);
        ExchangeSystemTags(StoredFields.Writing(file), withOutline: SaveClothFlag);
        file.Save();
        if (!SaveClothFlag) return;

        SaveUnlockChara();
        if (CharaMakeManager.ClothNum is [>= 0, >= 0, ..]) SaveStore.Save(GetKeyOption(1) + "ClothNum", CharaMakeManager.ClothNum);
        if (MaskSaveFlag && CharaMakeManager.MaskNum is [>= 0, >= 0, ..]) SaveStore.Save(GetKeyOption(1) + "MaskNum", CharaMakeManager.MaskNum);
    }

    public void LoadSystem()
    {
        if (SaveGameManager.isLowSpec()) (SystemManager.DisplayDistance, NumberOfStudents) = (100, StudentManager.HowMany.VeryLittle);
        else if (LowSpec100) SystemManager.DisplayDistance = 100;
        if (LowSpec70) SystemManager.DisplayDistance = 70;

        if (SaveStore.Exists(SystemFile))
        {
            var file = SaveStore.Edit(SystemFile);
            var fields = StoredFields.Reading(file);
            ExchangeSystemTags(fields, withOutline: true);
            MovePasswordOutOf(file);
            if (fields.OutOfRange.Count > 0)
            {
                ExchangeSystemTags(StoredFields.Writing(file), withOutline: true);
                file.SaveMended($"some of its numbers are out of range ({string.Join(", ", fields.OutOfRange)}); they were reset.");
            }
        }
        else
        {
            LoadOlderLayout();
        }

        pasu ??= SecretStore.Load(PasswordTag);
        SaveGameManager.WeaponColorChange = true;
        if (Slot is < 0 or >= OfferedSlots) Slot = 0;
        if (!Enum.IsDefined(NumberOfStudents)) NumberOfStudents = StudentManager.HowMany.Max;
    }

    /// <summary>Pushes the loaded settings into the panels and the world.</summary>
    public void LoadSystemExe()
    {
        // First, because a switch that changes below saves the system, and with it the unlocked characters.
        LoadUnlockChara();

        // Switching the look control resets the look speeds, so the loaded ones are put back last.
        var (speedX, speedY) = (SaveGameManager.CameraSpeedX, SaveGameManager.CameraSpeedY);
        Clock.FrameCap = Fps30limit ? 30 : 60;
        CanvasGameSettingManager.Instance?.SetCarInsult(SaveGameManager.CarInsult);
        SystemSettingManager.Instance?.ShowLoadedSettings();
        if (SystemManager.Instance.OrNull() is { } world)
        {
            if (!HairPhysics) After(.2f, HairPhysicsOFFInvoke);
            world.Tpad_LookJoySickONOFF(SystemManager.Tpad_LookJoyStickON);
            world.CameraSpeedSet(speedX, speedY);
            (world.Tpad_ButtonRadar.Active, world.Tpad_ButtonMission.Active) = (RadarButton, MissionButton);
            (world.Tpad_ButtonHelp.Active, world.Tpad_ButtonCamera.Active) = (HelpButton, CameraButton);
            world.FadeButtons(hide: HideUIFlag = false);

            // The world shows this one by itself, once the slot has had time to load.
            world.Tpad_ButtonSave.Active &= SaveButton;
            ShadowONOFF(Shadow);
            SystemManager.ApplyFixedSettings();
        }

        SystemSettingManager.Instance?.SetCameraSpeedText(speedX, speedY);
        ApplyTextureSize();
    }

    public void SmoothCameraApply() => SystemSettingManager.Instance?.SetSmoothCamera(SmoothCamera);

    public void HairPhysicsOFFInvoke() => SystemManager.Instance.OrNull()?.HairPhysicsONOFF(false, false);

    /// <summary>The system save's tags, in the order of the file.</summary>
    void ExchangeSystemTags(StoredFields tags, bool withOutline)
    {
        tags.Field(ref SystemManager.DisplayDistance, drawDistanceBounds).Field(ref NumberOfStudents).Field(ref SystemManager.Tpad_LookJoyStickON)
            .Field(ref SaveGameManager.CameraSpeedX, LookSpeedXBounds).Field(ref SaveGameManager.CameraSpeedY, LookSpeedYBounds)
            .Field(ref SaveGameManager.FriendlyFire).Field(ref SaveGameManager.EventNotice).Field(ref SaveGameManager.WeaponColorChange)
            .Field(ref SaveGameManager.ZZZVisible).Field(ref SaveGameManager.CarInsult).Field(ref Shadow);
        if (withOutline) tags.Field(ref CharaOutline);
        tags.Field(ref Fps30limit).Field(ref TextureHalf).Field(ref SmallAttackButton).Field(ref HideAttackButton).Field(ref SmoothCamera)
            .Field(ref Violence).Field(ref ChatGreeting).Field(ref ParticleChara).Field(ref LipSync).Field(ref Blush)
            .Field(ref ActionHoldHandsEnd).Field(ref LoverFollowMe).Field(ref HairPhysics).Field(ref RoomLight).Field(ref LookAtNearCharacter)
            .Field(ref HelpButton).Field(ref CameraButton).Field(ref SaveButton).Field(ref RadarButton).Field(ref MissionButton)
            .Field(ref UITransparent).Field(ref KyukyusyaTankaFreeze).Field(ref ReleaseMaterialCostume).Field(ref FunnyMode)
            .Field(ref Slot, slotBounds).Field(ref FaceShadeTypeNum, faceShadeBounds).Text(ref yuaidhi).Text(ref opnyuaidhi).Text(ref handlename)
            .Field(ref CanvasCharaEditManager.PropsSelectEffectShow).Field(ref CanvasCharaEditManager.PropsSelectEffectLoop)
            .Field(ref CanvasCharaEditManager.PropsBookMarkNum).Field(ref CanvasCharaEditManager.PropsBookMarkTitle)
            .Field(ref CanvasCharaEditManager.PropsBookMarkAuthor).Field(ref CanvasCharaEditManager.PropsBookMarkEditable)
            .Field(ref CanvasCharaEditManager.PropsBookMarkPropsCnt).Field(ref TransitionEffect);
    }

    static void MovePasswordOutOf(StoreFile file)
    {
        if (!file.Has(PasswordTag)) return;
        SavePassword(file.Get<string>(PasswordTag));
        file.Remove(PasswordTag);
        file.Save();
    }

    /// <summary>Before there was a system save, each option was a bare key.</summary>
    void LoadOlderLayout()
    {
        StoredFields.ReadingBareKeys(SlotStr(0))
            .Field(ref SystemManager.DisplayDistance, drawDistanceBounds).Field(ref NumberOfStudents).Field(ref SystemManager.Tpad_LookJoyStickON)
            .Field(ref SaveGameManager.CameraSpeedX, LookSpeedXBounds).Field(ref SaveGameManager.CameraSpeedY, LookSpeedYBounds)
            .Field(ref SaveGameManager.FriendlyFire).Field(ref SaveGameManager.EventNotice);
        if (SaveStore.Exists("CarInsult" + SlotStr(0))) SaveGameManager.CarInsult = false;
        StoredFields.ReadingBareKeys("")
            .Field(ref Violence).Field(ref SmoothCamera).Field(ref SmallAttackButton).Field(ref HideAttackButton)
            .Field(ref LipSync).Field(ref ChatGreeting).Field(ref ParticleChara);
        if (SmoothCamera) After(1, SmoothCameraApply);
    }
}
