/*
 * Drives an NPC's action dispatch by hand: a test builds an NPC, sets the fields an entry would
 * set, calls ActionCheck or one of the methods behind it, and reads the outcome from the NPC's
 * fields, its animation or the things it made. Npc() switches the brain's own step off, so the
 * dispatch moves only when a test calls it. Seat tests first spawn a ChairManager, whose lists the
 * NPC picks from. An action is finished once isActionMode is back at None.
 */
using ActionMode = Chimetown.Game.Npc.CharacterAI.ActionMode;
using ObjType = Chimetown.Game.Objects.DeskObjManager.Type;
using Room = Chimetown.Game.Npc.CharacterAI.Room;

namespace Chimetown.Tests;

/// <summary>What an NPC does when it reaches its target.</summary>
public sealed class ActionTests : CharacterTest
{
    readonly List<string> warnings = [];

    public ActionTests()
    {
        new SceneObject("Catalogue").Spawn().Add<DeskObjManager>();
        Log.Written += NoteWarning;
    }

    public override void Dispose()
    {
        // The log outlives the test, so a handler left on it would go on collecting and keep this
        // instance alive.
        Log.Written -= NoteWarning;
        base.Dispose();
    }

    /// <summary>
    /// The second value asks for the action to be cleared. Dancing obeys it, Sleep and
    /// BaskeDribble1 clear even when it is false, and Eat and VisibleMe stay even when it is true.
    /// </summary>
    [Theory]
    [InlineData(ActionMode.Dancing, true, ActionMode.None)]
    [InlineData(ActionMode.Dancing, false, ActionMode.Dancing)]
    [InlineData(ActionMode.PC02, false, ActionMode.PC02)]
    [InlineData(ActionMode.BaskeDribble1, false, ActionMode.None)]
    [InlineData(ActionMode.StopGenericAnime, false, ActionMode.None)]
    [InlineData(ActionMode.ItagakiRemoveAll, false, ActionMode.None)]
    [InlineData(ActionMode.AnkouReset, false, ActionMode.None)]
    [InlineData(ActionMode.Sleep, false, ActionMode.None)]
    [InlineData(ActionMode.KabanOku, false, ActionMode.KabanOku)]
    [InlineData(ActionMode.Eat, true, ActionMode.Eat)]
    [InlineData(ActionMode.VisibleMe, true, ActionMode.VisibleMe)]
    public void AnActionGivenOnceIsClearedAndAKeptOneStaysUnlessItAlwaysClears(ActionMode action, bool reset, ActionMode after)
    {
        var npc = Npc();
        // ActionCheck gets the action as an argument, but what it clears is this field, so the
        // field has to hold the action beforehand.
        npc.isActionMode = action;
        npc.ActionCheck(action, reset);
        Assert.Equal(after, npc.isActionMode);
    }

    [Fact]
    public void AGestureActionPlaysItsStatesAndDuckingIsRemembered()
    {
        var npc = Npc();
        npc.ActionCheck(ActionMode.Ducking, true);
        Frames(2);
        Assert.Equal(("Ducking", true), (Playing(npc.m_RigidbodyCC!), npc.isDucking));
        npc.ActionCheck(ActionMode.PC01, true);
        Frames(2);
        // PC01 is looked for on the upper body's layer, whereas ducking was read without naming a
        // layer.
        Assert.Equal("pc01", Playing(npc.m_RigidbodyCC!, AnimatorLayers.Upper));
    }

    [Fact]
    public void LinesAreSaidEveryFourSecondsAndTheGreetingOnComingNearComesBackAfterwards()
    {
        var npc = Npc();
        var chat = npc.m_chatEvent!;
        chat.ComeNearTalk = true;
        npc.chatstr = ["one", "two", "three"];
        var spoken = new List<int>();
        for (var frame = 0; frame < 300; frame++)
        {
            var before = npc.ChatCnt;
            npc.ActionCheck(ActionMode.TalkNoGestures, true);
            // A change in ChatCnt marks a line being said. The call itself comes on every frame,
            // so most calls only wait.
            if (npc.ChatCnt != before) spoken.Add(frame);
            Frames();
        }
        Assert.True(spoken.Count == 3, string.Join(",", spoken));
        // A line can only start on a whole frame, hence the tolerance of a tenth of a second
        // around four seconds.
        Assert.All([spoken[1] - spoken[0], spoken[2] - spoken[1]], gap => Assert.Equal(4, gap * FrameSeconds, .1f));
        Assert.Equal(ActionMode.None, npc.isActionMode);
        // The end of the talk does not bring the greeting back. It stays off until
        // ComeNearTalkReset is called.
        Assert.False(chat.ComeNearTalk);
        npc.ComeNearTalkReset();
        Assert.True(chat.ComeNearTalk);
    }

