namespace Chimetown.Game.Events;

/// <summary>
/// The sushi shop (susiya), open from 9:00 to 21:00. An order at its counter is paid, and the chef makes it on the counter in front of
/// the guest in three timed steps, with a word at each. The chef's choice (omakase) is one of three jokes, and wins a trophy.
/// </summary>
public sealed partial class SusiyaManager : Component
{
    /// <summary>Seconds that each of the chef's steps takes.</summary>
    const float StepSeconds = 1;

    /// <summary>The fourth line of the menu, the chef's choice.</summary>
    public const int Omakase = 4;

    /// <summary>Seconds that the chef's words stay under the picture.</summary>
    const float SubtitleSeconds = 3.5f, HeardMetres = 20;

    public static SusiyaManager? Instance;

    /// <summary>The chef of the counter.</summary>
    public SceneObject? UbbelObj;

    /// <summary>The door's zone: enabled, the door opens to whoever comes.</summary>
    public Collider? DoorTrigger;

    public SceneObject? ClosedPlate;
    public bool Open;

    // Given by the counter when its menu opens.
    public ItemSub[] ItemSubs = [];
    public Transform? ChairTrm;
    public ChatEvent? m_ChatEvent;
    public CharacterStatus? m_CharacterStatus;

    // The order under way: the answer, the step, the seconds spent in it, the price and what is served.
    public bool isEventSusiSet;
    public int isEventSentaku, frame, value;
    public float EventFrame;
    public SusiEatTrigger.SushiType m_SusiType;
    public string str = "";
    public SceneObject? SusiSetAll;
    public SusiEatTrigger? susiEatTrigger;

    static SystemManager World => SystemManager.Instance;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => CloseShop();

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void OpenShop()
    {
        DoorTrigger?.Enabled = true;
        UbbelVisible();
        Open = true;
        ClosedPlate?.Active = false;
        if (TrophyManager.Instance?.MissionCheck(Trophy.ID.Sushiya_Eat) != true)
            World.ShowEventNotice(PlaceEventTable.Of(nameof(SusiyaManager)).NoticeText);
    }

    public void CloseShop()
    {
        DoorTrigger?.Enabled = false;
        Open = false;
        ClosedPlate?.Active = true;
    }

    /// <summary>Unlocks the door without opening the shop, for those who break in.</summary>
    public void DoorOpen()
    {
        ClosedPlate?.Active = false;
        DoorTrigger?.Enabled = true;
    }

    public void UbbelVisible() => UbbelObj?.Active = true;

    /// <summary>The answer of the sushi menu: 1 to 4 for its lines, 0 for none.</summary>
    public void EventSusiSet(int answer)
    {
        (isEventSusiSet, isEventSentaku, EventFrame) = (true, answer, 0);
    }

    protected override void OnUpdate()
    {
        if (!isEventSusiSet) return;
        if (isEventSentaku == 0)
        {
            SentakuClose();
            return;
        }
        if (isEventSentaku < 1) return;

        switch (frame)
        {
            case 0: TakeTheOrder(); break;
            case 1 or 3 or 5: WaitAStep(); break;
            case 2:
                SusiSetAll?.Active = true;
                (EventFrame, frame) = (0, 3);
                break;
            case 4: Serve(); break;
            default: Finish(); break;
        }
    }

    void WaitAStep()
    {
        EventFrame += Clock.Delta;
        if (EventFrame > StepSeconds) frame++;
    }

    /// <summary>Pays, and has the set made out of sight on the counter before the guest.</summary>
    void TakeTheOrder()
    {
        if (ItemSubs.Length == 0)
        {
            SentakuClose();
            return;
        }
        if (isEventSentaku == Omakase) isEventSentaku = Dice.Range(Omakase, Omakase + 3);
        isEventSentaku = Math.Min(isEventSentaku, ItemSubs.Length);
        var item = ItemSubs[isEventSentaku - 1];
        value = item.value;
        if (World.RefusesToPay(value))
        {
            SentakuClose();
            return;
        }

        World.MoneyAddPay(-value, true);
        PlayersAction()?.Enabled = false;
        SusiSetAll = DeskObjManager.Instance?.GetObj(ChairTrm, item.objType, true, -1, null, null, false, true);
        susiEatTrigger = SusiSetAll?.Get<SusiEatTrigger>();
        susiEatTrigger?.SusiNakami?.Active = false;
        susiEatTrigger?.Susigeta?.Active = false;
        SusiSetAll?.SetEnabled<Collider>(false);
        SusiSetAll?.Active = false;
        if (SusiSetAll is not null) World.CameraChangeLookatTarget(SusiSetAll.Transform);
        Say("あいよ！少々お待ちを！");
        (EventFrame, frame) = (0, 1);
    }

    void Serve()
    {
        susiEatTrigger?.Susigeta?.Active = true;
        susiEatTrigger?.SusiNakami?.Active = true;
        var objType = ItemSubs[isEventSentaku - 1].objType;
        (m_SusiType, var line) = isEventSentaku switch
        {
            1 => (SusiEatTrigger.SushiType.Tokujou, "へい、おまちどうさま！"),
            2 => (SusiEatTrigger.SushiType.Jou, "へい、おまちどうさま！"),
            3 => (SusiEatTrigger.SushiType.Nami, "へい、おまちどうさま！"),
            _ => Surprise(objType),
        };
        Say(line);
        if (isEventSentaku > 3) TrophyManager.Instance?.MissionClear(Trophy.ID.Sushiya_Eat);
        susiEatTrigger?.sushitype = m_SusiType;
        World.m_CharacterStatus.Event_EatType = m_SusiType;
        (EventFrame, frame) = (0, 5);
    }

    static (SusiEatTrigger.SushiType, string) Surprise(DeskObjManager.Type served) => served switch
    {
        DeskObjManager.Type.SushiWasabimori => (SusiEatTrigger.SushiType.WasabiYamamori, "へい、ワサビ山盛りです！"),
        DeskObjManager.Type.SushiWasabiGunkan => (SusiEatTrigger.SushiType.WasabiGunkan, "へい、ワサビ軍艦です！"),
        _ => (SusiEatTrigger.SushiType.SakanaHone, "へい、魚の骨です！"),
    };

    /// <summary>The set can be eaten, the guest has the controls back, and companions at the counter order for themselves.</summary>
    void Finish()
    {
        SusiSetAll?.SetEnabled<Collider>(true);
        PlayersAction()?.Enabled = true;
        SentakuClose();
        foreach (var companion in World.m_CharacterStatus.DefenderChara)
        {
            if (companion.OrNull()?.Get<CharacterAI>() is { Enabled: true } mind) mind.isDefendCharaOrder = true;
        }
    }

    public void SentakuClose()
    {
        World.CameraReset();
        (frame, isEventSusiSet, isEventSentaku, EventFrame) = (0, false, 0, 0);
        World.SousaCanvasActive(true);
    }

    void Say(string key)
    {
        str = Localize.FindChat(key);
        m_ChatEvent?.Chat(str, HeardMetres, -1, 0, true);
        World.JimakuNewText(str, SubtitleSeconds);
    }

    static GenericAction? PlayersAction() => World.m_Character.OrNull()?.Get<GenericAction>();
}
