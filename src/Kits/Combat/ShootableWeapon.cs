/*
 * Spends one loaded round per use and sends it out as one or more pellets. TryUse refuses while
 * InUse or reloading, and on an empty clip calls TryReload instead of Fire. Round counts live in
 * the Inventory under the item's Type; the class itself keeps only the reloading flag, which
 * TryReload sets and FinishReload or OnDisable clears. Fire gives each pellet its own stray, then
 * launches a Projectile or probes for a hit to strike.
 */
namespace Chimetown.Kits;

/// <summary>A thing that a shooting item throws.</summary>
public interface ILaunchable
{
    void Launch(Vector3 direction, SceneObject shooter);
}

/// <summary>Shoots from a clip, either hitting at once along the aim or launching a pooled projectile, and reloads when empty.</summary>
public class ShootableWeapon : Item
{
    public ShootableWeapon() => weaponType = WeaponType.Shootable;

    /// <summary>
    /// Counts for one pellet, and only without a Projectile: five pellets that all hit call Strike
    /// five times with 10 each.
    /// </summary>
    public float m_DamageAmount { get; set; } = 10;
    public float m_ImpactForce { get; set; } = 4;
    public float ShotsPerSecond { get; set; } = 3;
    public bool Automatic { get; set; }
    public int ClipSize { get; set; } = 12;
    public float ReloadSeconds { get; set; } = 1.2f;
    public int PelletsPerShot { get; set; } = 1;
    /// <summary>
    /// Largest stray to either side, drawn separately for two axes: 5 lets each angle fall between
    /// -5 and 5 degrees.
    /// </summary>
    public float SpreadDegrees { get; set; }
    public float Range { get; set; } = 80;
    public string FireState { get; set; } = "";
    public string ReloadState { get; set; } = "";
    public Transform? Muzzle { get; set; }

    /// <summary>A template with an <see cref="ILaunchable"/> component; without one, shots hit at once.</summary>
    public SceneObject? Projectile { get; set; }

    public SceneObject? MuzzleFlash { get; set; }
    public SceneObject? HitEffect { get; set; }

    public override bool Repeats => Automatic;
    public bool Reloading => reloading;

    bool reloading;

    public override bool TryUse()
    {
        if (InUse || reloading)
        {
            return false;
        }
        var loaded = Inventory.LoadedCount(Type);
        if (loaded == 0)
        {
            TryReload();
            return false;
        }
        // One round pays for the whole shot, whatever PelletsPerShot is.
        Inventory.SetCounts(Type, loaded - 1, Inventory.SpareCount(Type));
        BeginUse(1 / ShotsPerSecond);
        Fire();
        return true;
    }

    public bool TryReload()
    {
        if (reloading || Inventory.SpareCount(Type) == 0 || Inventory.LoadedCount(Type) >= ClipSize)
        {
            return false;
        }
        reloading = true;
        After(ReloadSeconds, FinishReload);
        Wielder.Motions?.Refresh();
        return true;
    }

    public override string GetDestinationState(int layer) =>
        layer != AnimatorLayers.Upper ? "" : reloading ? ReloadState : InUse ? FireState : base.GetDestinationState(layer);

    protected override void OnDisable()
    {
        // Rounds are loaded only in FinishReload, so a reload broken off here adds none. Were the
        // flag left set with its timer cancelled, TryUse and TryReload would keep refusing.
        reloading = false;
        Cancel(FinishReload);
        base.OnDisable();
    }

    void FinishReload()
    {
        reloading = false;
        Inventory.Load(Type, ClipSize);
        Wielder.Motions?.Refresh();
    }

    void Fire()
    {
        var muzzle = (Muzzle ?? Transform).Position;
        var aim = Quaternion.Look(Wielder.AimPoint(Range) - muzzle);
        ShowEffect(MuzzleFlash, muzzle, aim);
        for (var i = 0; i < PelletsPerShot; i++)
        {
            var stray = Quaternion.Euler(Dice.Range(-SpreadDegrees, SpreadDegrees), Dice.Range(-SpreadDegrees, SpreadDegrees), 0);
            // The stray turns within the aim's own frame, so the spread stays centred on the aim
            // whichever way it points.
            var heading = aim * stray;
            var direction = heading * Vector3.Forward;
            if (Projectile is not null)
            {
                ObjectPool.Instantiate(Projectile, muzzle, heading).Get<ILaunchable>()?.Launch(direction, Wielder.Owner);
            }
            else if (Wielder.Probe(muzzle, direction, Range, out var hit, CharacterMotor.Strikeable))
            {
                Strike(hit.Collider, m_DamageAmount, hit.Point, direction * m_ImpactForce);
                ShowEffect(HitEffect, hit.Point, Quaternion.Look(hit.Normal));
            }
        }
    }
}
