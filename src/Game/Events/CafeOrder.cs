namespace Chimetown.Game.Events;

/// <summary>
/// A counter where the player orders by taking its seat. At the salon the order is a haircut: the wardrobe opens on the hair
/// page, and standing up pays for a change of hair.
/// </summary>
public sealed partial class CafeOrder : Component
{
    /// <summary>The price of a haircut, in yen.</summary>
    public const int HaircutYen = 300;

    /// <summary>How near the stand the stylist counts as arrived, in metres, and the stop the walk aims at.</summary>
    const float ArrivedMetres = .35f, StopMetres = .15f;

    const string HaircutMotion = "Scissors01";

    public enum OrderFinishType { None, ClosedOrderWindow, StandUp }

    public ShopCharaType m_shopCharaType;

    /// <summary>Where the shop's clerk stands to serve whoever sits here.</summary>
    public Transform? StandPoint;

    /// <summary>The way of leaving the counter that ends its order.</summary>
    public OrderFinishType m_orderFinishType = OrderFinishType.StandUp;

    CharacterAI? called;
    bool atWork;

    static SystemManager World => SystemManager.Instance;

    /// <summary>The counter's menu, in its order.</summary>
    public List<ItemSub> itemsub = [];

    /// <summary>Who serves here; a counter without one asks the town for its shop's clerk at the first order.</summary>
    public SceneObject? ShopCharacter;

    /// <summary>At the sushi shop's tables, the second chef who takes the order; the counter has none, its own chef serves it.</summary>
    public EventSusiya? TableChef;

    /// <summary>How near the sushi chef must be for the counter's own menu, as a squared distance in square metres.</summary>
    const float ChefNearSquared = 300;

    /// <summary>The sushi menu's lines, as the shop writes them.</summary>
    static readonly string[] SushiMenu = ["特上    ￥2800", "  上     ￥2000", "  並     ￥1200", "おまかせ ￥時価"];

    /// <summary>Sitting down to order: the sushi menu at the sushi counter, a haircut at the salon, the shop's wares anywhere else.</summary>
    public void OrderStart()
    {
        if (HasFoodServed()) return;
        if (m_shopCharaType != ShopCharaType.BeautySalon && World.m_Sit is { isSat: false } sitting && sitting.m_SitObject?.Owner == Owner)
        {
            // The dish is laid before the guest, so the menu waits until the guest has settled on the seat.
            Run(OrderWhenSeated(sitting));
            return;
        }

        if (m_shopCharaType != ShopCharaType.None && !ShopCharacter.Exists())
        {
            ShopCharacter = StudentManager.Instance?.GetClerkFromType(m_shopCharaType);
        }
        World.m_ShopCharacter = ShopCharacter;

        if (m_shopCharaType == ShopCharaType.Sushiya && TryOrderSushi()) return;
        if (m_shopCharaType != ShopCharaType.BeautySalon)
        {
            ShoppingCanvasShow();
            return;
        }

        // Nobody is given a haircut they cannot pay for.
        if (ChangeClothCanvasManager.Instance is not { } wardrobe || World.RefusesToPay(HaircutYen)) return;
        wardrobe.LiFaDian = true;
        wardrobe.Show(true, false);
        CallTheStylist();
    }

    /// <summary>Seconds that a guest may take to settle before the order is given up.</summary>
    const float SettleSeconds = 4;

    IEnumerator<Wait> OrderWhenSeated(Sit sitting)
    {
        for (var waited = 0f; !sitting.isSat && waited < SettleSeconds; waited += Clock.Delta) yield return Wait.Frame;
        if (sitting is { isSat: true, IsActive: true } && sitting.m_SitObject?.Owner == Owner) OrderStart();
    }

    /// <summary>A dish still on this table keeps the menu shut until it is eaten.</summary>
    bool HasFoodServed()
    {
        foreach (var meal in Owner.GetAllInChildren<EatTrigger>())
        {
            if (meal.Get<Collider>() is { Enabled: true }) return true;
        }
        foreach (var set in Owner.GetAllInChildren<SusiEatTrigger>())
        {
            if (set.Get<Collider>() is { Enabled: true }) return true;
        }
        return false;
    }

    /// <summary>Inside the sushi shop with the chef at hand, the chef takes the order himself.</summary>
    bool TryOrderSushi()
    {
        if (TableChef is { } waiter) return TryOrderAtTable(waiter);
        if (!World.InSusiya() || ShopCharacter.OrNull() is not { } chef || SusiyaManager.Instance is not { } shop) return false;
        if (World.GetDistancePlayer(chef.Transform.Position) >= ChefNearSquared) return false;

        (shop.m_ChatEvent, shop.m_CharacterStatus) = (chef.Get<ChatEvent>(), chef.Get<CharacterStatus>());
        (shop.ItemSubs, shop.ChairTrm) = ([.. itemsub], Transform);
        if (SentakuManager.Instance is { } choices) choices.sentaku = SentakuManager.Sentaku.Sushiya;
        World.ShowSentakusi(Localize.FindChat("何にいたしましょう？"), Array.ConvertAll(SushiMenu, Localize.FindKey), chef, Owner,
            SentakuManager.Sentaku.Sushiya);
        shop.m_ChatEvent?.isWaitSentaku = true;
        return true;
    }

