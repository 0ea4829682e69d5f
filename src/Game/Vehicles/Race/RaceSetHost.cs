namespace Chimetown.Game.Vehicles;

/// <summary>
/// The race set's hold on the world while it is in: the world's own controls and camera step aside for the race's, the player's
/// place on the grid is right behind the last rival, and the player sits in the race car as soon as it stands on the grid. On the
/// way out it puts all of that back.
/// </summary>
public sealed class RaceSetHost : Component
{
    public required AgentRaceStarter Starter { get; set; }

    /// <summary>The places on the grid, from the front.</summary>
    public Transform[] Grid { get; set; } = [];

    /// <summary>The plate under the lap and place, shown with them.</summary>
    public SceneObject? LapPlate { get; set; }

    public Label? LapLabel { get; set; }

    /// <summary>Seconds a wrecked race car is left to burn before its driver is taken back to the stand.</summary>
    const float WreckedLeaveSeconds = 2.5f, MessageSeconds = 3;

    /// <summary>What the player is told when the race car is wrecked and the race ends for them.</summary>
    public const string WreckedMessage = "Your race car is wrecked";

    CameraScript? follow;
    SceneObject? seated;
    bool leavingWrecked;

    protected override void OnCreate()
    {
        var rivals = RaceSignUp.Current?.Rivals ?? Starter.spawnPoints.Length;
        if (Starter.playerSpawnPoint is { } own && Grid.Length > 0)
        {
            var place = Grid[Math.Clamp(rivals, 0, Grid.Length - 1)];
            own.SetPose(place.Position, place.Rotation);
        }

        if (SystemManager.Instance.OrNull() is not { } world) return;
        // The walking controls, the life bar and the prompts make way for the race's own.
        world.m_CanvasUserController.Active = world.TPC_Canvas.Active = false;
        world.HoldEventNoticesForRace(true);
        world.m_CameraController.Enabled = false;
        follow = world.mainCamera.Owner.GetOrAdd<CameraScript>();
        follow.Enabled = true;
        Starter.cameraToBeAssigned = follow;
    }

    // A set unloaded any other way still lets the town's notices through again.
    protected override void OnDestroy() => SystemManager.Instance.OrNull()?.HoldEventNoticesForRace(false);

    protected override void OnUpdate()
    {
        if (LapPlate is not null && LapLabel is not null && LapPlate.Active != LapLabel.Owner.Active) LapPlate.Active = LapLabel.Owner.Active;
        // A wreck cannot be driven on, and its driver would sit in it for good: the race is over for them.
        if (!leavingWrecked && seated.Exists() && seated!.Get<CarHealth>() is { m_CurrentHealth: <= 0 })
        {
            leavingWrecked = true;
            After(WreckedLeaveSeconds, LeaveWrecked);
        }
        if (seated is not null || Starter.PlayerCar is not { } car || car == Starter.Owner) return;
        if (SystemManager.Instance.OrNull()?.m_Character is not { } player) return;
        var seat = player.GetOrAdd<RaceDriving>();
        seat.Car = car;
        if (player.Get<CharacterMotor>()?.TryStartAbility(seat) == true) seated = car;
    }

    /// <summary>Gets the player out at the stand and gives the world its controls and camera back.</summary>
    public void PutThePlayerBack()
    {
        var world = SystemManager.Instance.OrNull();
        if (world?.m_Character is { } player && player.Get<RaceDriving>() is { } seat)
        {
            var back = RaceSignUp.Current?.ComeBackTo;
            seat.GetOut(back?.Position ?? player.Transform.Position, back?.Rotation ?? Quaternion.Identity);
        }
        if (follow.Exists()) follow!.Destroy();
        if (world is null) return;
        world.HoldEventNoticesForRace(false);
        world.m_CanvasUserController.Active = world.TPC_Canvas.Active = true;
        world.m_CameraController.Enabled = true;
        world.CameraStateReset();
        world.m_CameraController.ImmediatePosition();
    }

    void LeaveWrecked()
    {
        SystemManager.Instance.OrNull()?.MessageAdd(Localize.FindKey(WreckedMessage), MessageSeconds);
        Leave();
    }

    /// <summary>Bound to the end panel's button.</summary>
    public void Leave()
    {
        if (RaceSignUp.Current is { } stand) stand.LeaveRace();
        else
        {
            PutThePlayerBack();
            Scenes.Unload(RaceSignUp.RaceSetName);
        }
    }
}
