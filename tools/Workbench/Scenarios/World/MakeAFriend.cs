/*
 * Plays a friendship through from first greeting to reload, using the talk menu for nearly every
 * step. Greeting, compliment and presents raise the liking until both sides reach
 * SystemManager.LikeFriend, and only then are holding hands, coming along and phoning tried. Each
 * step opens the menu afresh and waits for play to resume before the next begins. The game is then
 * saved and restarted, and the second half checks the friend's liking and phone entry before
 * giving a present to a passing stranger.
 */
using Chimetown.Content.Town;
using Model = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Workbench;

/// <summary>Making a friend of a classmate through the talk menu, and finding the friendship again after a restart.</summary>
static class MakeAFriend
{
    /// <summary>
    /// The compliment leaves the liking at 2, so these lunch boxes must supply the rest of the way
    /// to LikeFriend. ItemsAndGifts.Give sees one accepted lunch box add 10 to a liking of 0.
    /// </summary>
    const int Presents = 3;

    static Vector3 Spot => Landmarks.BuildingGround.Position;

    [Scenario("make-a-friend")]
    static void Play(Player player)
    {
        player.StartNewGame();
        EveryoneHasAName(player);
        player.PlaceAt(Spot);
        var friend = Classmate(player);
        // The friend is set .9 ahead of the player and turned by 180 degrees, so the two start
        // face to face within reach of the talk menu.
        friend.Require<CharacterMotor>().Place(player.Position + (Vector3.Forward * .9f), Quaternion.Euler(0, 180, 0));
        player.Wait(1);

        Greet(player, friend);
        Compliment(player, friend);
        GivePresents(player, friend);
        // Liking is kept separately on each side, under the other's ID, so both entries are
        // checked.
        player.Expect(friend.Likability[player.Status.ID] >= SystemManager.LikeFriend && player.Status.Likability[friend.ID] >= SystemManager.LikeFriend,
            "the two are friends");
        WalkHandInHand(player, friend);
        ComeAlongAndSayGoodbye(player, friend);
        PhoneTheFriend(player, friend);
        player.SaveGame();
        // The stranger's name travels across the restart as the note, and AStrangerTakesAPresent
        // compares it with the name found then.
        player.Restart(FindTheFriendAgain, StatusManager.GetName(Stranger));
    }

    /// <summary>Whoever can be talked to has a name in Chinese, for the talk panel, the gift prompt, the status card and the bubbles.</summary>
    static void EveryoneHasAName(Player player)
    {
        // Inactive talkers are searched too, so people who are hidden at the start of the game are
        // not missed. OfType drops the voices that have no CharacterStatus.
        var talkers = Scenes.FindAll<ChatEvent>(includeInactive: true).Select(voice => voice.Get<CharacterStatus>()).OfType<CharacterStatus>().ToList();
        // A name fails if it is blank or holds even one ASCII letter: "小明" would pass, while "小明B"
        // would be listed along with its object's name.
        var unnamed = talkers.Where(who => StatusManager.GetName(who) is var name && (name.Trim() == "" || name.Any(char.IsAsciiLetter)))
            .Select(who => $"{who.Owner.Name} ({StatusManager.GetName(who)})").ToList();
        // Demanding more than 100 talkers keeps the check from passing merely because the search
        // found nobody.
        player.Expect(talkers.Count > 100 && unnamed.Count == 0, $"all {talkers.Count} who talk have names, but not {string.Join(", ", unnamed)}");
    }

    /// <summary>
    /// The search runs anew at each use, which lets the same property serve before and after the
    /// restart. First throws if no object's name has this prefix.
    /// </summary>
    static CharacterStatus Stranger =>
        Scenes.FindAll<CharacterStatus>(includeInactive: true).First(who => who.Owner.Name.StartsWith("Conv_MoneyJ_1", StringComparison.Ordinal));

