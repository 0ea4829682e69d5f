namespace Chimetown.Game.Vehicles;

/// <summary>The town's police: for now the officer who stands on duty where the player is.</summary>
public sealed partial class PoliceManager
{
    public static PoliceManager? Instance;

    /// <summary>The standing officer, whom the street crowd moves to the post of the player's place.</summary>
    public SceneObject? PoliceManLive;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
