using static Chimetown.Game.World.SystemManager;

namespace Chimetown.Tests;

public sealed class NightTests : WorldTest
{
    /// <summary>Lies the player down at the given time and lets the bed have its moment.</summary>
    Sleep LieDownAt(int hour, float seconds = DozeSeconds + 1)
    {
        var bed = new SceneObject("Bed");
        bed.Transform.Position = World.m_Charactertransform.Position + new Vector3(0, .3f, 1.5f);
        var sleep = Sleep.Of(World.m_Character);
        sleep.SetSleepObject(bed.Add(new SleepObject()));
        bed.Spawn();
        SetTime(hour);
        Assert.True(World.m_CharacterController.TryStartAbility(sleep));
        Seconds(seconds);
        return sleep;
    }

    [Theory]
    [InlineData(22, 1)]
    [InlineData(20, 1)]
    [InlineData(2, 0)]
    public void ABedAtBedtimeSleepsTheNightAwayAndWakesInItOnTheMorning(int hour, int day)
    {
        var lamp = new SceneObject("Lamp").Spawn();
        (World.week, World.Lights_Night) = (6, [lamp]);
        World.MessageAdd("饭团\n-￥120", 3);
        var sleep = LieDownAt(hour);
        Assert.Equal((day, day == 1 ? 0 : 6), (World.day, World.week));
        Assert.InRange(World.GameTime, WakingTime, WakingTime + (2 * Minute));
        Assert.True(sleep.IsActive);
        Assert.Equal([MorningText(day)], World.messtr);
        Assert.False(lamp.Active);
    }

    [Fact]
    public void AnEveningInBedWaitsForBedtimeAndGettingUpFirstKeepsTheDay()
    {
        var sleep = LieDownAt(19, 2);
        Assert.Equal(0, World.day);
        World.GameTime = At(20) - 1;
        Seconds(DozeSeconds + 1);
        Assert.Equal(1, World.day);

        // Once up, the next night waits for the next bedtime in bed.
        World.m_CharacterController.TryStopAbility(sleep, force: true);
        SetTime(23);
        Seconds(DozeSeconds + 1);
        Assert.Equal((1, false), (World.day, World.GameTime < At(23)));

        // With the clock stopped, a bed is only somewhere to lie.
        World.m_CharacterController.TryStopAbility(sleep, force: true);
        SettingManager.Instance.StopTheClock = true;
        LieDownAt(23);
        Assert.Equal((1, At(23) + 1f), (World.day, World.GameTime));
    }

    /// <summary>The morning shows its own light as the wipe opens, rather than the night's grey brightening over several seconds.</summary>
    [Fact]
    public void TheMorningLightIsThereAsSoonAsThePlayerWakes()
    {
        LieDownAt(22, DozeSeconds - .5f);
        Assert.True(Atmosphere.NightGlow > .9f, $"The lamps glow {Atmosphere.NightGlow:0.00} at night.");

        Seconds(.8f);
        Assert.Equal(1, World.day);
        Assert.Equal((0f, ColorLight0700, SkyboxColor0700), (Atmosphere.NightGlow ?? -1, World.m_light.Color, Atmosphere.Sky.GetColor(Atmosphere.SkyTint)));
    }
}
