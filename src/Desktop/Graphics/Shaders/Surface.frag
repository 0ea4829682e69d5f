in vec4 vColour;
in vec2 vAir;
in vec2 vUv;
in vec4 vShade;
in vec4 vSunny;
in vec3 vShadow;
in vec4 vStreet;
in vec3 vWorld;
in vec3 vNormal;

uniform sampler2D MainTexture;
uniform sampler2DShadow ShadowTexture;
uniform sampler2D ExtraTexture;
uniform sampler2D StreetlightTexture;
uniform vec4 ShadowShape;
uniform vec4 Finish;       // x softness of the shade's edge, y rim light, z gloss, w alpha cut-off
uniform vec4 HueShift;     // xyz hue, saturation, value; w snow level
uniform vec4 Glow;         // rgb own light, a how far it replaces the surface
uniform vec4 Portrait;     // x sheen, y metres drawn nearer
uniform vec4 LampPlaces[4];     // xyz position, w 1 / range squared
uniform vec4 LampColors[4];
uniform vec4 LampCones[4];      // inside the cone, dot(xyz, direction to the lamp) + w exceeds 0

out vec4 result;

float unshadowed()
{
#ifdef SOFTSHADOWS
    vec3 aside = vec3(0.75, 0.3, 0) / float(textureSize(ShadowTexture, 0).x), across = aside.yxz * vec3(-1, 1, 0);
    float sum = texture(ShadowTexture, vShadow + aside) + texture(ShadowTexture, vShadow - aside)
        + texture(ShadowTexture, vShadow + across) + texture(ShadowTexture, vShadow - across);
    return smoothstep(0.6, 3.4, sum);
#else
    return texture(ShadowTexture, vShadow);
#endif
}

float sunlight()
{
#ifdef RAMP
    float lit = texture(ExtraTexture, vec2(clamp(vShade.a * 0.5 + 0.5, 0.02, 0.98), 0.5)).r;
#elif defined(FOLDED)
    // The folded vertex shader has already set the facing on the edge's own scale.
    float edge = clamp(vShade.a, 0.0, 1.0);
    float lit = edge * edge * (3.0 - 2.0 * edge);
#else
    float lit = smoothstep(0.1 - Finish.x, 0.1 + Finish.x, vShade.a);
#endif
#ifdef SHADOWED
    vec2 fromMiddle = abs(vShadow.xy - 0.5);
    float strength = ShadowShape.y * clamp((0.5 - max(fromMiddle.x, fromMiddle.y)) * 12.0, 0.0, 1.0);
    lit *= 1.0 - strength * (1.0 - unshadowed());
#endif
    return lit;
}

vec3 lamp(vec4 place, vec4 colour, vec4 cone)
{
    vec3 toLamp = place.xyz - vWorld;
    float square = dot(toLamp, toLamp);
    float perMetre = inversesqrt(square + 1e-4);
    float reach = max(1.0 - square * place.w, 0.0);
    float inCone = clamp(dot(cone.xyz, toLamp) * perMetre + cone.w, 0.0, 1.0);
    return colour.rgb * (reach * reach * inCone * clamp(dot(vNormal, toLamp) * perMetre * 0.7 + 0.55, 0.2, 1.0));
}

// Written out, because a software renderer reads an array many times slower when the index varies.
#define LAMP(i) lamp(LampPlaces[i], LampColors[i], LampCones[i])

vec3 streetlight()
{
    vec4 pool = texture(StreetlightTexture, vStreet.xy);
    // The height runs over 64 metres to the map's 1: the light fades over 6 metres above its lamp's height and 12.6 below.
    float above = vStreet.z - pool.a;
    float reach = max(1.0 - above * above * (above > 0.0 ? 4096.0 / 36.0 : 4096.0 / 160.0), 0.0);
    return pool.rgb * (2.0 * ToSun.w * reach * reach * clamp(0.8 - vStreet.w * above, 0.2, 1.0));
}

// Lamps fill what the daylight leaves, up to their ceiling, so that nothing burns out at noon.
vec3 filled(vec3 light, vec3 lamps, float ceiling, vec3 warmth)
{
    return light + lamps * min(1.15 / (max(lamps.r, max(lamps.g, lamps.b)) + 0.3), 1.6) * max(ceiling - light.g, 0.0) * warmth;
}

