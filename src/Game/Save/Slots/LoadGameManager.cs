namespace Chimetown.Game.Save;

/// <summary>Carries the player's choice between continuing and a new game from the title into the world.</summary>
public sealed class LoadGameManager : SingletonComponent<LoadGameManager>
{
    /// <summary>The world loads the chosen slot when it starts.</summary>
    public bool LoadFlag;

    protected override void OnCreate()
    {
        if (Instance == this) Owner.KeepAcrossScenes();
        else Owner.Destroy();
    }
}
