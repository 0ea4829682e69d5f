using Chimetown.Content.Modelling;
using Chimetown.Content.People;

namespace Chimetown.Content.Town;

/// <summary>The animals of a paddock. They are not made until the camera first comes near, and are switched off while it is away.</summary>
sealed class Livestock : Component
{
    const float SeenFromMetres = 70;

    SceneObject? herd;

    public AnimalKind Kind { get; set; }
    public int Count { get; set; }

    /// <summary>The ground they stand about on, in x and z.</summary>
    public Vector2 Room { get; set; }

    public int Seed { get; set; }

    protected override void OnLateUpdate()
    {
        var isNear = Camera.Main is { } camera && Vector3.Distance(camera.Transform.Position, Transform.Position) < SeenFromMetres;
        if (isNear) herd ??= MakeHerd();
        if (herd is not null && herd.Active != isNear) herd.Active = isNear;
    }

    SceneObject MakeHerd()
    {
        var made = Owner.Child("Herd");
        Variety variety = new(Seed);
        for (var i = 0; i < Count; i++)
        {
            // Each has a strip of its own, so that no two overlap.
            Vector3 offset = new(((i + .5f) / Count - .5f) * Room.X, 0, variety.Range(-.3f, .5f) * Room.Y);
            var animal = Animal.Build(Kind);
            made.Adopt(animal);
            animal.Transform.SetPose(Transform.Position + offset, Quaternion.Euler(0, variety.Range(0, 360), 0));
        }

        return made;
    }
}
