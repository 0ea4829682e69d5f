// The camera filters that move the picture about. VARIANT is the filter's number; _P holds its settings.
in vec2 vUv;

uniform sampler2D MainTexture;
uniform vec4 PixelSize;
uniform vec4 _P;

out vec4 result;

vec3 at(vec2 uv) { return texture(MainTexture, clamp(uv, vec2(0.001), vec2(0.999))).rgb; }

float luck(vec2 cell) { return fract(sin(dot(cell, vec2(127.1, 311.7))) * 43758.5453); }

void main()
{
    float time = Eye.w;
    float aspect = PixelSize.z * PixelSize.y;
    vec2 wide = vec2(aspect, 1.0);
    vec2 uv = vUv;
    vec3 c;
#if VARIANT == 1
    // Three colours come apart and back, as an old pair of coloured glasses would show it.
    float split = 0.006 + 0.004 * sin(time * 1.7);
    c = vec3(at(uv + vec2(split, 0)).r, at(uv).g, at(uv - vec2(split, 0)).b);
    c = mix(c, vec3(at(uv - vec2(split, 0)).r * 0.9, c.g, c.b), 0.25);
#elif VARIANT == 2
    // A small dark hole in the middle draws the picture round into it; _P.x is how far its pull reaches.
    vec2 d = (uv - 0.5) * wide;
    float r = length(d);
    float reach = clamp(_P.x, 0.0, 3.0) * 0.12;
    float pull = reach * reach / max(r, 1e-3);
    float turn = pull * 4.0;
    vec2 bent = mat2(cos(turn), -sin(turn), sin(turn), cos(turn)) * d * (1.0 + pull / max(r, 1e-3) * 0.5);
    c = at(bent / wide + 0.5) * smoothstep(reach * 0.35, reach * 0.55, r);
    c += vec3(0.55, 0.4, 1.0) * smoothstep(reach * 0.25, reach * 0.5, r) * smoothstep(reach * 0.8, reach * 0.5, r) * 0.6;
#elif VARIANT == 17
    // A bulge in the middle; _P.x is its size in tenths of the height, _P.y its strength.
    vec2 d = (uv - 0.5) * wide;
    float radius = max(_P.x, 0.1) * 0.1;
    float r = length(d) / radius;
    float swell = r < 1.0 ? mix(1.0, pow(r, 1.0 + _P.y * 0.25), 1.0 - r) : 1.0;
    c = at(d * swell / wide + 0.5);
#elif VARIANT == 22
    // A ring that spreads from a point (_P.x, _P.y) at a speed _P.z, bending the picture as it passes.
    vec2 d = (uv - _P.xy) * wide;
    float front = fract(time * 0.35 * max(_P.z, 0.05)) * 1.3;
    float r = length(d);
    float ring = smoothstep(0.09, 0.0, abs(r - front));
    uv -= normalize(d + 1e-5) / wide * ring * 0.035;
    c = at(uv) * (1.0 + ring * 0.25);
#elif VARIANT == 23
    vec2 d = (uv - 0.5) * wide;
    float r = length(d);
    float turn = _P.x * 9.0 * smoothstep(0.7, 0.0, r);
    c = at(mat2(cos(turn), -sin(turn), sin(turn), cos(turn)) * d / wide + 0.5);
#elif VARIANT == 24
    // Drops run down the lens, each a small lens of its own.
    vec2 p = uv * vec2(aspect * 9.0, 6.0);
    vec2 cell = floor(p);
    float chance = luck(cell);
    vec2 centre = vec2(0.5 + (luck(cell + 7.0) - 0.5) * 0.5, 1.0 - fract(time * (0.05 + chance * 0.15) + chance));
    vec2 off = (fract(p) - centre) * vec2(1.0, 1.3);
    float drop = smoothstep(0.3, 0.22, length(off)) * step(0.45, chance);
    c = at(uv - off * drop * 0.05) * (1.0 + drop * 0.15);
    c = mix(c, at(uv + vec2(0.003)), 0.15);
#elif VARIANT == 25
    uv.x += sin(uv.y * 24.0 + time * 3.0) * 0.008;
    c = at(uv);
#elif VARIANT == 35
    // A dark lens at (_P.x, _P.y) that swallows the light about it; _P.z is its strength.
    vec2 d = (uv - _P.xy) * wide;
    float r = length(d);
    float strength = clamp(_P.z, 0.0, 3.0);
    float bend = strength * 0.04 / (r + 0.08);
    c = at(uv - normalize(d + 1e-5) / wide * bend * 0.5);
    c *= mix(1.0, smoothstep(0.02, 0.25, r), min(strength, 1.0));
    c = mix(c, c * vec3(0.6, 0.4, 0.9), smoothstep(0.4, 0.1, r) * min(strength, 1.0) * 0.5);
#elif VARIANT == 37
    // Dizzy: the world sways slowly and a faint second picture trails behind it.
    vec2 sway = vec2(sin(time * 1.3), cos(time * 0.9)) * 0.012;
    vec2 d = uv - 0.5;
    float tilt = sin(time * 0.7) * 0.03;
    vec2 turned = mat2(cos(tilt), -sin(tilt), sin(tilt), cos(tilt)) * d + 0.5;
    c = mix(at(turned + sway), at(turned - sway * 1.6), 0.35);
    c = mix(c, c * vec3(1.03, 0.97, 1.05), 0.5);
#elif VARIANT == 38
    vec2 shake = vec2(sin(time * 47.0) * 0.008 + sin(time * 23.0) * 0.004, cos(time * 39.0) * 0.007);
    c = mix(at(uv + shake), at(uv + shake * 1.8), 0.4);
#elif VARIANT == 41
    // A spiral turns in the middle, in bands of soft colour.
    vec2 d = (uv - 0.5) * wide;
    float r = length(d);
    float angle = atan(d.y, d.x);
    float turn = sin(time * 0.8) * 2.0 * smoothstep(0.6, 0.0, r);
    c = at(mat2(cos(turn), -sin(turn), sin(turn), cos(turn)) * d / wide + 0.5);
    float spiral = 0.5 + 0.5 * sin(r * 40.0 - angle * 2.0 - time * 4.0);
    c = mix(c, vec3(0.75, 0.45, 1.0) * spiral + c * 0.4, 0.35 * smoothstep(0.65, 0.05, r));
#elif VARIANT == 70
    // Seen through a cut crystal whose centre is at (_P.x, _P.y): facets each show the picture a little aside.
    vec2 d = (uv - _P.xy) * wide;
    float angle = atan(d.y, d.x);
    float facet = floor((angle + 3.14159) / 0.5236);
    float ring = floor(length(d) * 7.0);
    vec2 shift = vec2(cos(facet * 1.7 + ring), sin(facet * 2.3 - ring)) * 0.02;
    c = at(uv + shift) * (0.9 + 0.2 * luck(vec2(facet, ring)));
    c += vec3(0.1, 0.12, 0.18) * smoothstep(0.02, 0.0, abs(fract((angle + 3.14159) / 0.5236) - 0.5) - 0.48);
#elif VARIANT == 7
    // Sharp in the middle, softer towards the edges, as with a wide lens open.
    vec2 d = (uv - 0.5) * wide;
    float blur = smoothstep(0.15, 0.6, length(d)) * 6.0;
    vec2 px = PixelSize.xy * blur;
    c = at(uv) * 0.2 + (at(uv + px) + at(uv - px) + at(uv + vec2(px.x, -px.y)) + at(uv + vec2(-px.x, px.y))) * 0.2;
#elif VARIANT == 8 || VARIANT == 9
    // A cracked pane. The breaking point is the middle, or (_P.x, _P.y); the split pane shifts each shard.
#if VARIANT == 9
    vec2 hit = _P.xy;
#else
    vec2 hit = vec2(0.56, 0.44);
#endif
    vec2 d = (uv - hit) * wide;
    float angle = atan(d.y, d.x);
    float shard = floor((angle + 3.14159) / 6.2832 * 11.0);
    float ray = abs(fract((angle + 3.14159) / 6.2832 * 11.0) - 0.5);
    float r = length(d);
    float rings = abs(fract(r * 6.0 + luck(vec2(shard, 1)) * 0.5) - 0.5);
    float crack = smoothstep(0.5 - 0.012 / max(r, 0.05), 0.5, ray) + smoothstep(0.02, 0.0, rings) * step(r, 0.6) * 0.8;
#if VARIANT == 9
    uv += (vec2(luck(vec2(shard, 2)), luck(vec2(shard, 3))) - 0.5) * 0.025 * smoothstep(0.0, 0.2, r);
#endif
    c = at(uv) * (0.92 + 0.16 * luck(vec2(shard, floor(r * 6.0))));
    c = mix(c, vec3(0.95, 0.98, 1.0), clamp(crack, 0.0, 1.0) * 0.8);
    c = mix(c, vec3(1.0), smoothstep(0.04, 0.0, r) * 0.9);
#endif
    result = vec4(c, 1);
}
