namespace Chimetown.Game.ModelEditor;

/// <summary>
/// Flies the editor's camera: W, S, A, D, Q and E, or the six buttons held, move it a tenth of a unit a frame in its own frame,
/// and it stays within 100 units of the middle across; a drag that starts on nothing, or with the right button anywhere, turns
/// it a tenth of a degree per pixel. The world is paused while the editor is open, so all of this counts frames.
/// </summary>
public sealed class EditorModelLayoutCameraController : Component
{
    const float Still = 1e-4f;

    public Transform? mCameraTransform;
    public bool mForwordBtnDown, mBackBtnDown, mLeftBtnDown, mRightBtnDown, mMoveUp, mMoveDown;
    public float mMoveSpeed, mRotateSpeed;
    public bool mKeyBoardController;

    /// <summary>The pointer went down on nothing that takes it: moving it now turns the camera.</summary>
    bool turning;

    public void init()
    {
        mCameraTransform = Scenes.Find("EditorSceneCamera")?.Transform;
        Bind("MoveCameraBtnGroup/ForwardBtn", onForwardBtnDown, onForwardBtnUp);
        Bind("MoveCameraBtnGroup/BackBtn", onBackBtnDown, onBackBtnUp);
        Bind("MoveCameraBtnGroup/LeftBtn", onLeftBtnDown, onLeftBtnUp);
        Bind("MoveCameraBtnGroup/RightBtn", onRightBtnDown, onRightBtnUp);
        Bind("RightCameraBtnGroup/UpBtn", onUpBtnDown, onUpBtnUp);
        Bind("RightCameraBtnGroup/DownBtn", onDownBtnDown, onDownBtnUp);
        (mMoveSpeed, mRotateSpeed, mKeyBoardController) = (.1f, .1f, true);
    }

    void Bind(string path, Action<PointerEvent> down, Action<PointerEvent> up)
    {
        if (Owner.Find(path)?.Get<PointerRelay>() is not { } relay) return;
        (relay.Pressed, relay.Released) = (down, up);
    }

    public void destroy()
    {
        mCameraTransform = null;
        mForwordBtnDown = mBackBtnDown = mLeftBtnDown = mRightBtnDown = mMoveUp = mMoveDown = mKeyBoardController = false;
    }

    public void openKeyBoardController() => mKeyBoardController = true;

    public void closeKeyBoardController() => mKeyBoardController = false;

    public void onForwardBtnDown(PointerEvent pointer) => mForwordBtnDown = true;

    public void onForwardBtnUp(PointerEvent pointer) => mForwordBtnDown = false;

    public void onBackBtnDown(PointerEvent pointer) => mBackBtnDown = true;

    public void onBackBtnUp(PointerEvent pointer) => mBackBtnDown = false;

    public void onLeftBtnDown(PointerEvent pointer) => mLeftBtnDown = true;

    public void onLeftBtnUp(PointerEvent pointer) => mLeftBtnDown = false;

    public void onRightBtnDown(PointerEvent pointer) => mRightBtnDown = true;

    public void onRightBtnUp(PointerEvent pointer) => mRightBtnDown = false;

    public void onUpBtnDown(PointerEvent pointer) => mMoveUp = true;

    public void onUpBtnUp(PointerEvent pointer) => mMoveUp = false;

    public void onDownBtnDown(PointerEvent pointer) => mMoveDown = true;

    public void onDownBtnUp(PointerEvent pointer) => mMoveDown = false;

    /// <summary>Turns the camera by a drag of so many pixels, unless a handle is being dragged.</summary>
    public void onCameraRotate(Vector2 delta)
    {
        if (mCameraTransform is null || EditorSystem.Current?.isDraging() == true) return;
        var angles = mCameraTransform.LocalEulerAngles;
        mCameraTransform.LocalEulerAngles = new(angles.X - (delta.Y * mRotateSpeed), angles.Y + (delta.X * mRotateSpeed), angles.Z);
    }

    protected override void OnUpdate()
    {
        Turn();
        if (!mKeyBoardController || mCameraTransform is null) return;
        var direction = Vector3.Zero;
        if (Input.Held(Key.W) || mForwordBtnDown) direction += Vector3.Forward;
        if (Input.Held(Key.S) || mBackBtnDown) direction += Vector3.Back;
        if (Input.Held(Key.A) || mLeftBtnDown) direction += Vector3.Left;
        if (Input.Held(Key.D) || mRightBtnDown) direction += Vector3.Right;
        if (Input.Held(Key.Q) || mMoveUp) direction += Vector3.Up;
        if (Input.Held(Key.E) || mMoveDown) direction += Vector3.Down;
        if (MathF.Abs(direction.X) <= Still && MathF.Abs(direction.Y) <= Still && MathF.Abs(direction.Z) <= Still) return;
        mCameraTransform.MoveLocal(direction.Normalized * mMoveSpeed);
        var at = mCameraTransform.LocalPosition;
        mCameraTransform.LocalPosition = new(Math.Clamp(at.X, GameDefine.CAMERA_MIN_XZ, GameDefine.CAMERA_MAX_XZ), at.Y,
            Math.Clamp(at.Z, GameDefine.CAMERA_MIN_XZ, GameDefine.CAMERA_MAX_XZ));
    }

    // A drag turns the camera when it began off the interface and off the gizmo's handles, or with the right button. The
    // pointer's travel up to the press is no part of the drag: a click far from the last place the pointer was turns nothing.
    void Turn()
    {
        var pressed = Input.Pressed(Key.MouseLeft) || Input.Pressed(Key.MouseRight);
        if (pressed) turning = !GizmoRig.OverUi(Input.Pointer) && !(Input.Pressed(Key.MouseLeft) && OnHandle());
        if (!Input.Held(Key.MouseLeft) && !Input.Held(Key.MouseRight)) turning = false;
        if (turning && !pressed && Input.PointerDelta != Vector2.Zero) onCameraRotate(Input.PointerDelta);
    }

    static bool OnHandle() => EditorSystem.Current is { } system && system.getTarget().Exists() && system.Rig.HandleUnder(Input.Pointer, out _);
}
