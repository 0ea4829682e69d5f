/*
 * Waits for the NPC's renderer to come into view, then asks its controller for a pose that bars
 * movement and does not stop by itself. An NPC that is chasing, attacking, fleeing or dead loses
 * the component without posing; one whose brain is disabled keeps it for a later view.
 */
namespace Chimetown.Game.Character;

/// <summary>Strikes a pose on an NPC when it first comes into view. It sits on the object that has the NPC's renderer.</summary>
public sealed class GenericAnimeStartOnEnable : Component
{
    public string BaseAnimeName { get; set; } = "";
    public string UpperAnimeName { get; set; } = "";
    public bool Blush { get; set; }
    public bool DestroyOnStart { get; set; } = true;

    protected override void OnViewEnter()
    {
        if (GetInParents<CharacterAI>() is not { } brain)
        {
            return;
        }
        var busy = brain.isMoveMode is CharacterAI.MoveMode.Chase or CharacterAI.MoveMode.Attack or CharacterAI.MoveMode.Runaway;
        if (busy || brain.Get<Vitals>() is { m_CurrentHealth: <= 0 })
        {
            Destroy();
        }
        else if (brain.Enabled)
        {
            Pose(brain);
        }
    }

    void Pose(CharacterAI brain)
    {
        if (Blush)
        {
            brain.MakeLoveHotBlush(false);
            brain.Owner.Status?.PoseModeFaceEffect = true;
        }
        brain.Get<RigidbodyCharacterController>()?.TryStartGenericAnime(BaseAnimeName, UpperAnimeName, true, false, false);
        // With this off, the component stays and can pose the NPC again at the next entry into
        // view.
        if (DestroyOnStart)
        {
            Destroy();
        }
    }
}
