namespace Chimetown.Game.Talk;

// The commands in which the two touch: a peck on the cheek, a hug, a carry, a wave goodbye; and getting the partner off a mount.
public sealed partial class TalkManager
{
    const float KissPause = 5, HugPause = 4, ByebyePause = 3, PartnerStill = 10, GiftStill = 3, LookAgainDelay = .1f, AnimalByebye = 2;
    const int YoungestKisser = 13, KissAgeGapFrom = 35, KissAgeGapTo = 54, GrownForHug = 13;
    const float TallForNearHug = .85f;

    public enum Pair { Kiss, Hug }

    /// <summary>Stops a seat, a mount or a board from holding the character.</summary>
    public static void StandUp(CharacterStatus status)
    {
        status.Owner.StopDoing<Sit>();
        status.Owner.StopDoing<Ride>();
        status.Owner.StopDoing<SegwayRide>();
    }

    /// <summary>The partner gets down from whatever it rides.</summary>
    public void Getoff()
    {
        if (g_chara.OrNull() is not { } partner) return;
        if (partner.Get<Ride>() is { IsActive: true } ride)
        {
            ride.ResetRideID();
            ride.StopAbility();
        }
        partner.Get<SegwayRide>()?.StopAbility();
    }

    /// <summary>A gesture may put the body back on its feet afterwards, except on a board.</summary>
    public static bool RigidbodyRecoveryFlag(SceneObject character) => !character.IsDoing<SegwayRide>();

    /// <summary>Ages at which a peck on the cheek is asked for at all; the all-ages rule still decides the pair.</summary>
    public static bool canKiss(CharacterStatus status) =>
        !status.isSwimCloth() && AllAges.AgeOf(status) is >= YoungestKisser and (< KissAgeGapFrom or > KissAgeGapTo);

    public static bool canHug(CharacterStatus status) => !status.isSwimCloth();

    /// <summary>
    /// Whether the talk menu shows the peck on the cheek for this pair: never where the all-ages rule forbids it or where the click
    /// could do nothing at all. Likability is left to the partner's answer.
    /// </summary>
    public static bool OffersKiss(CharacterStatus partner, CharacterStatus player) =>
        canKiss(partner) && canKiss(player) && AllAges.AllowsKiss(partner, player);

    public static bool OffersHug(CharacterStatus partner, CharacterStatus player) =>
        canHug(partner) && canHug(player) && AllAges.AllowsHug(partner, player);

    public static bool canCarry(CharacterStatus status) => !status.isSwimCloth();

    /// <summary>Metres between the two before the player's own extra gap.</summary>
    public static float GapOf(Pair gesture, CharacterStatus a, CharacterStatus b)
    {
        if (IsTiny(a) && IsTiny(b)) return .15f;
        if (gesture == Pair.Kiss) return .38f;
        if (!IsGrown(a) || !IsGrown(b)) return .2f;
        return (a.Sex, b.Sex) switch { (0, 0) => .32f, (1, 1) => .26f, _ => .29f };
    }

    /// <summary>The hug that one of the two plays: the close one for two girls, or for a tall boy with a girl.</summary>
    public static string HugStateOf(CharacterStatus who, CharacterStatus other) =>
        (who.Sex == 1 && other.Sex == 1) || (who.Sex == 0 && other.Sex == 1 && who.Transform.LocalScale.Y > TallForNearHug) ? "hug Near" : "hug";

    /// <summary>A brief peck on the cheek, for two who may be sweethearts.</summary>
    public void Kiss()
    {
        if (!canKiss(Partner) || !canKiss(Me) || !AllAges.AllowsHug(Partner, Me)) return;
        var isCouple = L >= SystemManager.LikeLover && AllAges.AllowsKiss(Partner, Me) && Partner.Sex != Me.Sex && Partner.m_CharacterAI is not { isRiding: true };
        if (!isCouple)
        {
            Say(Partner, L switch { > 20 => "When we are close...", >= 1 => "No, Thank you.", _ => ChatRandomKidding() });
            return;
        }
        if (AnimalReaction(Partner, DanceGeneric.NakuType.Stand1)) return;

        Getoff();
        Say(Partner, "OK.", ShortLineSeconds);
        var state = Me.Sex == 0 ? "kiss_00N" : "f02_kiss_00N";
        PlayWhole(Me, state, RigidbodyRecoveryFlag(Me.Owner));
        StandUp(Partner);
        Disarm(Me.Owner);
        HoldPlayerFor(KissPause);
        PlayWhole(Partner, Partner.Sex == 0 ? "kiss_00N" : "f02_kiss_00N", RigidbodyRecoveryFlag(g_chara!));
        Partner.Get<RigidbodyCharacterController>()?.StopMovement();
        Disarm(g_chara!);
        BringTogether(GapOf(Pair.Kiss, Partner, Me), keepHeight: false);
        Befriend(1);
        LookAtEachOther();
        After(LookAgainDelay, LookAtONInvoke);
    }

