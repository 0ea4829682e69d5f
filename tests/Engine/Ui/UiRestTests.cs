using Chimetown.Content.Screens;

namespace Chimetown.Tests;

public class UiRestTests : UiTest
{
    readonly UiRest rest = new();

    /// <summary>Paints the screens as a frame does and plans, as many times as asked, giving the last plan.</summary>
    (int From, int To, bool Paints) Plan(int frames = 1)
    {
        (int, int, bool) plan = default;
        for (var i = 0; i < frames; i++)
        {
            Ui.Paint();
            plan = rest.Plan(Ui.ScreenList);
        }

        return plan;
    }

    /// <summary>Where each screen's quads begin and end in the list.</summary>
    static (int From, int To) QuadsOf(Widget screen)
    {
        var order = Ui.Canvases.Where(canvas => !canvas.InWorld).ToList().IndexOf(screen.Require<Canvas>());
        var starts = Ui.ScreenList.CanvasStarts;
        return (starts[order], order + 1 < starts.Length ? starts[order + 1] : Ui.ScreenList.QuadCount);
    }

    static Widget Screen(string name, int order)
    {
        var screen = Kit.Screen(name, order);
        for (var i = 0; i < 3; i++) screen.Button("按钮" + i, null).At(Anchor.BottomLeft, 20, 20 + i * 60);
        return screen.Owner.Spawn().Require<Widget>();
    }

    [Fact]
    public void CanvasesRestOnceTheyHaveStayedTheSameAndThePictureIsPaintedOnlyWhenThatChanges()
    {
        var (back, moving, front) = (Screen("Back", 1), Screen("Moving", 2), Screen("Front", 3));
        var blinking = moving.Shape(null, Color.White).Sized(10, 10);
        var plans = new List<(int, int, bool)>();
        for (var frame = 0; frame < UiRest.FramesAtRest + 3; frame++)
        {
            blinking.Color = frame % 2 == 0 ? Color.White : Theme.Ink;
            plans.Add(Plan());
        }

        // Until the canvases have rested long enough, all is drawn directly; then the larger resting neighbour of the moving one
        // is held, and painted once.
        var end = Ui.ScreenList.QuadCount;
        Assert.All(plans[..UiRest.FramesAtRest], plan => Assert.Equal((end, end, false), plan));
        var larger = QuadsOf(back).To - QuadsOf(back).From >= QuadsOf(front).To - QuadsOf(front).From ? back : front;
        Assert.Equal((QuadsOf(larger).From, QuadsOf(larger).To, true), plans[UiRest.FramesAtRest]);
        Assert.All(plans[(UiRest.FramesAtRest + 1)..], plan => Assert.Equal((QuadsOf(larger).From, QuadsOf(larger).To, false), plan));

        // Once the middle one stops, all three rest together, painted afresh.
        Assert.Equal((0, end, true), Plan(UiRest.FramesAtRest));
        Assert.Equal((0, end, false), Plan());
    }

    [Fact]
    public void ATextureThatChangesUnderTheSameQuadsStopsItsCanvasResting()
    {
        var texture = new Texture(4, 4);
        var screen = Screen("Only", 1);
        screen.Image(texture, 100, 100).At(Anchor.TopRight);
        Assert.True(Plan(UiRest.FramesAtRest + 1).Paints);
        texture.Apply();
        Assert.Equal(Ui.ScreenList.QuadCount, Plan().From);
        Assert.True(Plan(UiRest.FramesAtRest).Paints);
    }

    [Fact]
    public void AQuadThatSwapsToItsNeighboursTextureStopsItsCanvasResting()
    {
        // Pictures of a, a, b: the middle one taking b leaves the vertices and the run of textures as they were, and only where
        // one batch ends and the next begins tells the change.
        var (a, b) = (new Texture(4, 4), new Texture(4, 4));
        var screen = Screen("Only", 1);
        screen.Image(a, 50, 50).At(Anchor.TopRight);
        var middle = screen.Image(a, 50, 50).At(Anchor.TopRight, -60, 0);
        screen.Image(b, 50, 50).At(Anchor.TopRight, -120, 0);
        Assert.True(Plan(UiRest.FramesAtRest + 1).Paints);
        middle.Sprite = new TextureSprite(b, keepShape: true);
        Assert.Equal(Ui.ScreenList.QuadCount, Plan().From);
        Assert.True(Plan(UiRest.FramesAtRest).Paints);
    }

    [Fact]
    public void AFewQuadsAreNeverHeld()
    {
        Kit.Screen("Tiny", 1).Owner.Spawn().Require<Widget>().Shape(null, Color.White).Sized(10, 10);
        Assert.Equal((1, 1, false), Plan(UiRest.FramesAtRest + 1));
    }

    public static TheoryData<float[]> Layouts => new()
    {
        new float[] { 3, 5, 20, 17 },
        new float[] { 0, 0, 8, 8, 8, 0, 16, 8 },
        new float[] { 10, 10, 60, 40, 30, 30, 90, 70, 100, 5, 101, 6, -20, -20, 4, 700, 1270, 710, 1300, 730, 1290, 700, 1400, 719 },
    };

    /// <summary>The rectangles lie on whole tiles, never overlap, and cover every pixel that a quad touches and no tile that none does.</summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void ThePictureIsLaidOverEveryTileAQuadTouchesOnce(float[] boxes)
    {
        var (width, height) = (1280, 720);
        List<UiVertex> corners = [];
        for (var i = 0; i < boxes.Length; i += 4)
        {
            var (min, max) = (new Vector2(boxes[i], boxes[i + 1]), new Vector2(boxes[i + 2], boxes[i + 3]));
            corners.AddRange([new(min, default, 0), new(new(min.X, max.Y), default, 0), new(max, default, 0), new(new(max.X, min.Y), default, 0)]);
        }

        List<UiVertex> overlay = [];
        rest.Cover(corners.ToArray(), width, height, overlay);
        var laid = new int[width * height];
        foreach (var quad in overlay.Chunk(4))
        {
            var (min, max) = (quad[0].Position, quad[2].Position);
            Assert.Equal(min / new Vector2(width, height), quad[0].Uv);
            Assert.True(min.X % UiRest.Tile == 0 && min.Y % UiRest.Tile == 0);
            for (var y = (int)min.Y; y < max.Y; y++)
            {
                for (var x = (int)min.X; x < max.X; x++) laid[y * width + x]++;
            }
        }

        Assert.All(laid, count => Assert.InRange(count, 0, 1));
        var tiles = new HashSet<(int, int)>();
        foreach (var box in boxes.Chunk(4))
        {
            for (var y = (int)MathF.Floor(MathF.Max(box[1], 0) / UiRest.Tile); y < MathF.Ceiling(MathF.Min(box[3], height) / UiRest.Tile); y++)
            {
                for (var x = (int)MathF.Floor(MathF.Max(box[0], 0) / UiRest.Tile); x < MathF.Ceiling(MathF.Min(box[2], width) / UiRest.Tile); x++)
                    tiles.Add((x, y));
            }
        }

        for (var y = 0; y < height; y += UiRest.Tile)
        {
            for (var x = 0; x < width; x += UiRest.Tile)
                Assert.True(tiles.Contains((x / UiRest.Tile, y / UiRest.Tile)) == (laid[y * width + x] == 1), $"tile at {x}, {y}");
        }
    }
}
