/*
 * Builds AI cars with or without a driver and a police part, then checks patrol speed, siren
 * sound, flares and which cars keep clear of each other. The helper puts the parts on before
 * spawning, and the tests run frames so that the parts can find and adjust one another. The police
 * part lowers the driver's speed while remembering the old one, and its current speeder decides
 * whether the flares blink.
 */
namespace Chimetown.Tests;

public sealed class PoliceCarTests : EngineTest
{
    static SceneObject Car(bool withDriver, bool police = true)
    {
        var car = new SceneObject("Car(AI)");
        car.Add(new AgentController { target = car.Child("Target").Transform });
        if (withDriver) car.Add(new AICarDriver { maxSpeed = 120 });
        // The inner Add runs first, so the car already has its audio source when the police part
        // joins. The silent clip loops, so it does not run out while a test looks at IsPlaying.
        if (police) car.Add(new AgentPolice { audioPlayer = car.Add(new AudioSource { Clip = new AudioClip(1, () => new float[44100]), Loop = true }) });
        car.Spawn();
        return car;
    }

    [Fact]
    public void APatrolCarDrivesAtPatrolSpeedWithItsSirenOnFromItsFirstFrame()
    {
        var car = Car(withDriver: true);
        var police = car.Get<AgentPolice>()!;
        Frames();

        // The driver's own 120 is cut to 70, and the police part keeps the 120 to remember it by.
        Assert.Equal(70, car.Get<AICarDriver>()!.maxSpeed);
        Assert.Equal(120, police.maxSpeed);
        Assert.True(police.audioPlayer!.IsPlaying);
        Assert.True(police.canStart, "with no race about, it may go at once");
        Assert.False(police.AreWePolicing());

        police.StopSiren();
        Assert.False(police.audioPlayer.IsPlaying);
        // Switched off and on again after a mending, it caps nothing twice.
        police.Enabled = false;
        police.Enabled = true;
        // Storing the driver's speed afresh on the second enabling would leave 70 here, and the
        // true top speed would be lost.
        Assert.Equal(120, police.maxSpeed);
    }

    [Fact]
    public void ACarWithoutADriverKeepsOnlyTheSiren()
    {
        var car = Car(withDriver: false);
        Frames();
        Assert.True(car.Get<AgentPolice>()!.audioPlayer!.IsPlaying);
        // With no driver there is no speed to remember, so the field stays at 0.
        Assert.Equal(0, car.Get<AgentPolice>()!.maxSpeed);
    }

    [Fact]
    public void PatrolCarsKeepApartOnlyFromOtherPatrolCars()
    {
        var first = Car(withDriver: false);
        var second = Car(withDriver: false);
        var townCar = Car(withDriver: false, police: false);
        Frames(2);

        var agent = first.Get<AgentController>()!;
        Assert.True(agent.police);
        Assert.Contains(second.Get<AgentController>()!, agent.allAgents);
        Assert.DoesNotContain(townCar.Get<AgentController>()!, agent.allAgents);
        // The relation is one-sided: a town car does list patrol cars, though they do not list it.
        Assert.Contains(first.Get<AgentController>()!, townCar.Get<AgentController>()!.allAgents);
    }

    [Fact]
    public void SirenFlaresStayDarkUnlessTheCarIsChasing()
    {
        var car = Car(withDriver: false);
        var flares = new[] { car.Child("Flare1").Add(new Halo { Radius = .5f }), car.Child("Flare2").Add(new Halo { Radius = .5f }) };
        var siren = car.Add(new SirenAnimator { myPoliceAgent = car.Get<AgentPolice>(), myFlares = flares });
        Frames(5);
        Assert.All(flares, flare => Assert.False(flare.Enabled));

        // A non-null speeder is enough to count as a chase; the car's own transform serves here.
        car.Get<AgentPolice>()!.currentSpeeder = car.Transform;
        var lit = new bool[2];
        for (var i = 0; i < 20; i++)
        {
            Frames();
            // The flares blink, so each one's lit moments are gathered over twenty frames, and
            // they need not shine together. While lit, the radius must stay within the .5 it was
            // given.
            for (var f = 0; f < 2; f++) lit[f] |= flares[f].Enabled && flares[f].Radius is > 0 and <= .5f;
        }
        Assert.All(lit, Assert.True);

        car.Get<AgentPolice>()!.Destroy();
        Frames(2);
        Assert.False(siren.Enabled);
    }
}
