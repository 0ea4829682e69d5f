namespace Chimetown.Game.World;

public sealed partial class TitleManager
{
    static readonly Color chosenPresetTint = new(1, .8f, .8f);

    public required SceneObject PanelVehicleONOFF;
    public required Label StudentNumText;
    public required Toggle TextureImageFull;

    /// <summary>The preset buttons by level, -1 first; each is tinted while the settings are what it sets.</summary>
    public Picture[] MemorySavePresets = [];

    /// <summary>Says why full-size textures cannot be had just now, or nothing.</summary>
    public Label? TextureSizeReason;

    public List<Toggle> VehicleToggles => field ??= PanelVehicleONOFF.GetAllInChildren<Toggle>(includeInactive: true);

    /// <summary>Applies a memory-saving preset: -1 is off, 0 saves the most and 2 the least.</summary>
    public void MemorySaveSet(int level)
    {
        var on = level >= 0;
        Settings.SetMemorySave(on);
        if (on) Settings.TextureHalf = true;
        if (on && TitleLoaded) Settings.NumberOfStudents = StudentManager.HowMany.VeryLittle;

        switch (level)
        {
            case -1:
                Settings.TextureHalf = false;
                Keep(StudentManager.HowMany.Max, _ => true);
                break;
            case 0: Keep(StudentManager.HowMany.VeryLittle, _ => false); break;
            case 1: Keep(StudentManager.HowMany.VeryLittle, name => name.Contains("PatoCar") || name.Contains("PatrolCar Sedan") || name.Contains("Bike")); break;
            case 2: Keep(StudentManager.HowMany.Normal, name => !name.Contains("Minivan")); break;
        }

        Settings.RefreshStudentNum();
        Settings.ApplyTextureSize();
    }

    /// <summary>
    /// Makes the window show what applies: the full-texture switch is on only while full textures are drawn, and can be moved only
    /// where that is the whole story; the preset that matches the settings is tinted.
    /// </summary>
    public void ShowMemorySaving()
    {
        var reason = Settings.TextureHalfReason();
        TextureImageFull.SetSilently(!Settings.HalvesTextures());
        TextureImageFull.Interactable = reason is null;
        TextureSizeReason?.Text = reason ?? "";
        TextureSizeReason?.Owner.Active = reason is not null;
        var chosen = Settings.MemorySavingPreset();
        foreach (var (index, button) in MemorySavePresets.Index()) button.Color = index - 1 == chosen ? chosenPresetTint : Color.White;
    }

    void Keep(StudentManager.HowMany students, Func<string, bool> keepsVehicle)
    {
        Settings.NumberOfStudents = students;
        foreach (var (index, toggle) in VehicleToggles.Index()) toggle.IsOn = index == 0 || keepsVehicle(toggle.Owner.Name);
    }
}
