namespace Chimetown.Game.Save;

// Each main character's weapons (buki). An entry is -1 for a weapon that is not owned, and otherwise its ammunition.
public sealed partial class SaveGameManager
{
    const string WeaponFile = "Buki.txt";
    const int Mains = 5, NotOwned = -1;

    /// <param name="Owned">The entry of a weapon that counts no ammunition.</param>
    readonly record struct WeaponRow(string Tag, int[] Has, bool[] Equip, ItemType? Weapon, int? Owned = null);

    /// <summary>The characters whose stored weapons could not be read, and so must not be overwritten.</summary>
    readonly HashSet<int> unreadWeapons = [];

    public readonly int[] HasAssaultRifle = NoneOwned(), HasPistol = NoneOwned(), HasKatana = NoneOwned(), HasShotGun = NoneOwned();
    public readonly int[] HasSniperRifle = NoneOwned(), HasRocketLauncher = NoneOwned(), HasBeamLauncher = NoneOwned();

    /// <summary>True once the weapon has been seen in that character's inventory; the shop then offers ammunition for it.</summary>
    public readonly bool[] EquipAssaultRifle = new bool[Mains], EquipPistol = new bool[Mains], EquipKatana = new bool[Mains];
    public readonly bool[] EquipShotGun = new bool[Mains], EquipSniperRifle = new bool[Mains], EquipRocketLauncher = new bool[Mains];
    public readonly bool[] EquipBeamLauncher = new bool[Mains];

    /// <summary>Set once the avatars have their weapons; until then a save leaves the stored ones alone.</summary>
    public bool LoadedWeapon;

    const float HintWaitSeconds = .25f;
    const int HintWaitsMost = 20;
    int hintWaits;

    /// <summary>In the order of the file.</summary>
    WeaponRow[] Weapons =>
    [
        new(nameof(HasAssaultRifle), HasAssaultRifle, EquipAssaultRifle, WeaponManager.Instance?.AssaultRifle),
        new(nameof(HasPistol), HasPistol, EquipPistol, WeaponManager.Instance?.Pistol),
        new(nameof(HasKatana), HasKatana, EquipKatana, WeaponManager.Instance?.Katana, Owned: 1),
        new(nameof(HasShotGun), HasShotGun, EquipShotGun, WeaponManager.Instance?.Shotgun),
        new(nameof(HasSniperRifle), HasSniperRifle, EquipSniperRifle, WeaponManager.Instance?.SniperRifle),
        new(nameof(HasRocketLauncher), HasRocketLauncher, EquipRocketLauncher, WeaponManager.Instance?.RocketLauncher),
        new(nameof(HasBeamLauncher), HasBeamLauncher, EquipBeamLauncher, WeaponManager.Instance?.BeamLauncher, Owned: int.MaxValue),
    ];

    /// <summary>Notes what is in the inventory. The entries of weapons that are not there stay as they are.</summary>
    public void CheckHasWeapon(Inventory? inv, int CharaNum)
    {
        if (inv is null || !CanPickUp(inv.Owner)) return;
        foreach (var row in Weapons)
        {
            if (row.Weapon is not { } weapon || inv.Count(weapon) <= 0) continue;
            row.Equip[CharaNum] = true;
            row.Has[CharaNum] = row.Owned ?? (int)Math.Min(int.MaxValue, (long)inv.LoadedCount(weapon) + inv.SpareCount(weapon));
        }
    }

    public void SaveHasWeapon(Inventory inv, int CharaNum)
    {
        CheckHasWeapon(inv, CharaNum);
        var (file, key) = (SaveStore.Edit(WeaponFile), Settings.GetKeyOption(CharaNum));
        foreach (var row in Weapons) file.Set(row.Tag + key, row.Has[CharaNum]);
        file.Set("NoEquip" + key, inv.CurrentItem?.Type.Name is null or "Fist").Save();
    }

