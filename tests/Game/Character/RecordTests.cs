/*
 * Checks what is kept in a CharacterStatus and how it changes: likability, money, carried items,
 * body size, and the motions that end in a change to the record. Most tests set up the Boy and the
 * Player, act through the public methods, and compare both records afterwards. Likability is
 * indexed by the other character's ID, so the two directions are separate values. Gifts, size
 * changes and greetings run over time, so those tests let frames pass before reading the outcome.
 */
using Model = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Tests;

public class RecordTests : WorldTest
{
    /// <summary>
    /// Looked up from World on each use, so a test has no copy of its own; changes made through it
    /// stay on the same townsperson.
    /// </summary>
    static CharacterStatus Boy => World.ChangeCharacter[BodyKind.Boy].Require<CharacterStatus>();

    /// <summary>
    /// The object is not spawned, which is enough for a record that reads the item's type and
    /// value.
    /// </summary>
    static ItemSub Item(ItemSub.Type type, int value) => new SceneObject("Item").Add(new ItemSub { type = type, value = value, Name = $"{type}" });

    /// <summary>
    /// Sets the age and the three flags together, so nothing from an earlier call remains. "child
    /// form", "baby body" and "mascot" all have age 25, so in those rows the flag, not the age,
    /// must hold liking down.
    /// </summary>
    static void Become(CharacterStatus record, string who)
    {
        record.Age = who switch { "pupil" => 17, "fifteen" => 15, _ => 25 };
        (record.beChild, record.isBaby, record.isCatB) = (who == "child form", who == "baby body", who == "mascot");
    }

    /// <summary>
    /// Liking may pass the friendship cap in two pairings: two adults, or two pupils of 17. Mixed
    /// ages, two fifteen-year-olds, and any of the three flagged bodies must stay within it.
    /// </summary>
    [Theory]
    [InlineData("adult", "adult", true)]
    [InlineData("pupil", "pupil", true)]
    [InlineData("pupil", "adult", false)]
    [InlineData("adult", "pupil", false)]
    [InlineData("fifteen", "fifteen", false)]
    [InlineData("fifteen", "pupil", false)]
    [InlineData("adult", "child form", false)]
    [InlineData("baby body", "adult", false)]
    [InlineData("mascot", "adult", false)]
    public void EveryWayOfWritingLikabilityKeepsTheAllAgesRule(string other, string played, bool mayLove)
    {
        Become(Boy, other);
        Become(Player, played);
        // Has the Boy's present age, so a copy cannot change the age that the rule is checked
        // against.
        var smitten = new CharacterStatus { Age = Boy.Age, StoredLikability = [.. Enumerable.Repeat<short>(500, SystemManager.MaxCharacter)] };
        // Each entry writes liking by a different route, so the cap has to hold whichever is used.
        // The charm entry leaves a 60-second charm running, which would alter later AddLike calls,
        // so new entries belong above it.
        Dictionary<string, Action> ways = new()
        {
            ["added"] = () => Boy.AddLike(Player.ID, 500),
            ["set"] = () => Boy.Likability[Player.ID] = 500,
            ["loaded"] = () => Boy.StoredLikability[Player.ID] = 500,
            ["given a gift"] = () => Player.GiveItemObj(Boy.Owner, Item(ItemSub.Type.Treasures, 100_000)),
            ["copied"] = () => Boy.DeepCopy(smitten, false, false, false, false, false),
            ["drank the love potion"] = () =>
            {
                Boy.SetDeleteItem(new SceneObject("Potion").Add(new ItemSub { Name = "Love Potion", type = ItemSub.Type.Medicine, objType = Model.LovePotion }).Owner);
                Boy.DeleteAllItem();
            },
            ["under the charm"] = () =>
            {
                Boy.TimeCharmStart(CharacterStatus.CharmType.LikabilityUp, 60);
                Boy.AddLike(Player.ID, 40);
            },
        };
        foreach (var (way, write) in ways)
        {
            // Starts each route from zero, so a value left by the one before cannot make the next
            // pass.
            Boy.Likability[Player.ID] = 0;
            write();
            StatusManager.Instance!.ShowStatus(Boy.Owner);
            // The route's name is in both tuples so that a failure says which one broke the rule.
            Assert.Equal((way, mayLove), (way, Boy.Likability[Player.ID] > AllAges.FriendshipCap));
            Assert.Equal(mayLove, StatusManager.Instance.textRelationship.Text == Localize.FindKey("恋人"));
        }
    }

