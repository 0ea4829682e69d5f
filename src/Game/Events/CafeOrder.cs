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

    public void OrderStart()
    {
        if (m_shopCharaType != ShopCharaType.BeautySalon || ChangeClothCanvasManager.Instance is not { } wardrobe) return;

        // Nobody is given a haircut they cannot pay for.
        if (World.RefusesToPay(HaircutYen)) return;
        wardrobe.LiFaDian = true;
        wardrobe.Show(true, false);
        CallTheStylist();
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
