namespace Chimetown.Kits;

/// <summary>A blast that hurts and pushes everything within its radius once, credited to whoever set it off, then goes back to its pool.</summary>
public class Explosion : Component
{
    static readonly Collider[] caught = new Collider[64];

    public float m_Radius { get; set; } = 4;
    public float m_DamageAmount { get; set; } = 30;
    public float m_ImpactForce { get; set; } = 8;

    /// <summary>Whether those caught hold it against the originator.</summary>
    public bool Angry { get; set; } = true;

    public float LingerSeconds { get; set; } = 2;
    public SceneObject? m_Originator { get; set; }

    readonly List<SceneObject> struck = [];

    protected override void OnEnable() => After(0, Explode);

    /// <summary>Blasts at once, for the one who set it off.</summary>
    public void Explode(SceneObject? originator)
    {
        m_Originator = originator;
        Cancel(Explode);
        Explode();
    }

    void Explode()
    {
        struck.Clear();
        var centre = Transform.Position;
        var count = Physics.FindInSphere(centre, m_Radius, caught, zones: false);
        for (var i = 0; i < count; i++)
        {
            var other = caught[i];
            if (other.Owner.GetInParents<Vitals>() is { } vitals)
            {
                if (struck.Contains(vitals.Owner)) continue;
                struck.Add(vitals.Owner);
                var falloff = 1 - Math.Clamp(Vector3.Distance(centre, other.Bounds.Nearest(centre)) / m_Radius, 0, 1);
                vitals.Damage(new Blow(m_DamageAmount * falloff, centre, Vector3.Up * m_ImpactForce, m_Originator)
                {
                    Radius = m_Radius, HitObject = other.Owner, Angry = Angry,
                });
            }
            else if (other.Body is { Kinematic: false } body)
            {
                body.AddBlast(m_ImpactForce * LooseBodyGain, centre, m_Radius);
            }
        }
        ObjectPool.Destroy(Owner, LingerSeconds);
    }

    const float LooseBodyGain = 30;
}
