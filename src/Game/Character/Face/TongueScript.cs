/*
 * Poses a tongue either by fixed bone angles, by an animator or by a YureManager. ChangePose
 * switches the two movers on or off to suit the pose, returns the bones to their joints, then
 * bends them or starts an animation. OnStart applies the pose set in typenum.
 */
namespace Chimetown.Game.Character;

/// <summary>A cheeky stuck-out tongue of four bones: held, waggled by its animator, or left to dangle.</summary>
public sealed class TongueScript : FaceEffect
{
    public enum PoseType { Down, DownPhysics, UpDown, LeftRight, Up, Left, Right, UpDownSpeed2 }

    /// <summary>Each bone's place on the one before it.</summary>
    public static readonly Vector3[] Joints = [Vector3.Zero, new(0, -.0003f, .01109f), new(0, 0, .01079f), new(0, 0, .0113f)];

    const float Curl = 34.43f, SideTurn = 24, SideLift = -20, SideShift = .005f;

    public PoseType typenum;

    /// <summary>From root to tip.</summary>
    public Transform[] Bones = [];

    public void ChangePose(int ptype)
    {
        var pose = (PoseType)ptype;
        // A number outside the enum leaves the current pose untouched.
        if (!Enum.IsDefined(pose)) return;
        var (animator, sway) = (GetInChildren<Animator>(true)!, GetInChildren<YureManager>(true)!);
        sway.ON = sway.Enabled = pose == PoseType.DownPhysics;
        animator.Enabled = pose is PoseType.UpDown or PoseType.LeftRight or PoseType.UpDownSpeed2;
        // Clears the last pose first, since DownPhysics and the animated poses don't place the
        // bones here themselves.
        Reset();
        switch (pose)
        {
            case PoseType.Down: Bend(0, Curl, Curl); break;
            case PoseType.Up: Bend(0, -6.43f, -Curl); break;
            case PoseType.Left: Bend(1, SideLift, SideLift); break;
            case PoseType.Right: Bend(-1, SideLift, SideLift); break;
            case PoseType.DownPhysics: break;
            default:
                animator.Play(pose == PoseType.LeftRight ? "TongueLeftRight" : "TongueUpDown");
                animator.Speed = pose == PoseType.UpDownSpeed2 ? 3 : 1;
                break;
        }
    }

    public void Reset()
    {
        // Bones may not outnumber the four Joints.
        for (var i = 0; i < Bones.Length; i++) Bones[i].SetLocalPose(Joints[i], Quaternion.Identity);
    }

    protected override void OnStart() => ChangePose((int)typenum);

    void Bend(int side, float secondPitch, float tipPitch)
    {
        // Needs at least one bone. A side of 1 shifts the root by .005 and turns each bone by 24
        // degrees, -1 mirrors that, and 0 keeps the tongue straight.
        Bones[0].LocalPosition = Vector3.Right * (side * SideShift);
        for (var i = 0; i < Bones.Length; i++) Bones[i].LocalEulerAngles =
            new(i switch { 0 => 0, 1 => secondPitch, _ => tipPitch }, side * SideTurn, 0);
    }
}
