/*
 * Plays a pose that does not end by itself: IsFinished always answers false, so it takes a stop by
 * event, id, name or direct call. SetStateName sets the pose and the name it can be stopped by
 * together. The two stop events are listened for from the start of the pose until its stop.
 */
namespace Chimetown.Game.Character;

/// <summary>A named pose that holds the character still until it is told to stop. A character may have several.</summary>
public sealed class Generic : StatePlayer
{
    public string GenericName { get; set; } = "";
    public int m_ID { get; set; } = -1;

    public void SetStateName(string StateName) => m_BaseStateName = GenericName = StateName;

    public string GetStateName() => m_BaseStateName;

    public void StopGenericAbility() => StopAbility();

    public void StopGenericAbility(int id)
    {
        // An id of -1 stops the pose whatever its own m_ID.
        if (id == -1 || id == m_ID)
        {
            StopAbility();
        }
    }

    public void StopGenericAbilityName(string gname)
    {
        Log.Info($"StopGenericAbilityName(gname){gname}");
        if (GenericName == gname)
        {
            StopAbility();
        }
    }

    public override bool IsFinished() => false;

    public override bool Move() => false;

    protected override void AbilityStarted()
    {
        // Enabled before the base start, so that an animator at rest can play the pose.
        Owner.SetEnabled<Animator>(true);
        base.AbilityStarted();
        Motor.StopMovement();
        Owner.Listen(CharacterEvents.StopGeneric, StopGenericAbility);
        Owner.Listen<int>(CharacterEvents.StopGenericById, StopGenericAbility);
    }

    protected override void AbilityStopped()
    {
        Owner.RestAnimatorIfUnseen();
        base.AbilityStopped();
        Owner.Unlisten(CharacterEvents.StopGeneric, StopGenericAbility);
        Owner.Unlisten<int>(CharacterEvents.StopGenericById, StopGenericAbility);
    }
}
