using Chimetown.Content.Townsfolk;

namespace Chimetown.Tests;

public class TownsfolkNamesTests
{
    static readonly HashSet<string> listed = [.. DataTable.Read(typeof(Chimetown.Content.Text.GameText), "CharacterNames.csv").Select(row => row["name"])];

    /// <summary>
    /// Over a table's whole round of numbers, every shape gives Chinese names that are neither some listed character's nor, within the
    /// shape, each other's; and the same number always gives the same name, so that a save finds everyone as it left them.
    /// </summary>
    [Theory]
    [InlineData(NameShape.Pupil, 480)]
    [InlineData(NameShape.Grown, 480)]
    [InlineData(NameShape.Little, 6)]
    [InlineData(NameShape.Grandparent, 30)]
    [InlineData(NameShape.Clerk, 16)]
    [InlineData(NameShape.Neighbour, 16)]
    [InlineData(NameShape.Police, 30)]
    [InlineData(NameShape.Stylist, 16)]
    public void EachShapeGivesItsOwnChineseNameToEveryNumber(NameShape shape, int round)
    {
        foreach (var female in new[] { false, true })
        {
            var names = Enumerable.Range(0, round).Select(number => TownsfolkNames.For(shape, female, number)).ToList();
            Assert.All(names, name => Assert.True(name.Length >= 2 && name.All(letter => letter >= '\u4e00') && !listed.Contains(name), name));
            Assert.Equal(round, names.Distinct().Count());
            Assert.Equal(names[7 % round], TownsfolkNames.For(shape, female, 7 + (3 * round)));
        }
    }
}
