namespace Chimetown.Game.Talk;

/// <summary>One speech bubble: the speaker's name, line and life over its head, or a subtitle while it is near but out of sight.</summary>
public sealed partial class ChatHP_UI : Component
{
    const float SubtitleMetres = 5, SubtitleLeastSeconds = 1.5f, EdgeMargin = 8;

    /// <summary>Canvas units at the top that the HUD keeps for its menus, the clock and the health bars; bubbles stay below them.</summary>
    public const float HudTopBar = 100;

    /// <summary>An event's subtitle is showing, and bubbles leave it alone.</summary>
    public static bool JimakuEventON;

    /// <summary>The bubble whose line is on the subtitle.</summary>
    static ChatHP_UI? subtitled;

    public SceneObject? m_Character;
    public Transform? TargetPosition;
    public Vector3 offset = new(0, .22f, 0);

    /// <summary>Metres from the player within which the bubble shows.</summary>
    public float distance;

    /// <summary>Seconds left.</summary>
    public float ChatVisibleTime;

    public bool _isVisible;

    Health? health;

    /// <summary>Empty while the bubble is free.</summary>
    public required Label NameText { get; set; }
    public required Label ChatText { get; set; }
    public required Picture LifeBar { get; set; }

    /// <summary>Binds the bubble to <see cref="m_Character"/>. Without an anchor it follows the head.</summary>
    public void ShowUI(bool show, float offsetY, float distance, Transform? trm)
    {
        (this.distance, offset.Y) = (distance, offsetY);
        TargetPosition = trm ?? m_Character?.Get<Rig>()?[HumanBone.Head] ?? m_Character?.Transform;
        health = m_Character?.Get<Health>();
        Owner.Active = show;
        HideUI();
    }

    /// <summary>Takes the bubble off the screen while its time runs on.</summary>
    public void HideUI() => Require<Widget>().Alpha = 0;

    /// <summary>Ends the line and frees the bubble.</summary>
    public void DestroyUI()
    {
        NameText.Text = "";
        Owner.Active = _isVisible = false;
        LeaveSubtitle();
    }

    protected override int UpdateOrder => 1000;

    protected override void OnLateUpdate()
    {
        ChatVisibleTime -= Clock.Delta;
        if (ChatVisibleTime <= 0 || !m_Character.Exists() || !TargetPosition.Exists())
        {
            DestroyUI();
            return;
        }

        var world = SystemManager.Instance;
        var fromPlayer = Vector3.Distance(TargetPosition.Position, world.m_Charactertransform.Position);
        var point = world.mainCamera.ToScreen(TargetPosition.Position + offset);
        _isVisible = fromPlayer <= distance && m_Character.IsLive && point.Z > 0 && point.X > 0 && point.X < Screen.Width;
        if (_isVisible) PlaceAt(point.XY);
        else HideUI();

        if (_isVisible || fromPlayer >= SubtitleMetres || ChatVisibleTime <= SubtitleLeastSeconds || JimakuEventON) LeaveSubtitle();
        else TakeSubtitle();
    }

    /// <summary>The bubble stays whole on the screen even when its speaker is at the edge.</summary>
    void PlaceAt(Vector2 pixel)
    {
        var (widget, canvas) = (Require<Widget>(), GetInParents<Canvas>()!);
        var at = pixel / canvas.Scale;
        var side = widget.Width / 2 + EdgeMargin;
        var top = canvas.Size.Y - widget.Height - HudTopBar;
        var place = new Vector2(Maths.Clamp(at.X, side, canvas.Size.X - side), Maths.Clamp(at.Y, 0, top));
        widget.Position = place with { Y = Maths.Clamp(ClearOfEarlierBubbles(widget, place), 0, top) };
        widget.Alpha = Maths.MoveTowards(widget.Alpha, 1, Clock.RealDelta * 8);
        if (health is { m_MaxHealth: > 0 }) LifeBar.Fill = health.m_CurrentHealth / health.m_MaxHealth;
    }

    /// <summary>Two speakers side by side would hide each other's lines, so a later bubble goes above an earlier one that it meets.</summary>
    float ClearOfEarlierBubbles(Widget widget, Vector2 place)
    {
        var y = place.Y;
        foreach (var other in SystemManager.Instance.chatUI)
        {
            if (other == this) break;
            if (!other._isVisible || !other.Owner.Active) continue;
            var theirs = other.Require<Widget>();
            var meetsAcross = Math.Abs(theirs.Position.X - place.X) < (theirs.Width + widget.Width) / 2;
            var meetsUpright = y < theirs.Position.Y + theirs.Height && theirs.Position.Y < y + widget.Height;
            if (meetsAcross && meetsUpright) y = theirs.Position.Y + theirs.Height + EdgeMargin;
        }
        return y;
    }

    void TakeSubtitle()
    {
        subtitled = this;
        SystemManager.Instance.ShowSubtitle(ChatText.Text);
    }

    void LeaveSubtitle()
    {
        if (subtitled != this) return;
        subtitled = null;
        if (!JimakuEventON) SystemManager.Instance.Jimaku.Active = false;
    }
}
