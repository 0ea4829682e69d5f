using System.Globalization;

namespace Chimetown.Workbench;

/// <summary>
/// A player who knows nothing and tries everything, drawing every choice from the scenario's seed and the leg of the run that it
/// plays.
/// </summary>
sealed class Monkey(Player player, int seed, int leg, int quits, float seconds)
{
    /// <summary>Begins each line that tells the seconds spent in one part of the game, for the run's summary to add up.</summary>
    public const string TimeMark = "monkey-time ";

    /// <summary>With nothing to click and nothing moving for this long, the player has lost control.</summary>
    const float HelplessSeconds = 90;

    /// <summary>In play, a camera this far from the player for this long no longer shows the game.</summary>
    const float LostCameraMetres = 40, LostCameraSeconds = 30;

    /// <summary>With a folder for pictures, one is taken this often, to see what the monkey saw.</summary>
    const int ShotEveryFrames = 60 * 30;

    /// <summary>Below this height the player has fallen out of the town.</summary>
    const float FloorOfTheWorld = -30;

    /// <summary>How often the monkey stops to see that the player could still find the way back to play.</summary>
    const float WayBackEverySeconds = 120;

    /// <summary>Every letter, digit and function key, and the others that a hand on the keyboard meets.</summary>
    static readonly Key[] Keys = [.. Enum.GetValues<Key>().Where(key => key is not (Key.None or Key.MouseLeft))];

    static readonly Key[] Moves = [Key.W, Key.A, Key.S, Key.D];

    /// <summary>Window sizes that a player could drag to, from the smallest that the window allows.</summary>
    static readonly (int Width, int Height)[] Sizes = [(640, 360), (800, 450), (1280, 720), (1024, 768), (1920, 1080), (2560, 1440), (900, 900)];

    static readonly string[] Typing = ["小明", "ab", "123", " ", "\n", "？！", "😀", "../..", "\\\\x", "%s{0}", new('长', 120)];

    /// <summary>Most clicks on a button that ends the program are held back, so that a run spends its time playing.</summary>
    const float QuitChance = .1f;

    /// <summary>Buttons that end the program: a click on one restarts it and plays on.</summary>
    static readonly string[] Quitting = ["退出游戏", "确定退出", "不同意并退出"];

    /// <summary>The title's button that ends the program; elsewhere the same word leaves a mode, as the build mode's does.</summary>
    const string TitleQuit = "退出";

    /// <summary>Texts of buttons that close what is in front, for finding the way back.</summary>
    static readonly string[] Closing = ["关闭", "返回", "取消", "确定", "继续游戏", "好的", "知道了", "×"];

    readonly DiceCup dice = new(seed * 7919 + quits * 104729 + leg * 1299709 + 17);
    readonly int lastFrame = Clock.Frame + (int)(seconds / Stage.FrameSeconds);
    readonly SortedDictionary<string, float> secondsIn = new(StringComparer.Ordinal);

    /// <summary>The controls clicked, by path, to show in the summary that the run really used the screens.</summary>
    readonly HashSet<string> clicked = new(StringComparer.Ordinal);
    int clicks;
    float helpless, cameraLost, sinceWayBack;
    string lastAction = "";

    int FramesLeft => lastFrame - Clock.Frame;

    /// <summary>Plays the seconds given; false when the game was quit on the way, and a new process has played the rest.</summary>
    public bool Run()
    {
        while (FramesLeft > 0)
        {
            Act();
            if (GameLoop.QuitRequested)
            {
                Console.WriteLine($"monkey: the game was quit in {Scenes.Active.Name} after {lastAction}; it starts again");
                Console.Write(string.Join("", TimeLines().Select(line => line + "\n")));
                player.Restart(MonkeyScenario.AfterQuit, string.Create(CultureInfo.InvariantCulture, $"{seed} {leg} {quits + 1} {FramesLeft * Stage.FrameSeconds}"));
                return false;
            }

            if (sinceWayBack > WayBackEverySeconds) FindTheWayBack();
        }

        FindTheWayBack();
        var where = string.Join(", ", secondsIn.Select(pair => $"{pair.Key} {pair.Value:0} s"));
        Console.WriteLine($"monkey: {seconds:0} s played ({where}), {clicks} clicks on {clicked.Count} different controls, ending in the {Area()}");
        foreach (var line in TimeLines()) Console.WriteLine(line);
        return true;
    }

