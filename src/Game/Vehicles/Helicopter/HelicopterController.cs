namespace Chimetown.Game.Vehicles;

/// <summary>
/// The helicopter's flight and its equipment. The engine's power lifts it along its own up; the stick tilts it, pushes it ahead
/// and turns it; it lands by touching the ground, where it takes no stick until it lifts off again. The world's update sets the
/// power from the climb and descend buttons and calls the lamps, the views and the turret.
/// </summary>
public sealed partial class HelicopterController : Component
{
    public AudioSource? EngineSound, HelicopterSound;
    public Body rigidb = null!;
    public HeliRotorController? MainRotorController, SubRotorController;

    /// <summary>Where the free view looks from, behind and above.</summary>
    public Vector3 CameraOffset = new(0, 3, -25);

    public bool CameraDownWhenFreeCamera;

    /// <summary>The climb button fires a burner instead of raising the power slowly.</summary>
    public bool HasUpForceBurner;

    public ParticleEmitter? BurnerParticle;

    /// <summary>The burner's roar, which sounds while its flame burns.</summary>
    public AudioSource? BurnerSound;

    /// <summary>The engine's puffs, more of them the more power it gives.</summary>
    public ParticleEmitter? ExhaustParticle;

    /// <summary>3 while the climb button is held this frame, 2 once let go.</summary>
    public int BurnerCnt;

    public float TurnForce = 3, ForwardForce = 10;

    /// <summary>Degrees of pitch at full forward, and of roll at full side.</summary>
    public float ForwardTiltForce = 20, TurnTiltForce = 30;

    public float EffectiveHeight = 100, turnTiltForcePercent = 1.5f, turnForcePercent = 1.3f;

    /// <summary>The power; its own lift per kilogram, so that about 10 holds it in the air.</summary>
    public float engineForce;

    /// <summary>The angular drag that low power goes back to.</summary>
    public float angularDrag = 4;

    public bool hasShadow = true;

    /// <summary>The stick as the helicopter feels it: x to the side, y ahead, each -1 to 1.</summary>
    public Vector2 hMove, hTilt;

    public float hTurn;
    public bool IsOnGround = true;
    public int GroundCnt;
    public SceneObject? Light, HeliLight;
    public string steerHAxis = TouchInput.Horizontal, steerVAxis = TouchInput.Vertical;

    /// <summary>Wrecked: it cannot be boarded until mended.</summary>
    public bool BrokenFlag;

    public bool AttackButtonON;
    public SceneObject? Pilot;

    /// <summary>A pilot is aboard and the controls are live.</summary>
    public bool activeControl;

    /// <summary>The still rotor blades, and the blur of the spinning ones, which take turns as the rotor speeds up.</summary>
    public Renderer? properaMesh, properaBlur;

    public bool hasPropera = true;

    /// <summary>How far the rotor shows its still blades, 0 to 100.</summary>
    public float properaBlend = 100;

    public Collider[] puroperaCols = [];

    /// <summary>Guards the hard landing's bang from playing twice in a row.</summary>
    public int cnt;

    public Transform? CameraTargetFPS;
    public Vector3 CameraTargetFPSOriginalPos;
    public Quaternion CameraTargetFPSOriginalRotation = Quaternion.Identity;

    bool firstEnabled;

    /// <summary>The power, and with it the rotors' speed and the sounds.</summary>
    public float EngineForce
    {
        get => engineForce;
        set => SetEngineForce(value);
    }

    public float GetEnginePower() => engineForce;

    /// <summary>What the ground check sees below: every layer but the unseen, the water, the zones and the player's own.</summary>
    const int GroundMask = unchecked((int)0x67FFFFCB);

    const float GroundCheckRadius = 1, GroundCheckLength = 1.817f;

    /// <summary>Squared metres a second of a touchdown that bangs.</summary>
    const float HardLanding = 200;

    const float LiftOffPower = 14;

