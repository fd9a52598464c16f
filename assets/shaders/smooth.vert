// One triangle that covers the viewport.
uniform float upsideDown;

out vec2 texturePoint;

void main()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
    texturePoint = vec2(corner.x, mix(corner.y, 1.0 - corner.y, upsideDown));
}
