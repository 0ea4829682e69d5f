namespace Chimetown.Game.Vehicles;

/// <summary>A plain sprung wheel that feels the ground with a ray and holds the car up on it, and from sliding sideways.</summary>
public sealed class RaycastWheelSimple : Component
{
    public Transform? graphic;
    public float radius = 1, maxSuspension = .2f, spring = 100, damper;
    public float circumference;
    public Body? body;
    public bool grounded;

    /// <summary>The last step found ground under the wheel.</summary>
    public bool IsGrounded => grounded;

    protected override void OnStart()
    {
        body = Owner.GetInParents<Body>();
        circumference = 2 * MathF.PI * radius;
    }

    protected override void OnStep()
    {
        var down = -Transform.Up;
        var reach = radius + maxSuspension;
        // A step that finds nothing below leaves the wheel in the air, whatever the step before found.
        Hit hit = default;
        grounded = body is not null && Physics.CastRay(Transform.Position, down, out hit, reach, except: body.Transform);
        if (!grounded)
        {
            graphic?.Position = Transform.Position + down * maxSuspension;
            return;
        }
        var v = body!.VelocityAt(hit.Point);
        var compression = 1 - hit.Distance / reach;
        var up = Transform.Up;
        var sideways = body.Transform.ToLocalDirection(v).X;
        body.AddForceAt(-damper * (up * Vector3.Dot(v, up)) + spring * compression * up + Transform.Right * sideways, hit.Point);
        graphic?.Position = Transform.Position + down * (hit.Distance - radius);
    }
}