    /// <summary>
    /// At a table the second chef brings the menu. It is no sushi menu to the dialog, whose answer would then be served at the
    /// counter as well: he hears the answer himself, through his choice hook.
    /// </summary>
    bool TryOrderAtTable(EventSusiya waiter)
    {
        if (!World.InSusiya() || !waiter.Owner.Active || waiter.m_ChatEvent is not { } chat) return false;
        if (World.GetDistancePlayer(waiter.Transform.Position) >= ChefNearSquared) return false;

        World.m_ShopCharacter = waiter.Owner;
        if (SentakuManager.Instance is { } choices) choices.sentaku = SentakuManager.Sentaku.None;
        World.ShowSentakusi(Localize.FindChat("何にいたしましょう？"), Array.ConvertAll(SushiMenu, Localize.FindKey), waiter.Owner, Owner,
            SentakuManager.Sentaku.None);
        chat.isWaitSentaku = true;
        return true;
    }

    /// <summary>The counter's wares on the shop's own list.</summary>
    public void ShoppingCanvasShow()
    {
        if (ShoppingSentakuManager.Instance is { } list) list.UpdateSentakusiCanvas(itemsub);
    }

    /// <summary>The stylist leaves the counter with comb and scissors, and works behind the chair until the customer stands up.</summary>
    void CallTheStylist()
    {
        if (StandPoint is null || StudentManager.Instance?.BeautySalon.OrNull()?.Get<CharacterAI>() is not { } stylist) return;
        var day = stylist.Get<CharacterAI_Time>() ?? stylist.Owner.Add(new CharacterAI_Time());
        (stylist.m_CharacterAI_Time, day.m_CharaAI) = (day, stylist);
        day.SetNextMove([Walk("BeautySalon_GotoChair", StandPoint)]);
        day.ResetState();
        day.Next(false, false);
        stylist.SetStopDistance(StopMetres);
        stylist.MakeObjHandL(nameof(DeskObjManager.Type.Comb));
        stylist.MakeObjHandR(nameof(DeskObjManager.Type.Scissors));
        (called, atWork) = (stylist, false);
    }

    // The walk's own end would let the brain pick the next thing to do, so the order itself sets the stylist to work on arrival.
    protected override void OnUpdate()
    {
        if (called.OrNull() is not { } stylist || atWork || StandPoint is null) return;
        var at = stylist.Transform.Position;
        if (Vector3.DistanceSquared(at, StandPoint.Position) > ArrivedMetres * ArrivedMetres) return;
        atWork = true;
        stylist.StopMove(false);
        var toChair = (Transform.Position - at) with { Y = 0 };
        if (toChair.LengthSquared() > 1e-4f) stylist.Get<CharacterMotor>()?.Place(at, Quaternion.Look(toChair));
        stylist.m_RigidbodyCC?.TryStartGenericAnime("", HaircutMotion, true, false, false);
    }

    static CharacterAI_Time.NextMove Walk(string title, Transform to) => new()
    {
        title = title, Purpose = CharacterAI.PurposeMode.ShopMember, MoveMode = CharacterAI.MoveMode.Goto, Agent_Target = to,
        IgnoreTheTime = true, patrolMode = CharacterAI.PatrolMode.NavMesh,
    };

    /// <summary>The stylist puts the tools away and goes back to the counter.</summary>
    void SendTheStylistBack(CharacterAI stylist)
    {
        called = null;
        stylist.DestroyObjHandL(nameof(DeskObjManager.Type.Comb));
        stylist.DestroyObjHandR(nameof(DeskObjManager.Type.Scissors));
        stylist.m_RigidbodyCC?.TryStopGenericAnime(0);
        if (stylist.m_CharacterAI_Time is not { } day || AIManager.Instance?.GetAI_Time(AIManager.AI_TimeType.BeautySalon) is not { } counter)
        {
            stylist.ChangeMoveMode(CharacterAI.MoveMode.Idle, true, true);
            return;
        }

        var work = counter.GetNextMove();
        if (work is not [{ Agent_Target: { } desk }, ..]) return;
        day.SetNextMove([Walk("BeautySalon_GotoCounter", desk)]);
        day.SetAddNextMove(work);
        day.ResetState();
        day.Next(false, false);
    }

    public void OrderFinish(OrderFinishType finishType)
    {
        if (finishType != m_orderFinishType || m_shopCharaType != ShopCharaType.BeautySalon) return;
        if (ChangeClothCanvasManager.Instance is { } wardrobe)
        {
            if (wardrobe.Owner.Active) wardrobe.Close();
            if (wardrobe.BeautySalonChangedHair) PayForTheHaircut();
            wardrobe.BeautySalonChangedHair = false;
        }

        if (StudentManager.Instance?.BeautySalon.OrNull() is not { } stylist) return;
        stylist.Get<ChatEvent>()?.Chat(Localize.FindChat("ありがとうございました！"), 10, -1, 0, true);
        if (stylist.Get<CharacterAI>() is { } brain) SendTheStylistBack(brain);
    }

    static void PayForTheHaircut()
    {
        World.MoneyAddPay(-Math.Min(HaircutYen, World.m_CharacterStatus.Money), true);
        World.MessageAdd($"\n-￥{HaircutYen}", 3);
    }
}