    /// <summary>The seconds spent in each part of the game, one line each, marked for the summary.</summary>
    public IEnumerable<string> TimeLines() => secondsIn.Select(pair => string.Create(CultureInfo.InvariantCulture, $"{TimeMark}{pair.Key} {pair.Value:0.0}"));

    /// <summary>The part of the game that the player is in, as the summary counts the time.</summary>
    internal static string Area()
    {
        switch (Scenes.Active.Name)
        {
            case SceneNames.Title: return "title";
            case SceneNames.CharaMake: return "maker";
            case not SceneNames.World: return Scenes.Active.Name;
        }

        if (EditorModelScene.Current is not null) return "model editor";
        if (EditorTextureScene.Current is not null) return "painter";
        if (CanvasBuild.Instance.OrNull() is { Owner.Active: true }) return "build mode";
        if (CanvasCharaEditManager.isActive) return "edit overlay";
        var world = SystemManager.Instance.OrNull();
        return world is not null && (world.m_Vehicle.Exists() || world.m_VehicleBase.Exists()) ? "vehicles" : "town";
    }

    /// <summary>What the monkey does next, each with its share of the turns.</summary>
    (float Share, Action Do)[] Actions =>
    [
        (.45f, ClickAControl), (.15f, () => Tap(dice.Pick(Keys))), (.12f, Walk), (.08f, Look), (.05f, ClickAnywhere), (.05f, Scroll),
        (.03f, Type), (.02f, Mash), (.01f, Resize), (.01f, Minimise), (.01f, LeaveAKeyDown), (.02f, () => Watch(dice.Range(.2f, 2f))),
    ];

    void Act()
    {
        var roll = dice.Value;
        foreach (var (share, action) in Actions)
        {
            if ((roll -= share) >= 0) continue;
            action();
            return;
        }
    }

    void ClickAControl()
    {
        var controls = Reachable();
        if (controls.Count == 0)
        {
            Watch(.3f);
            return;
        }

        var (control, point) = dice.Pick(controls);
        if (Quits(control) && !dice.Chance(QuitChance)) return;
        lastAction = $"a click on {control.Owner.Path}";
        Clicked(control);
        Point(point);
        Hold(2, Key.MouseLeft);
        Watch(dice.Range(.1f, 1.2f));
    }

    /// <summary>Clicks one control again and again, a frame apart, as an impatient player does.</summary>
    void Mash()
    {
        var controls = Reachable();
        if (controls.Count == 0) return;
        var (control, point) = dice.Pick(controls);
        if (Quits(control)) return;
        lastAction = $"mashing {control.Owner.Path}";
        Clicked(control);
        Point(point);
        for (var clicks = dice.Range(2, 6); clicks > 0; clicks--) Hold(1, Key.MouseLeft);
    }

    void Clicked(Control control)
    {
        clicks++;
        clicked.Add(control.Owner.Path);
    }

    /// <summary>Drags the window to another size, which it takes at once.</summary>
    void Resize()
    {
        (Screen.Width, Screen.Height) = dice.Pick(Sizes);
        lastAction = $"a resize to {Screen.Width} x {Screen.Height}";
        Frames(1);
    }

    /// <summary>Hides the window for a while: no frames run, then one long frame comes.</summary>
    void Minimise()
    {
        lastAction = "minimising the window";
        GameLoop.Pause(true);
        GameLoop.Pause(false);
        GameLoop.RunFrame(Stage.Input, dice.Range(.1f, 5f));
        GameLoop.EndFrame();
        Frames(1);
    }

    /// <summary>A key that stays down while other things happen, until a later tap of it lets go.</summary>
    void LeaveAKeyDown() => Stage.Input[dice.Pick(Keys)] = true;

    void Tap(Key key)
    {
        lastAction = $"the key {key}";
        Hold(dice.Range(2, 8), key);
    }

    void Walk()
    {
        List<Key> keys = [dice.Pick(Moves)];
        if (dice.Chance(.4f)) keys.Add(dice.Pick(Moves));
        if (dice.Chance(.3f)) keys.Add(Key.Shift);
        if (dice.Chance(.2f)) keys.Add(Key.Space);
        Hold(dice.Range(10, 60), [.. keys]);
    }

