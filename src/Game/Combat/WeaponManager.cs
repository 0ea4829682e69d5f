/*
 * Swaps the models, sounds, muzzle flashes, rockets and shared hit effects of weapons for toy
 * versions, and puts the normal ones back. ChangeFunnyModeWeapon is the main path: it switches the
 * effects in ParticleManager, then goes through the melee weapons and guns under each chosen
 * character, picking the toy from words in the weapon's object name. Normal flashes, rocket and
 * effect templates are recorded during a switch to funny mode, before they are overwritten, and a
 * switch back reads them from there. Weapons lying about go through ChangeMeshWeapon, which
 * changes their look alone. ChangeFunnyScript sends a single character down the main path.
 */
namespace Chimetown.Game.Combat;

/// <summary>
/// The town's weapons: the kinds that inventories count, and funny mode, under which every gun, baton and blade is shown and heard
/// as a toy and hits throw stars instead of sparks.
/// </summary>
public sealed partial class WeaponManager : Component
{
    const float FunnyStartSeconds = 2, TestWeaponSeconds = 10;

    public const string PistolFunnyRes = "Weapon/PistolFunny", ShotgunFunnyRes = "Weapon/ShotGunFunny";
    public const string AssaultRifleFunnyRes = "Weapon/AssaultRifleFunny", SniperRifleFunnyRes = "Weapon/SniperRifleFunny";
    public const string RocketLauncherFunnyRes = "Weapon/RocketLauncherFunny", RocketFunnyRes = "Weapon/RocketFunny(Player";
    public const string KeibouFunnyRes = "Weapon/Obj_PikopikoHammer", KatanaFunnyRes = "Weapon/KatanaFunny";
    public const string DecalFunnyRes = "Weapon/DecalFunny", DustFunnyRes = "Weapon/DustFunny", SparkFunnyRes = "Weapon/SparkFunny";
    public const string SmokeFunnyRes = "Weapon/SmokeFunny", MuzzleFlashRes = "Weapon/MuzzleFlashFunny";
    /// <summary>
    /// The first sound is shared by the toy guns, the second by toy batons, blades and fists.
    /// </summary>
    public const string SoundBeamFunnyRes = "Sound_Res/WaterSplashShort1", SoundAttackFunnyRes = "Sound_Res/quick transitionsPoka";

    /// <summary>The player name that brings out the hidden test weapon.</summary>
    public string TestName = "ホシノミルク";

    public static WeaponManager? Instance { get => field.OrNull(); set; }

    public ItemType Pistol = null!, Shotgun = null!, AssaultRifle = null!, SniperRifle = null!, RocketLauncher = null!, BeamLauncher = null!;
    public ItemType Katana = null!, SlingShot = null!;
    public ItemType PistolBullet = null!, ShotgunBullet = null!, AssaultRifleBullet = null!, SniperRifleBullet = null!;
    public ItemType RocketLauncherBullet = null!, BeamLauncherBullet = null!;

    public SceneObject? WeaponTest;

    /// <summary>
    /// Decal, dust, spark and smoke use their toy field as a marker too: while it is null, the
    /// normal template has not been recorded yet. Filling one of those four beforehand would make
    /// SwapHitEffects skip recording its normal partner.
    /// </summary>
    public Template? DecalFunny, DustFunny, SparkFunny, SmokeFunny, MuzzleFlashFunny, RocketFunny;
    public Template? DecalOriginal, DustOriginal, SparkOriginal, SmokeOriginal;
    /// <summary>
    /// One flash is kept per kind of gun, not per gun: the first gun of a kind to become a toy
    /// supplies it, and RealGun gives it to every gun of that kind it restores.
    /// </summary>
    public SceneObject? MuzzleFlashAssaultOriginal, MuzzleFlashSniperOriginal, MuzzleFlashPistolOriginal, MuzzleFlashShotgunOriginal;
    public SceneObject? RocketOriginal;

    public AudioClip? SoundBeam, SoundAttackFunny;
    /// <summary>
    /// Switching back only reads these normal sounds and does not record them from the weapons, so
    /// they have to be set beforehand. Where one is null, SetSound leaves the weapon with the sound
    /// it has.
    /// </summary>
    public AudioClip? SoundAttackOriginal, SoundPistolOriginal, SoundAssaultRifleOriginal, SoundSniperRifleOriginal;
    public AudioClip? SoundShotgunOriginal, SoundRocketLauncherOriginal;

