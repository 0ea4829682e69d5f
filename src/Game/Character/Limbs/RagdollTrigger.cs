/*
 * Starts a delayed fall or a delayed awakening on the ragdoll of whoever enters, depending on
 * RagdollON.
 */
namespace Chimetown.Game.Character;

/// <summary>A mist that makes townspeople flop, or one that gets them up again.</summary>
public sealed class RagdollTrigger : Component
{
    const float FlopSeconds = 1.5f, WakeSeconds = 3;

    public bool RagdollON = true;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone) return;
        if (RagdollON)
        {
            // An end time of 0 in ragdoll mode sets no timer for getting up.
            if (other.Owner is { Tag: CharacterParts.TownTag, Ragdoll: { } upright }) Run(upright.RagdollONtimer(FlopSeconds, 0, true));
        }
        else if (other.GetInParents<RagdollGenerater>() is { isRagDoll: true } limp && other.Transform == limp.Hip_T)
        {
            // Only the hips count, so one body's many limbs start one timer. A carried character
            // is put down and waits 3 + 1.5 seconds.
            Run(limp.RagdollOFFTimer(WakeSeconds, true));
        }
    }
}
