namespace Chimetown.Game.World;

/// <summary>Reads what the main characters wear, and then moves on to the loading screen.</summary>
public sealed class LoadGameLaunch : Component
{
    int step;

    protected override void OnUpdate()
    {
        try
        {
            if (step == 0) GetInChildren<Label>()!.Text = Localize.FindKey("Please wait...:") + Localize.FindKey("Creating avatars");
            if (step == 1) CharaMakeManager.Load();
        }
        catch (Exception exception)
        {
            ErrorWindow.Show(" LoadGameLaunch 0", exception);
        }

        // Even after a failure the road goes on, or the player would be left on a screen with no way off it.
        if (++step <= 2) return;
        FadeManager.Instance.LoadScene(SceneNames.Launch, .1f);
        Enabled = false;
    }
}
