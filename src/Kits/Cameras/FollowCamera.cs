namespace Chimetown.Kits;

/// <summary>The third-person camera: it orbits a point on its character by the look input, framed by one of its named states.</summary>
public partial class FollowCamera : Component
{
    // After the motors have been carried by their floors.
    const int AfterCharacters = 200;
    const float RestingPitch = 12, StateSharpness = 6;

    static FollowCamera? current;

    /// <summary>The first is the default until another is chosen.</summary>
    public List<CameraState> States { get; set; } = [new() { Name = "Default" }];

    /// <summary>Where the player is looking, for whatever moves as the camera sees it.</summary>
    public static Quaternion? View => current.Exists() ? (Camera.Main?.Transform ?? current.Transform).Rotation : null;

    /// <summary>The heading that the player's looking has given the camera, before walls turned it aside.</summary>
    public static float? ChosenYaw => current.Exists() && current.Enabled ? current.Yaw : null;

    public CameraState State => chosenState ?? DefaultState;
    public CameraState DefaultState => defaultState ?? States[0];

    /// <summary>Degrees; positive looks down.</summary>
    public float Pitch { get; set; } = RestingPitch;

    public float Yaw { get; set; }

    /// <summary>While set, the camera stays where it is.</summary>
    public bool m_CharacterHasDied { get; set; }

    /// <summary>Binding a character puts the camera behind it.</summary>
    public SceneObject? Character
    {
        get => character;
        set
        {
            Deactivate();
            character = value;
            anchor = null;
            Bound();
        }
    }

    /// <summary>What it orbits: the character, or one of its bones. Setting it places the camera at once.</summary>
    public Transform? Anchor
    {
        get => anchor.OrNull() ?? character.OrNull()?.Transform;
        set
        {
            anchor = value;
            ImmediatePosition();
        }
    }

    protected virtual bool LimitsPitch => true;

    protected override int UpdateOrder => AfterCharacters;

    [Copied] SceneObject? character;
    Transform? anchor;
    CameraState? defaultState;
    CameraState? chosenState;
    float? staticHeight;
    float shownPitch, shownYaw;
    Vector3 focus;
    Vector2 shownOffset;

    /// <summary>Switches a state on, or back to the default. False when there is none of that name.</summary>
    public bool ChangeState(string name, bool on)
    {
        var state = FindState(name);
        if (state is not null && (on || chosenState == state))
        {
            chosenState = on ? state : null;
        }
        return state is not null;
    }

    public void SetDefaultState(string name)
    {
        if (FindState(name) is { } state)
        {
            (defaultState, chosenState) = (state, null);
        }
    }

    /// <summary>Looks at a fixed height over the character's feet instead of the state's.</summary>
    public void SetStaticHeight(bool on, float height) => staticHeight = on ? height : null;

    /// <summary>Places the camera at once for its pitch and yaw.</summary>
    public void ImmediatePosition()
    {
        if (Anchor is not null)
        {
            Place(float.PositiveInfinity);
        }
    }

    public virtual void ImmediatePosition(Quaternion rotation)
    {
        var angles = rotation.EulerAngles;
        (Pitch, Yaw) = (Maths.AngleDelta(0, angles.X), angles.Y);
        ImmediatePosition();
    }

    /// <summary>Stops following the character's knock-outs and returns.</summary>
    public void Deactivate()
    {
        character?.Unlisten(CharacterEvents.Death, Halt);
        character?.Unlisten(CharacterEvents.Respawn, Resume);
    }

    protected override void OnEnable() => current = this;

    protected override void OnStart() => Bound();

    protected override void OnDestroy() => Deactivate();

    protected override void OnLateUpdate()
    {
        if (Anchor is null || m_CharacterHasDied)
        {
            return;
        }
        if (Clock.Scale > 0 && character?.Get<PlayerInput>() is { } input)
        {
            Yaw += input.Look.X;
            Pitch -= input.Look.Y;
        }
        Place(Clock.RealDelta);
    }

    /// <summary>Changes the anchor and lets the camera glide there.</summary>
    protected void GlideTo(Transform? newAnchor) => anchor = newAnchor;

    protected virtual void Place(float seconds)
    {
        var state = State;
        Pitch = LimitsPitch ? Maths.Clamp(Pitch, state.MinPitch, state.MaxPitch) : Maths.AngleDelta(0, Pitch);
        var turn = Ease(state.TurnSmoothing, seconds);
        shownPitch = Maths.LerpAngle(shownPitch, Pitch, turn);
        shownYaw = Maths.LerpAngle(shownYaw, Yaw, turn);

        var reframe = Maths.Damp(StateSharpness, seconds);
        shownOffset = Vector2.Lerp(shownOffset, new Vector2(state.Offset.X, state.Offset.Z), reframe);

        // Height trails further behind, which takes the bounce out of stairs and jumps.
        var wanted = WantedFocus(state);
        var height = Maths.Lerp(focus.Y, wanted.Y, Ease(state.MoveSmoothing * 2, seconds));
        focus = Vector3.Lerp(focus, wanted, Ease(state.MoveSmoothing, seconds)) with { Y = height };

        var rotation = RoomyRotation(focus, shownOffset, seconds);
        var (point, arm) = KeepToSwimmersSide(focus, rotation * new Vector3(shownOffset.X, 0, shownOffset.Y), seconds);
        var position = KeepOutOfWalls(point, arm, seconds);
        Transform.SetPose(position, KeepFacing(rotation, point, point + arm, position));
        if (Owner.Get<Camera>() is { } lens)
        {
            var view = state.FieldOfView + ExtraView(Vector3.Distance(position, focus), shownOffset.Length());
            lens.FieldOfView = Maths.Lerp(lens.FieldOfView, view, reframe);
        }
        TintUnderWater();
    }

    static float Ease(float smoothing, float seconds) => smoothing > 0 ? Maths.Damp(1 / smoothing, seconds) : 1;

    Vector3 WantedFocus(CameraState state)
    {
        if (staticHeight is { } height && character.Exists())
        {
            return character.Transform.Position + (Vector3.Up * height);
        }
        return Anchor!.Position + (Vector3.Up * Math.Max(0, state.VerticalOffset + state.Offset.Y));
    }

    CameraState? FindState(string name) => States.Find(state => state.Name == name);

    void Bound()
    {
        if (character.Exists() && HasOwner && Owner.IsLive)
        {
            character.Listen(CharacterEvents.Death, Halt);
            character.Listen(CharacterEvents.Respawn, Resume);
            StandBehind(character);
        }
    }

    void StandBehind(SceneObject target) => ImmediatePosition(Quaternion.Euler(RestingPitch, target.Transform.Forward.Yaw, 0));

    void Halt() => m_CharacterHasDied = true;

    void Resume()
    {
        m_CharacterHasDied = false;
        StandBehind(character!);
    }
}
