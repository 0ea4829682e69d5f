namespace Chimetown.Game.World;

public sealed partial class TitleManager
{
    public required SceneObject PanelVehicleONOFF;
    public required Label StudentNumText;
    public required Toggle TextureImageFull;

    public List<Toggle> VehicleToggles => field ??= PanelVehicleONOFF.GetAllInChildren<Toggle>(includeInactive: true);

    /// <summary>Applies a memory-saving preset: -1 is off, 0 saves the most and 2 the least.</summary>
    public void MemorySaveSet(int level)
    {
        var on = level >= 0;
        Settings.SetMemorySave(on);
        TextureImageFull.IsOn = !on;
        if (on && TitleLoaded) Settings.NumberOfStudents = StudentManager.HowMany.VeryLittle;

        switch (level)
        {
            case -1: Keep(StudentManager.HowMany.Max, _ => true); break;
            case 0: Keep(StudentManager.HowMany.VeryLittle, _ => false); break;
            case 1: Keep(StudentManager.HowMany.VeryLittle, name => name.Contains("PatoCar") || name.Contains("PatrolCar Sedan") || name.Contains("Bike")); break;
            case 2: Keep(StudentManager.HowMany.Normal, name => !name.Contains("Minivan")); break;
        }

        Settings.RefreshStudentNum();
    }

    void Keep(StudentManager.HowMany students, Func<string, bool> keepsVehicle)
    {
        Settings.NumberOfStudents = students;
        foreach (var (index, toggle) in VehicleToggles.Index()) toggle.IsOn = index == 0 || keepsVehicle(toggle.Owner.Name);
    }
}
