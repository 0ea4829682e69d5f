// The camera filters that soften the light: glow, coloured glow, mist and dreams. VARIANT is the filter's number; _P holds
// its settings and _Tint its colour.
in vec2 vUv;

uniform sampler2D MainTexture;
uniform sampler2D DepthTexture;
uniform vec4 DepthRange;   // near, far, 1 for a flat view
uniform vec4 PixelSize;
uniform vec4 _P;
uniform vec4 _Tint;

out vec4 result;

vec3 at(vec2 uv) { return texture(MainTexture, uv).rgb; }

float luma(vec3 c) { return dot(c, vec3(0.3, 0.59, 0.11)); }

// How far from the eye the scene is at a point, in metres, from the depth that its picture was drawn with.
float metres(vec2 uv)
{
    float depth = texture(DepthTexture, uv).r;
    float near = DepthRange.x, far = DepthRange.y;
    if (DepthRange.z > 0.5) return mix(near, far, depth);
    return 2.0 * far * near / (far + near - (2.0 * depth - 1.0) * (far - near));
}

// What is brighter than a threshold, gathered from a wide ring about the pixel. Taps fall between pixels, so that each reads
// four for the price of one.
vec3 bright(vec2 uv, float threshold, float reach)
{
    vec2 px = PixelSize.xy * reach;
    vec3 sum = vec3(0);
    for (int i = 0; i < 6; i++)
    {
        float a = float(i) * 1.0472 + 0.39;
        vec2 dir = vec2(cos(a), sin(a));
        sum += max(at(uv + dir * px * (i % 2 == 0 ? 1.8 : 3.6)) - threshold, 0.0);
    }
    return sum / 6.0;
}

void main()
{
    vec2 uv = vUv;
    vec3 c = at(uv);
    float time = Eye.w;
#if VARIANT == 44
    // _P.x is the threshold of what glows, _P.y the glow's strength.
    float threshold = clamp(_P.x, 0.0, 0.95);
    float share = 1.0 / (1.0 - threshold);
    c += (bright(uv, threshold, 3.0) * 0.45 + max(c - threshold, 0.0) * 0.15) * share * _P.y;
#elif VARIANT == 45
    float threshold = clamp(_P.x, 0.0, 0.95);
    float share = 1.0 / (1.0 - threshold);
    float glow = luma(bright(uv, threshold, 3.0)) * 0.35 + luma(max(c - threshold, 0.0)) * 0.1;
    c += glow * share * _Tint.rgb * _P.y;
#elif VARIANT == 5
    // Mist in the colour _Tint that thickens with the distance, so that what stands near stays clear wherever it is on the
    // screen and the sky is the thickest. _P.x is where it starts, in hundreds of metres; _P.y how thick it grows.
    float start = clamp(_P.x, 0.0, 10.0) * 100.0;
    float thick = clamp(_P.y, 0.0, 3.0);
    float mist = 1.0 - exp(-max(metres(uv) - start, 0.0) * 0.012 * thick);
    c = mix(c, _Tint.rgb, clamp(mist, 0.0, 0.92));
#elif VARIANT == 20
    // A soft bright haze with pale edges and drifting sparkles.
    vec3 soft = (at(uv + PixelSize.xy * vec2(3, 2)) + at(uv - PixelSize.xy * vec2(3, 2)) + at(uv + PixelSize.xy * vec2(-2, 3)) + at(uv - PixelSize.xy * vec2(-2, 3))) * 0.25;
    c = mix(c, max(c, soft) * 1.1, 0.6) + bright(uv, 0.6, 4.0) * 1.2;
    c = mix(c, vec3(1.0, 0.92, 0.98), smoothstep(0.3, 0.75, distance(uv, vec2(0.5))) * 0.55);
    vec2 p = uv * vec2(PixelSize.z * PixelSize.y, 1.0) * 14.0 + vec2(0, time * 0.15);
    vec2 cell = floor(p);
    float luck = fract(sin(dot(cell, vec2(127.1, 311.7))) * 43758.5453);
    float sparkle = smoothstep(0.08, 0.0, length(fract(p) - vec2(fract(luck * 7.3), fract(luck * 3.1)) * 0.8 - 0.1)) * step(0.8, luck);
    c += vec3(1.0, 0.95, 0.8) * sparkle * (0.5 + 0.5 * sin(time * 3.0 + luck * 20.0));
#endif
    result = vec4(c, 1);
}