    /// <summary>A brief, friendly hug.</summary>
    public void Hug()
    {
        if (!OffersHug(Partner, Me)) return;
        if (L < 1)
        {
            Say(Partner, ChatRandomKidding());
            return;
        }
        if (Partner.m_CharacterAI is { isRiding: true })
        {
            Say(Partner, L >= 21 ? "When we are close..." : "No, Thank you.");
            return;
        }
        if (AnimalReaction(Partner, DanceGeneric.NakuType.Stand1)) return;

        Getoff();
        if (SettingManager.Instance.ChatGreeting) Say(Partner, "OK.", ShortLineSeconds);
        var (mine, theirs) = (HugStateOf(Me, Partner), HugStateOf(Partner, Me));
        StandUp(Me);
        Me.m_CharacterAI?.StopMove(true);
        Me.Get<RigidbodyCharacterController>()?.TryStartGenericAnime(IsSittingChara(Me) ? "" : mine, mine, false, false, false, RigidbodyRecoveryFlag(Me.Owner));
        StandUp(Partner);
        Disarm(Me.Owner);
        HoldPlayerFor(HugPause);
        PlayWhole(Partner, theirs, RigidbodyRecoveryFlag(g_chara!));
        Partner.Get<RigidbodyCharacterController>()?.StopMovement();
        Disarm(g_chara!);
        BringTogether(GapOf(Pair.Hug, Me, Partner), keepHeight: true);
        Befriend(1);
        foreach (var who in (ReadOnlySpan<CharacterStatus>)[Me, Partner]) who.Owner.SetEnabled<CharacterIK>(false);
        Partner.lookatIK?.Enabled = false;
        Me.lookatIK?.Enabled = false;
    }

    public void ByeBye()
    {
        if (L < 1)
        {
            Say(Partner, ChatRandomKidding());
            return;
        }

        if (SettingManager.Instance.ChatGreeting) Say(Partner, "Bye!", ShortLineSeconds);
        Me.Get<RigidbodyCharacterController>()?.TryStartGenericAnime("", "byebye", false, false, false, RigidbodyRecoveryFlag(Me.Owner));
        Disarm(Me.Owner);
        HoldPlayerFor(ByebyePause);
        (Partner.ByebyeEndON, Me.ByebyeEndON) = (true, true);
        if (AnimalReaction(Partner, DanceGeneric.NakuType.Stand1)) Partner.ByebyeEndInvokeStart(AnimalByebye);
        else
        {
            Partner.Get<RigidbodyCharacterController>()?.TryStartGenericAnime("", "byebye", false, false, false, RigidbodyRecoveryFlag(g_chara!));
            Partner.Get<RigidbodyCharacterController>()?.StopMovement();
        }
        Disarm(g_chara!);
        if (!IsSittingChara(Partner)) TurnToFace(Partner, Me);
        if (!IsSittingChara(Me)) TurnToFace(Me, Partner);
        Partner.m_CharacterAI?.StopTalkWait = PartnerStill;
    }

    public void Carry()
    {
        if (!canCarry(Partner) || !canCarry(Me)) return;
        if (L < 1)
        {
            Say(Partner, ChatRandomKidding());
            return;
        }

        Getoff();
        if (Me.Get<Carry>() is not { IsActive: false } carry)
        {
            Say(Me, "重くて持てない！");
            return;
        }

        // The ability lifts whoever the player has in front of them.
        Me.RagdollChara = g_chara;
        carry.AnimeNum = Character.Carry.InArms;
        if (!Me.Require<CharacterMotor>().TryStartAbility(carry)) Say(Me, "重くて持てない！");
        else carry.m_CarryObject = g_chara;
    }

    /// <summary>Opens the wardrobe for the partner, with the world paused.</summary>
    public void ChangeClothStart()
    {
        Owner.Active = false;
        ChangeClothCanvasManager.Instance?.Show(false, true);
        Clock.Scale = 0;
    }

    public void LookAtONInvoke()
    {
        if (g_chara.Exists() && g_Status?.lookatIK is { } gaze) gaze.Enabled = true;
    }

    /// <summary>The gesture with which someone hands the player a reward.</summary>
    public static void GiveAnime(CharacterStatus giver, CharacterStatus receiver)
    {
        var player = SystemManager.Instance.m_Character;
        receiver.Get<RigidbodyCharacterController>()?.TryStartGenericAnime("", "Give01", false, false, false);
        receiver.GiveChara = player;
        TurnToFace(giver, receiver);
        if (receiver.Get<Sit>() is { IsActive: false } && player.Get<CharacterStatus>() is { } played) TurnToFace(receiver, played);
        if (receiver.m_CharacterAI is not { } brain) return;
        brain.StopTalkWait = GiftStill;
        if (brain.isMoveMode == Npc.CharacterAI.MoveMode.Runaway) brain.ChangeMoveMode(Npc.CharacterAI.MoveMode.Idle, true, true);
        brain.isDucking = false;
    }

    static bool IsTiny(CharacterStatus who) => who.isBaby || who.isInfant;

    static bool IsGrown(CharacterStatus who) => who.Age >= GrownForHug && !who.beChild;

    static void PlayWhole(CharacterStatus who, string state, bool recovers) =>
        who.Get<RigidbodyCharacterController>()?.TryStartGenericAnime(state, state, false, false, false, recovers);

    /// <summary>Hands and feet cannot strike the other during a gesture.</summary>
    static void Disarm(SceneObject character)
    {
        foreach (var weapon in character.GetAllInChildren<MeleeWeapon>(includeInactive: true))
        {
            foreach (var collider in weapon.Owner.GetAll<Collider>())
            {
                if (!collider.IsZone) collider.IsZone = true;
            }
        }
    }

    /// <summary>The two face each other, and the partner stands the gap in front of the player, neither pushing the other.</summary>
    void BringTogether(float gap, bool keepHeight)
    {
        TurnToFace(Partner, Me);
        TurnToFace(Me, Partner);
        Layers.SetMeet(Layers.Player, Layers.Player, false);
        var at = Me.Transform.Position;
        if (keepHeight) at.Y = Partner.Transform.Position.Y;
        var spot = at - (Partner.Transform.Forward * (gap + SettingManager.Instance.KissDistance));
        if (Partner.Get<CharacterMotor>() is { } motor) motor.SetPosition(spot);
        else Partner.Transform.Position = spot;
        Partner.m_CharacterAI?.StopTalkWait = PartnerStill;
        Partner.m_CharacterAI?.NavMeshOFF();
    }
}