    public SceneObject? RocketExplosionFunnyObj;

    /// <summary>Weapons lying about, which take their toy look with the rest.</summary>
    public List<SceneObject> PickupWeapons = [];

    static SystemManager? World => CharacterParts.TheWorld;

    protected override void OnCreate() => Instance = this;

    /// <summary>
    /// Clears the reference only if it still points here, so a manager that has since taken over
    /// stays registered.
    /// </summary>
    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;

    protected override void OnStart()
    {
        After(FunnyStartSeconds, ChangeFunnyModeWeaponInvoke);
        After(TestWeaponSeconds, MakeWeaponTeest);
    }

    /// <summary>
    /// Only ever switches to toys, so with the setting off the weapons are not touched at start.
    /// </summary>
    public void ChangeFunnyModeWeaponInvoke()
    {
        if (SettingManager.Instance.FunnyMode) ChangeFunnyModeWeapon(true, null);
    }

    /// <summary>
    /// Compares the name once, ten seconds after start, and needs an exact match; a name that
    /// differs at that moment leaves the test weapon as it is.
    /// </summary>
    public void MakeWeaponTeest()
    {
        if (World?.m_CharacterStatus?.Name == TestName) WeaponTest?.Active = true;
    }

    /// <summary>
    /// Only lists the weapon; its look changes when ChangeAllPickupWeaponsMesh or ChangeMeshWeapon
    /// is called.
    /// </summary>
    public void AddPickupWeapons(SceneObject gobj) => PickupWeapons.Add(gobj);

    /// <summary>Switches the weapons to toys or back: those of one character, or of all who carry weapons in town.</summary>
    public void ChangeFunnyModeWeapon(bool bl, SceneObject? Addobj)
    {
        // Loaded before any weapon is visited, because SetSound ignores a null clip and the
        // weapons would keep their normal sounds.
        if (bl)
        {
            SoundBeam ??= Assets.Load<AudioClip>(SoundBeamFunnyRes);
            SoundAttackFunny ??= Assets.Load<AudioClip>(SoundAttackFunnyRes);
        }

        // A null Addobj means everyone in Armed. The spark pool reset here and the memory release
        // at the end belong to that town-wide switch alone.
        var targets = Addobj is not null ? [Addobj] : Armed();
        if (Addobj is null) ParticleManager.Instance?.ResetAttackSparkPool();
        // The hit effects are shared, so they change for the whole town even when one character is
        // switched. This runs before the guns because it also loads MuzzleFlashFunny, which
        // FunnyShooter needs; without a ParticleManager that stays null and guns keep their own
        // flash.
        SwapHitEffects(bl);
        foreach (var target in targets)
        {
            foreach (var melee in target.GetAllInChildren<MeleeWeapon>(includeInactive: true)) SwitchMelee(melee, bl);
            foreach (var gun in target.GetAllInChildren<ShootableWeapon>(includeInactive: true)) SwitchGun(gun, bl);
        }
        if (!bl && Addobj is null) World?.MemoryFreeInvoke();
    }

    /// <summary>Gives one weapon lying about its toy look, or takes it away.</summary>
    public void ChangeMeshWeapon(SceneObject weapon, bool bl)
    {
        var name = weapon.Name;
        if (!bl)
        {
            ShowOwnLook(weapon, true);
            foreach (var toy in weapon.GetAllInChildren<FunnyModeWeapon>(includeInactive: true)) toy.Owner.DestroyNow();
            return;
        }
        // The tests run in turn and the last match wins. A name that matches none of them gets the
        // pistol toy, unlike in SwitchGun, which leaves such a weapon alone.
        var path = PistolFunnyRes;
        if (name.Contains("AssaultRifle")) path = AssaultRifleFunnyRes;
        if (name.Contains("SniperRifle")) path = SniperRifleFunnyRes;
        if (name.Contains("Rocket")) path = RocketLauncherFunnyRes;
        if (name.Contains("Shotgun")) path = ShotgunFunnyRes;
        if (name.Contains("Pistol")) path = PistolFunnyRes;
        if (name.Contains("Katana")) path = KatanaFunnyRes;
        ShowOwnLook(weapon, false);
        AttachToy(weapon, path);
    }

