namespace Chimetown.Game.Events;

/// <summary>
/// The drop tower's boarding platform (noriba) and the cage that falls past it, switched by the ride's own animation: the cage knocks
/// aside whoever stands under it only while it falls, and the platform closes while the ride is on.
/// </summary>
public sealed class YuenchiFreeFallNoribaMove : Component
{
    public Animator? NoribaA;
    public CarAttack? m_CarAttack;

    protected override void OnCreate() => m_CarAttack ??= GetInChildren<CarAttack>(true);

    public void AttackSwitch(int value)
    {
        var on = value == 1;
        m_CarAttack?.AttackSwitch(on, on);
    }

    public void NoribaClose(int value)
    {
        if (value is 0 or 1) NoribaA?.SetBool("ON", value == 1);
    }
}

/// <summary>Marks the drop tower's ring of seats, whose riders keep the camera they had.</summary>
public sealed class YuenchiFreeFallCage : Component;

/// <summary>The amusement park (yuenchi), for those who look its rides up.</summary>
public sealed class YuenchiManager : Component
{
    public static YuenchiManager? Instance;

    protected override void OnEnable() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
