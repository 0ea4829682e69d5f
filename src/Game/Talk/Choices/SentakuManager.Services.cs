/*
 * Turns answers given to a character into pay, revivals and mission starts. OnUpdate passes the
 * answer to AnswerService and then AnswerMission, which choose by sentaku and answer together, so
 * a pair without a case does nothing. Spoken lines go through Partner, the ChatEvent on
 * EventChara, and are dropped when there is none. Revivals and the scrub notice run later through
 * After, when the dialog has already closed.
 */
namespace Chimetown.Game.Talk;

// The answers given to people who offer a job, a revival (fukkatu) or a mission.
public sealed partial class SentakuManager
{
    const int JobWage = 2500, OfflineJobWage = 250, CatGodPrice = 5000, OctopusLevel = 2;
    const float CatGodMetres = 40, DoctorMetres = 10, RevivalSeconds = .5f;

    ChatEvent? Partner => EventChara.OrNull()?.Get<ChatEvent>();

    /// <summary>Pays the repair shop's job, once its video has been watched.</summary>
    public void ButtonCarPartTimeJobHandle()
    {
        Reply("哦！");
        Partner?.Get<RigidbodyCharacterController>()?.TryStopGenericAnime();
        World.MoneyAddPay(JobWage, true, World.m_Character);
    }

    /// <summary>
    /// Sends characters at zero health or below to their start position, then searches for ragdolls
    /// from EventChara with the wider distance. EventChara is read when the delay ends, not when
    /// the player pays; if it is gone by then, the search is skipped.
    /// </summary>
    public void RespawnAllInvoke()
    {
        foreach (var main in World.ChangeCharacter)
        {
            if (main.OrNull()?.Get<Health>() is { m_CurrentHealth: <= 0 }) main.Get<CharacterRespawner>()?.SpawnStartPosition();
        }

        if (EventChara.Exists()) World.SearchRagdoll(EventChara, true, true, CatGodMetres);
    }

    public void RespawnNearInvoke()
    {
        if (EventChara.Exists()) World.SearchRagdoll(EventChara, true, true, DoctorMetres);
    }

    public void EventNoticeRiduvInvoke() => World.ShowEventNotice(Localize.FindKey("ScrubCollect"));

    void AnswerService(int answer)
    {
        switch (sentaku, answer)
        {
            case (Sentaku.CarPartTimeJob, 1): MindTheShop(); break;
            case (Sentaku.NekogamiFukkatu, 1): BuyRevival(CatGodPrice, RespawnAllInvoke); break;
            case (Sentaku.IsyaFukkatu, 1): BuyRevival(SentakuKingaku, RespawnNearInvoke); break;
            case (Sentaku.CarPartTimeJob or Sentaku.NekogamiFukkatu or Sentaku.IsyaFukkatu, 2): Reply("そうか、残念。"); break;
            // Passes on every answer, 0 included, so EventSusiSet has to cope with a refusal as
            // well.
            case (Sentaku.Sushiya, _): SusiyaManager.Instance?.EventSusiSet(answer); break;
        }
    }

    void AnswerMission(int answer)
    {
        switch (sentaku, answer)
        {
            case (Sentaku.RiduvDavuScrubCollect, 1): StartScrubHunt(); break;
            case (Sentaku.Onigoko, > 0): ChooseTagLevel(answer); break;
            case (Sentaku.Goutou, > 0): GoutouManager.Instance?.EventStart(answer); break;
            case (Sentaku.Goutou, 0): World.PoliceButtonVisible(); break;
            case (Sentaku.UFOmission, > 0): UFOMissionManager.Instance?.EventStart(answer); break;
            // Shares the UFO mission's manager, but any positive answer starts the same level, 2,
            // where UFOmission passes the answer itself.
            case (Sentaku.OctopusMission, > 0): UFOMissionManager.Instance?.EventStart(OctopusLevel); break;
        }
    }

    /// <summary>
    /// Looks up each key by itself and joins the results with line breaks into one message, so
    /// callers pass keys, not text already looked up.
    /// </summary>
    void Reply(params string[] keys) => Partner?.Chat(string.Join('\n', keys.Select(Localize.FindChat)), 5, -1, 0, true);

    void MindTheShop()
    {
        // Without a network the small wage of 250 is paid at once. With one, a debug build goes
        // straight to the 2500 wage, and otherwise nothing is paid here: the paying method is only
        // named to JavaShowAd.
        if (!WebCall.NetworkReachable)
        {
            Reply("時給安くてごめんな！経営苦しいんだ！", "通信状態が良ければ、いい仕事が入りそうなんだが…。");
            World.MoneyAddPay(OfflineJobWage, true, World.m_Character);
        }
        else if (DestroyManager.Instance is { isDebug: true })
        {
            ButtonCarPartTimeJobHandle();
        }
        else
        {
            DestroyManager.Instance?.JavaShowAd(nameof(DestroyManager), nameof(ButtonCarPartTimeJobHandle), 0);
        }
    }

    /// <summary>
    /// Refusal is tested before anything changes, so a player who can't pay hears no reply and
    /// loses nothing. The price is negated because MoneyAddPay adds: 5000 goes in as -5000.
    /// </summary>
    void BuyRevival(int price, Action revive)
    {
        if (World.RefusesToPay(price)) return;
        Reply("おう！");
        World.MoneyAddPay(-price, true, World.m_Character);
        if (World.m_Character.Get<Carry>() is { IsActive: true } carry) World.m_CharacterController.TryStopAbility(carry);
        After(RevivalSeconds, revive);
    }

    void StartScrubHunt()
    {
        SendCollecting();
        ScrubManager.Instance?.StartMakeScrub();
        TrophyManager.Instance?.ScrubCollectRunning = true;
        World.Play_BGM_ScrubMission();
        After(.05f, EventNoticeRiduvInvoke);
    }

    void ChooseTagLevel(int level)
    {
        // Only level 1 gives the collecting line; higher levels just set Level.
        if (level == 1) SendCollecting();
        KinkaiManager.Instance?.Level = level;
    }

    void SendCollecting()
    {
        const string Line = "Talk to me when you got them all.";
        Partner?.str_Aisatu = Localize.FindChat(Line);
        Reply(Line);
    }
}
