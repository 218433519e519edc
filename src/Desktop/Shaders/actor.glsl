// Pilots, machines and props: two-tone light, a rim, a tight highlight and glowing trim.

uniform vec3 uTowardsSun, uSunColor, uAmbient, uProbeLight;
uniform float uReflection;
uniform vec4 _Color, _SubColor1, _SubColor2, _RimColor, _LineColor, _MainTex_ST;
uniform float _LightPower, _EmissionPower, _RimSize, _RimPower, _DissolveValue, _LineWidth;
uniform sampler2D _MainTex, uPanorama;

VARYING vec3 vPosition, vNormal, vAlbedo;
VARYING vec4 vFinish; // glow, gloss, softness, fog
#ifdef TEXTURED
VARYING vec2 vUv;
#endif
#ifdef DISSOLVING
VARYING vec3 vRest;
#endif

#ifdef VERTEX
void main() {
    place(vPosition, vNormal);
    float channel = aFinish.z * 255.0;
    vAlbedo = aColor.rgb * (channel < 0.5 ? _Color : channel < 1.5 ? _SubColor1 : _SubColor2).rgb;
    vFinish = vec4(aFinish.xyw, fogAt(vPosition));
#ifdef TEXTURED
    vUv = aUv * _MainTex_ST.xy + _MainTex_ST.zw;
#endif
#ifdef DISSOLVING
    vRest = aPosition;
#endif
}
#else
vec3 surroundings(vec3 direction) {
#ifdef PANORAMA
    return textureLod(uPanorama, vec2(atan(direction.x, direction.z) / 6.2832 + 0.5, 0.5 - 0.5 * direction.y), 0.0).rgb;
#else
    return uAmbient * smoothstep(0.05, 0.3, direction.y) * (1.2 - direction.y);
#endif
}

void main() {
    vec3 albedo = vAlbedo;
#ifdef TEXTURED
    albedo *= texture(_MainTex, vUv).rgb;
#endif
    float glow = vFinish.x, gloss = vFinish.y, softness = vFinish.z;
    vec3 normal = normalize(vNormal);
    vec3 towardsEye = normalize(uEye - vPosition);

    float facing = dot(normal, uTowardsSun);
    float edge = 0.05 + 0.4 * softness;
    float lit = smoothstep(-edge, edge, facing - 0.1 + 0.3 * softness);
    vec3 light = (uAmbient + uProbeLight) * (0.9 + 0.16 * normal.y)
        + uSunColor * lit * (0.33 + 0.2 * facing)
        + vec3(0.24, 0.12, 0.04) * softness * (1.0 - lit);
#ifdef LAMPS
    light += lampLight(vPosition, normal);
#endif

    vec3 mirrored = reflect(-towardsEye, normal);
    float aim = saturate(dot(mirrored, uTowardsSun));
    vec3 shine = uSunColor * (0.35 * smoothstep(0.93, 0.96, aim) + 0.1 * aim * aim * aim)
        + surroundings(mirrored) * 0.3 * uReflection;
    float rim = smoothstep(0.0, 0.6 * _RimSize + 0.001, _RimSize - dot(normal, towardsEye));

    vec3 color = (albedo * light + shine * gloss) * _LightPower;
    color = mix(color, albedo * 1.1 * _EmissionPower + 0.08, glow);
    color += _RimColor.rgb * (rim * _RimPower * (0.65 + 0.35 * normal.y) * (1.0 - 0.6 * softness));

#ifdef DISSOLVING
    float left = _DissolveValue - valueNoise(vRest * 7.0);
    if (left < 0.0)
        discard;
    color = mix(_LineColor.rgb * 1.6, color, smoothstep(0.0, _LineWidth + 0.001, left));
#endif
    oColor = vec4(mix(color, uFogColor, saturate(vFinish.w) * (1.0 - 0.6 * glow)), 1.0);
}
#endif
