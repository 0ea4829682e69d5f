using Chimetown.Content.Town;
using Chimetown.Game.Npc;
using Chimetown.Game.World;

namespace Chimetown.Workbench;

/// <summary>Checks that the town keeps what the game's rules assume of it.</summary>
static class TownChecks
{
    const float FootSlack = .3f, ProbeStep = 2.5f;
    const int LitProbes = 5;

    /// <summary>The heights that a lit room on every storey is searched between: under the sea bed, over the tallest tower.</summary>
    const float EveryStoreyBelow = -10, EveryStoreyAbove = 120;

    /// <summary>Metres above a lit room's band within which its ceiling or roof must lie.</summary>
    const float RoofSlack = 3;

    /// <summary>
    /// Metres clear over a spot where someone is sent to stand. Under less, the spot is in a doorway, under its head, or under a shelf
    /// or a flight of stairs, where the one waiting blocks the way or stands in the wall.
    /// </summary>
    const float StandingHeadroom = 2.4f;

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
            var isLow = landmark.Use is Use.Stand or Use.Home or Use.Arrival
                && Physics.CastRay(at + Vector3.Up * FootSlack, Vector3.Up, out _, StandingHeadroom - FootSlack, Layers.FloorMask);
            if (!hasGround) yield return $"{name} at {at} has no ground under it";
            else if (isBuried) yield return $"{name} at {at} is inside something";
            else if (isLow) yield return $"{name} at {at} has less than {StandingHeadroom} m over it, as in a doorway";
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

    /// <summary>
    /// Nobody may stand where the game would take them to have fallen through the world, on any storey: its raised boxes are
    /// probed finely, and the rest of the land, where its open rules hold, closely enough to find a sunken yard or a stairwell.
    /// </summary>
    [Check]
    static IEnumerable<string> TownGroundLiesAboveTheRescueBoxes()
    {
        TownScene.AddTo(Scenes.Active);
        var raised = CharacterAI.RaisedFloors.Select(box => Rect.Between(new(box.West, box.South), new(box.East, box.North))).ToArray();
        foreach (var (area, step) in raised.Select(box => (box, ProbeStep / 2)).Append((Landform.Walled, ProbeStep)))
        {
            List<Vector3> low = [];
            for (var z = area.Y + .05f; z < area.Max.Y; z += step)
            {
                for (var x = area.X + .05f; x < area.Max.X; x += step)
                {
                    if (area == Landform.Walled && raised.Any(box => box.Contains(new(x, z)))) continue;
                    // Every surface down to the sea bed, since a roof or an upper storey may lie over a cellar or a pool.
                    // Lower surfaces without headroom lie inside something solid, and nobody stands there.
                    var (top, above) = (new Vector3(x, 250, z), float.PositiveInfinity);
                    while (Physics.CastRay(top, Vector3.Down, out var hit, top.Y + 150, Layers.FloorMask))
                    {
                        var hasRoom = float.IsPositiveInfinity(above) || (above - hit.Point.Y > Navigation.Headroom
                            && !Physics.AnyInSphere(hit.Point + Vector3.Up, .2f, Layers.FloorMask, zones: false));
                        if (hasRoom && CharacterAI.FloorUnder(x, hit.Point.Y, z) is not null) low.Add(hit.Point);
                        (above, top) = (hit.Point.Y, hit.Point - Vector3.Up * .05f);
                    }
                    if (float.IsPositiveInfinity(above)) low.Add(new Vector3(x, float.NaN, z));
                }
            }

            var where = $"x {area.X} to {area.Max.X}, z {area.Y} to {area.Max.Y}";
            if (low.Count > 0) yield return $"in {where} the ground is missing or where falls are caught at {low.Count} probes, from {low[0]} to {low[^1]}";
        }
    }

    /// <summary>
    /// A room that stays lit at night must have a floor inside its height band, under a roof, that one can walk onto from the
    /// school gate; otherwise nobody ever stands in it, or the light stays on out in the open. A band without a lower or upper
    /// bound covers every storey, so it is searched from below the lowest ground to above the tallest roof.
    /// </summary>
    [Check]
    static IEnumerable<string> TownLitRoomsHaveFloors()
    {
        TownScene.AddTo(Scenes.Active);
        foreach (var row in DataTable.Read<SystemManager>("LitRooms.csv").Where(row => row["Role"] == "lit"))
        {
            var (low, high) = (row.Float("MinY", EveryStoreyBelow), row.Float("MaxY", EveryStoreyAbove));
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
                        var overhead = high - hit.Point.Y + RoofSlack;
                        if (Physics.CastRay(hit.Point + Vector3.Up * .2f, Vector3.Up, out _, overhead, Layers.FloorMask)) floors.Add(hit.Point);
                        top = hit.Point - Vector3.Up * .05f;
                    }
                }
            }

            var where = $"the lit room x {west} to {east}, y {low} to {high}, z {south} to {north}";
            if (floors.Count == 0) yield return $"{where} has no floor under a roof inside its height band";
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
