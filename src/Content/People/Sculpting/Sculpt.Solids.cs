namespace Chimetown.Content.People;

public sealed partial class Sculpt
{
    /// <summary>
    /// A skin over rings of points, with smooth normals. <paramref name="at"/> takes the ring and the angle round it in degrees.
    /// </summary>
    public void Loft(Slot slot, int rings, int sides, Func<int, float, Point> at)
    {
        var grid = new Point[rings, sides + 1];
        var centres = new Vector3[rings];
        for (var ring = 0; ring < rings; ring++)
        {
            for (var side = 0; side < sides; side++)
            {
                grid[ring, side] = at(ring, 360f * side / sides);
                centres[ring] += grid[ring, side].Position / sides;
            }
        }

        var outward = 0f;
        for (var ring = 0; ring < rings; ring++)
        {
            int before = Math.Max(ring - 1, 0), after = Math.Min(ring + 1, rings - 1);
            for (var side = 0; side < sides; side++)
            {
                var along = grid[after, side].Position - grid[before, side].Position;
                var round = grid[ring, (side + 1) % sides].Position - grid[ring, (side + sides - 1) % sides].Position;
                grid[ring, side].Normal = Curve.Unit(Vector3.Cross(along, round), Vector3.Zero);
                outward += Vector3.Dot(grid[ring, side].Normal, grid[ring, side].Position - centres[ring]);
            }
        }

        for (var ring = 0; ring < rings; ring++)
        {
            var pole = Curve.Unit(centres[ring] - centres[ring == 0 ? 1 : ring - 1], Vector3.UnitY);
            for (var side = 0; side < sides; side++)
            {
                ref var normal = ref grid[ring, side].Normal;
                normal = normal == Vector3.Zero ? pole : outward < 0 ? -normal : normal;
            }

            grid[ring, sides] = grid[ring, 0];
        }

        Grid(slot, grid);
    }

    /// <summary>An egg, turned by Euler angles. <paramref name="sides"/> is for the near model; the far one has fewer.</summary>
    public void Ball(Cloth cloth, Vector3 centre, Vector3 radii, Weights weights = default, Vector3 turn = default, int sides = 8)
    {
        sides = Far ? Math.Max(4, sides / 2) : sides;
        var rings = sides / 2 + 2;
        var rotation = Quaternion.CreateFromYawPitchRoll(turn.Y * Maths.ToRadians, turn.X * Maths.ToRadians, turn.Z * Maths.ToRadians);
        Loft(cloth.Slot, rings, sides, (ring, angle) =>
        {
            var (girth, height) = MathF.SinCos(MathF.PI * ring / (rings - 1));
            var round = Curve.Ring(angle) * (ring == rings - 1 ? 0 : girth);
            return new(centre + Vector3.Transform(new Vector3(round.X, round.Y, height) * radii, rotation), default, cloth.Tint, weights);
        });
    }

    /// <summary>
    /// A tube through <paramref name="path"/> whose radius runs through <paramref name="radii"/>; a radius of 0 closes an end.
    /// </summary>
    public void Tube(Cloth cloth, Vector3[] path, float[] radii, Weights weights = default, int sides = 6, float flatten = 1) =>
        Tube(cloth, path, radii, _ => weights, sides, flatten);

    /// <summary>A tube that bends: each point of the path has weights of its own.</summary>
    public void Tube(Cloth cloth, Vector3[] path, float[] radii, Func<int, Weights> weights, int sides = 6, float flatten = 1)
    {
        var frames = Frames(path, Vector3.UnitZ);
        Loft(cloth.Slot, path.Length, Far ? Math.Max(3, sides / 2) : sides, (ring, angle) =>
        {
            var round = Curve.Ring(angle) * Curve.Along(radii, ring / (path.Length - 1f));
            return new(path[ring] + frames[ring].Side * round.X + frames[ring].Face * round.Y * flatten, default, cloth.Tint, weights(ring));
        });
    }

    /// <summary>A ribbon bow of two loops, a knot and two ends, <paramref name="size"/> metres from the knot to the end of a loop.</summary>
    public void Bow(Cloth cloth, Vector3 knot, Vector3 facing, float size, Weights weights, float ends = 1)
    {
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, facing));
        var up = Vector3.Cross(facing, right);
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            Loop(right * side + up * .1f, up, 1, .42f, .2f, 1);
            if (!Far && ends > 0) Loop(right * side * .5f - up, right, ends, .24f, .08f, .85f);
        }

        if (!Far) Ball(cloth.Shaded(.88f), knot + facing * size * .08f, new(size * .2f), weights, sides: 5);

        void Loop(Vector3 along, Vector3 across, float length, float breadth, float depth, float light) =>
            Loft(cloth.Slot, 3, 4, (ring, angle) =>
        {
            var round = Curve.Ring(angle) * (ring == 1 ? 1 : ring == 0 ? .2f : 0);
            var at = along * length * (ring == 0 ? 0 : ring == 1 ? .92f : 1) + across * round.X * breadth + facing * round.Y * depth;
            return new(knot + at * size, default, cloth.Shaded(ring == 0 ? light * .7f : light).Tint, weights);
        });
    }

    /// <summary>Cross-section axes along a path, starting with one toward <paramref name="face"/> and never twisting.</summary>
    public static (Vector3 Side, Vector3 Face)[] Frames(Vector3[] path, Vector3 face)
    {
        var frames = new (Vector3, Vector3)[path.Length];
        for (var i = 0; i < path.Length; i++)
        {
            var along = Curve.Unit(path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)], Vector3.UnitY);
            var side = Curve.Unit(Vector3.Cross(along, face), Vector3.UnitX);
            face = Vector3.Cross(side, along);
            frames[i] = (side, face);
        }

        return frames;
    }
}
