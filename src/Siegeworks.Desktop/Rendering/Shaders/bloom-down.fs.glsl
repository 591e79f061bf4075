#version 330

uniform sampler2D source;
uniform vec2 resolution;

out vec4 finalColor;

// The 4 x 4 block of the larger picture under the pixel, so no bright pixel slips between: each step halves the
// size, and the first one, from the screen's size, quarters it. The sixteen are read whole and weighted as five
// filtered taps would weigh them, the middle four five times the rest: a processor-run driver pays several whole
// reads for one filtered one.
void main()
{
    vec2 stride = vec2(textureSize(source, 0)) / resolution;
    ivec2 first = ivec2(gl_FragCoord.xy * stride) - 2;
    ivec2 last = textureSize(source, 0) - 1;
    vec3 all = vec3(0.0);
    vec3 middle = vec3(0.0);
    for (int y = 0; y < 4; y++)
    {
        for (int x = 0; x < 4; x++)
        {
            vec3 c = texelFetch(source, clamp(first + ivec2(x, y), ivec2(0), last), 0).rgb;
            all += c;
            if (x == 1 || x == 2) { if (y == 1 || y == 2) middle += c; }
        }
    }
    finalColor = vec4((all + 4.0 * middle) / 32.0, 1.0);
}
