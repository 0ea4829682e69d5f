using Chimetown.Content.People;

namespace Chimetown.Content.Wardrobe;

/// <summary>
/// A tailor's dummy for the trunk, the right arm or the right leg: never drawn, only measured. A place on it is a level along it and an angle
/// round it, 0 at the front and 90 on the outer side.
/// </summary>
public abstract class Form
{
    /// <summary>One cross-section. <c>Rise</c> is how far looseness pushes along the form instead of out from it, as over a shoulder.</summary>
    protected readonly record struct Section(float Level, Vector3 Centre, float Width,
        float Front, float Back, float Rise = 0, bool Far = false);

    protected Section[] Sections { get; init; } = [];

    /// <summary>Whether what is made on this form is repeated on the left.</summary>
    public virtual bool Paired => true;

    /// <summary>The half-width that trimmings are measured in.</summary>
    public float Breadth { get; protected init; }

    /// <summary>How often a woven pattern repeats on the way round.</summary>
    public int Repeats { get; protected init; }

    /// <summary>Metres along the form in one repeat of a woven pattern.</summary>
    public float RepeatLength { get; protected init; }

    protected virtual Vector3 Outer => Vector3.UnitX;

    protected virtual float Squareness => 2;

    public abstract int Sides(Sculpt sculpt);

    public abstract Weights WeightsAt(float level, Vector3 position);

    /// <summary>The place that lies <paramref name="ease"/> metres off the form.</summary>
    public virtual Vector3 At(float level, float angle, float ease)
    {
        var section = SectionAt(level);
        var round = Curve.Ring(angle, Squareness);
        var spread = ease * (1 - MathF.Abs(section.Rise));
        var depth = round.Y > 0 ? section.Front : section.Back;
        var axis = Outer == Vector3.UnitX ? Vector3.UnitY : Vector3.UnitX;
        return section.Centre + axis * (ease * section.Rise) + Outer * (round.X * (section.Width + spread))
            + Vector3.UnitZ * (round.Y * (depth + Math.Min(spread, .02f + spread * .45f)));
    }

    /// <summary>Lets a form smooth the light across a seam between its two halves.</summary>
    public virtual Vector3 Soften(Vector3 normal, float level, Vector3 position) => normal;

    /// <summary>The angle at which the front of the form is <paramref name="x"/> metres off its middle; 90 where it is not that wide.</summary>
    public float AngleAt(float level, float x, float ease)
    {
        var across = Math.Min(MathF.Abs(x) / (SectionAt(level).Width + ease), 1);
        var deep = MathF.Pow(1 - MathF.Pow(across, Squareness), 1 / Squareness);
        return MathF.CopySign(MathF.Atan2(across, deep) / Maths.ToRadians, x);
    }

    /// <summary>The levels at which a garment between two levels needs a ring of vertices, in rising order.</summary>
    public List<float> Rings(float from, float to, bool far)
    {
        const float Crowded = .015f;
        return [from, .. Sections.Where(s => s.Level > from + Crowded && s.Level < to - Crowded && (s.Far || !far)).Select(s => s.Level), to];
    }

    Section SectionAt(float level)
    {
        var index = 1;
        while (index < Sections.Length - 1 && Sections[index].Level < level)
            index++;

        Section a = Sections[index - 1], b = Sections[index];
        var t = Maths.Fraction(a.Level, b.Level, level);
        return new(level, Vector3.Lerp(a.Centre, b.Centre, t), float.Lerp(a.Width, b.Width, t), float.Lerp(a.Front, b.Front, t),
            float.Lerp(a.Back, b.Back, t), float.Lerp(a.Rise, b.Rise, t));
    }
}
