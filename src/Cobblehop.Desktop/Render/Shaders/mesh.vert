// Light is worked out for each vertex, which leaves a software rasteriser only the shadow to find for each pixel.

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in float glow;
layout(location = 4) in vec4 poseX;
layout(location = 5) in vec4 poseY;
layout(location = 6) in vec4 poseZ;
layout(location = 7) in vec4 tint;
layout(location = 8) in vec2 glowAndShadowed;

uniform mat4 toClip;
uniform mat4 toShadow;
uniform vec3 toSun;
uniform vec3 toViewer;
uniform vec3 skyLight;
uniform float fogAmount;

out vec4 inShade;
out vec3 fromSun;
out vec4 shadowPlace;

const vec3 SUNLIGHT = vec3(0.46, 0.39, 0.20);
const vec3 GROUND_LIGHT = vec3(0.56, 0.50, 0.55);
const float FILL = 0.11, RIM = 0.16, SHEEN = 0.07, DAPPLE = 0.15;
const float FOG_TOP = -1.0, FOG_DEPTH = 15.0, MOST_FOG = 0.72;
const float SHADOW_LIFT = 0.07;

void main()
{
    vec4 local = vec4(position, 1.0);
    vec3 world = vec3(dot(poseX, local), dot(poseY, local), dot(poseZ, local));
    gl_Position = toClip * vec4(world, 1.0);

    // The cofactors of the pose keep normals upright under a squash.
    vec3 x = cross(poseY.xyz, poseZ.xyz), y = cross(poseZ.xyz, poseX.xyz), z = cross(poseX.xyz, poseY.xyz);
    vec3 n = normalize(vec3(dot(x, normal), dot(y, normal), dot(z, normal))) * sign(dot(x, poseX.xyz));

    vec4 paint = color * tint;
    float facing = max(dot(n, toViewer), 0.0), edge = 1.0 - facing;
    float sunward = clamp(dot(n, toSun) * 1.15, 0.0, 1.0);

    // Broad patches of stronger and weaker sun keep a large floor from being flat.
    float dapple = sin(dot(world.xz, vec2(0.13, 0.06))) * sin(dot(world.xz, vec2(-0.05, 0.16)) + 1.0);
    sunward *= 1.0 + DAPPLE * fogAmount * dapple;

    float gloss = max(dot(n, normalize(toSun + toViewer)), 0.0);
    gloss *= gloss; gloss *= gloss; gloss *= gloss; gloss *= gloss; gloss *= gloss;

    vec3 ambient = mix(GROUND_LIGHT, skyLight, 0.5 + 0.5 * n.y) + FILL * facing;
    vec3 shade = paint.rgb * ambient + RIM * edge * edge * edge * skyLight * (0.5 + 0.5 * n.y);
    vec3 sun = paint.rgb * SUNLIGHT * sunward + SHEEN * gloss;

    float lit = clamp(glow + glowAndShadowed.x, 0.0, 1.0);
    float below = max(FOG_TOP - world.y, 0.0) / FOG_DEPTH;
    float fog = fogAmount * MOST_FOG * below * inversesqrt(1.0 + below * below);
    vec3 sky = skyAt(gl_Position.xy / max(gl_Position.w, 0.001));

    inShade = vec4(mix(mix(shade, paint.rgb * 1.08 + 0.04, lit), sky, fog), paint.a);
    fromSun = sun * (1.0 - lit) * (1.0 - fog);

    vec3 lifted = world + (n + toSun) * SHADOW_LIFT;
    shadowPlace = vec4((toShadow * vec4(lifted, 1.0)).xyz, glowAndShadowed.y * clamp(1.0 - 4.0 * below, 0.0, 1.0));
}
