namespace Chimetown.Game.Vehicles;

/// <summary>A two-wheeled standing board: the base vehicle as it is.</summary>
public partial class SegwayController : VehicleBaseController;

/// <summary>A baby car, pushed along from behind; also the wheelchair, the tricycle (sanrinsya) and the cardboard box.</summary>
public partial class BabyCarController : VehicleBaseController
{
    /// <summary>The rider's motion while the vehicle stands, in place of the moving one, so that a pusher does not walk on the spot.</summary>
    public string? StandAnimeState;

    /// <summary>Steps without a move before the rider stands still.</summary>
    const int StandAfterSteps = 8;

    string? moveAnimeState;
    int stillSteps;

    protected override void OnStep()
    {
        base.OnStep();
        if (StandAnimeState is null || RidingCharacter is not { } rider) return;
        moveAnimeState ??= AnimeState;
        stillSteps = velocity.LengthSquared() > 0 ? 0 : stillSteps + 1;
        var state = stillSteps >= StandAfterSteps ? StandAnimeState : moveAnimeState;
        if (AnimeState == state) return;
        AnimeState = state;
        rider.Get<MotionDriver>()?.Refresh();
    }
}
