namespace Chimetown.Game.Events;

public sealed partial class UFOMissionManager
{
    /// <summary>
    /// The invaders' kinds: walking toy robots (hokou: walking), small and golden saucers, pumpkin and tyre robots, birds (tori), black
    /// spheres, octopuses (tako) and their spawners (take make), and the yellow tights fighter.
    /// </summary>
    public enum EnemyType
    {
        Hokou2A, Hokou2B, Hokou2C, UFOminiA, UFOminiB, UFOhage, UFOgold, Robo_Kabocha, Robo_KabochaMini, Robo_Tire, UFO_ToriGreen,
        UFO_BlackSphere, TakoZako, TakoSpeed, TakoBoss, TakoMake, YellowShecker, UFO_BlackSphere2, UFO_BlackSphere3, UFO_BlackSphere4,
        TakoMake2, ToriSpeed1, Robo_TireAttackEnemy, ToriSpeed2,
    }

    /// <summary>Which wave table a spawned flyer is given.</summary>
    public enum WaveType { None, UFOGoldWave1, OctopusWave, UFOGoldWave3, BlackSphere1, BlackSphere2, BlackSphere3, BlackSphere4 }

    /// <summary>Each kind's template, by the kind's number.</summary>
    public static readonly string[] EnemyPaths =
    [
        "Enemy/Robot2HokouA", "Enemy/Robot2HokouB", "Enemy/Robot2HokouC", "Enemy/UFOminiA", "Enemy/UFOminiRed", "Enemy/UFO_HAGE",
        "Enemy/UFO_KUMA_Gold", "Enemy/Robo_Kabocha", "Enemy/Robo_KabochaMini", "Enemy/Robo_Tire", "Enemy/UFO_ToriGreen",
        "Enemy/UFO_BlackSphere", "Enemy/TekiTako", "Enemy/TekiTakoBlack", "Enemy/TakoBoss", "Enemy/TakoMake", "Enemy/YellowTaitsu",
        "Enemy/UFO_BlackSphere2", "Enemy/UFO_BlackSphere3", "Enemy/UFO_BlackSphere4", "Enemy/TakoMake 2", "Enemy/UFO_ToriSpeed",
        "Enemy/Robo_TireAttackEnemyOnly", "Enemy/UFO_ToriSpeed2",
    ];

    public const string GoldInvaderRes = "Enemy/UFO_KUMA_Gold";
    public const string TakoMakeSphere_Res = "Enemy/TakoMakeSphere";
}
