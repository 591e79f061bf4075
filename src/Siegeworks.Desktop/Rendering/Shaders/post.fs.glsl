#version 330

uniform sampler2D scene;
uniform sampler2D bloom;
uniform vec2 resolution;
uniform vec3 highlightTint;
uniform vec3 shadowTint;

out vec4 finalColor;

// The chain adds its four sizes together; this brings their sum back to a glow.
const float bloomStrength = 0.56;
const float saturation = 1.18;
const float contrast = 0.3;
const float vignette = 0.3;

float luma(vec3 c)
{
    return dot(c, vec3(0.2126, 0.7152, 0.0722));
}

vec3 pixel(ivec2 at, ivec2 offset, ivec2 last)
{
    return texelFetch(scene, clamp(at + offset, ivec2(0), last), 0).rgb;
}

// Where a tap between texels would fall: the pixel, the one beside it and the one above or below it, weighted as a
// filtered read weights them, for a reach of less than a pixel each way.
vec3 between(vec3 centre, vec3 side, vec3 upright, vec3 corner, vec2 share)
{
    return mix(mix(centre, side, share.x), mix(upright, corner, share.x), share.y);
}

// The off-screen picture has no multisampling: where the four diagonal neighbours show an edge, blend along it.
// Every pixel is read whole, without filtering, and the short taps along the edge are weighted from the nine
// around the pixel: a processor-run driver pays for both sides of the branch on every pixel, and a filtered read
// costs it several times a whole one.
vec3 smoothEdges()
{
    ivec2 at = ivec2(gl_FragCoord.xy);
    ivec2 last = textureSize(scene, 0) - 1;
    vec3 centre = texelFetch(scene, at, 0).rgb;
    vec3 pnw = pixel(at, ivec2(-1, 1), last);
    vec3 pne = pixel(at, ivec2(1, 1), last);
    vec3 psw = pixel(at, ivec2(-1, -1), last);
    vec3 pse = pixel(at, ivec2(1, -1), last);
    float nw = luma(pnw);
    float ne = luma(pne);
    float sw = luma(psw);
    float se = luma(pse);
    float m = luma(centre);
    float lo = min(m, min(min(nw, ne), min(sw, se)));
    float hi = max(m, max(max(nw, ne), max(sw, se)));
    if (hi - lo < max(0.04, hi * 0.15)) return centre;

    vec2 along = vec2(sw + se - nw - ne, nw + sw - ne - se);
    float shortest = min(abs(along.x), abs(along.y)) + max((nw + ne + sw + se) * 0.03, 1.0 / 128.0);
    along = clamp(along / shortest, -4.0, 4.0);
    // A sixth of the way along, at most two thirds of a pixel: each tap lies among the pixel and three neighbours
    // on its side.
    vec2 share = abs(along) / 6.0;
    bool east = along.x >= 0.0;
    bool north = along.y >= 0.0;
    vec3 pn = pixel(at, ivec2(0, 1), last);
    vec3 ps = pixel(at, ivec2(0, -1), last);
    vec3 pe = pixel(at, ivec2(1, 0), last);
    vec3 pw = pixel(at, ivec2(-1, 0), last);
    vec3 ahead = between(centre, east ? pe : pw, north ? pn : ps, north ? (east ? pne : pnw) : (east ? pse : psw), share);
    vec3 behind = between(centre, east ? pw : pe, north ? ps : pn, north ? (east ? psw : pse) : (east ? pnw : pne), share);
    vec3 near = 0.5 * (ahead + behind);
    // Up to two pixels away, the nearest whole pixel along the edge does as well as a filtered read between two.
    ivec2 reach = ivec2(round(along * 0.5));
    vec3 far = 0.5 * near + 0.25 * (pixel(at, -reach, last) + pixel(at, reach, last));
    float l = luma(far);
    // Reaching past the edge's own range means the far taps crossed another edge.
    return l < lo || l > hi ? near : far;
}

// Noise from the pixel's place without a sine, which is long work for a processor-run driver.
float hash2(vec2 p)
{
    return fract(52.9829189 * fract(dot(p, vec2(0.06711056, 0.00583715))));
}

void main()
{
    vec2 uv = gl_FragCoord.xy / resolution;
    vec3 color = smoothEdges();
    vec3 glow = texture(bloom, uv).rgb * bloomStrength;
    // Screen blend: the glow lifts dark pixels fully and bright ones without clipping them to white.
    color = 1.0 - (1.0 - color) * (1.0 - min(glow, 1.0));

    float grey = luma(color);
    color = max(mix(vec3(grey), color, saturation), 0.0);
    // A gentle S-curve: deeper shade, brighter light, the middle kept.
    color = mix(color, color * color * (3.0 - 2.0 * color), contrast);
    color *= mix(shadowTint, highlightTint, smoothstep(0.05, 0.8, grey));

    vec2 fromCentre = (uv - 0.5) * vec2(resolution.x / resolution.y, 1.0);
    color *= 1.0 - vignette * smoothstep(0.45, 1.05, length(fromCentre));

    // Half a step of noise keeps the graded sky from breaking into bands.
    color += (hash2(gl_FragCoord.xy) - 0.5) / 255.0;
    finalColor = vec4(clamp(color, 0.0, 1.0), 1.0);
}
