in vec2 vUv;

uniform sampler2D MainTexture;
uniform vec4 _Color;
uniform vec4 _Sat;
uniform vec4 _Vignette;

out vec4 result;

void main()
{
    vec3 colour = texture(MainTexture, vUv).rgb;
    colour = mix(vec3(dot(colour, vec3(0.3, 0.59, 0.11))), colour, _Sat.x) * _Color.rgb;
    result = vec4(colour * (1.0 - _Vignette.x * smoothstep(0.3, 0.85, distance(vUv, vec2(0.5)))), 1);
}
