// The quads of panels.

uniform vec4 _Color, _TintColor;
uniform float _Alpha, _LightPower, uOpacity;
uniform vec4 uTiling;
uniform vec4 uClip; // centre, half size
uniform vec2 uClipSharpness;
uniform sampler2D uSource;

VARYING vec4 vColor;
VARYING vec3 vUvGrey;
#ifdef CLIPPED
VARYING vec2 vFromCenter;
#endif

#ifdef VERTEX
void main() {
    gl_Position = uViewProjection * (uWorld * vec4(aPosition, 1.0));
    vec4 color = aColor * _Color * _TintColor;
    vColor = vec4(color.rgb * _LightPower * (1.0 + aFinish.z), 1.0 - aFinish.y) * saturate(color.a * _Alpha * uOpacity);
    vUvGrey = vec3(aUv * uTiling.xy + uTiling.zw, aFinish.x);
#ifdef CLIPPED
    vFromCenter = aPosition.xy - uClip.xy;
#endif
}
#else
void main() {
    vec4 color = vColor;
#ifdef TEXTURED
    // The bias keeps icons crisp when they are drawn well below the size of their art.
    color *= texture(uSource, vUvGrey.xy, -0.75);
#endif
    color.rgb = mix(color.rgb, vec3(luminance(color.rgb)), vUvGrey.z);
#ifdef CLIPPED
    vec2 inside = (uClip.zw - abs(vFromCenter)) * uClipSharpness;
    color *= saturate(min(inside.x, inside.y));
#endif
    oColor = color;
}
#endif
