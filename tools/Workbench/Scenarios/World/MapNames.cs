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
        FirstView(player);
        (string Shot, Landmark Place, string Named)[] stops =
        [
            ("school", Plots.School.Mark((0, 0, 80)), "教学楼"),
            ("sports-fields", Plots.SchoolBaseball.Mark((0, 0, 0)), "棒球场"),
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
            player.Expect(player.World.mTimeCanvas.Require<Widget>().Alpha == 0 && player.World.TPC_Canvas.Require<Widget>().Alpha == 0,
                "the clock and the health bars step aside for the map");
            player.Shot(shot);
            player.Press(Key.M);
            player.WaitUntil(() => player.IsPlaying, "the map has closed");
            player.Expect(player.World.mTimeCanvas.Require<Widget>().Alpha == 1, "the clock is back once the map closes");
        }

        SweetheartUnderAName(player);
    }

    /// <summary>
    /// A new game's first map, at home, keeps the promise of the first hints: it shows which way the school lies and how far, and
    /// names the streets round about; and so it does in a small window, where nothing runs off it.
    /// </summary>
    static void FirstView(Player player)
    {
        var names = MapCamera.Instance.MapCanvas.Require<MapPlaceNames>();
        var window = (Screen.Width, Screen.Height);
        foreach (var (width, height, shot) in new[] { (1280, 720, "first-view"), (800, 450, "first-view-small") })
        {
            (Screen.Width, Screen.Height) = (width, height);
            player.Frames(2);
            player.Press(Key.M);
            player.WaitToSee("附近的地图");
            player.Frames(2);
            player.Expect(names.LaidPointer is { } pointer && player.Sees(pointer.Text) && pointer.Toward.Y < 0, "the map points north, to the school");
            player.Expect(names.LaidStreets.Count >= 2 && names.LaidStreets.All(street => player.Sees(street.Text)),
                $"the streets round about are named ({names.LaidStreets.Count})");
            player.Shot(shot);
            player.Press(Key.M);
            player.WaitUntil(() => player.IsPlaying, "the map has closed");
        }

        (Screen.Width, Screen.Height) = window;
        player.Frames(2);
    }

    /// <summary>A sweetheart who stands where the school building's name would go keeps her mark in sight, and the name moves aside.</summary>
    static void SweetheartUnderAName(Player player)
    {
        player.PlaceAt(Plots.School.Mark((0, 0, 80)));
        var names = MapCamera.Instance.MapCanvas.Require<MapPlaceNames>();
        var canvas = names.Owner.Require<Canvas>().Size;
        var unitsPerMetre = canvas.Y / names.MetresHigh;
        var named = MapPlaceNames.Lay(canvas, player.Position, names.MetresHigh).Single(label => label.Text == "教学楼").Tab.Center;
        var spot = player.Position + new Vector3((named.X - canvas.X / 2) / unitsPerMetre, 0, (canvas.Y / 2 - named.Y) / unitsPerMetre);
        var sweetheart = player.World.ChangeCharacter[BodyKind.Boy];
        sweetheart.Require<CharacterStatus>().Likability[player.Status.ID] = 80;
        player.World.PopCalcBegin();
        player.WaitUntil(() => !player.World.PopularityCalcFlag, "the town is counted");
        sweetheart.Transform.Position = spot;

        player.Press(Key.M);
        player.WaitToSee("附近的地图");
        player.Frames(2);
        player.Shot("sweetheart");
        player.Expect(MapCamera.Instance.MarkParent.ChildCount == 2, "the map marks the player and the sweetheart");
        player.Expect(names.Laid.Any(label => label.Text == "教学楼"), "the school building is still named");
        player.Expect(!names.Laid.Any(label => label.Tab.Grown(4).Contains(named)), "no name covers the sweetheart's mark");
        player.Press(Key.M);
        player.WaitUntil(() => player.IsPlaying, "the map has closed");
    }
}
