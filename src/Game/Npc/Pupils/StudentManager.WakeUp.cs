/*
 * Keeps a queue of characters waiting to get up and checks it in turn from the frame update.
 * AddWakeUpObj fixes the day from the character's WakeupTime, which must be set beforehand;
 * OnUpdate looks at the entry under the cursor, and Wake restores a due one at its WakeupPos and
 * takes it off the queue.
 */
namespace Chimetown.Game.Npc;

// Those who fainted or were knocked out get up again at their wake-up time, one looked at every tenth of a second.
public sealed partial class StudentManager
{
    const float WakeUpLookSeconds = .1f;

    /// <summary>
    /// Index of the entry to look at next, not the length of the queue.
    /// </summary>
    public int count;
    public float WakeupLoopWait;
    public List<CharacterAI> WakeUp = [];

    /// <summary>Queues a character to get up at its wake-up time: today if that is still to come, else tomorrow.</summary>
    public void AddWakeUpObj(CharacterAI gAI)
    {
        if (gAI.Get<CharacterRespawner>() is null || !SystemManager.Instance.Exists()) return;
        var world = SystemManager.Instance;
        // With a wake-up time of 7, queueing at 5 gives today and at 20 tomorrow; exactly 7 also
        // gives tomorrow.
        gAI.WakeupDay = world.GameTime < gAI.WakeupTime ? world.day : world.day + 1;
        WakeUp.Add(gAI);
    }

    /// <summary>
    /// Adding does not check for duplicates, so this takes out every entry of the character.
    /// </summary>
    public void RemoveWakeUpObj(CharacterAI cai) => WakeUp.RemoveAll(queued => ReferenceEquals(queued, cai));

    protected override void OnUpdate()
    {
        if (WakeUp.Count == 0) return;
        if (WakeupLoopWait > 0)
        {
            WakeupLoopWait -= Clock.Delta;
            if (WakeupLoopWait > 0) return;
            WakeupLoopWait = 0;
        }

        if (count >= WakeUp.Count) count = 0;
        var brain = WakeUp[count];
        var world = SystemManager.Instance;
        var isDue = brain.Exists() && world.day >= brain.WakeupDay && brain.WakeupTime < world.GameTime;
        if (!brain.Exists() || (isDue && !brain.HasOwner))
        {
            // The following entry slides into this index, so the cursor stays, and with no wait
            // set it is looked at next frame.
            WakeUp.RemoveAt(count);
            if (count >= WakeUp.Count) count = 0;
            return;
        }

        if (isDue) Wake(brain);
        // Wake may have just emptied the queue, and the remainder by zero would throw.
        if (WakeUp.Count > 0) count = (count + 1) % WakeUp.Count;
        WakeupLoopWait = WakeUpLookSeconds;
    }

    void Wake(CharacterAI brain)
    {
        var character = brain.Owner;
        if (character.Get<Vitals>() is not { } health || health.IsAlive)
        {
            character.Transform.Position = brain.WakeupPos;
            character.Active = true;
        }
        else
        {
            // The dead need the respawner, which is why AddWakeUpObj turns away characters without
            // one.
            character.Get<CharacterRespawner>()?.SpawnLocal(brain.WakeupPos, Quaternion.Identity);
            brain.Enabled = true;
            character.SetEnabled<RigidbodyCharacterController>(true);
            brain.Mesh?.Active = true;
            brain.Root?.Active = true;
            character.Active = true;
        }

        character.Get<CharacterMotor>()?.TryStopAllAbilities(true);
        character.Get<ChatEvent>()?.Reset();
        brain.ResetAI(true);
        if (character.Status is { ID: >= 1 and <= 96 })
        {
            character.Get<CharacterAI_Time>()?.ResetState();
            ReStartAI_School(character);
        }
        else
        {
            character.Get<CharacterAI_Time>()?.ResetState();
        }

        RemoveWakeUpObj(brain);
    }
}
