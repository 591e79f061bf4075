#version 330

in vec3 vertexPosition;
in vec3 vertexNormal;
in mat4 instanceTransform;

uniform mat4 mvp;
// Metres added on every side, for the outline shell; 0 for the normal pass.
uniform float inflate;
// How the instance's colour is packed: the shift between the two channels of a slot, and a channel's step.
uniform vec2 colorPacking;

out vec3 fragWorldPos;
out vec3 fragNormal;
out vec3 fragBoxPos;
out vec3 fragBoxNormal;
out vec3 fragHalfSize;
out float fragSeed;
out vec4 fragColor;

void main()
{
    // The renderer hides a per-object seed and colour in the unused projective row of each instance matrix:
    // two channels to a slot.
    mat4 model = instanceTransform;
    fragSeed = model[0][3];
    vec2 slots = vec2(model[1][3], model[2][3]);
    vec2 high = floor(slots / colorPacking.x);
    vec2 low = slots - high * colorPacking.x;
    fragColor = vec4(high.x, low.x, high.y, low.y) * colorPacking.y;
    model[0][3] = 0.0;
    model[1][3] = 0.0;
    model[2][3] = 0.0;

    vec3 scale = vec3(length(model[0].xyz), length(model[1].xyz), length(model[2].xyz));
    vec3 position = vertexPosition;
    if (inflate > 0.0) position *= (scale + 2.0 * inflate) / max(scale, vec3(1e-4));

    vec4 world = model * vec4(position, 1.0);
    fragWorldPos = world.xyz;
    // The inverse transpose of a turn and a scale, without inverting: the turn applied to the normal divided by
    // the scale twice. The poses have no shear.
    fragNormal = normalize(mat3(model) * (vertexNormal / max(scale * scale, vec3(1e-8))));
    fragBoxPos = vertexPosition * scale;
    fragBoxNormal = vertexNormal;
    fragHalfSize = 0.5 * scale;
    gl_Position = mvp * world;
}