    [Fact]
    public void ACharmChangesLikingUntilItRunsOut()
    {
        Boy.TimeCharmStart(CharacterStatus.CharmType.LikabilityUp, 1);
        // A gain doubles, 64 to 128, but 65 gives 100 and not 130. A loss is halved and cut
        // towards zero: -5 becomes -2. No frames pass in the loop, so the one-second charm is
        // still on for all three.
        foreach (var (amount, expected) in new[] { (64, 128), (65, 100), (-5, -2) })
        {
            Boy.Likability[Player.ID] = 0;
            Boy.AddLike(Player.ID, amount);
            Assert.Equal(expected, Boy.Likability[Player.ID]);
        }

        Frames(120);
        Assert.False(Boy.TimeCharmON);
    }

    [Theory]
    [InlineData(-10, false)]
    [InlineData(-11, true)]
    public void AVengefulCharacterTurnsOnWhoeverInsultsIt(int like, bool attacks)
    {
        Boy.Revenge = Boy.DamageOnFriendlyFireMode = true;
        Boy.AddLike(Player.ID, like);
        Assert.Equal(attacks, Boy.m_CharacterAI!.Agent_Target == Player.Transform);
    }

    [Theory]
    [InlineData(2_000_000_000, 999_999_999, int.MaxValue, int.MaxValue)]
    [InlineData(-2_000_000_000, -2_000_000_000, int.MaxValue, int.MinValue)]
    [InlineData(98_000, 5000, 100_000, 100_000)]
    public void MoneyStopsAtItsLimits(int start, int amount, int max, int expected)
    {
        Boy.Money = start;
        // int.MaxValue marks the rows that take the overload without a limit, so that overload
        // must stop at the type's own bounds.
        if (max == int.MaxValue) Boy.AddMoney(amount);
        else Boy.AddMoney(amount, max);
        Assert.Equal(expected, Boy.Money);
    }

    [Theory]
    [InlineData(ItemSub.Type.Eat, 300, 40, 6)]
    [InlineData(ItemSub.Type.Eat, 300, 7, 0)]
    [InlineData(ItemSub.Type.LandMine, 300, 100, 0)]
    [InlineData(ItemSub.Type.Medicine, 5000, 40, 1)]
    [InlineData(ItemSub.Type.Treasures, 5000, 0, 52)]
    [InlineData(ItemSub.Type.Bouquet, 1000, 0, 22)]
    public void AGiftIsWorthItsValueAndTheHungerItMeets(ItemSub.Type type, int value, int hunger, int liking)
    {
        (Boy.Hungry, Boy.Sex) = (hunger, 1);
        var gift = Item(type, value);
        Player.AddItem(gift);
        Player.GiveItemObj(Boy.Owner, gift);
        // Giver and receiver gain the same liking, each in their own record.
        Assert.Equal((liking, liking), (Boy.Likability[Player.ID], Player.Likability[Boy.ID]));
        // A gift that earns nothing is not taken: it stays in the giver's list and does not appear
        // in the other's.
        Assert.Equal((liking == 0, liking > 0), (Player.items.Contains(gift), Boy.items.Contains(gift)));
    }

