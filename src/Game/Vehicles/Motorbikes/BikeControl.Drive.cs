/*
 * Drives a motorbike through each physics step and shows it in lean, sound, smoke and lamps.
 * OnStep reads the controls into accel, steer, brake and shift, turns the bike, picks the gear,
 * then brakes, steps and places each wheel, and last works out engine speed, torque and steering
 * angle. Those results are written to the wheel colliders after they have been stepped, so they
 * act in the next step. The helpers pass data on through shared fields, so the order of the calls
 * matters. Gear 0 is reverse, and also neutral while NeutralGear is set.
 */
namespace Chimetown.Game.Vehicles;

// Each physics step: input, lean and wheelie, the gearbox, the wheels with their brakes, nitro, grip and springs, the engine.
public sealed partial class BikeControl
{
    /// <summary>
    /// An engine speed that passes 5500 drops to 5200, so held at the limit it swings between the
    /// two.
    /// </summary>
    const float KmhPerMetreASecond = 3.6f, RedLine = 5500, RedLineFallback = 5200;

    /// <summary>Newtons pressing an airborne bike down, so that it lands on its wheels.</summary>
    const float AirborneDownForce = 10000;

    protected override void OnStep()
    {
        // Wheel 0 turns the handlebar and wheel 1 is treated as the rear, so with fewer than two
        // wheels nothing runs.
        if (myRigidbody is not { } body || wheels.Length < 2) return;
        var setting = bikeSetting;
        var dt = Clock.StepSeconds;
        speed = body.Velocity.Length() * KmhPerMetreASecond;
        if (!body.Kinematic)
        {
            // Set anew each step, because the airborne case further down moves the centre of mass.
            // A crashed bike loses its freeze, so that it can topple.
            body.Frozen = crash ? Freeze.None : UprightFreeze;
            body.CenterOfMass = crash ? Vector3.Zero : setting.shiftCentre;
        }

        ReadInput();
        Look(dt);
        if (!crash) LeanAndTurn(body, dt);
        else if (setting.MainBody is { } main)
        {
            main.LocalRotation = Quaternion.Identity;
            Wheelie = 0;
        }
        // Tested before Reverse may flip accel, so the lamps follow the rider's input: pulling
        // back lights them, whether it slows the bike or backs it up.
        foreach (var lamp in brakeLightMesh) lamp.Enabled = accel < 0 || speed < 1;
        if (setting.automaticGear) ShiftAutomatically();
        Reverse();

        var (samples, count) = (0f, 0);
        var anyGrounded = false;
        for (var i = 0; i < wheels.Length; i++)
        {
            var wheel = wheels[i];
            if (wheel.drive)
            {
                // What the engine follows. In neutral, or braked in a low gear, the throttle
                // stands in for the wheel, so the engine can rev while the bike is held.
                samples += NeutralGear ? setting.idleRPM * 2 * accel
                    : brake && currentGear <= 1 ? accel * setting.idleRPM
                    : wheel.collider.Rpm;
                count++;
            }
            // A crashed bike's wheels neither collide nor get stepped, so nothing holds it up and
            // it lies on its side.
            wheel.collider.Enabled = !crash;
            Brake(wheel, i == 1);
            if (i == 1)
            {
                // Uses the slip that Brake has just updated for the rear wheel. A slip of 2 halves
                // the friction; the floor of .01 keeps the division finite.
                var grip = setting.stiffness / MathF.Max(slip, .01f);
                wheel.collider.ForwardFriction = ForwardCurve.Scaled(grip);
                wheel.collider.SidewaysFriction = SidewaysCurve.Scaled(grip);
            }
            Nitro(dt);
            // Each wheel bears an equal share of the mass: 200 kg on two wheels is 100 kg each.
            if (!crash) wheel.collider.Step(body, body.Mass / wheels.Length, dt, Transform);
            // Revolutions a minute become degrees, and the double remainder keeps the angle from 0
            // up to 360 when the wheel turns backwards too: -10 becomes 350.
            wheel.rotation = ((wheel.rotation + dt * wheel.collider.Rpm * 360 / 60) % 360 + 360) % 360;
            wheel.wheel.LocalRotation = Quaternion.Euler(wheel.rotation, 0, 0);
            // During a wheelie the front wheel counts as off the ground, whatever its collider
            // finds, since only the bike's visible body is lifted.
            var touches = wheel.collider.GetGroundHit(out var hit) && !crash && (i == 1 || Wheelie == 0);
            // A wheel without ground hangs at the bottom of its spring travel.
            var height = wheel.startPos.Y - bikeWheels.setting.Distance;
            if (touches) SurfaceEffects(i, wheel, hit, dt);
            else if (Particle[i]?.Get<ParticleEmitter>() is { } dust) dust.Emits = false;
            if (touches)
            {
                anyGrounded = true;
                // The gap between tyre and ground along the bike's up. With the wheel's centre .40
                // above the hit and a radius of .35, the axle drops by .05, but stays within
                // Distance of its starting height either way.
                var hang = Vector3.Dot(wheel.wheel.Position - hit.Point, Transform.Up) - wheel.collider.Radius;
                height = Math.Clamp(wheel.axle.LocalPosition.Y - hang, wheel.startPos.Y - bikeWheels.setting.Distance, wheel.startPos.Y + bikeWheels.setting.Distance);
                body.AngularDrag = crash ? 0 : 10;
                grounded = true;
            }
            else
            {
                grounded = false;
            }
            wheel.axle.LocalPosition = wheel.axle.LocalPosition with { Y = height };
        }
        if (!anyGrounded && !crash && !body.Kinematic)
        {
            body.CenterOfMass = new(0, .2f, 0);
            body.AngularDrag = 1;
            body.AddForce(Vector3.Down * AirborneDownForce);
        }

        // With no driven wheel this is 0 and with one its own value, so the division needs no
        // guard.
        var average = count < 2 ? samples : samples / count;
        motorRPM = EngineSpeed(motorRPM, average, setting.gears[currentGear]);
        // Follows the wheel loop and EngineSpeed, since it needs the curTorque left by Nitro and
        // the new motorRPM.
        Torque();
        // With a maxSteerAngle of 30, a bike at 60 km/h divides the lock by 2; at 30 km/h or less
        // it has the full lock.
        foreach (var wheel in wheels) wheel.collider.SteerAngle = SteerAngle(steer, wheel.maxSteer, speed, setting.maxSteerAngle);
        EngineSound();
        Exhaust(dt);
    }

