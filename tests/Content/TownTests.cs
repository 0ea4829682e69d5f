/*
 * Checks the built town and the tables behind it: recipes and cells, roads and speed zones, lamps,
 * walls, blinds, rooms, the terrain cache and the pupils' desks. Tests that need a scene make a
 * root and a TownBuilder, build a few sites into it and spawn the root before they step frames,
 * cast rays or read the running lights. The road tests mostly read RoadGraph and Landmarks
 * directly. Where a rule must hold along a lane or over a pond, points are sampled at a fixed
 * spacing.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using Chimetown.Game.Vehicles;

namespace Chimetown.Tests;

public class TownTests : EngineTest
{
    /// <summary>The fittings take marks in the order that they stand, so the parts of recipes must stand where they were asked for.</summary>
    [Fact]
    public void PartsOfRecipesStandAmongTheSitesOwnThingsInTheOrderThatTheyWereAskedFor()
    {
        SceneObject root = new("Town");
        TownBuilder town = new(root);
        town.Build("Site", builder =>
        {
            // First and Last share one area, yet Last must still come after the room, so order
            // follows the calls and not the ground covered.
            builder.Outside(new Rect(0, 0, 4, 4), model => model.Part("First", new Model()));
            // This child is added to the site by hand, between two recipes, to show that both ways
            // of adding share one order.
            builder.Site.Child("Between");
            builder.Outside(new Rect(200, 0, 4, 4), model => model.Part("Second", new Model()).Part("Third", new Model()));
            builder.Inside("Room", Bounds.Around(new(0, 1, 300), new(4)), model => model.Part("Inner", new Model()));
            builder.Outside(new Rect(0, 0, 4, 4), model => model.Part("Last", new Model()));
        });
        town.Finish();

        var site = root.Find("Site")!;
        Assert.Equal(["First", "Between", "Second", "Third", "Room", "Last"], site.Transform.Children.ToArray().Select(child => child.Owner.Name));
        // What is built inside a room hangs under that room and not under the site, so Inner is
        // missing from the list above.
        Assert.Equal(["Inner"], site.Find("Room")!.Transform.Children.ToArray().Select(child => child.Owner.Name));
    }

    /// <summary>
    /// A thing drawn only from near by must leave its cell's reach alone: a cell that reached out to it would be drawn whole, with all
    /// else in it, in views too far off to see the thing at all.
    /// </summary>
    [Fact]
    public void WhatIsDrawnOnlyFromNearByLeavesItsCellsReachAlone()
    {
        SceneObject root = new("Town");
        TownBuilder town = new(root);
        town.Build("Site", builder =>
        {
            builder.Outside((10, 0, 10), 0, model => model.Box(Palette.Red, default, (1, 1, 1)));
            builder.Nearby((60, 0, 10), 0, model => model.Box(Palette.Blue, default, (1, 1, 1)).SolidBox((0, .5, 0), (1, 1, 1)));
        });
        town.Finish();

        var cell = Assert.Single(town.Chunks, chunk => chunk.Holder.Name == "Cell (0, 0)");
        // The red box stands at x 10, so from x 60 the cell is 50 away. Had the blue box at x 60
        // stretched the cell, the distance would be close to nothing.
        Assert.Equal(50, cell.DistanceTo(new(60, .5f, 10)), .01f);
        // The name alone may fit several chunks, so the one that reaches the blue box is picked by
        // its distance.
        var quarter = Assert.Single(town.Chunks, chunk => chunk.Holder.Name == "Quarter" && chunk.DistanceTo(new(60, .5f, 10)) < 1);
        var drawn = quarter.Draw(0, 1000)!;
        Assert.Contains(drawn.Surfaces, surface => surface.Sight == Sight.Near);
        Assert.DoesNotContain(drawn.Surfaces, surface => surface.Sight is Sight.Far or Sight.Always);
        // Being drawn only from near by must not cost the thing its solidity: its collider is
        // there whatever is drawn.
        Assert.NotEmpty(quarter.Holder.GetAll<Collider>());
    }

    /// <summary>
    /// Floods the road graph from the first junction along its exits, then checks that the number
    /// reached equals the number there are.
    /// </summary>
    [Fact]
    public void TrafficCanReachEveryJunction()
    {
        HashSet<Junction> reached = [RoadGraph.Junctions[0]];
        Queue<Junction> open = new(reached);
        while (open.TryDequeue(out var junction))
        {
            // Add returns true only the first time a junction is met, so each one is queued once
            // and the search ends even where roads form rings.
            foreach (var exit in junction.Exits.Where(exit => reached.Add(exit.To))) open.Enqueue(exit.To);
        }

        Assert.Equal(RoadGraph.Junctions.Count, reached.Count);
        // Open is the stretch of a street left between its junctions; were its start not before
        // its end, there would be no lane left to drive.
        Assert.All(RoadGraph.Streets, street =>
            Assert.True(street.Open.Start < street.Open.End, $"The junctions of {street.Line[0]} overlap."));
    }

    /// <summary>
    /// Each row is a starting place and its yaw. A dot product over .99 allows about eight degrees,
    /// so a car at -92.7 still fits a lane that heads at -90.
    /// </summary>
    [Theory]
    [InlineData(288.2f, 4.3f, -90), InlineData(315.61f, 339.85f, -92.7f), InlineData(242.13f, 335, 180), InlineData(232, -229.42f, -90)]
    public void WhereTrafficStartsIsInALaneThatRunsItsWay(float x, float z, float yaw)
    {
        // A street gives one direction of travel and its Reverse the other, so both must be
        // searched.
        var lanes = RoadGraph.Streets.SelectMany(street => new[] { street, street.Reverse });
        Assert.Contains(lanes, lane => Vector3.Dot(lane.Heading, Vector3.FromYaw(yaw)) > .99f
            && lane.Lane(spacing: 1).Any(point => Vector2.Distance(point.XZ, new(x, z)) < 1));
    }

    [Fact]
    public void PoliceCarsArriveInALaneAndTheBoxsOwnSetStaysInItsArea()
    {
        var lanes = RoadGraph.Streets.SelectMany(street => new[] { street, street.Reverse }).ToList();
        // Only the first two places of the school's and the police box's sets are held to a lane,
        // while the area check below covers the whole of the box's set.
        var cars = Landmarks.PoliceArrivals.Concat(Landmarks.PoliceArrivalsSchool.Take(2)).Concat(Landmarks.PoliceArrivalsKoban.Take(2));
        Assert.All(cars, car => Assert.Contains(lanes, lane => Vector3.Dot(lane.Heading, Vector3.FromYaw(car.Yaw)) > .99f
            && lane.Lane(spacing: 1).Any(point => Vector2.Distance(point.XZ, car.Position.XZ) < 1)));

        // Reinforcements called to the police box come from its own set only while the player is inside this area.
        Assert.All(Landmarks.PoliceArrivalsKoban, spot => Assert.True(spot.Position.X is > 59.3f and < 115 && spot.Position.Z is > -191 and < -117));
    }

    /// <summary>The swans show only to one within the park's height, so one who wades into their pond must still be within it.</summary>
    [Fact]
    public void TheSwanPondsBedLiesUnderItsWaterYetWhereTheSwansAreSeen()
    {
        // The area is drawn in by half a metre so that the pond's very rim is not sampled; inside
        // it the bed is probed every four metres.
        var pond = Plots.SwanPond.Area.Grown(-.5f);
        for (var x = pond.X; x <= pond.Max.X; x += 4)
        {
            for (var z = pond.Y; z <= pond.Max.Y; z += 4)
            {
                var bed = new Vector3(x, Ground.TerrainAt(x, z), z);
                Assert.True(bed.Y < Waters.SwanPondLevel, $"the bed at {bed} is above the water");
                Assert.True(Game.World.SystemManager.SwanLookout.Surrounds(bed), $"one wading at {bed} would not see the swans");
            }
        }
    }

    [Fact]
    public void EveryLaneLiesInASpeedZoneWithItsPostedLimitAllTheWay()
    {
        SceneObject root = new("Town");
        TownBuilder town = new(root);
        town.Build("SpeedZones", SpeedZones.Build);
        town.Finish();
        root.Spawn();

        // The buffer is reused for each point, so only the first count entries belong to the
        // present query; the rest may be left from an earlier one.
        var found = new Collider[4];
        Assert.All(RoadGraph.Streets.SelectMany(street => new[] { street, street.Reverse }), lane => Assert.All(lane.Lane(spacing: 3), point =>
        {
            var count = Physics.FindInSphere(point + Vector3.Up * .5f, .1f, found, Layers.AllMask);
            // Zones may overlap, and one with the lane's exact limit is enough. A collider without
            // a zone yields null, which equals no limit.
            Assert.Contains(found[..count], zone => zone.Get<LimitedSpeedZone>()?.maxSpeed == lane.Kind.SpeedLimit);
        }));
    }

    /// <summary>A new player walks from her gate along Blossom Lane and up School Lane to the school, under the lanes' lamps.</summary>
    [Fact]
    public void LampsLightTheWayFromHomeToSchoolWithNoLongDarkBetweenThem()
    {
        SceneObject root = new("Town");
        TownBuilder town = new(root);
        town.Build("Roadside", Roadside.Build);
        town.Finish();
        root.Spawn();
        var lamps = Light.Running.Where(light => light is { NightOnly: true, Kind: LightKind.Lamp }).Select(light => light.Transform.Position).ToList();

        Assert.Contains(lamps, lamp => Vector2.Distance(lamp.XZ, Landmarks.GirlStart.Position.XZ) < 6);
        // Blossom Lane is taken as the strip within a metre of z -74, and School Lane below as the
        // one within a metre of x 66.
        float[] blossom = [.. lamps.Where(lamp => MathF.Abs(lamp.Z + 74) < 1 && lamp.X is > 8 and < 66).Select(lamp => lamp.X).Order()];
        float[] schoolLane = [.. lamps.Where(lamp => MathF.Abs(lamp.X - 66) < 1 && lamp.Z is > -74 and < 6).Select(lamp => lamp.Z).Order()];
        // The ends of each way are added to its lamps, so darkness before the first lamp and after
        // the last counts too. With gaps under 31, the 58 metres of the first way need at least
        // one lamp and the 80 of the second at least two.
        Assert.All((float[][])[[8, .. blossom, 66], [-74, .. schoolLane, 6]], way =>
            Assert.All(way.Zip(way.Skip(1)), gap => Assert.True(gap.Second - gap.First < 31, $"{gap.First} to {gap.Second} is dark.")));
    }

    /// <summary>
    /// A house's walls are drawn in one piece and take four lamps at most, so no more than four may be lit for a camera anywhere in
    /// a home, high or low in the room: the lamps of the storey above must not count below it, nor those below above it.
    /// </summary>
    [Fact]
    public void NoPlaceInAHomeSeesMoreLampsThanAWallTakes()
    {
        SceneObject root = new("Town");
        TownBuilder town = new(root);
        foreach (var site in new[] { "GirlHome", "BoyHome", "ChildrenHome", "Neighbours" })
        {
            // The sites are found by name through reflection because their Build methods are not
            // public. Renaming a class or its Build still compiles and fails only when this test
            // runs.
            var build = typeof(TownScene).Assembly.GetType($"Chimetown.Content.Town.{site}")!
                .GetMethod("Build", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!;
            town.Build(site, build.CreateDelegate<Action<TownBuilder>>());
        }

        town.Finish();
        root.Spawn();
        Landmark[] rooms = [Landmarks.GirlHomeLivingRoom, Landmarks.GirlBedside, Landmarks.BoyHomeLivingRoom, Landmarks.BoyBedside,
            Landmarks.ChildrenHomePlayroom, Landmarks.ChildrenWardrobe, Landmarks.CottageHomes[0], Landmarks.ApartmentRoom];
        foreach (var room in rooms)
        {
            foreach (var height in (float[])[1.2f, 2, 2.9f])
            {
                var camera = room.Position + new Vector3(0, height, 0);
                // A lamp counts when its SeenFrom bounds hold the camera; a night lamp without
                // such bounds is left out of the count.
                var seen = Light.Running.Count(light => light.NightOnly && light.SeenFrom is { } from && from.Contains(camera));
                // At least one lamp is asked for as well, so a landmark that has slipped out of
                // its lit home cannot pass with a count of zero.
                Assert.True(seen is > 0 and <= 4, $"{seen} lamps are seen from {camera}.");
            }
        }
    }

    /// <summary>
    /// Casts lines through the walls of one storey, whose floor is at 1 and which is 3 high: the
    /// back wall runs along z 20 and the right one along x 18. CastLine returns true when something
    /// is hit, so the two doorways must give false.
    /// </summary>
    [Fact]
    public void AStoreyIsOpenOnlyAtItsDoors()
    {
        WallStyle style = new(Palette.Cream, Palette.Ivory, Palette.Oak);
        new Model().Storey(style, (10, 20), (18, 26), 1, 3, Palette.Wood, back: [Opening.Window(16), Opening.Door(12)],
            right: [Opening.Door(22)])
            .ToObject().Spawn();

        Assert.False(Physics.CastLine(new(12, 2, 19), new(12, 2, 22), out _));
        Assert.False(Physics.CastLine(new(19, 2, 22), new(16, 2, 22), out _));
        // A window stops the line just as the plain wall does in the next check.
        Assert.True(Physics.CastLine(new(16, 2.5f, 19), new(16, 2.5f, 22), out _));
        Assert.True(Physics.CastLine(new(19, 2, 24), new(16, 2, 24), out _));
        // This line passes at the door's own x but 2.5 above the floor, where the wall over the
        // doorway must stop it.
        Assert.True(Physics.CastLine(new(12, 3.5f, 19), new(12, 3.5f, 22), out _));
    }

    [Fact]
    public void BlindsAreLetDownJustInsideEachWindowButNoDoorAndOnlyAtNight()
    {
        WallStyle style = new(Palette.Cream, Palette.Ivory, Palette.Oak);
        // Positions are measured from the middle of the site, which lies at (20, 20). The right
        // wall's second window is the one that the dark callback picks out, by side 1 and index 1,
        // so it must get no blind.
        Opening[] back = [Opening.Window(1), Opening.Door(-2)], right = [Opening.Window(0, 1.2f), Opening.Window(2)];
        SceneObject root = new("Town");
        TownBuilder town = new(root);
        town.LitWindows("Test", new("Test", 0, 40, 0, 40, 0, Facing.North),
            m => m.Blinds(style, (-4, -3), (4, 3), 0, back: back, right: right, dark: (side, i) => side == 1 && i == 1));
        root.Spawn();
        var blinds = root.Transform.Find("Test at night")!.Find("Blinds")!.Owner;

        Frames();
        Assert.False(blinds.Active);
        Atmosphere.NightGlow = 1;
        // The glow is only a value that has been set; a frame must pass before the blinds answer
        // to it.
        Frames();
        Assert.True(blinds.Active);

        // The back window is at x 21 in the wall along z 17, the lit one on the right at z 20 in the wall along x 24.
        var corners = blinds.GetInChildren<MeshRenderer>()!.Mesh!.Positions;
        // Blinds hang .25 inside the wall's line, hence 17.25 and 23.75. The right window is 1.2
        // wide, so its corners lie .6 to either side, with .01 allowed for rounding.
        Assert.All(corners, at => Assert.True(
            (MathF.Abs(at.Z - 17.25f) < .01f && MathF.Abs(at.X - 21) < .81f) || (MathF.Abs(at.X - 23.75f) < .01f && MathF.Abs(at.Z - 20) < .61f),
            $"A blind at {at} is not just inside a lit window."));
        // The check above would pass with one blind alone. Only the right wall's blind reaches
        // past x 23, and only the back wall's lies under z 18, so these two ask for both.
        Assert.Contains(corners, at => at.X > 23);
        Assert.Contains(corners, at => at.Z < 18);
        Assert.All(corners, at => Assert.InRange(at.Y, .89f, 2.26f));
    }

    /// <summary>
    /// Moves the eye to and from one room and watches its renderer come, hide, go and return, while
    /// a ray from above must find the box solid throughout.
    /// </summary>
    [Fact]
    public void ARoomIsSolidAtOnceButDrawnOnlyFromNearByAndLetGoOfFromAfar()
    {
        SceneObject root = new("Town");
        TownBuilder town = new(root);
        var room = town.Inside("Room", Bounds.Around(new(100, 0, 0), new(4, 4, 4)), m => m.Box(Palette.Red, (100, 0, 0), (1, 1, 1)).Solid());
        town.Finish();
        root.Spawn();
        // The camera carries the main tag, and its transform is kept so that each step can move
        // the eye and then let frames pass.
        var eye = new SceneObject { Tag = Camera.MainTag }.Add<Camera>().Owner.Spawn().Transform;

        Frames(2);
        Assert.True(Physics.CastRay(new Vector3(100, 5, 0), Vector3.Down, out _));
        // From 100 metres off there is no renderer at all yet, rather than one that is switched
        // off.
        Assert.Null(room.GetInChildren<MeshRenderer>());

        eye.Position = new(95, 0, 0);
        Frames();
        Assert.True(room.GetInChildren<MeshRenderer>()!.Enabled);

        // Just out of reach it is only hidden; well beyond, it goes with its mesh, and comes back on the way in.
        eye.Position = new(50, 0, 0);
        Frames();
        // This reference is kept so that, once the eye is far away, the same renderer's owner and
        // mesh can be asked whether they were let go.
        var shapes = room.GetInChildren<MeshRenderer>()!;
        Assert.False(shapes.Enabled);

        eye.Position = new(-200, 0, 0);
        Frames(2);
        Assert.True(shapes.Owner.IsDestroyed);
        Assert.True(shapes.Mesh!.IsRetired);
        Assert.Null(room.GetInChildren<MeshRenderer>());
        Assert.True(Physics.CastRay(new Vector3(100, 5, 0), Vector3.Down, out _));

        eye.Position = new(95, 0, 0);
        Frames();
        // The old renderer's owner was destroyed, so the one found here has been made anew.
        Assert.True(room.GetInChildren<MeshRenderer>()!.Enabled);
    }

    /// <summary>The sides of a gap through an outer wall take the outside's paint, unless there are rooms on both sides of it.</summary>
    [Theory, InlineData(false), InlineData(true)]
    public void APassageIsLinedWithTheRoomsFinish(bool passage)
    {
        WallStyle style = new(Palette.Red, Palette.Blue, Palette.White);
        // Both openings have the same place and size, so a difference in colour can come only from
        // their kind.
        var hole = passage ? Opening.Passage(2, 1, 2.5f) : Opening.Gap(2, 1, 2.5f);
        var (mesh, _) = new Model().Wall(style, (0, 0), (4, 0), 0, 3, hole).ToMesh();

        // The wall runs along x, so only the hole's sides face along it between its ends.
        var sides = Enumerable.Range(0, mesh.Positions.Length).Where(i => MathF.Abs(mesh.Normals[i].X) > .99f && mesh.Positions[i].X is > 1 and < 3);
        // Assert.All passes on an empty list, so the hole's sides, at x 1.5 and 2.5, must first be
        // shown to exist.
        Assert.NotEmpty(sides);
        Assert.All(sides, i => Assert.Equal((PackedColor)(passage ? Palette.Blue : Palette.Red), mesh.Colors[i]));
    }
}

/// <summary>
/// Writes a small terrain to the cache, damages the file in one of several ways and reads it back:
/// the reader must either restore the arrays exactly or return false.
/// </summary>
public class TerrainCacheTests : EngineTest
{
    [Theory]
    [InlineData("intact"), InlineData("garbled"), InlineData("cut"), InlineData("missing")]
    public void TheTerrainIsReadBackExactlyOrNotAtAll(string damage)
    {
        const int Points = 1000;
        var (heights, sand) = (new float[Points], new float[Points]);
        var (pinned, halved) = (new bool[Points], new bool[Points]);
        // The four arrays follow different patterns, with periods of 7, 3 and 5 beside a steady
        // slope, so arrays swapped or shifted on the way would not compare equal.
        for (var i = 0; i < Points; i++) (heights[i], sand[i], pinned[i], halved[i]) = (i * .37f - 40, i % 7 / 7f, i % 3 == 0, i % 5 == 1);
        TerrainCache.Write(heights, sand, pinned, halved);
        var file = DataFolder.PathOf("Cache/terrain.bin");
        var bytes = File.ReadAllBytes(file);
        // One flipped bit leaves the length as it was, so only a check of the content can notice
        // it.
        if (damage == "garbled") bytes[bytes.Length / 2] ^= 0x10;
        if (damage == "cut") bytes = bytes[..(bytes.Length / 2)];
        if (damage == "missing") File.Delete(file);
        else File.WriteAllBytes(file, bytes);

        // The file is read into fresh arrays, so a match cannot come from the values that were
        // written.
        var (readHeights, readSand) = (new float[Points], new float[Points]);
        var (readPinned, readHalved) = (new bool[Points], new bool[Points]);
        var read = TerrainCache.TryRead(readHeights, readSand, readPinned, readHalved);

        Assert.Equal(damage == "intact", read);
        if (read) Assert.True(readHeights.SequenceEqual(heights) && readSand.SequenceEqual(sand) && readPinned.SequenceEqual(pinned) && readHalved.SequenceEqual(halved));
        // In the intact case the file itself is good, so the extra point in the first array is
        // what must make the read fail.
        Assert.False(TerrainCache.TryRead(new float[Points + 1], readSand, readPinned, readHalved), "a grid of another size is not filled from the file");
    }
}

/// <summary>
/// Builds the school's fittings and looks up the desk of every pupil from 1 to 96 through
/// ChairManager's own mapping from id to desk.
/// </summary>
public class SchoolSeatTests : EngineTest
{
    [Fact]
    public void OnlyTheMainPupilsOwnDesksTakeTheBagThatTheyBring()
    {
        SceneObject root = new("Fittings");
        SchoolFittings.Add(new Fittings(), root);
        var desks = root.GetInChildren<ChairManager>()!.ClassroomChair;
        var pupils = Enumerable.Range(1, 96).Select(id => (Id: id, Desk: desks[ChairManager.GetIDClassroomChair(id)]!)).ToList();

        // The whole list is compared, so the test fails if the flag is missing, sits on another
        // pupil's desk, or marks a desk that two ids share.
        Assert.Equal([SettingManager.MainGirlId], pupils.Where(pupil => pupil.Desk.isMySeatGirl).Select(pupil => pupil.Id));
        Assert.Equal([SettingManager.MainBoyId], pupils.Where(pupil => pupil.Desk.isMySeatBoy).Select(pupil => pupil.Id));
    }
}
