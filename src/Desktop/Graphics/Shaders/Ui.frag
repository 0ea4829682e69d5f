in vec4 vColour;
in vec2 vUv;

uniform sampler2D MainTexture;
uniform vec4 HueShift;
uniform vec4 Iris;         // xy middle of the screen in pixels, z radius of the opening

out vec4 result;

void main()
{
    result = vColour;
#ifdef TEXTURED
    result *= texture(MainTexture, vUv);
#endif
#ifdef HUE
    result.rgb = shiftHue(result.rgb, HueShift.xyz);
#endif
#ifdef IRIS
    result.a *= clamp(distance(gl_FragCoord.xy, Iris.xy) - Iris.z + 1.0, 0.0, 1.0);
#endif
}
