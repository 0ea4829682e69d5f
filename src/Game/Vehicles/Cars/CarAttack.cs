namespace Chimetown.Game.Vehicles;

/// <summary>
/// A vehicle's bumps: a hard knock hurts what it hits, credited to the driver; a segway rider is thrown off; the impact sounds at
/// most every half second, the driver grumbles or says sorry, and a passenger squeals a second later.
/// </summary>
public sealed class CarAttack : DestructableS
{
    const float SoundEverySeconds = .5f, PassengerDelay = 1, LeastDamage = 3, IdleThrottle = .1f;

    /// <summary>
    /// km/h, like the computer driver's least speed: below it, a car rolling with the throttle off only nudges what it meets. In metres a
    /// second it would be 54 km/h, and a car coasting into someone at town speed would do no harm.
    /// </summary>
    const float IdleKmh = 15, AiLeastKmh = 10;

    const float SegwayTumbleSeconds = 5, SegwayLift = 10, PassengerRaise = -.5f, NoRaiseKept = -100;
    const float DriverLineMetres = 8, DriverLineSeconds = 3;

    /// <summary>Layers 8, 9, 20, 23, 30 and 31: what a vehicle can hurt.</summary>
    public int m_AttackLayer = unchecked((int)0xC0900300);

    public bool ON = true;

    /// <summary>Hits count off screen too, and at any speed.</summary>
    public bool AlwaysON;

    public bool m_DestroyOnCollision;
    public AudioClip? m_DefaultImpactSound;

    /// <summary>Who is credited with the hits: the driver, or the vehicle itself.</summary>
    public SceneObject? m_Originator;

    public VehicleController? m_VehicleController;
    public AICarDriver? m_AICarDriver;
    public RideableObject? m_RidableObject;
    public CharacterMotor? m_RigidbodyCC;
    public Body? m_Rigidbody;
    public bool DamageMaxON;
    public float DamageMax = 100;
    public Collider[] m_Colliders = [];

    /// <summary>The game time of the last impact sound.</summary>
    public float FrameCnt = -SoundEverySeconds;

    public ChatEvent? m_ChatEvent, Passenger_ChatEvent;
    public float PassengerChatOffsetYBU = NoRaiseKept;
    public IsRendered? m_IsRender;

    /// <summary>The player's own vehicle, whose driver says sorry instead of grumbling.</summary>
    public bool isPlayer;

    public bool isAIPatocar;
    public List<SceneObject> IgnoreCharacters = [];

    AudioSource? impactSource;

    static readonly string[] PatrolLines = ["車を止めろ！ひくぞ！", "あきらめろ！はねるぞ！", "交通ルールを守りましょう！"];
    static readonly string[] GrumbleLines = ["何やってんだテメー！", "どこに目つけてんだー！", "ふざけんじゃねーぞ！", "ジャマだ！どけ！", "オラオラァーッ！", "前見て走れコノヤロー！", "チッ！", "しばくぞゴルァ！"];
    static readonly string[] SorryLines = ["おっと、ごめんね。", "ごめん、わざとじゃないんだ。", "あはは、ぶつけちゃった。", "あーあ、ぶつけちゃったねえ！", "ごめん、気にしないで！", "ごめん、忘れて！", "平気平気、でしょ！？", "あはは、ごめんね。", "ただのかすり傷だよ。"];
    static readonly (string Line, float Seconds)[] PassengerLines = [("ちゃんと運転して！", 2), ("ちょっと、何してんの！？", 2), ("ぎゃっ！停めて―！！", 2), ("何てことすんの！？", 2), ("ヒィー！！", 3)];

    protected override void OnStart()
    {
        m_VehicleController = Get<VehicleController>();
        m_Rigidbody = Get<Body>();
        m_Colliders = [.. Owner.GetAllInChildren<Collider>(true).Where(collider => !collider.IsZone)];
        m_RidableObject = Get<RideableObject>();
        m_RigidbodyCC = m_RidableObject?.Get<CharacterMotor>();
        m_IsRender = Owner.GetInChildren<IsRendered>(true);
        m_Originator ??= Owner;
        isAIPatocar = Owner.Name.Contains("Car(AI)", StringComparison.Ordinal);
    }

    public void AttackSwitch(bool m_on, bool col_on)
    {
        ON = m_on;
        foreach (var collider in m_Colliders) collider.Enabled = col_on;
    }

    public void SetAttacker(SceneObject? gobj)
    {
        m_Originator = gobj;
        if (gobj is not null) m_ChatEvent = gobj.Get<ChatEvent>();
    }

    public SceneObject? GetAttacker() => m_Originator;

    public void PlaySound() => PlayImpact(Transform.Position);