void main()
{
#ifdef FOLDED
    // The vertex colour is in the two colours already; with street lamps, its rgb is the paint their light falls on.
    vec4 paint = vec4(1, 1, 1, vColour.a);
#else
    vec4 paint = vColour;
#endif
#ifdef TEXTURED
    paint *= texture(MainTexture, vUv);
#endif
#ifdef SHEEN
    paint.rgb += (paint.rgb * 0.2 + 0.13) * (1.0 - paint.a) * Portrait.x;
#endif
#ifdef CUTOUT
    if (paint.a < Finish.w)
        discard;
#endif

#ifdef FOLDED
    vec3 colour = mix(vShade.rgb, vSunny.rgb, sunlight());
#ifdef STREETLIGHT
    vec3 pool = streetlight();
    colour += vColour.rgb * pool * min(1.15 / (max(pool.r, max(pool.g, pool.b)) + 0.3), 1.6);
#endif
#ifdef TEXTURED
    colour = colour * paint.rgb + Horizon.rgb * vSunny.a;
#endif
#ifdef FOG
    colour = mix(colour, FogColor.rgb, clamp(vAir.y, 0.0, 1.0));
#endif
#ifdef BLENDED
    result = vec4(colour, paint.a);
#else
    result = vec4(colour, 1);
#endif
#else
#ifdef HUE
    paint.rgb = shiftHue(paint.rgb, HueShift.xyz);
#endif
#ifdef SNOW
    float drift = texture(ExtraTexture, vWorld.xz * 0.11).b;
    float cover = smoothstep(0.0, 0.1, (0.3 + sqrt(HueShift.w)) * smoothstep(0.3, 0.7, vNormal.y) - drift - 0.05);
    paint.rgb = mix(paint.rgb, vec3(0.95, 0.97, 1.0) - drift * 0.05, cover);
#endif

    vec3 colour = paint.rgb;
#ifndef UNLIT
    float lit = sunlight();
    vec3 light = mix(vShade.rgb, LitColor.rgb * (0.93 + 0.09 * vShade.a), lit);
#if defined(LAMPS) || defined(STREETLIGHT)
    vec3 warmth = lampWarmth(paint.rgb, 0.0);
#endif
#ifdef STREETLIGHT
    light = filled(light, streetlight(), STREET_CEILING, warmth);
#endif
#ifdef LAMPS
    light = filled(light, LAMP(0) + LAMP(1) + LAMP(2) + LAMP(3), ROOM_CEILING, warmth);
#endif
    colour *= light;
#ifdef SHINY
    vec3 n = normalize(vNormal);
    vec3 toEye = normalize(Eye.xyz - vWorld);
    float grazing = 1.0 - abs(dot(n, toEye));
    colour += LitColor.rgb * Finish.y * smoothstep(0.62, 0.8, grazing) * clamp(0.45 + 0.55 * n.y + 0.3 * vShade.a, 0.0, 1.0);
    vec3 sky = mix(Horizon.rgb, Zenith.rgb, clamp(reflect(-toEye, n).y, 0.0, 1.0));
    colour = mix(colour, sky, Finish.z * (0.08 + 0.6 * grazing * grazing * grazing));
    // On level ground the highlight would spread into a pool many metres long.
    float glint = 0.55 - 0.5 * smoothstep(0.97, 1.0, n.y);
    colour += LitColor.rgb * Finish.z * glint * lit * smoothstep(0.982, 0.99, dot(n, normalize(toEye + ToSun.xyz)));
#endif
#endif
#ifdef GLOWING
    float brightness = dot(paint.rgb, vec3(0.3, 0.5, 0.2));
    colour = colour * (1.0 - Glow.a) + Glow.rgb * mix(1.0, 0.72 + 0.4 * brightness, Glow.a);
#endif
#ifdef ADDITIVE
    result = vec4(colour, paint.a * (1.0 - clamp(vAir.y, 0.0, 1.0)));
#elif defined(BLENDED)
    result = vec4(throughAir(colour, vAir), paint.a);
#else
    result = vec4(throughAir(colour, vAir), 1);
#endif
#endif
}
