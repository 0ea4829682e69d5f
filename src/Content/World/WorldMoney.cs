using Chimetown.Content.Props;
using Chimetown.Content.Town;

namespace Chimetown.Content.World;

/// <summary>Lays out the money that can be taken once in each slot, and the prize for driving onto the school's roof.</summary>
static class WorldMoney
{
    const int FirstRoofPrize = 30_000, LaterRoofPrize = 1000;

    public static void Add(Scene scene, SystemManager _)
    {
        var moneys = scene.Add("Moneys");
        scene.GetAll<MoneyActiveManager>()[0].Moneys = [.. Landmarks.Moneys.Select(money => Lay(money.Place, money.Amount))];

        var roof = Landmarks.AtSchool(SchoolArea.Roof);
        var (first, later) = (Lay(roof["Reward"], FirstRoofPrize), Lay(roof["Reward"], LaterRoofPrize));
        first.Active = later.Active = false;
        moneys.Zone("CarSchoolRoof", roof["RampHead"], new(6, 3, 8))
            .Add(new MoneyActiveTrigger { CarOnly = true, MoneyObj = first, MoneyObjAfter = later });

        SceneObject Lay(Vector3 place, int amount)
        {
            var money = moneys.Adopt(Coins.PickUp(amount));
            money.Transform.Position = place;
            return money;
        }
    }
}