    [Fact]
    public void ATalkCutShortByTheNextEntryStillGivesTheGreetingBack()
    {
        var npc = Npc();
        var chat = npc.m_chatEvent!;
        chat.ComeNearTalk = true;
        npc.chatstr = ["one", "two", "three"];
        npc.ActionCheck(ActionMode.TalkNoGestures, true);

        // The next entry starts its own lines before the first talk has finished.
        (npc.chatstr, npc.ChatCnt, npc.ChatWait) = (["four"], 0, 0);
        // ComeNearTalk is already false when this second talk starts. If the talk noted that value
        // as the one to restore, the first talk's greeting would be lost.
        npc.ActionCheck(ActionMode.TalkNoGestures, true);
        Assert.False(chat.ComeNearTalk);
        npc.ComeNearTalkReset();
        Assert.True(chat.ComeNearTalk);

        // Given back once, it is no longer held: a greeting switched off since stays off.
        chat.ComeNearTalk = false;
        npc.ComeNearTalkReset();
        Assert.False(chat.ComeNearTalk);
    }

    [Fact]
    public void InCoarseSteppingOnlyTheFirstLineIsSaid()
    {
        var npc = Npc();
        (npc.chatstr, npc.LoopControl, npc.LoopControlBai) = (["one", "two", "three"], true, 150);
        npc.ActionCheck(ActionMode.Talk, true);
        // One step counts for 150 here, so the count goes from 0 to 1 + 150 = 151, far past the
        // three lines, and nothing is left to say.
        Assert.Equal(151, npc.ChatCnt);
        Frames();
        npc.ActionCheck(ActionMode.Talk, true);
        // The second call must not start another wait, since no further line follows.
        Assert.True(npc.ChatWait <= 0);
    }

    /// <summary>
    /// RotateE aims at 90. From 0 the heading runs downwards through 360, so 67 steps of 4 give 360
    /// - 268 = 92, and from 100 two steps give 92. The turn ends there, less than a step from 90,
    /// while coarse stepping goes to 90 at once.
    /// </summary>
    [Theory]
    [InlineData(0, false, 67, 92)]
    [InlineData(0, true, 1, 90)]
    [InlineData(100, false, 2, 92)]
    public void ACompassTurnGoesFourDegreesAStepTheLongWayOrSnapsWhenFar(float start, bool coarse, int steps, float end)
    {
        var npc = Npc();
        npc.Transform.Rotation = Quaternion.Euler(0, start, 0);
        npc.LoopControl = coarse;
        npc.isActionMode = ActionMode.RotateE;
        var taken = 0;
        // The limit of 200 turns a rotation that never ends into a failed count instead of a hang.
        while (npc.isActionMode != ActionMode.None && taken < 200)
        {
            npc.ActionCheck(ActionMode.RotateE, true);
            taken++;
        }
        Assert.Equal(steps, taken);
        Assert.Equal(end, Heading(npc), .05f);
    }

