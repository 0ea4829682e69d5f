using Jitter2;

namespace Chimetown.Engine;

/// <summary>
/// Runs the physics step. The solver knows only masses, joints and the contacts handed to it; the shapes stay with us,
/// so fixed scenery and sleeping bodies cost nothing here.
/// </summary>
internal static class Simulation
{
    const int Substeps = 2;

    static readonly List<Body> awake = [], moved = [];
    static readonly List<Joint> looseJoints = [];
    static readonly List<Bounds> disturbances = [];
    static readonly List<Collider> nearby = [];
    static int lastSerial;
    static bool hasNewRules, jointsMayFit;

    public static World World { get; private set; } = NewWorld();

    public static int NextSerial() => ++lastSerial;

    public static void NoteMoved(Body body) => moved.Add(body);

    public static void NoteNewBody() => jointsMayFit = true;

    /// <summary>Gravity or the layer matrix changed, so nothing can be trusted to stay as it lies.</summary>
    public static void NoteNewRules() => hasNewRules = true;

    public static void Rouse(Body body)
    {
        if (body.IsAwake) return;
        body.IsAwake = true;
        awake.Add(body);
    }

    /// <summary>Has the next step wake whatever lies against this collider.</summary>
    public static void Disturb(Collider collider)
    {
        if (disturbances is not [.., var last] || last != collider.Extent) disturbances.Add(collider.Extent);
    }

    public static void Fit(Joint joint)
    {
        if (!looseJoints.Contains(joint)) looseJoints.Add(joint);
        jointsMayFit = true;
    }

    /// <summary>Before the step hooks.</summary>
    public static void BeginStep()
    {
        TakeUpMoves();
        foreach (var body in awake) body.BeginStep();
    }

    /// <summary>After the step hooks: moves the bodies, then raises zone and contact events.</summary>
    public static void Step()
    {
        TakeUpMoves();
        ColliderIndex.Sync();
        WakeTheDisturbed();
        for (var i = 0; i < awake.Count; i++) awake[i].Launch(Clock.StepSeconds / Substeps);
        FitJoints();
        foreach (var body in awake) ContactFinder.Find(body);
        ContactEvents.NoteEnded();

        World.Step(Clock.StepSeconds, multiThread: false);

        TakeResults();
        ColliderIndex.Sync();
        ZoneEvents.Raise();
        ContactEvents.Raise();
    }

    /// <summary>After the frame's steps: shows moving bodies part of the way through their last one.</summary>
    public static void Blend()
    {
        TakeUpMoves();
        foreach (var body in awake) body.ShowBlend(Maths.Clamp01(Clock.StepFraction));

        // While paused no step will come to work the list off.
        if (disturbances.Count > 1000) WakeTheDisturbed();
    }

    public static void Reset()
    {
        World.Dispose();
        World = NewWorld();
        awake.Clear();
        moved.Clear();
        looseJoints.Clear();
        disturbances.Clear();
        lastSerial = 0;
        ZoneEvents.Reset();
        ContactEvents.Reset();
    }

    static World NewWorld() => new() { SubstepCount = Substeps, SolverIterations = (6, 2), Gravity = Vector3.Zero };

    static void TakeUpMoves()
    {
        foreach (var body in moved) body.TakeUpMove();
        moved.Clear();
        foreach (var body in awake) body.IsAwake = body.Solver is not null;
        awake.RemoveAll(static body => !body.IsAwake);
        PutParentsFirst();
    }

    /// <summary>An insertion sort, since the list is nearly always in order already.</summary>
    static void PutParentsFirst()
    {
        for (var i = 1; i < awake.Count; i++)
        {
            for (var j = i; j > 0 && awake[j - 1].Depth > awake[j].Depth; j--) (awake[j - 1], awake[j]) = (awake[j], awake[j - 1]);
        }
    }

    static void WakeTheDisturbed()
    {
        const float Margin = .05f;
        nearby.Clear();
        if (hasNewRules) ColliderIndex.Find(new Region(default, new Vector3(Physics.Far)), Layers.AllMask, zones: true, nearby);
        foreach (var collider in nearby) ZoneEvents.Retest(collider);
        foreach (var bounds in disturbances) ColliderIndex.Carried.Find(new Region(bounds.Grown(Margin)), Layers.AllMask, nearby);
        foreach (var collider in nearby) collider.Carrier?.Unsettle();
        disturbances.Clear();
        hasNewRules = false;
    }

    static void FitJoints()
    {
        if (jointsMayFit) looseJoints.RemoveAll(static joint => !joint.IsRunning || joint.TryBuild());
        jointsMayFit = false;
    }

    static void TakeResults()
    {
        var launched = awake.Count;
        foreach (var solver in World.RigidBodies.Active)
        {
            if (solver.Tag is Body body) Rouse(body);
        }

        for (var i = 0; i < awake.Count; i++) awake[i].Land(i < launched);
        PutParentsFirst();
        foreach (var body in awake)
        {
            if (!body.Kinematic || body.Velocity != Vector3.Zero || body.AngularVelocity != Vector3.Zero) body.ShowPose();
            if (!body.Solver!.IsActive) body.FallAsleep();
        }
        awake.RemoveAll(static body => !body.IsAwake);
    }
}
