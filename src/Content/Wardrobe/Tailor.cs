using Chimetown.Content.People;

namespace Chimetown.Content.Wardrobe;

/// <summary>
/// What an outfit's recipe works with. The clothes are the body: there is nothing beneath them, and the tailor adds only the neck, hands and
/// whatever of the forearms and shins is left showing. Tops reach the upper arm at least, and skirts and trousers the knee.
/// </summary>
public sealed partial class Tailor
{
    /// <summary>The highest that a trouser leg may end: the top of the kneecap.</summary>
    const float HighestHem = Level.Knee + .1f;

    readonly TrunkForm trunk;
    readonly LegForm leg;
    readonly ArmForm arm;
    Garment? top, sleeves, bottom;
    bool shod, gloved;

    /// <summary>The level below which the legs show, and the level up to which socks or boots cover them again.</summary>
    float hem = Level.Hip, sockTop = Level.Ankle - .025f;

    internal Tailor(Sculpt sculpt, Physique body)
    {
        (Sculpt, Body) = (sculpt, body);
        trunk = new(body);
        leg = new(body, trunk);
        arm = new(body);
    }

    /// <summary>For anything that the garments here don't cover, in the body's T-pose.</summary>
    public Sculpt Sculpt { get; }

    public Physique Body { get; }

    /// <summary>The outermost top so far, to trim.</summary>
    public Garment Front => top ?? throw new InvalidOperationException("The outfit has no top yet.");

    public Garment Arms => sleeves ?? throw new InvalidOperationException("The outfit has no sleeves yet.");

    /// <summary>The latest trousers or skirt, to trim.</summary>
    public Garment Lower => bottom ?? throw new InvalidOperationException("The outfit has no trousers or skirt yet.");

    /// <summary>Looseness is given for a teenager's body, and shrinks on smaller ones.</summary>
    float Size => Math.Min(Body.NeckY / 1.3f, 1) * .5f + .5f;

    /// <summary>The light left at the top of trousers or a skirt, where an untucked top overhangs them.</summary>
    float HemShadow => top is { From: < .2f } ? .62f : 1;

    /// <summary>
    /// A shirt, jumper, jacket or coat from the neck down to <paramref name="hem"/>. <paramref name="loose"/> fills in the waist, from 0 for
    /// fitted to 1 for boxy, and <paramref name="flare"/> is how many metres the hem stands out.
    /// </summary>
    public Tailor Top(Cloth cloth, float hem = -.05f, float loose = .6f, float flare = .008f, float ease = .008f)
    {
        var waist = Math.Max(Math.Min(Body.ChestWidth, Body.HipWidth) - Body.WaistWidth, 0) * loose * .55f;
        var tuckedIn = hem >= Level.Waist - .1f;
        float Ease(float level) =>
            ease + waist * Curve.Bump(level, Level.Waist + .03f, .36f) * (tuckedIn ? Curve.Smooth(hem, hem + .15f, level) : 1)
            + (tuckedIn ? -ease * Curve.Smooth(hem + .12f, hem, level)
                : .008f * Curve.Smooth(.5f, .1f, level) + flare * Size * Maths.Fraction(Level.Waist, hem, level));
        top = new Garment(Sculpt, trunk, cloth, Math.Min(hem, Level.Waist - .03f), Level.Neck, Ease).Weave();
        if (!tuckedIn) top.Close(hem);
        if (cloth.Slot != Slot.Skin) top.Crease(62, .34f, 36, .5f).Crease(66, .52f, 46, .64f, .004f).Crease(120, .34f, 146, .52f);
        return this;
    }