    /// <summary>An empty-handed man outside the café, whom the town does not save, takes a present and says so under his name.</summary>
    static void AStrangerTakesAPresent(Player player)
    {
        var stranger = Stranger;
        var name = StatusManager.GetName(stranger);
        player.ExpectEqual(player.Note, name, "the stranger's name after a restart");
        // His hands must be empty beforehand, or the takoyaki found on him later would not prove
        // that he took it from the player.
        player.Expect(stranger.ID == -1 && stranger.items.Count == 0, "the man outside the café is a passing stranger with nothing in his hands");
        player.Status.AddItem(ItemManager.Instance!.GetItemSubFromType(Model.TakoyakiKansei)!);
        stranger.Hungry = 60;
        // The player is placed .9 in front of him and turned back towards him. With the stranger
        // at z 0 facing +z, the player stands at z .9 and looks along -z.
        var front = stranger.Transform.Position + (stranger.Transform.Forward * .9f);
        player.PlaceAt(front, (stranger.Transform.Position - front).Yaw);
        player.Wait(1);

        OpenTalk(player);
        player.ExpectEqual(name, TalkManager.Instance!.TitleTxt!.Text, "the talk panel's title");
        player.Shot("stranger-talk");
        player.Click("送礼物");
        player.WaitToSee($"要把什么送给{name}？");
        player.Shot("gift-prompt");
        player.Click("章鱼小丸子");
        player.Wait(.7f);
        // The player's bag can be expected empty because the three lunch boxes were given away
        // before the save, so the takoyaki was the only thing in it.
        player.Expect(stranger.items.Any(item => item.objType == Model.TakoyakiKansei) && player.Status.items.Count == 0, "he takes the takoyaki");
        // One bubble has to meet all the conditions together: shown, belonging to him, headed with
        // his name and holding the localized thanks. Another person's thanks nearby does not
        // count.
        player.Expect(player.World.chatUI.Any(bubble => bubble.Owner.Active && bubble.m_Character == stranger.Owner && bubble.NameText.Text == name
            && bubble.ChatText.Text == Localize.FindKey("Thank you!")), "he thanks the player under his name");
        player.ShotFromSide(player.World.m_CameraController, "stranger-thanks", 150);
        // Both animations and then the bag have to finish before the talk menu is opened a second
        // time.
        player.WaitUntil(() => !stranger.Require<GenericAnime>().IsActive && !player.World.IsPlayer<GenericAnime>(), "both are free again");
        player.WaitUntil(() => player.IsPlaying, "the bag closes");

        OpenTalk(player);
        player.Click("状态");
        player.WaitUntil(() => StatusManager.Instance is { } card && card.Owner.Active && card.textName.Text == name, "the status card is headed with his name");
        player.Shot("stranger-status");
        player.Press(Key.Escape);
        player.WaitUntil(() => player.IsPlaying, "the card closes");
    }

    /// <summary>The other pupil among the five who can be played.</summary>
    static CharacterStatus Classmate(Player player) =>
        player.World.ChangeCharacter[player.World.m_CharaNum == BodyKind.Boy ? BodyKind.Girl : BodyKind.Boy].Require<CharacterStatus>();

    /// <summary>
    /// Leaves the menu open with the clock stopped, so a caller has to choose a command before
    /// anything that needs the world to move.
    /// </summary>
    static void OpenTalk(Player player)
    {
        player.OpenTalk();
        player.Expect(Clock.Scale == 0, "the world waits for a command");
    }

    static void Greet(Player player, CharacterStatus friend)
    {
        OpenTalk(player);
        // The missing entries depend on how well the two know each other: WalkHandInHand expects
        // editing to be offered once they are friends.
        player.Expect(!player.CanClick("再见") && !player.CanClick("编辑"), "a stranger is offered neither goodbye nor editing");
        player.Shot("talk-menu");
        player.Click("打招呼");
        player.WaitUntil(() => player.IsPlaying, "the menu closes");
        // The cast to int drops any fraction, so only a whole point of liking would show here.
        player.ExpectEqual(0, (int)friend.Likability[player.Status.ID], "a greeting does not make a friend of a stranger");
    }

    static void Compliment(Player player, CharacterStatus friend)
    {
        OpenTalk(player);
        player.Click("聊天");
        player.WaitUntil(() => player.World.m_CanvasCommand!.Active, "the phrases show");
        player.Expect(TalkManager.Instance!.TalkList.Count == 5, "five things to say");
        player.Shot("phrases");
        player.Click("Answer1");
        player.WaitUntil(() => player.IsPlaying, "the dialog closes");
        // The greeting left 0, so the 2 comes from the chosen phrase.
        player.ExpectEqual(2, (int)friend.Likability[player.Status.ID], "a compliment pleases");
        player.Wait(1);
        player.ShotFromSide(player.World.m_CameraController, "thanks", 205);
    }

    static void GivePresents(Player player, CharacterStatus friend)
    {
        for (var present = 0; present < Presents; present++)
        {
            player.Status.AddItem(ItemManager.Instance!.GetItemSubFromType(Model.BentouNew)!);
            // Hunger is raised again before every present, since a lunch box can be refused by
            // someone who is hardly hungry, as ItemsAndGifts.Give shows at hunger 7.
            friend.Hungry = 60;
            OpenTalk(player);
            player.Click("送礼物");
            player.Click("便当");
            player.Wait(1);
            // The next round cannot begin until both have finished their animations and the bag
            // has closed, because it opens the talk menu again.
            player.WaitUntil(() => !friend.Require<GenericAnime>().IsActive && !player.World.IsPlayer<GenericAnime>(), "both are free again");
            player.WaitUntil(() => player.IsPlaying, "the bag closes");
        }
    }

