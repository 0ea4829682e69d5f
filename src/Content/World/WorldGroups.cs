/*
 * Fills the SystemManager's fields with empty parents and with the transforms of the warp points,
 * so that code holding the manager reaches them without looking names up. WorldScene runs it first
 * among its steps, so the fields are set before any other step begins.
 */
using Chimetown.Content.Town;

namespace Chimetown.Content.World;

/// <summary>The parents that townspeople and cars are put under, and the points that the player warps to.</summary>
static class WorldGroups
{
    public static void Add(Scene scene, SystemManager world)
    {
        var people = world.Chara_MobAll = scene.Add("Chara_MobAll");
        world.CharacterBoys = people.Child("Boys");
        world.CharacterGirls = people.Child("Girls");
        world.CharacterTeachers = people.Child("Teachers");
        world.CharacterClerks = people.Child("Clerks");
        world.CharacterPolices = people.Child("Polices");
        world.CharacterEnemy = people.Child("Enemy");
        world.CharacterPasserby = people.Child("Passerby");
        world.CarObjs = scene.Add("CarObjs");

        var points = scene.Add("WarpPoints");
        world.WarpPointHome = Landmarks.WarpHome.Place(points, "WarpPointHome").Transform;
        world.WarpPointCarRepairShop = Landmarks.WarpCarRepair.Place(points, "WarpPointCarRepairShop").Transform;
        // This arrival point is defined with the gang's events, while the other warp points come
        // from Landmarks.
        world.WarpPointRadoravoInside = Events.RadoravoGang.Arrival.Place(points, "WarpPointRadoravoInside").Transform;
        world.WarpPointLake = Landmarks.WarpLake.Place(points, "WarpPointLake").Transform;
    }
}
