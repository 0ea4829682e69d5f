/*
 * Lays a table in the girl's home through its prompt, counts the dishes, then clears it by the
 * same key and answer, waiting on the trigger's Maked flag both times.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

static class TableScenario
{
    [Scenario("lay-the-table")]
    static void LayTheTable(Player player)
    {
        player.EnterWorld();
        player.PlaceAt(Plots.GirlHome.Mark((1.3, 0, -11.6), 270));
        player.Wait(.5f);
        // The nearest trigger to the player is taken, so the placement above decides which table
        // is tested.
        var table = Scenes.FindAll<ItemObjMakeTrigger>().MinBy(each => Vector3.Distance(each.Transform.Position, player.Position))!;
        player.Press(Key.E);
        player.Click("Answer1");
        player.WaitUntil(() => table.Maked, "the table is laid, a dish a frame", 2);
        player.ExpectEqual(4, table.Owner.GetAllInChildren<ItemSub>().Count, "four dishes on the table");
        player.Wait(.3f);
        player.Shot("laid");

        player.Press(Key.E);
        player.Click("Answer1");
        player.WaitUntil(() => !table.Maked, "the table is cleared", 2);
        player.ExpectEqual(0, table.Owner.GetAllInChildren<ItemSub>().Count, "nothing is left on it");
    }
}
