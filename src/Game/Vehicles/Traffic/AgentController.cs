/*
 * Keeps a self-driving car's steering vector up to date, one sum per frame. OnUpdate waits until
 * GetInitialized has had a target to work with, measures velocity, puts the pull toward the target
 * in steerVector and then adds what Behaviours returns. Behaviours picks one reaction to the ray
 * hits, adds the push from Separation, or else a sidestep and a queuing pull, and ends in Detect,
 * which runs the reversing timer. The steps hand results on through fields such as lastMag,
 * velocity and desiredCurrSepration, so their order matters, and agents read one another's
 * velocity and Radius.
 */
namespace Chimetown.Game.Vehicles;

/// <summary>
/// The steering of a car the computer drives: each frame it weighs the way to its <see cref="target"/> against what its ray sensors
/// meet (walls, obstacles, cars to follow) and the other agents near it (keeping apart, giving way, queuing), and leaves the sum in
/// <see cref="steerVector"/> for the car's <see cref="AICarDriver"/>. A car stuck against something backs out when it may.
/// </summary>
public partial class AgentController : Component
{
    /// <summary>
    /// Each behaviour's vector is normalised before its weight is applied, so a weight is the
    /// length of that part in the sum: at the defaults a separation push of 10 outweighs the pull
    /// of 3 toward the target.
    /// </summary>
    [Serializable]
    public sealed class WeightsClass
    {
        public float pursuit = 1, avoidObstacle = 1, containment = 1, pathFollowing = 3, seperation = 10, unallignedCollisionAvoidence = 3, queuing = 2;
    }

    [Serializable]
    public sealed class StrengthClass
    {
        public float pursuitAhead = 10, queuingAhead = .1f, seperationDistance = 8, unalignedAvoidenceAhead = 1, containmentAhead = 10, pridictPath = 1;
    }

    /// <summary>
    /// The maximum distances only discard hits the ray has already reached. With the defaults and a
    /// sensor scale of 1, a ray is 20 metres long only at 60 m/s, since 5 + 60 * .25 = 20.
    /// velocitySensorMultiplier also scales the separation radius, so changing it alters both.
    /// </summary>
    [Serializable]
    public sealed class LimitAndInfluence
    {
        public float maximumDistanceForPursuit = 30, maximumContainmentDistance = 25, maximumObstacleAvoidenceDistance = 20, detectionLength = 5,
            avoidForce = 1, velocitySensorMultiplier = .25f;
    }

    [Serializable]
    public sealed class ReversingVariables
    {
        public bool canReverse;
        public float minVelocityForReverseTimeOut = .25f, reverseTimeOutCounter, reverseTimeOutIn = .25f, reversingSensorMultiplier = .35f;
        public bool reversing;
    }

    public Transform? target;
    public WeightsClass weights = new();
    public StrengthClass strengths = new();
    public LimitAndInfluence limitersAndInfluencers = new();
    /// <summary>
    /// Null turns backing out off altogether; the code below tests for it before each use.
    /// </summary>
    public ReversingVariables? reverseControl = new();
    public Vector3 lastMag;

    /// <summary>Each casts along its forward axis; its local z scale stretches the ray.</summary>
    public Transform?[] sensors = [];

    public Vector3 steerVector;
    public bool didHit;
    public Vector3 lastPos;

    /// <summary>Metres a second, measured from how far the car moved over the frame.</summary>
    public Vector3 velocity;

    /// <summary>
    /// A layer mask; at its default of 0 no hit counts as a wall.
    /// </summary>
    public int whatIsaWall;
    public int useSensorsOn = Layers.QueryMask & ~(1 << Layers.AICollisionIgnored);
    public bool showDebugRays = true;
    public Vector3 pursuitVelocity;
    public AgentController[] allAgents = [];
    public float desiredCurrSepration;
    public bool police;
    public bool isPolicing;
    public bool initialized;

    /// <summary>
    /// The numbers are a ranking as well as names: Behaviours lets a hit replace the chosen one
    /// only if its number is higher.
    /// </summary>
    const int Pursuit = 1, Obstacle = 2, Wall = 3;

    /// <summary>Once the agent has somewhere to go it learns whether it is police and which agents it reacts to, for good.</summary>
    public void GetInitialized()
    {
        if (initialized || target is null) return;
        if (Get<AgentPolice>() is not null) police = true;
        var found = Scenes.FindAll<AgentController>();
        // The component is checked beside the flag because another police agent may not have been
        // initialised yet, and its flag would still be false.
        if (police) found.RemoveAll(static agent => !agent.police && agent.Get<AgentPolice>() is null);
        allAgents = [.. found];
        // Without this the first velocity would be measured from the default position instead of
        // from where the car stands.
        lastPos = Transform.Position;
        initialized = true;
    }

    public void SetNewTarget(Transform? newTar) => target = newTar;
    public void SetPolicing(bool status) => isPolicing = status;
    public bool GetPolicing() => isPolicing;
    public bool IsAPolice() => police;
    public Vector3 GetVelocity() => velocity;
    public Vector3 SteerVector() => steerVector;
    public bool isReversing() => reverseControl is { reversing: true };
    public bool SomethingDetected() => didHit;