    public void ChangeAllPickupWeaponsMesh(bool bl)
    {
        foreach (var pickup in PickupWeapons)
        {
            // Entries are not removed when a weapon is picked up or destroyed, so those that are
            // gone are passed over here.
            if (pickup.Exists()) ChangeMeshWeapon(pickup, bl);
        }
    }

    /// <summary>The main characters and the townspeople who carry weapons, where they are.</summary>
    List<SceneObject> Armed()
    {
        var armed = new List<SceneObject>();
        if (World is { } world) armed.AddRange(world.ChangeCharacter.Where(main => main.Exists()));
        if (StudentManager.Instance is { } school)
        {
            // People are picked by their place in each list, so reordering a list changes who is
            // armed. A list that is too short yields null, which the loop below drops along with
            // characters that no longer exist.
            SceneObject?[] picked =
            [
                school.Students1_1.ElementAtOrDefault(2), school.Students1_1.ElementAtOrDefault(10),
                school.Students1_2.ElementAtOrDefault(10), school.Students2_1.ElementAtOrDefault(10),
                school.Students2_2.ElementAtOrDefault(10), school.Students3_1.ElementAtOrDefault(10),
                school.Students3_2.ElementAtOrDefault(10), school.Students1_1.ElementAtOrDefault(8),
                school.Teacher_TaiikuMan1, school.Teacher_TaiikuWoMan1,
                .. school.Polices,
                PoliceManager.Instance?.PoliceManCopy, PoliceManager.Instance?.PoliceWomanCopy,
                school.Clerks.ElementAtOrDefault(4),
            ];
            foreach (var character in picked)
            {
                if (character.Exists()) armed.Add(character);
            }
        }
        return armed;
    }

    // The normal templates are remembered at the first switch only, so that any number of switches restores those.
    void SwapHitEffects(bool funny)
    {
        if (ParticleManager.Instance is not { } effects) return;
        if (funny)
        {
            if (DecalFunny is null) (DecalOriginal, DecalFunny) = (effects.Decal, Assets.Require<Template>(DecalFunnyRes));
            if (DustFunny is null) (DustOriginal, DustFunny) = (effects.Dust, Assets.Require<Template>(DustFunnyRes));
            if (SparkFunny is null) (SparkOriginal, SparkFunny) = (effects.SparkSmoke1, Assets.Require<Template>(SparkFunnyRes));
            if (SmokeFunny is null) (SmokeOriginal, SmokeFunny) = (effects.Smoke, Assets.Require<Template>(SmokeFunnyRes));
            MuzzleFlashFunny ??= Assets.Require<Template>(MuzzleFlashRes);
            (effects.Decal, effects.Dust, effects.SparkSmoke1, effects.Smoke) = (DecalFunny, DustFunny, SparkFunny, SmokeFunny);
        }
        else
        {
            // Before the first funny switch nothing has been recorded, and the effect in use then
            // stays.
            effects.Decal = DecalOriginal ?? effects.Decal;
            effects.Dust = DustOriginal ?? effects.Dust;
            effects.SparkSmoke1 = SparkOriginal ?? effects.SparkSmoke1;
            effects.Smoke = SmokeOriginal ?? effects.Smoke;
        }
    }

    void SwitchMelee(MeleeWeapon weapon, bool funny)
    {
        var name = weapon.Owner.Name;
        if (name.Contains("Keibou")) SwitchBlade(weapon, KeibouFunnyRes, funny);
        if (name.Contains("Katana")) SwitchBlade(weapon, KatanaFunnyRes, funny);
        // A weapon whose type is named SwanAttack keeps its swings, spark and sound in both modes.
        if (name.Contains("Fist") && weapon.Type.Name != "SwanAttack") SwitchFists(weapon, funny);
    }

    void SwitchBlade(MeleeWeapon weapon, string toyPath, bool funny)
    {
        ShowOwnLook(weapon.Owner, !funny);
        if (funny) AttachToy(weapon.Owner, toyPath);
        else RemoveToy(weapon.Owner);
        SetSound(weapon, funny ? SoundAttackFunny : SoundAttackOriginal);
    }

