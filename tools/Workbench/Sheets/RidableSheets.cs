/*
 * Seats every kind of rider on every small vehicle and snaps each pair from the front and the
 * side. Ridden builds a new vehicle and rider for each pair, Mount puts them together through the
 * ride ability, and some frames pass before the camera is placed. Both are destroyed before the
 * next pair, so all pairs use the same lawn and camera.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Motions;
using Chimetown.Content.People;
using Chimetown.Content.Vehicles;

namespace Chimetown.Workbench;

/// <summary>Each small vehicle under each body kind that rides, from two sides: the hands and feet belong on the grips and pedals.</summary>
static class RidableSheets
{
    /// <summary>The body kinds of the played characters, by the names that tell them apart.</summary>
    static readonly (string Label, string Name, Looks Looks)[] Riders =
    [
        ("boy", "MobBoy", Looks.Typical(FigureKind.Schoolboy)), ("girl", "MobGirl", Looks.Typical(FigureKind.Schoolgirl)),
        ("little boy", "ChildBoy", Looks.Varied(FigureKind.Child, 1)), ("little girl", "ChildGirl", Looks.Typical(FigureKind.Child)),
        ("cat butler", "nekoS", Looks.Typical(FigureKind.CatButler)),
    ];

    /// <summary>
    /// Functions and not finished objects, because each rider needs a new vehicle: the last one is
    /// destroyed with its rider.
    /// </summary>
    static readonly (string Label, Func<SceneObject> Make)[] Rides =
    [
        ("bicycle", () => Ridables.Bicycle(Palette.Red)), ("tricycle", Ridables.Tricycle), ("segway", Ridables.Segway),
        ("baby car", Ridables.BabyCar), ("wheelchair", Ridables.Wheelchair), ("swing", Ridables.CampSwing),
        ("swim ring", Ridables.SwimRing), ("box", Ridables.CardboardBox), ("pedal car", Ridables.PedalCar),
    ];

    /// <summary>
    /// Offsets from the rider's middle in the vehicle's own directions, so "front" stays the front
    /// whichever way the vehicle faces.
    /// </summary>
    static readonly (string Label, Vector3 From)[] Views = [("front", new(1.7f, 1.1f, 2.1f)), ("side", new(-2.6f, .9f, 0))];

    [Sheet("vehicles")]
    static void Ridden(Studio studio)
    {
        using var sheet = studio.Sheet("ridables", 300, 300);
        var lawn = new Model().Box(Palette.Cream, (0, -.5, 0), (60, 1, 60)).ToObject("Lawn").Spawn();
        lawn.Add(new BoxCollider { Center = new(0, -.5f, 0), Size = new(60, 1, 60) });
        var camera = new SceneObject("Camera") { Tag = "MainCamera" }.Spawn().Add(new Camera()).Transform;
        foreach (var (ride, make) in Rides)
        {
            foreach (var (who, name, looks) in Riders)
            {
                // Tested before anything is built, so that a narrow pattern does not pay for
                // mounting pairs that nobody asked for.
                if (!Views.Any(view => sheet.Wants($"{ride}, {who}, {view.Label}"))) continue;
                var (vehicle, rider) = Mount(make(), CharacterKit.Equip(Figure.Build(looks, name)));
                // Lets the rider settle into the riding pose before the focus is measured.
                Stage.Frames(30);
                var focus = rider.Transform.Position + (Vector3.Up * (Physique.Of(looks.Kind).Height * .5f));
                foreach (var (view, from) in Views)
                {
                    // Depends on the order of FigureKind: Child and the kinds after it are viewed
                    // from three quarters of the distance. The front offset (1.7, 1.1, 2.1)
                    // becomes (1.275, .825, 1.575).
                    camera.Position = focus + (vehicle.Transform.Rotation * from * (looks.Kind >= FigureKind.Child ? .75f : 1));
                    camera.LookAt(focus);
                    sheet.Snap($"{ride}, {who}, {view}");
                }
                rider.DestroyNow();
                vehicle.DestroyNow();
            }
        }
        lawn.DestroyNow();
    }

    /// <summary>
    /// Expects two objects not yet spawned and returns them with the ride begun. The vehicle must
    /// have a VehicleBaseController among its children and the rider a CharacterMotor.
    /// </summary>
    internal static (SceneObject Vehicle, SceneObject Rider) Mount(SceneObject vehicle, SceneObject rider)
    {
        vehicle.Spawn();
        rider.Spawn();
        rider.GetOrAdd<Animator>().Motions = HumanMotions.Set;
        Stage.Frames(2);
        var ridden = vehicle.GetInChildren<VehicleBaseController>()!;
        // A vehicle with an ItemIK is worn more than boarded: the rider is first moved to its
        // position and then handed to Init.
        if (vehicle.Get<ItemIK>() is { } worn)
        {
            rider.Transform.Position = vehicle.Transform.Position;
            worn.Init(rider, false);
        }
        // The ability is made for this one vehicle and has to be added to the motor before it can
        // be started.
        var ride = rider.Require<CharacterMotor>().AddAbility(new SegwayRide { m_VehicleBaseController = ridden });
        rider.Require<CharacterMotor>().TryStartAbility(ride);
        return (vehicle, rider);
    }
}
