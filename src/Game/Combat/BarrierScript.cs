namespace Chimetown.Game.Combat;

/// <summary>A barrier of pieces that appear one by one round its owner; the first piece broken ends it.</summary>
public sealed class BarrierScript : Component
{
    const float PieceSeconds = .02f;
    const float PieceHealth = 5;

    public enum BarrierType { None, CoinTubeHalf }

    public BarrierType btype;

    /// <summary>The pieces; each is one life of the barrier.</summary>
    public Health[] Objs = [];

    public sbyte objCnt;
    public Collider? m_Collider;
    public Collider[] m_Colliders = [];

    /// <summary>1 while it stands; read by its owner to raise it again.</summary>
    public sbyte BarrierLife;

    protected override void OnCreate()
    {
        m_Collider = GetInParents<Collider>() ?? Owner.Parent?.GetInParents<Collider>();
        m_Colliders = m_Collider is { } own ? [.. own.Owner.GetAllInChildren<Collider>(includeInactive: true)] : [];
        foreach (var piece in Objs)
        {
            piece.Owner.Active = false;
            if (piece.Get<Collider>() is not { } shell) continue;
            foreach (var collider in m_Colliders) shell.Ignore(collider);
        }
    }

    // The wearer's barrier spell raises it.
    protected override void OnStart() => GetInParents<CharacterMotor>(includeInactive: true)?.Owner.Listen<Item>(CharacterEvents.MagicCast, Cast);

    protected override void OnDestroy() => GetInParents<CharacterMotor>(includeInactive: true)?.Owner.Unlisten<Item>(CharacterEvents.MagicCast, Cast);

    void Cast(Item spell) => BarrierStart();

    public void BarrierStart()
    {
        if (btype != BarrierType.CoinTubeHalf) return;
        (objCnt, BarrierLife) = (0, 1);
        After(PieceSeconds, ActiveStartInvoke);
    }

    // The last piece is left out: a half tube stands open at the front.
    public void ActiveStartInvoke()
    {
        if (objCnt >= Objs.Length - 1) return;
        Objs[objCnt].Owner.Active = true;
        Objs[objCnt].Heal(PieceHealth);
        objCnt++;
        After(PieceSeconds, ActiveStartInvoke);
    }

    public void LifeMinus()
    {
        if (BarrierLife > 0) BarrierLife--;
    }
}

/// <summary>Marks the coins of a coin barrier.</summary>
public sealed class BarrierCoin : Component;

/// <summary>Marks what may raise a barrier.</summary>
public sealed class AddBarrier : Component;
