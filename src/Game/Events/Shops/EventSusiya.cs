namespace Chimetown.Game.Events;

/// <summary>
/// The sushi shop's second chef, who serves its tables. An order given to him is made on the table before the guest's seat, in the
/// same timed steps as at the counter, from one set that holds every topping, at his own fixed prices; his choice (omakase) costs
/// what the day's catch costs, from 500 to 1500, and is one of the three jokes.
/// </summary>
public sealed class EventSusiya : SushiOrder
{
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

    public SceneObject? SusiSet_Susigeta, SusiSet_Susi, SusiSet_TokuJou, SusiSet_Jou, SusiSet_Nami, SusiSet_SakanaHone,
        SusiSet_WasabiGunkan, SusiSet_WasabiYama;

    public SusiEatTrigger? m_SusiEatTrigger;

    /// <summary>The joke drawn for the chef's choice: 1 to 3.</summary>
    public int rnd;

    SceneObject? Anchor => SusiPosition.Length > 0 ? SusiPosition[0].Owner : null;

    /// <summary>Pays, and lays the set out of sight on the table before the guest's seat.</summary>
    protected override void TakeTheOrder()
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
        Say(ComingLine, OrderHeardMetres);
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

    protected override void Serve()
    {
        SusiSet_Susigeta?.Active = true;
        Served?.SetEnabled<Collider>(true);
        SusiSet_Susi?.Active = true;
        var (topping, dish, line) = isEventSentaku switch
        {
            1 => (SusiSet_TokuJou, SusiEatTrigger.SushiType.Tokujou, ServedLine),
            2 => (SusiSet_Jou, SusiEatTrigger.SushiType.Jou, ServedLine),
            3 => (SusiSet_Nami, SusiEatTrigger.SushiType.Nami, ServedLine),
            _ => rnd switch
            {
                1 => Topped(SusiSet_WasabiYama, DeskObjManager.Type.SushiWasabimori),
                2 => Topped(SusiSet_WasabiGunkan, DeskObjManager.Type.SushiWasabiGunkan),
                _ => Topped(SusiSet_SakanaHone, DeskObjManager.Type.SushiHone),
            },
        };
        topping?.Active = true;
        m_SusiType = dish;
        m_SusiEatTrigger?.sushitype = dish;
        Say(line, ServeHeardMetres);
        if (isEventSentaku == Omakase) TrophyManager.Instance?.MissionClear(Trophy.ID.Sushiya_Eat);
        World.m_CharacterStatus.Event_EatType = dish;
    }

    static (SceneObject?, SusiEatTrigger.SushiType, string) Topped(SceneObject? topping, DeskObjManager.Type joke)
    {
        var (dish, line) = Joke(joke);
        return (topping, dish, line);
    }

    /// <summary>The guest has the controls back; no companion orders at these tables.</summary>
    protected override void Finish()
    {
        PlayersAction()?.Enabled = true;
        SentakuClose();
    }

    void Say(string key, float heard)
    {
        str = Localize.FindChat(key);
        World.ChatNewText(Owner, str, 0, heard, WordsSeconds);
    }
}
