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
