namespace Chimetown.Game.Vehicles;

/// <summary>The town's police: for now the officer who stands on duty where the player is.</summary>
public sealed partial class PoliceManager
{
    public static PoliceManager? Instance;

    /// <summary>The standing officer, whom the street crowd moves to the post of the player's place.</summary>
    public SceneObject? PoliceManLive;

    /// <summary>Where someone fleeing at the lake runs, the police box being too far.</summary>
    public Transform? RunawayPoint_Mizuumi;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
