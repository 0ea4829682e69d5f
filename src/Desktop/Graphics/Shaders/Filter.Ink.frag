// The camera filters that draw the picture again by hand: outlines, hatching, dots, speed lines and masks. VARIANT is the
// filter's number; _P holds its settings and _Tint its colour.
in vec2 vUv;

uniform sampler2D MainTexture;
uniform vec4 PixelSize;
uniform vec4 _P;
uniform vec4 _Tint;

out vec4 result;

vec3 at(vec2 uv) { return texture(MainTexture, uv).rgb; }

float luma(vec3 c) { return dot(c, vec3(0.3, 0.59, 0.11)); }

// How sharply the brightness changes about a pixel, from two neighbours a step away and the pixel itself: a software
// renderer pays for every tap over the whole screen.
float edge(vec2 uv, float step)
{
    vec2 px = PixelSize.xy * step;
    float here = luma(at(uv));
    float x = luma(at(uv + vec2(px.x, 0))) - here;
    float y = luma(at(uv + vec2(0, px.y))) - here;
    return length(vec2(x, y)) * 1.6;
}

// A round dot in a screen of cells, turned by an angle; ink is how much of the cell it covers.
float dots(vec2 pixel, float cell, float angle, float ink)
{
    vec2 p = mat2(cos(angle), -sin(angle), sin(angle), cos(angle)) * pixel / cell;
    return smoothstep(0.08, -0.08, length(fract(p) - 0.5) - sqrt(clamp(ink, 0.0, 1.0)) * 0.62);
}

