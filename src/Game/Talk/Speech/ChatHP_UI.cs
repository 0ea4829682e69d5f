namespace Chimetown.Game.Talk;

/// <summary>One speech bubble: the speaker's name, line and life over its head, or a subtitle while it is near but out of sight.</summary>
public sealed partial class ChatHP_UI : Component
{
    const float SubtitleMetres = 5, SubtitleLeastSeconds = 1.5f;

    // What hides a speaker from the camera: the building, not people, furniture or loose things.
    const int Walls = 1 << Layers.Default;

    // Metres from the player's middle to the edge of his shoulders, as seen from the camera.
    const float PlayerHalfWidth = .32f;

    /// <summary>Canvas units at the top that the HUD keeps for its menus, the clock and the health bars; bubbles stay below them.</summary>
    public const float HudTopBar = 100;

    /// <summary>Canvas units under the top bar that the subtitle takes while it shows; bubbles stay below those too.</summary>
    public const float SubtitleBand = 64;

    /// <summary>Canvas units from the foot of a bubble up to the balloon's lower edge, which leave room for the tail.</summary>
    public const float TailRoom = 12;

    /// <summary>How far the tail's root reaches up into the balloon, so that the two join without a seam.</summary>
    public const float TailRootLift = 1;

    // The tail keeps clear of the balloon's rounded corners, turns at most so far from straight down, and stretches at most so
    // far toward a speaker that the layout has moved the bubble away from.
    const float TailCornerRoom = 18, TailLength = 11, MostTailTurn = 70 * Maths.ToRadians, MostTailStretch = 2;

    // From a side, the tail points out sideways, between somewhat down and somewhat up.
    const float SideTailLeast = 30 * Maths.ToRadians, SideTailMost = 150 * Maths.ToRadians;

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

    /// <summary>This frame's distance from the player, for the crowd's layout.</summary>
    internal float Metres;

    /// <summary>The pixel over the speaker's anchor this frame, where the bubble would stand with nothing in the way.</summary>
    public Vector2 WantedPixel { get; private set; }

    /// <summary>The speaker is hidden behind the player, on this side of him; the bubble stands wholly to that side.</summary>
    internal int Aside;

    /// <summary>The crowd's layout has given the bubble a place on the screen.</summary>
    public bool Placed { get; internal set; }

    Health? health;

    /// <summary>Empty while the bubble is free.</summary>
    public required Label NameText { get; set; }
    public required Label ChatText { get; set; }
    public required Picture LifeBar { get; set; }

    /// <summary>The point under the balloon that shows who speaks; none in a bubble without one.</summary>
    public Widget? Tail { get; set; }

    /// <summary>Where the tail's root is and which way it points, in the bubble's units from the middle of its foot.</summary>
    public (Vector2 Root, Vector2 Toward) TailAim { get; private set; } = (new(0, TailRoom + TailRootLift), -Vector2.UnitY);

    /// <summary>
    /// Slides the tail along the balloon's edge toward the speaker, and turns it to point there: from the lower edge, or from a side
    /// when the layout has put the bubble beside her. The speaker is given in the bubble's units from the middle of its foot, so
    /// that a bubble right over its speaker has its tail straight down.
    /// </summary>
    public void AimTail(Vector2 speaker)
    {
        if (Tail?.Container is not { } balloon) return;
        var (half, top) = (balloon.Width / 2, TailRoom + balloon.Height);
        var (across, up) = (MathF.Max(0, half - TailCornerRoom), MathF.Max(TailRoom + TailCornerRoom, top - TailCornerRoom));
        var side = speaker.Y < TailRoom ? 0 : speaker.X < -half ? -1 : speaker.X > half ? 1 : 0;
        var root = side == 0
            ? new Vector2(Maths.Clamp(speaker.X, -across, across), TailRoom + TailRootLift)
            : new Vector2(side * (half - TailRootLift), Maths.Clamp(speaker.Y, TailRoom + TailCornerRoom, up));
        var toward = speaker - root;
        var turn = toward.LengthSquared() < 1 ? side * MathF.PI / 2 : MathF.Atan2(toward.X, -toward.Y);
        turn = side == 0 ? Maths.Clamp(turn, -MostTailTurn, MostTailTurn) : side * Maths.Clamp(side * turn, SideTailLeast, SideTailMost);
        Tail.Position = root - new Vector2(0, TailRoom);
        Tail.Transform.LocalRotation = new Quaternion(0, 0, MathF.Sin(turn / 2), MathF.Cos(turn / 2));
        Tail.Transform.LocalScale = new Vector3(1, Maths.Clamp(toward.Length() / TailLength, 1, MostTailStretch), 1);
        TailAim = (root, new(MathF.Sin(turn), -MathF.Cos(turn)));
    }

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

