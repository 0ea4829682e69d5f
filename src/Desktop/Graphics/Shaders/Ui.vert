layout(location = 0) in vec2 position;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 colour;

uniform mat4 Model;

out vec4 vColour;
out vec2 vUv;

void main()
{
    gl_Position = ViewProjection * (Model * vec4(position, 0, 1));
    vColour = colour;
    vUv = uv;
}
