in vec2 screen;

out vec4 pixel;

void main()
{
    // A grain of one level keeps the gradient from banding.
    float grain = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    pixel = vec4(skyAt(screen) + grain / 255.0, 1.0);
}
