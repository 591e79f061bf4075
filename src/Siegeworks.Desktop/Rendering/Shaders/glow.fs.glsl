#version 330

in vec2 fragAcross;
in vec4 fragColor;

out vec4 finalColor;

void main()
{
    float r = length(fragAcross);
    if (r >= 1.0) discard;
    // A bright core in a soft halo, added to what lies behind it.
    float halo = (1.0 - r * r) * (1.0 - r * r);
    float core = 1.0 - smoothstep(0.0, 0.45, r);
    finalColor = vec4(fragColor.rgb * (0.75 + 0.5 * core), fragColor.a * halo);
}
