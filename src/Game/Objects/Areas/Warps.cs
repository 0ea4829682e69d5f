namespace Chimetown.Game.Objects;

/// <summary>Teleports the player who walks into it.</summary>
public sealed class WarpTrigger : Component
{
    /// <summary>Where to; without it, <see cref="Pos"/>.</summary>
    public Transform? trm;
    public Vector3 Pos;

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.IsPlayersBody) return;
        var player = other.Owner;
        if (player.IsDoing<Sit>()) player.StopDoing<Sit>();
        else if (player.IsDoing<Sleep>()) player.StopDoing<Sleep>();
        else player.StopDoing<SegwayRide>();
        player.Require<CharacterMotor>().SetPosition((trm?.Position ?? Pos) + Vector3.Up);
    }
}

/// <summary>Fetches objects to this part of town when the camera comes, so that one set serves several places.</summary>
public sealed class EnterTriggerObjWarp : Component
{
    public SceneObject[] Obj = [];

    /// <summary>Where each goes; one without a transform goes by <see cref="MovePos"/> and <see cref="MoveRotation"/>.</summary>
    public Transform?[] MoveTrm = [];
    public Vector3[] MovePos = [], MoveRotation = [];

    /// <summary>Going to a transform includes taking its scale.</summary>
    public bool ResetScale = true;

    public bool ReturnOnExit;
    public Transform[] ReturnTrm = [];

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.IsMainCamera) return;
        foreach (var (i, each) in Obj.Index())
        {
            if (MoveTrm.ElementAtOrDefault(i) is not { } target) each.Transform.SetPose(MovePos[i], Quaternion.Euler(MoveRotation[i]));
            else if (i > 0 || each.Transform.Position != target.Position) Put(each, target);
        }
    }

    protected override void OnZoneExit(Collider other)
    {
        if (!ReturnOnExit) return;
        foreach (var (each, home) in Obj.Zip(ReturnTrm)) Put(each, home);
    }

    void Put(SceneObject moved, Transform target)
    {
        moved.Transform.SetPose(target.Position, target.Rotation);
        if (ResetScale) moved.Transform.LocalScale = target.LocalScale;
    }
}

/// <summary>Brings an object here at the moment this one goes out of view, so that nobody sees it arrive.</summary>
public sealed class WarpObjOnVisibleDummy : Component
{
    public required SceneObject WarpObj;

    protected override void OnViewExit() => WarpObj.Transform.Position = Transform.Position;
}
