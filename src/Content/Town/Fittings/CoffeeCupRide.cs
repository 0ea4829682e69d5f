/*
 * Turns a turntable that is already modelled into a working ride. Each child it has on arrival is
 * taken for a cup and given its own spin, wall, seats and stand point, and then the turntable gets
 * its slower spin, its floor and a solid centre. What must travel with the ride hangs from the
 * turntable, while the exit zone hangs from its parent and so keeps still.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>Sets the amusement park's cups turning on their turntable, with three seats in each.</summary>
static class CoffeeCupRide
{
    const float Floor = .1f, CupRadius = 1.2f, BenchRadius = .72f;

    public static void Fit(SceneObject turntable)
    {
        // The array is a snapshot, needed because FitCup adds a stand point to the turntable
        // during the loop. The stage is added afterwards, or it would be fitted as a cup too.
        foreach (var (i, cup) in turntable.Transform.Children.ToArray().Index()) FitCup(turntable, cup.Owner, i % 2 == 0);
        turntable.Add(new AnimeRotate { speed = .12f });
        turntable.Add(new Body { Kinematic = true });

        // The floor is eight planks across one another, which come close to a disc.
        var stage = turntable.Child("Stage");
        // Each plank reaches across the whole disc, so eight steps of 22.5 degrees, half a turn,
        // are enough.
        new Model().Repeat(8, (m, i) => m.SolidBox((0, Floor / 2, 0), (12.9, Floor, 2.6), (0, i * 22.5, 0))).AddCollidersTo(stage);
        stage.Add(new SphereCollider { Center = Vector3.Up * .9f, Radius = CupRadius });
        stage.Add(new CupDodaiColls { Stage = 0 });

        var exit = turntable.Parent!.Child("Exit");
        exit.Transform.SetPose(turntable.Transform.Position, turntable.Transform.Rotation);
        Zones.Box(exit, new(14, 2, .3f), new(0, 1, 8)).Add<CupDodaiColReset>();
    }

    static void FitCup(SceneObject turntable, SceneObject cup, bool clockwise)
    {
        cup.Add(new AnimeRotate { speed = .45f, plus = clockwise });
        var wall = cup.Child("CupColl");
        wall.Layer = Layers.Sit;
        wall.Add(new SphereCollider { Center = Vector3.Up * .7f, Radius = CupRadius });
        wall.Add(new CupDodaiColls { Stage = 1 });
        Zones.Ball(wall, CupRadius + .6f, Vector3.Up * .7f).Add<SitTrigger>();
        // The seats lie at yaws 0, 120 and 240, each turned by 180 to face the cup's middle. The
        // stand point belongs to the turntable, at 1.38 times the cup's distance from the centre,
        // so it goes round with the ride but not with the cup's own spin.
        wall.Add(new SitObject
        {
            SitPosition = wall.Transform,
            SitPoints = [.. Enumerable.Range(0, 3).Select(i => new Landmark(Vector3.FromYaw(i * 120) * BenchRadius + Vector3.Up * Floor, i * 120 + 180))
                .Select(Point)],
            StandPoint = turntable.Child("StandPoint", cup.Transform.LocalPosition.Flat * 1.38f + Vector3.Up * Floor).Transform,
            MoveInstant = true,
            IsKinematicON = true,
            ParentSet = true,
            TrophySitCheck = true,
        });

        Transform Point(Landmark local)
        {
            var point = wall.Child("SitPoint").Transform;
            point.SetLocalPose(local.Position, local.Rotation);
            return point;
        }
    }
}
