#version 330

in vec3 fragWorldPos;
in vec3 fragNormal;
in vec3 fragBoxPos;
in vec3 fragBoxNormal;
in vec3 fragHalfSize;
in float fragSeed;
in vec4 fragColor;
in vec3 fragAmbient;
in vec3 fragSun;
in vec3 fragShine;
in float fragFog;
in float fragGrain;
#ifdef FAR
in vec3 fragLit;
#endif

// The program is built once per kind of draw, with these defined in front of it, since a branch on a uniform costs
// every pixel on a processor-run driver:
// SURFACE, one of SURFACE_PLAIN, SURFACE_STONE and the rest, numbered as the game numbers its surfaces;
// BOX_EDGES on a box, whose edges are darkened so stacked blocks stay apart;
// SHADOWS while the sun's shadow map is bound; BLOBS on the ground while the blob map is, in its place;
// FLAT for the outline shell, the instance's colour only;
// FIXED for merged scenery, whose ground has its coarse grain in its vertices' colour; FAR for scenery of any surface
// lit whole per vertex.

uniform vec3 fogColor;

// Tiling noise, one kind per channel; the cells across the tile of each: r three octaves, g fine, b warp, a streak.
uniform sampler2D surfaceNoise;
uniform vec4 noiseCells;

#ifdef BLOBS
// Low graphics' stand-in for the sun's shadows: soft blobs under what stands on the ground, seen from above.
uniform sampler2D blobMap;
in vec2 fragBlob;
#endif

#ifdef SHADOWS
// Compared and filtered by the sampler itself: each of four texels lit or not, weighted by where the point falls.
uniform sampler2DShadow shadowMap;
in vec3 fragShadow;
#endif

layout(location = 0) out vec4 finalColor;
// What gives light of its own, for the bloom; dropped when the picture has no second target.
layout(location = 1) out vec4 glowColor;

// The ground's fine grain, in cells per metre.
const float fineGroundCells = 2.7;

// Scenery never moves, so its grain may lie in the world; a block's has to tumble with it.
#ifdef FIXED
#define GRAIN_POS fragWorldPos
#define GRAIN_NORMAL fragNormal
#else
#define GRAIN_POS fragBoxPos
#define GRAIN_NORMAL fragBoxNormal
#endif

// The point's two coordinates across the face it lies on, which the face's normal picks.
vec2 acrossFace(vec3 p, vec3 n)
{
    vec3 a = abs(n);
    if (a.x >= a.y && a.x >= a.z) return p.yz;
    if (a.y >= a.z) return p.xz;
    return p.xy;
}

// Noise of the given channel at <frequency> cells per metre.
vec4 noiseAt(vec2 p, float frequency, float cells)
{
    return texture(surfaceNoise, p * (frequency / cells));
}

// Distance from the point to the nearest edge of its box face, in metres.
float edgeDistance()
{
    vec3 e = fragHalfSize - abs(fragBoxPos);
    float smallest = min(e.x, min(e.y, e.z));
    float largest = max(e.x, max(e.y, e.z));
    return e.x + e.y + e.z - smallest - largest;
}

vec3 stone(vec3 color)
{
    vec2 p = acrossFace(GRAIN_POS, GRAIN_NORMAL) + fragSeed * 17.0;
    color *= 0.82 + 0.3 * noiseAt(p, 3.5, noiseCells.r).r;
    color *= 0.94 + 0.08 * noiseAt(p, 19.0, noiseCells.g).g;
    return color;
}

vec3 wood(vec3 color)
{
    // The grain runs along the block's longest side.
    vec3 h = fragHalfSize;
    vec3 p = fragBoxPos + fragSeed * 13.0;
    vec2 across;
    float along;
    if (h.x >= h.y && h.x >= h.z) { along = p.x; across = p.yz; }
    else if (h.y >= h.z) { along = p.y; across = p.xz; }
    else { along = p.z; across = p.xy; }
    // On a long face one of the two coordinates across the grain is constant, so their sum runs across it.
    vec2 grain = vec2(along, across.x + across.y);
    float warp = noiseAt(grain * vec2(0.7, 3.0), 1.0, noiseCells.b).b * 3.0;
    float rings = sin((across.x * 0.8 + across.y * 0.5) * 38.0 + warp * 4.0);
    float streak = noiseAt(grain * vec2(1.2, 28.0), 1.0, noiseCells.a).a;
    color *= 0.8 + 0.12 * rings + 0.16 * streak;
    return color;
}

