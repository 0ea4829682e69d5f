namespace Chimetown.Game.Events;

/// <summary>
/// The sushi shop (susiya), open from 9:00 to 21:00. An order at its counter is paid, and the chef makes it on the counter in front of
/// the guest in three timed steps, with a word at each. The chef's choice (omakase) is one of three jokes, and wins a trophy.
/// </summary>
public sealed partial class SusiyaManager : SushiOrder
{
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

    public SusiEatTrigger? susiEatTrigger;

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

    /// <summary>Pays, and has the set made out of sight on the counter before the guest.</summary>
    protected override void TakeTheOrder()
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
        Say(ComingLine);
        (EventFrame, frame) = (0, 1);
    }

    protected override void Serve()
    {
        susiEatTrigger?.Susigeta?.Active = true;
        susiEatTrigger?.SusiNakami?.Active = true;
        var objType = ItemSubs[isEventSentaku - 1].objType;
        (m_SusiType, var line) = isEventSentaku switch
        {
            1 => (SusiEatTrigger.SushiType.Tokujou, ServedLine),
            2 => (SusiEatTrigger.SushiType.Jou, ServedLine),
            3 => (SusiEatTrigger.SushiType.Nami, ServedLine),
            _ => Joke(objType),
        };
        Say(line);
        if (isEventSentaku > 3) TrophyManager.Instance?.MissionClear(Trophy.ID.Sushiya_Eat);
        susiEatTrigger?.sushitype = m_SusiType;
        World.m_CharacterStatus.Event_EatType = m_SusiType;
    }

    /// <summary>The set can be eaten, the guest has the controls back, and companions at the counter order for themselves.</summary>
    protected override void Finish()
    {
        SusiSetAll?.SetEnabled<Collider>(true);
        PlayersAction()?.Enabled = true;
        SentakuClose();
        foreach (var companion in World.m_CharacterStatus.DefenderChara)
        {
            if (companion.OrNull()?.Get<CharacterAI>() is { Enabled: true } mind) mind.isDefendCharaOrder = true;
        }
    }

    void Say(string key)
    {
        str = Localize.FindChat(key);
        m_ChatEvent?.Chat(str, HeardMetres, -1, 0, true);
        World.JimakuNewText(str, SubtitleSeconds);
    }
}
