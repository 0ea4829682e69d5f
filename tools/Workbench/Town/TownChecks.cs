using Chimetown.Content.Town;
using Chimetown.Game.World;

namespace Chimetown.Workbench;

/// <summary>Checks that the town keeps what the game's rules assume of it.</summary>
static class TownChecks
{
    const float FootSlack = .3f, ProbeStep = 2.5f;
    const int LitProbes = 5;

    /// <summary>Where a body below the height is taken to have fallen through the world. The first box that holds a point counts.</summary>
    static readonly (float West, float East, float South, float North, float Below)[] RescueBoxes =
    [
        (-423.68f, -324.44f, 469.64f, 569.11f, 27.45f), (-124.6f, -57, -233.5f, -5.3f, 7.67f), (-269.2f, -121.6f, -5.6f, 111.5f, 7.06f),
        (-14.62f, -8.61f, -183.18f, -171.92f, -1.5f), (-45, -2.51f, -218.09f, -171.92f, 3.86f), (275.19f, 286.24f, -204.16f, -182.67f, 8.43f),
        (252.32f, 309.59f, -227.7f, -118.06f, 5.3f), (101.82f, 228.4f, -183.53f, -149.13f, 1.89f), (-600, 246, -240.3f, 1780, -1.5f),
        (246, 1470, -240.3f, 1780, -12.01f), (-600, 1470, -294.75f, -240.3f, -7), (-600, 1470, -318, -294.75f, -7.5f),
        (-600, 1470, -333.5f, -318, -8.2f), (-600, 1470, -345.4f, -333.5f, -10.19f), (-600, 1470, -356.4f, -345.4f, -12.01f),
        (-600, 1470, -370.4f, -356.4f, -14.01f), (-600, 1470, -700, -370.4f, -60.01f),
    ];

    [Check]
    static IEnumerable<string> TownLandmarksStandOnSolidGround()
    {
        TownScene.AddTo(Scenes.Active);
        foreach (var (name, landmark) in Landmarks.All().Where(entry => entry.Landmark.Use != Use.Point))
        {
            // A seat's own collider may lie over its floor.
            var reach = landmark.Use == Use.Seat ? 1 : FootSlack;
            var at = landmark.Position;
            var hasGround = Physics.CastRay(at + Vector3.Up * reach, Vector3.Down, out _, reach + FootSlack, Layers.FloorMask);
            var isBuried = landmark.Use != Use.Seat && Physics.AnyInSphere(at + Vector3.Up, .2f, Layers.FloorMask, zones: false);
            if (!hasGround) yield return $"{name} at {at} has no ground under it";
            else if (isBuried) yield return $"{name} at {at} is inside something";
        }
    }

    [Check]
    static IEnumerable<string> TownLandmarksCanBeWalkedTo()
    {
        TownScene.AddTo(Scenes.Active);
        foreach (var (name, landmark) in Landmarks.All().Where(entry => entry.Landmark.Use is not (Use.Point or Use.Post)))
        {
            if (!CanWalkTo(landmark))
            {
                yield return $"{name} at {landmark.Position} cannot be reached from the school gate";
            }
        }
    }

    [Check]
    static IEnumerable<string> TownGroundLiesAboveTheRescueBoxes()
    {
        TownScene.AddTo(Scenes.Active);
        foreach (var (index, box) in RescueBoxes.Index())
        {
            var area = Rect.Between(new(box.West, box.South), new(box.East, box.North));
            var step = area.Width > 500 ? ProbeStep * 3 : ProbeStep / 2;
            List<Vector3> low = [];
            for (var z = box.South + .05f; z < box.North; z += step)
            {
                for (var x = box.West + .05f; x < box.East; x += step)
                {
                    if (RescueBoxes.Take(index).Any(first => x > first.West && x < first.East && z > first.South && z < first.North)) continue;
                    var found = Physics.CastRay(new Vector3(x, 250, z), Vector3.Down, out var hit, 400, Layers.FloorMask);
                    if (!found || hit.Point.Y < box.Below) low.Add(new Vector3(x, hit.Point.Y, z));
                }
            }

            if (low.Count > 0) yield return $"the ground is missing or under {box.Below} at {low.Count} probes, from {low[0]} to {low[^1]}";
        }
    }

    /// <summary>
    /// A room that stays lit at night must have a floor inside its height band that one can walk onto from the school gate;
    /// otherwise nobody ever stands in it. Bands without a lower or upper bound cover every storey and ask nothing.
    /// </summary>
    [Check]
    static IEnumerable<string> TownLitRoomsHaveFloors()
    {
        TownScene.AddTo(Scenes.Active);
        foreach (var row in DataTable.Read<SystemManager>("LitRooms.csv").Where(row => row["Role"] == "lit"))
        {
            var (low, high) = (row.Float("MinY", float.NaN), row.Float("MaxY", float.NaN));
            if (float.IsNaN(low) || float.IsNaN(high)) continue;
            var (west, east, south, north) = (row.Float("MinX"), row.Float("MaxX"), row.Float("MinZ"), row.Float("MaxZ"));
            var floors = new List<Vector3>();
            for (var i = 0; i < LitProbes; i++)
            {
                for (var j = 0; j < LitProbes; j++)
                {
                    var x = west + (east - west) * (i + .5f) / LitProbes;
                    var z = south + (north - south) * (j + .5f) / LitProbes;
                    // Every surface down the band, since a ceiling or an upper storey may lie over the floor.
                    var top = new Vector3(x, high - .05f, z);
                    while (top.Y > low && Physics.CastRay(top, Vector3.Down, out var hit, top.Y - low, Layers.FloorMask))
                    {
                        floors.Add(hit.Point);
                        top = hit.Point - Vector3.Up * .05f;
                    }
                }
            }

            var where = $"the lit room x {west} to {east}, y {low} to {high}, z {south} to {north}";
            if (floors.Count == 0) yield return $"{where} has no floor inside its height band";
            else if (!floors.Any(floor => CanWalk(floor, .8f))) yield return $"{where} has a floor that cannot be reached from the school gate";
        }
    }

    static bool CanWalkTo(Landmark goal)
    {
        if (goal.Use != Use.Seat) return CanWalk(goal, .8f);

        // The top of a bench or bed is an island of its own, so it is enough to come beside it with no wall between.
        var eye = Vector3.Up * 1.2f;
        return Enumerable.Range(0, 4).Select(side => goal.Position + Vector3.FromYaw(goal.Yaw + side * 90))
            .Any(beside => !Physics.CastLine(beside + eye, goal.Position + eye, out _, Layers.FloorMask) && CanWalk(beside, .8f))
            || CanWalk(goal, 1.6f);
    }

    static bool CanWalk(Vector3 to, float slack)
    {
        List<Vector3> corners = [];
        return Navigation.FindPath(Landmarks.SchoolGate, to, corners) == PathStatus.Complete && Vector3.Distance(corners[^1], to) < slack;
    }
}
