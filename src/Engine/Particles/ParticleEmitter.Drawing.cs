/*
 * Turns the living particles into one mesh of world-space quads and hands it to the draw list.
 * Submit reads the array that the simulation steps fill, applies the ramps by age, and picks each
 * quad's two half-axes by Facing. Bounds takes the extent kept by those steps and widens it for
 * the size ramp.
 */
namespace Chimetown.Engine;

public sealed partial class ParticleEmitter
{
    QuadMesh? quads;

    public override Bounds Bounds
    {
        get
        {
            if (Count == 0 || extent.IsEmpty) return Bounds.Empty;
            // Only keys above 1 widen the box, by the extra half width: size .2 with a top key of
            // 3 at scale 1 adds .2 * 2 / 2 = .2.
            var growth = 1f;
            foreach (var key in SizeOverLife) growth = MathF.Max(growth, key);
            return (Follows ? extent.Transformed(Transform.Matrix) : extent).Grown(Size.Most * Scale * (growth - 1) / 2);
        }
    }

    float Scale => Vector3.Dot(Vector3.Abs(Transform.WorldScale), new(1 / 3f));

    internal override void Submit(DrawList list, in Bounds bounds, float distance)
    {
        if (Count == 0) return;
        // Following particles are stored in the object's space and placed here; the others took
        // its matrix and scale at birth, so applying them again would count twice.
        var (toWorld, scale) = Follows ? (Transform.Matrix, Scale) : (Matrix4x4.Identity, 1);
        var (right, up) = (list.View.Rotation * Vector3.Right, list.View.Rotation * Vector3.Up);
        (quads ??= new()).Begin(Count);
        foreach (ref readonly var particle in particles.AsSpan(0, Count))
        {
            var age = particle.Age / particle.Life;
            var half = particle.Size * scale * Ramps.At(SizeOverLife, age) / 2;
            var color = particle.Color * Ramps.At(ColorOverLife, age);
            var centre = Vector3.Transform(particle.Position, toWorld);
            var (across, along) = Facing switch
            {
                ParticleFacing.Motion => Streaked(Vector3.TransformNormal(particle.Velocity, toWorld) + Wind, centre - list.View.Position, half),
                ParticleFacing.Up => Turned(particle, Vector3.Right * half, Vector3.Forward * half),
                ParticleFacing.Tumbling => Tumbled(particle, half),
                _ => Turned(particle, right * half, up * half),
            };
            quads.AddQuad(centre, across, along, color.WithAlpha(color.A * Ramps.At(AlphaOverLife, age)));
        }

        list.Add(this, quads.End(), Matrix4x4.Identity, bounds, distance);
    }

    (Vector3, Vector3) Streaked(Vector3 velocity, Vector3 fromEye, float half)
    {
        var heading = velocity == Vector3.Zero ? Vector3.Up : velocity.Normalized;
        // Half the length is half the width plus half the way covered in Streak seconds: at 10
        // m/s, .05 s and half = .1, that is .1 + .25 = .35.
        return (Vector3.Cross(heading, fromEye).Normalized * half, heading * half + velocity * (Streak / 2));
    }

    static (Vector3, Vector3) Turned(in Particle particle, Vector3 right, Vector3 up)
    {
        var (sin, cos) = MathF.SinCos((particle.Angle + particle.Spin * particle.Age) * Maths.ToRadians);
        return (right * cos + up * sin, up * cos - right * sin);
    }

    static (Vector3, Vector3) Tumbled(in Particle particle, float half)
    {
        var angle = particle.Angle + particle.Spin * particle.Age;
        // Unequal rates keep the three angles from turning in step.
        var turn = Quaternion.Euler(angle, particle.Luck * 360 + angle * .4f, angle * .7f);
        return (turn * Vector3.Right * half, turn * Vector3.Up * half);
    }
}
