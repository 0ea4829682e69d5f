using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>Stairs and ramps, from the middle of their foot to the middle of their head.</summary>
public static class Steps
{
    const float Riser = .18f, RampThickness = .3f;

    /// <summary>How far a stair's side boards stand out from its treads, and rise over their nosings.</summary>
    const float StringerThickness = .04f, StringerLip = .05f;

    /// <summary>
    /// A straight flight that collides as a smooth ramp. A closed one is walled in down to its foot. Boards along both sides carry
    /// the treads, so that seen from the side or below it reads as one flight rather than a row of steps in the air. Indoors, give
    /// it the <paramref name="walls"/> of its room for its sides and underside, which are plaster there, not a great plain of the
    /// treads' paint.
    /// </summary>
    public static Model Stairs(this Model model, Paint paint, Xyz foot, Xyz head, float width, Color? rail = null, bool closed = true,
        Paint? walls = null) =>
        Flight(model, paint, walls ?? paint, foot, head, width, rail, closed, (m, run, rise) =>
        {
            var (count, x) = (Math.Max(1, (int)MathF.Round(rise / Riser)), width / 2);
            for (var i = 0; i < count; i++)
            {
                var (low, high, near, far) = (rise * i / count, rise * (i + 1) / count, run * i / count, run * (i + 1) / count);
                m.Face(paint, (-x, high, near), (-x, high, far), (x, high, far), (x, high, near));
                m.Face(paint.Darker(.14f), (-x, low, near), (-x, high, near), (x, high, near), (x, low, near));
                m.Mirror(_ => m.Face(paint, (x, low, near), (x, high, near), (x, high, far)));
            }

            // A closed flight's side boards reach the floor: they are its side wall.
            Stringers(m, (closed ? walls ?? paint : paint).Darker(.08f), rail, x, run, rise, rise / count, closed);
        });

    /// <summary>
    /// A board up each side whose top runs just over the nosings, and whose foot is the floor or the flight's underside; along its
    /// top, a band in the rail's colour, which picks the flight out from a wall of the same paint behind it.
    /// </summary>
    static void Stringers(Model model, Paint paint, Color? rail, float x, float run, float rise, float riser, bool closed)
    {
        const float Band = .2f, Proud = .006f;
        var (outer, top) = (x + StringerThickness, riser + StringerLip);
        var last = run - (run * riser / rise);
        var (underFoot, underHead) = closed ? (-.2f, -.2f) : (-.2f, rise - .2f);
        model.Mirror(m => m
            .Face(paint, (outer, underFoot, 0), (outer, top, 0), (outer, rise + StringerLip, last), (outer, underHead, last))
            .Face(paint, (outer, underHead, last), (outer, rise + StringerLip, last), (outer, rise + StringerLip, run), (outer, underHead, run))
            .Face(paint, (x, top, 0), (x, rise + StringerLip, last), (outer, rise + StringerLip, last), (outer, top, 0))
            .Face(paint, (x, rise + StringerLip, last), (x, rise + StringerLip, run), (outer, rise + StringerLip, run), (outer, rise + StringerLip, last))
            .Face(paint, (x, underFoot, 0), (x, top, 0), (outer, top, 0), (outer, underFoot, 0)));
        if (rail is not { } colour) return;
        var face = outer + Proud;
        model.Mirror(m => m.Face(colour, (face, top - Band, 0), (face, top, 0), (face, rise + StringerLip, last), (face, rise + StringerLip - Band, last))
            .Face(colour, (face, rise + StringerLip - Band, last), (face, rise + StringerLip, last), (face, rise + StringerLip, run),
                (face, rise + StringerLip - Band, run)));
    }

    /// <summary>A round handrail held off a wall on brackets; <paramref name="toWall"/> reaches from the rail back to the wall.</summary>
    public static Model WallRail(this Model model, Color colour, Xyz from, Xyz to, Xyz toWall)
    {
        const float Radius = .025f, BracketSpacing = 1.5f;
        var brackets = (int)MathF.Ceiling(Vector3.Distance(from, to) / BracketSpacing) + 1;
        return model.Rod(colour, from, to, Radius, sides: 6).Repeat(brackets, (m, i) =>
        {
            var at = Vector3.Lerp(from, to, (i + .5f) / brackets);
            m.Rod(colour, at, at + toWall.V + Vector3.Down * .04f, .012f, sides: 4);
        });
    }

    public static Model Ramp(this Model model, Paint paint, Xyz foot, Xyz head, float width, Color? rail = null) =>
        Flight(model, paint, paint, foot, head, width, rail, closed: true, (m, run, rise) =>
            m.Face(paint, (-width / 2, 0, 0), (-width / 2, rise, run), (width / 2, rise, run), (width / 2, 0, 0)));

    static Model Flight(Model model, Paint paint, Paint walls, Xyz foot, Xyz head, float width, Color? rail, bool closed,
        Action<Model, float, float> top)
    {
        var climb = head.V - foot.V;
        var (run, rise, x) = (climb.Flat.Length(), climb.Y, width / 2);
        return model.At(foot, climb.Yaw, m =>
        {
            top(m, run, rise);
            var pitch = MathF.Atan2(rise, run);
            var middle = new Vector3(0, rise / 2, run / 2) + new Vector3(0, -MathF.Cos(pitch), MathF.Sin(pitch)) * RampThickness / 2;
            m.SolidBox(middle, (width, RampThickness, climb.Length()), (-pitch * Maths.ToDegrees, 0, 0));
            var under = closed ? -.2f : rise - .2f;
            m.Face(walls.Darker(.1f), (x, -.2, 0), (x, under, run), (-x, under, run), (-x, -.2, 0));
            m.Face(walls, (x, under, run), (x, rise, run), (-x, rise, run), (-x, under, run));
            if (closed) m.SolidFace((x, under, run), (x, rise - .1, run), (-x, rise - .1, run), (-x, under, run));
            m.Mirror(_ =>
            {
                m.Face(walls, (x, -.2, 0), (x, 0, 0), (x, rise, run), (x, under, run));
                if (closed) m.SolidFace((x, -.2, 0), (x, rise - .1, run), (x, under, run));
                if (rail is { } colour) m.Railing(colour, (x - .05, 0, 0), (x - .05, rise, run));
            });
        });
    }
}
