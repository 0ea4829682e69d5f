namespace Chimetown.Tests;

public class AllAgesTests
{
    static CharacterStatus Person(string who) => who switch
    {
        "adult" => new() { Age = 30 },
        "eighteen" => new() { Age = 18 },
        "pupil" => new() { Age = 17 },
        "fifteen" => new() { Age = 15 },
        "adult in child form" => new() { Age = 30, beChild = true },
        "cat" => new() { Age = 20, isCat = true },
        _ => new SceneObject(who).Add(new CharacterStatus { Age = 20 }),
    };

    [Theory]
    [InlineData("adult", "eighteen", true, true)]
    [InlineData("pupil", "pupil", true, false)]
    [InlineData("pupil", "eighteen", false, false)]
    [InlineData("fifteen", "fifteen", false, false)]
    [InlineData("adult", "adult in child form", false, false)]
    [InlineData("adult", "BabyBody1(Player", false, false)]
    [InlineData("adult", "GirlChild1_Dress", false, false)]
    [InlineData("adult", "nekoSituji", false, false)]
    [InlineData("cat", "cat", false, false)]
    public void RomanceIsForTwoAdultsOrTwoPupils(string a, string b, bool romance, bool bed)
    {
        Assert.Equal((romance, romance), (AllAges.AllowsRomance(Person(a), Person(b)), AllAges.AllowsRomance(Person(b), Person(a))));
        Assert.Equal(bed, AllAges.AllowsSharedBed(Person(a), Person(b)));
    }
}
