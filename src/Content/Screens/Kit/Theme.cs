/*
 * Holds the shared look as static values: sizes and colours first, then sprites made from them,
 * then control skins made from both. Static fields are set from top to bottom, so a field must
 * stand below those it uses: Card reads Line, and Tile reads Card and Accent. The private helpers
 * stack tinted and untinted layers; a tinted one takes the colour of the picture that shows it, an
 * untinted one keeps its own. ScreenOrder ranks the canvases.
 */
using Layer = Chimetown.Engine.LayeredSprite.Layer;

namespace Chimetown.Content.Screens;

/// <summary>The colours, sizes and shapes that all screens share. Lengths are in the units of a 1280 x 720 screen.</summary>
public static class Theme
{
    public const float SmallText = 18, BodyText = 22, HeadingText = 26, TitleText = 28;
    public const float Gap = 12, Margin = 24, ControlHeight = 52, PanelRadius = 26;

    /// <summary>How thick a button is, and so how far it sinks.</summary>
    public const float Lip = 4;

    public static readonly Color Cream = Color.Hex(0xFFF8EB);
    public static readonly Color Paper = Color.White;
    public static readonly Color Sand = Color.Hex(0xF5E8D2);
    public static readonly Color Line = Color.Hex(0xE5D1B3);
    public static readonly Color Ink = Color.Hex(0x55424A);
    public static readonly Color Muted = Color.Hex(0x96827A);
    public static readonly Color Accent = Color.Hex(0xF2735A);
    public static readonly Color Good = Color.Hex(0x55B58A);
    public static readonly Color Gold = Color.Hex(0xF7BE3E);

    /// <summary>The tint of whatever lies directly over the world: HUD plates, and the veil behind a window.</summary>
    public static readonly Color Smoke = Color.Hex(0x33304F, .5f);

    public static readonly Sprite Pill = new RoundedSprite(1000);
    public static readonly Sprite Rounded = new RoundedSprite(14);
    /// <summary>
    /// Shares PanelRadius with Panel, so that the bar's top corners lie exactly on those of the
    /// panel under it.
    /// </summary>
    public static readonly Sprite TitleBar = new RoundedSprite(PanelRadius) { TopOnly = true };

    /// <summary>
    /// The shadow is the same shape moved 6 units down, by an inset of 6 at the top and -6 at the
    /// foot. It is untinted, so a cream panel does not get a cream shadow.
    /// </summary>
    public static readonly Sprite Panel = new LayeredSprite(
        new Layer(new RoundedSprite(PanelRadius) { Blur = 14 }, Color.Hex(0x3A2440, .3f), (0, 6, 0, -6), Tinted: false),
        new Layer(new RoundedSprite(PanelRadius), Color.White));

    public static readonly Sprite Card = Rimmed(14, Line, 2);
    public static readonly Sprite Chosen = new RoundedSprite(14) { Outline = 4 };

    public static readonly ControlSkin PlainButton = Raised(16, rim: true);
    public static readonly ControlSkin SolidButton = Raised(16, rim: false);
    public static readonly ControlSkin RoundButton = Raised(1000, rim: true);
    public static readonly ControlSkin Tile = new(Card, new(Rimmed(14, Accent.Lightened(.35f), 3), Rimmed(14, Accent, 3)));
    public static readonly ControlSkin Glass = new(Glassy(0, .75f), new(Glassy(.16f, 1), Glassy(.4f, 1)));

    /// <summary>Nothing until it is hovered.</summary>
    public static readonly ControlSkin Ghost = new(new LayeredSprite(), new(Wash(.16f), Wash(.3f)));

    public static readonly ControlSkin Knob = new(Knobbed(0), new(Knobbed(4), Knobbed(7)));

    /// <summary>
    /// The fill is tinted by the picture's colour, while the rim keeps the colour given here.
    /// </summary>
    static LayeredSprite Rimmed(float radius, Color rim, float width) => new(
        new Layer(new RoundedSprite(radius), Color.White),
        new Layer(new RoundedSprite(radius) { Outline = width }, rim, Tinted: false));

    /// <summary>
    /// The edge layer starts Lip below the top and the face lies over it. At rest the face is inset
    /// 0 above and 4 below, so 4 units of edge show; pressed, it is inset 3 and 1, so it moves down
    /// at the same height and 1 unit shows. Keep sunk between 0 and Lip, or the edge shows above
    /// the face.
    /// </summary>
    static ControlSkin Raised(float radius, bool rim)
    {
        var shape = new RoundedSprite(radius);
        var outline = new RoundedSprite(radius) { Outline = 2 };
        LayeredSprite State(float sunk, bool lit)
        {
            Edges face = (0, sunk, 0, Lip - sunk);
            var edge = lit ? Accent.Lightened(.35f) : Line;
            // With a rim the edge has a fixed colour. Without one it is tinted, which gives a
            // darker shade of the button's own colour.
            return new(
                new Layer(shape, rim ? edge : new Color(.82f, .74f, .78f), (0, Lip, 0, 0), Tinted: !rim),
                new Layer(shape, lit && rim ? Color.Hex(0xFFF3EC) : Color.White, face),
                new Layer(rim ? outline : shape, rim ? edge : Color.White.WithAlpha(lit ? .16f : 0), face, Tinted: false));
        }

        return new ControlSkin(State(0, false), new(State(0, true), State(Lip - 1, true)), Lip - 1);
    }

    /// <summary>
    /// At rest the shine is 0, so just the tinted ground and the rim show.
    /// </summary>
    static LayeredSprite Glassy(float shine, float rim) => new(
        new Layer(Pill, Color.White),
        new Layer(Pill, Color.White.WithAlpha(shine * 2), Tinted: false),
        new Layer(new RoundedSprite(1000) { Outline = 2 }, Color.White.WithAlpha(rim * 2), Tinted: false));

    static LayeredSprite Wash(float strength) => new(new Layer(Rounded, Color.White.WithAlpha(strength)));

    /// <summary>
    /// The negative inset makes the halo reach beyond the knob by that many units; at 0 it is
    /// hidden under the accent disc. The white disc, inset by 4, leaves an accent ring.
    /// </summary>
    static LayeredSprite Knobbed(float halo) => new(
        new Layer(Pill, Accent.WithAlpha(.22f), -halo),
        new Layer(Pill, Accent),
        new Layer(Pill, Color.White, 4));
}

/// <summary>A control's face at rest and in its other states.</summary>
public sealed record ControlSkin(Sprite Rest, SpriteStates States, float PressDepth = 0);

/// <summary>Which screens lie over which.</summary>
public static class ScreenOrder
{
    /// <summary>
    /// A higher number lies over a lower one. The gaps leave room between: the game menu lifts the
    /// clock to Menu + 1 = 21, still under a Dialog.
    /// </summary>
    public const int Hud = 0, Editor = 10, Menu = 20, Dialog = 30, Message = 40, Popup = 50, Fade = 90, Toast = 100;
}
