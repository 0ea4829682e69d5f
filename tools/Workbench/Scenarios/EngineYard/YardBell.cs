/*
 * Builds a bell on a hinge and rings it from its own motion. AddTo sets up gallows, body, hinge
 * and sound and returns the component, which Yard keeps. A key press gives the body an impulse,
 * and each step then compares the hinge speed with the one before to find the end of a swing.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Workbench;

/// <summary>A bell that hangs from a hinge. B gives it a push, and it rings from where it is at the end of each wide swing.</summary>
sealed class YardBell : Component
{
    public static readonly Vector3 Pin = new(-1.9f, 2, 3.4f);

    const float PushSpeed = 1.6f, RingingDegrees = 15;

    float lastSpeed;

    public int Rings { get; private set; }

    public static YardBell AddTo(SceneObject root)
    {
        root.Adopt(MeshRenderer.MarkStatic(Gallows().ToObject("Gallows"))).Transform.Position = Pin.Flat;
        var bell = root.Adopt(Bell().ToObject("Bell"));
        bell.Transform.Position = Pin;
        bell.Add(new SphereCollider { Center = new(0, -.42f, 0), Radius = .2f });
        bell.Add(new Body { Mass = 6, Drag = 1.2f });
        bell.Add(new HingeJoint { Axis = Vector3.UnitZ, Limits = (-70, 70) });
        bell.Add(new AudioSource { Clip = Assets.Require<AudioClip>("Sound_SE/Crystal Reward TickS"), Spatial = 1, FarDistance = 30 });
        return bell.Add<YardBell>();
    }

    protected override void OnUpdate()
    {
        // Multiplying by the mass makes PushSpeed a change of speed: 1.6 * 6 = 9.6 of impulse.
        if (Input.Pressed(Key.B)) Require<Body>().AddForce(Vector3.Right * PushSpeed * Require<Body>().Mass, Push.Impulse);
    }

    protected override void OnStep()
    {
        var speed = Require<Body>().AngularVelocity.Z;
        // The product is negative only when the speed has changed sign, say from .4 to -.2, which
        // is where a swing turns. A last speed of zero gives no ring, so the first push is silent.
        // AngleDelta measures from rest, so small swings within 15 degrees do not count.
        if (speed * lastSpeed < 0 && MathF.Abs(Maths.AngleDelta(0, Transform.EulerAngles.Z)) > RingingDegrees)
        {
            Rings++;
            Require<AudioSource>().Play();
        }

        lastSpeed = speed;
    }

    static Model Gallows() => new Model()
        .Mirror(side => side.Block(Palette.Walnut, (.65, 0, 0), (.1, 2.1, .1)))
        .Box(Palette.Walnut, (0, 2.06, 0), (1.6, .1, .14));

    static Model Bell() => new Model()
        .Rod(Palette.Charcoal, (0, 0, 0), (0, -.24, 0), .02f)
        .Vase(Palette.Gold.Glossy, (0, -.6, 0), (.24, 0), (.17, .08), (.14, .26), (.08, .36), (0, .38))
        .Ball(Palette.Charcoal, (0, -.62, 0), .05f);
}
