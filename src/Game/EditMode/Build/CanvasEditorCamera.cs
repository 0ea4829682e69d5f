namespace Chimetown.Game.EditMode;

/// <summary>
/// The build mode's free camera: W A S D or the four buttons fly it level with its view, Q and E or the two others up and down,
/// by the same distance every frame; dragging with the right button, or from empty ground, turns it. Made on first use from
/// "UI/CanvasEditorCamera".
/// </summary>
public sealed partial class CanvasEditorCamera : Component
{
    public const string TemplatePath = "UI/" + nameof(CanvasEditorCamera);

    public const float DEFAULT_MOVE_SPEED = .2f, MIN_MOVE_SPEED = .05f, MAX_MOVE_SPEED = 1;
    const float Still = .0001f;

    public static CanvasEditorCamera? Instance;

    public SceneObject? mCameraRotate, mSliderMask, mCameraSpeedBtn;
    public Slider? mCameraMoveSpeedSlider;
    public Label? SpeedText;

    public bool mMoveForward, mMoveBack, mMoveLeft, mMoveRight, mMoveUp, mMoveDown;

    /// <summary>Metres a frame.</summary>
    public float mMoveSpeed = DEFAULT_MOVE_SPEED;

    /// <summary>Degrees a dragged pixel.</summary>
    public float mRotateSpeed = .1f;

    bool turningFromGround, deciding;
    Vector2 pressedAt;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public static void show()
    {
        if (!Instance.Exists())
        {
            var made = Assets.Require<Template>(TemplatePath).Copy();
            made.Name = nameof(CanvasEditorCamera);
            made.Spawn();
        }

        Instance!.Owner.Active = true;
        Instance.mSliderMask.OrNull()?.Active = false;
    }

    public static void hide() => Instance.OrNull()?.Owner.Active = false;

    public void onOpenSliderClick()
    {
        mSliderMask.OrNull()?.Active = true;
        mCameraMoveSpeedSlider?.SetSilently((mMoveSpeed - MIN_MOVE_SPEED) / (MAX_MOVE_SPEED - MIN_MOVE_SPEED));
    }

    public void doCloseSliderClick() => mSliderMask.OrNull()?.Active = false;

    public void onSliderValueChanged(float v)
    {
        mMoveSpeed = MIN_MOVE_SPEED + ((MAX_MOVE_SPEED - MIN_MOVE_SPEED) * v);
        SpeedText?.Text = mMoveSpeed.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Turns the camera by a drag of <paramref name="delta"/> pixels, unless a handle is being dragged.</summary>
    public void onCameraRotate(Vector2 delta, Vector2 position)
    {
        if (SceneEditorManager.Instance.OrNull()?.isDraging() == true || Camera() is not { } camera) return;
        var angles = camera.LocalEulerAngles;
        var roll = angles.Z > 180 ? angles.Z - 360 : angles.Z;
        camera.LocalEulerAngles = new(angles.X - (delta.Y * mRotateSpeed), angles.Y + (delta.X * mRotateSpeed), roll);
    }

    static Transform? Camera() => SystemManager.Instance.OrNull()?.mainCamera.Transform;

    protected override void OnUpdate()
    {
        (mMoveForward, mMoveBack, mMoveLeft, mMoveRight) = (TouchInput.Held("Forward"), TouchInput.Held("Back"), TouchInput.Held("Left"), TouchInput.Held("Right"));
        (mMoveUp, mMoveDown) = (TouchInput.Held("Up"), TouchInput.Held("Down"));
        Fly();
        Turn();
    }

    void Fly()
    {
        if (Camera() is not { } camera) return;
        var level = new Vector3((mMoveRight ? 1 : 0) - (mMoveLeft ? 1 : 0), 0, (mMoveForward ? 1 : 0) - (mMoveBack ? 1 : 0));
        var rise = (mMoveUp ? 1 : 0) - (mMoveDown ? 1 : 0);
        if (level.LengthSquared() < Still && MathF.Abs(rise) < Still) return;
        camera.MoveLocal((level.Normalized * mMoveSpeed) + new Vector3(0, rise * mMoveSpeed, 0));
    }

    void Turn()
    {
        var pointer = Input.Pointer;

        // The gizmo decides in the frame of the press whether it met anything, so a drag from the ground is known a frame later.
        if (Input.Pressed(Key.MouseLeft)) (deciding, pressedAt, turningFromGround) = (true, pointer, false);
        else if (deciding && Input.Held(Key.MouseLeft))
        {
            deciding = false;
            turningFromGround = !GizmoRig.OverUi(pressedAt) && SceneEditorManager.Instance.OrNull() is { PressOnNothing: true };
        }

        if (!Input.Held(Key.MouseLeft)) (deciding, turningFromGround) = (false, false);
        var byRight = Input.Held(Key.MouseRight) && !Input.Pressed(Key.MouseRight);
        if ((byRight || turningFromGround) && Input.PointerDelta != Vector2.Zero) onCameraRotate(Input.PointerDelta, pointer);
    }
}
