// Writes the frame into a buffer as the window takes it: top row first, each pixel one word of blue, green, red and alpha. Each
// fragment writes four pixels side by side, for a write to the buffer costs the pixel threads far more than a read of the frame.
layout(binding = 0) uniform sampler2D frame;

layout(std430, binding = 0) writeonly buffer Rows
{
    uvec4 fours[];
};

uint Pixel(ivec2 at) { return packUnorm4x8(texelFetch(frame, at, 0).bgra); }

void main()
{
    ivec2 size = textureSize(frame, 0);
    ivec2 at = ivec2(gl_FragCoord.xy);
    int x = at.x * 4, right = size.x - 1;
    uvec4 four = uvec4(Pixel(ivec2(x, at.y)), Pixel(ivec2(min(x + 1, right), at.y)), Pixel(ivec2(min(x + 2, right), at.y)),
        Pixel(ivec2(min(x + 3, right), at.y)));
    fours[(size.y - 1 - at.y) * ((size.x + 3) / 4) + at.x] = four;
}
