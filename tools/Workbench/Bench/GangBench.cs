namespace Chimetown.Workbench;

/// <summary>The Radoravo gang at full strength in its yard, and the hitch of going into its hideout.</summary>
static class GangBench
{
    const int Members = 50, Frames = 600;

    /// <summary>
    /// Frames without drawing with fifty members and the boss after the player and the waves coming, then cleared away. The player
    /// stands it all, so that the frames are those of the fight going on, not of her knock-out.
    /// </summary>
    public static double[] Measure(Player player, Func<int, Action, double[]> time)
    {
        var gang = BuildingBreakManager.Instance!;
        var vitals = player.World.m_Character.Require<Vitals>();
        var wasInvincible = vitals.m_Invincible;
        vitals.m_Invincible = true;
        player.SetTime(12);
        player.PlaceAt(Content.Town.Plots.Hideout.Mark((0, 0, 30), 180));
        gang.RadoravoVisible();
        var points = gang.RadoravoPoints.OfType<Transform>().ToArray();
        while (gang.DestroyObj.Count < Members) gang.MakeMob(null, points[gang.DestroyObj.Count % points.Length], true, 1);
        player.Wait(3);
        var times = time(Frames, () => player.Frames());
        Console.WriteLine($"The gang had {gang.DestroyObj.Count(made => made.Exists() && made.Active)} out.");
        gang.DestroyMob();
        vitals.m_Invincible = wasInvincible;
        player.Wait(1);
        GetUp(player);
        return times;
    }

    /// <summary>The slowest frame from choosing the way in until the hideout stands, in milliseconds; then the player leaves again.</summary>
    public static double MeasureEntering(Player player)
    {
        var hideout = RadoravoDungeonManager.Instance!;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        SentakuManager.Instance!.GotoRadoravoInside();
        player.Frames();
        var worst = clock.Elapsed.TotalMilliseconds;
        for (var i = 0; i < 30; i++)
        {
            clock.Restart();
            player.Frames();
            worst = Math.Max(worst, clock.Elapsed.TotalMilliseconds);
        }
        player.Expect(hideout.RadoravoInsideObj.Exists(), "the hideout stands");
        hideout.ResetBuilding();
        player.World.m_CharacterController.SetPosition(Content.Town.Landmarks.HideoutExits[0].Position);
        player.Wait(1);
        GetUp(player);
        return worst;
    }

    /// <summary>Fifty of them may well have knocked the player out: the views after want the player on their feet.</summary>
    static void GetUp(Player player)
    {
        if (!player.CanClick("马上复活")) return;
        player.Click("马上复活");
        player.WaitUntil(() => player.IsPlaying, "the player is back on their feet", 10);
    }
}
