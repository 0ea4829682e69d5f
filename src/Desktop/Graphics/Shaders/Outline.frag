in vec4 vColour;
in vec2 vAir;
in vec2 vUv;

uniform sampler2D MainTexture;
uniform vec4 Ink;
uniform vec4 HueShift;

out vec4 result;

void main()
{
    vec4 paint = vColour;
#ifdef TEXTURED
    paint *= texture(MainTexture, vUv);
#endif
#ifdef HUE
    paint.rgb = shiftHue(paint.rgb, HueShift.xyz);
#endif
    vec3 darkened = paint.rgb * (0.35 + 0.65 * paint.rgb) * vec3(0.52, 0.42, 0.48) * LitColor.rgb;
    result = vec4(throughAir(mix(darkened, Ink.rgb, Ink.a), vAir), 1);
}