    /// <summary>
    /// The starts include targets only 2.5 and 0.3 degrees away, where a turn in fixed steps could
    /// jump over the target and circle on.
    /// </summary>
    [Theory]
    [InlineData(0, 90)]
    [InlineData(0, 2.5f)]
    [InlineData(37.3f, 212.9f)]
    [InlineData(180, 179.7f)]
    public void TurningToTheTargetsHeadingEndsOnItFromAnyStart(float start, float target)
    {
        var npc = Npc();
        npc.Transform.Rotation = Quaternion.Euler(0, start, 0);
        var marker = new SceneObject("Marker").Spawn();
        marker.Transform.Rotation = Quaternion.Euler(0, target, 0);
        npc.Agent_Target = marker.Transform;
        npc.isActionMode = ActionMode.RotateToTargetRotation;
        var taken = 0;
        while (npc.isActionMode != ActionMode.None && taken < 100)
        {
            npc.ActionCheck(ActionMode.RotateToTargetRotation, true);
            taken++;
        }
        Assert.True(taken <= 73, $"{taken} steps");
        // Unlike the compass turn, which may stop 2 degrees off, this one has to land on the
        // target itself.
        Assert.Equal(0, CharacterAI.HeadingDifference(Heading(npc), target), .01f);
    }

    [Theory]
    [InlineData(ActionMode.Talk1)]
    [InlineData(ActionMode.TalkChangeAisatu)]
    [InlineData(ActionMode.ObjVisible)]
    [InlineData(ActionMode.PlayAnime)]
    [InlineData(ActionMode.GetSchool)]
    [InlineData(ActionMode.CheckTrophy)]
    [InlineData(ActionMode.RotateToTargetRotation)]
    public void AnEntryLackingWhatItsActionNeedsIsToldOnceAndCompleted(ActionMode action)
    {
        // The NPC gets no target, lines or objects, so these actions lack what they need. They
        // must still complete although the clear flag is false, or the NPC would be stuck on the
        // entry.
        var npc = Npc();
        for (var i = 0; i < 3; i++)
        {
            npc.isActionMode = action;
            npc.ActionCheck(action, false);
            Assert.Equal(ActionMode.None, npc.isActionMode);
        }
        // Three identical attempts leave a single warning, so an entry that comes round again does
        // not fill the log.
        Assert.Single(warnings);
    }

    [Fact]
    public void DeskWorkPutsAPencilInTheHandAndANotebookOnTheDeskAndBothGoWhenItEnds()
    {
        var npc = Npc();
        var seat = Seat(new(0, 0, 2));
        npc.m_SittingSeat = seat;
        npc.ActionCheck(ActionMode.SitNote, true);
        // The order matters: the pencil is made first, and the next check relies on it being at
        // index 0.
        Assert.Equal([ObjType.Enpitu, ObjType.Note], npc.WillDestroyObj.Select(made => made.Require<ItemSub>().objType));
        Assert.Same(npc.m_CharacterStatus.HandRtrm, npc.WillDestroyObj[0].Transform.Parent);
        // The list is copied because the reset empties it, and the objects themselves are still
        // needed to see that they are gone.
        var made = npc.WillDestroyObj.ToList();
        npc.WillDestroyObjReset();
        Frames();
        Assert.True(npc.WillDestroyObj.Count == 0 && made.TrueForAll(thing => !thing.Exists()));
    }

    [Fact]
    public void ADeskLunchIsEatenFromTheHandOrTheBoxAndFillsTheNpc()
    {
        var npc = Npc();
        npc.m_SittingSeat = Seat(new(0, 0, 2));
        var seen = new HashSet<ObjType>();
        // The lunch is drawn at random, so many meals are needed for the different kinds to turn
        // up. Hunger is set back to 90 before each one, or the drop to 10 would show only once.
        for (var meal = 0; meal < 40; meal++)
        {
            npc.m_CharacterStatus.Hungry = 90;
            npc.ActionCheck(ActionMode.SitEatRandom, true);
            Assert.Equal(10, npc.m_CharacterStatus.Hungry);
            foreach (var made in npc.WillDestroyObj) seen.Add(made.Require<ItemSub>().objType);
            if (npc.WillDestroyObj.Find(made => made.Get<ItemSub>()?.objType == ObjType.Bentou) is { } box)
            {
                // The pick-up triggers inside the box, inactive ones included, must be off, so
                // that the lunch cannot be taken away while it is being eaten.
                Assert.All(box.GetAllInChildren<ItemGetTrigger>(true), pickUp => Assert.False(pickUp.ON));
            }
            npc.WillDestroyObjReset();
        }
        // The first set must be contained in the second, so further kinds of food may turn up
        // without failing the test.
        Assert.Superset(new HashSet<ObjType> { ObjType.Onigiri, ObjType.Sandwich, ObjType.YakisobaPan, ObjType.Hasi, ObjType.Bentou }, seen);
    }

