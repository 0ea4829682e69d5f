/*
 * Solid contacts and zone entries both end in Touch, which decides whether the thing struck
 * counts, then plays the sound, throws off a rider and leaves blast or damage to the inherited
 * Collide. OnStart fills the colliders that AttackSwitch toggles, so a call before it reaches only
 * those listed beforehand. With DisableOnHit the first accepted hit also switches the bomb off and
 * schedules its removal.
 */
namespace Chimetown.Game.Combat;

/// <summary>A thrown bomb that bursts on whatever it touches, knocking riders off their scooters and bikes.</summary>
public sealed class BombEnterTrigger : DestructableS
{
    const float RemoveSeconds = 8;

    public int m_AttackLayer = Layers.CharacterMask;
    public bool ON = true;
    public bool m_DestroyOnCollision;
    public AudioClip? m_DefaultImpactSound;
    public SceneObject? m_Originator;
    public List<Collider> m_Colliders = [];
    public bool DisableOnHit = true, AttackPlayer = true;

    Body? body;

    protected override void OnStart()
    {
        body = Get<Body>();
        if (m_Colliders.Count == 0) m_Colliders.AddRange(Owner.GetAll<Collider>());
        m_Originator ??= Owner;
    }

    public void AttackSwitch(bool m_on, bool col_on)
    {
        ON = m_on;
        foreach (var collider in m_Colliders) collider.Enabled = col_on;
    }

    public void SetOriginator(SceneObject oobj) => m_Originator = oobj;

    public void ActiveFalse() => Owner.Destroy();

    protected override void OnContactEnter(Contact contact) => Touch(contact.Other, contact.Point, contact.Normal);

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.IsZone) Touch(other, other.Bounds.Nearest(Transform.Position), Vector3.Up);
    }

    void Touch(Collider other, Vector3 point, Vector3 normal)
    {
        var target = other.Owner;
        if (!ON || (target.Tag == SystemManager.PlayerTag && !AttackPlayer)) return;
        // The layer number picks one bit of the mask: layer 3 tests the bit worth 8. A thing whose
        // bit is unset is passed over without using up the bomb.
        if ((m_AttackLayer & (1 << target.Layer)) == 0) return;
        if (m_DefaultImpactSound is { } sound) SoundManager.Instance.PlaySeAtPoint(sound.Name, target.Transform.Position);
        KnockOffRider(target);
        Collide(m_Originator, other.Transform, point, normal, m_DestroyOnCollision);
        if (!DisableOnHit) return;
        Owner.Active = false;
        After(RemoveSeconds, ActiveFalse);
        Enabled = false;
    }

    /// <summary>
    /// A scooter's rider is whoever RidingCharacter holds, but a bike's is found through
    /// CarAttack's originator and must be the player.
    /// </summary>
    static void KnockOffRider(SceneObject target)
    {
        if (target.Tag == "Segway" && target.Get<VehicleBaseController>() is { Enabled: true, RidingCharacter: { } rider })
        {
            rider.Get<DamageVisualization>()?.StopAbility();
            rider.Get<SegwayRide>()?.StopAbility();
        }
        else if (target.Tag == "Car" && target.GetInParents<BikeControl>() is { Enabled: true } bike
            && bike.Get<CarAttack>()?.m_Originator is { Tag: SystemManager.PlayerTag } driver)
        {
            driver.Get<DamageVisualization>()?.StopAbility();
            driver.Get<RideBike>()?.StopAbility();
        }
    }
}
