// The camera filters that only recolour each pixel. VARIANT is the filter's number; _P holds its settings.
in vec2 vUv;

uniform sampler2D MainTexture;
uniform vec4 PixelSize;
uniform vec4 _P;
uniform vec4 _Tint;

out vec4 result;

float luma(vec3 c) { return dot(c, vec3(0.3, 0.59, 0.11)); }

vec3 ramp(float t, vec3 a, vec3 b, vec3 c, vec3 d, vec3 e)
{
    t = clamp(t, 0.0, 1.0) * 4.0;
    return t < 1.0 ? mix(a, b, t) : t < 2.0 ? mix(b, c, t - 1.0) : t < 3.0 ? mix(c, d, t - 2.0) : mix(d, e, t - 3.0);
}

float grain(vec2 place, float seed)
{
    return fract(sin(dot(floor(place) + seed, vec2(12.9898, 78.233))) * 43758.5453);
}

vec3 hue(float h) { return clamp(abs(mod(h * 6.0 + vec3(0, 4, 2), 6.0) - 3.0) - 1.0, 0.0, 1.0); }

void main()
{
    vec3 c = texture(MainTexture, vUv).rgb;
    float time = Eye.w;
    float corner = distance(vUv, vec2(0.5));
#if VARIANT == 10
    // Brightness, saturation and contrast, about a middle grey.
    c *= _P.x;
    c = mix(vec3(luma(c)), c, _P.y);
    c = (c - 0.5) * _P.z + 0.5;
#elif VARIANT == 11
    c = vec3(luma(c));
#elif VARIANT == 12
    float l = luma(c);
    c = vec3(l * 1.07 + 0.04, l * 0.88 + 0.03, l * 0.66);
#elif VARIANT == 13
    c = 1.0 - c;
#elif VARIANT == 15
    c *= _P.x;
#elif VARIANT == 16
    // Deep, rich colours: the darks sink and the hues gather strength.
    c = mix(vec3(luma(c)), c, 1.35);
    c = pow(max(c, 0.0), vec3(1.7)) * 0.95;
#elif VARIANT == 46
    float l = luma(c);
    c = ramp(l, vec3(0.02, 0.0, 0.12), vec3(0.22, 0.05, 0.55), vec3(0.1, 0.45, 1.0), vec3(0.35, 0.95, 1.0), vec3(1.0));
    c += vec3(0.15, 0.3, 0.6) * pow(max(0.0, 1.0 - abs(fract(l * 6.0 - time * 0.3) - 0.5) * 8.0), 3.0) * 0.35;
#elif VARIANT == 49
    c = ramp(luma(c), vec3(0.05, 0.0, 0.35), vec3(0.0, 0.55, 0.85), vec3(0.2, 0.85, 0.2), vec3(1.0, 0.85, 0.0), vec3(1.0, 0.15, 0.05));
#elif VARIANT == 50
    // Bands of rainbow light drift across the picture from the top corner, as through a prism.
    float band = dot(vUv, vec2(0.55, 0.8)) * 1.6 - time * 0.05;
    float beam = smoothstep(1.3, 0.1, distance(vUv, vec2(0.95, 1.05)));
    c = mix(c, c + hue(fract(band)) * 0.45, beam * 0.75);
#elif VARIANT == 52
    float l = luma(c) * 1.8 + 0.05;
    float lines = 0.85 + 0.15 * sin(vUv.y * PixelSize.w * 1.5);
    float noise = grain(vUv * PixelSize.zw * 0.5, floor(time * 24.0)) * 0.18;
    c = vec3(0.15, 1.0, 0.25) * (l + noise) * lines * (1.0 - smoothstep(0.3, 0.72, corner));
#elif VARIANT == 68
    c = mix(vec3(luma(c)), c, 0.6);
    c = c * vec3(1.05, 0.95, 0.78) * 0.85 + vec3(0.1, 0.07, 0.04);
    c *= 1.0 - 0.6 * smoothstep(0.35, 0.8, corner);
#elif VARIANT == 72
    // Plasma that wells up through the picture where it is bright.
    vec2 p = vUv * vec2(PixelSize.z * PixelSize.y, 1.0) * 6.0;
    float v = sin(p.x + time) + sin(p.y * 1.3 - time * 0.7) + sin((p.x + p.y) * 0.7 + time * 0.9) + sin(length(p - 3.0) * 1.5 - time);
    c = mix(c, hue(v * 0.125 + time * 0.05) * (0.35 + luma(c)), 0.4);
#elif VARIANT == 74
    vec3 shifted = shiftHue(c, vec3(fract(time * 0.15 + vUv.x * 0.5 + vUv.y * 0.25), 1.4, 1.05));
    c = mix(c, shifted, 0.85);
#endif
    result = vec4(c, 1);
}
