using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using Chimetown.Content.World;
using static Chimetown.Content.Modelling.Palette;

namespace Chimetown.Content.Combat;

/// <summary>
/// The rougher toys of the practice yard: a spring-loaded tosser that lobs soft bombs at whoever comes near, which burst into toy stars;
/// a paper dragon that puffs streamers of confetti across a lane; and a punch bag that swings on its frame and bowls over whoever
/// stands in its way.
/// </summary>
public static class YardToys
{
    const string BombRes = "Weapon/ToyBomb", BurstRes = "Weapon/ToyBombBurst";

    /// <summary>How near the tosser lets the player come before it throws, in metres.</summary>
    const float TossReach = 3.5f;

    public static void Register()
    {
        Assets.RegisterTemplate(BombRes, Bomb);
        Assets.RegisterTemplate(BurstRes, () =>
        {
            var burst = new SceneObject("ToyBombBurst");
            burst.Add(new Explosion { m_Radius = 2.2f, m_DamageAmount = 6, m_ImpactForce = 5 });
            foreach (var res in (string[])["Weapon/SparkFunny", "Weapon/DustFunny"])
            {
                var puff = burst.Adopt(Assets.Require<Template>(res).Root.CopyDetached());
                foreach (var killer in puff.GetAllInChildren<ParticleKiller>(includeInactive: true)) killer.DestroyNow();
            }
            return burst;
        });
    }

    // A round, soft toy bomb with a star on it and a fizzing wick. One that lands on the ground lies there as a dud.
    static SceneObject Bomb()
    {
        var bomb = new SceneObject("ToyBomb");
        bomb.Adopt(new Model().Ball(Navy.Glossy, default, .13f).Extrude(Yellow, Outline.Star(.06f), .01f, (0, .02, .125))
            .Cylinder(Slate, (0, .11, 0), .04f, .05f, sides: 8).Rod(Wood, (0, .15, 0), (.03, .22, 0), .008f).ToObject("Look"));
        var wick = bomb.Child("Fizz", new Vector3(.03f, .23f, 0)).Add(new ParticleEmitter
        {
            Material = ParticleLooks.Sparkle, Rate = 18, Life = .35f, Speed = (.3f, .8f), Size = (.03f, .06f), Shape = EmitterShape.Ball,
            Palette = [Lemon, Orange, White], Gravity = .4f,
        });
        wick.Owner.Add<BombTimer>();
        bomb.Add(new Body { Mass = .3f });
        bomb.Add(new SphereCollider { Radius = .13f });
        bomb.Add(new SphereCollider { Radius = .3f, IsZone = true });
        bomb.Add(new BombEnterTrigger
        {
            m_Explosion = Assets.Require<Template>(BurstRes).Root, m_DamageAmount = 6, m_ImpactForce = 4,
            m_DefaultImpactSound = Assets.Require<AudioClip>("Sound_Res/WaterSplashShort1"),
        });
        bomb.Add(new DistanceCheckUnvisible { dis = 30 * 30 });
        return bomb;
    }

