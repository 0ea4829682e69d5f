/*
 * Defines the weapon kinds once as static fields and builds from them the templates, the sounds,
 * the manager's settings and the objects held in a hand. Register has to run first, because
 * AddManager, Arm and ArmWithPistol look up its templates and clips through Assets. Each row of
 * the Guns table goes through AddGun, which makes an inactive child of the hand with a plain gun
 * and a ShootableWeapon; AddBlade does the like for the katana and the baton. The toy looks are
 * separate templates, and both rockets come out of RocketShot and end in the same blast.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Sounds;

namespace Chimetown.Content.Combat;

/// <summary>
/// The kinds of weapon and ammunition, the toy models and the toy rocket under "Weapon/", their sounds, the weapon manager of the
/// world, and the weapons each main character keeps in its right hand, hidden until drawn.
/// </summary>
public static class Arsenal
{
    // The hand's socket: the fist's centre, with the fingers along +x.
    static readonly Vector3 FistCentre = new(.068f, -.028f, 0);
    /// <summary>
    /// Guns are modelled along +z, so that axis is turned onto the fingers' +x. Blades stand along
    /// +y, so theirs is turned onto the hand's forward, across the fist.
    /// </summary>
    static readonly Quaternion GunInFist = Quaternion.Look(Vector3.UnitX, Vector3.Forward), BladeInFist = Quaternion.Look(Vector3.Down, Vector3.Forward);

    /// <summary>
    /// Static fields are set in the order they are written, so the ammunition has to stay above the
    /// guns: Gun reads these fields at once, and would store null if they came later.
    /// </summary>
    public static readonly ItemType PistolBullet = new() { Name = "PistolBullet" }, ShotgunBullet = new() { Name = "ShotgunBullet" };
    public static readonly ItemType AssaultRifleBullet = new() { Name = "AssaultRifleBullet" }, SniperRifleBullet = new() { Name = "SniperRifleBullet" };
    public static readonly ItemType RocketLauncherBullet = new() { Name = "RocketLauncherBullet" }, BeamLauncherBullet = new() { Name = "BeamLauncherBullet" };

    public static readonly ItemType Pistol = Gun("Pistol", PistolBullet), Shotgun = Gun("Shotgun", ShotgunBullet);
    public static readonly ItemType AssaultRifle = Gun("AssaultRifle", AssaultRifleBullet), SniperRifle = Gun("SniperRifle", SniperRifleBullet);
    public static readonly ItemType RocketLauncher = Gun("RocketLauncher", RocketLauncherBullet), BeamLauncher = Gun("BeamLauncher", BeamLauncherBullet);
    /// <summary>
    /// Blades and the slingshot name no Ammunition, so they are made directly instead of through
    /// Gun.
    /// </summary>
    public static readonly ItemType Katana = new() { Name = "Katana", Capacity = 1 }, SlingShot = new() { Name = "SlingShot", Capacity = 1 };
    public static readonly ItemType Keibou = new() { Name = "Keibou", Capacity = 1 };

    /// <summary>One row per gun: its kind, model, motions' stem, fire sound and how it shoots.</summary>
    sealed record GunRow(ItemType Type, Func<Model, Model> Toy, float PlainLength, string Stem, string Sound, float Damage, float Rate, int Clip,
        bool Automatic = false, int Pellets = 1, float Spread = 0, bool Rocket = false)
    {
        /// <summary>The tube rests on the shoulder with the fist under it, pointing ahead as the fingers point up.</summary>
        public Quaternion InFist => Rocket ? ShoulderInFist : GunInFist;

        /// <summary>The tube sits out beside the head rather than before the face.</summary>
        public Vector3 GripAt => Rocket ? FistCentre + new Vector3(0, .12f, 0) : FistCentre;
    }

    /// <summary>
    /// The launcher's tube lies above its grip along the model's +y, which this turns onto the
    /// fingers' +x. It may stand below GunRow because InFist reads it only when asked.
    /// </summary>
    static readonly Quaternion ShoulderInFist = Quaternion.Look(Vector3.Back, Vector3.UnitX);

    /// <summary>
    /// Must stay below the item types, or the rows would hold null kinds. The bare numbers are
    /// Damage, Rate and Clip: the pistol's 12 shots at 3 a second last about 4 seconds. The rocket
    /// launcher's Damage is 0 because the harm comes from its rocket's blast.
    /// </summary>
    static readonly GunRow[] Guns =
    [
        new(Pistol, ToyModels.Pistol, .2f, "Pistol", "gun_pistol", 8, 3, 12),
        new(AssaultRifle, ToyModels.AssaultRifle, .45f, "AssaultRifle", "gun_rifle", 5, 8, 30, Automatic: true),
        new(Shotgun, ToyModels.Shotgun, .5f, "Shotgun", "gun_shotgun", 4, 1.2f, 6, Pellets: 6, Spread: 6),
        new(SniperRifle, ToyModels.SniperRifle, .7f, "SniperRifle", "gun_sniper", 30, .8f, 5),
        new(RocketLauncher, ToyModels.RocketLauncher, .5f, "RocketLauncher", "gun_rocket", 0, .7f, 1, Rocket: true),
        new(BeamLauncher, ToyModels.BeamLauncher, .5f, "BeamLauncher", "gun_rifle", 6, 10, 50, Automatic: true),
    ];

    static ItemType Gun(string name, ItemType ammunition) => new() { Name = name, Capacity = 1, Ammunition = ammunition };

    /// <summary>
    /// The template builders run later, not here: the toy rocket's builder requires the explosion
    /// that is registered after it. Nothing should ask for these templates until this method is
    /// done.
    /// </summary>
    public static void Register()
    {
        Toy("PistolFunny", ToyModels.Pistol);
        // These names are lookup keys and do not follow the item types' names, as "ShotGunFunny"
        // beside "Shotgun" shows, so they can't be built from ItemType.Name.
        Toy("ShotGunFunny", ToyModels.Shotgun);
        Toy("AssaultRifleFunny", ToyModels.AssaultRifle);
        Toy("SniperRifleFunny", ToyModels.SniperRifle);
        Toy("RocketLauncherFunny", ToyModels.RocketLauncher, BackBlast);
        Toy("Obj_PikopikoHammer", ToyModels.SqueakyHammer);
        Toy("KatanaFunny", ToyModels.Katana);
        Assets.RegisterTemplate(WeaponManager.RocketFunnyRes, ToyRocketShot);
        Assets.RegisterTemplate("Weapon/RocketExplosionFunny", () =>
        {
            var blast = new SceneObject("RocketExplosionFunny");
            // Both the toy and the plain rocket use this blast, so a change to its radius or
            // damage alters both.
            blast.Add(new Explosion { m_Radius = 3.5f, m_DamageAmount = 25, m_ImpactForce = 7 });
            // The blast is pooled, so its puffs must outlive one burst.
            var puffs = blast.Adopt(Assets.Require<Template>("Particle/ExplosiveShare").Root.CopyDetached());
            // Inactive children are searched as well, since a killer left on one of them could
            // still remove its puff later.
            foreach (var killer in puffs.GetAllInChildren<ParticleKiller>(includeInactive: true)) killer.DestroyNow();
            return blast;
        });
        RegisterPlainRocket();
        RegisterSounds();
        TargetRange.Register();
        YardToys.Register();
    }

    /// <summary>The world's weapon manager, with the kinds and the sounds of the normal weapons, and the weapons' colours.</summary>
    public static void AddManager(Scene scene, SystemManager _)
    {
        // Only the first material manager found is painted. With none in the scene the colours are
        // skipped, but the weapon manager is still added.
        if (scene.GetAll<MaterialManager>() is [var materials, ..]) PaintWeapons(materials);
        scene.Add("WeaponManager").Add(NewManager());
    }

    // Each weapon's own colour leaves its painted parts as they are; pink tints them all.
    static void PaintWeapons(MaterialManager materials)
    {
        // Every call makes a new material with only its name set, so a later change to one
        // weapon's material leaves the others alone.
        Material Own(string name) => new() { Name = name };
        (materials.WeaponRocketLauncher, materials.WeaponPistol, materials.WeaponAssaultRifle) = (Own("WeaponRocketLauncher"), Own("WeaponPistol"), Own("WeaponAssaultRifle"));
        (materials.WeaponSniperRifle, materials.WeaponShotGun, materials.WeaponMagicStick) = (Own("WeaponSniperRifle"), Own("WeaponShotGun"), Own("WeaponMagicStick"));
        materials.WeaponPink = new Material { Name = "WeaponPink", Color = Palette.Pink };
    }

    static WeaponManager NewManager() => new()
    {
        Pistol = Pistol, Shotgun = Shotgun, AssaultRifle = AssaultRifle, SniperRifle = SniperRifle, RocketLauncher = RocketLauncher,
        BeamLauncher = BeamLauncher, Katana = Katana, SlingShot = SlingShot,
        PistolBullet = PistolBullet, ShotgunBullet = ShotgunBullet, AssaultRifleBullet = AssaultRifleBullet,
        SniperRifleBullet = SniperRifleBullet, RocketLauncherBullet = RocketLauncherBullet, BeamLauncherBullet = BeamLauncherBullet,
        SoundAttackOriginal = Clip("whoosh"), SoundPistolOriginal = Clip("gun_pistol"), SoundAssaultRifleOriginal = Clip("gun_rifle"),
        SoundSniperRifleOriginal = Clip("gun_sniper"), SoundShotgunOriginal = Clip("gun_shotgun"), SoundRocketLauncherOriginal = Clip("gun_rocket"),
        RocketExplosionFunnyObj = Assets.Require<Template>("Weapon/RocketExplosionFunny").Root,
    };

    /// <summary>Puts every gun and the katana in a main character's right hand, hidden until drawn.</summary>
    public static void Arm(SceneObject figure)
    {
        // A figure without a right-hand bone is left unarmed and no error is raised, but the Rig
        // itself is required.
        if (figure.Require<Rig>()[HumanBone.RightHand]?.Owner is not { } hand) return;
        foreach (var row in Guns) AddGun(hand, row);
        AddBlade(hand, Katana, "Katana", ToyModels.Blade, "Katana");
    }

    /// <summary>A toy pistol alone in the right hand, for officers sent after a troublemaker.</summary>
    public static void ArmWithPistol(SceneObject figure)
    {
        // Rows are found by the item type, not by position, so the table can be reordered. First
        // throws if the pistol's row is ever taken out.
        if (figure.Require<Rig>()[HumanBone.RightHand]?.Owner is { } hand) AddGun(hand, Guns.First(row => row.Type == Pistol));
    }

    /// <summary>A police baton, for the officers of the town.</summary>
    public static MeleeWeapon AddBaton(SceneObject hand) => AddBlade(hand, Keibou, "Keibou", ToyModels.Baton, "Katana");

    static void AddGun(SceneObject hand, GunRow row)
    {
        var gun = hand.Child(row.Type.Name);
        gun.Active = false;
        gun.Transform.SetLocalPose(row.GripAt, row.InFist);
        gun.Adopt(ToyModels.Plain(new Model(), row.PlainLength).ToObject("Look"));
        // The muzzle sits .05 past the plain gun's length, at the height of the toy's nozzle: the
        // pistol's .2 gives .25, the z of the "Muzzle" mark in ToyModels.Pistol. If a blaster
        // toy's length changes, change PlainLength with it.
        var muzzle = gun.Child("Muzzle", new Vector3(0, .035f, row.PlainLength + .05f));
        // The beam launcher borrows the pistol's motions; every other gun uses its own stem.
        var aimed = row.Stem is "Pistol" or "BeamLauncher" ? "Pistol" : row.Stem;
        // State names are irregular and have to be kept letter for letter. "AssaultRifle" gives
        // "Assault Rifle.Movement", "AssaultRifleAim", "AssaultRifleAttack" and
        // "AssaultRifleReload", while "Shotgun" gives "Shotgun.Movement", "ShotgunAim",
        // "Shotgun.Attack" and "Shotgun.Reload". The rocket launcher takes the spaced form for
        // reloading but not for attacking.
        gun.Add(new ShootableWeapon
        {
            Type = row.Type, m_DamageAmount = row.Damage, ShotsPerSecond = row.Rate, ClipSize = row.Clip, Automatic = row.Automatic,
            PelletsPerShot = row.Pellets, SpreadDegrees = row.Spread, Muzzle = muzzle.Transform,
            Sounds = [Clip(row.Sound)],
            HoldState = aimed == "Pistol" ? "Pistol.Idle" : $"{Spaced(aimed)}.Movement",
            AimState = aimed == "Pistol" ? "Pistol.Aim" : $"{aimed}Aim",
            FireState = aimed == "Pistol" ? "Pistol.Attack" : aimed == "Shotgun" ? "Shotgun.Attack" : $"{aimed}Attack",
            ReloadState = aimed switch { "Pistol" => "Pistol.Reload", "Shotgun" => "Shotgun.Reload", "RocketLauncher" => "Rocket Launcher.Reload", _ => $"{aimed}Reload" },
            Projectile = row.Rocket ? Assets.Require<Template>("Weapon/RocketPlain").Root : null,
            HitEffect = Assets.Require<Template>("Weapon/SparkFunny").Root,
        });
        // Replaces the spark set just above, so this has to come after the weapon is added.
        if (row.Type == BeamLauncher) gun.Require<ShootableWeapon>().HitEffect = Assets.Require<Template>("Particle/AttackSparkStar").Root;
    }

    /// <summary>
    /// The child's name and the motions' stem are separate because the baton is called "Keibou" but
    /// swings with the katana's motions. Damage, reach and timings are shared, so a change here
    /// alters both weapons.
    /// </summary>
    static MeleeWeapon AddBlade(SceneObject hand, ItemType type, string name, Func<Model, Model> look, string stem)
    {
        var blade = hand.Child(name);
        blade.Active = false;
        blade.Transform.SetLocalPose(FistCentre, BladeInFist);
        blade.Adopt(look(new Model()).ToObject("Look"));
        // In each swing StrikesAt falls inside Seconds, as .35 in .7 for the last one; keep it so
        // when changing the timings.
        return blade.Add(new MeleeWeapon
        {
            Type = type, m_DamageAmount = 15, m_ImpactForce = 6, Reach = 1.6f, Sounds = [Clip("whoosh")],
            HoldState = $"{stem}.Movement",
            Swings =
            [
                new() { State = $"{stem}.Attack Left", Seconds = .5f, StrikesAt = .2f },
                new() { State = $"{stem}.Attack Right", Seconds = .5f, StrikesAt = .2f },
                new() { State = $"{stem}.Attack Light 3", Seconds = .7f, StrikesAt = .35f },
            ],
        });
    }

    // The motion tables write some stems with a space, as "Assault Rifle".
    static string Spaced(string stem) => stem switch
    {
        "AssaultRifle" => "Assault Rifle",
        "SniperRifle" => "Sniper Rifle",
        "RocketLauncher" => "Rocket Launcher",
        _ => stem,
    };

    /// <summary>
    /// The name serves as both the key under "Weapon/" and the built object's name. The extra step
    /// runs last, so it receives a toy that already has its model and its FunnyModeWeapon.
    /// </summary>
    static void Toy(string name, Func<Model, Model> model, Action<SceneObject>? extra = null) => Assets.RegisterTemplate($"Weapon/{name}", () =>
    {
        var toy = model(new Model()).ToObject(name);
        toy.Add<FunnyModeWeapon>();
        extra?.Invoke(toy);
        return toy;
    });

    // A puff of stars out of the tube's back end with every rocket.
    static void BackBlast(SceneObject launcher) => launcher.Child("BackBlast", new Vector3(0, .07f, -.38f))
        .Add(new MuzzleFlashPoint { MuzzleFlashEffect = Assets.Require<Template>(WeaponManager.SmokeFunnyRes).Root });

    static SceneObject ToyRocketShot() => RocketShot("RocketFunny(Player", ToyModels.ToyRocket, "Weapon/RocketExplosionFunny");

    /// <summary>
    /// Shared by both rockets, which differ only in name and look; speed, lifespan, collider and
    /// blast are the same.
    /// </summary>
    static SceneObject RocketShot(string name, Func<Model, Model> look, string blast)
    {
        var rocket = new SceneObject(name) { Layer = Layers.Debris };
        var body = rocket.Adopt(look(new Model()).ToObject("Look"));
        // Rocket models point along +y, and a quarter turn about x lays the nose along +z. Only
        // the look is turned, so the rocket's own axes stay as they were.
        body.Transform.LocalRotation = Quaternion.Euler(90, 0, 0);
        rocket.Add(new Body { HasGravity = false, Kinematic = true });
        rocket.Add(new SphereCollider { Radius = .08f });
        // At speed 16 for a lifespan of 4, a rocket that meets nothing covers about 64 metres.
        rocket.Add(new Projectile { m_Speed = 16, m_Lifespan = 4, isPlayer = true, m_Explosion = Assets.Require<Template>(blast).Root });
        return rocket;
    }

    /// <summary>
    /// The cylinder starts at -.12 and is .2 long, so it ends at .08, just where the nose cone
    /// begins.
    /// </summary>
    static void RegisterPlainRocket() => Assets.RegisterTemplate("Weapon/RocketPlain", () =>
        RocketShot("Rocket(Player", m => m.Cylinder(Palette.Olive, (0, -.12, 0), .04f, .2f).Cone(Palette.Charcoal, (0, .08, 0), .04f, .07f),
            "Weapon/RocketExplosionFunny"));

    /// <summary>
    /// Sounds given to Sound carry their full path, while SoundLibrary.Effect takes a bare name
    /// that is then found under "Sound_SE/".
    /// </summary>
    static void RegisterSounds()
    {
        Sound("Sound_Res/WaterSplashShort1", s => s.Glide(Wave.Noise, .22f, [2200, 900, 1400], swell: .02f, flutter: 30)
            .Glide(Wave.Sine, .06f, [600, 1400], .6f, at: .02f), .3f);
        Sound("Sound_Res/quick transitionsPoka", s => s.Glide(Wave.Sine, .09f, [900, 320], swell: .005f)
            .Glide(Wave.Triangle, .05f, [1600, 1200], .4f, at: .01f), .35f);
        SoundLibrary.Effect("gun_pistol", s => s.Glide(Wave.Noise, .12f, [3000, 700], swell: .003f).Glide(Wave.Sine, .08f, [240, 80], .7f), .3f);
        // Kept to .08 seconds, because the beam launcher plays it too and fires 10 times a second,
        // a shot every .1 seconds.
        SoundLibrary.Effect("gun_rifle", s => s.Glide(Wave.Noise, .08f, [2600, 900], swell: .003f).Glide(Wave.Sine, .05f, [200, 90], .6f), .25f);
        SoundLibrary.Effect("gun_sniper", s => s.Glide(Wave.Noise, .3f, [3400, 500], swell: .002f).Glide(Wave.Sine, .2f, [180, 50], .8f), .35f, .5f);
        SoundLibrary.Effect("gun_shotgun", s => s.Glide(Wave.Noise, .25f, [1800, 300], swell: .004f).Glide(Wave.Sine, .15f, [130, 45], .9f), .35f, .3f);
        SoundLibrary.Effect("gun_rocket", s => s.Glide(Wave.Noise, .6f, [400, 1400, 800], swell: .05f, flutter: 20), .3f);
        // A healing sound that is already registered is kept, so this one only fills the gap.
        if (!Assets.Has<AudioClip>("Sound_SE/se_heal"))
        {
            SoundLibrary.Effect("se_heal", s => s.Notes(Band.Marimba, "C6 E6 G6 C7", .07f, .5f), .25f, .4f);
        }
    }

    static void Sound(string path, Func<SoundEffect, SoundEffect> recipe, float peak) => Assets.Register(path, () => recipe(new()).ToClip(peak));

    /// <summary>
    /// Adds the "Sound_SE/" folder itself, so pass the bare name, as "gun_pistol". Clips under
    /// "Sound_Res/" can't be reached this way.
    /// </summary>
    static AudioClip Clip(string name) => Assets.Require<AudioClip>($"Sound_SE/{name}");
}
