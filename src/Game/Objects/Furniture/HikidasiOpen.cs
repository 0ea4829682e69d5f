/*
 * Moves the parts of a piece of furniture between shut and open. A press through ActionStart only
 * sets one part's goal and enables the component. OnUpdate then brings each part closer to its
 * goal every frame, and the component disables itself once all have arrived.
 */
namespace Chimetown.Game.Objects;

/// <summary>A chest of drawers (hikidasi) or a cupboard. Each press shuts the open one or opens the next.</summary>
public sealed class HikidasiOpen : Component
{
    /// <summary>In the order they open.</summary>
    public List<Transform> HikidasiTrm = [];

    public DoorLeaves.OpenType openType = DoorLeaves.OpenType.Slide;
    public DoorLeaves.XYZ moveXYZ = DoorLeaves.XYZ.Z;
    public float RotateLimit = 95, SlideLimit = .7f;

    /// <summary>Metres or degrees a second.</summary>
    public float Speed = 1.6f;

    public bool Reverse;
    public AudioClip? OpenSound, CloseSound;

    Drawer[] drawers = [];
    /// <summary>
    /// The part that the next opening press takes; with three parts the presses open 0, 1, 2, then
    /// 0 again.
    /// </summary>
    int OpenedNum;

    /// <summary>The drawer that is open, or -1.</summary>
    [NotCopied] public int NowOpenNum { get; private set; } = -1;

    public void ActionStart()
    {
        if (NowOpenNum >= 0)
        {
            CloseStart(NowOpenNum);
            NowOpenNum = -1;
            return;
        }

        OpenStart(OpenedNum);
        OpenedNum = (OpenedNum + 1) % drawers.Length;
    }

    public void OpenStart(int num)
    {
        NowOpenNum = num;
        Send(num, openType == DoorLeaves.OpenType.Slide ? SlideLimit : RotateLimit, OpenSound);
    }

    public void CloseStart(int num) => Send(num, 0, CloseSound);

    public void Anime()
    {
        var moving = false;
        foreach (var drawer in drawers)
        {
            if (drawer.Offset == drawer.Goal) continue;
            var step = Clock.Delta * Speed;
            // Clamping the goal to one step either side of the offset cannot overshoot: from .69
            // with a step of .016, a goal of .7 is reached exactly, so the equality tests here
            // hold.
            drawer.Offset = Math.Clamp(drawer.Goal, drawer.Offset - step, drawer.Offset + step);
            moving |= drawer.Offset != drawer.Goal;

            var shift = Vector3.Zero.WithElement((int)moveXYZ, Reverse ? -drawer.Offset : drawer.Offset);
            if (openType == DoorLeaves.OpenType.Slide) drawer.Part.LocalPosition = drawer.Shut + shift;
            else drawer.Part.LocalEulerAngles = shift;
        }
        Enabled = moving;
    }

    protected override void OnCreate() => drawers = [.. HikidasiTrm.Select(part => new Drawer(part, part.LocalPosition))];

    protected override void OnUpdate() => Anime();

    /// <summary>
    /// A part still moving turns round from where it is, as only its goal changes.
    /// </summary>
    void Send(int num, float goal, AudioClip? sound)
    {
        if (sound is not null) Get<AudioSource>()?.PlayOnce(sound);
        (drawers[num].Goal, Enabled) = (goal, true);
    }

    sealed record Drawer(Transform Part, Vector3 Shut)
    {
        public float Offset, Goal;
    }
}
