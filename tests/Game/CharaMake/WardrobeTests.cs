/*
 * Tests what the player's body wears, and how wardrobe choices and unlocks pass through their save
 * files. The wearing tests change the costume or a part and then inspect the live body. The saving
 * tests write a file, sometimes with values that do not fit or while it is held open, load it into
 * the static tables of CharaMakeManager and read those back. Those tables are shared, so a load
 * must come before any check of what was stored.
 */
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Tests;

public sealed class WardrobeTests : WorldTest
{
    const int Girl = BodyKind.Girl, ChickHood = 74, StrawHat = 1;

    /// <summary>
    /// Looked up on each use, since a change of costume puts another object here; a test that needs
    /// the earlier body must keep its own reference.
    /// </summary>
    static SceneObject Body => World.m_Character;

    /// <summary>
    /// False both when no hair is found and when its renderer is off, so only a true result is
    /// proof of the hair's state.
    /// </summary>
    static bool HairShows => Body.GetInChildren<HairScript>()?.Require<Renderer>().Enabled == true;

    /// <summary>
    /// The mark is "hnum": reading stops at the first character that is not a digit, so "hnum10
    /// (1)" gives 10, and the 10 in "NewHair10" has no mark before it and gives 0.
    /// </summary>
    [Theory]
    [InlineData("Girl_Hair_2021_12Ponyhnum32(Clone)", 32)]
    [InlineData("Girl_Hair_Long2 (1)_hnum10 (1)", 10)]
    [InlineData("MobGirl_NewHair10(Clone)", 0)]
    public void AHairsNumberIsTheDigitsAfterItsMark(string name, int number) => Assert.Equal(number, CharaMakeManager.GetHairNum(name));

    [Fact]
    public void ANewPartReplacesTheWornOneButNeverTheCostumesOwn()
    {
        Wear("selvinItoko_Devil");
        var own = CharaMakeManager.OwnPart(Body, Item.Wings)!;

        CharaMakeManager.ChangeWings(Body, 2, Reset: false);
        // Wings 3 take the place of 2, while the pair that came with the costume stays first in
        // the list.
        var second = CharaMakeManager.ChangeWings(Body, 3, Reset: true);
        Assert.Equal([own, second], Body.GetAllInChildren<WingsScript>().Select(wings => wings.Owner));

        // Number 0 takes off the added pair and returns null, again sparing the costume's own.
        Assert.Null(CharaMakeManager.ChangeWings(Body, 0, Reset: false));
        Assert.Equal(own, Assert.Single(Body.GetAllInChildren<WingsScript>()).Owner);
    }

    [Fact]
    public void HairHiddenByAHoodOrAHelmetComesBack()
    {
        CharaMakeManager.Wear(Body, Item.HairAcce, ChickHood);
        // The hair goes on after the hood, so newly worn hair must also respect a hood that is
        // already there.
        CharaMakeManager.Wear(Body, Item.Hair, 7);
        Assert.False(HairShows);
        CharaMakeManager.Wear(Body, Item.HairAcce, StrawHat);
        Assert.True(HairShows);

        Wear("selvinItokoSentai");
        Assert.False(HairShows);
        Wear("cyborgNoHead");
        // This costume leaves the body without a face, yet the next one must still bring the hair
        // back into view.
        Assert.Null(Body.GetInChildren<FaceNum>());
        Wear("MobGirl_Pajama01");
        Assert.True(HairShows);
    }

    [Fact]
    public void ChangingClothesKeepsTheCharacterAndItsParts()
    {
        CharaMakeManager.Wear(Body, Item.Tail, 2);
        CharaMakeManager.Wear(Body, Item.Glasses, 3);
        // Both are held before the change, because Body names the new object afterwards while the
        // face must be the very same object, moved across.
        var (old, face) = (Body, Body.GetInChildren<FaceNum>());
        (Player.Money, Player.Name) = (1234, "小铃");

        Wear("Boku_BodyKigurumiSnowman");

        Assert.False(old.Exists());
        Assert.Equal((8, 1, 1234, "小铃"), (Player.ID, Player.Sex, Player.Money, Player.Name));
        Assert.Same(face, Body.GetInChildren<FaceNum>());
        Assert.All(new[] { Item.Tail, Item.Glasses }, part => Assert.NotNull(CharaMakeManager.Worn(Body, part)));
        Assert.Equal((.86f, 6.2f), (Body.Transform.LocalScale.Y, Body.Require<Fly>().m_FlySpeed));
        // The entry for this body kind must follow the swap, or it would still point to the
        // destroyed body.
        Assert.Same(Body, World.ChangeCharacter[Girl]);
    }

    [Fact]
    public void ColouringOneWearerLeavesTheNextAlone()
    {
        var plain = CharaMakeManager.Worn(Body, Item.Cloth)!.m_mate[0].Color;
        CharaMakeManager.ColourOf(Item.Cloth, Girl, 0) = 14;
        Assert.Equal(Color.Hex(0xFF0000), CharaMakeManager.Worn(CharaMakeManager.MakeTPC(Girl), Item.Cloth)!.m_mate[0].Color);

        // The red was set only in memory, so loading drops it and the next body has its plain
        // colour again.
        CharaMakeManager.Load();
        Assert.Equal(plain, CharaMakeManager.Worn(CharaMakeManager.MakeTPC(Girl), Item.Cloth)!.m_mate[0].Color);
    }

