/*
 * Sets the world's clock and checks what follows for the sun's light, the sky's tint, the fill
 * light and the lamps. A change of hour or place records a target colour and a speed, and the
 * frames after it carry the fade out, so some tests compare the recorded target and others step
 * frames and compare the colour reached. The fades, the lamps and the room state all live in the
 * shared World, which makes the order of SetTime, moves and frames matter.
 */
using static Chimetown.Game.World.SystemManager;

namespace Chimetown.Tests;

public class DaylightTests : WorldTest
{
    /// <summary>Fast enough that one frame's step covers the whole way.</summary>
    const float InOneFrame = 1 / FrameSeconds;

    /// <summary>
    /// Light and sky need not be in the same phase: at 05:10 the light has the colour of entry 3
    /// and the sky already that of entry 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { "19:30", "03:00", "07:30" }, 0, 0, false)]
    [InlineData(new[] { "18:30", "19:30", "05:10" }, 3, 4, true)]
    public void AJumpAppliesThePhaseOfTheNewTimeAndSkipsThoseBetween(string[] times, int phase, int skyPhase, bool lampsOn)
    {
        foreach (var time in times) SetTime(int.Parse(time[..2]), int.Parse(time[3..]));

        Assert.Equal((phase, PhaseColors[phase].Light, .1f), (World.skyboxID, World.LightChangeColor, World.LightChangeSpeed));
        Assert.Equal((PhaseColors[skyPhase].Sky, .5f), (World.SkyBoxChangeColor, World.SkyBoxChangeSpeed));
        Assert.Equal(lampsOn, World.YuenchiKanranLight.Active);
        Assert.Equal(lampsOn, World.LightsObj.Exists());
    }

    [Fact]
    public void ASecondFadeRetargetsTheFirstAndAFadeThatArrivesStops()
    {
        // Kept because a fade starts from the present colour: at half of the one-frame speed, a
        // single frame must end midway between this and the target.
        var start = World.m_light.Color;
        World.LightUpDown(ColorLight1900, InOneFrame / 2);
        World.SkyboxUpDown(SkyboxColor1900, InOneFrame);
        Frames();
        Assert.True(World.m_light.Color == Color.Lerp(start, ColorLight1900, .5f));
        Assert.True(SkyTint == SkyboxColor1900 && !World.SkyBoxChange);

        // Called with the first fade only half done, so the light must leave its old target and
        // reach the new one within this frame.
        World.LightUpDown(ColorLight1700, InOneFrame);
        Frames();
        Assert.True(World.m_light.Color == ColorLight1700 && !World.LightChange);

        // With the light still, the sky waits.
        World.SkyboxUpDown(SkyboxColor0700, InOneFrame);
        // One frame would be enough at this speed, so three without a change of tint show that the
        // sky is held back, and the flag that its fade is still pending.
        Frames(3);
        Assert.True(SkyTint == SkyboxColor1900 && World.SkyBoxChange);
    }

    static Color SkyTint => Atmosphere.Sky.GetColor(Atmosphere.SkyTint);

    [Fact]
    public void TheSkysFillLightSinksAsTheLampsWarmUpAndComesBackWithTheDay()
    {
        const int WarmedUp = (int)(4 / FrameSeconds);
        // Taken before any change of time, so that the end of the test can ask for exactly the
        // same fill light back.
        var day = Atmosphere.Ambient;
        SetTime(21);
        Frames(WarmedUp);
        Assert.Equal(1, Atmosphere.NightGlow);
        Assert.True(Atmosphere.Ambient.Luminance < day.Luminance * .6f, $"{Atmosphere.Ambient} is no night's fill light");

        SetTime(4, 30);
        SetTime(7, 30);
        Frames(WarmedUp);
        Assert.True(Atmosphere.NightGlow == 0 && Atmosphere.Ambient == day, $"{Atmosphere.NightGlow} {Atmosphere.Ambient}");
    }

    [Fact]
    public void ALitRoomInTheEveningHasLamplightAndLeavingItFadesBackToTheHourButAPassageKeepsIt()
    {
        SetTime(18, 30);
        World.m_CharacterController.SetPosition(new(100, .1f, -25));
        Frames(2);
        Assert.Equal((true, ColorLightLamps, 1f), (World.LightRoomON, World.LightChangeColor, World.LightChangeSpeed));

        // Set by hand, so that its being false at the end shows that leaving the room clears it.
        World.LightChanged = true;
        World.m_CharacterController.SetPosition(new(-85, 15, 470));
        Frames(2);
        Assert.True(World.LightRoomON);

        World.m_CharacterController.SetPosition(Vector3.Zero);
        Frames(2);
        Assert.Equal((false, false), (World.LightRoomON, World.LightChanged));
        // Back outside, the target is the hour's own colour again, at the room's speed of 1 and
        // not the 0.1 of a change of time.
        Assert.Equal((ColorLight1800, 1f), (World.LightChangeColor, World.LightChangeSpeed));
    }

    [Fact]
    public void StartingTheNightLampsAtNoonLightsNoLampButMakesTheLightObjects()
    {
        SetTime(12);
        World.YuenchiKanranLight.Active = true;
        World.Run(World.Lights_NightStart());
        // Gives the routine a frame for each lamp and one over, so a lamp it lit late would still
        // be caught.
        Frames(World.Lights_Night.Count + 1);

        Assert.DoesNotContain(World.Lights_Night, lamp => lamp!.Active);
        Assert.True(World.LightsObj.Exists() && World.LightsLineYuenchiObj.Exists());
    }
}
