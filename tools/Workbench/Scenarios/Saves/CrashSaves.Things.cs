using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Chimetown.Content.Town;
using Chimetown.Game.ModelEditor;
using Chimetown.Game.TexturePainter;

namespace Chimetown.Workbench;

// The same kills over what the player makes outside the slots: a layout of props saved in its slot, a painted texture with
// its 4x copy and a model with its preview, each saved as a player saves them. Each start must find the layout, the texture
// and the model as they were before the save, or as the save made them: a model never with another save's preview.
static partial class CrashSaves
{
    internal const int LayoutSlot = 6;
    const string TextureName = "断电", ModelName = "断电模型";

    static void KillTheThingsSaves(Player player, int wanted, DiceCup dice)
    {
        if (wanted == 0) return;
        var measured = Round(player, new Plan("none", 0), null, nameof(SaveThingsAndDie));
        var (steps, microseconds) = (measured.Steps, measured.Microseconds);
        player.Expect(steps >= 3, "the layout, the texture and the model write some files");
        List<string> allowed = [measured.Made];
        var (kills, wholeSaves, stepKills, rounds) = (0, 0, 0, 0);
        while (kills < wanted)
        {
            player.Expect(++rounds <= 2 * wanted + 10, $"{wanted} kills come within {rounds} rounds");
            Plan plan = rounds % TimedKillEvery == 0 ? new("time", (int)(dice.Range(0f, 1f) * microseconds * Overshoot))
                : new("step", 1 + (wanted <= steps ? stepKills * steps / wanted : stepKills % steps));
            var result = Round(player, plan, allowed, nameof(SaveThingsAndDie), rounds);
            if (result.WasKilled)
            {
                kills++;
                if (plan.Kind == "step") stepKills++;
            }
            else
            {
                wholeSaves++;
            }

            allowed = result.WasKilled ? [result.Loaded, result.Made] : [result.Made];
            Console.WriteLine($"crash-saves: layout, texture and model round {rounds}, {plan}: {(result.WasKilled ? "killed" : "saved")}, found {result.Loaded}");
        }

        Round(player, new Plan("none", 0), allowed, nameof(SaveThingsAndDie), rounds + 1);
        Console.WriteLine($"crash-saves: {kills} saves of a layout, a texture and a model killed ({stepKills} at a write step, of {steps}), {wholeSaves} got "
            + "through, and every start found each of them whole, as before or after the save");
    }

    static void SaveThingsAndDie(Player player)
    {
        var parts = player.Note.Split(' ');
        Plan plan = new(parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture));
        var round = int.Parse(parts[2], CultureInfo.InvariantCulture);

        player.StartNewGame();
        Console.WriteLine($"crash-round loaded {Things()}");
        player.Expect(DataFolder.List("Saves", "*.damaged*").Count == 0 && DataFolder.List(GameDefine.TEXTURE_SAVE_PATH, "*.damaged*").Count == 0
            && DataFolder.List(GameDefine.TEXTURE_SAVE_PATH_LARGE, "*.damaged*").Count == 0
            && DataFolder.List(GameDefine.MODEL_LOCAL_PATH, "*.damaged*").Count == 0, "no file was found damaged");

        // What the save will write is made first: the same stroke painted once and left, and the cubes set out.
        var title = $"第{round}次";
        var painted = Digest(PaintTexture(player, round).mEditorTextureLayout.getDrawTexture());
        LeavePainter(player);
        var placed = LayOut(player, round);
        BackToTown(player);

        // The model editor saves only for a sharing account; each start's server is new.
        SettingManager.SetAccount(null, null, null, null);
        ShareTextureScenario.MakeAccount(player, $"断电{round}");
        Console.WriteLine($"crash-round made layout={title}/{placed};texture={painted};model={ModelShapes(round)}/{round}");

        var (steps, clock, lasted) = (0, new Stopwatch(), TimeSpan.Zero);
        AtomicFile.AfterStep = _ =>
        {
            if (steps++ == 0)
            {
                clock.Start();
                if (plan.Kind == "time") KillAfter(plan.At);
            }

            lasted = clock.Elapsed;
            if (plan.Kind == "step" && steps == plan.At) Process.GetCurrentProcess().Kill();
        };

        player.Press(Key.Escape);
        player.Click("小道具");
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens again");
        player.Frames(2);
        player.ExpectEqual(placed, CanvasCharaEditManager.Instance!.PropslistObjs.Count, "the props still standing");
        SaveLayout(player, title);
        BackToTown(player);

