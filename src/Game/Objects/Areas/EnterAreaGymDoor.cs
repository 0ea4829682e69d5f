namespace Chimetown.Game.Objects;

/// <summary>A zone that has the gym's door shown while the main camera is inside it.</summary>
public sealed class EnterAreaGymDoor : Component
{
    protected override void OnZoneEnter(Collider other)
    {
        if (other.Owner.Tag == Camera.MainTag) SystemManager.Visible_GymDoor = true;
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.Owner.Tag == Camera.MainTag) SystemManager.Visible_GymDoor = false;
    }
}
