// Depth of field. Pass 0 measures how far out of focus each pixel is, 1 blurs colour along one axis, 2 blurs that
// measure, 3 shows it, and 4 blurs colour into discs.

#ifndef VERTEX
uniform float _FocalDist, _FocalLength, _OneOverDepthScale, _OneOverDepthFar;
uniform float _BlurIntensity, _BokehThreshold, _BokehGain, _BokehBias;
uniform vec4 _SeparableBlurOffsets;
uniform sampler2D _COCTex;

#if defined(BLUR_RADIUS_10)
const int radius = 10;
#elif defined(BLUR_RADIUS_3)
const int radius = 3;
#else
const int radius = 5;
#endif

void main() {
#if PASS == 0
    float depth = depthAt(vUv) * _OneOverDepthFar * _OneOverDepthScale;
    oColor = vec4(vec3(saturate(0.5 * (abs(depth - _FocalDist) / max(_FocalLength, 0.00001) - 1.0))), 1.0);
#elif PASS == 1
    // Each tap falls between two texels, so half as many cover the radius.
    vec2 stride = _SeparableBlurOffsets.xy * uTexel * texture(_COCTex, vUv).r;
    vec4 sum = vec4(0.0);
    for (int i = 1 - radius; i < radius; i += 2)
        sum += vec4(texture(uSource, vUv + stride * float(i)).rgb, 1.0) * float(radius - abs(i));
    oColor = sum / sum.a;
#elif PASS == 2
    oColor = blur(_SeparableBlurOffsets.xy * uTexel);
#elif PASS == 3
    oColor = vec4(texture(uSource, vUv).rrr, 1.0);
#else
    vec2 reach = uTexel * float(radius) * _BlurIntensity * texture(_COCTex, vUv).r;
    vec4 sum = vec4(0.0);
    for (int i = 0; i < 16; i++) {
        float outwards = sqrt((float(i) + 0.5) / 16.0);
        vec3 color = texture(uSource, vUv + reach * outwards * vec2(cos(2.4 * float(i)), sin(2.4 * float(i)))).rgb;
        float highlight = 1.0 + max(luminance(color) - _BokehThreshold, 0.0) * _BokehGain;
        sum += vec4(color, 1.0) * highlight * mix(1.0, outwards, _BokehBias);
    }
    oColor = sum / sum.a;
#endif
}
#endif
