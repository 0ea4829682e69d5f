/*
 * Makes the helicopter a template and sets a copy of it on the town's pad. Register hands Build to
 * the asset registry, and Place asks the registry for that template, so Register has to run first.
 * Build turns the drawn model into objects, finds rotors and lamps by the part names that Model
 * gives them, and hangs colliders, lights, seats, sounds and emitters on them. All of these end up
 * as references in one controller, which is added disabled, so a fresh copy stands idle.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using static Chimetown.Content.Modelling.Palette;

namespace Chimetown.Content.Vehicles;

/// <summary>
/// The town's helicopter on its pad: a rounded cabin with a big windscreen, a tail boom with its fin and tail rotor, four main
/// blades on a mast, skids, a search light and a toy turret under the nose, two seats and a stretcher. The nose faces +z and the
/// skids stand on the origin.
/// </summary>
public static class Helicopter
{
    public const string Path = "Car/Helicopter1";

    /// <summary>
    /// RotorRadius sizes the drawn blades, their colliders and the blur disc alike, and MastHeight
    /// both ends the mast and places the rotor, so changing either keeps the parts matched.
    /// </summary>
    const float Mass = 1400, HealthPoints = 400, RotorRadius = 4.2f, MastHeight = 2.35f;

    static readonly Color Paint = Color.Hex(0x2F7FD0), Glass = Color.Hex(0x8FB8D8);

    public static void Register() => Assets.RegisterTemplate(Path, Build);

    /// <summary>Puts the helicopter on the pad, its engine off.</summary>
    public static void Place(SceneObject root)
    {
        // The copy starts .05 above the pad so that the skids don't begin inside it, and stands a
        // quarter turn from the pad's own heading.
        var pad = Landmarks.HelipadCentre;
        Assets.Require<Template>(Path).Copy(pad.Position + Vector3.Up * .05f, Quaternion.Euler(0, pad.Yaw + 90, 0), root.Transform);
    }

    public static Model Model()
    {
        var paint = CarModels.BodyPaint;
        var model = new Model()
            // Cabin: a rounded pod, the windscreen a bubble over its nose, a door window either side.
            .Cushion(paint, (0, 1.25, .1), (1.7, 1.55, 3.1), .6f)
            .Cushion(Glass, (0, 1.45, 1.05), (1.5, 1.05, 1.3), .7f)
            .Mirror(m => m.Box(Glass, (.84, 1.45, .05), (.02, .55, .8), .1f))
            .Box(White, (0, .88, .1), (1.72, .12, 3.0), .05f)
            // Tail boom, fin and stabiliser.
            .Rod(paint, (0, 1.4, -1.3), (0, 1.7, -5.6), .32f, .14f, sides: 12)
            .Box(paint, (0, 2.15, -5.45), (.08, 1.0, .6), .03f, (-18, 0, 0))
            .Box(paint, (0, 1.62, -5.0), (1.3, .05, .35), .02f)
            // Mast and engine housing.
            .Cushion(paint, (0, 2.05, -.35), (1.0, .45, 1.5), .5f)
            .Rod(Steel, (0, 2.1, 0), (0, MastHeight, 0), .09f)
            // Skids on their struts.
            .Mirror(m => m.Rod(Steel, (.9, .06, -1.2), (.9, .06, 1.5), .05f)
                .Rod(Steel, (.9, .06, 1.5), (.9, .16, 1.75), .05f)
                .Rod(Steel, (.62, .82, .8), (.9, .06, .9), .04f)
                .Rod(Steel, (.62, .82, -.7), (.9, .06, -.8), .04f))
            .Text("镇消防", White, (.87, 1.05, -.4), (.8, .22), (0, 90, 0))
            .Text("镇消防", White, (-.87, 1.05, -.4), (.8, .22), (0, -90, 0))
            .SolidBox((0, 1.3, .1), (1.7, 1.1, 3.1));
        // A part of its own, with its origin on top of the mast, so that turning it spins the
        // blades about the mast. Each blade is centred at half the radius: 2.1 out and 4.2 long,
        // it reaches from the hub to the tip.
        model.Part("MainRotor", new Model()
            .Cylinder(Charcoal, (0, -.06, 0), .22f, .12f)
            .Around(4, (m, _) => m.Box(Charcoal, (RotorRadius / 2, 0, 0), (RotorRadius, .04, .26), .02f)), (0, MastHeight, 0));
        // Two blades in the plane across x, set .14 to the side to clear the fin, whose half width
        // is .04. Build spins this part about X for that reason.
        model.Part("TailRotor", new Model()
            .Around(2, (m, _) => m.Box(Charcoal, (0, .45, 0), (.03, .9, .14), .01f)), (.14, 2.05, -5.55));
        model.Part("HeadLamp", new Model().Disc(Lemon.Glowing, (0, .95, 1.6), .12f, .04f, sides: 12));
        model.Part("TailLamp", new Model().Ball(Red.Glowing, (0, 2.7, -5.6), .07f));
        return model;
    }

    static SceneObject Build()
    {
        // Parts become children that are looked up by name below; renaming one in Model breaks the
        // lookup here.
        var heli = Model().ToObject("Helicopter1");
        (heli.Tag, heli.Layer) = ("Car", Layers.CarCol);
        // A copy, because colouring the shared gloss finish itself would repaint whatever else
        // uses it.
        var paint = Finishes.Of(Finish.Gloss).Copy("HeliPaint");
        paint.Color = Paint;
        foreach (var renderer in heli.GetAllInChildren<MeshRenderer>(true))
        {
            for (var slot = 0; slot < renderer.Materials.Length; slot++)
            {
                // Only slots that hold the shared gloss are swapped; other materials stay. The
                // loop runs before the lens, stretcher and turret are attached, so these keep
                // their own materials.
                if (renderer.Materials[slot] == Finishes.Of(Finish.Gloss)) renderer.SetMaterial(slot, paint);
            }
        }
        // The swapped slots share this one material, so a new colour set on it repaints them
        // together.
        heli.Add(new MaterialChangeColorInfo { m_mate = [paint] });
        // Same box as the model's SolidBox round the cabin; keep the two in step.
        heli.Add(new BoxCollider { Center = new(0, 1.3f, .1f), Size = new(1.7f, 1.1f, 3.1f) });
        // A low box over both skids: 1.9 wide, it reaches .95 to each side, just the outer edge of
        // a skid at .9 with radius .05, and its bottom is at ground level.
        heli.Add(new BoxCollider { Center = new(0, .06f, .15f), Size = new(1.9f, .12f, 2.7f) });
        // Kinematic, so gravity and knocks don't move it while it is parked.
        heli.Add(new Body { Mass = Mass, Kinematic = true, AngularDrag = 4 });

        var rotor = heli.Find("MainRotor")!;
        var blades = rotor.Require<MeshRenderer>();
        // The blades knock what they sweep into once they turn; they are switched on and off with the power.
        for (var i = 0; i < 4; i++)
        {
            var blade = rotor.Child($"BladeCollider{i}");
            blade.Layer = Layers.CarCol;
            // Child i is turned by i quarter turns and its box lies along its own x axis, so the
            // four boxes cover the four drawn blades and turn with the rotor.
            blade.Transform.LocalRotation = Quaternion.Euler(0, i * 90, 0);
            blade.Add(new BoxCollider { Center = new(RotorRadius / 2, 0, 0), Size = new(RotorRadius, .06f, .26f), NavRole = NavRole.Ignored, Enabled = false });
        }
        // A see-through disc laid flat at the full blade radius. It starts hidden; the controller
        // gets both it and the blade mesh, so that one can stand in for the other.
        var blur = new Model().Disc(Charcoal.SeeThrough(.35f), default, RotorRadius, .02f, (90, 0, 0), sides: 24).AddTo(rotor.Child("Blur")).Require<MeshRenderer>();
        blur.Enabled = false;
        var tail = heli.Find("TailRotor")!;
        var lamp = heli.Find("HeadLamp")!;
        lamp.Add(new Light { Kind = LightKind.Spot, Range = 30, ConeAngle = 40, Intensity = 1.4f, CastsShadows = false });
        lamp.Transform.LocalRotation = Quaternion.Euler(20, 0, 0);
        lamp.Active = false;
        var search = heli.Child("SearchLight", new Vector3(0, .7f, 1.3f));
        search.Transform.LocalRotation = Quaternion.Euler(55, 0, 0);
        search.Add(new Light { Kind = LightKind.Spot, Range = 60, ConeAngle = 26, Intensity = 2.2f, CastsShadows = false });
        search.Adopt(new Model().Cylinder(Steel, (0, -.1, 0), .12f, .18f).Disc(White.Glowing, (0, -.1, 0), .1f, .02f, (90, 0, 0)).ToObject("Lens"));
        // Switching off the object darkens the spot light and its glowing lens together, as the
        // lens is a child.
        search.Active = false;

        var sounds = heli.Child("Sounds");
        // Each call adds another looping source to the one Sounds object, so engine, rotor and
        // burner can play at once.
        AudioSource Sound(string clip) => sounds.Add(new AudioSource { Clip = Assets.Require<AudioClip>($"Sound_SE/{clip}"), Loop = true, Spatial = 1, FarDistance = 120 });
        var seats = heli.Child("Seats");
        Transform Seat(string name, Vector3 at) => seats.Child(name, at).Transform;
        var pilot = Seat("SitPosR", new(.38f, .95f, .75f));
        // Smaller riders sit higher and further forward: the child's point is .07 up and .1 ahead
        // of the pilot's. The way out is at ground level, 2.2 to the side, clear of the skids.
        heli.Add(new CarSitPoint
        {
            m_SitPosR = pilot, m_SitPosR_Girl = Seat("SitPosR_Girl", new(.38f, .95f, .78f)), m_SitPosR_Child = Seat("SitPosR_Child", new(.38f, 1.02f, .85f)),
            m_SitPosR_CatButler = Seat("SitPosR_CatButler", new(.38f, 1.05f, .88f)), m_SitPosL = Seat("SitPosL", new(-.38f, .95f, .75f)),
            m_GetOutPoint = Seat("GetOutPoint", new(2.2f, 0, .5f)), m_MountParent = seats.Transform,
        });
        var cabin = heli.Add(new SitObjGroup());
        // The group comes first because the seat needs a reference to it, and the group then lists
        // the seat. The place mirrors the pilot's across the cabin.
        cabin.sitObjs = [CarTemplates.PassengerSeat(seats, "PassengerSeat1", new Vector3(-.38f, .95f, .75f), cabin)];
        var eye = heli.Child("CockpitView", new Vector3(.38f, 1.85f, .95f));
        var stretcher = heli.Child("Stretcher", new Vector3(-.3f, 1.0f, -.6f));
        stretcher.Adopt(new Model().Box(White, (0, 0, 0), (.55, .06, 1.8), .02f).ToObject("Mat"));

        var turret = heli.Child("Turret", new Vector3(0, .55f, 1.2f));
        // The last point, .48 ahead, lies .08 beyond the barrel's end at .4.
        VehicleTurrets.Fit(heli, turret, new Model().Ball(Charcoal, default, .16f).Rod(Orange, default, (0, 0, .4), .04f), (0, 0, .48));

        // The burner under the engine housing roars out of the tail of the housing while the climb button is held.
        var burner = heli.Child("Burner", new Vector3(0, 2.0f, -1.15f));
        burner.Transform.LocalRotation = Quaternion.Euler(-90, 0, 0);
        var flame = burner.Add(new ParticleEmitter
        {
            Material = ParticleLooks.Glow, Rate = 60, PlaysOnEnable = false, Life = (.15f, .3f), Speed = (4, 6), Size = (.18f, .3f),
            Shape = EmitterShape.Cone, ConeAngle = 8, Radius = .12f, Palette = [Orange, Yellow, Sky], SizeOverLife = [1, .7f, .2f],
        });
        // Together with PlaysOnEnable = false this keeps the burner out until something starts it.
        flame.Stop();
        // With a rate of zero it gives no smoke of its own accord; the controller holds it and has
        // to raise the rate.
        var exhaust = burner.Child("Exhaust").Add(new ParticleEmitter
        {
            Material = ParticleLooks.Puff, Rate = 0, Life = (.8f, 1.4f), Speed = (1, 1.6f), Size = (.12f, .2f), Shape = EmitterShape.Cone,
            ConeAngle = 15, Radius = .1f, Gravity = -.3f, Drag = 1, StartColor = new Color(.72f, .72f, .76f, .5f), SizeOverLife = [1, 2.5f, 4],
            AlphaOverLife = [.5f, .3f, 0],
        });

        // Comes after the parts it refers to. The rotor axes must match how the blades are drawn:
        // Y for the flat main rotor, X for the upright tail rotor.
        heli.Add(new HelicopterController
        {
            EngineSound = Sound(CarSounds.Engine), HelicopterSound = Sound(CarSounds.Rotor),
            MainRotorController = rotor.Add(new HeliRotorController { RotateAxis = HeliRotorController.Axis.Y }),
            SubRotorController = tail.Add(new HeliRotorController { RotateAxis = HeliRotorController.Axis.X }),
            properaMesh = blades, properaBlur = blur, Light = lamp, HeliLight = search, CameraTargetFPS = eye.Transform,
            AttackButtonON = true, HasUpForceBurner = true, BurnerParticle = flame, ExhaustParticle = exhaust, BurnerSound = Sound(CarSounds.Burner),
            Enabled = false,
        });
        heli.Add(new CarHealth { m_MaxHealth = HealthPoints, m_CurrentHealth = HealthPoints, DamagedEffectON = true, cartype = CarManager.CarType.Heli });
        heli.Add(new CarAttack { m_DefaultImpactSound = Assets.Require<AudioClip>($"Sound_SE/{CarSounds.Impact}") });

        // Centred on the cabin and 5 wide, so it can be entered from either side, and it still
        // takes in the way-out point at 2.2.
        var zone = heli.Child("HeliEnterTrigger", new Vector3(0, 1, .3f));
        zone.Layer = Layers.IgnoreRaycast;
        zone.Add(new BoxCollider { Size = new(5, 2.4f, 4.5f), IsZone = true });
        zone.Add(new HeliEnterTrigger());
        return heli;
    }
}
