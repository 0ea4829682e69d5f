namespace Chimetown.Game.Talk;

// Greeting the player who comes near, and turning the head to people.
public sealed partial class ChatEvent
{
    const float GreetingRestEnds = 15, GreetingRestIgnoredOver = 20, GazeMetres = 6;

    /// <summary>Whether the character greets at all, and whether only a player it likes.</summary>
    public bool ComeNearTalk, Like1OverAisatu;

    /// <summary>It has a line of its own for a player who is the cat butler, or a child.</summary>
    public bool ForCatAtSchool, ForChildAtSchool;

    /// <summary>This approach of the player has been greeted.</summary>
    public bool isSaw;

    /// <summary>Counts from 1 to 15 after a greeting, then rests at 0.</summary>
    public float AisatuWait;

    LookAtIK? Gaze => Get<LookAtIK>() is { Head: not null } gaze ? gaze : null;
    bool IsConversing => Get<ChatChange>() is { ConvStart: true };

    public void Aisatu(Collider col)
    {
        if (Status.IsLimp || col.Owner == Owner) return;
        NoticePasserBy(col.Owner);
        if (isDied || !ComeNearTalk || !col.Owner.IsPlayer || col.Get<CharacterStatus>() is not { } player) return;

        LookAtPlayer(true);
        if (SettingManager.Instance is { ChatGreeting: false } || AisatuWait is > 0 and <= GreetingRestIgnoredOver) return;
        AisatuWait = 1;

        var like = Status.Likability[player.ID];
        if (like < 0)
        {
            Remark(Localize.FindChat(str_HatePlayer));
            Status.SetShapeEyeSmall(0);
        }
        else if (!SaysScriptedLine(col) && !isSaw && (like >= 1 || (!Like1OverAisatu && str_Aisatu != "")))
        {
            Greet(col.Owner);
        }
    }

    public void LookAtPlayer(bool bl)
    {
        if (!IsConversing && World.Exists() && !Status.IsLimp) LookAtCharacter(bl, World.m_CharacterStatus);
    }

    public void LookAtCharacter(bool bl, CharacterStatus cstatus)
    {
        if (Gaze is not { } gaze) return;
        if (bl) gaze.Target = cstatus.GetHeadBone() ?? cstatus.Transform;
        gaze.Enabled = bl;
    }

    /// <summary>Narrows the gaze a little each frame until the head faces forward, then lets go.</summary>
    public void LookAtFadeOutInvoke()
    {
        if (Gaze is not { } gaze) return;
        gaze.ClampWeight += .005f;
        gaze.HeadClampWeight += .01f;
        if (gaze.ClampWeight < 1) After(.01f, LookAtFadeOutInvoke);
        else (gaze.ClampWeight, gaze.HeadClampWeight, gaze.Enabled) = (.5f, .166f, false);
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (World.Exists()) Aisatu(other);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (!other.IsPlayersBody || ShopEnterINPoint is not null) return;
        isCharacterSitSaw = isSaw = false;
        LookAtPlayer(false);
    }

    void NoticePasserBy(SceneObject other)
    {
        if (PlayerLooksAround && other.Tag == "Character 1" && other.Get<CharacterStatus>() is { } passer) LookAtCharacter(true, passer);
    }

    bool PlayerLooksAround => SettingManager.Instance is { LookAtNearCharacter: true } && Owner.IsPlayer;

    void ReleaseDistantGaze()
    {
        if (SystemManager.FrameCnt != 1 || !PlayerLooksAround || Gaze is not { Enabled: true } gaze) return;
        gaze.Enabled = gaze.Target.Exists() && Vector3.Distance(gaze.Target.Position, Transform.Position) <= GazeMetres;
    }

    bool SaysScriptedLine(Collider col)
    {
        if (IsConversing) return true;
        if (Get<ChatChange>()?.CheckChange(col) is not { } line) return false;
        if (!IsConversing) Remark(Localize.FindAisatu(line));
        return true;
    }

    void Greet(SceneObject player)
    {
        var own = str_Aisatu == "" ? GreetingForTheHour() : str_Aisatu;
        var (line, seconds) = LineForBody(player) is { } key
            ? (Localize.FindAisatu(key), RemarkSeconds)
            : (Localize.FindChat(own), own.Length);
        World.ChatNewText(Owner, line, ChatOffsetY, RemarkMetres, seconds);

        if (!Status.PoseModeFace) Status.SetShapeReset();
        isSaw = true;
        MouthTalkPlay(own.Length / MouthTalkSecondw);
    }

    /// <summary>What someone with no greeting of their own says, by the clock: good morning only in the morning.</summary>
    public static string GreetingForTheHour() => (SystemManager.Instance?.GameTime ?? 0) switch
    {
        < 11 * SystemManager.Hour => "おはよう。",
        < 18 * SystemManager.Hour => "こんにちは！",
        _ => "こんばんは。",
    };

    string? LineForBody(SceneObject player)
    {
        if (ForCatAtSchool && player.Name.Contains("nekoS")) return ChatManager.GetAisatuCat(Status.Sex);
        var meetsChild = ForChildAtSchool && player.Name.Contains("Child");
        return meetsChild && SystemManager.NowPlace(Transform.Position) > SystemManager.PlaceID.None ? ChatManager.GetAisatuChild(Status.Sex) : null;
    }
}