    [Fact]
    public void ATownspersonWithoutARecordBorrowsTheFirstPupilsSeatButKeepsItsOwnId()
    {
        var npc = Npc();
        var seats = new ChairManager { RikaChair = [Seat(new(3, 0, 0)), Seat(new(5, 0, 0))] };
        new SceneObject("Chairs").Spawn().Add(seats);
        npc.m_CharacterStatus.ID = -1;
        // The NPC has no title here, so the room has to come from the name of the patrol point it
        // has reached.
        npc.PatrolPoint = [new SceneObject("Rika_Door").Spawn().Transform];
        (npc.PatrolEnd, npc.isPatroled) = (true, 1);
        npc.ActionCheck(ActionMode.Sit, true);
        // The id -1 matches no seat. The NPC sits on the first one, but the id itself must not be
        // changed to get there.
        Assert.Equal((-1, Room.Rika), (npc.m_CharacterStatus.ID, npc.isRoom));
        Assert.Same(seats.RikaChair[0], npc.m_SittingSeat);
        Assert.True(npc.SitFlag);
    }

    [Fact]
    public void ANpcLeavesASeatThatSomeoneSitsInAlone()
    {
        var npc = Npc();
        var seats = new ChairManager { RikaChair = [Seat(new(3, 0, 0))] };
        new SceneObject("Chairs").Spawn().Add(seats);
        npc.m_CharacterStatus.ID = 1;
        npc.AItitle = "Sit_Rika";
        var taken = seats.RikaChair[0];
        // Asking for the sitting position with true occupies the seat, and ResetSittingNum below
        // frees it again.
        taken.GetSitPosition(default, true, 0);
        npc.SitSeatAuto(true);
        // The only seat is taken, so the NPC gets none and its Sit component stays inactive
        // instead of doubling up.
        Assert.Null(npc.m_SittingSeat);
        Assert.False(npc.m_Sit!.IsActive);

        taken.ResetSittingNum(0);
        npc.SitSeatAuto(true);
        Assert.Same(taken, npc.m_SittingSeat);
    }

    [Fact]
    public void ClubMembersSentToOneLibrarySeatSpreadOverTheFreeOnes()
    {
        var seats = new ChairManager { TosyoChair = [.. Enumerable.Range(0, 7).Select(i => Seat(new(i * 2, 0, 0)))] };
        new SceneObject("Chairs").Spawn().Add(seats);
        var members = Enumerable.Range(0, 3).Select(_ => Npc()).ToList();
        // Seat 0 is occupied beforehand, so the search for a free seat has to step over it.
        seats.TosyoChair[0].GetSitPosition(default, true, 0);
        foreach (var member in members)
        {
            (member.m_CharacterStatus.ID, member.AItitle) = (6, "Sit_Tosyo_Club_StudentCouncil");
            member.SitSeatAuto(false);
        }

        // Id 6 leads to index 5, which the first member gets. The others find it gone and search
        // from the front: 0 is occupied, so they take 1 and 2.
        Assert.Equal([seats.TosyoChair[5], seats.TosyoChair[1], seats.TosyoChair[2]], members.Select(member => member.m_SittingSeat));

        // The next lesson's pupil of that place has the seat back.
        var next = Npc();
        (next.m_CharacterStatus.ID, next.AItitle) = (6, "Sit_Tosyo_Tosyo");
        next.SitSeatAuto(false);
        // The first club member was given this seat and has not left it, yet a title without the
        // club part still claims it.
        Assert.Same(seats.TosyoChair[5], next.m_SittingSeat);
    }

    [Fact]
    public void AStudentCouncilEntrySitsInTheLibrary()
    {
        var npc = Npc();
        // The council's own list is empty, so the seat can only come from the library's list.
        var seats = new ChairManager { TosyoChair = [Seat(new(3, 0, 0))], SeitokaiChair = [] };
        new SceneObject("Chairs").Spawn().Add(seats);
        npc.m_CharacterStatus.ID = 1;
        npc.PatrolPoint = [new SceneObject("Seitokai_Table").Spawn().Transform];
        (npc.PatrolEnd, npc.isPatroled) = (true, 1);
        npc.ActionCheck(ActionMode.Sit, true);
        Assert.Same(seats.TosyoChair[0], npc.m_SittingSeat);
    }

