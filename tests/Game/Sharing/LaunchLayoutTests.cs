/*
 * Feeds argument lists to SettingManager.TakeLaunchProps and checks its three results together:
 * the return value, the refusal text, and the static LaunchProps, which Dispose sets back to 0 for
 * the next test.
 */
namespace Chimetown.Tests;

/// <summary>"--props ID" on the command line: only a shared layout's number is taken; anything else starts the game without one.</summary>
public sealed class LaunchLayoutTests : IDisposable
{
    public void Dispose() => SettingManager.LaunchProps = 0;

    /// <summary>
    /// "+5" is refused although ordinary number parsing accepts it, and the twenty nines exceed a
    /// long. An empty list is no refusal, since nothing was asked for.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--props", "8316148570761" }, 8316148570761L, false)]
    [InlineData(new[] { "--window", "--props", "7" }, 7L, false)]
    [InlineData(new[] { "--props", "-1" }, 0L, true)]
    [InlineData(new[] { "--props", "0" }, 0L, true)]
    [InlineData(new[] { "--props", "+5" }, 0L, true)]
    [InlineData(new[] { "--props", "abc" }, 0L, true)]
    [InlineData(new[] { "--props", "99999999999999999999" }, 0L, true)]
    [InlineData(new[] { "--props" }, 0L, true)]
    [InlineData(new string[0], 0L, false)]
    public void OnlyAPositiveNumberIsTakenAndTheRestIsRefused(string[] args, long taken, bool refused)
    {
        // A value left from before, so that a refusal must visibly reset it to 0.
        SettingManager.LaunchProps = 123;
        var took = SettingManager.TakeLaunchProps(args, out var refusal);
        Assert.Equal(taken != 0, took);
        Assert.Equal(refused, refusal is not null);
        if (args.Length > 0) Assert.Equal(taken, SettingManager.LaunchProps);
    }
}
