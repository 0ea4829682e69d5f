namespace Chimetown.Game.Objects;

/// <summary>A room whose lamps are on at night while the camera is in it.</summary>
public sealed class RoomLightTrigger : Component
{
    /// <summary>Also when the player has turned room lights off in the settings.</summary>
    public bool Force = true;

    bool ON;

    public void lightOff()
    {
        if (ON) CharacterParts.TheWorld?.LightRoomONForce = false;
        ON = false;
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsMainCamera && (Force || SettingManager.Instance.RoomLight)) SystemManager.Instance.LightRoomONForce = ON = true;
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.IsMainCamera) lightOff();
    }

    protected override void OnDisable() => lightOff();
}
