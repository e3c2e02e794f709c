out vec2 screen;

const vec2 CORNERS[6] = vec2[](vec2(-1, -1), vec2(1, -1), vec2(1, 1), vec2(-1, -1), vec2(1, 1), vec2(-1, 1));

void main()
{
    screen = CORNERS[gl_VertexID];
    gl_Position = vec4(screen, 1.0, 1.0);
}
