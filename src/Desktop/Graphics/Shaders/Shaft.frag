in vec4 vColour;
in vec2 vUv;
in float vEdge;

uniform vec4 Shaft;

out vec4 result;

void main()
{
    float along = vUv.y;
    // A stage cone's divide power splits it into beams; a lamp's fades it, dividing the light by how far it has come.
    float split = Shaft.w * Shaft.y;
    float fading = (1.0 - Shaft.w) * Shaft.y;
    float fade = (1.0 - along) * mix(1.0, 1.0 / (1.0 + 6.0 * along), fading);
    float beams = mix(1.0, 2.2 * pow(abs(sin(vUv.x * 18.85)), 8.0), split);
    // Slow streaks of dust that drift round the beam.
    float streaks = 0.7 + 0.3 * sin(vUv.x * 43.98 + Eye.w * 0.7) * sin(vUv.x * 18.85 - Eye.w * 0.4 + along * 3.0);
    // A day washes a beam out; the night shows it whole.
    float light = mix(0.45, 1.0, ToSun.w) * Shaft.z * streaks;
    float alpha = fade * beams * vEdge * vEdge * light * vColour.a;
    result = vec4(vColour.rgb, clamp(alpha, 0.0, 1.0));
}
