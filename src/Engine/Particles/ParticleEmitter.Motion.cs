/*
 * Simulates the particles on the CPU. Play leads to Begin, which opens a round and enlists the
 * emitter in the shared busy list; RunAll then advances each listed emitter and drops those that
 * are done. Within a step, EmitDue adds the newborn at the end of the array, and one pass moves
 * them all, packs the survivors to the front and rebuilds extent for drawing. Living particles are
 * the first Count entries of the array; what lies beyond is stale.
 */
namespace Chimetown.Engine;

public sealed partial class ParticleEmitter
{
    const float EarthGravity = 9.81f, WarmUpStep = .1f;

    // Only emitters with something to do are visited. They have dice of their own, so an effect never changes the game's luck.
    static readonly List<ParticleEmitter> busy = [];
    static DiceCup dice = new(1);

    Particle[] particles = [];
    Bounds extent = Bounds.Empty;
    /// <summary>
    /// Seconds into the round, negative while the delay runs, and the fraction of a particle
    /// carried to the next step.
    /// </summary>
    float roundTime, owed;
    /// <summary>
    /// isBusy keeps an emitter from being listed twice; burstDue and warmUpDue each wait for the
    /// next step or advance to use them up.
    /// </summary>
    bool isBusy, burstDue, warmUpDue;

    public int Count { get; private set; }

    /// <summary>Adds particles now, whether or not it is emitting.</summary>
    public void Emit(int count)
    {
        if (!IsRunning) return;
        count = Math.Min(count, MostParticles - Count);
        // At least doubling the array keeps a steady stream from reallocating at every birth.
        if (Count + count > particles.Length) Array.Resize(ref particles, Math.Max(Count + count, particles.Length * 2));
        for (var i = 0; i < count; i++) particles[Count++] = NewParticle();
        Enlist();
    }

    internal static void RunAll()
    {
        // Keepers are packed in place. kept never passes i, so no unvisited emitter is
        // overwritten, and one enlisted during the loop is still reached.
        var kept = 0;
        for (var i = 0; i < busy.Count; i++)
        {
            var emitter = busy[i];
            if (emitter.IsRunning) emitter.Advance((emitter.UsesRealTime ? Clock.RealDelta : Clock.Delta) * emitter.Pace);
            emitter.isBusy = emitter.IsRunning && (emitter.DestroysWhenDone ? emitter.IsAlive : emitter.IsPlaying);
            if (emitter.isBusy) busy[kept++] = emitter;
            else if (emitter is { DestroysWhenDone: true, IsRunning: true }) emitter.Owner.Destroy();
        }

        busy.RemoveRange(kept, busy.Count - kept);
    }

    internal static void Reset()
    {
        busy.Clear();
        dice = new(1);
    }

    void Begin()
    {
        // Playing again in mid-round must not restart the delay or repeat the burst.
        if (IsEmitting || !IsRunning) return;
        (IsEmitting, burstDue, warmUpDue, roundTime, owed) = (true, true, StartsFull, -Delay, 0);
        Enlist();
    }

    void Enlist()
    {
        if (!isBusy) busy.Add(this);
        isBusy = true;
    }

    void Advance(float seconds)
    {
        // Warming up covers the longest life in coarse steps, even if no time has passed: a life
        // of .25 takes three steps of .1. A delay is used up by these steps too.
        for (var warmed = 0f; warmUpDue && warmed < Life.Most; warmed += WarmUpStep) Step(WarmUpStep);
        warmUpDue = false;
        if (seconds > 0) Step(seconds);
    }

    void Step(float seconds)
    {
        // Entries from this index on are born in this step.
        var elders = Count;
        if (IsEmitting) EmitDue(seconds);
        var toOwnSpace = Follows ? Transform.Rotation.Inverted : Quaternion.Identity;
        // Gravity and wind are given in world directions, so for following particles they are
        // turned into the object's space. Wind is added to the travel and not to the velocity, so
        // drag does not wear it down.
        var (pull, wind) = (toOwnSpace * Vector3.Down * (EarthGravity * Gravity), toOwnSpace * Wind);
        // The exponential makes the loss independent of the frame rate: two half steps multiply to
        // the same factor as one whole step.
        var damping = MathF.Exp(-Drag * seconds);
        var (kept, count) = (0, Count);
        extent = Bounds.Empty;
        for (var i = 0; i < count; i++)
        {
            // The newly born have lived only part of the frame, which keeps a fast stream from coming in bands.
            var lived = i < elders ? seconds : seconds * dice.Value;
            var particle = particles[i];
            particle.Age += lived;
            particle.Velocity = (particle.Velocity + pull * lived) * damping;
            var travel = (particle.Velocity + wind + Wander(particle)) * lived;
            // Age is tested first, which spares expired particles the ray and their listeners a
            // late hit.
            if (particle.Age >= particle.Life || (HitMask != 0 && Strikes(particle.Position, travel))) continue;
            particle.Position += travel;
            extent = extent.Including(Bounds.Around(particle.Position, new(particle.Size)));
            particles[kept++] = particle;
        }

        // A listener may have cleared or hidden the emitter meanwhile.
        Count = Count < count ? 0 : kept;
    }

