namespace Chimetown.Game.Events;

/// <summary>
/// The park's hot-air balloon (kikyu). Whoever steps into its basket is carried, up to ten at once; 1.5 s after the first steps in it
/// lights its burner and follows its route at a walking pace, and it waits at the route's end until someone steps in again.
/// </summary>
public sealed class YuenchiKikyuMove : Component
{
    public const int Places = 10;
    const float SetOffSeconds = 1.5f;

    /// <summary>Squared metres from a route point at which the balloon makes for the next.</summary>
    const float Arrived = .05f;

    public Transform? m_parent;
    public Transform[] MovePoints = [];

    /// <summary>The riders, one to a place.</summary>
    public SceneObject?[] hitChara = new SceneObject?[Places];

    /// <summary>The route point the balloon makes for; -1 while it waits.</summary>
    public int pnum = -1;

    /// <summary>Metres a second.</summary>
    public float speed = 1;

    /// <summary>Steps between two looks at whether a point is reached.</summary>
    public int skipf = 10;

    public int scnt;

    /// <summary>Where each rider belonged before it stepped in: townsfolk go back to their own group when they step out.</summary>
    readonly Transform?[] homes = new Transform?[Places];
    public Transform? FireTrm;
    public SceneObject? pobj;

    protected override void OnCreate() => Enabled = false;

    protected override void OnEnable() => m_parent ??= Transform;

    static bool Carries(SceneObject one) => one.Tag is SystemManager.PlayerTag or "Character 1" or "Enemy";

    /// <summary>The whole character that a collider belongs to, not the part of it that touched the basket.</summary>
    static SceneObject Whole(Collider other) => other.GetInParents<CharacterStatus>()?.Owner ?? other.Owner;

    protected override void OnZoneEnter(Collider other)
    {
        var rider = Whole(other);
        if (other.IsZone || !Carries(rider)) return;
        var place = Array.IndexOf(hitChara, rider);
        if (place < 0) place = Array.FindIndex(hitChara, one => !one.Exists());
        if (place < 0) return;
        var balloon = m_parent ?? Transform;
        if (rider.Transform.Parent != balloon) homes[place] = rider.Transform.Parent;
        hitChara[place] = rider;
        rider.Transform.SetParent(balloon);
        if (pnum >= 0) return;
        pnum = 0;
        After(SetOffSeconds, SetOff);
    }

    // A place is free again as soon as its rider has stepped out, so that the balloon keeps taking new passengers.
    protected override void OnZoneExit(Collider other)
    {
        var rider = Whole(other);
        if (other.IsZone || !Carries(rider)) return;
        var place = Array.IndexOf(hitChara, rider);
        if (place < 0) return;
        hitChara[place] = null;
        if (rider.Transform.Parent == (m_parent ?? Transform)) rider.Transform.SetParent(homes[place].OrNull());
        homes[place] = null;
    }

    /// <summary>How many ride now.</summary>
    public int Riders => Array.FindAll(hitChara, one => one.Exists()).Length;

    void SetOff()
    {
        (scnt, pnum) = (0, 0);
        Enabled = true;
        if (FireTrm is null || ParticleManager.Instance is not { } effects) return;
        pobj = effects.Fire.Copy(FireTrm);
        pobj.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        pobj.GetInChildren<ParticleEmitter>()?.Play();
    }

    protected override void OnStep()
    {
        if (pnum < 0 || pnum >= MovePoints.Length)
        {
            Land();
            return;
        }
        var balloon = m_parent ?? Transform;
        var target = MovePoints[pnum].Position;
        balloon.Position = Vector3.MoveTowards(balloon.Position, target, speed * Clock.Delta);
        if (scnt++ < skipf) return;
        scnt = 0;
        if (Vector3.DistanceSquared(balloon.Position, target) >= Arrived) return;
        if (++pnum >= MovePoints.Length) Land();
    }

    void Land()
    {
        Enabled = false;
        pnum = -1;
        if (pobj.Exists()) pobj!.Destroy();
        pobj = null;
    }
}
