// Pass 0 lays "_Bloom" over the source and pass 1 keeps what is bright. Passes 2 and 3 blur down and across;
// 4 and 5 do the same with fewer taps.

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
#else
    oColor = 0.4 * texture(uSource, vUv) + 0.3 * (texture(uSource, vUv + 2.0 * stride) + texture(uSource, vUv - 2.0 * stride));
#endif
}
#endif
