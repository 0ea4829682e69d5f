in vec4 vColour;
in vec2 vUv;

uniform sampler2D MainTexture;
uniform vec4 HueShift;
uniform vec4 Iris;         // xy middle of the screen in pixels, z radius of the opening, w width of its soft edge
uniform vec4 IrisRim;      // the colour of the ring round the opening, alpha its strength
uniform vec4 IrisCover;    // x how much of the cover outside the opening is left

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
    // The cover fades in over the soft edge, and a bright ring runs round the opening's rim.
    float edge = distance(gl_FragCoord.xy, Iris.xy) - Iris.z;
    float ring = (1.0 - smoothstep(0.0, Iris.w * 0.3, abs(edge - Iris.w * 0.3))) * IrisRim.a;
    result.rgb = mix(result.rgb, IrisRim.rgb, ring);
    result.a *= max(smoothstep(0.0, Iris.w, edge) * IrisCover.x, ring);
#endif
}
