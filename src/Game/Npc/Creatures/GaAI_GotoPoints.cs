namespace Chimetown.Game.Npc;

/// <summary>
/// The moths (ga) of the convenience store: on afternoons from 15:30 to 17:00 a swarm comes out while the player is in and around the
/// shop. Swatting all of them wins the trophy and the clerk's thanks.
/// </summary>
public sealed class GaAI_GotoPoints : Component
{
    /// <summary>Seconds of the day, both ends excluded.</summary>
    public const float WindowOpens = 15.5f * 3600, WindowCloses = 17 * 3600;

    public const int ClerkThanks = 50;

    const string Notice = "コンビニで蛾が大量発生！", Hours = "15:30-17:00", BusyGreeting = "ガがいっぱいで大変！", Thanks = "Oh!Thank you so much!";
    const float SpawnSeconds = 1, SpawnStepZ = .3f, GreetingBackSeconds = 3, ThanksMetres = 10;

    /// <summary>The shop and its forecourt, every side open; the floor is above -1 m.</summary>
    static readonly SystemManager.Area Store = new(new(24, float.MaxValue, 2.5f), new(-18.4f, -1, -46.1f));

    public static GaAI_GotoPoints? Instance;

    /// <summary>A live moth in the shop. The swarm comes from where it is, as copies of it, and it is watched with them.</summary>
    public SceneObject? GaObj;

    public Transform? GaParentTrm;

    /// <summary>Points to fly to.</summary>
    public Transform?[] PosTen = [];

    /// <summary>Points on the walls to land on.</summary>
    public Transform?[] PosKabe1 = [], PosKabe2 = [], PosKabe3 = [], PosKabe4 = [];

    /// <summary>The shop's breakable parts, which stay calm while the swarm is out.</summary>
    public ShopDestroyTrigger?[] mShopDestroyTrigger = [];

    /// <summary>The moths' health, in the order they came.</summary>
    public List<Vitals?> m_Health = [];

    public int Max = 10;

    /// <summary>The swarm has been swatted in this world.</summary>
    public bool GameClear;

    public SceneObject? Clerk;
    public bool Showed;
    public List<SceneObject> GaS = [];

    /// <summary>The clerk's own greeting (aisatu), kept while the swarm is out.</summary>
    public string AisatuBU = "";

    /// <summary>
    /// A point is in reach when the player can stand this near under it (metres across) and it is no higher above that floor than a
    /// punch goes.
    /// </summary>
    const float ReachAcross = .6f, ReachUp = 1.45f;

    Routine? spawning;
    bool greetingKept;

    // The points that the player can swat a moth at, found when the swarm comes out.
    Transform?[] reachableTen = [];
    readonly Transform?[][] reachableKabe = [[], [], []];

    /// <summary>Where a moth may fly: only the points the player can reach, so that every moth can be swatted.</summary>
    public Transform?[] FlightPoints => reachableTen.Length > 0 ? reachableTen : PosTen;

    /// <summary>Where a moth may land: wall 1, 2 or 3, in reach of the player.</summary>
    public Transform?[] WallPoints(int wall) => reachableKabe[wall] is { Length: > 0 } reach ? reach : wall switch
    {
        0 => PosKabe1,
        1 => PosKabe2,
        _ => PosKabe3,
    };

    public static bool IsInWindow(float gameTime) => gameTime is > WindowOpens and < WindowCloses;

    public static bool IsAtStore(Vector3 position) => Store.Surrounds(position);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows the swarm in its hours, and hides it outside them, while the player is at the shop.</summary>
    public void CharacterBeginCheck()
    {
        var world = SystemManager.Instance;
        if (!world.Exists() || !IsAtStore(new(world.Mx, world.My, world.Mz))) return;
        if (IsInWindow(world.GameTime))
        {
            if (!Showed && TrophyManager.Instance?.MissionCheck(Trophy.ID.Event_Ga) != true) spawning = Run(CharacterShow());
        }
        else if (Showed)
        {
            CharacterHide();
        }
    }

