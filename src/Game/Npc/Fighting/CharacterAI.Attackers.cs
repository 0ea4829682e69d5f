namespace Chimetown.Game.Npc;

// The list of those the NPC is fighting: the newest in slot 0, the oldest dropping out of the last slot.
public sealed partial class CharacterAI
{
    /// <summary>Makes <paramref name="attacker"/> the current one; nobody can be its own attacker. An attacker already listed is not looked for.</summary>
    public void AttackerAdd(SceneObject? attacker)
    {
        if (!attacker.Exists() || attacker.Name == Owner.Name) return;
        for (var slot = m_Attacker.Length - 1; slot > 0; slot--)
        {
            m_Attacker[slot] = m_Attacker[slot - 1];
        }
        m_Attacker[0] = attacker;
    }

    /// <summary>
    /// Drops attackers that are gone or knocked out, brings a live one forward when the current one is down, and gives shooters the
    /// player to aim at. True when the list held anyone.
    /// </summary>
    public bool AttackerCheck()
    {
        bool any = false, firstDown = false, playerDown = false;
        for (var slot = 0; slot < m_Attacker.Length; slot++)
        {
            if (m_Attacker[slot] is not { } attacker) continue;
            if (!attacker.Exists())
            {
                m_Attacker[slot] = null;
                continue;
            }
            any = true;
            if (attacker.Get<Vitals>() is not { } vitals)
            {
                m_Attacker[slot] = null;
                continue;
            }
            if (vitals.m_CurrentHealth <= 0)
            {
                firstDown |= slot == 0;
                if (attacker.Get<PlayerInput>() is not null)
                {
                    // A played character is only down for a while, so it stays on the list.
                    playerDown = true;
                    continue;
                }
                if (attacker.Tag == "Enemy") SystemManager.Instance.OrNull()?.BattleCntAdd(Owner, false);
                m_Attacker[slot] = slot + 1 < m_Attacker.Length ? m_Attacker[slot + 1] : null;
            }
            else if (slot > 0 && firstDown)
            {
                (m_Attacker[0], m_Attacker[slot]) = (attacker, m_Attacker[0]);
                break;
            }
        }
        if ((isSniper || isSnipePlayer) && (!m_Attacker[0].Exists() || playerDown))
        {
            m_Attacker[0] = SystemManager.Instance.OrNull()?.m_Character;
        }
        return any;
    }

    /// <summary>Forgets every attacker; <paramref name="CheckFlag"/> also takes the NPC off the count of those fighting the player.</summary>
    public void AttackerReset(bool CheckFlag)
    {
        Array.Clear(m_Attacker);
        if (CheckFlag) SystemManager.Instance.OrNull()?.BattleCntAdd(Owner, false);
    }

    /// <summary>Puts <paramref name="gobj"/> in slot 0 without moving the others, and heads for it.</summary>
    public void SetAttacker0(SceneObject gobj)
    {
        m_Attacker[0] = gobj;
        Agent_Target = gobj.Transform;
    }

    /// <summary>The current attacker, or null.</summary>
    public SceneObject? GetAttacker() => m_Attacker is [{ } first, ..] && first.Exists() ? first : null;

    /// <summary>The current attacker while it is still on its feet.</summary>
    SceneObject? LiveAttacker() => GetAttacker() is { } attacker && attacker.Get<Vitals>() is { m_CurrentHealth: > 0 } ? attacker : null;
}
