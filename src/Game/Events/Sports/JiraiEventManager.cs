namespace Chimetown.Game.Events;

/// <summary>
/// The field of prank mines by the sports ground: when the last of them has gone, popped or taken away, the mine-clearing trophy is
/// won. A mine counts as gone when its own switch is off, so mines that are only out of the scene with their field stay in the count.
/// </summary>
public sealed class JiraiEventManager : Component
{
    public static JiraiEventManager? Instance;

    public SceneObject?[] Jirais1 = [];

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public int Left => Jirais1.Count(mine => mine.Exists() && mine!.Active);

    public void CheckTrophy()
    {
        if (Jirais1.Length == 0) return;
        foreach (var mine in Jirais1)
            if (mine.Exists() && mine!.Active) return;
        TrophyManager.Instance?.MissionClear(Trophy.ID.JiraiJokyo);
    }
}

/// <summary>On each counted mine: tells the field when the mine is switched off.</summary>
public sealed class JiraiEventCheck : Component
{
    protected override void OnDisable()
    {
        if (!Owner.Active) JiraiEventManager.Instance?.CheckTrophy();
    }
}

/// <summary>
/// A prank mine: the player stepping on it sets it off with a pop and a shower of confetti, and it is gone.
/// Zones brush past it without a sound.
/// </summary>
public sealed class PrankMine : Component
{
    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone || other.Owner.Tag is not (SystemManager.PlayerTag or SystemManager.RestingPlayerTag)) return;
        Pop();
    }

    public void Pop()
    {
        if (!Owner.Active) return;
        if (ParticleManager.Instance is { } effects)
        {
            effects.MakeParticle(Transform.Position + Vector3.Up * .1f, Quaternion.Look(Vector3.Up), ParticleManager.Ptype.Dust);
            effects.MakeParticle(Transform.Position + Vector3.Up * .3f, Quaternion.Look(Vector3.Up), ParticleManager.Ptype.AttackSpark);
        }
        SoundManager.Instance?.PlaySe("paan");
        Owner.Active = false;
    }
}
