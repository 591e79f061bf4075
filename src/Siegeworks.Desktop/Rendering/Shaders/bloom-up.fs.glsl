#version 330

uniform sampler2D source;
uniform vec2 resolution;

out vec4 finalColor;

// Twice the size: a tent of eight taps from the smaller picture, added to what the larger one holds.
void main()
{
    vec2 uv = gl_FragCoord.xy / resolution;
    vec2 d = 1.0 / vec2(textureSize(source, 0));
    vec3 sum = texture(source, uv + vec2(-2.0 * d.x, 0.0)).rgb;
    sum += texture(source, uv + vec2(2.0 * d.x, 0.0)).rgb;
    sum += texture(source, uv + vec2(0.0, -2.0 * d.y)).rgb;
    sum += texture(source, uv + vec2(0.0, 2.0 * d.y)).rgb;
    sum += texture(source, uv + vec2(-d.x, -d.y)).rgb * 2.0;
    sum += texture(source, uv + vec2(d.x, -d.y)).rgb * 2.0;
    sum += texture(source, uv + vec2(-d.x, d.y)).rgb * 2.0;
    sum += texture(source, uv + vec2(d.x, d.y)).rgb * 2.0;
    finalColor = vec4(sum / 12.0, 1.0);
}
