in vec4 inShade;
in vec3 fromSun;
in vec4 shadowPlace;

uniform sampler2DShadow shadowMap;
uniform float shadowTexel;

out vec4 pixel;

float sunAt(float x, float y)
{
    return texture(shadowMap, vec3(shadowPlace.xy + vec2(x, y) * shadowTexel, shadowPlace.z));
}

void main()
{
    float sun = (sunAt(-0.9, -0.25) + sunAt(0.65, -0.65) + sunAt(0.25, 0.9)) / 3.0;

    // Shadows fade out at the border of the map.
    vec2 inside = 0.5 - abs(shadowPlace.xy - 0.5);
    float shadowed = shadowPlace.w * clamp(min(inside.x, inside.y) * 50.0, 0.0, 1.0);

    float shadow = (1.0 - sun) * shadowed;
    pixel = vec4(inShade.rgb + fromSun * (1.0 - shadow), inShade.a);
}