    /// <summary>A jack-in-the-box on a spring, with a cup that flings a bomb at the player from within its reach.</summary>
    public static SceneObject Tosser(SceneObject parent, Vector3 at, float yaw)
    {
        var tosser = parent.Child("BombTosser", at);
        tosser.Transform.Rotation = Quaternion.Euler(0, yaw, 0);
        tosser.Adopt(new Model()
            .Box(Red, (0, .3, 0), (.7, .6, .7), .06f).Extrude(Yellow, Outline.Star(.16f), .01f, (0, .35, .352))
            .Repeat(6, (m, i) => m.Ring(Silver, .16f, (0, .65 + i * .1, 0), .02f, sides: 10))
            .Ball(Peach, (0, 1.4, 0), .2f).Ball(Red, (0, 1.42, .19), .05f)
            .Ball(Black, (-.07, 1.48, .17), .025f).Ball(Black, (.07, 1.48, .17), .025f).Cone(Lime, (0, 1.56, 0), .16f, .3f)
            .Cylinder(Blue, (0, 1.18, 0), .24f, .08f, .2f, sides: 12).Rod(Blue, (.2, 1.22, 0), (.45, 1.5, -.1), .03f)
            .Cylinder(Orange, (.47, 1.5, -.1), .12f, .08f, .15f, sides: 10)
            .Post(Wood, (.9, 0, .5), .05f, 1.1f).Sign("小心炸弹！", Navy, Lemon, (.9, 1.2, .5), (.9, .32)).ToObject("Look"));
        tosser.Add(new BoxCollider { Center = Vector3.Up * .5f, Size = new(.7f, 1, .7f) });
        var reach = tosser.Zone("Reach", Vector3.Zero, new(TossReach * 2, 4, TossReach * 2));
        reach.Add(new Toss { Cup = tosser.Child("Cup", new Vector3(.47f, 1.6f, -.1f)).Transform });
        Guides.Mark(reach, new(TossReach * 2, 4, TossReach * 2), hideAtOnce: false);
        return tosser;
    }

    /// <summary>A paper dragon's head on a plinth; now and then it puffs a stream of streamers that bowls over whom it meets.</summary>
    public static SceneObject Dragon(SceneObject parent, Vector3 at, float yaw)
    {
        var dragon = parent.Child("ConfettiDragon", at);
        dragon.Transform.Rotation = Quaternion.Euler(0, yaw, 0);
        dragon.Adopt(new Model()
            .Box(Stone, (0, .35, 0), (.8, .7, .8), .05f)
            .Box(Red, (0, 1, 0), (.55, .45, .7), .12f).Box(Red, (0, .92, .42), (.42, .22, .4), .08f)
            .Box(White, (0, .85, .5), (.36, .05, .3), .02f)
            .Mirror(m => m.Ball(White, (.16, 1.15, .3), .07f).Ball(Black, (.16, 1.16, .35), .035f)
                .Cone(Gold, (.16, 1.2, -.1), .06f, .32f, (-30, 0, 0)).Rod(Gold, (.12, .98, .6), (.3, 1.1, .8), .01f))
            .Repeat(5, (m, i) => m.Cone(i % 2 == 0 ? Lemon : Lime, (0, 1.2, -.3 + i * .12), .06f, .14f - i * .01f))
            .Post(Wood, (.7, 0, -.4), .05f, 1.1f).Sign("喷彩带", Navy, Pink, (.7, 1.2, -.4), (.7, .3)).ToObject("Look"));
        dragon.Add(new BoxCollider { Center = Vector3.Up * .6f, Size = new(.8f, 1.2f, .8f) });
        var mouth = dragon.Child("Mouth", new Vector3(0, .92f, .65f));
        mouth.Transform.LocalRotation = Quaternion.Euler(80, 0, 0);
        mouth.Add(new ParticleEmitter
        {
            Material = ParticleLooks.Dot, Rate = 50, Life = (.6f, .8f), Speed = (4.5f, 6), Size = (.06f, .12f), Shape = EmitterShape.Cone,
            ConeAngle = 14, Radius = .08f, Palette = [Red, Orange, Yellow, Pink], Drag = 1.2f, Gravity = .3f, Spin = (-300, 300),
            Facing = ParticleFacing.Motion, Streak = .03f, HitMask = Layers.CharacterMask, Emits = false,
        });
        mouth.Add(new ParticleDamage { DamageNum = 3 });
        mouth.Add(new Puffs());
        return dragon;
    }

