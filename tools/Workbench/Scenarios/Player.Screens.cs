namespace Chimetown.Workbench;

// Working the screens as a player does: only what is visible and in reach can be clicked.
sealed partial class Player
{
    /// <summary>Waits for a control with this name or text to be in reach, and clicks it.</summary>
    public Control Click(string nameOrText, float withinSeconds = 5)
    {
        var control = Reach(nameOrText, withinSeconds, out var point);
        ClickAt(point);
        return control;
    }

    /// <summary>Like <see cref="Click"/>, turning the wheel over the frontmost list until the control comes into view.</summary>
    public Control ScrollToAndClick(string nameOrText)
    {
        const int Notches = 60;
        PointAt(UiQuery.Showing<ScrollView>().Last().Widget.ScreenRect.Center);
        for (var turn = 0; turn < 3 * Notches && !CanClick(nameOrText); turn++) Scroll(turn < Notches ? -1 : 1);
        Wait(.5f);
        return Click(nameOrText);
    }

    public bool CanClick(string nameOrText) => UiQuery.Find(nameOrText, out _) is not null;

    public bool Sees(string text) => UiQuery.Shows(text);

    /// <summary>Runs frames until a text shows; when it never does, the failure lists what the screen showed instead.</summary>
    public float WaitToSee(string text, float withinSeconds = 10)
    {
        try
        {
            return WaitUntil(() => Sees(text), $"the screen shows \"{text}\"", withinSeconds);
        }
        catch (WorkbenchFailure failure)
        {
            throw new WorkbenchFailure($"{failure.Message} It shows: {string.Join(" | ", UiQuery.Texts().Distinct().Take(40))}");
        }
    }

    Control Reach(string nameOrText, float withinSeconds, out Vector2 point)
    {
        for (var frame = 0; frame <= FramesIn(withinSeconds); frame++, Frames())
        {
            if (UiQuery.Find(nameOrText, out point) is { } control) return control;
        }

        throw new WorkbenchFailure($"no control \"{nameOrText}\" is in reach. The screen shows: {string.Join(" | ", UiQuery.Texts().Take(60))}");
    }
}
