/*
 * Fills the ground before the weapon shop with things to pick up, hit and meet. Add makes one
 * parent object and places the set under it, with positions measured from the shop's plot by
 * BeforeShop, so moving the plot moves the grounds. Pickups share one pattern: a turning look, a
 * shadow and a zone around them. Tough and Passer build a figure, add its record and behaviour,
 * equip it, and only then look up its health to adjust it.
 */
using Chimetown.Content.Combat;
using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Props;
using Chimetown.Content.Town;
using Chimetown.Content.Townsfolk;

namespace Chimetown.Content.World;

/// <summary>
/// Where toy fights happen: toy weapons and armour to pick up in front of the weapon shop, a bench of calm beside it, two toughs
/// of the peach gang who drop their money when beaten, two passers-by, and a practice yard with a toy turret, a target, crates, a punch bag, a bomb tosser and a confetti dragon.
/// </summary>
static class CombatGrounds
{
    const int ToughsMoney = 800;

    /// <summary>
    /// Measures out_ from the front edge of the plot, not its middle: with a depth of 10, an out_
    /// of 3 lies 8 from the middle.
    /// </summary>
    static Vector3 BeforeShop(float across, float out_) => Plots.WeaponShop.ToWorld((across, 0, (Plots.WeaponShop.Depth / 2) + out_));

    public static void Add(Scene scene, SystemManager _)
    {
        var grounds = scene.Add("CombatGrounds");
        LayWeapon(grounds, "Pickup_Pistol", Arsenal.Pistol, Arsenal.PistolBullet, 60, BeforeShop(-3, 3));
        LayWeapon(grounds, "Pickup_AssaultRifle", Arsenal.AssaultRifle, Arsenal.AssaultRifleBullet, 120, BeforeShop(-1.5f, 3));
        LayWeapon(grounds, "Pickup_Shotgun", Arsenal.Shotgun, Arsenal.ShotgunBullet, 24, BeforeShop(1.5f, 3));
        LayWeapon(grounds, "Pickup_Katana", Arsenal.Katana, null, 0, BeforeShop(3, 3));
        // A main character who already carries a launcher finds none lying here.
        LayWeapon(grounds, "Pickup_RocketLauncher", Arsenal.RocketLauncher, Arsenal.RocketLauncherBullet, 8, BeforeShop(6.5f, 3))
            .Add<IsRenderedWeaponDelete>();
        LayArmour(grounds, BeforeShop(5, 3));
        // Two points one step apart on the way out of the shop; subtracting them cancels the
        // shop's position and leaves just the direction.
        var facingStreet = (BeforeShop(0, 1) - BeforeShop(0, 0)).Yaw;
        TargetRange.Sentry(grounds, BeforeShop(11.5f, 2), facingStreet);
        TargetRange.Target(grounds, BeforeShop(-9.5f, 1), facingStreet);
        TargetRange.Crates(grounds, BeforeShop(-12.5f, 1.2f), facingStreet);
        YardToys.PunchBag(grounds, BeforeShop(-16, 2.2f), facingStreet);
        YardToys.Tosser(grounds, BeforeShop(-20, 1.2f), facingStreet);
        YardToys.Dragon(grounds, BeforeShop(-24.5f, .8f), facingStreet);
        // The trigger sits on the zone itself; Owner steps back to the zone's object, so that the
        // sign and the lamp can hang under it.
        var calm = grounds.Zone("CalmBench", BeforeShop(-6.5f, 3), new(2.5f, 2, 2.5f)).Add<CalmdownTrigger>().Owner;
        calm.Adopt(CalmSign().ToObject("Sign"));
        calm.Adopt(new Model().Ball(Palette.Lemon.Glowing, (0, 1.75, 0), .1f).ToObject("Lamp")).Add<AddNightLight>();

        Tough(grounds, 0, BeforeShop(-2, 11), 200);
        Tough(grounds, 1, BeforeShop(2, 12), 160);
        // The kind and the number go to both the looks and the name, and sex 1 goes with female,
        // so change them together.
        Passer(grounds, "Passer_Townswoman", Looks.Varied(FigureKind.Woman, 7, female: true), 34, 1, BeforeShop(-8, 8), TownsfolkNames.For(FigureKind.Woman, true, 7));
        Passer(grounds, "Passer_Pupil", Looks.Varied(FigureKind.Schoolboy, 23), 15, 0, BeforeShop(7, 9), TownsfolkNames.For(FigureKind.Schoolboy, false, 23));
    }