    static void WalkHandInHand(Player player, CharacterStatus friend)
    {
        OpenTalk(player);
        player.Expect(player.CanClick("编辑"), "a friend is offered editing");
        player.Click("牵手");
        player.WaitUntil(() => friend.Require<CharacterAI>().isHoldHands, "the two hold hands");
        player.Hold(2, Key.W);
        // The friend's place is measured in the player's own frame, so the check holds whichever
        // way they walked. X between .5 and .6 is just to the right, and Z within .05 of 0 is
        // level with the player.
        var beside = player.World.m_Charactertransform.ToLocalPoint(friend.Transform.Position);
        player.Expect(Math.Abs(beside.X - .55f) < .05f && Math.Abs(beside.Z) < .05f, $"the friend walks at the right, at {beside}");
        player.ShotFromSide(player.World.m_CameraController, "hand-in-hand", 160);

        // A jump lets go.
        player.Press(Key.Space);
        // Letting go means two things, and both are awaited: the holding flag is cleared and the
        // friend's transform has no parent.
        player.WaitUntil(() => !friend.Require<CharacterAI>().isHoldHands && friend.Transform.Parent is null, "the hands part");
        player.Wait(1);
    }

    static void ComeAlongAndSayGoodbye(Player player, CharacterStatus friend)
    {
        FaceTheFriend(player, friend);
        player.Click("跟我来");
        player.WaitUntil(() => friend.Require<CharacterAI>().isMoveMode == CharacterAI.MoveMode.Defend, "the friend comes along");
        // The starting point is taken only once the friend is in Defend mode, so the distance
        // awaited below is covered while following.
        var start = friend.Transform.Position;
        player.Hold(3, Key.W);
        player.WaitUntil(() => Vector3.Distance(friend.Transform.Position, start) > 2, "the friend follows");

        FaceTheFriend(player, friend);
        player.Click("再见");
        var brain = friend.Require<CharacterAI>();
        // Goodbye is complete when the friend has left Defend mode and no longer refers to anyone
        // to follow.
        player.WaitUntil(() => brain.isMoveMode != CharacterAI.MoveMode.Defend && brain.DefendCharacter is null,
            $"the friend goes back to their own day ({brain.isMoveMode}, {brain.DefendCharacter?.Name}, {friend.ByebyeEndON})", 8);
        player.WaitUntil(() => player.IsPlaying, "the player may move again");
    }

    /// <summary>Steps off and walks back up to the friend, so as to stand face to face.</summary>
    static void FaceTheFriend(Player player, CharacterStatus friend)
    {
        player.Hold(.8f, Key.S);
        player.WalkTo(friend.Transform.Position, within: 1.1f);
        OpenTalk(player);
    }

    /// <summary>From across town, the phone brings the friend over.</summary>
    static void PhoneTheFriend(Player player, CharacterStatus friend)
    {
        // The move puts distance between the two, so finding the friend within 4 of the player
        // afterwards shows that the call brought them.
        player.PlaceAt(Landmarks.ShrineSteps);
        player.Wait(1);
        player.Click("Button-Setting");
        player.Click("呼叫朋友");
        player.Click("好朋友");
        player.WaitToSee(StatusManager.GetName(friend));
        player.Shot("phone");
        player.Click(StatusManager.GetName(friend));
        player.WaitToSee("「等我一下，马上就到！」");
        // The phone has to be closed and play resumed before the friend's arrival is awaited.
        player.Press(Key.Escape);
        player.WaitUntil(() => player.IsPlaying, "the game goes on");
        player.WaitUntil(() => Vector3.Distance(friend.Transform.Position, player.Position) < 4
            && friend.Require<CharacterAI>().isMoveMode == CharacterAI.MoveMode.Defend, "the friend comes and follows");
        player.Wait(2);
        player.ShotFromSide(player.World.m_CameraController, "called-over", 150);
    }

    /// <summary>
    /// Continues from the save and looks the classmate up again. The friend must still reach
    /// LikeFriend and be listed on the phone; the list is only read, and nobody is called.
    /// </summary>
    static void FindTheFriendAgain(Player player)
    {
        player.ContinueGame();
        var friend = Classmate(player);
        player.Expect(friend.Likability[player.Status.ID] >= SystemManager.LikeFriend, "the friend still likes the player");
        player.Click("Button-Setting");
        player.Click("呼叫朋友");
        player.Click("好朋友");
        player.WaitToSee(StatusManager.GetName(friend));
        player.Press(Key.Escape);
        player.WaitUntil(() => player.IsPlaying, "the game goes on");
        AStrangerTakesAPresent(player);
    }
}
