namespace Chimetown.Game.Save;

// Memory saving, the number of students and shadows.
public partial class SettingManager
{
    const string VehicleFile = "MemorySaveModel.txt";

    /// <summary>The vehicles that memory saving can leave out, in the order of the title's list and of their file.</summary>
    public static readonly string[] VehicleTags =
    [
        nameof(LoadCar_CompactMyCar), nameof(LoadCar_SportsMyCar), nameof(LoadCar_SUVMyCar), nameof(LoadCar_SedanSchool),
        nameof(LoadCar_SedanHimawari), nameof(LoadCar_Kyukyusya), nameof(LoadCar_Syoubousya), nameof(LoadCar_SedanPatrol),
        nameof(LoadCar_CompactPatrol), nameof(LoadCar_KeitoraPatrol), nameof(LoadCar_MinivanPatrol), nameof(LoadCar_BikeEV),
        nameof(LoadCar_BikePolice), nameof(LoadCar_PatoCar),
    ];

    public bool LoadsVehicle(int index) => (bool)typeof(SettingManager).GetField(VehicleTags[index])!.GetValue(this)!;

    public void SetLoadsVehicle(int index, bool loads) => typeof(SettingManager).GetField(VehicleTags[index])!.SetValue(this, loads);

    public void SaveMemorySaveModelSetting()
    {
        var file = SaveStore.Edit(VehicleFile);
        foreach (var (index, tag) in VehicleTags.Index()) file.Set(tag, LoadsVehicle(index));
        file.Save();
    }

    /// <summary>False when the player has never chosen vehicles.</summary>
    public bool LoadMemorySaveModelSetting()
    {
        if (!SaveStore.Exists(VehicleFile)) return false;
        var file = SaveStore.Edit(VehicleFile);
        foreach (var (index, tag) in VehicleTags.Index()) SetLoadsVehicle(index, file.Get(tag, LoadsVehicle(index)));
        RefreshMemorySaveModels();
        return true;
    }

    public void RefreshMemorySaveModels()
    {
        foreach (var toggle in TitleManager.Instance?.VehicleToggles ?? []) toggle.Require<ToggleSetting>().SetValueModelOFF();
    }

    /// <summary>Switches memory saving, stores the choice if it is new, and shows or hides the caution about it.</summary>
    public void SetMemorySave(bool on)
    {
        if (on != MemorySave) Guarded(() => SaveStore.Save(nameof(MemorySave), on));
        MemorySave = on;
        SystemSettingManager.Instance?.MemorySaveCaution?.Active = on;
        SystemSettingManager.Instance?.MemorySave?.SetSilently(on);
    }

    /// <summary>Textures are drawn at half size on the smallest picture, on a device that asks for it, and while memory is saved.</summary>
    public static bool HalvesTextures(float width, bool textureHalf, bool memorySave) =>
        width <= ResolutionManager.WidthOf(ResolutionQualityType.Low) || textureHalf || memorySave;

    public bool HalvesTextures() => HalvesTextures(ResolutionManager.WidthOf(mResolutionQuality), TextureHalf, MemorySave);

    /// <summary>What holds textures at half size whatever the full-texture switch says, or null when the switch decides.</summary>
    public string? TextureHalfReason() =>
        MemorySave ? "节省内存时，贴图总是一半尺寸。"
        : mResolutionQuality == ResolutionQualityType.Low ? "画面大小为“小”时，贴图总是一半尺寸。"
        : null;

    /// <summary>Draws textures at the size that the settings call for, and has the title's switches say so.</summary>
    public void ApplyTextureSize(float width)
    {
        Quality.HalfTextures = HalvesTextures(width, TextureHalf, MemorySave);
        TitleManager.Instance?.ShowMemorySaving();
    }

    public void ApplyTextureSize() => ApplyTextureSize(ResolutionManager.WidthOf(mResolutionQuality));

    /// <summary>
    /// The memory-saving preset that the settings match, by its level, or null when they have been changed since. The two that keep
    /// fewest students are told apart by the vehicles they let into town.
    /// </summary>
    public int? MemorySavingPreset() => (MemorySave, NumberOfStudents) switch
    {
        (false, StudentManager.HowMany.Max) when !TextureHalf => -1,
        (true, StudentManager.HowMany.Normal) => 2,
        (true, StudentManager.HowMany.VeryLittle) when KeepsOnly(FewVehicles) => 1,
        (true, StudentManager.HowMany.VeryLittle) when KeepsOnly([]) => 0,
        _ => null,
    };

    /// <summary>The vehicles that the preset saving a lot keeps besides the first: the police car, the street sedan and the motorbikes.</summary>
    static readonly string[] FewVehicles = [nameof(LoadCar_PatoCar), nameof(LoadCar_SedanPatrol), nameof(LoadCar_BikeEV), nameof(LoadCar_BikePolice)];

    bool KeepsOnly(string[] kept)
    {
        for (var i = 1; i < VehicleTags.Length; i++)
        {
            if (LoadsVehicle(i) != kept.Contains(VehicleTags[i])) return false;
        }
        return LoadsVehicle(0);
    }

    public void StudentsMinus() => StepStudents(1);

    public void StudentsPlus() => StepStudents(-1);

    public void RefreshStudentNum()
    {
        TitleManager.Instance?.StudentNumText.Text = Localize.FindKey($"{NumberOfStudents}");
        SystemSettingManager.Instance?.ShowStudentLevel();
        TitleManager.Instance?.ShowMemorySaving();
    }

    /// <summary>Real shadows, or else a blob under the player.</summary>
    public void ShadowONOFF(bool bl)
    {
        Shadow = bl;
        if (SystemManager.Instance.OrNull() is not { } world) return;
        world.m_light.CastsShadows = bl;
        world.BlobShadowONOFF(!bl);
    }

    void StepStudents(int fewer)
    {
        NumberOfStudents = (StudentManager.HowMany)Math.Clamp((int)NumberOfStudents + fewer, 0, (int)StudentManager.HowMany.VeryLittle);
        RefreshStudentNum();
    }
}
