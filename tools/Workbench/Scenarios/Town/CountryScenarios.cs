using Chimetown.Content.Town;

namespace Chimetown.Workbench;

static class CountryScenarios
{
    [Scenario("warps")]
    static void Warps(Player player)
    {
        player.EnterWorld();
        player.SetTime(11);
        // The street crowd stays home: one walking through an arrival would jostle the player off the spot that is checked.
        player.World.CharacterPasserby.Active = false;
        foreach (var place in (string[])["学校", "商店街", "游乐园", "神社", "海滩", "游步道", "城堡", "宫殿", "湖畔", "牧场", "露营地", "桃子组", "回家"])
        {
            var from = player.Position;
            player.Click("Button-Setting");
            player.Click(place);
            player.WaitUntil(() => Vector3.Distance(from, player.Position) > 20, $"the player is taken to {place}");
            var arrival = player.Position;
            player.Wait(3);
            player.Expect(Vector3.Distance(arrival, player.Position) < 1.5f, $"the player stands where {place} put them");
            player.Shot(place);
        }
    }

    /// <summary>By the keys: through each country door, along the pier, and up the hideout's stairs.</summary>
    [Scenario("country-walks")]
    static void Walks(Player player)
    {
        (string Name, Landmark From, Landmark To)[] walks =
        [
            ("paddock", Plots.Farm.Entrance, Landmarks.FarmVisitors[0]), ("farm-shop", Landmarks.FarmYard, Landmarks.FarmShopCounter),
            ("farm-restaurant", Landmarks.FarmYard, Landmarks.FarmHouseCounter), ("lodge", Landmarks.CampFire, Landmarks.CampLodgeCounter),
            ("hut", Landmarks.CampFire, Landmarks.CampHutRoom), ("pier", Landmarks.WarpLake, Landmarks.LakePavilion),
            ("hideout", Landmarks.WarpHideout, Landmarks.HideoutRoofGate), ("hideout-roof", Landmarks.HideoutRoofGate, Landmarks.HideoutExits[1]),
            ("tunnel", Landmarks.TunnelMouth, Landmarks.TunnelEnd),
        ];
        player.EnterWorld();
        player.SetTime(11);
        foreach (var (name, from, to) in walks)
        {
            player.PlaceAt(from);
            player.WalkTo(to);
            player.Expect(MathF.Abs(player.Position.Y - to.At.Y) < .5f, $"the walker stands on the floor of the {name}");
            player.Shot(name);

            // The lasers at the top of the stairs are lit; their button is beside them.
            if (name == "hideout") player.Press(Key.E);
        }
    }
}
