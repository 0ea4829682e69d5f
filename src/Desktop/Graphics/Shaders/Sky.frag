in vec3 vDirection;
in vec4 vSky;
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
    float twinkle = 0.8 + 0.2 * sin(Eye.w * (1.0 + 2.0 * luck.x) + luck.y * 40.0);
    float star = smoothstep(0.07 + 0.15 * luck.z * luck.z * luck.z, 0.02, away) * twinkle;
    return mix(vec3(0.75, 0.85, 1.0), vec3(1.0, 0.93, 0.78), luck.y) * star * smoothstep(0.03, 0.25, direction.y);
}

vec3 moon(vec3 direction)
{
    float away = distance(direction, ToSun.xyz);
    float disc = smoothstep(0.046, 0.043, away);
    float bite = smoothstep(0.037, 0.041, distance(direction, normalize(ToSun.xyz + vec3(0.017, 0.014, 0.008))));
    float halo = max(1.0 - away * 4.0, 0.0);
    return vec3(1.0, 0.93, 0.66) * disc * (0.05 + 0.85 * bite) + vec3(0.1, 0.12, 0.16) * halo * halo * halo;
}

void main()
{
    vec3 direction = normalize(vDirection);
    vec3 colour = vSky.rgb;
    float clear = 1.0 - CloudShade.a;
#ifdef STARRY
    colour += (stars(direction) + moon(direction)) * CloudLit.a * clear;
#endif
    float fromSun = distance(direction, SunPlace.xyz);
    float halo = max(1.0 - fromSun * 6.0, 0.0);
    float sun = max(smoothstep(0.042, 0.036, fromSun), halo * halo * 0.85) * smoothstep(-0.005, 0.01, direction.y);
    colour = mix(colour, mix(SunGlow.rgb, vec3(1, 1, 0.95), sun * sun), sun * SunPlace.w * clear);

    vec3 painting = textureLod(MainTexture, vUv, 0.0).rgb;
    colour = mix(colour, CloudLit.rgb, painting.b * 0.42);
    float cloud = smoothstep(0.47, 0.55, painting.r + CloudShade.a * 0.2);
    vec3 cloudColour = mix(CloudShade.rgb, CloudLit.rgb, smoothstep(0.25, 0.7, painting.g)) + SunGlow.rgb * SunGlow.a * vSky.a * 0.3;
    colour = mix(colour, cloudColour, cloud * smoothstep(-0.01, 0.1, direction.y) * 0.96);

    float fog = FogColor.a * smoothstep(0.45, 0.0, direction.y);
    result = vec4(mix(colour, min(FogColor.rgb, 1.0), fog), 1);
}
