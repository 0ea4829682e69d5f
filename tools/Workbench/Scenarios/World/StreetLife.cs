using Chimetown.Content.Town;
using PlaceID = Chimetown.Game.World.SystemManager.PlaceID;

namespace Chimetown.Workbench;

/// <summary>The street crowd that follows the player about, and the moths of the convenience store.</summary>
static class StreetLife
{
    /// <summary>The crowd stands in the homes' quarter; walking over to the promenade, the player finds it there.</summary>
    [Scenario("street-crowd")]
    static void StreetCrowd(Player player)
    {
        player.StartNewGame();
        var crowd = MobPeopleManager.Instance!;
        var officer = PoliceManager.Instance!.PoliceManLive!;
        // A mob in view is left where it stands until it is out of view.
        player.WaitUntil(() => crowd.Mobs.Index().All(mob => crowd.mArea[mob.Index] == PlaceID.Jutaku || IsInView(mob.Item!)),
            "the crowd has settled in the homes' quarter");
        player.Expect(crowd.Mobs.Index().All(mob => Stands(mob.Item!, crowd.AI_Jutaku[mob.Index]!)), "the crowd stands at its spots");
        player.Expect(Stands(officer, crowd.AI_JutakuPolice[0]!), "the officer keeps watch by the police box");
        player.PlaceAt(Landmarks.CrowdHomes[1].Beside((0, 0, 7), 180));
        player.Shot("homes");

        // Just short of the promenade, then over to it on foot.
        player.Expect(Navigation.FindNearest(EdgeOfHomes, 10, out var start), "there is a street at the edge of the homes' quarter");
        player.PlaceAt(start, 45);
        player.ExpectEqual(PlaceID.Jutaku, player.World.m_CharaPlace, "the place before the walk");
        player.WalkTo(Landmarks.WaterwayWalk[1], within: 1.5f);
        player.ExpectEqual(PlaceID.Yuhodo, player.World.m_CharaPlace, "the place after the walk");

        player.WaitUntil(() => crowd.mArea.All(place => place == PlaceID.Yuhodo), "the crowd has come to the promenade", 5);
        player.Expect(crowd.Mobs.All(mob => SystemManager.NowPlace(mob!.Transform.Position) == PlaceID.Yuhodo), "the whole crowd is on the promenade");
        player.Expect(Stands(officer, crowd.AI_JutakuPolice[0]!), "the officer stays at the police box");
        player.LookAt(Landmarks.WaterwayWalk[3]);
        player.Shot("promenade");
    }

