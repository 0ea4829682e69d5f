namespace Chimetown.Content.Screens;

/// <summary>Controls that carry a <see cref="ButtonSetting"/> or a <see cref="ToggleSetting"/>, bound to one of its handlers.</summary>
public static class SettingControls
{
    /// <summary>For example <c>row.Button("返回", null).Does(button => button.OnClickBack)</c>.</summary>
    public static Button Does(this Button button, Func<ButtonSetting, Action> handler)
    {
        button.Clicked = handler(button.Owner.GetOrAdd<ButtonSetting>());
        return button;
    }

    public static Button Does<T>(this Button button, Func<ButtonSetting, Action<T>> handler, T argument) =>
        button.Does(setting => Handlers.Bind(handler(setting), argument));

    public static Toggle Sets(this Toggle toggle, Func<ToggleSetting, Action<bool>> handler, ToggleSetting.tType mirrors = default, int num = 0)
    {
        toggle.Changed = handler(toggle.Owner.Add(new ToggleSetting { ttype = mirrors, num = num }));
        return toggle;
    }

    /// <summary>A switch that starts at its setting's default.</summary>
    public static Toggle Option(this UiPart parent, string text, Func<ToggleSetting, Action<bool>> handler, bool on = false) =>
        parent.Switch(text, null, on).Sets(handler);

    /// <summary>A switch that takes its state from its setting whenever its panel opens.</summary>
    public static Toggle Option(this UiPart parent, string text, Func<ToggleSetting, Action<bool>> handler, ToggleSetting.tType mirrors) =>
        parent.Switch(text, null).Sets(handler, mirrors);

    /// <summary>A caption, and a value between buttons that step it down and up. Gives the value's label.</summary>
    public static Label Adjuster(this UiPart parent, string text, string value, Func<ButtonSetting, Action> down, Func<ButtonSetting, Action> up)
    {
        var row = parent.Row(6, text).Padded((8, 0)).Tall(44);
        row.Text(text).Grow();
        var less = row.IconButton("Less", Icons.Minus, null, 40).Does(down);
        var label = row.Text(value).Bold().OneLine().Centred().Sized(84, 40);
        var more = row.IconButton("More", Icons.Plus, null, 40).Does(up);
        return less.Require<ButtonSetting>().m_text = more.Require<ButtonSetting>().m_text = label;
    }

    public static Label Adjuster<T>(this UiPart parent, string text, string value, Func<ButtonSetting, Action<T>> step, T down, T up) =>
        parent.Adjuster(text, value, setting => Handlers.Bind(step(setting), down), setting => Handlers.Bind(step(setting), up));

    /// <summary>A window whose close button, and Escape, run a handler.</summary>
    public static Window Dialog(this Widget screen, string title, Sprite icon, float width, Func<ButtonSetting, Action> close, float height = 0) =>
        screen.Modal().Window(title, icon, width, height, close(screen.Owner.GetOrAdd<ButtonSetting>()));
}
