namespace Chimetown.Game.CharaMake;

/// <summary>A place where the player can change: into the outfit kept there or, if there is none, into anything in the wardrobe.</summary>
public sealed class ChangeClothTrigger : Component
{
    /// <summary>By <see cref="BodyKind"/>: the outfit kept here.</summary>
    public string[] ObjFileName = [];

    /// <summary>Shown while that outfit is being worn.</summary>
    public SceneObject? VisibleObj;

    public bool ChildOK, ChildOnly;

    static SystemManager World => SystemManager.Instance;

    protected override void OnZoneEnter(Collider other)
    {
        if (!Admits(other) || other.Get<CharacterStatus>() is not
            {
                IsLimp: false, isSmall: false, isBig: false, BigFlag: false,
                SmallFlag: false
            }) return;
        if (other.Get<Ride>() is { IsActive: true }) return;
        (World.ClothObjFileName, World.VisibleObjChangeCloth, World.Action_ChangeClothON) = (ObjFileName, VisibleObj, true);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (!Admits(other)) return;
        (World.Action_ChangeClothON, World.VisibleObjChangeCloth) = (false, null);
        World.ResetAbilityIndicatorShare();
        ChangeClothCanvasManager.Instance?.Owner.Active = false;
    }

    bool Admits(Collider other)
    {
        if (other.IsZone || other.Owner.Tag != SystemManager.PlayerTag) return false;
        return SystemManager.isChild(other.Owner) ? ChildOK || ChildOnly : !ChildOnly && World.m_CharaNum <= BodyKind.Girl;
    }
}

/// <summary>The barber's shop, where the wardrobe opens on the hair page.</summary>
public sealed class PengZhuang : Component
{
    protected override void OnZoneEnter(Collider other) => Note(other, true);

    protected override void OnZoneExit(Collider other) => Note(other, false);

    static void Note(Collider other, bool isInside)
    {
        if (!other.IsZone && other.Owner.Tag == SystemManager.PlayerTag) ChangeClothCanvasManager.Instance?.LiFaDian = isInside;
    }
}

/// <summary>A doorway that changes townspeople into an outfit and back. It acts on every second entry, since each visit crosses it twice.</summary>
public sealed class ChangeClothMobTrigger : Component
{
    public CharacterBaseManager.Cloth ClothType;

    /// <summary>It only ever gives characters their own clothes back.</summary>
    public bool ResetCloth;

    public bool ResetClothOK = true, AItimeStop = true, ChildOnly;

    bool ON = true;

    protected override void OnZoneEnter(Collider other)
    {
        var visitor = other.Owner;
        if (other.IsZone || visitor.Tag != SystemManager.RestingPlayerTag || visitor.Name.Contains("Player")) return;
        if ((ChildOnly && !SystemManager.isChild(visitor)) || visitor.Get<CharacterAI>() is not { } brain) return;
        ON = !ON;
        if (ON) return;
        if (ResetCloth || (ResetClothOK && brain.CanResetCloth())) brain.ResetCloth(false, true);
        else brain.ChangeCloth(ClothType, AItimeStop, true, false, false);
    }
}