    public void LoadHasWeapon(int CharaNum)
    {
        try
        {
            var (file, key) = (SaveStore.Exists(WeaponFile) ? SaveStore.Open(WeaponFile) : null, Settings.GetKeyOption(CharaNum));
            List<string> outOfRange = [];
            foreach (var row in Weapons)
            {
                var has = file?.Get(row.Tag + key, row.Has[CharaNum]) ?? SaveStore.Load(row.Tag + key, row.Has[CharaNum]);
                if (has < NotOwned)
                {
                    outOfRange.Add($"{row.Tag}{key} = {has}");
                    file?.Set(row.Tag + key, has = NotOwned);
                }

                row.Has[CharaNum] = has;
            }

            if (outOfRange.Count > 0) file?.SaveMended($"some entries are below {NotOwned} ({string.Join(", ", outOfRange)}); they were reset.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A damaged file has been kept aside and reported, so there is nothing left to overwrite.
            if (exception is DamagedFileException { KeptAs: not null }) return;
            unreadWeapons.Add(CharaNum);
            ErrorWindow.Show("Chweapon", exception);
            return;
        }

        WeaponReflect(CharaNum);
        if (TrophyManager.Instance?.MissionCheck(Trophy.ID.RadoravoInside) == true) GiveBeamLaunchers();
    }

    /// <summary>The hideout's reward, for every main character.</summary>
    public static void GiveBeamLaunchers()
    {
        if (WeaponManager.Instance is not { } arsenal) return;
        foreach (var main in MainRecords) Give(main.Require<Inventory>(), arsenal.BeamLauncher, int.MaxValue);
    }

    /// <summary>Makes a character's inventory hold what the entries say.</summary>
    public void WeaponReflect(int CharaNum)
    {
        if (World.ChangeCharacter[CharaNum].Get<Inventory>() is not { } inventory || !CanPickUp(inventory.Owner)) return;
        foreach (var row in Weapons)
        {
            if (row.Weapon is { } weapon && row.Has[CharaNum] >= 0) Give(inventory, weapon, row.Has[CharaNum]);
        }

        CheckHasWeapon(inventory, CharaNum);
        SystemSettingManager.Instance?.SetWeaponColorMaterial(WeaponColorChange);
    }

    public void WeaponReflectAfter(float f) => After(f, WeaponReflectInvoke);

    public void WeaponReflectInvoke() => WeaponReflect(World.m_CharaNum);

    /// <summary>Whether the weapon shop has a customer: someone who owns a gun or wears a police uniform.</summary>
    public bool CheckWeaponShop() =>
        Weapons.Any(row => row.Owned is null && row.Has.Any(entry => entry >= 0)) || MainRecords.Any(main => main.Owner.Name.Contains("Keikan"));

    /// <summary>
    /// The weapon-shop hint, a second after the world opens. On continuing, the saved weapons come back about as late, so the hint
    /// waits for them: otherwise it would send a player who owns a gun to buy one.
    /// </summary>
    public void MesWeaponHimawariInvoke()
    {
        if (LoadFlag && !LoadedWeapon && ++hintWaits <= HintWaitsMost)
        {
            After(HintWaitSeconds, MesWeaponHimawariInvoke);
            return;
        }

        if (StudentManager.Instance?.WeaponShopCheck() != false || !CanPickUp(World.m_Character)) return;
        // Given once, it leaves the log when the log hides, so that it does not come back with the next line of the day; and when its
        // time is up even if other hints keep the log up.
        World.MessageAddPassing(WeaponHint, 3);
        World.MessageTimePlus(3);
        After(WeaponHintSeconds, WeaponHintEnds);
    }

    public const string WeaponHint = "如果您需要武器，请去【桃子组】！ [菜单]→[移动位置]";

    const float WeaponHintSeconds = 6;

    public void WeaponHintEnds() => World.MessageRemove(WeaponHint);

    static int[] NoneOwned() => [.. Enumerable.Repeat(NotOwned, Mains)];

    public static bool CanPickUp(SceneObject character) => character.Get<PickupItem>() is not { Enabled: false };

    static void Give(Inventory inventory, ItemType weapon, int ammunition)
    {
        if (inventory.Count(weapon) <= 0) inventory.PickupItem(weapon, 1);
        if (weapon.Ammunition is not null) inventory.SetCounts(weapon, loaded: 0, spare: ammunition);
    }

    /// <summary>Those of the played character, and of the two pupils, who get theirs back on continuing.</summary>
    void SaveWeapons()
    {
        if (!LoadedWeapon) return;
        foreach (var index in new[] { BodyKind.Boy, BodyKind.Girl, World.GetPlayerNum() }.Distinct().Except(unreadWeapons))
        {
            if (World.ChangeCharacter.ElementAtOrDefault(index).OrNull()?.Get<Inventory>() is { } inventory) SaveHasWeapon(inventory, index);
        }
    }
}
