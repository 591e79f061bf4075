#version 330

in vec3 vertexPosition;
in vec3 vertexNormal;
#ifdef FIXED
// Scenery merged in place: the vertices are in the world already, and carry what an instance would.
in vec4 vertexColor;
// The point on its own box, scaled, and the object's seed.
in vec4 vertexTangent;
// The half size of the object's box: x and y here, z in the second set, with the kind of surface.
in vec2 vertexTexCoord;
in vec2 vertexTexCoord2;
#else
in mat4 instanceTransform;
#endif

uniform mat4 mvp;
// Metres added on every side, for the outline shell.
uniform float inflate;
// How the instance's colour is packed: the shift between the two channels of a slot, and a channel's step.
uniform vec2 colorPacking;

// Built with the same definitions in front as the pixel shader: SURFACE, one of the SURFACE_ numbers; FLAT for the
// outline shell; FIXED for merged scenery, FAR for scenery too far off for any grain, which is lit here whole, one
// program for every surface: each vertex names its own.
uniform vec3 sunDirection;
uniform vec3 sunColor;
uniform vec3 ambientColor;
// The camp's fires, behind the weapon: their warmth falls on whatever faces the camp.
uniform vec3 torchlight;
uniform vec3 skyColor;
uniform vec3 groundColor;
uniform vec3 cameraPosition;
uniform float fogStart;
uniform float fogEnd;

out vec3 fragWorldPos;
out vec3 fragNormal;
out vec3 fragBoxPos;
out vec3 fragBoxNormal;
out vec3 fragHalfSize;
out float fragSeed;
out vec4 fragColor;
// The light that reaches the point, worked out per vertex: what pixels pay for is only the grain and the shadow.
out vec3 fragAmbient;
out vec3 fragSun;
out vec3 fragShine;
// Fog changes slowly across a triangle of any object small enough to move, or of the finely cut ground.
out float fragFog;
// How much of the ground's fine grain is left: it fades out before its texels grow smaller than a pixel.
out float fragGrain;
#ifdef FAR
out vec3 fragLit;
#endif
#ifdef BLOBS
// The blob map's square: its centre across the ground and one over half its side.
uniform vec3 blobArea;
out vec2 fragBlob;
#endif
#ifdef SHADOWS
uniform mat4 shadowMatrix;
uniform float shadowTexelMetres;
// Where the point falls in the sun's shadow map.
out vec3 fragShadow;
#endif

#ifdef SHADOWS
// Where the sun's shadow falls only the ambient light is left; without this lift shaded stone and debris go near black.
const float shadedLift = 1.4;
#endif

// From the camera, in metres, where the ground's fine grain starts to fade and where it is gone.
const float grainFadeStart = 20.0;
const float grainFadeEnd = 40.0;

// A light's colour at full strength with only a hint of its hue, so shade keeps the colour of what is shaded.
vec3 hint(vec3 c, float amount)
{
    return mix(vec3(1.0), c / max(max(c.r, c.g), max(c.b, 1e-3)), amount);
}

