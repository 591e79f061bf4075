#version 330

in vec3 vertexPosition;
in vec3 vertexNormal;
in mat4 instanceTransform;

uniform mat4 mvp;
// Metres added on every side, for the outline shell; 0 for the normal pass.
uniform float inflate;

out vec3 fragWorldPos;
out vec3 fragNormal;
out vec3 fragBoxPos;
out vec3 fragBoxNormal;
out vec3 fragHalfSize;
out float fragSeed;

void main()
{
    // The renderer hides a per-object seed in the unused projective slot of each instance matrix.
    mat4 model = instanceTransform;
    fragSeed = model[0][3];
    model[0][3] = 0.0;

    vec3 scale = vec3(length(model[0].xyz), length(model[1].xyz), length(model[2].xyz));
    vec3 position = vertexPosition;
    if (inflate > 0.0) position *= (scale + 2.0 * inflate) / max(scale, vec3(1e-4));

    vec4 world = model * vec4(position, 1.0);
    fragWorldPos = world.xyz;
    fragNormal = normalize(transpose(inverse(mat3(model))) * vertexNormal);
    fragBoxPos = vertexPosition * scale;
    fragBoxNormal = vertexNormal;
    fragHalfSize = 0.5 * scale;
    gl_Position = mvp * world;
}
