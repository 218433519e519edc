// The kept interface over the screen: each pixel takes its own texel, unfiltered.
#ifndef VERTEX
void main() { oColor = texelFetch(uSource, ivec2(vUv * vec2(textureSize(uSource, 0))), 0); }
#endif
