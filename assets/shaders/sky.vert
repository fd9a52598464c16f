// The backdrop, at the far end of the depth range. Its uv mixes colours: x from horizon to zenith, y from there to cloud.
layout(location = 0) in vec3 position;
layout(location = 2) in vec4 colour;
layout(location = 3) in vec2 uv;

uniform mat4 viewProjection;
uniform vec3 horizon, zenith, clouds;

out vec4 tint;

void main()
{
    gl_Position = (viewProjection * vec4(position, 0.0)).xyww;
    gl_Position.z *= 0.9999998;
    tint = vec4(mix(mix(horizon, zenith, uv.x), clouds * colour.rgb, uv.y), 1.0) * colour.a;
}
