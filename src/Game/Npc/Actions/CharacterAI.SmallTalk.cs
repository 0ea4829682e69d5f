namespace Chimetown.Game.Npc;

// Small talk (zatudan) between classmates who walk side by side, a monologue (hitorigoto) for one who walks alone, and the
// reactions to the love potion and to the confusion sweets.
public sealed partial class CharacterAI
{
    const float ZatudanReach = 1.2f, ZatudanPlayerMetres = 60, ZatudanDistance = 10, SpeakerSeconds = 7, AnswerSeconds = 8;
    const float SpeakerRise = .3f, ConfusionLineDistance = 30;

    /// <summary>Metres to the next desk, and a little over.</summary>
    const float DeskNeighbourReach = 1.9f;
    const int PairedCountdown = 5, MonologueCountdown = 2, MonologueBlanks = 5;
    const int PotionLikability = SystemManager.LikeLover, PotionMood = 10;

    /// <summary>Lines of a pair's talk that only a girl says first, and the boy's line in their place.</summary>
    static readonly (int Line, int BoysLine)[] BoysZatudan = [(4, 3), (29, 28), (30, 28), (33, 32), (46, 45)];

    static readonly string[] ConfusedLines = ["くぇぽあぴぷしゅじこ▽！？", "×◎ぷげひこ！？", "ぷぇひっ？！ぷあうぇぴっぴ！！", "ふじこっ！？"];

    /// <summary>On coming into view: a walking pupil may chat with a classmate at its side, or say something to itself.</summary>
    public void ZatudanStart()
    {
        if (!Patrol) return;
        if (ZatudanCnt != 0)
        {
            ZatudanCnt--;
            return;
        }
        if (StudentManager.GetClassroomFromID(Me.ID) < 0 || SystemManager.Instance.OrNull() is not { } world
            || world.GetDistancePlayer(Transform.Position) > ZatudanPlayerMetres * ZatudanPlayerMetres)
            return;
        if (SearchFriendMob(Transform, ZatudanReach, "Player", true, ChatManager.ConversationType.None) is { } partner) ChatWith(partner);
        else TalkToSelf(world);
    }

    /// <summary>
    /// At break, a pupil who stays in its classroom, at its desk or on its feet, may chat with a classmate at the next desk.
    /// It is paced by the same countdown as the talk on the way, and true when a chat began.
    /// </summary>
    public bool BreakTalk()
    {
        if (!IsAtRest) return false;
        if (ZatudanCnt != 0)
        {
            ZatudanCnt--;
            return false;
        }
        var room = StudentManager.GetClassroomFromID(Me.ID);
        if (StudentManager.Instance?.GetStudentsObj(room / 10, room % 10) is not { } classmates) return false;
        var (partner, nearest) = (default(SceneObject), DeskNeighbourReach);
        foreach (var other in classmates)
        {
            if (!other.Exists() || other == Owner || !other.Active || other.Get<CharacterStatus>() is not { } status) continue;
            var metres = Vector3.Distance(other.Transform.Position, Transform.Position);
            if (metres < nearest && Me.Likability[status.ID] >= 0 && other.Get<CharacterAI>() is { IsAtRest: true }) (partner, nearest) = (other, metres);
        }
        if (partner is null) return false;
        ChatWith(partner);
        return true;
    }

    /// <summary>Neither on the way anywhere, nor fighting, fleeing or asleep.</summary>
    bool IsAtRest => isMoveMode is MoveMode.None or MoveMode.Idle && !IsDead && Voice is not null;

    /// <summary>A character within reach to talk with; the first found in the query.</summary>
    public SceneObject? SearchFriendMob(Transform trm, float radius, string LayerName, bool ClassMateOnly, ChatManager.ConversationType ChatChangeConvType)
    {
        var myClass = StudentManager.GetClassroomFromID(Me.ID);
        foreach (var collider in FindAround(trm, radius, SeatProbeRise, Layers.Mask(LayerName)))
        {
            var other = collider.Owner;
            if (other.Tag == "Player" || other.Get<CharacterStatus>() is not { } status || other == Owner) continue;
            var liked = Me.Likability[status.ID] >= 0;
            if (ClassMateOnly)
            {
                var room = StudentManager.GetClassroomFromID(status.ID);
                if (room >= 0 && liked && room == myClass && other.Get<CharacterAI>() is { Patrol: true }) return other;
            }
            else if (ChatChangeConvType != ChatManager.ConversationType.None)
            {
                if (other.Get<ChatChange>() is { } change && change.ctype == ChatChangeConvType) return other;
            }
            else if (status.ID != -1 && liked)
            {
                return other;
            }
        }
        return null;
    }

