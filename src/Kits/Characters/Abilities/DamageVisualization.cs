/*
 * Listens for its owner's Damaged event and plays a short flinch on the upper layer, beside
 * whatever else the character is doing, with item use blocked until it is over.
 */
namespace Chimetown.Kits;

/// <summary>A brief flinch of the upper body at every hit that hurts.</summary>
public class DamageVisualization : Ability
{
    const float FlinchSeconds = .4f;

    public DamageVisualization() => StopType = AbilityStopType.Automatic;

    public override bool IsConcurrentAbility() => true;

    public override bool IsFinished() => Age >= FlinchSeconds;

    public override bool CanInteractItem() => false;

    public override string GetDestinationState(int layer) => layer == AnimatorLayers.Upper ? States.Flinch : "";

    protected override void OnCreate()
    {
        base.OnCreate();
        Owner.Listen<Blow>(CharacterEvents.Damaged, TookDamage);
    }

    protected virtual void TookDamage(Blow blow)
    {
        if (blow.Amount > 0 && Owner.Get<Vitals>() is { IsAlive: true })
        {
            // A hit during a flinch does not restart it, since the motor refuses an ability that
            // is already active.
            Motor.TryStartAbility(this);
        }
    }
}
