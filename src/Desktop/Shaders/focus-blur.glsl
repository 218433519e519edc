// Depth of field. Pass 0 keeps the colour and adds how far out of focus each pixel is, as alpha; 1 blurs colour along
// one axis by the measure of _COCTex and passes the measure on, and 2 softens the measure along one axis and keeps the
// colour; 3 shows the measure, and 4 blurs colour into discs by the measure of _COCTex. 5 and 6 do in one pass what 0
// and 2, and 1 twice, do in three and two: 5 takes the measure softened across and down at once, and 6 blurs colour
// along both axes at once, by the measure that its source carries.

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

float cocAt(vec2 uv) {
    float depth = depthAt(uv) * _OneOverDepthFar * _OneOverDepthScale;
    return saturate(0.5 * (abs(depth - _FocalDist) / max(_FocalLength, 0.00001) - 1.0));
}

void main() {
#if PASS == 0
    oColor = vec4(texture(uSource, vUv).rgb, cocAt(vUv));
#elif PASS == 1
    // Each tap falls between two texels, so half as many cover the radius.
    float coc = texture(_COCTex, vUv).a;
    vec2 stride = _SeparableBlurOffsets.xy * uTexel * coc;
    vec4 sum = vec4(0.0);
    for (int i = 1 - radius; i < radius; i += 2)
        sum += vec4(texture(uSource, vUv + stride * float(i)).rgb, 1.0) * float(radius - abs(i));
    oColor = vec4(sum.rgb / sum.a, coc);
#elif PASS == 2
    // Softening the measure makes the edge of the blur fade instead of cutting across what is in focus.
    vec2 reach = _SeparableBlurOffsets.xy * uTexel * 2.0;
    vec4 centre = texture(uSource, vUv);
    float coc = 0.5 * centre.a + 0.25 * (texture(uSource, vUv + reach).a + texture(uSource, vUv - reach).a);
    oColor = vec4(centre.rgb, coc);
#elif PASS == 3
    oColor = vec4(texture(uSource, vUv).aaa, 1.0);
#elif PASS == 5
    // The weights of 2 across and then down, a quarter in the middle, an eighth at each side and a sixteenth at each
    // corner, taken straight from the depth.
    vec2 reach = _SeparableBlurOffsets.xy * uTexel * 2.0;
    float coc = 0.0;
    for (int y = -1; y <= 1; y++)
        for (int x = -1; x <= 1; x++)
            coc += cocAt(vUv + reach * vec2(x, y)) * float((2 - abs(x)) * (2 - abs(y))) / 16.0;
    oColor = vec4(texture(uSource, vUv).rgb, coc);
#elif PASS == 6
    // The taps of 1 across times its taps down, all by the measure of this pixel.
    float coc = texture(uSource, vUv).a;
    vec2 stride = _SeparableBlurOffsets.xy * uTexel * coc;
    vec4 sum = vec4(0.0);
    for (int y = 1 - radius; y < radius; y += 2)
        for (int x = 1 - radius; x < radius; x += 2)
            sum += vec4(texture(uSource, vUv + stride * vec2(x, y)).rgb, 1.0)
                * float((radius - abs(x)) * (radius - abs(y)));
    oColor = vec4(sum.rgb / sum.a, coc);
#else
    float coc = texture(_COCTex, vUv).a;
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
