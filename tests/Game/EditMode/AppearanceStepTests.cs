/*
 * Tests the arithmetic behind the appearance panel through static methods, without building a
 * world. Each method takes the current value and a direction or amount and returns the next value,
 * so the tests feed in values at and around the limits. Floats are mostly compared without
 * tolerance, which means that results must land on the very hundredth and carry no rounding error
 * from step to step.
 */
namespace Chimetown.Tests;

/// <summary>The steps of the appearance panel and the transform window: sizes, rounding, typed numbers and the wrapping choices.</summary>
public sealed class AppearanceStepTests
{
    /// <summary>
    /// .125 and .375 are exact in binary, so they are true halves and go to the even digit, .12 and
    /// .38. As a float 1.005 lies slightly below the half and therefore gives 1.
    /// </summary>
    [Theory]
    [InlineData(.125f, .12f)]
    [InlineData(.375f, .38f)]
    [InlineData(-.125f, -.12f)]
    [InlineData(1.005f, 1f)]
    [InlineData(2.5f, 2.5f)]
    public void ValuesKeepToHundredthsWithHalvesToTheEvenNeighbour(float value, float expected) =>
        Assert.Equal(expected, CanvasPosScale.Round(value));

    /// <summary>
    /// -.0009 rounds to a negative zero, which must appear as a plain 0 without its sign.
    /// </summary>
    [Theory]
    [InlineData(45.832428f, "45.83")]
    [InlineData(-.00090068f, "0")]
    [InlineData(89.99998f, "90")]
    [InlineData(-73.14692f, "-73.15")]
    [InlineData(1, "1")]
    public void ALabelShowsTwoDecimalsAtMostAndNoNegativeZero(float value, string shown) => Assert.Equal(shown, CanvasPosScale.Shown(value));

    /// <summary>
    /// Axis -1 steps all three axes together, 0 only x and 1 only y. A step that lands on a bound,
    /// such as 1.19 to 1.2, is allowed; only one that would go beyond it is refused.
    /// </summary>
    [Theory]
    // The figure stops at 0.7 and 1.2 on every axis, and the buzzer sounds.
    [InlineData(.7f, -1, false, true, .7f, .7f, true)]
    [InlineData(1.2f, -1, true, true, 1.2f, 1.2f, true)]
    [InlineData(1.19f, 0, true, true, 1.2f, 1.19f, false)]
    [InlineData(.71f, 1, false, true, .71f, .7f, false)]
    // A part has no such bounds.
    [InlineData(1.2f, -1, true, false, 1.21f, 1.21f, false)]
    [InlineData(.7f, -1, false, false, .69f, .69f, false)]
    public void TheFigureKeepsWithinItsSizesAndAPartDoesNot(float size, int axis, bool grow, bool isChara, float x, float y, bool refused)
    {
        var next = CanvasPosScale.StepScale(new Vector3(size), axis, grow, .01f, isChara, out var buzzed);
        Assert.Equal((x, y, refused), (next.X, next.Y, buzzed));
    }

    [Fact]
    public void ShrinkingStopsBeforeNothingButAMirroredPartGrowsLikeAnyOther()
    {
        // Taking .01 from .005 would turn the part inside out, so the scale stays as it is.
        Assert.Equal(new Vector3(.005f, 1, 1), CanvasPosScale.StepScale(new(.005f, 1, 1), 0, false, .01f, false, out _));
        // On a negative scale, growing moves away from zero, -.1 to -.11, and shrinking moves
        // towards it, -.1 to -.09.
        Assert.Equal(-.11f, CanvasPosScale.StepScale(new(-.1f, 1, 1), 0, true, .01f, false, out _).X);
        Assert.Equal(-.09f, CanvasPosScale.StepScale(new(-.1f, 1, 1), 0, false, .01f, false, out _).X);
        // Only x guards the shrinking, so y alone may pass zero.
        Assert.Equal(-.01f, CanvasPosScale.StepScale(new(1, 0, 1), 1, false, .01f, false, out _).Y);
    }

    /// <summary>
    /// Blanks around a number are accepted, a decimal comma is not. 1e40 and the long row of nines
    /// are beyond the range of a float, so they are refused like a written infinity.
    /// </summary>
    [Theory]
    [InlineData("1.5", true, 1.5f)]
    [InlineData(" -0.25 ", true, -.25f)]
    [InlineData("NaN", false, 0f)]
    [InlineData("Infinity", false, 0f)]
    [InlineData("-Infinity", false, 0f)]
    [InlineData("1e40", false, 0f)]
    [InlineData("999999999999999999999999999999999999999999", false, 0f)]
    [InlineData("", false, 0f)]
    [InlineData("1,5", false, 0f)]
    public void OnlyFiniteNumbersAreTaken(string text, bool taken, float expected)
    {
        Assert.Equal(taken, InputManager.TryReadNumber(text, out var value));
        // For refused text the out value carries no promise, so it is not compared.
        if (taken) Assert.Equal(expected, value);
    }

    [Fact]
    public void TheHeadGrowsInHundredthsBetweenNineTenthsAndHalfAsBigAgain()
    {
        var scale = 1f;
        // 60 steps would reach 1.6, so the last ten are held at 1.5. On the way down 70 steps
        // would reach .8 and stop at .9.
        for (var i = 0; i < 60; i++) scale = CanvasCharaEditManager.StepHeadScale(scale, .01f);
        Assert.Equal(1.5f, scale);
        for (var i = 0; i < 70; i++) scale = CanvasCharaEditManager.StepHeadScale(scale, -.01f);
        Assert.Equal(.9f, scale);
        Assert.Equal(1.23f, CanvasCharaEditManager.StepHeadScale(1.22f, .01f));
    }

    /// <summary>
    /// Valid values run from 0 to count - 1: with 13 choices, one step down from 0 gives 12 and one
    /// step up from 12 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 13, 12)]
    [InlineData(12, true, 13, 0)]
    [InlineData(7, false, 8, 6)]
    [InlineData(7, true, 8, 0)]
    public void TearColoursAndTonguePosesGoRoundAtBothEnds(int value, bool up, int count, int expected) =>
        Assert.Equal(expected, CanvasCharaEditManager.StepWrapped(value, up, count));

    /// <summary>
    /// -1 stands for no current design and leads to the first one, just as the last design does.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(2, 3, 0)]
    [InlineData(-1, 3, 0)]
    public void ADesignStepGoesFromTheLastBackToTheFirst(int current, int count, int expected) =>
        Assert.Equal(expected, CanvasCharaEditManager.NextDesign(current, count));

    /// <summary>
    /// The order counts as well: the main colour's name comes first, the second colour's after it.
    /// </summary>
    [Fact]
    public void TheOverlayKnowsTheNamesOfATownspersonsClothColours() =>
        Assert.Equal([Content.People.FigureMaterials.MainName, Content.People.FigureMaterials.SecondName], CanvasCharaEditManager.TownClothNames);
}
