/*
 * Keeps a character's abilities in priority order and decides which may run together.
 * TryStartAbility asks CouldStart, stops the exclusive abilities in the way and starts the new
 * one, which calls back into Activated; a stop ends in Deactivated. Both rebuild the running
 * array, refresh the motions and raise an event. That array is derived from the list's order and
 * the IsActive flags, so a change to either must be followed by ListRunning.
 */
using static Chimetown.Kits.Ability;

namespace Chimetown.Kits;

public partial class CharacterMotor
{
    [Copied] List<Ability> abilities = [];

    // Replaced rather than edited, so that an ability may start or stop others while the array is being walked.
    Ability[] running = [];

    /// <summary>Every ability, the highest priority first.</summary>
    public IReadOnlyList<Ability> Abilities => abilities;

    /// <summary>The active abilities, the highest priority first.</summary>
    public ReadOnlySpan<Ability> Running => running;

    public bool CanHoldItem => AllAgree(static ability => ability.CanHaveItemEquipped());
    public bool CanUseItem => AllAgree(static ability => ability.CanHaveItemEquipped() && ability.CanInteractItem());

    /// <summary>Adds an ability behind all the others.</summary>
    public T AddAbility<T>(T ability) where T : Ability
    {
        // The ability's OnCreate enlists it too; Enlist ignores the repeat, so it keeps the place
        // given here.
        Enlist(ability);
        return Owner.Add(ability);
    }

    public Ability AddAbility(Type type, string inputName, AbilityStartType startType, AbilityStopType stopType)
    {
        // The type must derive from Ability and have a public constructor without parameters, or
        // this throws. The values below replace those the constructor set.
        var ability = (Ability)Activator.CreateInstance(type)!;
        ability.InputName = inputName;
        ability.StartType = startType;
        ability.StopType = stopType;
        return AddAbility(ability);
    }

    public int IndexOf(Ability ability) => abilities.IndexOf(ability);

    /// <summary>Swaps the priorities of two abilities.</summary>
    public void SwapAbilities(Ability first, Ability second)
    {
        // Both must be in the list, since an index of -1 throws on the next line.
        var (a, b) = (IndexOf(first), IndexOf(second));
        (abilities[a], abilities[b]) = (second, first);
        ListRunning();
    }

    public bool IsDoing<T>() where T : Ability
    {
        foreach (var ability in running)
        {
            if (ability is T)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Starts an ability if it is ready and nothing running objects, interrupting exclusive abilities of lower priority.</summary>
    public bool TryStartAbility(Ability? ability)
    {
        if (ability is null || !CouldStart(ability))
        {
            return false;
        }
        if (!ability.IsConcurrentAbility())
        {
            // CouldStart has ruled out exclusive abilities ahead of this one, so those met here
            // rank behind it and are stopped without asking CanStopAbility.
            foreach (var other in running)
            {
                if (!other.IsConcurrentAbility())
                {
                    other.StopAbility();
                }
            }
        }
        ability.StartAbility();
        return true;
    }

    public bool TryStopAbility(Ability? ability, bool force = false)
    {
        // Force skips CanStopAbility, and with it any work done there, such as the dismount Riding
        // begins. Without force, false can mean that such a stop is under way.
        if (ability is not { IsActive: true } || !(force || ability.CanStopAbility()))
        {
            return false;
        }
        ability.StopAbility();
        return true;
    }

    public void TryStopAllAbilities(bool force = false)
    {
        foreach (var ability in running)
        {
            TryStopAbility(ability, force);
        }
    }

    public bool CanUseIK(int layer)
    {
        foreach (var ability in running)
        {
            if (!ability.CanUseIK(layer))
            {
                return false;
            }
        }
        return true;
    }

    internal bool CouldStart(Ability ability)
    {
        if (ability.IsActive || !ability.Enabled)
        {
            return false;
        }
        foreach (var other in running)
        {
            // With an exclusive ability running at index 1, another at 3 is refused, while one at
            // 0 may go on. Rank is ignored if either is concurrent, but the running one can still
            // object.
            var exclusive = !ability.IsConcurrentAbility() && !other.IsConcurrentAbility();
            if ((exclusive && other.Index < ability.Index) || !other.CanStartAbility(ability))
            {
                return false;
            }
        }
        // Comes last, so that answers which do work, such as Riding storing the mount it finds,
        // are sought only once nothing else stands in the way.
        return ability.CanStartAbility();
    }

    internal void Enlist(Ability ability)
    {
        if (!abilities.Contains(ability))
        {
            abilities.Add(ability);
        }
    }

    internal void Delist(Ability ability)
    {
        abilities.Remove(ability);
        ListRunning();
    }

    internal void Activated(Ability ability)
    {
        if (approach is { Arrived: null })
        {
            approach = null;
        }
        // Has to come before ListRunning, which picks from the list and would miss an ability not
        // in it.
        Enlist(ability);
        ListRunning();
        Motions?.Refresh(restarted: ability);
        Owner.Raise(CharacterEvents.AbilitySwitched, ability);
    }

    internal void Deactivated(Ability ability)
    {
        ListRunning();
        Motions?.Refresh();
        Owner.Raise(CharacterEvents.AbilitySwitched, ability);
    }

    void ListRunning()
    {
        running = [.. abilities.Where(static ability => ability.IsActive)];
        resting = false;
    }

    void StartAndStopAutomaticAbilities()
    {
        // A start can enlist another ability, and a foreach would throw on the changed list. Going
        // from the front lets the higher priority start first when two are ready.
        for (var i = 0; i < abilities.Count; i++)
        {
            var ability = abilities[i];
            if (!ability.IsActive)
            {
                if (ability.StartType == AbilityStartType.Automatic)
                {
                    TryStartAbility(ability);
                }
                continue;
            }
            ability.Advance(Clock.StepSeconds);
            if (ability.StopType == AbilityStopType.Automatic && ability.IsFinished())
            {
                TryStopAbility(ability);
            }
        }
    }

    /// <summary>Asks every running ability, even after one has refused, since the hooks also do the abilities' work.</summary>
    bool AllAgree(Func<Ability, bool> hook)
    {
        var agreed = true;
        foreach (var ability in running)
        {
            // An earlier hook may have stopped this ability, which then counts as agreeing. Unlike
            // &&, &= still calls the hook once agreed is false.
            agreed &= !ability.IsActive || hook(ability);
        }
        return agreed;
    }
}
