namespace Chimetown.Workbench;

static class SideShots
{
    /// <summary>Turns the camera aside for one picture, between frames, so that the keys keep their meaning.</summary>
    public static void ShotFromSide(this Player player, FollowCamera view, string name, float degrees = 100)
    {
        var ahead = Quaternion.Euler(view.Pitch, view.Yaw, 0);
        view.ImmediatePosition(Quaternion.Euler(10, view.Yaw + degrees, 0));
        player.Shot(name);
        view.ImmediatePosition(ahead);
    }
}
