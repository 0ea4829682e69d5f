using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using static Chimetown.Content.Modelling.Palette;

namespace Chimetown.Content.Combat;

/// <summary>
/// The practice yard beside the weapon shop: a toy water turret on a post that wakes when the player walks near and can be shot
/// down, a target board that cheers a good hit, and a stack of foam crates that tumble when broken.
/// </summary>
public static class TargetRange
{
    const string WaterBallRes = "Weapon/TurretWaterBall";

    /// <summary>How close the player must come to wake the turret, in metres.</summary>
    const float SentryReach = 4;

    public static void Register() => Assets.RegisterTemplate(WaterBallRes, WaterBall);

    // A soft, wobbling ball of water: it soaks a little and splashes.
    static SceneObject WaterBall()
    {
        var ball = new SceneObject("TurretWaterBall") { Layer = Layers.Debris };
        ball.Adopt(new Model().Ball(Aqua.Glossy, default, .07f).Ball(White.Glowing, (.025, .03, -.03), .018f).ToObject("Look"));
        ball.Add(new Body { HasGravity = false, Kinematic = true });
        ball.Add(new SphereCollider { Radius = .08f });
        ball.Add(new Projectile { m_Speed = 9, m_Lifespan = 3, m_DamageAmount = 2, m_ImpactForce = 1 });
        return ball;
    }

    /// <summary>A turret on a post, its barrel along its back, as the turret fires.</summary>
    public static SceneObject Sentry(SceneObject parent, Vector3 at, float yaw)
    {
        var sentry = parent.Child("ToyTurret", at);
        sentry.Transform.Rotation = Quaternion.Euler(0, yaw, 0);
        sentry.Adopt(new Model()
            .Cylinder(Navy, default, .45f, .12f, .38f).Rod(Yellow, (0, .1, 0), (0, .85, 0), .07f)
            .Ring(Orange, .09f, (0, .5, 0), .025f).ToObject("Post"));
        sentry.Add(new CapsuleCollider { Center = Vector3.Up * .4f, Radius = .15f, Height = .8f });
        sentry.Add(new Body { Kinematic = true, Mass = 4, CenterOfMass = Vector3.Up });
        var health = sentry.Add(new ObjHealth { m_MaxHealth = 40, ObjGravityOnDeath = true, m_DeactivateOnDeath = true, m_DeactivateOnDeathDelay = 3 });
        health.m_SpawnedObjectsOnDeath.Add(Assets.Require<Template>("Particle/ExplosionSmokeToon").Root);
        sentry.Add<KillableObject>();

        // Low enough that a shot fired straight ahead from the hip meets it.
        var head = sentry.Child("TurretHead", new Vector3(0, 1.15f, 0));
        head.Adopt(new Model()
            .Ball(Red.Glossy, default, (.34, .3, .34)).Ball(White, (.13, .12, .2), .07f).Ball(White, (-.13, .12, .2), .07f)
            .Ball(Black, (.13, .13, .26), .03f).Ball(Black, (-.13, .13, .26), .03f)
            .Rod(Yellow.Glossy, (0, 0, -.25), (0, 0, -.6), .08f, .07f).Ring(Orange, .085f, (0, 0, -.6), .022f, (90, 0, 0))
            .Extrude(Yellow, Outline.Star(.1f), .02f, (0, .34, 0)).ToObject("Look"));
        var muzzle = head.Child("FirePoint", new Vector3(0, 0, -.7f));
        head.Add(new SphereCollider { Radius = .36f });
        head.Add(new Body { Kinematic = true, HasGravity = false });
        head.Add(new AudioSource { Spatial = 1 });
        head.Add(new SimpleTurret
        {
            m_TurretHead = head, m_FirePoint = muzzle.Transform, m_Projectile = Assets.Require<Template>(WaterBallRes).Root, m_FireRate = 1.5f,
            m_RotationSpeed = 3, FireRangeON = true, m_FireRange = SentryReach + 2, m_MuzzleFlash = Assets.Require<Template>("Weapon/MuzzleFlashFunny").Root,
            m_MuzzleFlashLocation = muzzle.Transform, m_FireSound = Assets.Require<AudioClip>("Sound_Res/WaterSplashShort1"),
        });
        sentry.Zone("Reach", Vector3.Zero, new Vector3(SentryReach * 2, 4, SentryReach * 2)).Add(new TurretSentry { Turret = head.Require<SimpleTurret>() });
        sentry.Adopt(new Model().Post(Wood, default, .05f, 1.1f).Sign("小心水炮！", Navy, Lemon, (0, 1.2, 0), (.9, .32))
            .ToObject("Warning")).Transform.LocalPosition = new Vector3(.9f, 0, .4f);
        return sentry;
    }

