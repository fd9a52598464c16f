uniform sampler2D picture;

in vec2 texturePoint;
in vec4 tint;

out vec4 pixel;

void main()
{
    pixel = texture(picture, texturePoint) * tint;
}
