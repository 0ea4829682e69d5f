/*
 * Carries out the commands that the player picks in the talk menu, with the player in
 * m_CharacterStatus and the partner in g_Status and g_chara. Hello, Comeon, Wait and Apologize
 * first branch on L, the partner's liking, and a low value ends in a brusque line. Give, Talk,
 * Status and the revival and job offers switch the menu's object off and hand over to another
 * window. Talk leaves its phrases in TalkList, where AnswerPhrase later looks up the chosen one.
 * The speaking and gesture helpers do nothing for a character without the component they need.
 */
using MoveMode = Chimetown.Game.Npc.CharacterAI.MoveMode;

namespace Chimetown.Game.Talk;

// The conversational commands: greet, come along, wait, give, apologise, talk, status and the partner's own offer.
public sealed partial class TalkManager
{
    const float GreetingPause = 3, TalkingPause = 3, LineMetres = 4, ShortLineSeconds = 1.2f;
    const float DoctorMetres = 10, CatGodMetres = 40, FollowPace = .5f;
    const int DoctorPrice = 3000, MostCarriedForAsking = 9;

    static readonly string[] KiddingLines = ["Are you kidding?", "Stop joking!", "Hey! Stop messing around."];

    /// <summary>How the partner feels about the player.</summary>
    int L => g_Status!.Likability[m_CharacterStatus!.ID];

    /// <summary>
    /// Me, Partner and L all suppress the null check, so a command may run only after both
    /// m_CharacterStatus and g_Status have been set.
    /// </summary>
    CharacterStatus Me => m_CharacterStatus!;

    CharacterStatus Partner => g_Status!;

    /// <summary>
    /// Only a partner who already likes the player returns the greeting and gains from it. At 0 or
    /// below there is just a line, so greeting alone does not lift a stranger off 0.
    /// </summary>
    public void Hello()
    {
        if (L < 0)
        {
            Say(Partner, "Huh? Who?");
            return;
        }
        if (L == 0)
        {
            // A shop member whose object name contains "Weapon" answers like an ordinary person,
            // not in the clerk's polite words.
            var isClerk = Partner.Get<ChatEvent>() is { ShopMember: true } && !g_chara!.Name.Contains("Weapon");
            Say(Partner, Dice.Range(0, 3) switch
            {
                0 => "Hi.",
                1 => isClerk ? "何かご用ですか？" : "何か用？",
                _ => isClerk ? "何かお困りですか？" : "･･･？何？",
            });
            return;
        }

        Partner.m_CharacterAI?.ResetAim();
        Gesture(Me, "greet_02");
        Say(Me, "Hello!");
        Say(Partner, "Hello!");
        // AnimalReaction returns true when the animal has cried, and the gesture is then left out.
        if (!AnimalReaction(Partner, DanceGeneric.NakuType.Stand1)) Gesture(Partner, "greet_02");
        Partner.Get<RigidbodyCharacterController>()?.StopMovement();
        if (!IsSittingChara(Me)) TurnToFace(Partner, Me);
        LookAtEachOther();
        TurnToFace(Me, Partner);
        Partner.m_CharacterAI?.StopTalkWait = TalkingPause;
        Befriend(1);
        // The player is held for the same three seconds as the partner's StopTalkWait, so neither
        // walks off in the middle of the greeting.
        HoldPlayerFor(GreetingPause);
    }

    public void Comeon()
    {
        Partner.lookatIK?.Enabled = true;
        if (L < 1)
        {
            Say(Partner, "Huh? Why?");
            return;
        }

        Say(Partner, "OK.");
        AnimalReaction(Partner, DanceGeneric.NakuType.Stand1);
        var partner = g_chara!;
        partner.StopDoing<Sit>();
        if (Partner.m_CharacterAI is { } brain)
        {
            brain.DefendStart(Me.Owner, SitCancel: true, Force: true);
            // L is a whole number, so the division drops the remainder: a liking of 1 to 24 adds
            // 0, 25 adds 1 and 40 adds 2.
            brain.SetSpeed(brain.Speed + ((L - 10) / 15));
            // The cap comes after the bonus, so a speed above .5 survives only for partners with
            // "Ninja" in their name.
            if (brain.Speed > FollowPace && !partner.Name.Contains("Ninja")) brain.SetSpeed(FollowPace);
        }
        if (partner.Name.Contains("2_sentaiWhite (Mob)")) partner.GetInChildren<IsRendered>()?.Enabled = false;
        StandUpFromRagdoll(Partner);
    }

    /// <summary>
    /// Needs a liking of at least 1, as Comeon does; below that the partner only answers and its
    /// movement is left as it was. Unlike Comeon it does not stop a running Sit, and it passes
    /// false for both SitCancel and Force.
    /// </summary>
    public void Wait()
    {
        if (Partner.lookatIK is { } gaze) (gaze.Target, gaze.Enabled) = (HeadOf(Me), true);
        var voice = Partner.Get<ChatEvent>();
        if (L < 1)
        {
            if (voice is not null) Say(Partner, L < 0 ? ChatRandomKidding() : "Huh? Why?");
            return;
        }

        if (voice is not null) Say(Partner, "OK.");
        if (Partner.m_CharacterAI is { } brain)
        {
            brain.ChangeMoveMode(MoveMode.Idle, false, true);
            brain.DefendStart(Me.Owner, SitCancel: false, Force: false);
            brain.Wait();
            brain.ResetAim();
        }
        AnimalReaction(Partner, DanceGeneric.NakuType.Sit1);
        StandUpFromRagdoll(Partner);
    }

