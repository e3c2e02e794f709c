// A picture and a rectangle both come down to an ink: its colour is the coverage of the fill, and whatever its alpha
// covers beyond that is edge. Everything is premultiplied, so nothing has a dark fringe.
uniform sampler2D atlas;
in vec4 at, fill;
flat in vec4 shape, edge;
flat in vec2 style;
out vec4 color;

void main()
{
    vec4 ink, rim = edge;
    if (shape.x > 0.0)
    {
        vec2 corner = abs(at.xy) - shape.xy + shape.z;
        float outside = length(max(corner, 0.0)) + min(max(corner.x, corner.y), 0.0) - shape.z;
        vec2 cover = clamp(0.5 - vec2(outside + shape.w, outside) * style.y, 0.0, 1.0);
        if (style.y < 1.0) cover *= cover * (3.0 - 2.0 * cover);
        ink = cover.xxxy;
    }
    else
    {
        ink = textureLod(atlas, at.xy, 0.0);
        rim *= fill.a;
    }
    float inside = style.x > 0.5 ? max(at.z, at.w) : min(at.z, at.w);
    color = (fill * ink.rgbr + rim * (ink.a - ink.rgbr)) * clamp(inside + 0.5, 0.0, 1.0);
}
