namespace Chimetown.Game.Character;

/// <summary>Swings (yure) every <see cref="YureBone"/> below it after animation: tails, ribbons, kite strings, the tongue.</summary>
public sealed class YureManager : Component
{
    /// <summary>When cleared, the bones go back to rest and the manager disables itself.</summary>
    public bool ON = true;

    /// <summary>Tips stay above the ground under their owner, and may be brushed aside by the player.</summary>
    public bool isKite;

    /// <summary>The hair-physics setting reaches this manager.</summary>
    public bool isPlayer = true;

    /// <summary>A hem, which swings only a few degrees and so never lifts.</summary>
    public bool isSkirt;
    public bool UpdateOnIsRendered;
    public IsRendered? isRendered;

    List<YureBone> springBones = [];
    List<YureCollider> colliders = [];

    internal CharacterMotor? Flier { get; private set; }

    public List<YureCollider> GetColliders() => colliders;

    /// <summary>True while none of its bones has been destroyed.</summary>
    public bool CheckDisable() => springBones.TrueForAll(static bone => bone.Exists());

    /// <summary>Puts the bones back to rest, and with <paramref name="bl"/> leaves them there.</summary>
    public void StopYure(bool bl)
    {
        foreach (var bone in springBones) bone.OrNull()?.Reset();
        if (bl) Enabled = false;
    }

    /// <summary>Takes the present shape as the new rest, after a change of scale.</summary>
    public void RefreshAll()
    {
        StopYure(false);
        After(.01f, RefreshAllInvoke);
    }

    protected override void OnCreate()
    {
        springBones = Owner.GetAllInChildren<YureBone>(includeInactive: true);
        colliders = Owner.GetAllInChildren<YureCollider>(includeInactive: true);
        if (isPlayer) SystemManager.YureManagers.Add(this);
    }

    protected override void OnStart() => Flier = isKite ? GetInParents<CharacterMotor>() : null;

    protected override void OnLateUpdate()
    {
        if (!ON) StopYure(true);
        if (!ON || (UpdateOnIsRendered && isRendered is { _isRendered: false })) return;
        foreach (var bone in springBones) bone.OrNull()?.UpdateSpring(this);
    }

    void RefreshAllInvoke() => springBones.ForEach(static bone => bone.OrNull()?.Refresh());
}

/// <summary>A sphere that swinging tips stay out of.</summary>
public sealed class YureCollider : Component
{
    public float radius = .5f;
}
