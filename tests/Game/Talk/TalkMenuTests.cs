/*
 * Plays the talk menu from opening to result and checks liking, mood, money, camera and buttons.
 * Facing puts a partner before the player and sets how much that partner likes the player; Open
 * then shows the menu and Choose sends a command. Say skips the menu and puts a single known
 * phrase in the talk dialog, which keeps chance out of the results. Liking is kept separately on
 * each side, under the other's ID, so many tests read both records. The menu stops the clock while
 * it is open, and several tests check that it runs again afterwards.
 */
using Command = Chimetown.Game.Talk.TalkManager.Command;

namespace Chimetown.Tests;

/// <summary>The talk menu in the world, with the girl played and the boy, the children and the cat butler as partners.</summary>
public sealed class TalkMenuTests : WorldTest
{
    static TalkManager Menu => TalkManager.Instance!;

    static CharacterStatus MainOf(int kind) => World.ChangeCharacter[kind].Require<CharacterStatus>();

    static string? LineOf(CharacterStatus speaker) =>
        Array.Find(World.chatUI, bubble => bubble.m_Character == speaker.Owner && bubble.Owner.Active)?.ChatText.Text;

    /// <summary>
    /// Sets only the partner's liking for the player; a test that depends on the player's own
    /// liking has to set that itself. The two frames let the move take effect before the menu
    /// opens.
    /// </summary>
    CharacterStatus Facing(int kind, short liking)
    {
        var partner = MainOf(kind);
        partner.Require<CharacterMotor>().Place(Player.Transform.Position + (Player.Transform.Forward * .9f), Quaternion.Identity);
        partner.Likability[Player.ID] = liking;
        Frames(2);
        return partner;
    }

    void Open(CharacterStatus partner)
    {
        // The partner has to be named before ShowTalk, which takes no argument of its own.
        Player.GiveChara = partner.Owner;
        World.ShowTalk();
        Frames();
    }

    /// <summary>Says one phrase through the talk dialog.</summary>
    void Say(CharacterStatus partner, string phrase)
    {
        // The dialog gets a copy of this list, so the two agree and answer 1 is certain to be the
        // wanted phrase. It is stored in its localised form, as shown to the player.
        Menu.TalkList = [Localize.FindChat(phrase)];
        SentakuManager.Instance!.ShowSentaku(SentakuManager.Sentaku.Talk1, "", [.. Menu.TalkList], partner.Owner);
        Frames();
        SystemManager.Answer(1);
        Frames(2);
    }

    void Choose(Command command)
    {
        // The menu's commands travel as plain answer numbers, the same way as the answers of a
        // choice dialog.
        SystemManager.Answer((int)command);
        Frames(2);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(30, true)]
    public void TheMenuOffersGoodbyeToAFollowerAndEditingToThoseWhoKnowThePlayer(short liking, bool follows)
    {
        var partner = Facing(BodyKind.Boy, liking);
        partner.Require<CharacterAI>().isMoveMode = follows ? CharacterAI.MoveMode.Defend : CharacterAI.MoveMode.Idle;
        Open(partner);
        // A liking of 1 is already enough for the edit button, while goodbye depends on the move
        // mode alone.
        Assert.Equal((true, 0f, follows, liking > 0), (World.m_CanvasTalk!.Active, Clock.Scale, Menu.ByebyeButton!.Active, Menu.CharaEditButton!.Active));
        Assert.Equal(StatusManager.GetName(partner), Menu.TitleTxt!.Text);

        Choose(Command.Close);
        Assert.Equal((false, 1f, true, true), (World.m_CanvasTalk.Active, Clock.Scale, World.m_CanvasUserController.Active, partner.MovedFlag));
    }