    /// <summary>
    /// What a wheel throws up and sounds on the ground it rolls over: grass rustles and flies up under a wheel that rolls on it,
    /// and a braking or sliding wheel squeals and smokes. The ground's kind is its tag, the last matching entry winning.
    /// </summary>
    void SurfaceEffects(int i, WheelComponent wheel, in WheelHit hit, float dt)
    {
        if (bikeParticles.brakeParticlePrefab is not { } prefab) return;
        // Made on first contact and kept per wheel as a child of the bike; made again if it has
        // since been destroyed.
        if (Particle[i] is not { } made || !made.Exists())
        {
            made = Particle[i] = prefab.Copy(wheel.wheel.Position, Transform.Rotation, Transform);
            made.Name = "WheelParticle";
            made.GetOrAdd<AudioSource>().Spatial = 1;
        }
        if (made.Get<ParticleEmitter>() is not { } dust || made.Get<AudioSource>() is not { } sound) return;
        made.Transform.Position = wheel.wheel.Position - Transform.Up * (bikeWheels.setting.Radius * .8f);
        var sliding = (brake || MathF.Abs(hit.SidewaysSlip) > .5f) && speed > 1;
        HitGround? ground = null;
        foreach (var kind in bikeSetting.hitGround)
        {
            if (kind.tag != hit.Collider.Owner.Tag) continue;
            ground = kind;
            // A slide changes the clip at once, while the rolling sound waits until the one
            // playing has ended.
            if (sliding) sound.Clip = kind.brakeSound;
            else if (sound.Clip != kind.groundSound && !sound.IsPlaying) sound.Clip = kind.groundSound;
            dust.StartColor = kind.brakeColor;
        }
        if (ground is { grounded: true } && speed > 5 && !brake)
        {
            dust.Emits = true;
            sound.Volume = .5f;
            if (!sound.IsPlaying && sound.Clip is not null) sound.Play();
        }
        else if ((brake || MathF.Abs(hit.SidewaysSlip) > .6f) && speed > 1)
        {
            // The front wheel squeals only while accel is negative, because the brake button alone
            // works on the rear wheel.
            if (accel >= 0 && i != 1) return;
            if (!sound.IsPlaying && sound.Clip is not null) sound.Play();
            dust.Emits = true;
            sound.Volume = Maths.Clamp01(speed / 60);
        }
        else
        {
            dust.Emits = false;
            sound.Volume = Maths.Lerp(sound.Volume, 0, dt * 10);
        }
    }

    /// <summary>Puffs out of the exhaust, a few at idle and more on the throttle.</summary>
    void Exhaust(float dt)
    {
        if (bikeParticles.exhaust is not { } puffs) return;
        // Reverse has already flipped accel when backing up, so half throttle wants 8 + 10 * .5 =
        // 13 either way.
        var wanted = !activeControl || crash ? 0 : accel > 0 ? 8 + 10 * accel : 3;
        puffs.Rate = Maths.Lerp(puffs.Rate, wanted, dt * 5);
    }

