namespace Chimetown.Game.Vehicles;

/// <summary>The arcade kart's parts.</summary>
public static class PlayCar
{
    /// <summary>
    /// An arcade car: pushed along its nose by the throttle, turned by a torque from the steering, and held from sliding sideways
    /// by a grip that eases off with speed. Its wheels roll and steer for the look, and its engine rises in pitch as it goes.
    /// </summary>
    public sealed class PlayerCar : Component
    {
        /// <summary>Degrees a wheel turns at full lock, for the look.</summary>
        const float WheelLock = 30;

        public float power = 300;

        /// <summary>Metres a second at and above which the engine pushes no more.</summary>
        public float maxSpeed = 50;

        public float carGrip = 70;
        public float turnSpeed = 3;

        /// <summary>Metres a second below which the car neither turns nor grips.</summary>
        public float maxSpeedToTurn = .2f;

        public Transform? frontLeftWheel, frontRightWheel, rearLeftWheel, rearRightWheel;
        public Transform? LFWheelTransform, RFWheelTransform;
        public Transform?[] wheelTransform = new Transform?[4];
        public float throttle, horizontal;

        public Vector3 myRight, flatVelo, relativeVelocity, dir, flatDir;
        public float slideSpeed, mySpeed, rev, actualTurn, actualGrip;
        public Vector3 engineForce, turnVec, imp;

        /// <summary>Degrees the wheels have rolled.</summary>
        public float xr;

        public Vector3 carUp, carFwd = Vector3.Forward, carRight = Vector3.Right;
        public float carMass;

        /// <summary>The braking part of the throttle, 0 to 1.</summary>
        public float BrakeInput { get; private set; }

        Body? body;
        AudioSource? engine;
        RaycastWheelSimple[] noseWheels = [];
        bool initialized;

        protected override void OnStart() => Initialize();

        public void Initialize()
        {
            if (initialized) return;
            initialized = true;
            body = Get<Body>();
            carUp = Transform.Up;
            carMass = body?.Mass ?? 1;
            if (frontLeftWheel is null || frontRightWheel is null || rearLeftWheel is null || rearRightWheel is null)
                Log.Error("One or more of the wheel transforms have not been plugged in on the car");
            else wheelTransform = [frontLeftWheel, rearLeftWheel, frontRightWheel, rearRightWheel];
            body?.CenterOfMass = new(0, -1.7f, .35f);
            engine = Get<AudioSource>();
            noseWheels = [.. Owner.GetAllInChildren<RaycastWheelSimple>()];
        }

        // A car left standing keeps no throttle or brake from its last driver.
        protected override void OnDisable() => (throttle, horizontal, BrakeInput) = (0, 0, 0);

        protected override void OnUpdate()
        {
            if (body is null) return;
            Measure(body);
            Push();
            var vertical = TouchInput.Axis(TouchInput.Vertical);
            (horizontal, throttle) = (TouchInput.Axis(TouchInput.Horizontal), vertical);
            BrakeInput = -Maths.Clamp(vertical, -1, 0);
        }

        /// <summary>Where the car is going, in the ground's plane and in its own.</summary>
        void Measure(Body carBody)
        {
            myRight = Transform.Right;
            flatVelo = carBody.Velocity with { Y = 0 };
            dir = Transform.Forward;
            flatDir = new Vector3(dir.X, 0, dir.Z).Normalized;
            relativeVelocity = Transform.ToLocalDirection(flatVelo);
            slideSpeed = Vector3.Dot(myRight, flatVelo);
            mySpeed = flatVelo.Length();
            rev = MathF.Sign(Vector3.Dot(flatVelo, flatDir));
        }

        /// <summary>The push, the turn and the grip the next steps will add.</summary>
        void Push()
        {
            engineForce = flatDir * (power * throttle * carMass);
            actualTurn = rev < .1f ? -horizontal : horizontal;
            turnVec = carUp * (turnSpeed * actualTurn * carMass * 800);
            actualGrip = Maths.Lerp(100, carGrip, mySpeed * .02f);
            imp = myRight * (-actualGrip * slideSpeed * carMass);
        }

        protected override void OnStep()
        {
            if (body is null) return;
            var step = Clock.StepSeconds;
            if (mySpeed < maxSpeed) body.AddForce(engineForce * step);
            if (mySpeed > maxSpeedToTurn)
            {
                body.AddTorque(turnVec * step);
                body.AddForce(imp * step);
            }
            else if (mySpeed == maxSpeedToTurn) body.AddForce(imp * step);
        }

        protected override void OnLateUpdate()
        {
            xr += relativeVelocity.Z * 1.6f * Clock.Delta * Maths.ToDegrees;
            for (var i = 0; i < wheelTransform.Length; i++)
            {
                if (wheelTransform[i] is not { } wheel) continue;
                var steers = wheel == LFWheelTransform || wheel == RFWheelTransform;
                wheel.LocalEulerAngles = new(xr, steers ? horizontal * WheelLock : 0, 0);
            }
            if (xr >= 360) xr -= 360;
            engine?.Pitch = EnginePitch(mySpeed);
        }

        /// <summary>The engine's pitch at a speed in metres a second: it climbs through four gears and never passes 2.</summary>
        public static float EnginePitch(float speed)
        {
            var pitch = speed > 49 ? speed * .011f + .15f
                : speed > 40 ? speed * .013f + .2f
                : speed > 30 ? speed * .015f + .25f
                : speed * .025f + .3f;
            return MathF.Min(pitch, 2);
        }

        /// <summary>The raycast wheels under the nose, which hold it up.</summary>
        public IReadOnlyList<RaycastWheelSimple> NoseWheels => noseWheels;
    }
}
