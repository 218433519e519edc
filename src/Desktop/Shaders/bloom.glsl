// Pass 0 lays "_Bloom" over the source and pass 1 keeps what is bright. Passes 2 and 3 blur down and across;
// 4 and 5 do the same with fewer taps, and 6 keeps what is bright and spreads it as 1, 4 and 5 would, in one pass.

#ifndef VERTEX
uniform vec4 _Parameter; // spread, unused, threshold, intensity
uniform vec4 _BloomTint;
uniform sampler2D _Bloom;

void main() {
    vec2 stride = (PASS % 2 == 0 ? vec2(0.0, uTexel.y) : vec2(uTexel.x, 0.0)) * _Parameter.x;
#if PASS == 0
    oColor = texture(uSource, vUv) + vec4(texture(_Bloom, vUv).rgb, 0.0);
#elif PASS == 1
    oColor = vec4(max(texture(uSource, vUv).rgb - _Parameter.z, 0.0) * _Parameter.w * _BloomTint.rgb, 1.0);
#elif PASS <= 3
    oColor = blur(stride);
#elif PASS <= 5
    oColor = 0.4 * texture(uSource, vUv) + 0.3 * (texture(uSource, vUv + 2.0 * stride) + texture(uSource, vUv - 2.0 * stride));
#else
    // The taps of the two cheap blurs, laid out as a square, each of them thresholded where it falls.
    vec2 reach = 2.0 * uTexel * _Parameter.x;
    vec3 sum = vec3(0.0);
    for (int y = -1; y <= 1; y++)
        for (int x = -1; x <= 1; x++)
            sum += max(texture(uSource, vUv + reach * vec2(x, y)).rgb - _Parameter.z, 0.0) * (x == 0 ? 0.4 : 0.3) * (y == 0 ? 0.4 : 0.3);
    oColor = vec4(sum * _Parameter.w * _BloomTint.rgb, 1.0);
#endif
}
#endif
