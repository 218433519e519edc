// Pass 0 is the dome, pass 1 the stars, pass 2 the planet.

uniform vec4 _Tint, _ZenithColor, _HorizonColor, _GroundColor, _CloudColor, _SunColor, _SunDirection;
uniform vec4 _PlanetDirection, _PlanetColor, _PlanetBandColor, _PlanetGlowColor, _PlanetRingColor;
uniform float _Stars, _PlanetSize;

#if PASS == 0
VARYING vec4 vGlow; // light over the gradient, height
#elif PASS == 1
VARYING vec3 vStar;
VARYING vec2 vAt;
#else
VARYING vec3 vAt; // place on the disc, height
flat VARYING vec3 vSun;
#endif

#ifdef VERTEX
void placeFarAway(vec3 direction) {
    vec4 clip = uViewProjection * vec4(direction, 0.0);
    gl_Position = vec4(clip.xy, clip.w * 0.999999, clip.w);
}

mat3 facing(vec3 direction) {
    vec3 right = normalize(cross(vec3(0.001, 1.0, 0.0), direction));
    return mat3(right, cross(direction, right), direction);
}

void main() {
#if PASS == 0
    float clouds = 0.6 * valueNoise(aPosition * 2.3 + 5.0) + 0.4 * valueNoise(aPosition * 5.1);
    float sun = saturate(dot(aPosition, normalize(_SunDirection.xyz)));
    vec3 glow = _CloudColor.rgb * _CloudColor.a * smoothstep(0.4, 0.9, clouds) * smoothstep(0.0, 0.3, abs(aPosition.y))
        + _SunColor.rgb * _SunColor.a * (0.3 * pow(sun, 6.0) + pow(sun, 48.0));
    vGlow = vec4(glow, aPosition.y);
    placeFarAway(aPosition);
#elif PASS == 1
    vStar = aColor.rgb * (0.3 + 0.9 * aColor.a) * _Stars * smoothstep(0.0, 0.15, abs(aPosition.y));
    vAt = aUv;
    placeFarAway(facing(aPosition) * vec3(aUv * (0.0016 + 0.0018 * aColor.a), 1.0));
#else
    mat3 frame = facing(normalize(_PlanetDirection.xyz));
    vec2 at = aUv * (_PlanetRingColor.a > 0.0 ? vec2(2.1, 1.2) : vec2(1.2));
    vec3 direction = frame * vec3(at * _PlanetSize, 1.0);
    vAt = vec3(at, direction.y);
    vSun = normalize(_SunDirection.xyz) * frame;
    placeFarAway(direction);
#endif
}
#else
#if PASS == 2
vec4 planet(vec2 at) {
    float radius = length(at);
    vec3 normal = vec3(at, -sqrt(saturate(1.0 - radius * radius)));
    float day = smoothstep(-0.3, 0.6, dot(normal, vSun));
    float latitude = normal.y - 0.3 * normal.x + 0.035 * sin(7.0 * normal.x + 9.0 * normal.y);
    float bands = 0.3 + 0.22 * sin(11.0 * latitude) + 0.14 * sin(29.0 * latitude + 3.0 * normal.z);
    vec3 surface = mix(_PlanetColor.rgb, _PlanetBandColor.rgb, bands) * (0.1 + 0.9 * day) + 0.6 * _ZenithColor.rgb;

    float cover = saturate((1.0 - radius) / fwidth(radius));
    float haze = radius < 1.0 ? 1.0 + normal.z : saturate(1.0 - 6.0 * (radius - 1.0));
    return vec4(surface * cover + _PlanetGlowColor.rgb * (haze * haze * haze * (0.12 + 0.6 * day)), cover);
}

vec4 withRing(vec4 body, vec2 at) {
    vec2 tilted = vec2(0.96 * at.x + 0.28 * at.y, (0.96 * at.y - 0.28 * at.x) * 4.5);
    float radius = length(tilted);
    float dust = saturate(14.0 * (0.35 - abs(radius - 1.7))) * (0.7 + 0.3 * sin(26.0 * radius)) * _PlanetRingColor.a;
    dust *= tilted.y > 0.0 ? 1.0 - body.a : 1.0;
    return mix(body, vec4(_PlanetRingColor.rgb, 1.0), dust);
}
#endif

void main() {
#if PASS == 0
    float away = 1.0 - abs(vGlow.a);
    away *= away;
    vec3 color = mix(vGlow.a > 0.0 ? _ZenithColor.rgb : _GroundColor.rgb, _HorizonColor.rgb, away * away) + vGlow.rgb;
    // A trace of noise hides the steps of so slow a gradient.
    float dither = (fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) - 0.5) / 255.0;
    oColor = vec4(color * _Tint.rgb + dither, 1.0);
#elif PASS == 1
    float fade = saturate(1.0 - dot(vAt, vAt));
    oColor = vec4(vStar * _Tint.rgb * fade * fade, 0.0);
#else
    // The planet sinks into the haze of the horizon, where fogged ground meets the sky.
    oColor = withRing(planet(vAt.xy), vAt.xy) * vec4(_Tint.rgb, 1.0) * smoothstep(0.0, 0.07, abs(vAt.z));
#endif
}
#endif
