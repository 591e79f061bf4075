#version 330

in vec3 fragDir;
in vec3 fragColor;
in vec3 fragGlow;

uniform vec3 sunDirection;
uniform vec3 sunColor;
uniform vec3 moonDirection;
// Built with MOON for a night sky, STARS for one with stars, and BODY for the patch around the sun or the moon,
// drawn over the rest and blended by how much of the disc a pixel holds: a branch on a uniform would cost every
// pixel both sides on a processor-run driver.

layout(location = 0) out vec4 finalColor;
layout(location = 1) out vec4 glowColor;

float hash3(vec3 p)
{
    p = fract(p * 0.3183099 + vec3(0.71, 0.113, 0.419));
    p *= 17.0;
    return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
}

float luma(vec3 c) { return dot(c, vec3(0.2126, 0.7152, 0.0722)); }

void main()
{
#ifdef BODY
    vec3 dir = normalize(fragDir);
#ifdef MOON
    float m = dot(dir, moonDirection);
    float disc = smoothstep(0.99955, 0.9997, m);
    float shade = 0.85 + 0.15 * hash3(floor(dir * 900.0));
    vec3 halo = vec3(0.35, 0.38, 0.45) * pow(max(m, 0.0), 120.0);
    finalColor = vec4(vec3(0.95, 0.94, 0.86) * shade, disc);
    glowColor = vec4(halo * 0.25 + vec3(0.9, 0.9, 0.82), disc);
#else
    float s = max(dot(dir, -sunDirection), 0.0);
    float disc = smoothstep(0.9994, 0.9997, s);
    vec3 halo = sunColor * (0.25 * pow(s, 12.0) + 0.5 * pow(s, 180.0));
    finalColor = vec4(sunColor * 1.2 + 0.1, disc);
    glowColor = vec4(halo + sunColor, disc);
#endif
#else
    vec3 color = fragColor;
    vec3 glow = fragGlow;
#ifdef STARS
    vec3 dir = normalize(fragDir);
    if (dir.y > 0.0)
    {
        vec3 cell = floor(dir * 220.0);
        float star = hash3(cell);
        if (star > 0.9965)
        {
            vec3 centre = (cell + 0.5) / 220.0;
            float d = length(dir - normalize(centre)) * 220.0;
            float twinkle = 0.6 + 0.4 * hash3(cell + 7.0);
            vec3 starLight = vec3(0.9, 0.92, 1.0) * twinkle * smoothstep(0.5, 0.0, d) * smoothstep(0.0, 0.25, dir.y);
            vec3 lit = color + starLight;
            glow += starLight * 0.7 + 0.5 * (lit * smoothstep(0.86, 1.0, luma(lit)) - color * smoothstep(0.86, 1.0, luma(color)));
            color = lit;
        }
    }
#endif
    finalColor = vec4(color, 1.0);
    glowColor = vec4(glow, 1.0);
#endif
}
