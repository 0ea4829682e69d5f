namespace Chimetown.Game.Foundation;

/// <summary>Gives its canvas a drawing order.</summary>
public sealed class CanvasSortNum : Component
{
    public int sortnum = 2;

    protected override void OnStart() => Require<Canvas>().Order = sortnum;
}

/// <summary>Points its forward axis at the main camera. A canvas is read from behind, so put it on a child turned half round.</summary>
public sealed class CanvasObjRotate : Component
{
    protected override void OnUpdate()
    {
        if (Camera.Main is { } camera)
            Transform.LookAt(camera.Transform.Position);
    }
}

/// <summary>Hides something that only the Japanese edition shows.</summary>
public sealed class JapaneseOnly : Component
{
    protected override void OnEnable() => Owner.Active = false;
}

/// <summary>Hides something that this edition, which counts as the Android one, does not offer.</summary>
public sealed class HidebyOS : Component
{
    public bool ON = true;
    public bool Android;

    protected override void OnCreate()
    {
        if (ON && Android)
            Owner.Active = false;
    }
}

/// <summary>A button's handler that hides an object.</summary>
public sealed class ButtonHideObj : Component
{
    public required SceneObject obj { get; set; }

    public void HideObj() => obj.Active = false;
}

/// <summary>The label of a button in the system settings that switches a group: its caption, followed by "on" or "off".</summary>
public sealed class ButtonONOFF : Component
{
    public required string Caption { get; set; }

    public bool IsOn { get; private set; } = true;

    public void Show(bool on) => (IsOn, Require<Label>().Text) = (on, $"{Caption}：{Localize.FindKey(on ? "ON" : "OFF")}");
}

/// <summary>Marks the item names of the character maker's and the wardrobe's lists.</summary>
public sealed class TextFindScript : Component;

/// <summary>The id and file name of the shared props layout that a list cell stands for.</summary>
public sealed class longScript : Component
{
    public long longnum;
    public string str = "";
}

/// <summary>Makes its button accept one click in each cool-down period.</summary>
public sealed class CDButton : Component
{
    /// <summary>When the next click is accepted, in seconds since 1970.</summary>
    public long LastClickTime;

    public int ClickValidInterval = 5;

    /// <summary>Replaces the button's handlers.</summary>
    public void AddListenerEx(Action call) => Require<Button>().Clicked = Handlers.Bind<Action?>(SafeClick, call);

    public void SafeClick(Action? call)
    {
        try
        {
            if (IsClickValid())
                call?.Invoke();
        }
        catch (Exception error)
        {
            Log.Warning($"{this}: {error.Message}");
        }
    }

    public bool IsClickValid()
    {
        var now = Clock.Now.ToUnixTimeSeconds();
        if (now < LastClickTime)
            return false;
        LastClickTime = now + ClickValidInterval;
        return true;
    }
}

/// <summary>Turns the hue of the picture or text it sits on.</summary>
public sealed class UIHue : Component
{
    const string HueProperty = "_Hue";

    /// <summary>In degrees.</summary>
    public float hue;

    public void ChangeHue(float val) => hue = (hue + val) % 360;

    public void UpdateHue()
    {
        var visual = Require<Visual>();
        if (visual.Material?.Has(HueProperty) != true)
            visual.Material = new Material(Shaders.UiHue);
        visual.Material!.SetFloat(HueProperty, hue);
    }

    protected override void OnUpdate() => UpdateHue();
}

/// <summary>Starts its scroll bar at 0.</summary>
public sealed class ScrollBarReset : Component
{
    protected override void OnStart() => Require<ScrollBar>().Value = 0;
}
