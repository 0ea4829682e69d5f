layout(location = 0) in vec3 position;
layout(location = 2) in vec2 uv;

uniform mat4 Model;
uniform vec4 Tiling;

out vec2 vUv;

void main()
{
    gl_Position = ViewProjection * (Model * vec4(position, 1));
    vUv = uv * Tiling.xy + Tiling.zw;
}
