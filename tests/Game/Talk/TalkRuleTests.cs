/*
 * Checks the pure calculations behind talking by feeding them plain values and comparing the
 * results. Most rows sit at the edges of a rule, on either side of a limit, so that a shifted
 * bound shows up at once. The choice of phrases takes its random source as an argument, which lets
 * the test script the draws.
 */
namespace Chimetown.Tests;

/// <summary>The arithmetic of the talk menu, which needs no world.</summary>
public sealed class TalkRuleTests
{
    /// <summary>
    /// The rows fit a thousandth of the money times mood plus liking: 10,000 / 1000 * 50 = 500. The
    /// sum counts as at least 1, so -100 still yields 20, and the result is held between 5 and
    /// 1,000,000. What the partner really owns is not considered here, which is why no money still
    /// gives 5.
    /// </summary>
    [Theory]
    [InlineData(10_000, 20, 30, 500)]
    [InlineData(0, 20, 30, 5)]
    [InlineData(-50, 20, 30, 5)]
    [InlineData(500, 0, 1, 5)]
    [InlineData(100_000_000, 400, 400, 1_000_000)]
    [InlineData(20_000, -100, 0, 20)]
    public void APaymentCountsMoneyAndFeelingWithinItsBounds(int money, int mood, int liking, int paid) =>
        Assert.Equal(paid, TalkManager.PaymentFor(money, mood, liking));

    /// <summary>
    /// 50 is the odd one: it belongs to the band below and falls to 30, whereas 90 and 30 are the
    /// feet of their own bands and stay. Zero and negative likings are left as they are.
    /// </summary>
    [Theory]
    [InlineData(95, 90)]
    [InlineData(90, 90)]
    [InlineData(75, 70)]
    [InlineData(51, 50)]
    [InlineData(50, 30)]
    [InlineData(30, 30)]
    [InlineData(29, 1)]
    [InlineData(0, 0)]
    [InlineData(-7, -7)]
    public void AskingForAPresentDropsTheLikingToTheFootOfItsBand(short liking, short after) =>
        Assert.Equal(after, TalkManager.FloorOfBand(liking));

    /// <summary>
    /// Intelligence 35 turns a gain of 2 into 5, and a speaker's liking of 50 halves that to 2,
    /// with the fraction dropped. Intelligence below zero does not cut the gain, and losses pass
    /// through unchanged.
    /// </summary>
    [Theory]
    [InlineData(2, 35f, 50, 2)]
    [InlineData(2, 35f, 40, 5)]
    [InlineData(2, -4f, 0, 2)]
    [InlineData(-3, 90f, 60, -3)]
    [InlineData(-1, 0f, 0, -1)]
    public void ACleverSpeakerGainsMoreButHalfAsMuchWithAGoodFriend(int change, float intelligence, int speakersLiking, int result) =>
        Assert.Equal(result, TalkManager.ShareOfChange(change, intelligence, speakersLiking));

    /// <summary>
    /// The small partner matters only beside a male: the second and third rows differ in that flag
    /// alone and give .56 and .55. Hooves and the big pig have distances of their own, and .55 is
    /// the plain case.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, false, false, false, .55f)]
    [InlineData(true, false, false, true, false, false, false, .56f)]
    [InlineData(false, false, false, true, false, false, false, .55f)]
    [InlineData(true, true, false, true, false, false, false, .4f)]
    [InlineData(true, true, true, true, false, false, false, .7f)]
    [InlineData(false, true, false, true, true, false, false, .5f)]
    [InlineData(true, true, true, true, true, false, false, .5f)]
    [InlineData(true, false, false, false, false, true, false, .8f)]
    [InlineData(true, true, true, false, false, true, false, .9f)]
    [InlineData(true, false, false, false, false, false, true, .7f)]
    public void APartnerWalksAtTheRightDistanceForTheTwoBodies(bool male, bool small, bool cat, bool partnerSmall, bool partnerCat,
        bool hoofed, bool bigPig, float metres) =>
        Assert.Equal(metres, TalkManager.RightOffsetOf(new(male, small, cat, partnerSmall, partnerCat, hoofed, bigPig)));

