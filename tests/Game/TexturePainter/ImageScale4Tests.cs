namespace Chimetown.Tests;

/// <summary>The four-times scaler, against pictures checked by eye and kept beside this file.</summary>
public sealed class ImageScale4Tests
{
    static readonly string golden = Path.Combine(AppContext.BaseDirectory, "Golden");

    static Texture Picture(Func<int, int, Color> colourAt, int side = 32)
    {
        Texture texture = new(side, side);
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++) texture[x, y] = colourAt(x, y);
        return texture;
    }

    /// <summary>A white picture with a thick dark diagonal and a red disc near a corner: edges at two slopes and on the border.</summary>
    static Texture Sample() => Picture(static (x, y) =>
        Math.Abs(x - y) <= 2 ? Color.Hex(0x30405A) : (x - 26) * (x - 26) + (y - 6) * (y - 6) < 30 ? Color.Hex(0xE04050) : Color.White);

    [Fact]
    public void One_colour_stays_one_colour()
    {
        var big = ImageScale4.convertImage(Picture(static (_, _) => Color.Hex(0x6CBDE8)), 4);
        Assert.Equal((128, 128), (big.Width, big.Height));
        Assert.All(big.Pixels, pixel => Assert.Equal((PackedColor)Color.Hex(0x6CBDE8), pixel));
    }

    [Fact]
    public void Straight_edges_are_a_plain_enlargement_up_to_the_border()
    {
        var stripes = Picture(static (x, _) => x % 3 == 0 ? Color.Black : Color.Yellow);
        var big = ImageScale4.convertImage(stripes, 4);
        for (var y = 0; y < 128; y++)
            for (var x = 0; x < 128; x++) Assert.Equal(stripes[x / 4, y / 4], big[x, y]);
    }

    [Fact]
    public void A_diagonal_is_smoothed_as_the_golden_picture_shows()
    {
        var big = ImageScale4.convertImage(Sample(), 4);
        Texture expected = new(0, 0);
        Assert.True(expected.TryDecode(File.ReadAllBytes(Path.Combine(golden, "diagonal-4x.png"))));
        Assert.Equal(expected.Pixels, big.Pixels);

        // Not a plain enlargement: the staircase's corners take in colour from across the edge.
        var blended = 0;
        for (var i = 0; i < big.Pixels.Length; i++)
            if (big.Pixels[i] != Sample()[i % 128 / 4, i / 128 / 4]) blended++;
        Assert.InRange(blended, 200, 4000);
    }

    [Fact]
    public void Transparent_pixels_stay_transparent()
    {
        var big = ImageScale4.convertImage(Picture(static (x, y) => x > y ? Color.White.WithAlpha(0) : Color.Hex(0x7FBF7E)), 4);
        for (var y = 0; y < 128; y++)
            for (var x = 0; x < 128; x++) Assert.Equal(x / 4 > y / 4 ? 0 : 255, big[x, y].A);
    }

    [Fact]
    public void Colour_ties_and_thresholds_fall_as_written()
    {
        Assert.Equal(0, ImageScale4.distYCbCr(new(.2f, .4f, .6f), new(.2f, .4f, .6f)));
        Assert.True(ImageScale4.isPixelEqual(Vector3.Zero, new(0, 0, .1f)));
        Assert.False(ImageScale4.isPixelEqual(Vector3.Zero, new(.3f, 0, 0)));

        // Colours one step of blue apart reduce to the same key unless the step carries a whole number.
        Assert.Equal(ImageScale4.reduce(new(.5f, .5f, 0)), ImageScale4.reduce(new(.5f, .5f, 1 / 255f)));
        Assert.Equal(65536f + 256f + 1f, ImageScale4.reduce(Vector3.One));
    }
}
