#version 330

// A flat rectangle under one thing, seen straight down: the instance scales it to the thing's footprint and carries its
// lowest point in its height; the rectangle reaches past the footprint by a soft margin.
in vec3 vertexPosition;
in mat4 instanceTransform;

// The map's square: its centre across the ground and one over half its side.
uniform vec3 blobArea;


out vec2 fragOffset;
flat out vec2 fragHalf;
out float fragBottom;

void main()
{
    vec2 halfSize = 0.5 * vec2(length(instanceTransform[0].xyz), length(instanceTransform[2].xyz));
    vec2 offset = vertexPosition.xz * 2.0 * (halfSize + blobMargin);
    vec3 centre = instanceTransform[3].xyz;
    fragOffset = offset;
    fragHalf = halfSize;
    fragBottom = centre.y;
    gl_Position = vec4((centre.xz + offset - blobArea.xy) * blobArea.z, 0.0, 1.0);
}
