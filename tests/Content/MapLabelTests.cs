using Chimetown.Content.Modelling;
using Chimetown.Content.Screens;
using Chimetown.Content.Town;

namespace Chimetown.Tests;

public class MapLabelTests
{
    static float Width(string text, float size) => text.Length * size * .6f;

    [Fact]
    public void CrowdedAndCutOffPlacesAreAllNamedWithoutOneTabOverAnotherOrOffThePicture()
    {
        // A row of narrow shops with long names, one of them half off the picture's left edge, under a wide park.
        List<MapLabels.Request> places = [new("AmusementPark", new(-60, 0, 100, 40)), new("Park", new(40, 0, 300, 60))];
        places.AddRange(Enumerable.Range(0, 6).Select(i => new MapLabels.Request($"SteakRestaurant{i}", new(40 + i * 30, 70, 30, 20))));

        var labels = MapLabels.Place(places, new(400, 200), Width, 12, 10, 8);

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
            Assert.All(named, name => Assert.Contains(labels, label => label.Text == name));
            Assert.All(labels, label =>
            {
                Assert.True(label.Tab.X >= 0 && label.Tab.Max.X <= width && label.Tab.Y >= MapPlaceNames.TopRoom
                    && label.Tab.Max.Y <= height - MapPlaceNames.BottomRoom, $"{label.Text} runs under the map's buttons or off it");
                Assert.False(label.Tab.Overlaps(mark), $"{label.Text} covers the player's mark");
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
        var unitsPerMetre = canvas.Y / 150;
        var gate = Landmarks.SchoolGate.Position;

        var byTheGate = Assert.Single(MapPlaceNames.Lay(canvas, gate + new Vector3(0, 0, 40), 150), label => label.Text == Plots.School.Title);
        var pointedAt = new Vector2(canvas.X / 2, canvas.Y / 2 + 40 * unitsPerMetre);
        Assert.True(byTheGate.Lead is { } end && Vector2.Distance(end, pointedAt) < 8, $"the school's line ends at {byTheGate.Lead}, not at its gate");

        Assert.DoesNotContain(MapPlaceNames.Lay(canvas, Plots.SchoolBaseball.Centre, 150), label => label.Text == Plots.School.Title);
    }

    [Fact]
    public void NoNameCoversTheMarkOfSomeoneStandingWhereTheNameWouldGo()
    {
        var (canvas, standing) = (new Vector2(1280, 720), Plots.SchoolMain.Centre + new Vector3(0, 0, -30));
        var unitsPerMetre = canvas.Y / 150;
        var named = MapPlaceNames.Lay(canvas, standing, 150).Single(label => label.Text == "教学楼").Tab.Center;
        var friend = standing + new Vector3((named.X - canvas.X / 2) / unitsPerMetre, 0, (canvas.Y / 2 - named.Y) / unitsPerMetre);

        var labels = MapPlaceNames.Lay(canvas, standing, 150, [friend]);

        var room = MapPlaceNames.OtherMarkMetres * unitsPerMetre;
        var mark = new Rect(named.X - room / 2, named.Y - room / 2, room, room);
        Assert.All(labels, label => Assert.False(label.Tab.Overlaps(mark), $"{label.Text} covers the friend's mark"));
        Assert.Contains(labels, label => label.Text == "教学楼");
    }
}
