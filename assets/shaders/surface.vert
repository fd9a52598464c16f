// Meshes. Light is worked out per vertex, because software OpenGL pays dearly for every pixel.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 colour;
layout(location = 3) in vec2 uv;
layout(location = 4) in vec4 paintAndBones;

uniform mat4 viewProjection;
uniform vec3 eye, gaze, sunDirection, sunlight, ambientAbove, ambientBelow;
uniform vec2 fogRange;
uniform vec4 mainColour;
uniform vec3 accentColour;
uniform vec2 scroll;

// Each placement is the three rows of its matrix: one for a rigid mesh, one a bone for a skinned one.
#ifdef SKINNED
uniform vec4 placements[3 * MOST_BONES];
#else
uniform vec4 placements[3];
#endif

out vec4 tint;
out float fogDepth;
#ifdef TEXTURED
out vec2 texturePoint;
#endif
#ifdef GLOSSY
out vec3 facing, towardsEye;
#endif
#ifdef WATER
out vec2 seaPoint;
#endif

vec4 placementRow(int row)
{
#ifdef SKINNED
    ivec2 bones = ivec2(paintAndBones.yz) * 3 + row;
    return mix(placements[bones.x], placements[bones.y], paintAndBones.w / 255.0);
#else
    return placements[row];
#endif
}

void main()
{
    mat3x4 placement = mat3x4(placementRow(0), placementRow(1), placementRow(2));
    vec3 world = vec4(position, 1.0) * placement;
    gl_Position = viewProjection * vec4(world, 1.0);
    fogDepth = (gl_Position.w - fogRange.x) / (fogRange.y - fogRange.x);

    vec3 paint = paintAndBones.x < 0.5 ? vec3(1.0) : paintAndBones.x < 1.5 ? mainColour.rgb : accentColour;
    tint = colour * vec4(paint, mainColour.a);

#ifdef LIT
    // Dividing by the squared scale keeps normals upright on a stretched mesh.
    mat3 turn = mat3(placement);
    vec3 n = normalize(normal / (turn[0] * turn[0] + turn[1] * turn[1] + turn[2] * turn[2] + 1e-12) * turn);
#ifdef SIDED
    if (dot(n, eye - world) < 0.0) n = -n;
#endif
    // The sun reaches a little round the far side, which makes shapes look soft.
    float sun = max(dot(n, sunDirection) * 0.8 + 0.2, 0.0);
    // Where it does not, light from behind the camera keeps the colours from turning muddy.
    float fill = 0.62 * (1.0 - sun) * max(-dot(n, gaze), 0.0);
    vec3 light = mix(ambientBelow, ambientAbove, n.y * 0.5 + 0.5) + sunlight * (sun + fill);
    // Shade deepens a colour as a painter's would, so that yellow turns amber instead of olive.
    vec3 deepened = tint.rgb * tint.rgb / max(max(tint.r, tint.g), max(tint.b, 0.01));
    tint.rgb = mix(tint.rgb, deepened, clamp(2.2 * (1.0 - light.r), 0.0, 0.8)) * light;
#ifdef GLOSSY
    facing = n;
    towardsEye = normalize(eye - world);
#endif
#endif

#ifdef TEXTURED
    texturePoint = uv + scroll;
#endif
#ifdef WATER
    seaPoint = world.xz;
#endif
}
