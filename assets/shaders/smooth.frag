// Softens stair steps: finds which way the edge through a pixel runs, and blurs along it, never across.
uniform sampler2D picture;
uniform vec2 pixelSize;

in vec2 texturePoint;

out vec4 pixel;

// Alpha counts too, so that a dark model's outline on a clear ground is an edge.
const vec4 BRIGHTNESS = vec4(0.35, 0.5, 0.15, 0.5);
const float LONGEST_BLUR_PIXELS = 2.0;

vec4 at(vec2 offset)
{
    return texture(picture, texturePoint + offset * pixelSize);
}

void main()
{
    float rising = dot(at(vec2(0.5, 0.5)) - at(vec2(-0.5, -0.5)), BRIGHTNESS);
    float falling = dot(at(vec2(0.5, -0.5)) - at(vec2(-0.5, 0.5)), BRIGHTNESS);
    vec2 along = vec2(falling - rising, rising + falling);
    float strength = max(abs(along.x), abs(along.y));
    float crossing = min(abs(along.x), abs(along.y));
    along /= max(crossing * 1.6 + 0.02, strength / LONGEST_BLUR_PIXELS);
    pixel = (at(along * 0.6) + at(along * -0.6)) * 0.5;
}
