// A stage lamp's beam: a cone along y, "uv.y" 0 at the lamp and 1 at its far end, normals pointing out from the axis.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 colour;

uniform mat4 Model;
uniform mat4 NormalMatrix;
uniform vec4 Tint;
uniform vec4 Shaft;        // x how much the cone widens, y how fast it fades, z how bright its streaks are

out vec4 vColour;
out vec2 vUv;
out float vEdge;           // 1 where the eye looks square through the cone's wall, 0 at its outline

// Metres of narrowing at the far end for each unit of cone width below the widest, which the mesh is made as, so that its box
// holds whatever is drawn.
#define SPREAD 15.0
#define WIDEST 0.062

void main()
{
    vec3 widened = position + normal * ((Shaft.x - WIDEST) * SPREAD * uv.y);
    vec4 world = Model * vec4(widened, 1);
    vec3 n = mat3(NormalMatrix) * normal;
    n *= inversesqrt(max(dot(n, n), 1e-20));
    gl_Position = ViewProjection * world;
    vec3 toEye = Eye.xyz - world.xyz;
    vEdge = abs(dot(n, toEye)) * inversesqrt(max(dot(toEye, toEye), 1e-8));
    // Haze swallows a far beam as it does the scenery behind it.
    vColour = colour * Tint * (1.0 - airAt(gl_Position.w).x);
    vUv = uv;
}
