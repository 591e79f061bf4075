#version 330

uniform sampler2D source;
uniform vec2 sourceTexel;
uniform vec2 resolution;

out vec4 finalColor;

// Five bilinear taps over a 4 x 4 block of the larger picture, so no bright pixel slips between: each step halves
// the size, and the first one, from the screen's size, quarters it.
void main()
{
    vec2 uv = gl_FragCoord.xy / resolution;
    vec2 d = sourceTexel;
    vec3 sum = texture(source, uv).rgb * 4.0;
    sum += texture(source, uv + vec2(-d.x, -d.y)).rgb;
    sum += texture(source, uv + vec2(d.x, -d.y)).rgb;
    sum += texture(source, uv + vec2(-d.x, d.y)).rgb;
    sum += texture(source, uv + vec2(d.x, d.y)).rgb;
    finalColor = vec4(sum / 8.0, 1.0);
}
