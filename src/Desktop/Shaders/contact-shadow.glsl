uniform vec4 _Color;

VARYING vec3 vAtFog;

#ifdef VERTEX
void main() {
    vec3 position, normal;
    place(position, normal);
    vAtFog = vec3(aUv * 2.0 - 1.0, fogAt(position));
}
#else
void main() {
    float fade = saturate(1.0 - dot(vAtFog.xy, vAtFog.xy));
    oColor = vec4(_Color.rgb, 1.0) * (_Color.a * fade * fade * (1.0 - saturate(vAtFog.z)));
}
#endif