    /// <summary>Fists swing their arms like windmills in funny mode, and box properly otherwise.</summary>
    public static void SwitchFistStates(IList<MeleeWeapon.Swing> swings, bool funny)
    {
        string[] boxing = ["Fist.Attack Left", "Fist.Attack Right", "Fist.Attack Combo"];
        // Only the first three swings get a new state; later ones keep theirs, though WholeBody
        // below is set on all of them. Back to normal, three swings become left, right and combo,
        // two become left and punch, and a single one becomes punch, because the next line
        // overwrites the last.
        for (var i = 0; i < Math.Min(3, swings.Count); i++) swings[i].State = funny ? "Fist.hone01" : boxing[i];
        if (!funny && swings.Count is 1 or 2) swings[^1].State = "Fist.Punch";
        foreach (var swing in swings) swing.WholeBody = !funny;
    }

    void SwitchFists(MeleeWeapon weapon, bool funny)
    {
        SwitchFistStates(weapon.Swings, funny);
        var (star, spark) = (ParticleManager.Instance?.AttackSparkStar, ParticleManager.Instance?.AttackSpark);
        // With no ParticleManager, or no such effect in it, the weapon keeps its present hit
        // effect.
        if ((funny ? star : spark) is { } effect) weapon.HitEffect = effect.Root;
        SetSound(weapon, funny ? SoundAttackFunny : SoundAttackOriginal);
    }

    void SwitchGun(ShootableWeapon gun, bool funny)
    {
        var name = gun.Owner.Name;
        string[] kinds = ["Pistol", "AssaultRifle", "SniperRifle", "RocketLauncher", "Shotgun"];
        // The match is case-sensitive, and a gun whose name holds none of these words is left as
        // it is in both directions.
        if (!Array.Exists(kinds, name.Contains)) return;
        if (funny) ToyGun(gun, name);
        else RealGun(gun, name);
    }

    void ToyGun(ShootableWeapon gun, string name)
    {
        ShowOwnLook(gun.Owner, false);
        var path = PistolFunnyRes;
        if (name.Contains("AssaultRifle")) path = FunnyShooter(gun, AssaultRifleFunnyRes, ref MuzzleFlashAssaultOriginal);
        if (name.Contains("SniperRifle")) path = FunnyShooter(gun, SniperRifleFunnyRes, ref MuzzleFlashSniperOriginal);
        if (name.Contains("RocketLauncher"))
        {
            path = RocketLauncherFunnyRes;
            SetSound(gun, SoundBeam);
            // The normal rocket has to be recorded before Projectile is overwritten below. It is
            // kept from the first launcher on, so switching a launcher that already fires toys
            // cannot replace it.
            RocketOriginal ??= gun.Projectile;
            RocketFunny ??= Assets.Require<Template>(RocketFunnyRes);
            gun.Projectile = RocketFunny.Root;
        }
        if (name.Contains("Shotgun")) path = FunnyShooter(gun, ShotgunFunnyRes, ref MuzzleFlashShotgunOriginal);
        if (name.Contains("Pistol")) path = FunnyShooter(gun, path, ref MuzzleFlashPistolOriginal);
        AttachToy(gun.Owner, path);
    }

    /// <summary>
    /// Gives the gun the toy sound and flash and hands the path back unchanged, so that ToyGun can
    /// choose the model in the same line. The flash field comes by reference because the first gun
    /// of the kind fills it, which must happen before the flash is replaced.
    /// </summary>
    string FunnyShooter(ShootableWeapon gun, string path, ref SceneObject? originalFlash)
    {
        SetSound(gun, SoundBeam);
        originalFlash ??= gun.MuzzleFlash;
        if (MuzzleFlashFunny is { } flash) SetMuzzleFlash(gun, flash.Root);
        return path;
    }

