namespace Chimetown.Game.Combat;

/// <summary>Bound to its owner's damage: when it is hit, its gang and the enemies round about join the fight.</summary>
public sealed class AttackStartAlertOnDamage : Component
{
    const float AlertSeconds = .1f, AlertMetres = 30, AboveOwner = 1.8f;
    const int IgnoreRaycastLayer = 2;

    static readonly Collider[] around = new Collider[100];

    public bool NotifyEnemiesAround, JustOnce, OnceFlag;

    /// <summary>The rest of a wave, set by the battle that sends it; dropped once they have been alerted.</summary>
    public List<SceneObject?>? Objs = [];

    protected override void OnCreate() => Owner.Listen<Blow>(CharacterEvents.Damaged, OnOwnerDamaged);

    void OnOwnerDamaged(Blow _) => AlertToObj();

    public void AlertToObj() => After(AlertSeconds, AlertInvoke);

    public void AlertInvoke()
    {
        Log.Info("Alert ON " + Owner.Name);
        if (JustOnce)
        {
            if (OnceFlag) return;
            OnceFlag = true;
        }
        if (NotifyEnemiesAround) AlertAround();

        // A second alert finds the list already dropped, and so alerts no one.
        if (Objs is { } members)
        {
            for (var i = 0; i < members.Count && members[i].Exists(); i++)
            {
                if (members[i]!.Get<CharacterAI>() is { } mind)
                {
                    var foe = mind.m_Attacker[0].OrNull() ?? CharacterParts.TheWorld?.m_Character;
                    if (foe is not null) mind.AttackStart(foe);
                }
                members[i] = null;
            }
        }
        Objs = null;
    }

    void AlertAround()
    {
        var (layer, attacker) = (Owner.Layer, Get<CharacterAI>()?.m_Attacker[0]);
        Owner.Layer = IgnoreRaycastLayer;
        var count = Physics.FindInSphere(Transform.Position + Vector3.Up * AboveOwner, AlertMetres, around, 1 << Layers.Enemy);
        for (var i = 0; i < count; i++)
        {
            if (around[i].Owner.Tag == CharacterParts.EnemyTag && around[i].Owner.Get<CharacterAI>() is { } mind) mind.AlertReceive(attacker, Owner);
        }
        Owner.Layer = layer;
    }
}