void main()
{
#ifdef FAR
    int surface = int(vertexTexCoord2.y + 0.5);
#else
    const int surface = SURFACE;
#endif
#ifdef FIXED
    fragSeed = vertexTangent.w;
    vec4 color = vertexColor;
    vec3 n = normalize(vertexNormal);
    fragWorldPos = vertexPosition;
    fragNormal = n;
    fragBoxPos = vertexTangent.xyz;
    fragBoxNormal = n;
    fragHalfSize = vec3(vertexTexCoord, vertexTexCoord2.x);
    gl_Position = mvp * vec4(vertexPosition, 1.0);
#else
    // The renderer hides a per-object seed and colour in the unused projective row of each instance matrix:
    // two channels to a slot.
    mat4 model = instanceTransform;
    fragSeed = model[0][3];
    vec4 color = instanceColor(model, colorPacking);
    model[0][3] = 0.0;
    model[1][3] = 0.0;
    model[2][3] = 0.0;

    vec3 scale = vec3(length(model[0].xyz), length(model[1].xyz), length(model[2].xyz));
    vec3 position = vertexPosition;
#ifdef FLAT
    position *= (scale + 2.0 * inflate) / max(scale, vec3(1e-4));
#endif

    vec4 world = model * vec4(position, 1.0);
    fragWorldPos = world.xyz;
    // The inverse transpose of a turn and a scale, without inverting: the turn applied to the normal divided by
    // the scale twice. The poses have no shear.
    vec3 n = normalize(mat3(model) * (vertexNormal / max(scale * scale, vec3(1e-8))));
    fragNormal = n;
    fragBoxPos = vertexPosition * scale;
    fragBoxNormal = vertexNormal;
    fragHalfSize = 0.5 * scale;
    gl_Position = mvp * world;
#endif

    // Each block keeps its own shade while it tumbles.
    if (surface == SURFACE_STONE)
    {
        float w = hash1(fragSeed * 37.0 + 5.0);
        color.rgb *= (0.86 + 0.26 * hash1(fragSeed * 91.0)) * vec3(1.0 + 0.05 * (w - 0.5), 1.0, 1.0 - 0.06 * (w - 0.5));
    }
    else if (surface == SURFACE_WOOD)
    {
        color.rgb *= 0.9 + 0.2 * hash1(fragSeed * 53.0);
    }
    fragColor = color;

    float shininess = 24.0;
    float specular = 0.06;
    float wrap = 0.0;
    if (surface == SURFACE_STONE) specular = 0.04;
    else if (surface == SURFACE_WOOD) specular = 0.05;
    else if (surface == SURFACE_CLOTH) { wrap = 0.35; specular = 0.0; }
    else if (surface == SURFACE_METAL) { specular = 0.7; shininess = 60.0; }
    else if (surface == SURFACE_FOLIAGE) { wrap = 0.3; specular = 0.02; }
    else if (surface == SURFACE_GROUND) specular = 0.0;

    vec3 toLight = -normalize(sunDirection);
    vec3 toEye = normalize(cameraPosition - fragWorldPos);
    float facing = dot(n, toLight);
    float skyward = 0.5 + 0.5 * n.y;
    // Light from the open sky above and the land below, near white: the ambient colour sets its strength. A wall in
    // shade needs more of it to read as grey than the ground, which the sun lights full on, can take and keep its hue.
    vec3 ambient = mix(vec3(luma(ambientColor)), ambientColor, 0.5) * mix(1.25, 0.9, max(n.y, 0.0));
    fragAmbient = ambient * mix(hint(groundColor, 0.25) * 0.75, hint(skyColor, 0.25), skyward);
#ifdef SHADOWS
    fragAmbient *= shadedLift;
#endif
    vec3 toCamp = normalize(vec3(cameraPosition.x - fragWorldPos.x, 0.0, cameraPosition.z - fragWorldPos.z) + vec3(0.0, 1e-4, 0.0));
    fragAmbient += torchlight * (0.35 + 0.65 * max(dot(n, toCamp), 0.0));
    fragSun = sunColor * max((facing + wrap) / (1.0 + wrap), 0.0);
    vec3 halfway = normalize(toLight + toEye);
    fragShine = sunColor * specular * pow(max(dot(n, halfway), 0.0), shininess) * step(0.0, facing);
#ifdef SHADOWS
    // The map is an orthographic view, so its coordinates run straight across a triangle and are worked out here.
    // The point is pushed out along the normal by a texel or so, more on slopes, so a surface never shadows itself.
    vec3 pushed = fragWorldPos + n * shadowTexelMetres * (1.0 + 2.0 * (1.0 - max(facing, 0.0)));
    fragShadow = (shadowMatrix * vec4(pushed, 1.0)).xyz;
#endif

#ifdef BLOBS
    fragBlob = (fragWorldPos.xz - blobArea.xy) * blobArea.z * 0.5 + 0.5;
#endif

    float distance = length(cameraPosition - fragWorldPos);
    fragFog = clamp((distance - fogStart) / max(fogEnd - fogStart, 0.001), 0.0, 1.0);
    if (surface == SURFACE_GLOW) fragFog *= 0.5;
    fragGrain = 1.0 - smoothstep(grainFadeStart, grainFadeEnd, distance);
#ifdef FAR
    fragLit = shoulder(color.rgb * (fragAmbient + fragSun)) + fragShine;
#endif
}
