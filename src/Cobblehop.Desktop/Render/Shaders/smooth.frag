// Finds the direction of an edge from the brightness at a pixel's corners, and blurs along it.

in vec2 screen;

uniform sampler2D scene;
uniform vec2 texel;

out vec4 pixel;

const vec3 BRIGHTNESS = vec3(0.35, 0.5, 0.15);
const float LEAST_CONTRAST = 0.02, MOST_REACH = 1.6;

vec3 at(vec2 offset)
{
    return textureLod(scene, screen * 0.5 + 0.5 + offset * texel, 0.0).rgb;
}

void main()
{
    float rising = dot(at(vec2(0.5, 0.5)) - at(vec2(-0.5, -0.5)), BRIGHTNESS);
    float falling = dot(at(vec2(0.5, -0.5)) - at(vec2(-0.5, 0.5)), BRIGHTNESS);
    vec2 along = vec2(falling - rising, falling + rising);

    // The nearer an edge is to level or upright, the longer its steps are.
    vec2 size = abs(along);
    float longer = max(size.x, size.y);
    along /= max(max(min(size.x, size.y) * 2.5, longer / MOST_REACH), 0.0001);
    along *= smoothstep(LEAST_CONTRAST, 3.0 * LEAST_CONTRAST, longer);

    pixel = vec4((at(along * 0.75) + at(along * -0.75) + at(vec2(0.0))) / 3.0, 1.0);
}
