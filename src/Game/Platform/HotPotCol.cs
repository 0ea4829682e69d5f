namespace Chimetown.Game.Platform;

/// <summary>A zone that records how many whole seconds the player stayed in the place that it is named after.</summary>
public sealed class HotPotCol : Component
{
    float? enteredAt;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.Owner.Tag == SystemManager.PlayerTag) enteredAt ??= Clock.Time;
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.Owner.Tag != SystemManager.PlayerTag || enteredAt is not { } start) return;
        enteredAt = null;
        DestroyManager.Send(DestroyManager.SendZarnLogKind.vo_loacation_time, "地点游玩时长",
            $"locationname={Owner.Name},locatetime={(long)(Clock.Time - start)}");
    }
}
