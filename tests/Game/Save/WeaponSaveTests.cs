/*
 * Checks how ammunition travels between an inventory and the Buki.txt store, and what the shop
 * hint and the weapon counter make of the stored number. LoadHasWeapon reads the store,
 * WeaponReflect carries the result into the inventory, and Save writes it back. The constructor
 * installs a WeaponManager with a pistol and marks the weapons as loaded, which a test may undo to
 * play a game still loading. In these tests 12 stands for a pistol that is owned and -1 for none.
 */
namespace Chimetown.Tests;

public sealed class WeaponSaveTests : WorldTest
{
    static readonly ItemType Pistol = new() { Name = "Pistol", Ammunition = new() { Name = "PistolBullet" } };

    /// <summary>
    /// Saves must already have its instance here, so this relies on the base constructor having run
    /// first.
    /// </summary>
    public WeaponSaveTests() => (WeaponManager.Instance, Saves.LoadedWeapon) = (new() { Pistol = Pistol }, true);

    static SaveGameManager Saves => SaveGameManager.Instance!;

    public override void Dispose()
    {
        // The instance is static and would otherwise outlive this test.
        WeaponManager.Instance = null;
        base.Dispose();
    }

    static Inventory InventoryOf(int kind) => World.ChangeCharacter[kind].Require<Inventory>();

    /// <summary>
    /// Reads the stored file and not the inventory. The character's number is part of the key:
    /// Chara1 is BodyKind.Girl.
    /// </summary>
    static int StoredPistol(int kind) => SaveStore.Open("Buki.txt").Get<int>($"HasPistol_Chara{kind}_Slot0");

    void Save()
    {
        Saves.Save(TimeReturn: true);
        Frames(2);
    }

    /// <summary>
    /// int.MaxValue leaves no room for one more bullet, so counting the loaded and spare rounds
    /// twice would overflow instead of merely giving a larger number.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(int.MaxValue)]
    public void TheRestingPupilsAmmunitionIsSavedAndComesBackUndoubled(int bullets)
    {
        var boys = InventoryOf(BodyKind.Boy);
        boys.PickupItem(Pistol, 1);
        boys.SetCounts(Pistol, loaded: 0, spare: bullets);
        Save();
        // Emptied after saving, so the bullets found below can only have come from the store.
        boys.SetCounts(Pistol, loaded: 0, spare: 0);

        Saves.LoadHasWeapon(BodyKind.Boy);
        Saves.WeaponReflect(BodyKind.Boy);
        // The sum is compared because loading may divide the bullets differently between magazine
        // and spares.
        Assert.Equal((bullets, bullets), (StoredPistol(BodyKind.Boy), boys.LoadedCount(Pistol) + boys.SpareCount(Pistol)));
    }

    [Fact]
    public void WeaponsThatCouldNotBeReadAreNotOverwritten()
    {
        SaveStore.Edit("Buki.txt").Set("HasPistol_Chara1_Slot0", 12).Save();
        // FileShare.None makes the read fail while the handle is open. It is closed at the end of
        // this statement, so the later save is not hindered by the lock and 12 must survive for
        // another reason.
        using (File.Open(DataFolder.PathOf("Saves/Buki.txt"), FileMode.Open, FileAccess.Read, FileShare.None)) Saves.LoadHasWeapon(BodyKind.Girl);
        Assert.True(UiQuery.Shows("另一个程序正占用着游戏的文件"));

        Save();
        Assert.Equal(12, StoredPistol(BodyKind.Girl));
    }

    [Theory]
    [InlineData(12, false)]
    [InlineData(-1, true)]
    public void OnContinuingTheShopHintWaitsForTheSavedWeapons(int pistol, bool hinted)
    {
        const string Hint = "如果您需要武器，请去【桃子组】！ [菜单]→[移动位置]";
        SaveStore.Edit("Buki.txt").Set($"HasPistol_Chara{BodyKind.Girl}_Slot0", pistol).Save();
        (Saves.LoadFlag, Saves.LoadedWeapon) = (true, false);
        new SceneObject("School").Add(new StudentManager()).Owner.Spawn();
        // The hint is asked for while the weapons are still unread, and three frames pass before
        // they arrive. A decision taken in between could not know about the 12 and would hint
        // wrongly.
        Saves.MesWeaponHimawariInvoke();
        Frames(3);
        Saves.LoadHasWeapon(BodyKind.Girl);
        Saves.LoadedWeapon = true;
        Frames(30);
        Assert.Equal(hinted, World.messtr.Contains(Hint));
    }

    /// <summary>The clerk and the card that says she is away never stand at the counter together, from the world's first frame.</summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(12, true)]
    public void TheWeaponClerkAndTheAwayCardAgreeAsSoonAsTheTownIsThere(int pistol, bool open)
    {
        SaveStore.Edit("Buki.txt").Set($"HasPistol_Chara{BodyKind.Girl}_Slot0", pistol).Save();
        // The weapons are read before the StudentManager spawns, so its first frame can already
        // choose between the clerk at index 4 and the card.
        Saves.LoadHasWeapon(BodyKind.Girl);
        var clerks = Enumerable.Range(0, 5).Select(number => new SceneObject($"Clerk{number}").Spawn()).ToArray();
        var card = new SceneObject("Card").Spawn();
        new SceneObject("School").Add(new StudentManager { Clerks = clerks, WeaponCounterNotice = card }).Owner.Spawn();
        Frames();
        Assert.Equal((open, !open), (clerks[4].Active, card.Active));
    }
}
