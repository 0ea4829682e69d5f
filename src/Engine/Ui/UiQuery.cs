namespace Chimetown.Engine;

/// <summary>Questions about the screen as a player sees it, for scenarios and checks.</summary>
public static class UiQuery
{
    static readonly Vector2[] Probes = [new(.5f, .5f), new(.5f, .85f), new(.5f, .15f), new(.15f, .5f), new(.85f, .5f)];

    /// <summary>
    /// The frontmost usable control with this object name, path ending or text, and a screen point where a click lands on it.
    /// An exact text beats a part of one.
    /// </summary>
    public static Control? Find(string nameOrText, out Vector2 point)
    {
        var controls = Showing<Control>().Where(control => control.Interactable).Reverse().ToList();
        var exact = controls.Where(control => IsNamed(control.Owner, nameOrText) || TextsOf(control).Contains(nameOrText));
        var partial = controls.Where(control => TextsOf(control).Any(text => text.Contains(nameOrText)));
        foreach (var control in exact.Concat(partial))
        {
            if (TryReach(control.Owner, out point))
                return control;
        }

        point = default;
        return null;
    }

    /// <summary>Finds a screen point where the pointer meets this object or a part of it before anything else.</summary>
    public static bool TryReach(SceneObject target, out Vector2 point)
    {
        Ui.Arrange(includeWorld: false);
        var box = target.Require<Widget>().ScreenRect;
        foreach (var probe in Probes)
        {
            point = box.Min + box.Size * probe;
            var onScreen = new Rect(0, 0, Screen.Width, Screen.Height).Contains(point);
            if (onScreen && Ui.Hit(point) is { } hit && hit.Transform.IsWithin(target.Transform))
                return true;
        }

        point = default;
        return false;
    }

    /// <summary>The parts of one kind on the canvases that are showing, from back to front.</summary>
    public static IEnumerable<T> Showing<T>() where T : UiPart
    {
        Ui.Arrange(includeWorld: true);
        return [.. Ui.Canvases.SelectMany(canvas =>
            canvas.Owner.GetAllInChildren<T>().Where(part => part.Enabled && part.GetInParents<Canvas>() == canvas))];
    }

    /// <summary>Every text that is showing, without markup.</summary>
    public static List<string> Texts() => [.. Showing<Label>().Select(label => label.PlainText).Where(text => text.Length > 0)];

    public static bool Shows(string text) => Texts().Exists(shown => shown.Contains(text));

    /// <summary>The controls in a tree, hidden ones too, that would do nothing when used.</summary>
    public static IEnumerable<Control> Unhandled(SceneObject root) =>
        root.GetAllInChildren<Control>(includeInactive: true).Where(control => !control.HasHandler && !control.WiredLater);

    static bool IsNamed(SceneObject owner, string name) => owner.Name == name || owner.Path.EndsWith("/" + name, StringComparison.Ordinal);

    static IEnumerable<string> TextsOf(Control control) => control.Owner.GetAllInChildren<Label>().Select(label => label.PlainText);
}
