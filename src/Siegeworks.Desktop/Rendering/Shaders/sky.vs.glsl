#version 330

in vec3 vertexPosition;

uniform vec3 cameraForward;
uniform vec3 cameraRight;
uniform vec3 cameraUp;
uniform vec2 tanHalfView;
// Where the sky can show, a + b x + c y >= 0 on the screen: above a line just below the horizon.
uniform vec3 openSky;

uniform vec3 zenith;
uniform vec3 horizon;
uniform vec3 below;
uniform vec3 fogColor;
uniform vec3 sunDirection;
uniform vec3 sunColor;
uniform vec3 moonDirection;
// Built with MOON defined for a night sky, which has a moon instead of the sun, and BODY for the small patch around
// the sun or the moon whose disc is shaded per pixel; the rest of the sky is worked out here, per vertex of a grid.

// Unnormalised, so it interpolates exactly across the screen.
out vec3 fragDir;
out vec3 fragColor;
out vec3 fragGlow;

float luma(vec3 c) { return dot(c, vec3(0.2126, 0.7152, 0.0722)); }

// The corners come in the screen's own -1 to 1 and lie on the far plane: drawn after the world, the sky shades only
// the pixels nothing else covers.
void main()
{
    vec2 p = vertexPosition.xy;
#ifndef BODY
    // The grid's vertices below the line are moved up onto it, so the land's part of the screen gets no triangles.
    if (openSky.z > 0.0) p.y = min(max(p.y, -(openSky.x + openSky.y * p.x) / openSky.z), 1.0);
#endif
    fragDir = cameraForward + p.x * tanHalfView.x * cameraRight + p.y * tanHalfView.y * cameraUp;
    gl_Position = vec4(p, 1.0, 1.0);

    vec3 dir = normalize(fragDir);
    float h = dir.y;
    vec3 color;
    if (h >= 0.0) color = mix(horizon, zenith, pow(smoothstep(0.0, 0.75, h), 0.7));
    else color = mix(horizon, below, smoothstep(0.0, 0.2, -h));
    // A haze band where distant land fades into the sky.
    color = mix(color, fogColor, 0.55 * exp(-abs(h) * 14.0));
    // Light for the bloom: the brightest haze, the sun and moon and their halos.
    vec3 glow = color * smoothstep(0.86, 1.0, luma(color)) * 0.5;

#ifdef MOON
    vec3 halo = vec3(0.35, 0.38, 0.45) * pow(max(dot(dir, moonDirection), 0.0), 120.0);
    glow += halo * 0.25;
#else
    float s = max(dot(dir, -sunDirection), 0.0);
    vec3 halo = sunColor * (0.25 * pow(s, 12.0) + 0.5 * pow(s, 180.0));
    glow += halo;
#endif
    fragColor = color + halo;
    fragGlow = glow;
}
