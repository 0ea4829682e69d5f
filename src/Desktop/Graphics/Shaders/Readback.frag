// Writes the frame into a buffer as the window takes it: top row first, each pixel one word of blue, green, red and alpha.
layout(binding = 0) uniform sampler2D frame;

layout(std430, binding = 0) writeonly buffer Rows
{
    uint words[];
};

void main()
{
    ivec2 size = textureSize(frame, 0);
    ivec2 at = ivec2(gl_FragCoord.xy);
    words[(size.y - 1 - at.y) * size.x + at.x] = packUnorm4x8(texelFetch(frame, at, 0).bgra);
}
