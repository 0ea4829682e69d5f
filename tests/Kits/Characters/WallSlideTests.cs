namespace Chimetown.Tests;

public sealed class WallSlideTests : CharacterTest
{
    /// <summary>A post or a wall end a little to one side of the way along +z is rounded, never pressed on, and never entered.</summary>
    [Theory]
    [InlineData(.1f, .12f)]
    [InlineData(.25f, .12f)]
    [InlineData(-.4f, .12f)]
    [InlineData(.2f, .65f)]
    public void APostBesideTheWayIsRoundedWithoutStopping(float offset, float halfWidth)
    {
        Block(new(offset, 1.5f, 3), new(halfWidth * 2, 3, halfWidth * 2));
        var person = Person();
        Push(person, 0, 1, 3);

        Assert.True(person.Position.Z > 3 + halfWidth + .5f, $"It got no further than {person.Position.Z:0.00} m.");
        Assert.True(Math.Abs(person.Position.X) < 1, $"It strayed {person.Position.X:0.00} m aside.");
    }

    /// <summary>A wall met at an angle is slid along at a good pace; one met head-on stops it.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(30, true)]
    [InlineData(60, true)]
    public void AWallMetAtAnAngleIsSlidAlong(float degrees, bool slides)
    {
        var wall = Block(new(0, 1.5f, 2), new(30, 3, .4f));
        wall.Transform.Rotation = Quaternion.Euler(0, degrees, 0);
        var person = Person();
        Push(person, 0, 1, 1.2f);
        var touching = person.Position;
        Push(person, 0, 1, 1);

        var slid = Vector3.Distance(touching, person.Position);
        Assert.True(slides ? slid > 1 : slid < .1f, $"It went {slid:0.00} m along the wall in a second.");
    }

    /// <summary>
    /// A wash trough stands out from the wall that the walker hugs, pressing toward it: its end is stepped round, however steeply
    /// she presses, while something standing out further than a step aside, or a true corner, stops her.
    /// </summary>
    [Theory]
    [InlineData(0, .55f, true)]
    [InlineData(-.3f, .55f, true)]
    [InlineData(-1, .55f, true)]
    [InlineData(-.3f, .9f, false)]
    [InlineData(-.3f, 30, false)]
    public void TheEndOfSomethingStandingOutFromAWallIsSteppedRound(float intoTheWall, float standsOut, bool passes)
    {
        const float WallFace = -.32f, End = 3;
        Block(new(WallFace - .1f, 1.5f, 0), new(.2f, 3, 40));
        Block(new(WallFace + standsOut / 2, .47f, End + 1.2f), new(standsOut, .94f, 2.4f));
        var person = Person();
        Push(person, intoTheWall, 1, 6);

        Assert.True(passes == person.Position.Z > End + 3, $"It got to {person.Position.Z:0.00} m.");
        Assert.True(person.Position.X > WallFace, "It stays out of the wall.");
    }

    [Fact]
    public void TheStickKeepsTheViewItWentDownWithUntilTheLookTurnsIt()
    {
        var held = new ControllerHandler.HeldView();
        var stick = new Vector2(0, 1);
        Assert.Equal(30, Forward(held.Next(stick, Quaternion.Euler(10, 30, 0), 30)), .01f);

        // The camera swings aside from a wall: the way stays as it was.
        Assert.Equal(30, Forward(held.Next(stick, Quaternion.Euler(40, 130, 0), 30)), .01f);

        // The player drags the view round by 20 degrees: the way turns with it, pitch and all.
        var turned = held.Next(stick, Quaternion.Euler(40, 150, 0), 50);
        Assert.Equal(50, Forward(turned), .01f);
        Assert.Equal(40, Maths.AngleDelta(0, turned.EulerAngles.X), .01f);

        // Let go and pressed again, it reads the camera as it is now.
        held.Next(Vector2.Zero, Quaternion.Euler(40, 150, 0), 50);
        Assert.Equal(150, Forward(held.Next(stick, Quaternion.Euler(40, 150, 0), 50)), .01f);
    }

    static float Forward(Quaternion view) => Maths.Wrap((view * Vector3.Right).Yaw - 90, 360);
}