    void RealGun(ShootableWeapon gun, string name)
    {
        ShowOwnLook(gun.Owner, true);
        RemoveToy(gun.Owner);
        (string Kind, AudioClip? Sound, SceneObject? Flash)[] kinds =
        [
            ("AssaultRifle", SoundAssaultRifleOriginal, MuzzleFlashAssaultOriginal), ("SniperRifle", SoundSniperRifleOriginal, MuzzleFlashSniperOriginal),
            ("Shotgun", SoundShotgunOriginal, MuzzleFlashShotgunOriginal), ("Pistol", SoundPistolOriginal, MuzzleFlashPistolOriginal),
        ];
        // Launchers are missing from this table because their rocket is swapped instead of their
        // flash; they are handled after the loop.
        foreach (var (kind, sound, flash) in kinds)
        {
            if (!name.Contains(kind)) continue;
            SetSound(gun, sound);
            if (flash is not null) SetMuzzleFlash(gun, flash);
        }
        if (!name.Contains("RocketLauncher")) return;
        SetSound(gun, SoundRocketLauncherOriginal);
        if (RocketExplosionFunnyObj is { } blast) ObjectPool.Clear(blast);
        if (RocketFunny is { } toyRocket) ObjectPool.Clear(toyRocket.Root);
        // Emptied so that the next funny switch loads the toy rocket again. Further launchers in
        // the same pass then find null and skip clearing its pool, while RocketOriginal stays for
        // them to use.
        RocketFunny = null;
        if (RocketOriginal is not null) gun.Projectile = RocketOriginal;
    }

    // Changing the flash lets the spare copies of the old one go.
    static void SetMuzzleFlash(ShootableWeapon gun, SceneObject flash)
    {
        // Without the comparison, setting the same flash again would clear the pool of the flash
        // still in use.
        if (gun.MuzzleFlash is { } old && old != flash) ObjectPool.Clear(old);
        gun.MuzzleFlash = flash;
    }

    static void SetSound(Item weapon, AudioClip? sound)
    {
        if (sound is not null) weapon.SetFireSound(sound);
    }

    /// <summary>Hides or shows the weapon's own model, leaving any toy alone.</summary>
    static void ShowOwnLook(SceneObject weapon, bool show)
    {
        foreach (var look in weapon.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            // Stops at the first renderer that has no toy mark above it; renderers after that one
            // are not changed.
            if (look.GetInParents<FunnyModeWeapon>() is null)
            {
                look.Enabled = show;
                return;
            }
        }
    }

    /// <summary>Puts the toy on, once: switching on again, as happens at start and on each change of body, adds no second toy.</summary>
    static void AttachToy(SceneObject weapon, string path)
    {
        // Finds an earlier toy by its FunnyModeWeapon mark, so each toy template must carry one.
        // An unmarked toy would be added again at every switch, and RemoveToy would not find it.
        if (weapon.GetInChildren<FunnyModeWeapon>(includeInactive: true) is not null) return;
        var template = Assets.Require<Template>(path).Root;
        var toy = template.Copy(weapon.Transform);
        // The template's own local position, rotation and scale are applied relative to the
        // weapon, so a toy's fit in the hand is adjusted in its template.
        toy.Transform.SetLocalPose(template.Transform.LocalPosition, template.Transform.LocalRotation);
        toy.Transform.LocalScale = template.Transform.LocalScale;
    }

    /// <summary>
    /// Removing one toy is enough, since AttachToy adds no second; a weapon without a toy is left
    /// alone.
    /// </summary>
    static void RemoveToy(SceneObject weapon) => weapon.GetInChildren<FunnyModeWeapon>(includeInactive: true)?.Owner.DestroyNow();
}

/// <summary>Marks a toy model, so that it can be found and taken away again.</summary>
public sealed class FunnyModeWeapon : Component;

/// <summary>Keeps characters made after the town started in step with funny mode.</summary>
public sealed class ChangeFunnyScript : Component
{
    const float DelaySeconds = .5f;

    protected override void OnStart()
    {
        // The setting is read here and again when the delay ends. If funny mode is turned off
        // within that half second, the call passes false and puts the normal weapons back.
        if (SettingManager.Instance.FunnyMode) After(DelaySeconds, ChangeFunnyMode);
    }

    public void ChangeFunnyMode() => WeaponManager.Instance?.ChangeFunnyModeWeapon(SettingManager.Instance.FunnyMode, Owner);
}

/// <summary>Lets a town that was opened directly, without loading a slot, save its weapons.</summary>
public sealed class WeaponLoadStartFlagEditorOnly : Component
{
    const float DelaySeconds = 3;

    protected override void OnStart() => After(DelaySeconds, wInvoke);

    /// <summary>
    /// Sets the flag three seconds after start whether or not any weapons were loaded, and does
    /// nothing when there is no SaveGameManager.
    /// </summary>
    public void wInvoke() => SaveGameManager.Instance?.LoadedWeapon = true;
}
