/*
 * Covers what the texture store keeps on disk and in memory. A saved texture is two files of one
 * name, the 32 × 32 picture and a 128 × 128 copy, and several tests spoil those files and then
 * load them with a second manager, which can know only what is on disk. The rest check the rules
 * for names, the undo record that swaps pixel snapshots, and the lists keyed by publish id.
 */
namespace Chimetown.Tests;

/// <summary>The local texture store, the paint undo records and the names a texture may be saved under.</summary>
public sealed class TextureStoreTests : EngineTest
{
    /// <summary>
    /// One coloured cell at (3, 4) on white is enough to tell one saved picture from another.
    /// </summary>
    static Texture Painted(Color colour)
    {
        var texture = GameUtility.createEmptyTexture(GameDefine.TEXTURE_SIZE, Color.White);
        texture[3, 4] = colour;
        return texture;
    }

    [Fact]
    public void A_save_writes_both_files_and_a_new_store_finds_them()
    {
        EditorTextureManager store = new();
        Assert.True(store.createTextureFile("小花", Painted(Color.Red)));
        // Saving under a name already in use replaces the picture: one entry remains, and the blue
        // one is read back.
        Assert.True(store.createTextureFile("小花", Painted(Color.Blue)));
        Assert.Single(store.getTextureDic());
        Assert.NotSame(store.getTextureNormal("小花"), store.getTextureLarge("小花"));

        EditorTextureManager reopened = new();
        reopened.loadAllTextureFile();
        Assert.Equal((PackedColor)Color.Blue, reopened.getTextureNormal("小花")![3, 4]);
        Assert.Equal(128, reopened.getTextureLarge("小花")!.Width);
        Assert.Equal(["小花.png"], DataFolder.List(GameDefine.TEXTURE_SAVE_PATH_LARGE));
    }

    // A save stopped between its two files leaves the new picture with the old copy, or a first save with no copy at all.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_large_copy_that_no_longer_matches_its_picture_is_made_again(bool hadCopy)
    {
        EditorTextureManager store = new();
        store.createTextureFile("小花", Painted(Color.Red));
        // With a copy, the picture turns blue beside a large copy that is still red, and the
        // picture must win. Without one, the copy is rebuilt from the red picture.
        if (hadCopy) DataFolder.Write(GameDefine.TEXTURE_SAVE_PATH + "小花.png", Painted(Color.Blue).EncodePng());
        else DataFolder.Delete(GameDefine.TEXTURE_SAVE_PATH_LARGE + "小花.png");

        EditorTextureManager reopened = new();
        reopened.loadAllTextureFile();

        var expected = hadCopy ? Color.Blue : Color.Red;
        // Cell (3, 4) becomes the block x 12 to 15, y 16 to 19 in the large copy. (13, 18) lies
        // inside it, away from the corners that smoothing may blend.
        Assert.Equal((PackedColor)expected, reopened.getTextureLarge("小花")![3 * 4 + 1, 4 * 4 + 2]);
        // Reads the file itself, to show that the rebuilt copy was written back and not just held
        // in memory.
        var onDisk = GameUtility.getTextureFromFile(GameDefine.TEXTURE_SAVE_PATH_LARGE + "小花.png", 128, 128)!;
        Assert.Equal(reopened.getTextureLarge("小花")!.Pixels, onDisk.Pixels);
    }

    [Fact]
    public void Damaged_foreign_and_odd_sized_files_are_kept_aside_and_the_rest_load()
    {
        EditorTextureManager store = new();
        store.createTextureFile("good", Painted(Color.Green));
        var png = Painted(Color.Green).EncodePng();
        // Three ways for a picture to be unusable: a PNG cut in half, text with a .png name, and a
        // sound PNG of 40 × 40.
        DataFolder.Write(GameDefine.TEXTURE_SAVE_PATH + "cut.png", png.AsSpan(0, png.Length / 2));
        DataFolder.Write(GameDefine.TEXTURE_SAVE_PATH + "text.png", "not a picture"u8);
        DataFolder.Write(GameDefine.TEXTURE_SAVE_PATH + "big.png", GameUtility.createEmptyTexture((40, 40), Color.Red).EncodePng());
        // A large copy with no picture beside it adds no name: the names come from the picture
        // folder.
        DataFolder.Write(GameDefine.TEXTURE_SAVE_PATH_LARGE + "lonely.png", png);

        EditorTextureManager reopened = new();
        reopened.loadAllTextureFile();

        Assert.Equal(["good"], reopened.Names);
        // The files are renamed with .damaged at the end, not deleted, so the player's work can
        // still be recovered.
        Assert.True(DataFolder.Exists(GameDefine.TEXTURE_SAVE_PATH + "cut.png.damaged"));
        Assert.True(DataFolder.Exists(GameDefine.TEXTURE_SAVE_PATH + "big.png.damaged"));
        Assert.True(DataFolder.Exists(GameDefine.TEXTURE_SAVE_PATH + "text.png.damaged"));
    }

