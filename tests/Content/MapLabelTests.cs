/*
 * Checks the names drawn on the map, from the bare placing of tabs in a picture to the places,
 * streets and school pointer of the town itself. The tests on the town pass a canvas size, the
 * world point at its middle and the metres that its height spans, then compare the returned tabs
 * as rectangles. Canvas y grows downward while world z grows up the map, so conversions between
 * them flip z. Places are laid first, and streets are then kept clear of what those took.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Screens;
using Chimetown.Content.Town;

namespace Chimetown.Tests;

public class MapLabelTests
{
    /// <summary>
    /// Stands in for a font's measure, so that the results depend on no font: 16 letters at size 12
    /// come to 115.2.
    /// </summary>
    static float Width(string text, float size) => text.Length * size * .6f;

    [Fact]
    public void CrowdedAndCutOffPlacesAreAllNamedWithoutOneTabOverAnotherOrOffThePicture()
    {
        // A row of narrow shops with long names, one of them half off the picture's left edge, under a wide park.
        List<MapLabels.Request> places = [new("AmusementPark", new(-60, 0, 100, 40)), new("Park", new(40, 0, 300, 60))];
        // At size 12 each of these names is 115.2 wide and even at size 8 still 76.8, while a shop
        // is only 30 wide, so no tab fits within its own shop.
        places.AddRange(Enumerable.Range(0, 6).Select(i => new MapLabels.Request($"SteakRestaurant{i}", new(40 + i * 30, 70, 30, 20))));

        var labels = MapLabels.Place(places, new(400, 200), Width, 12, 10, 8);

        // Both sides are sorted, so the order of placing is free, but a name left out or given
        // twice fails.
        Assert.Equal(places.Select(place => place.Text).Order(), labels.Select(label => label.Text).Order());
        Assert.All(labels, label => Assert.True(label.Tab.X >= 0 && label.Tab.Y >= 0 && label.Tab.Max.X <= 400 && label.Tab.Max.Y <= 200,
            $"{label.Text} runs off the picture"));
        Assert.All(labels, label => Assert.DoesNotContain(labels, other => other != label && other.Tab.Overlaps(label.Tab)));

        // Each shop's tab outside its shop has a line that ends in that shop.
        Assert.All(labels.Where(label => label.Text.StartsWith("Steak")), label =>
            Assert.True(places.Single(place => place.Text == label.Text).Area.Contains(label.Lead!.Value)));
    }

    [Fact]
    public void APlaceWithRoomKeepsItsNameInItsMiddleAtFullSize()
    {
        var label = Assert.Single(MapLabels.Place([new("Park", new(10, 10, 200, 100))], new(400, 200), Width, 12, 10));
        // The area's middle is (10 + 200 / 2, 10 + 100 / 2) = (110, 60); a name that stays there
        // needs no line, so its lead is null.
        Assert.Equal((new Vector2(110, 60), 12f, (Vector2?)null), (label.Tab.Center, label.Size, label.Lead));
    }
}

public class MapPlaceNameTests
{
    /// <summary>The map's canvas on a 16:9 window of any size, and on a wide one.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1706, 720)]
    public void TheMapNamesThePlacesInSightClearOfEachOtherItsEdgesAndThePlayersMark(float width, float height)
    {
        var canvas = new Vector2(width, height);
        // The player stands at the middle of the map, so the room for the mark is a square about
        // the canvas's centre.
        var mark = new Rect((width - MapPlaceNames.MarkRoom) / 2, (height - MapPlaceNames.MarkRoom) / 2, MapPlaceNames.MarkRoom, MapPlaceNames.MarkRoom);
        (Vector3 Standing, string[] Named)[] places =
        [
            (Plots.SchoolMain.Centre + new Vector3(0, 0, -30), ["教学楼"]),
            (Plots.Sushi.Centre + new Vector3(0, 0, -10), ["寿司店", "拉面馆"]),
            (Plots.TownPark.Centre, ["小镇公园"]),
        ];
        foreach (var (standing, named) in places)
        {
            var labels = MapPlaceNames.Lay(canvas, standing, 150);
            // Other places in sight may be named too; only these must be among them.
            Assert.All(named, name => Assert.Contains(labels, label => label.Text == name));
            Assert.All(labels, label =>
            {
                Assert.True(label.Tab.X >= 0 && label.Tab.Max.X <= width && label.Tab.Y >= MapPlaceNames.TopRoom
                    && label.Tab.Max.Y <= height - MapPlaceNames.BottomRoom, $"{label.Text} runs under the map's buttons or off it");
                Assert.False(label.Tab.Overlaps(mark), $"{label.Text} covers the player's mark");
                // The counters hang below the strip of buttons, so their corner, measured from the
                // canvas's top, is deeper by TopRoom.
                Assert.False(label.Tab.Overlaps(new(0, 0, MapPlaceNames.CountersCorner.X, MapPlaceNames.TopRoom + MapPlaceNames.CountersCorner.Y)),
                    $"{label.Text} covers the HUD's counters");
                Assert.DoesNotContain(labels, other => other != label && other.Tab.Overlaps(label.Tab));
            });
        }
    }

    [Fact]
    public void ThePlaceThatHoldsTheSchoolsFieldsIsNamedAtItsGateAndNowhereElse()
    {
        var canvas = new Vector2(1280, 720);
        // The scale comes from the height alone: 720 / 150 = 4.8 canvas units to a metre.
        var unitsPerMetre = canvas.Y / 150;
        var gate = Landmarks.SchoolGate.Position;

        var byTheGate = Assert.Single(MapPlaceNames.Lay(canvas, gate + new Vector3(0, 0, 40), 150), label => label.Text == Plots.School.Title);
        // The gate lies 40 m toward -z from the map's middle, which is 192 units below it: (640,
        // 552). The line may end up to 8 units, or about 1.7 m, away.
        var pointedAt = new Vector2(canvas.X / 2, canvas.Y / 2 + 40 * unitsPerMetre);
        Assert.True(byTheGate.Lead is { } end && Vector2.Distance(end, pointedAt) < 8, $"the school's line ends at {byTheGate.Lead}, not at its gate");

        Assert.DoesNotContain(MapPlaceNames.Lay(canvas, Plots.SchoolBaseball.Centre, 150), label => label.Text == Plots.School.Title);
    }

    [Fact]
    public void NoNameCoversTheMarkOfSomeoneStandingWhereTheNameWouldGo()
    {
        var (canvas, standing) = (new Vector2(1280, 720), Plots.SchoolMain.Centre + new Vector3(0, 0, -30));
        var unitsPerMetre = canvas.Y / 150;
        // A first laying without the friend tells where the name would go; the friend is then put
        // just there for the second.
        var named = MapPlaceNames.Lay(canvas, standing, 150).Single(label => label.Text == "教学楼").Tab.Center;
        // Undoes the map's projection. A name centred at (640, 264) puts the friend (360 - 264) /
        // 4.8 = 20 m toward +z from the player.
        var friend = standing + new Vector3((named.X - canvas.X / 2) / unitsPerMetre, 0, (canvas.Y / 2 - named.Y) / unitsPerMetre);

        var labels = MapPlaceNames.Lay(canvas, standing, 150, [friend]);

        var room = MapPlaceNames.OtherMarkMetres * unitsPerMetre;
        var mark = new Rect(named.X - room / 2, named.Y - room / 2, room, room);
        Assert.All(labels, label => Assert.False(label.Tab.Overlaps(mark), $"{label.Text} covers the friend's mark"));
        // The name has to move aside for the friend, as leaving it out would also pass the check
        // above.
        Assert.Contains(labels, label => label.Text == "教学楼");
    }
}

public class MapStreetAndSchoolTests
{
    static readonly Vector2 canvas = new(1280, 720);
    const float MetresHigh = 150;

    static bool Within(Rect tab, Rect frame) => tab.X >= frame.X && tab.Y >= frame.Y && tab.Max.X <= frame.Max.X && tab.Max.Y <= frame.Max.Y;

    /// <summary>
    /// A point 10 m toward +x and 10 m toward +z from the middle lands at (640 + 48, 360 - 48) =
    /// (688, 312).
    /// </summary>
    static Vector2 OnCanvas(Vector3 world, Vector3 middle) =>
        canvas / 2 + (new Vector2(world.X - middle.X, middle.Z - world.Z) * (canvas.Y / MetresHigh));

    /// <summary>Wherever a new game starts, the first map shows which way the school lies, from the map's edge, clear of the HUD.</summary>
    [Fact]
    public void FromEveryStartTheMapPointsTheWayToTheSchool()
    {
        foreach (var start in new[] { Landmarks.GirlStart, Landmarks.BoyStart, Landmarks.ChildBoyStart, Landmarks.ChildGirlStart, Landmarks.CatButlerStart })
        {
            var pointer = MapPlaceNames.SchoolPointer(canvas, start.Position, MetresHigh);
            Assert.True(pointer is not null, $"no pointer from {start.Position}");
            var (tab, toward) = (pointer.Value.Tab, pointer.Value.Toward);
            var way = Vector2.Normalize(OnCanvas(Landmarks.SchoolGate.Position, start.Position) - canvas / 2);
            // The dot product of two unit vectors is the cosine of the angle between them. The
            // arrow may be off by about 2.6 degrees, but the tab's centre by about 18, since the
            // tab must also fit inside the frame.
            Assert.True(Vector2.Dot(way, toward) > .999f && Vector2.Dot(way, Vector2.Normalize(tab.Center - canvas / 2)) > .95f,
                $"the pointer at {tab.Center} does not stand toward the school");
            Assert.True(Within(tab, MapPlaceNames.Frame(canvas)), $"the pointer at {tab} runs off the map");
            Assert.False(tab.Overlaps(new(0, 0, MapPlaceNames.CountersCorner.X, MapPlaceNames.TopRoom + MapPlaceNames.CountersCorner.Y)));
            Assert.StartsWith("学校", pointer.Value.Text);
            // The pointer is handed to Lay so that the places' names give way to it.
            Assert.DoesNotContain(MapPlaceNames.Lay(canvas, start.Position, MetresHigh, pointer: pointer), label => label.Tab.Overlaps(tab));
        }

        // From here the gate is 30 m off, 144 units above the middle and so within the picture,
        // and no pointer is due.
        Assert.Null(MapPlaceNames.SchoolPointer(canvas, Landmarks.SchoolGate.Position + new Vector3(0, 0, -30), MetresHigh));
    }

    /// <summary>
    /// At the crossing of the main street and the west avenue both are named, across and downward, each on its own line, and no
    /// street's name covers another's, a place's name or the player's mark.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1706, 720)]
    public void TheStreetsInSightAreNamedAlongThemselvesClearOfEverythingElse(float width, float height)
    {
        var size = new Vector2(width, height);
        var middle = new Vector3(30, 0, -20);
        var places = MapPlaceNames.Lay(size, middle, MetresHigh);
        // Streets come last: what the places' names and the marks cover is gathered first and
        // handed to the street names as ground to avoid.
        var taken = MapPlaceNames.Taken(size, middle, MetresHigh, [], places, null);
        var streets = MapStreetNames.Lay(size, middle, MetresHigh, MapPlaceNames.Frame(size), taken);

        foreach (var (road, upright) in new[] { ("Main Street", false), ("West Avenue", true) })
        {
            var line = Road.All.Single(each => each.Name == road);
            // Line breaks are taken out of the label's text before it is compared, as the street's
            // own name is matched without them.
            var label = Assert.Single(streets, street => street.Text.Replace("\n", "") == MapStreetNames.NameOf(line));
            Assert.Equal(upright, label.Upright);
            // One point is enough to tell where the line runs, provided that the road keeps one x
            // if upright and one z if not. For an upright road at x = 0 on the narrower canvas,
            // the line stands at 640 + (0 - 30) * 4.8 = 496.
            var from = line.Points[^1].V;
            var across = upright ? label.Tab.Center.X - (size.X / 2 + (from.X - middle.X) * (size.Y / MetresHigh))
                : label.Tab.Center.Y - (size.Y / 2 - (from.Z - middle.Z) * (size.Y / MetresHigh));
            Assert.True(MathF.Abs(across) < 2, $"{road}'s name stands {across} off its line");
        }

        Assert.All(streets, street =>
        {
            Assert.DoesNotContain(streets, other => other != street && other.Tab.Overlaps(street.Tab));
            Assert.DoesNotContain(taken, clear => clear.Overlaps(street.Tab));
            Assert.True(Within(street.Tab, MapPlaceNames.Frame(size)), $"{street.Text} runs off the map");
        });
    }
}
