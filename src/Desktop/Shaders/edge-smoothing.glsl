// Smooths jagged edges of a finished picture in one pass: where the brightness of the four diagonal neighbours says
// that an edge runs through a pixel, it is blended with samples taken along that edge. Flat areas keep their pixel.
#ifndef VERTEX
void main() {
    vec4 centre = texture(uSource, vUv);
    float middle = luminance(centre.rgb);
    float upLeft = luminance(texture(uSource, vUv + vec2(-uTexel.x, uTexel.y)).rgb);
    float upRight = luminance(texture(uSource, vUv + uTexel).rgb);
    float downLeft = luminance(texture(uSource, vUv - uTexel).rgb);
    float downRight = luminance(texture(uSource, vUv + vec2(uTexel.x, -uTexel.y)).rgb);
    float darkest = min(middle, min(min(upLeft, upRight), min(downLeft, downRight)));
    float brightest = max(middle, max(max(upLeft, upRight), max(downLeft, downRight)));
    if (brightest - darkest < max(0.05, brightest * 0.15)) {
        oColor = centre;
        return;
    }

    // Across the brightness step; turned a quarter, it runs along the edge.
    vec2 along = vec2(downLeft + downRight - upLeft - upRight, upLeft + downLeft - upRight - downRight);
    float damping = max((upLeft + upRight + downLeft + downRight) * 0.03, 0.008);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + damping), -6.0, 6.0) * uTexel;

    vec4 near = 0.5 * (texture(uSource, vUv - along / 6.0) + texture(uSource, vUv + along / 6.0));
    vec4 far = 0.5 * near + 0.25 * (texture(uSource, vUv - along * 0.5) + texture(uSource, vUv + along * 0.5));
    // A wide blend that leaves the range of the neighbourhood has crossed another edge; the narrow one is safe.
    float wide = luminance(far.rgb);
    oColor = wide < darkest || wide > brightest ? near : far;
}
#endif
