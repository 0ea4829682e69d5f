[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Chimetown.Tests;

/// <summary>Gives a test a fresh engine and an empty data folder, and fails it if an error is logged that it does not take from <see cref="Errors"/>.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameSeconds = 1 / 30f;

    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("chimetown-test-");

    protected EngineTest()
    {
        DataFolder.Root = data.FullName;
        GameLoop.Reset();
        Dice.Seed(1);
        Log.Written += NoteError;
    }

    protected InputSnapshot Keyboard { get; } = new();

    protected List<string> Errors { get; } = [];

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        GameLoop.Reset();
        Log.Written -= NoteError;
        data.Delete(recursive: true);
        Assert.True(Errors.Count == 0, string.Join('\n', Errors.Distinct()));
    }

    protected void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            GameLoop.RunFrame(Keyboard, FrameSeconds);
            GameLoop.EndFrame();
            (Keyboard.Typed, Keyboard.Wheel) = ("", 0);
        }
    }

    protected void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameSeconds));

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = .001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected} within {tolerance}, got {actual}.");

    /// <summary>Asserts that an error with this text was logged, and forgives it.</summary>
    protected void ExpectError(string text) => Assert.True(Errors.RemoveAll(error => error.Contains(text)) > 0, $"No error holds \"{text}\".");

    void NoteError(Log.Level level, string message)
    {
        if (level == Log.Level.Error) Errors.Add(message);
    }
}