    /// <summary>The engine's speed after one step: it follows the driven wheel through the gear, and never passes the red line.</summary>
    public static float EngineSpeed(float rpm, float wheelRpm, float ratio)
    {
        // Moves a twentieth of the way each step: at 1000, with a wheel speed of 300 and a ratio
        // of 10, the result is 950 + 150 = 1100. The absolute value lets reverse rev the engine as
        // well.
        rpm = rpm * .95f + MathF.Abs(wheelRpm * ratio) * .05f;
        return rpm > RedLine ? RedLineFallback : rpm;
    }

    /// <summary>The share of torque the engine gives at this speed; past the table's end, its last entry.</summary>
    public float Efficiency(float rpm) => efficiencyTable[Math.Clamp((int)(rpm / efficiencyTableStep), 0, efficiencyTable.Length - 1)];

    /// <summary>Full lock up to 30 km/h, then less as the speed grows.</summary>
    public static float SteerAngle(float steer, float maxSteer, float kmh, float maxSteerAngle) =>
        steer * (maxSteer / Math.Clamp(kmh / maxSteerAngle, 1, maxSteerAngle));

    /// <summary>
    /// Throttle, brake and nitro start from nothing each step, but steer is kept, because it moves
    /// toward the input by a fixed amount a step: .1 takes ten steps from the middle to full. On
    /// touch, the forward pedal wins over the back one.
    /// </summary>
    void ReadInput()
    {
        (accel, shift, brake) = (0, false, false);
        if (!activeControl)
        {
            steer = 0;
            return;
        }
        if (controlMode == ControlMode.simple)
        {
            steer = crash ? 0 : Maths.MoveTowards(steer, TouchInput.Axis(TouchInput.Horizontal), .1f);
            if (crash) return;
            accel = TouchInput.Axis(TouchInput.Vertical);
            brake = TouchInput.Held(Buttons.Jump);
            shift = Input.Held(Key.Shift) || TouchInput.Held(NitroButton);
        }
        else if (controlMode == ControlMode.touch)
        {
            accel = accelFwd != 0 ? accelFwd : accelBack;
            steer = Maths.MoveTowards(steer, steerAmount, .07f);
        }
    }

    /// <summary>The HUD's nitro button, which Shift also presses.</summary>
    public const string NitroButton = "Nitro";

    /// <summary>
    /// Eases the lean toward the steering, growing with speed up to 100 km/h. The handlebar shows
    /// the angle set at the end of the step before.
    /// </summary>
    void Look(float dt)
    {
        var setting = bikeSetting;
        steer2 = Maths.LerpAngle(steer2, -(steer * setting.maxSteerAngle), dt * 10);
        MotorRotation = Maths.LerpAngle(MotorRotation, steer2 * setting.maxTurn * Maths.Clamp01(speed / 100), dt * 5);
        if (setting.bikeSteer is { } bar)
        {
            var angle = wheels[0].collider.SteerAngle;
            bar.LocalRotation = SteerRotation * (setting.SteerRotationZ ? Quaternion.Euler(0, 0, angle) : Quaternion.Euler(0, angle, 0));
        }
    }

    /// <summary>
    /// The physics body is only turned about its height, by up to 2 degrees a step at full steer;
    /// lean and wheelie go to MainBody alone. Its roll subtracts the bike's own, so the two do not
    /// add up. Steering is mirrored when backing up, and does nothing at a standstill without
    /// throttle.
    /// </summary>
    void LeanAndTurn(Body body, float dt)
    {
        var setting = bikeSetting;
        var roll = Transform.EulerAngles.Z;
        flipRotate = roll > 90 && roll < 270 ? 180 : 0;
        Wheelie = NextWheelie(Wheelie, shifting, speed, dt, setting.maxWheelie, setting.speedWheelie);
        SteerPower = Backward || (accel < 0 && speed < 1) ? -steer : steer;
        if (accel == 0 && speed < .1f) SteerPower = 0;
        deltaRotation1 = Quaternion.Euler(-Wheelie, 0, MotorRotation + flipRotate - Transform.LocalEulerAngles.Z);
        deltaRotation2 = Quaternion.Euler(0, SteerPower * 2, 0);
        if (!body.Kinematic) body.TurnTo(body.Transform.Rotation * deltaRotation2);
        setting.MainBody?.LocalRotation = deltaRotation1;
    }

