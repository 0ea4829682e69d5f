/*
 * Fills the large-texture folder with small generated pictures and checks what
 * DownloadModelTexture makes of them. LoadCacheList must come first, as it turns file names into
 * the keys of mTextureDic; after that a texture is fetched either through addDownloadData and
 * startDownload or directly with getCachedTexture.
 */
using Chimetown.Game.Sharing;

namespace Chimetown.Tests;

/// <summary>The cache of downloaded textures that placed models wear: what it lists, and what it serves without a request.</summary>
public sealed class DownloadModelTextureTests : EngineTest
{
    /// <summary>
    /// Makes a square PNG of a single colour; only its side length matters to the tests.
    /// </summary>
    static byte[] Png(int side)
    {
        var picture = GameUtility.createEmptyTexture((side, side), Color.Hex(0xCC3344));
        picture.Apply();
        return picture.EncodePng();
    }

    [Fact]
    public void The_cache_keeps_one_file_a_key_and_serves_a_cached_texture_within_the_frame_without_a_request()
    {
        var folder = GameDefine.TEXTURE_DOWNLOAD_PATH_LARGE;
        DataFolder.Write(folder + "Public-7-rose.png", Png(128));
        DataFolder.Write(folder + "Public-7-another.png", Png(128));
        DataFolder.Write(folder + "Private-3-a-b.png", Png(128));
        DataFolder.Write(folder + "nodash.png", Png(128));
        DownloadModelTexture downloader = new();
        downloader.LoadCacheList();
        // A key is the file name up to and including its second dash: both Public-7 files fall
        // under "Public-7-", "Private-3-a-b.png" gives "Private-3-", and a name without dashes
        // gives none.
        Assert.Equal(["Private-3-", "Public-7-"], downloader.mTextureDic.Keys.Order(StringComparer.Ordinal));

        var host = new SceneObject().Spawn();
        var shapes = new[] { new SceneObject().Spawn().Add<MeshRenderer>(), new SceneObject().Spawn().Add<MeshRenderer>() };
        foreach (var shape in shapes) downloader.addDownloadData(shape, TEXTURECELLDATATYPE.COLLECT, 7);
        downloader.addDownloadData(shapes[0], TEXTURECELLDATATYPE.WORLD, 7);
        // Three requests leave two entries.
        Assert.Equal(2, downloader.mDownQueue.Count);
        // No frame is stepped after this, so both shapes must get their texture inside the Run
        // call itself, and it must be the same object.
        host.Add<FindObjManager>().Run(downloader.startDownload());
        Assert.NotNull(shapes[0].TextureOverride);
        Assert.Same(shapes[0].TextureOverride, shapes[1].TextureOverride);
        Assert.Equal(0, downloader.RequestsSent);
    }

    [Fact]
    public void A_cached_file_that_is_not_a_large_copy_is_dropped_rather_than_worn()
    {
        DataFolder.Write(GameDefine.TEXTURE_DOWNLOAD_PATH_LARGE + "Private-9-small.png", Png(32));
        // Forty bytes hold the PNG signature and header, 33 bytes together, but no complete
        // picture data. The size still reads as 128, so only decoding can expose the damage.
        DataFolder.Write(GameDefine.TEXTURE_DOWNLOAD_PATH_LARGE + "Private-10-cut.png", Png(128)[..40]);
        DownloadModelTexture downloader = new();
        downloader.LoadCacheList();
        Assert.Null(downloader.getCachedTexture("Private-9-"));
        Assert.Null(downloader.getCachedTexture("Private-10-"));
        Assert.Empty(downloader.mTextureDic);
    }
}
