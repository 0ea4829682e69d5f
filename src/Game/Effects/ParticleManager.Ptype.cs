/*
 * Numbers the kinds that both MakeParticle overloads of ParticleManager choose between. The
 * written numbers agree with the running count from Heart at 0, so Explosive is 24.
 */
namespace Chimetown.Game.Effects;

public partial class ParticleManager
{
    /// <summary>The kinds of effect the factory makes.</summary>
    public enum Ptype
    {
        Heart, Anger, Fun, ArrowUp, ArrowDown,
        FaceSmile = 5, FaceAngry, ZZZ, Fire, Blush,
        Yuge = 10, Charm, AttackSpark, Sphere1, SparkSmoke1,
        Decal = 15, Dust, Smoke, ShadowFace, Sweat,
        SphereRe1 = 20, SphereRe2, SphereRe3, DecalSyuriken, Explosive,
        CarSmoke = 25, Tears, YugeFuro, Tongue, Shower,
        ExplosionSmokeToon = 30,
    }
}
