/*
 * Checks how editor models are written to JSON and read back, how damaged JSON is refused, and how
 * a model and its preview are saved as a pair. Small string builders put the JSON together by
 * hand, so the parser also meets text that its own writer would not produce. The tests that touch
 * the disk work in one folder through DataFolder. The save test drives the static hook
 * AtomicFile.AfterStep, which has to be null again before other writes run.
 */
namespace Chimetown.Tests;

/// <summary>Model files: exact numbers in a fixed order, and damaged files reported and kept aside with nothing built from them.</summary>
public sealed class ModelFileTests : EngineTest
{
    const string Folder = "EditorModelLocal/";

    /// <summary>
    /// The position goes into the JSON unchecked, so a case can pass "NaN" in quotes or 1e39 and
    /// have it reach the parser exactly as written.
    /// </summary>
    static string Part(string name = "Cube", string position = "[1,2,3]") =>
        $$"""{"mResName":"{{name}}","mLocalPosition":{{Vec(position)}},"mLocalEulerAngles":{{Vec("[0,0,0]")}},"mLocalScale":{{Vec("[1,1,1]")}},"mTextureType":0,"mId":0}""";

    /// <summary>
    /// Turns "[1,2,3]" into {"x":1,"y":2,"z":3}. Three components are required: with fewer, the
    /// index fails before a test starts.
    /// </summary>
    static string Vec(string xyz)
    {
        var n = xyz.Trim('[', ']').Split(',');
        return $$"""{"x":{{n[0]}},"y":{{n[1]}},"z":{{n[2]}}}""";
    }

    static string Model(params string[] parts) => $$"""{"mItemName":"m","mModelMessage":[{{string.Join(',', parts)}}]}""";