    /// <summary>
    /// At -3 the partner asks who is speaking and nothing changes, and at 0 the liking stays put as
    /// well. From 5 both sides gain one point.
    /// </summary>
    [Theory]
    [InlineData(-3, -3, 0, "嗯？你是哪位？")]
    [InlineData(0, 0, 0, null)]
    [InlineData(5, 6, 1, "你好呀！")]
    public void AGreetingWarmsOnlyThoseWhoAlreadyKnowThePlayer(short liking, int after, int playersGain, string? reply)
    {
        var partner = Facing(BodyKind.Boy, liking);
        Open(partner);
        Choose(Command.Hello);
        Assert.Equal((after, playersGain), ((int)partner.Likability[Player.ID], (int)Player.Likability[partner.ID]));
        // A null reply means that the words are left unchecked in that row, not that the partner
        // must be silent.
        if (reply is not null) Assert.Equal(reply, LineOf(partner));
        Assert.Equal(1f, Clock.Scale);
    }

    /// <summary>
    /// An apology gives back up to 2 points but does not lift the liking above 0: -5 becomes -3,
    /// and -1 stops at 0 instead of reaching 1. Without a grudge nothing changes.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, "下不为例啊！")]
    [InlineData(-2, 0, "下不为例啊！")]
    [InlineData(-5, -3, "我绝对不会原谅你的！")]
    [InlineData(4, 4, "……？")]
    public void AnApologyMendsASmallGrudge(short liking, int after, string reply)
    {
        var partner = Facing(BodyKind.Boy, liking);
        Open(partner);
        Choose(Command.Apologize);
        Assert.Equal((after, reply), ((int)partner.Likability[Player.ID], LineOf(partner)));
    }

    /// <summary>
    /// In the first row the partner pays 500 and loses 10 of mood and 3 of liking. An empty purse
    /// pays nothing but costs the same feelings. A mood of 5 is refused without loss, and a liking
    /// of 5 is refused at the price of one point.
    /// </summary>
    [Theory]
    [InlineData(10_000, 20, 30, 500, 10, 27)]
    [InlineData(0, 20, 30, 0, 10, 27)]
    [InlineData(-50, 20, 30, 0, 10, 27)]
    [InlineData(10_000, 5, 10, 0, 5, 10)]
    [InlineData(10_000, 20, 5, 0, 20, 4)]
    public void AskingForMoneyCostsTheFriendshipAndNeverTheAsker(int money, int mood, short liking, int gained, int moodAfter, int likingAfter)
    {
        var partner = Facing(BodyKind.Boy, liking);
        (partner.Money, partner.isMood, Player.Money, Player.Likability[partner.ID]) = (money, mood, 1000, 20);
        Say(partner, TalkManager.TalkGivemeMoney[0]);
        Assert.Equal((1000 + gained, moodAfter, likingAfter), (Player.Money, partner.isMood, (int)partner.Likability[Player.ID]));
        // The player's own liking must stay at the 20 set above; asking affects the partner's
        // feelings alone.
        Assert.Equal(20, Player.Likability[partner.ID]);
        // Paying may not push the partner into debt, though one who starts below zero may stay
        // there.
        Assert.True(partner.Money >= 0 || money < 0);
    }

    [Theory]
    [InlineData(CharacterStatus.Personality.Futu, 0, 50, 35f, 2)]
    [InlineData(CharacterStatus.Personality.Futu, 0, 40, 35f, 5)]
    [InlineData(CharacterStatus.Personality.Kougeki, 0, 10, 35f, 0)]
    [InlineData(CharacterStatus.Personality.Akarui, -1, 10, 35f, 0)]
    public void AComplimentPleasesUnlessThePartnerIsInAFoulTemper(CharacterStatus.Personality temper, int mood, short playersLiking, float brains, int gain)
    {
        var partner = Facing(BodyKind.Boy, 10);
        (partner.isPersonality, partner.isMood, Player.Intelligence) = (temper, mood, brains);
        // This is the figure that halves the gain: at 40 a compliment is worth 5, at 50 only 2.
        // The partner's liking is 10 in each row and so does not explain the difference.
        Player.Likability[partner.ID] = playersLiking;
        Say(partner, TalkManager.TalkCompliment[3]);
        Assert.Equal((10 + gain, playersLiking + gain), ((int)partner.Likability[Player.ID], (int)Player.Likability[partner.ID]));
    }

