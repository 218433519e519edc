// Comes before the program of every image effect, and supplies its vertex stage: one triangle over the target.

uniform sampler2D uSource;
uniform vec2 uTexel;
#ifdef DEPTHSAMPLES
uniform sampler2DMS uDepth;
#else
uniform sampler2D uDepth;
#endif
uniform vec2 uDepthRange;

VARYING vec2 vUv;

#ifdef VERTEX
void main() {
    vUv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(vUv * 2.0 - 1.0, 0.0, 1.0);
}
#else
// The distance in front of the camera.
float depthAt(vec2 uv) {
    float near = uDepthRange.x, far = uDepthRange.y;
#ifdef DEPTHSAMPLES
    float stored = texelFetch(uDepth, ivec2(uv * vec2(textureSize(uDepth))), 0).r;
#else
    float stored = texture(uDepth, uv).r;
#endif
    return near * far / (far - stored * (far - near));
}

// A nine-texel Gaussian in five taps.
vec4 blur(vec2 stride) {
    return texture(uSource, vUv) * 0.227
        + (texture(uSource, vUv + stride * 1.385) + texture(uSource, vUv - stride * 1.385)) * 0.316
        + (texture(uSource, vUv + stride * 3.231) + texture(uSource, vUv - stride * 3.231)) * 0.0705;
}
#endif
