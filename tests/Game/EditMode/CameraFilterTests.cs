/*
 * Checks the filter table as a whole, then single filters on materials of their own, without a
 * world. A filter is looked up by number, MakeEffect gives it a material with resting values,
 * Preset writes the chosen look over them, and Take applies one step by its code. CameraFilter.Get
 * and Set read and write the numbered settings of that material.
 */
namespace Chimetown.Tests;

/// <summary>The edit camera's filters: the table, and the steps of their settings with the limits that hold them.</summary>
public sealed class CameraFilterTests
{
    [Fact]
    public void ThereAre57FiltersOfWhich15StepAndEveryStepNamesASettingOnce()
    {
        var filters = CameraFilters.All.ToList();
        Assert.Equal(57, filters.Count);
        Assert.Equal(15, filters.Count(filter => filter.HasSteps));
        Assert.All(filters, filter => Assert.InRange(filter.Number, 1, CameraFilters.Slots - 1));
        Assert.Equal(filters.Count, filters.Select(filter => filter.Name).Distinct().Count());
        // Steps are looked up by code, so a code used twice within one filter would leave one of
        // them out of reach.
        Assert.All(filters, filter => Assert.Equal(filter.Steps.Count, filter.Steps.Select(step => step.Code).Distinct().Count()));
        Assert.Equal([5, 34, 45], filters.Where(filter => filter.Tint is not null).Select(filter => filter.Number));
    }

    /// <summary>
    /// The limit is compared with the value before the step, so a step may overshoot it: filter 2
    /// with code 0 leaves .005 alone but takes .02 down by .1 to -.08. Likewise filter 44 with code
    /// 3 goes from .95 to 1.05 and then stays.
    /// </summary>
    [Theory]
    [InlineData(2, 0, .005f, .005f)]
    [InlineData(2, 0, .02f, -.08f)]
    [InlineData(2, 1, .02f, .12f)]
    [InlineData(44, 3, .95f, 1.05f)]
    [InlineData(44, 3, 1.05f, 1.05f)]
    [InlineData(44, 2, .75f, .75f)]
    [InlineData(44, 2, .8f, .7f)]
    [InlineData(45, 3, 2.95f, 3.05f)]
    [InlineData(45, 3, 3f, 3f)]
    [InlineData(28, 0, 0f, 0f)]
    [InlineData(34, 0, .0001f, 0f)]
    [InlineData(15, 4, 1.3f, 1.3f)]
    public void AStepIsTestedOnTheValueBeforeIt(int number, int code, float before, float after)
    {
        var filter = CameraFilters.Of(number)!;
        var effect = filter.MakeEffect();
        // A code without a step falls back to setting 0, so such a row reads that setting before
        // and after.
        var setting = filter.StepOf(code)?.Setting ?? 0;
        CameraFilter.Set(effect, setting, before);
        filter.Take(effect, code);
        Assert.Equal(after, CameraFilter.Get(effect, setting), 4);
    }

    [Fact]
    public void SelectionSetsThePresetsOnTopOfTheRestingValues()
    {
        var contrast = CameraFilters.Of(10)!;
        var effect = contrast.MakeEffect();
        Assert.Equal(new Vector4(1, 1, 1, 0), effect.GetColor(CameraFilter.SettingsProperty).Vector);
        contrast.Preset(effect);
        // The preset changes the first and third values only; the 1 and the 0 are still the
        // resting ones.
        Assert.Equal(new Vector4(1.07f, 1, 1.2f, 0), effect.GetColor(CameraFilter.SettingsProperty).Vector);
        Assert.Equal("Filter/Tone#10", effect.Shader);

        var pencil = CameraFilters.Of(34)!.MakeEffect();
        CameraFilters.Of(34)!.Preset(pencil);
        Assert.Equal(new Color(.1f, .05f, .05f), pencil.GetColor(CameraFilter.TintProperty));
    }
}
