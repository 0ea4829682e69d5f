/*
 * Turns a table of invader kinds into templates that the rest of the game can ask for by path.
 * Register stores one factory per kind, and when a factory runs, Build puts together the look from
 * InvaderLooks, a collider, a body, health and a UFO_AI carrying its waves from Tables, then adds
 * a turret where the kind has one. The spawner sphere goes through Build too, but from an entry of
 * its own outside the table. NightUfo bypasses the table and is built directly for its caller.
 * Both ways hand back an inactive object.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;
using Kind = Chimetown.Game.Events.UFOMissionManager.EnemyType;
using Mode = Chimetown.Game.Events.UFO_AI.MoveMode;

namespace Chimetown.Content.Events;

/// <summary>
/// The invaders' templates, made the first time the invasion asks for each: what it looks like, how big and tough it is, whether it
/// walks or flies, fires toy water balls, spawns others by its own waves, or is a boss that bangs as it goes.
/// </summary>
public static class Invaders
{
    /// <summary>
    /// Looked up when a turret is built, not when Register runs, so the water ball's template must
    /// be available by the time the first armed invader is made.
    /// </summary>
    const string WaterBall = "Weapon/TurretWaterBall";

    /// <summary>
    /// Decides physics and behaviour in Build: a Walker has gravity and is pushed by force, a Flyer
    /// is kinematic, and a Spawner is kinematic too but starts stopped and gets a spawn point. The
    /// name hides the engine's Body inside this class, which is why that one is written out in
    /// full.
    /// </summary>
    enum Body { Walker, Flyer, Spawner }

    /// <summary>One kind: its look, its collider's radius and centre height, health, speed, how it moves, and its own waves.</summary>
    sealed record Kind_(Kind Kind, Func<Model> Look, float Radius, float Centre, float Health, float Speed, Body Body, bool Turret,
        Func<UFO_AI.Waves[]>? Waves = null, bool Boss = false, bool FinalWaveOnDead = false, int SpawnLimit = 0);

    /// <summary>
    /// The numbers run radius, centre height, health, speed. Looks and waves are functions, so
    /// reading the table builds no models. Entries may stand in any order, because Register finds
    /// the path from the Kind value and not from the position here.
    /// </summary>
    static Kind_[] Kinds =>
    [
        new(Kind.Hokou2A, () => InvaderLooks.WalkingRobot(Sky, Navy), .45f, .8f, 30, 3, Body.Walker, true, () => Tables.Walker),
        new(Kind.Hokou2B, () => InvaderLooks.WalkingRobot(Lime, Charcoal), .45f, .8f, 30, 3.5f, Body.Walker, true),
        new(Kind.Hokou2C, () => InvaderLooks.WalkingRobot(Pink, Purple), .45f, .8f, 40, 2.5f, Body.Walker, true),
        new(Kind.UFOminiA, () => InvaderLooks.Saucer(Silver, Sky, .7f), .6f, 0, 20, 4, Body.Flyer, true),
        new(Kind.UFOminiB, () => InvaderLooks.Saucer(Red, Lemon, .7f), .6f, 0, 20, 5, Body.Flyer, true),
        new(Kind.UFOhage, () => InvaderLooks.BaldSaucer, .8f, 0, 40, 3, Body.Flyer, true),
        new(Kind.UFOgold, () => InvaderLooks.BearSaucer, 2.1f, .2f, 300, 3, Body.Flyer, true),
        new(Kind.Robo_Kabocha, () => InvaderLooks.PumpkinRobot(1.3f), .6f, .7f, 50, 2.5f, Body.Walker, false),
        new(Kind.Robo_KabochaMini, () => InvaderLooks.PumpkinRobot(.7f), .35f, .4f, 15, 4, Body.Walker, false),
        new(Kind.Robo_Tire, () => InvaderLooks.TyreRobot(Yellow), .5f, .6f, 30, 4.5f, Body.Walker, false),
        new(Kind.UFO_ToriGreen, () => InvaderLooks.Bird(Green, false), .45f, 0, 15, 4, Body.Flyer, false, () => Tables.Bird),
        new(Kind.UFO_BlackSphere, () => InvaderLooks.Sphere(Charcoal, Red, .7f, 1), .7f, 0, 40, 1.5f, Body.Spawner, false, () => Tables.BlackSphereOwn),
        new(Kind.TakoZako, () => InvaderLooks.Octopus(Coral, .35f, false), .4f, .4f, 15, 3, Body.Flyer, false),
        new(Kind.TakoSpeed, () => InvaderLooks.Octopus(Charcoal, .3f, false), .35f, .35f, 15, 6, Body.Flyer, false),
        new(Kind.TakoBoss, () => InvaderLooks.Octopus(Crimson, 1.6f, true), 2f, 1.8f, 300, 2, Body.Flyer, true, () => Tables.Boss, Boss: true,
            SpawnLimit: 4),
        new(Kind.TakoMake, () => InvaderLooks.OctopusPot(Terracotta), .7f, .6f, 60, 0, Body.Spawner, false, () => Tables.TakoMake, SpawnLimit: 3),
        new(Kind.YellowShecker, () => new Model(), 0, 0, 0, 0, Body.Walker, false),
        new(Kind.UFO_BlackSphere2, () => InvaderLooks.Sphere(Navy, Lemon, .7f, 2), .7f, 0, 50, 1.5f, Body.Spawner, false, () => Tables.BlackSphereOwn),
        new(Kind.UFO_BlackSphere3, () => InvaderLooks.Sphere(Plum, Mint, .8f, 3), .8f, 0, 60, 1.5f, Body.Spawner, false, () => Tables.BlackSphereOwn),
        new(Kind.UFO_BlackSphere4, () => InvaderLooks.Sphere(Black, Orange, .9f, 4), .9f, 0, 70, 1.5f, Body.Spawner, false, () => Tables.BlackSphereOwn),
        new(Kind.TakoMake2, () => InvaderLooks.OctopusPot(Celadon), .7f, .6f, 60, 1, Body.Spawner, false, () => Tables.TakoMake2, SpawnLimit: 3),
        new(Kind.ToriSpeed1, () => InvaderLooks.Bird(Sky, true), .45f, 0, 15, 7, Body.Flyer, false, () => Tables.Bird),
        new(Kind.Robo_TireAttackEnemy, () => InvaderLooks.TyreRobot(Red), .5f, .6f, 35, 5, Body.Walker, true),
        new(Kind.ToriSpeed2, () => InvaderLooks.Bird(Purple, true), .45f, 0, 20, 8, Body.Flyer, true, () => Tables.Bird),
    ];

    /// <summary>
    /// The yellow fighter's path is taken out by comparing the whole string, so renaming that path
    /// without changing this text would let it back into the list.
    /// </summary>
    public static IEnumerable<string> Paths => UFOMissionManager.EnemyPaths.Where(path => path != "Enemy/YellowTaitsu").Append(UFOMissionManager.TakoMakeSphere_Res);

    /// <summary>
    /// Only stores factories, so it is cheap, but it must run before anything asks for one of these
    /// paths.
    /// </summary>
    public static void Register()
    {
        foreach (var kind in Kinds)
        {
            // This entry has an empty model and zero size, health and speed, so it must not become
            // a template.
            if (kind.Kind == Kind.YellowShecker) continue;
            // The enum's number is the index into EnemyPaths, so the two must keep the same order.
            // Each turn of the loop has its own kind variable, so each factory keeps its own
            // entry.
            Assets.RegisterTemplate(UFOMissionManager.EnemyPaths[(int)kind.Kind], () => Build(kind));
        }
        // Build reads Kind only to name the object, so TakoMake here lends the sphere its name and
        // nothing else; the template is registered under the sphere's own path.
        Assets.RegisterTemplate(UFOMissionManager.TakoMakeSphere_Res, () => Build(new(Kind.TakoMake, () => InvaderLooks.Sphere(Indigo, Pink, 1.4f, 3)
            .Around(6, (m, _) => m.Ball(Pink.Glossy, (1.2, -.6, 0), .3f)), 1.4f, 0, 150, 1, Body.Spawner, false, () => Tables.TakoMakeSphere,
            FinalWaveOnDead: true)));
    }

    /// <summary>
    /// A spawner whose defeat releases a last enemy keeps its brood: ending its brood as it stops would end that last one, the boss,
    /// at once, and the level could never be won.
    /// </summary>
    static SceneObject Build(Kind_ kind)
    {
        var name = Assets.LastPart(UFOMissionManager.EnemyPaths[(int)kind.Kind]);
        var root = new SceneObject(name) { Tag = "Enemy", Layer = PlaceEvent.EnemyLayer };
        root.Adopt(kind.Look().ToObject("Look"));
        root.Add(new SphereCollider { Radius = kind.Radius, Center = Vector3.Up * kind.Centre });
        var walks = kind.Body == Body.Walker;
        // Walkers are moved by force, so they need drag to hold their speed down and frozen
        // rotation to stay upright. The others are kinematic and do not fall.
        root.Add(new Chimetown.Engine.Body
        {
            Mass = 1, Drag = walks ? 1.5f : 0, HasGravity = walks, Kinematic = !walks,
            Frozen = walks ? Freeze.Rotation : Freeze.All,
        });
        // A boss gets CarHealth, without the deactivation settings given to the rest, which are
        // switched off 1.5 seconds after they die.
        Health health = kind.Boss
            ? new CarHealth { isEnemyRobot = true, m_MaxHealth = kind.Health, BrokenSE = "fireboo2" }
            : new Health { m_MaxHealth = kind.Health, m_DeactivateOnDeath = true, m_DeactivateOnDeathDelay = 1.5f, SmallAnimeOnDestroy = true };
        root.Add(health);
        // Flyers aim 1.5 above their target and walkers straight at it. A kind without waves gets
        // an empty array. Spawners and bosses alone get a spawn point, low and in front: for the
        // octopus boss, radius 2, it lies at (0, -2.3, 2.6). Walkers and birds need none because
        // their own waves name no kinds to spawn.
        root.Add(new UFO_AI
        {
            speed = kind.Speed, AddForceFlag = walks, seekRate = walks ? 4 : 1.5f, targetOffset = walks ? default : new Vector3(0, 1.5f, 0),
            waves = kind.Waves?.Invoke() ?? [], isBoss = kind.Boss, ExplosionEffectBoss = kind.Boss, FinalWaveOnDead = kind.FinalWaveOnDead,
            DestroyChildEnemies = (kind.Body == Body.Spawner || kind.Boss) && !kind.FinalWaveOnDead, SpawnLimit = kind.SpawnLimit, SpawnEffect = kind.Body == Body.Spawner,
            DamageCntON = kind.Boss, isMoveMode = kind.Body == Body.Spawner ? Mode.Stop : Mode.Chase, UpdateListOnStart = true,
            EnemySpawnPoint = kind.Body == Body.Spawner || kind.Boss
                ? [root.Child("SpawnPoint", new Vector3(0, -kind.Radius - .3f, kind.Radius + .6f)).Transform] : [],
        });
        if (kind.Turret) AddTurret(root, kind.Radius);
        // Done last, when every part is in place; whoever uses the invader has to switch it on.
        root.Active = false;
        return root;
    }

    /// <summary>A toy water gun under the body, firing from its back.</summary>
    static void AddTurret(SceneObject root, float radius)
    {
        // The gun hangs .3 of the radius below the root's origin, so a mini saucer with radius .6
        // carries it at y -.18.
        var head = root.Child("TurretHead", new Vector3(0, -radius * .3f, 0));
        head.Adopt(new Model().Rod(Aqua.Glossy, (0, 0, 0), (0, 0, -.35), .06f, .05f).Ring(Orange, .06f, (0, 0, -.35), .02f, (90, 0, 0)).ToObject("Gun"));
        // The barrel ends at z -.35, so shots start .1 beyond it and clear of the gun itself.
        var muzzle = head.Child("FirePoint", new Vector3(0, 0, -.45f));
        // The turret starts disabled and nothing in this class enables it, so an invader holds its
        // fire until other code turns it on. After that, FireRangeON and the range of 25 limit its
        // reach.
        head.Add(new SimpleTurret
        {
            m_TurretHead = head, m_FirePoint = muzzle.Transform, m_Projectile = Assets.Require<Template>(WaterBall).Root, m_FireRate = 1,
            m_RotationSpeed = 4, FireRangeON = true, m_FireRange = 25, SeekTag = SystemManager.PlayerTag, Enabled = false,
        });
    }

    /// <summary>The UFO seen over the town at night: it wanders between the sky's points and fires back once it is hurt.</summary>
    public static SceneObject NightUfo(Transform[] skyPoints)
    {
        // Made at once on each call instead of through a template, so two calls give two separate
        // saucers.
        var ufo = new SceneObject("UFO_Night") { Tag = "Enemy", Layer = PlaceEvent.EnemyLayer };
        ufo.Adopt(InvaderLooks.Saucer(Silver, Mint, 2.6f).ToObject("Look"));
        ufo.Add(new SphereCollider { Radius = 2.4f, Center = Vector3.Up * .2f });
        ufo.Add(new Chimetown.Engine.Body { HasGravity = false, Kinematic = true, Frozen = Freeze.All });
        // Current health is set along with the maximum, so both start at 1200, four times the 300
        // of the golden saucer or the octopus boss.
        ufo.Add(new CarHealth { isEnemyRobot = true, m_MaxHealth = 1200, m_CurrentHealth = 1200 });
        ufo.Add(new ChangeBgmOnDamage { BgmID = SystemManager.BGM_MainID.BattleUFO });
        // Only the first sky point is passed on. An empty array leaves GotoPos null, while a null
        // array throws here.
        ufo.Add(new UFO_AI { OldUFO = true, isMoveMode = Mode.Stop, speed = 3, GotoPos = skyPoints.FirstOrDefault() });
        AddTurret(ufo, 2.4f);
        // Returned inactive, so the caller decides when it appears.
        ufo.Active = false;
        return ufo;
    }
}
