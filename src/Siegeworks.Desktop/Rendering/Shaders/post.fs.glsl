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

// The off-screen picture has no multisampling: where the four diagonal neighbours show an edge, blend along it.
vec3 smoothEdges(vec2 uv, vec2 px)
{
    vec3 centre = texture(scene, uv).rgb;
    float nw = luma(texture(scene, uv + vec2(-px.x, px.y)).rgb);
    float ne = luma(texture(scene, uv + vec2(px.x, px.y)).rgb);
    float sw = luma(texture(scene, uv + vec2(-px.x, -px.y)).rgb);
    float se = luma(texture(scene, uv + vec2(px.x, -px.y)).rgb);
    float m = luma(centre);
    float lo = min(m, min(min(nw, ne), min(sw, se)));
    float hi = max(m, max(max(nw, ne), max(sw, se)));
    if (hi - lo < max(0.04, hi * 0.15)) return centre;

    vec2 along = vec2(sw + se - nw - ne, nw + sw - ne - se);
    float shortest = min(abs(along.x), abs(along.y)) + max((nw + ne + sw + se) * 0.03, 1.0 / 128.0);
    along = clamp(along / shortest, -4.0, 4.0) * px;
    vec3 near = 0.5 * (texture(scene, uv - along / 6.0).rgb + texture(scene, uv + along / 6.0).rgb);
    vec3 far = 0.5 * near + 0.25 * (texture(scene, uv - along * 0.5).rgb + texture(scene, uv + along * 0.5).rgb);
    float l = luma(far);
    // Reaching past the edge's own range means the far taps crossed another edge.
    return l < lo || l > hi ? near : far;
}

float hash2(vec2 p)
{
    return fract(sin(dot(p, vec2(12.9898, 78.233))) * 43758.5453);
}

void main()
{
    vec2 uv = gl_FragCoord.xy / resolution;
    vec3 color = smoothEdges(uv, 1.0 / resolution);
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
