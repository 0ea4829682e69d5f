/*
 * Makes effects by copying templates loaded by name, and is reached through Instance while a
 * manager exists. One MakeParticle takes a place and draws hit effects from the ring pools; the
 * other takes an object and goes to OnCharacter or OnThing, depending on whether that object has a
 * Status. Musical notes and sleep marks also come from pools and are hung on their carrier by
 * Under, while the other kinds in OnThing are fresh copies. A null result can mean that nothing
 * was made, or that the caller has nothing to manage.
 */
namespace Chimetown.Game.Effects;

/// <summary>The effect factory. Frequent effects live in ring pools, so a burst of hits never makes more than a few objects.</summary>
public sealed partial class ParticleManager : Component
{
    const int Max = 10, MaxDecal = 5, MaxDust = 5, MaxSmoke = 5;

    public static ParticleManager? Instance;

    // Marks over a head. Yuge is steam, and furo a bath.
    public Template Heart = Named("Heart"), Anger = Named("Anger"), Fun = Named("Fun"), ZZZ = Named("ZZZ");
    public Template ArrowUp = Named("ArrowUp"), ArrowDown = Named("ArrowDown"), FaceSmile = Named("FaceSmile"), FaceAngry = Named("FaceAngry");
    public Template Blush = Named("Blush"), Sweat = Named("Sweat"), EffectCharm = Named("EffectCharm");
    public Template Fire = Named("Fire"), Yuge = Named("Yuge"), YugeFuro = Named("YugeFuro"), Shower = Named("Shower");
    public Template AttackSpark = Named("AttackSpark"), AttackSparkStar = Named("AttackSparkStar"), SparkSmoke1 = Named("SparkSmoke1");
    public Template Decal = Named("Decal"), DecalSyuriken = Named("DecalSyuriken"), Dust = Named("Dust"), Smoke = Named("Smoke");
    public Template CarSmoke = Named("CarSmoke"), ExplosionSmokeToon = Named("ExplosionSmokeToon"), ExplosiveShare = Named("ExplosiveShare");
    public Template SphereEffect = Named("SphereEffect"), SphereEffectReverse = Named("SphereEffectReverse");
    public Template SphereEffectReverseShort = Named("SphereEffectReverseShort");

    /// <summary>
    /// MemorySave is read once, as the manager is constructed, so SettingManager.Instance must
    /// exist by then and a later change of the setting leaves this capacity as it was.
    /// </summary>
    readonly EffectPool sleeps = new(Max), notes = new(Max), sparks = new(Max), sparkSmokes = new(SettingManager.Instance.MemorySave ? 10 : 20);
    readonly EffectPool decals = new(MaxDecal), stars = new(MaxDecal), dusts = new(MaxDust), smokes = new(MaxSmoke);

    /// <summary>The one stream of water that showers without their own pass between them.</summary>
    public SceneObject SharedShower => field = field.OrNull() ?? Shower.Copy();

    /// <summary>Plays a hit effect at a place.</summary>
    public void MakeParticle(Vector3 Pos, Quaternion qua, Ptype type)
    {
        // Sphere1 has no pool: it is copied here without the caller's rotation, then meets the
        // null arm below and returns.
        if (type == Ptype.Sphere1) SphereEffect.Copy(Pos, Quaternion.Identity);
        var effect = type switch
        {
            Ptype.AttackSpark => sparks.Next(SettingManager.Instance.FunnyMode ? AttackSparkStar : AttackSpark),
            Ptype.SparkSmoke1 => sparkSmokes.Next(SparkSmoke1),
            Ptype.Decal => decals.Next(Decal),
            Ptype.DecalSyuriken => stars.Next(DecalSyuriken),
            Ptype.Dust => dusts.Next(Dust),
            Ptype.Smoke => smokes.Next(Smoke),
            _ => null,
        };
        if (effect is null) return;
        // The pose is set before the effect is woken, so that whatever starts on waking starts at
        // the new place.
        effect.Transform.SetPose(Pos, qua);
        effect.Active = true;
    }