    bool Reversing => reverseControl is { reversing: true };

    float SeparationMultiplier => Reversing ? reverseControl!.reversingSensorMultiplier : limitersAndInfluencers.velocitySensorMultiplier;

    /// <summary>The radius other agents keep from this one.</summary>
    float Radius => strengths.seperationDistance * limitersAndInfluencers.velocitySensorMultiplier;

    protected override void OnUpdate()
    {
        if (!initialized) GetInitialized();
        // With no target the method stops here, and steerVector keeps its last value.
        if (!initialized || target is null) return;
        desiredCurrSepration = strengths.seperationDistance * SeparationMultiplier;

        // A paused frame has no time: the last measurement stands, or the next steer would be made of NaN.
        var seconds = Clock.Delta;
        if (seconds > 0)
        {
            var position = Transform.Position;
            velocity = (position - lastPos) / seconds;
            lastPos = position;
        }

        // This must come before Behaviours, which reads steerVector for its starting heading.
        steerVector = (target.Position - Transform.Position).Normalized * weights.pathFollowing;
        steerVector += Behaviours(seconds);
        // This scales the whole sum, the pull toward the target included.
        steerVector *= limitersAndInfluencers.avoidForce;
    }

    Vector3 Behaviours(float seconds)
    {
        var forward = Transform.Forward;
        // The heading used when no sensor has anything to react to: a unit vector between the nose
        // and the way to the target.
        lastMag = (forward + steerVector).Normalized;
        var (best, bestAngle, found) = (0, 360f, 0);
        var anyHit = false;
        var limits = limitersAndInfluencers;
        var multiplier = Reversing ? reverseControl!.reversingSensorMultiplier : limits.velocitySensorMultiplier;
        foreach (var sensor in sensors)
        {
            if (!sensor.Exists()) continue;
            // At 20 m/s and a scale of 1 the ray is 5 + 20 * .25 = 10 metres long, or 12 while
            // reversing.
            var length = (limits.detectionLength + velocity.Length() * multiplier) * sensor.LocalScale.Z;
            if (!Physics.CastRay(sensor.Position, sensor.Forward, out var hit, length, useSensorsOn, except: Transform)) continue;

            var (force, closing) = (Vector3.Zero, 0f);
            pursuitVelocity = Vector3.Zero;
            var body = hit.Collider.Body ?? hit.Owner.GetInParents<Body>();
            if (body is not null)
            {
                var other = body.Velocity;
                // Positive means the gap is widening, despite the name. With a car 10 metres ahead
                // doing 20 m/s and this one doing 15, it is -10 * -5 = 50; were this one doing 25,
                // it would be -50.
                closing = Vector3.Dot(Transform.Position - body.Owner.Transform.Position, velocity - other);
                pursuitVelocity = other;
            }

            var wall = Layers.InMask(hit.Owner.Layer, whatIsaWall);
            if (wall && hit.Distance <= limits.maximumContainmentDistance)
            {
                force = hit.Normal * strengths.containmentAhead;
                found = Wall;
            }
            // Only things at rest that are not agents count here; other agents are left to the
            // separation, sidestep and queuing steps.
            if (!wall && closing <= 0 && pursuitVelocity == Vector3.Zero && hit.Owner.GetInParents<AgentController>() is null
                && hit.Distance <= limits.maximumObstacleAvoidenceDistance)
            {
                var centre = hit.Collider.Bounds.Center;
                force = new Vector3(hit.Point.X - centre.X, Transform.Position.Y - centre.Y, hit.Point.Z - centre.Z);
                found = Obstacle;
            }
            // Tested last, so a hit on a wall layer whose body is drawing away ends as Pursuit,
            // not Wall.
            if (closing > 0 && hit.Distance <= limits.maximumDistanceForPursuit)
            {
                force = pursuitVelocity.Normalized * (strengths.pursuitAhead + pursuitVelocity.Length());
                found = Pursuit;
            }

            var angle = Vectors.Angle(forward, sensor.Forward);
            // A hit must both rank higher and lie nearer the nose to replace the chosen one. After
            // an obstacle at 20 degrees, a wall at 30 is passed over and a wall at 10 is taken.
            if (found > best && angle < bestAngle) (lastMag, best, bestAngle) = (force + forward, found, angle);
            anyHit = true;
        }

        // Normalising leaves only the balance between force and nose: a wall met head on gives 10
        // back and 1 forward, which becomes one unit back times the weight.
        if (best is Pursuit) lastMag = lastMag.Normalized * weights.pursuit;
        else if (best is Obstacle) lastMag = lastMag.Normalized * weights.avoidObstacle;
        else if (best is Wall) lastMag = lastMag.Normalized * weights.containment;

        var apart = Separation().Normalized * weights.seperation;
        lastMag += apart;
        // Sidestepping and queuing wait until there is no separation push, which is also the case
        // when pushes from opposite sides cancel out.
        if (apart == Vector3.Zero)
        {
            lastMag += UnalignedAvoidance().Normalized * weights.unallignedCollisionAvoidence;
            lastMag += Queuing().Normalized * weights.queuing;
        }

        Detect(anyHit, seconds);
        return lastMag;
    }

