namespace Chimetown.Game.Talk;

/// <summary>A character's voice: every line that it says goes through <see cref="Chat"/>. The str_ fields hold keys of lines.</summary>
public sealed partial class ChatEvent : Component
{
    const float UsualSeconds = 5, RemarkMetres = 4, RemarkSeconds = 15;

    /// <summary>Letters that the mouth gets through in a second.</summary>
    public static float MouthTalkSecondw = 10;

    /// <summary>The greeting (aisatu), and the one that the character began with.</summary>
    public string str_Aisatu = "", str_AisatuBU = "";

    public string str_Thankyou = "", str_SitNearTalk = "", str_HatePlayer = "Get away!";
    public string[] str_Damage = ["AUGH!", "Ouch!!", "Gak!!", "Stop it!", "What the hell!?"];
    public string[] str_DamageHot = ["ほあちゃっ！", "あちゃっあちゃっ！！", "ふひっ、燃えてるぅ！"];
    public string[] str_Die = ["Ahhhhhhhh!"];
    public string[] str_Info = [""];

    /// <summary>Metres from the anchor up to the bubble.</summary>
    public float ChatOffsetY = .22f;

    /// <summary>Metres within which the bubble shows, unless a line says otherwise.</summary>
    public float distance = 4;

    /// <summary>Where the bubble hangs; without one, over the head.</summary>
    public Transform? ChatTrm;

    public bool isDamaged, isDied;

    /// <summary>This is the doctor (isya).</summary>
    public bool isIsya;

    /// <summary>The key of the extra command that the talk menu offers for this character, if any.</summary>
    public string TalkOther = "";

    static SystemManager World => SystemManager.Instance;

    CharacterStatus Status => Require<CharacterStatus>();

    /// <summary>Says a text that is already translated; an empty one takes the bubble away. -1 means the usual distance or time.</summary>
    public void Chat(string? str, float cdistance, float ctime, float cyadd, bool MouthTalk)
    {
        if (!World.Exists()) return;
        if (string.IsNullOrEmpty(str))
        {
            World.HideChatFromCharacter(Owner);
            return;
        }

        World.ChatNewText(Owner, str, ChatOffsetY + cyadd, cdistance == -1 ? distance : cdistance, ctime == -1 ? UsualSeconds : ctime, ChatTrm);
        if (MouthTalk) MouthTalkPlay(str.Length / MouthTalkSecondw);
    }

    public void MouthTalkPlay(float ttime) => Status.MouthTalk(ttime);

    /// <summary>The doctor offers a revival to a player who carries someone knocked out, and otherwise a cure.</summary>
    public void SetShowTalkEvent()
    {
        if (!isIsya) return;
        var patient = SystemManager.CarriedBy(World.m_Character)?.Get<Health>();
        TalkOther = patient is { m_CurrentHealth: <= 0 } ? "REVIVE ￥3000" : "HEAL ￥3000";
    }

    public void Reset()
    {
        ResetAisatu();
        isSaw = isOrdered = isCharacterSitSaw = isWaitSentaku = isDamaged = isDied = false;
    }

    public void ResetAisatu() => str_Aisatu = str_AisatuBU;

    /// <summary>Takes over the lines and habits of the body that this one replaces.</summary>
    public void DeepCopy(ChatEvent ce)
    {
        (Like1OverAisatu, ForCatAtSchool, ForChildAtSchool) = (ce.Like1OverAisatu, ce.ForCatAtSchool, ce.ForChildAtSchool);
        (str_Aisatu, str_Thankyou, str_SitNearTalk, str_HatePlayer) = (ce.str_Aisatu, ce.str_Thankyou, ce.str_SitNearTalk, ce.str_HatePlayer);
        (str_Damage, str_DamageHot, str_Die) = (ce.str_Damage, ce.str_DamageHot, ce.str_Die);
        (ShopMember, ComeNearTalk, SitNearTalk, AllowAddOrder) = (ce.ShopMember, ce.ComeNearTalk, ce.SitNearTalk, ce.AllowAddOrder);
        (isCharacterSitSaw, isWaitSentaku, isSaw, isOrdered) = (ce.isCharacterSitSaw, ce.isWaitSentaku, ce.isSaw, ce.isOrdered);
        (isDamaged, isDied, ChatOffsetY, distance, AisatuWait) = (ce.isDamaged, ce.isDied, ce.ChatOffsetY, ce.distance, ce.AisatuWait);
    }

    protected override void OnCreate()
    {
        str_AisatuBU = str_Aisatu;
        Owner.Listen<Blow>(CharacterEvents.Damaged, TookDamage);
        if (Localize.Instance.CurrentLanguageKey == Localize.LanguageType.Japanese) MouthTalkSecondw = 5;
    }

    protected override void OnUpdate()
    {
        if (!World.Exists()) return;
        ReleaseDistantGaze();
        if (AisatuWait > 0) AisatuWait = AisatuWait <= GreetingRestEnds ? AisatuWait + Clock.Delta : 0;
        ServeCustomer();
    }

    /// <summary>A line of the character's own accord, which stays up long and leaves the mouth alone.</summary>
    void Remark(string text) => Chat(text, RemarkMetres, RemarkSeconds, 0, false);
}
