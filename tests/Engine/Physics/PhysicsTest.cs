namespace Chimetown.Tests;

/// <summary>Small pieces of scenery for tests that need a physical world.</summary>
public abstract class PhysicsTest : EngineTest
{
    /// <summary>A three-sided pyramid round the origin, its base at height -1.</summary>
    protected static readonly Mesh Wedge = new()
    {
        Positions = [new(-1, -1, -1), new(1, -1, -1), new(0, -1, 1), new(0, 1, 0)],
        Indices = [0, 1, 2, 0, 3, 1, 1, 3, 2, 2, 3, 0],
    };

    protected static T Place<T>(T collider, Vector3 at, int layer = Layers.Default) where T : Collider
    {
        SceneObject owner = new(typeof(T).Name) { Layer = layer };
        owner.Transform.Position = at;
        owner.Add(collider);
        owner.Spawn();
        return collider;
    }

    protected static BoxCollider Block(Vector3 centre, Vector3 size) => Place(new BoxCollider { Size = size }, centre);

    /// <summary>Its top is at height 0.</summary>
    protected static BoxCollider Floor(float side = 100) => Block(new(0, -.5f, 0), new(side, 1, side));

    /// <summary>
    /// Blocks of seeded sizes, 2 m high, in rows of <paramref name="columns"/> from the corner given, jittered along x; every
    /// <paramref name="turnEvery"/>th is turned by its number times <paramref name="turnDegrees"/>.
    /// </summary>
    protected static void Clutter(int count, int columns, float spacing, Vector2 corner, int turnEvery, float turnDegrees)
    {
        for (var i = 0; i < count; i++)
        {
            var size = new Vector3(.2f + Maths.Hash(i, 2) * 2, 2, .2f + Maths.Hash(i, 3) * 2);
            var block = Block(new(i % columns * spacing + corner.X + Maths.Hash(i, 1), 1, i / columns * spacing + corner.Y), size);
            if (i % turnEvery == 0) block.Transform.Rotation = Quaternion.Euler(0, i * turnDegrees, 0);
        }
    }

    protected static Body Loose(Collider collider, Vector3 at, int layer = Layers.Default) => Place(collider, at, layer).Owner.Add(new Body());

    protected static Body Walker(Vector3 at)
    {
        var body = Loose(new CapsuleCollider { Radius = .3f, Height = 1.6f, Center = new(0, .8f, 0), Friction = 0 }, at, Layers.Player);
        body.Frozen = Freeze.Rotation;
        return body;
    }

    /// <summary>A square of triangles that begins at a corner.</summary>
    protected static MeshCollider Ground(Vector3 corner, int cells, float cellSize, Func<float, float, float>? height = null)
    {
        var side = cells + 1;
        var positions = new Vector3[side * side];
        List<int> indices = [];
        for (var i = 0; i < positions.Length; i++)
        {
            float x = i % side * cellSize, z = i / side * cellSize;
            positions[i] = new(x, height?.Invoke(x, z) ?? 0, z);
            if (i % side < cells && i / side < cells) indices.AddRange([i, i + side, i + 1, i + 1, i + side, i + side + 1]);
        }

        return Place(new MeshCollider { Mesh = new Mesh { Positions = positions, Indices = [.. indices] } }, corner);
    }
}