    /// <summary>
    /// Standing nearly still for reverseTimeOutIn seconds flips reversing, so the same timer starts
    /// and ends a spell of backing. Moving faster clears the counter but leaves reversing as it is.
    /// A paused frame adds nothing.
    /// </summary>
    void Detect(bool anyHit, float seconds)
    {
        var reverse = reverseControl;
        if (!anyHit && lastMag == Vector3.Zero)
        {
            didHit = false;
            if (reverse is not null) reverse.reverseTimeOutCounter = 0;
        }
        else
        {
            didHit = true;
            if (reverse is null) return;
            if (velocity.Length() <= reverse.minVelocityForReverseTimeOut && reverse.canReverse)
            {
                reverse.reverseTimeOutCounter += seconds;
                if (reverse.reverseTimeOutCounter >= reverse.reverseTimeOutIn)
                    (reverse.reverseTimeOutCounter, reverse.reversing) = (0, !reverse.reversing);
            }
            else reverse.reverseTimeOutCounter = 0;
        }
        if (!didHit && reverse is not null) reverse.reversing = false;
    }

    /// <summary>The mean way out from every agent that is too close; two at the same spot push nowhere but still count.</summary>
    Vector3 Separation()
    {
        var (sum, count) = (Vector3.Zero, 0);
        var own = strengths.seperationDistance * SeparationMultiplier;
        var position = Transform.Position;
        foreach (var agent in allAgents)
        {
            if (agent == this || !agent.Exists()) continue;
            var other = agent.Transform.Position;
            // With the defaults both radii are 8 * .25 = 2, so agents within 4 metres count; while
            // this one reverses its own grows to 2.8.
            if (Vector3.Distance(position, other) > own + agent.Radius) continue;
            sum += (position - other).Normalized;
            count++;
        }
        return count == 0 ? Vector3.Zero : sum / count;
    }

    /// <summary>A sidestep from the agent this one would come nearest to soonest, or none.</summary>
    Vector3 UnalignedAvoidance()
    {
        var horizon = strengths.unalignedAvoidenceAhead;
        var position = Transform.Position;
        AgentController? threat = null;
        var threatAhead = Vector3.Zero;
        foreach (var agent in allAgents)
        {
            if (agent == this || !agent.Exists()) continue;
            var otherPosition = agent.Transform.Position;
            var relative = agent.velocity - velocity;
            var speed = relative.Length();
            // The time at which the two are closest if both hold their velocity. Closing at 10 m/s
            // on a standing agent 8 metres ahead gives .8 seconds; equal velocities give 0, which
            // tests the present distance.
            var t = speed == 0 ? 0 : Vector3.Dot(relative.Normalized, position - otherPosition) / speed;
            // Negative means the closest moment has passed. The horizon shrinks to each threat's
            // time, so a later agent must be sooner to replace it.
            if (t < 0 || t >= horizon) continue;
            var ownAhead = position + velocity * t;
            var otherAhead = otherPosition + agent.velocity * t;
            if (Vector3.Distance(ownAhead, otherAhead) >= desiredCurrSepration + agent.Radius) continue;
            (threat, threatAhead, horizon) = (agent, otherAhead, t);
        }
        if (threat is null) return Vector3.Zero;

        var right = Transform.Right;
        var heading = Vector3.Dot(Transform.Forward, threat.Transform.Forward);
        float side;
        // .707 is the cosine of 45 degrees. Nearly head on, the side is judged from where the
        // other will be; nearly parallel, from where it is now.
        if (heading < -.707f) side = Vector3.Dot(threatAhead - position, right) > 0 ? -1 : 1;
        else if (heading > .707f) side = Vector3.Dot(threat.Transform.Position - position, right) > 0 ? -1 : 1;
        else
        {
            var (own, theirs) = (velocity.Length(), threat.velocity.Length());
            // On crossing courses an agent holds its line only if it is faster, the other is
            // moving and its own id is not the lower. One that gives way steps against the other's
            // sideways motion, to pass behind it.
            var givesWay = own <= theirs || theirs == 0 || Owner.InstanceId < threat.Owner.InstanceId;
            side = !givesWay ? 0 : Vector3.Dot(right, threat.velocity) > 0 ? -1 : 1;
        }
        return right * (side * (strengths.seperationDistance + threat.Radius));
    }

    /// <summary>Backwards, when an agent stands where this one will be in a moment.</summary>
    Vector3 Queuing()
    {
        // At 20 m/s this point is 2 metres ahead.
        var ahead = Transform.Position + velocity * strengths.queuingAhead;
        foreach (var agent in allAgents)
        {
            if (agent == this || !agent.Exists()) continue;
            if (Vector3.Distance(agent.Transform.Position, ahead) <= agent.Radius + desiredCurrSepration) return -Transform.Forward;
        }
        return Vector3.Zero;
    }
}