    void Look()
    {
        var from = RandomPoint();
        var to = RandomPoint();
        var button = dice.Chance(.8f) ? Key.MouseRight : Key.MouseLeft;
        Point(from);
        Stage.Input[button] = true;
        var frames = dice.Range(3, 20);
        for (var i = 1; i <= frames; i++) Point(Vector2.Lerp(from, to, (float)i / frames));
        Stage.Input[button] = false;
        Frames(1);
    }

    void ClickAnywhere()
    {
        Point(RandomPoint());
        Hold(2, dice.Chance(.8f) ? Key.MouseLeft : Key.MouseRight);
    }

    void Scroll()
    {
        Point(RandomPoint());
        for (var notches = dice.Range(1, 12); notches > 0; notches--)
        {
            Stage.Input.Wheel = dice.Chance(.5f) ? 1 : -1;
            Frames(1);
        }
    }

    void Type()
    {
        Stage.Input.Typed = dice.Pick(Typing);
        Frames(1);
        if (dice.Chance(.3f)) Tap(Key.Enter);
    }

    void Watch(float forSeconds) => Frames((int)(forSeconds / Stage.FrameSeconds) + 1);

    void Point(Vector2 point)
    {
        Stage.Input.Pointer = point;
        Frames(1);
    }

    void Hold(int frames, params Key[] keys)
    {
        foreach (var key in keys) Stage.Input[key] = true;
        Frames(frames);
        foreach (var key in keys) Stage.Input[key] = false;
        Frames(1);
    }

    Vector2 RandomPoint() => new(dice.Range(0f, Screen.Width), dice.Range(0f, Screen.Height));

    /// <summary>The usable controls that a click would reach, with the point to click.</summary>
    static List<(Control Control, Vector2 Point)> Reachable()
    {
        List<(Control, Vector2)> found = [];
        foreach (var control in UiQuery.Showing<Control>())
        {
            if (!control.Interactable) continue;
            if (UiQuery.TryReach(control.Owner, out var point)) found.Add((control, point));
        }

        return found;
    }

    static bool Quits(Control control) => LabelsOf(control).Exists(label =>
        Array.Exists(Quitting, text => label.Contains(text, StringComparison.Ordinal)) || label == TitleQuit && Scenes.Active.Name == SceneNames.Title);

    static List<string> LabelsOf(Control control) => [.. control.Owner.GetAllInChildren<Label>().Select(label => label.PlainText)];