    [Fact]
    public void OddlySizedAndUnknownEntriesLoadAsFarAsTheyFit()
    {
        var key = CharaMakeManager.GetKeyOption(Girl);
        var colours = new int[400, 4];
        // Row 12, slot 1 fits the game's table, so this colour must survive although the stored
        // table has a size of its own.
        colours[12, 1] = 63;
        SaveStore.Edit(key + "Costume.txt").Set(key + "FaceNum", new[] { 2, 8 }).Set(key + "ClothNum", new[] { -1, 12 })
            .Set(key + "HairAcceNum", new[] { 5, 999 }).Set(key + "ClothMateColor", colours).Save();

        Assert.True(CharaMakeManager.Load());

        // The unknown 8 becomes 0, and so do the slots past the two stored values. In the same way
        // -1 and 999 fall back to 0 while 12 and 5 are taken.
        Assert.Equal([2, 0, 0, 0, 0, 0], CharaMakeManager.FaceNum);
        Assert.Equal((0, 12, 5, 0), (CharaMakeManager.ClothNum[0], CharaMakeManager.ClothNum[1], CharaMakeManager.HairAcceNum[0],
            CharaMakeManager.HairAcceNum[1]));
        Assert.Equal(63, CharaMakeManager.ColourOf(Item.Cloth, Girl, 1));
    }

    [Fact]
    public void AnUnreadableTagCostsNothingElseAndIsKept()
    {
        var key = CharaMakeManager.GetKeyOption(Girl);
        // Text stands where numbers are expected, so this tag cannot be read, while the valid ones
        // beside it must be.
        SaveStore.Edit(key + "Costume.txt").Set(key + "FaceNum", new[] { 0, 1 }).Set(key + "GlassesNum", "of a later version")
            .Set(key + "TailNum", new[] { 0, 2 }).Save();
        List<string?> kept = [];
        void Note(DamagedFileException damage) => kept.Add(damage.KeptAs);
        DataFolder.Damaged += Note;
        CharaMakeManager.Load();
        // Removed before the second load, so that kept holds only what the first one reported.
        DataFolder.Damaged -= Note;

        CharaMakeManager.Load();

        Assert.Equal(2, CharaMakeManager.TailNum[Girl]);
        // The path in the report leads to a copy of the damaged file, in which the unreadable text
        // is still present.
        Assert.True(StoreFile.FromBytes(DataFolder.Read(Assert.Single(kept)!)!, "kept").Holds<string>(key + "GlassesNum"));
    }

    [Fact]
    public void AFileThatCouldNotBeOpenedKeepsWhatThePlayerHasNotChanged()
    {
        CharaMakeManager.TailNum[Girl] = 2;
        CharaMakeManager.SaveCostume(Girl);
        var path = DataFolder.PathOf($"Saves/{CharaMakeManager.GetKeyOption(Girl)}Costume.txt");
        // The exclusive handle makes an intact file impossible to open, so Load returns false. It
        // is closed again before the save below.
        using (File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None)) Assert.False(CharaMakeManager.Load());

        CharaMakeManager.GlassesNum[Girl] = 3;
        // Only the glasses changed since the failed load, so this save must not cost the tail its
        // stored 2.
        CharaMakeManager.SaveCostume(Girl);
        CharaMakeManager.Load();

        Assert.Equal((2, 3), (CharaMakeManager.TailNum[Girl], CharaMakeManager.GlassesNum[Girl]));
    }

    [Fact]
    public void UnlocksSurviveAnOversizedTableAndAQueryBeyondTheEnd()
    {
        // True means locked: costume 30 is the one open entry out of 500.
        var oversized = Enumerable.Range(0, 500).Select(costume => costume != 30).ToArray();
        SaveStore.Edit("Lock.txt").Set("LockClothingBoy", oversized).Set("LockTail", new[] { false, true, false }).Save();
        CharaMakeManager.LoadUnLock();
        // A costume number past the end of the table must answer as locked instead of throwing.
        Assert.True(CharaMakeManager.GetisLockCloth(BodyKind.Boy, 400));
        CharaMakeManager.Unlock(Item.Hair, Girl, 9);

        SettingManager.UnLockCostumeInit(0);
        CharaMakeManager.LoadUnLock();

        (Item Item, int Kind, int Number)[] open = [(Item.Cloth, 0, 30), (Item.Tail, 0, 2), (Item.Hair, Girl, 9)];
        Assert.All(open, entry => Assert.False(CharaMakeManager.IsLocked(entry.Item, entry.Kind, entry.Number)));
        // The next number up must still be locked; tail 3 lies beyond the three stored entries and
        // counts as locked too.
        Assert.All(open, entry => Assert.True(CharaMakeManager.IsLocked(entry.Item, entry.Kind, entry.Number + 1)));
    }

    [Fact]
    public void UnlocksSurviveALockFileThatCouldNotBeOpened()
    {
        CharaMakeManager.Unlock(Item.Hair, Girl, 9);
        SettingManager.UnLockCostumeInit(0);
        using (File.Open(DataFolder.PathOf("Saves/Lock.txt"), FileMode.Open, FileAccess.Read, FileShare.None)) CharaMakeManager.LoadUnLock();

        // Unlocking 10 writes to a file whose 9 could not be read just before, and the reload
        // shows that both are kept.
        CharaMakeManager.Unlock(Item.Hair, Girl, 10);
        CharaMakeManager.LoadUnLock();

        Assert.All([9, 10], hair => Assert.False(CharaMakeManager.IsLocked(Item.Hair, Girl, hair)));
    }

    /// <summary>
    /// Asks for the costume by its path and runs three frames, so that the swap is done before a
    /// test looks at Body.
    /// </summary>
    void Wear(string costume)
    {
        World.ClothObjFileName = ["", CharaMakeManager.ClothStrGirl[CharaMakeManager.GetClothNum_FromClothName(Girl, costume)]];
        World.ChangeClothPlayerStart();
        Frames(3);
    }
}
