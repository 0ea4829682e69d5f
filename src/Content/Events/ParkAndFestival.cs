/*
 * Registration and placement are separate passes, each handing on to the classes of the single
 * attractions; placement gathers their objects under one root, which joins the scene last.
 */
namespace Chimetown.Content.Events;

/// <summary>The amusement park's shows and rides' events, and the festival's staff and fireworks.</summary>
public static class ParkAndFestival
{
    public static void Register()
    {
        FireworkShells.Register();
        TeddyShow.Register();
        ParkSounds.Register();
        FestivalStalls.Register();
        DanceGang.Register();
        RadoravoGang.Register();
    }

    public static void Add(Scene scene, SystemManager world)
    {
        var root = new SceneObject("ParkAndFestival");
        FestivalFireworks.Add(root);
        // Searches the scene's present roots for "Turntable" and "CarouselDeck", so those rides
        // must already stand there; a missing one silently gets no switch.
        RideSwitches.Add(root, scene);
        // Also sets world.SpotLightShow to the stage's spotlight, which starts inactive.
        TeddyShow.Add(root, world);
        HotAirBalloon.Add(root);
        FestivalStalls.Add(root);
        FestivalRides.Add(root);
        BigBallGame.Add(root);
        MineField.Add(root);
        ObstacleCourse.Add(root, scene);
        KickBoxingMatch.Add(root);
        root.Add<YuenchiManager>();
        scene.Add(root);
    }
}