    /// <summary>
    /// Sleeves to <paramref name="reach"/>. <paramref name="bell"/> widens the end and <paramref name="puff"/> the shoulder, in metres.
    /// </summary>
    public Tailor Sleeves(Cloth cloth, float reach = 1.94f, float bell = .006f, float puff = 0, float ease = .007f)
    {
        reach = Math.Clamp(reach, Reach.Short * .8f, Reach.Wrist + .1f);
        float Ease(float along) =>
            ease + Size * (bell * Maths.Fraction(reach < Reach.Elbow ? 0 : .8f, reach, along) + puff * Curve.Bump(along, .25f, .5f));
        sleeves = new Garment(Sculpt, arm, cloth, ArmForm.Dome, reach, Ease).Weave().Close(reach);
        if (cloth.Slot != Slot.Skin) sleeves.Crease(-25, 1, 25, .9f).Crease(-10, 1.06f, 35, 1.14f, .004f);
        return this;
    }

    /// <summary>
    /// Trousers, or shorts with a <paramref name="hem"/> at the knee. <paramref name="wide"/> is the extra radius at the hem.
    /// </summary>
    public Tailor Trousers(Cloth cloth, float hem = -2, float wide = .021f, float baggy = 0)
    {
        hem = Math.Min(hem, HighestHem);
        float Ease(float level) => .003f + Size * (wide * Maths.Fraction(-.26f, hem, level) + baggy * Curve.Bump(level, -1.1f, .95f)
            - (hem < Level.Calf ? wide * .45f * Curve.Bump(level, Level.Calf, .42f) : 0));

        // The seat is left out where a top already hides it.
        var waist = top is { From: < .2f } ? Math.Max(top.From + .1f, Level.Hip) : Level.Waist + .02f;
        bottom = new Garment(Sculpt, leg, cloth, hem, waist, Ease).Weave(HemShadow).Close(hem);
        if (cloth.Slot != Slot.Skin) bottom.Crease(-25, -1.12f, 20, -1.04f).Crease(45, -1.86f, 5, -1.76f).Crease(160, -1, 205, -.93f);
        this.hem = Math.Min(this.hem, hem);
        return this;
    }

    /// <summary>
    /// A skirt, closed underneath. <paramref name="flare"/> is the extra radius at the hem; <paramref name="dome"/> near 1 makes it a
    /// bell.
    /// </summary>
    public Tailor Skirt(Cloth cloth, float hem = -1.04f, float flare = .066f, int pleats = 0, float dome = 0)
    {
        hem = Math.Min(hem, Level.Knee);
        float Ease(float level) => .004f + Size * flare * MathF.Pow(Maths.Fraction(.12f + dome * .22f, hem, level), 1 - dome * .5f);
        var waist = top is { From: < .2f } ? Math.Max(top.From + .08f, -.25f) : Level.Waist + .02f;
        var skirt = new Garment(Sculpt, trunk, cloth, hem, waist, Ease);
        bottom = (pleats > 0 ? skirt.WeavePleats(pleats, HemShadow) : skirt.Weave(HemShadow)).Close(hem);
        this.hem = Math.Min(this.hem, hem + .08f);
        return this;
    }

    /// <summary>Socks up to a level; tights when that is above the hem.</summary>
    public Tailor Socks(Cloth cloth, float level = Level.Calf)
    {
        level = Math.Min(level, hem + .05f);
        new Garment(Sculpt, leg, cloth, sockTop, level, _ => .001f).Weave();
        sockTop = level;
        return this;
    }

    /// <summary>Trims a garment in the middle of a chain.</summary>
    public Tailor With(Action<Tailor> trim)
    {
        trim(this);
        return this;
    }

    internal void Finish()
    {
        if (top is null || sleeves is null || bottom is null)
            throw new InvalidOperationException("An outfit needs a top, sleeves, and trousers or a skirt.");
        Neck();
        if (sleeves.To < Reach.Wrist + .1f && !(Sculpt.Far && sleeves.To > 1.8f))
            new Garment(Sculpt, arm, Cloth.Skin, sleeves.To - .08f, Reach.Wrist + .1f, _ => 0).Weave();
        if (sockTop < hem && !(Sculpt.Far && hem < -1.8f))
            new Garment(Sculpt, leg, Cloth.Skin, sockTop, hem + .05f, _ => 0).Weave(shadow: .86f);
        if (!gloved) Gloves(Cloth.Skin);
        if (!shod) Shoes(Cloth.Skin, Cloth.Skin);
    }
}