    [Fact]
    public void A_model_reads_back_with_every_number_exact_and_its_members_in_order()
    {
        EditorModeData data = new() { mItemName = "灯笼" };
        data.mModelMessage.Add(new()
        {
            mResName = "Chamferbox", mLocalPosition = new(.1f, 1f / 3, -7.000001f), mLocalEulerAngles = new(359.99f, 12.5f, 0),
            mLocalScale = new(1e-4f, 3, 2.5f), mTextureType = TEXTURECELLDATATYPE.COLLECT, mId = 7,
        });

        var text = EditorModelParser.ToJson(data);
        var back = EditorModelParser.Parse(text, out var problem)!;

        Assert.Null(problem);
        // Writing the parsed model again must give the same text, which also covers the name and
        // the angles that are not compared one by one below.
        Assert.Equal(text, EditorModelParser.ToJson(back));
        var part = back.mModelMessage[0];
        Assert.Equal((data.mModelMessage[0].mLocalPosition, data.mModelMessage[0].mLocalScale), (part.mLocalPosition, part.mLocalScale));
        Assert.Equal((TEXTURECELLDATATYPE.COLLECT, 7), (part.mTextureType, part.mId));
        Assert.Contains("\n  ", text);
        Assert.True(text.IndexOf("mItemName", StringComparison.Ordinal) < text.IndexOf("mModelMessage", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first 40 characters end inside the first part's "mResName" key. 1e39 is valid JSON but
    /// lies above the largest float, about 3.4e38, and the last case is just one part over the
    /// limit.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "cut short", Model(Part())[..40] },
        { "not a model", "[1,2,3]" },
        { "no list of parts", """{"mItemName":"m","mModelMessage":null}""" },
        { "NaN", Model(Part(position: "[\"NaN\",0,0]")) },
        { "infinity", Model(Part(position: "[0,\"Infinity\",0]")) },
        { "too big a number", Model(Part(position: "[1e39,0,0]")) },
        { "an empty part", Model("null") },
        { "a part without a name", Model("""{"mResName":null}""") },
        { "too many parts", Model(Enumerable.Repeat(Part(), EditorModelParser.MostParts + 1).ToArray()) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_reads_as_no_model_and_is_kept_aside(string what, string text)
    {
        DataFolder.WriteText(Folder + "bad.json", text);
        EditorModelParser parser = new();
        parser.init(Folder);

        Assert.Null(parser.getEditorModel("bad"));
        Assert.False(DataFolder.Exists(Folder + "bad.json"), what);
        // The file has left its own name, yet the folder is not empty: the damaged text was moved,
        // not deleted.
        Assert.NotEmpty(Directory.GetFiles(DataFolder.PathOf(Folder)));
        Errors.Clear();
    }

    [Fact]
    public void Five_hundred_parts_are_a_model_and_unknown_shape_names_still_read()
    {
        // One text tests two things: the limit itself is still allowed, and a shape's name is not
        // checked while parsing.
        var text = Model([.. Enumerable.Repeat(Part(), EditorModelParser.MostParts - 1), Part("Teapot")]);

        var model = EditorModelParser.Parse(text, out var problem);

        Assert.Null(problem);
        Assert.Equal(EditorModelParser.MostParts, model!.mModelMessage.Count);
        // An unknown shape gives an empty path instead of an exception, and the lookup ignores
        // case.
        Assert.Equal("", GameDefine.ModelPathByName("Teapot"));
        Assert.Equal(GameDefine.EDITOR_SYSTEM_MODEL_PATH + "ChamferBox", GameDefine.ModelPathByName("chamferbox"));
    }

    /// <summary>
    /// Its own exception type lets the catch below swallow only the planned cut, so a real failure
    /// in WritePair still fails the test.
    /// </summary>
    sealed class CutOff() : Exception("the power went");

    [Fact]
    public void A_save_cut_off_at_any_write_leaves_the_old_model_and_preview_or_the_new_ones_never_one_of_each()
    {
        byte[] oldJson = "old model"u8.ToArray(), oldPng = "old picture"u8.ToArray();
        byte[] newJson = "new model"u8.ToArray(), newPng = "new picture"u8.ToArray();
        // An uncut save under another name counts the write steps, so the loop below knows how
        // many places there are to cut.
        var writeSteps = 0;
        AtomicFile.AfterStep = _ => writeSteps++;
        EditorModelParser.WritePair(Folder, "count", newJson, newPng);
        AtomicFile.AfterStep = null;

        // The extra round, at writeSteps + 1, cuts nothing and checks the finished save by the
        // same rules.
        for (var cutAt = 1; cutAt <= writeSteps + 1; cutAt++)
        {
            DataFolder.Delete(Folder);
            EditorModelParser.WritePair(Folder, "kite", oldJson, oldPng);
            var steps = 0;
            AtomicFile.AfterStep = _ =>
            {
                if (++steps == cutAt) throw new CutOff();
            };
            try
            {
                EditorModelParser.WritePair(Folder, "kite", newJson, newPng);
            }
            catch (CutOff)
            {
            }
            finally
            {
                // The hook has to go before the folder is listed, or the cut could strike the
                // recovery instead of the save.
                AtomicFile.AfterStep = null;
            }

            // A new start looks at the folder before it lists the models.
            var listed = EditorModelUtility.getFileDataToList(Folder, GameDefine.JSON);
            var (json, png) = (DataFolder.Read(Folder + "kite.json")!, DataFolder.Read(Folder + "kite.png")!);
            var isOld = json.SequenceEqual(oldJson) && png.SequenceEqual(oldPng);
            var isNew = json.SequenceEqual(newJson) && png.SequenceEqual(newPng);
            Assert.True(isOld || isNew, $"cut at write step {cutAt}, the model and its preview belong to one save");
            // Cuts at steps 1 to 3 fall back to the old pair. From step 4 on the new pair is
            // complete or can be completed.
            Assert.Equal(cutAt > 3, isNew);
            Assert.Single(listed);
            // The note that ties a pair together must be gone after recovery, whichever pair won.
            Assert.Empty(DataFolder.List(Folder, "*" + EditorModelParser.PairNoteSuffix));
        }
    }
}
