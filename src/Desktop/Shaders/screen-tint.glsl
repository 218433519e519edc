// Spreads a quad over the whole picture, wherever it stands, and colours the picture's edges.

uniform vec4 _TintColor;

VARYING vec2 vAt;

#ifdef VERTEX
void main() {
    vAt = aUv * 2.0 - 1.0;
    // With nothing to show, the quad collapses and costs no pixels.
    gl_Position = vec4(_TintColor.a > 0.004 ? vAt : vec2(0.0), 0.0, 1.0);
}
#else
void main() { oColor = vec4(_TintColor.rgb, 1.0) * (_TintColor.a * smoothstep(0.3, 1.9, dot(vAt, vAt))); }
#endif
