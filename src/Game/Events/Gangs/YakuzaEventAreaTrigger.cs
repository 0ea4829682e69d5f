namespace Chimetown.Game.Events;

/// <summary>
/// A zone at the border of one of the gang building's areas, reacting to the player (or the player's car) coming in or going out.
/// The hall's zones also put away the street folk and clerks far from the player while the player is inside, and bring back on the
/// way out exactly those they put away.
/// </summary>
public sealed class YakuzaEventAreaTrigger : Component
{
    public enum TriggerType { Enter, Exit }

    /// <summary>The squared distance from the player beyond which the hall puts folk away: about 17.3 m.</summary>
    const float FarSquared = 300;

    /// <summary>The squared distance from the player within which the boss stays out on leaving the grounds: about 7.07 m.</summary>
    const float BossNearSquared = 50;

    public TriggerType triggerType;
    public YakuzaEventManager.Place Area;
    public SceneObject?[] UnVisibleObjs = [];
    public bool EnterFlag;

    /// <summary>Whether each thing put away was out before; shared by every zone.</summary>
    public static bool[]? ClerksBU, MobOthersBU, UnVisibleObjsBU;

    static SystemManager? World => SystemManager.Instance.OrNull();

    static YakuzaEventManager? Gang => YakuzaEventManager.Instance;

    protected override void OnStart()
    {
        if (StudentManager.Instance.OrNull() is { } people)
        {
            if (ClerksBU?.Length != people.Clerks.Length) ClerksBU = new bool[people.Clerks.Length];
            if (MobOthersBU?.Length != people.MobOthers.Length) MobOthersBU = new bool[people.MobOthers.Length];
        }
        if (UnVisibleObjs.Length > 0 && UnVisibleObjsBU is null) UnVisibleObjsBU = new bool[UnVisibleObjs.Length];
    }

    static bool Counts(Collider other) => other.Owner.Tag is SystemManager.PlayerTag or Visitors.CarTag;

    protected override void OnZoneEnter(Collider other)
    {
        if (triggerType != TriggerType.Enter || !Counts(other)) return;
        if (Area == YakuzaEventManager.Place.Hiroma)
        {
            Gang?.YakuzaAIChangeToAttackerStart();
            if (!EnterFlag) PutAwayFarFolk();
        }
        EnterFlag = true;
        switch (Area)
        {
            case YakuzaEventManager.Place.Jimusyo:
                Log.Info("入った！" + Area);
                Gang?.Yakuza_SetActive(YakuzaEventManager.Place.Jimusyo);
                break;
            case YakuzaEventManager.Place.Rouya:
                Log.Info("入った！" + Area);
                Gang?.YakuzaRouya_SetActive(false);
                break;
            case YakuzaEventManager.Place.Kumityo:
                Log.Info("入った！" + Area);
                Gang?.Yakuza_SetActive(YakuzaEventManager.Place.Kumityo);
                break;
        }
    }

    protected override void OnZoneExit(Collider other)
    {
        if (triggerType != TriggerType.Exit || !Counts(other)) return;
        if (Area == YakuzaEventManager.Place.Out && Gang is { EnterKumityoShitsu: false, KumityouObj: { } boss } && boss.Exists()
            && World is { } world && world.GetDistancePlayer(boss.Transform.Position) > BossNearSquared)
        {
            boss.Active = false;
        }
        else if (Area == YakuzaEventManager.Place.Hiroma && Gang is { } gang)
        {
            gang.YakuzaRouya_SetActive(false);
            gang.EnterKumityoShitsu = false;
        }
        EnterFlag = false;
        var people = StudentManager.Instance.OrNull();
        Restore(people?.MobOthers ?? [], MobOthersBU);
        Restore(people?.Clerks ?? [], ClerksBU);
        Restore(UnVisibleObjs, UnVisibleObjsBU);
    }

    void PutAwayFarFolk()
    {
        var people = StudentManager.Instance.OrNull();
        PutAway(people?.MobOthers ?? [], MobOthersBU);
        PutAway(people?.Clerks ?? [], ClerksBU);
        PutAway(UnVisibleObjs, UnVisibleObjsBU);
    }

    static void PutAway(SceneObject?[] things, bool[]? remembered)
    {
        if (World is not { } world || remembered is null) return;
        for (var i = 0; i < things.Length && i < remembered.Length; i++)
        {
            if (things[i].OrNull() is not { } thing || world.GetDistancePlayer(thing.Transform.Position) <= FarSquared) continue;
            remembered[i] = thing.Active;
            thing.Active = false;
        }
    }

    /// <summary>Brings back what was put away, and forgets it: a later way out must not bring back what was switched off since.</summary>
    static void Restore(SceneObject?[] things, bool[]? remembered)
    {
        if (remembered is null) return;
        for (var i = 0; i < things.Length && i < remembered.Length; i++)
        {
            if (!remembered[i]) continue;
            remembered[i] = false;
            things[i].OrNull()?.Active = true;
        }
    }
}
