/*
 * Checks how fog zones change the shared Atmosphere as bodies enter and leave. One test walks the
 * player and a crate through a FogTrigger; the other starts with the camera inside a
 * ChangeFogDistance zone and compares the fog with its settings.
 */
namespace Chimetown.Tests;

public sealed class FogZoneTests : WorldTest
{
    /// <summary>
    /// Far enough apart that a box six units wide round one cannot reach the other.
    /// </summary>
    static readonly Vector3 Inside = new(40, 0, 40), Outside = new(0, 0, 0);

    static FogTrigger DarkZone()
    {
        var zone = new SceneObject("Dark");
        zone.Transform.Position = Inside;
        zone.Add(new BoxCollider { Size = new(6, 6, 6), Center = Vector3.Up * 2, IsZone = true });
        var fog = zone.Add(new FogTrigger { OffOnExit = true });
        zone.Spawn();
        return fog;
    }

    /// <summary>
    /// Without gravity the crate stays where a test puts it, so it enters or leaves only when
    /// moved.
    /// </summary>
    static SceneObject Passerby(Vector3 at)
    {
        var crate = new SceneObject("Crate");
        crate.Transform.Position = at + Vector3.Up;
        crate.Add(new BoxCollider { Size = Vector3.One * .5f });
        crate.Add(new Body { HasGravity = false });
        return crate.Spawn();
    }

    [Fact]
    public void TheDarkClosesRoundThePlayerAndOnlyThePlayerLeavingLiftsIt()
    {
        var zone = DarkZone();
        var crate = Passerby(Inside);
        Frames(3);
        // The crate arms the zone, yet the black fog must wait for the player.
        Assert.True(zone.FogON, "any entry arms a zone that clears on exit");
        Assert.False(Atmosphere.Fog && Atmosphere.FogColor == Color.Black);

        World.m_Character.Transform.Position = Inside;
        Seconds(3);
        Assert.Equal((true, 70f), (Atmosphere.Fog, Atmosphere.FogEnd));

        // The player is still inside, so the crate's leaving must change nothing.
        crate.Transform.Position = Outside + Vector3.Up;
        Seconds(3);
        Assert.Equal((true, 70f), (Atmosphere.Fog, Atmosphere.FogEnd));

        World.m_Character.Transform.Position = Outside;
        Seconds(4);
        Assert.False(Atmosphere.Fog);
        Assert.Equal(320f, Atmosphere.FogEnd);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AFogOfItsOwnFollowsTheCameraWhereAskedAndIsHandedToItsWater(bool scaledStart, bool endAtFarPlane)
    {
        var camera = Camera.Main!;
        var zone = new SceneObject("Under");
        zone.Transform.Position = camera.Transform.Position;
        zone.Add(new BoxCollider { Size = Vector3.One * 40, IsZone = true });
        var water = new SceneObject("Pond").Spawn().Add(new WaterZone());
        zone.Add(new ChangeFogDistance
        {
            StartDis = -8, EndDis = 90, _color = Color.Hex(0x2E8CB8), _Water = water, AutoMinusStart = scaledStart,
            SetEndDisCameraFarClipPlane = endAtFarPlane,
        });
        zone.Spawn();
        Frames(3);

        // The far plane, where asked for, replaces the 90, and the water must receive the same
        // distance.
        var end = endAtFarPlane ? camera.Far : 90;
        Assert.Equal((true, end, end), (Atmosphere.Fog, Atmosphere.FogEnd, water.FogDistance));
        // A scaled start grows with the far plane over 70: a far plane of 140 would turn -8 into
        // -16.
        Assert.Equal(scaledStart ? -8 * camera.Far / 70 : -8, Atmosphere.FogStart, .001f);
        Assert.Equal(Color.Hex(0x2E8CB8), Atmosphere.FogColor);
    }
}
