namespace Chimetown.Game.Objects;

/// <summary>A curtain that is drawn by stretching it along one axis (jiku), from a scale of 1 to about <see cref="Max"/>.</summary>
public sealed class CurtainOpen : PromptZone
{
    public enum JikuType { X, Y, Z }

    const float StepSeconds = .01f;

    public JikuType jikuType = JikuType.Z;
    public float Max = 6.43f, spd = .05f;

    /// <summary>The state it is in or heading for.</summary>
    public bool Open = true;

    /// <summary>It is opening, or closing.</summary>
    public bool isOpen, isClose;

    /// <summary>What is stretched, if not this object.</summary>
    public Transform? ChangeTrm;

    protected override SystemManager.ActionSwitchType Kind => SystemManager.ActionSwitchType.CurtainOpen;

    /// <summary>A curtain hangs from its rail, so it is drawn across and never stretched upright.</summary>
    bool IsUpright => jikuType == JikuType.Y;

    float Stretch
    {
        get => (ChangeTrm ?? Transform).LocalScale[(int)jikuType];
        set
        {
            if (!IsUpright) (ChangeTrm ?? Transform).LocalScale = (ChangeTrm ?? Transform).LocalScale.WithElement((int)jikuType, value);
        }
    }

    // On the upright axis a step changes nothing and could never reach its end, so it ends at once rather than repeat for ever.
    public void CloseInvoke()
    {
        Stretch += spd;
        if (IsUpright || Max < Stretch + spd) isClose = false;
        if (isClose && !isOpen) After(StepSeconds, CloseInvoke);
    }

    public void OpenInvoke()
    {
        Stretch -= spd;
        if (IsUpright || Stretch <= 1) isOpen = false;
        if (isOpen && !isClose) After(StepSeconds, OpenInvoke);
    }

    public void CloseInstant() => (Stretch, Open) = (Max, false);

    protected override void Register() => World.CurtainOpen = this;

    protected override void OnDisable()
    {
        if (CharacterParts.TheWorld?.CurtainOpen == this) Withdraw();
    }
}
