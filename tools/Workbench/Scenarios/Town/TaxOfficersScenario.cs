using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>A very rich visitor at the tax office: the officers set upon them, raise their coin towers and punch coins loose.</summary>
static class TaxOfficersScenario
{
    [Scenario("tax-officers")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.SetTime(10);
        player.Status.Money = 200_000_000;
        var barriers = Scenes.FindAll<BarrierScript>();
        var officer = barriers[0].Owner.Parent!;
        player.PlaceAt(officer.Transform.Position + (officer.Transform.Forward * 4), (-officer.Transform.Forward).Yaw);
        player.WalkTo(officer.Transform.Position, within: 1.6f);
        player.WaitUntil(() => barriers.Any(barrier => barrier.BarrierLife > 0 && barrier.Objs.Count(tower => tower.Owner.Active) >= 5),
            "the officers set upon the rich visitor and their coin towers rise", 30);
        player.Wait(.3f);
        player.Shot("coin-barrier");
        var money = player.Status.Money;
        player.WaitUntil(() => player.Status.Money < money, "a punch knocks coins loose", 30);
        player.Shot("coin-punch");
    }
}
