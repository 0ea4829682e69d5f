// Put before every stage. Colours are in display space throughout, as a painter would mix them.

uniform mat4 ViewProjection;
uniform vec4 Eye;          // xyz position, w seconds
uniform vec4 ToSun;        // xyz direction, w night glow 0..1
uniform vec4 LitColor;
uniform vec4 ShadeColor;
uniform vec4 Zenith;
uniform vec4 Horizon;
uniform vec4 FogColor;
uniform vec4 FogRange;     // x, y: fog = distance * x + y; z, w: the same for haze

// Turns the hue by shift.x turns and scales saturation and value by shift.y and shift.z.
vec3 shiftHue(vec3 colour, vec3 shift)
{
    float high = max(colour.r, max(colour.g, colour.b));
    float range = high - min(colour.r, min(colour.g, colour.b));
    vec3 share = colour / max(range, 1e-5);
    float hue = high == colour.r ? share.g - share.b : high == colour.g ? 2.0 + share.b - share.r : 4.0 + share.r - share.g;
    vec3 pure = clamp(abs(mod(hue + shift.x * 6.0 + vec3(0, 4, 2), 6.0) - 3.0) - 1.0, 0.0, 1.0);
    return high * shift.z * mix(vec3(1), pure, min(range / max(high, 1e-5) * shift.y, 1.0));
}

// How far the street lamps fill the light that the night leaves: a pool is warm and bright beside the dark round it, yet well
// short of the day, so that a street at night still reads as night. A room's own lamps fill to a day's light, as a lit room does.
#define STREET_CEILING 0.85
#define ROOM_CEILING 1.05

// The colour that lamplight takes on a paint: warm, yet a cool paint keeps its own hue, since warm light on a sky-blue wall
// would leave it grey. Under the street lamps a pink, whose blue stands above its green, keeps that blue too: their own gold
// already warms it, and more would turn pale blossom to salmon. A room's lamps may warm a pink wall to peach as they do.
vec3 lampWarmth(vec3 paint, float pinkKept)
{
    float high = max(paint.r, max(paint.g, paint.b)) + 1e-4;
    float cool = clamp((paint.b - max(paint.r, paint.g)) * 8.0, 0.0, 1.0);
    float pink = clamp((paint.b - paint.g) * (20.0 / high), 0.0, 1.0) * clamp((paint.r - paint.b) * (20.0 / high), 0.0, 1.0);
    return mix(mix(vec3(1.12, 1.0, 0.7), vec3(1.1, 1.0, 1.0), pink * pinkKept), vec3(1.06, 1.0, 1.06), cool);
}

// The light in shade as it falls on a paint. The sky's cool fill deepens most paints well, but on one whose blue lies between
// its other two channels, a pink or a mint, it would carry the hue off to lilac or slate; such a paint keeps the shade's depth
// and a little of its tint, and is deepened in its own hue instead. A pale warm paint, a cream or an ivory, has less warmth
// than the fill has blue, so the fill would leave it grey; it keeps only a fifth of the tint, enough to be cooled and not
// cancelled, so a cream, a sand or a peach wall deep in a room's shade still reads as its own paint. A lemon is warm enough
// to take the fill as it is, and paving, paler than most paints but not so pale as a cream wall, cools in shade as stone
// does. At night the blue of the shade is what keeps such paints true under warm lamps, so it stays.
vec3 shadeOn(vec3 light, vec3 paint)
{
    float high = max(paint.r, max(paint.g, paint.b)) + 1e-4;
    float between = clamp(min(paint.b - min(paint.r, paint.g), max(paint.r, paint.g) - paint.b) * (25.0 / high), 0.0, 1.0);
    float warmth = (high - paint.b) / high;
    float pale = step(paint.b, min(paint.r, paint.g)) * smoothstep(0.04, 0.09, warmth) * (1.0 - smoothstep(0.32, 0.37, warmth))
        * smoothstep(0.85, 0.9, high);
    vec3 deepened = dot(light, vec3(0.3, 0.55, 0.15)) * (0.7 + paint * (0.3 / high));
    return mix(light, deepened, max(between * 0.85, pale * 0.8) * (1.0 - ToSun.w));
}

// How much of the haze (x) and of the weather's fog (y) lies before a point. The haze changes slowly enough over a triangle to
// be worked out at its corners; the fog, which can be near and thick, stays linear so that each pixel clamps its own.
vec2 airAt(float range)
{
    float haze = clamp(range * FogRange.z + FogRange.w, 0.0, 1.0);
    return vec2(haze * (2.0 - haze) * Horizon.a, range * FogRange.x + FogRange.y);
}

vec3 throughAir(vec3 colour, vec2 air)
{
    colour = mix(colour, Horizon.rgb, air.x);
#ifdef FOG
    colour = mix(colour, FogColor.rgb, clamp(air.y, 0.0, 1.0));
#endif
    return colour;
}

// A lit surface whose paint and light change only at its corners, and whose pixel only picks between shade and sun, gets its
// two colours ready from the vertex shader (see Surface.vert): on a software renderer each value handed to the pixels costs.
// The street lamps' map stays a per-pixel lookup, added on top in the paint the vertex shader gets ready for it, and the
// weather's fog is mixed in last, as throughAir does.
#if !defined(UNLIT) && !defined(LAMPS) && !defined(HUE) && !defined(SNOW) && !defined(GLOWING) \
    && !defined(SHINY) && !defined(ADDITIVE) && !defined(SHEEN)
#define FOLDED
#endif
