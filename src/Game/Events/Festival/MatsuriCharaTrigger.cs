namespace Chimetown.Game.Events;

/// <summary>
/// A festival stall's zone, which staffs the stall while the camera is near: one of the town's clerks comes over in festival
/// clothes (or a festival character is made), greets customers with stall talk and serves at the stall's counter. Once the camera
/// has gone and the player is far off, the clerk goes back to its own shop in its own clothes, or the made character is removed.
/// </summary>
public sealed class MatsuriCharaTrigger : Component
{
    const float CostumeDelay = .01f, GestureStopDelay = 3;

    /// <summary>The squared distance from the player within which a stall keeps its keeper: about 22.4 m.</summary>
    const float StaysNear = 500;

    /// <summary>Who keeps the stall: a clerk by its place in the town's list, or -1 for a character made from <see cref="Respath"/>.</summary>
    public static readonly Dictionary<int, int> ClerkOf = new()
    {
        [0] = 6, [1] = 12, [2] = -1, [3] = -1, [4] = -1, [5] = 9, [6] = 11, [7] = 3, [11] = 10, [12] = 13, [13] = 14,
    };

    /// <summary>The takoyaki clerk's sphere, which would keep customers off the stall's counter.</summary>
    const int NoSphereKind = 1;

    public int charaType;
    public SceneObject? Cobj, OldCobj;
    public CharacterStatus? cstatus;
    public ShoppingTrigger? strigger;
    public string Respath = "";

    bool Made => charaType is >= 2 and <= 4;

    static bool IsCamera(Collider other) => other.Owner.Tag == "MainCamera";

    protected override void OnZoneEnter(Collider other)
    {
        if (!IsCamera(other) || Cobj.Exists() || StudentManager.Instance?.CheckLoadedMob(Respath) == true) return;
        Run(EnterStart());
    }

    protected override void OnZoneExit(Collider other)
    {
        if (IsCamera(other)) ResetChara();
    }

    protected override void OnDisable() => ResetChara();

    public IEnumerator<Wait> EnterStart()
    {
        if (!ClerkOf.TryGetValue(charaType, out var clerk)) yield break;
        SceneObject? keeper;
        if (Made)
        {
            if (Respath == "" || Assets.Load<Template>(Respath) is not { } template) yield break;
            yield return Wait.Frame;
            keeper = template.Copy(Transform.Position, Transform.Rotation);
        }
        else
        {
            var clerks = StudentManager.Instance?.Clerks ?? [];
            keeper = clerk < clerks.Length ? clerks[clerk].OrNull() : null;
        }
        if (keeper is null) yield break;

        cstatus = keeper.Get<CharacterStatus>();
        if (cstatus is { MovedFlag: true })
        {
            Cobj = null;
            yield break;
        }
        Cobj = keeper;
        keeper.Active = true;
        keeper.Transform.SetPose(Transform.Position, Transform.Rotation);
        After(CostumeDelay, ChangeClothInvoke);
    }

    public void ChangeClothInvoke()
    {
        if (!Cobj.Exists() || Cobj!.Get<CharacterAI>() is not { } brain) return;
        brain.ChangeCloth(CharacterBaseManager.Cloth.Matsuri, AItimeStop: true, NoChangeChat: false, HideDistanceCopy: true, CopyToCharacterAI: true);
        if (brain.NewCloth.Exists() && brain.NewCloth != Cobj) (OldCobj, Cobj) = (Cobj, brain.NewCloth);
        var keeper = Cobj!;
        cstatus = keeper.Get<CharacterStatus>();
        strigger?.ShopCharacter = keeper;
        if (charaType == NoSphereKind) keeper.Get<SphereCollider>()?.Enabled = false;

        var stopGesture = false;
        if (keeper.Get<ChatEvent>() is { } talk)
        {
            stopGesture = StallTalk(talk, cstatus?.Sex ?? -1);
        }
        keeper.Transform.SetPose(Transform.Position, Transform.Rotation);
        if (stopGesture) After(GestureStopDelay, AnimeStopInvoke);
    }

    /// <summary>Turns a shop's greeting and thanks into a stall's. True when the clerk's own gesture must stop.</summary>
    public static bool StallTalk(ChatEvent talk, int sex)
    {
        var stop = false;
        if (talk.str_Aisatu.Contains("お好きな", StringComparison.Ordinal))
        {
            talk.str_Aisatu = talk.str_Aisatu.Replace("お好きなお席へどうぞ。", "", StringComparison.Ordinal);
        }
        else if (talk.str_Aisatu.Contains("フライパンで", StringComparison.Ordinal))
        {
            talk.str_Aisatu = "いらっしゃいませ！";
            stop = true;
        }
        else if (talk.str_Aisatu.Contains("白線内に", StringComparison.Ordinal))
        {
            talk.str_Aisatu = "いらっしゃいませ！";
        }
        if (talk.str_Thankyou == "") talk.str_Thankyou = sex switch { 0 => "ありがとよ！", 1 => "ありがとうございます！", _ => "" };
        return stop;
    }

    public void AnimeStopInvoke()
    {
        if (Cobj.Exists() && Cobj!.Get<GenericAnime>() is { IsActive: true } gesture) gesture.StopGenericAnime();
    }

    public void ResetChara()
    {
        if (!Cobj.Exists()) return;
        var keeper = Cobj!;
        cstatus = keeper.Get<CharacterStatus>();
        var brain = keeper.Get<CharacterAI>();
        if (brain is { isMoveMode: CharacterAI.MoveMode.Chase or CharacterAI.MoveMode.Attack or CharacterAI.MoveMode.Defend or CharacterAI.MoveMode.Runaway }
            || brain is { DefendHuman: true } || SystemManager.Instance.GetDistancePlayer(keeper.Transform.Position) < StaysNear) return;

        if (Respath == "")
        {
            if (cstatus?.DefaultPoint is { } home) keeper.Transform.SetPose(home.Position, home.Rotation);
            brain?.ResetCloth(false, true);
        }
        if (OldCobj.Exists() && cstatus?.DefaultPoint is { } post)
        {
            OldCobj!.Transform.SetPose(post.Position, post.Rotation);
            OldCobj.Get<CharacterStatus>()?.MovedFlag = false;
        }
        if (charaType == NoSphereKind) (OldCobj.OrNull() ?? keeper).Get<SphereCollider>()?.Enabled = true;
        if (Made)
        {
            keeper.Destroy();
            if (OldCobj.Exists()) OldCobj!.Destroy();
        }
        brain?.NewCloth = null;
        (Cobj, OldCobj) = (null, null);
    }
}
