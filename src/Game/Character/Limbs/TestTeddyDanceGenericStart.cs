/*
 * Starts the Generic ability when the mesh comes into view and stops the animator when it leaves.
 */
namespace Chimetown.Game.Character;

/// <summary>On a teddy's mesh: the bear dances whenever it is looked at.</summary>
public sealed class TestTeddyDanceGenericStart : Component
{
    public void DanceStart()
    {
        GetInParents<Animator>()?.Enabled = true;
        GetInParents<CharacterMotor>()?.TryStartAbility(GetInParents<Generic>());
    }

    protected override void OnViewEnter()
    {
        if (GetInParents<CharacterAI>() is not { } brain || brain.Owner.Status is { IsKnockedOut: true }) return;
        // A fleeing bear needs its animator back but must not dance; with its AI off otherwise,
        // nothing is started.
        if (brain.isMoveMode == CharacterAI.MoveMode.Runaway) GetInParents<Animator>()?.Enabled = true;
        else if (brain.Enabled) DanceStart();
    }

    protected override void OnViewExit() => GetInParents<Animator>()?.Enabled = false;
}