    /// <summary>At half past three the moths come out in the store; the player swats every one with the fist.</summary>
    [Scenario("moths")]
    static void Moths(Player player)
    {
        const float SwatWithin = .8f, HighestSwat = 1.6f;
        player.StartNewGame();
        var store = Shops.Convenience;
        var inside = store.Door.Beside((0, 0, -3), 180);
        player.PlaceAt(inside);
        player.SetTime(15, 29);
        var swarm = GaAI_GotoPoints.Instance!;
        player.Expect(!swarm.Showed, "no swarm before half past three");

        player.WaitUntil(() => swarm.Showed, "the swarm comes out at half past three", 8);
        const string Notice = "便利店里飞进了一大群飞蛾！\n15:30-17:00";
        player.WaitToSee(Notice, 8);
        player.WaitUntil(() => swarm.GaS.Count == 10, "ten moths, one a second", 11);
        player.Wait(1.5f);
        var middle = swarm.GaS.Aggregate(Vector3.Zero, (sum, moth) => sum + moth!.Transform.Position) / swarm.GaS.Count;
        Glimpse(player, middle, "swarm");

        var clerk = swarm.Clerk;
        var liking = clerk?.Get<CharacterStatus>()?.Likability[player.Status.ID] ?? 0;
        var watched = swarm.m_Health.ToList();
        player.ExpectEqual(11, watched.Count, "the moths watched, the shop's own one first");
        // Resting moths first, as they keep still while the player comes up; one that stays out of reach is left for a while.
        var (tries, rounds, swats) = (new Dictionary<Vitals, int>(), 0, 0);
        while (watched.Any(health => health!.m_CurrentHealth > 0))
        {
            var target = watched.Where(health => health!.m_CurrentHealth > 0 && tries.GetValueOrDefault(health) < 3
                    && health.Transform.Position.Y - player.Position.Y < HighestSwat)
                .OrderBy(health => health!.Get<GaAI_Conveni>()!.isMoveMode != GaAI_Conveni.MoveMode.Stop)
                .ThenBy(health => Vector3.Distance(health!.Transform.Position, player.Position)).FirstOrDefault();
            if (target is null)
            {
                if (++rounds > 60)
                {
                    var left = watched.Where(health => health!.m_CurrentHealth > 0).Select(health => $"{health!.Transform.Position} ({health.Get<GaAI_Conveni>()!.isMoveMode})");
                    throw new WorkbenchFailure(
                        $"moths at {string.Join(", ", left)} stayed out of reach for a minute of the player at {player.Position}.");
                }
                tries.Clear();
                // Backing away from the cartons can take the player out through the door or onto the step, where every moth
                // counts as too high: come back in and look again.
                if (!store.Building.Area.Contains(new Vector2(player.Position.X, player.Position.Z)) || Math.Abs(player.Position.Y - inside.Position.Y) > .2f)
                {
                    player.PlaceAt(inside);
                }
                player.Wait(1);
                continue;
            }
            tries[target] = tries.GetValueOrDefault(target) + 1;
            ComeUnder(player, target.Transform.Position, SwatWithin, tries[target] - 1);
            player.Press(Key.Q);
            player.Wait(.5f);
            if (++swats == 3) player.Shot("swat");
        }
        player.Wait(1.5f);
        player.Shot("fallen");

        player.WaitUntil(() => TrophyManager.Instance?.MissionCheck(Trophy.ID.Event_Ga) == true, "the trophy is cleared", 3);
        player.Expect(swarm.GameClear && !swarm.Enabled, "the event is over");
        if (clerk.Exists())
        {
            player.ExpectEqual(liking + 50, clerk.Require<CharacterStatus>().Likability[player.Status.ID], "the clerk's liking");
            player.LookAt(clerk.Transform.Position);
            player.Shot("thanks");
        }
        else
        {
            Console.WriteLine("The store has no clerk yet, so nobody thanks the player.");
        }
    }

    /// <summary>
    /// Walks to a spot just short of a point in the air, and turns to it; the shop's loose cartons may be in the way, and then the
    /// player backs off.
    /// </summary>
    /// <summary>
    /// A picture toward a point from just behind the player's eyes, with the player's own body out of it: in a small shop the
    /// camera's usual place, a few metres back, is in a wall.
    /// </summary>
    static void Glimpse(Player player, Vector3 point, string name)
    {
        const float Pitch = 6;
        var (camera, own) = (player.World.m_CameraController, player.World.m_Character.GetAllInChildren<Renderer>());
        var (offset, resting) = (camera.State.Offset, camera.Pitch);
        own.ForEach(part => part.Enabled = false);
        camera.State.Offset = new(0, .6f, -.5f);
        player.PlaceAt(player.Position, (point - player.Position).Yaw);
        camera.Pitch = Pitch;
        camera.ImmediatePosition();
        player.Wait(.3f);
        player.Shot(name);
        (camera.State.Offset, camera.Pitch) = (offset, resting);
        own.ForEach(part => part.Enabled = true);
    }

    /// <param name="miss">How often the fist has missed this point from right under it; each miss tries a spot further round.</param>
    static void ComeUnder(Player player, Vector3 point, float within, int miss = 0)
    {
        var below = point with { Y = player.Position.Y };
        var spots = Enumerable.Range(0, 9).Select(i => i == 0 ? below : below + Vector3.FromYaw(i * 45) * within).Skip(miss * 3);
        foreach (var spot in spots)
        {
            if (!Navigation.FindNearest(spot, .3f, out var floor) || Vector3.Distance(floor.Flat, below.Flat) > within + .3f) continue;
            try
            {
                player.WalkTo(floor, .3f);
                player.LookAt(point);
                player.Hold(.1f, Key.W);
            }
            catch (WorkbenchFailure)
            {
                player.KeysUp(Key.W, Key.A, Key.S, Key.D);
                player.Hold(.6f, Key.S);
            }
            return;
        }
    }

    static readonly Vector3 EdgeOfHomes = new(250, 0, 8);

    static bool IsInView(SceneObject mob) => mob.GetInChildren<IsRendered>(includeInactive: true) is { _isRendered: true };

    static bool Stands(SceneObject person, CharacterAI spot) => Vector3.Distance(person.Transform.Position, spot.Transform.Position) < 1;
}