        PaintTexture(player, round);
        SaveTexture(player, TextureName);
        player.Click("确定");
        LeavePainter(player);
        BuildModel(player, round);
        SaveModel(player, round);
        saveIsOver = true;
        AtomicFile.AfterStep = null;
        Console.WriteLine($"crash-round steps {steps}/{lasted.Ticks / (TimeSpan.TicksPerMillisecond / 1000)}");
    }

    /// <summary>What the slot's layout and the texture hold, in one word, as the game reads them from the folder.</summary>
    static string Things()
    {
        var key = PropsLayoutFile.SlotKey(LayoutSlot);
        string layout;
        try
        {
            layout = PropsLayoutFile.Read(SaveStore.Open(key), key) is { } found ? $"{found.Title}/{found.Props.Count}" : "none";
        }
        catch (LayoutDamagedException damage)
        {
            throw new WorkbenchFailure($"the layout was found damaged: {damage.Message}");
        }

        EditorTextureManager textures = new();
        textures.loadAllTextureFile();
        var texture = "none";
        if (textures.getTextureNormal(TextureName) is { } normal)
        {
            var large = textures.getTextureLarge(TextureName);
            if (large is null || !large.Pixels.AsSpan().SequenceEqual(ImageScale4.convertImage(normal, 4).Pixels))
                throw new WorkbenchFailure("the texture's 4x copy does not show its picture");
            texture = Digest(normal);
        }

        return $"layout={layout};texture={texture};model={Model()}";
    }

    /// <summary>
    /// The model as "shapes/round", where the round is read from its preview's corner; "none" with neither file. A model without
    /// its preview, or with the preview of another save, fails.
    /// </summary>
    static string Model()
    {
        var (json, png) = (DataFolder.ReadText(GameDefine.MODEL_LOCAL_PATH + ModelName + GameDefine.JSON),
            DataFolder.Read(GameDefine.MODEL_LOCAL_PATH + ModelName + GameDefine.PNG));
        if (json is null && png is null) return "none";
        if (json is null || png is null) throw new WorkbenchFailure($"the model {(json is null ? "has lost its file" : "has lost its preview")}");
        var model = EditorModelParser.Parse(json, out var problem) ?? throw new WorkbenchFailure($"the model was found damaged: {problem}");
        Texture preview = new(0, 0);
        if (!preview.TryDecode(png)) throw new WorkbenchFailure("the model's preview does not decode");
        var shapes = model.mModelMessage.Count;
        var previewRound = PreviewRound(preview);
        if (ModelShapes(previewRound) != shapes) throw new WorkbenchFailure($"the model of {shapes} shapes has the preview of round {previewRound}");
        return $"{shapes}/{previewRound}";
    }

    /// <summary>Back to the town from the painter, and from the overlay that it may have been opened over.</summary>
    static void LeavePainter(Player player)
    {
        if (Scenes.IsLoaded("EditorTexture"))
        {
            player.Click("返回");
            player.Frames(2);
            if (player.Sees("当前图片未保存，是否退出")) player.Click("确定");
            player.WaitUntil(() => !Scenes.IsLoaded("EditorTexture"), "the painter closes");
        }

        BackToTown(player);
    }

    /// <summary>Closes whatever stands open over the town: a window, the overlay, the menu.</summary>
    internal static void BackToTown(Player player)
    {
        for (var tries = 0; tries < 5 && CanvasCharaEditManager.isActive; tries++)
        {
            player.Press(Key.Escape);
            player.Frames(10);
        }

        player.Expect(!CanvasCharaEditManager.isActive, "the overlay closes");
        for (var tries = 0; tries < 5 && !player.IsPlaying; tries++)
        {
            player.Press(Key.Escape);
            player.Frames(5);
        }
    }

    static int ModelShapes(int round) => 1 + round % 4;

    /// <summary>A model of one to four cubes, as the round asks, built in the model editor and left open there.</summary>
    internal static void BuildModel(Player player, int round)
    {
        for (var tries = 0; tries < 5 && EditorModelScene.Current is null; tries++)
        {
            player.Press(Key.F6);
            player.Frames(30);
        }

        player.WaitUntil(() => EditorModelScene.Current is { mLayoutEditorModel: not null }, "the model editor opens");
        player.WaitForThreads(() => EditorModelScene.Instance.mLayoutEditorModel!.HasToken == true, "the token comes", 30);
        player.WaitToSee("保存");
        var shapes = ModelShapes(round);
        for (var i = 0; i < shapes; i++)
        {
            player.Click("方块");
            player.Frames(2);
            player.Hold(.3f, Key.D);
        }

        player.ExpectEqual(shapes, EditorModelScene.Instance.mCreateObjectList.Count, "the cubes placed");
    }

    /// <summary>Saves the open model under its name, tells the round in its preview's corner, and leaves the editor.</summary>
    internal static void SaveModel(Player player, int round)
    {
        // The preview is a picture of the screen, which holds nothing that tells one save from another: the round's picture
        // stands in for it, its number in the red of every pixel.
        var photographer = Pictures.Photographer;
        Pictures.Photographer = new RoundPhotographer(photographer, round);
        player.Click("OpenSave");
        player.WaitToSee("给这个模型起个名字：");
        player.TypeInto("NameInput", ModelName);
        player.Click("Save");
        player.WaitUntil(() => player.Sees("是否上传并发布该文件?") || !EditorModelScene.Instance.getSaveState(), "the model is saved");
        player.Frames(3);
        Pictures.Photographer = photographer;
        if (player.Sees("是否上传并发布该文件?")) player.Click("TipChoiceNo");
    }

    static int PreviewRound(Texture preview) => preview.Pixels[0].R;

    sealed class RoundPhotographer(IPhotographer? real, int round) : IPhotographer
    {
        public void Photograph(SceneObject subject, Framing framing, Texture into) => real?.Photograph(subject, framing, into);

        public Texture CaptureScreen(bool withUi = true)
        {
            Texture screen = new(Screen.Width, Screen.Height);
            screen.Fill(new((byte)(round % 256), 90, 160));
            return screen;
        }
    }

    static string Digest(Texture texture) => Convert.ToHexStringLower(SHA256.HashData(MemoryMarshal.AsBytes(texture.Pixels.AsSpan())))[..12];

    /// <summary>Places as many cubes as the round asks, one to four, on the building ground; gives how many props stand.</summary>
    internal static int LayOut(Player player, int round)
    {
        player.PlaceAt(Landmarks.BuildingGround.Position, 0);
        player.Press(Key.Escape);
        player.Click("小道具");
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens");
        player.Frames(2);
        player.OnPage("形状");
        for (var i = 0; i <= round % 4; i++)
        {
            player.PlaceAt(Landmarks.BuildingGround.Position + new Vector3(i * 2, 0, 0), 0);
            player.Pick("方块");
            player.Frames(2);
        }

        return CanvasCharaEditManager.Instance!.PropslistObjs.Count;
    }

    internal static void SaveLayout(Player player, string title)
    {
        var overlay = CanvasCharaEditManager.Instance!;
        while (overlay.SaveSlotNum != LayoutSlot) player.OnPage(overlay.SaveSlotNum < LayoutSlot ? "下一个" : "上一个");
        player.OnPage("保存");
        player.WaitToSee("给这个存档位的布置起个名字：");
        player.TypeInto("InputPropsTitle", title);
        player.Click("SaveBtn");
        player.WaitToSee(Localize.FindKey("セーブ完了"));
    }

    /// <summary>Saves the painter's picture under a name, over any texture of that name.</summary>
    internal static void SaveTexture(Player player, string name)
    {
        player.Click("OpenSave");
        player.WaitToSee("给这张贴图起个名字");
        player.TypeInto("NameInput", name);
        player.Click("SaveTexture");
        player.WaitToSee("保存成功");
    }

    /// <summary>Paints a stroke that the round places, on a new picture in the painter, and leaves the painter open on it.</summary>
    internal static EditorTextureScene PaintTexture(Player player, int round)
    {
        player.Press(Key.F7);
        player.WaitToSee("贴图列表");
        player.Frames(3);
        player.Click("新建贴图");
        player.Frames(2);
        var painter = EditorTextureScene.Instance;
        var rect = painter.mEditorTextureLayout.mTemporaryAreaImage.Widget.ScreenRect;
        Vector2 Cell(int x, int y) => rect.Min + new Vector2((x + .5f) / 32, (y + .5f) / 32) * rect.Size;
        var row = 2 + round % 28;
        player.PointAt(Cell(2, row));
        player.KeysDown(Key.MouseLeft);
        player.Frames(1);
        player.PointAt(Cell(29, row));
        player.Frames(1);
        player.KeysUp(Key.MouseLeft);
        player.Frames(2);
        return painter;
    }
}
