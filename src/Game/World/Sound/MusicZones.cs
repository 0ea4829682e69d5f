namespace Chimetown.Game.World;

/// <summary>Asks for its own music while the main camera is inside.</summary>
public sealed class ChangeMainBgmTrigger : Component
{
    public SystemManager.BGM_MainID BGMID;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.Owner.Tag == Camera.MainTag) SystemManager.Instance.NextMainBGMID = BGMID;
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.Owner.Tag == Camera.MainTag) SystemManager.Instance.NextMainBGMID = SystemManager.BGM_MainID.None;
    }
}

/// <summary>Plays the amusement park's (yuenchi) music while the main camera is inside any zone of this kind.</summary>
public sealed class BGM_Trigger_Yuenchi : Component
{
    public static int count;

    static bool FightHasTheMusic => SystemManager.Instance.BattleMode
        || TrophyManager.Instance is { GoutouRunning: true } or { UFOmission1Running: true } or { UFOmission2Running: true } or { ScrubCollectRunning: true };

    // Leaving the world from inside the park raises no exit, and the count would stay too high for good.
    protected override void OnCreate() => count = 0;

    protected override void OnZoneEnter(Collider other)
    {
        var world = SystemManager.Instance;
        if (other.Owner.Tag != Camera.MainTag || FightHasTheMusic || world.BGM_EventON || world.BGM_DungeonON) return;
        world.Play_BGM_Yuenchi();
        count++;
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.Owner.Tag != Camera.MainTag || FightHasTheMusic) return;
        count = Math.Max(0, count - 1);
        if (count == 0) SystemManager.Instance.Play_BGM_Main(true);
    }
}
