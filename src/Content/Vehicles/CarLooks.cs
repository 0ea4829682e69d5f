using Chimetown.Content.Modelling;

namespace Chimetown.Content.Vehicles;

/// <summary>The body styles of the town's cars, which set the shape of the shell and cabin.</summary>
public enum CarStyle { Hatchback, Sedan, Sports, Suv, Keitruck, Minivan, Ambulance, FireEngine, PoliceCoupe, Duck }

/// <summary>
/// One kind of car: its template name, its shape, its paint and how it drives. Lengths are metres, the nose toward +z; the side
/// outline runs (z, y) round the shell below the windows.
/// </summary>
public sealed record CarLook(string Name, CarStyle Style, Color Paint, float Length, float Width, float WheelBase, float WheelRadius)
{
    /// <summary>Height of the window sills, and of the roof.</summary>
    public float Belt { get; init; } = .95f;
    public float RoofHeight { get; init; } = 1.45f;

    /// <summary>Where the windscreen's foot and the rear window's foot are, along the car, and where the roof runs.</summary>
    public float GlassFront { get; init; } = .9f;
    public float GlassBack { get; init; } = -1.6f;
    public float RoofFront { get; init; } = .2f;
    public float RoofBack { get; init; } = -1.45f;

    public float Mass { get; init; } = 1200;
    public float TopKmh { get; init; } = 150;
    public float MotorTorque { get; init; } = 2400;

    /// <summary>A second pair of doors behind the first.</summary>
    public bool RearDoors { get; init; }

    public bool Siren { get; init; }
    public bool Mine { get; init; }
    public bool Roof { get; init; }
    public bool WaterJet { get; init; }

    /// <summary>Dark glass that shows nothing of the cabin, for a car that nobody is seen to drive, as the race's own cars.</summary>
    public bool DarkGlass { get; init; }

    /// <summary>Loads its own saved paint when a game is continued.</summary>
    public bool LoadsOwnColour { get; init; }

    /// <summary>The title's vehicle switch that leaves it out, or -1 for one that is always there.</summary>
    public int Switch { get; init; } = -1;

    public CarManager.CarType Role { get; init; } = CarManager.CarType.MobCar;
    public CarManager.WaypointType Traffic { get; init; }

    /// <summary>Drives itself along the town's roads.</summary>
    public bool DrivesItself => Traffic != CarManager.WaypointType.None || TownCar;

    /// <summary>One of the town cars that start on the road nearest them rather than at a kind's first waypoint.</summary>
    public bool TownCar { get; init; }
    public VehicleTireEffects.SeatType Seat { get; init; } = VehicleTireEffects.SeatType.Compact;

    /// <summary>Words painted along the sides.</summary>
    public string Livery { get; init; } = "";

    public Color Trim { get; init; } = Palette.Charcoal;

    /// <summary>The heading of a car that the registry's parking table does not name, in degrees.</summary>
    public float ParkYaw { get; init; }

    /// <summary>Where the template is registered; the registry names one of them without its closing bracket.</summary>
    public string Path { get; init; } = "Car/" + Name;
    public float HalfLength => Length / 2;
}

/// <summary>The cars of the town, under the names the registry and its parking table know them by.</summary>
public static class CarLooks
{
    static readonly Color SchoolGreen = Color.Hex(0x3E7A5C), Sunflower = Color.Hex(0x2C2F3A), PoliceBlack = Color.Hex(0x30343F);

    public static readonly CarLook CompactMine = new("CompactCar (White)", CarStyle.Hatchback, Palette.White, 3.8f, 1.7f, 2.45f, .32f)
    { Mine = true, Switch = 0, Role = CarManager.CarType.MyCar, LoadsOwnColour = true, Path = "Car/CompactCar (White" };

