namespace Chimetown.Game.Vehicles;

/// <summary>
/// Sitting at a vehicle's controls: the vehicle carries the body, which neither walks, turns nor feels the ground, holds nothing and
/// bends no limb to a target; only a knock-out ends it from outside.
/// </summary>
public abstract class AtTheControls : Ability
{
    /// <summary>The whole-body motion held while at the controls.</summary>
    protected abstract string ControlsPose { get; }

    public override bool CanStartAbility(Ability other) => other is Die;

    public override string GetDestinationState(int layer) => WholeBody(layer, ControlsPose);

    public override bool Move() => false;

    public override bool SenseGround() => false;

    public override bool Travel() => false;

    public override bool Turn() => false;

    public override bool CanHaveItemEquipped() => false;

    public override bool CanInteractItem() => false;

    public override bool CanUseIK(int layer) => false;
}