    public void ChatOFF()
    {
        if (Passenger_ChatEvent is { } passenger)
        {
            if (PassengerChatOffsetYBU != NoRaiseKept) passenger.ChatOffsetY = PassengerChatOffsetYBU;
            PassengerChatOffsetYBU = NoRaiseKept;
            Passenger_ChatEvent = null;
        }
        m_ChatEvent = null;
    }

    public void PassengerChat()
    {
        if (Passenger_ChatEvent is not { } passenger) return;
        if (passenger.ChatOffsetY != PassengerRaise)
        {
            PassengerChatOffsetYBU = passenger.ChatOffsetY;
            passenger.ChatOffsetY = PassengerRaise;
        }
        var (line, seconds) = PassengerLines[Dice.Range(0, PassengerLines.Length)];
        passenger.Chat(Localize.FindDamage(line), DriverLineMetres, seconds, 0, true);
    }

    protected override void OnContactEnter(Contact contact)
    {
        var other = contact.OtherObject;
        var struck = contact.Other.Owner;
        if (!SaveGameManager.FriendlyFire && (struck.Tag == SystemManager.RestingPlayerTag || other.Tag == SystemManager.RestingPlayerTag)) return;
        if (m_IsRender is null || (!AlwaysON && !m_IsRender._isRendered) || !Enabled || !ON) return;
        var isSegway = struck.Tag == Visitors.SegwayTag || other.Tag == Visitors.SegwayTag;
        if ((m_AttackLayer & (1 << struck.Layer)) == 0 && !isSegway) return;
        if (IgnoreCharacters.Contains(other) || IgnoreCharacters.Contains(struck)) return;
        if (isSegway) ThrowOffRider(struck.GetInParents<VehicleBaseController>() ?? other.Get<VehicleBaseController>());
        if (other.Get<CharacterStatus>() is { } status && (other.Transform.LocalScale.Y > status.OriginalSize + 1 || status.isBig)) return;

        if (m_DefaultImpactSound is not null && Clock.Time > FrameCnt + SoundEverySeconds)
        {
            FrameCnt = Clock.Time;
            PlayImpact(contact.Point);
            if (SettingManager.Instance is { ChatGreeting: true } && m_Originator is not null)
            {
                if (struck.Tag == Visitors.CarTag) DriverLine();
                After(PassengerDelay, PassengerChat);
            }
        }

        m_DamageAmount = contact.RelativeVelocity.LengthSquared();
        if (DamageMaxON) m_DamageAmount = MathF.Min(m_DamageAmount, DamageMax);
        if (!AlwaysON && IsHarmless()) return;
        Collide(m_Originator, contact.Other.Transform, contact.Point, contact.Normal, m_DestroyOnCollision);
    }

    /// <summary>Whether the knock just measured is too gentle to hurt: too soft, or from a car only rolling or barely moving.</summary>
    internal bool IsHarmless() =>
        m_DamageAmount < LeastDamage
        || m_VehicleController is not null && m_Rigidbody is { Kinematic: true }
        || m_VehicleController is { } car && MathF.Abs(car.throttleInput) <= IdleThrottle && MathF.Abs(car.Kmh) <= IdleKmh
        || m_AICarDriver is { currentSpeed: < AiLeastKmh }
        || m_RidableObject is not null && m_RigidbodyCC is { Moving: false };

    void ThrowOffRider(VehicleBaseController? segway)
    {
        if (segway is not { Enabled: true, RidingCharacter: { } rider }) return;
        rider.Get<SegwayRide>()?.StopAbility();
        rider.Get<RagdollGenerater>()?.RagdollON(SegwayTumbleSeconds, false, false);
        rider.Get<Body>()?.AddForce(Vector3.Up * SegwayLift, Push.Impulse);
    }

    void DriverLine()
    {
        m_ChatEvent ??= m_Originator?.Get<ChatEvent>();
        if (m_ChatEvent is not { } driver) return;
        var text = isAIPatocar ? Localize.FindDamage(PatrolLines[Dice.Range(0, PatrolLines.Length)])
            : SaveGameManager.CarInsult || !isPlayer ? Localize.FindChat(GrumbleLines[Dice.Range(0, GrumbleLines.Length)])
            : Localize.FindDamage(SorryLines[Dice.Range(0, SorryLines.Length)]);
        driver.Chat(text, DriverLineMetres, DriverLineSeconds, 0, true);
    }

    void PlayImpact(Vector3 at)
    {
        if (m_DefaultImpactSound is null) return;
        impactSource ??= Owner.GetOrAdd<AudioSource>();
        impactSource.Spatial = 1;
        impactSource.PlayOnce(m_DefaultImpactSound, SoundManager.Instance?.volume.se ?? 1);
    }
}