    // Put away with the town's canvas, as when an editor opens over the world, the bubble no longer updates: the overheard line it
    // holds in the subtitle would stay drawn over the editor.
    protected override void OnDisable() => LeaveSubtitle();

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
        // The edit overlay can switch a character's bubbles off; its line then waits, unshown, until they are on again.
        var muted = m_Character.Get<CharacterStatus>() is { FukidashiON: false };
        _isVisible = !muted && fromPlayer <= distance && m_Character.IsLive && point.Z > 0 && point.X > 0 && point.X < Screen.Width && point.Y > 0
            && !BehindAWall(world.mainCamera.Transform.Position, TargetPosition.Position);
        (Metres, WantedPixel) = (fromPlayer, _isVisible ? ClearOfPlayer(world, point) : point.XY);
        if (!_isVisible) HideUI();
        else if (health is { m_MaxHealth: > 0 }) LifeBar.Fill = health.m_CurrentHealth / health.m_MaxHealth;

        // Over the map an overheard line would lie across the place names; it waits, as the bubbles do, until the map closes.
        if (_isVisible || muted || fromPlayer >= SubtitleMetres || ChatVisibleTime <= SubtitleLeastSeconds || JimakuEventON || ShownInABubble(world)
            || BubbleCrowd.IsMapOpen)
            LeaveSubtitle();
        else TakeSubtitle();
    }

    // Two near each other often say the same line (a classroom at lunch); one in sight already shows it, so it is not repeated.
    bool ShownInABubble(SystemManager world)
    {
        foreach (var other in world.chatUI)
        {
            if (other != this && other._isVisible && other.Owner.Active && other.ChatText.Text == ChatText.Text) return true;
        }
        return false;
    }

    /// <summary>
    /// A speaker standing behind the player, hidden by his body, would have her bubble over his head, where it reads as his: it
    /// stands out to her side of him instead, and its tail points in at the edge of his body where she is.
    /// </summary>
    Vector2 ClearOfPlayer(SystemManager world, Vector3 point)
    {
        var body = world.m_Charactertransform;
        Aside = 0;
        if (m_Character!.Transform == body) return point.XY;
        var camera = world.mainCamera;
        var head = (body.Owner.Get<Rig>()?[HumanBone.Head] ?? body).Position + offset;
        var mine = camera.ToScreen(head);
        if (mine.Z <= 0 || point.Z <= mine.Z) return point.XY;
        var half = MathF.Abs(camera.ToScreen(head + (camera.Transform.Right * PlayerHalfWidth)).X - mine.X);
        var feet = camera.ToScreen(body.Position).Y;
        var across = point.X - mine.X;
        if (MathF.Abs(across) >= half || point.Y > mine.Y + half || point.Y < feet) return point.XY;
        var side = MathF.Abs(across) > 1 ? MathF.Sign(across)
            : Vector3.Dot(TargetPosition!.Position - body.Position, camera.Transform.Right) < 0 ? -1 : 1;
        Aside = side;
        return new(mine.X + (side * half), point.Y);
    }

    /// <summary>A speaker in the next room is not in sight, though its head falls within the picture.</summary>
    bool BehindAWall(Vector3 eye, Vector3 head)
    {
        var toEye = eye - head;
        var metres = toEye.Length();
        return metres > .01f && Physics.CastRay(head, toEye / metres, out _, metres, Walls, false, m_Character!.Transform);
    }

    /// <summary>An overheard line says who speaks, as a bubble's name does.</summary>
    public static string SubtitleOf(string speaker, string line) => speaker == "" ? line : $"{speaker}：{line}";

    // The subtitle's text is made once for each line, not every frame that it shows.
    string? subtitleName, subtitleText;
    string subtitleLine = "";

    void TakeSubtitle()
    {
        if (!ReferenceEquals(subtitleName, NameText.Text) || !ReferenceEquals(subtitleText, ChatText.Text))
            (subtitleName, subtitleText, subtitleLine) = (NameText.Text, ChatText.Text, SubtitleOf(NameText.Text, ChatText.Text));
        subtitled = this;
        SystemManager.Instance.ShowSubtitle(subtitleLine);
    }

    void LeaveSubtitle()
    {
        if (subtitled != this) return;
        subtitled = null;

        // Put away with the world as it goes, the bubble may find the subtitle already gone.
        if (!JimakuEventON && SystemManager.Instance.OrNull()?.Jimaku is { } subtitle && subtitle.Exists()) subtitle.Active = false;
    }
}