    /// <summary>Someone the save does not keep takes a present into empty hands; only a bag with all ten places taken is full.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(CharacterStatus.MostItems, false)]
    public void AnUnsavedTownspersonTakesAPresentUnlessTheBagIsFull(int carried, bool takes)
    {
        (Boy.ID, Boy.Hungry) = (-1, 40);
        // Fills the list directly, without AddItem, so the bag's own limit plays no part until the
        // present is given.
        for (var i = 0; i < carried; i++) Boy.items.Add(Item(ItemSub.Type.Treasures, 10));
        var gift = Item(ItemSub.Type.Eat, 300);
        Player.AddItem(gift);
        Player.GiveItemObj(Boy.Owner, gift);
        Assert.Equal((takes, !takes), (Boy.items.Contains(gift), Player.items.Contains(gift)));
        // The 6 is the same as for a saved character with food worth 300 at hunger 40, so the
        // missing ID does not lower the thanks.
        Assert.Equal(takes ? 6 : 0, Boy.Likability[Player.ID]);
    }

    /// <summary>The present is seen in the giver's hand through the motion, changes hands at its moment, and one never taken is gone.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APresentIsHeldOutInTheGiversHandUntilItChangesHands(bool handedOver)
    {
        Boy.Hungry = 40;
        var gift = ItemManager.Instance!.GetItemSubFromType(Model.FlowerPink)!;
        Player.AddItem(gift);
        Player.GiveItemObj(Boy.Owner, gift);
        // What is shown in the hand is read from GiveItem, and this reference is kept because the
        // object may have changed parent or be gone by the end.
        var present = Player.GiveItem!.Owner;
        Assert.True(present.Active && present.Transform.Parent == Player.HandRtrm);

        // GiveEnd is called by hand in place of the moment in the motion. In the other row it is
        // not called, so the present must not end up in the Boy's hand.
        if (handedOver) Player.GiveEnd();
        Seconds(3.5f);
        Assert.Equal(handedOver, present.Exists() && present.Transform.Parent == Boy.HandRtrm);
        Assert.DoesNotContain(Player.Owner.GetAllInChildren<ItemSub>(), held => held.objType == Model.FlowerPink);
    }

    [Fact]
    public void AnAnswerOfTheItemWindowIsCarriedOutOnce()
    {
        var juice = ItemManager.Instance!.GetItemSubFromType(Model.FruitJuiceNew)!;
        // Eleven tries and ten successes: the last AddItem returns false and adds nothing.
        Assert.Equal(10, Enumerable.Range(0, 11).Count(_ => Player.AddItem(juice)));
        ItemListManager.Instance!.ShowCharacterItem(ItemListManager.ItemAction.Use, true);
        SystemManager.Answer(1);
        // Several frames pass after a single answer. Nine juices left means it was used once, not
        // once a frame; the clock also runs at normal speed and the window is closed.
        Frames(4);
        Assert.Equal((9, 1, false), (Player.items.Count, Clock.Scale, ItemListManager.Instance.Owner.Active));
    }

    [Fact]
    public void AGiantGrowsFurtherOnlyByForceAndShrinksBackToNormal()
    {
        // Applies one change and waits 150 frames, since the size is reached gradually; the check
        // is on the settled height.
        void Change(Action change, float scale)
        {
            change();
            Frames(150);
            Assert.Equal(scale, Player.Transform.LocalScale.Y, .001f);
        }

        Change(() => Player.ChangeSizeBig(false), 4);
        // A second plain growth leaves the scale at 4. The forced one goes to 5.6, and one shrink
        // from there returns to 1, not to 4.
        Change(() => Player.ChangeSizeBig(false), 4);
        Change(() => Player.ChangeSizeBig(true), 5.6f);
        Change(Player.ChangeSizeSmall, 1);
        Assert.Equal((false, 1, Player.Require<Jump>().OriginalForce), (Player.isBig, Player.m_Rigidbody!.Mass, Player.Require<Jump>().Force));
    }

