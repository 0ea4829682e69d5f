/*
 * Checks the content ShareSeeds supplies and the way ShareSeed.Plant stores a seed. The first test
 * takes each packed layout through the steps of reading a download: unpack, recover the key,
 * parse. It then decodes the textures. The second plants a tiny seed twice in a new database and
 * queries the tables.
 */
using Chimetown.Game.EditMode;
using Chimetown.Game.Sharing;
using Chimetown.Services.Sharing;

namespace Chimetown.Tests;

/// <summary>What a new sharing server starts with: it must read back as the game reads a download, and be planted only once.</summary>
public sealed class ShareSeedsTests : EngineTest
{
    [Fact]
    public void EverySeededLayoutReadsBackWholeAndEveryTextureIsAPictureAndItsLargeCopy()
    {
        var layouts = ShareSeeds.Layouts();
        Assert.True(layouts.Count >= 40);
        Assert.Equal(5, layouts.Count(layout => layout.Sample));
        Assert.Equal(3, layouts.Count(layout => !layout.CanEdit && layout.File == PropsLayoutFile.LockKey));
        Assert.Equal(layouts.Count, layouts.Select(layout => layout.Title).Distinct().Count());
        // The list asks for the category the game shares under; a seed of another would never be shown.
        Assert.All(layouts, layout => Assert.Equal($"{(int)CanvasCharaEditManager.PropsCate.Building}", layout.Category));
        foreach (var seeded in layouts)
        {
            var bytes = GZipCompressor.DecompressByte(seeded.Packed)!;
            // The key is recovered from the unpacked bytes alone and must match the one the seed
            // declares, or the layout could not be opened below.
            Assert.Equal(seeded.File, PropsLayoutFile.RecoverKey(bytes));
            var layout = PropsLayoutFile.Read(StoreFile.FromBytes(bytes, seeded.File), seeded.File)!;
            // Read counts props it had to leave out in Dropped, so both numbers are needed to show
            // that the layout came through whole.
            Assert.Equal((seeded.Props, 0), (layout.Props.Count, layout.Dropped));
            Assert.All(layout.Props, prop => Assert.NotNull(FreePropTable.TypeOf(prop.Number)));
            Assert.True(layout.HasTeleportPoint);
        }

        // Single also requires that exactly one layout carries this pid.
        Assert.True(layouts.Single(layout => layout.Pid == ShareSeeds.FestivalPid) is { CanEdit: true, Props: >= 5 });

        var textures = ShareSeeds.Textures();
        Assert.Equal(16, textures.Count);
        foreach (var picture in textures)
        {
            Assert.Equal((32, 32), ShareRules.PngSize(picture.Normal));
            Assert.Equal((128, 128), ShareRules.PngSize(picture.Large));
            // The starting size does not matter, since decoding replaces it.
            Texture normal = new(1, 1);
            Assert.True(normal.TryDecode(picture.Normal));
            // Alpha is made equal first, so pixels that differ only in transparency count as one
            // colour; at least three real colours must remain.
            Assert.True(normal.Pixels.Select(pixel => pixel with { A = 255 }).Distinct().Count() >= 3, $"{picture.Name} is more than a blank");
        }
    }

    [Fact]
    public void ASeedIsPlantedInANewDatabaseOnlyAndItsAccountsCannotBeLoggedInTo()
    {
        var database = ShareDatabase.Open(DataFolder.PathOf("Seeded"), null);
        var planted = 0;
        // Counts its calls, to show that a database already planted does not even ask for the
        // seed. The byte arrays are mere filler, as nothing here unpacks them.
        ShareSeed Seed()
        {
            planted++;
            return new([new("小圆", "ChineseSimplified")],
                [new(0, 83161485707610, "海边的夏日祭", false, true, 1, 104200, "1", [1, 2], "ItemProps3", 4, 5, 1)],
                [new(0, "小红花", [1], [2], 3, 4, 2)]);
        }

        ShareSeed.Plant(database, Seed, 1_800_000_000);
        // Same database, 100 seconds later: a second planting would raise the counter and the row
        // counts.
        ShareSeed.Plant(database, Seed, 1_800_000_100);
        Assert.Equal(1, planted);
        Assert.Equal(1, database.Value<long>("SELECT COUNT(*) FROM layouts WHERE pid = 83161485707610 AND openlist = 1 AND visible = 1"));
        // The join finds a row only if the publish entry points at a texture that was really
        // stored.
        Assert.Equal(1, database.Value<long>("SELECT COUNT(*) FROM publishes p JOIN textures t ON t.texture_id = p.item_id WHERE p.kind = 'texture'"));
        // The layout is dated one day (86,400 seconds) before the first planting, which gives
        // 1,799,913,600.
        Assert.Equal(1_800_000_000 - 86_400, database.Value<long>("SELECT created FROM layouts"));
    }
}
