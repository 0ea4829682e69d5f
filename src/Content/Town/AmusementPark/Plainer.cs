using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>Shapes for the rides and buildings of the park as the town sees them, where a bar is a line a pixel or two wide.</summary>
static class Plainer
{
    /// <summary>A round bar between two points, like <see cref="Model.Rod"/> but without its ends, which are hidden or too small to see.</summary>
    public static Model OpenRod(this Model model, Paint paint, Xyz from, Xyz to, float radius, float endRadius, int sides) =>
        model.Within(Placement.Aim(from, to.V - from.V),
            rod => rod.Lathe(paint, default, [(radius, 0), (endRadius, Vector3.Distance(from, to))], (90, 0, 0), sides: sides));

    /// <summary>
    /// A square beam like <see cref="Model.Beam"/> without its ends, which from afar are under a pixel or hidden where one beam meets
    /// the next: its four long faces, each a piece of its own as a beam's are.
    /// </summary>
    public static Model OpenBeam(this Model model, Paint paint, Xyz from, Xyz to, float width) =>
        model.Within(Placement.Aim(from, to.V - from.V), beam =>
        {
            var (x, y, z) = (width / 2, width / 2, Vector3.Distance(from, to));
            beam.Face(paint, (x, -y, 0), (x, y, 0), (x, y, z), (x, -y, z)).Face(paint, (-x, -y, z), (-x, y, z), (-x, y, 0), (-x, -y, 0))
                .Face(paint, (-x, -y, z), (-x, -y, 0), (x, -y, 0), (x, -y, z)).Face(paint, (-x, y, 0), (-x, y, z), (x, y, z), (x, y, 0));
        });

    /// <summary>
    /// A bar of three flat faces and open ends, as wide and deep as a square beam of the width given: a leg that from afar is a line a
    /// pixel wide, of which a beam shows two faces and this one or two. Each face is a piece of its own, as a beam's are.
    /// </summary>
    public static Model FlatBar(this Model model, Paint paint, Xyz from, Xyz to, float width) => model.Within(Placement.Aim(from, to.V - from.V), bar =>
    {
        var length = Vector3.Distance(from, to);
        var (half, low) = (width * .55f, width * .5f);
        Xyz[] corners = [(-half, low, 0), (half, low, 0), (0, -low, 0)];
        for (var i = 0; i < 3; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % 3]);
            bar.Face(paint, (b.X, b.Y, 0), (a.X, a.Y, 0), (a.X, a.Y, length), (b.X, b.Y, length));
        }
    });
}
