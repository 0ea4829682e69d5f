// Everything that varies linearly is worked out here: on a software renderer, pixels are the dear part.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 colour;

// Where the mesh stands, and how its normals turn: one pair for a whole draw, or one for each copy of an instanced draw.
layout(location = 5) in mat4 Model;
layout(location = 9) in mat3 NormalMatrix;
uniform mat4 ShadowMatrix;
uniform vec4 ShadowShape;  // x texel size in metres, y strength, z how near a caster is ignored
uniform vec4 StreetlightFrame;
uniform vec4 Tint;
uniform vec4 ShadeTint;
uniform vec4 Tiling;
uniform vec4 Portrait;     // x sheen, y metres drawn nearer
uniform vec4 Finish;       // x softness of the shade's edge

out vec4 vColour;
out vec2 vAir;
out vec2 vUv;
out vec4 vShade;           // rgb the light in shade, a how far the surface faces the sun; folded, rgb the paint in shade
out vec4 vSunny;           // folded only: rgb the paint in full sun, a how much haze lies before it
out vec3 vShadow;
out vec4 vStreet;          // xy place on the streetlight map, z height above its floor with 64 metres to 1 as in its alpha, w how far the surface faces up, on that scale
out vec3 vWorld;
out vec3 vNormal;

void main()
{
    vec4 world = Model * vec4(position, 1);
    vec3 n = NormalMatrix * normal;
    n *= inversesqrt(max(dot(n, n), 1e-20));
    // A software renderer works both ways of an if for every vertex, so what only brows need is a switch of its own.
#ifdef PULLED
    gl_Position = ViewProjection * vec4(world.xyz + normalize(Eye.xyz - world.xyz) * Portrait.y * length(Model[1].xyz), 1);
#else
    gl_Position = ViewProjection * world;
#endif
    vColour = colour * Tint;
    vAir = airAt(gl_Position.w);
    vUv = uv * Tiling.xy + Tiling.zw;
    vWorld = world.xyz;
    vNormal = n;

    // Shade keeps its form: cool from the sky above, warm from the ground below, and no two walls of a box alike. A wall takes
    // neither, or the warmth from below would tip its cool shade toward lavender.
    float facing = dot(n, ToSun.xyz);
    vec3 bounce = vec3(1) + vec3(0.08, -0.02, -0.06) * max(-n.y, 0.0) + vec3(0.0, 0.02, 0.02) * max(n.y, 0.0);
    float form = 1.0 + 0.05 * facing + 0.045 * (n.x * n.x - n.z * n.z);
    vShade = vec4(shadeOn(ShadeColor.rgb * ShadeTint.rgb * bounce * form, vColour.rgb), facing);
#ifdef FOLDED
    // Both colours pass through the haze here; a textured pixel multiplies first and adds the haze's own colour after.
    vec3 sunny = LitColor.rgb * (0.93 + 0.09 * facing);
    float clear = 1.0 - vAir.x;
#ifdef TEXTURED
    vec3 hazeColour = vec3(0);
#else
    vec3 hazeColour = Horizon.rgb * vAir.x;
#endif
    vShade.rgb = vColour.rgb * vShade.rgb * clear + hazeColour;
    vSunny = vec4(vColour.rgb * sunny * clear + hazeColour, vAir.x);
#ifdef STREETLIGHT
    // Lamps fill what the daylight leaves; at night the daylight hardly changes across a face, so its corners judge it.
    float daylit = smoothstep(0.1 - Finish.x, 0.1 + Finish.x, facing);
    float left = max(STREET_CEILING - mix(ShadeColor.g * ShadeTint.g * bounce.g * form, sunny.g, daylit), 0.0);
    vColour.rgb *= clear * left * lampWarmth(vColour.rgb, 1.0);
#endif
#ifndef RAMP
    // Where the shade's edge begins, 0, and ends, 1: linear, so the pixel need only clamp and smooth it.
    vShade.a = (facing - 0.1 + Finish.x) / max(2.0 * Finish.x, 1e-4);
#endif
#endif

    // Read a step in front of the surface, the map is brighter for a wall that faces a lamp than for one that faces away.
    vec3 onMap = world.xyz - StreetlightFrame.xyz;
    vStreet = vec4((onMap.xz + n.xz * 1.2) * StreetlightFrame.w, onMap.y / 64.0, n.y * 25.6);
#ifdef SHADOWED
    vShadow = (ShadowMatrix * vec4(world.xyz + n * ShadowShape.x * 2.0 + ToSun.xyz * ShadowShape.z, 1)).xyz;
#endif
}
