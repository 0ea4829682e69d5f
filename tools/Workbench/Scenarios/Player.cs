using System.Runtime.CompilerServices;

namespace Chimetown.Workbench;

/// <summary>The hands and eyes of a scenario. Every action goes through keys and mouse, and any logged error fails it.</summary>
sealed partial class Player(PlayOptions options, string note = "")
{
    /// <summary>What the scenario passed on through <see cref="Restart"/>.</summary>
    public string Note => note;

    /// <summary>The seed that the scenario was started with, for scenarios that draw their own chances.</summary>
    public int Seed => options.Seed;

    /// <summary>The minutes of game time asked for on the command line, if any.</summary>
    public float? Minutes => options.Minutes;

    /// <summary>The folder for pictures, if there is one.</summary>
    public string? Shots => options.Shots;

    /// <summary>How many times to repeat, if the command line says.</summary>
    public int? Count => options.Count;

    public void Perform(Action<Player> script)
    {
        try
        {
            script(this);
            Stage.FailOnErrors();
        }
        catch (WorkbenchFailure)
        {
            Shot("failure");
            throw;
        }
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Stage.Frames();
            Stage.FailOnErrors();
        }
    }

    public void Wait(float seconds) => Frames(FramesIn(seconds));

    /// <summary>Runs frames until something is so, and gives the seconds that it took.</summary>
    public float WaitUntil(Func<bool> condition, string what, float withinSeconds = 10)
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames >= FramesIn(withinSeconds)) throw new WorkbenchFailure($"waited {withinSeconds} s in vain until {what}.");
            Frames();
        }

        return frames * Stage.FrameSeconds;
    }

    /// <summary>Like <see cref="WaitUntil"/> for the work of other threads, such as a server's reply, which frames do not hurry.</summary>
    public void WaitForThreads(Func<bool> condition, string what, float withinSeconds = 30) => WaitUntil(() =>
    {
        Thread.Sleep(TimeSpan.FromSeconds(Stage.FrameSeconds));
        return condition();
    }, what, withinSeconds);

    /// <summary>How many of the scenario's expectations have held so far.</summary>
    public int Checks { get; private set; }

    public void Expect(bool condition, string what, [CallerArgumentExpression(nameof(condition))] string test = "")
    {
        Checks++;
        if (!condition) throw new WorkbenchFailure($"expected that {what} ({test}).");
    }

    public void ExpectEqual<T>(T expected, T actual, string what)
    {
        Checks++;
        if (!EqualityComparer<T>.Default.Equals(expected, actual)) throw new WorkbenchFailure($"expected {what} to be {expected}, but it is {actual}.");
    }

    /// <summary>Taps a key: down for two frames, so that a physics step sees it, then up.</summary>
    public void Press(Key key) => Hold(2 * Stage.FrameSeconds, key);

    public void Hold(float seconds, params Key[] keys)
    {
        KeysDown(keys);
        Wait(seconds);
        KeysUp(keys);
        Frames();
    }

    public void HoldUntil(Func<bool> condition, string what, float withinSeconds, params Key[] keys)
    {
        KeysDown(keys);
        WaitUntil(condition, what, withinSeconds);
        KeysUp(keys);
        Frames();
    }

    public void KeysDown(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys) Stage.Input[key] = true;
    }

    public void KeysUp(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys) Stage.Input[key] = false;
    }

    public void PointAt(Vector2 screenPoint)
    {
        Stage.Input.Pointer = screenPoint;
        Frames();
    }

    public void ClickAt(Vector2 screenPoint)
    {
        PointAt(screenPoint);
        Press(Key.MouseLeft);
    }

    public void Drag(Vector2 from, Vector2 to, Key button = Key.MouseLeft, int frames = 10)
    {
        PointAt(from);
        KeysDown(button);
        for (var i = 0; i <= frames; i++) PointAt(Vector2.Lerp(from, to, (float)i / frames));
        KeysUp(button);
        Frames();
    }

    public void Scroll(float notches)
    {
        Stage.Input.Wheel = notches;
        Frames();
    }

    public void Type(string text)
    {
        Stage.Input.Typed = text;
        Frames();
    }

    /// <summary>Clicks a text field, selects what it holds and types this over it.</summary>
    public void TypeInto(string field, string text)
    {
        Click(field);
        KeysDown(Key.Control);
        Press(Key.A);
        KeysUp(Key.Control);
        Type(text);
    }

    /// <summary>Saves a picture, if the scenario was given a folder for them.</summary>
    public void Shot(string name)
    {
        if (options.Shots is { } folder) Stage.Save(Stage.Window.Capture(), Path.Combine(folder, $"{options.Name}-{name}.png"));
    }

    /// <summary>Keeps a picture made otherwise with the shots, if shots are kept.</summary>
    public void Shot(string name, Texture picture)
    {
        if (options.Shots is { } folder) Stage.Save(picture, Path.Combine(folder, $"{options.Name}-{name}.png"));
    }

    /// <summary>Quits, and goes on with a static method in a new process on the same data folder. It is a scenario's last step.</summary>
    public void Restart(Action<Player> next, string note = "") => Restart(next, note, Console.Write);

    /// <summary>As <see cref="Restart(Action{Player}, string)"/>, handing the new process's output to <paramref name="output"/>.</summary>
    public void Restart(Action<Player> next, string note, Action<string> output)
    {
        GameLoop.Quit();
        Stage.FailOnErrors();
        List<string> arguments = ["play", options.Name, "--seed", $"{options.Seed + 1}"];
        if (options.Window) arguments.Add("--window");
        if (options.Minutes is { } minutes) arguments.AddRange("--minutes", $"{minutes}");
        if (options.Count is { } count) arguments.AddRange("--count", $"{count}");
        if (options.Shots is { } folder) arguments.AddRange("--shots", folder);

        // The mark before the note keeps an empty one, or one with a leading dash, an ordinary argument.
        arguments.AddRange("--resume", DataFolder.Root, next.Method.DeclaringType!.FullName!, next.Method.Name, $">{note}");
        var (exitCode, said) = PlayCommand.RunChild(arguments, Timeout.InfiniteTimeSpan);
        output(said);
        if (exitCode != 0) throw new WorkbenchFailure($"after the restart, {next.Method.Name} failed.");
    }

    static int FramesIn(float seconds) => (int)MathF.Round(seconds / Stage.FrameSeconds);
}