    protected override void OnEnable()
    {
        if (firstEnabled) return;
        firstEnabled = true;
        CarManager.Instance?.AddCar(CarManager.CarType.Heli, Owner);
        rigidb = Require<Body>();
        angularDrag = rigidb.AngularDrag;
        if (MainRotorController is { } rotor && puroperaCols.Length == 0) puroperaCols = [.. rotor.Owner.GetAllInChildren<Collider>(true)];
        EngineForce = 0;
        if (CameraTargetFPS is { } eye) (CameraTargetFPSOriginalPos, CameraTargetFPSOriginalRotation) = (eye.LocalPosition, eye.LocalRotation);
    }

    public void StopRigidbody()
    {
        if (rigidb is null) return;
        if (!rigidb.Kinematic) (rigidb.Velocity, rigidb.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        hMove = Vector2.Zero;
    }

    /// <summary>The crash: the engine stops and the helicopter falls as it will.</summary>
    public void BreakBody()
    {
        rigidb ??= Require<Body>();
        BrokenFlag = true;
        EngineForce = 0;
        activeControl = false;
        rigidb.Kinematic = false;
        rigidb.Frozen = Freeze.None;
        SwitchRotorColliders(false);
    }

    /// <summary>The cockpit view on or off: in it the cabin casts and takes no shadows; with the lamp, the lamp is off inside.</summary>
    public void SetFPSMode(bool bl, bool onoff)
    {
        foreach (var renderer in Owner.GetAllInChildren<MeshRenderer>())
        {
            renderer.ReceivesShadows = !bl && hasShadow;
            renderer.CastsShadows = !bl;
        }
        if (onoff) Light?.Active = !bl;
    }

    public void HeadLampONOFF(bool on) => Light?.Active = on;

    public void PlaySound(bool bl)
    {
        if (!bl)
        {
            EngineSound?.Stop();
            HelicopterSound?.Stop();
            return;
        }
        if (EngineSound is { } engine)
        {
            engine.Volume = 1;
            engine.Play();
        }
        HelicopterSound?.Volume = 0;
    }

    public void ResetCameraFPS() => CameraTargetFPS?.SetLocalPose(CameraTargetFPSOriginalPos, CameraTargetFPSOriginalRotation);

    public void ResetGround() => (GroundCnt, IsOnGround) = (0, false);

    /// <summary>Fires the toy turret, for a helicopter that has one.</summary>
    public void Attack()
    {
        if (!AttackButtonON || GetInChildren<SimpleTurret>(true) is not { } turret) return;
        turret.Enabled = true;
        turret.CheckForAttack();
    }

    void SetEngineForce(float v)
    {
        MainRotorController?.RotarSpeed = Math.Clamp(v * 80, 0, 3000);
        SubRotorController?.RotarSpeed = Math.Clamp(v * 400, 0, 3000);
        if (v < 5)
        {
            if (EngineSound is { } engine)
            {
                if (!engine.IsPlaying)
                {
                    if (activeControl) engine.Play();
                }
                else
                {
                    if (engine.Volume <= 1) engine.Volume += .05f;
                    engine.Pitch = HasUpForceBurner ? Math.Clamp(v * .25f, 1, 5) : Math.Clamp(v / 6, 0, 5);
                }
            }
            if (HelicopterSound is { IsPlaying: true } rotor)
            {
                rotor.Volume -= .05f;
                if (rotor.Volume < .05f) rotor.Stop();
            }
        }
        else
        {
            if (HelicopterSound is { } rotor)
            {
                if (!rotor.IsPlaying) rotor.Play();
                if (rotor.Volume <= 1) rotor.Volume += .01f;
            }
            if (EngineSound is { IsPlaying: true } engine)
            {
                engine.Volume -= .01f;
                if (engine.Volume <= .01f) engine.Stop();
            }
        }
        HelicopterSound?.Pitch = HasUpForceBurner ? Math.Clamp(v / 10, .3f, 1) : Math.Clamp(v / 10, .5f, 1.2f);
        ExhaustParticle?.Rate = v > 0 ? 3 + v * .8f : 0;
        engineForce = v;
    }

    void SwitchRotorColliders(bool on)
    {
        if (puroperaCols.Length == 0 || puroperaCols[0].Enabled == on) return;
        foreach (var collider in puroperaCols) collider.Enabled = on;
    }
}
