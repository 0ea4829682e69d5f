using Chimetown.Content.Modelling;
using SkiaSharp;

namespace Chimetown.Tests;

public class ModellingTests : EngineTest
{
    static readonly Color Red = Palette.Red;

    /// <summary>Closed shapes, with their true volumes.</summary>
    static readonly Dictionary<string, (Action<Model> Draw, float Volume)> Shapes = new()
    {
        ["sharp box"] = (m => m.Slab(Red, (1, 2, 3), (0, 0, 0)), 6),
        ["bevelled box"] = (m => m.Box(Red, (1, 1, 1), (1, 2, 3), turn: (20, 30, 40)), 6),
        ["beam"] = (m => m.Beam(Red, (0, 0, 0), (0, -4, 3), .5f), 1.25f),
        ["pyramid"] = (m => m.Taper(Red, default, (3, 2), (0, 0), 1), 2),
        ["cylinder"] = (m => m.Cylinder(Red, (5, 0, 0), 1, 2), 6.28f),
        ["ball"] = (m => m.Ball(Red, default, 2), 33.5f),
        ["ring"] = (m => m.Ring(Red, 2, default, 1), 9.5f),
        ["tube"] = (m => m.Tube(Red, .5f, (0, 0, 0), (0, 2, 0), (0, 4, 0)), 3.14f),
        ["hull"] = (m => m.Hull(Red, 1, (2, 2, 0, 2), (0, 2, 0, 2)), 6.28f),
        ["concave, clockwise extrusion"] = (m => m.Extrude(Red, [(0, 0), (0, 2), (1, 2), (1, 1), (2, 1), (2, 0)], 1, bevel: .02f), 3),
        ["mirrored copy"] = (m => m.Add(new Model().Box(Red, (2, 0, 0), (1, 1, 1)), default, default, (-1, 2, 1)), 2),
    };

    public static TheoryData<string> ShapeNames => [.. Shapes.Keys];

    [Theory, MemberData(nameof(ShapeNames))]
    public void ShapesAreClosedAndFaceOutward(string name)
    {
        var (mesh, _) = new Model().At((3, 4, 5), 25, Shapes[name].Draw).ToMesh();
        var volume = 0f;
        foreach (var triangle in mesh.Indices.Chunk(3))
        {
            Vector3 a = mesh.Positions[triangle[0]], b = mesh.Positions[triangle[1]], c = mesh.Positions[triangle[2]];
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6;
            var facing = Vector3.Cross(b - a, c - a);
            Assert.All(triangle, corner => Assert.True(Vector3.Dot(facing, mesh.Normals[corner]) > -1e-5f));
        }

        Assert.InRange(volume, Shapes[name].Volume * .9f, Shapes[name].Volume * 1.01f);
    }

    [Fact]
    public void WritingReadsLeftToRightEvenWhenMirrored()
    {
        var (mesh, _) = new Model().Mirror(m => m.Text("铃音", Red, (2, 0, 0), (1, .5))).ToMesh();
        foreach (var corners in Enumerable.Range(0, 8).Chunk(4))
        {
            // Seen from the front, +x is on the left.
            Assert.True(mesh.Uvs[corners.MaxBy(i => mesh.Positions[i].X)].X < mesh.Uvs[corners.MinBy(i => mesh.Positions[i].X)].X);
        }
    }

    /// <summary>
    /// A part that asks for it is drawn without its trimmings from afar, in the same sections, so each keeps its material; one that
    /// does not ask, or has no trimmings, keeps one mesh at every distance.
    /// </summary>
    [Theory]
    [InlineData(40, true, true)]
    [InlineData(0, true, false)]
    [InlineData(40, false, false)]
    public void APartLeavesOutItsTrimmingsBeyondItsNearReach(float nearReach, bool trimmed, bool standsIn)
    {
        var part = new Model { NearReach = nearReach }.Box(Red, default, (1, 1, 1)).Box(Red.Glossy, (0, 1, 0), (1, 1, 1));
        if (trimmed) part.Near(m => m.Box(Red, (0, 2, 0), (.2, .2, .2)).Box(Palette.Gold.Glowing, (0, 3, 0), (.2, .2, .2)));
        var mesh = part.ToObject().Get<MeshRenderer>()!.Mesh!;

        Assert.Equal(standsIn, mesh.Far is not null);
        Assert.Same(mesh, mesh.At(nearReach - 1));
        if (!standsIn) return;
        Assert.Same(mesh.Far, mesh.At(nearReach + 1));
        Assert.Equal(mesh.SectionCount, mesh.Far!.SectionCount);
        // A box of the body and one of the trimmings share the first material; the second is the body's alone, the third the trimmings'.
        Assert.Equal([mesh.Section(0).IndexCount / 2, mesh.Section(1).IndexCount, 0], mesh.Far.Sections.Select(section => section.IndexCount));
        Assert.True(mesh.Far.Bounds.Max.Y < 1.6f);
    }

