/*
 * Lets a helicopter body fall onto a floor collider and lifts it off again with engine force,
 * checking the ground flag and the contact count along the way. The two landing tests share one
 * scene builder and advance simulated time between checks, so contacts come from the physics and
 * not from hand-made calls. The rotor test builds its own scene around a kinematic body and reads
 * the rotor speeds straight after the power is set.
 */
namespace Chimetown.Tests;

public sealed class HelicopterTests : EngineTest
{
    /// <summary>A helicopter cabin hanging a little above a floor, its pilot aboard.</summary>
    static HelicopterController Helicopter(float height)
    {
        new SceneObject("Sounds").Spawn().Add<SoundManager>();
        var floor = new SceneObject("Floor");
        floor.Add(new BoxCollider { Size = new(40, 1, 40), Center = new(0, -.5f, 0) });
        floor.Spawn();
        var heli = new SceneObject("Helicopter1");
        heli.Transform.Position = new Vector3(0, height, 0);
        // The box's underside is at .6 - .6 = 0 and the floor's top is at y 0, so the height
        // passed in is the clear drop.
        heli.Add(new BoxCollider { Size = new(1.7f, 1.2f, 3), Center = new(0, .6f, 0) });
        heli.Add(new Body { Mass = 1400, Frozen = Freeze.RotationX | Freeze.RotationZ });
        // IsOnGround starts false, so the landing checks pass only if a contact has turned it
        // true.
        var controller = heli.Add(new HelicopterController { activeControl = true, IsOnGround = false });
        heli.Spawn();
        return controller;
    }

    [Fact]
    public void ItLandsOnTheGroundAndLiftsOffWithPower()
    {
        var heli = Helicopter(1.5f);
        Seconds(2);
        Assert.True(heli is { IsOnGround: true, GroundCnt: 1 }, $"landed: {heli.IsOnGround} {heli.GroundCnt}");

        heli.EngineForce = 16;
        Seconds(2);
        Assert.True(heli is { IsOnGround: false, GroundCnt: 0 }, $"flying: {heli.IsOnGround} {heli.GroundCnt}");
        Assert.True(heli.Transform.Position.Y > 1, $"it climbs ({heli.Transform.Position.Y})");
    }

    [Fact]
    public void ALiftOffThatForgotItsContactsNeverCountsBelowNone()
    {
        var heli = Helicopter(1.5f);
        Seconds(2);
        // A lift-off by the stick forgets the count while the skids still touch; their parting then is not counted again.
        heli.ResetGround();
        heli.EngineForce = 16;
        Seconds(2);
        Assert.Equal(0, heli.GroundCnt);
        // Had the parting taken the count to -1, this landing would bring it back to 0 and not to
        // 1.
        heli.EngineForce = 0;
        Seconds(4);
        Assert.True(heli is { IsOnGround: true, GroundCnt: 1 }, $"landed again: {heli.IsOnGround} {heli.GroundCnt}");
    }

    /// <summary>
    /// The main speeds fit 80 per unit of power: 10 gives 800, 50 would give 4000 but is held at
    /// 3000, and -2 is held at 0.
    /// </summary>
    [Theory]
    [InlineData(10, 800, 3000)]
    [InlineData(50, 3000, 3000)]
    [InlineData(-2, 0, 0)]
    public void ThePowerSpinsTheRotorsUpToTheirMost(float power, float main, float tail)
    {
        new SceneObject("Sounds").Spawn().Add<SoundManager>();
        var heli = new SceneObject("Helicopter1").Spawn();
        heli.Add(new Body { Kinematic = true });
        var controller = heli.Add(new HelicopterController
        {
            MainRotorController = heli.Child("Rotor").Add<HeliRotorController>(), SubRotorController = heli.Child("Tail").Add<HeliRotorController>(),
        });
        // No frame runs before the asserts, so the assignment itself has to bring both rotors to
        // speed.
        controller.EngineForce = power;
        Assert.Equal(main, controller.MainRotorController!.RotarSpeed);
        Assert.Equal(tail, controller.SubRotorController!.RotarSpeed);
    }
}