    /// <summary>
    /// The front wheel's lift after a step: it rises while nitro burns, more slowly the faster the bike goes, and settles back
    /// otherwise. The speed is taken as at least 1 km/h, so that nitro at a standstill, as after a mend, lifts it at most so fast.
    /// </summary>
    public static float NextWheelie(float wheelie, bool burning, float kmh, float dt, float most, float rate)
    {
        // Clamped before the rise, so the result can pass the maximum by one step's rise until the
        // next call. At 100 km/h it rises half as fast as at 50.
        wheelie = Math.Clamp(wheelie, 0, most);
        return burning ? wheelie + rate * dt / (MathF.Max(kmh, 1) / 50) : Maths.MoveTowards(wheelie, 0, rate * 2 * dt * 1.3f);
    }

    /// <summary>
    /// Must run before Reverse, as it reads accel with the rider's own sign. Reverse and first
    /// change over only when nearly stopped, under 5 km/h going up and under 1 going down; the
    /// higher gears go by engine speed.
    /// </summary>
    void ShiftAutomatically()
    {
        var setting = bikeSetting;
        if (currentGear == 0 && accel > 0)
        {
            if (speed < 5) ShiftUp();
        }
        else if (currentGear == 1 && accel < 0)
        {
            if (speed < 1) ShiftDown();
        }
        else if (motorRPM > setting.shiftUpRPM && accel > 0 && speed > 10 && !brake)
        {
            ShiftUp();
        }
        else if (motorRPM < setting.shiftDownRPM && currentGear >= 2)
        {
            ShiftDown();
        }
    }

    void Reverse()
    {
        // Set near standstill and kept only in gear 0, so it stays true as the bike gathers speed
        // backwards.
        if (speed < 1) Backward = true;
        if (currentGear != 0) Backward = false;
        // Backing up, a pull back becomes positive throttle, which Brake does not take for
        // braking, and a push forward becomes negative and brakes. A first ratio of -10 allows
        // this below 100 km/h.
        if (currentGear == 0 && Backward && speed < bikeSetting.gears[0] * -10) accel = -accel;
        // Settles at accel times the red line: full throttle from rest gives 550, then 1045, and
        // nears 5500.
        wantedRPM = accel * RedLine * .1f + wantedRPM * .9f;
    }

    void Brake(WheelComponent wheel, bool rear)
    {
        var setting = bikeSetting;
        // Coasting brakes both wheels with 3000, which also holds a standing bike. The wheel's
        // angle is remembered here, so that braking can show it locked.
        if (!brake && accel >= 0)
        {
            wheel.collider.BrakeTorque = accel != 0 ? 0 : 3000;
            slip = Maths.Lerp(slip, 1, .02f);
            w_rotate = wheel.rotation;
        }
        else if (accel < 0 || rear)
        {
            // Braking on the throttle moves slip toward slipBrake; otherwise it returns to 1, ten
            // times more slowly while the bike moves.
            slip = brake && accel > 0 ? Maths.Lerp(slip, setting.slipBrake, accel * .01f) : Maths.Lerp(slip, 1, speed > 1 ? .002f : .02f);
            // Makes Torque, later in this step, give nothing to a wheel that still turns.
            wantedRPM = 0;
            wheel.collider.BrakeTorque = setting.brakePower;
            wheel.rotation = w_rotate;
        }
    }

    /// <summary>One wheel's pass of the nitro: it burns in second gear or above past 50 km/h, and refills when let go.</summary>
    void Nitro(float dt)
    {
        var setting = bikeSetting;
        // Called once per wheel, so two wheels double the rates: a full charge of 100 burns out in
        // 5 seconds and refills in 10. Once empty, shifmotor bars the nitro until the charge is
        // above 20 again.
        if (shift && currentGear >= 2 && speed > 50 && shifmotor)
        {
            shifting = true;
            if (powerShift == 0) shifmotor = false;
            powerShift = Maths.MoveTowards(powerShift, 0, dt * 10);
            if (NitroFlag && bikeSounds.nitro is { } sound)
            {
                sound.Volume = Maths.Lerp(sound.Volume, 1, dt * 10);
                if (!sound.IsPlaying) sound.Play();
            }
            curTorque = powerShift > 0 ? setting.shiftPower : setting.bikePower;
            Flames(powerShift > 0 ? 50 : 0, dt);
        }
        else
        {
            shifting = false;
            if (powerShift > 20) shifmotor = true;
            if (NitroFlag && bikeSounds.nitro is { } sound)
            {
                sound.Volume = Maths.MoveTowards(sound.Volume, 0, 2 * dt);
                if (sound.Volume <= 0) sound.Stop();
            }
            powerShift = Maths.MoveTowards(powerShift, 100, dt * 5);
            curTorque = setting.bikePower;
            Flames(0, dt);
        }
    }