    /// <summary>A round target on a stand; a firm hit from the player pops up a star that says so.</summary>
    public static SceneObject Target(SceneObject parent, Vector3 at, float yaw)
    {
        var target = parent.Child("TargetBoard", at);
        target.Transform.Rotation = Quaternion.Euler(0, yaw, 0);
        target.Adopt(new Model()
            .Mirror(m => m.Rod(Walnut, (.35, 0, -.15), (.3, 1.1, 0), .03f))
            .Disc(White, (0, 1.3, .02), .45f, .05f, (90, 0, 0)).Disc(Red, (0, 1.3, .05), .34f, .02f, (90, 0, 0))
            .Disc(White, (0, 1.3, .065), .22f, .02f, (90, 0, 0)).Disc(Red, (0, 1.3, .08), .1f, .02f, (90, 0, 0)).ToObject("Look"));
        target.Add(new BoxCollider { Center = new Vector3(0, 1.3f, .04f), Size = new Vector3(.9f, .9f, .12f) });
        var cheer = target.Adopt(new Model().Extrude(Yellow.Glowing, Outline.Star(.3f), .04f, (0, 2.1, .1))
            .Sign("命中！", Crimson, White, (0, 2.1, .14), (.5, .2)).ToObject("Hit"));
        cheer.Active = false;
        var plain = target.Child("Waiting");
        target.Add(new SwitchSelectTrigger { Atype = SystemManager.ActionSwitchType.DoorObjChange, gobj = [cheer, plain] });
        target.Add(new ObjHealth { objType = ObjHealth.ObjType.Switch, HealthON = false });
        return target;
    }

    /// <summary>Foam crates, three low and one on top; each tumbles once broken.</summary>
    public static void Crates(SceneObject parent, Vector3 at, float yaw)
    {
        var stack = parent.Child("FoamCrates", at);
        stack.Transform.Rotation = Quaternion.Euler(0, yaw, 0);
        Vector3[] spots = [new(-.62f, .3f, 0), new(0, .3f, 0), new(.62f, .3f, 0), new(-.3f, .9f, 0)];
        Color[] colours = [Sky, Lime, Pink, Yellow];
        for (var i = 0; i < spots.Length; i++)
        {
            var crate = stack.Child($"FoamCrate{i}", spots[i]);
            crate.Adopt(new Model().Box(colours[i], default, (.58, .58, .58), .06f)
                .Box(colours[i].Shaded(.85f), (0, 0, .292), (.4, .08, .01)).Box(colours[i].Shaded(.85f), (0, 0, -.292), (.4, .08, .01))
                .Extrude(White, Outline.Star(.12f), .01f, (.292, 0, 0), (0, 90, 0)).ToObject("Look"));
            crate.Add(new BoxCollider { Size = new Vector3(.58f, .58f, .58f) });
            crate.Add(new Body { Kinematic = true, Mass = 2 });
            crate.Add(new ObjHealth { m_MaxHealth = 12, ObjGravityOnDeath = true });
            crate.Add<KillableObject>();
        }
    }
}
