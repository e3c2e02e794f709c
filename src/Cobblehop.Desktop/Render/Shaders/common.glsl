// Goes before every shader.

uniform vec3 overhead;
uniform vec3 horizon;

// The sky at a place on the screen, from -1 to 1 each way. It pales downwards, and a little towards the sun.
vec3 skyAt(vec2 screen)
{
    float paleness = clamp(0.5 - 0.46 * screen.y - 0.07 * screen.x, 0.0, 1.0);
    return mix(overhead, horizon, paleness * (0.6 + 0.4 * paleness));
}
