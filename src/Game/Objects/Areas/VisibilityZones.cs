namespace Chimetown.Game.Objects;

/// <summary>Shows an object while the player is in the zone.</summary>
public class EnterVisibleTrigger : Component
{
    public required SceneObject Obj;
    public bool OnStartVisible;

    /// <summary>It hides the object instead.</summary>
    public bool UnVisible;

    protected override void OnStart() => Obj.Active &= OnStartVisible;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.Owner.IsPlayer) Obj.Active = !UnVisible;
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.Owner.IsPlayer) Obj.Active = UnVisible;
    }
}

/// <summary>Shows an object, for good, once a car is driven into the zone.</summary>
public sealed class EnterVisibleTriggerCar : EnterVisibleTrigger
{
    protected override void OnZoneEnter(Collider other)
    {
        if (other.Owner.Tag == Visitors.CarTag && other.GetInParents<VehicleController>() is { Enabled: true }) Obj.Active = !UnVisible;
    }

    protected override void OnZoneExit(Collider other)
    {
    }
}

/// <summary>Shows some objects while the camera is in the zone.</summary>
public sealed class EnterVisibleTriggerS : Component
{
    public SceneObject[] Objs = [];
    public bool OnStartUnVisible;

    /// <summary>It hides the objects instead.</summary>
    public bool UnVisible;

    bool holdsCamera;

    protected override void OnStart()
    {
        if (OnStartUnVisible) Show(false);
    }

    // Once more on the first frame, in case another component's start has shown them.
    protected override void OnUpdate()
    {
        if (!holdsCamera) OnStart();
        Enabled = false;
    }

    protected override void OnZoneEnter(Collider other) => Follow(other, true);

    protected override void OnZoneExit(Collider other) => Follow(other, false);

    void Follow(Collider other, bool inside)
    {
        if (!other.IsMainCamera) return;
        holdsCamera = inside;
        Show(inside != UnVisible);
    }

    void Show(bool shown)
    {
        foreach (var each in Objs) each.Active = shown;
    }
}

/// <summary>Switches objects and renderers as things of certain tags come and go.</summary>
public sealed class EnterTriggerObjActive : Component
{
    public string[] Tags = [SystemManager.PlayerTag];
    public SceneObject? obj;
    public SceneObject[] objs = [];
    public MeshRenderer[] Meshes = [];
    public bool ReactToTrigger = true, In = true, Exit = true;

    /// <summary>The state that entering sets; leaving sets the other.</summary>
    public bool In_Active = true;

    protected override void OnZoneEnter(Collider other)
    {
        if (In) Switch(other, In_Active);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (Exit) Switch(other, !In_Active);
    }

    void Switch(Collider other, bool on)
    {
        if (!Tags.Contains(other.Owner.Tag) || (other.IsZone && !ReactToTrigger)) return;
        obj?.Active = on;
        foreach (var mesh in Meshes) mesh.Enabled = on;
        foreach (var each in objs) each.Active = on;
    }
}

/// <summary>Tells the world that the player, on foot or at the wheel, is near (1) or in (2) the convenience store.</summary>
public sealed class EnterAreaConvenienceHitColliders : Component
{
    public int num = 1;

    protected override void OnZoneEnter(Collider other) => Flag(other, true);

    protected override void OnZoneExit(Collider other) => Flag(other, false);

    static bool IsPlayersVehicle(Collider other)
    {
        if (other.IsZone || other.Owner.Tag != Visitors.CarTag) return false;
        Component? driven = other.GetInParents<VehicleController>() is { Enabled: true } car ? car : other.GetInParents<BikeControl>();
        return driven is { Enabled: true } && driven.Get<CarAttack>()?.m_Originator is { IsPlayer: true };
    }

    void Flag(Collider other, bool inside)
    {
        if (!other.IsPlayersBody && !IsPlayersVehicle(other)) return;
        if (num == 1) SystemManager.Visible_ConvenienceSyohinCollHit1 = inside;
        if (num == 2) SystemManager.Visible_ConvenienceSyohinCollHit2 = inside;
    }
}