    public static readonly CarLook SportsMine = new("Car_SportsCar1", CarStyle.Sports, Palette.Red, 4.4f, 1.85f, 2.6f, .34f)
    {
        Mine = true, Switch = 1, Role = CarManager.CarType.MyCar, Belt = .78f, RoofHeight = 1.24f, GlassFront = .55f, GlassBack = -1.1f,
        RoofFront = -.15f, RoofBack = -.95f, TopKmh = 240, MotorTorque = 5200, Mass = 1250, Roof = true, Seat = VehicleTireEffects.SeatType.Sports,
        LoadsOwnColour = true,
    };

    public static readonly CarLook SuvMine = new("Car_SUV", CarStyle.Suv, Palette.Leaf.Darker(.25f), 4.6f, 1.9f, 2.75f, .4f)
    {
        Mine = true, Switch = 2, Role = CarManager.CarType.MyCar, Belt = 1.15f, RoofHeight = 1.82f, GlassFront = 1.1f, GlassBack = -2.05f,
        RoofFront = .55f, RoofBack = -2.05f, Mass = 1800, MotorTorque = 3400, RearDoors = true, LoadsOwnColour = true,
    };

    public static readonly CarLook CompactStreet = new("CompactCar (Blue)(Patrol)", CarStyle.Hatchback, Palette.Blue, 3.8f, 1.7f, 2.45f, .32f)
    { Switch = 8, Role = CarManager.CarType.PatrolCar, Traffic = CarManager.WaypointType.Compact };

    public static readonly CarLook KeitruckStreet = new("KeitoraCar1(Patrol)", CarStyle.Keitruck, Palette.White, 3.4f, 1.48f, 1.9f, .28f)
    {
        Switch = 9, Role = CarManager.CarType.PatrolCar, Traffic = CarManager.WaypointType.Keitora, Belt = 1.05f, RoofHeight = 1.8f,
        GlassFront = 1.6f, GlassBack = .6f, RoofFront = 1.45f, RoofBack = .55f, Mass = 800, TopKmh = 110, MotorTorque = 1600,
        Seat = VehicleTireEffects.SeatType.Keitora,
    };

    public static readonly CarLook SedanStreet = new("SedanCar1(Patrol)", CarStyle.Sedan, Palette.Silver, 4.7f, 1.78f, 2.75f, .33f)
    {
        Switch = 7, Role = CarManager.CarType.PatrolCar, Traffic = CarManager.WaypointType.Sedan, GlassFront = .75f, GlassBack = -1.35f,
        RoofFront = .1f, RoofBack = -.95f, Mass = 1400, Seat = VehicleTireEffects.SeatType.Sedan, RearDoors = true,
    };

    public static readonly CarLook MinivanStreet = new("MiniBanCar1(Patrol)", CarStyle.Minivan, Palette.Mint, 4.3f, 1.75f, 2.6f, .32f)
    {
        Switch = 10, Role = CarManager.CarType.PatrolCar, Traffic = CarManager.WaypointType.Minivan, Belt = 1.05f, RoofHeight = 1.9f,
        GlassFront = 1.65f, GlassBack = -2.05f, RoofFront = 1.15f, RoofBack = -2.1f, Mass = 1500, Seat = VehicleTireEffects.SeatType.Miniban,
        RearDoors = true,
    };

    public static readonly CarLook SchoolSedan = new("SedanCar (2)", CarStyle.Sedan, SchoolGreen, 4.7f, 1.78f, 2.75f, .33f)
    {
        Switch = 3, GlassFront = .75f, GlassBack = -1.35f, RoofFront = .1f, RoofBack = -.95f, Mass = 1400, Seat = VehicleTireEffects.SeatType.Sedan,
        RearDoors = true, Livery = "铃音学园",
    };

    public static readonly CarLook SunflowerSedan = new("SedanCar (yakuza)", CarStyle.Sedan, Sunflower, 4.9f, 1.82f, 2.9f, .34f)
    {
        Switch = 4, GlassFront = .8f, GlassBack = -1.45f, RoofFront = .15f, RoofBack = -1.05f, Mass = 1600, Seat = VehicleTireEffects.SeatType.Sedan,
        RearDoors = true, Trim = Palette.Gold,
    };