    void EmitDue(float seconds)
    {
        roundTime += seconds;
        if (roundTime < 0) return;
        // At a rate of 10 and steps of .016, owed grows by .16; the seventh step reaches 1.12,
        // emits one and keeps .12.
        owed += Rate * seconds + (burstDue ? Burst : 0);
        // With Emits off, whole particles that fall due are dropped, not saved up for later.
        if (Emits) Emit((int)owed);
        (owed, burstDue) = (owed % 1, false);
        // A looping round carries its overshoot on: 1.05 s into a duration of 1 becomes .05. With
        // a duration of 0, each step ends a round.
        if (roundTime >= Duration) (IsEmitting, burstDue, roundTime) = (Loops, true, Duration > 0 ? roundTime % Duration : 0);
    }

    Vector3 Wander(in Particle particle)
    {
        if (Flutter == 0) return default;
        // The path follows from Luck and age alone, so nothing needs storing and neighbours do not
        // sway together.
        var phase = particle.Luck * 40 + particle.Age * (1.5f + particle.Luck);
        return new Vector3(MathF.Sin(phase), MathF.Sin(phase * 1.7f) * .4f, MathF.Cos(phase * .8f)) * Flutter;
    }

    bool Strikes(Vector3 from, Vector3 travel)
    {
        if (Follows) (from, travel) = (Transform.ToWorldPoint(from), Vector3.TransformNormal(travel, Transform.Matrix));
        // The ray reaches just as far as this step's travel; without travel it would have no
        // direction.
        if (travel == Vector3.Zero || !Physics.CastRay(new(from, travel), out var hit, travel.Length(), HitMask)) return false;
        foreach (var component in Owner.Components)
        {
            // One failing listener must not keep the others from hearing of the hit or break off
            // the step.
            try
            {
                (component as IParticleHitListener)?.OnParticleHit(hit.Collider, hit.Point);
            }
            catch (Exception exception)
            {
                Log.Error(exception, component);
            }
        }

        return true;
    }

    Particle NewParticle()
    {
        var (position, direction) = Launch();
        var (velocity, size) = (direction * Speed.Draw(dice), Size.Draw(dice));
        // Particles left in the world take on the object's place, turn and scale once, at birth;
        // following ones stay in its space until drawn.
        if (!Follows)
        {
            position = Transform.ToWorldPoint(position);
            velocity = Vector3.TransformNormal(velocity, Transform.Matrix);
            size *= Scale;
        }

        return new()
        {
            Position = position, Velocity = velocity, Size = size, Life = Life.Draw(dice), Luck = dice.Value,
            Angle = Angle.Draw(dice), Spin = Spin.Draw(dice), Color = Palette.Length > 0 ? StartColor * dice.Pick(Palette) : StartColor,
        };
    }

    (Vector3 Position, Vector3 Direction) Launch()
    {
        var (outward, inBall) = (Vector3.FromYaw(dice.Range(0f, 360f)), dice.InSphere);
        // The root spreads points evenly over the disc: a roll of .25 gives half the radius, which
        // encloses a quarter of the area.
        var fromMiddle = MathF.Sqrt(dice.Value);
        // The lean grows with the distance from the middle: halfway out, a cone angle of 20 gives
        // 10 degrees.
        var fanned = Vector3.Up * Maths.CosDegrees(ConeAngle * fromMiddle) + outward * Maths.SinDegrees(ConeAngle * fromMiddle);
        return Shape switch
        {
            EmitterShape.Ball => (inBall * Radius, inBall.Normalized),
            EmitterShape.Box => (BoxSize * new Vector3(dice.Value - .5f, dice.Value - .5f, dice.Value - .5f), fanned),
            EmitterShape.Ring => (outward * Radius, outward),
            _ => (outward * fromMiddle * Radius, fanned),
        };
    }

    struct Particle
    {
        public Vector3 Position, Velocity;
        /// <summary>
        /// Size is the width at birth, which the ramp scales only for drawing; Luck is one roll
        /// kept for life.
        /// </summary>
        public float Age, Life, Size, Angle, Spin, Luck;
        public Color Color;
    }
}
