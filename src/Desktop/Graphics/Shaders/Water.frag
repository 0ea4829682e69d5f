// Vertex colour tints the water; where its alpha thins out toward a shore, foam laps.
in vec4 vColour;
in vec3 vWorld;

uniform sampler2D ExtraTexture;    // r a net of light, g and b soft noise
uniform vec4 Tint;
uniform vec4 SunPlace;             // xyz toward the sun's disc, or the moon's once it has set

out vec4 result;

void main()
{
    float time = Eye.w;
    vec3 toEye = Eye.xyz - vWorld;
    float range = length(toEye);
    toEye /= range;

    vec3 swell = texture(ExtraTexture, vWorld.xz * 0.021 + time * vec2(0.004, 0.007)).rgb;
    vec3 ripple = texture(ExtraTexture, vWorld.xz * 0.12 + swell.gb * 0.22 - time * vec2(0.016, 0.009)).rgb;
    vec2 slope = (swell.gb + ripple.gb - 1.0) * 0.32;
    vec3 mirrored = reflect(-toEye, normalize(vec3(slope.x, 1, slope.y)));

    float grazing = 1.0 - abs(toEye.y);
    grazing *= grazing;
    grazing *= grazing;

    // Under a warm sky the water is mostly a mirror, for its own blue and the light's orange would mix to grey.
    float warmth = clamp((Horizon.r - Horizon.b) * 3.0, 0.0, 1.0);
    vec3 own = mix(vColour.rgb * LitColor.rgb, Zenith.rgb * (0.7 + 0.3 * vColour.rgb), warmth * 0.7);
    vec3 colour = own * (0.88 + 0.16 * smoothstep(0.42, 0.58, swell.g));
    colour = mix(colour, mix(Horizon.rgb, Zenith.rgb, clamp(mirrored.y * 3.5, 0.0, 1.0)), 0.08 + (0.42 + 0.4 * warmth) * grazing);

    float net = smoothstep(0.55, 0.85, ripple.r) * smoothstep(0.3, 0.7, swell.b) * 0.5;
    float depth = vColour.a / max(Tint.a, 0.01);
    float foam = 1.0 - smoothstep(0.44, 0.5, depth + (ripple.g - 0.5) * 0.35 + sin(time * 1.1 + swell.b * 9.0) * 0.07);
    float glint = smoothstep(0.985, 0.995, dot(mirrored, SunPlace.xyz));
    float white = max(max(net, foam * 0.9), glint);
    colour = mix(colour, LitColor.rgb * (1.0 + 0.35 * glint), white);
    // A sheet of water can span the whole haze in one triangle, so it measures its own air.
    result = vec4(throughAir(colour, airAt(1.0 / gl_FragCoord.w)), mix(vColour.a, 1.0, max(white, grazing)));
}
