// Shared by the world's vertex and pixel shaders, put in front of each after its definitions.

float hash1(float n) { return fract(sin(n * 127.1) * 43758.5453); }

float luma(vec3 c) { return dot(c, vec3(0.2126, 0.7152, 0.0722)); }

// Bright colours rolled off toward white instead of clipped, so sand or snow lit full on keeps its hue.
vec3 shoulder(vec3 c)
{
    const float knee = 0.8;
    vec3 over = max(c - knee, 0.0);
    return min(c, vec3(knee)) + (1.0 - knee) * (1.0 - exp(-over / (1.0 - knee)));
}

// The colour hidden in the unused projective row of an instance matrix: two 12-bit channels to a slot.
vec4 instanceColor(mat4 m, vec2 packing)
{
    vec2 slots = vec2(m[1][3], m[2][3]);
    vec2 high = floor(slots / packing.x);
    vec2 low = slots - high * packing.x;
    return vec4(high.x, low.x, high.y, low.y) * packing.y;
}

// The blob map keeps the lowest bottom of what stands over each texel in one 8-bit channel, over this span of heights
// in metres: a quarter metre a step, finer than the fade of a blob with height needs.
const float blobLowest = -16.0;
const float blobSpan = 64.0;
// Metres a blob reaches past the footprint of what casts it, fading out.
const float blobMargin = 0.6;
