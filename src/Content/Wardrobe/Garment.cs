using Chimetown.Content.People;

namespace Chimetown.Content.Wardrobe;

/// <summary>
/// A tube of cloth on a form, and the surface that trimmings are sewn to. <paramref name="ease"/> is its looseness at each level.
/// </summary>
public sealed partial class Garment(Sculpt sculpt, Form form, Cloth cloth, float from, float to, Func<float, float> ease)
{
    /// <summary>How far each layer of trimming stands off the one below, in metres.</summary>
    const float LayerGap = .0022f;

    public Cloth Cloth => cloth;

    /// <summary>The lower level: the hem of a top, skirt or trouser leg.</summary>
    public float From => from;

    /// <summary>The higher level: a waistline, or the end of a sleeve.</summary>
    public float To => to;

    /// <summary>The point of the cloth at a level and angle, or <paramref name="lift"/> metres above it.</summary>
    public Point At(float level, float angle, float lift = 0)
    {
        const float Step = .05f, Turn = 12;
        var position = Place(level, angle);
        var along = Place(Math.Min(level + Step, Math.Max(to, level)), angle) - Place(Math.Max(level - Step, Math.Min(from, level)), angle);
        var round = Place(level, angle + Turn) - Place(level, angle - Turn);
        var normal = Curve.Unit(form is ArmForm ? Vector3.Cross(along, round) : Vector3.Cross(round, along), -Vector3.UnitX);
        normal = form.Soften(normal, level, position);
        var uv = new Vector2(angle / 360 * form.Repeats, (form is ArmForm ? position.X : position.Y) / form.RepeatLength);
        return new(position + normal * lift, normal, cloth.Tint, form.WeightsAt(level, position), uv);
    }

    /// <summary>Weaves the cloth itself, shaded toward its top by <paramref name="shadow"/> where something overhangs it.</summary>
    internal Garment Weave(float shadow = 1) =>
        Tube(cloth, form.Rings(from, to, sculpt.Far), 0, level => float.Lerp(1, shadow, Maths.Fraction(to - .3f, to, level)));

    /// <summary>Weaves the cloth in knife pleats that deepen toward the hem.</summary>
    internal Garment WeavePleats(int pleats, float shadow)
    {
        if (sculpt.Far)
            return Weave(shadow);

        const float Depth = .007f, FoldAt = .78f;
        var rings = form.Rings(from, to, false);
        var grid = new Point[rings.Count, pleats * 2 + 1];
        for (var row = 0; row < rings.Count; row++)
        {
            var open = Maths.Fraction(to, from, rings[row]);
            for (var column = 0; column <= pleats * 2; column++)
            {
                var crest = column % 2 == 0;
                var angle = (column / 2 + (crest ? 0 : FoldAt)) * 360 / pleats;
                var point = At(rings[row], angle, (crest ? Depth : -Depth) * open);
                grid[row, column] = point with
                {
                    Tint = cloth.Shaded((crest ? 1 : float.Lerp(.85f, .66f, MathF.Sqrt(open))) * (rings[row] == to ? shadow : 1)).Tint,
                };
            }
        }

        sculpt.Grid(cloth.Slot, grid);
        return this;
    }

    /// <summary>Closes the end at <paramref name="level"/> with a flat, shaded lining, so that nobody can see inside.</summary>
    internal Garment Close(float level)
    {
        var sides = form.Sides(sculpt);
        var inward = Curve.Unit(Centre(level == from ? level + .05f : level - .05f) - Centre(level), Vector3.UnitY);
        var lining = cloth.Shaded(.55f);
        var grid = new Point[2, sides + 1];
        for (var side = 0; side <= sides; side++)
        {
            grid[0, side] = At(level, 360f * side / sides) with { Normal = -inward, Tint = lining.Tint };
            grid[1, side] = grid[0, side] with { Position = Centre(level) + inward * .01f, Weights = form.WeightsAt(level, Centre(level)) };
        }

        return Sew(() => sculpt.Grid(cloth.Slot, grid));
    }

    /// <summary>A stripe, cuff, belt or ribbed hem all the way round.</summary>
    public Garment Band(Cloth band, float low, float high, int layer = 1) =>
        sculpt.Far && high - low < .1f ? this : Tube(band, form.Rings(low, high, sculpt.Far), LayerGap * (sculpt.Far ? 5 : layer), _ => 1);

    /// <summary>Evenly spaced bands.</summary>
    public Garment Stripes(Cloth stripe, float low, float high, int count)
    {
        var pitch = (high - low) / (count * 2 - 1);
        for (var i = 0; i < count; i++)
            Band(stripe, low + pitch * 2 * i, low + pitch * (2 * i + 1));
        return this;
    }

    /// <summary>A fat roll all the way round: fur trim, a rolled sleeve, a scarf.</summary>
    public Garment Roll(Cloth roll, float level, float radius)
    {
        var along = Curve.Unit(Centre(level + .02f) - Centre(level - .02f), Vector3.UnitY);
        return Sew(() => sculpt.Loft(roll.Slot, sculpt.Far ? 3 : 5, form.Sides(sculpt), (ring, angle) =>
        {
            var point = At(level, angle);
            var round = Curve.Ring(float.Lerp(-30, 210, ring / (sculpt.Far ? 2f : 4f))) * radius;
            var outward = Curve.Unit(point.Position - Centre(level), point.Normal);
            return point with { Position = point.Position + outward * round.X + along * round.Y, Tint = roll.Tint };
        }));
    }

    /// <summary>A gathered frill that hangs from a level: down from a skirt or top, and toward the hand from a sleeve.</summary>
    public Garment Frill(Cloth frill, float level, float length = .035f)
    {
        var columns = form.Sides(sculpt) * (sculpt.Far ? 1 : 2);
        var hang = (form is ArmForm ? Vector3.UnitX : -Vector3.UnitY) * length;
        var grid = new Point[2, columns + 1];
        for (var column = 0; column <= columns; column++)
        {
            var (root, crest) = (At(level, 360f * column / columns, LayerGap), column % 2);
            var flare = root.Normal * length * (.35f + .35f * crest);
            grid[0, column] = root with { Tint = frill.Shaded(.92f).Tint };
            grid[1, column] = root with
            {
                Position = root.Position + hang * (1 - .2f * crest) + flare,
                Tint = frill.Shaded(.84f + .16f * crest).Tint,
            };
        }

        return Sew(() => sculpt.Grid(frill.Slot, grid));
    }

    Garment Tube(Cloth tube, List<float> rings, float lift, Func<float, float> light)
    {
        var sides = form.Sides(sculpt);
        var grid = new Point[rings.Count, sides + 1];
        for (var row = 0; row < rings.Count; row++)
        {
            for (var side = 0; side <= sides; side++)
                grid[row, side] = At(rings[row], 360f * side / sides, lift) with { Tint = tube.Shaded(light(rings[row])).Tint };
        }

        return Sew(() => sculpt.Grid(tube.Slot, grid));
    }

    Garment Sew(Action shape)
    {
        if (form.Paired)
            sculpt.BothSides(shape);
        else
            shape();
        return this;
    }

    Vector3 Place(float level, float angle) => form.At(level, angle, ease(level));

    Vector3 Centre(float level) => (Place(level, 90) + Place(level, 270)) / 2;
}
