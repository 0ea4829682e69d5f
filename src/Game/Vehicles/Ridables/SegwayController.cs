namespace Chimetown.Game.Vehicles;

/// <summary>A two-wheeled standing board: the base vehicle as it is.</summary>
public partial class SegwayController : VehicleBaseController;

/// <summary>A baby car, pushed along from behind; also the wheelchair, the tricycle (sanrinsya) and the cardboard box.</summary>
public partial class BabyCarController : VehicleBaseController;
