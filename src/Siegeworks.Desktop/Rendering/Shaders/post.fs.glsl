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

vec3 pixel(ivec2 at)
{
    return texelFetch(scene, at, 0).rgb;
}

// The off-screen picture has no multisampling: where the four diagonal neighbours show an edge, blend along it.
// Every pixel is read whole, without filtering, and the short taps along the edge are weighted from the nine
// around the pixel: a processor-run driver pays for both sides of the branch on every pixel, and a filtered read
// costs it several times a whole one.
vec3 smoothEdges()
{
    ivec2 at = ivec2(gl_FragCoord.xy);
    ivec2 last = textureSize(scene, 0) - 1;
    // The rows and columns either side, held to the picture.
    ivec2 before = max(at - 1, ivec2(0));
    ivec2 after = min(at + 1, last);
    vec3 centre = pixel(at);
    vec3 pnw = pixel(ivec2(before.x, after.y));
    vec3 pne = pixel(after);
    vec3 psw = pixel(before);
    vec3 pse = pixel(ivec2(after.x, before.y));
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
    // Two taps a sixth of the way along either side, at most two thirds of a pixel each, as filtered reads would
    // weigh the pixels around them: mirrored about the pixel, they weigh both neighbours on an axis alike, and of
    // the diagonals only the pair the edge runs along.
    vec2 share = abs(along) / 6.0;
    vec2 stay = 1.0 - share;
    vec3 sides = pixel(ivec2(after.x, at.y)) + pixel(ivec2(before.x, at.y));
    vec3 ends = pixel(ivec2(at.x, after.y)) + pixel(ivec2(at.x, before.y));
    vec3 corners = along.x * along.y >= 0.0 ? pne + psw : pnw + pse;
    vec3 near = stay.x * stay.y * centre + 0.5 * (share.x * stay.y * sides + stay.x * share.y * ends + share.x * share.y * corners);
    // Up to two pixels away, the nearest whole pixel along the edge does as well as a filtered read between two.
    ivec2 reach = ivec2(round(along * 0.5));
    vec3 far = 0.5 * near + 0.25 * (pixel(clamp(at - reach, ivec2(0), last)) + pixel(clamp(at + reach, ivec2(0), last)));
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