    void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // As the window does: it takes a size that the game asks for.
            if (Screen.Requested is var (width, height)) (Screen.Width, Screen.Height, Screen.Requested) = (Math.Max(width, 640), Math.Max(height, 360), null);
            player.Frames();
            if (Clock.Frame % 15 == 0) Inspect(15 * Stage.FrameSeconds);
        }
    }

    /// <summary>The checks that run while the monkey plays, every half second of game time.</summary>
    void Inspect(float elapsed)
    {
        sinceWayBack += elapsed;
        if (Clock.Frame % ShotEveryFrames == 0) player.Shot($"{seed}-{Clock.Frame / 30:0000}");
        var area = Area();
        secondsIn[area] = secondsIn.GetValueOrDefault(area) + elapsed;
        ExpectNumbers();

        var inPlay = Scenes.Active.Name == SceneNames.World && SystemManager.Instance.OrNull() is not null;
        var moving = inPlay && Clock.Scale > 0;
        helpless = moving || FadeManager.Instance.OrNull() is { isFading: true } || Reachable().Count > 0 ? 0 : helpless + elapsed;
        if (helpless > HelplessSeconds) Fail($"for {HelplessSeconds} s nothing could be clicked and time stood still");

        if (!inPlay) return;
        var world = SystemManager.Instance;
        var character = world.m_Charactertransform.Position;
        if (character.Y < FloorOfTheWorld) Fail($"the player fell out of the town, to {character}");
        var cameraFar = player.IsPlaying && Camera.Main is { } camera && Vector3.Distance(camera.Transform.Position, character) > LostCameraMetres;
        cameraLost = cameraFar ? cameraLost + elapsed : 0;
        if (cameraLost > LostCameraSeconds) Fail($"the camera has stayed at {Camera.Main?.Transform.Position} far from the player at {character}");
    }

    void ExpectNumbers()
    {
        if (Camera.Main is { } camera && !(camera.Transform.Position.IsValid && camera.Transform.Rotation.IsValid))
            Fail($"the camera is at {camera.Transform.Position}, turned {camera.Transform.Rotation}");

        foreach (var scene in Scenes.Loaded)
        {
            foreach (var body in scene.GetAll<Body>())
            {
                if (!body.Transform.Position.IsValid) Fail($"{body.Owner.Path} is at {body.Transform.Position}");
            }

            foreach (var agent in scene.GetAll<NavAgent>())
            {
                if (!agent.Transform.Position.IsValid) Fail($"{agent.Owner.Path} is at {agent.Transform.Position}");
            }
        }

        foreach (var widget in UiQuery.Showing<Widget>())
        {
            var rect = widget.ScreenRect;
            if (!float.IsFinite(rect.X + rect.Y + rect.Width + rect.Height)) Fail($"the screen rect of {widget.Owner.Path} is {rect}");
        }
    }

    /// <summary>
    /// Escape, then the buttons that close things, must lead back to play, the title or the maker; asked to, they must lead out of
    /// the editors, the overlay and the build mode to the town itself.
    /// </summary>
    public void FindTheWayBack(bool toTheTown = false)
    {
        sinceWayBack = 0;
        Stage.Input.Keys = 0;
        List<string> tried = [];
        (Screen.Width, Screen.Height) = (1280, 720);
        for (var attempt = 0; attempt < 16; attempt++)
        {
            Watch(1);
            if (toTheTown ? player.IsPlaying && Area() is "town" or "vehicles" : IsHome()) return;
            if (attempt < 5) Tap(Key.Escape);
            // A question such as "leave without saving?" offers cancel and yes, and Escape cancels it: the answers go first.
            else if (Reachable().Where(found => Closes(found.Control) && !Quits(found.Control)).ToList() is { Count: > 0 } closing
                && dice.Pick(closing.FindAll(found => Answers(found.Control)) is { Count: > 0 } answers ? answers : closing) is ({ } control, var point))
            {
                lastAction = $"a click on {control.Owner.Path}";
                tried.Add(control.Owner.Path);
                Point(point);
                Hold(2, Key.MouseLeft);
            }
            else Tap(Key.Escape);
        }

        var reachable = string.Join(", ", Reachable().Select(found => $"{found.Control.Owner.Name}@{found.Point}"));
        Fail($"Escape and the closing buttons ({string.Join(", ", tried.Distinct())}; in reach: {reachable}) do not lead back to {(toTheTown ? "the town" : "play")} from the {Area()}");
    }

    bool IsHome() =>
        player.IsPlaying || player.IsOnTitle && Reachable().Count > 0 || Scenes.Active.Name == SceneNames.CharaMake && Reachable().Count > 0;

    /// <summary>Names of buttons that close or answer yes, for those whose label the search does not read as text.</summary>
    static readonly string[] ClosingNames = ["TipChoiceYes", "OKButton", "CloseWindow", "CloseButton"];

    /// <summary>Whole labels of buttons that answer a question; "确定组合" and the like do something else.</summary>
    static readonly string[] Answering = ["确定", "好的", "知道了"];

    static bool Answers(Control control) =>
        control.Owner.Name is "TipChoiceYes" or "OKButton" || LabelsOf(control).Exists(text => Array.IndexOf(Answering, text.Trim()) >= 0);

    static bool Closes(Control control) =>
        Array.IndexOf(ClosingNames, control.Owner.Name) >= 0 || LabelsOf(control).Exists(text => Array.Exists(Closing, closing => text.Contains(closing)));

    // Why an editor would not close: the flags that its leaving sets.
    static string EditorState()
    {
        const System.Reflection.BindingFlags Private = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        return EditorModelScene.Current is { } editor
            ? $" (model editor: closing {typeof(EditorModelScene).GetField("closing", Private)?.GetValue(editor)}, opened {typeof(EditorModelScene).GetField("opened", Private)?.GetValue(editor)})"
            : "";
    }

    void Fail(string what)
    {
        player.Shot("lost");
        throw new WorkbenchFailure($"monkey seed {seed} (after {quits} quits), frame {Clock.Frame}: {what}. Scenes: "
            + $"{string.Join(", ", Scenes.Loaded.Select(scene => scene.Name))}{EditorState()}. Shown: {string.Join(" | ", UiQuery.Texts().Take(30))}");
    }
}
