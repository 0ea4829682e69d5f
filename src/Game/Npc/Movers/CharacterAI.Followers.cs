namespace Chimetown.Game.Npc;

// A leader's followers, and the pace and arrival distance of anyone who walks after somebody.
public sealed partial class CharacterAI
{
    /// <summary>How much further a big animal stops, and a lamb again on top, in squared metres.</summary>
    const float BigAnimalStopExtra = 3, LambStopExtra = 1.5f;

    /// <summary>
    /// Drops followers that have stopped following, and in the queue formation (or when <paramref name="GyoretuForce"/>) lines the rest up,
    /// each behind the one before and the first behind this leader.
    /// </summary>
    public void FollowerCheck(bool GyoretuForce)
    {
        while (true)
        {
            for (var i = Followers.Count - 1; i >= 0; i--)
            {
                if (Followers[i] is not { } follower || !follower.Exists() || follower.isMoveMode != MoveMode.Defend || follower.Agent_Target is null)
                {
                    Followers.RemoveAt(i);
                }
            }
            if (SettingManager.Instance.followType != SettingManager.FollowType.Gyoretu && !GyoretuForce) return;
            if (Followers.Count == 0) return;
            for (var i = Followers.Count - 1; i > 0; i--)
            {
                Followers[i].Agent_Target = Followers[i - 1].Transform;
            }

            var first = Followers[0];
            if (first.Agent_Target == Transform) return;
            if (first.Agent_Target is not null && first.DefendCharacter == Owner)
            {
                first.Agent_Target = Transform;
                return;
            }

            // The first in the queue now follows somebody else.
            Followers.RemoveAt(0);
            GyoretuForce = false;
        }
    }

    /// <summary>Walking pace; the agent goes five times as fast, except for an animal that the agent moves itself.</summary>
    public void SetSpeed(float spd)
    {
        if (Agent is { } agent)
        {
            var animalWithoutRootMotion = Controller is { UseRootMotion: false } && Me is { isAnimal: true };
            agent.Speed = animalWithoutRootMotion ? spd : spd * 5;
        }
        Speed = Math.Min(SpeedMax, spd);
    }

    /// <summary>How near the NPC comes before it counts as arrived; big animals keep further off.</summary>
    public void SetStopDistance(float dist)
    {
        Agent?.StoppingDistance = dist;
        stopDistance = dist * dist;
        if (Me is not { } me) return;
        if (me.isHorse || me.isCow || me.isPig) stopDistance += BigAnimalStopExtra;
        if (me.isSheepBaby) stopDistance += LambStopExtra;
    }
}
