using Chimetown.Content.Town;

namespace Chimetown.Workbench;

static class HomeScenarios
{
    /// <summary>In at each home's door and, by the stairs where there are any, to its wardrobe.</summary>
    [Scenario("home-wardrobes")]
    static void Wardrobes(Player player)
    {
        player.EnterWorld();
        foreach (var (name, door, wardrobe) in new[]
        {
            ("girl", Landmarks.GirlHomeDoor, Landmarks.GirlWardrobe), ("boy", Landmarks.BoyHomeDoor, Landmarks.BoyWardrobe),
            ("children", Landmarks.ChildrenHomeDoor, Landmarks.ChildrenWardrobe),
        })
        {
            player.PlaceAt(door.Beside((0, 0, 7), 180));
            player.Wait(.5f);
            player.Shot($"{name}-door");
            player.WalkTo(wardrobe);
            player.WaitToSee(Localize.FindKey("着替える"));
            player.Shot($"{name}-wardrobe");
        }
    }

    [Scenario("public-stairs")]
    static void Stairs(Player player)
    {
        player.EnterWorld();
        player.PlaceAt(Plots.TaxOffice.Entrance);
        foreach (var (name, place) in new[]
        {
            ("tax-lobby", Landmarks.TaxOfficeHalls[0]), ("tax-top", Landmarks.TaxOfficeChief), ("top-flat", Landmarks.ApartmentHomes[^1]),
            ("hospital-ward", Landmarks.HospitalNurses), ("hospital-top", Landmarks.HospitalRehabilitation), ("company-top", Landmarks.CompanyTopLounge),
            ("cram-top", Landmarks.CramSchoolTrialRoom),
        })
        {
            player.WalkTo(place, sprint: true);
            player.Expect(MathF.Abs(player.Position.Y - place.At.Y) < .5f, $"the walker stands on the floor at {name}");
            player.Shot(name);
        }
    }

    /// <summary>
    /// Each home's main room at ten at night, looking each way, and its bedroom, then the same rooms at noon: the far walls of a room
    /// should be as warm as the near ones.
    /// </summary>
    [Scenario("home-rooms")]
    static void HomeRooms(Player player)
    {
        player.EnterWorld();
        var rooms = new[]
        {
            ("girl", Landmarks.GirlHomeLivingRoom, (Landmark?)Landmarks.GirlBedside),
            ("boy", Landmarks.BoyHomeLivingRoom, Landmarks.BoyBedside),
            ("children", Landmarks.ChildrenHomePlayroom, Landmarks.ChildrenWardrobe), ("cottage", Landmarks.CottageHomes[0], null),
            ("flat", Landmarks.ApartmentRoom, null),
        };
        foreach (var (time, hour) in new[] { ("night", 22), ("noon", 12) })
        {
            player.SetTime(hour);
            foreach (var (name, room, bed) in rooms)
            {
                foreach (var (side, turn) in new[] { ("ahead", 0), ("behind", 180) })
                {
                    player.PlaceAt(room.Position, room.Yaw + turn);
                    player.Wait(1.5f);
                    player.Shot($"{name}-{time}-{side}");
                }

                if (bed is not { } bedroom) continue;
                player.PlaceAt(bedroom);
                player.Wait(1.5f);
                player.Shot($"{name}-{time}-bedroom");
            }
        }
    }

    /// <summary>
    /// At night the chapel, the palace and every floor of the office tower stay lit while the player is inside; the castle's stairwell
    /// is lamplit too, its window showing the night, and so are a classroom and the corridor outside it.
    /// </summary>
    [Scenario("lit-rooms")]
    static void LitRooms(Player player)
    {
        player.EnterWorld();
        player.SetTime(22);
        foreach (var (name, place) in new[]
        {
            ("chapel", Landmarks.ChapelAltar), ("throne-hall", Landmarks.PalaceThroneHall), ("tower-3f", Landmarks.TowerHalls[2]),
            ("tower-top", Landmarks.TowerHalls[^1]),
        })
        {
            player.PlaceAt(Plots.Chapel.Entrance.Beside((0, 0, -14)));
            player.WaitUntil(() => !player.World.LightRoomON, "the street is dark", 3);
            player.PlaceAt(place);
            player.WaitUntil(() => player.World.LightRoomON, $"the room at {name} is lit", 3);
            player.Shot(name);
        }

        var desk = Landmarks.DeskOfPupil(40).Position;
        foreach (var (name, place) in new[]
        {
            ("castle-stairs", Landmarks.CastleArmoury.Beside(default, 180)), ("classroom", new Landmark(desk, 270)),
            ("corridor", new Landmark(desk with { Z = 100.4f }, 270)),
        })
        {
            player.PlaceAt(place);
            player.Wait(1);
            player.Shot(name);
        }
    }
}
