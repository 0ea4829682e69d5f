namespace Chimetown.Workbench;

/// <summary>The level-2 invasion at its peak: the spawner sphere, its pots and their octopuses all after the player.</summary>
static class InvasionBench
{
    /// <summary>Frames without drawing once the sphere's second wave has filled the street, and the mission ended after.</summary>
    public static double[] Measure(Player player, Func<int, Action, double[]> time)
    {
        const int Frames = 600;
        const float FillSeconds = 20;
        var invasion = UFOMissionManager.Instance!;
        player.SetTime(12);
        player.PlaceAt(invasion.EventPoints[1].Position with { Y = 0 } + new Vector3(0, 0, 16), 180);
        invasion.EventStart(2);
        player.WaitUntil(() => invasion.Makers.Count >= 4, "the sphere lets its first octopuses out", 15);

        // Its first brood beaten, the sphere sends its pots, and they their octopuses.
        foreach (var octopus in invasion.Makers[1..].ToList())
        {
            if (octopus.OrNull()?.Get<Health>() is { } health) health.Damage(health.m_MaxHealth * 2, octopus!.Transform.Position, Vector3.Zero, player.World.m_Character);
        }
        player.Wait(FillSeconds);
        var times = time(Frames, () => player.Frames());
        Console.WriteLine($"The invasion had {invasion.Makers.Count(made => made.Exists() && made.Active)} invaders out.");
        invasion.HideInvoke();
        player.Wait(1);
        return times;
    }
}