    /// <summary>A punch bag hung from a frame, swinging to and fro across the lane it guards.</summary>
    public static SceneObject PunchBag(SceneObject parent, Vector3 at, float yaw)
    {
        var frame = parent.Child("PunchBag", at);
        frame.Transform.Rotation = Quaternion.Euler(0, yaw, 0);
        frame.Adopt(new Model()
            .Mirror(m => m.Post(Navy, (.9, 0, 0), .1f, 2.6f).Block(Navy, (.9, 0, 0), (.4, .06, .6)))
            .Rod(Yellow, (-.95, 2.6, 0), (.95, 2.6, 0), .06f).ToObject("Frame"));
        frame.Add(new BoxCollider { Center = new(.9f, 1.3f, 0), Size = new(.12f, 2.6f, .12f) });
        frame.Add(new BoxCollider { Center = new(-.9f, 1.3f, 0), Size = new(.12f, 2.6f, .12f) });
        var pivot = frame.Child("Swing", new Vector3(0, 2.55f, 0));
        pivot.Add(new Pendulum { Degrees = 50, Seconds = 2.6f });
        var bag = pivot.Child("Bag", new Vector3(0, -1.45f, 0));
        bag.Adopt(new Model().Rod(Silver, (0, .5, 0), (0, 1.4, 0), .012f)
            .Cylinder(Crimson, (0, -.45, 0), .24f, .95f, sides: 12).Dome(Crimson, (0, .5, 0), .24f, .1f, sides: 12)
            .Ring(White, .245f, (0, .3, 0), .02f, sides: 12).Ring(White, .245f, (0, -.3, 0), .02f, sides: 12)
            .Extrude(Yellow, Outline.Star(.1f), .01f, (0, 0, .245)).ToObject("Look"));
        bag.Add(new CapsuleCollider { Radius = .3f, Height = 1.1f, IsZone = true });
        bag.Add(new AttackTrigger { DamageAmount = 2, mForce = new(0, 2, 0), AutoGetAttacker = false, EffectTrm = bag.Transform });
        return frame;
    }

    /// <summary>Lobs a bomb at the player every few seconds while the player is in its zone, keeping a few on the ground at most.</summary>
    sealed class Toss : Component
    {
        const float EverySeconds = 2.2f, FlightSeconds = 1.1f;
        const int MostBombs = 4;

        public Transform? Cup;

        readonly Queue<SceneObject> thrown = [];
        Transform? target;

        protected override void OnZoneEnter(Collider other)
        {
            if (other.IsZone || other.Owner.Tag != SystemManager.PlayerTag) return;
            target = other.Transform;
            Cancel(Throw);
            After(.6f, Throw);
        }

        protected override void OnZoneExit(Collider other)
        {
            if (other.Transform != target) return;
            target = null;
            Cancel(Throw);
        }

        void Throw()
        {
            if (target is null || Cup is null) return;
            if (thrown.Count >= MostBombs && thrown.Dequeue() is var oldest && oldest.Exists()) oldest.Destroy();
            var bomb = Assets.Require<Template>(BombRes).Copy(Cup.Position, Quaternion.Identity);
            thrown.Enqueue(bomb);

            // The arc that meets the player's chest after the flight time.
            var aim = target.Position + (Vector3.Up * 1.1f) - Cup.Position;
            bomb.Require<Body>().Velocity = (aim / FlightSeconds) - (Physics.Gravity * (FlightSeconds / 2));
            SoundManager.Instance.PlaySe("hit1");
            After(EverySeconds, Throw);
        }
    }

    /// <summary>Puffs for a moment, rests, and puffs again.</summary>
    sealed class Puffs : Component
    {
        const float PuffSeconds = 1.2f, RestSeconds = 2.6f;

        // A method group makes a new delegate at each call, and puffing goes on all day.
        Action? start, stop;

        protected override void OnStart() => After(RestSeconds, Start);

        void Start()
        {
            Require<ParticleEmitter>().Emits = true;
            After(PuffSeconds, stop ??= Stop);
        }

        void Stop()
        {
            Require<ParticleEmitter>().Emits = false;
            After(RestSeconds, start ??= Start);
        }
    }

    /// <summary>Swings its object about its x axis, from one side to the other and back.</summary>
    sealed class Pendulum : Component
    {
        public float Degrees = 30, Seconds = 2;

        protected override void OnUpdate() =>
            Transform.LocalRotation = Quaternion.Euler(MathF.Sin(Clock.Time / Seconds * MathF.Tau) * Degrees, 0, 0);
    }
}
