/*
 * Builds on-off controls from a Toggle on a clickable row or cell, then hands that toggle the
 * child visuals that show its state. Control adds and skins the toggle, and layout and marks
 * follow, since marks and captions are children of its object. Choices and tabs also join a
 * ToggleGroup kept on the object of their parent or strip, created on first need. A tab given a
 * page switches that page's object through its change handler.
 */
using SkiaSharp;

namespace Chimetown.Content.Screens;

// Switches, tick boxes, choices and tabs.
public static partial class Kit
{
    const float ToggleHeight = 44;

    /// <summary>
    /// The knob centres mirror each other on the 56-wide track: 41 is 56 - 15.
    /// </summary>
    static readonly VectorSprite SwitchOn = SwitchSprite(Theme.Accent, 41), SwitchOff = SwitchSprite(Theme.Line, 15);
    static readonly Sprite Tick = Icons.Check, TickBox = new RoundedSprite(8), Dot = new RoundedSprite(1000) { Outline = 8 };

    /// <summary>A caption with an on-off switch at its right; the whole row can be clicked.</summary>
    public static Toggle Switch(this UiPart parent, string text, Action<bool>? changed, bool on = false)
    {
        var toggle = parent.ToggleRow(text, changed, on);
        // Growing the caption takes the row's spare width, which pushes the switch to the right
        // end.
        toggle.Text(text).Grow();
        var box = toggle.Box("Switch").Sized(56, 30);
        toggle.OffMark = box.Shape(SwitchOff, Color.White, "Off").Fill();
        toggle.Mark = box.Shape(SwitchOn, Color.White, "On").Fill();
        return toggle;
    }

    public static Toggle CheckBox(this UiPart parent, string text, Action<bool>? changed, bool on = false)
    {
        var toggle = parent.ToggleRow(text, changed, on);
        var box = toggle.Shape(TickBox, Theme.Line, "Box").Sized(28, 28);
        // The margin of 2 leaves a rim of the box visible, and radius 6 is the box's 8 less that
        // margin.
        toggle.OffMark = box.Shape(new RoundedSprite(6), Theme.Paper, "Off").Fill(2);
        toggle.Mark = box.Icon(Tick, 20).Colored(Color.White).Named("On");
        toggle.Inked.Add(box);
        toggle.InkColors = (Theme.Line, Theme.Accent);
        toggle.Text(text);
        return toggle;
    }

    /// <summary>One of several; all the choices of one parent form a group.</summary>
    public static Toggle Choice(this UiPart parent, string text, Action<bool>? changed, bool on = false)
    {
        var toggle = parent.ToggleRow(text, changed, on);
        var ring = toggle.Shape(Theme.Pill, Theme.Line, "Ring").Sized(28, 28);
        ring.Shape(Theme.Pill, Theme.Paper).Fill(2);
        toggle.Mark = ring.Shape(Dot, Theme.Accent, "On").Fill();
        toggle.Text(text);
        // The group sits on the parent, so two independent sets of choices need separate parents.
        toggle.Group = parent.Owner.GetOrAdd<ToggleGroup>();
        return toggle;
    }

    /// <summary>A strip to add <see cref="Tab(UiPart, string, Action{bool}, Sprite)"/>s to; upright, it is a sidebar.</summary>
    public static ToggleGroup Tabs(this UiPart parent, bool upright = false)
    {
        var strip = parent.Plate(new RoundedSprite(18), Theme.Sand, "Tabs");
        // Padded requires a Layout, so it must come after AsColumn or AsRow.
        return (upright ? strip.AsColumn(4).Wide(200) : strip.AsRow(4)).Padded(4).Owner.Add(new ToggleGroup());
    }

    /// <summary>A tab; the first of a strip starts chosen.</summary>
    public static Toggle Tab(this UiPart strip, string text, Action<bool>? changed, Sprite? icon = null)
    {
        var group = strip.Owner.GetOrAdd<ToggleGroup>();
        var upright = strip.Get<StackLayout>() is { Vertical: true };
        // Chosen is read before this tab joins the group, so a tab starts on only if nothing is
        // chosen yet.
        var tab = strip.Control(new Toggle { IsOn = group.Chosen is null, Changed = changed }, Theme.Ghost, Theme.Accent, text);
        tab.AsRow(8).Padded((14, 0)).Aligned(upright ? Anchor.Left : Anchor.Centre).Tall(ToggleHeight).GrowInRow();
        (tab.Group, tab.InkColors) = (group, (Theme.Ink, Color.White));
        // Fill floats the mark out of the row's layout; adding it before the icon and text keeps
        // it beneath them.
        tab.Mark = tab.Shape(Theme.Rounded, Theme.Accent, "On").Fill();
        if (icon is not null)
            tab.Inked.Add(tab.Icon(icon, 24));
        tab.Inked.Add(tab.Text(text, 20).Bold().OneLine());
        return tab;
    }

    /// <summary>A tab that shows a page while it is chosen.</summary>
    public static Toggle Tab(this UiPart strip, string text, UiPart page, Sprite? icon = null)
    {
        var tab = strip.Tab(text, Handlers.Bind<SceneObject, bool>(Show, page.Owner), icon);
        // Matches the page to the tab's starting state, so pages of tabs that start off begin
        // hidden.
        page.Owner.Active = tab.IsOn;
        return tab;
    }

    /// <summary>A card-like row or cell that is outlined while it is on; add its content to it.</summary>
    public static Toggle Selectable(this UiPart parent, Action<bool>? changed, float height = 60, string name = "Item")
    {
        var toggle = parent.Control(new Toggle { Changed = changed }, Theme.Tile, Theme.Paper, name).AsRow().Padded((16, 4)).Tall(height);
        toggle.Mark = toggle.Shape(Theme.Chosen, Theme.Accent, "On").Fill();
        return toggle;
    }

    static void Show(SceneObject page, bool shown) => page.Active = shown;

    /// <summary>
    /// Tall must follow AsRow, whose new layout has FitsHeight on; Tall turns that off to hold the
    /// height at 44.
    /// </summary>
    static Toggle ToggleRow(this UiPart parent, string name, Action<bool>? changed, bool on) =>
        parent.Control(new Toggle { IsOn = on, Changed = changed }, Theme.Ghost, Theme.Accent, name).AsRow(10).Padded((8, 0)).Tall(ToggleHeight);

    /// <summary>
    /// The canvas has the same 56 by 30 size as the box in Switch; corner radius 15 is half the
    /// height, giving round ends.
    /// </summary>
    static VectorSprite SwitchSprite(Color track, float knobX) => new(new Vector2(56, 30), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, ColorF = new SKColorF(track.R, track.G, track.B) };
        canvas.DrawRoundRect(0, 0, 56, 30, 15, 15, paint);
        paint.Color = SKColors.White;
        canvas.DrawCircle(knobX, 15, 11.5f, paint);
    });
}
