using End = Chimetown.Game.Events.UFO_AI.WaveEndType;
using Kind = Chimetown.Game.Events.UFOMissionManager.EnemyType;
using Mode = Chimetown.Game.Events.UFO_AI.MoveMode;
using WaveType = Chimetown.Game.Events.UFOMissionManager.WaveType;

namespace Chimetown.Content.Events;

/// <summary>
/// The invaders' waves. A wave whose end type does not end it runs until the invader is beaten, so those stand last. A looping list
/// starts again before its last kind, so each such list ends with a repeat of its first. A wave with kinds resets its clock at every
/// spawn, so a timed wave spawns nothing.
/// </summary>
static class Tables
{
    static UFO_AI.Waves W(End end, Mode mode, float speed = 1, Kind[]? kinds = null, float every = 2, bool loop = false, float time = 0,
        Transform[]? points = null, bool invincible = false, bool muteki = false, bool onMoved = false, WaveType table = WaveType.None,
        bool boss = false, bool chase = true) => new()
        {
            WaveEndType = end, wmovemode = mode, SpeedSet = speed, enemyTypes = kinds ?? [], SpawnInterval = every, SpawnLoop = loop,
            TimeLimit = time, MovePoint = points ?? [], InvincibleWave = invincible, Muteki = muteki, SpawnedOnMoved = onMoved,
            waveType = table, BossBGMStart = boss, SpawnedEnemyChase = chase,
        };

    /// <summary>The golden saucer of level 1: it cruises in, drops saucers as it circles, then sends four black spheres one by one.</summary>
    public static UFO_AI.Waves[] GoldSaucer(Transform[] ring) =>
    [
        W(End.GotoTarget, Mode.Goto, 6, points: ring[..2], invincible: true),
        W(End.HasSpawn, Mode.MoveLoop, 4, [Kind.UFOminiA, Kind.UFOminiB, Kind.UFOhage], 3, points: ring, onMoved: true),
        W(End.TimeCount, Mode.Yuragi, time: 2),
        W(End.DefeatEnemiesAll, Mode.Chase, 2, [Kind.UFO_BlackSphere], table: WaveType.BlackSphere1),
        W(End.AttackMe, Mode.Chase, 2.5f, [Kind.UFO_BlackSphere2], table: WaveType.BlackSphere2, muteki: true),
        W(End.DefeatEnemiesHalf, Mode.Chase, 3, [Kind.UFO_BlackSphere3], table: WaveType.BlackSphere3),
        W(End.DefeatEnemiesAlmost, Mode.Chase, 3, [Kind.UFO_BlackSphere4, Kind.UFOgold, Kind.UFO_BlackSphere4], 12, loop: true,
            table: WaveType.BlackSphere4, boss: true),
    ];

    public static UFO_AI.Waves[] BlackSphere1 =>
    [
        W(End.HasSpawn, Mode.Chase, 1.5f, [Kind.Hokou2A, Kind.Hokou2B, Kind.Hokou2C], 3),
        W(End.Time20, Mode.Chase, 2, [Kind.Robo_Tire]),
    ];

    public static UFO_AI.Waves[] BlackSphere2 =>
    [
        W(End.TimeCount, Mode.TakeOff, time: 1),
        W(End.Time30, Mode.Chase, 1.5f, [Kind.Robo_Kabocha, Kind.Robo_KabochaMini, Kind.Robo_Kabocha], 4, loop: true),
    ];

    public static UFO_AI.Waves[] BlackSphere3 =>
    [
        W(End.TimeCount, Mode.Fly, time: 1),
        W(End.DefeatEnemyOne, Mode.Chase, 2, [Kind.ToriSpeed1, Kind.UFO_ToriGreen, Kind.ToriSpeed1], 3, loop: true),
    ];

    /// <summary>It pops up right at the player, backs off to its points, and sends fast birds and tyres.</summary>
    public static UFO_AI.Waves[] BlackSphere4(Transform[] ring) =>
    [
        W(End.TimeCount, Mode.MoveToPlayerPosInstant, time: .05f),
        W(End.GotoTarget, Mode.Goto, 5, points: ring[2..]),
        W(End.GetCloser, Mode.Chase, 2, [Kind.ToriSpeed2, Kind.Robo_TireAttackEnemy, Kind.ToriSpeed2], 4, loop: true),
    ];

    /// <summary>Octopuses set loose by a spawner: they land, chase, go round the houses and chase again, harder.</summary>
    public static UFO_AI.Waves[] Octopus(Transform[] ring) =>
    [
        W(End.TimeCount, Mode.Landing, time: .5f),
        W(End.TimeCount, Mode.Chase, 3, time: 8),
        W(End.GotoTarget, Mode.Goto, 4, points: ring),
        W(End.None, Mode.Chase, 5),
    ];

    /// <summary>A black sphere's own waves, for one that is spawned with no table of its wave type: it sways and drops octopuses.</summary>
    public static UFO_AI.Waves[] BlackSphereOwn =>
    [
        W(End.Time60, Mode.Yuragi, kinds: [Kind.TakoZako, Kind.TakoSpeed, Kind.TakoZako], every: 4, loop: true),
    ];

    /// <summary>The octopus pots: one sends octopuses for a while, the other one fast one and then waits.</summary>
    public static UFO_AI.Waves[] TakoMake =>
    [
        W(End.Time40, Mode.Stop, kinds: [Kind.TakoZako, Kind.TakoSpeed, Kind.TakoZako], every: 3, loop: true),
    ];

    public static UFO_AI.Waves[] TakoMake2 =>
    [
        W(End.AttackEnemy, Mode.None, kinds: [Kind.TakoSpeed, Kind.TakoZako], every: 5, loop: true),
    ];

    /// <summary>
    /// Level 2's spawner sphere: it sways in, sends octopuses (with their own table) and pots, then a pot and the yellow fighter; beaten,
    /// it jumps to its last wave and releases the boss.
    /// </summary>
    public static UFO_AI.Waves[] TakoMakeSphere =>
    [
        W(End.TimeCount, Mode.Yuragi, time: 2, invincible: true),
        W(End.DefeatEnemiesAll, Mode.Stop, kinds: [Kind.TakoZako, Kind.TakoZako, Kind.TakoSpeed], every: 3, table: WaveType.OctopusWave),
        W(End.Time90, Mode.Stop, kinds: [Kind.TakoMake2, Kind.YellowShecker, Kind.TakoMake], every: 6),
        W(End.DestroyMe, Mode.Die, kinds: [Kind.TakoBoss]),
    ];

    /// <summary>The octopus boss: its first hit only wakes it; then it chases with its brood until it is beaten.</summary>
    public static UFO_AI.Waves[] Boss =>
    [
        W(End.AttackMe, Mode.Chase, 2, muteki: true, boss: true),
        W(End.Time180, Mode.Chase, 3, [Kind.TakoZako, Kind.TakoSpeed, Kind.TakoZako], 5, loop: true),
    ];

    /// <summary>A bird flies after the player, its propeller whirring, until it is beaten.</summary>
    public static UFO_AI.Waves[] Bird => [W(End.Time50, Mode.Chase, 4)];

    /// <summary>A walking robot trundles after the player until it is beaten.</summary>
    public static UFO_AI.Waves[] Walker => [W(End.Time120, Mode.Chase, 3)];
}
