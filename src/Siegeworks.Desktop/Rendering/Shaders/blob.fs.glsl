#version 330

in vec2 fragOffset;
flat in vec2 fragHalf;
in float fragBottom;

// How dark a blob is under the middle of what casts it.
const float darkest = 0.7;

// Blended by keeping the least of each channel: where blobs overlap the darker one and the lower bottom win, so the
// rows of a castle's wall do not add up to black.
out vec4 finalColor;

void main()
{
    // A rounded rectangle: dark over most of the footprint, fading from just inside its edge to the margin's end.
    vec2 beyond = max(abs(fragOffset) - 0.8 * fragHalf, 0.0) / (0.2 * fragHalf + blobMargin);
    float shade = darkest * (1.0 - smoothstep(0.0, 1.0, length(beyond)));
    // The faint rim keeps its height out of the map, so it cannot lower what stands beside it.
    if (shade < 0.02) discard;
    finalColor = vec4(clamp((fragBottom - blobLowest) / blobSpan, 0.0, 1.0), 1.0 - shade, 1.0, 1.0);
}