    /// <summary>
    /// Returns the pickup, so that a caller can add to it. With null ammunition, rounds is ignored
    /// and the list holds just the weapon, as for the katana.
    /// </summary>
    internal static SceneObject LayWeapon(SceneObject parent, string name, ItemType weapon, ItemType? ammunition, int rounds, Vector3 at)
    {
        var pickup = parent.Child(name, at);
        pickup.Layer = Layers.IgnoreRaycast;
        var look = pickup.Adopt(PlainLook(weapon).ToObject("Look"));
        // Only the look is tilted and turned, so the zone and the shadow stay still. The katana
        // leans by 70 degrees.
        look.Transform.SetLocalPose(new Vector3(0, .75f, 0), Quaternion.Euler(0, 90, weapon == Arsenal.Katana ? 70 : 0));
        look.Add(new TransformRotator { rotateSpeed = 60 });
        pickup.Add(new BlobShadow());
        // The zone reaches from .1 to 1.3 above the pickup's origin, around the look at .75.
        pickup.Add(new SphereCollider { Center = Vector3.Up * .7f, Radius = .6f, IsZone = true });
        var entries = new List<ItemPickup.Entry> { new() { Type = weapon } };
        if (ammunition is not null) entries.Add(new() { Type = ammunition, Amount = rounds });
        pickup.Add(new ItemPickup { m_ItemList = entries });
        return pickup;
    }

    /// <summary>
    /// Anything but the katana gets the same plain toy shape, so a new weapon needs its own case
    /// here to look different.
    /// </summary>
    static Model PlainLook(ItemType weapon) => weapon == Arsenal.Katana ? ToyModels.Blade(new Model()) : ToyModels.Plain(new Model(), .3f);

    static void LayArmour(SceneObject parent, Vector3 at)
    {
        var armour = parent.Child("ShieldUp", at);
        armour.Layer = Layers.IgnoreRaycast;
        // Here the model itself carries the height, while LayWeapon lifts the look object instead.
        armour.Adopt(new Model().At((0, .55, 0), m => m.ToyShield(Palette.Sky)).ToObject("Look")).Add(new TransformRotator { rotateSpeed = 50 });
        armour.Add(new BlobShadow());
        armour.Add(new SphereCollider { Center = Vector3.Up * .7f, Radius = .6f, IsZone = true });
        armour.Add(new ShieldUpTrigger());
    }

    static Model CalmSign() => new Model().Post(Palette.Wood, default, .05f, 1.2f)
        .Sign("冷静角", Palette.Mint, Palette.Navy, (0, 1.35, 0), (.8, .35));

    /// <summary>
    /// The number varies the looks, keeps the object names apart and makes number 0 the one with
    /// the music.
    /// </summary>
    static void Tough(SceneObject parent, int number, Vector3 at, int health)
    {
        var record = new CharacterStatus { Name = "桃组打手", Age = 28, Money = ToughsMoney, SieldMax = 30, isPersonality = CharacterStatus.Personality.Kougeki };
        var body = Figure.Build(Looks.Varied(FigureKind.Man, 40 + number), $"Enemy_YakuzaMomo{number}");
        body.Tag = "Enemy";
        body.Add(record);
        body.Add(new CharacterAI { isPurposeMode = CharacterAI.PurposeMode.Attacker, m_EnemyType = CharacterAI.EnemyType.YakuzaMomo, HasWeapon = true });
        CharacterKit.Equip(body);
        body.Require<CharacterAI>().Root = body;
        // CharacterHealth is not added in this method, so it must already be on the body once
        // Equip is done.
        var hp = body.Require<CharacterHealth>();
        (hp.m_MaxHealth, hp.ChangeDropMoney) = (health, true);
        // The purse that is left behind blinks into sight.
        var purse = Coins.PickUp(0);
        purse.Add<MeshBlink>();
        hp.m_SpawnedObjectsOnDeath.Add(purse);
        hp.m_DamageSound.Add(Assets.Require<AudioClip>("Sound_VOICE/ouch_low"));
        body.Add<ChangeFunnyScript>();
        // Only one of the pair switches the music; both get the alert below.
        if (number == 0) body.Add(new ChangeBgmOnDamage { BgmID = SystemManager.BGM_MainID.Battle1 });
        body.Add(new AttackStartAlertOnDamage { NotifyEnemiesAround = true, JustOnce = true });
        body.Transform.SetPose(at, Quaternion.Euler(0, 180, 0));
        parent.Adopt(body);
    }

    /// <summary>
    /// The sex also picks the voice: 1 cries out high, any other value low.
    /// </summary>
    static void Passer(SceneObject parent, string name, Looks looks, int age, int sex, Vector3 at, string shownName)
    {
        var body = Figure.Build(looks, name);
        body.Tag = "Character 1";
        body.Add(new CharacterStatus { Name = shownName, Age = age, Sex = sex, ID = -1 });
        body.Add(new CharacterAI { isPurposeMode = CharacterAI.PurposeMode.People });
        CharacterKit.Equip(body);
        body.Require<CharacterAI>().Root = body;
        body.Require<CharacterHealth>().m_DamageSound.Add(Assets.Require<AudioClip>(sex == 1 ? "Sound_VOICE/ouch_high" : "Sound_VOICE/ouch_low"));
        body.Transform.SetPose(at, Quaternion.Euler(0, 180, 0));
        parent.Adopt(body);
    }
}
