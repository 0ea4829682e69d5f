namespace Chimetown.Game.Events;

public sealed partial class UFO_AI
{
    /// <summary>How a flying enemy moves: stop, take off, fly, land, fall dead, keep still, sway, chase, loop its points, go to them, or sit on the player.</summary>
    public enum MoveMode { Stop, TakeOff, Fly, Landing, Die, None, Yuragi, Chase, MoveLoop, Goto, MoveToPlayerPosInstant }

    /// <summary>What ends a wave. Only the kinds that <see cref="Ends"/> names end one; the others run until the enemy is beaten.</summary>
    public enum WaveEndType
    {
        None, TimeCount, Time20, Time30, Time40, Time50, Time60, Time90, Time120, Time180, DefeatEnemiesAll, DefeatEnemiesHalf,
        DefeatEnemiesAlmost, DefeatEnemyOne, AttackMe, AttackEnemy, GetCloser, GotoTarget, HasSpawn, DestroyMe,
    }

    /// <summary>One wave of a flying enemy: how it moves and how fast, what it spawns and how often, and what ends it.</summary>
    public sealed class Waves
    {
        public WaveEndType WaveEndType;

        /// <summary>Seconds that a <see cref="WaveEndType.TimeCount"/> wave lasts.</summary>
        public float TimeLimit;

        public float SpeedSet = 1;
        public bool SpawnObjRandom;
        public UFOMissionManager.EnemyType[] enemyTypes = [];

        /// <summary>Every hit is ignored.</summary>
        public bool InvincibleWave;

        /// <summary>Hits land but do no harm (muteki: invulnerable).</summary>
        public bool Muteki;

        public bool DamgeLimitWave;
        public Transform[] MovePoint = [];
        public MoveMode wmovemode = MoveMode.None;

        /// <summary>Seconds between spawns.</summary>
        public float SpawnInterval = 2;

        /// <summary>The list of kinds starts again once used up.</summary>
        public bool SpawnLoop;

        /// <summary>What it spawns attacks at once.</summary>
        public bool SpawnedEnemyChase = true;

        /// <summary>Reaching a move point spawns.</summary>
        public bool SpawnedOnMoved;

        /// <summary>The wave table that the flying enemies it spawns are given.</summary>
        public UFOMissionManager.WaveType waveType;

        /// <summary>The boss music and its line when the wave begins.</summary>
        public bool BossBGMStart;
    }

    /// <summary>The end types that end a wave.</summary>
    public static bool Ends(WaveEndType type) => type is WaveEndType.TimeCount or WaveEndType.DefeatEnemiesAll or WaveEndType.DefeatEnemiesHalf
        or WaveEndType.AttackMe or WaveEndType.GotoTarget or WaveEndType.HasSpawn or WaveEndType.DestroyMe;
}
