/*
 * Checks how a police manager answers fallen officers with new pairs and an attack with patrol
 * cars. Each PoliceDie call is one request: it uses up some of the day's budget, and then either
 * brings back officers who lie fallen or makes a new pair over simulated time, until the pool is
 * full. Patrol cars are handled apart from this, by a direct call that wakes the inactive ones and
 * gives them a target. The shared builder places the arrival points, officer templates and cars
 * under one root before spawning it.
 */
namespace Chimetown.Tests;

public sealed class PoliceReinforcementTests : EngineTest
{
    static PoliceManager Police(int cars = 0)
    {
        var root = new SceneObject("PoliceManager");
        var police = root.Add(new PoliceManager());
        // Every point has its own x, so a position alone shows which point was used.
        Transform Point(string name, float x) => root.Child(name, new Vector3(x, 0, 0)).Transform;
        police.SpawnPoint = [Point("Car0", 10), Point("Car1", 20)];
        police.SpawnPointSchool = [Point("SchoolCar0", 30), Point("SchoolCar1", 40), Point("Man", 50), Point("Woman", 60)];
        police.PoliceParent = root.Child("PoliceParent");
        SceneObject Template(string name)
        {
            var officer = root.Child(name);
            officer.Add(new Vitals { m_MaxHealth = 100, m_CurrentHealth = 100 });
            officer.Add(new RagdollGenerater());
            // The templates stay inactive, as they are there to be copied; a later check makes
            // sure that making officers does not wake them.
            officer.Active = false;
            return officer;
        }
        (police.PoliceManCopy, police.PoliceWomanCopy) = (Template("Keikan_Man"), Template("Keikan_Woman"));
        // An inactive car is an idle one, ready to be sent. Car i is parked at x = -5 * i and z =
        // -50, well away from the arrival points.
        police.PatoCars = [.. Enumerable.Range(0, cars).Select(i =>
        {
            var car = root.Child($"PatoCar{i}(AI)", new Vector3(-5 * i, 0, -50));
            car.Add(new AgentController { target = car.Child("Target").Transform });
            car.Active = false;
            return car;
        })];
        root.Spawn();
        return police;
    }

    [Fact]
    public void ADayAllowsThreeReinforcementsAndANewDayRefillsTheBudget()
    {
        var police = Police();
        Frames();
        // The budget of 4 falls to 1 after three requests. The fourth takes it to 0 but makes
        // nobody.
        for (var i = 0; i < 3; i++) police.PoliceDie(null);
        Seconds(2);
        Assert.Equal(1, police.PoliceCnt);
        var made = police.PoliceObjs.Count;
        police.PoliceDie(null);
        Seconds(2);
        Assert.Equal(0, police.PoliceCnt);
        Assert.Equal(made, police.PoliceObjs.Count);
        police.ResetPoliceMaxCnt();
        Assert.Equal(4, police.PoliceCnt);
    }

    [Fact]
    public void NewPairsAreMadeASecondAndAHalfApartForTwoRequestsAndFallenOfficersAreBroughtBackFirst()
    {
        var police = Police();
        Frames();
        police.PoliceDie(null);
        // One frame is enough for the first officer of the pair, who appears at the school point
        // with x 50; the partner is still to come.
        Frames();
        Assert.Single(police.PoliceObjs);
        AssertNear(new Vector3(50, 0, 0), police.PoliceObjs[0].Transform.Position);
        // This passes the gap of a second and a half, so the partner has been made as well.
        Seconds(1.6f);
        Assert.Equal(2, police.PoliceObjs.Count);
        Assert.All(police.PoliceObjs, officer => Assert.True(officer.Get<Vitals>()!.m_Invincible));
        Assert.False(police.PoliceManCopy!.Active);

        // Both lie fallen: they are brought back, and nobody new is made.
        foreach (var officer in police.PoliceObjs) officer.Get<RagdollGenerater>()!.RagdollCount = 5;
        police.PoliceDie(null);
        Seconds(2);
        Assert.Equal(2, police.PoliceObjs.Count);
        // Bringing officers back leaves the pool count at 1, since it rises for a new pair and not
        // for a revival.
        Assert.Equal(1, police.PolicePoolCnt);

        // Standing again, they are not brought back: a second pair is made, and a third request makes none.
        foreach (var officer in police.PoliceObjs) officer.Get<RagdollGenerater>()!.RagdollCount = 0;
        police.PoliceDie(null);
        Seconds(2);
        Assert.Equal(4, police.PoliceObjs.Count);
        // The budget is down to 1 after three requests, and another would be refused for that
        // reason alone. Refilling it makes the pool limit the only thing left to stop a third
        // pair.
        police.ResetPoliceMaxCnt();
        police.PoliceDie(null);
        Seconds(2);
        Assert.Equal(4, police.PoliceObjs.Count);
        // The count still goes from 2 to 3 on the request that makes nobody.
        Assert.Equal(3, police.PolicePoolCnt);
    }

    [Fact]
    public void EveryIdlePatrolCarIsSentAfterTheAttackerTheFirstTwoFromTheArrivalPlaces()
    {
        var police = Police(cars: 3);
        var attacker = new SceneObject("Troublemaker").Spawn();
        Frames();
        Assert.True(police.PatoCarMake(attacker, police.SpawnPoint[0], police.SpawnPoint[1]));
        Assert.All(police.PatoCars, car => Assert.True(car!.Active));
        Assert.All(police.PatoCars, car => Assert.Same(attacker.Transform, car!.Get<AgentController>()!.target));
        AssertNear(new Vector3(10, 0, 0), police.PatoCars[0]!.Transform.Position);
        AssertNear(new Vector3(20, 0, 0), police.PatoCars[1]!.Transform.Position);
        // Only two arrival places are given, so the third car sets off from where it was parked,
        // at x = -5 * 2.
        AssertNear(new Vector3(-10, 0, -50), police.PatoCars[2]!.Transform.Position);
        // All of them out already: nothing more to send.
        Assert.False(police.PatoCarMake(attacker, police.SpawnPoint[0], police.SpawnPoint[1]));
    }
}
