namespace Chimetown.Game.Objects;

/// <summary>The lamps and the floor indicator that an elevator's car and each of its hall doors have.</summary>
public abstract class ElevatorPanel : PromptZone
{
    public required SceneObject LightDown, LightUp;

    /// <summary>It moves along its local z by <see cref="lightMove"/> for each floor.</summary>
    public required SceneObject LightFloor;
    public float lightMove = .064f;

    float lightFloorz;

    public void RefreshFloorLight(int num) =>
        LightFloor.Transform.LocalPosition = LightFloor.Transform.LocalPosition with { Z = lightFloorz + lightMove * (num - 1) };

    public void RefreshUpDownLight() => LightUp.Active = LightDown.Active = false;

    protected override void OnCreate()
    {
        lightFloorz = LightFloor.Transform.LocalPosition.Z;

        // Only the elevator works its doors.
        Require<DoorOpen>().Enabled = false;
    }
}

/// <summary>An elevator's car. It is enabled only while it has somewhere to go; a new call replaces the old.</summary>
public sealed class EV : ElevatorPanel
{
    /// <summary>In the order of the answers that the player is offered.</summary>
    public EVdoor[] evDoors = [];

    /// <summary>The floor it is at or passing.</summary>
    public int NowFloor = 1;

    public float Spd = 3;
    public string SoundFileName = "";

    EVdoor? evDoorOutside;

    public int GotoFloor => evDoorOutside?.Floor ?? -1;

    protected override SystemManager.ActionSwitchType Kind => SystemManager.ActionSwitchType.EVmove;

    DoorOpen doorOpen => Require<DoorOpen>();

    public string[] GetFloorsNumText() => Array.ConvertAll(evDoors, door => $"{door.Floor}");

    public void GotoStart(int num)
    {
        if (Array.FindLast(evDoors, door => door.Floor == num) is { } hall) GotoStart(hall);
    }

    public void GotoStart(EVdoor evdoor)
    {
        doorOpen.DoorClose();
        (evDoorOutside, Enabled) = (evdoor, true);
        LightUp.Active = Transform.Position.Y <= evdoor.EVtrm.Position.Y;
        LightDown.Active = !LightUp.Active;
    }

    public void RefreshFloorLight(bool instant)
    {
        if (!instant && SystemManager.FrameCnt is not (0 or 10 or 20)) return;
        foreach (var hall in evDoors) hall.RefreshFloorLight(NowFloor);
        RefreshFloorLight(NowFloor);
    }

    public void PlayBeep() => Visitors.PlayNearPlayer(SoundFileName, Transform.Position);

    public void RefreshOutsideUpDownLight()
    {
        foreach (var hall in evDoors) hall.RefreshUpDownLight();
    }

    protected override void Register() => World.ev = this;

    protected override void OnStep()
    {
        if (evDoorOutside is null)
        {
            Enabled = false;
            return;
        }
        if (doorOpen.Offset != 0) return;

        var stop = evDoorOutside.EVtrm.Position;
        var travel = Spd * Clock.Delta;
        var arrives = Vector3.Distance(Transform.Position, stop) <= travel;
        Transform.Position = Vector3.MoveTowards(Transform.Position, stop, travel);
        RefreshFloorLight(instant: arrives);
        if (arrives) Arrive(evDoorOutside);
    }

    void Arrive(EVdoor hall)
    {
        Enabled = false;
        PlayBeep();
        doorOpen.OpenStart(null, false);
        hall.DoorOutside.OpenStart(null, true);
        RefreshUpDownLight();
        RefreshOutsideUpDownLight();
    }
}

/// <summary>An elevator's door on one floor, where the car is called.</summary>
public sealed class EVdoor : ElevatorPanel
{
    public int Floor;
    public required EV ev;

    /// <summary>Where the car stops at this floor.</summary>
    public required Transform EVtrm;

    public DoorOpen DoorOutside => Require<DoorOpen>();

    protected override SystemManager.ActionSwitchType Kind => SystemManager.ActionSwitchType.EVcall;

    public void EVcall()
    {
        ev.GotoStart(this);
        (Floor == 1 ? LightUp : LightDown).Active = true;
    }

    protected override void Register() => World.evDoor = this;
}

/// <summary>A zone in the shaft that tells the car which floor it is passing.</summary>
public sealed class EVfloorUpdateTrigger : Component
{
    public int floor = 1;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone) other.Get<EV>()?.NowFloor = floor;
    }
}
