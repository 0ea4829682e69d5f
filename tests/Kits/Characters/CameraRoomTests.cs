/*
 * Checks how the follow camera copes with tight rooms: it must keep its distance from the head,
 * stay inside the walls and keep the person in the picture. Each test lets the camera settle in
 * the open, builds a room round the person, waits two seconds and measures where the camera ended
 * up.
 */
namespace Chimetown.Tests;

public sealed class CameraRoomTests : CharacterTest
{
    const float WallHeight = 2.8f;

    [Fact]
    public void BackedAgainstAWallItLooksForRoomAboveOrBesideAndComesBackOutside()
    {
        var (person, view) = Framed();
        // Remembers where the camera stands with nothing in the way, which is where it must return
        // once the walls are gone.
        var free = view.Transform.Position;
        var room = Room(width: 6, depth: 8, behind: .8f);
        Seconds(2);

        var camera = view.Transform.Position;
        Assert.True(Vector3.Distance(camera, Head(person)) >= 1.4f, $"The camera stands {Vector3.Distance(camera, Head(person)):0.00} m from the head.");
        Assert.InRange(camera.Z, -.8f, 4);
        Assert.InRange(camera.Y, 0, WallHeight);
        // The ray leaves from inside the head, so the person is left out; otherwise their own body
        // could count as the obstacle.
        Assert.False(Physics.CastRay(Head(person), (camera - Head(person)).Normalized, out _, Vector3.Distance(camera, Head(person)), except: person.Transform),
            "Nothing stands between the camera and the head.");

        foreach (var wall in room) wall.DestroyNow();
        Seconds(3);
        AssertNear(free, view.Transform.Position, .05f);
    }

    [Fact]
    public void WhereNoAngleHasRoomTheLensWidensAndTheCameraStaysInside()
    {
        var (person, view) = Framed();
        // The lens is read before the room exists, since the widening is measured against it.
        var usual = view.Require<Camera>().FieldOfView;
        // With .8 behind and a depth of 1.6, the front and back walls stand at z -.8 and .8, the
        // bounds checked below.
        Room(width: 1.6f, depth: 1.6f, behind: .8f);
        Seconds(2);

        Assert.True(view.Require<Camera>().FieldOfView > usual + 5, $"The lens shows {view.Require<Camera>().FieldOfView:0} degrees.");
        var camera = view.Transform.Position;
        Assert.InRange(camera.X, -.8f, .8f);
        Assert.InRange(camera.Z, -.8f, .8f);
        Assert.InRange(camera.Y, 0, WallHeight);
    }

    [Fact]
    public void PushedInAndLiftedOverTheHeadItLooksDownOnHeadAndShoulders()
    {
        var (person, view) = Framed();
        Room(width: 1.2f, depth: 6, behind: .35f);
        Seconds(2);

        var toHead = Head(person) - view.Transform.Position;
        Assert.True(toHead.Length() >= 1, $"The camera stands {toHead.Length():0.00} m from the head.");
        // The angle between the camera's forward direction and the line to the head; 0 would put
        // the head in the middle of the picture.
        var off = MathF.Acos(Vector3.Dot(toHead.Normalized, view.Transform.Forward)) * Maths.ToDegrees;
        Assert.True(off < 20, $"The head is {off:0} degrees from the middle of the picture.");
    }

    (RigidbodyCharacterController Person, SceneObject View) Framed()
    {
        var person = Person();
        var view = new SceneObject().Spawn();
        view.Add(new Camera { FieldOfView = 55 });
        view.Add(new FollowCamera { Character = person.Owner });
        // Lets the camera reach its place before a test takes its first measurement.
        Seconds(1);
        return (person, view);
    }

    static Vector3 Head(RigidbodyCharacterController person) => person.Owner.GetInChildren<Rig>()![HumanBone.Head]!.Position;

    /// <summary>Four walls and a ceiling round the person, who faces the far wall with the back wall that far behind.</summary>
    static SceneObject[] Room(float width, float depth, float behind)
    {
        const float Thick = .2f;
        // The centres are moved out by half the thickness, so that the inner faces lie exactly at
        // -behind and depth - behind.
        var (back, front) = (-behind - (Thick / 2), depth - behind + (Thick / 2));
        var middle = (back + front) / 2;
        return
        [
            Block(new(0, WallHeight / 2, back), new(width, WallHeight, Thick)),
            Block(new(0, WallHeight / 2, front), new(width, WallHeight, Thick)),
            Block(new(-width / 2, WallHeight / 2, middle), new(Thick, WallHeight, depth)),
            Block(new(width / 2, WallHeight / 2, middle), new(Thick, WallHeight, depth)),
            Block(new(0, WallHeight + (Thick / 2), middle), new(width, Thick, depth + Thick)),
        ];
    }
}
