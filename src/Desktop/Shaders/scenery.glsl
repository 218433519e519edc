// Maps. They cover most of the picture, so the sun is worked out per vertex.

uniform vec3 uTowardsSun, uSunColor, uAmbient;
uniform mat4 uShadowMatrix;
uniform float uShadowStrength;
uniform vec4 _Color, _EndColor, _MainTex_ST, _FlowMapOffset, _AddViewDir;
uniform float _LightPower, _EmissionPower, _Reflectivity, _PhaseLength;
uniform sampler2D _MainTex, _ReflectionTex, uShadowMap;

VARYING vec4 vColor; // lit colour, fog
#if defined(TEXTURED) || defined(PANELS) || defined(FLOW)
#define MAPPED
VARYING vec2 vUv;
#endif
#ifdef SHADOWED
VARYING vec4 vShadow; // projected x, y and w; how much of it the surface takes
#endif
#ifdef LAMPS
VARYING vec3 vPosition, vNormal, vAlbedo;
#endif
#ifdef MIRROR
VARYING vec3 vScreen;
#endif

#ifdef VERTEX
void main() {
    vec3 position, normal;
    place(position, normal);
    normal = normalize(normal);
    float glow = aFinish.x;
    float facing = dot(normal, uTowardsSun);
    vec3 albedo = aColor.rgb * _Color.rgb * _EndColor.rgb;
    vec3 light = uAmbient * (0.9 + 0.16 * normal.y) + uSunColor * smoothstep(0.0, 0.2, facing) * (0.25 + 0.35 * facing);
    vColor.rgb = albedo * mix(light * _LightPower, vec3(1.1 * _EmissionPower), glow);
    vColor.a = fogAt(position) * (1.0 - 0.5 * glow);
#ifdef MAPPED
    vUv = aUv * _MainTex_ST.xy + _MainTex_ST.zw;
#endif
#ifdef SHADOWED
    vShadow = vec4((uShadowMatrix * vec4(position, 1.0)).xyw, uShadowStrength * saturate(2.0 * normal.y) * (1.0 - glow));
#endif
#ifdef LAMPS
    vPosition = position;
    vNormal = normal;
    vAlbedo = albedo * (1.0 - glow);
#endif
#ifdef MIRROR
    vScreen = gl_Position.xyw;
#endif
}
#else
#ifdef PANELS
// A seam at every whole coordinate, and a shade of its own for each plate; both fade before they would shimmer.
float plates() {
    vec2 pixel = fwidth(vUv) + 0.0001;
    vec2 inside = 0.5 - abs(fract(vUv) - 0.5);
    vec2 seam = clamp((0.012 - inside) / pixel + 0.5, 0.0, 1.0) * min(0.024 / pixel, 1.0);
    float shade = hash(vec3(floor(vUv), 3.0)) - 0.5;
    return 1.0 + (0.14 * shade - 0.45 * max(seam.x, seam.y)) * saturate(1.0 - 3.0 * max(pixel.x, pixel.y));
}
#endif

#ifdef FLOW
float ripple(float travelled) {
    vec2 at = (vUv - (vec2(0.0, 1.0) + _AddViewDir.xz) * travelled) * 6.2832;
    return sin(at.y + 1.5 * sin(at.x)) * sin(1.7 * at.x + sin(1.3 * at.y));
}
#endif

void main() {
    vec3 color = vColor.rgb;
#ifdef LAMPS
    color += vAlbedo * lampLight(vPosition, vNormal);
#endif
#ifdef TEXTURED
    color *= texture(_MainTex, vUv).rgb;
#endif
#ifdef PANELS
    color *= plates();
#endif
#ifdef FLOW
    // Two copies take turns, each fading out as it jumps back to its start.
    float turn = abs(_PhaseLength - _FlowMapOffset.x) / max(_PhaseLength, 0.001);
    color *= 1.0 + 0.3 * mix(ripple(_FlowMapOffset.x), ripple(_FlowMapOffset.y), saturate(turn));
#endif
#ifdef MIRROR
    vec4 reflection = texture(_ReflectionTex, vScreen.xy / vScreen.z * 0.5 + 0.5);
    color = color * (1.0 - _Reflectivity * reflection.a) + reflection.rgb * _Reflectivity;
#endif
#ifdef SHADOWED
    vec2 at = vShadow.xy / max(vShadow.z, 0.0001);
    float reach = saturate(6.0 * (1.0 - max(abs(at.x), abs(at.y)))) * vShadow.w;
    // Most of a large floor lies outside the projector's square, where reading the shadow would be wasted.
    if (reach > 0.0)
        color *= 1.0 - vec3(1.0, 0.95, 0.8) * (textureLod(uShadowMap, at * 0.5 + 0.5, 0.0).a * reach);
#endif
    oColor = vec4(mix(color, uFogColor, saturate(vColor.a)), 1.0);
}
#endif
