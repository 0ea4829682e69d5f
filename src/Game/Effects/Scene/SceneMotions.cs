namespace Chimetown.Game.Effects;

/// <summary>Turns to face the camera each step, upright on any fixed axis, while it is seen: signs, name boards, flat trees.</summary>
public class BillBoard : Component
{
    public bool XFixed, YFixed = true, ZFixed;

    protected virtual Transform Turned => Transform;

    protected override void OnStep()
    {
        if (Camera.Main is not { } camera) return;
        var (eye, own) = (camera.Transform.Position, Turned.Position);
        var target = new Vector3(XFixed ? own.X : eye.X, YFixed ? own.Y : eye.Y, ZFixed ? own.Z : eye.Z);
        if (target != own) Turned.LookAt(target);
    }

    protected override void OnViewEnter() => Enabled = true;

    protected override void OnViewExit() => Enabled = false;
}

/// <summary>The same, turning its parent.</summary>
public sealed class BillBoardParent : BillBoard
{
    public Transform? parentTrm;

    protected override Transform Turned => parentTrm ??= Transform.Parent ?? Transform;
}

/// <summary>Spins slowly about its own up axis, in degrees a second.</summary>
public sealed class TransformRotator : Component
{
    public float rotateSpeed = .2f;

    protected override void OnUpdate() => Transform.Rotate(0, rotateSpeed * Clock.Delta, 0);
}

/// <summary>Joins the lamps that the town lights at nightfall.</summary>
public sealed class AddNightLight : Component
{
    protected override void OnStart()
    {
        if (SystemManager.Instance.OrNull() is not { } world) return;
        world.Lights_Night.Add(Owner);
        Owner.Active = world.isNight();
    }
}

/// <summary>Hides its object for good once the player is far from it.</summary>
public sealed class DistanceCheckUnvisible : Component
{
    /// <summary>A squared distance: 500 is about 22 m.</summary>
    public float dis = 500;

    protected override void OnUpdate()
    {
        if (SystemManager.FrameCnt == 2 && SystemManager.Instance.GetDistancePlayer(Transform.Position) >= dis) Owner.Active = false;
    }
}

/// <summary>Hides its object on its first frame.</summary>
public sealed class OnUpdateUnVisible : Component
{
    protected override void OnStart()
    {
        Enabled = false;
        Owner.Active = false;
    }
}

/// <summary>Hides its object as soon as it is made.</summary>
public sealed class OnAwakeUnVisible : Component
{
    protected override void OnCreate() => Owner.Active = false;
}

/// <summary>A spot that steams: a bath, a pot, a hot dish; only with <see cref="AutoMake"/> does it make its own steam.</summary>
public sealed class YugePos : Component
{
    const int ShortRangeLayer = 18;

    public bool AutoMake, RemoveTime, YugeFuro, YugeShort, FarClip70;


    protected override void OnStart()
    {
        if (!AutoMake || ParticleManager.Instance is not { } effects) return;
        var kind = YugeFuro ? ParticleManager.Ptype.YugeFuro : ParticleManager.Ptype.Yuge;
        if (effects.MakeParticle(Owner, kind, false, true) is not { } steam) return;
        if (YugeShort && steam.GetInChildren<ParticleEmitter>() is { } emitter) (emitter.Life, emitter.Speed) = (1.5f, .15f);
        if (!RemoveTime) steam.Get<ParticleRemoverOnActiveFalse>()?.DestroyNow();
        if (FarClip70) steam.Layer = ShortRangeLayer;
    }
}

/// <summary>
/// A sign that spins or swings about its own axis while it faces the camera each step: a turning star, a rocking board. It rests
/// while unseen.
/// </summary>
public sealed class BillBoardRotate : Component
{
    /// <summary>Turns the spin speed into degrees a second.</summary>
    const float DegreesPerSpeed = 130;

    public bool XFixed, YFixed = true, ZFixed;

    /// <summary>The present spin, in degrees.</summary>
    public float Kaiten;

    public float speed = .7f;
    public bool loop = true, reverse;

    /// <summary>How far the spin goes before it wraps round or swings back.</summary>
    public float RotateV = 359.9f;

    public float rtx, rty, rtz;
    public float rotatex, rotatey, rotatez;
    public bool Local = true;

    protected override void OnStart()
    {
        var start = Local ? Transform.LocalRotation.EulerAngles : Transform.Rotation.EulerAngles;
        (rtx, rty, rtz) = (start.X, start.Y, start.Z);
    }

    protected override void OnStep()
    {
        if (speed != 0) Spin(Clock.Delta);
        if (Camera.Main is not { } camera) return;
        var (eye, own) = (camera.Transform.Position, Transform.Position);
        var target = new Vector3(XFixed ? own.X : eye.X, YFixed ? own.Y : eye.Y, ZFixed ? own.Z : eye.Z);
        if (target != own) Transform.LookAt(target);
    }

    /// <summary>One step of the spin: on round and round, or back and forth between -<see cref="RotateV"/> and it.</summary>
    public void Spin(float seconds)
    {
        Kaiten += speed * seconds * DegreesPerSpeed;
        if (reverse)
        {
            if (Kaiten > RotateV) (Kaiten, speed) = (RotateV, -speed);
            if (Kaiten < -RotateV) (Kaiten, speed) = (-RotateV, -speed);
        }
        if (loop)
        {
            if (Kaiten > RotateV) Kaiten -= RotateV;
            if (Kaiten < -RotateV) Kaiten += RotateV;
        }
        rotatey = Kaiten;
        if (Local) Transform.LocalRotation = Quaternion.Euler(rtx + rotatex, rty + rotatey, rtz + rotatez);
        else Transform.Rotation = Quaternion.Euler(rtx + rotatex, 0, -90);
    }

    protected override void OnViewEnter() => Enabled = true;

    protected override void OnViewExit() => Enabled = false;
}
