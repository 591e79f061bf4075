#version 330

// A glowing particle as a square that faces the eye, in place of a coarse sphere the plain look has no glow to hide.
in vec3 vertexPosition;
in mat4 instanceTransform;

uniform mat4 mvp;
uniform vec3 viewRight;
uniform vec3 viewUp;
uniform vec2 colorPacking;

out vec2 fragAcross;
out vec4 fragColor;

// The glow reaches past the sphere it stands for.
const float halo = 1.7;

void main()
{
    vec4 color = instanceColor(instanceTransform, colorPacking);
    float size = length(instanceTransform[0].xyz) * halo;
    vec3 centre = instanceTransform[3].xyz;
    vec3 world = centre + (viewRight * vertexPosition.x + viewUp * vertexPosition.z) * size;
    fragAcross = vertexPosition.xz * 2.0;
    fragColor = color;
    gl_Position = mvp * vec4(world, 1.0);
}