    [Fact]
    public void APlayerWithoutAnIdIsTreatedAsAStrangerWhenAsking()
    {
        var partner = Facing(BodyKind.Boy, 40);
        var id = Player.ID;
        (partner.Money, partner.isMood, Player.Money, Player.Intelligence, Player.Likability[partner.ID]) = (10_000, 20, 1000, 0, 5);
        // The ID is changed only after the partner's liking was stored under the real one, and the
        // old ID is kept so that this record can still be read.
        Player.ID = -1;
        Say(partner, TalkManager.TalkGivemeMoney[0]);
        // A liking of 40 would do for a payment, but under ID -1 it is not found. The request is
        // refused and the old record stays untouched.
        Assert.Equal((1000, 5, (short)40), (Player.Money, (int)Player.Likability[partner.ID], partner.Likability[id]));

        partner.isPersonality = CharacterStatus.Personality.Futu;
        Say(partner, TalkManager.TalkCompliment[0]);
        // The compliment still adds 2 on the player's side, from 5 to 7, while the partner's
        // record under the former ID does not move.
        Assert.Equal((7, (short)40), ((int)Player.Likability[partner.ID], partner.Likability[id]));
    }

    [Fact]
    public void AnInsultStingsAndTheTalkDialogOffersFivePhrases()
    {
        var partner = Facing(BodyKind.Boy, 10);
        Player.Likability[partner.ID] = 10;
        Open(partner);
        Choose(Command.Talk);
        Assert.Equal((5, true, false), (Menu.TalkList.Count, World.m_CanvasCommand!.Active, World.m_CanvasTalk!.Active));
        // The last of the five phrases is an insult, whatever the draw. It takes the partner from
        // 10 to 7 and leaves the player's own liking alone.
        SystemManager.Answer(5);
        Frames(2);
        Assert.Equal((7, 10, 1f), ((int)partner.Likability[Player.ID], (int)Player.Likability[partner.ID], Clock.Scale));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTalkViewStaysInTheRoomAndThePhrasesStandAsideFromThePartner(bool walled)
    {
        var partner = Facing(BodyKind.Boy, 10);
        var (forward, at) = (Player.Transform.Forward.Flat.Normalized, Player.Transform.Position);
        // With up first and forward second, the cross product points to the player's right.
        // Forward was flattened before, so the result is level and of unit length.
        var right = Vector3.Cross(Vector3.Up, forward);
        if (walled)
        {
            // A corner just behind the player's right shoulder, where the usual view would stand.
            Wall(at + (right * .7f) + (Vector3.Up * 1.4f), Quaternion.Look(forward), new(.2f, 2.8f, 6));
            // This wall closes off the back. Its centre lies at half its height of 2.8, so it
            // reaches down to the player's feet.
            Wall(at - (forward * .6f) + (Vector3.Up * 1.4f), Quaternion.Look(forward), new(6, 2.8f, .2f));
        }
        Open(partner);
        Choose(Command.Talk);

        var eye = World.m_Camera.Transform.Position;
        var (mine, theirs) = (HeadOf(Player), HeadOf(partner));
        Assert.False(Blocked(mine, eye), "A wall stands between the player's head and the camera.");
        Assert.False(Blocked(eye, theirs), "A wall hides the partner.");
        // A camera pulled in to avoid the wall would pass both sight checks if it sat inside the
        // head, so a least distance is asked for too.
        Assert.True(Vector3.Distance(eye, mine) > .4f, $"The camera stands {Vector3.Distance(eye, mine):0.00} m from the head.");
        // A positive dot product with the right-hand direction means that the eye is on that side
        // of the head, even when it has been pushed closer.
        Assert.True(Vector3.Dot(eye - mine, right) > 0, "The camera looks past the right shoulder.");
        Assert.True(World.m_CanvasCommand!.Require<SentakusiCommandManager>().IsAside);

        // Once the talk is over, other questions are asked in the middle again.
        SystemManager.Answer(1);
        Frames(2);
        World.ShowSentakusi("", ["是", "否"], null, null, SentakuManager.Sentaku.None);
        Assert.False(World.m_CanvasCommand.Require<SentakusiCommandManager>().IsAside);

        static Vector3 HeadOf(CharacterStatus person) => person.Require<Rig>()[HumanBone.Head]!.Position;
        // The ray ends at the target, so a wall behind it does not count, and the player's own
        // body is left out because one ray starts inside it.
        static bool Blocked(Vector3 from, Vector3 to) => Physics.CastRay(from, (to - from).Normalized, out _, Vector3.Distance(from, to), Layers.FloorMask, except: Player.Transform);
    }

    static void Wall(Vector3 centre, Quaternion turn, Vector3 size)
    {
        var wall = new SceneObject("Wall");
        wall.Transform.SetPose(centre, turn);
        wall.Add(new BoxCollider { Size = size });
        wall.Spawn();
    }

    /// <summary>
    /// 70 is the least liking that will do, as 69 shows. For the child and the cat even 500 changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(BodyKind.Boy, 70, true)]
    [InlineData(BodyKind.Boy, 69, false)]
    [InlineData(BodyKind.ChildBoy, 500, false)]
    [InlineData(BodyKind.CatButler, 500, false)]
    public void OnlyTwoPupilsWhoAreSweetheartsShareAPeckOnTheCheek(int kind, short liking, bool kisses)
    {
        var partner = Facing(kind, liking);
        Open(partner);
        Choose(Command.Kiss);
        Assert.Equal(kisses, partner.Owner.IsDoing<GenericAnime>());
        // The child and the cat start at 500, so this holds only if the refusal has brought their
        // liking down to 69 or less.
        Assert.True(partner.Likability[Player.ID] <= 69 || kind == BodyKind.Boy);
        // The wait lets any gesture finish. Afterwards the player must have the controls back, and
        // figures on the player layer must collide again.
        Seconds(6);
        Assert.Equal((true, true), (World.m_Character.Get<ControllerHandler>()!.Enabled, Layers.Meet(Layers.Player, Layers.Player)));
    }

    // The girl played is a pupil of 16; a kind with age 0 keeps its own age.
    [Theory]
    [InlineData(BodyKind.Boy, 17, false, true)]
    [InlineData(BodyKind.Boy, 30, false, false)]
    [InlineData(BodyKind.Boy, 17, true, false)]
    [InlineData(BodyKind.ChildBoy, 0, false, false)]
    [InlineData(BodyKind.ChildGirl, 0, false, false)]
    [InlineData(BodyKind.CatButler, 0, false, false)]
    public void TheMenuOffersAPeckOnTheCheekOnlyToAPairThatMayBeSweethearts(int kind, int age, bool knockedOut, bool kissOffered)
    {
        var partner = Facing(kind, 80);
        if (age > 0) partner.Age = age;
        // A partner without health is offered neither gesture, so this row expects the hug button
        // to be gone as well.
        if (knockedOut) partner.m_Health!.m_CurrentHealth = 0;
        Open(partner);
        Assert.Equal((kissOffered, !knockedOut), (Menu.KissButton!.Active, Menu.HugButton!.Active));
        Choose(Command.Close);
    }

    [Fact]
    public void AFriendWalksHandInHandAtThePlayersRightAndIsLetGoByAnotherAsk()
    {
        var partner = Facing(BodyKind.Boy, 5);
        Open(partner);
        Choose(Command.HoldHands);
        Frames(2);
        // Seen from the player, X is to the right, so .55 there and 0 on the other axes means
        // level and exactly beside, not merely near.
        var beside = Player.Transform.ToLocalPoint(partner.Transform.Position);
        AssertNear(new Vector3(.55f, 0, 0), beside, .02f);
        Assert.True(partner.Require<CharacterAI>().isHoldHands);

        // With the liking at 0 the second ask must still work: letting go does not depend on
        // friendship, or the pair could be stuck together.
        partner.Likability[Player.ID] = 0;
        Open(partner);
        Choose(Command.HoldHands);
        Frames(2);
        Assert.Equal((false, false), (partner.Require<CharacterAI>().isHoldHands, partner.Transform.Parent == LimbIKManager.Instance!.HoldHands_MoveTarget.Transform));
    }

    /// <summary>
    /// The price is read out of the offer's text. 5000 pays the 3000 and leaves 2000, 2999 is left
    /// whole, and an offer without a price costs nothing.
    /// </summary>
    [Theory]
    [InlineData("HEAL ￥3000", 5000, 2000)]
    [InlineData("HEAL ￥3000", 2999, 2999)]
    [InlineData("HEAL", 100, 100)]
    public void TheDoctorChargesForACureOnlyWhenItCanBePaid(string offer, int money, int left)
    {
        var doctor = Facing(BodyKind.Boy, 0);
        (doctor.Require<ChatEvent>().TalkOther, Player.Money) = (offer, money);
        Open(doctor);
        Assert.True(Menu.OtherButton!.Active);
        Choose(Command.Other);
        Assert.Equal((left, false, 1f), (Player.Money, World.m_CanvasTalk!.Active, Clock.Scale));
    }

    [Fact]
    public void ThePhoneListsOnlyFriendsWhoLikeThePlayerBack()
    {
        // Both directions are set for each pair. The boy has 30 both ways and is listed, while the
        // cat's 29 towards the player is one too few.
        var (boy, cat) = (MainOf(BodyKind.Boy), MainOf(BodyKind.CatButler));
        (Player.Likability[boy.ID], boy.Likability[Player.ID]) = (30, 30);
        (Player.Likability[cat.ID], cat.Likability[Player.ID]) = (30, 29);
        Assert.Equal([boy], CanvasCallFriendManager.MutualFriends(Player));

        // The empty slot must be skipped and the order kept. The cat is listed here although it is
        // no mutual friend, since followers are not judged by liking.
        Player.DefenderChara = [null, cat.Owner, boy.Owner];
        var phone = CanvasCallFriendManager.Instance!;
        // The kind of list is set before the phone is activated, so that it opens on the right
        // one.
        phone.callCharaType = CanvasCallFriendManager.CallCharaType.Followers;
        phone.Owner.Active = true;
        phone.toggles[0].IsOn = true;
        Frames();
        var numbers = phone.CallButtonBase!.Transform.Parent!.Owner.GetAllInChildren<ButtonSetting>().Select(button => button.num);
        Assert.Equal([cat.ID, boy.ID], numbers);
        Assert.Equal((false, true), (phone.emptyText!.Owner.Active, phone.hintText!.Owner.Active));

        // With nobody on the list, the phone says why rather than showing a blank.
        (Player.Likability[boy.ID], Player.DefenderChara) = (0, []);
        // Nobody follows now and the boy is no longer a mutual friend, so the list has nothing to
        // show whichever way it is filled.
        phone.toggles[1].IsOn = true;
        Frames();
        Assert.Equal((true, "还没有朋友。先去和大家聊聊天吧。", false), (phone.emptyText.Owner.Active, phone.emptyText.Text, phone.hintText.Owner.Active));
    }

    [Fact]
    public void EveryPhraseAndReplyHasChineseToShow()
    {
        string[][] tables =
        [
            TalkManager.TalkCompliment, TalkManager.TalkComplimentReply, TalkManager.TalkBelittle, TalkManager.TalkBelittleReply,
            TalkManager.TalkGivemeMoney, TalkManager.TalkGivemeMoneyReply, TalkManager.TalkConfess, TalkManager.TalkConfessReply,
            TalkManager.TalkGivemeSomething,
        ];
        // The phrase itself is the lookup key and also the failure message, so a missing row is
        // named directly. A phrase added to one of these tables needs a row in the chat data.
        Assert.All(tables.SelectMany(table => table), key => Assert.True(Localize.HasRow(Localize.LocalizeDataType.Chat, key), key));
    }
}