    public IEnumerator<Wait> CharacterShow()
    {
        var world = SystemManager.Instance;
        if (!world.Exists() || !world.CharacterEnemy.Active) yield break;
        if (TrophyManager.Instance?.MissionCheck(Trophy.ID.Event_Ga) != true) world.ShowEventNotice($"{Localize.FindEvent(Notice)}\n{Hours}");

        Showed = true;
        GuardShop(false);
        FindReachablePoints();
        if (FindClerk()?.Get<ChatEvent>() is { } chat)
        {
            (AisatuBU, greetingKept) = (chat.str_Aisatu, true);
            chat.str_Aisatu = BusyGreeting;
        }
        if (!GaObj.Exists()) yield break;

        var at = GaObj.Transform.Position;
        m_Health.Add(GaObj.Get<Vitals>());
        for (var i = 0; i < Max; i++)
        {
            var moth = ObjectPool.Instantiate(GaObj, at, Quaternion.Identity);
            moth.Get<GaAI_Conveni>()?.Reset();
            moth.Transform.SetParent(GaParentTrm);
            at.Z += SpawnStepZ;
            m_Health.Add(moth.Get<Vitals>());
            GaS.Add(moth);
            yield return Wait.Seconds(SpawnSeconds);
        }
        Enabled = true;
    }

    /// <summary>Takes the swarm away and gives the shop back its manners.</summary>
    public void CharacterHide()
    {
        // A swarm hidden while it was still coming out must stop coming.
        spawning?.Stop();
        spawning = null;
        foreach (var moth in GaS) ObjectPool.Destroy(moth);
        GaS.Clear();
        m_Health.Clear();
        RestoreGreeting();
        GuardShop(true);
        Showed = false;
        Enabled = false;
    }

    public void AisatuResetInvoke() => RestoreGreeting();

    void FindReachablePoints()
    {
        reachableTen = Reachable(PosTen);
        (reachableKabe[0], reachableKabe[1], reachableKabe[2]) = (Reachable(PosKabe1), Reachable(PosKabe2), Reachable(PosKabe3));
    }

    /// <summary>The points with walkable floor under them, low enough to swat at.</summary>
    public static Transform?[] Reachable(Transform?[] points)
    {
        List<Transform?> reachable = [];
        foreach (var point in points)
        {
            if (!point.Exists() || !Navigation.FindNearest(point.Position, ReachUp + .5f, out var floor)) continue;
            var above = point.Position.Y - floor.Y;
            if (above >= 0 && above <= ReachUp && Vector2.Distance(point.Position.XZ, floor.XZ) <= ReachAcross) reachable.Add(point);
        }
        return [.. reachable];
    }

    protected override void OnUpdate()
    {
        if (SystemManager.FrameCnt is not (2 or 17) || GameClear || !AllSwatted()) return;

        TrophyManager.Instance?.MissionClear(Trophy.ID.Event_Ga);
        GameClear = true;
        Enabled = false;
        if (FindClerk() is not { } clerk) return;

        After(GreetingBackSeconds, AisatuResetInvoke);
        if (SystemManager.Instance.Exists()) clerk.Get<CharacterStatus>()?.AddLike(SystemManager.Instance.m_CharacterStatus.ID, ClerkThanks);
        clerk.Get<ChatEvent>()?.Chat(Localize.FindChat(Thanks), ThanksMetres, -1, 0, true);
        clerk.Get<CharacterStatus>()?.SetShapeSmile(0);
        GuardShop(true);
    }

    bool AllSwatted()
    {
        if (m_Health.Count == 0) return false;
        foreach (var health in m_Health)
        {
            if (health.Exists() && health.m_CurrentHealth > 0) return false;
        }
        return true;
    }

    // The clerk comes with the town's people, who may arrive after the shop.
    SceneObject? FindClerk()
    {
        if (!Clerk.Exists()) Clerk = StudentManager.Instance?.GetClerkFromType(CafeOrder.ShopCharaType.Conveni);
        return Clerk.Exists() ? Clerk : null;
    }

    void RestoreGreeting()
    {
        if (greetingKept && FindClerk()?.Get<ChatEvent>() is { } chat) chat.str_Aisatu = AisatuBU;
        greetingKept = false;
    }

    void GuardShop(bool on)
    {
        foreach (var trigger in mShopDestroyTrigger)
        {
            if (trigger.Exists()) trigger.Enabled = on;
        }
    }
}
