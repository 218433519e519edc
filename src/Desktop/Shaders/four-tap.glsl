#ifndef VERTEX
void main() {
    vec2 across = vec2(uTexel.x, -uTexel.y);
    oColor = 0.25 * (texture(uSource, vUv - uTexel) + texture(uSource, vUv - across)
        + texture(uSource, vUv + uTexel) + texture(uSource, vUv + across));
}
#endif
