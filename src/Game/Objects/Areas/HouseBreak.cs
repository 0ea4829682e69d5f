namespace Chimetown.Game.Objects;

/// <summary>The solid part of a building that falls to pieces when something fast or giant hits it, and may let enemies out.</summary>
public sealed class HouseBreak : Component
{
    const float GiantScale = 3, LowSpecClearSeconds = 6, EnemyDelay = 4, WaveDelay = 1;

    /// <summary>The template of the debris; without one, <see cref="ObjRigidbody"/> is there already, inactive.</summary>
    public string ObjRigidbodyResPath = "";
    public SceneObject? ObjRigidbody;

    /// <summary>Something else that vanishes with it.</summary>
    public SceneObject? DissObj;

    /// <summary>Where the debris goes; by default where <see cref="DissObj"/> or this object stood.</summary>
    public Transform? BreakSpawnTrm;

    /// <summary>The square of the speed that breaks it.</summary>
    public float m_Velocity = 20;

    /// <summary>Seconds that the debris lies.</summary>
    public float m_ClearTime = 60;

    /// <summary>For each point, whether a sniper comes out there, and who: 0 a worker, 1 a gang member, 2 the boss.</summary>
    public Transform[] EnemyPoint = [];
    public bool[] isSniper = [];
    public int[] CharaNum = [];
    public bool EnemyON = true;

    /// <summary>The gang's reinforcements follow the enemies.</summary>
    public bool RadoravoShow;

    public bool hasBreak;

    SceneObject? attacker;

    protected override void OnContactEnter(Contact contact)
    {
        var isHard = contact.RelativeVelocity.LengthSquared() > m_Velocity || contact.OtherObject.Transform.LocalScale.Y > GiantScale;
        if (hasBreak || !isHard) return;

        (hasBreak, Owner.Active, attacker) = (true, false, contact.OtherObject);
        SoundManager.Instance.PlaySe("HouseBreak");
        ScatterDebris();
        if (SaveGameManager.isLowSpec()) m_ClearTime = LowSpecClearSeconds;
        After(m_ClearTime, DestroyRigidObj);
        if (EnemyON) After(EnemyDelay, EnemyMake);
    }

    void ScatterDebris()
    {
        var debris = ObjRigidbody = ObjRigidbodyResPath == "" ? ObjRigidbody! : Assets.Require<Template>(ObjRigidbodyResPath).CopyDetached();
        var place = BreakSpawnTrm ?? DissObj?.Transform ?? Transform;
        debris.Transform.SetPose(place.Position, place.Rotation);
        if (Transform.Parent is { LocalScale.X: not 1 } scaled) debris.Transform.LocalScale = scaled.LocalScale;
        DissObj?.Active = false;
        DissObj?.Destroy();
        DissObj = null;
        debris.Active = true;
        if (debris.Scene is null) debris.Spawn();
    }

    void DestroyRigidObj()
    {
        ObjRigidbody.OrNull()?.Destroy();
        ObjRigidbody = null;
    }

    void EnemyMake()
    {
        if (BuildingBreakManager.Instance is not { } events) return;
        if (RadoravoShow && events.KumityoObj.OrNull()?.Status is { IsKnockedOut: true }) return;
        foreach (var (i, point) in EnemyPoint.Index()) events.StartEvent(attacker, point, isSniper[i], CharaNum[i]);
        if (RadoravoShow) After(WaveDelay, events.RadoravoVisible);
    }

    // A placed building may be cleared away before its debris is.
    protected override void OnDestroy() => DestroyRigidObj();
}