vec3 ground(vec3 color)
{
    vec2 p = fragWorldPos.xz;
#ifdef FIXED
    // One texel read without filtering, which costs a processor-run driver a fraction of a filtered one; it is gone
    // by the distance where filtering would have mattered.
    ivec2 size = textureSize(surfaceNoise, 0);
    ivec2 texel = ivec2(floor(p * (fineGroundCells * float(size.x) / noiseCells.g))) & (size - 1);
    color *= 0.92 + 0.14 * mix(0.5, texelFetch(surfaceNoise, texel, 0).g, fragGrain);
#else
    color *= GROUND_COARSE_BASE + GROUND_COARSE_AMPLITUDE * noiseAt(p, GROUND_COARSE_FREQUENCY, noiseCells.r).r;
    color *= 0.92 + 0.14 * noiseAt(p, fineGroundCells, noiseCells.g).g;
#endif
    return color;
}

#ifdef SHADOWS
// The share of sunlight that reaches the point.
float sunlight()
{
    vec3 s = fragShadow;
    float reach = max(abs(s.x), abs(s.y));
    if (reach >= 1.0 || s.z >= 1.0) return 1.0;
    s = s * 0.5 + 0.5;
    float share = texture(shadowMap, vec3(s.xy, s.z - 0.0004));
    // Fade out toward the edge of the map instead of ending in a line.
    return mix(share, 1.0, smoothstep(0.8, 1.0, reach));
}
#endif

#ifdef BLOBS
// How dark the blobs above the point make it: darkest under what rests on the ground, fading out as it rises and
// toward the edge of the map.
float blobShade()
{
    vec2 blob = texture(blobMap, fragBlob).rg;
    float rise = blobLowest + blob.r * blobSpan - fragWorldPos.y;
    float reach = max(abs(fragBlob.x - 0.5), abs(fragBlob.y - 0.5)) * 2.0;
    return (1.0 - blob.g) * (1.0 - smoothstep(0.6, 7.0, rise)) * (1.0 - smoothstep(0.85, 1.0, reach));
}
#endif

void main()
{
#ifdef FLAT
    finalColor = fragColor;
    glowColor = vec4(fragColor.rgb * 0.55, fragColor.a);
#elif defined(FAR)
    finalColor = vec4(mix(fragLit, fogColor, fragFog), 1.0);
    glowColor = vec4(0.0, 0.0, 0.0, 1.0);
#else
    vec3 color = fragColor.rgb;
    float edgeDark = 0.82;
#if SURFACE == SURFACE_STONE
    color = stone(color);
    edgeDark = 0.6;
#elif SURFACE == SURFACE_WOOD
    color = wood(color);
    edgeDark = 0.52;
#elif SURFACE == SURFACE_METAL
    color *= 0.9 + 0.1 * noiseAt(acrossFace(GRAIN_POS, GRAIN_NORMAL), 9.0, noiseCells.g).g;
#elif SURFACE == SURFACE_FOLIAGE
    color *= 0.78 + 0.4 * noiseAt(acrossFace(fragWorldPos, fragNormal), 1.7, noiseCells.r).r;
#elif SURFACE == SURFACE_GROUND
    color = ground(color);
#endif

#ifdef BOX_EDGES
    color *= mix(edgeDark, 1.0, smoothstep(0.0, 0.055, edgeDistance()));
#endif

#if SURFACE == SURFACE_GLOW
    vec3 lit = color * 1.25;
#else
    float sun = 1.0;
    vec3 ambient = fragAmbient;
#ifdef SHADOWS
    sun = sunlight();
#endif
#ifdef BLOBS
    // Under a block the sky is hidden too, not only the sun.
    float blob = blobShade();
    sun -= blob;
    ambient *= 1.0 - 0.4 * blob;
#endif
    vec3 shine = fragShine * sun;
    vec3 lit = shoulder(color * (ambient + fragSun * sun)) + shine;
#endif

    float fog = fragFog;
#if SURFACE == SURFACE_GLOW
    // Flames glow whole.
    vec3 glow = lit;
#else
    // Anything else glows only where a glint drives it past white, like one on metal: bright sand lit full on is
    // not a light.
    vec3 glow = min(max(lit - 1.0, 0.0), shine) * 0.6;
#endif
    finalColor = vec4(mix(lit, fogColor, fog), fragColor.a);
    glowColor = vec4(glow * (1.0 - fog), fragColor.a);
#endif
}