void main()
{
    vec2 uv = vUv;
    vec2 pixel = uv * PixelSize.zw;
    vec2 wide = vec2(PixelSize.z * PixelSize.y, 1.0);
    float time = Eye.w;
    vec3 c = at(uv);
    float l = luma(c);
#if VARIANT == 26
    // Flat bands of colour inside dark outlines.
    float high = max(c.r, max(c.g, c.b)) + 1e-4;
    float band = floor(high * 4.0 + 0.5) / 4.0;
    c = c / high * max(band, 0.15);
    c *= 1.0 - smoothstep(0.12, 0.3, edge(uv, 1.0)) * 0.85;
#elif VARIANT == 27
    // Pen hatching: more crossing strokes where it is darker.
    float a = mod(pixel.x + pixel.y, 8.0), b = mod(pixel.x - pixel.y, 8.0), h = mod(pixel.y, 6.0);
    float ink = 0.0;
    if (l < 0.8) ink = max(ink, step(a, 1.0));
    if (l < 0.55) ink = max(ink, step(b, 1.0));
    if (l < 0.32) ink = max(ink, step(h, 1.0));
    ink = max(ink, smoothstep(0.15, 0.35, edge(uv, 1.0)));
    c = mix(vec3(0.98, 0.97, 0.93), vec3(0.16, 0.14, 0.2), ink);
#elif VARIANT == 28
    // Black screen-tone dots on white paper, with the outlines inked; _P.x is the dot size.
    float cell = 1.5 + max(_P.x, 0.0) * 1.6;
    float ink = max(dots(pixel, cell, 0.785, 1.0 - l * 1.1), smoothstep(0.15, 0.32, edge(uv, 1.0)));
    c = mix(vec3(1.0, 0.99, 0.96), vec3(0.1), ink);
#elif VARIANT == 30
    // Tone dots laid over the picture's own colours, paler, with inked outlines.
    float cell = 3.0 + max(_P.x, 0.0) * 5.0;
    float ink = dots(pixel, cell, 0.785, (1.0 - l) * 0.9);
    c = mix(mix(c, vec3(1), 0.35), c * 0.35, ink);
    c *= 1.0 - smoothstep(0.14, 0.3, edge(uv, 1.0)) * 0.9;
#elif VARIANT == 31
    // Colour print: cyan, magenta and yellow dots each at their own angle.
    float cell = 3.0 + max(_P.x, 0.0) * 5.0;
    vec3 ink = vec3(dots(pixel, cell, 0.26, 1.0 - c.r), dots(pixel, cell, 1.31, 1.0 - c.g), dots(pixel, cell, 0.0, 1.0 - c.b));
    c = vec3(1.0) - ink * 0.92;
#elif VARIANT == 32 || VARIANT == 33
    // Speed lines burst from the middle; the middle stays clear.
    vec2 d = (uv - 0.5) * wide;
    float angle = atan(d.y, d.x);
    float lines = step(0.82, fract(sin(floor(angle * 60.0) * 91.7) * 4375.5 + time * 2.0));
    float reach = smoothstep(0.22, 0.55, length(d) + fract(sin(floor(angle * 60.0) * 13.1) * 917.3) * 0.15);
#if VARIANT == 32
    c = mix(mix(c, vec3(l), 0.5), vec3(0.05), lines * reach);
#else
    c = mix(c, vec3(1.0), lines * reach * 0.95);
#endif
#elif VARIANT == 34
    // A pencil drawing on cream paper: strokes in the pencil's colour _Tint, _P.x thick.
    float thick = max(_P.x, 0.0) * PixelSize.z;
    float lines = smoothstep(0.05, 0.22, edge(uv, max(thick, 0.5)));
    float grain = fract(sin(dot(floor(pixel / 2.0), vec2(12.9898, 78.233))) * 43758.5453);
    float shade = (1.0 - smoothstep(0.2, 0.75, l)) * step(mod(pixel.x * 0.7 + pixel.y * 1.3, 5.0), 1.2) * 0.6;
    vec3 paper = vec3(0.97, 0.94, 0.86) - grain * 0.04;
    c = mix(paper, _Tint.rgb, clamp(lines + shade, 0.0, 1.0) * _Tint.a);
#elif VARIANT == 42
    // A round spotlight of radius _P.x about the middle; beyond it the stage is dark.
    float r = length((uv - 0.5) * wide);
    c *= mix(0.12, 1.15, smoothstep(max(_P.x, 0.0) + 0.04, max(_P.x, 0.0) - 0.04, r));
#elif VARIANT == 43
    // Big round lights, as on a stadium's board.
    float cell = 12.0;
    vec2 centre = (floor(pixel / cell) + 0.5) * cell;
    vec3 lamp = at(centre * PixelSize.xy);
    float lit = smoothstep(cell * 0.48, cell * 0.36, length(pixel - centre));
    c = lamp * lit * 1.15 + lamp * 0.08;
#elif VARIANT == 69
    // An aura shines round every outline, its colour turning slowly.
    float e = smoothstep(0.05, 0.3, edge(uv, 2.5));
    vec3 aura = shiftHue(vec3(1.0, 0.35, 0.8), vec3(fract(time * 0.1 + uv.y * 0.3), 1.0, 1.0));
    c = c * 0.8 + aura * e;
#elif VARIANT == 75
    // Through a rifle's scope: a round view with a cross, dark beyond it.
    vec2 d = (uv - 0.5) * wide;
    float r = length(d);
    float view = smoothstep(0.42, 0.4, r);
    float cross = (step(abs(d.x), 0.0015) + step(abs(d.y), 0.0015)) * step(0.03, r) * step(r, 0.4);
    float ticks = step(abs(d.x), 0.012) * step(abs(fract(d.y * 20.0) - 0.5), 0.05) + step(abs(d.y), 0.012) * step(abs(fract(d.x * 20.0) - 0.5), 0.05);
    c = mix(vec3(0.0), c * vec3(0.9, 1.0, 0.95), view);
    c = mix(c, vec3(0.05), clamp(cross + ticks * step(0.03, r), 0.0, 1.0) * view);
    c *= 1.0 - smoothstep(0.25, 0.41, r) * 0.6;
#elif VARIANT == 76
    // The edges close in and smear outwards.
    vec2 d = uv - 0.5;
    float r = length(d * wide);
    vec3 smear = (at(0.5 + d * 0.97) + at(0.5 + d * 0.94) + at(0.5 + d * 0.9)) / 3.0;
    c = mix(c, smear, smoothstep(0.15, 0.4, r));
    c *= smoothstep(0.62, 0.22, r);
#endif
    result = vec4(c, 1);
}