    void ChatWith(SceneObject partner)
    {
        ZatudanCnt += PairedCountdown;
        var partnerStatus = partner.Require<CharacterStatus>();
        LookAtEachOther(Owner, partnerStatus);
        LookAtEachOther(partner, Me);
        var line = Dice.Range(0, ChatEvent.GetChatZatudanMax());
        if (Me.Sex == 0)
        {
            foreach (var (girls, boys) in BoysZatudan)
            {
                if (line == girls) line = boys;
            }
        }
        Voice?.Chat(ChatEvent.GetChatZatudan(line, 0), ZatudanDistance, SpeakerSeconds, SpeakerRise, true);
        partner.Get<ChatEvent>()?.Chat(ChatEvent.GetChatZatudan(line, 1), ZatudanDistance, AnswerSeconds, 0, true);
    }

    static void LookAtEachOther(SceneObject looker, CharacterStatus lookedAt)
    {
        if (looker.Get<LookAtIK>() is not { } gaze) return;
        gaze.Target = lookedAt.Headtrm ?? lookedAt.GetHeadBone();
        gaze.Enabled = true;
    }

    void TalkToSelf(SystemManager world)
    {
        ZatudanCnt += MonologueCountdown;
        var line = Dice.Range(0, ChatEvent.GetChatHitorigotoMax() + MonologueBlanks);
        if (line >= ChatEvent.GetChatHitorigotoMax() || !MaySay(line, world.GameTime)) return;
        Voice?.Chat(ChatEvent.GetChatHitorigoto(line), ZatudanDistance, -1, 0, true);
    }

    /// <summary>Some monologue lines fit only a hungry or a studious pupil, or an hour of the day.</summary>
    bool MaySay(int line, float gameSeconds) => line switch
    {
        3 => Me.Hungry >= 10,
        2 => Me.Intelligence >= 20 && gameSeconds >= SystemManager.At(8, 40),
        1 => gameSeconds >= SystemManager.At(8, 40) && gameSeconds <= SystemManager.At(15, 0),
        0 => gameSeconds >= SystemManager.At(8, 40),
        7 => gameSeconds <= SystemManager.At(12, 30),
        _ => true,
    };

    /// <summary>The love potion: fondness for the player of a sweetheart at once, on both sides.</summary>
    public void LoveUpInstantInvoke()
    {
        if (SystemManager.Instance.OrNull() is not { } world) return;
        var (me, player) = (Me, world.m_CharacterStatus);
        RaiseToSweetheart(me, player);
        RaiseToSweetheart(player, me);
        CheckMoodParticle();
    }

    // The likability row holds any pair that romance is not open to below a sweetheart's, so the potion only makes friends of them.
    static void RaiseToSweetheart(CharacterStatus who, CharacterStatus toward)
    {
        who.AddLike(toward.ID, PotionLikability);
        if (who.Likability[toward.ID] < PotionLikability) who.Likability[toward.ID] = PotionLikability;
        who.AddMood(PotionMood, true);
    }

    public void ConfusionStartInvoke() => ConfusionStartInvoke(true);

    /// <summary>The confusion sweets: a dizzy stagger or a flap, a babble, and a fight forgotten.</summary>
    public void ConfusionStartInvoke(bool isAION)
    {
        isConfuse = true;
        if (Dice.Range(0, 2) == 0) Controller?.TryStartGenericAnime("walk_poison", "walk_poison", false, true, false);
        else Controller?.TryStartGenericAnime("", "HakutyouAttack_loop", false, true, false);
        Voice?.Chat(Localize.FindChat(Dice.Pick(ConfusedLines)), ConfusionLineDistance, -1, 0, true);
        if (!isAION || isMoveMode is not (MoveMode.Chase or MoveMode.Attack)) return;
        ChangeMoveMode(MoveMode.Idle, true, true);
        AttackerReset(true);
    }

    public void ConfusionStartInvoke(float fl) => After(fl, ConfusionStartInvokeFalse);

    public void ConfusionStartInvokeFalse() => ConfusionStartInvoke(false);
}
