namespace Chimetown.Game.Character;

// Pointing the world at a character's new body, and turning a playable body into a townsperson's.
public sealed partial class CharacterBaseManager
{
    static readonly (string Word, string Replacement)[] TownNames =
        [("selvinItoko", "MobGirl"), ("Boku_BodyOnly", "MobMan"), ("Boku_Body", "MobMan"), ("Boku", "MobMan"), (" (Player", ""), ("(Player", "")];

    /// <summary>Bodies that are still waiting for <see cref="ChangeToNPC"/>.</summary>
    public readonly List<SceneObject> InvokeObjs = [];

    /// <summary>Puts the record's body in the slot of its id, or for an id with none, in its places among the loaded townspeople.</summary>
    public void ReplaceSaveStatus(CharacterStatus cstatus)
    {
        const int FirstTownId = 100;
        if (Roster.Put(cstatus.ID, cstatus.Owner) || cstatus.ID < FirstTownId || StudentManager.Instance is not { } school) return;
        ReplaceAll(school.MobResources, mob => mob.Exists() && mob.Status?.ID == cstatus.ID, cstatus.Owner);
    }

    public void ReplaceHideDistanceChara(CharacterStatus OldStatus, CharacterStatus cstatus) =>
        ReplaceAll(SystemManager.Instance.HideDistanceCharas, listed => listed == OldStatus, cstatus);

    public void ChangeToNPCInvoke()
    {
        if (InvokeObjs is not [.., var body]) return;
        InvokeObjs.RemoveAt(InvokeObjs.Count - 1);
        if (body.Exists()) ChangeToNPC(body);
    }

    /// <summary>Strips what only a played body needs, and wakes its brain.</summary>
    public static void ChangeToNPC(SceneObject cobj)
    {
        cobj.Get<CharacterFootsteps>()?.DestroyNow();
        if (cobj.GetInChildren<KickAttackHitCollider>() is { } foot)
        {
            foot.Get<Collider>()?.DestroyNow();
            foot.Get<Body>()?.DestroyNow();
            foot.DestroyNow();
        }

        cobj.SetEnabled<PickupItem>(false);
        TakeControlsFrom(cobj);
        cobj.Get<EnemyHitTrigger>()?.DestroyNow();
        cobj.Get<SphereCollider>()?.DestroyNow();
        cobj.Get<CharaMakeDummy>()?.DestroyNow();

        cobj.SetEnabled<AimAgent>(true);
        cobj.SetEnabled<NavAgent>(true);
        cobj.SetEnabled<NavBridge>(true);
        cobj.SetEnabled<CharacterAI>(true);
        cobj.Visibility?.AnimatorStop = true;
        foreach (var (word, replacement) in TownNames) cobj.Name = cobj.Name.Replace(word, replacement);
    }

    internal static void TakeControlsFrom(SceneObject body)
    {
        body.SetEnabled<ControllerHandler>(false);
        body.SetEnabled<PlayerInput>(false);
    }

    static void ReplaceAll<T>(List<T> list, Predicate<T> isOld, T replacement)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (isOld(list[i])) list[i] = replacement;
        }
    }
}
