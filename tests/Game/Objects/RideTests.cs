using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Town;

namespace Chimetown.Tests;

public sealed class RideTests : WorldTest
{
    [Fact]
    public void TheWheelKeepsItsCabinsUprightAndARideSetsItsRiderDownOnTheDeck()
    {
        var site = new Model().Within(Plots.BigWheel.Frame, BigWheel.Draw).ToObject("BigWheel").Spawn();
        var wheel = site.Find("Wheel")!;
        ParkRides.FitWheel(wheel);
        var (rim, cabins) = (wheel.Transform.Rotation, wheel.GetAllInChildren<SitEndOnAnimeEnd>());
        Frames(60);
        Assert.True(Quaternion.Angle(rim, wheel.Transform.Rotation) > 3);
        Assert.All(cabins, cabin => Assert.True(cabin.Transform.Up.Y > .9999f));

        // A townsperson waiting on the deck gets into the cabin that comes by, and so does the player.
        var (player, sit) = (World.m_Charactertransform, World.m_Sit!);
        var step = Landmarks.BigWheelStep;
        var neighbour = Townsperson(step.Beside((.5, 0, .3)).Position);
        World.m_CharacterController.Place(step.Position, step.Rotation);
        for (var frame = 0; frame < 400 && sit.m_SitObject?.Owner.Name != "Floor"; frame++) Frames();
        Press(Key.E);
        Frames(10);
        var cabin = Assert.Single(cabins, cabin => player.IsWithin(cabin.Transform));
        Assert.True(neighbour.Transform.IsWithin(cabin.Transform));

        // Played through, the ride gets both its riders up wherever the cabin is, and they step out onto the deck.
        cabin.Require<Animator>().Advance(1000);
        Frames(3);
        Assert.All((Transform[])[player, neighbour.Transform], rider =>
        {
            Assert.False(rider.Owner.Require<Sit>().IsActive);
            Assert.Null(rider.Parent);
            Assert.True(Vector3.Distance(rider.Position, step.Position) < .5f);
        });
    }

    static SceneObject Townsperson(Vector3 at)
    {
        var figure = Figure.Build(Looks.Typical(FigureKind.Schoolboy), "Rider");
        figure.Add(new CharacterStatus { ID = -1, SieldMax = 0 });
        figure.Add(new CharacterAI());
        figure.Transform.Position = at;
        var body = CharacterKit.Equip(figure);
        body.Tag = CharacterParts.TownTag;
        return body.Spawn();
    }

    [Fact]
    public void ACarryingZoneCarriesThroughAGoBetweenAndLeavesNoneBehind()
    {
        var player = World.m_Charactertransform;
        var zone = Zones.Ball(new("Deck"), 3);
        zone.Add<SetParentTrigger>();
        zone.Transform.Position = player.Position;
        zone.Spawn();
        Frames(4);
        Assert.Equal("dummy", player.Parent?.Owner.Name);
        Assert.Same(zone.Transform, player.Parent!.Parent);

        // A seat in the zone takes its sitter from the go-between, which would then be left empty.
        player.SetParent(new SceneObject("Seat").Spawn().Transform);
        zone.Transform.Position += Vector3.Right * 40;
        Frames(4);
        Assert.Equal(0, zone.Transform.ChildCount);
    }
}
