// The camera filters of screens and tapes: glitches, old televisions, video tape and film. VARIANT is the filter's number;
// _P holds its settings.
in vec2 vUv;

uniform sampler2D MainTexture;
uniform vec4 PixelSize;
uniform vec4 _P;

out vec4 result;

vec3 at(vec2 uv) { return texture(MainTexture, clamp(uv, vec2(0.001), vec2(0.999))).rgb; }

float luma(vec3 c) { return dot(c, vec3(0.3, 0.59, 0.11)); }

float luck(vec2 cell) { return fract(sin(dot(cell, vec2(127.1, 311.7))) * 43758.5453); }

// The glass of a tube bulges: a point on the screen as the curved glass shows it, and whether it falls on the glass at all.
vec2 bulge(vec2 uv, float amount, out float onGlass)
{
    vec2 d = uv * 2.0 - 1.0;
    d *= 1.0 + dot(d, d) * amount;
    vec2 inside = step(abs(d), vec2(1.0));
    onGlass = inside.x * inside.y * smoothstep(1.0, 0.96, max(abs(d.x), abs(d.y)));
    return d * 0.5 + 0.5;
}

void main()
{
    vec2 uv = vUv;
    float time = Eye.w;
    float tick = floor(time * 12.0);
    float lines = 0.5 + 0.5 * sin(uv.y * PixelSize.w * 3.14159 * 0.5);
    vec3 c;
#if VARIANT == 39
    // Slices of the picture jump aside now and then, each colour by its own amount.
    float row = floor(uv.y * 24.0);
    float jump = step(0.82, luck(vec2(row, tick))) * (luck(vec2(tick, row)) - 0.5) * 0.12;
    c = vec3(at(uv + vec2(jump + 0.006, 0)).r, at(uv + vec2(jump, 0)).g, at(uv + vec2(jump - 0.006, 0)).b);
#elif VARIANT == 40
    // Blocks of the picture go stale, take the wrong colours or slip.
    vec2 block = floor(uv * vec2(16.0, 9.0));
    float bad = step(0.9, luck(block + tick));
    vec2 slip = (vec2(luck(block * 1.7 + tick), luck(block * 2.3 - tick)) - 0.5) * 0.08 * bad;
    c = at(uv + slip);
    c = mix(c, c.brg * 1.2, bad * step(0.5, luck(block - tick)));
    c = mix(c, floor(c * 4.0) / 4.0, bad);
#elif VARIANT == 53
    // A worn home video: colour bleeds to the right, a noisy band rolls up the picture, and it is darker by _P.x.
    vec3 bleed = (at(uv) + at(uv - vec2(0.004, 0)) + at(uv - vec2(0.008, 0))) / 3.0;
    c = vec3(at(uv).r * 0.5 + bleed.r * 0.5, at(uv).g, bleed.b);
    float band = smoothstep(0.0, 0.04, abs(fract(uv.y - time * 0.08) - 0.5) - 0.46);
    c = mix(c, vec3(luck(floor(uv * PixelSize.zw * 0.5) + tick)), band * 0.5);
    c = c * (1.0 + _P.x * 0.3) * (0.92 + 0.08 * lines);
#elif VARIANT == 54
    float glass;
    vec2 curved = bulge(uv, 0.08, glass);
    float flicker = 0.95 + 0.05 * sin(time * 60.0);
    c = vec3(luma(at(curved))) * vec3(0.95, 1.0, 1.02) * flicker * (0.8 + 0.2 * lines);
    c += (luck(floor(uv * PixelSize.zw * 0.5) + tick) - 0.5) * 0.08;
    c *= glass * (1.0 - smoothstep(0.45, 0.8, distance(uv, vec2(0.5))) * 0.5);
#elif VARIANT == 55
    // An arcade's screen: big pixels, bright rows and a curved glass.
    float glass;
    vec2 curved = bulge(uv, 0.05, glass);
    vec2 cells = PixelSize.zw / 4.0;
    c = at((floor(curved * cells) + 0.5) / cells);
    c = floor(c * 6.0 + 0.5) / 6.0;
    c *= (0.7 + 0.3 * sin(fract(curved.y * cells.y) * 3.14159)) * 1.15 * glass;
#elif VARIANT == 58
    vec2 d = uv - 0.5;
    c = vec3(at(uv + d * 0.012).r, at(uv).g, at(uv - d * 0.012).b);
    c *= 0.82 + 0.18 * lines;
    c *= vec3(1.0, 0.96, 1.04) + 0.04 * sin(time * 5.0 + uv.y * 10.0);
#elif VARIANT == 59
    // Squeezed too hard: the picture comes in 8-pixel blocks with flattened colour.
    vec2 block = floor(uv * PixelSize.zw / 8.0) * 8.0 * PixelSize.xy;
    vec3 flat_ = at(block + PixelSize.xy * 4.0);
    c = mix(at(uv), flat_, 0.7);
    c = floor(c * 7.0 + 0.5) / 7.0;
#elif VARIANT == 61
    // Film grain, fading in by _P.x.
    float g = luck(floor(uv * PixelSize.zw / 1.5) + tick * 1.31) - 0.5;
    c = at(uv) + g * 0.12 * clamp(_P.x, 0.0, 1.0);
#elif VARIANT == 63
    // An old film: sepia, scratches, dust, flicker and a dark edge.
    float l = luma(at(uv + vec2(0, (luck(vec2(tick, 0)) - 0.5) * 0.003)));
    c = vec3(l * 1.05 + 0.03, l * 0.9 + 0.02, l * 0.7);
    float scratch = step(0.997, luck(vec2(floor(uv.x * 300.0), tick))) * 0.5;
    float dust = step(0.9993, luck(floor(uv * PixelSize.zw / 3.0) + tick));
    c = mix(c, vec3(0.95, 0.9, 0.8), scratch) - dust * 0.6;
    c *= (0.9 + 0.1 * luck(vec2(tick, 3))) * (1.0 - smoothstep(0.35, 0.75, distance(uv, vec2(0.5))) * 0.7);
#elif VARIANT == 65
    // A tape player: the picture wobbles, and a tracking line runs down it.
    uv.x += sin(uv.y * 40.0 + time * 2.0) * 0.0015 + sin(time * 1.3) * 0.001;
    float track = smoothstep(0.0, 0.03, abs(fract(uv.y + time * 0.12) - 0.5) - 0.47);
    uv.x += track * 0.02;
    c = vec3(at(uv + vec2(0.003, 0)).r, at(uv).g, at(uv - vec2(0.002, 0)).b) * (0.9 + 0.1 * lines);
    c = mix(c, vec3(0.9), track * 0.35 * luck(vec2(floor(uv.x * 200.0), tick)));
#elif VARIANT == 66
    vec3 bleed = (at(uv - vec2(0.003, 0)) + at(uv - vec2(0.006, 0))) * 0.5;
    c = vec3(at(uv).r, (at(uv).g + bleed.g) * 0.5, bleed.b) * vec3(1.05, 1.0, 0.95);
    float noise = step(0.985, luck(vec2(floor(uv.y * 120.0), tick))) * luck(floor(uv * PixelSize.zw / 2.0) + tick);
    c = mix(c, vec3(1.0), noise * 0.6) * (0.88 + 0.12 * lines);
#elif VARIANT == 67
    // Winding back: the picture streams sideways in streaks and rolls.
    uv.y = fract(uv.y + time * 0.6);
    float row = floor(uv.y * 60.0);
    uv.x += (luck(vec2(row, tick)) - 0.5) * 0.05;
    c = at(uv);
    float streak = step(0.93, luck(vec2(row * 3.0, tick)));
    c = mix(c, vec3(0.95), streak * 0.7) * (0.85 + 0.15 * lines);
#endif
    result = vec4(c, 1);
}
