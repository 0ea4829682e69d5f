/*
 * Follows eight townspeople who pace the shopping street, to show that being hidden does not stop
 * them. Walker builds each with a route of two points, and Walked measures their movement frame by
 * frame, first in view and then with the player at the school gate. Between the measurements the
 * meshes must disappear, and on the player's return everyone must be visible and still on the
 * street.
 */
using Chimetown.Content.People;
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

static class NpcWalks
{
    /// <summary>
    /// Eight is enough for both lanes and both ways of walking: by index, walkers 2 and 5 go from
    /// point to point and the other six use the navigation mesh.
    /// </summary>
    const int Walkers = 8;

    /// <summary>
    /// Townspeople walk the shopping street, by the navigation mesh or from point to point; they vanish while the player
    /// is away at the school gate, go on walking meanwhile, and are back on their rounds when the player returns.
    /// </summary>
    [Scenario("npc-walks")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.SetTime(10);
        var street = Landmarks.ShoppingStreet;
        var walkers = Enumerable.Range(0, Walkers).Select(i => Walker(street, i)).ToArray();
        player.PlaceAt(street.Beside((0, 0, -9), 180));
        player.LookAt(street.Position);
        player.Wait(2);
        player.Shot("street");

        var walked = Walked(player, walkers, 6);
        player.Shot("street-later");
        for (var i = 0; i < Walkers; i++)
        {
            player.Expect(walkers[i].Mesh is { Active: true }, $"walker {i} is shown");
            player.Expect(walked[i] > 4, $"walker {i} walks");
        }

        player.PlaceAt(Landmarks.SchoolGate);
        player.Wait(1);
        // A walker counts as hidden only if it has a mesh and that mesh is inactive; one without a
        // mesh would make the count fall short.
        var hidden = walkers.Count(walker => walker.Mesh is { Active: false });
        Console.WriteLine($"at the gate: {hidden} of {Walkers} walkers hidden");
        player.ExpectEqual(Walkers, hidden, "hidden walkers");
        // Movement is read from the walker's own transform, which has to keep moving while its
        // mesh is switched off.
        var kept = Walked(player, walkers, 8).Count(metres => metres > 4);
        Console.WriteLine($"unseen, {kept} of {Walkers} walkers kept walking");
        player.ExpectEqual(Walkers, kept, "walkers that kept walking unseen");

        player.PlaceAt(street.Beside((0, 0, -9), 180));
        player.LookAt(street.Position);
        player.Wait(1);
        player.Expect(walkers.All(walker => walker.Mesh is { Active: true } && walker.Root is { Active: true }), "everyone is back in sight");
        // The street runs along the world's x, so z is the distance across it. A walker may be
        // anywhere along its route but no more than 6 to the side.
        player.Expect(walkers.All(walker => MathF.Abs(walker.Transform.Position.Z - street.Position.Z) < 6), "everyone is still on the street");
        player.Shot("street-again");
    }

    /// <summary>How far each walker goes in a while, there and back counted.</summary>
    static float[] Walked(Player player, CharacterAI[] walkers, float seconds)
    {
        var metres = new float[walkers.Length];
        var last = walkers.Select(walker => walker.Transform.Position).ToArray();
        // Thirty frames are counted to the second, so 6 seconds is 180 steps. Adding up the steps
        // matters because someone who turns back could end near the start and seem not to have
        // moved.
        for (var frame = 0; frame < seconds * 30; frame++)
        {
            player.Frames();
            for (var i = 0; i < walkers.Length; i++)
            {
                var at = walkers[i].Transform.Position;
                metres[i] += Vector3.Distance(last[i], at);
                last[i] = at;
            }
        }
        return metres;
    }

    /// <summary>A townsperson pacing to and fro along the street; every third walks straight from point to point.</summary>
    static CharacterAI Walker(Landmark street, int index)
    {
        var kind = index % 2 == 0 ? FigureKind.Schoolgirl : FigureKind.Schoolboy;
        var figure = Figure.Build(Looks.Varied(kind, index + 20), $"StreetWalker{index}");
        figure.Add(new CharacterStatus { ID = -1, Sex = index % 2 == 0 ? 1 : 0, SieldMax = 0 });
        // Even and odd walkers keep to separate lanes 1.2 apart.
        var side = index % 2 == 0 ? -1.8f : -.6f;
        // The ends shift with the index, so the walkers neither start nor turn in one row: walker
        // 0 goes between -14 and 5, walker 7 between -7 and 1.5. Each starts at the near end, with
        // the far end first on its patrol.
        var (from, to) = (street.Beside((side, 0, -14 + index)), street.Beside((side, 0, 5 - (index / 2f))));
        var pointRoute = index % 3 == 2;
        figure.Add(new CharacterAI
        {
            isPurposeMode = CharacterAI.PurposeMode.People,
            isMoveMode = CharacterAI.MoveMode.Goto,
            Patrol = true,
            PatrolLoop = true,
            isPatrolMode = pointRoute ? CharacterAI.PatrolMode.Point : CharacterAI.PatrolMode.NavMesh,
            PatrolPoint = [Point(to, $"WalkTo{index}"), Point(from, $"WalkFrom{index}")],
            Speed = .6f,
        });
        figure.Transform.SetPose(from.Position, Quaternion.Euler(0, street.Yaw, 0));
        // The stopping distance is set on the agent that Equip provides, before Spawn puts the
        // figure into the world.
        var agent = CharacterKit.Equip(figure).Require<NavAgent>();
        agent.StoppingDistance = .5f;
        return figure.Spawn().Require<CharacterAI>();
    }

    static Transform Point(Landmark at, string name)
    {
        var point = new SceneObject(name) { Tag = "Point" };
        point.Transform.Position = at.Position;
        return point.Spawn().Transform;
    }
}