    public static readonly CarLook Ambulance = new("KyukyuSyaNew1Car", CarStyle.Ambulance, Palette.White, 5.4f, 1.9f, 3.2f, .36f)
    {
        Switch = 5, Belt = 1.25f, RoofHeight = 2.45f, GlassFront = 1.95f, GlassBack = 1.25f, RoofFront = 1.55f, RoofBack = -2.6f,
        Mass = 2600, TopKmh = 130, MotorTorque = 4200, Siren = true, Livery = "救护车",
    };

    public static readonly CarLook FireEngine = new("SyoubouCar (1)", CarStyle.FireEngine, Palette.Red, 6.6f, 2.2f, 3.8f, .45f)
    {
        Switch = 6, Belt = 1.45f, RoofHeight = 2.5f, GlassFront = 2.85f, GlassBack = 2.1f, RoofFront = 2.55f, RoofBack = 1.7f,
        Mass = 4200, TopKmh = 110, MotorTorque = 7800, Siren = true, WaterJet = true, Livery = "消防",
    };

    public static readonly CarLook PoliceCoupe = new("Car_GTR_PatoCar", CarStyle.PoliceCoupe, PoliceBlack, 4.7f, 1.9f, 2.75f, .35f)
    {
        Switch = 13, Belt = .85f, RoofHeight = 1.36f, GlassFront = .7f, GlassBack = -1.3f, RoofFront = 0, RoofBack = -1, TopKmh = 220,
        MotorTorque = 4800, Mass = 1500, Siren = true, Livery = "警察", Seat = VehicleTireEffects.SeatType.Sports, ParkYaw = 90,
    };

    public static readonly CarLook DuckCar = new("MobCarDuck", CarStyle.Duck, Palette.Yellow, 3.2f, 1.6f, 2f, .3f)
    {
        Belt = 1, RoofHeight = 1, GlassFront = 1.2f, GlassBack = .8f, RoofFront = 0, RoofBack = 0, Mass = 700, TopKmh = 60, MotorTorque = 1400,
        Seat = VehicleTireEffects.SeatType.Seiza,
    };

    // The town's own cars, which drive about from wherever they start and park nowhere.
    public static readonly CarLook TownKei = new("MobCarKei", CarStyle.Hatchback, Palette.Mint, 3.4f, 1.48f, 2.3f, .29f)
    {
        TownCar = true, Belt = 1, RoofHeight = 1.7f, GlassFront = .85f, GlassBack = -1.5f, RoofFront = .45f, RoofBack = -1.45f, Mass = 850,
        TopKmh = 120, MotorTorque = 1700,
    };

    public static readonly CarLook TownMaru = new("MobCarMaru", CarStyle.Hatchback, Palette.Coral, 3.3f, 1.6f, 2.2f, .3f)
    {
        TownCar = true, Belt = .9f, RoofHeight = 1.5f, GlassFront = .6f, GlassBack = -1.2f, RoofFront = 0, RoofBack = -1, Mass = 900,
        TopKmh = 120, MotorTorque = 1800, Trim = Palette.Cream,
    };

    public static readonly CarLook TownMinivan = new("MobCarMinivan", CarStyle.Minivan, Palette.Silver, 4.7f, 1.8f, 2.8f, .33f)
    {
        TownCar = true, Belt = 1.05f, RoofHeight = 1.9f, GlassFront = 1.75f, GlassBack = -2.25f, RoofFront = 1.25f, RoofBack = -2.3f,
        Mass = 1500, Seat = VehicleTireEffects.SeatType.Miniban, RearDoors = true,
    };

    /// <summary>The kinds the town's own cars are drawn from, in turn.</summary>
    public static readonly CarLook[] TownCars = [TownKei, TownMaru, TownMinivan];

    /// <summary>Every car, in the order of the contact sheet.</summary>
    public static readonly CarLook[] All =
    [
        CompactMine, SportsMine, SuvMine, CompactStreet, KeitruckStreet, SedanStreet, MinivanStreet, SchoolSedan, SunflowerSedan,
        Ambulance, FireEngine, PoliceCoupe, DuckCar, TownKei, TownMaru, TownMinivan,
    ];
}
