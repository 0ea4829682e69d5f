// The back faces of a slightly fatter copy, pushed out on the screen so that the line keeps its weight.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 colour;

uniform mat4 Model;
uniform mat4 NormalMatrix;
uniform vec4 Tint;
uniform vec4 Tiling;
uniform vec4 Ink;          // rgb colour, a how far it replaces the surface's own darkened colour
uniform vec4 Pen;          // xy size of a pixel in clip space, z width in pixels at one metre, w widest in pixels

out vec4 vColour;
out vec2 vAir;
out vec2 vUv;

void main()
{
    gl_Position = ViewProjection * (Model * vec4(position, 1));
    vec2 outward = (ViewProjection * vec4(mat3(NormalMatrix) * normal, 0)).xy / Pen.xy;
    outward *= inversesqrt(max(dot(outward, outward), 1e-20));
    float pixels = min(Pen.z / max(gl_Position.w, 0.01), Pen.w);
    gl_Position.xy += outward * Pen.xy * pixels * gl_Position.w;
    vColour = colour * Tint;
    vAir = airAt(gl_Position.w);
    vUv = uv * Tiling.xy + Tiling.zw;
}