    /// <summary>
    /// "Goto_Rika_Tosyo" names two rooms and the later one counts. "Seitokai meeting" leads to the
    /// library, in line with where the council sits.
    /// </summary>
    [Theory]
    [InlineData("Goto_Rika_Tosyo", Room.Tosyo)]
    [InlineData("Seitokai meeting", Room.Tosyo)]
    [InlineData("Sit_PC", Room.PC)]
    [InlineData("Kyoshitsu", Room.Classroom)]
    [InlineData("Walk about", Room.Ground)]
    public void ARoomIsReadFromTheTitleAndTheLastWordWins(string title, Room room)
    {
        var npc = Npc();
        // Ground is set beforehand, and "Walk about", which names no room, has to leave it at
        // that.
        npc.isRoom = Room.Ground;
        npc.GetRoomFromAITitle(title);
        Assert.Equal(room, npc.isRoom);
    }

    /// <summary>
    /// A portion, or food that has no portions, maps to itself, so asking again for the result
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(ObjType.Shiro_VoraneMochi, ObjType.Shiro_voranemochi1)]
    [InlineData(ObjType.Shiro_voranemochi1, ObjType.Shiro_voranemochi1)]
    [InlineData(ObjType.Shiro_Dango, ObjType.Shiro_dango1)]
    [InlineData(ObjType.FarmBoneSteak, ObjType.FarmBoneSteak1)]
    [InlineData(ObjType.Table_RoastChickens, ObjType.Food_ChickenOnePiece)]
    [InlineData(ObjType.Onigiri, ObjType.Onigiri)]
    public void AWholeDishIsEatenAPortionAtATime(ObjType dish, ObjType portion) => Assert.Equal(portion, CharacterAI.PortionOf(dish));

    [Fact]
    public void ChestThingsAreFoundAnywhereOnTheBodyAndEveryOneOfTheTypeGoes()
    {
        var npc = Npc();
        npc.MakeObjChest(nameof(ObjType.Danberu));
        npc.MakeObjHandL(nameof(ObjType.Danberu));
        npc.MakeObjHandL(nameof(ObjType.Book));
        // The box was made for the left hand first, so it is entry 0. It is moved to the chest,
        // marked as chest equipment and hidden, which leaves two boxes to find, one of them
        // inactive.
        var hidden = npc.m_CharacterStatus.HandLtrm!.Owner.GetAllInChildren<ItemEquipHandL>()[0].Owner;
        hidden.Transform.SetParent(npc.m_CharacterStatus.GetChestTrm());
        hidden.Add<ItemEquipChest>();
        hidden.Active = false;
        // A name that matches no type must be passed over without an exception.
        npc.MakeObjHead("NoSuchThing");

        npc.DestroyObjChest(nameof(ObjType.Danberu));
        Frames();
        Assert.Empty(npc.Owner.GetAllInChildren<ItemEquipChest>(true));
        // The hidden box also carried the hand component, so the one that remains is the book.
        Assert.Single(npc.Owner.GetAllInChildren<ItemEquipHandL>(true));
    }

    [Fact]
    public void TheBagIsPutDownByTheOwnSeatAndTakenBackOntoTheChest()
    {
        var npc = Npc();
        var seat = Seat(new(0, 0, 2));
        var bag = new SceneObject("Kaban").Spawn();
        npc.KabanOku(seat, bag.Transform);
        Assert.Same(seat.Transform, bag.Transform.Parent);
        Assert.Same(seat, npc.m_SittingSeat);
        // The call takes no bag, so the NPC has to remember the one it put down.
        npc.KabanToru();
        Assert.Same(npc.m_CharacterStatus.GetChestTrm(), bag.Transform.Parent);
    }

    [Fact]
    public void TheBaseBodyCannotSwapBackToItself()
    {
        var npc = Npc();
        npc.RestoreCloth = npc.Owner;
        // CanResetCloth agrees as soon as something is stored. Only ResetCloth notices that it is
        // the NPC's own body, refuses and forgets it.
        Assert.True(npc.CanResetCloth());
        Assert.False(npc.ResetCloth(false, true));
        Assert.Null(npc.RestoreCloth);
    }

    /// <summary>
    /// The body's name decides, with or without the closing bracket. Being a child is not enough:
    /// CorveChild1 in the dress gives false, so the outfit in the name counts too.
    /// </summary>
    [Theory]
    [InlineData("GirlChild1_Swim(Player", true)]
    [InlineData("CorveChild1_SpringJaji(Player)", true)]
    [InlineData("CorveChild1_Dress(Player", false)]
    [InlineData("Girl1_Swim(Player", false)]
    public void FollowersDoNotLieDownBesideAChild(string body, bool child) =>
        Assert.Equal(child, new CharacterAI().checkSleep(new SceneObject(body)));

    [Fact]
    public void SweatShowsOnceHoweverOftenItIsAskedForAndIsWipedAway()
    {
        var npc = Npc();
        new SceneObject("Effects").Spawn().Add<ParticleManager>();
        npc.m_CharacterStatus.Headtrm = npc.m_CharacterStatus.GetHeadBone();
        npc.MakeSweat();
        npc.MakeSweat();
        var head = npc.m_CharacterStatus.Headtrm!.Owner;
        // The number of drops is not fixed here. It is taken after two calls and only has to stay
        // the same after a third.
        var drops = head.GetAllInChildren<SweatScript>(true).Count;
        Assert.True(drops > 0);
        npc.MakeSweat();
        Assert.Equal(drops, head.GetAllInChildren<SweatScript>(true).Count);
        npc.RemoveSweat();
        // Removal takes effect with the frames, so the check comes after them.
        Frames();
        Assert.Empty(head.GetAllInChildren<SweatScript>(true));
    }

    [Fact]
    public void WhileTheSmallTalkCountIsUpEachAppearanceOnlyCountsItDown()
    {
        // The count is static and shared between NPCs, so the test sets its own start value: three
        // calls take 3 down to 0.
        CharacterAI.ZatudanCnt = 3;
        var npc = Npc();
        npc.Patrol = true;
        for (var i = 0; i < 3; i++) npc.ZatudanStart();
        Assert.Equal(0, CharacterAI.ZatudanCnt);
    }

    /// <summary>
    /// Links the brain to its sibling components by hand, because it is switched off before the
    /// frames run. Tests can then rely on fields such as m_chatEvent and m_Sit.
    /// </summary>
    CharacterAI Npc()
    {
        var body = Person(new(0, 0, 0));
        var brain = body.Require<CharacterAI>();
        brain.m_CharacterStatus = body.Require<CharacterStatus>();
        (brain.m_RigidbodyCC, brain.m_chatEvent, brain.m_Sit) = (body.Owner.Get<RigidbodyCharacterController>(), body.Owner.Get<ChatEvent>(), body.Owner.Get<Sit>());
        (brain.m_Animator, brain.m_Agent, brain.m_CharacterIK) = (body.Owner.Get<Animator>(), body.Owner.Get<NavAgent>(), body.Owner.Get<CharacterIK>());
        // The dispatch is driven by hand here, not by the brain's own step, and for one that is in sight.
        (brain.LoopControl, brain.LoopControlBai, brain.Enabled) = (false, 1, false);
        Frames();
        return brain;
    }

    static SitObject Seat(Vector3 at)
    {
        // The block is .4 high and raised by half of that, so it stands on the given point. The
        // sitting point goes down by the same .2 and ends up at that point again.
        var chair = Block(at + (Vector3.Up * .2f), new(.5f, .4f, .5f), Layers.Sit);
        return chair.Add(new SitObject { SitPosition = chair.Child("Point", new(0, -.2f, 0)).Transform });
    }

    static float Heading(CharacterAI npc) => npc.Transform.EulerAngles.Y;

    void NoteWarning(Log.Level level, string message)
    {
        // Keeps only warnings about actions, so other warnings logged during a test cannot upset
        // the count.
        if (level == Log.Level.Warning && message.Contains("the action")) warnings.Add(message);
    }
}
