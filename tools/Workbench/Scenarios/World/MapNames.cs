using Chimetown.Content.Screens;
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

static class MapNames
{
    /// <summary>The map, opened at the school, in the shopping street and in the park, names what is round about.</summary>
    [Scenario("map-names")]
    static void Play(Player player)
    {
        player.StartNewGame();
        (string Shot, Landmark Place, string Named)[] stops =
        [
            ("school", Plots.School.Mark((0, 0, 80)), "教学楼"),
            ("shops", Plots.Sushi.Mark((0, 0, 12)), "寿司店"),
            ("park", Plots.TownPark.Mark((0, 0, 0)), "小镇公园"),
        ];
        foreach (var (shot, place, named) in stops)
        {
            player.PlaceAt(place);
            player.Wait(.5f);
            player.Press(Key.M);
            player.WaitToSee("附近的地图");
            player.Expect(player.Sees(named), $"the map names {named}");
            player.Shot(shot);
            player.Press(Key.M);
            player.WaitUntil(() => player.IsPlaying, "the map has closed");
        }
    }
}
