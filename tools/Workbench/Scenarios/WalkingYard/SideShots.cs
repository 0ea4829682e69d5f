namespace Chimetown.Workbench;

static class SideShots
{
    /// <summary>Turns the camera aside for one picture, between frames, so that the keys keep their meaning.</summary>
    public static void ShotFromSide(this Player player, FollowCamera view, string name, float degrees = 100)
    {
        var ahead = Quaternion.Euler(view.Pitch, view.Yaw, 0);
        view.ImmediatePosition(Quaternion.Euler(10, view.Yaw + degrees, 0));

        // While someone speaks, one frame lays the bubbles out again for the camera that takes the picture, so that each stands
        // over its speaker.
        if (SystemManager.Instance.OrNull()?.chatUI.Any(bubble => bubble.Owner.Active) == true) player.Frames();
        player.Shot(name);
        view.ImmediatePosition(ahead);
    }
}
