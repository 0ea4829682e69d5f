in vec3 vDirection;
in vec4 vSky;
in vec4 vCloud;
in vec2 vUv;

uniform sampler2D MainTexture;     // r depth inside a cloud (0.5 is its edge), g light on it, b high wisps
uniform vec4 SunGlow;
uniform vec4 SunPlace;
uniform vec4 CloudLit;             // a: stars
uniform vec4 CloudShade;           // a: overcast

out vec4 result;

vec3 scramble(vec3 cell)
{
    cell = fract(cell * vec3(0.1371, 0.1913, 0.1597));
    cell += dot(cell, cell.zxy + 27.17);
    return fract((cell.xxy + cell.yzz) * cell.zyx);
}

// At most one star in each cell of a grid that the dome cuts through.
vec3 stars(vec3 direction)
{
    vec3 place = direction * 64.0;
    vec3 luck = scramble(floor(place));
    float away = length(fract(place) - 0.25 - 0.5 * luck);
    float twinkle = 0.6 + 0.8 * abs(fract(Eye.w * (0.15 + 0.3 * luck.x) + luck.y * 7.0) - 0.5);
    float star = max(1.0 - away / (0.08 + 0.15 * luck.z * luck.z * luck.z), 0.0) * 1.5 * twinkle;
    return mix(vec3(0.75, 0.85, 1.0), vec3(1.0, 0.93, 0.78), luck.y) * star * clamp(direction.y * 4.0 - 0.1, 0.0, 1.0);
}

vec3 moon(vec3 direction)
{
    float away = distance(direction, ToSun.xyz);
    float disc = 1.0 - smoothstep(0.043, 0.046, away);
    float bite = smoothstep(0.037, 0.041, distance(direction, ToSun.xyz + normalize(cross(ToSun.xyz, vec3(0.6, 1, 0))) * 0.022));
    float halo = max(1.0 - away * 4.0, 0.0);
    return vec3(1.0, 0.93, 0.66) * disc * (0.05 + 0.85 * bite) + vec3(0.1, 0.12, 0.16) * halo * halo * halo;
}

vec3 withSun(vec3 sky, vec3 direction)
{
    float away = distance(direction, SunPlace.xyz);
    float halo = max(1.0 - away * 6.0, 0.0);
    float sun = max(1.0 - smoothstep(0.036, 0.042, away), halo * halo * 0.85) * smoothstep(-0.005, 0.01, direction.y);
    return mix(sky, mix(SunGlow.rgb, vec3(1, 1, 0.95), sun * sun), sun * SunGlow.a);
}

void main()
{
    vec3 colour = vSky.rgb;
#if defined(STARS) || defined(MOON) || defined(SUN)
    vec3 direction = normalize(vDirection);
#endif
#ifdef STARS
    colour += stars(direction) * CloudLit.a;
#endif
#ifdef MOON
    colour += moon(direction) * CloudLit.a;
#endif
#ifdef SUN
    colour = withSun(colour, direction);
#endif

    vec3 painting = texture(MainTexture, vUv).rgb;
    colour = mix(colour, CloudLit.rgb, painting.b * 0.36);
    float cloud = clamp((painting.r + CloudShade.a * 0.2 - 0.48) * 16.0, 0.0, 1.0) * vCloud.a;
    colour = mix(colour, mix(CloudShade.rgb, CloudLit.rgb, clamp(painting.g * 2.6 - 0.7, 0.0, 1.0)) + vCloud.rgb, cloud);
#ifdef FOG
    colour = mix(colour, min(FogColor.rgb, 1.0), vSky.a);
#endif
    result = vec4(colour, 1);
}
