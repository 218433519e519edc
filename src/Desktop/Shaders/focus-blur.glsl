// Depth of field. Pass 0 keeps the colour and adds how far out of focus each pixel is, as alpha; 1 blurs colour along
// one axis by that measure and passes it on, and 2 along both at once; 3 shows the measure, and 4 blurs colour into
// discs.

#ifndef VERTEX
uniform float _FocalDist, _FocalLength, _OneOverDepthScale, _OneOverDepthFar;
uniform float _BlurIntensity, _BokehThreshold, _BokehGain, _BokehBias, _CocSpread;
uniform vec4 _SeparableBlurOffsets;

#if defined(BLUR_RADIUS_10)
const int radius = 10;
#elif defined(BLUR_RADIUS_3)
const int radius = 3;
#else
const int radius = 5;
#endif

float cocAt(vec2 uv) {
    float depth = depthAt(uv) * _OneOverDepthFar * _OneOverDepthScale;
    return saturate(0.5 * (abs(depth - _FocalDist) / max(_FocalLength, 0.00001) - 1.0));
}

void main() {
#if PASS == 0
    // A spread softens the measure: the edge of the blur fades instead of cutting across what is in focus.
    float coc = cocAt(vUv);
    if (_CocSpread > 0.0) {
        vec2 reach = uTexel * _CocSpread * 2.0;
        coc = 0.4 * coc + 0.15 * (cocAt(vUv + vec2(reach.x, 0.0)) + cocAt(vUv - vec2(reach.x, 0.0))
            + cocAt(vUv + vec2(0.0, reach.y)) + cocAt(vUv - vec2(0.0, reach.y)));
    }
    oColor = vec4(texture(uSource, vUv).rgb, coc);
#elif PASS == 1
    // Each tap falls between two texels, so half as many cover the radius.
    float coc = texture(uSource, vUv).a;
    vec2 stride = _SeparableBlurOffsets.xy * uTexel * coc;
    vec4 sum = vec4(0.0);
    for (int i = 1 - radius; i < radius; i += 2)
        sum += vec4(texture(uSource, vUv + stride * float(i)).rgb, 1.0) * float(radius - abs(i));
    oColor = vec4(sum.rgb / sum.a, coc);
#elif PASS == 2
    // The smallest radius, as a square of four taps by four, close enough together that no pattern shows.
    const float places[4] = float[4](-2.0, -0.667, 0.667, 2.0);
    const float weights[4] = float[4](1.0, 2.0, 2.0, 1.0);
    float coc = texture(uSource, vUv).a;
    vec2 stride = _SeparableBlurOffsets.xy * uTexel * coc;
    vec4 sum = vec4(0.0);
    for (int y = 0; y < 4; y++)
        for (int x = 0; x < 4; x++)
            sum += vec4(texture(uSource, vUv + stride * vec2(places[x], places[y])).rgb, 1.0) * weights[x] * weights[y];
    oColor = vec4(sum.rgb / sum.a, coc);
#elif PASS == 3
    oColor = vec4(texture(uSource, vUv).aaa, 1.0);
#else
    float coc = texture(uSource, vUv).a;
    vec2 reach = uTexel * float(radius) * _BlurIntensity * coc;
    vec4 sum = vec4(0.0);
    for (int i = 0; i < 16; i++) {
        float outwards = sqrt((float(i) + 0.5) / 16.0);
        vec3 color = texture(uSource, vUv + reach * outwards * vec2(cos(2.4 * float(i)), sin(2.4 * float(i)))).rgb;
        float highlight = 1.0 + max(luminance(color) - _BokehThreshold, 0.0) * _BokehGain;
        sum += vec4(color, 1.0) * highlight * mix(1.0, outwards, _BokehBias);
    }
    oColor = vec4(sum.rgb / sum.a, coc);
#endif
}
#endif