    /// <summary>
    /// Beyond the far look's own reach a plainer one takes its place, in the near mesh's sections, with what is seen from any
    /// distance; one drawn in a paint that the
    /// near look lacks would draw with the wrong material, so the far look is kept at every distance.
    /// </summary>
    [Theory, InlineData(false), InlineData(true)]
    public void APlainerLookStillTakesOverBeyondTheFarOne(bool foreignPaint)
    {
        var plainest = new Model { NearReach = 150 }.Box(Red, default, (1, 1, 1), 0);
        if (foreignPaint) plainest.Box(Palette.Gold.Glowing, (0, 1, 0), (1, 1, 1), 0);
        var mesh = new Model { NearReach = 40, Farther = plainest }.Box(Red, default, (1, 1, 1)).Box(Red.Glossy, (0, 1, 0), (1, 1, 1))
            .Near(m => m.Box(Red, (0, 2, 0), (.2, .2, .2))).ToObject().Get<MeshRenderer>()!.Mesh!;

        var far = mesh.Far!;
        Assert.Same(far, mesh.At(149));
        if (foreignPaint)
        {
            Assert.Same(far, mesh.At(1000));
            return;
        }

        // What is seen from any distance stays, beside the plainer look's own box.
        var farthest = mesh.At(151);
        Assert.NotSame(far, farthest);
        Assert.Equal(mesh.SectionCount, farthest.SectionCount);
        Assert.Equal([far.Section(0).IndexCount + 36, far.Section(1).IndexCount], farthest.Sections.Select(section => section.IndexCount));
    }

    /// <summary>A painted cloth shows from both faces, however it is placed: no triangle is wound against its own shading.</summary>
    [Theory, InlineData(false), InlineData(true)]
    public void APaintedClothFacesBothWaysEvenWhenMirrored(bool mirrored)
    {
        var picture = Painting.Paint("Test cloth", 8, 8, canvas => canvas.Clear(SKColors.Green));
        var (mesh, _) = new Model().Scaled((mirrored ? -1 : 1, 1, 1), m => m.PaintedCloth(picture, 3, 2,
            (u, v) => (u * 2, v, MathF.Sin(u * 3) * .3f))).ToMesh();

        var (triangles, towardFront) = (0, 0);
        foreach (var triangle in mesh.Indices.Chunk(3))
        {
            Vector3 a = mesh.Positions[triangle[0]], b = mesh.Positions[triangle[1]], c = mesh.Positions[triangle[2]];
            var facing = Vector3.Cross(b - a, c - a);
            Assert.All(triangle, corner => Assert.True(Vector3.Dot(facing, mesh.Normals[corner]) > 0));
            (triangles, towardFront) = (triangles + 1, towardFront + MathF.Sign(facing.Z));
        }

        Assert.Equal(3 * 2 * 2 * 2, triangles);
        Assert.Equal(0, towardFront);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void CollidersAndMarksFollowTheirPlacementWhetherOrNotShapesAreKept(bool unseen)
    {
        var plank = new Model().Box(Red, (0, 0, 2), (.2, 1, 4)).Solid().Mark("Tip", (0, .5, 4));
        var placed = new Model { Unseen = unseen }.Mirror(m => m.Add(plank, (1, 0, 0), yaw: 45)).ToObject().Spawn();

        Assert.Equal(unseen, placed.Get<MeshRenderer>() is null);
        AssertNear(new(1 + MathF.Sqrt(8), .5f, MathF.Sqrt(8)), placed.Transform.Find("Tip")!.Position);
        foreach (var side in (int[])[-1, 1])
        {
            Assert.True(Physics.CastRay(new Vector3(side * 3, 5, 2), Vector3.Down, out var hit));
            Assert.Equal(.5f, hit.Point.Y, .001f);
            Assert.False(Physics.CastRay(new Vector3(side * 3, 5, .5f), Vector3.Down, out _));
        }
    }

    [Fact]
    public void ARoomLampHangsWhereItWasDrawnAndIsSeenFromItsRoomAlone()
    {
        SceneObject owner = new();
        owner.Transform.Position = new(100, 0, 0);
        new Model().At((10, 2, 0), 90, m => m.Lamp((1, 3, 0), 8, (-2, 0, -4), (2, 3, 4))).AddTo(owner);

        var lamp = owner.Find("RoomLamp")!.Require<Light>();
        Assert.True(Vector3.Distance(new(110, 5, -1), lamp.Transform.Position) < 1e-3f, $"{lamp.Transform.Position}");
        Assert.True(Vector3.Distance(Vector3.Down, lamp.Transform.Forward) < 1e-3f, "it shines downward");
        Assert.True(lamp.NightOnly);

        // Turned with the drawing, and a doorway wider.
        var room = lamp.SeenFrom!.Value;
        Assert.True(room.Contains(new(114.5f, 2, 1.5f)) && room.Contains(new(105.5f, 5.5f, -2.5f)));
        Assert.False(room.Contains(new(110, 2, 3.5f)) || room.Contains(new(110, 6.5f, 0)));
    }
}