    /// <summary>Opens the player's bag to choose a present; with nothing in it, the bag only says so.</summary>
    public void Give()
    {
        Owner.Active = false;
        ItemListManager.Instance?.ShowCharacterItem(ItemListManager.ItemAction.Give, false);
    }

    /// <summary>
    /// Handles three cases: a partner who likes the player is merely puzzled, one at 0 forgives at
    /// once, and one below 0 must first be raised to 0. An attack is called off in every case but
    /// the refusal.
    /// </summary>
    public void Apologize()
    {
        Partner.lookatIK?.Enabled = true;
        if (L > 0)
        {
            Say(Partner, "...?");
            CallOffAttack();
            return;
        }
        if (L < 0)
        {
            // L reads the table anew each time, so the test below sees the result of this call. A
            // liking of -1 is offered 1 and -2 is offered 2, which brings either to 0 when added
            // in full; -5 would reach only -3 and be refused.
            Partner.AddLike(Me.ID, L == -1 ? 1 : 2);
            if (L < 0)
            {
                Say(Partner, "I will never forgive you!");
                return;
            }
        }

        Say(Partner, Partner.Sex == 0 ? "二度とするなよ！" : "二度としないで！");
        Partner.Get<ChatEvent>()?.ResetAisatu();
        CallOffAttack();
    }

    /// <summary>Offers five things to say: two compliments, a third or a request for money, then insults or a request for a present.</summary>
    public void Talk()
    {
        if (Partner.lookatIK is { } gaze) (gaze.Target, gaze.Enabled) = (HeadOf(Me), true);
        // The request for a present can come up only if the partner has an item and the player
        // carries nine at most, and then on one roll in three.
        var asksForSomething = Partner.items.Count >= 1 && Me.items.Count <= MostCarriedForAsking && Dice.Range(0, 3) == 0;
        TalkList.Clear();
        // The list holds translated texts in the order in which the dialog shows them.
        // AnswerPhrase takes entry answer - 1 and compares it with translated keys, so order and
        // translation must stay the same in both places.
        TalkList.AddRange(Array.ConvertAll(ChoosePhrases(Dice.Range(0, 2) == 1, asksForSomething, RandomIndex), Localize.FindChat));

        SentakuManager.Instance?.ShowSentaku(SentakuManager.Sentaku.Talk1, Localize.FindChat(""), [.. TalkList], g_chara);
        Owner.Active = false;
        NextSentaku = true;
    }

    public void Status()
    {
        Owner.Active = false;
        StatusManager.Instance?.ShowStatus(g_chara!);
        NextSentaku = true;
    }

    /// <summary>The partner's own offer: a cure, a revival, a piece of news or a job.</summary>
    public void Other()
    {
        // The tests are independent and mind upper and lower case, so a key with several marks
        // sets off several offers. "REVIVE" leads to the doctor and "Revival" to the cat god. A
        // "HEAL" key costs 3000 only if it also contains "3000", and is otherwise free.
        if (OtherKey.Contains("HEAL")) Heal(OtherKey.Contains("3000") ? DoctorPrice : 0);
        if (OtherKey.Contains("REVIVE")) OfferDoctorsRevival();
        if (OtherKey.Contains("Revival") || OtherKey.Contains("復活")) OfferCatGodsRevival();
        if (OtherKey.Contains("Information")) Partner.Say(Localize.FindChat(Partner.Get<ChatEvent>()?.str_Info.FirstOrDefault() ?? ""));
        if (OtherKey.Contains("Part time job")) OfferDialog(SentakuManager.Sentaku.CarPartTimeJob, Localize.FindChat("店番頼んでいい？テレビ見てていいから。（広告表示）"));
    }

    public static string ChatRandomKidding() => KiddingLines[Dice.Range(0, KiddingLines.Length)];

    /// <summary>Sits, rides or stands on a board.</summary>
    public static bool IsSittingChara(CharacterStatus status) =>
        status.Owner.IsDoing<Sit>() || status.Owner.IsDoing<Ride>() || status.Owner.IsDoing<SegwayRide>();

    void Heal(int price)
    {
        // Having exactly the price is enough. The check comes before the payment, so a refused
        // cure takes no money.
        if (Me.Money < price)
        {
            World.MessageAdd(Localize.FindKey("You dont have enough money"), 3);
            SoundManager.Instance?.PlaySe("buis");
            World.ChoiceSentakusi = 0;
            return;
        }

        World.MoneyAddPay(-price, true);
        // Healing by the maximum amounts to a full cure, whatever health is left.
        if (Me.Get<CharacterHealth>() is { } health) health.HealWithSound(health.m_MaxHealth);
    }

