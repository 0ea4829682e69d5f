/*
 * Follows a texture that takes patches through its two states. While it holds its pixels, Write
 * edits them directly; once they are released, writes queue as patches, which are collected by
 * finding the texture through Texture.TryTakePatched and then calling TakePatches.
 */
namespace Chimetown.Tests;

public class TexturePatchTests
{
    static readonly PackedColor Red = new(255, 0, 0, 255), Blue = new(0, 0, 255, 255);

    [Fact]
    public void WritesGoIntoThePixelsUntilTheyAreLetGoAndThenWaitAsPatches()
    {
        Texture page = new(4, 4) { TakesPatches = true };
        page.Write(1, 2, 2, 1, [Red, Blue]);
        Assert.Equal((Red, Blue), (page[1, 2], page[2, 2]));
        Assert.False(page.HasPatches);

        // The card took the pixels as they stood before the last edit, so they must stay.
        var uploaded = page.Version;
        page.Write(0, 0, 1, 1, [Blue]);
        // The write raised the version past the uploaded one, so releasing now would lose the blue
        // pixel.
        Assert.False(page.TryReleasePixels(uploaded));
        Assert.True(page.TryReleasePixels(page.Version));

        var version = page.Version;
        page.Write(2, 3, 2, 1, [Red, Red]);
        page.Apply();
        Assert.Equal(version, page.Version);
        // The waiting list is static and may hold other textures, so it is drained and searched
        // for this page.
        List<Texture> waiting = [];
        while (Texture.TryTakePatched(out var texture)) waiting.Add(texture);
        Assert.Contains(page, waiting);
        var patch = Assert.Single(page.TakePatches());
        Assert.Equal((2, 3, 2, 1), (patch.X, patch.Y, patch.Width, patch.Height));
        Assert.Equal([Red, Red], patch.Pixels);
        Assert.False(page.HasPatches);
    }

    [Fact]
    public void FillingAPageWhosePixelsAreGoneReplacesThePatchesWaiting()
    {
        Texture page = new(2, 2) { TakesPatches = true };
        page.ReleasePixels();
        page.Write(0, 0, 1, 1, [Red]);
        page.Fill(Blue);
        var patch = Assert.Single(page.TakePatches());
        Assert.Equal((0, 0, 2, 2), (patch.X, patch.Y, patch.Width, patch.Height));
        // A solid fill keeps one pixel, and Block expands it to width times height.
        Assert.Single(patch.Pixels);
        Assert.Equal([Blue, Blue, Blue, Blue], patch.Block());
    }

    [Fact]
    public void OnlyFinishedOrPatchedTexturesLetTheirPixelsGoAndBlocksMustFit()
    {
        Assert.False(new Texture(2, 2).TryReleasePixels(0));
        Texture page = new(2, 2) { TakesPatches = true };
        // Starting at x = 1, a width of 2 ends at 3, past the page's edge. The next call offers
        // one pixel for a block of two.
        Assert.Throws<ArgumentOutOfRangeException>(() => page.Write(1, 1, 2, 1, [Red, Red]));
        Assert.Throws<ArgumentOutOfRangeException>(() => page.Write(0, 0, 2, 1, [Red]));
    }
}
