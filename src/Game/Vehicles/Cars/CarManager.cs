namespace Chimetown.Game.Vehicles;

/// <summary>
/// The world's register of vehicles, one list per role. It parks the cars that the settings let into town, keeps their paint
/// across saves, mends them and sends them back to their spaces, and holds the one spot light that goes from car to car.
/// </summary>
public sealed partial class CarManager : Component
{
    public enum CarType { None, MyCar, MobCar, MobBike, PatrolCar, Heli }

    public enum WaypointType { None, Sedan, Keitora, Minivan, Compact }

    public static CarManager? Instance;

    public List<SceneObject> PatrolCars = [], MyCars = [], MobCars = [], MobBike = [], MobHeli = [];

    /// <summary>The spot light on the driven car's roof, which the car light button switches.</summary>
    public SceneObject? SpotLight;

    public Vector3 SpotLightPos;
    public Quaternion SpotLightRotate = Quaternion.Identity;

    public Transform? RepairShopPoint, RepairShopCarParkingPoint;

    /// <summary>A vehicle has been to the paint shop since the world was loaded, so saves keep the colours.</summary>
    public bool SaveFlag;

    public Transform? Waypoint_SedanCar, Waypoint_Keitora, Waypoint_MiniBan, Waypoint_Compact;
    public Transform? ParentMyCar, ParentMobCar, ParentPatrolCar;

    public string ResCompactPatrol = "Car/CompactCar (Blue)(Patrol)", ResKeitoraPatrol = "Car/KeitoraCar1(Patrol)";
    public string ResMinivanPatrol = "Car/MiniBanCar1(Patrol)", ResSedanPatrol = "Car/SedanCar1(Patrol)";
    public string ResKyukyusya = "Car/KyukyuSyaNew1Car", ResSedanSchool = "Car/SedanCar (2)", ResSedanHimawari = "Car/SedanCar (yakuza)";
    public string ResSyoubou = "Car/SyoubouCar (1)", ResPatoCarGTR = "Car/Car_GTR_PatoCar", ResBikePolice = "Car/Motorbike Police";
    public string ResBikeEV = "Car/Motorbike3 Original2", ResCompactMyCar = "Car/CompactCar (White", ResSportsMyCar = "Car/Car_SportsCar1";
    public string ResSUVMyCar = "Car/Car_SUV";

    protected override void OnCreate()
    {
        Instance = this;
        if (SpotLight is { } light) (SpotLightPos, SpotLightRotate) = (light.Transform.LocalPosition, light.Transform.LocalRotation);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnStart()
    {
        PlaceDownloadedCars();
        PlaceTownCars();
    }

    protected override void OnUpdate()
    {
        if (SettingManager.Instance is { ContinueFlag: true }) After(1, LoadColorInvoke);
        Enabled = false;
    }

    public void AddCar(CarType ctype, SceneObject gobj)
    {
        var (list, parent) = ctype switch
        {
            CarType.MyCar => (MyCars, ParentMyCar),
            CarType.MobCar => (MobCars, ParentMobCar),
            CarType.PatrolCar => (PatrolCars, ParentPatrolCar),
            CarType.MobBike => (MobBike, null),
            CarType.Heli => (MobHeli, null),
            _ => ((List<SceneObject>?)null, (Transform?)null),
        };
        if (list is null) return;
        list.Add(gobj);
        if (parent is not null) gobj.Transform.SetParent(parent);
    }

    public void SetWaypoint(WaypointType wtype, SceneObject gobj)
    {
        var root = wtype switch
        {
            WaypointType.Sedan => Waypoint_SedanCar,
            WaypointType.Keitora => Waypoint_Keitora,
            WaypointType.Minivan => Waypoint_MiniBan,
            WaypointType.Compact => Waypoint_Compact,
            _ => null,
        };
        if (wtype == WaypointType.None || gobj.GetInChildren<USR_WaypointTracker>(true) is not { } tracker) return;
        tracker.waypointTarget = root?.Owner.Get<USR_Waypoint>();
        tracker.Set();
    }

    /// <summary>Does nothing: town cars are mended only as they are sent out again.</summary>
    public void ResetMobCars()
    {
    }
}
