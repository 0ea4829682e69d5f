namespace Chimetown.Game.Vehicles;

// The paint of every registered vehicle, one bare key each: the vehicle's name and the slot.
public sealed partial class CarManager
{
    /// <summary>Where a vehicle's paint is kept for the slot being played.</summary>
    public static string ColorKey(SceneObject vehicle) => vehicle.Name + (SettingManager.Instance?.SlotStr() ?? SettingManager.SlotStr(0));

    /// <summary>The paint of a vehicle: the first colour of its colour info.</summary>
    static Material? PaintOf(SceneObject vehicle) => vehicle.Get<MaterialChangeColorInfo>() is { m_mate: [var paint, ..] } ? paint : null;

    /// <summary>
    /// Puts the saved paint on a vehicle. An absent key leaves its colour; so does one that cannot be read or holds no real
    /// colour, whose file is then kept aside.
    /// </summary>
    public void LoadColor(SceneObject cobj)
    {
        if (cobj.Get<MaterialChangeColorInfo>() is not { } info || info.m_mate.Length == 0) return;
        var key = ColorKey(cobj);
        if (!SaveStore.Exists(key)) return;
        StoreFile file;
        try
        {
            file = SaveStore.Open(key);
        }
        catch (DamagedFileException)
        {
            return;
        }
        if (!file.Holds<Color>(key)) return;
        var colour = file.Get<Color>(key);
        if (!float.IsFinite(colour.R + colour.G + colour.B + colour.A))
        {
            file.Remove(key);
            file.SaveMended("it holds a car colour that is not a colour.");
            return;
        }
        info.OwnMaterials()[0].Color = colour;
    }

    public void LoadColorAll()
    {
        foreach (var list in (List<SceneObject>[])[PatrolCars, MyCars, MobCars, MobBike, MobHeli])
        {
            foreach (var vehicle in list)
            {
                if (vehicle.Exists()) LoadColor(vehicle);
            }
        }
    }

    public void LoadColorInvoke() => LoadColorAll();

    /// <summary>Writes the paint of every live vehicle, once a vehicle has been painted since the world was loaded, or when forced.</summary>
    public void SaveColor(bool bl)
    {
        if (!bl && !SaveFlag) return;
        foreach (var list in (List<SceneObject>[])[MyCars, PatrolCars, MobCars, MobBike, MobHeli])
        {
            foreach (var vehicle in list)
            {
                if (vehicle.Exists() && PaintOf(vehicle) is { } paint) SaveStore.Save(ColorKey(vehicle), paint.Color);
            }
        }
    }
}
