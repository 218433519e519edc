// Comes before every program. Each file is compiled twice, once with VERTEX defined and once without.
// Uniforms that begin with an underscore are material properties; colours leave a shader premultiplied by alpha.

uniform mat4 uViewProjection;
uniform mat4 uWorld;
uniform vec3 uEye;
uniform vec3 uForward;
uniform vec3 uFogColor;
uniform vec2 uFogRange; // start, and one over the length

float saturate(float x) { return clamp(x, 0.0, 1.0); }

float luminance(vec3 color) { return dot(color, vec3(0.299, 0.587, 0.114)); }

float hash(vec3 p) {
    p = fract(p * 0.3183099 + 0.1) * 17.0;
    return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
}

float valueNoise(vec3 p) {
    vec3 i = floor(p);
    vec3 f = smoothstep(0.0, 1.0, p - i);
    vec2 o = vec2(0.0, 1.0);
    vec4 near = vec4(hash(i + o.xxx), hash(i + o.yxx), hash(i + o.xyx), hash(i + o.yyx));
    vec4 far = vec4(hash(i + o.xxy), hash(i + o.yxy), hash(i + o.xyy), hash(i + o.yyy));
    vec4 z = mix(near, far, f.z);
    vec2 y = mix(z.xy, z.zw, f.y);
    return mix(y.x, y.y, f.x);
}

#ifdef LAMPS
uniform vec4 uLampPlaces[2]; // position, and one over the range squared
uniform vec4 uLampColors[2];

vec3 lampLight(vec3 position, vec3 normal) {
    vec3 sum = vec3(0.0);
    for (int i = 0; i < 2; i++) {
        vec3 towards = uLampPlaces[i].xyz - position;
        float squared = dot(towards, towards) + 0.001;
        float fade = saturate(1.0 - squared * uLampPlaces[i].w);
        sum += uLampColors[i].rgb * fade * fade * saturate(0.3 + 0.7 * dot(normal, towards) * inversesqrt(squared));
    }
    return sum;
}
#endif

#ifdef VERTEX
#define VARYING out

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;
layout(location = 4) in vec4 aFinish; // meshes: glow, gloss, tint channel, softness; quads: grey, additive, boost
layout(location = 5) in vec2 aBones;
layout(location = 6) in float aBlend;

#ifdef SKINNED
uniform vec4 uBones[3 * 64];

mat3x4 bone(float index) {
    int row = 3 * int(index);
    return mat3x4(uBones[row], uBones[row + 1], uBones[row + 2]);
}
#endif

// Finds the vertex in the world and on the screen.
void place(out vec3 position, out vec3 normal) {
#ifdef SKINNED
    mat3x4 pose = bone(aBones.x) * (1.0 - aBlend) + bone(aBones.y) * aBlend;
    position = vec4(aPosition, 1.0) * pose;
    normal = vec4(aNormal, 0.0) * pose;
#else
    position = (uWorld * vec4(aPosition, 1.0)).xyz;
    // The cofactor matrix keeps normals upright on a surface that is stretched unevenly.
    mat3 m = mat3(uWorld);
    normal = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1])) * aNormal * sign(determinant(m));
#endif
    gl_Position = uViewProjection * vec4(position, 1.0);
}

// Left unclamped, so that it interpolates correctly across large triangles.
float fogAt(vec3 position) { return (dot(position - uEye, uForward) - uFogRange.x) * uFogRange.y; }

#else
#define VARYING in

out vec4 oColor;

#ifdef SCENEDEPTH
// The depth of the 3D picture, which may be larger than the target drawn now. What lies behind it stays hidden: the
// program's own main is renamed, and the one that scene-depth.glsl adds calls it only for fragments that show.
#ifdef DEPTHSAMPLES
uniform sampler2DMS uDepth;
#else
uniform sampler2D uDepth;
#endif
uniform vec2 uSceneScale; // pixels of the picture per pixel of the target

bool hiddenByScene() {
    // The first sample of a multisampled picture, or the only level of a plain one.
    float scene = texelFetch(uDepth, ivec2(gl_FragCoord.xy * uSceneScale), 0).r;
    return gl_FragCoord.z > scene + 1e-5;
}

#define main shownMain
#endif
#endif
