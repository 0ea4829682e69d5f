/*
 * Lays the banquet as a scene of its own and builds the bell that asks for it. Dinner makes the
 * root object that the PalaceDinner scene is registered with, and DinnerSwitch lists that same
 * scene name for its trigger, so the two must agree. Dishes and bell are both placed relative to
 * Table, a landmark raised to the height of the table top.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using Kind = Chimetown.Game.World.SystemManager.ActionSwitchType;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

// The palace banquet, laid for twelve when the bell at the end of the table is rung, and cleared when it is rung again.
public static partial class TownSets
{
    /// <summary>
    /// Places along one side of the table; both sides together make twelve.
    /// </summary>
    const int Places = 6;
    const float PlaceSpacing = 1.6f, PlateReach = .5f, TableTop = Palace.Floor + .02f + .72f;

    static readonly Ware[] Mains =
        [Ware.FoodHamburgPalace, Ware.FoodChickenPalace, Ware.FoodShrinpPalace, Ware.FoodSalmonPalace, Ware.FoodRoastBeefPalace, Ware.FoodEbiFlyPalace];

    static readonly Ware[] Sharing = [Ware.FoodFruitsSetPalace, Ware.FoodTower, Ware.FoodChickenPorkPalace, Ware.FoodCutFuitsSetPalace];

    static Landmark Table => Palace.Court.Beside(Palace.BanquetTable.V with { Y = TableTop });

    static SceneObject Dinner()
    {
        SceneObject dinner = new(PalaceDinner);
        for (var place = 0; place < Places; place++)
        {
            // Centres the places on the table: 0 to 5 give x = -4, -2.4, -.8, .8, 2.4 and 4.
            var x = (place - (Places - 1) / 2f) * PlaceSpacing;
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                // Each plate faces the chair that it is laid before.
                Put(dinner, Mains[(place + (side > 0 ? 3 : 0)) % Mains.Length], Table.Beside((x, 0, side * PlateReach), side > 0 ? 0 : 180));
                Put(dinner, Ware.FoodPanPalace, Table.Beside((x + .45f, 0, side * (PlateReach - .05f)), side > 0 ? 0 : 180));
            }
        }

        // The 1.5 centres exactly four dishes, at x = -4.8, -1.6, 1.6 and 4.8, which keeps them
        // between or beyond the plates. Another number of dishes needs another centre.
        foreach (var (i, ware) in Sharing.Index()) Put(dinner, ware, Table.Beside(((i - 1.5f) * 2 * PlaceSpacing, 0, 0)));
        return dinner;
    }

    static void DinnerSwitch(SceneObject root)
    {
        var stand = root.Adopt(new Model().Cylinder(Palette.Gold, default, .18f, .04f, sides: 10).Rod(Palette.Gold, default, (0, .95, 0), .025f)
            .Disc(Palette.White, (0, .95, 0), .16f, .03f, sides: 12).Dome(Palette.Gold.Glossy, (0, .98, 0), .08f, .07f, sides: 10)
            .Ball(Palette.Gold, (0, 1.06, 0), .015f).SolidPost(default, .1f, 1).ToObject("DinnerBell"));
        // Table is at the height of its top, so the offset comes to -.72 and brings the bell's
        // foot down to the level that the table stands on.
        var at = Table.Beside((-5.9f, -TableTop + Palace.Floor + .02f, 0), 90);
        stand.Transform.SetPose(at.Position, at.Rotation);
        Zones.Ball(stand, 1, new(0, .8f, 0)).Add(new SwitchSelectTrigger { Atype = Kind.PalaceDinner, AddScenes = [PalaceDinner] });
    }
}
