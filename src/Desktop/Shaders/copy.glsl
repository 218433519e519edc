#ifndef VERTEX
void main() { oColor = texture(uSource, vUv); }
#endif
