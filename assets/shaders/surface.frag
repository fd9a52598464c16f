uniform vec3 horizon, sunDirection;
uniform float gloss, dither, cover, tide;
uniform sampler2D picture;

in vec4 tint;
in float fogDepth;
#ifdef TEXTURED
in vec2 texturePoint;
#endif
#ifdef GLOSSY
in vec3 facing, towardsEye;
#endif
#ifdef WATER
in vec2 seaPoint;
#endif

out vec4 pixel;

float checker(vec2 point)
{
    point = floor(point);
    return fract(point.x * 0.5 + point.y * point.y * 0.75);
}

void main()
{
#ifdef DITHERED
    if (checker(gl_FragCoord.xy) + checker(gl_FragCoord.xy * 0.5) * 0.25 < dither) discard;
#endif
    vec3 colour = tint.rgb;
    float alpha = tint.a;

#ifdef WATER
    // Two sheets of swell drift across each other; where both are high, a crest catches the light.
    float swell = texture(picture, seaPoint / 64.0 + vec2(3.0, 2.0) * tide).r
        + texture(picture, seaPoint.yx / 41.0 + vec2(-3.0, -4.0) * tide).r;
    colour *= 0.84 + 0.16 * swell;
    colour = mix(colour, horizon, 0.12 * smoothstep(1.12, 1.16, swell));
    colour = mix(colour, horizon * 0.3 + 0.7, 0.6 * smoothstep(1.42, 1.47, swell));
#endif

#ifdef GLOSSY
    vec3 n = normalize(facing);
    float highlight = smoothstep(0.93, 0.99, dot(n, normalize(towardsEye + sunDirection)));
    float rim = 1.0 - abs(dot(n, towardsEye));
    colour = mix(colour, horizon, gloss * 0.5 * rim * rim * rim) + gloss * 0.6 * highlight;
#endif

    colour *= alpha;
#ifdef TEXTURED
    vec4 texel = texture(picture, texturePoint);
    colour *= texel.rgb;
    alpha *= texel.a;
#endif

    float fog = clamp(fogDepth, 0.0, 1.0);
#ifdef BLENDED
    // Added light covers nothing, and fades into fog instead of taking its colour.
    pixel = vec4(mix(colour, horizon * alpha * cover, fog), alpha * cover);
#else
    pixel = vec4(mix(colour, horizon, fog), 1.0);
#endif
}