    /// <summary>Puts an effect on a character or a thing. Only the kinds that their callers must stop or adjust are returned.</summary>
    /// <param name="RemoverFlag">A sleep mark leaves a carrier that is hidden, rather than being lost with it.</param>
    /// <param name="AutoResize">Steam takes the target's scale.</param>
    public SceneObject? MakeParticle(SceneObject chara, Ptype type, bool RemoverFlag, bool AutoResize)
    {
        // The ring is made for characters and things alike, and the call then goes on below;
        // OnThing has no case for Charm and returns null.
        if (type == Ptype.Charm) EffectCharm.Copy().Require<EffectAnime>().StartAnime(chara.Transform);
        return chara.Status is { } status ? OnCharacter(status, type, RemoverFlag) : OnThing(chara.Transform, type, RemoverFlag, AutoResize);
    }

    /// <summary>Drops the pooled hit effects, so that the next ones are made from the present templates.</summary>
    public void ResetAttackSparkPool()
    {
        foreach (var pool in (EffectPool[])[sparks, sparkSmokes, decals, dusts, smokes]) pool.Empty();
    }

    protected override void OnCreate() => Instance = this;

    /// <summary>
    /// Clears the reference only if it still points here, so an old manager destroyed late does not
    /// wipe out its successor.
    /// </summary>
    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;

    static Template Named(string name) => Assets.Require<Template>($"Particle/{name}");

    /// <summary>
    /// The height is added once, to the target's position at the call: a target at height 2 gets
    /// its effect at about 2.33, or at 3 when metres is 1.
    /// </summary>
    static SceneObject Above(Transform target, Template effect, float metres = 1 / 3f) =>
        effect.Copy(target.Position + (Vector3.Up * metres), Quaternion.Identity);

    static SceneObject Under(Transform carrier, SceneObject effect)
    {
        effect.Transform.SetParent(carrier, keepWorldPose: false);
        effect.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        // Waking comes last. On an effect that was hidden and has a ParticleRemoverOnActiveFalse,
        // it runs OnEnable, which cancels a hide still pending from the earlier carrier.
        effect.Active = true;
        return effect;
    }

    SceneObject? OnCharacter(CharacterStatus who, Ptype type, bool keepRemover)
    {
        switch (type)
        {
            case Ptype.SphereRe2: return Above(who.Transform, SphereEffectReverseShort);
            case Ptype.SphereRe3: return Above(who.Transform, SphereEffectReverse);
            case Ptype.ExplosionSmokeToon: Above(who.Transform, ExplosionSmokeToon, 1); break;
            // A character without a head bone fails this guard, and its ZZZ goes to MarkFace
            // instead.
            case Ptype.ZZZ when who.GetHeadBone() is { } head: Snore(head, keepRemover); break;
            default: MarkFace(who, type); break;
        }
        return null;
    }

    SceneObject? OnThing(Transform target, Ptype type, bool keepRemover, bool resize)
    {
        switch (type)
        {
            case Ptype.CarSmoke: return CarSmoke.Copy(target);
            case Ptype.Shower: return Shower.Copy(target);
            case Ptype.Fire:
                var fire = Fire.Copy(target);
                // Gravity follows the target's height scale, so a target scaled to 2 in Y doubles
                // it.
                fire.Require<ParticleEmitter>().Gravity *= target.LocalScale.Y;
                return fire;
            case Ptype.Yuge or Ptype.YugeFuro:
                var steam = (type == Ptype.Yuge ? Yuge : YugeFuro).Copy(target);
                if (resize) steam.Transform.LocalScale = target.LocalScale;
                return steam;
            case Ptype.Explosive:
                var flash = Above(target, SphereEffect).Transform;
                flash.SetParent(target);
                // Set after the parenting, so the flash takes its size from the target: under a
                // target of scale 3 it is three times its own size.
                flash.LocalScale = Vector3.One;
                break;
            case Ptype.Fun: Under(target, notes.Next(Fun)); break;
            case Ptype.ZZZ: Snore(target, keepRemover); break;
            case Ptype.Sphere1: Above(target, SphereEffect); break;
            case Ptype.SphereRe2: Above(target, SphereEffectReverseShort); break;
            case Ptype.SphereRe3: Above(target, SphereEffectReverse); break;
        }
        return null;
    }

    void Snore(Transform carrier, bool keepRemover)
    {
        var mark = sleeps.Next(ZZZ);
        // Without the remover the mark stays on its carrier when that is hidden. A pooled mark may
        // have lost its remover in an earlier use, hence the null check.
        if (!keepRemover) mark.Get<ParticleRemoverOnActiveFalse>()?.DestroyNow();
        Under(carrier, mark);
    }
}
