#version 330

in vec2 fragTexCoord;

uniform sampler2D texture0;
uniform vec2 texel;

out vec4 finalColor;

const float threshold = 0.86;

vec3 glowAt(vec2 uv)
{
    return max(texture(texture0, uv).rgb - threshold, 0.0);
}

void main()
{
    vec2 uv = fragTexCoord;
    vec3 color = texture(texture0, uv).rgb;

    // A cheap bloom: what is brighter than the threshold bleeds over two rings around the pixel.
    vec3 glow = vec3(0.0);
    for (int i = 0; i < 8; i++)
    {
        float a = float(i) * 0.7853982;
        vec2 d = vec2(cos(a), sin(a)) * texel;
        glow += glowAt(uv + d * 3.0) * 0.6;
        glow += glowAt(uv + d * 8.0 + d.yx * 2.0) * 0.4;
    }
    color += glow * 0.35;

    // Light grading: a touch more contrast and colour.
    float grey = dot(color, vec3(0.299, 0.587, 0.114));
    color = mix(vec3(grey), color, 1.08);
    color = (color - 0.5) * 1.05 + 0.5;

    float edge = distance(uv, vec2(0.5));
    color *= mix(1.0, 0.6, smoothstep(0.3, 0.8, edge));

    finalColor = vec4(clamp(color, 0.0, 1.0), 1.0);
}