    void OfferDoctorsRevival()
    {
        var fallen = World.SearchRagdoll(g_chara!, false, true, DoctorMetres);
        if (fallen <= 0)
        {
            Say(Partner, "治療が必要な人がいません。");
            return;
        }

        // The price is per head: two fallen within ten metres cost 6000. The same figure goes to
        // SentakuManager and into the title, so the sum kept there matches the one the player
        // reads.
        var price = fallen * DoctorPrice;
        SentakuManager.Instance?.SentakuKingaku = price;
        var title = Localize.FindChat("倒れた人を") + price.ToString(System.Globalization.CultureInfo.InvariantCulture) + Localize.FindChat("円で治療しましょう！");
        OfferDialog(SentakuManager.Sentaku.IsyaFukkatu, title);
    }

    void OfferCatGodsRevival()
    {
        // A main character without health counts at any distance, others only as ragdolls within
        // 40 metres. The search runs only when no main character is down.
        var someoneIsDown = Array.Exists(World.ChangeCharacter, main => main.OrNull()?.Get<Health>() is { m_CurrentHealth: <= 0 })
            || World.SearchRagdoll(g_chara!, false, true, CatGodMetres) > 0;
        if (someoneIsDown) OfferDialog(SentakuManager.Sentaku.NekogamiFukkatu, Localize.FindChat("倒れたやつを5000円で復活させてやろう！"));
        else Say(Partner, "復活させるやつがいないぞ。");
    }

    void OfferDialog(SentakuManager.Sentaku kind, string title)
    {
        SentakuManager.Instance?.ShowSentaku(kind, title, [Localize.FindButton("OK"), Localize.FindButton("Cancel")], g_chara);
        Owner.Active = false;
        NextSentaku = true;
    }

    void CallOffAttack()
    {
        // A partner who is not attacking keeps its aim and its path.
        if (Partner.m_CharacterAI is not { } brain || !brain.isAttacker()) return;
        brain.ResetAim();
        brain.NavMeshOFF();
    }

    /// <summary>Both like each other a little more.</summary>
    void Befriend(int like)
    {
        Partner.AddLike(Me.ID, like);
        Me.AddLike(Partner.ID, like);
    }

    void LookAtEachOther()
    {
        if (Partner.lookatIK is { } theirs) (theirs.Enabled, theirs.Target) = (true, HeadOf(Me));
        if (Me.lookatIK is { } mine) (mine.Enabled, mine.Target) = (true, HeadOf(Partner));
    }

    /// <summary>Takes the player's controls away until the gesture is over.</summary>
    void HoldPlayerFor(float seconds)
    {
        Me.Owner.Raise(CharacterEvents.AllowInput, false);
        Me.Owner.SetEnabled<ControllerHandler>(false);
        Me.m_CharacterAI?.StopMove(true);
        // A timer still running from an earlier greeting is dropped first; otherwise it would give
        // the controls back before the new pause is over.
        Cancel(OnAllowGameplayInputTPC);
        After(seconds, OnAllowGameplayInputTPC);
    }

    /// <summary>
    /// Passed to ChoosePhrases as its pick; the upper bound is exclusive, so the result is always a
    /// valid index for a table of that length.
    /// </summary>
    static int RandomIndex(int length) => Dice.Range(0, length);

    static void StandUpFromRagdoll(CharacterStatus who)
    {
        if (who.Get<RagdollGenerater>() is { isRagDoll: true } limp) limp.RagdollDestroy();
    }

    /// <summary>
    /// May be null when there is neither a stored head nor a head bone.
    /// </summary>
    static Transform? HeadOf(CharacterStatus who) => who.Headtrm ?? who.GetHeadBone();

    /// <summary>Says a line of the chat table in the character's bubble.</summary>
    static void Say(CharacterStatus who, string key, float seconds = -1) =>
        who.Get<ChatEvent>()?.Chat(Localize.FindChat(key), LineMetres, seconds, 0, true);

    /// <summary>Plays a gesture on the upper body, and on the legs too unless the character is seated.</summary>
    static void Gesture(CharacterStatus who, string state, bool recovers = false) =>
        who.Get<RigidbodyCharacterController>()?.TryStartGenericAnime(IsSittingChara(who) ? "" : state, state, false, false, false, recovers);

    /// <summary>An animal on all fours cries instead of gesturing.</summary>
    static bool AnimalReaction(CharacterStatus who, DanceGeneric.NakuType pose)
    {
        // False tells the caller that nothing was played, so a person, or an animal that
        // CheckHumanoid accepts, can still gesture.
        if (!who.isAnimal || who.Get<DanceGeneric>() is not { } animal || animal.CheckHumanoid()) return false;
        animal.Naku(pose);
        return true;
    }

    static void TurnToFace(CharacterStatus who, CharacterStatus toward)
    {
        // Height is left out so that nobody tilts toward someone on higher ground. Two characters
        // on the same spot give no direction, and the rotation is then kept.
        var flat = (toward.Transform.Position - who.Transform.Position).Flat;
        if (flat != Vector3.Zero) who.Transform.Rotation = Quaternion.Look(flat);
    }
}
