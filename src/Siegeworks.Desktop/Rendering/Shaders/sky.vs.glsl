#version 330

in vec3 vertexPosition;

// The corners come in the screen's own -1 to 1 and lie on the far plane: drawn after the world, the sky
// shades only the pixels nothing else covers.
void main()
{
    gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
}
