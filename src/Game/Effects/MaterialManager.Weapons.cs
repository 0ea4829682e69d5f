namespace Chimetown.Game.Effects;

// The weapons' colours: all pink, or each its own.
public sealed partial class MaterialManager
{
    public Material? WeaponRocketLauncher, WeaponPistol, WeaponAssaultRifle, WeaponSniperRifle, WeaponShotGun, WeaponMagicStick, WeaponPink;

    /// <summary>The guns in the player's right hand, refilled by each weapon operation.</summary>
    public List<SceneObject> Weapons = [];

    /// <summary>Weapons lying about and weapons that scenes spawn, as the scene lists them.</summary>
    public List<SceneObject?> PickupWeapons = [], SpawnedWeapons = [];

    /// <summary>The water's flip-book.</summary>
    public Texture[] WaterTextures = [];

    /// <summary>Refills <see cref="Weapons"/> with the guns under the player's right hand; false when there are none.</summary>
    public bool GetPlayerWeapons()
    {
        Weapons.Clear();
        if (SystemManager.Instance.OrNull()?.m_CharacterStatus?.HandRtrm is not { } hand) return false;
        foreach (var gun in hand.Owner.GetAllInChildren<ShootableWeapon>(includeInactive: true)) Weapons.Add(gun.Owner);
        return Weapons.Count > 0;
    }

    public void SetWeaponPink()
    {
        if (WeaponPink is not { } pink) return;
        GetPlayerWeapons();
        foreach (var weapon in Weapons) Paint(Look(weapon, activeOnly: true), pink);
        foreach (var weapon in PickupWeapons)
        {
            if (weapon.Exists()) Paint(Look(weapon, activeOnly: true), pink);
        }
        foreach (var weapon in SpawnedWeapons)
        {
            if (weapon.Exists()) Paint(Look(weapon, activeOnly: true), pink);
        }
    }

    public void ResetWeaponColor()
    {
        GetPlayerWeapons();
        foreach (var weapon in Weapons)
        {
            var look = Look(weapon, activeOnly: false);
            foreach (var (kind, material) in Kinds()) if (weapon.Name.Contains(kind)) Paint(look, material);
            if (weapon.Name.Contains("Stick"))
            {
                Paint(weapon.Get<Renderer>(), WeaponMagicStick);
                Paint(weapon.GetInChildren<Renderer>(includeInactive: true), WeaponMagicStick);
            }
        }
        foreach (var weapon in (IEnumerable<SceneObject?>)[.. PickupWeapons, .. SpawnedWeapons])
        {
            if (!weapon.Exists()) continue;
            foreach (var (kind, material) in Kinds())
            {
                if (weapon.Name.Contains(kind)) Paint(kind == "Rocket" ? Look(weapon, activeOnly: false) : weapon.Get<Renderer>(), material);
            }
        }
    }

    (string Kind, Material? Material)[] Kinds() =>
        [("Rocket", WeaponRocketLauncher), ("Pistol", WeaponPistol), ("Assault", WeaponAssaultRifle), ("Sniper", WeaponSniperRifle), ("Shot", WeaponShotGun)];

    // Its own renderer, or else the first under it: the toy's while the toy is on, as the plain one is then hidden.
    static Renderer? Look(SceneObject weapon, bool activeOnly)
    {
        if (weapon.Get<Renderer>() is { } own) return own;
        foreach (var renderer in weapon.GetAllInChildren<Renderer>(includeInactive: !activeOnly))
        {
            if (!activeOnly || renderer.Enabled) return renderer;
        }
        return null;
    }

    static void Paint(Renderer? renderer, Material? material)
    {
        if (renderer is not null && material is not null) renderer.SetMaterial(0, material.Copy(material.Name + " (Instance)"));
    }
}
