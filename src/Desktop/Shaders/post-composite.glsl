// The post-effect chain. Pass 0 puts the stages together (and adds the glow when it is handed over), 2 splits colours at the edges, 3 and 4 bend the picture
// exactly and cheaply, and 5 grades it by depth.

#ifndef VERTEX
uniform sampler2D _DOFTex, _BloomTex, _LensDirtTex, _ChromAberrTex, _FilmGrainTex;
uniform float _DirtIntensity, _SCurveIntensity, _FilmGrainIntensity, _FilmGrainTiling, _VignettingIntensity;
uniform float _ChromaticAberrationOffset, _LensCurvatureBarrelPower, _LensCurvatureZoom;
uniform float _CloseTintStrength, _FarTintStrength, _DesaturateDarksStrength, _DesaturateFarObjsStrength, _FogStrength;
uniform vec4 _FilmGrainChannel, _CloseTint, _FarTint, _FogTint;

vec3 composite(vec2 at) {
    vec3 color = texture(uSource, vUv).rgb;
    float outwards = 0.5 * dot(at, at);
#ifdef CHROMATIC_ABERRATION_ON
    color = mix(color, texture(_ChromAberrTex, vUv).rgb, outwards * outwards);
#endif
#ifdef DOF_ENABLED
    // The blurred image carries its measure of focus as alpha.
    vec4 blurred = texture(_DOFTex, vUv);
    color = mix(color, blurred.rgb, blurred.a);
#endif
#ifdef BLOOM_ENABLED
    vec3 bloom = texture(_BloomTex, vUv).rgb;
#ifdef LENS_DIRT_ON
    bloom *= 1.0 + texture(_LensDirtTex, vUv).rgb * _DirtIntensity;
#endif
#ifdef HDR_ON
    color += bloom;
#else
    color += bloom * (1.0 - color);
#endif
#endif
#ifdef TONE_CURVE
    color = mix(color, smoothstep(0.0, 1.0, color), 0.5 * _SCurveIntensity);
#endif
#ifdef FILM_GRAIN_ON
    float grain = dot(texture(_FilmGrainTex, fract(vUv * _FilmGrainTiling)), _FilmGrainChannel);
    color *= 1.0 + (grain - 0.5) * 0.15 * _FilmGrainIntensity;
#endif
#ifdef VIGNETTING_ON
    color *= 1.0 - 0.8 * outwards * _VignettingIntensity;
#endif
    return color;
}

vec3 bend(vec2 at) {
    vec2 stretch = vec2(2.0 * uTexel.y / uTexel.x, 1.0);
    float radius = length(at * stretch) + 0.00001;
#if PASS == 3
    float bent = pow(radius, _LensCurvatureBarrelPower);
#else
    float bent = mix(radius, radius * radius, saturate(_LensCurvatureBarrelPower - 1.0));
#endif
    // The zoom is measured from the picture's edge; this is the same zoom about its centre.
    float zoom = 1.0 / (2.0 / _LensCurvatureZoom - 1.0);
    return texture(uSource, at * (bent / radius) * zoom * 0.5 + 0.5).rgb;
}

vec3 grade() {
    vec3 color = texture(uSource, vUv).rgb;
    float far = saturate(depthAt(vUv) / 100.0);
    float grey = luminance(color);
    color *= 1.0 + 0.2 * mix((_CloseTint.rgb - 0.5) * _CloseTintStrength, (_FarTint.rgb - 0.5) * _FarTintStrength, far);
    float dark = saturate(1.0 - 4.0 * grey);
    color = mix(color, vec3(grey), 0.4 * max(dark * _DesaturateDarksStrength, far * _DesaturateFarObjsStrength));
    return mix(color, _FogTint.rgb, 0.1 * far * _FogStrength);
}

void main() {
    vec2 at = vUv * 2.0 - 1.0;
#if PASS == 0
    oColor = vec4(composite(at), 1.0);
#elif PASS == 2
    vec2 shift = at * 0.002 * _ChromaticAberrationOffset;
    oColor = vec4(texture(uSource, vUv + shift).r, texture(uSource, vUv).g, texture(uSource, vUv - shift).b, 1.0);
#elif PASS == 5
    oColor = vec4(grade(), 1.0);
#else
    oColor = vec4(bend(at), 1.0);
#endif
}
#endif
