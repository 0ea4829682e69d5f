in vec2 vUv;

uniform sampler2D MainTexture;

void main()
{
#ifdef CUTOUT
    if (texture(MainTexture, vUv).a < 0.5)
        discard;
#endif
}