    /// <summary>
    /// The rows fit letters times slowness as the length. Up to 20 it takes 2.5 seconds, above that
    /// 2.5 plus an eighth of a second per letter: 60 * .5 = 30 gives 6.25. An empty line takes no
    /// time.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 0f)]
    [InlineData(3, 1f, 2.5f)]
    [InlineData(6, 1f, 2.5f)]
    [InlineData(20, 1f, 2.5f)]
    [InlineData(21, 1f, 5.125f)]
    [InlineData(30, .5f, 2.5f)]
    [InlineData(60, .5f, 6.25f)]
    public void ALineStaysAtLeastTwoAndAHalfSecondsAndLongerOnlyWhenItIsLong(int letters, float slowness, float seconds) =>
        Assert.Equal(seconds, ChatChange.SecondsToRead(letters, slowness), .001f);

    [Theory]
    [InlineData(12, false)]
    [InlineData(13, true)]
    [InlineData(17, true)]
    [InlineData(35, false)]
    [InlineData(54, false)]
    [InlineData(55, true)]
    public void OnlySomeAgesAskForAPeckOnTheCheek(int age, bool asks) => Assert.Equal(asks, TalkManager.canKiss(new CharacterStatus { Age = age }));

    [Theory]
    [InlineData(TalkManager.Pair.Kiss, 17, 0, 17, 1, false, .38f)]
    [InlineData(TalkManager.Pair.Hug, 40, 0, 30, 0, false, .32f)]
    [InlineData(TalkManager.Pair.Hug, 16, 1, 17, 1, false, .26f)]
    [InlineData(TalkManager.Pair.Hug, 16, 0, 16, 1, false, .29f)]
    [InlineData(TalkManager.Pair.Hug, 12, 0, 40, 1, false, .2f)]
    [InlineData(TalkManager.Pair.Hug, 1, 0, 1, 1, true, .15f)]
    public void TwoStandTheirGestureGapApart(TalkManager.Pair gesture, int age, int sex, int otherAge, int otherSex, bool babies, float gap)
    {
        // The one flag marks the first as a baby and the second as an infant, so the last row
        // covers both marks together.
        var (one, other) = (new CharacterStatus { Age = age, Sex = sex, isBaby = babies }, new CharacterStatus { Age = otherAge, Sex = otherSex, isInfant = babies });
        Assert.Equal(gap, TalkManager.GapOf(gesture, one, other));
    }

    [Fact]
    public void TheTalkDialogOffersFiveDistinctPhrases()
    {
        // A phrase already taken passes the draw on to the next one, wrapping round at the end:
        // three draws of 9 give 9, 0 and 1, and two of 4 give 4 and 5. A sixth draw would throw on
        // the empty queue.
        var draws = new Queue<int>([9, 9, 9, 4, 4]);
        var phrases = TalkManager.ChoosePhrases(asksForMoney: false, asksForSomething: false, _ => draws.Dequeue());
        Assert.Equal([TalkManager.TalkCompliment[9], TalkManager.TalkCompliment[0], TalkManager.TalkCompliment[1],
            TalkManager.TalkBelittle[4], TalkManager.TalkBelittle[5]], phrases);

        // The two requests replace the third compliment and the first insult, so the count stays
        // at five and an insult still comes last.
        var asking = TalkManager.ChoosePhrases(asksForMoney: true, asksForSomething: true, _ => 3);
        Assert.Equal([TalkManager.TalkCompliment[3], TalkManager.TalkCompliment[4], TalkManager.TalkGivemeMoney[0],
            TalkManager.TalkGivemeSomething[0], TalkManager.TalkBelittle[3]], asking);
    }
}