    void Flames(float rate, float dt)
    {
        if (!shiftParticleON) return;
        Flame(bikeParticles.shiftParticle1, rate, dt);
        Flame(bikeParticles.shiftParticle2, rate, dt);
    }

    static void Flame(ParticleEmitter? flame, float rate, float dt) => flame?.Rate = Maths.Lerp(flame.Rate, rate, dt * 10);

    void Torque()
    {
        var setting = bikeSetting;
        var e = Efficiency(motorRPM);
        foreach (var wheel in wheels)
        {
            if (!wheel.drive) continue;
            var collider = wheel.collider;
            // A wheel already faster than the throttle asks for gets no drive, so wantedRPM acts
            // as the governor.
            if (MathF.Abs(collider.Rpm) > MathF.Abs(wantedRPM) || brake || accel == 0 || NeutralGear)
            {
                wheel.motorTorque = 0;
            }
            else if ((speed < setting.LimitForwardSpeed && currentGear > 0) || (speed < setting.LimitBackwardSpeed && currentGear == 0))
            {
                // Nine tenths of the last torque carries over, so it builds up to ten times the
                // fresh share: 100, 190, 271, toward 1000. A negative reverse ratio drives the
                // wheel backwards.
                wheel.motorTorque = curTorque * setting.gears[currentGear] * e + wheel.motorTorque * .9f;
            }
            else
            {
                wheel.motorTorque = 0;
                collider.BrakeTorque = 2000;
            }
            collider.MotorTorque = wheel.motorTorque;
        }
    }

    void EngineSound()
    {
        var setting = bikeSetting;
        var sounds = bikeSounds;
        // Gives 1.2 at idle and 2.2 at the shift-up speed; idling at 1000 and shifting at 5000, an
        // engine at 3000 gets 1.7.
        Pitch = Math.Clamp((motorRPM - setting.idleRPM) / (setting.shiftUpRPM - setting.idleRPM) + 1.2f, 1, 10);
        shiftTime = Maths.MoveTowards(shiftTime, 0, .1f);
        if (Pitch != 1 && currentGear != 0)
        {
            Fade(sounds.IdleEngine, 1.8f - Pitch, .1f);
            // The high sound plays on throttle or while the pitch rises, PitchDelay being the last
            // step's pitch. After a gear change shiftTime keeps it down for about 10 steps going
            // up and 20 going down.
            var high = (Pitch > PitchDelay || accel > 0) && shiftTime == 0;
            Fade(sounds.HighEngine, high ? 1 : 0, .2f);
            Fade(sounds.LowEngine, high ? 0 : 1, .2f);
            sounds.HighEngine?.Pitch = Pitch;
            sounds.LowEngine?.Pitch = Pitch;
            PitchDelay = Pitch;
        }
        else
        {
            Fade(sounds.IdleEngine, 1, .1f);
            Fade(sounds.LowEngine, .5f, .1f);
            Fade(sounds.HighEngine, 0, .1f);
        }
    }

    static void Fade(AudioSource? source, float to, float by) => source?.Volume = Maths.Lerp(source.Volume, to, by);

    /// <summary>One gear up, unless a change is still settling or the box is in its top gear.</summary>
    public void ShiftUp()
    {
        var now = Clock.Time;
        // The second's wait stops the automatic box from climbing several gears in successive
        // steps while the engine speed is still high.
        if (now < shiftDelay || currentGear >= bikeSetting.gears.Length - 1) return;
        bikeSounds.switchGear?.Play();
        // The automatic box goes straight from reverse to first. By hand it takes two changes: the
        // first only sets NeutralGear and the second engages first.
        if (bikeSetting.automaticGear || currentGear != 0) currentGear++;
        else if (NeutralGear) (currentGear, NeutralGear) = (1, false);
        else NeutralGear = true;
        (shiftDelay, shiftTime) = (now + 1, 1);
    }

    /// <summary>One gear down: by hand from first to neutral and from neutral to reverse, and no further.</summary>
    public void ShiftDown()
    {
        var now = Clock.Time;
        if (now < shiftDelay || (currentGear == 0 && !NeutralGear)) return;
        bikeSounds.switchGear?.Play();
        if (bikeSetting.automaticGear) currentGear--;
        else if (currentGear == 0) NeutralGear = false;
        else if (currentGear >= 2) currentGear--;
        else if (!NeutralGear) (currentGear, NeutralGear) = (0, true);
        (shiftTime, shiftDelay) = (2, now + .1f);
    }
}
