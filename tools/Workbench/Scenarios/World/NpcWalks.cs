using Chimetown.Content.People;
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

static class NpcWalks
{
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

        var before = walkers.Select(walker => walker.Transform.Position).ToArray();
        player.Wait(6);
        player.Shot("street-later");
        for (var i = 0; i < Walkers; i++)
        {
            player.Expect(walkers[i].Mesh is { Active: true }, $"walker {i} is shown");
            player.Expect(Vector3.Distance(before[i], walkers[i].Transform.Position) > 2, $"walker {i} walks");
        }

        player.PlaceAt(Landmarks.SchoolGate);
        player.Wait(1);
        var hidden = walkers.Count(walker => walker.Mesh is { Active: false });
        Console.WriteLine($"at the gate: {hidden} of {Walkers} walkers hidden");
        player.ExpectEqual(Walkers, hidden, "hidden walkers");
        var away = walkers.Select(walker => walker.Transform.Position).ToArray();
        player.Wait(8);
        var kept = walkers.Count(walker => Vector3.Distance(away[Array.IndexOf(walkers, walker)], walker.Transform.Position) > 2);
        Console.WriteLine($"unseen, {kept} of {Walkers} walkers kept walking");
        player.ExpectEqual(Walkers, kept, "walkers that kept walking unseen");

        player.PlaceAt(street.Beside((0, 0, -9), 180));
        player.LookAt(street.Position);
        player.Wait(1);
        player.Expect(walkers.All(walker => walker.Mesh is { Active: true } && walker.Root is { Active: true }), "everyone is back in sight");
        player.Expect(walkers.All(walker => MathF.Abs(walker.Transform.Position.Z - street.Position.Z) < 6), "everyone is still on the street");
        player.Shot("street-again");
    }

    /// <summary>A townsperson pacing to and fro along the street; every third walks straight from point to point.</summary>
    static CharacterAI Walker(Landmark street, int index)
    {
        var kind = index % 2 == 0 ? FigureKind.Schoolgirl : FigureKind.Schoolboy;
        var figure = Figure.Build(Looks.Varied(kind, index + 20), $"StreetWalker{index}");
        figure.Add(new CharacterStatus { ID = -1, Sex = index % 2 == 0 ? 1 : 0, SieldMax = 0 });
        var side = (index % 4 - 1.5f) * 1.2f;
        var (from, to) = (street.Beside((side, 0, -14 + index)), street.Beside((side, 0, 14 - index)));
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
