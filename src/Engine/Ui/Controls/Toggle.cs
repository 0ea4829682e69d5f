namespace Chimetown.Engine;

/// <summary>A switch, a tick box, or (in a <see cref="ToggleGroup"/>) a tab or one choice of several.</summary>
public sealed class Toggle : Control, IClickable
{
    [Copied] bool isOn;

    public Action<bool>? Changed { get; set; }

    /// <summary>Setting it calls <see cref="Changed"/> if the state changes; see <see cref="SetSilently"/>.</summary>
    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field = value;
            value?.Join(this);
        }
    }

    /// <summary>Drawn only while on.</summary>
    public Visual? Mark { get; set; }

    /// <summary>Drawn only while off.</summary>
    public Visual? OffMark { get; set; }

    /// <summary>Captions and icons that take <see cref="InkColors"/>.</summary>
    public List<Visual> Inked { get; } = [];

    public (Color Off, Color On) InkColors { get; set; } = (Color.Black, Color.White);

    public override bool HasHandler => Changed is not null || HasCompanionHandler();

    public void SetSilently(bool on) => Set(on, notify: false);

    public void OnClick(PointerEvent pointer)
    {
        var mustStayOn = isOn && Group is { AllowsNone: false };
        if (Interactable && !mustStayOn)
            IsOn = !isOn;
    }

    internal void Set(bool on, bool notify)
    {
        if (isOn == on)
            return;
        isOn = on;
        ShowState();
        if (on)
            Group?.SwitchOthersOff(this, notify);
        if (notify)
            Changed?.Invoke(on);
    }

    protected override void OnCreate() => Group?.Join(this);

    protected internal override void Arrange()
    {
        base.Arrange();
        ShowState();
    }

    void ShowState()
    {
        Mark?.Enabled = isOn;
        OffMark?.Enabled = !isOn;
        foreach (var visual in Inked)
            visual.Color = isOn ? InkColors.On : InkColors.Off;
    }
}

/// <summary>Keeps at most one of its toggles on. Toggles join and leave through <see cref="Toggle.Group"/>.</summary>
public sealed class ToggleGroup : UiPart
{
    [Copied] readonly List<Toggle> members = [];

    /// <summary>Lets a click switch off the toggle that is on.</summary>
    public bool AllowsNone { get; set; }

    public IEnumerable<Toggle> Members => members.Where(IsMember);

    public Toggle? Chosen => Members.FirstOrDefault(toggle => toggle.IsOn);

    public void SwitchAllOff(bool notify = true) => SwitchOthersOff(null, notify);

    internal void Join(Toggle toggle)
    {
        members.RemoveAll(member => !IsMember(member));
        if (!members.Contains(toggle))
            members.Add(toggle);
    }

    internal void SwitchOthersOff(Toggle? keep, bool notify)
    {
        foreach (var other in Members.Where(member => member != keep).ToList())
            other.Set(false, notify);
    }

    bool IsMember(Toggle toggle) => toggle.Exists() && toggle.Group == this;
}
