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
    }

    public void StudentsMinus() => StepStudents(1);

    public void StudentsPlus() => StepStudents(-1);

    public void RefreshStudentNum()
    {
        TitleManager.Instance?.StudentNumText.Text = Localize.FindKey($"{NumberOfStudents}");
        SystemSettingManager.Instance?.ShowStudentLevel();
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
