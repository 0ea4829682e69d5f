namespace Chimetown.Game.Objects;

/// <summary>The zone at a seat. It offers the seat to the player, and seats at once the NPCs that it is meant for.</summary>
public sealed class SitTrigger : Component
{
    /// <summary>By default, the seat on this object.</summary>
    public SitObject? Sitobj;

    public bool SitEventInstant, NPC_ON, Enemy_ON;

    /// <summary>Everyone gets a seat of their own, as on a water slide.</summary>
    public bool SitObjCopy;

    /// <summary>Shown when the player comes, and hidden when the player goes.</summary>
    public SceneObject[] VisibleObjs = [];
    public bool VisibleON, VisibleOFF;

    bool triON;

    protected override void OnCreate() => Sitobj ??= Get<SitObject>();

    protected override void OnZoneEnter(Collider other)
    {
        var visitor = other.Owner;
        if (!Serves(other) || Sitobj is null || !(SitObjCopy || Sitobj.CanSit())) return;
        var sit = visitor.Get<Sit>()
            ?? (visitor.IsPlayer ? null : visitor.Get<CharacterMotor>()?.AddAbility(new Sit { StartType = Ability.AbilityStartType.Manual }));
        if (sit is not { IsActive: false }) return;

        var seat = SitObjCopy ? CopyOf(Sitobj) : Sitobj;
        seat.SitEventInstantON = SitEventInstant;
        sit.SetSitObject(seat);
        if (!visitor.IsPlayer) sit.StartAbility();
        else if (VisibleON) Show(true);
        triON = true;
    }

    protected override void OnZoneExit(Collider other)
    {
        if (!Serves(other) || other.Get<Sit>() is not { } sit) return;

        // In a row of chairs the next one is on offer before this zone is left, and must stay so.
        // While the seat is taken another may stand in its place on offer, and its zone's offer goes all the same.
        if (!sit.IsActive && (SitObjCopy || (sit.m_SitEventObject ?? sit.m_SitObject) == Sitobj))
        {
            if (SitObjCopy && sit.m_SitEventObject is { } copy && WholeOf(copy) is var whole && whole.Name == $"{WholeOf(Sitobj!).Name}(Clone)") whole.Destroy();
            sit.SetSitObject(null);
        }
        if (other.Owner.IsPlayer && VisibleOFF) Show(false);
        triON = false;
    }

    protected override void OnDisable()
    {
        if (!triON || CharacterParts.TheWorld?.m_Sit is not { IsActive: false } sit || (sit.m_SitEventObject ?? sit.m_SitObject) != Sitobj) return;
        sit.SetSitObject(null);
        sit.ChangeIndicator(false);
    }

    /// <summary>A seat that rides on an animation is copied with it.</summary>
    static SceneObject WholeOf(SitObject seat) => seat.GetInParents<Animator>(includeInactive: true)?.Owner ?? seat.Owner;

    static SitObject CopyOf(SitObject seat)
    {
        var whole = WholeOf(seat);
        return whole.Copy(whole.Transform.Position, whole.Transform.Rotation).GetInChildren<SitObject>(includeInactive: true)!;
    }

    bool Serves(Collider other) => !other.IsZone && !other.IsDummy
        && (other.Owner.IsPlayer || (NPC_ON && other.Owner.Tag == CharacterParts.TownTag) || (Enemy_ON && other.Owner.Tag == CharacterParts.EnemyTag));

    void Show(bool shown)
    {
        foreach (var each in VisibleObjs) each.Active = shown;
    }
}
