// The attributes are described in UiVertex.
layout(location = 0) in vec4 inPlace;
layout(location = 1) in vec4 inShape;
layout(location = 2) in vec4 inCut;
layout(location = 3) in vec4 inFill;
layout(location = 4) in vec4 inEdge;
uniform vec3 sizes; // The screen's width and height, and the atlas's side.
out vec4 at, fill;
flat out vec4 shape, edge;
flat out vec2 style;

void main()
{
    at = vec4(inShape.x > 0.0 ? inPlace.zw : inPlace.zw / sizes.z, inCut.xy);
    shape = inShape;
    style = vec2(inCut.z, 0.5 / max(inCut.w, 0.5));
    fill = inFill;
    edge = inEdge;
    gl_Position = vec4(inPlace.xy / sizes.xy * 2.0 - 1.0, 0.0, 1.0);
}
