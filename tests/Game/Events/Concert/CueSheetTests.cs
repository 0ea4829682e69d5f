/*
 * Checks how a concert's cue sheet is parsed and run, and how pinyin syllables map to mouth
 * shapes. Sheets are built from comma-separated rows, and Run hands the steps whose place was
 * passed to a recording stage, so the tests compare what was taken and in which order.
 */
using Mouth = Chimetown.Game.Character.LipSyncScript.Mouth;

namespace Chimetown.Tests;

public sealed class CueSheetTests
{
    sealed class Stage : ICueStage
    {
        public List<string> Taken { get; } = [];

        public void Take(CueStep step) => Taken.Add(step.Text);
    }

    /// <summary>
    /// Rows are split at each comma, so a cell cannot hold one; lists inside a cell use spaces or
    /// semicolons.
    /// </summary>
    static CueSheet Sheet(params string[] rows) =>
        CueSheet.Parse("test", [.. rows.Select(row => new DataRow(new() { ["at"] = 0, ["action"] = 1, ["target"] = 2, ["value"] = 3, ["text"] = 4 }, row.Split(',')))]);

    static readonly CueSheet Sample = Sheet(
        "0.0.0,title,,,start", "1.4.0,line,,,late beat", "9.3.3,line,,,before", "10.0.0,line,,,bar ten", "10.2.0,line,,,sung",
        "10.2.2,line,,,after", "50.0.0,line,,,far", "-1.0.0,end,,,end");

    /// <summary>
    /// The old place is excluded and the new one included: from 9.3.3 to 10.2.1 the cues at 10.0.0
    /// and 10.2.0 fire, but not the one at 9.3.3. In a wrap the result keeps sheet order, so
    /// "start" comes before "far" although bar 50 was passed first, and the cue at -1.0.0 joins in.
    /// </summary>
    [Theory]
    [InlineData("-1.0.0", "0.0.0", false, "start")]
    [InlineData("9.3.3", "10.2.1", false, "bar ten|sung")]
    [InlineData("1.3.3", "2.0.0", false, "late beat")]
    [InlineData("10.2.0", "10.2.0", false, "")]
    [InlineData("49.3.3", "0.0.1", true, "start|far|end")]
    [InlineData("50.1.0", "1.0.0", true, "start|end")]
    public void CuesFireBetweenTheOldAndTheNewPlaceInSheetOrderAndTheEndOnlyInAWrap(string old, string now, bool wrapped, string fired)
    {
        var stage = new Stage();
        Sample.Run(MusicPosition.Parse(old), MusicPosition.Parse(now), wrapped, stage);

        Assert.Equal(fired, string.Join('|', stage.Taken));
    }

    [Fact]
    public void ACueWithSeveralPlacesFiresAtEachOfThem()
    {
        var sheet = Sheet("0.0.1 0.1.0 1.0.0,member,drum,0.05,");
        Assert.Single(sheet.Cues);
        var fired = 0;
        // The steps pass 0.0.1, nothing, 0.1.0 and 1.0.0, which makes three firings from one cue.
        foreach (var (old, now) in ((string, string)[])[("0.0.0", "0.0.1"), ("0.0.1", "0.0.3"), ("0.0.3", "0.1.0"), ("0.3.3", "1.0.0")])
        {
            var stage = new Stage();
            sheet.Run(MusicPosition.Parse(old), MusicPosition.Parse(now), false, stage);
            fired += stage.Taken.Count;
        }
        Assert.Equal(3, fired);
    }

    [Fact]
    public void ARowThatCannotBeReadNamesItsSheetAndPlace()
    {
        var error = Assert.Throws<FormatException>(() => Sheet("3.1.0,colour,0,0.5;x;1,"));
        Assert.Contains("test: the cue at 3.1.0", error.Message);
    }

    /// <summary>
    /// For "chun" the initial gives the t row and the final gives u, hence tu; "ai" has no initial
    /// and keeps just its a. A tone digit, as in "ma1", changes nothing.
    /// </summary>
    [Theory]
    [InlineData("chun", Mouth.tu)]
    [InlineData("feng", Mouth.pe)]
    [InlineData("ma1", Mouth.ma)]
    [InlineData("xue", Mouth.se)]
    [InlineData("yu", Mouth.yu)]
    [InlineData("you", Mouth.yo)]
    [InlineData("wo", Mouth.wo)]
    [InlineData("ai", Mouth.a)]
    [InlineData("ang", Mouth.ng)]
    [InlineData("yi", Mouth.i)]
    [InlineData("lü", Mouth.ru)]
    [InlineData("shi", Mouth.si)]
    [InlineData("dou", Mouth.do_)]
    [InlineData("n", Mouth.n)]
    public void ASyllablesInitialGivesTheRowAndItsFinalTheVowel(string pinyin, Mouth mouth) => Assert.Equal(mouth, PinyinMouths.Of(pinyin));
}
