namespace Chimetown.Game.Events;

/// <summary>
/// The sushi shop's second chef, who serves its tables. An order given to him is made on the table before the guest's seat, in the
/// same timed steps as at the counter, from one set that holds every topping, at his own fixed prices; his choice (omakase) costs
/// what the day's catch costs, from 500 to 1500, and is one of the three jokes.
/// </summary>
public sealed class EventSusiya : Component
{
    /// <summary>Seconds that each of the chef's steps takes.</summary>
    const float StepSeconds = 1;

    /// <summary>The lines of the menu: the three grades, then the chef's choice.</summary>
    const int Grades = 3, Omakase = 4;

    static readonly int[] GradePrices = [2800, 2000, 1200];

    const int OmakaseLeast = 500, OmakaseMost = 1500;

    /// <summary>How near and how long the chef's words stay over his head: as he takes the order, and as he serves it.</summary>
    const float OrderHeardMetres = 4, ServeHeardMetres = 10, WordsSeconds = 15;

    public ChatEvent? m_ChatEvent;
    public CharacterStatus? m_CharacterStatus;

    /// <summary>The set's places; the first is the chef's own set, which each order copies to the guest's table.</summary>
    public Transform[] SusiPosition = [];

    /// <summary>The set of the order under way, or of the last one.</summary>
    public SceneObject? Served;

    public SceneObject? SusiSetAll, SusiSet_Susigeta, SusiSet_Susi, SusiSet_TokuJou, SusiSet_Jou, SusiSet_Nami, SusiSet_SakanaHone,
        SusiSet_WasabiGunkan, SusiSet_WasabiYama;

    public SusiEatTrigger? m_SusiEatTrigger;

    // The order under way, as at the counter, and the joke drawn for the chef's choice.
    public bool isEventSusiSet;
    public int isEventSentaku, frame, value, rnd;
    public float EventFrame;
    public SusiEatTrigger.SushiType m_SusiType;
    public string str = "";

    static SystemManager World => SystemManager.Instance;

    SceneObject? Anchor => SusiPosition.Length > 0 ? SusiPosition[0].Owner : null;

    /// <summary>The answer of the chef's menu, through his choice hook: 1 to 4 for its lines, 0 for none.</summary>
    public void EventSusiSet(int choice)
    {
        (isEventSusiSet, isEventSentaku, EventFrame) = (true, choice, 0);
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

    /// <summary>Pays, and lays the set out of sight on the table before the guest's seat.</summary>
    void TakeTheOrder()
    {
        // A guest who stood up meanwhile has no table to be served at, and pays nothing.
        if (Anchor is not { } anchor || World.m_Sit is not { isSat: true, m_SitObject: { } seat })
        {
            SentakuClose();
            return;
        }

        isEventSentaku = Math.Min(isEventSentaku, Omakase);
        value = isEventSentaku <= Grades ? GradePrices[isEventSentaku - 1] : Dice.Range(OmakaseLeast, OmakaseMost + 1);
        if (World.RefusesToPay(value))
        {
            SentakuClose();
            return;
        }

        World.MoneyAddPay(-value, true);
        PlayersAction()?.Enabled = false;

        // A set is eaten and cleared away like any dish, so each order is laid from a copy of the chef's own.
        var set = anchor.Copy(seat.Transform);
        TakeUp(set);
        set.SetEnabled<Collider>(false);
        foreach (var piece in (SceneObject?[])[SusiSetAll, SusiSet_Susigeta, SusiSet_Susi, .. Toppings]) piece?.Active = false;
        set.Active = true;
        if (World.m_Character.Exists()) DeskObjManager.LayTable(set.Transform, World.m_Character);
        World.CameraChangeLookatTarget(set.Transform);
        Say("あいよ！少々お待ちを！", OrderHeardMetres);
        if (isEventSentaku == Omakase) rnd = Dice.Range(1, 4);
        (EventFrame, frame) = (0, 1);
    }

    /// <summary>The order's set and its pieces, by the names the chef knows them by.</summary>
    void TakeUp(SceneObject set)
    {
        (Served, m_SusiEatTrigger) = (set, set.Get<SusiEatTrigger>());
        (SusiSetAll, SusiSet_Susigeta, SusiSet_Susi) = (set.FindDeep(nameof(SusiSetAll)), set.FindDeep(nameof(SusiSet_Susigeta)), set.FindDeep(nameof(SusiSet_Susi)));
        (SusiSet_TokuJou, SusiSet_Jou, SusiSet_Nami) = (set.FindDeep(nameof(SusiSet_TokuJou)), set.FindDeep(nameof(SusiSet_Jou)), set.FindDeep(nameof(SusiSet_Nami)));
        (SusiSet_WasabiYama, SusiSet_WasabiGunkan, SusiSet_SakanaHone) =
            (set.FindDeep(nameof(SusiSet_WasabiYama)), set.FindDeep(nameof(SusiSet_WasabiGunkan)), set.FindDeep(nameof(SusiSet_SakanaHone)));
    }

    SceneObject?[] Toppings => [SusiSet_TokuJou, SusiSet_Jou, SusiSet_Nami, SusiSet_WasabiYama, SusiSet_WasabiGunkan, SusiSet_SakanaHone];

    void Serve()
    {
        SusiSet_Susigeta?.Active = true;
        Served?.SetEnabled<Collider>(true);
        SusiSet_Susi?.Active = true;
        var (topping, served, line) = isEventSentaku switch
        {
            1 => (SusiSet_TokuJou, SusiEatTrigger.SushiType.Tokujou, "へい、おまちどうさま！"),
            2 => (SusiSet_Jou, SusiEatTrigger.SushiType.Jou, "へい、おまちどうさま！"),
            3 => (SusiSet_Nami, SusiEatTrigger.SushiType.Nami, "へい、おまちどうさま！"),
            _ => rnd switch
            {
                1 => (SusiSet_WasabiYama, SusiEatTrigger.SushiType.WasabiYamamori, "へい、ワサビ山盛りです！"),
                2 => (SusiSet_WasabiGunkan, SusiEatTrigger.SushiType.WasabiGunkan, "へい、ワサビ軍艦です！"),
                _ => (SusiSet_SakanaHone, SusiEatTrigger.SushiType.SakanaHone, "へい、魚の骨です！"),
            },
        };
        topping?.Active = true;
        m_SusiType = served;
        m_SusiEatTrigger?.sushitype = served;
        Say(line, ServeHeardMetres);
        if (isEventSentaku == Omakase) TrophyManager.Instance?.MissionClear(Trophy.ID.Sushiya_Eat);
        World.m_CharacterStatus.Event_EatType = served;
        (EventFrame, frame) = (0, 5);
    }

    /// <summary>The guest has the controls back; no companion orders at these tables.</summary>
    void Finish()
    {
        PlayersAction()?.Enabled = true;
        SentakuClose();
    }

    public void SentakuClose()
    {
        World.CameraReset();
        (frame, isEventSusiSet, isEventSentaku, EventFrame) = (0, false, 0, 0);
        World.SousaCanvasActive(true);
    }

    void Say(string key, float heard)
    {
        str = Localize.FindChat(key);
        World.ChatNewText(Owner, str, 0, heard, WordsSeconds);
    }

    static GenericAction? PlayersAction() => World.m_Character.OrNull()?.Get<GenericAction>();
}
