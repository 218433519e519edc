// Unlit surfaces, particles and beams. A keyword picks a shape that needs no texture.

uniform vec4 _Color, _TintColor, _MainTex_ST;
uniform float _Core;
uniform sampler2D _MainTex;

VARYING vec4 vColor;
VARYING vec3 vUvFog;
#ifdef FRESNEL
VARYING float vFacing;
#endif

#ifdef VERTEX
void main() {
    vec3 position, normal;
    place(position, normal);
    vColor = aColor * _Color * _TintColor;
    vUvFog = vec3(aUv * _MainTex_ST.xy + _MainTex_ST.zw, fogAt(position));
#ifdef FRESNEL
    vFacing = dot(normalize(normal), normalize(uEye - position));
#endif
}
#else
float shape(vec2 at) {
#if defined(DISC)
    float fade = saturate(1.0 - dot(at, at));
    return fade * fade * fade;
#elif defined(RING)
    float radius = length(at);
    float inner = saturate(radius * 2.4 - 1.25);
    return inner * inner * saturate((1.0 - radius) * 20.0);
#elif defined(BEAM)
    float fade = saturate(1.0 - at.y * at.y);
    return fade * fade;
#elif defined(STAR)
    vec2 arms = sqrt(abs(at));
    float fade = saturate(1.0 - dot(at, at));
    return saturate(2.2 * (1.0 - arms.x - arms.y) + 0.4) * fade + 0.3 * fade * fade * fade;
#elif defined(PUFF)
    float lumps = 0.14 * sin(5.0 * at.x + 1.0) * sin(4.0 * at.y + 2.0 * at.x);
    return smoothstep(0.85, 0.35, length(at) + lumps);
#elif defined(FRESNEL)
    float grazing = 1.0 - abs(vFacing);
    return 0.08 + 0.92 * grazing * grazing;
#else
    return 1.0;
#endif
}

void main() {
    float strength = shape(vUvFog.xy * 2.0 - 1.0);
    vec4 color = vec4(mix(vColor.rgb, vec3(1.0), _Core * strength * strength * strength), 1.0);
#ifdef TEXTURED
    color *= texture(_MainTex, vUvFog.xy);
#endif
    float fog = saturate(vUvFog.z);
#if defined(SOLID)
    oColor = vec4(mix(color.rgb, uFogColor, fog), 1.0);
#elif defined(ADDITIVE)
    oColor = vec4(color.rgb * (vColor.a * strength * (1.0 - 0.7 * fog)), 0.0);
#else
    oColor = vec4(mix(color.rgb, uFogColor * color.a, fog), color.a) * (vColor.a * strength);
#endif
}
#endif
