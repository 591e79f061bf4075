#version 330

uniform vec2 resolution;
uniform vec3 cameraForward;
uniform vec3 cameraRight;
uniform vec3 cameraUp;
uniform vec2 tanHalfView;

uniform vec3 zenith;
uniform vec3 horizon;
uniform vec3 below;
uniform vec3 fogColor;
uniform vec3 sunDirection;
uniform vec3 sunColor;
// Built with MOON defined for a night sky, which has a moon instead of the sun, and STARS for one with stars: a
// branch on a uniform would cost every pixel both sides on a processor-run driver.

layout(location = 0) out vec4 finalColor;
// Light for the bloom: the sun and moon, their halos, the brightest haze.
layout(location = 1) out vec4 glowColor;

// Low over the hills ahead and to the right, where the aiming camera sees it.
const vec3 moonDirection = normalize(vec3(0.42, 0.075, 1.0));

float hash3(vec3 p)
{
    p = fract(p * 0.3183099 + vec3(0.71, 0.113, 0.419));
    p *= 17.0;
    return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
}

void main()
{
    vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
    vec3 dir = normalize(cameraForward + ndc.x * tanHalfView.x * cameraRight + ndc.y * tanHalfView.y * cameraUp);
    float h = dir.y;

    vec3 color;
    if (h >= 0.0) color = mix(horizon, zenith, pow(smoothstep(0.0, 0.75, h), 0.7));
    else color = mix(horizon, below, smoothstep(0.0, 0.2, -h));
    // A haze band where distant land fades into the sky.
    color = mix(color, fogColor, 0.55 * exp(-abs(h) * 14.0));

    vec3 starLight = vec3(0.0);
#ifdef STARS
    if (h > 0.0)
    {
        vec3 cell = floor(dir * 220.0);
        float star = hash3(cell);
        if (star > 0.9965)
        {
            vec3 centre = (cell + 0.5) / 220.0;
            float d = length(dir - normalize(centre)) * 220.0;
            float twinkle = 0.6 + 0.4 * hash3(cell + 7.0);
            starLight = vec3(0.9, 0.92, 1.0) * twinkle * smoothstep(0.5, 0.0, d) * smoothstep(0.0, 0.25, h);
            color += starLight;
        }
    }
#endif

    float luma = dot(color, vec3(0.2126, 0.7152, 0.0722));
    vec3 glow = color * smoothstep(0.86, 1.0, luma) * 0.5 + starLight * 0.7;

#ifdef MOON
    {
        float m = dot(dir, moonDirection);
        float disc = smoothstep(0.99955, 0.9997, m);
        float shade = 0.85 + 0.15 * hash3(floor(dir * 900.0));
        vec3 halo = vec3(0.35, 0.38, 0.45) * pow(max(m, 0.0), 120.0);
        color += halo;
        color = mix(color, vec3(0.95, 0.94, 0.86) * shade, disc);
        glow += halo * 0.25 + vec3(0.9, 0.9, 0.82) * disc;
    }
#else
    {
        float s = dot(dir, -normalize(sunDirection));
        vec3 halo = sunColor * (0.25 * pow(max(s, 0.0), 12.0) + 0.5 * pow(max(s, 0.0), 180.0));
        float disc = smoothstep(0.9994, 0.9997, s);
        color += halo;
        color = mix(color, sunColor * 1.2 + 0.1, disc);
        glow += halo + sunColor * disc;
    }
#endif

    finalColor = vec4(color, 1.0);
    glowColor = vec4(glow, 1.0);
}
