namespace Chimetown.Content.Modelling;

// Pictures and writing. Each is a rectangle about its centre that faces +z until turned; (-90, 180, 0) lays one on a table.
public sealed partial class Model
{
    /// <summary>A painted picture: a poster, a screen, a dial. Use <see cref="Finish.CutOut"/> for one with a clear ground.</summary>
    public Model Poster(Painting picture, Xyz at, Xy size, Xyz turn = default, Finish finish = Finish.Matte)
    {
        if (!Keeps(sight)) return this;
        var outer = Enter(Placement.Pose(at, turn));

        // Turning the colour of lamplight would wipe the picture out, so a lit one shines in its own colours.
        var surface = SurfaceFor(Finishes.Of(finish == Finish.Lamp ? Finish.Glow : finish, picture.Page), sight);
        var first = surface.Corners.Count;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(0, 1), new(1, 1), new(1, 0)])
        {
            // Seen from the front +x is on the left. Mirrored writing is turned back so that it still reads.
            var across = placement.Mirrors ? corner.X - .5f : .5f - corner.X;
            var position = placement.Point(new Vector3(across * size.X, (corner.Y - .5f) * size.Y, 0));
            surface.Corners.Add(new Corner(position, placement.Normal(Vector3.Forward),
                picture.Uv.Min + corner * picture.Uv.Size, Color.White));
        }

        surface.Triangle(first, first + 1, first + 2, flipped: false);
        surface.Triangle(first, first + 2, first + 3, flipped: false);
        return Leave(outer);
    }

    /// <summary>
    /// A picture on a smooth sheet through <paramref name="point"/>(u, v), both 0 to 1, with u across the picture and v up it: a flag
    /// or a banner that waves. It shows on both faces, in mirror image from the back.
    /// </summary>
    public Model PaintedCloth(Painting picture, int across, int along, Func<float, float, Xyz> point)
    {
        const float Step = .01f;
        if (!Keeps(sight)) return this;
        var surface = SurfaceFor(Finishes.Of(Finish.Matte, picture.Page), sight);
        foreach (var back in (ReadOnlySpan<bool>)[false, true])
        {
            var first = surface.Corners.Count;
            for (var row = 0; row <= along; row++)
            {
                for (var column = 0; column <= across; column++)
                {
                    var (u, v) = ((float)column / across, (float)row / along);
                    Vector3 alongU = point(MathF.Min(1, u + Step), v).V - point(MathF.Max(0, u - Step), v).V,
                        alongV = point(u, MathF.Min(1, v + Step)).V - point(u, MathF.Max(0, v - Step)).V;
                    var normal = placement.Normal(Vector3.Cross(alongU, alongV) * (back ? -1 : 1));
                    surface.Corners.Add(new Corner(placement.Point(point(u, v).V), normal, picture.Uv.Min + new Vector2(u, v) * picture.Uv.Size,
                        Color.White));
                }
            }

            for (var row = 0; row < along; row++)
            {
                for (var column = 0; column < across; column++)
                {
                    var a = first + row * (across + 1) + column;
                    var (b, c, d) = (a + across + 1, a + across + 2, a + 1);
                    surface.Triangle(d, c, b, flipped: back != placement.Mirrors);
                    surface.Triangle(d, b, a, flipped: back != placement.Mirrors);
                }
            }
        }

        return this;
    }

    /// <summary>Bare letters fitted to a rectangle. Hold them a few millimetres off what they are written on.</summary>
    public Model Text(string text, Color ink, Xyz at, Xy size, Xyz turn = default) =>
        !Keeps(sight) ? this : Poster(Painting.Lettering(text, size, ink), at, size, turn, Finish.CutOut);

    /// <summary>A lettered board with a rim, its back at <paramref name="at"/>. A glowing or lit board lights its lettering too.</summary>
    public Model Sign(string text, Color ink, Paint board, Xyz at, Xy size, float yaw = 0, Color? rim = null, bool bothSides = false) =>
        At(at, yaw, m =>
    {
        var border = MathF.Min(size.X, size.Y) * .06f;
        var depth = Math.Clamp(border * 1.5f, .01f, .15f);
        var proud = MathF.Max(.002f, depth * .15f);
        m.Box(rim ?? board.Colour.Darker(.25f), (0, 0, depth / 2), (size.X + border * 2, size.Y + border * 2, depth), bevel: 0);
        if (!Keeps(sight)) return;
        var picture = Painting.Lettering(text, size, ink, board.Colour);
        m.Poster(picture, (0, 0, depth + proud), size, default, board.Finish);
        if (bothSides) m.Poster(picture, (0, 0, -proud), size, (0, 180, 0), board.Finish);
    });
}