    [Theory]
    [InlineData("", "请输入名字")]
    [InlineData("a/b", "符号")]
    [InlineData("a:b", "符号")]
    [InlineData("问号?", "符号")]
    [InlineData("say\"hi\"", "符号")]
    [InlineData("tab\tname", "控制字符")]
    [InlineData("ends.", "结尾")]
    [InlineData("ends ", "结尾")]
    [InlineData("..", "结尾")]
    [InlineData("CON", "保留")]
    [InlineData("com1.old", "保留")]
    [InlineData("lpt9", "保留")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345", "太长")]
    [InlineData("console", null)]
    [InlineData("小猫 的脸", null)]
    public void Names_that_some_system_refuses_are_refused_everywhere(string name, string? problem)
    {
        // Null means the name is allowed. A reserved name is refused in lower case and with an
        // ending too, as com1.old shows, but console passes because it only begins like one. The
        // long case has 65 characters.
        var said = TextureNames.Problem(name);
        if (problem is null) Assert.Null(said);
        else Assert.Contains(problem, said);

        EditorTextureManager store = new();
        // The store must apply the same rules itself: a refused name returns false and leaves no
        // file behind.
        Assert.Equal(problem is null, store.createTextureFile(name, Painted(Color.Red)));
        Assert.Equal(problem is null ? 1 : 0, DataFolder.List(GameDefine.TEXTURE_SAVE_PATH).Count);
    }

    [Fact]
    public void Paint_undo_records_swap_the_two_snapshots()
    {
        new SceneObject().Spawn();
        var undo = UndoSystem.getInstance();
        // The undo system is one shared instance, so the test empties it before use and again at
        // the end.
        undo.reset();
        var texture = Painted(Color.White);
        // The snapshot must be a clone: the next line changes the texture's pixels in place, and a
        // plain reference would change with them.
        var before = (PackedColor[])texture.Pixels.Clone();
        texture[3, 4] = Color.Red;
        UndoTextureDraw record = new();
        record.setData(texture, before, (PackedColor[])texture.Pixels.Clone());
        undo.addUndo(record);

        undo.undo();
        Assert.Equal((PackedColor)Color.White, texture[3, 4]);
        // Undoing moves the record from the undo buffer to the redo buffer, and redoing moves it
        // back.
        Assert.Equal((0, 1), (undo.mUndoBuffer.Count, undo.mRedoBuffer.Count));
        undo.redo();
        Assert.Equal((PackedColor)Color.Red, texture[3, 4]);
        Assert.Equal((1, 0), (undo.mUndoBuffer.Count, undo.mRedoBuffer.Count));
        undo.undo();
        Assert.Equal((PackedColor)Color.White, texture[3, 4]);
        undo.reset();
    }

    [Fact]
    public void The_lists_from_the_server_match_by_publish_id()
    {
        EditorTextureManager store = new();
        store.generateCollectList([new() { publishId = 7 }]);
        store.addCollectList(new() { publishId = 7, name = "twin" });
        // The second entry has the same publish id under another name, so it is not added.
        Assert.Single(store.getCollectList()!);
        Assert.Equal(0, store.hasCollectData(new() { publishId = 7 }));

        store.generateLikeList([new() { publishId = 3 }]);
        store.addLikeList(4);
        store.removeLikeList(3);
        Assert.Equal(-1, store.hasLikeData(3));
        // The result is a position or -1: once 3 is removed, 4 moves up from place 1 to place 0.
        Assert.Equal(0, store.hasLikeData(4));

        store.addPublishTexDic(9, Painted(Color.Red));
        Assert.NotNull(store.getTexture(TEXTURECELLDATATYPE.WORLD, 9));
        // Local and world textures are looked up apart, so a published id is not found as a local
        // one.
        Assert.Null(store.getTexture(TEXTURECELLDATATYPE.LOCAL, 9));
    }
}
