namespace Chimetown.Game.Talk;

/// <summary>One speech bubble: the speaker's name, line and life over its head, or a subtitle while it is near but out of sight.</summary>
public sealed partial class ChatHP_UI : Component
{
    const float SubtitleMetres = 5, SubtitleLeastSeconds = 1.5f;

    // What hides a speaker from the camera: the building, not people, furniture or loose things.
    const int Walls = 1 << Layers.Default;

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

    /// <summary>This frame's distance from the player, and the pixel over the anchor, for the crowd's layout.</summary>
    internal float Metres;
    internal Vector2 WantedPixel;

    /// <summary>The crowd's layout has given the bubble a place on the screen.</summary>
    public bool Placed { get; internal set; }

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
    public void HideUI()
    {
        Require<Widget>().Alpha = 0;
        Placed = false;
    }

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
        _isVisible = fromPlayer <= distance && m_Character.IsLive && point.Z > 0 && point.X > 0 && point.X < Screen.Width && point.Y > 0
            && !BehindAWall(world.mainCamera.Transform.Position, TargetPosition.Position);
        (Metres, WantedPixel) = (fromPlayer, point.XY);
        if (!_isVisible) HideUI();
        else if (health is { m_MaxHealth: > 0 }) LifeBar.Fill = health.m_CurrentHealth / health.m_MaxHealth;

        if (_isVisible || fromPlayer >= SubtitleMetres || ChatVisibleTime <= SubtitleLeastSeconds || JimakuEventON) LeaveSubtitle();
        else TakeSubtitle();
    }

    /// <summary>A speaker in the next room is not in sight, though its head falls within the picture.</summary>
    bool BehindAWall(Vector3 eye, Vector3 head)
    {
        var toEye = eye - head;
        var metres = toEye.Length();
        return metres > .01f && Physics.CastRay(head, toEye / metres, out _, metres, Walls, false, m_Character!.Transform);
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
