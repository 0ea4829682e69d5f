// A dome at the far plane. uv runs round the horizon and up the cloud painting.
layout(location = 0) in vec3 position;
layout(location = 2) in vec2 uv;

uniform vec4 SunGlow;
uniform vec4 SunPlace;     // xyz where the disc is

out vec3 vDirection;
out vec4 vSky;             // a how far the fog hides it; it changes slowly with height, so it is worked out at the corners
out vec4 vCloud;           // rgb the glow of the sun on a cloud, a how much of one shows through the haze
out vec2 vUv;

void main()
{
    gl_Position = (ViewProjection * vec4(position, 0)).xyww;
    gl_Position.z *= 0.999999;
    float height = max(position.y, 0.0);
    float rise = 1.0 - pow(1.0 - height, 3.6);
    float toward = max(dot(position, SunPlace.xyz), 0.0);
    float glow = (0.4 * pow(toward, 4.0) * (1.0 - 0.7 * rise) + 0.45 * pow(toward, 28.0)) * smoothstep(-0.02, 0.06, position.y);
    vSky.rgb = mix(mix(Horizon.rgb, Zenith.rgb, rise), SunGlow.rgb, glow * SunGlow.a);
    vSky.a = 1.0 - smoothstep(0.0, 0.45, position.y);
    vCloud = vec4(SunGlow.rgb * SunGlow.a * glow * 0.3, smoothstep(-0.01, 0.1, position.y) * 0.96);
    vDirection = position;
    vUv = uv + vec2(Eye.w * 0.0005, 0);
}