    [Fact]
    public void AFlierThatShrinksAndGrowsBackHasItsOwnCapsuleAndSeatAgain()
    {
        var (flight, sit) = (Player.Require<Fly>(), Player.Require<Sit>());
        // Taken before the flight begins, so a radius altered by flying or shrinking cannot pass
        // for the normal one.
        var before = (Player.m_CapsuleCollider!.Radius, sit.CharacterHeightType);
        flight.StartAbility();
        Player.ChangeSizeSmall();
        Frames(40);
        Player.SmallCompleted(true, true);
        Player.ChangeSizeBig(false);
        Frames(40);
        Assert.Equal(before, (Player.m_CapsuleCollider.Radius, sit.CharacterHeightType));
    }

    /// <summary>Only one who stays down can be picked up, and only while still in front: not after a warp or a walk away.</summary>
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 1, true)]
    [InlineData(true, 6, false)]
    public void OnlyOneWhoStaysDownInFrontCanBePickedUp(bool staysDown, float metres, bool offered)
    {
        Boy.Transform.Position = Player.Transform.Position + (Player.Transform.Forward * metres);
        var ragdoll = Boy.Require<RagdollGenerater>();
        ragdoll.RagdollON(3, false, staysDown);
        // The victim is set by hand in all three rows, so a refusal comes from the other
        // conditions: not staying down in the first, 6 metres away in the third.
        Player.RagdollChara = ragdoll.Hip_T!.Owner;
        Assert.Equal(offered, Player.Require<Carry>().CanStartAbility());
    }

    [Theory]
    [InlineData("hug", 1)]
    [InlineData("kiss_00N", 3)]
    public void AGreetingEndsByItselfAndFreesTheBody(string motion, int mood)
    {
        Player.m_Rigidbody!.Kinematic = true;
        // Both CanMove and AutoStop are false, yet the greeting must be over within 100 frames. It
        // must also release the body, which was made kinematic above and would otherwise stay
        // fixed.
        Player.m_RigidbodyCC!.TryStartGenericAnime(motion, motion, false, false, false);
        Frames(100);
        Assert.Equal((mood, false, false), (Player.isMood, Player.Require<GenericAnime>().IsActive, Player.m_Rigidbody.Kinematic));
    }

    [Fact]
    public void ABagIsPutDownAheadWhereItCanBeTakenAgain()
    {
        var bag = Player.GetChestTrm()!.Owner.Child("Bag").Add<Kaban>();
        (Player.EquipSubItemShoulderR, World.Tpad_ButtonPut.Active) = (Model.KabanGirl, true);
        Player.Put(false);
        Frames(45);
        Assert.Equal((null, Model.None, false), (bag.Owner.Parent, Player.EquipSubItemShoulderR, World.Tpad_ButtonPut.Active));
        // The bag lands within .25 of a point one unit ahead. It has no parent by then, so it does
        // not travel with the player.
        Assert.InRange(Vector3.Distance(bag.Transform.Position, Player.Transform.Position + Player.Transform.Forward), 0, .25f);
        Assert.True(bag.Get<ItemGetTrigger>() is { ON: true, Indicator: true, type: ItemSub.Type.Kaban });
    }

    [Fact]
    public void AGoodbyeEndsTheFollowing()
    {
        var brain = Boy.m_CharacterAI!;
        (Boy.ByebyeEndON, brain.DefendCharacter, brain.DefendHuman) = (true, Player.Owner, true);
        // The delay is .1 seconds, and after six frames both the person followed and the follow
        // flag must be cleared; clearing one alone would leave the brain half following.
        Boy.ByebyeEndInvokeStart(.1f);
        Frames(6);
        Assert.Equal((null, false), (brain.DefendCharacter, brain.DefendHuman));
    }

    [Fact]
    public void TooMuchWasabiEndsAfterSixHits()
    {
        // OnAnimeEat takes no argument, so the kind of sushi has to be in Event_EatType before the
        // call.
        Player.Event_EatType = SusiEatTrigger.SushiType.WasabiYamamori;
        Player.OnAnimeEat();
        Frames(180);
        Assert.Equal((-3, 0, false), (Player.isMood, Player.Event_SusiyaZutuki, World.IsPlayer<GenericAnime>()));
    }
}
